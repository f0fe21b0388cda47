namespace Morva.Engine.Raylib;

/// <summary>An off-screen picture with depth and stencil, kept for as long as its size is in use.</summary>
internal sealed unsafe class Offscreen
{
    private const int MostKept = 6;

    private static readonly List<Offscreen> Recent = [];

    private readonly (int Width, int Height, int Samples) _format;
    private readonly uint _color;
    private readonly uint _depth;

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
        int index = Recent.Count - 1;
        while (index >= 0 && Recent[index]._format != (width, height, samples))
            index--;

        var offscreen = index >= 0 ? Recent[index] : new Offscreen((width, height, samples));
        Recent.Remove(offscreen);
        Recent.Add(offscreen);
        if (Recent.Count > MostKept)
        {
            Recent[0].Free();
            Recent.RemoveAt(0);
        }
        return offscreen;
    }

    /// <summary>Resolves or scales the picture into another framebuffer.</summary>
    public void CopyTo(uint framebuffer, int width, int height)
    {
        Gl.BindFramebuffer(Gl.ReadFramebuffer, Framebuffer);
        Gl.BindFramebuffer(Gl.DrawFramebuffer, framebuffer);
        Gl.BlitFramebuffer(0, 0, _format.Width, _format.Height, 0, 0, width, height, Gl.ColorBit, width == _format.Width ? Gl.Nearest : Gl.Linear);
    }

    private uint Attach(uint attachment, uint storage)
    {
        uint buffer = Gl.New(Gl.GenRenderbuffers);
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, _format.Samples, storage, _format.Width, _format.Height);
        Gl.FramebufferRenderbuffer(Gl.Framebuffer, attachment, Gl.Renderbuffer, buffer);
        return buffer;
    }

    private void Free()
    {
        Gl.Free(Gl.DeleteFramebuffers, Framebuffer);
        Gl.Free(Gl.DeleteRenderbuffers, _color);
        Gl.Free(Gl.DeleteRenderbuffers, _depth);
    }
}
