namespace Morva.Dev;

/// <summary>
/// Plays at random in rounds. After each the faults stop and the main menu must be within reach. Everything that it does
/// is a script step, so its script repeats the run.
/// </summary>
public sealed class Monkey
{
    private const int ShortestRound = 10;
    private const int LongestRound = 500;
    private const float NewAccountChance = 0.3f;
    private const float LoginChance = 0.4f;
    private const float TimePassesChance = 0.4f;
    private const float InvitationChance = 0.15f;

    // A round that follows a chain lasts long enough to get to its end.
    private const int ChainRound = 300;

    private static readonly int[] FrameRates = [10, 15, 15, 30, 30, 60];
    private static readonly int[] FaultPercents = [2, 5, 10, 20, 40];
    private static readonly string[] Accounts = [.. PreparedAccounts.Names];

    // Between rounds the game may lie closed for a while, and the server's players live on: they bid, sell, race and ask.
    private static readonly int[] AbsenceSeconds = [120, 400, 900, 3_700, 7_300, 46_800];

    private readonly DrivenGame _game;
    private readonly bool _withFaults;
    private readonly Rng _rng;
    private readonly Taste _taste;
    private readonly Moves _moves;

    public Monkey(DrivenGame game, bool withFaults)
    {
        (_game, _withFaults) = (game, withFaults);
        _rng = new Rng(HashSeed(game.Options.Seed, withFaults));
        _taste = new Taste(_rng, FirstErrand(game.Options.Seed, withFaults));
        _moves = new Moves(_rng, _taste);
        game.Loop.Hook(Phase.EndOfFrame, NoteWhatShows);
    }

    /// <summary>Raised with each line of the script before it is played.</summary>
    public event Action<string>? Playing;

    /// <summary>Raised with each line of the script once it has been played, or has failed.</summary>
    public event Action<string>? Played;

    public string FirstAccount => Accounts[Math.Abs(_game.Options.Seed % Accounts.Length)];

    public List<string> Script { get; } = [];

    public SortedSet<string> ScenesReached { get; } = [];

    public SortedSet<string> WindowsReached { get; } = [];

    public int Steps { get; private set; }

    public int Rounds { get; private set; }

    /// <summary>Throws what the game throws, or a <see cref="StepFailedException"/>.</summary>
    public void Play(int steps)
    {
        Do($"account {FirstAccount}");
        while (Steps < steps)
        {
            PlayRound(steps, Steps + _rng.Range(ShortestRound, LongestRound));
            LetTheWorldMoveOn();
            if (_rng.Chance(NewAccountChance))
                Do("server expire-tokens", $"account {_rng.Pick(Accounts)}");
        }
    }

    public void Do(params IEnumerable<string> lines)
    {
        foreach (string line in lines)
        {
            Script.Add(line);
            Playing?.Invoke(line);
            try
            {
                if (!line.StartsWith('#'))
                    StepCatalog.Run(_game, line);
            }
            finally
            {
                Played?.Invoke(line);
            }
        }
    }

    // Neighbouring runs start two errands apart, so that two seeds with and without faults cover them all between them.
    private static int FirstErrand(int seed, bool withFaults) => Math.Abs((seed * 2 + (withFaults ? 1 : 0)) * 2);

    private static int HashSeed(int seed, bool withFaults) => unchecked(seed * 7919 + (withFaults ? 104_729 : 0));

    private void PlayRound(int steps, int untilStep)
    {
        Rounds++;
        _taste.ChangeMood();
        untilStep = Math.Min(steps, _taste.Walk is null ? untilStep : Math.Max(untilStep, Steps + ChainRound));
        Do($"frame-rate {_rng.Pick(FrameRates)}");
        if (_withFaults)
            Do($"network faults {_rng.Pick(FaultPercents)} {_rng.Range(0, 1_000_000)}");

        for (; Steps < untilStep && !_game.HasComplaints; Steps++)
            Do(WayHome.IsAtLogin && _rng.Chance(LoginChance) ? ["fill-login"] : _taste.Walk?.Next(TryWorld) ?? _moves.Next());

        Do("audit", "network faults 0", "find-way-home", "audit");
    }

    private void LetTheWorldMoveOn()
    {
        if (_rng.Chance(TimePassesChance))
            Do($"clock ahead {_rng.Pick(AbsenceSeconds)}");

        // The one thing that the server's players never start of themselves; a player's friends would.
        if (_rng.Chance(InvitationChance) && _game.Account is not null)
            InviteFromAHost();
    }

    // A host who cannot pay for the race leaves it to the next; the script keeps only the invitation that was held.
    private void InviteFromAHost()
    {
        var hosts = Hosts();
        int first = _rng.Range(0, hosts.Count);
        for (int i = 0; i < hosts.Count && !TryWorld($"private-race by {hosts[(first + i) % hosts.Count]}"); i++)
        {
        }
    }

    // What the server's players are refused, or cannot do yet, did not happen, and the script leaves it out.
    private bool TryWorld(string line)
    {
        try
        {
            Do(line);
            return true;
        }
        catch (Exception error) when (ServerSide.IsRefusal(error) || error is StepFailedException)
        {
            Script.RemoveAt(Script.Count - 1);
            return false;
        }
    }

    private List<string> Hosts() =>
        [.. _game.Server.Admin.PopulationMembers().OrderBy(member => member.Key).Select(member => member.Value).Where(name => !name.Contains(' ')).Take(8)];

    private void NoteWhatShows()
    {
        if (Scenes.ActiveName != "")
            ScenesReached.Add(Scenes.ActiveName);
        if (ScreenState.FrontWindow is { } window)
            WindowsReached.Add(window);
    }
}
