using SkiaSharp;

namespace Morva.Engine.UI;

/// <summary>Glyphs rasterised in white into the atlas, once for each size, outline and position within a pixel.</summary>
internal static class GlyphCache
{
    /// <summary>Small Latin text spaces badly on whole pixels, so a glyph may start on this many positions within one.</summary>
    public const int Phases = 3;

    private const float SizeStepsPerPixel = 4;

    private static readonly Dictionary<Key, Raster?> s_rasters = [];
    private static int s_atlasGeneration;

    /// <summary>Null for a glyph that draws nothing.</summary>
    public static Raster? Get(Glyph glyph, float pixelSize, float outlinePixels, int phase)
    {
        if (s_atlasGeneration != Atlas.Generation)
            s_rasters.Clear();
        s_atlasGeneration = Atlas.Generation;

        var key = new Key(glyph, Quantise(pixelSize), Quantise(outlinePixels), phase);
        if (!s_rasters.TryGetValue(key, out var raster))
            s_rasters[key] = raster = Rasterise(key);
        return raster;
    }

    private static float Quantise(float pixels) => MathF.Round(pixels * SizeStepsPerPixel) / SizeStepsPerPixel;

    private static Raster? Rasterise(Key key)
    {
        using var font = new SKFont(key.Glyph.Typeface, key.Size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.Slight,
            Edging = SKFontEdging.Antialias,
        };
        font.MeasureText([key.Glyph.Id], out var ink);
        if (ink.IsEmpty)
            return null;

        ink.Inflate(key.Outline + 1, key.Outline + 1);
        var box = SKRectI.Ceiling(ink, true);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = key.Outline > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * key.Outline,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([key.Glyph.Id], font);
        using var blob = builder.Build();
        using var bitmap = Atlas.NewBitmap(box.Width, box.Height);
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawText(blob, (float)key.Phase / Phases - box.Left, -box.Top, paint);

        return new Raster(Atlas.Add(bitmap), new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }

    /// <summary>The box is in pixels from the pen on the baseline, y up.</summary>
    public readonly record struct Raster(TextureRegion Region, Rect Box);

    private readonly record struct Key(Glyph Glyph, float Size, float Outline, int Phase);
}
