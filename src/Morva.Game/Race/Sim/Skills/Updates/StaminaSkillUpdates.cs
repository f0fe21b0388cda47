namespace Morva.Game.Race;

/// <summary>A one-shot skill that hears whether the player's stamina has been reported as empty.</summary>
public abstract class StaminaListeningSkillUpdate : OneShotSkillUpdate
{
    private bool _isOutOfStamina;

    public override void Init() => Signals.Get<UpdateStaminaSignal>().AddListener(OnUpdateStamina);

    public override void Release() => Signals.Get<UpdateStaminaSignal>().RemoveListener(OnUpdateStamina);

    public void OnUpdateStamina(float fraction)
    {
        if (!IsActiveOneTime)
            _isOutOfStamina = fraction == 0;
    }

    public bool CheckForStaminaCondition() => _isOutOfStamina;
}

/// <summary>Acts once, when the player's stamina is reported as empty.</summary>
public abstract class OutOfStaminaSkillUpdate : StaminaListeningSkillUpdate
{
    // Asked only until the skill is used, so the flag follows the stamina until then.
    protected override bool IsDue => IsActive = CheckForStaminaCondition();

    protected void Announce(SkillEffectSpec row)
    {
        Bubble(row, row.EffectPercent);
        MarkApplied(row);
        Horse.Hud?.ActiveStaminaZero(true, false);
    }
}

/// <summary>Faster for the rest of the race once stamina is gone.</summary>
public sealed class ConcentrationSkillUpdate : OutOfStaminaSkillUpdate
{
    protected override void Fire(SkillEffectSpec row)
    {
        Effects?.Repeat(vfx => vfx.ActiveVFXSkill_039(), 0, 8);
        Horse.AddSkillSpeed(row.EffectPercent * 0.01f);
        Announce(row);
    }
}

/// <summary>A burst of five seconds once stamina is gone.</summary>
public sealed class RunnerHighSkillUpdate : OutOfStaminaSkillUpdate
{
    protected override void Fire(SkillEffectSpec row)
    {
        Effects?.ActiveVFXSkill_036();
        Horse.ActiveSpeedEnd(row.EffectPercent, 5);
        Announce(row);
    }
}

/// <summary>Every rival burns stamina twice as fast, from the start.</summary>
public sealed class StaminaSkillUpdate : StaminaListeningSkillUpdate
{
    protected override void Fire(SkillEffectSpec row)
    {
        MarkApplied(row);
        Bubble(row);
        Effects?.Repeat(vfx => vfx.ActiveVFXSkill_023Release(), 0, 3);
        Horse.Hud?.ActiveStaminaBurn(true, true);
        foreach (var rival in Rivals().Select(control => control._HorseRacingHandle))
        {
            rival.SkillHandleUpgraded?.ActiveSkillDeathGame();
            rival._SkillVfxHandle?.Repeat(vfx => vfx.ActiveVFXSkill_023(), 0, 3);
        }
    }
}

/// <summary>A tired owner shakes off the slowing effects put on it at the start.</summary>
public sealed class StaminaZeroSkillUpdate : OneShotSkillUpdate
{
    protected override bool IsDue => Horse.IsTired;

    protected override void Fire(SkillEffectSpec row)
    {
        Effects?.Repeat(vfx => vfx.ActiveVFXSkill_038(), 0, 8);
        Horse.CantSubtractSpeed = true;
        MarkApplied(row);
        Horse.Hud?.ActiveStaminaZero(true, false);
    }
}

/// <summary>Takes stamina from the horse ahead.</summary>
public sealed class RankStaminaSkillUpdate : TimedSkillUpdate
{
    protected override void Fire(SkillEffectSpec row)
    {
        Bubble(row);
        var ahead = HorseAhead();
        ahead?.SkillHandleUpgraded?.ActiveSkillPressure(row.EffectPercent);
        ahead?._SkillVfxHandle?.Repeat(vfx => vfx.ActiveVFXSkill_028(), 5, 30);
    }
}
