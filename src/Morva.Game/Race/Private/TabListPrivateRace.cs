using System.Globalization;

namespace Morva.Game.Race;

/// <summary>One private race of the list page: its facts, the invitation icons, the state badge and the countdown.</summary>
public sealed class PRListRaceRecordUIHandle : Component, IPublicRaceRecord
{
    private const int LongestTitle = 15;
    private const int SecondsPerHour = 3600;

    public required Button buttonRace;
    public required Label textRaceTitle;
    public required Label textRaceFee;
    public required Label textRaceCondition;
    public required Label m_textCloseReg;
    public required Label textCurrentRegistered;
    public required Label textRacePlace;
    public required Label textPlaceCondition;
    public required Label[] textClocks;
    public required SceneObject clock;
    public required Image imageRaceWeather;
    public required Image imageRace;
    public required SceneObject raceGroupHolder;
    public required Func<int, SceneObject?> rankGroupTemplates;
    public required Func<string, Sprite?> weatherPictures;
    public required Func<string, Sprite?> coursePictures;
    public required SceneObject registeredObject;
    public required SceneObject fullObject;
    public required SceneObject liveObject;
    public required SceneObject failedObject;
    public required SceneObject processingObject;
    public required IconInviteController m_iconInviteController;

    public const int MILLISECOND_TO_SECOND_CONVERT = 1000;
    public const int SECOND_TO_HORSE_CONVERT = SecondsPerHour;

    /// <summary>The seconds that a row of the list, and one of the records, waits past a live run before it reloads.</summary>
    public const int ListAfterRun = 3;
    public const int RecordAfterRun = 2;

    private Routine? countdown;

    public ListPrivateRaceContent Data { get; private set; } = new();

    public ListPrivateRaceContent _privateRaceData => Data;

    public int IdRace => Data.id;

    /// <summary>The row's place on the page.</summary>
    public int Index { get; set; }

    /// <summary>The tab's race list controller, which also watches a live race once its join information is in the cache.</summary>
    public IPublicRaceRecordDelegate? Delegate { get; set; }

    public IStoryRaceRecordDatasource? Datasource { get; set; }

    public Action<string?>? CountdownEnded { get; set; }

    /// <summary>The icon of a race by invitation, or of an invitation: lock, mail with lock, mail, or none.</summary>
    public static (bool Lock, bool Mail, bool MailLock) Icons(string privateRaceType, bool isInvite) => (privateRaceType == "PRIVATE", isInvite) switch
    {
        (true, false) => (true, false, false),
        (true, true) => (false, false, true),
        (false, true) => (false, true, false),
        _ => (false, false, false),
    };

    public static string GetRewardStringNotClosed(PublicRaceRewardData[]? rewards) => PublicRaceRecordUIHandle.GetRewardStringNotClosed(rewards);

    public static string GetRewardStringClosed(PublicRaceRewardData[]? rewards, int totalPrice, string currencyCode) =>
        PublicRaceRecordUIHandle.GetRewardStringClosed(rewards, totalPrice, currencyCode);

    /// <summary>The gender that a private race asks for: sires, mares, or "ALL" as the server names every other.</summary>
    public static string ConditionText(string? gender) => $"{LocalizationManager.GetText("STR_RACE_CONDITION")}: " + gender switch
    {
        "SIR" => LocalizationManager.GetText("TW_INFO_SIRE"),
        "DAM" => LocalizationManager.GetText("TW_INFO_MARE"),
        _ => "ALL",
    };

    /// <summary>
    /// What both rows of a private race write alike: the fee with its coin, the gender asked for, the runners entered out of
    /// those allowed, the course, and its ground with the distance.
    /// </summary>
    public static (string Fee, string Condition, string Runners, string Course, string Ground) Facts(PrivateRaceRow race) => (
        string.Create(CultureInfo.InvariantCulture,
            $"{LocalizationManager.GetText("STR_RACING_FEE")}: {race.fee}    <sprite={CoinUtils.ConvertCoinCodeToInt(race.currencyName)}>"),
        ConditionText(race.gender),
        PublicRaceRecordUIHandle.Runners(race.currentHorses, race.horseLimitMax),
        RaceTexts.NameOf(race.racecourseCode),
        $"{RaceTexts.NameOf(race.racecourseTypeCode)}  {race.distance}");

