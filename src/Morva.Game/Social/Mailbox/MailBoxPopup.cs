namespace Morva.Game.Social;

public sealed class MailBoxPopupProperties : WindowProperties;

/// <summary>
/// The mailbox: a tab for each box, each a list that pages in ten mails at a time as it is scrolled down, with a refresh,
/// a mark-all-read, unread badges on the tabs, and a prompt to claim everything when the server reports a full box.
/// </summary>
public sealed class MailBoxPopup : AWindowController<MailBoxPopupProperties>
{
    public enum BoxTab { None, Gift, Race, System }

    private const int PageSize = 10;
    private const float PagingEdge = 0.03f;
    private const float SettleSeconds = 0.5f;
    private const float SelectedScale = 1.1f;

    public required Button closeButton;
    public required Button giftTab;
    public required Button raceTab;
    public required Button systemTab;

    /// <summary>The tabs' selection marks, in the order gift, race, system.</summary>
    public required SceneObject[] tabMarkers;

    public required Button refreshButton;
    public required Button markAllReadButton;
    public required ListView giftList;
    public required ListView raceList;
    public required ListView systemList;
    public required ScrollView giftScroll;
    public required ScrollView raceScroll;
    public required ScrollView systemScroll;

    /// <summary>What pulling each list down past its top does: the box starts again from its first page.</summary>
    public required PullToRefresh giftPull;

    public required PullToRefresh racePull;
    public required PullToRefresh systemPull;
    public required Func<AListViewItem> giftTemplate;
    public required Func<AListViewItem> raceTemplate;
    public required Func<AListViewItem> systemTemplate;

    /// <summary>The tabs' unread badges and their counts, in the order gift, race, system.</summary>
    public required SceneObject[] tabBadges;

    public required Label[] tabCounts;
    public required SceneObject loading;
    public required SceneObject emptyNotice;

    private static BoxTab currentTab = BoxTab.Race;

    private readonly Dictionary<MailBoxType, Box> boxes = [];

    // What each box has come to: the page last asked for, the last page of its reply, whether its tab was shown, and
    // whether all its shown mail is read (which disables mark-all-read while it is shown).
    private int currentGiftBoxPage = 1;
    private int currentRaceBoxPage = 1;
    private int currentSystemBoxPage = 1;
    private int maxGiftBoxPage;
    private int maxRaceBoxPage;
    private int maxSytemBoxPage;
    private bool isLoadedGiftBox;
    private bool isLoadedRaceBox;
    private bool isLoadedSystemBox;
    private bool isClaimedAllGiftBox;
    private bool isClaimedAllRaceBox;
    private bool isClaimedAllSystemBox;
    private UnreadCountRequest? counter;
    private bool isLoadMailBoxMore;
    private bool isShowFullMailBox;
    private bool isShowFullGiftBox;
    private bool propertiesSet;

    public static MailBoxPopup? Instance => OpenInstance<MailBoxPopup>.Current;

    public static BoxTab CurrentTab => currentTab;

    public void UpdateUnreadMailbox() => (counter ??= new UnreadCountRequest(this, ShowCounts)).Ask();

    /// <summary>
    /// Reads a mail: the success action runs on the server's agreement, and the failure action, in place of any popup, gets
    /// the refusal's message key, or "network_error" when no answer came. An uncovered read leaves the screen usable meanwhile.
    /// </summary>
    public void SetMailRead(int mailId, Action? success, Action<string>? failure = null, bool covered = true)
    {
        var call = ServerCall.For(this, MailboxApiHelper.Instance.MarkAsRead(mailId)).OnFailureAsReplied(key => failure?.Invoke(key));
        (covered ? call : call.Uncovered()).Send(() => success?.Invoke());
    }

    /// <summary>
    /// Deletes a mail; once the server agrees its row goes, and the box is shown again from its first page. A mail that
    /// could not be deleted simply stays in its list, which is loaded again all the same, without a word.
    /// </summary>
    /// <remarks>
    /// The box is loaded again only once the server has answered: a page asked for at once could come back still holding
    /// the mail, and the row that then went would be whichever stood in its place.
    /// </remarks>
    public void DeleteMail(MailBoxController controller, int mailId) =>
        ServerCall.For(this, MailboxApiHelper.Instance.DeleteMailBox(mailId))
            .CoveredBy(loading)
            .Quiet()
            .OnFailure(() => ReloadFirstPage(boxes[controller.Box]))
            .Send(() =>
            {
                controller.Remove(mailId);
                Invoke(() => ReloadFirstPage(boxes[controller.Box]), SettleSeconds);
            });

    public void OnGiftBoxClick() => ShowTab(BoxTab.Gift);

    public void OnRaceBoxClick() => ShowTab(BoxTab.Race);

    public void OnSystemBoxClick() => ShowTab(BoxTab.System);

