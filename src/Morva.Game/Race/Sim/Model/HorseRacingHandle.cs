namespace Morva.Game.Race;

/// <summary>
/// The speed, stamina and power model of one horse. Speeds are in km/h, power in gauge bars, times in seconds, and the
/// speed bonuses are fractions (0.1 is +10 %).
/// </summary>
public sealed partial class HorseRacingHandle : Component
{
    // Bonuses feed back into the speed (it settles at base / (1 - sum)), so a sum near 1 would never settle.
    private const float MaxBonusSum = 0.75f;
    private const float LoseControlFraction = -0.1f;
    private const float TiredLerpSeconds = 0.24f;
    private const float TiredSprintTopSpeed = 45;
    private const float ContinuousWhipSecondsPerBar = 0.25f;

    /// <summary>The horse runs in the training scene: no handlers, no power, and it never leaves its start phase.</summary>
    public bool isTraining;

    public HorseRacingState m_horseRacingState;
    public HorseRacingState m_preHorseRacingState;
    public float m_currentSpeed;
    public float m_currentPower;
    public bool m_isRaceStarted;

    /// <summary>Halves the timed speed effects and the stamina attacks that reach this horse.</summary>
    public bool isShield;

    /// <summary>The power gauge marks its last bar as a skill's gift.</summary>
    public bool isActivePower;

    private float m_lerp;
    /// <summary>When the horse left the gate, on the wall clock: a pause while it starts does not lengthen the start.</summary>
    private DateTimeOffset m_timeBeginRace;
    private float _percentSpeedSkill;
    private bool _isInitedSkill;

    public bool IsInit { get; private set; }
    public bool IsTired { get; set; }
    public bool IsLastPhase { get; set; }
    public bool IsWhipContinues { get; set; }
    public bool IsStartDash { get; set; }
    public bool IsCompleteStartDash { get; set; }
    public bool SkillBlockRecoverPower { get; set; }

    private bool _cantSubtractSpeed;
    /// <summary>The slowing effects in <see cref="PercentSpeedSkillNegative"/> no longer count.</summary>
    public bool CantSubtractSpeed { get => _cantSubtractSpeed; set => _cantSubtractSpeed = value; }

    private float _PercentSpeedIncreaseStart;
    public float PercentSpeedIncreaseStart { get => _PercentSpeedIncreaseStart; set => _PercentSpeedIncreaseStart = value; }
    private float _PercentSpeedLastSpurt;
    public float PercentSpeedLastSpurt { get => _PercentSpeedLastSpurt; set => _PercentSpeedLastSpurt = value; }
    private float _PercentSpeedRain;
    public float PercentSpeedRain { get => _PercentSpeedRain; set => _PercentSpeedRain = value; }
    private float _PercentSpeedSunny;
    public float PercentSpeedSunny { get => _PercentSpeedSunny; set => _PercentSpeedSunny = value; }
    private float _PercentSpeedCurve;
    public float PercentSpeedCurve { get => _PercentSpeedCurve; set => _PercentSpeedCurve = value; }
    private float _PercentSpeedCharacteristic;
    public float PercentSpeedCharacteristic { get => _PercentSpeedCharacteristic; set => _PercentSpeedCharacteristic = value; }
    private float _PercentSpeedLoseControl;
    public float PercentSpeedLoseControl { get => _PercentSpeedLoseControl; private set => _PercentSpeedLoseControl = value; }
    public float PercentSpeedSkillNegative { get; set; }

    private float _PercentSpeedStrategy;
    /// <summary>Shown on the HUD while sprinting; it does not move the horse.</summary>
    public float PercentSpeedStrategy { get => _PercentSpeedStrategy; set => _PercentSpeedStrategy = value; }

    public float PercentSpeedSkill => CantSubtractSpeed ? _percentSpeedSkill - PercentSpeedSkillNegative : _percentSpeedSkill;

