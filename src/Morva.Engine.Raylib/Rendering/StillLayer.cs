namespace Morva.Engine.Raylib;

/// <summary>A kept picture of the surfaces that rest, with their depths, so that moving ones pass before and behind them.</summary>
internal sealed unsafe class StillLayer
{
    private const int DepthTextureUnit = 2;
    private const int Corners = 3;

    private readonly ShaderProgram _withDepths;
    private readonly ShaderProgram _coloursOnly;
    private readonly uint _noVertices = Gl.New(Gl.GenVertexArrays);
    private readonly uint _framebuffer = Gl.New(Gl.GenFramebuffers);
    private readonly uint _color = Gl.New(Gl.GenTextures);
    private readonly uint _depth = Gl.New(Gl.GenTextures);
    private (int Width, int Height) _size;

    public StillLayer()
        : this(new("StillLayer.glsl"), new("StillLayer.glsl", "COLOURS_ONLY"))
    {
    }

    /// <summary>Another picture, copied with the programs of one in the same context.</summary>
    public StillLayer(StillLayer programsOf)
        : this(programsOf._withDepths, programsOf._coloursOnly)
    {
    }

    private StillLayer(ShaderProgram withDepths, ShaderProgram coloursOnly)
    {
        (_withDepths, _coloursOnly) = (withDepths, coloursOnly);
        _withDepths.Use();
        Gl.Uniform1i(_withDepths.Uniform("depths"), DepthTextureUnit);
    }

    /// <summary>
    /// Has the picture drawn at twice the window's size, which smooths its edges with the shaders that are in use anyway.
    /// That is done a quarter at a time, to need no large buffer.
    /// </summary>
    public void Keep(int width, int height, Action paint)
    {
        Resize(width, height);
        var (across, up) = ((width + 1) / 2, (height + 1) / 2);
        var quarter = Offscreen.Of(across * 2, up * 2, samples: 0);
        foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[(0, 0), (across, 0), (0, up), (across, up)])
        {
            Gl.BindFramebuffer(Gl.Framebuffer, quarter.Framebuffer);
            Gl.Viewport(-x * 2, -y * 2, width * 2, height * 2);
            paint();
            quarter.CopyTo(_framebuffer, x, y, across, up, Gl.ColorBit);
            quarter.CopyTo(_framebuffer, x, y, across, up, Gl.DepthBit);
        }
    }

    public int Width => _size.Width;

    public int Height => _size.Height;

    /// <summary>Where surfaces may be drawn into the picture itself, over its depths.</summary>
    public uint Framebuffer => _framebuffer;

    /// <summary>Makes room for a picture of that size.</summary>
    public void Resize(int width, int height)
    {
        if (_size == (width, height))
            return;

        _size = (width, height);
        Gl.BindFramebuffer(Gl.Framebuffer, _framebuffer);
        Attach(_color, Gl.ColorAttachment, Gl.Rgba8, Gl.Rgba, Gl.UnsignedByte);
        Attach(_depth, Gl.DepthStencilAttachment, Gl.Depth24Stencil8, Gl.DepthStencil, Gl.UnsignedInt24And8);
    }

    /// <summary>
    /// Sets every pixel of the framebuffer within the scissor to it, whatever was there: its colour, and with the depths its depth
    /// and a stencil of nothing. The surfaces' test of depth is on afterwards, and the stencil's is off.
    /// </summary>
    public void Paint(Samplers samplers, bool depths)
    {
        Gl.Disable(Gl.Blend);
        Gl.Disable(Gl.CullFace);
        Gl.Disable(Gl.PolygonOffsetFill);
        Gl.Set(Gl.DepthTest, depths);
        Gl.DepthFunc(Gl.Always);
        Gl.Set(Gl.StencilTest, depths);
        Gl.StencilFunc(Gl.Always, 0, uint.MaxValue);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Replace);
        (depths ? _withDepths : _coloursOnly).Use();
        if (depths)
            Bind(DepthTextureUnit, _depth, samplers[SamplerKind.Exact]);
        Bind(0, _color, samplers[SamplerKind.Exact]);
        Gl.BindVertexArray(_noVertices);
        Gl.DrawArrays(Gl.Triangles, 0, Corners);
        Gl.Disable(Gl.StencilTest);
        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(Gl.LessOrEqual);
    }

    /// <summary>Frees the picture, but not the programs, which another may share.</summary>
    public void Free()
    {
        Gl.Free(Gl.DeleteFramebuffers, _framebuffer);
        Gl.Free(Gl.DeleteTextures, _color);
        Gl.Free(Gl.DeleteTextures, _depth);
        Gl.Free(Gl.DeleteVertexArrays, _noVertices);
    }

    private static void Bind(uint unit, uint texture, uint sampler)
    {
        Gl.ActiveTexture(Gl.Texture0 + unit);
        Gl.BindTexture(Gl.Texture2D, texture);
        Gl.BindSampler(unit, sampler);
    }

    private void Attach(uint texture, uint attachment, uint storage, uint format, uint type)
    {
        Gl.BindTexture(Gl.Texture2D, texture);
        Gl.TexImage2D(Gl.Texture2D, 0, storage, _size.Width, _size.Height, 0, format, type, null);
        Gl.FramebufferTexture2D(Gl.Framebuffer, attachment, Gl.Texture2D, texture, 0);
    }
}
