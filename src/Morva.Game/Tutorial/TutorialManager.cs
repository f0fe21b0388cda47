namespace Morva.Game.Tutorial;

/// <summary>What the manager needs of the guided tour that is drawn over the screens.</summary>
public interface ITutorialOverlay
{
    SceneNameType SceneOf(TutorialManager.ETut step);

    void StartStep(TutorialManager.ETut step);

    void CompleteStep(TutorialManager.ETut step);

    /// <summary>Shows or hides the dialogue box and the mask.</summary>
    void ShowGuide(bool visible);

    /// <summary>Shows or hides the overlay's main part.</summary>
    void Show(bool visible);
}

/// <summary>
/// The state of the first-run tutorial. Screens show sample data while <see cref="IsShowTutorial"/> holds.
/// Without an overlay there is no tour to take, and the tutorial counts as completed.
/// </summary>
public sealed partial class TutorialManager : Component
{
    public enum ETut
    {
        Basic1_1,
        Basic1_2,
        Basic2_1,
        Basic2_2,
        Basic2_3,
        Basic2_4,
        Basic2_5,
        Basic2_6,
        Basic2_7,
        Basic2_8,
        Basic2_9,
        Basic3_1,
        Basic22_1,
    }

    /// <summary>Forces tutorial mode, keeps the local keys and skips the server.</summary>
    public bool isForTestTutorial;

    /// <summary>The registered manager. After the tutorial it is a destroyed one whose state stays readable.</summary>
    public static TutorialManager? Instance => GameLoop.Current.FindService<TutorialManager>();

    public static bool IsShowTutorial =>
        Instance.OrNull() is { } manager && (manager.isForTestTutorial || !manager.isCompleteTutorialFromServer);

    /// <summary>Whether the player is past the tutorial; also true when there is no manager.</summary>
    public static bool IsCompleted => Instance?.isCompleteTutorialFromServer ?? true;

    /// <summary>The sample data that a race uses in place of the server's, while the tutorial shows.</summary>
    public static TutorialData? ShownRaceData => IsShowTutorial ? Instance?._TutData : null;

    public ITutorialOverlay? _TutUI { get; init; }

    public TutorialData? _TutData => Owner.Get<TutorialData>();

    public bool IsLoadTutServer { get; set; }

    public bool UserReceivedReward { get; set; }

    public bool HasCompletedTutNotReward
    {
        get => field || _TutUI is null;
        set;
    }

    /// <summary>The reward was received, or the tutorial completed without it.</summary>
    public bool isCompleteTutorialFromServer
    {
        get => field || HasCompletedTutNotReward;
        set;
    }

    public bool IsCompleteTut
    {
        get => isCompleteTutorialFromServer;
        set => isCompleteTutorialFromServer = value;
    }

    public SceneNameType CurrentStepScene => _TutUI?.SceneOf(_CurETut) ?? SceneNameType.MainMenu;

    private ITutorialOverlay? Overlay => this.IsAlive() ? _TutUI : null;

    /// <summary>Takes the server's state at the start of play; the tour then begins at its first step.</summary>
    public void Restore(UserTutorialRewardInfoData state)
    {
        isCompleteTutorialFromServer = UserReceivedReward = state.user_received_reward;
        HasCompletedTutNotReward = state.user_has_completed_tutorial;
        _CurETut = ETut.Basic1_1;
        IsLoadTutServer = true;
    }

    public void StartTutorial()
    {
        Overlay?.ShowGuide(true);
        Overlay?.StartStep(_CurETut);
    }

    public void CompleteTut() => Overlay?.CompleteStep(_CurETut);

    public void HideTutorial() => Overlay?.ShowGuide(false);

    /// <summary>Switches the whole tutorial object, overlay included.</summary>
    public void HideTutorial(bool activeStatus) => SetActive(activeStatus);

    public void ActiveTutorialMain(bool action) => Overlay?.Show(action);

    public void ShowTut(float delay) => Tween.Delay(delay, () => Overlay?.ShowGuide(true));

    public void DestroyTutorial() => Owner.Destroy();

    protected override void Awake()
    {
        if (Instance.IsAlive())
        {
            Owner.Destroy();
            return;
        }

        GameLoop.Current.Provide(this);
        Owner.KeepAcrossScenes();
        if (!isForTestTutorial)
            LocalKeys.ForEach(Prefs.Delete);
    }
}

/// <summary>Starts the current step whenever its scene has loaded.</summary>
public sealed class NewTutManager : Component
{
    public TutorialManager.ETut stepStartTut;

    private TutorialManager Manager => Owner.Require<TutorialManager>();

    protected override void Awake() => Manager._CurETut = stepStartTut;

    protected override void OnEnable() => Signals.Get<GameSceneLoadFinishedSignal>().AddListener(OnSceneLoaded);

    protected override void OnDisable() => Signals.Get<GameSceneLoadFinishedSignal>().RemoveListener(OnSceneLoaded);

    private void OnSceneLoaded()
    {
        if (Scenes.ActiveName == Manager.CurrentStepScene.ToString())
            Manager.StartTutorial();
    }
}
