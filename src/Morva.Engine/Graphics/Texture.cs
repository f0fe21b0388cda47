using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Morva.Engine.Graphics;

/// <summary>A picture: premultiplied RGBA bytes, top row first, so (0, 0) is its top left in pixels and in texture coordinates.</summary>
public class Texture : IDestroyable
{
    /// <summary>Pictures smaller than this keep their bytes: making them again would cost more than they hold.</summary>
    private const int SmallestForgotten = 64 << 10;

    /// <summary>Blocks of up to this many pixels share the common pool; larger ones, art scaling across the screen, have their own.</summary>
    private const int MostPooledBlock = 256 << 10;

    // A screen's art made again at a new size is hundreds of blocks in one frame, more than the shared pool keeps for a size.
    private static readonly ArrayPool<uint> s_blocks = ArrayPool<uint>.Create(MostPooledBlock, maxArraysPerBucket: 1024);

    // Art scaling across the screen is made again at every size; its blocks take turns with the largest array yet.
    private static uint[]? s_largeBlock;
    private static int s_paintingAhead;
    private volatile bool _isPaintingAhead;

    private readonly Lock _filling = new();
    private Action<Texture>? _fill;
    private byte[]? _pixels;
    private volatile byte[]? _finishedPixels;
    private (int First, int End)? _changedRows;

    // The version that the fill left it at; a change after that is one that the fill cannot make again.
    private int? _filledVersion;

    // For a picture whose bytes only the renderer keeps: the blocks written since its last upload.
    private List<Block>? _blocks;

    /// <summary>Makes a transparent texture; its memory is taken on first use.</summary>
    public Texture(int width, int height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>
    /// A picture that is only ever written a block at a time, and whose bytes only the renderer keeps: each block waits here for
    /// the next upload, and then is gone from here.
    /// </summary>
    public static Texture KeptByRenderer(int width, int height) => new(width, height) { _blocks = [] };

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

    /// <summary>
    /// Whether its smaller copies are made sharp (<see cref="SharpLevels"/>) and read as they are, with no lean towards the
    /// larger ones: fine grain that looks the same for less reading. Only for a picture whose pixels the renderer is given.
    /// </summary>
    public bool HasSharpLevels { get; set; }

    /// <summary>Grows with every change, so that a renderer knows when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>What the renderer keeps for it.</summary>
    public object? Native { get; set; }

    /// <inheritdoc/>
    public bool IsDestroyed { get; private set; }

    /// <summary>The bytes. Call <see cref="MarkChanged"/> after writing to them.</summary>
    /// <remarks>Those of a picture that only the renderer keeps are read back from it; writing to them changes nothing.</remarks>
    public byte[] Pixels => _blocks is null ? _finishedPixels ?? FillPixels() : ReadBack();

    /// <summary>Whether the blocks written to it go only to the renderer.</summary>
    public bool IsKeptByRenderer => _blocks is not null;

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

    /// <summary>
    /// Reads a PNG, JPEG or WebP of its own size into its pixels, as a fill that makes them again from a file does; false, and its
    /// pixels left transparent, when the bytes are no such picture.
    /// </summary>
    public bool DecodeInto(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width != Width || codec.Info.Height != Height)
            return false;

        var pixels = Pixels;
        if (codec.GetPixels(Info, pixels) != SKCodecResult.Success)
        {
            Array.Clear(pixels);
            return false;
        }

        MarkChanged();
        return true;
    }

    /// <summary>How many pictures are being painted beside the game just now.</summary>
    public static int PaintingAhead => Volatile.Read(ref s_paintingAhead);

    /// <summary>Whether this picture is being painted beside the game, so that reading its pixels would wait for it.</summary>
    public bool IsPaintingAhead => _isPaintingAhead;

