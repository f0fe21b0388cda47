using Morva.Game.Care;

namespace Morva.Game.Race;

/// <summary>
/// The public races of the current race horse: the races open to it and its records, a badge of records not yet seen, and a
/// memory of where the player left it for a race scene, so that the result, the ranking or the race's detail opens again.
/// </summary>
public sealed partial class TabListRace : Component, IPublicRaceTab
{
    public required Toggle buttonSelectRaceList;
    public required Toggle buttonSelectReplay;

    public required SceneObject textNoRace;
    public required SceneObject textNoRecord;
    public required SceneObject notificationHolder;
    public required Label textNotification;
    public required RecyclingList raceList;
    public required RecyclingList replayList;
    public required SceneObject waitingPopup;
    public required SceneObject horseNotStatus;
    public required SceneObject slider;

    // Each list drops the replies of its requests that a later one overtook.
    private int _latestRaceRequest;
    private int _latestReplayRequest;
    private bool isOutOfHorse;

    public static TabListRace? Instance => Scenes.Find<TabListRace>(includeInactive: true);

    public static int currentTab { get; set; }
    public static bool isBackToRaceInfo { get; set; }
    public static bool isbackToReplayResulWithID { get; set; }
    public static int lastSelectRaceID { get; set; } = -1;
    public static int lastSelectHorseID { get; set; } = -1;

    public PublicRaceListController RaceListController { get; private set; } = null!;
    public PublicReplayListController ReplayListController { get; private set; } = null!;

    private PublicRaceReplayData[] listReplay = [];

    public PublicRaceRecordData[] ListRecords { get; private set; } = [];

    public PublicRaceReplayData[] ListReplays { get => listReplay; private set => listReplay = value; }

    private static HouseHorseData? RaceHorse => HorsesManager.Instance.GetCurrentHorseInfoRace();

    public void Initialize()
    {
        RaceListController = new PublicRaceListController(this);
        ReplayListController = new PublicReplayListController(this);
    }

    public void OnSelectRaceList()
    {
        ShowSubTab(0);
        if (RaceHorse is { } horse)
        {
            var canRace = !horse.IsRetired && !horse.IsCure;
            horseNotStatus.SetActive(!canRace);
            slider.SetActive(canRace);
            if (canRace)
            {
                FetchReplayNotificationCount();
                LoadRaceList();
            }
        }

        currentTab = 0;
    }

    public void OnSelectReplayList()
    {
        ShowSubTab(1);
        horseNotStatus.SetActive(false);
        slider.SetActive(true);
        currentTab = 1;
        LoadReplayList();
    }

    public void RefreshRaceList() => LoadRaceList();

    /// <summary>Reloads the sub-tab that shows, after the week or the stable changed.</summary>
    public void LoadDataListRace()
    {
        if (currentTab == 0)
            LoadRaceList();
        else
            LoadReplayList();
    }

    public void LoadRaceList()
    {
        if (!Owner.ActiveInHierarchy || isOutOfHorse)
            return;

        ClearRaces();
        if (RaceHorse is not { } horse)
            return;

        FetchRaceList(horse.id);
        HorsesManager.Instance.PublicRaceType = 1;
    }

    public void FetchRaceList(int horseId)
    {
        var request = ++_latestRaceRequest;
        ServerCall.For(this, PublicRaceAPIHelper.Instance.GetPublicRaceList(horseId, Time.UtcNow.ToUnixTimeMilliseconds()))
            .CoveredBy(waitingPopup)
            .UnreadableAsLost()
            .ThenOnReconnect(LoadRaceList)
            // A refused list is dropped without a word: the emptied list stands blank, for only a reply may say there is no race.
            .OnRefused(_ => { })
            .Send<PublicRaceRecordData[]>(races => OnRaceListReceived(request, races));
    }

    public void LoadReplayList()
    {
        if (!Owner.ActiveInHierarchy || isOutOfHorse)
            return;

        ClearRecords();
        FetchReplayList();
        HorsesManager.Instance.PublicRaceType = 0;
    }

    public void FetchReplayList()
    {
        if (RaceHorse is not { } horse)
        {
            DLog.Log("Handel this current horse null");
            ShowRecords([]);
            return;
        }

        var request = ++_latestReplayRequest;
        ServerCall.For(this, PublicRaceAPIHelper.Instance.GetPublicReplayList(horse.id))
            .CoveredBy(waitingPopup)
            .UnreadableAsLost()
            .ThenOnReconnect(FetchReplayList)
            .Send<PublicRaceReplayData[]>(records => OnReplayListReceived(request, records));
    }

