namespace Morva.Dev;

/// <summary>
/// Plays every ".journey" script below a folder. Those in a folder named "window" play in a real window, and those in one named
/// "lan" on a server that listens on the home network.
/// </summary>
public static class JourneysCommand
{
    public static int Run(string[] args)
    {
        var line = new CommandLine(args, ["only"], []);
        string folder = line.Operands.FirstOrDefault() ?? ProjectFolder.Journeys;
        var journeys = Directory.GetFiles(folder, "*.journey", SearchOption.AllDirectories)
            .Select(path => (Path: path, Name: Path.GetRelativePath(folder, path), InWindow: Directory.GetParent(path)?.Name == "window"))
            .Where(journey => journey.Name.Contains(line["only"] ?? ""))
            .OrderByDescending(journey => journey.InWindow)
            .ThenBy(journey => journey.Name)
            .ToList();

        // A window journey's real keys go to whichever window has the focus, and a window that opens takes it. Side by side on
        // one screen, one game would type into another's window, so each gets a screen of its own.
        var displays = new List<VirtualDisplay>();
        try
        {
            var runs = journeys.Select(journey => new ChildRun(journey.Name, [
                "drive", journey.Path,
                .. journey.InWindow ? ["--window"] : Array.Empty<string>(),
                .. Directory.GetParent(journey.Path)?.Name == "lan" ? ["--lan"] : Array.Empty<string>()])
            {
                Display = journey.InWindow ? Started(displays) : null,
            }).ToList();
            return runs.Count > 0 && ChildRun.RunAll("journeys", runs) == 0 ? 0 : 1;
        }
        finally
        {
            displays.ForEach(display => display.Dispose());
        }
    }

    private static VirtualDisplay Started(List<VirtualDisplay> displays)
    {
        var display = VirtualDisplay.Start();
        displays.Add(display);
        return display;
    }
}