    /// <summary>The bonus that the HUD shows.</summary>
    public float _PercentTotalIncrease => BonusSum + PercentSpeedStrategy + PercentSpeedLoseControl;

    /// <summary>The control beside this model; a training horse has none.</summary>
    public HorseControlHandle? _OwnHorseControl { get; private set; }

    public bool IsPlayer => _OwnHorseControl is { m_isPlayer: true };

    internal HorseControlHandle Control =>
        _OwnHorseControl ?? throw new InvalidOperationException($"{Owner.Name} is not a horse of a race.");

    private float BonusSum => PercentSpeedLastSpurt + PercentSpeedSunny + PercentSpeedRain + PercentSpeedCurve
        + PercentSpeedCharacteristic + PercentSpeedIncreaseStart + PercentSpeedSkill;

    public float GetCurrentSpeed() => m_currentSpeed;

    public float GetCurrentPower() => m_currentPower;

    public void OnBeginRace()
    {
        ChangeState(HorseRacingState.Start);
        m_timeBeginRace = Time.UtcNow;
        m_isRaceStarted = true;
        Signals.Get<SignalDoneLoadingOutfit>().Dispatch();
        if (GameSceneManager.Instance.currentSceneNameType != SceneNameType.TrainingActionPhase)
            PlayGallop();
    }

    public void OnUpdate(bool isFirstUpdate)
    {
        if (!isTraining && RacePitchManager.Required.m_raceType == RaceType.Public)
        {
            UpdateForPublicRace(isFirstUpdate);
            return;
        }

        if (!isTraining && IsPlayer)
        {
            SkillHandleUpgraded?.SkillUpdate();
            UpdateDebugSkill(null);
        }
        UpdateForStoryRace();
    }

    public void OnStartSprint()
    {
        // A played-back horse has no gauge, and the comparison below would be against 0 / 0.
        if (!m_isRaceStarted || m_numberTimeUseAPower <= 0 || m_currentPower < Time.Delta / m_numberTimeUseAPower)
            return;

        ChangeState(HorseRacingState.Sprint);
        if (IsPlayer)
            skillHandle?.ShowStrategy();
    }

    public void OnStopSprint()
    {
        if (!m_isRaceStarted || m_horseRacingState != HorseRacingState.Sprint)
            return;

        ChangeState(m_preHorseRacingState);
        skillHandle?.HideStratege();
    }

    public void ChangeState(HorseRacingState state)
    {
        if (state == m_horseRacingState)
            return;

        m_preHorseRacingState = m_horseRacingState;
        m_horseRacingState = state;
        m_lerp = 0;
    }

    public void AddPowerStarting(float gaugeFraction) => m_currentPower += m_numberPower * gaugeFraction;

    /// <summary>
    /// Changes the stored skill bonus. Effects add to it rather than write back what <see cref="PercentSpeedSkill"/> reads:
    /// once the slowing effects no longer count, that read has them taken out, and every write-back would take them out again.
    /// </summary>
    public void AddSkillSpeed(float fraction) => _percentSpeedSkill += fraction;

    /// <summary>Changes the speed by a whole percent for a time.</summary>
    public void ActiveSpeedEnd(float percent, float duration)
    {
        var fraction = Shielded(percent) * 0.01f;
        AddSkillSpeed(fraction);
        Invoke(() => AddSkillSpeed(-fraction), duration);
    }

    public void StaminaZero(float duration) => Invoke(() => Signals.Get<UpdateStaminaSignal>().Dispatch(0), duration);

    /// <summary>The size of an effect after this horse's shield.</summary>
    public float Shielded(float amount) => isShield ? amount / 2 : amount;

