using Morva.Game.Gacha;

namespace Morva.Game.Market;

public interface IYourCardAuctionDelegate : IListViewItemDelegate
{
    void ShowCardInfo(int index);

    void SellYourCard(int index);
}

public interface IYourCardRentAuctionDelegate : IListViewItemDelegate
{
    void ShowCardRentInfo(int index);

    void YourCardRent(int index);
}

public sealed class YourCardAuctionDelegate(YourCardController panel) : IYourCardAuctionDelegate
{
    public void ShowCardInfo(int index) => panel.ShowCardInfo(index);

    public void SellYourCard(int index) => panel.SellYourCard(index);
}

public sealed class YourCardRentAuctionDelegate(YourCardController panel) : IYourCardRentAuctionDelegate
{
    public void ShowCardRentInfo(int index) => panel.ShowCardRentInfo(index);

    public void YourCardRent(int index) => panel.YourCardRent(index);
}

/// <summary>
/// The seller's side of the market: the player's own cards that can go to auction or are there on one tab, and those that
/// can be offered for rent, are offered or are rented out on the other. It shows its sale tab whenever it is shown.
/// </summary>
public sealed class YourCardController : Component, IListViewDataSource, IYourCardAuctionDelegate
{
    public const int SaleTab = 0;
    public const int RentTab = 1;

    public required Toggle m_btnYourCardForSell;
    public required Toggle m_btnYourCardForRent;
    public required DropdownCardCollectionFilterHandler cardFilter;
    public required Control genderDropdown;
    public required TextField minPriceInput;
    public required TextField maxPriceInput;
    public required Button searchButton;
    public required Label countText;
    public required ScrollView scroll;
    public required SceneObject rowHolder;
    public required SceneObject emptyList;
    public required Func<SceneObject> saleRow;
    public required Func<SceneObject> rentRow;
    public required BreedingCardInfo cardInfo;

    private readonly List<YourCardData> listYourCardSellData = [];
    private readonly List<YourCardRentData> listCardRentData = [];
    private readonly MarketListState state = new();
    private ListItemView? listItemView;
    private YourCardAuctionDelegate? YourcardAuctionDelegate;
    private YourCardRentAuctionDelegate? YourcardRentAuctionDelegate;

    public void OnButtonYourCardSellClicked() => ShowTab(SaleTab);

    public void OnButtonYourCardRentClicked() => ShowTab(RentTab);

    public void OnSearchAuctionYourCard() => LoadTab();

    public void SelectTab(int tab)
    {
        state.currentTabSelect = tab;
        LoadTab();
    }

    public void ShowCardInfo(int index)
    {
        if (listYourCardSellData.ElementAtOrDefault(index) is { } card)
            ShowDetail(card.id);
    }

    public void ShowCardRentInfo(int index)
    {
        if (listCardRentData.ElementAtOrDefault(index) is { } card)
            ShowDetail(card.id);
    }

    public void SellYourCard(int index)
    {
        if (listYourCardSellData.ElementAtOrDefault(index) is { } card)
            Signals.Get<SellYourCardPopupSignal>().Dispatch(card);
    }

    public void YourCardRent(int index) => DLog.Log("Click Auction Rent...................");

    public int NumberOfItem() => state.currentTabSelect switch
    {
        SaleTab => listYourCardSellData.Count,
        RentTab => listCardRentData.Count,
        _ => 0,
    };

    public object ItemDataForIndex(int index)
    {
        if (state.currentTabSelect == SaleTab)
        {
            listYourCardSellData[index].now = state.todayNow;
            return listYourCardSellData[index];
        }

        listCardRentData[index].now = state.todayNow;
        return listCardRentData[index];
    }

    public Func<SceneObject> ItemTemplateForIndex(int index) => state.currentTabSelect == SaleTab ? saleRow : rentRow;

    public IListViewItemDelegate? GetDelegateForItem(int index) => state.currentTabSelect switch
    {
        SaleTab => YourcardAuctionDelegate,
        RentTab => YourcardRentAuctionDelegate,
        _ => this,
    };

    protected override void Awake()
    {
        listItemView = new ListItemView { ItemHolderContent = rowHolder, DataSource = this };
        YourcardAuctionDelegate = new YourCardAuctionDelegate(this);
        YourcardRentAuctionDelegate = new YourCardRentAuctionDelegate(this);
        MarketFilters.Fill(this, cardFilter);
        state.Watch(this, minPriceInput, maxPriceInput, scroll, LoadTab);
        m_btnYourCardForSell.Changed.Add(on => { if (on) OnButtonYourCardSellClicked(); });
        m_btnYourCardForRent.Changed.Add(on => { if (on) OnButtonYourCardRentClicked(); });
        searchButton.Clicked.Add(OnSearchAuctionYourCard);
        Signals.Get<LanguageChangeSignal>().AddListener(Redraw);
    }

    protected override void OnEnable() => ShowTab(SaleTab);

    protected override void OnDestroy() => Signals.Get<LanguageChangeSignal>().RemoveListener(Redraw);

    private void Redraw() => listItemView?.RefreshListView();

    private void ShowTab(int tab)
    {
        genderDropdown.Interactable = tab == SaleTab;
        state.ShowTab(tab);
        m_btnYourCardForSell.SetSilently(tab == SaleTab);
        m_btnYourCardForRent.SetSilently(tab == RentTab);
        LoadTab();
    }

    private void LoadTab()
    {
        var query = state.Query(cardFilter.GetFilterContent());
        if (state.currentTabSelect == SaleTab)
            ServerCall.For(this, done => GameCenter.Instance.GetFilterYourCardAuctionSell(query, done)).Send(OnSaleList);
        else if (state.currentTabSelect == RentTab)
            ServerCall.For(this, done => GameCenter.Instance.GetFilterYourCardAuctionRent(query, done)).Send(OnRentList);
    }

    private void OnSaleList()
    {
        if (state.currentTabSelect != SaleTab || GameCenter.Instance.GameData.AuctionYourCardSellData?.data is not { } page)
            return;

        listYourCardSellData.Clear();
        listYourCardSellData.AddRange(page.content);
        Show(page.now, page.total_elements);
    }

    private void OnRentList()
    {
        if (state.currentTabSelect != RentTab || GameCenter.Instance.GameData.AuctionYourCardRentData?.data is not { } page)
            return;

        listCardRentData.Clear();
        listCardRentData.AddRange(page.content);
        Show(page.now, page.total_elements);
    }

    private void Show(long now, int total)
    {
        countText.Text = MarketScreens.Text("A_TOTAL_CARDS", total);
        state.Received(now, total);
        emptyList.SetActive(NumberOfItem() == 0);
        listItemView?.RefreshListView();
    }

    private void ShowDetail(int cardId) =>
        ServerCall.For(this, done => GameCenter.Instance.GetYourCardDetail(cardId, done)).WithoutRetry().Send(() =>
        {
            if (GameCenter.Instance.GameData.DetailCard.data is { } detail)
                cardInfo.Open(detail);
        });
}
