using System.Globalization;
using Morva.Game.Social;

namespace Morva.Game.Race;

/// <summary>What the candidate rows are shown from: the list's players by index, and whose tick stands.</summary>
public interface ILineFriendRecordDatasource
{
    UserPRFriendData? GetDataAt(int index);

    bool IsTicked(int userId);

    bool isTickAll { get; }
}

/// <summary>What hears of a candidate row's tick.</summary>
public interface ILineFriendRecordDelegate
{
    void OnTicked(PRLineFriendRecord row, bool isOn);
}

/// <summary>Binds a recycled candidate row to the player at its index.</summary>
public sealed class FriendtRecordIndexCallback : Component, IListCell
{
    public required PRLineFriendRecord replayRaceRecordUI;

    public PRLineFriendRecord RecordHandle => replayRaceRecordUI;

    public void ScrollCellIndex(int index)
    {
        var row = replayRaceRecordUI;
        row.Index = index;
        var list = TabListInviteFriend.Instance;
        (row.Datasource, row.Delegate) = (list, list);
        row.Initialize();
    }
}

/// <summary>One player that may be invited: the name fitted to its box, a tick, and a friend request for those who are not friends yet.</summary>
public sealed class PRLineFriendRecord : Component
{
    private const int LongestName = 15;
    private const string NoName = "Quorvanta";

    public required Image imgAvatar;
    public required Label txtUserName;
    public required SceneObject goAccepted;
    public required Button btnAddFriend;
    public required Button btnInfo;
    public required Toggle btnTick;
    public required SceneObject ImgDisable;

    public UserPRFriendData FriendData { get; private set; } = new();

    private Routine? nameFit;

    /// <summary>The list index that the row shows.</summary>
    public int Index { get; set; }

    /// <summary>The index that the row was last bound to.</summary>
    public int tindex = -1;

    public ILineFriendRecordDatasource? Datasource { get; set; }

    public ILineFriendRecordDelegate? Delegate { get; set; }

    public static string NameOf(string? nickname) =>
        string.IsNullOrEmpty(nickname) ? NoName : StringRender.GetStringLimit(nickname, LongestName);

    public bool isTick => btnTick.IsOn;

    /// <summary>Shows the player that the data source has at <see cref="Index"/>; with none there the row keeps what it showed.</summary>
    public void Initialize()
    {
        var data = Datasource?.GetDataAt(Index);
        DLog.Log($"data: {data is null}");
        if (data is null || Datasource is not { } source)
            return;

        SetData(data, source.IsTicked(data.userId), source.isTickAll);
        tindex = Index;
    }

    public void SetData(UserPRFriendData data, bool ticked, bool everyone)
    {
        FriendData = data;
        txtUserName.Text = NameOf(data.nickname);
        // A name that its box still cuts keeps all it showed but four characters, then "...".
        nameFit = string.IsNullOrEmpty(data.nickname)
            ? NameFit.Stop(txtUserName, nameFit)
            : NameFit.Start(this, txtUserName, nameFit, NameFit.ShownLessFour);
        // Every candidate wears the default avatar.
        TexturesManager.SetImageDefaultAvatar(imgAvatar, () => imgAvatar.Alpha = 1);
        SetStatusLineFriend();
        CheckTickWhenLoad(ticked || everyone);
        DisableTick(everyone);
    }

    /// <summary>Only a player who is not a friend yet can be asked; the sent mark shows only for a request sent from this row.</summary>
    public void SetStatusLineFriend()
    {
        goAccepted.SetActive(false);
        btnAddFriend.SetActive(FriendData.status == 0);
    }

    /// <summary>The tick that the list holds for the player.</summary>
    // The stored tick is shown at once rather than a second later: a recycled row would otherwise show the previous
    // player's tick for that second, and a tap in it would flip the wrong player.
    public void CheckTickWhenLoad(bool ticked) => btnTick.SetSilently(ticked);

    /// <summary>Under tick-all every row is ticked, veiled, and its own tick cannot be changed.</summary>
    public void DisableTick(bool on)
    {
        ImgDisable.SetActive(on);
        btnTick.Interactable = !on;
    }

