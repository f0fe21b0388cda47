namespace Morva.Game.Race;

public sealed partial class HorseRacingHandle
{
    /// <summary>The tutorial's race multiplies the stats of every runner by this.</summary>
    public const float TutorialStatFactor = 10;

    private const float BaseTiredSpeed = 40;
    private const float StartGain = 3;
    private const float SprintGain = 5;
    private const float TutorialSpeedFactor = 1.2f;

    public float m_timeIncreaseSpeedWhenStart;
    public float m_maxSpeedWhenStart;
    public float m_timeSteady;
    public float m_maxSpeedDurable;
    public float m_timeIncreaseSpeedWhenSprint;
    public float m_maxSpeedWhenSprint;
    public float m_numberTimeToFillAPower;
    public float m_numberTimeUseAPower;
    public float m_numberPower;

    /// <summary>Metres of stamina: the horse tires when it has been charged this many.</summary>
    public float m_distanceMax;

    public float m_spiritAffect;
    public float m_muscleAffect;

    /// <summary>Seconds for which steering must be held before the horse answers.</summary>
    public float m_iqAffect;

    public HorseCharacteristicType m_characteristicType;
    public SkillHandle? skillHandle;

    private readonly InGameValueCalculation _ingameValueCalc = new();
    private RunningStyleHandle? _RunningStyleHandle;
    private CharacteristicHandle? _CharacteristicHandle;
    private float _speedTired;
    private float _staminaDistance;

    /// <summary>This race's own copy of the runner's record; empty for a played-back horse.</summary>
    public HorseRecordData _HorseRecordData { get; private set; }

    public List<HorseSkillType> _HorseSkillTypes { get; } = [];
    private AbilitiesHandle? _abilitiesHandle;
    public AbilitiesHandle? AbilitiesHandle { get => _abilitiesHandle; private set => _abilitiesHandle = value; }
    private SkillHandleUpgraded? _skillHandleUpgraded;
    public SkillHandleUpgraded? SkillHandleUpgraded { get => _skillHandleUpgraded; private set => _skillHandleUpgraded = value; }

    /// <summary>Bars that skills add to the power gauge; the HUD adds them when it builds the gauge.</summary>
    public int PointGaugeAdd => (int)_HorseRecordData.storyRace.inGameGauge;

    public float PercentStaminaSkill => _HorseRecordData.storyRace.inGameStamina;

    public string GetHorseName() => _HorseRecordData.storyRace.horsename;

    public void SetupData(HorseRecordData record, bool isIncreaseSpeed, bool isInit, bool isRaceStarted)
    {
        // Stats are changed in place from here on, and the pool's records serve many races.
        var stats = record.storyRace.Copy();
        _HorseRecordData = record with { storyRace = stats };
        ResetRun(isInit, isRaceStarted);

        if (TutorialManager.IsShowTutorial)
        {
            HorseStatusHandle.UpdateStats(stats, TutorialStatFactor);
            stats.speed *= TutorialSpeedFactor;
        }
        if (!isTraining)
            SetUpAbilitiesAndSkills(stats);
        CalculateValues(stats);
        if (!isTraining)
            SetUpHandlers(stats);

        DressHorse(stats.horse_id, record.no);
        DressRandomJockey(record.userName);
    }

    public void CalcMuscle(HorseStoryRace stats) => m_muscleAffect = _ingameValueCalc.MuscleAffect(stats.muscle);

    public void CalcSpirit(HorseStoryRace stats) => m_spiritAffect = _ingameValueCalc.SpiritAffect(stats.spirit);

    /// <summary>Takes in the extra stamina of the record, which skill conditions write after the set-up.</summary>
    public void CalcStaminaDistance() => m_distanceMax = _staminaDistance * (PercentStaminaSkill + 1);

    private void ResetRun(bool isInit, bool isRaceStarted)
    {
        IsInit = isInit;
        IsTired = false;
        m_currentSpeed = 0;
        m_currentPower = 0;
        m_isRaceStarted = isRaceStarted;
        m_horseRacingState = m_preHorseRacingState = isRaceStarted ? HorseRacingState.Sprint : HorseRacingState.Idle;
    }