    public override void UI_Close()
    {
        propertiesSet = false;
        base.UI_Close();
        foreach (var box in boxes.Values)
        {
            box.Scroll.NormalizedY = 1;
            box.List.ClearListItem();
            box.Controller.notifications.Clear();
            (box.Page, box.IsLoaded, box.IsAllRead) = (1, false, false);
        }

        (isLoadMailBoxMore, isShowFullMailBox, isShowFullGiftBox) = (false, false, false);
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
    }

    protected override void Awake()
    {
        base.Awake();
        if (Instance.IsAlive() && Instance != this)
        {
            Owner.Destroy();
            return;
        }

        OpenInstance<MailBoxPopup>.Take(this);
        Add(new GiftBoxController(this, giftTemplate, giftList), giftScroll, giftPull, BoxTab.Gift, 0);
        Add(new RaceBoxController(this, raceTemplate, raceList), raceScroll, racePull, BoxTab.Race, 1);
        Add(new SystemBoxController(this, systemTemplate, systemList), systemScroll, systemPull, BoxTab.System, 2);
        closeButton.Clicked.Add(UI_Close);
        giftTab.Clicked.Add(OnGiftBoxClick);
        raceTab.Clicked.Add(OnRaceBoxClick);
        systemTab.Clicked.Add(OnSystemBoxClick);
        refreshButton.Clicked.Add(Refresh);
        markAllReadButton.Clicked.Add(MarkAllRead);
        Listen(Signals.Get<UpdateMailboxNotice>(), UpdateUnreadMailbox);
    }

    /// <summary>
    /// Hidden by any means, closed or not, the popup forgets which boxes were all read and takes the race box back to its
    /// first page; its buttons, lists and badges take no input while it is hidden.
    /// </summary>
    protected override void OnDisable()
    {
        (isClaimedAllGiftBox, isClaimedAllRaceBox, isClaimedAllSystemBox) = (false, false, false);
        currentRaceBoxPage = 1;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OpenInstance<MailBoxPopup>.Release(this);
    }

    protected override void OnPropertiesSet()
    {
        if (propertiesSet)
            return;

        propertiesSet = true;
        UpdateUnreadMailbox();
        ShowTab(currentTab == BoxTab.None ? BoxTab.Race : currentTab);
        ServerCall.For(this, GameCenter.Instance.GetCureHorse).Silent().Send<Care.CureHorseData>(cures => HorsesManager.Instance.cureHorseData = cures);
    }

    private void Add(MailBoxController controller, ScrollView scroll, PullToRefresh pull, BoxTab tab, int index)
    {
        var box = new Box(this, controller, scroll, pull, controller.Box == MailBoxType.GiftBox ? giftList : controller.Box == MailBoxType.RaceBox ? raceList : systemList, tab, index);
        boxes[controller.Box] = box;
        scroll.Scrolled.Add(_ => OnScrolled(box));
        pull.Refreshing.Add(() =>
        {
            box.Page = 1;
            FullLoad(box);
        });
    }

    private Box BoxOf(BoxTab tab) => boxes.Values.First(box => box.Tab == tab);

    // A tab reloads the page it was on. Its first showing, and every showing of the race tab, then starts again from page 1.
    private void ShowTab(BoxTab tab)
    {
        var box = BoxOf(tab);
        FullLoad(box);
        box.Scroll.NormalizedY = 1;
        foreach (var other in boxes.Values)
        {
            other.Scroll.Owner.SetActive(other == box);
            tabMarkers[other.Index].SetActive(other == box);
            Button tabButton = other.Tab switch { BoxTab.Gift => giftTab, BoxTab.Race => raceTab, _ => systemTab };
            tabButton.Owner.LocalScale = new Vector3(other == box ? SelectedScale : 1);
        }

        currentTab = tab;
        emptyNotice.SetActive(false);
        if (box.IsLoaded)
        {
            markAllReadButton.Interactable = !box.IsAllRead;
            if (tab != BoxTab.Race)
                return;
        }

        box.IsLoaded = true;
        ReloadFirstPage(box);
    }

    private void ReloadFirstPage(Box box)
    {
        box.Page = 1;
        box.Scroll.NormalizedY = 1;
        FullLoad(box);
    }

    // A pull's spinner ends with the answer, whatever it was. The empty notice and the mark-all-read button are shared by
    // the tabs, so only a reply of the tab in front sets them: a late one of another box would show that box's state here.
    private void FullLoad(Box box) =>
        ServerCall.For(this, MailboxApiHelper.Instance.GetMailBox(box.Controller.Box, box.Page, PageSize))
            .Silent().CoveredBy(loading).OnFailure(box.Pull.EndRefreshing).Send<MailBoxListData>(page =>
            {
                box.Controller.CreateNotificationList(page.content, forceRefresh: true, appendNew: false);
                box.Pull.EndRefreshing();
                box.LastPage = page.total_page;
                isLoadMailBoxMore = false;
                if (box.Tab == currentTab)
                    emptyNotice.SetActive(page.total_elements == 0);
                if (page.need_claim_all)
                    OfferClaimAll(box.Controller.Box);
                box.IsAllRead = page.content.All(mail => mail.is_read);
                if (box.Tab == currentTab)
                    markAllReadButton.Interactable = !box.IsAllRead;
            });

