/*
 * Runs the watched race's HUD, from the start bar to the way out to a menu. OnPropertiesSet
 * prepares the views once and keeps them hidden, Update moves the start bar and the progress map,
 * and a true CompleteStartingSignal brings the views in. Fast forward works by changing the global
 * Time.Scale, so whatever takes over the pace must first kill the tween in timeScaleTw. Skipping
 * and exiting both close the window first and change scene in the callback of
 * ServerCall.OnceReachable.
 */
namespace Morva.Game.Race;

/// <summary>The HUD of a race that is watched, live or from its record.</summary>
public sealed partial class RacePublicWindownController : AWindowController
{
    private const string DistanceSymbol = "m";
    private const string SpeedUnit = "<size=50%> km/h</size>";
    private const float FastScale = 4;
    private const float FadeSeconds = 0.25f;

    private Image _fadeImage = null!;
    public required Image FadeImage { get => _fadeImage; init => _fadeImage = value; }
    public required StartingBarHandle m_startingBarHandle;
    public required Button m_increaseSpeedBtn;
    public required Button m_skipBtn;
    public required Button buttonExit;
    public required Button changeCamBtn;
    public required RaceUIRankingHandle m_uiRankingHandle;
    public required ProgressPositionHandle m_progressPosition;

    /// <summary>The buttons, which slide in at the start.</summary>
    public required UIRect m_coverBtnRect;

    public required Label textSpeed;
    public required Label textDistance;

    private bool isInitalize;
    /// <summary>
    /// The latest easing of Time.Scale, kept so that a new toggle, the replay or a skip can stop it
    /// from writing the scale again.
    /// </summary>
    private Tween? timeScaleTw;

    public bool IsIncreasing { get; set; }

    public bool m_isCplStartBar { get; set; }

    /// <summary>The watched race is over.</summary>
    public bool isRaceFinish { get; private set; }

    /// <summary>The progress map's rectangle, which stays where the layout puts it.</summary>
    public UIRect m_progressRect { get; set; } = null!;

    private static RacePitchManager Race => RacePitchManager.Required;

    /// <summary>
    /// Unscaled, so the fade still takes a quarter of a second while the race runs at four times
    /// the speed.
    /// </summary>
    public void FadeIn(Action callback, float delay) => FadeImage.TweenAlpha(1, FadeSeconds).Unscaled().SetDelay(delay).OnComplete(callback);

    public void FadeOut(Action callback) => FadeImage.TweenAlpha(0, FadeSeconds).Unscaled().OnComplete(callback);

    public void ResetMiniMapForReplay() => m_progressPosition.ResetMiniMapForReplay();

    // From here on the replay sets the pace.
    public void HideUIOnReplay()
    {
        timeScaleTw?.Kill();
        changeCamBtn.SetActive(false);
        m_increaseSpeedBtn.SetActive(false);
    }

    /// <summary>
    /// Jumps straight to the fast scale and leaves IsIncreasing as it was, unlike the button's
    /// eased toggle.
    /// </summary>
    public void IncreaseSpeedReplay() => Time.Scale = FastScale;

    protected override void AddListeners()
    {
        m_progressRect = m_progressPosition.Owner.Rect;
        Listen(Signals.Get<CompleteStartingSignal>(), OnCompleteStarting);
        Listen(Signals.Get<UpdateSpeedSignal>(), ShowSpeedAndDistance);
        Listen(Signals.Get<HorseFinishPublicRace>(), OnFinish);
        m_increaseSpeedBtn.Clicked.Add(OnFastForward);
        changeCamBtn.Clicked.Add(() => Race.ChangeCameraViewPublic());
        m_skipBtn.Clicked.Add(OnSkip);
        buttonExit.Clicked.Add(OnExit);
    }

    protected override void OnPropertiesSet()
    {
        // Setting the properties again must not hide views that the start has already brought in.
        if (isInitalize)
            return;
        isInitalize = true;

        m_uiRankingHandle.SetupUIRankingHandle();
        ShowRaceViews(false);
        m_progressPosition.InitPublicRace(Race.m_listHorse);
        m_startingBarHandle.Init();
        m_startingBarHandle.SetActive(false);
        Race.RacePublicWindownController = this;

        var isLive = Race.IsLive;
        // A recorded race offers fast forward and skip, a live one only the exit.
        m_increaseSpeedBtn.SetActive(!isLive);
        m_skipBtn.SetActive(!isLive);
        buttonExit.SetActive(isLive);
        if (!isLive)
            DLog.Log($" IS LIVE PUBLIC RACE: {isLive}");
        // Works only because isInitalize is already true; before that the method returns without
        // writing.
        ShowSpeedAndDistance(0);
    }

