/*
 * Plays a script against a driven game and returns 0 only when the steps pass and the closing
 * audit is clean. Run picks the route: a process started with --party takes its steps from the
 * journey that started it, a script with named players goes to Parties, and any other is played
 * here or split into child processes, one per stretch. Those children come back through Run with
 * --stretch, which leads to Play. Errors logged meanwhile gather in one list, which TryStep quotes
 * when a step fails.
 */
namespace Morva.Dev;

/// <summary>Plays one script.</summary>
public static class DriveCommand
{
    public static int Run(string[] args)
    {
        var line = new CommandLine(
            args, ["data", "seed", "size", "language", "captures", "stretch", "recipes", "party", "server", "server-fingerprint", "client-secret", "presence", "clock"],
            ["window", "log", "lan"]);
        if (line.Operands is not [var path])
            throw new StartUpException("usage: ./dev drive SCRIPT [--window] [--lan] [--data DIR] [--seed N]");

        // Subscribes before any game exists, so that errors logged while one starts are caught
        // too.
        var errors = CollectErrors(line);
        if (line.Has("party"))
            return Parties.PlayAs(line, (game, step) => TryStep(game, step, errors));

        var script = new Script(path);
        if (Parties.AreIn(script))
            return Parties.Play(script, line);
        if (line.Has("lan"))
            throw new StartUpException("--lan is for a journey of several players, whose games reach the server over the network.");

        bool takesPictures = line.Has("captures") || script.Lines.Exists(step => step.Verb == "shot");
        var presence = line.Has("window") ? Presence.Live : takesPictures ? Presence.Photographed : Presence.Headless;
        using var temporary = TemporaryFolder.ForData(line, out string data);

        using var display = presence == Presence.Headless ? null : VirtualDisplay.StartIfNeeded();
        if (line.Has("stretch") || (display is null && script.StretchCount == 1))
            return Play(script, line, data, presence, errors);

        // Select is lazy, so each child starts only after the one before has exited with 0. With
        // three stretches, if stretch 1 exits with 1, stretch 2 never starts and 1 is returned; if
        // all pass, the default, 0, is.
        return Enumerable.Range(0, script.StretchCount)
            .Select(stretch => new ChildRun(path, ["drive", .. args, "--data", data, "--stretch", $"{stretch}"]) { Display = display }.Run())
            .FirstOrDefault(exitCode => exitCode != 0);
    }

    private static int Play(Script script, CommandLine line, string data, Presence presence, List<string> errors)
    {
        // Also sets the clock: stretch 2 starts two hours ahead of stretch 0.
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
            if (TryStep(game, step.Text, errors) is { } failure)
            {
                Console.Error.WriteLine($"{step}\n{failure}");
                return 1;
            }
        }

        // Reached only when every step passed, so a run can still fail here on what no step
        // noticed.
        List<string> complaints = [.. game.Audit(), .. game.Loop.Service<Captures>().Complaints];
        complaints.ForEach(Console.Error.WriteLine);
        if (line["recipes"] is { } recipesFile && game.Window is { } window && complaints.Count == 0)
            DrawsCommand.Add(recipesFile, window.Renderer.RecordedRecipes);
        return complaints.Count == 0 ? 0 : 1;
    }

    /// <summary>Plays a step, and returns why it failed with what the game logged and shows, or null.</summary>
    private static string? TryStep(DrivenGame game, string step, List<string> errors)
    {
        try
        {
            StepCatalog.Run(game, step);
            return null;
        }
        catch (Exception error)
        {
            string reason = error is StepFailedException ? error.Message : error.ToString();
            // The list is not cleared between steps, so these last five may stem from earlier
            // ones. With --log it stays empty, as the text has gone to the console.
            return $"{reason}\n{string.Concat(errors.TakeLast(5))}{ScreenState.Describe()}";
        }
    }

    private static List<string> CollectErrors(CommandLine line)
    {
        var errors = new List<string>();
        Log.Written += (level, text) =>
        {
            if (line.Has("log"))
                Console.WriteLine(text);
            else if (level == LogLevel.Error)
                errors.Add($"logged: {text}\n");
        };
        return errors;
    }
}
