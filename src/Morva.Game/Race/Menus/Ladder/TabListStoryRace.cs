namespace Morva.Game.Race;

/// <summary>One group's tab above the ladder.</summary>
public sealed record RaceGroupTab(Toggle Toggle, SceneObject OffLook, SceneObject OnLook, SceneObject LockMark);

/// <summary>The story races that the current horse can enter, one group at a time.</summary>
public sealed partial class TabListStoryRace : Component, IStoryRaceRecordDelegate, IStoryRaceRecordDatasource
{
    private const int NoHorse = -1;

    public static readonly IReadOnlyList<string> Groups = ["NORMAL", "OP", "G3", "G2", "G1"];

    public required RaceGroupTab[] m_toggles;
    public required RecyclingList loopVerticalScrollRect;
    public required SceneObject textNoRaceAvailable;
    public required SceneObject waitingPopup;

    /// <summary>The notice for a horse that is retired or needs the cure.</summary>
    public required SceneObject horseNotStatus;

    /// <summary>The area of the list.</summary>
    public required SceneObject slider;

    /// <summary>The horse selector's buttons, which rest while a list is fetched.</summary>
    public required CanvasGroup btnNext;
    public required CanvasGroup btnPre;

    public int lastHorseID = NoHorse;
    private readonly LatestRequest _listRequests = new();
    private RaceStoryData[] listRecord = [];
    private HouseHorseData? _data;
    private bool isOutOfHorse;
    private string? _group;

    public static TabListStoryRace? Instance => Scenes.Find<TabListStoryRace>(includeInactive: true);

    public static bool isActive => Instance is { Owner.ActiveInHierarchy: true };

    /// <summary>The first open race that the player can pay for. The server lists the horse's own class first.</summary>

    /// <summary>The player's points in the currency of the race's fee; null when the player has no such account.</summary>
    public static int? BalanceFor(RaceStoryData race) =>
        GameCenter.Instance.User.Points.TryGetValue(race.currency.code.ToLowerInvariant(), out var points) ? points : null;

    public static string FirstGroupOf(HorseClass horseClass) => horseClass.id switch
    {
        4 or 6 => Groups[1],
        <= 5 => Groups[0],
        _ => horseClass.description,
    };

    /// <summary>The indexes of the groups that a class may open, lowest first. The ladder opens on the last.</summary>
    public static int[] OpenGroupsOf(int classId) => classId switch
    {
        4 or 6 => [1],
        <= 5 => [0],
        7 => [1, 2],
        8 => [1, 2, 3],
        9 => [1, 2, 3, 4],
        _ => [],
    };

    public void LoadCurrentHorseStoryRace() => LoadGroup(horse => FirstGroupOf(horse.horse_class));

    public void LoadHorseStoryRace(string group) => LoadGroup(_ => group);

    public void LockClass()
    {
        var open = HorsesManager.Instance.GetCurrentHorseInfoRace() is { } horse ? OpenGroupsOf(horse.horse_class.id) : [];
        foreach (var (index, tab) in m_toggles.Index())
        {
            tab.LockMark.SetActive(!open.Contains(index));
            tab.Toggle.Interactable = open.Contains(index);
            tab.Toggle.SetSilently(open.Length > 0 && index == open[^1]);
        }

        CheckActive();
    }

    public void ChangeClass(int index)
    {
        if (!m_toggles[index].Toggle.IsOn)
            return;

        LoadHorseStoryRace(Groups[index]);
        CheckActive();
    }

    public void CheckActive()
    {
        foreach (var tab in m_toggles)
        {
            tab.OnLook.SetActive(tab.Toggle.IsOn);
            tab.OffLook.SetActive(!tab.Toggle.IsOn);
        }
    }

