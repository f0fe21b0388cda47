namespace Morva.Game.Race;

/// <summary>The story race's HUD: turns the player's input into calls on the race, and shows what the race reports.</summary>
public sealed partial class RaceActionWindowController : AWindowController<RaceActionWindowProperties>
{
    /// <summary>The preference that holds the steering side: 0 for the left half of the screen, 1 for the right.</summary>
    public const string controlKey = "Control_";

    private const float SteeringHintX = 700;

    public required TopRaceUIHandle topRaceUIHandle;
    public required ProgressPositionHandle m_progressPosition;
    public required InputScreenHandle m_inputScreenHandle;
    public required CanvasGroup _hudPnl;
    public required ChangeControlUI _controlPnl;
    public required DebugSkillUIHandle debugSkillUIHandle;

    // The debug texts of the abilities at work and of what they add to each stat, in the debug panel.
    public required Label textAbilitiesList;
    public required Label textPointSpeed;
    public required Label textPointStamina;
    public required Label textPointSpirit;
    public required Label textPointMuscle;
    public required Label textPointAll;
    /// <summary>The hint text, hidden when the window first opens.</summary>
    public required Label m_tmpHint;

    // The holders of the controls that change sides with the steering: the first for steering on the left, the second for
    // steering on the right.
    public required SceneObject[] whipShowingParent;
    public required SceneObject[] whipOnceParent;
    public required SceneObject[] whipParent;
    public required SceneObject[] sprintParent;
    public required SceneObject[] staminaParent;

    /// <summary>The power gauge goes with the sprint button.</summary>
    public required SceneObject[] powerParent;

    /// <summary>Tells how to steer, in the half of the screen that does.</summary>
    public required SceneObject steeringHint;

    private bool m_isinitialized;
    private bool _isSpaceDown;
    private long _shownAtStep;

    public static bool SteersOnRight => Prefs.GetInt(controlKey, 0) != 0;

    private static RacePitchManager Race => RacePitchManager.Required;

    private HorseControlHandle Horse => Properties.horsePlayer ?? throw new InvalidOperationException("The HUD was given no horse.");

    private HorseRacingHandle Racer => Horse._HorseRacingHandle;

    private SceneObject[] _btns => [m_btnWhipShowing, m_btnWhipOnce, m_btnWhipContinue, m_btnSpint, steeringHint];

    public Image FillStaminaAdd { get => fillStaminaAdd; set => fillStaminaAdd = value; }

    public DebugSkillUIHandle DebugSkillUIHandle => debugSkillUIHandle;

    public Label TextAbilitiesList => textAbilitiesList;

    public Label TextPointSpeed => textPointSpeed;

    public Label TextPointStamina => textPointStamina;

    public Label TextPointSpirit => textPointSpirit;

    public Label TextPointMuscle => textPointMuscle;

    public Label TextPointAll => textPointAll;

    public SpeedFx _IncreaseSpeedFx => _increaseSpeedFx;

    public SpeedFx _DecreaseSpeedFx => _decreaseSpeedFx;

    public ChangeControlUI ControlPnl => _controlPnl;

    public ButtonUp _BtnWhipShowing => m_btnWhipShowing;

    public SimpleButton _BtnSpint => m_btnSpint;

