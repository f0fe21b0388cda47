namespace Morva.Engine.UI;

/// <summary>
/// Where a line may end: between English words, and between Japanese characters, unless punctuation or a per cent sign
/// would be stranded, or a date or a time of day would be cut in two.
/// </summary>
internal static class LineBreaking
{
    private const int FirstWideCodePoint = 0x2E80;

    private const string NeverStartsLine =
        "、。，．・：；？！ー〜～…‥々ゝゞヽヾ）］｝〉》」』】〕％ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.:;?!)]}%";

    private const string NeverEndsLine = "（［｛〈《「『【〔￥([{";

    private static readonly string[] HalfDayMarks = ["AM", "PM", "am", "pm", "午前", "午後"];

    /// <summary>Whether a line may end before the character at that place.</summary>
    public static bool CanBreak(ReadOnlySpan<TextCharacter> characters, int at)
    {
        ref readonly var before = ref characters[at - 1];
        ref readonly var after = ref characters[at];

        // A per cent sign or a closing mark stays with what it follows, even across a space, as in "100 %"; so does the
        // half of the day after its clock time, as in "12:05 PM".
        if (after.IsSpace || IsOneOf(after, NeverStartsLine))
            return false;
        if (before.IsSpace)
            return !FollowsClockTime(characters, at);
        if (IsOneOf(before, NeverEndsLine))
            return false;

        // A hyphen holds a number to what stands on each side of it, so that neither "06-Apr-2026" nor 「06-4月-2026」 breaks,
        // and it starts a line only after a space, as a minus sign.
        if (after.CodePoint == '-')
            return false;
        if (before.CodePoint == '-')
            return !IsDigit(after) && !(at >= 2 && IsDigit(characters[at - 2]));

        // A number keeps the unit or counter that follows it, as in 「4月」, and a half of the day is one word.
        if (IsDigit(before) && IsWide(after))
            return false;
        if (before.CodePoint == '午' && after.CodePoint is '前' or '後')
            return false;
        return IsWide(before) || IsWide(after);
    }

    /// <summary>Whether a character is a letter of a word rather than a space or a mark that may not start a line.</summary>
    public static bool IsLetter(in TextCharacter character) =>
        !character.IsSpace && !character.IsLineBreak && !IsOneOf(character, NeverStartsLine);

    /// <summary>Whether the kind of letter changes before the character at that place: kanji, hiragana, katakana or another.</summary>
    public static bool ChangesKind(ReadOnlySpan<TextCharacter> characters, int at) => KindOf(characters[at - 1]) != KindOf(characters[at]);

    public static bool IsWide(in TextCharacter character) => character.CodePoint >= FirstWideCodePoint && character.Sprite is null;

    private static bool FollowsClockTime(ReadOnlySpan<TextCharacter> characters, int at)
    {
        var before = at - 1;
        while (before > 0 && characters[before].IsSpace)
            before--;
        if (!IsDigit(characters[before]))
            return false;

        foreach (var mark in HalfDayMarks)
        {
            var end = at + mark.Length;
            if (end > characters.Length || (end < characters.Length && IsLatinLetter(characters[end])))
                continue;
            var matches = true;
            for (var i = 0; i < mark.Length && matches; i++)
                matches = characters[at + i].CodePoint == mark[i];
            if (matches)
                return true;
        }
        return false;
    }

    private static int KindOf(in TextCharacter character) => character.CodePoint switch
    {
        (>= 0x3041 and <= 0x309F) => 1,
        (>= 0x30A0 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) => 2,
        (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or 0x3005 or 0x3006 => 3,
        _ => 0,
    };

    private static bool IsDigit(in TextCharacter character) => character.CodePoint is (>= '0' and <= '9') or (>= '０' and <= '９');

    private static bool IsLatinLetter(in TextCharacter character) => character.CodePoint is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z');

    private static bool IsOneOf(in TextCharacter character, string set) =>
        character.CodePoint <= char.MaxValue && set.Contains((char)character.CodePoint);
}
