using Morva.Engine.Graphics;

namespace Morva.Engine.Raylib;

internal sealed unsafe class GpuTexture : GpuResource
{
    private readonly uint _name = Gl.New(Gl.GenTextures);
    private uint _framebuffer;
    private int _version = -1;
    private bool _mipmapsAreCurrent;

    /// <summary>Makes a texture the one that is drawn with, uploading it first when it has changed.</summary>
    public static void Bind(Texture texture, bool mipmaps)
    {
        var copy = Of(texture);
        Gl.BindTexture(Gl.Texture2D, copy._name);
        if (copy._framebuffer == 0 && copy._version != texture.Version)
        {
            // Reading the pixels may paint them, which changes the version.
            fixed (byte* pixels = texture.Pixels)
                copy.Store(texture, pixels);
        }
        if (mipmaps && !copy._mipmapsAreCurrent)
        {
            Gl.GenerateMipmap(Gl.Texture2D);
            copy._mipmapsAreCurrent = true;
        }
    }

    /// <summary>The framebuffer through which a texture is drawn into. From then on its own pixels are ignored.</summary>
    public static uint FramebufferOf(Texture texture)
    {
        var copy = Of(texture);
        if (copy._framebuffer == 0)
        {
            Gl.BindTexture(Gl.Texture2D, copy._name);
            copy.Store(texture, null);
            copy._framebuffer = Gl.New(Gl.GenFramebuffers);
            Gl.BindFramebuffer(Gl.Framebuffer, copy._framebuffer);
            Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, copy._name, 0);
        }
        copy._mipmapsAreCurrent = false;
        return copy._framebuffer;
    }

    protected override void Free()
    {
        Gl.Free(Gl.DeleteFramebuffers, _framebuffer);
        Gl.Free(Gl.DeleteTextures, _name);
    }

    private static GpuTexture Of(Texture texture) => (GpuTexture)(texture.Native ??= new GpuTexture());

    private void Store(Texture texture, byte* pixels)
    {
        var (top, count) = texture.TakeChangedRows();
        if (_version < 0 || pixels is null)
        {
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, texture.Width, texture.Height, 0, Gl.Rgba, Gl.UnsignedByte, pixels);
        }
        else
        {
            var rows = (uint*)pixels + top * texture.Width;
            Gl.TexSubImage2D(Gl.Texture2D, 0, 0, top, texture.Width, count, Gl.Rgba, Gl.UnsignedByte, rows);
        }
        _version = texture.Version;
        _mipmapsAreCurrent = false;
    }
}