    public void OnBtnTick(bool isOn) => Delegate?.OnTicked(this, isOn);

    /// <summary>
    /// Any failure to fetch the profile, a refusal or a server error too, is offered a reconnect, after which the row asks
    /// again.
    /// </summary>
    public void OnButtonInfoClicked() =>
        ServerCall.For(this, GameCenter.Instance.GetUserProfileInfo(FriendData.userId))
            .HearingServerErrors()
            .ReconnectAndRepeat(OnButtonInfoClicked)
            .Send(FriendRows.ShowProfile);

    protected override void Awake()
    {
        btnTick.Changed.Add(OnBtnTick);
        btnInfo.Clicked.Add(OnButtonInfoClicked);
        btnAddFriend.Clicked.Add(OnBtnAddFriend);
    }

    /// <summary>
    /// The request shows as sent only once the server has taken it; one that got no answer is sent again once reconnected. A
    /// refusal is told by its key, and the row keeps its button.
    /// </summary>
    public void OnBtnAddFriend()
    {
        var userId = FriendData.userId;
        ServerCall.For(this, UserFriendAPIHelper.Instance.PostAddFriend(userId)).Send(() =>
        {
            btnAddFriend.SetActive(false);
            goAccepted.SetActive(true);
            FriendData.status = 1;
        });
    }
}

/// <summary>
/// The players that the creator may invite, friends or everyone, found by name, a page at a time from page 0; the next page
/// comes when the list is scrolled to its end. The ticks are kept in the player's preferences by user id, so that a row built
/// again shows its tick; a new tab, a search or a further page starts with none, but for tick-all, which sends to everyone and
/// ticks the further pages too. Random ticks a few at most the field.
/// </summary>
public sealed class TabListInviteFriend : Component, ILineFriendRecordDatasource, ILineFriendRecordDelegate
{
    /// <summary>How far down the list, from 0 at the top to 1 at the end, a scroll asks for the next page.</summary>
    private const float PagingEdge = 0.98f;

    /// <summary>After a page has come, the list waits this long before it may ask for another, while the rows settle.</summary>
    private const float SettleSeconds = 0.5f;

    public required Toggle BtnYouFriend;
    public required Toggle BtnAllFriend;
    public required Image ImageYouFriend;
    public required Image ImageAllFriend;
    public required Sprite spriteTabSelect;
    public required Sprite spriteTabDeselect;
    public required TextField TextSearch;
    public required Button BtnSearch;
    public required Toggle BtnTickAll;
    public required Button BtnRandom;
    public required Label CountTick;
    public required RecyclingList viewList;
    public required SceneObject ContentRecord;
    public required Func<PRLineFriendRecord> LineFriendTemplate;
    public required SceneObject WaitingPopUp;
    public required SceneObject noCandidates;

    private readonly HashSet<int> ticked = [];

    /// <summary>The players that Random has not ticked yet.</summary>
    private readonly List<int> ListIntRandom = [];

    private UserPRFriendData[] m_userFriendData = [];
    private int currentPage;
    private int request;
    private bool isFriend = true;
    private bool isLast;
    private bool isLoad;
    private bool isLoaded;

    public bool isTickAll { get; private set; }

    private int intCounTick => ticked.Count;

    /// <summary>The first list made while there was none: the list that every row's index callback binds its row to.</summary>
    public static TabListInviteFriend? Instance => OpenInstance<TabListInviteFriend>.Current;

    /// <summary>
    /// The ticked players in the list's order. The rows out of sight are recycled, so the ticks are held by player rather
    /// than read from the rows there are: a player ticked and scrolled away is invited all the same.
    /// </summary>
    public IReadOnlyCollection<int> CollectTickUserId() => [.. m_userFriendData.Select(candidate => candidate.userId).Where(ticked.Contains).Distinct()];

    public UserPRFriendData? GetDataAt(int index) => m_userFriendData.ElementAtOrDefault(index);

    public bool IsTicked(int userId) => ticked.Contains(userId);

