namespace Morva.Dev;

/// <summary>Plays every ".journey" script below a folder. Those in a folder named "window" play in a real window.</summary>
public static class JourneysCommand
{
    public static int Run(string[] args)
    {
        var line = new CommandLine(args, ["only"], []);
        string folder = line.Operands.FirstOrDefault() ?? ProjectFolder.Journeys;
        var runs = Directory.GetFiles(folder, "*.journey", SearchOption.AllDirectories)
            .Select(path => (Path: path, Name: Path.GetRelativePath(folder, path), InWindow: Directory.GetParent(path)?.Name == "window"))
            .Where(journey => journey.Name.Contains(line["only"] ?? ""))
            .OrderByDescending(journey => journey.InWindow)
            .ThenBy(journey => journey.Name)
            .Select(journey => new ChildRun(journey.Name, journey.InWindow ? ["drive", journey.Path, "--window"] : ["drive", journey.Path]))
            .ToList();
        return runs.Count > 0 && ChildRun.RunAll("journeys", runs) == 0 ? 0 : 1;
    }
}
