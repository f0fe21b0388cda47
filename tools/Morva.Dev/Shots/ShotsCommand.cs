/*
 * Runs tours and picture sheets as child runs and turns their failures into an exit code of 0 or
 * 1. Run saves captures and then builds contact sheets from the folder; CheckLayouts plays the
 * same tours without saving and also fails if some window is never captured.
 */
using Morva.Content;

namespace Morva.Dev;

/// <summary>Plays the tours, scripts that visit every window, in both languages.</summary>
public static class ShotsCommand
{
    private static readonly string[] Languages = ["en", "jp"];

    public static int Run(string[] args)
    {
        var line = new CommandLine(args, ["size", "only", "language"], []);
        if (line.Operands is not [var folder])
            throw new StartUpException("usage: ./dev shots DIR [--size WxH] [--only TEXT] [--language en|jp]");

        Directory.CreateDirectory(folder);
        // A missing --only becomes an empty string, which each name contains, so everything runs.
        // --language narrows the tours but not these sheets.
        var sheets = SheetCommand.Names.Where(name => name.Contains(line["only"] ?? "")).Select(name => new ChildRun(name, "sheet", name, folder));
        int failed = ChildRun.RunAll("shots", [.. Tours(line, "--captures", folder, "--size", line["size"] ?? "1280x720"), .. sheets]);
        foreach (string language in Languages)
            ContactSheet.WriteAll(folder, language);
        return failed == 0 ? 0 : 1;
    }

    public static int CheckLayouts(string[] args)
    {
        var line = new CommandLine(args, ["only", "language"], []);
        int failed = ChildRun.RunAll("layouts", [.. Tours(line)]);
        // Skipped under --only, where a narrowed check should not fail over windows that belong to
        // other tours.
        var unvisited = line.Has("only") ? [] : UnvisitedWindows();
        unvisited.ForEach(window => Console.WriteLine($"No tour captures the window {window}."));
        return failed + unvisited.Count == 0 ? 0 : 1;
    }

    private static string[] TourFiles => Directory.GetFiles(ProjectFolder.Tours, "*.tour", SearchOption.AllDirectories);

    /// <summary>
    /// Pairs each matching tour with each language: three tours give six runs, or three with
    /// --language en.
    /// </summary>
    private static IEnumerable<ChildRun> Tours(CommandLine line, params string[] options) =>
        from path in TourFiles.Order()
        let name = Path.GetFileNameWithoutExtension(path)
        where name.Contains(line["only"] ?? "")
        from language in Languages
        where language == (line["language"] ?? language)
        select new ChildRun($"{name}.{language}", ["drive", path, "--language", language, .. options]);

    /// <summary>
    /// Reads the tour scripts instead of playing them. The content must be installed first, as it
    /// fills the registry that is compared here.
    /// </summary>
    private static List<string> UnvisitedWindows()
    {
        using var loop = GameLoop.Headless();
        MorvaContent.Install(loop);
        var captured = TourFiles.SelectMany(path => new Script(path).Lines)
            .Where(step => step.Verb is "capture" or "capture-now")
            .Select(step => Captures.WindowOf(step.Text.Split(' ')[^1]));
        return [.. ContentRegistry.Current.Windows.Select(window => window.Id.ToString()).Except(captured)];
    }
}
