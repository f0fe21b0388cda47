using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Morva.Game.Shell;

public enum TagNodeType
{
    TYPE_TAGLINE,
    TYPE_TAGDIR,
}

/// <summary>A line or directory of a tag tree, and the lexical rules of the format.</summary>
public abstract class TagNode(TagNodeType type, string name)
{
    private readonly TagNodeType m_type = type;
    public TagNodeType Type => m_type;

    private string m_name = name;
    public string Name { get => m_name; protected set => m_name = value; }

    private TagDir? m_parent;
    public TagDir? Parent { get => m_parent; internal set => m_parent = value; }

    public static bool IsWhiteSpace(char c) => c is <= (char)30 or ' ';

    public static bool IsFloatChar(char c) => char.IsAsciiDigit(c) || c is '-' or '.' or 'E' or 'e' or 'f';

    /// <summary>Whole numbers are left to the parser of the number.</summary>
    public static bool IsIntChar(char c) => true;

    public static bool IsValidTagName([NotNullWhen(true)] string? name) =>
        !string.IsNullOrEmpty(name) && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    public static bool FindBeginBracket(ReadOnlySpan<char> buffer) => SkipWhiteSpace(buffer) is ['{', ..];

    /// <summary>
    /// Cuts the first line, and the run of breaks after it, off the front of the buffer. The cut text, breaks included, is
    /// appended to <paramref name="usedAppend"/> when one is given.
    /// </summary>
    public static string GetLine(ref ReadOnlySpan<char> buffer, StringBuilder? usedAppend = null)
    {
        const string Breaks = "\r\n\0";
        var end = buffer.IndexOfAny(Breaks);
        var line = end < 0 ? buffer : buffer[..end];
        var rest = buffer[line.Length..].TrimStart(Breaks);
        usedAppend?.Append(buffer[..(buffer.Length - rest.Length)]);
        buffer = rest;
        return line.ToString();
    }

    /// <summary>The line without its comment and surrounding white space. Only double quotes protect "//" and "#".</summary>
    public static string CleanString(string line)
    {
        var end = 0;
        for (var quoted = false; end < line.Length; end++)
        {
            quoted ^= line[end] == '"';
            if (!quoted && line.AsSpan(end) is ['#', ..] or ['/', '/', ..])
                break;
        }

        while (end > 0 && IsWhiteSpace(line[end - 1]))
            end--;

        return SkipWhiteSpace(line.AsSpan(0, end)).ToString();
    }

    /// <summary>The tokens of a line; none when it is blank.</summary>
    public static List<string> TokenizeLine(string line)
    {
        List<string> tokens = [];
        for (ReadOnlySpan<char> rest = CleanString(line); !rest.IsEmpty; rest = SkipWhiteSpace(rest))
            tokens.Add(CutToken(ref rest));

        return tokens;
    }

    private static string CutToken(ref ReadOnlySpan<char> rest)
    {
        var first = rest[0];
        var length = first switch
        {
            '"' or '\'' => LengthThrough(rest, first),
            '(' => LengthThrough(rest, ')'),
            '[' => LengthThrough(rest, ']'),
            _ => PlainLength(rest),
        };
        var token = rest[..length];
        rest = rest[length..];

        // An unterminated quote loses its last character, as if that were the closing quote.
        return first is '"' or '\'' ? token[1..Math.Max(1, length - 1)].ToString() : token.ToString();
    }

    private static int LengthThrough(ReadOnlySpan<char> text, char closer) =>
        text[1..].IndexOf(closer) is >= 0 and var at ? at + 2 : text.Length;

    private static int PlainLength(ReadOnlySpan<char> text)
    {
        var length = 0;
        while (length < text.Length && !IsWhiteSpace(text[length]))
            length++;

        return length;
    }

    private static ReadOnlySpan<char> SkipWhiteSpace(ReadOnlySpan<char> text)
    {
        while (!text.IsEmpty && IsWhiteSpace(text[0]))
            text = text[1..];

        return text;
    }
}
