/*
 * Reads the nested brace text of a tag tree into directories and lines, and lets callers search
 * and edit the result. ParseRecursive checks the header, then walks the body line by line, handing
 * a nested directory's text to a new child and other lines with content to a TagLine, all over one
 * shared buffer that each call shortens. Children sit both in a list of their kind and in m_nodes,
 * so adding and removing has to change the two together.
 */
namespace Morva.Game.Shell;

/// <summary>A named directory of lines and further directories.</summary>
public sealed class TagDir(string name, string? attribute = null) : TagNode(TagNodeType.TYPE_TAGDIR, name)
{
    private readonly List<TagLine> m_lines = [];
    private readonly List<TagDir> m_dirs = [];

    /// <summary>Lines and directories together, in the order in which they were added.</summary>
    private readonly List<TagNode> m_nodes = [];

    private string? m_attribute = attribute;
    public string? Attribute { get => m_attribute; private set => m_attribute = value; }

    public IReadOnlyList<TagNode> Nodes => m_nodes;

    public IReadOnlyList<TagLine> Lines => m_lines;

    public IReadOnlyList<TagDir> Dirs => m_dirs;

    /// <summary>Reads one directory off the front of the buffer; false when the text is malformed.</summary>
    public bool ParseRecursive(ref ReadOnlySpan<char> buffer)
    {
        if (!ParseHeader(ref buffer))
            return false;

        while (!buffer.IsEmpty)
        {
            var fromThisLine = buffer;
            var line = CleanString(GetLine(ref buffer));
            if (line.Length == 0)
                continue;

            if (line[0] == '}')
                break;

            // A line opens a directory only if the next character that is not white space is '{'
            // and its first token is a valid name. The buffer then goes back to that line, because
            // the child's ParseHeader has to read it: "Item big" followed by "{" becomes directory
            // Item with attribute big.
            if (FindBeginBracket(buffer) && IsValidTagName(TokenizeLine(line)[0]))
            {
                buffer = fromThisLine;
                if (!AddDir("").ParseRecursive(ref buffer))
                    return false;
            }
            else
            {
                AddLine("").ParseFromLine(line);
            }
        }

        return true;
    }

    public TagLine? GetTag(string name) => Lines.FirstOrDefault(line => line.Name == name);

    /// <summary>Follows a path separated by slashes or backslashes. Letter case is ignored in names and attribute.</summary>
    public TagDir? GetDir(string path, string? attribute = null)
    {
        if (path.Length == 0)
            return Has(attribute) ? this : null;

        // Only the last segment is tested against the attribute, and an earlier one settles on its
        // first namesake: "A/B" looks for B in the first A alone.
        var segments = path.Split(['/', '\\'], 2);
        var named = Dirs.Where(dir => Same(dir.Name, segments[0]));
        return segments.Length == 1
            ? named.FirstOrDefault(dir => dir.Has(attribute))
            : named.FirstOrDefault()?.GetDir(segments[1], attribute);
    }

    /// <summary>
    /// Null also when the line is no longer in this directory, so fetch the next line before
    /// removing the current one.
    /// </summary>
    public TagLine? GetNextTag(TagLine last) => After(last).FirstOrDefault(line => line.Name == last.Name);

    public TagDir? GetNextDir(TagDir last, string? attribute = null) =>
        After(last).FirstOrDefault(dir => Same(dir.Name, last.Name) && dir.Has(attribute));

    public TagLine AddLine(string name) => Adopt(m_lines, new TagLine(name));

    public TagDir AddDir(string name, string? attribute = null) => Adopt(m_dirs, new TagDir(name, attribute));

    public void RemoveLine(TagLine line)
    {
        m_lines.Remove(line);
        m_nodes.Remove(line);
    }

    public void RemoveDir(TagDir dir)
    {
        m_dirs.Remove(dir);
        m_nodes.Remove(dir);
    }

    public void Clear()
    {
        m_lines.Clear();
        m_dirs.Clear();
        m_nodes.Clear();
    }

    private static bool Same(string? a, string b) => string.Equals(a, b, StringComparison.OrdinalIgnoreCase);

    private bool ParseHeader(ref ReadOnlySpan<char> buffer)
    {
        var header = TokenizeLine(GetLine(ref buffer));
        // No token at all, or a third one, makes the parse fail.
        if (header.Count is not (1 or 2) || !IsValidTagName(header[0]))
            return false;

        Name = header[0];
        Attribute = header.ElementAtOrDefault(1) ?? Attribute;

        var line = "";
        while (line.Length == 0 && !buffer.IsEmpty)
            line = CleanString(GetLine(ref buffer));

        return line.StartsWith('{');
    }

    /// <summary>
    /// A null request matches any directory, but a directory without an attribute matches no other
    /// request.
    /// </summary>
    private bool Has(string? attribute) => attribute is null || Same(Attribute, attribute);

    private IEnumerable<T> After<T>(T last) where T : TagNode => m_nodes.SkipWhile(node => node != last).Skip(1).OfType<T>();

    private T Adopt<T>(List<T> kind, T child) where T : TagNode
    {
        child.Parent = this;
        kind.Add(child);
        m_nodes.Add(child);
        return child;
    }
}