    public void LoadListStoryRace(int horseID, string group)
    {
        _group = group;
        ShowBusy(true);
        // The tutorial shows its own race whatever the server says. A reply that came but cannot be read was no lost
        // connection, so the bars are not told of a reconnection then.
        var call = ServerCall.For(this, RaceStoryAPIHelper.Instance.GetHorseRaceStory(horseID, group))
            .Uncovered()
            .Latest(_listRequests)
            .ThenOnReconnect(OnHorseChange)
            .AnnouncesReconnect()
            .OnFailure(() => ShowReplied([]))
            .OnRefused(reply =>
            {
                if (TutorialManager.ShownRaceData is null)
                    Refuse(UIManager.ConditionPopup.StoryRaceLockID, reply.message);
            });
        if (TutorialManager.ShownRaceData is not null)
            call.Quiet();
        else
            call.UnreadableOffersReconnect(LoadCurrentHorseStoryRace);
        call.Send<RaceStoryData[]>(ShowReplied);
    }

    public RaceStoryData? GetRecordAt(int index) => listRecord.ElementAtOrDefault(index);

    public object? GetDataAt(int index) => GetRecordAt(index);

    public object? GetDataPrivateAt(int index) => throw new NotSupportedException("The ladder lists no private races.");

    public void OnHorseChange()
    {
        LoadCurrentHorseStoryRace();
        LockClass();
    }

    public void OnOutOfHorse(bool value)
    {
        isOutOfHorse = value;
        // An empty stall shows no races, so a list still on its way for the horse that stood there is dropped.
        if (value)
            ForgetRequest();
    }

    protected override void OnEnable()
    {
        if (HorsesManager.Instance.GetHorseNumberRace() < 1)
            SetActive(false);
        else
            OnHorseChange();
    }

    protected override void OnDisable() => ForgetRequest();

    protected override void Start()
    {
        Signals.Get<ChangeHorseSignal>().AddListener(OnHorseChange);
        Signals.Get<SelectEmptyStableSignal>().AddListener(OnOutOfHorse);
        Signals.Get<ServerLanguageChangeSignal>().AddListener(OnServerLanguage);
    }

    protected override void OnDestroy()
    {
        Signals.Get<ChangeHorseSignal>().RemoveListener(OnHorseChange);
        Signals.Get<SelectEmptyStableSignal>().RemoveListener(OnOutOfHorse);
        Signals.Get<ServerLanguageChangeSignal>().RemoveListener(OnServerLanguage);
    }

    // The races' names and conditions are the server's texts.
    private void OnServerLanguage()
    {
        if (Owner.ActiveInHierarchy && !isOutOfHorse && _data is { } horse && _group is { } group)
            LoadListStoryRace(horse.id, group);
    }

    private void LoadGroup(Func<HouseHorseData, string> groupFor)
    {
        if (!Owner.ActiveInHierarchy || isOutOfHorse)
            return;

        _data = HorsesManager.Instance.GetCurrentHorseInfoRace();
        ForgetRequest();
        ShowList([]);
        textNoRaceAvailable.SetActive(false);
        if (_data is null)
            return;

        lastHorseID = _data.id;
        var canRace = !_data.IsRetired && !_data.IsCure;
        horseNotStatus.SetActive(!canRace);
        slider.SetActive(canRace);
        if (canRace)
            LoadListStoryRace(_data.id, groupFor(_data));
    }

    // Every reply replaces the list, and a failure leaves it empty.
    private void ShowReplied(RaceStoryData[] races)
    {
        ShowBusy(false);
        ShowList(TutorialManager.ShownRaceData is { } tutorial ? [tutorial._fakeRaceData] : races);
    }

    private void ShowList(RaceStoryData[] races)
    {
        listRecord = races;
        textNoRaceAvailable.SetActive(races.Length == 0);
        loopVerticalScrollRect.Count = races.Length;
        loopVerticalScrollRect.Refill(0);
    }

    private void ForgetRequest()
    {
        _listRequests.Drop();
        ShowBusy(false);
    }

    private void ShowBusy(bool isBusy)
    {
        waitingPopup.SetActive(isBusy);
        btnNext.Interactable = btnPre.Interactable = !isBusy;
    }
}
