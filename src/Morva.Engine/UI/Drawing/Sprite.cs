using Morva.Engine.Graphics;
using SkiaSharp;

namespace Morva.Engine.UI;

/// <summary>Paints vector art in units, from (0, 0) at the top left to the size.</summary>
public delegate void SpritePainter(SKCanvas canvas, SKSize size);

/// <summary>
/// A picture for an <see cref="Image"/>: a part of a texture, or vector art that is rasterised at the size it is
/// drawn.
/// </summary>
public sealed class Sprite
{
    // Art whose drawn size is animated would otherwise be rasterised anew on every frame.
    private const int MostExactRasters = 12;
    private const float LargestRasterPixels = 4096;

    private static readonly Dictionary<float, Sprite> s_roundedBoxes = [];

    private readonly SpritePainter? _painter;
    private readonly Rect _region;
    private readonly List<SpriteRaster> _rasters = [];
    private AtlasRoom? _room;
    private int _atlasGeneration;

    /// <summary>A sprite over a texture or a region of it, given in pixels from the top left. A pixel counts as a unit.</summary>
    public Sprite(Texture texture, Rect? region = null, Insets border = default)
    {
        Texture = texture;
        _region = region ?? new Rect(0, 0, texture.Width, texture.Height);
        Size = _region.Size;
        Border = border;
    }

    private Sprite(Vector2 size, SpritePainter painter, Insets border, float bleed)
    {
        _painter = painter;
        Size = size;
        Border = border;
        Bleed = bleed;
    }

    private Sprite(Texture texture, Vector2 size, SpritePainter painter, IReadOnlyList<Vector2[]>? visible)
        : this(texture)
    {
        _painter = painter;
        Size = size;
        Visible = visible;
    }

