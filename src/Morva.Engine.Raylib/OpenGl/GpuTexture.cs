using Morva.Engine.Graphics;

namespace Morva.Engine.Raylib;

internal sealed unsafe class GpuTexture : GpuResource, IPictureCopy
{
    private readonly uint _name = Gl.New(Gl.GenTextures);
    private uint _framebuffer;
    private int _version = -1;
    private bool _mipmapsAreCurrent;

    // A white picture, whose premultiplied colour is its opacity, is held as that one channel, which is read for all four:
    // a quarter of the memory, and of what a frame reads to draw it.
    private bool _isWhite;

    /// <summary>Makes a texture the one that is drawn with, uploading it first when it has changed.</summary>
    public static void Bind(Texture texture, bool mipmaps)
    {
        var copy = Of(texture);
        Gl.BindTexture(Gl.Texture2D, copy._name);
        if (copy._framebuffer == 0 && copy._version != texture.Version && texture.IsKeptByRenderer)
        {
            copy.StoreBlocks(texture);
        }
        else if (copy._framebuffer == 0 && copy._version != texture.Version)
        {
            // Reading the pixels may paint them, which changes the version.
            bool whole;
            fixed (byte* pixels = texture.Pixels)
            {
                whole = copy.Store(texture, pixels);
                if (mipmaps && texture.HasSharpLevels && !copy._isWhite)
                    copy.StoreSharpLevels(texture, pixels);
            }

            // The card's copy is the one that is drawn; a picture that can be made again need not be held twice.
            if (whole)
                texture.ForgetPixels();
        }
        if (mipmaps && !copy._mipmapsAreCurrent)
        {
            Gl.GenerateMipmap(Gl.Texture2D);
            copy._mipmapsAreCurrent = true;
        }
    }

    private void StoreSharpLevels(Texture texture, byte* pixels)
    {
        var picture = new ReadOnlySpan<byte>(pixels, texture.Width * texture.Height * 4);
        SharpLevels.Make(picture, texture.Width, texture.Height, texture.Repeats, static (level, width, height, levelPixels) =>
        {
            fixed (byte* bytes = levelPixels)
                Gl.TexImage2D(Gl.Texture2D, level, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, bytes);
        });
        _mipmapsAreCurrent = true;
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

    /// <inheritdoc/>
    public byte[]? Read(Texture texture)
    {
        if (_version < 0)
            return null;

        var pixels = new byte[texture.Width * texture.Height * 4];
        Gl.BindTexture(Gl.Texture2D, _name);
        if (_isWhite)
        {
            Gl.PixelStorei(Gl.PackAlignment, 1);
            fixed (byte* bytes = pixels)
                Gl.GetTexImage(Gl.Texture2D, 0, Gl.Red, Gl.UnsignedByte, bytes);
            Gl.PixelStorei(Gl.PackAlignment, 4);
            for (int at = texture.Width * texture.Height - 1; at >= 0; at--)
                pixels.AsSpan(at * 4, 4).Fill(pixels[at]);
            return pixels;
        }
        fixed (byte* bytes = pixels)
            Gl.GetTexImage(Gl.Texture2D, 0, Gl.Rgba, Gl.UnsignedByte, bytes);
        return pixels;
    }

    protected override void Free()
    {
        Gl.Free(Gl.DeleteFramebuffers, _framebuffer);
        Gl.Free(Gl.DeleteTextures, _name);
    }

    /// <summary>Whether the renderer holds a texture as one channel.</summary>
    public static bool HoldsOneChannel(Texture texture) => texture.Native is GpuTexture { _isWhite: true };

    /// <summary>Stores the bound texture's largest level as one channel of opacities, which is read for all four.</summary>
    public static void StoreOneChannel(int width, int height, byte* opacities)
    {
        Gl.PixelStorei(Gl.UnpackAlignment, 1);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.R8, width, height, 0, Gl.Red, Gl.UnsignedByte, opacities);
        Gl.PixelStorei(Gl.UnpackAlignment, 4);
        Swizzle(Gl.Red, Gl.Red, Gl.Red, Gl.Red);
    }

    private static void Swizzle(uint red, uint green, uint blue, uint alpha)
    {
        int* channels = stackalloc int[] { (int)red, (int)green, (int)blue, (int)alpha };
        Gl.TexParameteriv(Gl.Texture2D, Gl.SwizzleRgba, channels);
    }

    /// <summary>Whether every pixel is white at its own opacity, premultiplied: the same value in all four channels.</summary>
    private static bool IsWhite(ReadOnlySpan<uint> pixels)
    {
        foreach (uint pixel in pixels)
        {
            if (pixel != (pixel & 0xFF) * 0x01010101u)
                return false;
        }
        return pixels.Length > 0;
    }

    private static GpuTexture Of(Texture texture) => (GpuTexture)(texture.Native ??= new GpuTexture());

    // A picture kept only here is made blank, and then takes the blocks written to it.
    private void StoreBlocks(Texture texture)
    {
        if (_version < 0)
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, texture.Width, texture.Height, 0, Gl.Rgba, Gl.UnsignedByte, null);
        texture.TakeBlocks(static block =>
        {
            fixed (uint* pixels = block.Pixels)
                Gl.TexSubImage2D(Gl.Texture2D, 0, block.Left, block.Top, block.Width, block.Height, Gl.Rgba, Gl.UnsignedByte, pixels);
        });
        _version = texture.Version;
        _mipmapsAreCurrent = false;
    }

    /// <summary>Uploads what has changed; true when that was the whole picture.</summary>
    private bool Store(Texture texture, byte* pixels)
    {
        var (top, count) = texture.TakeChangedRows();
        // A picture held as one channel is stored whole again, as the change may have coloured it.
        bool whole = _version < 0 || pixels is null || _isWhite;
        int size = texture.Width * texture.Height;
        bool wasWhite = _isWhite;
        _isWhite = pixels is not null && IsWhite(new ReadOnlySpan<uint>(pixels, size));
        if (_isWhite)
        {
            var opacities = GC.AllocateUninitializedArray<byte>(size);
            var colours = new ReadOnlySpan<uint>(pixels, size);
            for (int at = 0; at < size; at++)
                opacities[at] = (byte)colours[at];
            fixed (byte* opacity = opacities)
                StoreOneChannel(texture.Width, texture.Height, opacity);
        }
        else if (whole)
        {
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, texture.Width, texture.Height, 0, Gl.Rgba, Gl.UnsignedByte, pixels);
            if (wasWhite)
                Swizzle(Gl.Red, Gl.Green, Gl.Blue, Gl.Alpha);
        }
        else
        {
            var rows = (uint*)pixels + top * texture.Width;
            Gl.TexSubImage2D(Gl.Texture2D, 0, 0, top, texture.Width, count, Gl.Rgba, Gl.UnsignedByte, rows);
        }
        _version = texture.Version;
        _mipmapsAreCurrent = false;
        return whole;
    }
}
