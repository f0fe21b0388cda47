/*
 * Hands the registry one text loader per embedded .txt resource, and two more whose text is put
 * together from the catalog for English and Japanese. Each loader is a delegate, so the reading or
 * building happens when that delegate runs. ResourceNames lists the same resources by bare name,
 * without language or folder.
 */
using Morva.Catalog;

namespace Morva.Content;

/// <summary>The text files under Text/EN and Text/JP, and the catalog's names and descriptions.</summary>
internal sealed class TextContent : IContentArea
{
    // The catalog's names and descriptions, of horses above all, are written out as the last resource.
    private const string CatalogResource = "horse_name";
    private const string Extension = ".txt";

    /// <summary>
    /// A name found in both language folders collapses to one entry; ordinal order keeps the list
    /// the same on every machine.
    /// </summary>
    public static IEnumerable<string> ResourceNames => Files.Select(Path.GetFileNameWithoutExtension).OfType<string>()
        .Distinct().Order(StringComparer.Ordinal).Append(CatalogResource);

    private static IEnumerable<string> Files => typeof(TextContent).Assembly.GetManifestResourceNames()
        .Where(name => name.StartsWith("Text/", StringComparison.Ordinal) && name.EndsWith(Extension, StringComparison.Ordinal));

    public void Register(ContentRegistry content)
    {
        // The key is the resource name less its four-character extension: Text/EN/menu.txt would
        // become Text/EN/menu.
        foreach (var file in Files)
            content.Data(file[..^Extension.Length], () => Read(file));

        content.Data(LocalizationManager.ResourcePath(LanguageSupported.EN, CatalogResource), () => CatalogFile(text => text.En));
        content.Data(LocalizationManager.ResourcePath(LanguageSupported.JP, CatalogResource), () => CatalogFile(text => text.Ja));
        content.Manager(() => new LocalizationManager());
    }

    private static string Read(string file)
    {
        // A resource that cannot be found reads as an empty string, because Stream.Null takes its
        // place.
        using var reader = new StreamReader(typeof(TextContent).Assembly.GetManifestResourceStream(file) ?? Stream.Null);
        return reader.ReadToEnd();
    }

    private static string CatalogFile(Func<LocalText, string> language)
    {
        // Each row must stay on one line with one pair of double quotes, so a line break becomes a
        // backslash and an n, and inner double quotes become single ones.
        var lines = CatalogTexts.All().Concat(Race.OpponentPools.Names())
            .Select(row => $"{row.Key} \"{language(row.Text).Replace("\n", "\\n").Replace('"', '\'')}\"");
        return string.Join('\n', [CatalogResource, "{", .. lines, "}"]);
    }
}

public static class LocalTexts
{
    /// <summary>A catalog text in the current language.</summary>
    public static string Localized(this LocalText text) => LocalizationManager.IsJapanese ? text.Ja : text.En;
}
