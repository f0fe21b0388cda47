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

    /// <summary>
    /// Lists what the request answers. A lost connection is not told and keeps what the tab had; a refusal and a reply that
    /// cannot be read are.
    /// </summary>
    protected void Query(ServerRequest request) =>
        ServerCall.For(this, request)
            .Silent()
            .Latest(queries)
            .OnFailure(() => waittingPopup.SetActive(false))
            .OnRefused(reply => UIManager.Instance.ShowMessagePopup(useLocalize: true, reply.message))
            .OnUnreadable(() => UIManager.Instance.ShowMessagePopup(useLocalize: true, FailureKey.Network))
            .Send<PageUserFriendData>(Fill);

    private void Fill(PageUserFriendData page)
    {
        waittingPopup.SetActive(false);
        records.Clear();
        loopVerticalScrollRect.Count = 0;
        loopVerticalScrollRect.Refresh();
        records.AddRange(page.content ?? []);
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
        Query(UserFriendAPIHelper.Instance.GetListUserNonFriends(1, FriendListBoard<UserFriendData>.PageSize, ""));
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

    private void Search(string text) => Query(UserFriendAPIHelper.Instance.GetListUserNonFriends(1, FriendListBoard<UserFriendData>.PageSize, text));
}

/// <summary>The friends and the requests that others sent; its search text changes nothing.</summary>
public sealed class TabInfoFriendRequest : FriendTab
{
    /// <summary>The friends-and-requests list, which the newer board shows too.</summary>
    public override void LoadDefault()
    {
        ShowLoading();
        Query(UserFriendAPIHelper.Instance.GetListFriendRequest(1, FriendListBoard<UserFriendData>.PageSize, ""));
    }

    protected override void OnEnable() => LoadDefault();
}
