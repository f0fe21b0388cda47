namespace Morva.LocalServer;

internal static class PrivateRaceStore
{
    private const string Columns =
        """
        CreatorId, Title, Course, Surface, Weather, Metres, ClassId, YearAge, Gender, MinRunners, MaxRunners, Fee, CreateFee,
        ServiceFeePercent, IsPrivate, InviteCode, InvitesAll, Rewards, OpenAt, CloseAt, StartAt, DurationMs, Seed, State, Status,
        IsDecided, IsSettled, CreatedAt
        """;

    public static PrivateRace? Find(UnitOfWork work, int id) =>
        work.First<PrivateRace>("SELECT * FROM PrivateRaces WHERE Id = @id", new { id });

    /// <summary>A race that the player may look at: a draft only for its creator, and nothing that was called off.</summary>
    public static PrivateRace Visible(UnitOfWork work, int id, int playerId) =>
        Find(work, id) is { } race && (race.State == PrivateRaceState.Submitted || (race.State == PrivateRaceState.Draft && race.CreatorId == playerId))
            ? race
            : throw Refusal.NotFound(MessageKeys.PrivateRaceNotFound);

    /// <summary>The player's own race; another player's is as good as missing.</summary>
    public static PrivateRace Own(UnitOfWork work, int id, int playerId) =>
        Find(work, id) is { } race && race.CreatorId == playerId && race.State is PrivateRaceState.Draft or PrivateRaceState.Submitted
            ? race
            : throw Refusal.NotFound(MessageKeys.PrivateRaceNotFound);

    public static int Add(UnitOfWork work, PrivateRace race) => work.Insert(
        $"INSERT INTO PrivateRaces ({Columns}) VALUES ({string.Join(", ", Columns.Split(',').Select(name => "@" + name.Trim()))})", race);

    public static void Save(UnitOfWork work, PrivateRace race) => work.Execute(
        """
        UPDATE PrivateRaces SET Rewards = @Rewards, InvitesAll = @InvitesAll, DurationMs = @DurationMs, State = @State,
            Status = @Status, IsDecided = @IsDecided, IsSettled = @IsSettled
        WHERE Id = @Id
        """,
        race);

    /// <summary>Submitted races whose close or whose end has passed without their being decided or settled.</summary>
    internal const string DueSql = "SELECT * FROM PrivateRaces WHERE State = 1 AND IsSettled = 0 AND CloseAt <= @now ORDER BY Id";

    public static List<PrivateRace> Due(UnitOfWork work, long now) => work.Query<PrivateRace>(DueSql, new { now });

    /// <summary>Races to be run or being run, the soonest first; a failed race stays until its start.</summary>
    public static List<PrivateRace> Listed(UnitOfWork work, long now, string? titlePart) => work.Query<PrivateRace>(
        """
        SELECT * FROM PrivateRaces
        WHERE State = 1 AND OpenAt <= @now AND ((Status = 0 AND @now < StartAt + DurationMs) OR (Status = 2 AND @now < StartAt))
            AND (@titlePart IS NULL OR instr(lower(Title), lower(@titlePart)) > 0)
        ORDER BY StartAt, Id
        """,
        new { now, titlePart });

    /// <summary>The races that the player made and did not call off, the latest first.</summary>
    public static List<PrivateRace> OfCreator(UnitOfWork work, int playerId) => work.Query<PrivateRace>(
        "SELECT * FROM PrivateRaces WHERE CreatorId = @playerId AND State = 1 ORDER BY StartAt DESC, Id DESC", new { playerId });

    public static List<PublicEntry> Entries(UnitOfWork work, int raceId) => work.Query<PublicEntry>(
        "SELECT * FROM PrivateEntries WHERE RaceId = @raceId ORDER BY IFNULL(Position, 99), Id", new { raceId });

    /// <summary>In the order that they joined, which gives the gates before the draw.</summary>
    public static List<PublicEntry> Joined(UnitOfWork work, int raceId) =>
        work.Query<PublicEntry>("SELECT * FROM PrivateEntries WHERE RaceId = @raceId ORDER BY Id", new { raceId });

    public static int CountEntries(UnitOfWork work, int raceId) =>
        work.First<int>("SELECT COUNT(*) FROM PrivateEntries WHERE RaceId = @raceId", new { raceId });

    public static PublicEntry? EntryOf(UnitOfWork work, int raceId, int horseId) => work.First<PublicEntry>(
        "SELECT * FROM PrivateEntries WHERE RaceId = @raceId AND HorseId = @horseId", new { raceId, horseId });

    public static PublicEntry? EntryOfPlayer(UnitOfWork work, int raceId, int playerId) => work.First<PublicEntry>(
        "SELECT * FROM PrivateEntries WHERE RaceId = @raceId AND PlayerId = @playerId", new { raceId, playerId });

    /// <summary>The horse's entries in races that have run, the latest first.</summary>
    public static List<PublicEntry> RunEntries(UnitOfWork work, int horseId) => work.Query<PublicEntry>(
        """
        SELECT e.* FROM PrivateEntries e JOIN PrivateRaces r ON r.Id = e.RaceId
        WHERE e.HorseId = @horseId AND r.State = 1 AND r.IsSettled AND r.Status = 1 ORDER BY r.StartAt DESC, r.Id DESC
        """,
        new { horseId });

