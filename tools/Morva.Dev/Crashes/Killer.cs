using System.Diagnostics;

namespace Morva.Dev;

public enum KillMoment { DuringStartUp, DuringPlay, DuringARequest, OnceStarted }

/// <summary>Starts one game after another on the same data and kills each. Every start must find what the last one had confirmed.</summary>
public sealed class Killer(string dataFolder, int seed)
{
    private const float LongestStartUpSeconds = 3;
    private const float LongestPlaySeconds = 4;
    private const float LongestRequestSeconds = 0.002f;

    /// <summary>How long a game may go without a word before it counts as stuck.</summary>
    private static readonly TimeSpan TimeLimit = TimeSpan.FromMinutes(3);

    private readonly Rng _rng = new(seed);
    private SavedGame? _confirmed;
    private bool _mayHaveMore;
    private StepFailedException? _loss;
    private int _lives;
    private long _lastHeard;

    /// <summary>How often a reply confirmed a change.</summary>
    public int Changes { get; private set; }

    /// <summary>The changes by the kind of request that confirmed them.</summary>
    public SortedDictionary<string, int> ChangesByKind { get; } = new(Kinds.ToDictionary(kind => kind.Name, _ => 0));

    /// <summary>
    /// The kinds of change that the crashes must reach, by the ends of the paths that confirm them, or a part of them that ends
    /// in "/"; the rest are "other".
    /// </summary>
    private static readonly (string Name, string[] Paths)[] Kinds =
    [
        ("pull", ["/gacha/open"]),
        ("bid", ["/bids"]),
        ("feed", ["/feed"]),
        ("registration", ["/register"]),
        ("claim", ["/claim", "/claimAll", "/claim-all", "/claimed-rewards", "/markAsRead", "/markAllAsRead", "/login-bonus", "/public-race/record/"]),
    ];

    /// <summary>How many starts had to find the saved game exactly as it was last confirmed, since no request had been cut off.</summary>
    public int ExactChecks { get; private set; }

    /// <exception cref="StepFailedException">Something was lost, or the game did not last until it was killed.</exception>
    public void StartAndKill(KillMoment moment)
    {
        Volatile.Write(ref _lastHeard, Stopwatch.GetTimestamp());
        string[] arguments = ["crashes", "--victim", dataFolder, "--seed", $"{_rng.Range(0, 1_000_000)}", "--life", $"{_lives++}"];
        float share = _rng.Value;
        using var game = new ChildRun("victim", arguments).Start(redirect: true);
        var errors = game.StandardError.ReadToEndAsync();
        var playing = new TaskCompletionSource();
        var listening = Task.Run(() => Listen(game.StandardOutput, playing));

        bool started = moment == KillMoment.DuringStartUp || AwaitPlaying(playing.Task, listening);
        if (started)
            AwaitMoment(moment, share, listening);

        bool lasted = !listening.IsCompleted;
        game.Kill();
        game.WaitForExit();
        listening.GetAwaiter().GetResult();
        if (Interlocked.Exchange(ref _loss, null) is { } loss)
            throw loss;
        if (!started || !lasted)
        {
            string what = (started, lasted) switch
            {
                (true, _) => "ended by itself",
                (false, false) => "ended before it played",
                _ => $"said nothing for {TimeLimit.TotalMinutes:0} minutes before it played",
            };
            throw new StepFailedException($"The game {what}.\n{errors.Result}");
        }
    }

    // A busy machine may take minutes over the start and the way to the errand, but the game tells of every request on the
    // way; only one that goes quiet for the time limit is stuck.
    private bool AwaitPlaying(Task playing, Task listening)
    {
        while (Task.WaitAny([playing, listening], TimeSpan.FromSeconds(1)) < 0)
        {
            if (Stopwatch.GetElapsedTime(Volatile.Read(ref _lastHeard)) > TimeLimit)
                return false;
        }

        return playing.IsCompleted;
    }

    private void AwaitMoment(KillMoment moment, float share, Task listening)
    {
        if (moment == KillMoment.OnceStarted)
            return;

        Thread.Sleep(TimeSpan.FromSeconds(share * (moment == KillMoment.DuringStartUp ? LongestStartUpSeconds : LongestPlaySeconds)));
        if (moment != KillMoment.DuringARequest)
            return;

        SpinWait.SpinUntil(() => Volatile.Read(ref _mayHaveMore) || listening.IsCompleted, TimeLimit);
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < share * LongestRequestSeconds)
            Thread.Yield();
    }

    private void Listen(StreamReader output, TaskCompletionSource playing)
    {
        while (output.ReadLine() is { } line)
        {
            Volatile.Write(ref _lastHeard, Stopwatch.GetTimestamp());
            if (line == DoomedGame.Playing)
                playing.SetResult();
            else if (line == DoomedGame.Asking)
                _mayHaveMore = true;
            else if (line.StartsWith(DoomedGame.Found, StringComparison.Ordinal))
                Compare(SavedGame.Parse(line[DoomedGame.Found.Length..]));
            else if (line.StartsWith(DoomedGame.Confirmed, StringComparison.Ordinal))
            {
                string[] words = line.Split(' ');
                Confirm(SavedGame.Parse(line[DoomedGame.Confirmed.Length..]), underWay: int.Parse(words[^2]), path: words[^1]);
            }
        }
    }

    private void Confirm(SavedGame saved, int underWay, string path)
    {
        if (saved != _confirmed)
        {
            Changes++;
            string kind = Kinds.FirstOrDefault(kind => kind.Paths.Any(part => part.EndsWith('/')
                ? path.Contains(part, StringComparison.Ordinal)
                : path.EndsWith(part, StringComparison.Ordinal))).Name ?? "other";
            ChangesByKind[kind] = ChangesByKind.GetValueOrDefault(kind) + 1;
        }

        (_confirmed, _mayHaveMore) = (saved, underWay > 0);
    }

    // A request that was cut off may have been saved whole, or not at all; the game audits the ledger for anything between.
    private void Compare(SavedGame found)
    {
        var (confirmed, mayHaveMore) = (_confirmed, _mayHaveMore);

        // The next start compares with what this one found, so that one loss is reported once, and the game is heard out.
        (_confirmed, _mayHaveMore) = (found, false);
        if (confirmed is not null)
        {
            if (mayHaveMore ? found.LedgerLines < confirmed.LedgerLines : found != confirmed)
            {
                _loss = new StepFailedException(
                    $"The server had confirmed {confirmed.Digest} with {confirmed.LedgerLines} lines of ledger, and the next start found " +
                    $"{found.Digest} with {found.LedgerLines}; the tables {found.DifferencesFrom(confirmed)} differ.");
            }

            ExactChecks += mayHaveMore ? 0 : 1;
        }
    }
}