    public static string ClockText(double seconds, int part)
    {
        var hours = (int)(seconds / SecondsPerHour);
        var minutes = (int)((seconds - hours * SecondsPerHour) / 60);
        var rest = Math.Ceiling(seconds - (hours * SecondsPerHour + minutes * 60));
        return (part switch { 0 => hours, 1 => minutes, _ => rest }).ToString("00", CultureInfo.InvariantCulture);
    }

    public void ApplyUI(ListPrivateRaceContent data)
    {
        Data = data;
        imageRaceWeather.Sprite = weatherPictures(data.weatherCode);
        imageRace.Sprite = coursePictures(data.racecourseCode);
        raceGroupHolder.DestroyChildren();
        if (rankGroupTemplates(data.ClassBadge) is { } template)
            raceGroupHolder.AddChild(template);
        textRaceTitle.Text = ReplayRaceRecordUIHandle.TrimText(data.title, LongestTitle + 1);
        (textRaceFee.Text, textRaceCondition.Text, textCurrentRegistered.Text, textRacePlace.Text, textPlaceCondition.Text) = Facts(data);
        textRaceCondition.SetActive(data.gender is not null);
        m_textCloseReg.Text = $"{LocalizationManager.GetText("RECORD_CLOSE_DATE")}: {TimeConverter.RaceTime(data.CloseRegisterTime)}";
        m_iconInviteController.DisableIconLock(data.privateRaceType, data.isInvite);
        ShowBadge(data);
        StopCountdown();
        clock.SetActive(false);
        if (!data.IsFailed)
            ShowRaceTimer(data);
    }

    public void StopCountdown()
    {
        countdown?.Stop();
        countdown = null;
    }

    /// <summary>Asks for the join information of the bound race for the current race horse.</summary>
    public void OnSelectRace()
    {
        if (HorsesManager.Instance.GetCurrentHorseInfoRace() is { } horse)
            GetPrivateRaceInfoData(horse.id, IdRace);
    }

    /// <summary>
    /// The answer goes with the race it was asked for, even when the row is bound again meanwhile; a refusal is told in an OK
    /// popup with the server's text, and a lost or unreadable answer by its own text, without a reconnect. A live race is
    /// watched, any other opens its join window.
    /// </summary>
    public void GetPrivateRaceInfoData(int horseId, int privateRaceId)
    {
        var (race, index) = (Data, Index);
        ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.GetRaceInformationJoinRace(horseId, privateRaceId))
            .WithoutReconnect()
            .TextAsItCame()
            .OnRefused(reply => UIManager.Instance.ShowMessageOkPopup(
                LocalizationManager.GetText("PRI_CONFIRMATIONS"), LocalizationManager.GetText(reply.message)))
            .Send<GetRaceInformationJoinRaceModel>(information =>
            {
                GameCenter.Instance.GameData.GetRaceInformationJoinRace = information;
                if (!race.IsLive)
                {
                    GameSceneManager.Instance.GoToScene(SceneNameType.InformationJoinRace);
                    return;
                }

                (Delegate as IStoryRaceRecordDelegate)?.OnChooseLivePrivateAt(index);
                RaceStoryManager.Instance.currentValue = race.distance;
                RaceStoryManager.Instance.currentStatus = true;
            });
    }

    protected override void Awake() => buttonRace.Clicked.Add(OnSelectRace);

    protected override void OnDisable() => StopCountdown();

    private void ShowBadge(ListPrivateRaceContent data)
    {
        foreach (var state in (SceneObject[])[registeredObject, fullObject, liveObject, failedObject, processingObject])
            state.SetActive(false);
        var shown = data.IsFailed ? failedObject
            : !data.isRegister ? (data.IsFull ? fullObject : null)
            : data.IsLive ? liveObject
            : data.IsProcessing ? processingObject
            : registeredObject;
        shown?.SetActive(true);
        if (data.isRegister && !data.IsLive && data.IsProcessing)
            RaceStoryManager.Instance.horserProgressingId = HorsesManager.Instance.GetCurrentHorseInfoRace()?.id ?? -1;
    }

    /// <summary>
    /// What a row of a private race counts down to, and the state that it then reports: the start of an entered race (shown on
    /// the clock), the close of registration, or the end of an entered race's run. A race whose registration has closed counts
    /// down only to its start or the end of its run, so it never reloads without end. The list's row waits three seconds past
    /// the run, the record's two.
    /// </summary>
    public static (long Seconds, bool WithClock, string? Status)? TimerOf(PrivateRaceRow data, int afterRun = ListAfterRun) =>
        data.isRegister && data.IsProcessing && !data.IsLive ? (data.TimeCountDown, true, "Processing")
        : !data.IsProcessing && !data.IsLive && !data.IsClosed ? (data.RegisterRemainingTime, false, "Register")
        : data.isRegister && data.IsLive && !data.IsProcessing ? (data.duration == 0 ? 5 : data.duration / 1000 + afterRun, false, data.duration == 0 ? null : "Live")
        : null;

    private void ShowRaceTimer(ListPrivateRaceContent data)
    {
        if (TimerOf(data) is not var (seconds, withClock, status))
            return;

        clock.SetActive(withClock);
        if (withClock)
            ShowClock(seconds);
        countdown = StartRoutine(Countdown(seconds, withClock ? ShowClock : null, () => CountdownEnded?.Invoke(status)));
    }

    public void Initialize() => StopCountdown();

    public static void InitializePrivate()
    {
    }

    /// <summary>Each second <paramref name="update"/> hears what is left; a frame after the end, <paramref name="onFinished"/> runs.</summary>
    internal static IEnumerator<object?> Countdown(long time, Action<long>? update, Action onFinished)
    {
        while (time > 0)
        {
            yield return Wait.Seconds(1);
            time--;
            yield return null;
            update?.Invoke(time);
        }

        yield return null;
        onFinished();
    }

    private void ShowClock(long seconds)
    {
        for (var part = 0; part < textClocks.Length; part++)
            textClocks[part].Text = ClockText(Math.Max(0, seconds), part);
    }
}

