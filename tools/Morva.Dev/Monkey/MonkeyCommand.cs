/*
 * Plays random input against a driven game, in this process for one seed or through child
 * processes for a range of seeds. A single run prints the scenes and windows it reached and a
 * summary line; when it fails it also saves its script and prints the end of it. With --seeds,
 * each child gets the same command without that option, so it takes the single-run path, and one
 * Coverage object collects the finished runs and prints once all have ended. Both paths return 0
 * for success and 1 for failure.
 */
using System.Diagnostics;

namespace Morva.Dev;

/// <summary>Lets the monkey loose for one seed, or for several, each in a process of its own.</summary>
public static class MonkeyCommand
{
    private const int LinesShown = 25;

    public static int Run(string[] args)
    {
        var line = new CommandLine(args, ["seed", "seeds", "steps", "jobs"], ["faults"]);
        int seed = line.Number("seed", 1);
        int steps = line.Number("steps", 5000);
        return line.Has("seeds") ? RunMany(line, seed, steps) : RunOne(seed, steps, line.Has("faults"));
    }

    private static int RunOne(int seed, int steps, bool withFaults)
    {
        var watch = Stopwatch.StartNew();
        // These are disposed in reverse order, so the game closes before the folder that holds its
        // data goes.
        using var data = new TemporaryFolder();
        using var game = new DrivenGame(new DriveOptions { DataFolder = data.Path, Seed = seed });
        var monkey = new Monkey(game, withFaults);
        bool passed = true;
        try
        {
            monkey.Play(steps);
        }
        catch (Exception error)
        {
            passed = false;
            // A failed step is told by its message alone; another exception prints in full, with
            // its stack trace. Catching it here lets the summary below print for a failed run too.
            Console.WriteLine($"{(error is StepFailedException ? error.Message : error)}\n{ScreenState.Describe()}");
            PrintScript(monkey, seed, withFaults);
        }

        Console.WriteLine($"scenes: {string.Join(' ', monkey.ScenesReached)}");
        Console.WriteLine($"{Coverage.Heading} {string.Join(' ', monkey.WindowsReached)}");
        Console.WriteLine($"{(passed ? "passed" : "FAILED")} seed {seed} steps {monkey.Steps} rounds {monkey.Rounds} "
            + $"scenes {monkey.ScenesReached.Count} windows {monkey.WindowsReached.Count} requests {game.Network.Requests} "
            + $"faults {game.Network.Faults} game_seconds {Time.UnscaledNow:0} seconds {watch.Elapsed.TotalSeconds:0.0}");
        return passed ? 0 : 1;
    }

    private static void PrintScript(Monkey monkey, int seed, bool withFaults)
    {
        string folder = Directory.CreateDirectory(Path.Combine(ProjectFolder.Root, "artifacts", "monkey")).FullName;
        // The mode is part of the name, so seed 7 gives seed-7.steps and seed-7-faults.steps, and
        // neither run overwrites the other.
        string path = Path.GetRelativePath(".", Path.Combine(folder, $"seed-{seed}{(withFaults ? "-faults" : "")}.steps"));
        File.WriteAllLines(path, monkey.Script);
        Console.WriteLine($"The script ends:\n  {string.Join("\n  ", monkey.Script.TakeLast(LinesShown))}");
        Console.WriteLine($"To replay all {monkey.Script.Count} lines: ./dev drive {path} --seed {seed}");
    }

    private static int RunMany(CommandLine line, int firstSeed, int steps)
    {
        var coverage = new Coverage();
        // Without --faults each seed runs twice, so --seed 5 --seeds 3 makes six runs, for seeds
        // 5, 6 and 7; with it there are three.
        string[][] modes = line.Has("faults") ? [["--faults"]] : [[], ["--faults"]];
        var runs = from seed in Enumerable.Range(firstSeed, line.Number("seeds", 1))
                   from mode in modes
                   let options = (string[])["--seed", $"{seed}", "--steps", $"{steps}", .. mode]
                   select new ChildRun(string.Join(' ', options), ["monkey", .. options]) { Finished = coverage.Add };
        int failed = ChildRun.RunAll("monkey", [.. runs], line.Has("jobs") ? line.Number("jobs", 1) : null);
        coverage.Print();
        return failed == 0 ? 0 : 1;
    }
}
