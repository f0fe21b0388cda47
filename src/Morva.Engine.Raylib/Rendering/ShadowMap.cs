namespace Morva.Engine.Raylib;

/// <summary>The depth of the world as the sun sees it.</summary>
internal sealed unsafe class ShadowMap
{
    public const int TextureUnit = 1;

    private readonly uint _texture = Gl.New(Gl.GenTextures);
    private readonly uint _framebuffer = Gl.New(Gl.GenFramebuffers);
    private int _size;

    /// <summary>
    /// Clears the map, directs drawing into it and leaves it on its unit, which another map of the same context may have taken
    /// meanwhile.
    /// </summary>
    public void Begin(int texels)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, _framebuffer);
        Gl.ActiveTexture(Gl.Texture0 + TextureUnit);
        Gl.BindTexture(Gl.Texture2D, _texture);
        if (_size != texels)
        {
            _size = texels;
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Depth24, _size, _size, 0, Gl.DepthComponent, Gl.UnsignedInt, null);
            Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.DepthAttachment, Gl.Texture2D, _texture, 0);
            Gl.DrawBuffer(Gl.Zero);
            Gl.ReadBuffer(Gl.Zero);
        }
        Gl.ActiveTexture(Gl.Texture0);
        Gl.Viewport(0, 0, _size, _size);
        Gl.Clear(Gl.DepthBit);
    }

    public void Free()
    {
        Gl.Free(Gl.DeleteFramebuffers, _framebuffer);
        Gl.Free(Gl.DeleteTextures, _texture);
    }
}