/// <summary>The invitation icons of a private race row, of which at most one shows.</summary>
public sealed class IconInviteController : Component
{
    public required SceneObject m_iconLock;
    public required SceneObject m_iconMail;
    public required SceneObject m_iconMailLock;

    public void DisableIconLock(string privateRaceType, bool isInvite)
    {
        var (locked, mail, mailLock) = PRListRaceRecordUIHandle.Icons(privateRaceType, isInvite);
        SetActiveLockMail(locked, mail, mailLock);
    }

    /// <summary>The lock without an invitation, the mail with one.</summary>
    public void DisableIconLock(bool value) => SetActiveLockMail(!value, value, false);

    public void SetActiveLockMail(bool locked, bool mail, bool mailLock)
    {
        m_iconLock.SetActive(locked);
        m_iconMail.SetActive(mail);
        m_iconMailLock.SetActive(mailLock);
    }
}

/// <summary>
/// The private race panel of the private race menu, for the current race horse: the races it may look at and its records,
/// twelve to a page from page 0, with a search by title, a filter of records and numbered page buttons.
/// </summary>
public sealed class TabListPrivateRace : Component, IPrivateRaceTab
{
    public const int PageSize = 12;
    private const float ReloadSeconds = 1;

    // The server's answer for a horse that may not look at private races: the page shows its cover.
    internal const int HorseRefused = 400;

    private static readonly string[] RecordKinds = Enum.GetNames<PrivateRaceRecords>();

    public required Button BtnCreateRace;
    public required Toggle buttonSelectRaceList;
    public required Toggle buttonSelectReCord;
    public required Image imageSelectRaceList;
    public required Image imageSelectReCord;
    public required Sprite spriteTabSelect;
    public required Sprite spriteTabDeselect;
    public required TextField InputSearch;
    public required Button buttonSearch;
    public required Dropdown dropDown;
    public required SceneObject RaceListDetails;
    public required SceneObject RecordDetails;
    public required SceneObject ContentFilter;
    public required SceneObject ContentFilter2;
    public required Func<string, Button> pageButton;
    public required SceneObject horseNotStatus;
    public required SceneObject AddDisable;
    public required SceneObject textNoRace;
    public required SceneObject textNoRecord;
    public required SceneObject waitingPopup;
    public required SceneObject waitingPopupRecord;
    public required PRListRaceRecordUIHandle[] pRListRaceRecordUIHandle;
    /// <summary>The records page's rows, slot i of both kinds sharing a place: the horse's own races still to finish, and the rest.</summary>
    public required PublicRaceRecordUIHandle[] publicRaceRecordUIHandles;

