using System.Security.Cryptography;

namespace Morva.LocalServer;

/// <summary>
/// Lives the life of the server's own players up to the server's clock. Before each request it lets every player whose turn
/// has come act, in the order of their turns and each at the moment of its turn, so that a request sees what happened
/// before it. Nothing happens while no one asks, and no one can tell the difference. After a long absence only the last hours
/// are lived turn by turn; the turns that fell before them are folded into those hours, so a week costs no more than a day.
/// </summary>
internal sealed class PopulationScheduler(Database database, ServerOptions options)
{
    private const int SealedPasswordLength = 64;

    /// <summary>
    /// How many turns share a transaction. Saving is what a turn costs most, and the turns of a catch-up write to the same few
    /// pages; a batch still keeps the database to itself for only a moment.
    /// </summary>
    private const int TurnsPerCommit = 50;

    private readonly Lock _living = new();
    private readonly int _seed = options.RandomSeed ?? Random.Shared.Next();

    /// <summary>The earliest turn still to come: until then a request costs nothing here.</summary>
    private long _nextTurnMs = long.MinValue;

    private static PopulationRules Rules => ServerData.Population;

    /// <summary>Makes the population if the database has none yet.</summary>
    public void MakeIfNew()
    {
        static bool IsNew(UnitOfWork work) => work.First<int>("SELECT COUNT(*) FROM PopulationClock") == 0;

        lock (_living)
        {
            if (!database.Run(IsNew))
            {
                return;
            }

            // Hashing is slow on purpose, so it is done once and outside the transaction.
            var sealedHash = AccountStore.Hash(RandomNumberGenerator.GetHexString(SealedPasswordLength));
            database.Run(
                work =>
                {
                    if (IsNew(work))
                    {
                        PopulationMaker.Make(work, _seed, sealedHash);
                    }

                    return true;
                },
                dice: new Random(_seed));
            _nextTurnMs = long.MinValue;
        }
    }

    public void LiveUntilNow() => LiveUntil(options.Clock.GetUtcNow().ToUnixTimeMilliseconds());

    /// <summary>
    /// Lives up to now and runs the work at that moment, before any other turn is lived, so that no turn is played after the
    /// work at a moment before it.
    /// </summary>
    public T AtOneMoment<T>(Func<DateTimeOffset, T> work)
    {
        lock (_living)
        {
            var now = options.Clock.GetUtcNow();
            LiveUntil(now.ToUnixTimeMilliseconds());
            return work(now);
        }
    }

    public void LiveUntil(long nowMs)
    {
        lock (_living)
        {
            if (nowMs < _nextTurnMs)
            {
                return;
            }

            if (database.Run(work => work.First<PopulationClock>("SELECT * FROM PopulationClock")) is not { } clock)
            {
                _nextTurnMs = long.MaxValue;
                return;
            }

            var foldTo = nowMs - (long)TimeSpan.FromHours(Rules.CatchUpHours).TotalMilliseconds;
            if (clock.LivedTo < foldTo)
            {
                database.Run(work => Fold(work, "NextActAt", clock.LivedTo, foldTo, nowMs));
            }

            // A field costs a race to run, so the visits are lived for a shorter while; the turns still come to the races.
            var racesFoldTo = nowMs - (long)TimeSpan.FromHours(Rules.RaceCatchUpHours).TotalMilliseconds;
            if (clock.LivedTo < racesFoldTo)
            {
                database.Run(work => Fold(work, "NextRaceAt", clock.LivedTo, racesFoldTo, nowMs));
            }

            bool more;
            do
            {
                more = database.Run(work => PlaySome(work, clock.Seed, nowMs));
            }
            while (more);

            _nextTurnMs = database.Run(work =>
            {
                work.Execute("UPDATE PopulationClock SET LivedTo = MAX(LivedTo, @nowMs)", new { nowMs });
                return work.First<long?>(
                    """
                    SELECT MIN(At) FROM (SELECT NextActAt AS At FROM PopulationMembers
                        UNION ALL SELECT NextRaceAt FROM PopulationMembers WHERE NextRaceAt IS NOT NULL)
                    """) ?? long.MaxValue;
            });
        }
    }

    /// <summary>Moves the turns of an absence's first part, in their order, into the part that is lived turn by turn.</summary>
    /// <param name="moment">The column of the moments that are moved: the members' turns or their visits to the races.</param>
    private static int Fold(UnitOfWork work, string moment, long livedTo, long foldTo, long nowMs) => work.Execute(
        $"""
        UPDATE PopulationMembers SET {moment} = @foldTo + ({moment} - @livedTo) * (@nowMs - @foldTo) / (@foldTo - @livedTo)
        WHERE {moment} < @foldTo
        """,
        new { livedTo = Math.Min(livedTo, foldTo - 1), foldTo, nowMs });