    /// <summary>
    /// Where there is a renderer, begins its painting on another thread, so that the frame that first shows it need not;
    /// on the scheduler given, or the shared one.
    /// </summary>
    public Texture PaintAhead(TaskScheduler? scheduler = null)
    {
        if (GameLoop.Running?.Platform.Renderer is null)
            return this;

        Interlocked.Increment(ref s_paintingAhead);
        _isPaintingAhead = true;
        Task.Factory.StartNew(
            () =>
            {
                try
                {
                    _ = Pixels;
                }
                finally
                {
                    _isPaintingAhead = false;
                    Interlocked.Decrement(ref s_paintingAhead);
                }
            },
            CancellationToken.None,
            TaskCreationOptions.DenyChildAttach,
            scheduler ?? TaskScheduler.Default);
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

    /// <summary>An array for a block of so many pixels, to be handed to <see cref="Write"/>; it may be longer.</summary>
    public static uint[] NewBlock(int pixels)
    {
        if (pixels <= MostPooledBlock)
            return s_blocks.Rent(pixels);
        if (Interlocked.Exchange(ref s_largeBlock, null) is { } spare && spare.Length >= pixels)
            return spare;

        // Art that grows a little each frame then fits the same array for a while.
        return new uint[BitOperations.RoundUpToPowerOf2((uint)pixels)];
    }

    /// <summary>Writes a block of pixels, a row after another, with its top left at a place, and takes the array for its own.</summary>
    public void Write(int left, int top, int width, int height, uint[] block)
    {
        if (_blocks is not null)
        {
            _blocks.Add(new Block(left, top, width, height, block));
            Version++;
            return;
        }

        CopyBlock(Pixels, new Block(left, top, width, height, block));
        MarkChanged(top, height);
        Recycle(block);
    }

    /// <summary>For the renderer: hands over, in order, the blocks written since it last asked, and then lets them go.</summary>
    public void TakeBlocks(Action<Block> upload)
    {
        foreach (var block in _blocks ?? [])
        {
            upload(block);
            Recycle(block.Pixels);
        }
        _blocks?.Clear();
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

    /// <summary>
    /// For the renderer, once it holds a copy of its own: drops the bytes of a picture that its fill can make again, as they were,
    /// the next time they are read. Pictures changed since their fill, and small ones, keep theirs.
    /// </summary>
    public bool ForgetPixels()
    {
        if (_fill is null || Width * Height * 4 < SmallestForgotten)
            return false;
        lock (_filling)
        {
            if (_fill is null || _finishedPixels is null || Version != _filledVersion)
                return false;
            (_pixels, _finishedPixels) = (null, null);
            return true;
        }
    }

    /// <summary>Has the renderer free what it keeps for it.</summary>
    public void Destroy()
    {
        TakeBlocks(static _ => { });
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

    private static void Recycle(uint[] block)
    {
        if (block.Length <= MostPooledBlock)
            s_blocks.Return(block);
        else if (block.Length > (s_largeBlock?.Length ?? 0))
            s_largeBlock = block;
    }

    // What the renderer holds, with what is still to reach it written over.
    private byte[] ReadBack()
    {
        var pixels = (Native as IPictureCopy)?.Read(this) ?? new byte[Width * Height * 4];
        foreach (var block in _blocks!)
            CopyBlock(pixels, block);
        return pixels;
    }

    private void CopyBlock(byte[] pixels, Block block)
    {
        var target = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        for (int row = 0; row < block.Height; row++)
            block.Pixels.AsSpan(row * block.Width, block.Width).CopyTo(target.Slice((block.Top + row) * Width + block.Left, block.Width));
    }

    // Other threads wait here; the filling itself comes back for the pixels, and gets them as they are.
    private byte[] FillPixels()
    {
        lock (_filling)
        {
            if (_pixels is null)
            {
                _pixels = new byte[Width * Height * 4];
                var (version, changedRows) = (Version, _changedRows);
                _fill?.Invoke(this);

                // Made again as they were, they are no change for the renderer to upload.
                if (version == _filledVersion)
                    (Version, _changedRows) = (version, changedRows);
                else
                    _filledVersion = Version;
                _finishedPixels = _pixels;
            }

            return _pixels;
        }
    }
}

/// <summary>Pixels written to a picture, <paramref name="Width"/> a row; the array may be longer than the block.</summary>
public readonly record struct Block(int Left, int Top, int Width, int Height, uint[] Pixels);

/// <summary>What a renderer keeps of a picture, when it can read it back.</summary>
public interface IPictureCopy
{
    /// <summary>The picture's bytes as the renderer holds them, or null if it holds none yet.</summary>
    byte[]? Read(Texture texture);
}
