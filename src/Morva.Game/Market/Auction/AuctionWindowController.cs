using Morva.Game.Gacha;

namespace Morva.Game.Market;

public interface ICardAuctionDelegate : IListViewItemDelegate
{
    void AuctionBid(int index);

    void ShowCardInfo(int index);
}

public interface ICardRentAuctionDelegate : IListViewItemDelegate
{
    void AuctionRent(int index);

    void ShowCardRentInfo(int index);
}

public sealed class CardAuctionDelegate(AuctionWindowController window) : ICardAuctionDelegate
{
    public void AuctionBid(int index) => window.AuctionBid(index);

    public void ShowCardInfo(int index) => window.ShowCardInfo(index);
}

public sealed class CardRentAuctionDelegate(AuctionWindowController window) : ICardRentAuctionDelegate
{
    public void AuctionRent(int index) => window.AuctionRent(index);

    public void ShowCardRentInfo(int index) => window.ShowCardRentInfo(index);
}

/// <summary>
/// The market's first screen: other players' cards at auction on one tab and for rent on the other, with the collection's
/// filters and a price range, the number of matches and the player's balances. The list grows as it is scrolled.
/// </summary>
public sealed class AuctionWindowController : AWindowController, IListViewDataSource
{
    public const int SaleTab = 0;
    public const int RentTab = 1;

    public required Toggle saleTab;
    public required Toggle rentTab;
    public required DropdownCardCollectionFilterHandler cardFilter;
    public required Control genderDropdown;
    public required TextField minPriceInput;
    public required TextField maxPriceInput;
    public required Button searchButton;
    public required Label countText;
    public required Label fgpText;
    public required Label rgpText;
    public required Label wgpText;
    public required ScrollView scroll;
    public required SceneObject rowHolder;
    public required SceneObject emptyList;
    public required Func<SceneObject> saleRow;
    public required Func<SceneObject> rentRow;
    public required BreedingCardInfo cardInfo;
    public required Button m_btnYourCard;
    public required Button m_btnListCard;
    public required SceneObject publicLists;
    public required SceneObject yourCards;

    private readonly List<CardSellData> listCardSellData = [];
    private readonly List<CardRentData> listCardRentData = [];
    private readonly MarketListState state = new();
    private ListItemView? listItemView;
    private CardAuctionDelegate? cardAuctionDelegate;
    private CardRentAuctionDelegate? cardRentAuctionDelegate;
    private DropdownCardCollectionFilterHandler.CardFilterContent _lastCardFilterCardAuction =
        DropdownCardCollectionFilterHandler.DefaultContent();

    private int rentId;
    private string horseName = "";
    private string horseCode = "";

    public void OnButtonCardSellClicked() => ShowTab(SaleTab);

    public void OnButtonCardRentClicked() => ShowTab(RentTab);

    public void OnSearchAuctionCard() => LoadTab();

    public void SelectTab(int tab)
    {
        state.currentTabSelect = tab;
        LoadTab();
    }

    public void UpdateUIAuction()
    {
        GameCenter.Instance.GameData.AuctionTabSelect = SaleTab;
        ShowPublicLists(true);
        ShowTab(SaleTab);
    }

    public void UpdatePoint() => MarketScreens.ShowBalances(this, fgpText, rgpText, wgpText);

    public void ShowCardInfo(int index)
    {
        if (listCardSellData.ElementAtOrDefault(index) is { } row)
            ShowDetail(done => GameCenter.Instance.GetCardAuctionDetail(row.id, done));
    }

    public void ShowCardRentInfo(int index)
    {
        if (listCardRentData.ElementAtOrDefault(index) is { } row)
            ShowDetail(done => GameCenter.Instance.GetCardRentAuctionDetail(row.id, done));
    }

    public void AuctionBid(int index)
    {
        if (listCardSellData.ElementAtOrDefault(index) is { } row)
            Signals.Get<AuctionCardPopupSignal>().Dispatch(row);
    }

    public void AuctionRent(int index)
    {
        if (listCardRentData.ElementAtOrDefault(index) is not { } row)
            return;

        (rentId, horseName, horseCode) = (row.id, row.card_info.horse_name, row.card_info.Code);
        UIManager.Instance.ShowAuctionConfirmPopup(
            MarketScreens.Text("A_CONFIRM_RENT"), MarketScreens.Price(row.rent_price), null, isIcon: true, OnConfirmRent);
    }

    public void OnCloseButtonClick() => Signals.Get<CloseOnTopBarSignal>().Dispatch();

    public int NumberOfItem() => state.currentTabSelect switch
    {
        SaleTab => listCardSellData.Count,
        RentTab => listCardRentData.Count,
        _ => 0,
    };

    public object ItemDataForIndex(int index)
    {
        if (state.currentTabSelect == SaleTab)
        {
            listCardSellData[index].now = state.todayNow;
            return listCardSellData[index];
        }

        listCardRentData[index].now = state.todayNow;
        return listCardRentData[index];
    }

    public Func<SceneObject> ItemTemplateForIndex(int index) => state.currentTabSelect == SaleTab ? saleRow : rentRow;