    protected override void Start()
    {
        IntroduceHorse();
        LoadingScreen.Instance?.ReleaseSoon(this);
    }

    protected override void Update()
    {
        m_progressPosition.OnUpdate();
        if (m_isCplStartBar)
            return;

        // Share of the start time gone by: half of it gives 0.5. The frame that reaches 1 still
        // updates the bar, and later frames return above.
        var share = Race.m_timeStart / GlobalVariable.startingBarStartTime;
        m_isCplStartBar = share >= 1;
        m_startingBarHandle.UpdatePoint(share);
    }

    /// <summary>A race left before its end goes to the menu of its kind, even one watched from the training menu.</summary>
    private static void GoToMenu() => GameSceneManager.Instance.GoToScene(
        HorseRaceStoryDataManager.Required.IsPrivateRace ? SceneNameType.PrivateRaceMenu : SceneNameType.PublicRaceMenu);

    private void ShowRaceViews(bool shown)
    {
        m_uiRankingHandle.SetActive(shown);
        m_progressPosition.SetActive(shown);
        m_coverBtnRect.Owner.SetActive(shown);
    }

    private void OnCompleteStarting(bool active)
    {
        // A false signal needs no work, as the views were hidden during setup.
        if (!active || !isInitalize)
            return;

        ShowRaceViews(true);
        m_coverBtnRect.Position = m_coverBtnRect.Position with { X = 600 };
        m_coverBtnRect.TweenPositionX(0, 0.4f).SetEase(Ease.OutBack);
    }

    private void ShowSpeedAndDistance(float kmh)
    {
        // Without a followed horse the labels keep their last text.
        if (!isInitalize || Race.FollowedHorse is not { } horse)
            return;
        // Speed drops its fraction, so 59.9 shows 59, while distance is rounded and held at 0 once
        // it would turn negative.
        textSpeed.SetNumber((int)kmh, suffix: SpeedUnit);
        textDistance.SetNumber(Maths.RoundToInt(MathF.Max(0, Race.GetDistanceDes(horse))), suffix: DistanceSymbol);
    }

    private void OnFastForward()
    {
        if (Race.m_raceState != RaceState.Playing || Race.IsLive)
            return;

        IsIncreasing = !IsIncreasing;
        timeScaleTw?.Kill();
        // Starts from the present scale, so a second press halfway, say at 2.5, eases back to 1
        // without a jump.
        timeScaleTw = Tween.Value(Time.Scale, IsIncreasing ? FastScale : 1, 2, scale => Time.Scale = scale).SetTarget(this);
    }

    private void OnSkip()
    {
        UI_Close();
        // The tween has to die before the scale is set to 1, or its next step would overwrite it.
        timeScaleTw?.Kill();
        ReplaySlowmoManager.Instance.StopSlowmoTimescale();
        Time.Scale = 1;
        // The race ends here, so no finish sequence plays behind the connection check and its reconnect popup.
        Race.Skip();
        ServerCall.OnceReachable(this, () =>
        {
            var watched = RaceStoryManager.Instance.lastRacePublic;
            watched?.isFinishLive = true;
            TabListRace.isBackToReplayLeaderboard = true;
            // With no last watched race the selected id falls back to 0.
            TabListRace.lastSelectReplayId = watched?.id ?? 0;
            GoToMenu();
        });
    }

    private void OnExit()
    {
        UI_Close();
        Signals.Get<OnExitPublicRace>().Dispatch();
        ServerCall.OnceReachable(this, () =>
        {
            // Clears both return flags, whereas a skip asks for the leaderboard.
            TabListRace.isBackToReplayResult = TabListRace.isBackToReplayLeaderboard = false;
            HorseRaceStoryDataManager.Required.IsPublicRaceLive = false;
            GoToMenu();
        });
    }

    private void OnFinish()
    {
        isRaceFinish = true;
        // Once the race is over, this window's own exit is withdrawn.
        buttonExit.SetActive(false);
    }
}
