using Morva.Game.Race;

namespace Morva.Game.Care;

/// <summary>The training run: its music and its window set. The run itself opens the result.</summary>
public sealed class TrainingActionPhaseManager : MenuManagerBase
{
    protected override void Awake()
    {
        m_musicBgPlay = MusicList.TRAINING_AP_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.TraingingAction;
        m_windowShow = ScreenIds.TrainingResultWindow;
        m_showWindowAfterLoad = false;
    }
}

/// <summary>The training result as a scene of its own, with the music of the week's outcome.</summary>
public sealed class TrainingResultManager : MenuManagerBase
{
    protected override void Awake()
    {
        m_musicBgPlay = GameCenter.Instance.User.TrainingStatus != 0 ? MusicList.TRAINING_FAIL_BGM : MusicList.TRAINING_AP_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.TrainingResult;
        m_windowShow = ScreenIds.TrainingResultWindow;
        m_showWindowAfterLoad = true;
    }
}

/// <summary>One training ground: a ground for each surface, each with its track, and where the camera starts.</summary>
public sealed class EnviromentController : Component
{
    public required SceneObject[] groundType;
    public bool userPath = true;
    public Vector3 camPos;
    public SceneObject? camTrans;

    public PathMovementHandle? CurrentPathMovement { get; private set; }

    public void Init()
    {
        Owner.SetActive(true);
        var lists = GameCenter.Instance.GameData.TrainingInfoData?.data;
        var surface = lists?.GetSurfaceId(GameCenter.Instance.User.SavedTrainingData?.surfaceCode ?? "") ?? 0;
        var ground = groundType.ElementAtOrDefault(Math.Max(surface, 1) - 1) ?? groundType[0];
        ground.SetActive(true);
        if (userPath)
            CurrentPathMovement = ground.GetInChildren<PathMovementHandle>(includeInactive: true);
        camTrans?.Position = camPos;
    }
}

/// <summary>The training grounds of the run, in the order of their environment index.</summary>
public sealed class RaceCourseTrainingHandle : Component
{
    public required EnviromentController[] enviromentController;

    public EnviromentController[] EnviromentController => enviromentController;
}

/// <summary>A cover over the run's first moments, which fades once a horse sets off.</summary>
public sealed class TrainingMainWindow : AWindowController
{
    public CanvasGroup? canvasGroup;

    private Tween? _tween;

    protected override void OnEnable() => Signals.Get<SignalDoneLoadingOutfit>().AddListener(OnRunning);

    protected override void OnDisable() => Signals.Get<SignalDoneLoadingOutfit>().RemoveListener(OnRunning);

    private void OnRunning()
    {
        canvasGroup ??= Owner.Get<CanvasGroup>();
        if (canvasGroup is not { } group)
            return;

        _tween?.Kill();
        _tween = Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, 0, 0.5f).SetTarget(this);
    }
}

/// <summary>A percentage and its slider, for bindings made in a scene.</summary>
public sealed class TrainingProgressHandle : Component
{
    public required Label m_percentTxt;
    public required Slider m_slider;

    public void SetInfo(int percent)
    {
        m_percentTxt.Text = percent + "%";
        m_slider.Value = percent * 0.01f;
    }

    public void EnableSlider(bool shown) => m_slider.Owner.SetActive(shown);
}

/// <summary>A transition without motion. It ends at once: the framework holds input until a transition has ended.</summary>
public sealed class TrainingAnimateTransition : ATransitionComponent
{
    protected override void Begin(SceneObject target) => Finish();

    protected override void End()
    {
    }
}