    private void SetUpAbilitiesAndSkills(HorseStoryRace stats)
    {
        AbilitiesHandle = new AbilitiesHandle(stats.horse_ability);
        if (IsPlayer)
        {
            // The tour's race runs a sample horse that is not in the stable, so it is judged by its own record. The race horse,
            // not the horse last shown in the stable, is the one whose condition counts: the two differ whenever the player
            // looked at another horse before entering.
            stats.StableHorse = TutorialManager.IsShowTutorial ? null : HorsesManager.Instance.GetCurrentHorseInfoRace();
            var point = stats.StableHorse?.weekly_status_point.point ?? 1;
            HorseStatusHandle.UpdateStats(stats, point);
            DLog.Log($"current status point: {point}");
            AbilitiesHandle.UpdateStats(stats);
        }

        SkillHandleUpgraded = new SkillHandleUpgraded(this, stats.horse_skills.Select(entry => entry.skill.code));
        SkillHandleUpgraded.SkillCalc.ApplySkillCondition();
    }

    private void CalculateValues(HorseStoryRace stats)
    {
        DLog.Log("ingame Value ---------");
        var cruise = _ingameValueCalc.SpeedAffect(stats.speed);
        _staminaDistance = _ingameValueCalc.StaminaAffect(stats.stamina);
        var acceleration = _ingameValueCalc.AccuracyAffect(stats.accuracy);
        CalcMuscle(stats);
        m_iqAffect = _ingameValueCalc.IqAffect(stats.iq);
        CalcSpirit(stats);

        _speedTired = BaseTiredSpeed;
        foreach (var percent in AbilitiesHandle?.listModifySpeedPercent ?? [])
        {
            _speedTired *= (percent + 100) * 0.01f;
            cruise *= (percent + 100) * 0.01f;
        }
        foreach (var percent in AbilitiesHandle?.listModifyStaminaPercent ?? [])
            _staminaDistance *= (percent + 100) * 0.01f;

        m_timeIncreaseSpeedWhenStart = acceleration / 60 * 100;
        m_maxSpeedWhenStart = cruise + StartGain;
        m_timeSteady = _ingameValueCalc.CalcTimeSteady(m_muscleAffect);
        m_maxSpeedDurable = cruise;
        m_timeIncreaseSpeedWhenSprint = acceleration * 60 / cruise;
        m_maxSpeedWhenSprint = cruise + SprintGain;
        m_numberTimeToFillAPower = _ingameValueCalc.TimeToFillAPower(stats.accuracy);
        m_numberTimeUseAPower = _ingameValueCalc.TimeToComsumeAPower(acceleration);
        m_numberPower = _ingameValueCalc.CalcNumberPower();
        CalcStaminaDistance();
    }

    private void SetUpHandlers(HorseStoryRace stats)
    {
        var temperament = LoadCharacteristicData();
        m_characteristicType = IsPlayer ? PlayerTemperament(stats, temperament) : (HorseCharacteristicType)Rng.Game.Range(1, 7);
        _RunningStyleHandle = new RunningStyleHandle(this);

        _HorseSkillTypes.Clear();
        skillHandle = new SkillHandle(this);
        if (IsPlayer)
            _HorseSkillTypes.AddRange(stats.horse_skills.Select(entry => (HorseSkillType)entry.skill.id));
        else
            DrawBasicSkills(stats);
        skillHandle.Init();
        skillHandle.Sunny();
        skillHandle.Rain();

        // Last, as it may turn the horse shy: the running style follows the temperament first chosen.
        _CharacteristicHandle = new CharacteristicHandle(this, temperament?.is_shy ?? false);
        if (!IsPlayer)
            SetupOutfitHorseAI();
    }

    private static CharacteristicData? LoadCharacteristicData() => TutorialManager.ShownRaceData is { } tutorial
        ? Json.Read<HorseCharacteristicModel>(tutorial.characteristicData)?.data
        : GameCenter.Instance.GameData.HorseCharacteristic.data;

    private static HorseCharacteristicType PlayerTemperament(HorseStoryRace stats, CharacteristicData? data)
    {
        var type = stats.horse_characteristics.Length > 0 && data?.GetUsedCharacteristic() is { id: > 0 } used
            ? (HorseCharacteristicType)used.id
            : HorseCharacteristicType.Obedient;
        DLog.Log($"set up data CHAR: {type}");
        return type;
    }

    private void DrawBasicSkills(HorseStoryRace stats)
    {
        var draws = Rng.Game.Range(0, SkillHandle.GetMaxSlot(stats.iq + stats.spirit) + 1);
        for (var i = 0; i < draws; i++)
        {
            var type = (HorseSkillType)Rng.Game.Range(1, 8);
            if (Rng.Game.Range(0, 2) == 0)
                _HorseSkillTypes.Add(type);
        }
    }
}
