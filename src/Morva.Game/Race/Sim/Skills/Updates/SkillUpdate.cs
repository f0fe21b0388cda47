namespace Morva.Game.Race;

/// <summary>The logic of a skill that acts during the race. A condition binds it to its owner when the race is built.</summary>
public abstract class SkillUpdate
{
    private HorseRacingHandle? _owner;

    private bool _isActive;
    /// <summary>The skill's condition holds now.</summary>
    public bool IsActive { get => _isActive; set => _isActive = value; }

    private bool _isActiveOneTime;
    /// <summary>A one-shot skill has been used.</summary>
    public bool IsActiveOneTime { get => _isActiveOneTime; protected set => _isActiveOneTime = value; }

    protected static RacePitchManager Race => RacePitchManager.Required;
    protected HorseRacingHandle Horse => _owner ?? throw new InvalidOperationException($"No condition bound {GetType().Name}.");
    protected HorseControlHandle horseControlHandle => Horse.Control;
    protected SkillVfxHandle? Effects => Horse._SkillVfxHandle;

    public abstract void UpdateSkill(SkillEffectSpec row);

    /// <summary>Runs on each horse's copy when it is made.</summary>
    public virtual void Init()
    {
    }

    /// <summary>Runs when the owner is destroyed.</summary>
    public virtual void Release()
    {
    }

    public void Bind(HorseRacingHandle owner) => _owner = owner;

    public SkillUpdate Copy() => (SkillUpdate)MemberwiseClone();

    protected void Bubble(SkillEffectSpec row, float percent = 0) => Horse.skillHandle?.Show(SkillCodes.LocalizedName(row.code), percent);

    protected void MarkApplied(SkillEffectSpec row) => Horse.SkillHandleUpgraded?.MarkActive(row);

    protected void UnmarkApplied(SkillEffectSpec row) => Horse.SkillHandleUpgraded?.ListActiveSkill.Remove(row);

    protected IEnumerable<HorseControlHandle> Rivals() => Race.m_listHorse.Where(horse => horse != horseControlHandle);

    /// <summary>Slows each of the rivals for three seconds, under one bubble.</summary>
    protected void SlowBriefly(IEnumerable<HorseControlHandle> rivals, SkillEffectSpec row, Action<SkillVfxHandle> effect, bool logSpeeds = false)
    {
        foreach (var rival in rivals.Select(control => control._HorseRacingHandle))
        {
            if (logSpeeds)
                DLog.Log($"{GetType().Name} slows {rival.Owner.Name} at {rival.Control.m_speed} km/h");
            rival.ActiveSpeedEnd(row.EffectPercent, 3);
            if (rival._SkillVfxHandle is { } effects)
                effect(effects);
        }
    }
}

/// <summary>Acts once, in the first frame in which it is due.</summary>
public abstract class OneShotSkillUpdate : SkillUpdate
{
    protected virtual bool IsDue => true;

    public sealed override void UpdateSkill(SkillEffectSpec row)
    {
        if (IsActiveOneTime || !IsDue)
            return;
        IsActiveOneTime = true;
        Fire(row);
    }

    protected abstract void Fire(SkillEffectSpec row);
}

/// <summary>Acts each time the countdown of the row's first condition runs out.</summary>
public abstract class TimedSkillUpdate : SkillUpdate
{
    private float _timePassed;

    public sealed override void UpdateSkill(SkillEffectSpec row)
    {
        _timePassed += Time.Delta;
        if (_timePassed <= row.CountdownTime)
        {
            UnmarkApplied(row);
            return;
        }
        _timePassed = 0;
        Fire(row);
        MarkApplied(row);
    }

    protected abstract void Fire(SkillEffectSpec row);

    /// <summary>The horse one place ahead; none while the owner leads.</summary>
    protected HorseRacingHandle? HorseAhead()
    {
        var ahead = Race.GetHorseRankUpper(horseControlHandle);
        return ahead == horseControlHandle ? null : ahead._HorseRacingHandle;
    }
}