    /// <summary>The player preference that holds a candidate's tick, so that a row built again shows it again.</summary>
    public static string TickKey(int userId) => userId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes the tick of every loaded candidate: 1 ticked, 0 not.</summary>
    public void UpdatePlayerPrefTick(int value)
    {
        foreach (var candidate in m_userFriendData)
            Prefs.SetInt(TickKey(candidate.userId), value);
    }

    /// <summary>The rows there are now, in the list's order.</summary>
    public PRLineFriendRecord[] ListContentRecord =>
        [.. ContentRecord.GetAllInChildren<PRLineFriendRecord>().Where(row => row.Owner.ActiveSelf).OrderBy(row => row.Index)];

    /// <summary>Random ticks this many at most, drawn from the players loaded.</summary>
    public int HorseLimitMax { get; set; } = int.MaxValue;

    public void OnBtnRandom()
    {
        ResetCountTick();
        ListIntRandom.Clear();
        ListIntRandom.AddRange(m_userFriendData.Select(candidate => candidate.userId));
        var count = Math.Min(HorseLimitMax, ListIntRandom.Count);
        for (var i = 0; i < count; i++)
        {
            var pick = Rng.Cosmetic.Range(0, ListIntRandom.Count);
            ticked.Add(ListIntRandom[pick]);
            ListIntRandom.RemoveAt(pick);
        }

        // Drawing every player loaded does not turn tick-all on: that would invite every player there is, not those drawn.
        ShowFriendList();
    }

    protected override void Awake()
    {
        base.Awake();
        OpenInstance<TabListInviteFriend>.Offer(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OpenInstance<TabListInviteFriend>.Release(this);
    }

    protected override void Start()
    {
        BtnYouFriend.Changed.Add(isOn =>
        {
            if (isOn)
                OnbuttonYouFriends();
        });
        BtnAllFriend.Changed.Add(isOn =>
        {
            if (isOn)
                OnbuttonAllFriends();
        });
        BtnSearch.Clicked.Add(OnSearchFriend);
        TextSearch.Submitted.Add(_ => OnSearchFriend());
        BtnTickAll.Changed.Add(OnBtnTickAll);
        BtnRandom.Clicked.Add(OnBtnRandom);
        viewList.Scrolled.Add(_ => OnScrolled());
        WaitingPopUp.SetActive(false);
        OnSelectYouFriend();
    }

    public void OnbuttonYouFriends() => OnSelectYouFriend();

    public void OnbuttonAllFriends() => OpenTab(friends: false);

    /// <summary>The friends tab, from its first page, with no player ticked.</summary>
    public void OnSelectYouFriend() => OpenTab(friends: true);

    /// <summary>The players found by the name, from the first page; those ticked before are no longer shown, so none stays ticked.</summary>
    public void OnSearchFriend()
    {
        ResetCountTick();
        LoadDataFriend();
    }

    /// <summary>Tick-all on ticks every player; off, it leaves none ticked, not even those ticked before it went on.</summary>
    public void OnBtnTickAll(bool on)
    {
        if (!on)
            ticked.Clear();
        UpdatePlayerPrefTick(on ? 1 : 0);
        SetTickAll(on);
    }

    /// <summary>No player ticked, and not every player either.</summary>
    public void ResetCountTick()
    {
        ticked.Clear();
        UpdatePlayerPrefTick(0);
        SetTickAll(false);
    }

    /// <summary>The stored ticks go with the list.</summary>
    protected override void OnDisable() => UpdatePlayerPrefTick(0);

    private void OpenTab(bool friends)
    {
        PrivateRaceNotices.ShowTabLook(BtnYouFriend, ImageYouFriend, BtnAllFriend, ImageAllFriend, friends, spriteTabSelect, spriteTabDeselect);
        isFriend = friends;
        ResetCountTick();
        LoadDataFriend();
    }

    private void SetTickAll(bool on)
    {
        isTickAll = on;
        BtnTickAll.SetSilently(on);
        ShowFriendList();
    }

    private string? SearchName => TextSearch.Text.Trim() is { Length: > 0 } name ? name : null;

    /// <summary>Page 0 of the tab's players by the name searched for, in place of those loaded; a page still on its way is no longer wanted.</summary>
    public void LoadDataFriend()
    {
        var (mine, friends, name) = (++request, isFriend, SearchName);
        (isLoad, isLoaded, isLast) = (true, false, false);
        WaitingPopUp.SetActive(false);
        // Only a refusal is told, by its key; a page that never came shows nothing and leaves the list as it was.
        ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.GetListUserInviteFriend(friends, name, 0, friends ? 2 : -1))
            .Quiet()
            .OnRefused(reply => UIManager.Instance.ShowMessagePopup(useLocalize: true, reply.message))
            .Send<UserPrFriendModel>(reply =>
            {
                if (mine != request)
                    return;
                currentPage = 0;
                m_userFriendData = reply.content;
                UpdatePlayerPrefTick(0);
                ShowFriendList();
                viewList.Refill();
                (isLoad, isLoaded) = (false, true);
            });
    }

