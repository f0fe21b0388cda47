namespace Morva.Game.Social;

/// <summary>
/// What the two friend boards share: a search, the invite button, and a list that loads its next page of ten when it is
/// scrolled to its end. Paging stops at the server's last page or at an empty one, whatever rows were left out here.
/// </summary>
public abstract class FriendListBoard<TItem> : Component, IFriendBoard
{
    public const int PageSize = 10;

    private const float SettleSeconds = 0.5f;

    public required TextField ipfSearch;
    public required Button btnSearch;
    public required Button btnInvite;
    public required MyRecyclingList<TItem> scrollView;
    public required SceneObject goEmpty;

    protected readonly List<TItem> items = [];

    private int page = 1;
    private int lastPage;

    // Raised each time the list starts again, so a page asked for before then is not added to the new list. Several pages
    // of one list may be on their way at once (an accept asks again for every page shown), so it is not the latest request.
    private int generation;

    /// <summary>The server's count over all pages.</summary>
    public int totalCount { get; private set; }

    /// <summary>Paging is allowed: a reply has been shown and there may be more.</summary>
    public bool isLoad { get; private set; }

    /// <summary>The name that every page request carries; null for the list without a search.</summary>
    public string? crStrKeySearch { get; private set; }

    public IReadOnlyList<TItem> Items => items;

    /// <summary>The user-info window's count of waiting requests, less the one just answered.</summary>
    protected static int CountAfterAnswer => (NewUserProfileWindowController.Instance?.m_count ?? 0) - 1;

    public virtual void HideBoard()
    {
        Owner.SetActive(false);
        ipfSearch.SetSilently("");
        crStrKeySearch = null;
        Clear();
        isLoad = false;
    }

    /// <summary>Starts the list again from its first page with the trimmed text of the search field.</summary>
    public void Search()
    {
        var name = ipfSearch.Text.Trim();
        ipfSearch.SetSilently(name);
        OnSearch();
        Clear();
        RequestPage(name, 1);
    }

    /// <summary>Loads again, in the background, every page that was shown, with the same search.</summary>
    public void Reread()
    {
        var pages = page;
        var key = crStrKeySearch;
        Clear();
        for (var number = 1; number <= pages; number++)
            RequestPage(key, number, covered: false);

        page = pages;
    }

    protected void Bind()
    {
        btnSearch.Clicked.Add(Search);
        ipfSearch.Submitted.Add(_ => Search());
        btnInvite.Clicked.Add(() => Signals.Get<OpenInviteToPlayPopupSignal>().Dispatch());
    }

    protected void Clear()
    {
        items.Clear();
        generation++;
        page = 1;
        lastPage = 0;
        scrollView.UpdateData(items);
        scrollView.RowPosition = 0;
    }

    /// <summary>Asks for one page; the reply's rows are added at the end, in the order that they come.</summary>
    protected void RequestPage(string? name, int number, bool covered = true)
    {
        crStrKeySearch = name;
        isLoad = false;
        var asked = generation;
        // A page that does not come, refused or not, is offered again and then asked for anew.
        var call = ServerCall.For(this, Fetch(number, PageSize, name)).ReconnectAndRepeat(() => RequestPage(name, number, covered));
        (covered ? call.CoverTimed(0, SettleSeconds) : call.Uncovered()).Send<PageUserFriendData>(reply =>
        {
            if (asked != generation)
                return;

            totalCount = reply.total_elements;
            lastPage = reply.content.Length == 0 ? number : Math.Max(number, reply.total_page);
            items.AddRange(reply.content.SelectMany(Admit));
            ShowItems();
            Tween.Delay(SettleSeconds, () => isLoad = this.IsAlive() && asked == generation);
        });
    }

    protected void ShowItems()
    {
        goEmpty.SetActive(items.Count == 0);
        scrollView.UpdateData(items);
    }

    protected void Remove(Func<TItem, bool> matches)
    {
        items.RemoveAll(item => matches(item));
        scrollView.UpdateData(items);
    }

    /// <summary>Sends the board's own list request.</summary>
    protected abstract ServerRequest Fetch(int number, int size, string? name);

    /// <summary>What a record of the reply becomes on this board, if anything.</summary>
    protected abstract IEnumerable<TItem> Admit(UserFriendData record);

    protected virtual void OnSearch()
    {
    }

    protected override void Update()
    {
        var pitch = scrollView.CellSize + scrollView.Gap;
        var atEnd = scrollView.Range.Y - scrollView.RowPosition * pitch <= scrollView.CellSize;
        // The server's last page, not the count of rows here, ends the paging: rows left out here would hold it up for ever.
        // Nor does a first page shortened by the player's own row stop it, which would leave the other players out of reach.
        if (!isLoad || !atEnd || page >= lastPage)
            return;

        isLoad = false;
        RequestPage(crStrKeySearch, ++page);
    }
}

/// <summary>A friend board, as its rows reach it.</summary>
public interface IFriendBoard
{
    /// <summary>Loads again every page that was shown.</summary>
    void Reread();
}

/// <summary>The players' list of the first friend tab.</summary>
public sealed class MyListFriendScrollView : MyRecyclingList<UserFriendDataExtend>;

/// <summary>The list of friends and friend requests.</summary>
public sealed class MyListFriendRequestScrollView : MyRecyclingList<UserFriendData>;
