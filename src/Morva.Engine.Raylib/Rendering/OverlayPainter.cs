using System.Runtime.InteropServices;
using Morva.Engine.Graphics;

namespace Morva.Engine.Raylib;

/// <summary>Draws a <see cref="DrawList"/> over the window, one call a batch.</summary>
internal sealed unsafe class OverlayPainter
{
    /// <summary>The switches that the overlay draws with.</summary>
    private const DrawSwitches Switches = DrawSwitches.Blend | DrawSwitches.DepthWrite | DrawSwitches.Scissor;

    private readonly ShaderProgram _program = new("Overlay.glsl");
    private readonly uint _array = Gl.New(Gl.GenVertexArrays);
    private readonly uint _vertices = Gl.New(Gl.GenBuffers);
    private readonly Samplers _samplers;
    private readonly RecipeBook _book;
    private readonly int _screen;
    private readonly List<DrawVertex> _regrouped = [];
    private readonly List<DrawBatch> _batches = [];

    public OverlayPainter(Samplers textureSamplers, RecipeBook book)
    {
        _samplers = textureSamplers;
        _book = book;
        _screen = _program.Uniform("screen");
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.Attribute(0, 2, Gl.Float, sizeof(DrawVertex), offset: 0);
        Gl.Attribute(1, 2, Gl.Float, sizeof(DrawVertex), offset: 8);
        Gl.Attribute(2, 4, Gl.UnsignedByte, sizeof(DrawVertex), offset: 16, normalized: true);
    }

    public void Paint(DrawList list, int width, int height, DrawTarget target = DrawTarget.Window)
    {
        _samplers.Limit(0);
        if (list.Batches.IsEmpty)
            return;

        list.Regroup(_regrouped, _batches);
        Begin(width, height, CollectionsMarshal.AsSpan(_regrouped));

        foreach (var batch in _batches)
        {
            // A picture still being painted beside the game shows once it is done, rather than holding the frame up for it.
            var texture = batch.Texture;
            var clip = batch.Clip.Intersect(new Rect(0, 0, width, height));
            if (clip.IsEmpty || texture.IsDestroyed || texture.IsPaintingAhead)
                continue;

            int left = Maths.RoundToInt(clip.X), bottom = Maths.RoundToInt(clip.Y);
            Gl.Scissor(left, bottom, Maths.RoundToInt(clip.XMax) - left, Maths.RoundToInt(clip.YMax) - bottom);
            Gl.Set(Gl.Blend, (batch.Shortcuts & DrawShortcuts.Opaque) == 0);
            GpuTexture.Bind(texture, texture.HasMipmaps);
            var sampler = SamplerOf(texture, batch.Shortcuts);
            Gl.BindSampler(0, _samplers[sampler]);
            if (_book.IsRecording)
            {
                var read = TextureRead.Of(sampler, limited: false, texture);
                _book.Note(new DrawRecipe(DrawProgram.Overlay, 0, Gl.Switches, target, 0, read, default));
            }
            Gl.DrawArrays(Gl.Triangles, batch.FirstVertex, batch.VertexCount);
        }
        Gl.Disable(Gl.ScissorTest);
    }

    /// <summary>Draws one empty triangle from a texture of the current context, as <see cref="Paint"/> would.</summary>
    public void DrawOnce(uint texture, SamplerKind sampler)
    {
        Begin(1, 1, stackalloc DrawVertex[3]);
        Gl.BindTexture(Gl.Texture2D, texture);
        Gl.BindSampler(0, _samplers[sampler]);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        Gl.Disable(Gl.ScissorTest);
    }

    private void Begin(int width, int height, ReadOnlySpan<DrawVertex> vertices)
    {
        Gl.Viewport(0, 0, width, height);
        Gl.SetAll(Switches);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        _program.Use();
        ShaderProgram.Set(_screen, new Vector4(width, height, 0, 0));
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.Upload(Gl.ArrayBuffer, vertices, Gl.StreamDraw);
    }

    // Where each pixel takes one texel, or spans no more than one of the largest level, a plainer read finds the same colour.
    // Elsewhere a quad of the interface lies flat on the screen, so it reads its picture at one size throughout: on a software
    // renderer, which reads a blend of two levels at twice the cost of one, the nearer level alone looks the same.
    private static SamplerKind SamplerOf(Texture texture, DrawShortcuts shortcuts)
    {
        if ((shortcuts & DrawShortcuts.TexelPerPixel) != 0)
            return SamplerKind.Exact;
        return texture.HasMipmaps && (shortcuts & DrawShortcuts.LargestLevel) == 0
            ? Samplers.Mipmapped(QualityLevel.Medium, texture)
            : Samplers.Flat(!texture.Repeats);
    }
}
