/*
 * Runs the market's public auction and rent lists, leaving the list work itself to a MarketLists
 * object held in lists. Awake builds that object and wires the inputs to it, then Start asks for
 * the first rows. A tab or search click goes through lists, which sends the filtered request and,
 * on the reply, reads the page out of GameData and redraws. A button in a row reports its index to
 * one of the two delegates, and the window turns that index back into a row before opening a
 * detail, a bid or a rent confirmation. MarketFilters fills the filter choices separately from the
 * rows.
 */
using Morva.Game.Gacha;

namespace Morva.Game.Market;

public interface ICardAuctionDelegate : IListViewItemDelegate
{
    /// <summary>
    /// The index is the row's position in the list now loaded, not a card id.
    /// </summary>
    void AuctionBid(int index);

    void ShowCardInfo(int index);
}

public interface ICardRentAuctionDelegate : IListViewItemDelegate
{
    void AuctionRent(int index);

    void ShowCardRentInfo(int index);
}

/// <summary>
/// Passes a row's clicks on to the window, so that rows depend on the interface alone and not on
/// this screen.
/// </summary>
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
public sealed class AuctionWindowController : AWindowController
{
    /// <summary>
    /// Both tab numbers must equal those of MarketLists, which receives them unchanged through
    /// ShowTab. They are also the values kept in GameData.AuctionTabSelect.
    /// </summary>
    public const int SaleTab = 0;
    public const int RentTab = 1;

    public required Toggle saleTab;
    public required Toggle rentTab;
    public required DropdownCardCollectionFilterHandler cardFilter;
    /// <summary>
    /// ShowTab makes this usable on the sale tab only; SelectTab leaves it as it is.
    /// </summary>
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
    /// <summary>The own-cards panel's way back to the public lists; the panel binds it.</summary>
    public required Button m_btnListCard;
    public required SceneObject publicLists;
    public required SceneObject yourCards;

    /// <summary>
    /// Null until Awake has run, which is why the handlers reach it with a null check and do
    /// nothing before then.
    /// </summary>
    private MarketLists<CardSellData, CardRentData>? lists;
    private CardAuctionDelegate? cardAuctionDelegate;
    private CardRentAuctionDelegate? cardRentAuctionDelegate;
    /// <summary>
    /// The rent click fills this and the two names below, and OnConfirmRent reads them later, as
    /// the confirmation calls it without arguments.
    /// </summary>
    private int rentId;
    private string horseName = "";
    private string horseCode = "";

    /// <summary>
    /// Starts the tab over at 10 rows, however far it had grown before.
    /// </summary>
    public void OnButtonCardSellClicked() => lists?.ShowTab(SaleTab);

    public void OnButtonCardRentClicked() => lists?.ShowTab(RentTab);

    /// <summary>The search button: the current tab's list again, with the filters and prices as they stand.</summary>
    public void OnSearchAuctionCard() => lists?.ForTab(LoadCardForSellWithFilter, LoadCardForRentWithFilter);

    /// <summary>
    /// Unlike ShowTab, this neither moves the toggles nor resets the page size: a list grown to 30
    /// rows is asked for with 30 again.
    /// </summary>
    public void SelectTab(int tab) => lists?.SelectTab(tab);

    /// <summary>
    /// The reply is shown only if the sale tab is still current when it arrives.
    /// </summary>
    public void LoadCardForSellWithFilter() => lists?.LoadSale();

    public void LoadCardForRentWithFilter() => lists?.LoadRent();

    /// <summary>
    /// Brings the window back from the own cards to a fresh sale list, and stores the sale tab as
    /// the one Start will read.
    /// </summary>
    public void UpdateUIAuction()
    {
        GameCenter.Instance.GameData.AuctionTabSelect = SaleTab;
        ShowPublicLists(true);
        lists?.ShowTab(SaleTab);
    }

    public void UpdatePoint() => MarketScreens.ShowBalances(this, fgpText, rgpText, wgpText);

    public void ShowCardInfo(int index)
    {
        // An index outside the list gives null, so a click on row 12 after the list has shrunk to
        // 10 rows does nothing.
        if (lists?.Sale(index) is { } row)
            MarketScreens.ShowCardDetail(this, cardInfo, GameCenter.Instance.GetCardAuctionDetail(row.id));
    }

    public void ShowCardRentInfo(int index)
    {
        if (lists?.Rent(index) is { } row)
            MarketScreens.ShowCardDetail(this, cardInfo, GameCenter.Instance.GetCardRentAuctionDetail(row.id));
    }

    public void AuctionBid(int index)
    {
        // No bid is sent from here; the popup gets the whole row and takes over.
        if (lists?.Sale(index) is { } row)
            Signals.Get<AuctionCardPopupSignal>().Dispatch(row);
    }

    public void AuctionRent(int index)
    {
        // The row's values are copied now because a reload can replace the list while the
        // confirmation is open.
        if (lists?.Rent(index) is not { } row)
            return;

        (rentId, horseName, horseCode) = (row.id, row.card_info.horse_name, row.card_info.Code);
        UIManager.Instance.ShowAuctionConfirmPopup(
            MarketScreens.Text("A_CONFIRM_RENT"), MarketScreens.Price(row.rent_price), null, isIcon: true, OnConfirmRent);
    }

    public void OnCloseButtonClick() => Signals.Get<CloseOnTopBarSignal>().Dispatch();

