using SkiaSharp;

namespace Morva.Engine.UI;

/// <summary>How heavy a text's strokes are.</summary>
public enum FontWeight
{
    Regular = 400,
    Medium = 500,
    Bold = 700,
    Heavy = 800,
}

/// <summary>A character in one weight: the typeface that has it, and its width as a fraction of the font size.</summary>
internal sealed record Glyph(SKTypeface Typeface, ushort Id, float Advance);

/// <summary>Finds the game's typeface among the system's fonts.</summary>
public static class Fonts
{
    private const int JapaneseSample = 'あ';
    private const float MeasuringSize = 1000;

    private static readonly string[] s_families = ["M PLUS 2", "M PLUS 1", "Noto Sans CJK JP", "Hiragino Sans", "Yu Gothic UI"];
    private static readonly Dictionary<FontWeight, SKTypeface> s_typefaces = [];
    private static readonly Dictionary<(int CodePoint, FontWeight Weight), Glyph> s_glyphs = [];
    private static readonly Lock s_lock = new();

    /// <summary>Whether the system has a font that can show Japanese.</summary>
    public static bool HasJapanese => GlyphId(Typeface(FontWeight.Regular), JapaneseSample) != 0;

    /// <summary>Whether the font itself has a character, so that no other has to stand in.</summary>
    public static bool HasGlyph(int codePoint) => GlyphId(Typeface(FontWeight.Regular), codePoint) != 0;

    /// <summary>The game's typeface, for art that paints its own lettering. Shared: do not dispose it.</summary>
    public static SKTypeface Typeface(FontWeight weight)
    {
        lock (s_lock)
        {
            if (!s_typefaces.TryGetValue(weight, out var typeface))
                s_typefaces[weight] = typeface = FindTypeface(weight);
            return typeface;
        }
    }

    internal static Glyph GlyphOf(int codePoint, FontWeight weight)
    {
        if (!s_glyphs.TryGetValue((codePoint, weight), out var glyph))
            s_glyphs[(codePoint, weight)] = glyph = FindGlyph(codePoint, weight);
        return glyph;
    }

    private static SKTypeface FindTypeface(FontWeight weight)
    {
        foreach (var family in s_families)
        {
            using var styles = SKFontManager.Default.GetFontStyles(family);
            if (styles.Count > 0 && styles.CreateTypeface(StyleOf(weight)) is { } typeface)
                return typeface;
        }
        return Fallback(JapaneseSample, weight) ?? SKTypeface.Default;
    }

    private static Glyph FindGlyph(int codePoint, FontWeight weight)
    {
        var typeface = Typeface(weight);
        if (GlyphId(typeface, codePoint) == 0)
            typeface = Fallback(codePoint, weight) ?? typeface;

        using var font = new SKFont(typeface, MeasuringSize) { LinearMetrics = true, Hinting = SKFontHinting.None };
        var id = font.GetGlyph(codePoint);
        return new Glyph(typeface, id, font.MeasureText([id]) / MeasuringSize);
    }

    private static ushort GlyphId(SKTypeface typeface, int codePoint)
    {
        using var font = new SKFont(typeface);
        return font.GetGlyph(codePoint);
    }

    private static SKTypeface? Fallback(int codePoint, FontWeight weight) =>
        SKFontManager.Default.MatchCharacter("sans-serif", StyleOf(weight), ["ja"], codePoint);

    private static SKFontStyle StyleOf(FontWeight weight) => new((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
}
