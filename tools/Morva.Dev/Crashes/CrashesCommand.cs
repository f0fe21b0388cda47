/*
 * Checks that the game survives sudden death and spoilt files, in one of two roles. Given a victim
 * folder, it is the child that Killer launches, and plays there until killed. Otherwise it is the
 * parent, which keeps one data folder and one Killer throughout, so that each start is compared
 * with what the last game confirmed. Every step passes through Check, and one failure makes the
 * exit code 1.
 */
namespace Morva.Dev;

/// <summary>Kills the game at random moments, then damages its files, and checks what each next start makes of that.</summary>
public sealed class CrashesCommand
{
    /// <summary>
    /// Taken in rotation, in step with the five errands of DoomedGame, which shift by one each
    /// round: life 0 meets a start-up kill with errand 0, life 5 with errand 1.
    /// </summary>
    private static readonly KillMoment[] Moments =
    [
        KillMoment.DuringStartUp, KillMoment.DuringPlay, KillMoment.DuringARequest, KillMoment.DuringPlay, KillMoment.DuringARequest,
    ];

    private int _passed;
    private int _failed;

    public static int Run(string[] args)
    {
        var line = new CommandLine(args, ["kills", "seed", "victim", "life"], []);
        if (line["victim"] is { } folder)
        {
            using var doomed = new DoomedGame(folder);
            doomed.Play(line.Number("seed", 1), line.Number("life", 0));
            return 0;
        }

        return new CrashesCommand().CheckAll(line.Number("kills", 50), line.Number("seed", 1));
    }

    private int CheckAll(int kills, int seed)
    {
        using var data = new TemporaryFolder();
        var killer = new Killer(data.Path, seed);
        for (int i = 0; i < kills; i++)
        {
            var moment = Moments[i % Moments.Length];
            Check($"kill {i + 1} {moment}", () => killer.StartAndKill(moment));
        }

        // A kill's losses show only at the next start, so the last one needs a start more.
        CheckStart("after the last kill", () => { });
        foreach (string? value in Damage.WildValues)
            CheckStart($"with every preference and key set to {value ?? "null"}", () => Damage.SetEveryValue(data.Path, value));
        // Comes after the wild values, since setting those needs files that still parse as JSON.
        foreach (var (name, spoil) in Damage.ToAnyFile)
            CheckStart($"with preferences, keys and cache {name}", () => Damage.SpoilReplaceableFiles(data.Path, spoil));

        using var display = VirtualDisplay.StartIfNeeded();
        Check("a newer database is refused", () => Damage.ExpectRefusal(data.Path, null, "newer version", display));
        foreach (string name in (string[])["cut short", "overwritten"])
            Check($"a database {name} is refused", () => Damage.ExpectRefusal(data.Path, Damage.ToAnyFile[name], "is damaged", display));

        Console.WriteLine($"kills {kills} confirmed_changes {killer.Changes} exact_checks {killer.ExactChecks}");
        Console.WriteLine($"confirmed changes by kind: {string.Join(", ", killer.ChangesByKind.Select(pair => $"{pair.Key} {pair.Value}"))}");
        Console.WriteLine($"crashes: {_passed} passed, {_failed} failed");
        return _failed == 0 ? 0 : 1;

        void CheckStart(string situation, Action prepare) => Check($"start {situation}", () =>
        {
            prepare();
            killer.StartAndKill(KillMoment.OnceStarted);
        });
    }

    /// <summary>
    /// Only a StepFailedException counts as a failure and lets the later checks go on; another
    /// exception ends the run.
    /// </summary>
    private void Check(string name, Action check)
    {
        try
        {
            check();
            _passed++;
            Console.WriteLine($"ok   {name}");
        }
        catch (StepFailedException failure)
        {
            _failed++;
            Console.WriteLine($"FAIL {name}\n{failure.Message}");
        }
    }
}
