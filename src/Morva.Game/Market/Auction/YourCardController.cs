/*
 * Runs the seller's panel as a thin shell over one MarketLists, which holds the sale and rent
 * lists, their tabs, filters and price fields. Awake builds the row delegates, hands them to the
 * lists with the controls, loaders and page readers, and then starts the lists. From then on tab
 * clicks, searches and price changes are passed straight to the lists. A click in a row comes back
 * through a delegate with the row's index, which the panel turns into a card before it asks the
 * server for the detail or dispatches the card for selling.
 */
using Morva.Game.Gacha;

namespace Morva.Game.Market;

/// <summary>
/// A sale row casts its list delegate to this type, so with a delegate of another type its info and
/// sell clicks reach nobody.
/// </summary>
public interface IYourCardAuctionDelegate : IListViewItemDelegate
{
    void ShowCardInfo(int index);

    void SellYourCard(int index);
}

/// <summary>
/// Kept apart from the sale interface because the index here counts in the rent list: index 2 is a
/// different card on each tab.
/// </summary>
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
public sealed class YourCardController : Component, IYourCardAuctionDelegate
{
    public const int SaleTab = 0;
    public const int RentTab = 1;

    public required Toggle m_btnYourCardForSell;
    public required Toggle m_btnYourCardForRent;
    public required Button m_btnListCard;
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

    /// <summary>
    /// Null until Awake has built it. The calls from outside Awake are null-conditional, so one
    /// that comes too early does nothing instead of throwing.
    /// </summary>
    private MarketLists<YourCardData, YourCardRentData>? lists;
    private YourCardAuctionDelegate? YourcardAuctionDelegate;
    private YourCardRentAuctionDelegate? YourcardRentAuctionDelegate;

    public void OnButtonYourCardSellClicked() => lists?.ShowTab(SaleTab);

    public void OnButtonYourCardRentClicked() => lists?.ShowTab(RentTab);

    /// <summary>The search button: the current tab's list again, with the filters and prices as they stand.</summary>
    public void OnSearchAuctionYourCard() => lists?.ForTab(LoadYourCardForSellWithFilter, LoadYourCardForRentWithFilter);

    public void SelectTab(int tab) => lists?.SelectTab(tab);

    /// <summary>The way back to the public lists: the auction window shows its sale list again.</summary>
    public static void OnListCard() => Signals.Get<SelectAuctionCardSignal>().Dispatch();

    public void LoadYourCardForSell() => lists?.LoadSale();

    public void LoadYourCardForRent() => lists?.LoadRent();

    public void LoadYourCardForSellWithFilter() => LoadYourCardForSell();

    public void LoadYourCardForRentWithFilter() => LoadYourCardForRent();

    public void ValueChangeMin(string text) => lists?.ValueChangeMin(text);

    public void ValueChangeMax(string text) => lists?.ValueChangeMax(text);

    public void ShowCardInfo(int index)
    {
        // The index is looked up in the list as it stands at the click; if no card is there, no
        // request is sent.
        if (lists?.Sale(index) is { } card)
            ShowDetail(card.id);
    }

    public void ShowCardRentInfo(int index)
    {
        if (lists?.Rent(index) is { } card)
            ShowDetail(card.id);
    }

    public void SellYourCard(int index)
    {
        DLog.Log("Click Auction...................");
        // The whole card travels with the signal, so its listeners need no index and no lookup in
        // this panel's lists.
        if (lists?.Sale(index) is { } card)
            Signals.Get<SellYourCardPopupSignal>().Dispatch(card);
    }

    /// <summary>Goes back to the scene before the market.</summary>
    public void OnClose() => GameSceneManager.Instance.GoBackScene();

    /// <summary>Makes the top bar's close lead back from the market; the panel is no window, so nothing calls this.</summary>
    public void OnPropertiesSet() => Signals.Get<CloseOnTopBarSignal>().AddListener(OnClose, replace: true);

    /// <summary>Takes back what <see cref="OnPropertiesSet"/> added.</summary>
    public void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnClose);

    /// <summary>
    /// Only logs, as the rent row opens the rental popup and fills it from its own card.
    /// </summary>
    public void YourCardRent(int index) => DLog.Log("Click Auction Rent...................");

    protected override void Awake()
    {
        m_btnListCard.Clicked.Add(OnListCard);
        // Both delegates must exist before the initializer below, which copies the references as
        // they are at that moment.
        YourcardAuctionDelegate = new YourCardAuctionDelegate(this);
        YourcardRentAuctionDelegate = new YourCardRentAuctionDelegate(this);
        // The two page readers are lambdas so that each call sees the page GameData holds then, or
        // null when there is none. The two stamps write the given time into a card's now, from
        // which the rows work out the seconds left until expiry; without it their countdowns would
        // start from a wrong value.
        lists = new MarketLists<YourCardData, YourCardRentData>
        {
            owner = this,
            ShowsCacheOnFailure = true,
            saleTab = m_btnYourCardForSell,
            rentTab = m_btnYourCardForRent,
            genderDropdown = genderDropdown,
            cardFilter = cardFilter,
            countText = countText,
            emptyList = emptyList,
            saleRow = saleRow,
            rentRow = rentRow,
            saleDelegate = YourcardAuctionDelegate,
            rentDelegate = YourcardRentAuctionDelegate,
            noTabDelegate = this,
            loadSale = GameCenter.Instance.GetFilterYourCardAuctionSell,
            loadRent = GameCenter.Instance.GetFilterYourCardAuctionRent,
            salePage = () => GameCenter.Instance.GameData.AuctionYourCardSellData?.data,
            rentPage = () => GameCenter.Instance.GameData.AuctionYourCardRentData?.data,
            stampSale = (card, now) => card.now = now,
            stampRent = (card, now) => card.now = now,
        };
        // Comes after the initializer because Start works on the lists configured there; the tuple
        // gives the handlers in the order sale tab, rent tab, search.
        lists.Start(rowHolder, minPriceInput, maxPriceInput, scroll, searchButton, (OnButtonYourCardSellClicked, OnButtonYourCardRentClicked, OnSearchAuctionYourCard));
        Signals.Get<LanguageChangeSignal>().AddListener(Redraw);
    }

    protected override void OnEnable() => lists?.ShowTab(SaleTab);

    protected override void OnDestroy()
    {
        m_btnListCard.Clicked.Remove(OnListCard);
        // The signal is fetched from Signals and not owned by the panel, so a handler left on it
        // could still be called after the panel is gone.
        Signals.Get<LanguageChangeSignal>().RemoveListener(Redraw);
    }

    private void Redraw() => lists?.Redraw();

    /// <summary>
    /// Both tabs end here with the card's id rather than its index, so the reply fits the clicked
    /// card even if the list has changed meanwhile.
    /// </summary>
    private void ShowDetail(int cardId) =>
        ServerCall.For(this, GameCenter.Instance.GetYourCardDetail(cardId)).WithoutRetry().TimeoutTold().UnreadableAsLost()
            .Send<CardHorseDetailData>(card =>
            {
                DLog.Log($"cardInfo is null : {!cardInfo.IsAlive()}");
                cardInfo.Open(card);
            });
}
