using System.Globalization;
using System.Text;

namespace Morva.LocalServer;

/// <summary>
/// What a player writes for others to read is kept as written, less what no one can see and what would change how the rest
/// reads: control characters, the marks that turn the direction of what follows, and invisible spaces.
/// </summary>
internal static class FreeText
{
    private const int ZeroWidthJoiner = 0x200D;

    /// <param name="lines">Whether the text may have several lines, whose breaks it keeps.</param>
    public static string Clean(string text, bool lines = false)
    {
        var kept = new StringBuilder(text.Length);
        Span<char> units = stackalloc char[2];
        foreach (var rune in text.EnumerateRunes())
        {
            if (Shows(rune, lines))
            {
                kept.Append(units[..rune.EncodeToUtf16(units)]);
            }
        }

        return kept.ToString();
    }

    private static bool Shows(Rune rune, bool lines) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Control => lines && rune.Value == '\n',

        // The joiner and the tags make one picture of several emoji, and nothing else.
        UnicodeCategory.Format => rune.Value == ZeroWidthJoiner || rune.Value is >= 0xE0020 and <= 0xE007F,
        UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => false,
        _ => true,
    };
}