    public required ReplayRaceRecordUIHandle[] replayRaceRecordUIHandles;

    private readonly Dictionary<string, Routine> pendingReloads = [];

    /// <summary>The phases whose reloads are pending one at a time: the close of registration, the decision, the live run.</summary>
    private static readonly string?[] ReloadSlots = ["Register", "Processing", "Live"];

    /// <summary>The page buttons made so far, under either holder.</summary>
    private readonly List<Button> allButtonFilter = [];

    /// <summary>The private race last handed to the race scene to be watched live, whose result is shown once on the way back.</summary>
    private static int s_watchedLive = -1;
    private readonly LatestRequest listRequests = new();
    private readonly LatestRequest recordRequests = new();

    public static TabListPrivateRace? Instance => OpenInstance<TabListPrivateRace>.Current;

    /// <summary>The road from a finished record to its result, its ranking and its stored race.</summary>
    public PublicReplayListController ReplayListController { get; }

    /// <summary>The road from a live race's row to the race scene.</summary>
    public PublicRaceListController RaceListController { get; }

    /// <summary>0 the race list, 1 the records.</summary>
    public static int currentTab;

    public ListPrivateRaceContent[] listPrivateRaceContent = [];
    private RecordPrivateRaceContent[] recordPrivateRaceContents = [];

    public RecordPrivateRaceContent[] RecordPrivateRaceContents { get => recordPrivateRaceContents; set => recordPrivateRaceContents = value; }
    public int totalPage;

    private static HouseHorseData? RaceHorse => HorsesManager.Instance.GetCurrentHorseInfoRace();

    /// <summary>The live race that was chosen last, kept for the race scene.</summary>
    public ListPrivateRaceContent[] RacePrivateRaceContents = [];

    public void ShowWaiting()
    {
        if (currentTab == 0)
            ShowWaitingPopup();
        else
            ShowWaitingPopupRecord();
    }

    public void ShowWaitingPopup() => waitingPopup.SetActive(true);

    public void ShowWaitingPopupRecord() => waitingPopupRecord.SetActive(true);

    /// <summary>The page's rows go first, so that a page loaded for no race horse keeps nothing of the horse before.</summary>
    public void OnbuttonSelectRaceList()
    {
        ClearRecord();
        OnselectListRace();
    }

    public void OnbuttonSelectReCord()
    {
        ClearRecord2();
        OnselectRecordRace();
    }

    /// <summary>The records of the kind chosen, from their first page.</summary>
    public void DropdownValueChanged(Dropdown dropdown) => RecordPage(RecordKinds.ElementAtOrDefault(dropdown.Value) ?? RecordKinds[0], 0);

    /// <summary>
    /// Page button n shows page n - 1 of the page on show, keeping the name searched for or the kind of records. A page of
    /// the same list raises no cover.
    /// </summary>
    public void OntBtnFilter(int n)
    {
        if (currentTab == 0)
            ListPage(InputSearch.Text, n - 1);
        else
            RecordPage(RecordKind, n - 1);
    }

    /// <summary>A record's countdown ended: the records page loads again, a second later.</summary>
    public void UpdateStatusYourRace(string? status) =>
        ReloadLater(ReloadSlots.Contains(status) ? status : ReloadSlots[0], ClearRecord2, LoadDataRecordRace);

    public void ReloadPage()
    {
        if (currentTab == 1)
            OnbuttonSelectReCord();
        else
            OnbuttonSelectRaceList();
    }

    public void OnselectListRace()
    {
        ShowWaitingPopup();
        currentTab = 0;
        ShowPage(0);
        LoadDataListRace();
        HorsesManager.Instance.PublicRaceType = 1;
    }

    public void OnselectRecordRace()
    {
        ShowWaitingPopupRecord();
        currentTab = 1;
        ShowPage(1);
        Signals.Get<NotifyPrivateRace>().Dispatch();
        LoadDataRecordRace();
        HorsesManager.Instance.PublicRaceType = 0;
    }

    /// <summary>
    /// The first page of every race, whatever the search field holds. Without a race horse nothing is asked and the page says
    /// so; a horse that cannot race still sees the list, under its cover.
    /// </summary>
    public void LoadDataListRace()
    {
        var horse = RaceHorse;
        AddDisable.SetActive(horse is null);
        BtnCreateRace.Interactable = horse is not null;
        if (horse is null)
        {
            waitingPopup.SetActive(false);
            return;
        }

        horseNotStatus.SetActive(horse.IsRetired || horse.IsCure);
        // The first page is asked for the training horse, the race horse on every stall that can race.
        AskList(HorsesManager.Instance.CurrentTrainingHorse ?? horse, null, 0);
    }

