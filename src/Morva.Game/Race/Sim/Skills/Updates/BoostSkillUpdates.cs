namespace Morva.Game.Race;

/// <summary>Raises the owner's shield.</summary>
public sealed class GoodHealthUpdate : OneShotSkillUpdate
{
    protected override void Fire(SkillEffectSpec row)
    {
        Bubble(row);
        Horse.isShield = true;
        Effects?.Repeat(vfx => vfx.ActiveVFXSkill_014(), 5, 5);
    }
}

/// <summary>Shows the skill off in the last 300 m. It changes no value.</summary>
public sealed class SpeedBuffSkillUpdate : OneShotSkillUpdate
{
    protected override bool IsDue => horseControlHandle.IsWithin(300);

    protected override void Fire(SkillEffectSpec row)
    {
        Bubble(row);
        MarkApplied(row);
        Effects?.Repeat(vfx => vfx.ActiveVFXSkill_010(), 0, 30);
    }
}

/// <summary>Faster to the line, unless the owner leads with 600 m to go.</summary>
public sealed class RankDistanceSkillUpdate : OneShotSkillUpdate
{
    protected override bool IsDue => horseControlHandle.IsWithin(600);

    protected override void Fire(SkillEffectSpec row)
    {
        if (Race.GetRanking(horseControlHandle) < 2)
            return;
        Horse.AddSkillSpeed(row.EffectPercent * 0.01f);
        Effects?.Repeat(vfx => vfx.ActiveVFXSkill_032(), 0, 8);
        Bubble(row, row.EffectPercent);
    }
}

/// <summary>A long burst from last place in the last 700 m.</summary>
public sealed class BurnBridgesSkillUpdate : OneShotSkillUpdate
{
    private const float Seconds = 20;

    protected override bool IsDue => Race.GetRankingPlayer() == Race.HorseAmount && horseControlHandle.IsWithin(700);

    protected override void Fire(SkillEffectSpec row)
    {
        Horse.ActiveSpeedEnd(row.EffectPercent, Seconds);
        Bubble(row, row.EffectPercent);
        MarkApplied(row);
        Signals.Get<UpdateStaminaSignal>().Dispatch(0);
        Horse.StaminaZero(Seconds);
        Effects?.ActiveVFXSkill_037();
        Horse.Hud?.ActiveStaminaBurn(true, false);
    }
}
