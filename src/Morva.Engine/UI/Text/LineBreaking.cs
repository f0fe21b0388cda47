namespace Morva.Engine.UI;

/// <summary>
/// Where a line may end: between English words, and between Japanese characters, unless punctuation or a per cent sign
/// would be stranded.
/// </summary>
internal static class LineBreaking
{
    private const int FirstWideCodePoint = 0x2E80;

    private const string NeverStartsLine =
        "、。，．・：；？！ー〜～…‥々ゝゞヽヾ）］｝〉》」』】〕％ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.:;?!)]}%";

    private const string NeverEndsLine = "（［｛〈《「『【〔￥([{";

    public static bool CanBreak(in TextCharacter before, in TextCharacter after)
    {
        // A per cent sign or a closing mark stays with what it follows, even across a space, as in "100 %".
        if (after.IsSpace || IsOneOf(after, NeverStartsLine))
            return false;
        if (before.IsSpace)
            return true;
        if (IsOneOf(before, NeverEndsLine))
            return false;
        if (before.CodePoint == '-')
            return after.CodePoint is < '0' or > '9';
        return IsWide(before) || IsWide(after);
    }

    private static bool IsWide(in TextCharacter character) => character.CodePoint >= FirstWideCodePoint && character.Sprite is null;

    private static bool IsOneOf(in TextCharacter character, string set) =>
        character.CodePoint <= char.MaxValue && set.Contains((char)character.CodePoint);
}