    /// <summary>The list page chosen from the scene: loaded only for a horse that may race, with neither page nor rows touched.</summary>
    public void OnSelectRaceList()
    {
        ShowTabChosen(0);
        if (RaceHorse is { } horse)
        {
            var unfit = horse.IsRetired || horse.IsCure;
            horseNotStatus.SetActive(unfit);
            if (!unfit)
                LoadDataListRace();
        }

        currentTab = 0;
        HorsesManager.Instance.PublicRaceType = 1;
    }

    /// <summary>The stable of the training window, when there is one, is fetched again without a cover.</summary>
    public static void RefreshHorses() => Scenes.Find<Care.NewTrainingWindowController>()?.LoadHorseInfoSilent();

    /// <summary>A private leaderboard keeps the server's order.</summary>
    public static HorseReplayData[] SortedReplays(HorseReplayData[] replays) => replays;

    /// <summary>The first page of every record, whatever the filter shows.</summary>
    public void LoadDataRecordRace()
    {
        if (RaceHorse is not { } horse)
        {
            waitingPopupRecord.SetActive(false);
            return;
        }

        horseNotStatus.SetActive(false);
        AskRecords(horse, RecordKinds[0], 0);
    }

    public void ClearRecord()
    {
        foreach (var row in pRListRaceRecordUIHandle)
            row.Owner.SetActive(false);
    }

    public void ClearRecord2()
    {
        foreach (var row in publicRaceRecordUIHandles)
            row.Owner.SetActive(false);
        foreach (var row in replayRaceRecordUIHandles)
            row.Owner.SetActive(false);
    }

    /// <summary>
    /// A list row's countdown ended: the list loads again a second later. Rows whose countdowns end together in the same phase
    /// cause one reload; a row of no known phase has no slot, so each such row reloads.
    /// </summary>
    public void UpdateStatusRace(string? status) =>
        ReloadLater(ReloadSlots.Contains(status) ? status : null, ClearRecord, LoadDataListRace);

    private void ReloadLater(string? slot, Action hideRows, Action reload)
    {
        hideRows();
        if (slot is not null && pendingReloads.Remove(slot, out var pending))
            pending.Stop();
        var routine = StartRoutine(DelayToDo(ReloadSeconds, reload));
        if (slot is not null)
            pendingReloads[slot] = routine;
    }

    public TabListPrivateRace()
    {
        ReplayListController = new PublicReplayListController(this);
        RaceListController = new PublicRaceListController(this);
    }

    protected override void Awake()
    {
        OpenInstance<TabListPrivateRace>.Offer(this);
        foreach (var row in pRListRaceRecordUIHandle)
        {
            (row.Delegate, row.Datasource) = (RaceListController, RaceListController);
            row.CountdownEnded = UpdateStatusRace;
        }

        foreach (var row in publicRaceRecordUIHandles)
            row.CountdownEnded = UpdateStatusYourRace;
    }

    protected override void Start()
    {
        BtnCreateRace.Clicked.Add(PrivateRaceMenuWindowController.OnBtnCreatePrivateRace);
        buttonSelectRaceList.Changed.Add(isOn =>
        {
            if (isOn)
                OnbuttonSelectRaceList();
        });
        buttonSelectReCord.Changed.Add(isOn =>
        {
            if (isOn)
                OnbuttonSelectReCord();
        });
        buttonSearch.Clicked.Add(OnBtnSearch);
        InputSearch.Submitted.Add(_ => OnBtnSearch());
        dropDown.SetOptions(LocalizationManager.GetText("PRI_RECORDS_ALL"), LocalizationManager.GetText("PRI_RECORDS_FINISHED"), LocalizationManager.GetText("PRI_RECORDS_OWN"));
        dropDown.Changed.Add(_ => DropdownValueChanged(dropDown));
        Signals.Get<ChangeHorseSignal>().AddListener(ReloadPage);
        Signals.Get<LanguageChangeSignal>().AddListener(ReloadPage);
        OnselectListRace();
        LoadLastRaceResult();
    }

