using System.Runtime.InteropServices;
using SkiaSharp;

namespace Morva.Engine.Graphics;

/// <summary>A picture: premultiplied RGBA bytes, top row first, so (0, 0) is its top left in pixels and in texture coordinates.</summary>
public class Texture : IDestroyable
{
    private readonly Lock _filling = new();
    private Action<Texture>? _fill;
    private byte[]? _pixels;
    private volatile byte[]? _finishedPixels;
    private (int First, int End)? _changedRows;

    /// <summary>Makes a transparent texture; its memory is taken on first use.</summary>
    public Texture(int width, int height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>A texture over pixels made already, which it takes for its own.</summary>
    internal Texture(int width, int height, byte[] pixels)
        : this(width, height)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"{pixels.Length} bytes are no {width}×{height} picture", nameof(pixels));
        _pixels = _finishedPixels = pixels;
    }

    /// <summary>One white pixel.</summary>
    public static Texture White { get; } = Painted(1, 1, canvas => canvas.Clear(SKColors.White));

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether it tiles beyond its edges.</summary>
    public bool Repeats { get; set; }

    /// <summary>Whether smaller copies are kept for drawing it far away or small.</summary>
    public bool HasMipmaps { get; set; }

    /// <summary>Grows with every change, so that a renderer knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>What the renderer keeps for it.</summary>
    public object? Native { get; set; }

    /// <inheritdoc/>
    public bool IsDestroyed { get; private set; }

    /// <summary>The bytes. Call <see cref="MarkChanged"/> after writing to them.</summary>
    public byte[] Pixels => _finishedPixels ?? FillPixels();

    private SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>A texture that is painted when its pixels are first needed, so it costs nothing while nothing is drawn.</summary>
    public static Texture Painted(int width, int height, Action<SKCanvas> paint) => Filled(width, height, texture => texture.Paint(paint));

    /// <summary>The same for pixels that are worked out one by one.</summary>
    public static Texture Filled(int width, int height, Action<Texture> fill) => new(width, height) { _fill = fill };

    /// <summary>Reads a PNG, JPEG or WebP; null when the bytes are no picture or one with a side above the limit.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file, int longestSide = 4096)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > longestSide)
            return null;

        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(texture.Info, texture.Pixels) == SKCodecResult.Success ? texture : null;
    }

    /// <summary>Where there is a renderer, begins its painting on another thread, so that the frame that first shows it need not.</summary>
    public Texture PaintAhead()
    {
        if (GameLoop.Running?.Platform.Renderer is not null)
            Task.Run(() => Pixels);
        return this;
    }

    /// <summary>Draws over its pixels now.</summary>
    public void Paint(Action<SKCanvas> paint)
    {
        var pin = GCHandle.Alloc(Pixels, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(Info, pin.AddrOfPinnedObject());
            paint(surface.Canvas);
        }
        finally
        {
            pin.Free();
        }

        MarkChanged();
    }

    /// <summary>Has the renderer upload it again.</summary>
    public void MarkChanged() => MarkChanged(0, Height);

    /// <summary>Has the renderer upload some of its rows again.</summary>
    public void MarkChanged(int top, int rows)
    {
        _changedRows = _changedRows is var (first, end) ? (Math.Min(first, top), Math.Max(end, top + rows)) : (top, top + rows);
        Version++;
    }

    /// <summary>For the renderer: the rows that have changed since it last asked.</summary>
    public (int Top, int Count) TakeChangedRows()
    {
        var (first, end) = _changedRows.GetValueOrDefault();
        _changedRows = null;
        return (first, end - first);
    }

    /// <summary>A copy for drawing with Skia.</summary>
    public SKImage ToImage() => SKImage.FromPixelCopy(Info, Pixels);

    /// <summary>The picture as a PNG file.</summary>
    public byte[] ToPng()
    {
        using var image = ToImage();
        using var file = image.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    /// <summary>Has the renderer free what it keeps for it.</summary>
    public void Destroy()
    {
        (Native as IDisposable)?.Dispose();
        (IsDestroyed, Native) = (true, null);
    }

    /// <summary>Destroys it and hands over its pixels, or null if they were never made; read again, it is transparent.</summary>
    internal byte[]? DestroyGivingPixels()
    {
        Destroy();
        lock (_filling)
        {
            var pixels = _finishedPixels;
            (_pixels, _finishedPixels, _fill) = (null, null, null);
            return pixels;
        }
    }

    // Other threads wait here; the filling itself comes back for the pixels, and gets them as they are.
    private byte[] FillPixels()
    {
        lock (_filling)
        {
            if (_pixels is null)
            {
                _pixels = new byte[Width * Height * 4];
                _fill?.Invoke(this);
                _fill = null;
                _finishedPixels = _pixels;
            }

            return _pixels;
        }
    }
}
