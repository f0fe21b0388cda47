namespace Morva.Game.Race;

/// <summary>The race driver. It owns the field and the race's states, and no horse moves unless it steps it.</summary>
public sealed partial class RacePitchManager : TSingleton<RacePitchManager>
{
    /// <summary>The gate of a live race is gone for anyone who joins later than this.</summary>
    private const int LiveGateSeconds = 11;

    private const float FinishProximityMetres = 2;
    private const float ReplayDoneSeconds = 3;

    public CutScreenHandle? m_cutScreenHandle;
    public RaceIntroHandle? m_raceIntroHandle;

    public RaceType m_raceType;
    public RaceState m_raceState = RaceState.Invalid;

    /// <summary>Seconds since the race entered <see cref="RaceState.Playing"/>.</summary>
    public float m_timeRacing;

    public bool _IsSunnyWeather;
    public bool _IsRainWeather;
    public RunningStyleState _IsHorsePlayerActiveRunningStyle;

    private bool isExitPublicRace;
    private bool isSkipped;
    private Tween? _tweenFinish;
    private Tween? playloseTween;

    public RacePitchManager() => m_IsNeedDestroy = true;

    private RacePublicWindownController? _racePublicWindowsController;
    /// <summary>The watched race's HUD, which registers itself when it opens.</summary>
    public RacePublicWindownController? RacePublicWindownController { get => _racePublicWindowsController; set => _racePublicWindowsController = value; }

    public bool IsLive => m_raceType != RaceType.Story && Field.IsPublicRaceLive;

    private static RaceStoryManager Chosen => RaceStoryManager.Instance;
    private static HorseRaceStoryDataManager Field => HorseRaceStoryDataManager.Required;
    private static UIFrame Frame => UIManager.Instance.UIFrame;

    /// <summary>Builds the race, once its assets and windows have loaded.</summary>
    public void InitRace() => SetStateProgress(RaceState.Invalid);

    public void OnSceneLoaded() => SetStateProgress(RaceState.CutScreen);

    public void FinishLive() => SetStateProgress(RaceState.Finish);

    /// <summary>
    /// The player skipped a recorded race, which the skip leaves as soon as the server answers. Until then the horses run on
    /// at normal speed, but nothing of the finish is shown: no replay, slow motion or fast forward, and no result.
    /// </summary>
    public void Skip()
    {
        isSkipped = true;
        SetStateProgress(RaceState.Finish);
    }

    public void SetStateProgress(RaceState state)
    {
        if (m_raceState == RaceState.Finish)
            return;

        m_raceState = state;
        switch (state)
        {
            case RaceState.Invalid:
                BuildRace();
                break;
            case RaceState.CutScreen:
                EnterCutScreen();
                break;
            case RaceState.Intro:
                EnterIntro();
                break;
            case RaceState.Ready:
                EnterReady();
                break;
            case RaceState.Replay:
                ReplayFinishStateInit();
                break;
            case RaceState.Finish:
                InitFinish();
                break;
            case RaceState.Win or RaceState.Lose:
                ShowWindEfx(false);
                break;
            case RaceState.Pause:
                EnterPause();
                break;
            case RaceState.Resume:
                EnterResume();
                break;
            case RaceState.ReplayDone:
                _tweenFinish?.Kill();
                _tweenFinish = this.AfterRealSeconds(ReplayDoneSeconds, InitFinish);
                break;
            case RaceState.ReplaySlowmo:
                // The horses home keep their finished flags: it is asked for in every frame of a close finish, and the flags
                // are what eases them down past the line and orders the field by the replay's places.
                ReplaySlowmoManager.Instance.DoSlowmo();
                break;
        }
    }

    protected override void OnRegistered() => Signals.Get<OnExitPublicRace>().AddListener(OnExitPublicRace);

    protected override void OnDestroy() => Signals.Get<OnExitPublicRace>().RemoveListener(OnExitPublicRace);

    protected override void Update()
    {
        switch (m_raceState)
        {
            case RaceState.CutScreen when m_cutScreenHandle?.IsCutScreenDone() == true:
                SetStateProgress(RaceState.Intro);
                break;
            case RaceState.Intro when m_raceIntroHandle?.IsCutScreenDone() == true:
                SetStateProgress(RaceState.Ready);
                break;
            case RaceState.Ready:
                UpdateReady();
                break;
            case RaceState.Playing:
                ReplaySlowmoManager.Instance.EnableListHorseFinished();
                UpdateHorsesStatus();
                ChekingFinishRace();
                CheckDisableLiveGate();
                break;
            case RaceState.Replay or RaceState.ReplaySlowmo or RaceState.ReplayDone:
                UpdateReplay();
                break;
            case RaceState.Finish:
                HorsesUpdate();
                ChekingFinishRace();
                break;
        }
    }

    private void EnterCutScreen()
    {
        foreach (var horse in m_listHorse)
        {
            if (IsLive)
                horse.InitialLive(LiveMilliseconds);
            else
                horse.OnUpdate(isFirstUpdate: true);
        }

        if (m_cutScreenHandle == null)
            ShowRace();
        if (m_cutScreenHandle == null || IsLive)
            SetStateProgress(RaceState.Ready);
        else
            m_cutScreenHandle.BeginPlay();

        ShowWindEfx(false);
        if (IsPlayerHorseDistancePassFinishDistance())
            SetStateProgress(RaceState.Finish);
    }

    private void EnterIntro()
    {
        ShowWindEfx(false);
        if (m_raceIntroHandle != null && !IsLive)
            m_raceIntroHandle.BeginPlay();
        else
            SetStateProgress(RaceState.Ready);
    }

    private void HorsesUpdate()
    {
        foreach (var horse in m_listHorse)
            horse.OnUpdate(isFirstUpdate: false);
    }

    private void OnExitPublicRace() => isExitPublicRace |= IsLive;
}