    public void OnRankResultsOK() => GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);

    public void ShowDebugSkills(HorseControlHandle horse) => debugSkillUIHandle.ShowSkills(horse);

    protected override void AddListeners()
    {
        Listen(Signals.Get<ResumeRacingSignal>(), OnResume);
        Listen(Signals.Get<SimPausedRacingSignal>(), OnPause);
        Listen(Signals.Get<QuitRacingSignal>(), OnQuitRace);
        Listen(Signals.Get<RankingResultConfirmSignal>(), OnQuitRace);
        Listen(Signals.Get<OpenControlUISignal>(), OnOpenControlUI);
        Listen(Signals.Get<StartingBarClickSignal>(), OnStartingBarClick);
        Listen(Signals.Get<CompleteStartingSignal>(), OnCompleteStarting);
        Listen(Signals.Get<UpdateStaminaSignal>(), ShowStamina);
        Listen(Signals.Get<UpdateSpeedSignal>(), ShowSpeedAndDistance);
        Listen(Signals.Get<LastPhaseSignal>(), OnLastPhase);

        m_btnSpint.onButtonPressed.Add(OnSprintPressed);
        m_btnSpint.onButtonReleased.Add(OnSprintReleased);
        m_btnWhipShowing.onClick.Add(OnWhipShowing);
        m_btnWhipOnce.onClick.Add(OnWhipOnce);
        m_btnWhipContinue.Clicked.Add(OnWhipContinue);
        topRaceUIHandle.BtnPause.Clicked.Add(OnPause);
        topRaceUIHandle.BtnCameraChangeView.Clicked.Add(OnChangeCamera);
        OfferContinuousWhip(false);
    }

    protected override void OnPropertiesSet()
    {
        _shownAtStep = Time.StepCount;
        _hudPnl.SetActive(!_controlPnl.Owner.ActiveSelf);
        PlaceControls();
        if (!m_isinitialized)
            Initialize();
        // The lobby's index counts race horses only; read over the whole stable it could name a pony, not the horse that runs.
        topRaceUIHandle.ImageHorseStatus.ShowStatus(HorsesManager.Instance.GetCurrentHorseInfoRace());
    }

    // The release of a held key or button would never reach a hidden window.
    protected override void WhileHiding()
    {
        _isSpaceDown = false;
        m_btnSpint.Release();
        SoundManager.Instance?.Stop(SprintSound);
    }

    protected override void OnButtonClicked(Button button)
    {
        if (button != m_btnWhipContinue)
            base.OnButtonClicked(button);
    }

    protected override void Update()
    {
        StepCountdown();
        ReadKeys();
        Horse.UpdateDirInput(m_inputScreenHandle.DirectControlDrag);
        if (Race.m_raceState == RaceState.Playing)
        {
            UpdateSprintAvailability();
            m_progressPosition.OnUpdate();
            ShowSpeedBonus();
            ShowRunningStyle();
        }
        StepContinuousWhip();
    }

    private void Initialize()
    {
        m_isinitialized = true;
        m_powerUIHandle.SetupPowerBar(Horse);
        topRaceUIHandle.RankingHandle.SetupUIRankingHandle();
        m_tmpHint.SetActive(false);
        m_btnSpint.SetDisable(false);
        m_inputScreenHandle.Setup(Horse);
        m_startingBarHandle.Init();
        Signals.Get<CompleteStartingSignal>().Dispatch(false);
        m_progressPosition.Init(Race.m_listHorse);
        ShowButtons(!TutorialManager.IsCompleted);
        topRaceUIHandle.BtnPause.SetActive(TutorialManager.IsCompleted && TutorialManager.Instance?.isForTestTutorial != true);

        debugSkillUIHandle.SetActive(RaceDebugTools.AreOn);
        Racer.InitRaceAction(this);
        Racer.UpdateDebugAbility(this);
        Racer.UpdateDebugSkill(this);
        ArmHealthCheck(HealthCheckSeconds);
    }

    private void PlaceControls()
    {
        var side = SteersOnRight ? 1 : 0;
        Place(m_btnWhipShowing.Owner, whipShowingParent[side]);
        Place(m_btnWhipOnce.Owner, whipOnceParent[side]);
        Place(m_btnWhipContinue.Owner, whipParent[side]);
        Place(m_btnSpint.Owner, sprintParent[side]);
        Place(botLeftGroup, staminaParent[side]);
        Place(m_powerUIHandle.Owner, powerParent[side]);
        steeringHint.Rect.Position = steeringHint.Rect.Position with { X = SteersOnRight ? SteeringHintX : -SteeringHintX };
    }

    private static void Place(SceneObject control, SceneObject holder)
    {
        if (control.Parent != holder)
            control.SetParent(holder);
    }

    private void ShowButtons(bool shown) => Array.ForEach(_btns, button => button.SetActive(shown));

    private void ReadKeys()
    {
        // The key that brought the window back must not send it away again.
        if (Input.WasPressed(RaceKeys.Pause) && _shownAtStep != Time.StepCount)
            OnPauseKey();
        if (isPauseGame)
            return;

        // During the countdown the sprint key belongs to the start bar.
        if (Race.m_raceState == RaceState.Playing && Input.IsHeld(RaceKeys.Sprint) != _isSpaceDown)
        {
            _isSpaceDown = !_isSpaceDown;
            if (_isSpaceDown)
                m_btnSpint.Press();
            else
                m_btnSpint.Release();
        }
        if (Input.WasPressed(RaceKeys.WhipShowing))
            m_btnWhipShowing.Press();
        if (Input.WasPressed(RaceKeys.WhipOnce))
            m_btnWhipOnce.Press();
        if (Input.WasPressed(RaceKeys.WhipContinue))
            m_btnWhipContinue.Click();
        // To the button's listeners, so that its icon follows the view, but without the pause a button keeps between clicks.
        if (Input.WasReleased(RaceKeys.Camera))
            topRaceUIHandle.BtnCameraChangeView.Clicked.Invoke();
    }

    private static void OnChangeCamera()
    {
        if (Race is { m_raceState: RaceState.Playing, m_raceType: RaceType.Story })
            Race.ChangeCameraView();
    }
}
