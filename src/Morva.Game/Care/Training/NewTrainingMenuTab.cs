namespace Morva.Game.Care;

/// <summary>The tab host of the training menu: the training tab and the race tab, with the record badge of the race tab.</summary>
public sealed class NewTrainingMenuTab : Component
{
    public required Toggle buttonTrainingTab;
    public required Toggle buttonRaceTab;

    /// <summary>The looks of the two tab buttons: selected or not, and usable or not.</summary>
    public required ChangeButtonBackgroundWhenClick trainingTabBackground;
    public required ChangeButtonBackgroundWhenClick raceTabBackground;
    public required TabTraningUIHandle tabTraningUI;
    public required TrainingSubTabUIHandle m_trainingSubTabUI;

    /// <summary>The race-kind chooser and the two race lists. Another part of the game fills them; without them the tab stays shut.</summary>
    public SceneObject? tabStoryRaceUI;
    public SceneObject? tabListStoryRace;
    public SceneObject? tabListPublicRace;
    public SceneObject? tabCure;

    /// <summary>The week's stat bars, which go with the training tabs.</summary>
    public SceneObject? statBars;
    public SceneObject? retireAdviceDialog;
    public Label? retireAdviceText;
    public Image? retireAdviceTrainer;
    public SceneObject? lockRaceAdviceDialog;
    public Label? textTextRecordNoti;
    public SceneObject? recordNotiHolder;

    /// <summary>The cure state of the tab's horse and the keys of the trainer's words about it.</summary>
    public readonly CureManager cureManager = new();

    public bool isEmptyHorse;

    // The badge's changes of horse, so that a count which comes back for a horse left since is dropped.
    private readonly LatestRequest badgeRequests = new();
    public bool isSelectTrainingTab = true;
    public bool isSelectRaceTab;

    public enum TrainingTabLabel
    {
        TrainingMain,
        TrainingSubTab,
        TabStoryRace,
        TabListStoryRace,
        TabListPublicRace,
    }

    /// <summary>The tab that the menu opens on. It outlives the scene.</summary>
    public static TrainingTabLabel currentSelectTabTraining
    {
        get => GameLoop.Current.Service<Selection>().Tab;
        set => GameLoop.Current.Service<Selection>().Tab = value;
    }

    /// <summary>The public race list, when the scene has one.</summary>
    public SceneObject? TabListRace => tabListPublicRace;

    private static HorsesManager Horses => HorsesManager.Instance;

    public void ShowNotifiacions(int number)
    {
        recordNotiHolder?.SetActive(number != 0);
        textTextRecordNoti?.Text = string.Format("{0}", number);
    }

    public void BackToTrainTab()
    {
        if (Horses.GetCurrentHorseInfo() is { } horse)
            Horses.LastSelectHorseID = horse.id;

        isSelectTrainingTab = true;
        isSelectRaceTab = false;
        tabTraningUI.Owner.SetActive(true);
        statBars?.SetActive(true);
        Owner.SetActive(true);
        tabCure?.SetActive(false);
        HideRaceTabs();
        m_trainingSubTabUI.Owner.SetActive(false);
        Signals.Get<CureTabActiveSignal>().Dispatch(false);
        SelectTrainingLook(afterStall: true);
        HorseStableManager.Instance.ShowAdultHorseOnly = HorseStableManager.Instance.ShowNotRetire = false;
    }

    public void BackToRaceTab()
    {
        isSelectTrainingTab = false;
        isSelectRaceTab = true;
        ShowRaceChooser();
    }

    public void OnTrainingTabSelect()
    {
        isSelectRaceTab = false;
        if (isSelectTrainingTab)
            return;

        isSelectTrainingTab = true;
        HideRaceTabs();
        m_trainingSubTabUI.Owner.SetActive(false);
        tabTraningUI.Owner.SetActive(true);
        statBars?.SetActive(true);
        SelectTrainingLook(afterStall: true);
    }

    /// <summary>The public races of the training horse, in place of the race-kind chooser.</summary>
    public void ShowPublicRaceList()
    {
        if (tabListPublicRace is null)
            return;

        // From the race-kind chooser or the story races the switcher already shows the race horses; told again, it would
        // announce the horse once more and have the list asked for again.
        var raceTabTold = currentSelectTabTraining == TrainingTabLabel.TabStoryRace;
        HideTrainingTabs();
        tabStoryRaceUI?.SetActive(false);
        tabListStoryRace?.SetActive(false);
        isSelectTrainingTab = false;
        isSelectRaceTab = true;
        // The switcher hears the race tab before the list shows, which loads itself as it opens.
        if (raceTabTold)
            ShowTabSelected(race: true);
        else
            FinishRaceSelect();
        tabListPublicRace.SetActive(true);
    }

