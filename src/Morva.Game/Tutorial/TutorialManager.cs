namespace Morva.Game.Tutorial;

/// <summary>
/// The state of the first-run tutorial. Screens show sample data while <see cref="IsShowTutorial"/> holds.
/// Without an overlay there is no tour to take, and the tutorial counts as completed.
/// </summary>
public sealed partial class TutorialManager : Component
{
    private const float MaskScale = 1.15f;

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

    /// <summary>
    /// Tutorial mode holds only once the server has said that the tour lies ahead, so that a way into the game that never
    /// heard its answer cannot leave the screens on sample data.
    /// </summary>
    public static bool IsShowTutorial =>
        Instance.OrNull() is { } manager
        && (manager.isForTestTutorial || (manager.IsLoadTutServer && !manager.isCompleteTutorialFromServer));

    /// <summary>Whether the player is past the tutorial; also true when there is no manager or the server has not said.</summary>
    public static bool IsCompleted => Instance is not { } manager || !manager.IsLoadTutServer || manager.isCompleteTutorialFromServer;

    /// <summary>The sample data that a race uses in place of the server's, while the tutorial shows.</summary>
    public static TutorialData? ShownRaceData => IsShowTutorial ? Instance?._TutData : null;

    private ITutorialOverlay? _tutUI;
    private UITopBarHandle? _uiTopBarHandle;

    public ITutorialOverlay? _TutUI { get => _tutUI; init => _tutUI = value; }

    public TutorialData? _TutData => Owner.Get<TutorialData>();

    public bool IsLoadTutServer { get; set; }

    public bool UserReceivedReward { get; set; }

    /// <summary>Whether the main menu leaves the tour out: it was completed, or there is no tour, or the server has not said.</summary>
    public bool HasCompletedTutNotReward
    {
        get => field || _TutUI is null || !IsLoadTutServer;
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

    public IReadOnlyDictionary<ETut, TutStep> _TutDic => field ??= Enum.GetValues<ETut>().ToDictionary(step => step, StepOf);

    public TutStep _CurTutStep => _TutDic.GetValueOrDefault(_CurETut) ?? _TutDic[ETut.Basic1_1];

    /// <summary>The top bar of the loaded scene, if it has one.</summary>
    public UITopBarHandle? _UITopBarHandle => _uiTopBarHandle = _uiTopBarHandle.OrNull() ?? UITopBarHandle.Current;

    internal ITutorialOverlay? Overlay => this.IsAlive() ? _TutUI : null;

    /// <summary>Takes the server's state at the start of play; the tour then begins at its first step.</summary>
    public void Restore(UserTutorialRewardInfoData state)
    {
        isCompleteTutorialFromServer = UserReceivedReward = state.user_received_reward;
        HasCompletedTutNotReward = state.user_has_completed_tutorial;
        _CurETut = ETut.Basic1_1;
        IsLoadTutServer = true;
    }

    /// <summary>Shows the current step, unless another scene than the step's is loaded, which then stays usable.</summary>
    public void StartTutorial()
    {
        if (!_CurTutStep.IsInItsScene)
            return;

        Overlay?.ShowGuide(true);
        _CurTutStep.Start();
    }

    public void CompleteTut() => _CurTutStep.Complete();

    public void HideTutorial() => Overlay?.ShowGuide(false);

    /// <summary>Switches the whole tutorial object, overlay included.</summary>
    public void HideTutorial(bool activeStatus) => SetActive(activeStatus);

    public void ActiveTutorialMain(bool action) => Overlay?.Show(action);

    public void ShowTut(float delay) => Tween.Delay(delay, () => Overlay?.ShowGuide(true));

    public void DelayShowMask(UIRect rect) => StartRoutine(ShowMaskOnceLaidOut(new MaskHole(rect, MaskScale, HasHand: true)));

    public void DelayShowMaskWithPivot(UIRect rect, Action? callback, bool isActiveHand, float offsetScale) =>
        StartRoutine(ShowMaskOnceLaidOut(new MaskHole(rect, offsetScale, isActiveHand, FollowsPivot: true, callback)));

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

    protected override void OnEnable()
    {
        Signals.Get<GameSceneLoadFinishedSignal>().AddListener(KeepToItsScene);
        KeepToItsScene();
    }

    protected override void OnDisable() => Signals.Get<GameSceneLoadFinishedSignal>().RemoveListener(KeepToItsScene);

    // The overlay lies above every window and outlives its scene. Left up over another scene, where its step cannot go on,
    // it would cover every way out there, the reconnect popup's too; the step's own scene shows it again.
    private void KeepToItsScene()
    {
        if (!_CurTutStep.IsInItsScene)
            Overlay?.ShowGuide(false);
    }

    private TutStep StepOf(ETut step) => step switch
    {
        ETut.Basic1_1 => new BasicTutorial1_1(this),
        ETut.Basic1_2 => new BasicTutorial1_2(this),
        ETut.Basic2_1 => new BasicTutorial2_1(this),
        ETut.Basic2_2 => new BasicTutorial2_2(this),
        ETut.Basic2_3 => new BasicTutorial2_3(this),
        ETut.Basic2_4 => new BasicTutorial2_4(this),
        ETut.Basic2_5 => new BasicTutorial2_5(this),
        ETut.Basic2_6 => new BasicTutorial2_6(this),
        ETut.Basic2_7 => new BasicTutorial2_7(this),
        ETut.Basic2_8 => new BasicTutorial2_8(this),
        ETut.Basic2_9 => new BasicTutorial2_9(this),
        ETut.Basic3_1 => new BasicTutorial3_1(this),
        _ => new BasicTutorial22_1(this),
    };

    private IEnumerator ShowMaskOnceLaidOut(MaskHole hole)
    {
        yield return Wait.EndOfFrame;
        Overlay?.ShowMask(hole);
    }
}

/// <summary>Starts the current step whenever its scene has loaded.</summary>
public sealed class NewTutManager : Component
{
    public TutorialManager.ETut stepStartTut;

    private TutorialManager? _tutorialManager;

    private TutorialManager Manager => _tutorialManager ??= Owner.Require<TutorialManager>();

    protected override void Awake() => Manager._CurETut = stepStartTut;

    protected override void OnEnable() => Signals.Get<GameSceneLoadFinishedSignal>().AddListener(OnSceneLoaded);

    protected override void OnDisable() => Signals.Get<GameSceneLoadFinishedSignal>().RemoveListener(OnSceneLoaded);

    private void OnSceneLoaded()
    {
        if (Scenes.ActiveName == Manager._CurTutStep._SceneType.ToString())
            Manager.StartTutorial();
    }
}