    public void FetchReplayNotificationCount()
    {
        if (RaceHorse is not { } horse)
        {
            DLog.Log("Handel this current horse null");
            ClearList();
            return;
        }

        Signals.Get<FetchRecordNotification>().Dispatch();
        ServerCall.For(this, PublicRaceAPIHelper.Instance.GetPublicReplayList(horse.id))
            .Silent()
            .OnRefused(reply => DLog.LogError($"ReceiveHorseRaceHistory {reply.message}"))
            .OnUnreadable(text => DLog.LogError($"ReceiveHorseRaceHistory {text}"))
            .OnFailureKey(_ => DLog.LogError("ReceiveHorseRaceHistory network"))
            .Send<PublicRaceReplayData[]>(OnNotificationReplay);
    }

    public void OnNotificationReplay(PublicRaceReplayData[] records) => ShowNotificationCount(records);

    /// <summary>The item box signal means nothing to this tab.</summary>
    public static void OnGoToShop()
    {
    }

    public void ShowNotificationCount(PublicRaceReplayData[]? records)
    {
        var count = records?.Count(record => record.is_new_record) ?? 0;
        notificationHolder.SetActive(count != 0);
        textNotification.Text = $"{count}";
        Scenes.Find<NewTrainingMenuTab>()?.ShowNotifiacions(count);
    }

    public void OnHorseChange()
    {
        if (currentTab == 0)
            OnSelectRaceList();
        else
            OnSelectReplayList();
    }

    /// <summary>
    /// The stable is fetched again without a cover and only stored. The training window's own silent load would show the stable
    /// again and announce the horse, which reloads the race list: under a race just being entered to watch it live, that list
    /// would spend the way back to its result before the race is even run. The lock of the horse is told all the same, as
    /// showing its stall would tell it, so that the window around says at once whether the horse is entered.
    /// </summary>
    public void RefreshHorses() =>
        ServerCall.For(this, GameCenter.Instance.GetHouseHorse).Silent().Send<StableHorseData>(stable =>
        {
            HorseStableManager.Instance.Store(stable);
            TellLock();
        });

    // A horse whose career is over has its own word, which a registration or a race does not change.
    private static void TellLock()
    {
        if (RaceHorse is { IsMaxAge: false, IsRetired: false } horse)
            Signals.Get<SelectLockHorseStableSignal>().Dispatch(horse.is_locked);
    }

    public void UpdatePoint() => Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();

    /// <summary>The live replay records go to the race scene in the server's order.</summary>
    public static HorseReplayData[] SortedReplays(HorseReplayData[] replays) => replays;

    /// <summary>Hands the race in <see cref="RaceStoryManager.lastRacePublic"/> to its course's scene.</summary>
    public void OnGoToReplay(int raceID)
    {
        // A list still on its way would take the way back before the race has even been run.
        ForgetRequests();
        lastSelectRaceID = raceID;
        lastSelectHorseID = RaceHorse?.id ?? -1;
        NewTrainingMenuTab.currentSelectTabTraining = NewTrainingMenuTab.TrainingTabLabel.TabListPublicRace;
        if (HorseRaceStoryDataManager.Required.IsPublicRaceLive)
            isBackToReplayResult = true;
        else
            isBackToReplayLeaderboard = true;

        var chosen = RaceStoryManager.Instance;
        (chosen.raceType, chosen.recordType) = (RaceType.Public, RecordType.Record);
        var course = chosen.lastRacePublic?.racecourse.code ?? "";
        HorseRaceStoryDataManager.Required.RaceSceneStartLoadTime = Time.UtcNow;
        HorsesManager.Instance.SelectRaceHorseForRaceScreens();
        GameSceneManager.Instance.GoToScene(RaceCourses.Scenes.GetValueOrDefault(course, SceneNameType.RaceTokyo));
    }

    protected override void Awake() => Initialize();

    protected override void OnEnable()
    {
        Signals.Get<ChangeHorseSignal>().AddListener(OnHorseChange);
        Signals.Get<LanguageChangeSignal>().AddListener(ShowTexts);
        Signals.Get<ServerLanguageChangeSignal>().AddListener(LoadDataListRace);
        CheckForBackFrom();
    }

    protected override void OnDisable()
    {
        Signals.Get<ChangeHorseSignal>().RemoveListener(OnHorseChange);
        Signals.Get<LanguageChangeSignal>().RemoveListener(ShowTexts);
        Signals.Get<ServerLanguageChangeSignal>().RemoveListener(LoadDataListRace);
        ForgetRequests();
    }

    private void ForgetRequests() => (_latestRaceRequest, _latestReplayRequest) = (_latestRaceRequest + 1, _latestReplayRequest + 1);

    protected override void Start()
    {
        buttonSelectRaceList.Changed.Add(isOn =>
        {
            if (isOn)
                OnSelectRaceList();
        });
        buttonSelectReplay.Changed.Add(isOn =>
        {
            if (isOn)
                OnSelectReplayList();
        });
        Signals.Get<SelectEmptyStableSignal>().AddListener(OnOutOfHorse);
        Signals.Get<CloseOnTopBarSignal>().AddListener(OnBackward);
        Signals.Get<GoToItemBoxSignal>().AddListener(OnGoToShop);
    }