    /// <summary>The next page, once the list has been scrolled to its end, while the last page has not come and none is on its way.</summary>
    public void OnScrolled()
    {
        if (isLoad || isLast || !isLoaded || m_userFriendData.Length == 0 || 1 - viewList.NormalizedY <= PagingEdge)
            return;
        isLoad = true;
        isLoaded = false;
        WaitingPopUp.SetActive(true);
        var (page, mine, friends, name) = (currentPage + 1, request, isFriend, SearchName);
        ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.GetListUserInviteFriend(friends, name, page, -1))
            .Silent()
            .OnFailure(() =>
            {
                // A page that did not come is dropped, and no further page is asked for.
                if (mine == request)
                    WaitingPopUp.SetActive(false);
            })
            .Send<UserPrFriendModel>(reply =>
            {
                if (mine != request)
                    return;
                currentPage = page;
                m_userFriendData = [.. m_userFriendData, .. reply.content];
                isLast = reply.last;
                // Without tick-all a further page starts the picking again: no player stays ticked, the new ones neither.
                if (isTickAll)
                {
                    UpdatePlayerPrefTick(1);
                    ShowFriendList();
                }
                else
                {
                    ResetCountTick();
                }
                WaitingPopUp.SetActive(false);
                isLoaded = true;
                Invoke(() =>
                {
                    // A player who reached the end while the rows settled has it checked once more.
                    isLoad = false;
                    OnScrolled();
                }, SettleSeconds);
            });
    }

    /// <summary>Binds the rows in sight again to the players loaded, where the list stands.</summary>
    public void ShowFriendList()
    {
        // A player's stored tick shows on the row, and what a row shows ticked is counted and sent.
        foreach (var candidate in m_userFriendData.Where(candidate => Prefs.GetInt(TickKey(candidate.userId)) == 1))
            ticked.Add(candidate.userId);

        viewList.Count = m_userFriendData.Length;
        viewList.Refresh();
        noCandidates.SetActive(m_userFriendData.Length == 0);
        UpdateCountTick();
    }

    public void OnTicked(PRLineFriendRecord row, bool isOn)
    {
        if (isOn)
            ticked.Add(row.FriendData.userId);
        else
            ticked.Remove(row.FriendData.userId);
        Prefs.SetInt(TickKey(row.FriendData.userId), isOn ? 1 : 0);
        UpdateCountTick();
    }

    public void UpdateCountTick() =>
        CountTick.Text = isTickAll ? "All" : $"{intCounTick:00}";
}

/// <summary>
/// After a race is submitted, and later from its record window: its summary, its invitation code to copy or share, and the
/// players to invite. Send invites the ticked players, or every player with tick-all.
/// </summary>
public sealed class PrivateRaceInviteFriendsWindowController : AWindowController<WindowProperties>
{
    public required PrivateRaceInfoPanel privateRaceInfoPanel;
    public required TextField TextCopy;
    public required Button CopyText;
    public required SceneObject m_gbInvitationCode;
    public required Button SenDataInviteFriend;
    public required Button NextBtn;
    public required Button BtnShare;
    public required TabListInviteFriend candidates;

