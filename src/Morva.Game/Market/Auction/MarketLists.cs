using System.Globalization;
using Morva.Game.Gacha;

namespace Morva.Game.Market;

/// <summary>
/// The two tabs of a market list, public or the player's own: one list for sale and one for rent, filtered by the
/// collection's filters and a price range, counted, and grown as they are scrolled. Its owner supplies the requests, the
/// rows and what the rows report to.
/// </summary>
public sealed class MarketLists<TSale, TRent> : IListViewDataSource where TSale : class where TRent : class
{
    public const int SaleTab = 0;
    public const int RentTab = 1;
    private const float ListSettleSeconds = 0.5f;

    public required Component owner;
    public required Toggle saleTab;
    public required Toggle rentTab;
    public required Control genderDropdown;
    public required DropdownCardCollectionFilterHandler cardFilter;
    public required Label countText;
    /// <summary>Says that the list is empty, which would otherwise stand as a blank panel under its count.</summary>
    public required SceneObject emptyList;
    public required Func<SceneObject> saleRow;
    public required Func<SceneObject> rentRow;
    public required IListViewItemDelegate saleDelegate;
    public required IListViewItemDelegate rentDelegate;
    public IListViewItemDelegate? noTabDelegate;
    public required Func<MarketQuery, ServerRequest> loadSale;
    public required Func<MarketQuery, ServerRequest> loadRent;
    public required Func<MarketPage<TSale>?> salePage;
    public required Func<MarketPage<TRent>?> rentPage;
    public required Action<TSale, long> stampSale;
    public required Action<TRent, long> stampRent;

    private readonly List<TSale> listCardSellData = [];
    private readonly List<TRent> listCardRentData = [];
    private readonly MarketListState state = new();

    /// <summary>The filters of the last list request.</summary>
    public DropdownCardCollectionFilterHandler.CardFilterContent _lastCardFilterCardAuction = DropdownCardCollectionFilterHandler.DefaultContent();
    private ListItemView? listItemView;

    public int CurrentTab => state.currentTabSelect;

    public TSale? Sale(int index) => listCardSellData.ElementAtOrDefault(index);

    public TRent? Rent(int index) => listCardRentData.ElementAtOrDefault(index);

    /// <summary>
    /// Fills the filter lists and follows the price inputs and the scrolling; the tabs and the search button run the window's
    /// own operations for them.
    /// </summary>
    public void Start(SceneObject rowHolder, TextField minPrice, TextField maxPrice, ScrollView scroll, Button search, (Action Sale, Action Rent, Action Search) window)
    {
        listItemView = new ListItemView { ItemHolderContent = rowHolder, DataSource = this };
        MarketFilters.Fill(owner, cardFilter);
        state.Watch(owner, minPrice, maxPrice, scroll, LoadTab);
        saleTab.Changed.Add(on => { if (on) window.Sale(); });
        rentTab.Changed.Add(on => { if (on) window.Rent(); });
        search.Clicked.Add(window.Search);
    }

    public void ShowTab(int tab)
    {
        genderDropdown.Interactable = tab == SaleTab;
        state.ShowTab(tab);
        saleTab.SetSilently(tab == SaleTab);
        rentTab.SetSilently(tab == RentTab);
        LoadTab();
    }

    /// <summary>Sets the tab and loads it, keeping the page size.</summary>
    public void SelectTab(int tab)
    {
        state.currentTabSelect = tab;
        LoadTab();
    }

    public void LoadTab() => ForTab(LoadSale, LoadRent);

    /// <summary>Runs the step of the current tab; with no tab selected, neither.</summary>
    public void ForTab(Action sale, Action rent)
    {
        if (state.currentTabSelect == SaleTab)
            sale();
        else if (state.currentTabSelect == RentTab)
            rent();
    }

    /// <summary>Loads the sale list with the filters as they stand; it shows only while the sale tab is the current one.</summary>
    public void LoadSale()
    {
        _lastCardFilterCardAuction = cardFilter.GetFilterContent();
        var query = state.Query(_lastCardFilterCardAuction);
        Load(loadSale(query), () => Received(SaleTab, salePage(), listCardSellData));
    }

    /// <summary>The same for the rent list.</summary>
    public void LoadRent()
    {
        _lastCardFilterCardAuction = cardFilter.GetFilterContent();
        var query = state.Query(_lastCardFilterCardAuction);
        Load(loadRent(query), () => Received(RentTab, rentPage(), listCardRentData));
    }

    /// <summary>
    /// The player's own lists say nothing of a failed request: they show the page that the cache holds, the last one that came.
    /// </summary>
    public bool ShowsCacheOnFailure { get; init; }

    private void Load(ServerRequest request, Action show)
    {
        // The waiting popup stays a moment past the reply, while the new rows settle.
        var call = ServerCall.For(owner, request).CoverTimed(0, ListSettleSeconds);
        if (ShowsCacheOnFailure)
            call.Quiet().OnFailure(show);
        call.Send(show);
    }

    /// <summary>Reads the minimum price input for the next request; an empty one means no minimum.</summary>
    public void ValueChangeMin(string text) => state.ValueChangeMin(text);

    /// <summary>Reads the maximum price input for the next request; an empty one means no maximum.</summary>
    public void ValueChangeMax(string text) => state.ValueChangeMax(text);

    public void Redraw() => listItemView?.RefreshListView();

    public int NumberOfItem() => state.currentTabSelect switch
    {
        SaleTab => listCardSellData.Count,
        RentTab => listCardRentData.Count,
        _ => 0,
    };

    /// <summary>Every row counts down from the server's time of its page.</summary>
    public object ItemDataForIndex(int index)
    {
        if (state.currentTabSelect == SaleTab)
        {
            stampSale(listCardSellData[index], state.todayNow);
            return listCardSellData[index];
        }

        stampRent(listCardRentData[index], state.todayNow);
        return listCardRentData[index];
    }

    public Func<SceneObject> ItemTemplateForIndex(int index) => state.currentTabSelect == SaleTab ? saleRow : rentRow;

    public IListViewItemDelegate? GetDelegateForItem(int index) => state.currentTabSelect switch
    {
        SaleTab => saleDelegate,
        RentTab => rentDelegate,
        _ => noTabDelegate,
    };

    // A list that never arrived leaves the rows as they were: the cache holds no page until one came.
    private void Received<T>(int tab, MarketPage<T>? page, List<T> rows)
    {
        if (state.currentTabSelect != tab || page is null)
            return;

        rows.Clear();
        rows.AddRange(page.content);
        countText.Text = page.total_elements.ToString(CultureInfo.InvariantCulture);
        state.Received(page.now, page.total_elements);
        emptyList.SetActive(rows.Count == 0);
        Redraw();
    }
}
