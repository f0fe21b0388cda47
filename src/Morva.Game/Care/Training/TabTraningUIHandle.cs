/*
 * Keeps the training tab's care buttons in step with the stall on show and previews the week's
 * choice for the training horse. Stall signals, heard from Start to OnDestroy, set the buttons and
 * labels, while clicks mostly go out as navigation signals for the window to act on.
 * ComputeTraining answers from TrainingDataDict or asks the server, and OnComputed files the reply
 * there. The saved choice on the user and the last preview are shared with
 * NewTrainingWindowController, so a change here shows there too.
 */
namespace Morva.Game.Care;

/// <summary>The training tab: six ways to look after the horse on show, and the tab's own cache of previews.</summary>
public sealed class TabTraningUIHandle : Component
{
    public required Button buttonTraining;
    public required Button buttonFeeding;
    public required Button buttonCure;
    public required Button buttonBreeding;
    public required Button buttonTrainer;
    public required Button buttonRetire;
    public required Label txtTraining;
    public required Label txtFeeding;
    public required SceneObject trainingSubTabUI;
    public TypeTrainingUIHandle? typeTrainingUIHandle;

    /// <summary>
    /// Remembered from the last stall signal so that ActiveCureBtn, called later, does not switch
    /// training back on over an empty stall.
    /// </summary>
    private bool _isEmpty;
    private bool _isCureBtnActive;

    /// <summary>
    /// Keyed by horse id and filled only by OnComputed, so a request that brings no preview leaves
    /// no entry and the next call asks again.
    /// </summary>
    public Dictionary<int, ComputeTrainingDataRoot> TrainingDataDict { get; private set; } = [];

    private static HorsesManager Horses => HorsesManager.Instance;

    private static GameUser User => GameCenter.Instance.User;

    public static void UpdateColorTextTrainer(ComputeTrainingData? data)
    {
        // Without data nothing is dispatched, so listeners keep the flags they last received.
        if (data is not null)
            Signals.Get<UpdateTrainingStatTextUISignal>().Dispatch(TrainingPreview.FlagsOf(data));
    }

    public void OnTrainButtonClick()
    {
        // The pattern fails for a missing horse as well as for a count of 0, so both open the
        // sub-tab; a count of 1 or more stops at the message.
        if (Horses.GetCurrentHorseInfo() is { training_count: > 0 })
        {
            UIManager.Instance.ShowMessagePopup("SKIP_WEEK_TRAINING_CONTENT", null, useLocalize: true);
            return;
        }

        Owner.SetActive(false);
        trainingSubTabUI.SetActive(true);
    }

    /// <summary>
    /// The feeding count is not checked here: the window's OnNavigate answers a horse already fed
    /// with a message instead of changing scene.
    /// </summary>
    public void OnFeedingButtonClick() => Signals.Get<TrainingMenuNavigateSignal>().Dispatch(ScreenIds.FeedingWindow);

    public void OnBreedingButtonClick()
    {
    }

    public void OnCureButtonClick()
    {
        Signals.Get<TrainingMenuNavigateSignal>().Dispatch(ScreenIds.MainCureMenuWindow);
        Signals.Get<CureTabActiveSignal>().Dispatch(true);
    }

    public void OnRetiredButtonClick() => Signals.Get<TrainingMenuNavigateSignal>().Dispatch(ScreenIds.MainRetiredWindow);

    public void OnTrainerButtonClick() => Signals.Get<TrainingMenuNavigateSignal>().Dispatch(ScreenIds.MainTrainerWindow);

    public void OnSelectEmptyStable(bool isEmpty)
    {
        _isEmpty = isEmpty;
        var horse = Horses.GetCurrentHorseInfo();
        // A missing horse counts as free, so breeding can stay open on an empty stall while the
        // buttons that follow usable are off.
        var free = horse is null || !horse.is_locked;
        buttonBreeding.Interactable = free && GameSceneManager.Exists(SceneNameType.TrainingBreeding);
        // An empty stall gives false whatever the horse; otherwise only a locked horse gives
        // false, and no horse at all gives true.
        var usable = horse is not null && !isEmpty ? !horse.is_locked : !isEmpty;
        buttonFeeding.Interactable = usable && GameSceneManager.Exists(SceneNameType.FeedingMenu);
        buttonTrainer.Interactable = buttonRetire.Interactable = buttonTraining.Interactable = usable;
        // Cure starts off for each stall and comes back only through ActiveCureBtn, which
        // therefore has to run after this.
        buttonCure.Interactable = false;
        txtFeeding.SetKeyOrText(horse is { feeding_count: > 0 } ? "MENU_FED_BUTTON" : "MENU_FEEDING_BUTTON");
        txtTraining.SetKeyOrText(horse is { training_count: > 0 } ? "MENU_TRAINED_BUTTON" : "MENU_TRAINING_BUTTON");
    }