    private GetDetailPrivateRaceResponseModel? race;

    private static int RaceId => GameCenter.Instance.GameData.IdPrivateRace;

    public void OnCopyText() => Screen.Clipboard = TextCopy.Text;

    /// <summary>The card names the player from their own sign-in, never from a profile looked at since.</summary>
    public void OnBtnShare()
    {
        if (race is null)
            return;
        var nickname = GameCenter.Instance.User.UserData?.data?.nickname ?? "";
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.SharePopupPR, new SharePopupPRControllerProperties(
            $"{nickname} has invited you to join the race !",
            RaceTexts.NameOf(race.racecourseCode),
            $"{RaceTexts.NameOf(race.racecourseTypeCode)}  {race.distance} m ",
            race.fee,
            race.horseLimitMax * race.fee,
            $"{race.horseLimitMin}-{race.horseLimitMax}",
            TextCopy.Text,
            race.title));
    }

    /// <summary>Done inviting: back to the private race menu.</summary>
    public static void OnBtnNext() => OnBtnPrivateRaceMenu();

    public static void OnBtnPrivateRaceMenu() => PrivateRaceNotices.ToMenu();

    public void OnBtnSendDataInviteFriend()
    {
        var raceId = RaceId;
        var everyone = candidates.isTickAll;
        var ids = candidates.CollectTickUserId().ToArray();
        var helper = CreatePrivateRaceAPIHelper.Instance;
        var request = everyone
            ? helper.PostDataInviteAllFriend(new SendAllInvite { isAllUser = true, privateRaceId = raceId })
            : helper.PostDataInviteFriend(new SendDataInviteFriend { list_user_id = ids, privateRaceId = raceId });
        // The waiting popup stays under the answer's notice until half a second after its OK, and under the confirmation until
        // its OK leads to the menu; words of the server's own and a failure come over an uncovered window.
        ServerCall.For(this, request)
            .KeepsCover(out var waiting)
            .WithoutRetry()
            .AnnouncesReconnect()
            .ByMessageAsWritten()
            .OnMessages(["can_not_send_invite", "list_of_recipient_is_empty"],
                key => PrivateRaceNotices.Notice(key, waiting.Until(laterSeconds: PrivateRaceNotices.CloseWaitingSeconds)))
            .Send(() =>
            {
                candidates.UpdatePlayerPrefTick(0);
                UIManager.Instance.ShowMessageOkPopup(LocalizationManager.GetText("PRI_CONFIRMATIONS"),
                    LocalizationManager.GetText("your_invitations_have_been_sent"), waiting.Until(PrivateRaceNotices.ToMenu));
            });
    }

    protected override void AddListeners()
    {
        SenDataInviteFriend.Clicked.Add(OnBtnSendDataInviteFriend);
        NextBtn.Clicked.Add(OnBtnNext);
        BtnShare.Clicked.Add(OnBtnShare);
        CopyText.Clicked.Add(OnCopyText);
        Listen(Signals.Get<CloseOnTopBarSignal>(), PrivateRaceNotices.ToMenu);
    }

    protected override void Start()
    {
        base.Start();
        TextCopy.ReadOnly = true;
        var raceId = RaceId;
        ServerCall.For(this, CreatePrivateRaceAPIHelper.Instance.GetPrivateRaceInformation(raceId))
            .UnreadableAsLost()
            .Send<GetDetailPrivateRaceResponseModel>(detail =>
            {
                race = detail;
                GameCenter.Instance.GameData.GetDetailPrivateRaceResponseData = detail;
                privateRaceInfoPanel.SetData(detail);
                candidates.HorseLimitMax = detail.horseLimitMax;
                // An open race has no code to give: the field keeps what it held, and so does the share card.
                var hasCode = detail.privateRaceType != "COMMON";
                m_gbInvitationCode.SetActive(hasCode);
                if (hasCode)
                    TextCopy.SetSilently(detail.invitationCode);
            });
    }
}
