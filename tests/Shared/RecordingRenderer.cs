using Morva.Engine;
using Morva.Engine.Graphics;

namespace Morva.Tests;

/// <summary>A renderer that draws nothing and keeps what it was handed, so that pictures are painted ahead as with a window.</summary>
internal sealed class RecordingRenderer : IRenderer
{
    public List<object> Uploaded { get; } = [];

    public void Draw(DrawList overlay)
    {
    }

    public Texture ReadScreen(Rect area) => new(1, 1);

    public void DrawAndRead(RenderView view)
    {
    }

    public void GiveBackMemory()
    {
    }

    public void PrepareWhileHidden()
    {
    }

    public void Upload(Mesh mesh) => Uploaded.Add(mesh);

    public void Upload(Texture texture) => Uploaded.Add(texture);

    public void Present()
    {
    }
}