    protected override void OnDestroy()
    {
        Signals.Get<ChangeHorseSignal>().RemoveListener(ReloadPage);
        Signals.Get<LanguageChangeSignal>().RemoveListener(ReloadPage);
        OpenInstance<TabListPrivateRace>.Release(this);
    }

    private string RecordKind => RecordKinds.ElementAtOrDefault(dropDown.Value) ?? RecordKinds[0];

    private void OnBtnSearch()
    {
        var name = InputSearch.Text;
        if (name.Length == 0)
            LoadDataListRace();
        else
            ListPage(name, 0);
    }

    private void ShowPage(int tab)
    {
        ShowTabChosen(tab);
        RaceListDetails.SetActive(tab == 0);
        RecordDetails.SetActive(tab == 1);
    }

    private void ShowTabChosen(int tab) => PrivateRaceNotices.ShowTabLook(
        buttonSelectRaceList, imageSelectRaceList, buttonSelectReCord, imageSelectReCord, tab == 0, spriteTabSelect, spriteTabDeselect);

    /// <summary>
    /// A page asked for from the page itself, a further page, a search or a filter: the page is emptied, and without a race
    /// horse nothing is asked.
    /// </summary>
    private void FromPage(Action empty, Action<HouseHorseData> ask)
    {
        empty();
        if (RaceHorse is not { } horse)
            return;

        horseNotStatus.SetActive(false);
        ask(horse);
    }

    private void ListPage(string name, int page) => FromPage(EmptyList, horse => AskList(horse, name, page));

    private void EmptyList()
    {
        ClearRecord();
        textNoRace.SetActive(false);
        listPrivateRaceContent = [];
    }

