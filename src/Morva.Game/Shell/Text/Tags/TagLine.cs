/*
 * Holds a line's name and its arguments as raw text, turning them into numbers, vectors and
 * colours only when asked. ParseFromLine fills the list from text and the AddTag methods append to
 * it, while the GetArg readers count from 0 at the first argument after the name. Vectors, colours
 * and quaternions are written by AddList as one bracketed argument and read back by ReadList.
 * Numbers go through the invariant culture, so the decimal sign is a point whatever the system's
 * language.
 */
using System.Globalization;

namespace Morva.Game.Shell;

/// <summary>A named line of arguments. A reader gives false and its default for a missing or malformed argument.</summary>
public sealed class TagLine(string name) : TagNode(TagNodeType.TYPE_TAGLINE, name)
{
    private const float ByteToUnit = 0.003921569f;
    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    private readonly List<string> m_tags = [];

    public int ArgCount => m_tags.Count;

    /// <summary>
    /// Replaces name and arguments; a blank or comment-only line leaves both empty and gives false.
    /// </summary>
    public bool ParseFromLine(string line)
    {
        var tokens = TokenizeLine(line);
        Name = tokens.FirstOrDefault("");
        m_tags.Clear();
        m_tags.AddRange(tokens.Skip(1));
        return tokens.Count > 0;
    }

    public void Clear() => m_tags.Clear();

    public string? GetOrgArg(int index) => m_tags.ElementAtOrDefault(index);

    public override string ToString() => string.Join(' ', m_tags.Prepend(Name));

    public bool GetArgString(int index, out string value)
    {
        // The tokenizer has already taken the quotes off a parsed argument, but AddTag can store
        // them, so one pair is removed here.
        var argument = GetOrgArg(index);
        value = argument is ['"', .. var inner, '"'] ? inner : argument ?? "";
        return argument is not null;
    }

    public bool GetArgInt(int index, out int value) => int.TryParse(GetOrgArg(index), Culture, out value);

    public bool GetArgDword(int index, out uint value) => uint.TryParse(GetOrgArg(index), Culture, out value);

    /// <summary>Pairs and 16-bit words are not read from these files.</summary>
    public static bool GetArgInt2(int index, out (int, int) value)
    {
        value = default;
        return false;
    }

    /// <inheritdoc cref="GetArgInt2"/>
    public static bool GetArgWord(int index, out ushort value)
    {
        value = 0;
        return false;
    }

    public bool GetArgInt64(int index, out long value) => long.TryParse(GetOrgArg(index), Culture, out value);

    public bool GetArgFloat(int index, out float value) => float.TryParse(GetOrgArg(index), Culture, out value);

    public bool GetArgBool(int index, out bool value)
    {
        var argument = GetOrgArg(index) ?? "";
        var word = argument.ToUpperInvariant();
        // The words are matched in any letter case, the first character only as '1', 'Y', '0' or
        // 'N': "yes" and "10" are true, while "y" is not recognised and gives false with a false
        // result.
        value = word is "TRUE" or "YES" || argument is ['1' or 'Y', ..];
        return value || word is "FALSE" or "NO" || argument is ['0' or 'N', ..];
    }

    public bool GetArgVector2(int index, out Vector2 value)
    {
        // Three numbers in a list for two still fill the value with the first two, although the
        // result is false; the zero vector stands for a list that is missing or too short.
        var numbers = ReadList(index, 2, out var exact);
        value = numbers is null ? Vector2.Zero : new Vector2(numbers);
        return exact;
    }

    public bool GetArgVector3(int index, out Vector3 value)
    {
        var numbers = ReadList(index, 3, out var exact);
        value = numbers is null ? Vector3.Zero : new Vector3(numbers);
        return exact;
    }

    /// <summary>A colour with any channel above 1 counts from 0 to 255, unless <paramref name="bForceFloat"/> is set.</summary>
    public bool GetArgColor(int index, out Color value, bool bForceFloat)
    {
        var numbers = ReadList(index, 4, out var exact) ?? [1, 1, 1, 1];
        // The largest channel decides for all four, alpha included: "[255 0 0 1]" becomes about
        // (1, 0, 0, 0.004), while "[1 0 0 1]" is kept.
        var scale = !bForceFloat && numbers.Max() > 1 ? ByteToUnit : 1;
        value = new Color(numbers[0] * scale, numbers[1] * scale, numbers[2] * scale, numbers[3] * scale);
        return exact;
    }

    /// <summary>
    /// Also scales a list that has a channel above 1.
    /// </summary>
    public bool GetArgRawFloatColor(int index, out Color value) => GetArgColor(index, out value, bForceFloat: false);

    public bool GetArgQuaternion(int index, out Quaternion value, bool bNormalized)
    {
        var numbers = ReadList(index, 4, out var exact) ?? [0, 0, 0, 1];
        value = new Quaternion(numbers[0], numbers[1], numbers[2], numbers[3]);
        if (bNormalized)
            value = Quaternion.Normalize(value);

        return exact;
    }

    /// <summary>
    /// Quotes keep a text with spaces together as one token when the output of ToString is parsed
    /// again.
    /// </summary>
    public void AddTag(string text, bool bAddQuotes = false) => m_tags.Add(bAddQuotes ? $"\"{text}\"" : text);

    public void AddTagInt(int value) => AddTag(value.ToString(Culture));

    public void AddTagDword(uint value) => AddTag(value.ToString(Culture));

    public void AddTagFloat(float value) => AddTag(value.ToString(Culture));

    public void AddTagBool(bool value) => AddTagInt(value ? 1 : 0);

    public void AddTagVector2(Vector2 value) => AddList(value.X, value.Y);

    public void AddTagVector3(Vector3 value) => AddList(value.X, value.Y, value.Z);

    /// <summary>
    /// Throws when the array has fewer than two numbers; any beyond the second are dropped.
    /// </summary>
    public void AddTagInt2(int[] values) => AddList(values[..2]);

    public void AddTagInt3(int[] values) => AddList(values[..3]);

    public void AddTagColor(Color value) => AddList(value.R, value.G, value.B, value.A);

    public void AddTagQuaternion(Quaternion value) => AddList(value.X, value.Y, value.Z, value.W);

    private static ReadOnlySpan<char> SkipSeparators(ReadOnlySpan<char> text)
    {
        while (IsWhiteSpace(text[0]) || text[0] == ',')
            text = text[1..];

        return text;
    }

    private void AddList<T>(params T[] numbers) where T : IFormattable =>
        AddTag($"[{string.Join(' ', numbers.Select(number => number.ToString(null, Culture)))}]");

    /// <summary>The first numbers of a bracketed list; null when it has too few. Not exact when it has too many.</summary>
    private float[]? ReadList(int index, int count, out bool exact)
    {
        exact = false;
        if (GetOrgArg(index) is not ['(' or '[', .., ')' or ']'] list)
            return null;

        // The closing bracket stops every scan below.
        var rest = list.AsSpan(1);
        var numbers = new float[count];
        for (var i = 0; i < count; i++)
        {
            rest = SkipSeparators(rest);
            var length = 0;
            while (IsFloatChar(rest[length]))
                length++;

            if (length == 0)
                return null;

            // A run such as "1-2" consists of number characters but does not parse; it counts as 0
            // and the reading goes on.
            numbers[i] = float.TryParse(rest[..length], Culture, out var number) ? number : 0;
            rest = rest[length..];
        }

        exact = SkipSeparators(rest)[0] is ')' or ']';
        return numbers;
    }
}
