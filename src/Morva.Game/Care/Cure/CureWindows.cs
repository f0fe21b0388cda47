/*
 * Holds the windows of the cure places, the question asked before leaving one, and the components
 * that dress the scene of a running cure. Each window puts its own handler on the top bar's close
 * signal when its properties are set and takes it off while hiding, so the two steps must stay
 * paired. Suspend in either place window goes through CureWindows, which opens the popup with both
 * answers filled in. The backdrop and the horse are driven by signals that carry the place as a
 * bool, and OnsenUIHandle dispatches them once it knows the selected horse.
 */
using System.Collections;
using Morva.Game.Race;

namespace Morva.Game.Care;

/// <summary>
/// The cure menu: a way to each cure place. The click that leads here also offers the cure to the training horse, over this
/// menu, with the cure list that it fetched.
/// </summary>
public sealed class MainCureMenuWindowController : AWindowController
{
    public required Button ranchButton;
    public required Button onsenButton;
    public required Label horseNameText;

    public void OnSendToTheRoachButtonClicked() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.InTheRankCureWindow);

    public void OnOnSenButtonClicked() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.OnSenCureWindow);

    protected override void AddListeners()
    {
        Listen(ranchButton.Clicked, OnSendToTheRoachButtonClicked);
        Listen(onsenButton.Clicked, OnOnSenButtonClicked);
    }

    protected override void OnPropertiesSet()
    {
        // The method is passed by name here and in WhileHiding, so both calls give equal
        // delegates; a lambda written out in each place would not match and could not be removed.
        Signals.Get<CloseOnTopBarSignal>().AddListener(ToTraining, true);
        // Without a training horse the label is emptied, so no earlier name stays on it.
        horseNameText.Text = HorsesManager.Instance.CurrentTrainingHorse?.horse_name ?? "";
    }

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(ToTraining);

    private static void ToTraining() => GameSceneManager.Instance.GoToScene(SceneNameType.TrainingMenu);
}

/// <summary>The ranch: closing from the top bar only closes the window; Skip goes back to training.</summary>
public sealed class InTheRankCureWindowController : AWindowController
{
    public required Button skipButton;
    public required Button suspendButton;

    protected override void AddListeners()
    {
        Listen(skipButton.Clicked, () => GameSceneManager.Instance.GoToScene(SceneNameType.TrainingMenu));
        // The action passed on is the No answer: it opens this same window again, so each place
        // has to hand over its own key.
        Listen(suspendButton.Clicked, () => CureWindows.Suspend(() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.InTheRankCureWindow)));
    }

    protected override void OnPropertiesSet() => Signals.Get<CloseOnTopBarSignal>().AddListener(UI_Close, true);

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(UI_Close);
}

/// <summary>
/// The onsen from the cure menu, and the first window of the scene of a running cure at either place, beside its curing
/// panel: closing and Skip both go to the stable.
/// </summary>
public sealed class OnSenCureWindowController : AWindowController
{
    public required Button skipButton;
    public required Button suspendButton;

    protected override void AddListeners()
    {
        Listen(skipButton.Clicked, ToStable);
        Listen(suspendButton.Clicked, () => CureWindows.Suspend(() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.OnSenCureWindow)));
    }

    /// <summary>
    /// Sent from Start, so once for each window object and not each time it is shown. The value is
    /// true only for an infected horse; with no horse selected the comparison with null gives
    /// false.
    /// </summary>
    protected override void Start() =>
        Signals.Get<CureSceneActiveSignal>().Dispatch(HorsesManager.Instance.CurrentSelectedCureHorse?.status == CureManager.Infected);

    protected override void OnPropertiesSet() => Signals.Get<CloseOnTopBarSignal>().AddListener(ToStable, true);

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(ToStable);

    private static void ToStable() => GameSceneManager.Instance.GoToScene(SceneNameType.StableMenu);
}

/// <summary>
/// Both answers are optional. A missing confirmAction makes Yes do nothing.
/// </summary>
public sealed class SuspendCureConfirmPopupProperties : WindowProperties
{
    public Action? confirmAction;
    public Action? cancelAction;
}

/// <summary>Asks before leaving a cure place. Yes leaves the scene, so the popup does not close itself.</summary>
public sealed class SuspendCureConfirmPopupController : AAnswerPopup<SuspendCureConfirmPopupProperties>
{
    public required Button yesButton;
    public required Button noButton;
    public required Label txtMessage;

    protected override void AddListeners()
    {
        Listen(yesButton.Clicked, () => Properties.confirmAction?.Invoke());
        // Unlike Yes, No goes through the base class's Answer, with the action that brings the
        // cure window back.
        Listen(noButton.Clicked, () => Answer(Properties.cancelAction));
    }
}

internal static class CureWindows
{
    /// <summary>
    /// Neither answer touches the cure or calls the server: Yes only changes to the training menu,
    /// and No runs showAgain.
    /// </summary>
    public static void Suspend(Action showAgain) => UIManager.Instance.UIFrame.OpenWindow(
        WindowKeys.SuspendCureConfirmPopup,
        new SuspendCureConfirmPopupProperties
        {
            confirmAction = () => GameSceneManager.Instance.GoToScene(SceneNameType.TrainingMenu),
            cancelAction = showAgain,
        });
}

/// <summary>Dresses the scene of a running cure for its place: the ranch, or the onsen with its steam.</summary>
public sealed class SwitchBgCure : Component
{
    public static readonly Vector3 RanchHorsePosition = new(-65, -48, 74);
    public static readonly Vector3 RanchHorseAngles = new(0, 111, 0);

    public required SceneObject m_stableBackgroundUIHandle;
    public required SceneObject m_onsen;
    public required SceneObject m_waterFog;
    public required SceneObject m_horse;

