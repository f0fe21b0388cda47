namespace Morva.Engine.Raylib;

/// <summary>An off-screen picture with depth and stencil, kept for as long as its size is in use.</summary>
internal sealed unsafe class Offscreen
{
    private const int MostIdleFrames = 2;

    private static readonly Dictionary<(int, int, int), Offscreen> InUse = [];

    private readonly (int Width, int Height, int Samples) _format;
    private readonly uint _color;
    private readonly uint _depth;
    private int _idleFrames;

    private Offscreen((int Width, int Height, int Samples) format)
    {
        _format = format;
        Gl.BindFramebuffer(Gl.Framebuffer, Framebuffer);
        _color = Attach(Gl.ColorAttachment, Gl.Rgba8);
        _depth = Attach(Gl.DepthStencilAttachment, Gl.Depth24Stencil8);
    }

    public uint Framebuffer { get; } = Gl.New(Gl.GenFramebuffers);

    public static Offscreen Of(int width, int height, int samples)
    {
        var format = (width, height, samples);
        if (!InUse.TryGetValue(format, out var offscreen))
            InUse[format] = offscreen = new Offscreen(format);
        offscreen._idleFrames = 0;
        return offscreen;
    }

    /// <summary>One that the caller keeps, apart from those of the window's context.</summary>
    public static Offscreen Apart(int width, int height, int samples) => new((width, height, samples));

    /// <summary>Called once a frame, so that dragging the window's edge does not pile up pictures of every size.</summary>
    public static void FreeIdle()
    {
        foreach (var (format, offscreen) in InUse)
        {
            if (++offscreen._idleFrames > MostIdleFrames && InUse.Remove(format))
                offscreen.Free();
        }
    }

    /// <summary>Resolves or scales the picture into another framebuffer.</summary>
    public void CopyTo(uint framebuffer, int width, int height) => CopyTo(framebuffer, 0, 0, width, height, Gl.ColorBit);

    /// <summary>Copies the colours or the depths into a part of another framebuffer. Depths are picked, never blended.</summary>
    public void CopyTo(uint framebuffer, int x, int y, int width, int height, uint buffer)
    {
        uint filter = width == _format.Width || buffer == Gl.DepthBit ? Gl.Nearest : Gl.Linear;
        Gl.BindFramebuffer(Gl.ReadFramebuffer, Framebuffer);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, framebuffer);
        Gl.BlitFramebuffer(0, 0, _format.Width, _format.Height, x, y, x + width, y + height, buffer, filter);
    }

    private uint Attach(uint attachment, uint storage)
    {
        uint buffer = Gl.New(Gl.GenRenderbuffers);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, _format.Samples, storage, _format.Width, _format.Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
        return buffer;
    }

    public void Free()
    {
        Gl.Free(Gl.DeleteFramebuffers, Framebuffer);
        Gl.Free(Gl.DeleteRenderbuffers, _color);
        Gl.Free(Gl.DeleteRenderbuffers, _depth);
    }
}