    /// <summary>A white disc.</summary>
    public static Sprite Circle { get; } = Paint(64, 64, (canvas, size) =>
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawOval(SKRect.Create(size), paint);
    });

    /// <summary>The texture shown, or null for painted art.</summary>
    public Texture? Texture { get; }

    /// <summary>The natural size in units.</summary>
    public Vector2 Size { get; }

    /// <summary>The name of the picture it was loaded as, or empty for art made in place.</summary>
    public string Name { get; set; } = "";

    /// <summary>The margins that keep their size while the middle stretches.</summary>
    public Insets Border { get; }

    /// <summary>How far the art reaches outside its rectangle, as a shadow does.</summary>
    public float Bleed { get; }

    /// <summary>
    /// Convex parts, in units from the top left, that do not overlap and outside which every texel is clear, also as a blending
    /// read or a smaller level reads them; or null, for the whole rectangle. A picture drawn whole fills only these, so soft art
    /// such as a round glow or thin rays spares the pixels where it would show nothing.
    /// </summary>
    public IReadOnlyList<Vector2[]>? Visible { get; }

    /// <summary>Whether the sprite has a border and is drawn in nine slices.</summary>
    public bool IsSliced => Border != default;

    /// <summary>
    /// Vector art. Nothing is painted until it is drawn; keep the sprite in a static field so its rasters are shared.
    /// </summary>
    public static Sprite Paint(float width, float height, SpritePainter painter, Insets border = default, float bleed = 0) =>
        new(new Vector2(width, height), painter, border, bleed);

    /// <summary>
    /// Vector art painted once, so many pixels wide, and drawn from that picture at whatever size it shows, as a texture is. For
    /// soft art that swells or turns as it moves, or shows at many sizes: other painted art is rasterised again at each new size,
    /// into the atlas, which such art soon fills.
    /// </summary>
    /// <param name="width">The width in units.</param>
    /// <param name="height">The height in units.</param>
    /// <param name="pixelsWide">How many pixels wide the picture is painted.</param>
    /// <param name="painter">Paints the art.</param>
    /// <param name="visible">Where the art shows anything, as <see cref="Visible"/>.</param>
    public static Sprite PaintOnce(float width, float height, int pixelsWide, SpritePainter painter, IReadOnlyList<Vector2[]>? visible = null)
    {
        var size = new Vector2(width, height);
        var pixels = new Vector2(pixelsWide, MathF.Round(pixelsWide * height / width));
        var picture = Texture.Painted((int)pixels.X, (int)pixels.Y, canvas =>
        {
            canvas.Scale(pixels.X / width, pixels.Y / height);
            painter(canvas, new SKSize(width, height));
        });
        picture.HasMipmaps = true;
        picture.Name = "Painted art";
        return new Sprite(picture, size, painter, visible);
    }

    /// <summary>A white box with round corners that stretches to any size; a box too small for the radius becomes a pill.</summary>
    public static Sprite RoundedBox(float radius)
    {
        const float Middle = 8;
        if (!s_roundedBoxes.TryGetValue(radius, out var box))
            s_roundedBoxes[radius] = box = Paint(2 * radius + Middle, 2 * radius + Middle, PaintBox, new Insets(radius));
        return box;

        void PaintBox(SKCanvas canvas, SKSize size)
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawRoundRect(SKRect.Create(size), radius, radius, paint);
        }
    }

    /// <summary>The same picture with another nine-slice border.</summary>
    public Sprite WithBorder(Insets border) =>
        Texture is { } texture ? new Sprite(texture, _region, border) : new Sprite(Size, _painter!, border, Bleed);

    /// <summary>Paints vector art into a rectangle of another Skia canvas. A texture's sprite paints nothing.</summary>
    public void PaintInto(SKCanvas canvas, SKRect area)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(area.Left, area.Top);
        canvas.Scale(area.Width / Size.X, area.Height / Size.Y);
        _painter?.Invoke(canvas, new SKSize(Size.X, Size.Y));
    }

    /// <summary>The pixels to draw from, for a body that covers about this many pixels.</summary>
    internal SpriteRaster RasterAt(Vector2 pixels)
    {
        if (Texture is { } texture)
        {
            var whole = new Vector2(texture.Width, texture.Height);
            return new SpriteRaster(new TextureRegion(texture, Rect.FromCorners(_region.Min / whole, _region.Max / whole)), Size, 0, IsHollow: false);
        }

        if (_atlasGeneration != Atlas.Generation)
        {
            _rasters.Clear();
            _room?.Slots.Clear();
        }
        _atlasGeneration = Atlas.Generation;

        pixels = Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new Vector2(LargestRasterPixels));
        if (Find(pixels) is { } exact)
            return exact;
        if (_rasters.Count >= MostExactRasters)
            pixels = new Vector2(BitOperations.RoundUpToPowerOf2((uint)pixels.X), BitOperations.RoundUpToPowerOf2((uint)pixels.Y));
        return Find(pixels) ?? Rasterise(pixels);
    }

    private SpriteRaster? Find(Vector2 pixels)
    {
        foreach (var raster in _rasters)
        {
            if (raster.Body == pixels)
                return raster;
        }
        return null;
    }

    private SpriteRaster Rasterise(Vector2 body)
    {
        var scale = body / Size;
        var bleed = MathF.Ceiling(Bleed * Math.Max(scale.X, scale.Y));
        using var bitmap = Atlas.NewBitmap((int)(body.X + 2 * bleed), (int)(body.Y + 2 * bleed));
        using (var canvas = new SKCanvas(bitmap))
            PaintInto(canvas, SKRect.Create(bleed, bleed, body.X, body.Y));

        var middle = new SKRect(
            Border.Left * scale.X, Border.Top * scale.Y, body.X - Border.Right * scale.X, body.Y - Border.Bottom * scale.Y);
        middle.Offset(bleed, bleed);
        var inside = SKRectI.Ceiling(middle, false);
        var region = Atlas.Add(bitmap, out var slot);
        (_room ??= new AtlasRoom()).Slots.Add(slot);
        var raster = new SpriteRaster(region, body, bleed, IsSliced && IsBlank(bitmap, inside), IsSliced && IsSolid(bitmap, inside))
        {
            IsOpaque = IsSolid(bitmap, new SKRectI(0, 0, bitmap.Width, bitmap.Height)),

            // A slice starts on the nearest texel to its border, and a blending read reaches a texel further.
            IsSolidAround = IsSliced && IsSolid(bitmap, SKRectI.Intersect(SKRectI.Inflate(inside, 2, 2), new SKRectI(0, 0, bitmap.Width, bitmap.Height))),
        };
        _rasters.Add(raster);
        return raster;
    }

    private static bool IsSolid(SKBitmap bitmap, SKRectI area)
    {
        const int Alpha = 3;
        var pixels = bitmap.GetPixelSpan();
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var row = pixels.Slice(y * bitmap.RowBytes, bitmap.RowBytes);
            for (var x = area.Left; x < area.Right; x++)
            {
                if (row[x * 4 + Alpha] != byte.MaxValue)
                    return false;
            }
        }
        return !area.IsEmpty;
    }

    private static bool IsBlank(SKBitmap bitmap, SKRectI area)
    {
        var pixels = bitmap.GetPixelSpan();
        for (var y = area.Top; y < area.Bottom && area.Width > 0; y++)
        {
            if (pixels.Slice(y * bitmap.RowBytes + area.Left * 4, area.Width * 4).ContainsAnyExcept((byte)0))
                return false;
        }
        return true;
    }

    // Only the sprite holds it, so that once the sprite is gone its rasters' room goes back to the atlas: art that a screen makes
    // anew each time it opens would otherwise fill the atlas with pictures of the sprites before.
    private sealed class AtlasRoom
    {
        public List<Atlas.Slot> Slots { get; } = [];

        ~AtlasRoom()
        {
            foreach (var slot in Slots)
                Atlas.GiveBack(slot);
        }
    }
}

/// <summary>
/// A sprite's pixels: a body with a bleed on every side. A hollow one has nothing in its middle slice, and a solid one hides
/// whatever is behind its middle slice.
/// </summary>
internal readonly record struct SpriteRaster(TextureRegion Region, Vector2 Body, float Bleed, bool IsHollow, bool IsSolid = false)
{
    /// <summary>Whether every one of its pixels, bleed and all, is opaque.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>Whether its middle slice and the texels just around it are opaque.</summary>
    public bool IsSolidAround { get; init; }
}
