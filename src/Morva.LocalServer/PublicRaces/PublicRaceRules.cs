namespace Morva.LocalServer;

/// <summary>The tunable numbers of the server's own races.</summary>
/// <param name="PeriodMinutes">A race opens every period and takes entries for one period.</param>
/// <param name="ProcessingSeconds">Between the close of registration and the start.</param>
/// <param name="PrizePercents">The shares of the pool, for the first places in order.</param>
/// <param name="StepMs">The step of the race's own clock, coarser than a frame.</param>
/// <param name="SampleMs">How far apart the replay's samples are.</param>
/// <param name="Names">Each with {0} for the course's name.</param>
/// <param name="ConditionCycle">How many slots the <paramref name="Conditions"/> come round in.</param>
/// <param name="Conditions">The races of each cycle that take only some horses; every other race takes any.</param>
internal sealed record PublicRaceRules(
    int PeriodMinutes,
    int ProcessingSeconds,
    int Fee,
    PointKind FeeKind,
    PointKind PrizeKind,
    int MinRunners,
    int MaxRunners,
    int SystemFeePercent,
    int[] PrizePercents,
    int StepMs,
    int SampleMs,
    CourseChoice[] Courses,
    string[] Weathers,
    LocalText[] Names,
    int ConditionCycle,
    RaceCondition[] Conditions)
{
    public long PeriodMs => PeriodMinutes * 60_000L;

    public RaceCondition ConditionIn(long slot) =>
        Conditions.FirstOrDefault(condition => condition.Slot == slot % ConditionCycle) ?? new RaceCondition(slot % ConditionCycle);
}

internal sealed record CourseChoice(string Course, string Surface, int Metres);

/// <summary>
/// Who may enter the race of a slot of the cycle: one class only, or sires (true) or mares (false) only. A race for a class
/// that few horses hold has fewer places than the rest.
/// </summary>
internal sealed record RaceCondition(long Slot, int? ClassId = null, bool? Gender = null, int? MaxRunners = null)
{
    /// <summary>Every horse may enter, whatever its class and sex; a smaller field alone is no condition.</summary>
    public bool IsOpenToAll => ClassId is null && Gender is null;
}
