/*
 * Loads a table embedded in the assembly, drops its heading line and splits the rest at each
 * comma, so no cell can contain one.
 */
using System.Globalization;

namespace Morva.Content.Horses;

/// <summary>Reads the comma-separated tables that lie beside the models.</summary>
internal static class Sheet
{
    public static IEnumerable<string[]> Rows(string file)
    {
        using Stream stream =
            typeof(Sheet).Assembly.GetManifestResourceStream($"Horses/{file}") ?? throw new FileNotFoundException(file);
        using var reader = new StreamReader(stream);
        // The text is read before the reader closes, but lines are split into cells only as the
        // caller enumerates, and again on each pass.
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(1).Select(line => line.Split(','));
    }

    public static float Number(string cell) => float.Parse(cell, CultureInfo.InvariantCulture);
}
