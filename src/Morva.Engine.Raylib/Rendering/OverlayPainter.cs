using Morva.Engine.Graphics;

namespace Morva.Engine.Raylib;

/// <summary>Draws a <see cref="DrawList"/> over the window, one call a batch.</summary>
internal sealed unsafe class OverlayPainter
{
    private readonly ShaderProgram _program = new("Overlay.glsl");
    private readonly uint _array = Gl.New(Gl.GenVertexArrays);
    private readonly uint _vertices = Gl.New(Gl.GenBuffers);
    private readonly Samplers _samplers;
    private readonly int _screen;

    public OverlayPainter(Samplers textureSamplers)
    {
        _samplers = textureSamplers;
        _screen = _program.Uniform("screen");
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.Attribute(0, 2, Gl.Float, sizeof(DrawVertex), offset: 0);
        Gl.Attribute(1, 2, Gl.Float, sizeof(DrawVertex), offset: 8);
        Gl.Attribute(2, 4, Gl.UnsignedByte, sizeof(DrawVertex), offset: 16, normalized: true);
    }

    public void Paint(DrawList list, int width, int height)
    {
        _samplers.Limit(0);
        if (list.Batches.IsEmpty)
            return;

        Gl.Viewport(0, 0, width, height);
        Gl.Disable(Gl.CullFace);
        Gl.Disable(Gl.DepthTest);
        Gl.Enable(Gl.Blend);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        Gl.Enable(Gl.ScissorTest);
        _program.Use();
        ShaderProgram.Set(_screen, new Vector4(width, height, 0, 0));
        Gl.BindVertexArray(_array);
        Gl.BindBuffer(Gl.ArrayBuffer, _vertices);
        Gl.Upload(Gl.ArrayBuffer, list.Vertices, Gl.StreamDraw);

        foreach (var (texture, wantedClip, first, count) in list.Batches)
        {
            var clip = wantedClip.Intersect(new Rect(0, 0, width, height));
            if (clip.IsEmpty || texture.IsDestroyed)
                continue;

            int left = Maths.RoundToInt(clip.X), bottom = Maths.RoundToInt(clip.Y);
            Gl.Scissor(left, bottom, Maths.RoundToInt(clip.XMax) - left, Maths.RoundToInt(clip.YMax) - bottom);
            GpuTexture.Bind(texture, texture.HasMipmaps);
            Gl.BindSampler(
                0, texture.HasMipmaps ? _samplers.Mipmapped(QualityLevel.High, !texture.Repeats) : _samplers.Flat(!texture.Repeats));
            Gl.DrawArrays(Gl.Triangles, first, count);
        }
        Gl.Disable(Gl.ScissorTest);
    }
}