    /// <summary>
    /// The ranch backdrop and the onsen with its steam exclude each other, so all three are set on
    /// every call, whichever place was shown before.
    /// </summary>
    public void OnChangeBackgroundCure(bool ranch)
    {
        m_stableBackgroundUIHandle.SetActive(ranch);
        m_onsen.SetActive(!ranch);
        m_waterFog.SetActive(!ranch);
        // Only the ranch moves the horse here; at the onsen its pose comes from
        // AnimCureController.GetOnSen.
        if (!ranch)
            return;

        m_horse.Rotation = Rotations.Euler(RanchHorseAngles.X, RanchHorseAngles.Y, RanchHorseAngles.Z);
        m_horse.Position = RanchHorsePosition;
    }

    protected override void Start() => Signals.Get<SwitchBgCureSignal>().AddListener(OnChangeBackgroundCure);

    /// <summary>
    /// The listener goes first, so that a later signal cannot reach a destroyed component and
    /// switch the backdrops on again.
    /// </summary>
    protected override void OnDestroy()
    {
        Signals.Get<SwitchBgCureSignal>().RemoveListener(OnChangeBackgroundCure);
        m_stableBackgroundUIHandle.SetActive(false);
        m_onsen.SetActive(false);
    }
}

/// <summary>Puts the horse in the water at the onsen, or lets it idle, larger, at the ranch.</summary>
public sealed class AnimCureController : Component
{
    /// <summary>
    /// How long the horse stays as it was after the ranch is announced, before ShowAtRanch shows
    /// it.
    /// </summary>
    private const float RanchDelaySeconds = 0.5f;
    private const float RanchScale = 1.4f;

    /// <summary>
    /// Poses are local to each model's parent. The extra models have a pose of their own, so a
    /// change to the main horse's does not move them.
    /// </summary>
    public static readonly Vector3 OnsenPosition = new(0.26f, -0.09f, 1.0f);
    public static readonly Vector3 OnsenAngles = new(0, -6.84f, 17.58f);
    public static readonly Vector3 ExtraOnsenPosition = new(0.26f, -0.093f, -0.005f);
    public static readonly Vector3 ExtraOnsenAngles = new(-11.5f, 2.4f, 17.15f);

    public required HorseSetTexture m_horseModel;
    public HorseSetTexture? horse_048;
    public HorseSetTexture? horse_049;
    public HorseSetTexture? m_unicorn;
    public HorseSetTexture? m_wings;
    public HorseSetTexture? m_mafia;

    /// <summary>
    /// OfType drops the slots that are null, so callers can loop without checks. The sequence is
    /// built anew on each access and so follows models assigned later.
    /// </summary>
    private IEnumerable<HorseSetTexture> Extras => new[] { horse_048, horse_049, m_unicorn, m_wings, m_mafia }.OfType<HorseSetTexture>();

    /// <summary>
    /// The onsen pose is applied at once, while the ranch runs as a routine with a delay. The early
    /// return keeps the onsen's position and rotation from being applied at the ranch.
    /// </summary>
    public void GetOnSen(bool onsen)
    {
        if (!onsen)
        {
            StartRoutine(ShowAtRanch());
            return;
        }

        var main = m_horseModel.Owner;
        main.SetActive(true);
        m_horseModel.PlayOnModels(HorseStates.TakingOnsen);
        main.LocalPosition = OnsenPosition;
        main.LocalRotation = Rotations.Euler(OnsenAngles.X, OnsenAngles.Y, OnsenAngles.Z);
        foreach (var extra in Extras)
        {
            extra.PlayOnModels(HorseStates.TakingOnsen);
            extra.Owner.LocalPosition = ExtraOnsenPosition;
            extra.Owner.LocalRotation = Rotations.Euler(ExtraOnsenAngles.X, ExtraOnsenAngles.Y, ExtraOnsenAngles.Z);
        }
    }

    public void NoGetOnSen()
    {
    }

    protected override void Start()
    {
        // The horse stays hidden until the signal tells the place; both branches of GetOnSen show
        // it again, so it is not seen before its place is known.
        m_horseModel.Owner.SetActive(false);
        Signals.Get<CheckOnsenAnimSignal>().AddListener(GetOnSen);
    }

    protected override void OnDestroy() => Signals.Get<CheckOnsenAnimSignal>().RemoveListener(GetOnSen);

    private IEnumerator ShowAtRanch()
    {
        yield return Wait.Seconds(RanchDelaySeconds);
        var main = m_horseModel.Owner;
        main.SetActive(true);
        // One number fills all three axes, so the horse grows evenly to 1.4 times the size. The
        // onsen branch leaves the scale alone.
        main.LocalScale = new Vector3(RanchScale);
        m_horseModel.PlayOnModels(HorseStates.Idle1);
        foreach (var extra in Extras)
            extra.PlayOnModels(HorseStates.Idle1);
    }
}

/// <summary>
/// Names the music, UI settings and first window of the cure menu, in Awake so that they are set
/// before this component's Start.
/// </summary>
public sealed class CureMenuManager : MenuManagerBase
{
    protected override void Awake()
    {
        m_musicBgPlay = MusicList.HOME_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.Cure;
        m_windowShow = ScreenIds.MainCureMenuWindow;
    }
}

/// <summary>
/// Shares the UI settings of the cure menu but begins with OnSenCureWindow, the window that also
/// serves a running cure at the ranch.
/// </summary>
public sealed class OnsenManager : MenuManagerBase
{
    protected override void Awake()
    {
        m_musicBgPlay = MusicList.TRAINING_MENU_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.Cure;
        m_windowShow = ScreenIds.OnSenCureWindow;
    }
}
