using Morva.Game.Care;
using Morva.Game.Race;
using Morva.Game.Tutorial;

namespace Morva.Game.Horses;

/// <summary>The stable's window: fetches the horses for the row of stalls, and opens what the panel and the tab ask for.</summary>
public sealed partial class StableWindowController : AWindowController, IAssetLoader
{
    public required StableHorseInForPanel stableHorseInForPanel;
    public required HorseInfoHandle horseInfo;
    public required SkillListPopup horseSkill;
    public required Button m_BtnCloseSkill;
    public required UI3dControllerStable _ui3dControllerStable;

    /// <summary>The mark of the skills that the horse on show has just learned, with the picture of the last.</summary>
    public required SceneObject m_horseSkill;
    public required Image imgSkill;

    /// <summary>The horse panel, shown again when the skill list closes.</summary>
    public SceneObject? horsePanel;

    /// <summary>While set, the top bar's close leaves the stable open.</summary>
    public bool isRaceInfoOpen;

    /// <summary>Runs once in place of leaving for the main menu, when the top bar's close is pressed.</summary>
    public Action? closeAction;

    private bool _hasAnswer;

    private static HorsesManager Horses => HorsesManager.Instance;

    private static UI3DStableHandle Row => UI3DStableHandle.Required;

    private bool IsRowCovered => UIManager.Instance.UIFrame.GetCurrentWindow() != this
        || GameSceneManager.Instance.IsLoading || horseInfo.Owner.ActiveSelf || horseSkill.Owner.ActiveSelf;

    // The loading window stays until the horses are in their stalls.
    public IEnumerator LoadAssets()
    {
        yield return Wait.Until(() => _hasAnswer || !this.IsAlive());
    }

    public void LoadHouseHorse() => ServerCall.For(this, GameCenter.Instance.GetHouseHorse).Uncovered().WithoutReconnect()
        .OnFailure(() => _hasAnswer = true)
        .Send<StableHorseData>(GetDataHouseHorse);

    public void GetDataHouseHorse(StableHorseData stable)
    {
        _hasAnswer = true;
        HorseStableManager.Instance.Store(stable);
        Row.SetDataForHorse(stableHorseInForPanel);
        ShowNewSkillPopup();
    }

    private void FetchNames() =>
        ServerCall.For(this, GameCenter.Instance.GetHouseHorse).Silent().Send<StableHorseData>(OnReceiveHouseHorse);

    /// <summary>Takes in a stable list without building the row anew.</summary>
    public void OnReceiveHouseHorse(StableHorseData stable)
    {
        HorseStableManager.Instance.Store(stable);
        CallGetCureSkipCalendar();
    }

    public void CallGetCureSkipCalendar() => StableHorseInForPanel.FetchCureList(this, OnGetCureHorse);

    public void OnGetCureHorse(CureHorseData cure)
    {
        Horses.cureHorseData = cure;
        OnChangeHorse();
    }

    public void OnChangeHorse()
    {
        if (Horses.CurrentTrainingHorse is { } horse)
            CheckForCureHorse(horse);
    }

    public void CheckForCureHorse(HouseHorseData horse)
    {
        StableHorseInForPanel.CheckForCureHorse(horse.id);
        Row.ShowStall();
        UpdateHorseStatus(horse);
    }

    public void UpdateHorseStatus(HouseHorseData currentHorseInfo)
    {
        stableHorseInForPanel.ImageHorseStatus.ShowStatusWeek(currentHorseInfo.weekly_status_point);
        RaceStoryManager.Instance.currentLiveValue = currentHorseInfo.weekly_status_point.point;
    }

    /// <summary>The tutorial's sample training lists, while the tutorial shows.</summary>
    public static TrainingInfoData? TrainingInfoSample =>
        TutorialManager.ShownRaceData is { } samples ? Json.Read<TrainingInfoData>(samples.trainingData) : null;

    /// <summary>Previews the week's default training; while the tutorial shows, its sample lists are read in place of the server's, and nothing is previewed.</summary>
    public void UpdateTrainInfo()
    {
        if (TutorialManager.IsCompleted)
            TrainingPreview.Request(this, isSilent: false);
        else
            _ = TrainingInfoSample;
    }