    public void OnHorseRetire()
    {
        buttonBreeding.Interactable = buttonFeeding.Interactable = buttonCure.Interactable = false;
        buttonTrainer.Interactable = buttonTraining.Interactable = false;
        buttonRetire.Interactable = true;
        ResetLabels();
    }

    public void ActiveCureBtn(bool status)
    {
        buttonCure.Interactable = _isCureBtnActive = status && GameSceneManager.Exists(SceneNameType.CureMenu);
        // Tests status itself, not the cure button: a horse to be cured cannot train even where
        // the cure scene does not exist.
        buttonTraining.Interactable = !_isEmpty && !status && Horses.GetCurrentHorseInfo() is { is_locked: false };
    }

    public void ActiveCureBtn(bool status, bool isRetired)
    {
        buttonCure.Interactable = status && GameSceneManager.Exists(SceneNameType.CureMenu);
        // Training is only ever switched off here; for a horse not retired it keeps its state.
        if (isRetired)
            buttonTraining.Interactable = false;
    }

    /// <summary>Installs the first choice of each list and previews it.</summary>
    public void RefreshTrainingInfo()
    {
        if (GameCenter.Instance.GameData.TrainingInfoData?.data is not { } lists)
            return;

        User.SavedTrainingData = TrainingPreview.FirstChoice(lists, surfaceId: 0);
        typeTrainingUIHandle?.Fill(lists);
        ComputeTraining();
    }

    /// <summary>A horse is previewed once; later calls reuse that preview, whatever the choice.</summary>
    public void ComputeTraining(Action? done = null)
    {
        // On this return and the next, done is not invoked, so a caller cannot count on it.
        if (User.SavedTrainingData is not { } choice)
            return;

        if (Horses.CurrentTrainingHorse is not { } horse)
        {
            DLog.Log("Horse info is NULL");
            return;
        }

        if (TrainingDataDict.TryGetValue(horse.id, out var cached))
        {
            // Puts this horse's preview back as the user's current one, since another horse may
            // have been computed in between.
            User.ComputeTrainingDataRoot = cached;
            UpdateColorTextTrainer(cached.data);
            done?.Invoke();
        }
        else
        {
            ServerCall.For(this, GameCenter.Instance.GetComputeTraining(choice.levelCode, choice.surfaceCode, choice.typeCode))
                .Silent()
                .Send<ComputeTrainingData>(_ => OnComputed(horse.id, done));
        }

        Signals.Get<UpdateTrainerAdvice>().Dispatch();
    }

    /// <summary>
    /// A new choice is previewed for a horse already cached only after this.
    /// </summary>
    public void ClearTrainingCache() => TrainingDataDict = [];

    protected override void Start()
    {
        // Held until OnDestroy, so the buttons still follow the stall while OnTrainButtonClick has
        // the tab hidden.
        Signals.Get<SelectLockedStableSignal>().AddListener(OnLockedStall);
        Signals.Get<SelectEmptyStableSignal>().AddListener(OnSelectEmptyStable);
        Signals.Get<SelectRetireStableSignal>().AddListener(OnHorseRetire);
        Signals.Get<SelectPonyHorseSignal>().AddListener(ResetLabels);
    }

    protected override void OnDestroy()
    {
        Signals.Get<SelectLockedStableSignal>().RemoveListener(OnLockedStall);
        Signals.Get<SelectEmptyStableSignal>().RemoveListener(OnSelectEmptyStable);
        Signals.Get<SelectRetireStableSignal>().RemoveListener(OnHorseRetire);
        Signals.Get<SelectPonyHorseSignal>().RemoveListener(ResetLabels);
    }

    private void OnComputed(int horseId, Action? done)
    {
        if (User.ComputeTrainingDataRoot is not { } root)
            return;

        NewTrainingWindowController.sComputeTrainingDataTemp = root.data;
        // If two requests for one horse overlap, the first reply stays cached and TryAdd ignores
        // the second without throwing.
        TrainingDataDict.TryAdd(horseId, root);
        UpdateColorTextTrainer(root.data);
        done?.Invoke();
    }

    private void OnLockedStall() => buttonTraining.Interactable = false;

    private void ResetLabels()
    {
        txtFeeding.SetKeyOrText("MENU_FEEDING_BUTTON");
        txtTraining.SetKeyOrText("MENU_TRAINING_BUTTON");
    }
}
