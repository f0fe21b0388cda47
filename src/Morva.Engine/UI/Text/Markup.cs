/*
 * Turns tagged text into a flat list of styled characters in one pass from left to right. Parse
 * offers each '<' to the Reader, which either takes the whole tag or leaves the bracket to be
 * added as an ordinary character. Tags change the reader's current style or add a character, and
 * each added character copies the style of that moment. Open colours and sizes lie on static
 * stacks that all parses share, so one parse has to end before another begins. Kerning comes last,
 * over the finished list.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Morva.Engine.UI;

/// <summary>
/// Reads rich text: <c>color</c>, <c>size</c>, <c>b</c>, <c>br</c>, <c>link</c> and <c>sprite</c>.
/// A closing tag that closes nothing is dropped; anything else in angle brackets is ordinary text.
/// </summary>
public static class Markup
{
    /// <summary>The height of an inline sprite, as a fraction of the font size.</summary>
    internal const float SpriteHeight = 1.1f;

    /// <summary>The room on each side of an inline sprite, as a fraction of the font size.</summary>
    internal const float SpriteMargin = 0.16f;

    private static readonly Stack<Color> s_colors = new();
    private static readonly Stack<float> s_sizes = new();

    private static readonly (string Name, uint Rgb)[] s_namedColors =
    [
        ("black", 0x000000), ("blue", 0x0000FF), ("green", 0x00FF00), ("grey", 0x808080), ("gray", 0x808080),
        ("orange", 0xFF8000), ("purple", 0xA020F0), ("red", 0xFF0000), ("white", 0xFFFFFF), ("yellow", 0xFFEB04),
    ];

    /// <summary>Makes a player's text safe to put inside rich text: it shows as typed.</summary>
    public static string Escape(string? text) => text?.Replace("<", "<lt>") ?? "";

    internal static void Parse(ReadOnlySpan<char> text, in TextStyle style, List<TextCharacter> into)
    {
        into.Clear();
        s_colors.Clear();
        s_sizes.Clear();

        var reader = new Reader(style, into);
        while (reader.Position < text.Length)
        {
            if (style.RichText && text[reader.Position] == '<' && reader.TryReadTag(text))
                continue;

            // A surrogate pair is read as one character and a lone surrogate as U+FFFD; length is
            // at least 1, so the loop moves on even over malformed text. Dropping the carriage
            // return below makes a Windows line ending count as one break.
            Rune.DecodeFromUtf16(text[reader.Position..], out var rune, out var length);
            if (rune.Value != '\r')
                reader.AddGlyph(rune.Value);
            reader.Position += length;
        }
        Kerning.Apply(CollectionsMarshal.AsSpan(into));
    }

    private static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.StartsWith('#'))
            return Color.TryParse(value, out color);

        foreach (var (name, rgb) in s_namedColors)
        {
            if (!value.Equals(name, StringComparison.OrdinalIgnoreCase))
                continue;
            color = Color.Hex(rgb);
            return true;
        }
        return false;
    }

    private struct Reader(TextStyle style, List<TextCharacter> characters)
    {
        private const float LargestSize = 512;

        public int Position;
        private int _boldDepth;
        private Range? _link;

        private readonly float Size => s_sizes.TryPeek(out var size) ? size : style.FontSize;

        public readonly void AddGlyph(int codePoint)
        {
            var character = Styled(codePoint);
            // A line break and a zero-width space get no glyph and no advance, but stay in the
            // list because line breaking looks for them there.
            if (codePoint is not ('\n' or '\u200B'))
            {
                // Bold is relative to the label's weight: at any depth of b, a weight below Bold
                // becomes Bold, and Bold or above becomes Heavy.
                var weight = _boldDepth == 0 ? style.Weight : style.Weight < FontWeight.Bold ? FontWeight.Bold : FontWeight.Heavy;
                character.Glyph = Fonts.GlyphOf(codePoint < ' ' ? ' ' : codePoint, weight);
                character.Advance = character.Glyph.Advance * character.Size;
            }
            characters.Add(character);
        }

        public bool TryReadTag(ReadOnlySpan<char> text)
        {
            var rest = text[(Position + 1)..];
            var length = rest.IndexOfAny('<', '>');
            // Fails without a closing bracket, on an empty tag, and where another '<' comes first:
            // in "a < b <b>c" the first bracket stays text and the second opens a tag.
            if (length < 1 || rest[length] == '<')
                return false;

            var tag = rest[..length];
            var equals = tag.IndexOf('=');
            var name = equals < 0 ? tag.TrimEnd("/ ") : tag[..equals];
            var value = equals < 0 ? default : tag[(equals + 1)..].Trim("\"' ");
            // Finds where the trimmed value starts within the tag, so that a link can be kept as a
            // range of the source. For <link="shop"> at position 0 the offset is 6, so the value
            // starts at 0 + 1 + 6 = 7 and the range is 7..11.
            tag.Overlaps(value, out var valueOffset);

            var known = name is ['/', .. var closed] ? Close(closed) : Open(name, value, Position + 1 + valueOffset);
            // Position stays on the '<' until here, so a character that the tag itself added has
            // the tag's start as its Source. The 2 counts both brackets.
            if (known)
                Position += length + 2;
            return known;
        }

        private bool Open(ReadOnlySpan<char> name, ReadOnlySpan<char> value, int valueStart)
        {
            switch (name)
            {
                case "b":
                    _boldDepth++;
                    return true;
                case "br":
                    AddGlyph('\n');
                    return true;
                case "lt":
                    AddGlyph('<');
                    return true;
                case "link":
                    _link = valueStart..(valueStart + value.Length);
                    return true;
                case "color" when TryParseColor(value, out var color):
                    s_colors.Push(color);
                    return true;
                case "size" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size) && size > 0:
                    // A percentage is taken of the label's own size, not of an enclosing tag's: at
                    // a font size of 28, 150% gives 42 even inside another size tag. The
                    // successful parse means that value is not empty, so value[^1] exists.
                    s_sizes.Push(Math.Min(value[^1] == '%' ? style.FontSize * size / 100 : size, LargestSize));
                    return true;
                case "sprite" when int.TryParse(value.TrimEnd("/ "), CultureInfo.InvariantCulture, out var index):
                    AddSprite(index);
                    return true;
                default:
                    // An unknown name, or a colour, size or sprite index that does not parse, ends
                    // here, and the tag then shows as typed.
                    return false;
            }
        }

        private bool Close(ReadOnlySpan<char> name)
        {
            switch (name)
            {
                case "b":
                    _boldDepth = Math.Max(0, _boldDepth - 1);
                    return true;
                case "link":
                    _link = null;
                    return true;
                case "color":
                    // With nothing open this changes nothing, but the tag still counts as read and
                    // does not show.
                    s_colors.TryPop(out _);
                    return true;
                case "size":
                    s_sizes.TryPop(out _);
                    return true;
                default:
                    return name is "sprite" or "br";
            }
        }

        private readonly void AddSprite(int index)
        {
            // The tag counts as read even when there is no sprite for the index, so it leaves
            // neither a gap nor its own text.
            if (style.Sprites?.Invoke(index) is not { } sprite)
                return;

            var character = Styled(TextCharacter.SpriteCodePoint);
            character.Sprite = sprite;
            // The width follows the sprite's proportions at the fixed height, plus a margin on
            // each side: at size 20, a sprite twice as wide as tall takes 20 * (2.2 + 0.32) = 50.4
            // units. Drawing uses the same two constants, so both have to change together.
            character.Advance = character.Size * (SpriteHeight * sprite.Size.X / sprite.Size.Y + 2 * SpriteMargin);
            characters.Add(character);
        }

        private readonly TextCharacter Styled(int codePoint) => new()
        {
            CodePoint = codePoint,
            Source = Position,
            Size = Size,
            Color = s_colors.TryPeek(out var color) ? color : null,
            Link = _link,
        };
    }
}

/// <summary>What a text looks like outside of any tag.</summary>
internal readonly record struct TextStyle(float FontSize, FontWeight Weight, bool RichText, Func<int, Sprite?>? Sprites);