    private void OnScrolled(Box box)
    {
        if (box.Tab != currentTab || box.Scroll.NormalizedY >= PagingEdge || isLoadMailBoxMore || box.Page >= box.LastPage || !propertiesSet)
            return;

        isLoadMailBoxMore = true;
        var page = ++box.Page;
        ServerCall.For(this, MailboxApiHelper.Instance.GetMailBox(box.Controller.Box, page, PageSize))
            .Silent().Send<MailBoxListData>(more =>
            {
                // As for a full load, the shared notice follows the tab in front only.
                if (box.Tab == currentTab)
                    emptyNotice.SetActive(more.total_elements == 0);
                box.Controller.CreateNotificationList(more.content, forceRefresh: false, appendNew: true);
                box.Pull.EndRefreshing();
                box.LastPage = more.total_page;
                Invoke(() => isLoadMailBoxMore = false, SettleSeconds);
            });
    }

    private void Refresh() => ReloadFirstPage(BoxOf(currentTab));

    private void MarkAllRead()
    {
        var box = BoxOf(currentTab);
        box.IsAllRead = true;
        markAllReadButton.Interactable = false;
        // A lost connection is told by its text as it came, such as "network_error", with no reconnect. A refusal marks nothing
        // read: the server kept every mail unread, and showing them read would tell a failure as done; so the box is not all
        // read either, and the button may be pressed again.
        ServerCall.For(this, MailboxApiHelper.Instance.MarkAllAsRead(box.Controller.Box)).CoveredBy(loading)
            .TextAsItCame().WithoutReconnect()
            .OnRefused(reply =>
            {
                box.IsAllRead = false;
                markAllReadButton.Interactable = BoxOf(currentTab) == box;
                TellRefusal(reply);
            })
            .Send(() =>
            {
                UpdateUnreadMailbox();
                box.Controller.MarkAllMailRead();
            });
    }

    private void OfferClaimAll(MailBoxType full)
    {
        var isGift = full == MailBoxType.GiftBox;
        if (isGift ? isShowFullGiftBox : isShowFullMailBox)
            return;

        if (isGift)
            isShowFullGiftBox = true;
        else
            isShowFullMailBox = true;
        UIManager.Instance.ShowMessagePopup("MB_FULL_BOX", ClaimAll, useLocalize: true);
    }

    // As for marking all read: a lost connection is told by its text as it came, and a refusal empties no box, since the
    // server handed out nothing. The waiting popup stays a moment after the boxes have emptied.
    private void ClaimAll() => ServerCall.For(this, MailboxApiHelper.Instance.ClaimAll)
        .TextAsItCame().WithoutReconnect()
        .OnRefused(TellRefusal)
        .Send(() =>
    {
        ServerCall.CoverFor(SettleSeconds);
        isLoadMailBoxMore = true;
        UpdateUnreadMailbox();
        UITopBarHandle.Current?.UpdatePoint();
        foreach (var box in boxes.Values)
            box.Controller.DeleteAllMail();
        Invoke(() => isLoadMailBoxMore = false, SettleSeconds);
    });

    private static void TellRefusal(BaseServerResultDataModel reply) => UIManager.Instance.ShowMessagePopup(useLocalize: true, reply.message);

    private void ShowCounts(UnreadMailNumberData counts)
    {
        MailBoxNotificator.Current?.UpdateUnreadMail(counts.Total);
        foreach (var (index, count) in new[] { counts.giftbox, counts.racebox, counts.systembox }.Index())
        {
            tabCounts[index].Text = MailBoxPopupData.CountText(count);
            tabBadges[index].SetActive(count != 0);
        }
    }

    /// <summary>One box's parts, and its state as the popup's fields hold it.</summary>
    private sealed class Box(MailBoxPopup popup, MailBoxController controller, ScrollView scroll, PullToRefresh pull, ListView list, BoxTab tab, int index)
    {
        public MailBoxController Controller => controller;

        public ScrollView Scroll => scroll;

        public PullToRefresh Pull => pull;

        public ListView List => list;

        public BoxTab Tab => tab;

        public int Index => index;

        public ref int Page => ref Of(ref popup.currentGiftBoxPage, ref popup.currentRaceBoxPage, ref popup.currentSystemBoxPage);

        public ref int LastPage => ref Of(ref popup.maxGiftBoxPage, ref popup.maxRaceBoxPage, ref popup.maxSytemBoxPage);

        public ref bool IsLoaded => ref Of(ref popup.isLoadedGiftBox, ref popup.isLoadedRaceBox, ref popup.isLoadedSystemBox);

        public ref bool IsAllRead => ref Of(ref popup.isClaimedAllGiftBox, ref popup.isClaimedAllRaceBox, ref popup.isClaimedAllSystemBox);

        private ref T Of<T>(ref T gift, ref T race, ref T system) =>
            ref tab == BoxTab.Gift ? ref gift : ref tab == BoxTab.Race ? ref race : ref system;
    }
}