    public IListViewItemDelegate? GetDelegateForItem(int index) =>
        state.currentTabSelect == SaleTab ? cardAuctionDelegate : cardRentAuctionDelegate;

    protected override void Awake()
    {
        listItemView = new ListItemView { ItemHolderContent = rowHolder, DataSource = this };
        cardAuctionDelegate = new CardAuctionDelegate(this);
        cardRentAuctionDelegate = new CardRentAuctionDelegate(this);
        base.Awake();
        MarketFilters.Fill(this, cardFilter);
        state.Watch(this, minPriceInput, maxPriceInput, scroll, LoadTab);
        UpdatePoint();
    }

    protected override void AddListeners()
    {
        saleTab.Changed.Add(on => { if (on) OnButtonCardSellClicked(); });
        rentTab.Changed.Add(on => { if (on) OnButtonCardRentClicked(); });
        searchButton.Clicked.Add(OnSearchAuctionCard);
        m_btnYourCard.Clicked.Add(() => ShowPublicLists(false));
        m_btnListCard.Clicked.Add(() => Signals.Get<SelectAuctionCardSignal>().Dispatch());
        Listen(Signals.Get<SelectAuctionCardSignal>(), UpdateUIAuction);
        Listen(Signals.Get<UpdatePointOnTopBarSignal>(), UpdatePoint);
        Listen(Signals.Get<LanguageChangeSignal>(), () => listItemView?.RefreshListView());
    }

    protected override void OnPropertiesSet()
    {
        Signals.Get<CloseOnTopBarSignal>().AddListener(OnClose, replace: true);
    }

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnClose);

    protected override void Start()
    {
        ShowPublicLists(true);
        switch (GameCenter.Instance.GameData.AuctionTabSelect)
        {
            case RentTab:
                ShowTab(RentTab);
                break;
            case SaleTab:
                ShowTab(SaleTab);
                break;
        }

        UserGuides.OpenIfUnread(this, "market");
    }

    private static void OnClose() => GameSceneManager.Instance.GoBackScene();

    private void ShowPublicLists(bool shown)
    {
        publicLists.SetActive(shown);
        yourCards.SetActive(!shown);

        // The own cards have tabs and a way back of their own.
        saleTab.Owner.Parent?.SetActive(shown);
        m_btnYourCard.Owner.SetActive(shown);
    }

    private void ShowTab(int tab)
    {
        genderDropdown.Interactable = tab == SaleTab;
        state.ShowTab(tab);
        saleTab.SetSilently(tab == SaleTab);
        rentTab.SetSilently(tab == RentTab);
        LoadTab();
    }

    private void LoadTab()
    {
        _lastCardFilterCardAuction = cardFilter.GetFilterContent();
        var query = state.Query(_lastCardFilterCardAuction);
        if (state.currentTabSelect == SaleTab)
            ServerCall.For(this, done => GameCenter.Instance.GetFilterCardAuctionSell(query, done)).Send(OnSaleList);
        else if (state.currentTabSelect == RentTab)
            ServerCall.For(this, done => GameCenter.Instance.GetFilterCardAuctionRent(query, done)).Send(OnRentList);
    }

    // A list that never arrived leaves the rows as they were; the cache holds no page until one came.
    private void OnSaleList()
    {
        if (state.currentTabSelect != SaleTab || GameCenter.Instance.GameData.AuctionCardSellData?.data is not { } page)
            return;

        listCardSellData.Clear();
        listCardSellData.AddRange(page.content);
        Show(page.now, page.total_elements);
    }

    private void OnRentList()
    {
        if (state.currentTabSelect != RentTab || GameCenter.Instance.GameData.AuctionCardRentData?.data is not { } page)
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

    private void ShowDetail(Action<RequestCallback> request) =>
        ServerCall.For(this, request).WithoutRetry().Send(() =>
        {
            if (GameCenter.Instance.GameData.DetailCard.data is { } detail)
                cardInfo.Open(detail);
        });

    private void OnConfirmRent() =>
        ServerCall.For(this, done => GameCenter.Instance.PostAuctionRent(rentId, done))
            .WithoutRetry()
            .OnMessage("not_enough_point", MarketScreens.OfferTopUp)
            .Send(() => UIManager.Instance.ShowAuctionHammerSucceededPopup(
                MarketScreens.Text("A_CONGRATULATION"), MarketScreens.Text("A_YOU_HAVE_RENTED"), horseName, horseCode, () =>
                {
                    GameCenter.Instance.GameData.ItemBoxTabSelect = 1;
                    GameSceneManager.Instance.GoToScene(SceneNameType.ItemBox);
                }));
}

/// <summary>The market's filter lists, filled once from the server's own.</summary>
public static class MarketFilters
{
    public static void Fill(Component owner, DropdownCardCollectionFilterHandler filter) =>
        ServerCall.For(owner, GameCenter.Instance.GetAllAuctionFilter).Uncovered().Silent().Send(() =>
        {
            if (GameCenter.Instance.GameData.CardFilter.data is not { } lists)
                return;

            filter.SetAbilityFilterData(lists.ability_filter.ability, true);
            filter.SetStatFilterData(lists.stat_filter, true);
            filter.SetSkillFilterData(lists.skill_filter, false);
        });
}