    private void UpdateForStoryRace()
    {
        if (!IsInit)
            return;
        if (!isTraining && m_isRaceStarted)
            UpdatePowerAndHandlers();

        PercentSpeedLoseControl = !isTraining && Control.IsLoseControlActive() ? LoseControlFraction : 0;
        var bonus = m_currentSpeed * Math.Clamp(BonusSum, -MaxBonusSum, MaxBonusSum);
        var loseControl = m_currentSpeed * PercentSpeedLoseControl;
        switch (m_horseRacingState)
        {
            case HorseRacingState.Start:
                UpdateStart(bonus);
                break;
            case HorseRacingState.Durable:
                var target = bonus + loseControl + (IsTired ? _speedTired : m_maxSpeedDurable);
                LerpSpeed(target, IsTired ? TiredLerpSeconds : m_timeSteady);
                break;
            case HorseRacingState.Sprint:
                UpdateSprint(bonus + loseControl + m_maxSpeedWhenSprint);
                break;
        }
    }

    private void UpdatePowerAndHandlers()
    {
        if (m_horseRacingState != HorseRacingState.Sprint)
        {
            if (!SkillBlockRecoverPower)
                m_currentPower += Time.Delta / m_numberTimeToFillAPower;
            m_currentPower = MathF.Min(m_currentPower, m_numberPower);
            if (IsPlayer)
                Signals.Get<UsingBarSignal>().Dispatch(false);
        }

        _RunningStyleHandle?.OnUpdate();
        _CharacteristicHandle?.OnUpdate();
        if (m_horseRacingState != HorseRacingState.Start)
        {
            skillHandle?.LastSpurt();
            skillHandle?.CurveRacing();
        }
    }

    private void UpdateStart(float bonus)
    {
        skillHandle?.Rain();
        skillHandle?.Sunny();
        skillHandle?.StartDash();
        LerpSpeed(m_maxSpeedWhenStart + bonus, m_timeIncreaseSpeedWhenStart);
        if (!isTraining && (Time.UtcNow - m_timeBeginRace).TotalSeconds > m_timeIncreaseSpeedWhenStart)
            ChangeState(HorseRacingState.Durable);

        if (_isInitedSkill)
            return;
        _isInitedSkill = true;
        SkillHandleUpgraded?.SkillUpdateOnStart(isTraining);
        SkillHandleUpgraded?.UpdateUIVfxOnStart(isTraining);
    }

    private void UpdateSprint(float topSpeed)
    {
        var secondsPerBar = m_numberTimeUseAPower + (IsWhipContinues && IsLastPhase ? ContinuousWhipSecondsPerBar : 0);
        if (IsTired)
        {
            m_currentSpeed = Math.Clamp(m_currentSpeed + Time.Delta * SprintGain / 3.75f, 0, TiredSprintTopSpeed);
            m_currentPower -= Time.Delta / secondsPerBar;
        }
        else
        {
            var rate = (m_maxSpeedWhenSprint - m_maxSpeedDurable) / m_timeIncreaseSpeedWhenSprint;
            m_currentSpeed = Math.Clamp(m_currentSpeed + Time.Delta * rate, 0, MathF.Max(0, topSpeed));
            m_currentPower -= Time.Delta / secondsPerBar * (_OwnHorseControl?.SkillGaugeConsume ?? 1);
            if (IsPlayer && !isTraining)
                Signals.Get<UsingBarSignal>().Dispatch(true);
        }

        if (m_currentPower <= 0)
        {
            m_currentPower = 0;
            OnStopSprint();
        }
    }

    private void LerpSpeed(float target, float seconds)
    {
        m_lerp = Maths.Clamp01(m_lerp + Time.Delta / seconds);
        m_currentSpeed = MathF.Max(0, Maths.Lerp(m_currentSpeed, target, m_lerp));
    }

    protected override void Awake()
    {
        _OwnHorseControl = Owner.Get<HorseControlHandle>();
        currentPlayerIndicator = Owner.GetInChildren<UserIndicator>(includeInactive: true);
        TakeModelParts(Owner);
    }

    protected override void OnDestroy()
    {
        _RunningStyleHandle?.Release();
        SkillHandleUpgraded?.Release();
    }
}