    public static int Claimable(UnitOfWork work, int horseId) => work.First<int>(
        """
        SELECT COUNT(*) FROM PrivateEntries e JOIN PrivateRaces r ON r.Id = e.RaceId
        WHERE e.HorseId = @horseId AND r.State = 1 AND r.IsSettled AND r.Status = 1 AND NOT e.IsClaimed
        """,
        new { horseId });

    /// <summary>
    /// New entries are numbered from here, apart from the entries of the server's own races: the mailbox claims the prize of a
    /// horse that no longer races by the record's id alone, through the public record's claim, which must then neither miss
    /// the private record nor pay a public one of the same number. Entries stored before keep their numbers.
    /// </summary>
    public const int FirstRecordId = 1_000_000_000;

    public static bool IsRecordId(int id) => id >= FirstRecordId;

    public static int AddEntry(UnitOfWork work, PublicEntry entry) => work.Insert(
        $"""
        INSERT INTO PrivateEntries (Id, RaceId, HorseId, PlayerId, RegisteredAt, Gate, Position, DurationMs, Gap, Reward, Condition,
            Steps, IsNew, IsClaimed)
        VALUES (MAX({FirstRecordId}, IFNULL((SELECT MAX(Id) FROM PrivateEntries), 0) + 1), @RaceId, @HorseId, @PlayerId,
            @RegisteredAt, @Gate, @Position, @DurationMs, @Gap, @Reward, @Condition, @Steps, @IsNew, @IsClaimed)
        """,
        entry);

    /// <summary>The player's entry of that id, or the refusal that there is no such record.</summary>
    public static PublicEntry Record(UnitOfWork work, int playerId, int id) => work.First<PublicEntry>(
        "SELECT * FROM PrivateEntries WHERE Id = @id AND PlayerId = @playerId", new { id, playerId })
        ?? throw Refusal.NotFound(MessageKeys.RecordNotFound);

    public static void RemoveEntry(UnitOfWork work, int entryId) => work.Execute("DELETE FROM PrivateEntries WHERE Id = @entryId", new { entryId });

    public static void SaveResult(UnitOfWork work, PublicEntry entry) => work.Execute(
        """
        UPDATE PrivateEntries SET Gate = @Gate, Position = @Position, DurationMs = @DurationMs, Gap = @Gap, Reward = @Reward,
            Condition = @Condition, Steps = @Steps WHERE Id = @Id
        """,
        entry);

    /// <summary>Marks the entry's record seen and claimed; true only for the one call that did so.</summary>
    public static bool Claim(UnitOfWork work, int entryId) =>
        work.Execute("UPDATE PrivateEntries SET IsNew = 0, IsClaimed = 1 WHERE Id = @entryId AND NOT IsClaimed", new { entryId }) == 1;

    /// <summary>The player's records of races that have run and whose prizes wait to be claimed, with their races.</summary>
    public static List<(PublicEntry Entry, PrivateRace Race)> UnclaimedOf(UnitOfWork work, int playerId) =>
        [.. work.Query<PublicEntry>(
                """
                SELECT e.* FROM PrivateEntries e JOIN PrivateRaces r ON r.Id = e.RaceId
                WHERE e.PlayerId = @playerId AND NOT e.IsClaimed AND r.State = 1 AND r.IsSettled AND r.Status = 1 ORDER BY e.Id
                """,
                new { playerId })
            .Select(entry => (entry, Find(work, entry.RaceId)!))];

    /// <summary>
    /// The race of the list that closes soonest among those that the player could enter now: taking entries, with a place left,
    /// not the player's own nor one it is in, and open to all or to the player by invitation.
    /// </summary>
    public static PrivateRace? Joinable(UnitOfWork work, int playerId, long now) => work.First<PrivateRace>(
        """
        SELECT r.* FROM PrivateRaces r
        WHERE r.State = 1 AND NOT r.IsSettled AND r.CloseAt > @now AND r.OpenAt <= @now AND r.CreatorId <> @playerId
            AND (NOT r.IsPrivate OR r.InvitesAll
                OR EXISTS (SELECT 1 FROM PrivateInvitations i WHERE i.RaceId = r.Id AND i.PlayerId = @playerId))
            AND (SELECT COUNT(*) FROM PrivateEntries e WHERE e.RaceId = r.Id) < r.MaxRunners
            AND NOT EXISTS (SELECT 1 FROM PrivateEntries e WHERE e.RaceId = r.Id AND e.PlayerId = @playerId)
        ORDER BY r.CloseAt, r.Id LIMIT 1
        """,
        new { playerId, now });

    /// <summary>Whether the player holds a race that still takes entries.</summary>
    public static bool HasOpenRace(UnitOfWork work, int playerId, long now) => work.First<int>(
        "SELECT COUNT(*) FROM PrivateRaces WHERE CreatorId = @playerId AND State = 1 AND CloseAt > @now", new { playerId, now }) > 0;

    public static bool IsInvited(UnitOfWork work, PrivateRace race, int playerId) =>
        race.CreatorId == playerId || race.InvitesAll
        || work.First<int>("SELECT COUNT(*) FROM PrivateInvitations WHERE RaceId = @Id AND PlayerId = @playerId", new { race.Id, playerId }) > 0;

    /// <summary>True when the player had not been invited before.</summary>
    public static bool Invite(UnitOfWork work, int raceId, int playerId) => work.Execute(
        "INSERT OR IGNORE INTO PrivateInvitations (RaceId, PlayerId, At) VALUES (@raceId, @playerId, @at)",
        new { raceId, playerId, at = work.NowMs }) == 1;
}
