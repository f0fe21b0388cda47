namespace Morva.Dev;

/// <summary>Writes down the ways of drawing of a player's first minutes, which the game prepares while its window opens.</summary>
public static class DrawsCommand
{
    private static string RecipesFile => Path.Combine(ProjectFolder.Root, "src", "Morva.Desktop", Launch.DrawRecipesFile);

    private static string FirstRace => Path.Combine(ProjectFolder.Journeys, "window", "first-race.journey");

    public static int Run()
    {
        // The bench's play comes first, so that the main menu, the stable and the course lead the list.
        if (SpeedBench.Run("play", RecipesFile) != 0)
            return 1;

        using var display = VirtualDisplay.StartIfNeeded();
        int exitCode = new ChildRun(FirstRace, ["drive", FirstRace, "--window", "--recipes", RecipesFile]) { Display = display }.Run();
        Console.WriteLine($"{File.ReadAllLines(RecipesFile).Length} ways of drawing in {Path.GetRelativePath(ProjectFolder.Root, RecipesFile)}");
        return exitCode;
    }

    /// <summary>Adds to the file the recipes that it lacks, after those that it has.</summary>
    public static void Add(string file, IEnumerable<string> recipes)
    {
        var known = File.Exists(file) ? File.ReadAllLines(file).ToList() : [];
        File.WriteAllLines(file, known.Concat(recipes.Except(known)));
    }
}
