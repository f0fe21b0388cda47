namespace Morva.LocalServer;

/// <summary>One horse's start in one race. Its id is the wire's history id.</summary>
internal sealed class Run
{
    public int Id { get; init; }

    public int HorseId { get; init; }

    public int RaceId { get; init; }

    public long StartedAt { get; init; }

    /// <summary>Absent while the run is open, and for good if it was quit.</summary>
    public int? Place { get; set; }

    public long DurationMs { get; set; }

    public int Prize { get; set; }

    /// <summary>The answer to the run's report, as JSON. Absent while the run is open.</summary>
    public string? Reply { get; set; }
}

internal static class RunStore
{
    private const int PastRunMsPerMetre = 62;
    private const int PastRunMsPerPlace = 1000;

    public static Run? Open(UnitOfWork work, Horse horse) =>
        work.First<Run>("SELECT * FROM Runs WHERE HorseId = @Id AND Reply IS NULL", new { horse.Id });

    public static void AbandonOpen(UnitOfWork work, Horse horse) =>
        work.Execute("DELETE FROM Runs WHERE HorseId = @Id AND Reply IS NULL", new { horse.Id });

    public static Run? Find(UnitOfWork work, int playerId, int id) => work.First<Run>(
        "SELECT Runs.* FROM Runs JOIN Horses ON Horses.Id = HorseId WHERE Runs.Id = @id AND PlayerId = @playerId",
        new { id, playerId });

    /// <summary>The races that the horse finished, the latest first.</summary>
    public static List<Run> Finished(UnitOfWork work, Horse horse) =>
        work.Query<Run>("SELECT * FROM Runs WHERE HorseId = @Id AND Place IS NOT NULL ORDER BY Id DESC", new { horse.Id });

    public static int CountFinished(UnitOfWork work, int playerId) =>
        work.First<int>("SELECT IFNULL(SUM(Starts), 0) FROM Horses WHERE PlayerId = @playerId", new { playerId });

    public static int Add(UnitOfWork work, Run run) => work.Insert(
        """
        INSERT INTO Runs (HorseId, RaceId, StartedAt, Place, DurationMs, Prize, Reply)
        VALUES (@HorseId, @RaceId, @StartedAt, @Place, @DurationMs, @Prize, @Reply)
        """,
        run);

    public static void Save(UnitOfWork work, Run run) => work.Execute(
        "UPDATE Runs SET Place = @Place, DurationMs = @DurationMs, Prize = @Prize, Reply = @Reply WHERE Id = @Id", run);

    /// <summary>Writes a made-up history, one race a day up to yesterday.</summary>
    public static void AddPast(UnitOfWork work, Horse horse, IReadOnlyList<PastRun> pastRuns)
    {
        foreach (var (index, past) in pastRuns.Index())
        {
            var race = Ladder.Race(past.RaceId);
            Add(work, new Run
            {
                HorseId = horse.Id,
                RaceId = race.Id,
                StartedAt = work.Now.AddDays(index - pastRuns.Count).ToUnixTimeMilliseconds(),
                Place = past.Place,
                DurationMs = race.Metres * PastRunMsPerMetre + past.Place * PastRunMsPerPlace,
                Prize = race.PrizeFor(past.Place),
                Reply = "{}",
            });
        }
    }
}
