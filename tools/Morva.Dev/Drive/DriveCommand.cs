namespace Morva.Dev;

/// <summary>Plays one script.</summary>
public static class DriveCommand
{
    public static int Run(string[] args)
    {
        var line = new CommandLine(args, ["data", "seed", "size", "language", "captures", "stretch", "recipes"], ["window", "log"]);
        if (line.Operands is not [var path])
            throw new StartUpException("usage: ./dev drive SCRIPT [--window] [--data DIR] [--seed N]");

        var script = new Script(path);
        bool takesPictures = line.Has("captures") || script.Lines.Exists(step => step.Verb == "shot");
        var presence = line.Has("window") ? Presence.Live : takesPictures ? Presence.Photographed : Presence.Headless;
        using var temporary = line.Has("data") ? null : new TemporaryFolder();
        string data = temporary?.Path ?? line["data"]!;

        using var display = presence == Presence.Headless ? null : VirtualDisplay.StartIfNeeded();
        if (line.Has("stretch") || (display is null && script.StretchCount == 1))
            return Play(script, line, data, presence);

        return Enumerable.Range(0, script.StretchCount)
            .Select(stretch => new ChildRun(path, ["drive", .. args, "--data", data, "--stretch", $"{stretch}"]) { Display = display }.Run())
            .FirstOrDefault(exitCode => exitCode != 0);
    }

    private static int Play(Script script, CommandLine line, string data, Presence presence)
    {
        var errors = new List<string>();
        Log.Written += (level, text) =>
        {
            if (line.Has("log"))
                Console.WriteLine(text);
            else if (level == LogLevel.Error)
                errors.Add($"logged: {text}\n");
        };

        int stretch = line.Number("stretch", 0);
        using var game = new DrivenGame(new DriveOptions
        {
            DataFolder = data,
            Presence = presence,
            Seed = line.Number("seed", 1),
            Size = Settings.ParseSize(line["size"] ?? "1280x720"),
            Japanese = line["language"] == "jp",
            ClockOffset = TimeSpan.FromHours(stretch),
        });
        game.Loop.Service<Captures>().Folder = line["captures"];
        if (line["recipes"] is not null)
            game.Window?.Renderer.RecordRecipes();

        foreach (var step in script.Stretch(stretch))
        {
            try
            {
                StepCatalog.Run(game, step.Text);
            }
            catch (Exception error)
            {
                string reason = error is StepFailedException ? error.Message : error.ToString();
                Console.Error.WriteLine($"{step}\n{reason}\n{string.Concat(errors.TakeLast(5))}{ScreenState.Describe()}");
                return 1;
            }
        }

        List<string> complaints = [.. game.Audit(), .. game.Loop.Service<Captures>().Complaints];
        complaints.ForEach(Console.Error.WriteLine);
        if (line["recipes"] is { } recipesFile && game.Window is { } window && complaints.Count == 0)
            DrawsCommand.Add(recipesFile, window.Renderer.RecordedRecipes);
        return complaints.Count == 0 ? 0 : 1;
    }
}
