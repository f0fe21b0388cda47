namespace Morva.Game.Race;

public enum SkillEffectType
{
    SelfEffect = 0,
    AffectOther = 1,
    AffectBoth = 2,
}

public enum SkillUpdateType
{
    /// <summary>Applied once, when the horse leaves the gate.</summary>
    Start = 0,

    /// <summary>Driven every frame, for the player's horse only.</summary>
    Update = 1,
}

public enum ConditionType
{
    Distance = 0,
    Rank = 1,
    Time = 2,
    Speed = 3,
    Ability = 4,
    Stats = 5,
    Other = 6,
    PathType = 7,
    None = 8,
}

/// <summary>A change to the stat that <paramref name="statCode"/> names, in whole percents and in points.</summary>
public readonly record struct SkillStat(string statCode, float percent, float statPoint = 0);

/// <summary>The skill table. Its rows are never run themselves: each horse races with copies.</summary>
public sealed class SkillInfo
{
    public SkillEffectType skillEffectType;
    public required List<SkillEffectSpec> listSkillSpec;

    // Kept with the table for its authors; the race reads only the rows.
    public List<SkillEffectBase> listSkillEffects = [];
    public List<string> listSkillCodeDebug = [];

    public SkillEffectSpec? Find(string code) => listSkillSpec.Find(row => row.code == code);
}

/// <summary>The skills that the engine knows by code.</summary>
public static class SkillCodes
{
    public const string StartDash = "skill_001";
    public const string ExtraStamina = "skill_009";
    public const string SpeedBuff = "skill_010";
    public const string ExtraPower = "skill_011";
    public const string RankAndDistance = "skill_026";
    public const string NoSprint = "skill_029";
    public const string NotTired = "skill_046";

    public static string LocalizedName(string code) => LocalizationManager.GetText(code + "_name");
}

/// <summary>The skills at work on one horse, as the debug panel lists them.</summary>
public sealed class ListSkillApply(string inRaceId, List<string> listSkillApplied)
{
    public string inRaceId = inRaceId;
    public List<string> listSkillApplied = listSkillApplied;
}

/// <summary>A stat that a condition once applied, kept as a plain pair.</summary>
public sealed class SkillApply(string statCode, ConditionType conditionType)
{
    public string statCode = statCode;
    public ConditionType conditionType = conditionType;
}

/// <summary>A stat change in the race, as a percentage and points.</summary>
public sealed class InGameSkillStat
{
    public string statCode = "";
    public float percent;
    public float point;
}

/// <summary>Applies a skill engine's conditions once it is made.</summary>
public interface ISkillCalc
{
    void ApplySkillCondition();
}

/// <summary>The rows' own conditions do all the applying as the race runs, so there is nothing to apply up front.</summary>
public sealed class SkillCalc : ISkillCalc
{
    public void ApplySkillCondition() { }
}
