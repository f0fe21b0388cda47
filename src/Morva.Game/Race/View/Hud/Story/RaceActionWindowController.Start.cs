namespace Morva.Game.Race;

// The countdown, and the controls' entrance after it.
public sealed partial class RaceActionWindowController
{
    private const float BarSeconds = GlobalVariable.startingBarMaxTime;
    private const float BarEndSeconds = BarSeconds - 0.01f;
    private const float RevealAfterTapSeconds = 0.5f;
    private const float RevealDelaySeconds = 0.3f;

    public required StartingBarHandle m_startingBarHandle;

    /// <summary>Hidden until the bar runs out; its own animation hides it again.</summary>
    public required Label m_tmpCountDown;

    public required SceneObject botLeftGroup;
    public required UIRect _rightGroup;

    private float m_timeStart = -1;
    private bool m_isStartingBarClick;
    private bool m_isCplStartBar;

    /// <summary>The start bar's clock at the player's tap; 0 until then.</summary>
    public float _timeClick { get; private set; }

    private void StepCountdown()
    {
        if (m_isCplStartBar || isPauseGame)
            return;
        ReadStartKeys();

        var clock = Race.m_timeStart;
        if (clock == m_timeStart)
            return;
        m_timeStart = clock;

        if (clock >= BarEndSeconds)
            OnBarRunOut();
        else if (clock > 0)
            // Cleared of a previous race, but a perfect start already forced with the key during this countdown
            // is kept: clearing it would report no perfect start for a race that ran with the start dash.
            RaceStoryManager.Instance.startPerfect = Race._IsPlayerPerfectStart;
        else if (!TutorialManager.IsShowTutorial)
            MusicManager.Instance?.Play(MusicList.RACE_ACTIONPHASE_BGM);
        m_startingBarHandle.UpdatePoint(clock / BarSeconds, m_isStartingBarClick);
    }

    private void ReadStartKeys()
    {
        if (!TutorialManager.IsCompleted)
            return;

        var isForced = Input.IsHeld(RaceKeys.PerfectStart);
        if (isForced || Input.IsHeld(RaceKeys.Sprint) || Input.WasPressed(RaceKeys.Sprint))
            Signals.Get<StartingBarClickSignal>().Dispatch();
        if (isForced && !Race._IsPlayerPerfectStart)
            PerfectStart();
    }

    private void OnBarRunOut()
    {
        m_isCplStartBar = true;
        m_tmpCountDown.Text = "START";
        m_tmpCountDown.SetActive(true);
        if (RacePitchManager.IsPerfectTap(_timeClick))
            PerfectStart();
        Racer.skillHandle?.InitBubbleSkillFromStart();
        Racer.IsCompleteStartDash = true;
    }

    private void OnStartingBarClick()
    {
        if (m_isStartingBarClick || m_isCplStartBar || isPauseGame)
            return;

        m_isStartingBarClick = true;
        _timeClick = Race.m_timeStart;
        Race.SetGaugeValue(_timeClick);
        Race.SetTimeStart(_timeClick);
        SoundManager.Instance?.Play(RacePitchManager.IsPerfectTap(_timeClick) ? "start_perfect" : "start_fall");
        m_startingBarHandle.UpdatePoint(_timeClick / BarSeconds, isclick: false);
        m_startingBarHandle.ShakeHorsePointImg();
        this.AfterRealSeconds(RevealAfterTapSeconds, RequestReveal);
    }

    private void PerfectStart()
    {
        m_startingBarHandle.ShowPerfect();
        Race.GrantPerfectStart();
    }

    private void OnCompleteStarting(bool active)
    {
        if (active)
            RequestReveal();
        else
            ShowReadouts(false);
    }

    private void ShowReadouts(bool shown)
    {
        topRaceUIHandle.RankingHandle.SetActive(shown);
        m_powerUIHandle.SetActive(shown);
        botLeftGroup.SetActive(shown);
        m_progressPosition.SetActive(shown);
        _rightGroup.Owner.SetActive(shown);
    }

    private void RequestReveal() => this.AfterRealSeconds(RevealDelaySeconds, Reveal);

    // Both the tap and the race's start ask for it, so after a tap the controls slide in twice.
    private void Reveal()
    {
        ShowReadouts(true);
        m_powerUIHandle.SetUpPowerBgr();
        m_startingBarHandle.SetActive(false);
        ShowButtons(true);

        var bottom = botLeftGroup.Rect;
        bottom.Position = bottom.Position with { Y = -150 };
        bottom.TweenPositionY(0, 0.4f).SetEase(Ease.OutBack);
        _rightGroup.Position = _rightGroup.Position with { X = _rightGroup.Width };
        _rightGroup.TweenPositionX(-17.7f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.4f);
        _hudPnl.TweenAlpha(1, 0.5f);
    }
}
