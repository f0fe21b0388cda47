/*
 * Drives the window by server replies and signals. Start loads the stable; its reply refreshes the
 * horses, buttons and strip, then asks for the training lists, whose reply stores a first choice
 * and requests a preview. Each later choice signal alters one code of the choice saved on the
 * user, and it or a change of horse requests the preview again. The preview's flags go out through
 * UpdateTrainingStatTextUISignal, and navigation signals lead to other scenes.
 */
namespace Morva.Game.Care;

/// <summary>
/// The training window of an earlier scene: the stable strip, the three choices with their max-stat marks, and its own row of
/// care buttons. It trains nothing; breeding opens only in the month of breeding.
/// </summary>
public sealed class TrainingWindowController : AWindowController
{
    private const float LeftBarDelaySeconds = 0.3f;

    /// <summary>The scene's horse, shown while the stable holds one.</summary>
    private const string HorseModelName = "Horse_Model";

    public required ChangeHorsePanelHandle changeHorsePanelHandle;
    public required TypeTrainingUIHandle typeTrainingUIHandle;
    public required Button buttonFeeding;
    public required Button buttonTrainer;
    public required Button buttonCure;
    public required Button buttonBreeding;
    public required Button buttonTraining;
    public required Button buttonRetire;
    public SceneObject? tabListStoryRace;

    /// <summary>
    /// Compared with the in-game month in OnPropertiesSet; the result decides whether the breeding
    /// button can be pressed.
    /// </summary>
    private readonly int _breedMonth = 4;
    private GameUser? _user;
    private UILeftBarHandle? _uiLeftBarHandle;
    private bool _isInit;
    private bool _isCanBreedCalendar;

    private static HorsesManager Horses => HorsesManager.Instance;

    private GameUser User => _user ??= GameCenter.Instance.User;

    public void LoadHouseHorsesInfo() => LoadHorses(silent: false);

    /// <summary>
    /// Refreshes the horses and the strip but does not ask for the training lists, so the player's
    /// saved choice is not reset to the first one.
    /// </summary>
    public void LoadHorseInfoSilent()
    {
        DLog.LogError("Load horse sielenct");
        LoadHorses(silent: true);
    }

    public void OnUnlockRoomClick() => DLog.Log("unlock horse tall call");

