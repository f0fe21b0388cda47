using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Morva.Engine.UI;

/// <summary>Moves pairs of Latin characters together or apart as their font asks. Each pair is shaped once and remembered.</summary>
internal static class Kerning
{
    private const int LastLatinLetter = 0x24F;

    // Every character keeps a glyph of its own, for the caret, links and truncation.
    private static readonly Feature[] s_withoutLigatures = [Feature.Parse("-liga"), Feature.Parse("-clig"), Feature.Parse("-calt")];

    private static readonly Dictionary<(SKTypeface Typeface, int First, int Second), float> s_pairs = new(4096);
    private static readonly Dictionary<SKTypeface, Font> s_fonts = [];
    private static readonly Buffer s_buffer = new();

    /// <summary>Adds each pair's adjustment to the advance of its first character.</summary>
    public static void Apply(Span<TextCharacter> text)
    {
        for (var i = 0; i + 1 < text.Length; i++)
        {
            ref var first = ref text[i];
            ref readonly var second = ref text[i + 1];
            if (first.Glyph?.Typeface is { } typeface && typeface == second.Glyph?.Typeface && first.Size == second.Size
                && IsKerned(first.CodePoint) && IsKerned(second.CodePoint))
                first.Advance += Between(typeface, first.CodePoint, second.CodePoint) * first.Size;
        }
    }

    // Japanese is set solid, and a number that counts up must not jitter.
    private static bool IsKerned(int codePoint) =>
        codePoint is (> ' ' and <= LastLatinLetter and not (>= '0' and <= '9')) or (>= '‘' and <= '”');

    /// <summary>The adjustment as a fraction of the font size; negative brings the two closer.</summary>
    private static float Between(SKTypeface typeface, int first, int second)
    {
        if (!s_pairs.TryGetValue((typeface, first, second), out var adjustment))
            s_pairs[(typeface, first, second)] = adjustment = Shape(typeface, first, second);
        return adjustment;
    }

    private static float Shape(SKTypeface typeface, int first, int second)
    {
        if (!s_fonts.TryGetValue(typeface, out var font))
            s_fonts[typeface] = font = Open(typeface);

        s_buffer.ClearContents();
        s_buffer.AddCodepoints((ReadOnlySpan<int>)[first, second]);
        s_buffer.Direction = Direction.LeftToRight;
        s_buffer.Script = Script.Latin;
        font.Shape(s_buffer, s_withoutLigatures);
        if (s_buffer.Length != 2)
            return 0;

        var alone = font.GetHorizontalGlyphAdvance(s_buffer.GetGlyphInfoSpan()[0].Codepoint);
        font.GetScale(out var unitsPerEm, out _);
        return (float)(s_buffer.GetGlyphPositionSpan()[0].XAdvance - alone) / unitsPerEm;
    }

    private static Font Open(SKTypeface typeface)
    {
        using var stream = typeface.OpenStream(out var index);
        if (stream is null)
            return new Font(Face.Empty);

        var data = SKData.Create(stream);
        using var file = new Blob(data.Data, (int)data.Size, MemoryMode.ReadOnly, data.Dispose);
        using var face = new Face(file, index);
        return new Font(face);
    }
}
