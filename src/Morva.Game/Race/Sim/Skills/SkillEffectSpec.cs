namespace Morva.Game.Race;

/// <summary>A row of the skill table, or one horse's copy of it.</summary>
public sealed class SkillEffectSpec : SkillEffectBase
{
    public required string code;
    public SkillEffectType skillEffectType;
    public SkillUpdateType skillUpdateType;

    /// <summary>Percentage changes of the racing record; the built-in skills read their size here.</summary>
    public SkillStat[] skillStats = [];

    /// <summary>In-race effects. The first entry's percent is the size that most updates read.</summary>
    public SkillStat[] inGameSkillStats = [];

    public SkillCondition[] skillCondition = [];
    public SkillUpdate? skillUpdateHandle;

    /// <summary>The per-frame handlers, one for each condition.</summary>
    public Action<SkillEffectSpec>? updateSkill;

    /// <summary>The one-shot rank-and-distance skill has been decided.</summary>
    public bool lockSkill;

    /// <summary>The skill engine of the horse that races with this copy.</summary>
    public SkillHandleUpgraded? SkillHandleUpgraded;

    /// <summary>Holds the row itself, once for each time it is applied at the start.</summary>
    public List<SkillEffectSpec> SkillsActiveOnStart { get; } = [];

    public SkillUpdateType UpdateType { get => skillUpdateType; set => skillUpdateType = value; }

    public float EffectPercent => inGameSkillStats.Length > 0 ? inGameSkillStats[0].percent : 0;

    public int CountdownTime => skillCondition.Length > 0 ? skillCondition[0].countdownTime : 0;

    /// <summary>A row for one horse in one race, with conditions and an update object of its own.</summary>
    public static SkillEffectSpec Init(SkillEffectSpec tableRow)
    {
        var row = new SkillEffectSpec
        {
            code = tableRow.code,
            skillEffectType = tableRow.skillEffectType,
            skillUpdateType = tableRow.skillUpdateType,
            skillStats = tableRow.skillStats,
            inGameSkillStats = tableRow.inGameSkillStats,
            skillCondition = Array.ConvertAll(tableRow.skillCondition, condition => condition.Copy()),
            skillUpdateHandle = tableRow.skillUpdateHandle?.Copy(),
        };
        row.skillUpdateHandle?.Init();
        return row;
    }
}

/// <summary>What a row of the skill table is. A row's own work is done by its update object.</summary>
public abstract class SkillEffectBase
{
    public virtual void UpdateSkill()
    {
    }
}