    public void OnSkipCalendar() =>
        ServerCall.For(this, GameCenter.Instance.GetHouseHorse).WithoutReconnect()
            .Send<StableHorseData>(OnReceiveHouseHorseAfterSkipCalendar);

    public void OnReceiveHouseHorseAfterSkipCalendar(StableHorseData stable)
    {
        var before = Horses.GetCurrentHorseInfo();
        if (before is not null)
            DLog.LogError($"horse after next week id: {before.id} {before.year_age}  {before.horse_class.name} {before.horse_class.id}");

        HorseStableManager.Instance.Store(stable);
        Row.DressStalls();
        Row.ShowStall();
        if (before is not null && Horses.GetHorseDataByID(before.id) is { IsMaxAgeAbi: true } veteran)
            Row.OfferRetirement("adv_025", veteran);
    }

    public void OnTrainingMenuNavigate(ScreenIds screenID)
    {
        if (screenID == ScreenIds.MainCureMenuWindow)
            ActiveCureMenu();
        else if (screenID == ScreenIds.MainRetiredWindow)
            GameSceneManager.Instance.GoToScene(SceneNameType.RetiredMenu);
        else if (screenID == ScreenIds.FeedingWindow)
            GameSceneManager.Instance.GoToScene(SceneNameType.FeedingMenu);
    }

    public void ActiveCureMenu()
    {
        if (Horses.CurrentSelectedCureHorse is { is_curing: true })
        {
            GameSceneManager.Instance.GoToScene(SceneNameType.Onsen);
            return;
        }

        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.CureUIHandlePopup);
        UserGuides.Ask(this).TextAsItCame().Send(OnGetUserGuideCure);
    }

    public void OnGetUserGuide() => UserGuides.OpenFirstUnread("stable");

    public void OnGetUserGuideCure() => UserGuides.OpenFirstUnread("cure");

    public void OnInfoClicked()
    {
        if (Horses.GetCurrentHorseInfo() is not { } horse)
            return;

        horseInfo.Load(horse.id, OnReceiveCardInfo, AllowDragging);
    }

    public void OnReceiveCardInfo(HorseDetailData detail) => horseInfo.Open(detail);

    public void OnClose()
    {
        if (isRaceInfoOpen)
            return;

        if (closeAction is { } instead)
        {
            closeAction = null;
            instead();
            return;
        }

        GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);
        NewTrainingMenuTab.currentSelectTabTraining = NewTrainingMenuTab.TrainingTabLabel.TrainingMain;
    }

    protected override void AddListeners()
    {
        m_BtnCloseSkill.Clicked.Add(OnSaveData);
        Listen(Signals.Get<TrainingMenuNavigateSignal>(), OnTrainingMenuNavigate);
    }

    protected override void RemoveListeners() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnClose);

    // The top bar's close is the stable's only while the stable is on show: a window over it answers the close itself.
    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnClose);

    protected override void Start()
    {
        Row.IsCovered = () => IsRowCovered;
        LoadHouseHorse();
        Signals.Get<SetInteractableForInforbtn>().Dispatch();
        Signals.Get<ChangeHorseSignal>().Dispatch();
        Listen(Signals.Get<OpenTabSkillHorseStable>(), OnInfoClicked);
        Listen(Signals.Get<OpenSkillHorseStable>(), OnSkillListButtonClick);
        Listen(Signals.Get<NewCallGetCureSignal>(), CallGetCureSkipCalendar);
        Listen(Signals.Get<BuyCalendarSignal>(), OnSkipCalendar);
        Listen(Signals.Get<SwitchHorseSkillSignal>(), ShowNewSkillPopup);
        Listen(Signals.Get<ServerLanguageChangeSignal>(), FetchNames);
        UserGuides.Ask(this).TextAsItCame().Send(OnGetUserGuide);
        CallGetCureSkipCalendar();
    }

    // Also runs when the language has changed, and when a popup above closes. The top bar's close is heard again on every
    // showing: taken off while the stable was hidden, it would not come back, and the top bar could no longer leave.
    protected override void OnPropertiesSet()
    {
        var close = Signals.Get<CloseOnTopBarSignal>();
        close.RemoveListener(OnClose);
        close.AddListener(OnClose);
        Row.ShowStall();
    }

    private void AllowDragging() => Row.detech = true;
}
