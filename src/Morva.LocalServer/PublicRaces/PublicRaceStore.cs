namespace Morva.LocalServer;

internal static class PublicRaceStore
{
    public static PublicRace? Find(UnitOfWork work, int id) => work.First<PublicRace>("SELECT * FROM PublicRaces WHERE Id = @id", new { id });

    public static PublicRace Get(UnitOfWork work, int id) => Find(work, id) ?? throw Refusal.NotFound(MessageKeys.RaceNotFound);

    public static List<PublicRace> InSlot(UnitOfWork work, long slot) =>
        work.Query<PublicRace>("SELECT * FROM PublicRaces WHERE Slot = @slot ORDER BY Id", new { slot });

    /// <summary>
    /// The races whose close or whose end has passed without their being decided or settled. Asked before every visit to the
    /// races, so it reads the few unsettled races through their index and not every race ever run.
    /// </summary>
    internal const string DueSql = "SELECT * FROM PublicRaces WHERE IsSettled = 0 AND CloseAt <= @now ORDER BY Id";

    public static List<PublicRace> Due(UnitOfWork work, long now) => work.Query<PublicRace>(DueSql, new { now });

    /// <summary>Races still to be run or being run: open, closed, live, and failed ones until their start.</summary>
    public static List<PublicRace> Listed(UnitOfWork work, long now) => work.Query<PublicRace>(
        """
        SELECT * FROM PublicRaces
        WHERE OpenAt <= @now AND ((Status = 0 AND @now < StartAt + DurationMs) OR (Status = 2 AND @now < StartAt))
        ORDER BY Id
        """,
        new { now });

    public static int Add(UnitOfWork work, PublicRace race) => work.Insert(
        """
        INSERT INTO PublicRaces (Slot, Course, Surface, Weather, Metres, ClassId, Gender, Fee, MinRunners, MaxRunners, SystemFeePercent,
            OpenAt, CloseAt, StartAt, DurationMs, Seed, Status, IsDecided, IsSettled)
        VALUES (@Slot, @Course, @Surface, @Weather, @Metres, @ClassId, @Gender, @Fee, @MinRunners, @MaxRunners, @SystemFeePercent,
            @OpenAt, @CloseAt, @StartAt, @DurationMs, @Seed, @Status, @IsDecided, @IsSettled)
        """,
        race);

    public static void Save(UnitOfWork work, PublicRace race) => work.Execute(
        "UPDATE PublicRaces SET DurationMs = @DurationMs, Status = @Status, IsDecided = @IsDecided, IsSettled = @IsSettled WHERE Id = @Id",
        race);

    public static List<PublicEntry> Entries(UnitOfWork work, int raceId) => work.Query<PublicEntry>(
        "SELECT * FROM PublicEntries WHERE RaceId = @raceId ORDER BY IFNULL(Position, 99), Id", new { raceId });

    public static int CountEntries(UnitOfWork work, int raceId) =>
        work.First<int>("SELECT COUNT(*) FROM PublicEntries WHERE RaceId = @raceId", new { raceId });

    public static PublicEntry? EntryOf(UnitOfWork work, int raceId, int horseId) => work.First<PublicEntry>(
        "SELECT * FROM PublicEntries WHERE RaceId = @raceId AND HorseId = @horseId", new { raceId, horseId });

    /// <summary>The player's record of that id; another player's is as good as missing.</summary>
    /// <param name="whenRun">Also while the race is live, whose result is known from its start.</param>
    public static PublicEntry Record(UnitOfWork work, int playerId, int id, bool whenRun = false) => work.First<PublicEntry>(
        """
        SELECT e.* FROM PublicEntries e JOIN PublicRaces r ON r.Id = e.RaceId
        WHERE e.Id = @id AND e.PlayerId = @playerId AND r.IsDecided AND r.Status <> 2
            AND (r.IsSettled OR (@whenRun AND r.StartAt <= @now))
        """,
        new { id, playerId, whenRun, now = work.NowMs }) ?? throw Refusal.NotFound(MessageKeys.RecordNotFound);

    /// <summary>
    /// The horse's records, the latest first: of settled races, and of a race still running that the horse has finished, whose
    /// prize it can already claim. Leaving that one out until the last runner is in would show a player who has just watched
    /// the horse win, and claimed its prize, no record of the race.
    /// </summary>
    public static List<PublicEntry> Records(UnitOfWork work, int horseId) => work.Query<PublicEntry>(
        $"""
        SELECT e.* FROM PublicEntries e JOIN PublicRaces r ON r.Id = e.RaceId
        WHERE e.HorseId = @horseId AND r.IsDecided AND r.Status <> 2
            AND (r.IsSettled OR {PublicEntry.CrossedLineSql})
        ORDER BY r.StartAt DESC
        """,
        new { horseId, now = work.NowMs });

