namespace Morva.Game.Race;

public enum HorseSkillType
{
    StartDash = 1,
    CurveRacing = 2,
    LastSpurt = 3,
    StrategicRacing = 4,
    FatigueResistance = 5,
    SunnyHorse = 6,
    RainHorse = 7,
}

/// <summary>Runs the seven basic skills of one horse and shows all of its skill bubbles.</summary>
public sealed partial class SkillHandle(HorseRacingHandle own)
{
    private const float _timeAffectStartDash = 3;
    private const float StartDashWindSeconds = 4;
    private const float StrategyBubbleGapSeconds = 2;
    private const float WeatherWindSeconds = 30;
    private const float LastSpurtMetres = 300;

    private readonly HorseRacingHandle _Own = own;

    /// <summary>The owner's basic skills: its own list, which it fills before <see cref="Init"/>.</summary>
    private readonly List<HorseSkillType> _SkillHorse = own._HorseSkillTypes;

    private readonly List<HorseSkillType> _listHorseSkillFromStart = [];
    private readonly List<string> _listHorseSkillFromStartName = [];
    private bool _onDelayShowStrategy;
    private bool _isInitStartSkill;

    public bool IsStartDash { get; private set; }
    public bool IsLastSpurt { get; private set; }
    public bool IsStrategy { get; private set; }
    public bool IsSunny { get; private set; }
    public bool IsRain { get; private set; }
    public bool IsCurve { get; private set; }
    public bool IsStartDashActive { get; private set; }
    public bool IsLastSpurtActive { get; private set; }
    public bool IsCurveActive { get; private set; }

    /// <summary>Strategic racing has no lasting state: only its fraction, which each sprint sets and ends.</summary>
    public bool IsStrategyActive { get; }

    /// <summary>The names that were announced for the start.</summary>
    public IReadOnlyList<string> SkillNamesFromStart => _listHorseSkillFromStartName;

    private static RacePitchManager _RaceManager => RacePitchManager.Required;

    /// <summary>How many basic skills an opponent may draw, by the sum of its IQ and spirit.</summary>
    public static int GetMaxSlot(float sum) => sum switch
    {
        < 1000 => 2,
        < 1400 => 3,
        _ => 4,
    };

    public void Init()
    {
        if (_Own.IsPlayer)
            DLog.Log($"_SkillHorse {string.Join(", ", _SkillHorse)}");
        IsStartDash = _SkillHorse.Contains(HorseSkillType.StartDash);
        IsLastSpurt = _SkillHorse.Contains(HorseSkillType.LastSpurt);
        IsStrategy = _SkillHorse.Contains(HorseSkillType.StrategicRacing);
        IsRain = _SkillHorse.Contains(HorseSkillType.RainHorse);
        IsSunny = _SkillHorse.Contains(HorseSkillType.SunnyHorse);
        IsCurve = _SkillHorse.Contains(HorseSkillType.CurveRacing);
    }

    /// <summary>Fires once, however long the start phase lasts, and only after the player's perfect start.</summary>
    public void StartDash()
    {
        if (!IsStartDash || IsStartDashActive || !_RaceManager._IsPlayerPerfectStart)
            return;

        IsStartDashActive = true;
        _Own.PercentSpeedIncreaseStart = 0.1f;
        _Own.AfterRealSeconds(_timeAffectStartDash, () => _Own.PercentSpeedIncreaseStart = 0);
        ShowBasic(HorseSkillType.StartDash);
        _Own.IsStartDash = true;
        _Own.IsCompleteStartDash = true;
        ShowWind(true);
        _Own.AfterRealSeconds(StartDashWindSeconds, () => ShowWind(false));
        DLog.Log("Active start dash");
    }

    public void LastSpurt()
    {
        if (!IsLastSpurt || IsLastSpurtActive || !_Own.Control.IsWithin(LastSpurtMetres))
            return;

        IsLastSpurtActive = true;
        _Own.PercentSpeedLastSpurt = 0.05f;
        ShowBasic(HorseSkillType.LastSpurt);
        ShowWind(true);
        DLog.Log("Active last spurt");
    }

    public void ShowStrategy()
    {
        if (!IsStrategy)
            return;

        _Own.PercentSpeedStrategy = 0.02f;
        if (!_onDelayShowStrategy)
        {
            _onDelayShowStrategy = true;
            _Own.AfterRealSeconds(StrategyBubbleGapSeconds, () => _onDelayShowStrategy = false);
            ShowBasic(HorseSkillType.StrategicRacing);
        }
        ShowWind(true);
        DLog.Log("Active strategy");
    }

    public void HideStratege()
    {
        _Own.PercentSpeedStrategy = 0;
        ShowWind(false);
    }

    public void Sunny()
    {
        if (IsSunny && _RaceManager._IsSunnyWeather && JoinStartList(HorseSkillType.SunnyHorse))
            _Own.PercentSpeedSunny = 0.02f;
    }

    public void Rain()
    {
        if (!IsRain || !_RaceManager._IsRainWeather || !JoinStartList(HorseSkillType.RainHorse))
            return;
        _Own.PercentSpeedRain = 0.02f;
        if (_Own.IsPlayer)
            DLog.Log("active rain weather skill");
    }

    public void CurveRacing()
    {
        if (!IsCurve || _Own.Control.IsInCurve() == IsCurveActive)
            return;

        IsCurveActive = !IsCurveActive;
        _Own.PercentSpeedCurve = IsCurveActive ? 0.05f : 0;
        ShowWind(IsCurveActive);
        if (IsCurveActive && _Own.IsPlayer)
            _Own.AfterRealSeconds(0.1f, () => ShowBasic(HorseSkillType.CurveRacing));
    }

    /// <summary>Announces the weather skills that are on. The HUD calls it when the start bar has run out.</summary>
    public void InitBubbleSkillFromStart()
    {
        if (_isInitStartSkill)
            return;

        _isInitStartSkill = true;
        foreach (var type in _listHorseSkillFromStart)
            ShowBasic(type);
        // One repeating wind for the race, however many weather skills are on.
        if (_listHorseSkillFromStart.Count > 0)
            _RaceManager.ShowSkillWinEfxInterval(WeatherWindSeconds);
    }

    public void AddSkillOnStart(string name) => _listHorseSkillFromStartName.Add(name);

    private bool JoinStartList(HorseSkillType type)
    {
        if (_listHorseSkillFromStart.Contains(type))
            return false;
        _listHorseSkillFromStart.Add(type);
        return true;
    }

    // The wind is the player's, whichever horse's skill fired.
    private static void ShowWind(bool isActive) => _RaceManager.ShowSkillWinEfx(isActive);
}