    /// <param name="name">The title searched for; without one the name is left out of the request, so that every race comes back.</param>
    private void AskList(HouseHorseData horse, string? name, int page)
    {
        EmptyList();
        Loading(ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.GetListPrivateRace(horse.id, name is { Length: > 0 } ? name : null, page, PageSize)), listRequests, waitingPopup)
            .Send<ListPrivateRaceData>(OnListPrivateRace);
    }

    private void OnListPrivateRace(ListPrivateRaceData data)
    {
        listPrivateRaceContent = data.content;
        totalPage = data.totalPages;
        // A horse shown entered may have run its race since the stable was loaded, which freed it on the server.
        if (HorsesManager.Instance.GetCurrentHorseInfoRace() is { is_locked: true })
            Scenes.Find<HorseStoryRacePanel>()?.RefreshLock();

        textNoRace.SetActive(data.content.Length == 0);
        LoadDataRecord();
        PageButtons(ContentFilter, data.totalPages);
        waitingPopup.SetActive(false);
    }

    /// <summary>Row i shows race i of the page; the rows past the page stay hidden.</summary>
    public void LoadDataRecord()
    {
        for (var i = 0; i < pRListRaceRecordUIHandle.Length; i++)
        {
            var row = pRListRaceRecordUIHandle[i];
            row.Owner.SetActive(i < listPrivateRaceContent.Length);
            if (i < listPrivateRaceContent.Length)
            {
                row.ApplyUI(listPrivateRaceContent[i]);
                row.Index = i;
            }
        }
    }

    private void RecordPage(string kind, int page) => FromPage(EmptyRecords, horse => AskRecords(horse, kind, page));

    private void EmptyRecords()
    {
        ClearRecord2();
        textNoRecord.SetActive(false);
        RecordPrivateRaceContents = [];
    }

    private void AskRecords(HouseHorseData horse, string kind, int page)
    {
        EmptyRecords();
        Loading(ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.GetRecordPrivateRace(horse.id, kind, page, PageSize)), recordRequests, waitingPopupRecord)
            .Send<ListRecordPrivateRaceData>(OnRecordPrivateRace);
    }

    /// <summary>
    /// A page's load, under the cover that the page raised, if any: a horse the server turns away, or a reply that cannot be
    /// read, shows the cover that says so; any other failure ends quietly and leaves the page as it was. Only the latest load
    /// of a page is shown.
    /// </summary>
    private ServerCall Loading(ServerCall call, LatestRequest requests, SceneObject cover) => call
        .Silent()
        .Latest(requests)
        .OnStatus<BaseServerResultDataModel>(HorseRefused, _ => HorseCannotRace(cover))
        .OnUnreadable(() => HorseCannotRace(cover));

    internal void HorseCannotRace(SceneObject cover)
    {
        horseNotStatus.SetActive(true);
        cover.SetActive(false);
    }

    private void OnRecordPrivateRace(ListRecordPrivateRaceData data)
    {
        RecordPrivateRaceContents = data.content;
        totalPage = data.totalPages;

        // A race of the horse's that has ended since the stable was loaded has freed it on the server.
        if (data.content.Any(record => record.isYourRace && record.isFinished))
            Scenes.Find<HorseStoryRacePanel>()?.RefreshLock();

        textNoRecord.SetActive(data.content.Length == 0);
        ClearRecord2();
        for (var i = 0; i < Math.Min(data.content.Length, replayRaceRecordUIHandles.Length); i++)
        {
            var record = data.content[i];
            if (record.isYourRace && !record.isFinished)
            {
                var live = publicRaceRecordUIHandles[i];
                live.Owner.SetActive(true);
                live.ApplyUIPR(record);
                (live.Index, live.Delegate, live.Datasource) = (i, RaceListController, RaceListController);
                continue;
            }

            var replay = replayRaceRecordUIHandles[i];
            replay.Owner.SetActive(true);
            replay.ApplyDataPR(record);
            replay.ShowOwnFinished(record.isYourRace);
            (replay.Index, replay.Delegate, replay.Datasource) = (i, ReplayListController, ReplayListController);
            replay.InitializePrivate();
        }

        PageButtons(ContentFilter2, data.totalPages);
        waitingPopupRecord.SetActive(false);
    }

    /// <summary>
    /// Button n asks for page n - 1; an empty list has none. Only the buttons of the holder's own page are made again: a
    /// reply for the page that the player has left must not take the other page's buttons away.
    /// </summary>
    private void PageButtons(SceneObject holder, int pages)
    {
        var made = allButtonFilter.Where(button => button.Owner.Parent == holder).ToList();
        made.ForEach(button => button.Owner.Destroy());
        allButtonFilter.RemoveAll(made.Contains);
        if (pages < 1)
            return;
        for (var n = 1; n <= pages; n++)
        {
            var number = n;
            var button = pageButton($"{n}");
            button.Clicked.Add(() => OntBtnFilter(number));
            holder.AddChild(button);
            allButtonFilter.Add(button);
        }
    }

    /// <summary>The records show the prize as claimed once the server has paid it.</summary>
    public void OnPrizeClaimed()
    {
        if (currentTab == 1)
            RecordPage(RecordKind, 0);
    }

    /// <summary>
    /// Hands the race in <see cref="RaceStoryManager.lastRacePublic"/> to its course's scene. A race watched live has its
    /// result shown on the way back.
    /// </summary>
    public static void OnGoToReplay(int raceID)
    {
        var field = HorseRaceStoryDataManager.Required;
        if (field.IsPublicRaceLive)
            HorsesManager.Instance.PublicRaceType = 1;
        s_watchedLive = field.IsPublicRaceLive ? raceID : -1;
        Care.NewTrainingMenuTab.currentSelectTabTraining = Care.NewTrainingMenuTab.TrainingTabLabel.TabListPublicRace;
        var chosen = RaceStoryManager.Instance;
        (chosen.raceType, chosen.recordType) = (RaceType.Public, RecordType.Record);
        DLog.Log($"watch private race {raceID}");
        GameSceneManager.Instance.GoToScene(RaceCourses.Scenes.GetValueOrDefault(chosen.lastRacePublic?.racecourse.code ?? "", SceneNameType.RaceTokyo));
        field.RaceSceneStartLoadTime = Time.UtcNow;
    }

    /// <summary>Back from watching a private race to its end: its result, once, and only for that race.</summary>
    private void LoadLastRaceResult()
    {
        var chosen = RaceStoryManager.Instance;
        var watched = s_watchedLive;
        s_watchedLive = -1;
        if (chosen.lastRacePublic is not { isFinishLive: true } race || race.id != watched)
            return;
        race.isFinishLive = false;
        chosen.lastRacePublic = null;
        ReplayListController.ShowPrivateReplayDetail(race.id);
    }

    private static IEnumerator<object?> DelayToDo(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}

/// <summary>The kinds of records that the records page asks for, in the order of its filter.</summary>
public enum PrivateRaceRecords
{
    ALL,
    FINISHED_RACE,
    YOUR_RACE,
}