    public void OnRaceTabSelect()
    {
        isSelectTrainingTab = false;
        if (isSelectRaceTab)
            return;

        isSelectRaceTab = true;
        if (Horses.GetCurrentHorseInfo() is { is_locked: true } && tabListPublicRace is not null)
        {
            ShowPublicRaceList();
        }
        else
        {
            ShowRaceChooser();
        }
    }

    public void OnEmptyStableSelect(bool isEmpty)
    {
        retireAdviceDialog?.SetActive(false);
        lockRaceAdviceDialog?.SetActive(false);
        isEmptyHorse = isEmpty;
        SetRaceTabUsable(!isEmpty && tabStoryRaceUI is not null);
        if (isEmpty)
            HideBadge();

        tabTraningUI.OnSelectEmptyStable(isEmpty);
        isSelectRaceTab = false;
        if (isEmpty)
            ForceTrainingTab();
    }

    public void CheckShowTrainingButton()
    {
        var index = HorseStableManager.Instance.currentStableIndex;
        var empty = Horses.GetHorseNumber() == 0 || index > Horses.GetHorseNumber() - 1 || Horses.GetHorseDataByIndex(index) is { is_pony: true };
        tabTraningUI.OnSelectEmptyStable(empty);
    }

    public void ActiveCureBtn(bool status) => tabTraningUI.ActiveCureBtn(status);

    public void ActiveCureBtn(bool status, bool isRetired) => tabTraningUI.ActiveCureBtn(status, isRetired);

    protected override void Awake()
    {
        buttonTrainingTab.Changed.Add(on => WhenOn(on, OnTrainingTabSelect));
        buttonRaceTab.Changed.Add(on => WhenOn(on, OnRaceTabSelect));
        Signals.Get<SelectPonyHorseSignal>().AddListener(OnPony);
        Signals.Get<SelectEmptyStableSignal>().AddListener(OnEmptyStableSelect);
        Signals.Get<TrainingSubTabActiveSignal>().AddListener(OnSubTab);
        Signals.Get<SelectRetireStableSignal>().AddListener(OnRetiredStall);
        Signals.Get<SwitchHorseSignal>().AddListener(OnSwitchHorse);
        Signals.Get<SelectLockHorseStableSignal>().AddListener(OnLockedHorse);
        Signals.Get<ChangeHorseTrainingSignal>().AddListener(OnTrainingHorseChanged);
        Signals.Get<FetchRecordNotification>().AddListener(FetchRecordBadge);
    }

    protected override void Start()
    {
        SetRaceTabUsable(tabStoryRaceUI is not null);
        // Back from a race watched from this tab: its list opens again, and with it the result or the ranking.
        if (currentSelectTabTraining == TrainingTabLabel.TabListPublicRace && Horses.CurrentTrainingHorse is { is_pony: false })
        {
            ShowPublicRaceList();
            // A watched race holds the loading window on its way back here.
            LoadingScreen.Instance?.ReleaseSoon(this);
            return;
        }

        SelectTrainingLook();
        if (currentSelectTabTraining == TrainingTabLabel.TrainingSubTab && Horses.CurrentTrainingHorse is { training_count: 0 })
            tabTraningUI.OnTrainButtonClick();
    }

    protected override void OnDestroy()
    {
        Signals.Get<SelectPonyHorseSignal>().RemoveListener(OnPony);
        Signals.Get<SelectEmptyStableSignal>().RemoveListener(OnEmptyStableSelect);
        Signals.Get<TrainingSubTabActiveSignal>().RemoveListener(OnSubTab);
        Signals.Get<SelectRetireStableSignal>().RemoveListener(OnRetiredStall);
        Signals.Get<SwitchHorseSignal>().RemoveListener(OnSwitchHorse);
        Signals.Get<SelectLockHorseStableSignal>().RemoveListener(OnLockedHorse);
        Signals.Get<ChangeHorseTrainingSignal>().RemoveListener(OnTrainingHorseChanged);
        Signals.Get<FetchRecordNotification>().RemoveListener(FetchRecordBadge);
    }

    private void ShowTabSelected(bool race)
    {
        buttonRaceTab.SetSilently(race);
        buttonTrainingTab.SetSilently(!race);
        (race ? raceTabBackground : trainingTabBackground).Select();
        (race ? trainingTabBackground : raceTabBackground).Deselect();
    }

    private void SetRaceTabUsable(bool usable)
    {
        if (usable)
            raceTabBackground.SetEnable();
        else
            raceTabBackground.SetDisable();
    }

    private static void WhenOn(bool on, Action select)
    {
        if (on)
            select();
    }

    private void OnPony() => SetRaceTabUsable(false);

    private void HideBadge()
    {
        badgeRequests.Drop();
        recordNotiHolder?.SetActive(false);
    }

    private void OnSubTab(bool shown)
    {
        if (shown)
            currentSelectTabTraining = TrainingTabLabel.TrainingSubTab;
    }