    protected override void Awake()
    {
        // The delegates must exist before the initializer below, which copies their references.
        cardAuctionDelegate = new CardAuctionDelegate(this);
        cardRentAuctionDelegate = new CardRentAuctionDelegate(this);
        lists = new MarketLists<CardSellData, CardRentData>
        {
            owner = this,
            saleTab = saleTab,
            rentTab = rentTab,
            genderDropdown = genderDropdown,
            cardFilter = cardFilter,
            countText = countText,
            emptyList = emptyList,
            saleRow = saleRow,
            rentRow = rentRow,
            saleDelegate = cardAuctionDelegate,
            rentDelegate = cardRentAuctionDelegate,
            loadSale = GameCenter.Instance.GetFilterCardAuctionSell,
            loadRent = GameCenter.Instance.GetFilterCardAuctionRent,
            salePage = () => GameCenter.Instance.GameData.AuctionCardSellData?.data,
            rentPage = () => GameCenter.Instance.GameData.AuctionCardRentData?.data,
            stampSale = (row, now) => row.now = now,
            stampRent = (row, now) => row.now = now,
        };
        base.Awake();
        // This wires the inputs and requests the filter choices but loads no rows; the first list
        // request comes from Start. The handlers passed here run when a toggle turns on, not when
        // it turns off.
        lists.Start(rowHolder, minPriceInput, maxPriceInput, scroll, searchButton, (OnButtonCardSellClicked, OnButtonCardRentClicked, OnSearchAuctionCard));
        UpdatePoint();
    }

    protected override void AddListeners()
    {
        m_btnYourCard.Clicked.Add(() => ShowPublicLists(false));
        Listen(Signals.Get<SelectAuctionCardSignal>(), UpdateUIAuction);
        Listen(Signals.Get<UpdatePointOnTopBarSignal>(), UpdatePoint);
        // Redraws the rows already held, without a new request.
        Listen(Signals.Get<LanguageChangeSignal>(), () => lists?.Redraw());
    }

    /// <summary>
    /// Listening lasts from here until WhileHiding, which must pass the same method for the removal
    /// to find it.
    /// </summary>
    protected override void OnPropertiesSet() => Signals.Get<CloseOnTopBarSignal>().AddListener(OnClose, replace: true);

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnClose);

    protected override void Start()
    {
        ShowPublicLists(true);
        // With any other stored value no tab is selected, so nothing loads and the search button
        // has no list to run for.
        if (GameCenter.Instance.GameData.AuctionTabSelect is SaleTab or RentTab)
            lists?.ShowTab(GameCenter.Instance.GameData.AuctionTabSelect);

        UserGuides.Ask(this).TextAsItCame().Send(() => UserGuides.OpenFirstUnread("market"));
    }

    private static void OnClose() => GameSceneManager.Instance.GoBackScene();

    private void ShowPublicLists(bool shown)
    {
        // The two panels are never shown together: each call shows one and hides the other.
        publicLists.SetActive(shown);
        yourCards.SetActive(!shown);

        // The own cards have tabs and a way back of their own.
        saleTab.Owner.Parent?.SetActive(shown);
        m_btnYourCard.Owner.SetActive(shown);
    }

    /// <summary>
    /// Rents the card, taken by the message "success". The refusals that renting has are told by their keys; any other says
    /// only that the rent did not go through.
    /// </summary>
    public void OnConfirmRent() =>
        ServerCall.For(this, GameCenter.Instance.PostAuctionRent(rentId))
            .WithoutRetry()
            .AnnouncesReconnect()
            .RereadWhenLost(this)
            .SucceedsByMessage()
            .TimeoutTold()
            .OnMessage("not_enough_point", MarketScreens.OfferTopUp)
            .OnRefused(reply =>
            {
                // These messages double as localization keys, so the popup can take them directly.
                var known = reply.message is "this_card_has_been_rented" or "your_card_collection_reach_limit" or "owner_canceled_this_rent";
                // The server's own wording goes to the log, since the player sees only the general
                // failure text.
                if (!known)
                    DLog.Log("Error: " + reply.message);
                UIManager.Instance.ShowMessagePopup(known ? reply.message : FailureKey.Network, null, useLocalize: true);
            })
            .Send(() => UIManager.Instance.ShowAuctionHammerSucceededPopup(
                MarketScreens.Text("A_CONGRATULATION"), MarketScreens.Text("A_YOU_HAVE_RENTED"), horseName, horseCode, () =>
                {
                    // Set before the scene change, so that the choice is in place when the item
                    // box opens.
                    GameCenter.Instance.GameData.ItemBoxTabSelect = 1;
                    GameSceneManager.Instance.GoToScene(SceneNameType.ItemBox);
                }));
}

/// <summary>The market's filter lists, filled once from the server's own.</summary>
public static class MarketFilters
{
    /// <summary>
    /// Fills the filter lists from the server's. When the request fails the lists held from before are used, such as those
    /// the card collection fetched, so that the market can still be filtered.
    /// </summary>
    public static void Fill(Component owner, DropdownCardCollectionFilterHandler filter)
    {
        // Serves both outcomes of the request, as either way the lists are read from GameData.
        void FromCache()
        {
            // With nothing held, the filter keeps the choices it has.
            if (GameCenter.Instance.GameData.CardFilter.data is not { } lists)
                return;

            filter.SetAbilityFilterData(lists.ability_filter.ability, true);
            filter.SetStatFilterData(lists.stat_filter, true);
            filter.SetSkillFilterData(lists.skill_filter, false);
        }

        ServerCall.For(owner, GameCenter.Instance.GetAllAuctionFilter).Uncovered().Silent().OnFailure(FromCache).Send(FromCache);
    }
}
