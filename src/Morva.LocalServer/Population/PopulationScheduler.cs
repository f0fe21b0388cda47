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
                database.Run(work => Fold(work, clock.LivedTo, foldTo, nowMs));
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
                return work.First<long?>("SELECT MIN(NextActAt) FROM PopulationMembers") ?? long.MaxValue;
            });
        }
    }

    /// <summary>Moves the turns of an absence's first part, in their order, into the part that is lived turn by turn.</summary>
    private static int Fold(UnitOfWork work, long livedTo, long foldTo, long nowMs) => work.Execute(
        """
        UPDATE PopulationMembers SET NextActAt = @foldTo + (NextActAt - @livedTo) * (@nowMs - @foldTo) / (@foldTo - @livedTo)
        WHERE NextActAt < @foldTo
        """,
        new { livedTo = Math.Min(livedTo, foldTo - 1), foldTo, nowMs });

    /// <summary>
    /// Plays the turns that are due, in their order, up to a batch; false once none is left. Only a member's own turn moves
    /// its next one, so the batch reads who is due once.
    /// </summary>
    private bool PlaySome(UnitOfWork work, int seed, long nowMs)
    {
        var due = new PriorityQueue<MemberDue, (long At, int PlayerId)>();
        foreach (var member in work.Query<MemberDue>("SELECT * FROM PopulationMembers WHERE NextActAt <= @nowMs", new { nowMs }))
        {
            due.Enqueue(member, (member.NextActAt, member.PlayerId));
        }

        for (var turns = 0; turns < TurnsPerCommit; turns++)
        {
            if (!due.TryDequeue(out var member, out _))
            {
                return false;
            }

            var next = Play(work, seed, member);
            if (next <= nowMs)
            {
                var again = new MemberDue { PlayerId = member.PlayerId, Character = member.Character, NextActAt = next };
                due.Enqueue(again, (next, member.PlayerId));
            }
        }

        return true;
    }

    /// <summary>
    /// Plays one turn at its own moment and with its own dice, and returns the moment of the next. Each activity is a step
    /// that a refusal undoes alone, as it would undo a player's request, and the turn goes on.
    /// </summary>
    private long Play(UnitOfWork work, int seed, MemberDue member)
    {
        var dice = new Random(TurnSeed(seed, member.PlayerId, member.NextActAt));
        var turn = work.At(DateTimeOffset.FromUnixTimeMilliseconds(member.NextActAt), dice);
        var character = (Character)member.Character;
        foreach (var activity in PopulationActivities.All)
        {
            if (dice.Next(100) >= activity.ChanceFor(character))
            {
                continue;
            }

            try
            {
                turn.Undoable(() =>
                {
                    var player = PlayerStore.Find(turn, member.PlayerId) ?? throw Refusal.NotFound(MessageKeys.UserNotFound);
                    activity.Act(new MemberTurn(turn, player, character));
                });
            }
            catch (Refusal)
            {
                // Undone, as for a player; the turn goes on.
            }
            catch (Exception error) when (turn.IsOpen)
            {
                options.LogError($"{activity.GetType().Name} of player {member.PlayerId} failed: {error}");
            }
        }

        var next = member.NextActAt + (long)TimeSpan.FromMinutes(Rules.TurnMinutes.Roll(dice)).TotalMilliseconds;
        work.Execute("UPDATE PopulationMembers SET NextActAt = @next WHERE PlayerId = @PlayerId", new { next, member.PlayerId });
        return next;
    }

    /// <summary>The same for the same seed, player and moment, in every process: the framework's hash codes are not.</summary>
    private static int TurnSeed(int seed, int playerId, long atMs)
    {
        var mixed = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL ^ (ulong)playerId * 0xBF58476D1CE4E5B9UL ^ (ulong)atMs;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9UL;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EBUL;
        return (int)(mixed ^ (mixed >> 31));
    }

    private sealed class PopulationClock
    {
        public int Seed { get; init; }

        public long LivedTo { get; init; }
    }

    private sealed class MemberDue
    {
        public int PlayerId { get; init; }

        public int Character { get; init; }

        public long NextActAt { get; init; }
    }
}