    private void OnRetiredStall()
    {
        tabTraningUI.OnHorseRetire();
        SetRaceTabUsable(false);
        ForceTrainingTab();
        HideBadge();
        retireAdviceDialog?.SetActive(true);
        lockRaceAdviceDialog?.SetActive(false);
    }

    private void OnLockedHorse(bool locked)
    {
        DLog.Log($"selected lock horse: {locked}");
        retireAdviceDialog?.SetActive(locked);
        if (!locked || Horses.GetCurrentHorseInfo() is not { } horse)
            return;

        retireAdviceText?.Text = string.Format(LocalizationManager.GetText("PR_HORSE_JOINED_RACE"), Markup.Escape(horse.horse_name));
        if (tabStoryRaceUI?.ActiveSelf == true || tabListStoryRace?.ActiveSelf == true)
            ShowPublicRaceList();
    }

    private void OnSwitchHorse(HouseHorseData? horse)
    {
        if (horse is null)
        {
            HideBadge();
            return;
        }

        var key = horse.IsMaxAgeAbi ? "adv_025" : horse.IsRetired ? "adv_026" : null;
        if (key is not null)
            retireAdviceText?.Text = string.Format(LocalizationManager.GetText(key), Markup.Escape(horse.horse_name));

        if (retireAdviceTrainer is not null)
            TexturesManager.SetImage(retireAdviceTrainer, horse.trainer.code + "_avatar");

        if (horse is { IsMaxAge: false, IsRetired: false, is_pony: false })
            FetchRecordBadge(horse);
        else
            HideBadge();
    }

    // The badge is the training horse's: as a race from the race tab opens, the stable index already counts the grown horses
    // alone, and read as a stall it may name a foal.
    private void FetchRecordBadge() => FetchRecordBadge(Horses.CurrentTrainingHorse);

    /// <summary>The number of the horse's public race records that the player has not seen yet.</summary>
    private void FetchRecordBadge(HouseHorseData? shown)
    {
        if (shown is not { IsMaxAge: false, IsRetired: false } horse)
        {
            HideBadge();
            return;
        }

        // The log tells a lost reply, a refusal and one that cannot be read apart; a reply without records hides the badge.
        ServerCall.For(this, PublicRaceAPIHelper.Instance.GetPublicReplayList(horse.id)).Silent()
            .Latest(badgeRequests)
            .OnLost(() => HideRecordBadge("network"))
            .OnRefused(reply => HideRecordBadge(reply.message))
            .OnUnreadable(HideRecordBadge)
            .SendReply<ServerResultDataModel<Race.PublicRaceReplayData[]>>(reply =>
                ShowNotifiacions(reply.data?.Count(record => record.is_new_record) ?? 0));
    }

    private void HideRecordBadge(string why)
    {
        DLog.LogError($"ReceiveHorseRaceHistory {why}");
        recordNotiHolder?.SetActive(false);
    }

    // The list is of the training horse, which the race tab races.
    private void OnTrainingHorseChanged()
    {
        if (tabListPublicRace is { ActiveSelf: true } list)
            list.Get<Race.TabListRace>()?.OnHorseChange();
    }

    // Only the looks change: announcing the tab again would have the strip show the stall again, which announces it again.
    private void ForceTrainingTab()
    {
        isSelectRaceTab = false;
        retireAdviceDialog?.SetActive(false);
        HideRaceTabs();
        m_trainingSubTabUI.Owner.SetActive(false);
        tabTraningUI.Owner.SetActive(true);
        statBars?.SetActive(true);
        isSelectTrainingTab = true;
        ShowTabSelected(race: false);
    }

    private void ShowRaceChooser()
    {
        HideTrainingTabs();
        tabListStoryRace?.SetActive(false);
        tabListPublicRace?.SetActive(false);
        tabStoryRaceUI?.SetActive(true);
        FinishRaceSelect();
    }

    private void FinishRaceSelect()
    {
        currentSelectTabTraining = TrainingTabLabel.TabStoryRace;
        ShowTabSelected(race: true);
        Signals.Get<SelectTabRaceSignals>().Dispatch();
    }

    /// <param name="afterStall">Whether the tab's buttons are set again for the stall on show first.</param>
    private void SelectTrainingLook(bool afterStall = false)
    {
        currentSelectTabTraining = TrainingTabLabel.TrainingMain;
        ShowTabSelected(race: false);
        if (afterStall)
            OnEmptyStableSelect(isEmptyHorse);
        Signals.Get<SelectTabTrainingSignals>().Dispatch();
    }

    private void HideTrainingTabs()
    {
        statBars?.SetActive(false);
        tabTraningUI.Owner.SetActive(false);
        m_trainingSubTabUI.Owner.SetActive(false);
    }

    private void HideRaceTabs()
    {
        tabStoryRaceUI?.SetActive(false);
        tabListStoryRace?.SetActive(false);
        tabListPublicRace?.SetActive(false);
    }

    private sealed class Selection
    {
        public TrainingTabLabel Tab;
    }
}
