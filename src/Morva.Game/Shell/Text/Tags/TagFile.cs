/*
 * Holds one tag tree and finds its entries by path. Each load empties the same Root and parses
 * into it, so the text's outer directory becomes Root and its name is not part of a path. A
 * missing file or resource loads as empty text, which has no header and so counts as failed.
 */
namespace Morva.Game.Shell;

/// <summary>One parsed tag-tree text. Mind that the loaders return true when they <b>failed</b>.</summary>
public sealed class TagFile
{
    private readonly TagDir m_root = new("TagFile");
    public TagDir Root => m_root;

    public static TagDir? GetNextDir(TagDir? last, string? attribute = null) => last?.Parent?.GetNextDir(last, attribute);

    public static TagLine? GetNextTag(TagLine? last) => last?.Parent?.GetNextTag(last);

    public bool LoadResource(string path) => LoadFromData(AssetStore.Current.Get<string>(path) ?? "");

    public bool Load(string fileName) => LoadFromData(File.Exists(fileName) ? File.ReadAllText(fileName) : "");

    public bool LoadFromData(string text)
    {
        Root.Clear();
        var buffer = text.AsSpan();
        return !Root.ParseRecursive(ref buffer);
    }

    public TagDir? GetDir(string path, string? attribute = null) => Root.GetDir(path, attribute);

    public TagLine? GetTag(string path)
    {
        var separator = path.LastIndexOfAny(['/', '\\']);
        // For "A/B/x" the directory is "A/B" and the name "x"; a bare "x" is looked up in Root.
        var name = path[(separator + 1)..];
        return name.Length == 0 ? null : GetDir(path[..Math.Max(separator, 0)])?.GetTag(name);
    }
}