    /// <summary>
    /// Plays the turns and visits that are due, in their order, up to a batch; false once none is left. Only a member's own
    /// turn or visit moves its next one, so the batch reads who is due once.
    /// </summary>
    private bool PlaySome(UnitOfWork work, int seed, long nowMs)
    {
        var due = new PriorityQueue<Due, (long At, int PlayerId, Visit Kind)>();
        void Enqueue(Due one) => due.Enqueue(one, (one.At, one.PlayerId, one.Kind));
        foreach (var member in work.Query<MemberDue>(
            "SELECT * FROM PopulationMembers WHERE NextActAt <= @nowMs OR NextRaceAt <= @nowMs", new { nowMs }))
        {
            if (member.NextActAt <= nowMs)
            {
                Enqueue(new Due(member.PlayerId, member.Character, Visit.Turn, member.NextActAt));
            }

            if (member.NextRaceAt <= nowMs)
            {
                Enqueue(new Due(member.PlayerId, member.Character, Visit.Races, member.NextRaceAt.Value));
            }
        }

        for (var turns = 0; turns < TurnsPerCommit; turns++)
        {
            if (!due.TryDequeue(out var one, out _))
            {
                return false;
            }

            var next = Play(work, seed, one);
            if (next <= nowMs)
            {
                Enqueue(one with { At = next });
            }
        }

        return true;
    }

    /// <summary>
    /// Plays one turn or visit at its own moment and with its own dice, and returns the moment of the next. Each activity is
    /// a step that a refusal undoes alone, as it would undo a player's request, and the turn goes on.
    /// </summary>
    private long Play(UnitOfWork work, int seed, Due due)
    {
        var dice = new Random(TurnSeed(seed, due.PlayerId, due.At, due.Kind));
        var turn = work.At(DateTimeOffset.FromUnixTimeMilliseconds(due.At), dice);
        var character = (Character)due.Character;
        foreach (var activity in due.Kind == Visit.Turn ? PopulationActivities.All : PopulationActivities.AtTheRaces)
        {
            if (dice.Next(100) >= activity.ChanceFor(character))
            {
                continue;
            }

            try
            {
                turn.Undoable(() =>
                {
                    var player = PlayerStore.Find(turn, due.PlayerId) ?? throw Refusal.NotFound(MessageKeys.UserNotFound);
                    activity.Act(new MemberTurn(turn, player, character));
                });
            }
            catch (Refusal)
            {
                // Undone, as for a player; the turn goes on.
            }
            catch (Exception error) when (turn.IsOpen)
            {
                options.LogError($"{activity.GetType().Name} of player {due.PlayerId} failed: {error}");
            }
        }

        var gap = due.Kind == Visit.Turn ? Rules.TurnMinutes : Rules.RaceVisitMinutes;
        var next = due.At + (long)TimeSpan.FromMinutes(gap.Roll(dice)).TotalMilliseconds;
        if (due.Kind == Visit.Races)
        {
            next = PublicRaceSchedule.NextVisit(due.At, next, Rules.RaceLastCallSeconds, dice);
        }
        work.Execute(
            due.Kind == Visit.Turn
                ? "UPDATE PopulationMembers SET NextActAt = @next WHERE PlayerId = @PlayerId"
                : "UPDATE PopulationMembers SET NextRaceAt = @next WHERE PlayerId = @PlayerId",
            new { next, due.PlayerId });
        return next;
    }

    /// <summary>The same for the same seed, player and moment, in every process: the framework's hash codes are not.</summary>
    private static int TurnSeed(int seed, int playerId, long atMs, Visit kind)
    {
        var mixed = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL ^ (ulong)playerId * 0xBF58476D1CE4E5B9UL ^ (ulong)atMs
            ^ (ulong)kind * 0xD6E8FEB86659FD93UL;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9UL;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EBUL;
        return (int)(mixed ^ (mixed >> 31));
    }

    private sealed class PopulationClock
    {
        public int Seed { get; init; }

        public long LivedTo { get; init; }
    }

    /// <summary>A member's turn, in which it may do anything, or a racer's visit to the races between its turns.</summary>
    private enum Visit { Turn, Races }

    private sealed record Due(int PlayerId, int Character, Visit Kind, long At);

    private sealed class MemberDue
    {
        public int PlayerId { get; init; }

        public int Character { get; init; }

        public long NextActAt { get; init; }

        public long? NextRaceAt { get; init; }
    }
}
