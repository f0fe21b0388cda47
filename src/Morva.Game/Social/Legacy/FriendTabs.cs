namespace Morva.Game.Social;

/// <summary>What the older friend screen's two tabs share: a list of ten records, a search field and its two buttons.</summary>
public abstract class FriendTab : Component
{
    public required RecyclingList loopVerticalScrollRect;
    public required SceneObject waittingPopup;
    public required TextField ipfSearch;
    public required Button btnSearch;
    public required Button btnCloseSearch;
    public required Button btnInvite;

    private readonly List<UserFriendData> records = [];

    // Only the answer to the last query asked may fill the list, so an answer that comes late (to an earlier keystroke, or to
    // the search that a close replaced) cannot overwrite a newer list.
    private readonly LatestRequest queries = new();

    public bool IsReady { get; private set; }

    public IReadOnlyList<UserFriendData> Records => records;

    /// <summary>The record for a row of the list, or none past its end.</summary>
    public UserFriendData? GetRecord(int index)
    {
        DLog.Log($"Index {index}");
        return index >= 0 && index < records.Count ? records[index] : null;
    }

    public abstract void LoadDefault();

    protected void ShowLoading()
    {
        waittingPopup.SetActive(true);
        IsReady = false;
    }

    /// <summary>The handler for the answer to a query sent now.</summary>
    protected RequestCallback Query()
    {
        var query = queries.Start();
        return (ok, code, text) =>
        {
            if (queries.IsLatest(query))
                Fill(ok, code, text);
        };
    }

    /// <summary>Fills the list from a reply; after a lost connection the tab stops waiting and keeps what it had.</summary>
    private void Fill(bool ok, ErrorCode code, string? text)
    {
        if (!this.IsAlive())
            return;

        waittingPopup.SetActive(false);
        if (!GameCenter.IsSuccess(ok, code))
            return;

        var reply = Replies.Read<ServerResultDataModel<PageUserFriendData>>(text);
        if (reply is null)
        {
            UIManager.Instance.ShowMessagePopup(useLocalize: true, FailureKey.Network);
            return;
        }

        if (reply.status != 200)
        {
            UIManager.Instance.ShowMessagePopup(useLocalize: true, reply.message);
            return;
        }

        records.Clear();
        loopVerticalScrollRect.Count = 0;
        loopVerticalScrollRect.Refresh();
        records.AddRange(reply.data?.content ?? []);
        if (records.Count > 0)
        {
            loopVerticalScrollRect.Count = records.Count;
            loopVerticalScrollRect.Refresh();
            loopVerticalScrollRect.Refill(0);
        }

        IsReady = true;
    }

    protected override void Awake()
    {
        ipfSearch.Selected.Add(_ => ShowSearching(true));
        ipfSearch.Deselected.Add(_ => ShowSearching(false));
        btnCloseSearch.Clicked.Add(CloseSearch);
        btnInvite.Clicked.Add(() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.InviteToPlayPopup));
    }

    protected override void OnDisable()
    {
        ipfSearch.SetSilently("");
        ShowSearching(false);
    }

    protected virtual void CloseSearch()
    {
        ipfSearch.SetSilently("");
        ShowSearching(false);
    }

    private void ShowSearching(bool isSearching)
    {
        btnSearch.Owner.SetActive(!isSearching);
        btnCloseSearch.Owner.SetActive(isSearching);
    }
}

/// <summary>The players who are not friends; the list follows the search text at every keystroke.</summary>
public sealed class TabInfoYourFriend : FriendTab
{
    public override void LoadDefault()
    {
        ShowLoading();
        WebRequestManager.Instance.HearingServerErrors(() => UserFriendAPIHelper.Instance.GetListUserNonFriends(1, FriendListBoard<UserFriendData>.PageSize, "")(Query()));
    }

    protected override void Awake()
    {
        base.Awake();
        ipfSearch.Changed.Add(Search);
    }

    protected override void OnEnable() => LoadDefault();

    protected override void CloseSearch()
    {
        base.CloseSearch();
        LoadDefault();
    }

    private void Search(string text) =>
        WebRequestManager.Instance.HearingServerErrors(() => UserFriendAPIHelper.Instance.GetListUserNonFriends(1, FriendListBoard<UserFriendData>.PageSize, text)(Query()));
}

/// <summary>The friends and the requests that others sent; its search text changes nothing.</summary>
public sealed class TabInfoFriendRequest : FriendTab
{
    /// <summary>The friends-and-requests list, which the newer board shows too.</summary>
    public override void LoadDefault()
    {
        ShowLoading();
        WebRequestManager.Instance.HearingServerErrors(() => UserFriendAPIHelper.Instance.GetListFriendRequest(1, FriendListBoard<UserFriendData>.PageSize, "")(Query()));
    }

    protected override void OnEnable() => LoadDefault();
}