    public static int Claimable(UnitOfWork work, int playerId) => work.First<int>(
        """
        SELECT COUNT(*) FROM PublicEntries e JOIN PublicRaces r ON r.Id = e.RaceId
        WHERE e.PlayerId = @playerId AND r.IsSettled AND r.Status = 1 AND NOT e.IsClaimed
        """,
        new { playerId });

    /// <summary>The player's records of settled races whose prize is still to be claimed, found among the unclaimed alone.</summary>
    internal const string UnclaimedSql =
        """
        SELECT e.* FROM PublicEntries e JOIN PublicRaces r ON r.Id = e.RaceId
        WHERE e.PlayerId = @playerId AND e.IsClaimed = 0 AND r.IsSettled AND r.Status = 1 ORDER BY e.Id
        """;

    public static List<PublicEntry> Unclaimed(UnitOfWork work, int playerId) => work.Query<PublicEntry>(UnclaimedSql, new { playerId });

    public static int AddEntry(UnitOfWork work, PublicEntry entry) => work.Insert(
        """
        INSERT INTO PublicEntries (RaceId, HorseId, PlayerId, RegisteredAt, Gate, Position, DurationMs, Gap, Reward, Condition,
            Steps, IsNew, IsClaimed)
        VALUES (@RaceId, @HorseId, @PlayerId, @RegisteredAt, @Gate, @Position, @DurationMs, @Gap, @Reward, @Condition,
            @Steps, @IsNew, @IsClaimed)
        """,
        entry);

    public static void SaveResult(UnitOfWork work, PublicEntry entry) => work.Execute(
        """
        UPDATE PublicEntries SET Gate = @Gate, Position = @Position, DurationMs = @DurationMs, Gap = @Gap, Reward = @Reward,
            Condition = @Condition, Steps = @Steps WHERE Id = @Id
        """,
        entry);

    public static void Lock(UnitOfWork work, int horseId, bool locked) =>
        work.Execute("UPDATE Horses SET IsLocked = @locked WHERE Id = @horseId", new { horseId, locked });

    /// <summary>
    /// Frees the horses of a decided race that have run it to the line, each unless it is entered in a public or private race
    /// that it has yet to run.
    /// </summary>
    /// <param name="entries">PublicEntries or PrivateEntries, whichever holds the race.</param>
    public static void FreeFinished(UnitOfWork work, string entries, int raceId, long startAt) => work.Execute(
        $"""
        UPDATE Horses SET IsLocked = 0
        WHERE IsLocked AND Id IN (SELECT HorseId FROM {entries} WHERE RaceId = @raceId AND @startAt + DurationMs <= @now)
            AND {NotEnteredElsewhere}
        """,
        new { raceId, startAt, now = work.NowMs, entries });

    /// <summary>
    /// Frees every horse of a race that has ended, except one that, freed at the line, has since been entered in another race
    /// that it has yet to run.
    /// </summary>
    public static void FreeAll(UnitOfWork work, string entries, int raceId) => work.Execute(
        $"""
        UPDATE Horses SET IsLocked = 0
        WHERE IsLocked AND Id IN (SELECT HorseId FROM {entries} WHERE RaceId = @raceId) AND {NotEnteredElsewhere}
        """,
        new { raceId, now = work.NowMs, entries });

    // A horse with an entry, other than in the race being freed, of a race that is neither settled nor called off, and that it
    // has not run to the line.
    private const string NotEnteredElsewhere =
        $"""
        NOT EXISTS (
                SELECT 1 FROM PublicEntries e JOIN PublicRaces r ON r.Id = e.RaceId
                WHERE e.HorseId = Horses.Id AND NOT r.IsSettled AND r.Status <> 2 AND (NOT r.IsDecided OR NOT ({PublicEntry.CrossedLineSql}))
                    AND NOT (r.Id = @raceId AND @entries = 'PublicEntries'))
            AND NOT EXISTS (
                SELECT 1 FROM PrivateEntries e JOIN PrivateRaces r ON r.Id = e.RaceId
                WHERE e.HorseId = Horses.Id AND NOT r.IsSettled AND r.Status <> 2 AND (NOT r.IsDecided OR NOT ({PublicEntry.CrossedLineSql}))
                    AND NOT (r.Id = @raceId AND @entries = 'PrivateEntries'))
        """;
}