    protected override void Awake()
    {
        base.Awake();
        InTransitionFinished += _ => OnOpened();
        Time.Scale = 1;
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        Listen(Signals.Get<TrainingMenuNavigateSignal>(), OnNavigate);
        // Added without Listen, and taken off by hand in WhileHiding.
        Signals.Get<CloseOnTopBarSignal>().AddListener(OnClose, replace: true);
        Listen(Signals.Get<TypeTrainingRacecourceSignal>(), index => Choose(index, (lists, id, choice) => choice.surfaceCode = lists.GetSurfaceCodeById(id)));
        Listen(Signals.Get<TypeTrainingCombinedSignal>(), index => Choose(index, (lists, id, choice) => choice.typeCode = lists.GetTypeCodeById(id)));
        Listen(Signals.Get<TypeTrainingStrengthSignal>(), index => Choose(index, (lists, id, choice) => choice.levelCode = lists.GetLevelCodeById(id)));
        Listen(Signals.Get<ChangeHorseSignal>(), ComputeTraining);
    }

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnClose);

    /// <summary>
    /// The month is read here and kept, so OnEmptyStall uses this stored answer however often the
    /// stall changes.
    /// </summary>
    protected override void OnPropertiesSet() =>
        _isCanBreedCalendar = TimeInGameManager.Instance.GetCurrentMonthIngame() == _breedMonth;

    protected override void Start()
    {
        LoadHouseHorsesInfo();
        Listen(Signals.Get<SelectEmptyStableSignal>(), OnEmptyStall);
        _user = GameCenter.Instance.User;
    }

    private static void OnClose() => GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);

    /// <summary>
    /// The flag lets the left bar's opening animation be scheduled once, even if the transition
    /// finishes again; with no left bar in the scene nothing plays.
    /// </summary>
    private void OnOpened()
    {
        if (_isInit)
            return;

        _isInit = true;
        _uiLeftBarHandle ??= Scenes.Find<UILeftBarHandle>();
        Tween.Delay(LeftBarDelaySeconds, () => _uiLeftBarHandle?.PlayStartAnim()).SetTarget(this);
    }

    private void LoadHorses(bool silent)
    {
        // A failure is told in the message popup; the silent refresh says nothing.
        var call = ServerCall.For(this, GameCenter.Instance.GetHouseHorse);
        (silent ? call.Silent() : call.WithoutReconnect()).Send<StableHorseData>(stable =>
        {
            // The horses are replaced before the rest, because ComputeTraining, reached through
            // RequestTrainingInfo, reads the current horse from the same manager.
            Horses.ReplaceHorses(stable.horses);
            SetButtons(stable.horses.Length > 0);
            changeHorsePanelHandle.SetActive(stable.horses.Length > 0);
            Scenes.Find(HorseModelName, includeInactive: true)?.SetActive(stable.horses.Length > 0);
            changeHorsePanelHandle.InitializeShowStable();
            if (!silent)
                RequestTrainingInfo();
        });
    }

    private void SetButtons(bool hasHorse) => OnEmptyStall(!hasHorse);

    /// <summary>
    /// Serves both the stall signal and a stable load, which comes through SetButtons with the
    /// meaning turned round. Breeding follows the month alone; the other five buttons follow
    /// whether the stall holds a horse.
    /// </summary>
    private void OnEmptyStall(bool isEmpty)
    {
        buttonBreeding.Interactable = _isCanBreedCalendar;
        buttonFeeding.Interactable = buttonCure.Interactable = buttonTrainer.Interactable = !isEmpty;
        buttonRetire.Interactable = buttonTraining.Interactable = !isEmpty;
    }

    /// <summary>
    /// The choice must be stored before ComputeTraining runs, as that returns without asking when
    /// there is none. Each call therefore puts the player back on the first choice.
    /// </summary>
    private void RequestTrainingInfo() => ServerCall.For(this, GameCenter.Instance.GetTrainingInfo).WithoutReconnect().Send<TrainingData>(lists =>
    {
        User.SavedTrainingData = TrainingPreview.FirstChoice(lists, surfaceId: 0);
        typeTrainingUIHandle.Fill(lists);
        ComputeTraining();
    });

    /// <summary>
    /// Shared by the three choice signals, each passing the one code it sets. Signals that come
    /// before the lists and a saved choice exist are ignored.
    /// </summary>
    private void Choose(int index, Action<TrainingData, int, SavedTrainingData> change)
    {
        if (GameCenter.Instance.GameData.TrainingInfoData?.data is not { } lists || User.SavedTrainingData is not { } choice)
            return;

        // Positions count from 0 and ids from 1, so the first entry, index 0, is looked up as id
        // 1.
        change(lists, index + 1, choice);
        ComputeTraining();
    }

    // Every change asks again; a failure only closes the waiting popup.
    private void ComputeTraining()
    {
        if (Horses.GetCurrentHorseInfo() is null || User.SavedTrainingData is not { } choice)
            return;

        // The callback receives no data: the preview is read from the user's
        // ComputeTrainingDataRoot, and without one no flags are sent.
        ServerCall.For(this, GameCenter.Instance.GetComputeTraining(choice.levelCode, choice.surfaceCode, choice.typeCode))
            .Quiet()
            .Send(() =>
            {
                if (User.ComputeTrainingDataRoot?.data is { } preview)
                    Signals.Get<UpdateTrainingStatTextUISignal>().Dispatch(TrainingPreview.FlagsOf(preview));
            });
    }

    private void OnNavigate(ScreenIds screen)
    {
        var scenes = GameSceneManager.Instance;
        // A screen not listed gives null and the window stays where it is. The cast gives the
        // switch a nullable type, which a bare null beside enum values would not.
        var scene = screen switch
        {
            ScreenIds.TrainingActionWindow => SceneNameType.TrainingActionPhase,
            ScreenIds.CardHorseBreedingWindow => SceneNameType.TrainingBreeding,
            ScreenIds.MainRetiredWindow => SceneNameType.RetiredMenu,
            ScreenIds.MainTrainerWindow => SceneNameType.TrainerMenu,
            ScreenIds.MainCureMenuWindow => SceneNameType.CureMenu,
            ScreenIds.FeedingWindow => SceneNameType.FeedingMenu,
            _ => (SceneNameType?)null,
        };
        if (scene is { } target)
            scenes.GoToScene(target);
    }
}
