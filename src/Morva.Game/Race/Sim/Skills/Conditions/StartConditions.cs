/*
 * Prepares skills that take effect from the start of a race. The engine's CalcSkillCondition calls
 * InitSkillCondition for each condition of a horse's rows, once the whole field exists. The
 * classes choose which horses to pass to Affect, and SkillUpdateOnStart later shows the bubbles
 * and applies the stats of the rows listed for the start.
 */
namespace Morva.Game.Race;

/// <summary>Changes the owner's record and applies the row to the owner at the start.</summary>
public sealed class InstantSkillCondition : SkillCondition
{
    public override void InitSkillCondition(SkillEffectSpec row, HorseRacingHandle horse)
    {
        switch (row.code)
        {
            case SkillCodes.ExtraStamina:
                horse._SkillVfxHandle?.Repeat(vfx => vfx.ActiveVFXSkill_009(), 5, 30);
                horse.Hud?.ActiveAdditionStaminaUI(true);
                break;
            case SkillCodes.SpeedBuff:
                BindUpdate(row, horse);
                break;
            case SkillCodes.ExtraPower:
                horse._SkillVfxHandle?.Repeat(vfx => vfx.ActiveVFXSkill_011(), 3, 8);
                horse.isActivePower = true;
                break;
            // Only the display is set here; the engine derives IsCanTired from the row's presence
            // before the conditions run.
            case SkillCodes.NotTired:
                horse.Hud?.ActiveStaminaZero(true, false);
                horse._SkillVfxHandle?.Repeat(vfx => vfx.ActiveVFXSkill_046(), 5, 30);
                break;
        }

        // The engine works out the stamina distance after the last condition, so extra stamina has
        // to be in the record by then.
        UpdateStat(row, horse);
        Affect(horse);
        horse.SkillHandleUpgraded?.MarkActive(row);
        row.SkillsActiveOnStart.Add(row);
    }
}

/// <summary>Applies the row to an owner that has no outstanding stat.</summary>
public sealed class StatSkillCondition : SkillCondition
{
    private const string _bellowStatNameRank = "AA";

    public override void InitSkillCondition(SkillEffectSpec row, HorseRacingHandle horse)
    {
        ApplyAtStart(row);
        // On a failed check Affect, MarkActive and the effect are skipped, but ApplyAtStart has
        // already run.
        if (!horse._HorseRecordData.storyRace.IsAllStatBellow(_bellowStatNameRank))
            return;

        Affect(horse);
        horse.SkillHandleUpgraded?.MarkActive(row);
        horse._SkillVfxHandle?.Repeat(vfx => vfx.ActiveVFXSkill_013(), 5, 8);
    }
}

/// <summary>Applies the row to every horse that carries an ability, the owner included.</summary>
public sealed class AbilitySkillCondition : SkillCondition
{
    public override void InitSkillCondition(SkillEffectSpec row, HorseRacingHandle horse)
    {
        ListAffectedHorse = [];
        foreach (var condition in row.skillCondition)
        {
            foreach (var runner in RacePitchManager.Required.m_listHorse.Select(control => control._HorseRacingHandle))
            {
                if (runner.AbilitiesHandle == null)
                {
                    DLog.Log($"This AI horse don't have Abi {runner.Owner.Name}, skip check for SKILL");
                }
                else if (runner.AbilitiesHandle.Carries(condition.abilityConditionCode))
                {
                    // Runs for each match of condition and horse: one ability carried by three
                    // horses makes three calls.
                    ApplyAtStart(row);
                    Affect(runner);
                    runner._SkillVfxHandle?.Repeat(vfx => vfx.ActiveVFXSkill_SpeedDown(), 5, 8);
                }
            }
        }
    }
}
