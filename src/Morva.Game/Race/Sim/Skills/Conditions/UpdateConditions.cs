/*
 * Prepares skills that act while the race runs. Apart from the distance condition, the classes
 * bind the row's update object to its owner, and some first write the row's stats into the record.
 * For rows of update type Update, the engine then calls that object each frame through
 * UpdateOther, unless the condition type selects a built-in handler.
 */
namespace Morva.Game.Race;

/// <summary>Needs no preparation: its condition type picks one of the engine's built-in handlers.</summary>
public sealed class SkillConditionDistance : SkillCondition
{
    public override void InitSkillCondition(SkillEffectSpec row, HorseRacingHandle horse)
    {
    }
}

/// <summary>Gives the row's update object its owner.</summary>
public abstract class BindingSkillCondition : SkillCondition
{
    public override void InitSkillCondition(SkillEffectSpec row, HorseRacingHandle horse) => BindUpdate(row, horse);
}

/// <summary>Also writes the row's stats into the owner's record.</summary>
public abstract class RecordSkillCondition : SkillCondition
{
    public override void InitSkillCondition(SkillEffectSpec row, HorseRacingHandle horse)
    {
        // Has to happen during this call, because CalcSkillCondition counts the record's stamina
        // once the conditions are done.
        UpdateStat(row, horse);
        BindUpdate(row, horse);
    }
}

/// <summary>
/// Adds nothing to its base: the skill's behaviour lies in the row's update object.
/// </summary>
public sealed class PerfectSkillCondition : BindingSkillCondition;

public sealed class Skill032SkillCondition : BindingSkillCondition;

public sealed class Grudge : BindingSkillCondition;

public sealed class GoodHealth : BindingSkillCondition;

public sealed class Concentration : BindingSkillCondition;

public sealed class BurnBridges : BindingSkillCondition;

public sealed class DestructionSprint : BindingSkillCondition;

public sealed class NoSprint : BindingSkillCondition;

public sealed class RunnerHigh : BindingSkillCondition;

public sealed class DeathGameSkillCondition : RecordSkillCondition;

public sealed class PressureSkillCondition : RecordSkillCondition;

public sealed class Haki : RecordSkillCondition;

public sealed class Intimidating : RecordSkillCondition;

public sealed class DontShowYourBack : RecordSkillCondition;