    protected override void OnDestroy()
    {
        Signals.Get<SelectEmptyStableSignal>().RemoveListener(OnOutOfHorse);
        Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnBackward);
        Signals.Get<GoToItemBoxSignal>().RemoveListener(OnGoToShop);
    }

    /// <summary>Leaving by the top bar: the tab opens on the race list next time.</summary>
    public static void OnBackward() => currentTab = 0;

    /// <summary>A list that another screen fetched: sorted and shown as this tab's own.</summary>
    public void RefreshCachedRaceList(PublicRaceRecordData[]? races)
    {
        if (races is not null)
            ShowRaces(races);
    }

    /// <summary>Puts <paramref name="race"/> in place of the first listed record with its id, without redrawing; an unknown id changes nothing.</summary>
    public void RefreshRaceRecord(PublicRaceRecordData race)
    {
        var index = Array.FindIndex(ListRecords, listed => listed.id == race.id);
        if (index >= 0)
            ListRecords[index] = race;
    }

    public void ClearList()
    {
        raceList.Count = replayList.Count = 0;
        raceList.Refill(0);
        replayList.Refill(0);
    }

    private void OnOutOfHorse(bool isOut) => isOutOfHorse = isOut;

    // A reply for a horse or a sub-tab that the player has left since is dropped.
    private void OnRaceListReceived(int request, PublicRaceRecordData[] races)
    {
        if (request == _latestRaceRequest && currentTab == 0)
            ShowRaces(races);
    }

    private void OnReplayListReceived(int request, PublicRaceReplayData[] records)
    {
        if (request != _latestReplayRequest || currentTab != 1)
            return;
        ShowRecords(records);
        ShowNotificationCount(records);
        LoadLastReplayInfo();
    }

    private void CheckForBackFrom()
    {
        if (!isBackToReplayResult)
        {
            if (isbackToReplayResulWithID)
            {
                currentTab = 1;
                isbackToReplayResulWithID = false;
                ReplayListController.ShowPublicReplayDetail(lastSelectReplayId, lastSelectHorseID);
                lastSelectReplayId = -1;
            }
            else if (!isBackToReplayLeaderboard && isBackToRaceInfo)
            {
                currentTab = 0;
                isBackToRaceInfo = false;
                RaceListController.GetPublicRaceDetail(lastSelectRaceID);
                lastSelectRaceID = -1;
            }
        }

        if (currentTab != 0)
            OnSelectReplayList();
        else
            OnSelectRaceList();
    }

    private void LoadLastReplayInfo()
    {
        if (isBackToReplayLeaderboard)
        {
            currentTab = 1;
            isBackToReplayLeaderboard = false;
            ReplayListController.ShowLeaderboard(lastSelectRaceID, isDone: true);
            lastSelectRaceID = -1;
        }
        else if (isBackToReplayResult)
        {
            currentTab = 1;
            isBackToReplayResult = false;
            ReplayListController.ShowPublicReplayDetail(lastSelectRaceID, lastSelectHorseID);
            lastSelectRaceID = -1;
        }
    }

    /// <summary>The rows write their texts as they fill, so filling them again puts them in the new language.</summary>
    private void ShowTexts()
    {
        if (currentTab == 0)
            raceList.Refill(0);
        else
            replayList.Refill(0);
    }

    private void ShowSubTab(int tab)
    {
        buttonSelectRaceList.SetSilently(tab == 0);
        buttonSelectReplay.SetSilently(tab == 1);
        raceList.SetActive(tab == 0);
        replayList.SetActive(tab == 1);
        textNoRace.SetActive(false);
        textNoRecord.SetActive(false);
    }

    private void ShowRaces(PublicRaceRecordData[] races)
    {
        // Live races first, then open, registered, closed and full ones; a stable sort keeps the server's order within each.
        ListRecords = [.. races.OrderBy(race => race.SortIndex)];
        textNoRace.SetActive(races.Length == 0 && currentTab == 0 && waitingPopup is { ActiveSelf: false });
        // An empty list still takes the way back: the race watched live may have left the list meanwhile.
        LoadLastReplayInfo();
        raceList.Count = ListRecords.Length;
        raceList.Refill(0);
    }

    /// <summary>Empties the race list while a new one is on its way, which leaves the way back for the reply.</summary>
    private void ClearRaces()
    {
        ListRecords = [];
        textNoRace.SetActive(false);
        raceList.Count = 0;
        raceList.Refill(0);
    }

    /// <summary>Empties the records while new ones are on their way: only a reply may say that there are none.</summary>
    private void ClearRecords()
    {
        ListReplays = [];
        textNoRecord.SetActive(false);
        replayList.Count = 0;
        replayList.Refill(0);
    }

    private void ShowRecords(PublicRaceReplayData[] records)
    {
        ListReplays = records;
        textNoRecord.SetActive(records.Length == 0 && currentTab == 1 && waitingPopup is { ActiveSelf: false });
        replayList.Count = records.Length;
        replayList.Refill(0);
    }
}
