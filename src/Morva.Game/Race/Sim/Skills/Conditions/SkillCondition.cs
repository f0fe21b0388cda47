namespace Morva.Game.Race;

/// <summary>
/// Prepares a skill when the race is built. The class decides what is prepared; <see cref="conditionType"/> picks the
/// row's per-frame handler.
/// </summary>
public abstract class SkillCondition
{
    public ConditionType conditionType = ConditionType.Other;

    /// <summary>The best place that still qualifies for the rank-and-distance skill.</summary>
    public int rankMin;

    /// <summary>Seconds between the firings of a timed update, or its length.</summary>
    public int countdownTime;

    public string abilityConditionCode = "";

    // Authored with the table, though no condition reads them in a race.
    public float distance;
    public float countdownDistance;
    public int rankMax;
    public int effectTime;
    public float speedMax;
    public float speedMin;
    public int allStatsRankBellowRank;
    public float staminaBellow;

    /// <summary>The horses that the row's in-race stats reach at the start.</summary>
    public List<HorseRacingHandle> ListAffectedHorse { get; set; } = [];

    public abstract void InitSkillCondition(SkillEffectSpec row, HorseRacingHandle horse);

    public SkillCondition Copy()
    {
        var copy = (SkillCondition)MemberwiseClone();
        copy.ListAffectedHorse = [];
        return copy;
    }

    /// <summary>Writes the row's stats into the horse's racing record, once for each condition of the row.</summary>
    protected static void UpdateStat(SkillEffectSpec row, HorseRacingHandle horse)
    {
        var record = horse._HorseRecordData.storyRace;
        for (var i = 0; i < row.skillCondition.Length; i++)
        {
            foreach (var stat in row.skillStats)
                UpdateStoryRaceStat(record, stat);
            foreach (var stat in row.inGameSkillStats)
                UpdateStoryRaceInGameStat(record, stat);
        }
    }

    protected static void UpdateStoryRaceStat(HorseStoryRace record, SkillStat stat)
    {
        ref var value = ref Field(record, stat.statCode);
        value += value * stat.percent * 0.01f;
    }

    protected static void UpdateStoryRaceInGameStat(HorseStoryRace record, SkillStat stat)
    {
        ref var value = ref Field(record, stat.statCode);
        value = value + stat.percent * 0.01f + stat.statPoint;
    }

    protected static void BindUpdate(SkillEffectSpec row, HorseRacingHandle horse) => row.skillUpdateHandle?.Bind(horse);

    protected static void ApplyAtStart(SkillEffectSpec row)
    {
        if (!row.SkillsActiveOnStart.Contains(row))
            row.SkillsActiveOnStart.Add(row);
    }

    protected void Affect(HorseRacingHandle horse)
    {
        if (!ListAffectedHorse.Contains(horse))
            ListAffectedHorse.Add(horse);
    }

    private static ref float Field(HorseStoryRace record, string statCode)
    {
        switch (statCode)
        {
            case "speed": return ref record.speed;
            case "stamina": return ref record.stamina;
            case "accuracy": return ref record.accuracy;
            case "muscle": return ref record.muscle;
            case "iq": return ref record.iq;
            case "spirit": return ref record.spirit;
            case "inGameSpeed": return ref record.inGameSpeed;
            case "inGameStamina": return ref record.inGameStamina;
            case "inGameGauge": return ref record.inGameGauge;
            default: throw new ArgumentException($"A racing record has no stat '{statCode}'.", nameof(statCode));
        }
    }
}
