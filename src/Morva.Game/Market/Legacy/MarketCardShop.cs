/*
 * Shows sample cards for sale and for rent, and leads the player through info, bid and
 * confirmation windows that end in a message and move no card or points. MarketCardSlots builds
 * the slots, and a slot's buttons open an info or bid window or go straight to OldShop.Confirm.
 * Confirm packs the Yes action into the window's properties; MarketConfirmPopupCardHorse closes
 * itself and then runs it, and the action calls OldShop.Say. The card entry is copied at each
 * hand-over, so a slot and the windows it opens do not share one changeable object.
 */
using System.Globalization;

namespace Morva.Game.Market;

/// <summary>One sample card of the older shop.</summary>
public sealed record CardHorseDataEntry
{
    /// <summary>
    /// Equality and copies of this record work on these fields: two entries with equal values are
    /// equal, and a copy refers to the same Sprite object rather than to a second picture.
    /// </summary>
    private string nameHorseCard = "";
    private string owner = "";
    private int coinHorseCard;
    private int rentalPeriod;
    private int totalBID;
    private int currentHighestBID;
    private string auctionEndsIn = "";
    private int tax1;
    private int tax2;
    private Sprite? spriteHorseCard;

    /// <summary>
    /// This property can be set at any time, as can Owner, CoinHorseCard, RentalPeriod and
    /// SpriteHorseCard; the init ones are fixed once the entry is made. An entry can therefore
    /// change under its holder, which is why slots and windows keep copies.
    /// </summary>
    public string NameHorseCard { get => nameHorseCard; set => nameHorseCard = value; }
    public string Owner { get => owner; set => owner = value; }
    public int CoinHorseCard { get => coinHorseCard; set => coinHorseCard = value; }

    /// <summary>Weeks.</summary>
    public int RentalPeriod { get => rentalPeriod; set => rentalPeriod = value; }

    public int TotalBID { get => totalBID; init => totalBID = value; }
    public int CurrentHighestBID { get => currentHighestBID; init => currentHighestBID = value; }
    public string AuctionEndsIn { get => auctionEndsIn; init => auctionEndsIn = value; }
    public int Tax1 { get => tax1; init => tax1 = value; }
    public int Tax2 { get => tax2; init => tax2 = value; }
    public Sprite? SpriteHorseCard { get => spriteHorseCard; set => spriteHorseCard = value; }
}

/// <summary>The sample cards that the older shop lists.</summary>
public sealed class FakeDataTemplate
{
    /// <summary>
    /// The property below hands out this same list, not a copy, so a change here shows there too.
    /// MarketCardSlots goes through it once, in Start, so an entry added later gets no slot.
    /// </summary>
    public List<CardHorseDataEntry> cardHorseDataEntries = [];

    public IReadOnlyList<CardHorseDataEntry> CardHorseDataEntries => cardHorseDataEntries;
}

/// <summary>Lists every sample card twice, for sale and for rent, in the card shop or the auction.</summary>
public abstract class MarketCardSlots : Component
{
    /// <summary>
    /// Must be set before Start, together with fakeDataTemplate. If either is null, Start logs an
    /// error and builds no slots, leaving both parents as they were.
    /// </summary>
    public Func<SceneObject>? cardSlotElementTemplate;
    public FakeDataTemplate? fakeDataTemplate;
    public required SceneObject parentCardSellSlotElement;
    public required SceneObject parentCardRentSlotElement;

    /// <summary>
    /// Chooses the look of the slots that Start builds: true for the shop's groups, false for the
    /// auction's groups with the highest bid. It is the one thing in which the two subclasses
    /// differ.
    /// </summary>
    protected abstract bool IsCardShop { get; }

    protected override void Start()
    {
        if (cardSlotElementTemplate is null || fakeDataTemplate is null)
        {
            DLog.LogError("Card Slot Element Template is Null || Fake Data Template is Null !!!");
            return;
        }

        // Three entries make six slots: three under the sell parent and three under the rent
        // parent, in the list's order. The template's object needs a CardSlotElementHandle,
        // because Require asks for one.
        foreach (var entry in fakeDataTemplate.CardHorseDataEntries)
        {
            Scenes.Instantiate(cardSlotElementTemplate, parentCardSellSlotElement).Require<CardSlotElementHandle>()
                .SetDataToSlotUI(entry, rent: false, IsCardShop);
            Scenes.Instantiate(cardSlotElementTemplate, parentCardRentSlotElement).Require<CardSlotElementHandle>()
                .SetDataToSlotUI(entry, rent: true, IsCardShop);
        }
    }
}

public sealed class MarketCardsShopHandle : MarketCardSlots
{
    protected override bool IsCardShop => true;
}

public sealed class MarketAuctionHandle : MarketCardSlots
{
    protected override bool IsCardShop => false;
}

/// <summary>One sample card's slot, for sale or for rent, in the card shop's look or the auction's.</summary>
public sealed class CardSlotElementHandle : Component
{
    public required Image imgCard;
    public required Label txtNameCard;
    public required Label txtAuctionEndsIn;
    public required Label txtOwner;
    public required Label txtCurrentHighestBID;
    public required Label txtRentalPeriod;
    public required Label txtCoin;
    public required SceneObject cardShopSellGroup;
    public required SceneObject cardShopRentGroup;
    public required SceneObject auctionSellGroup;
    public required SceneObject auctionRentGroup;

    /// <summary>
    /// Starts as a blank entry, so the button handlers have an object to copy even before
    /// SetDataToSlotUI replaces it.
    /// </summary>
    public CardHorseDataEntry cardHorseDataEntryRef = new();
    public bool isRent;

    /// <summary>
    /// Fills the slot from one entry and keeps a copy for the buttons. Only the groups of the
    /// chosen look are switched; those of the other look keep the state that the template gave
    /// them.
    /// </summary>
    public void SetDataToSlotUI(CardHorseDataEntry entry, bool rent, bool isCardShop)
    {
        imgCard.Sprite = entry.SpriteHorseCard;
        txtNameCard.Text = entry.NameHorseCard;
        // Digit grouping follows the player's culture: 12500 becomes "12,500FGP" with English
        // settings, and 0 still shows as "0FGP" because the format ends in a 0.
        txtCoin.Text = entry.CoinHorseCard.ToString("#,##0", CultureInfo.CurrentCulture) + "FGP";
        txtOwner.Text = entry.Owner;
        txtAuctionEndsIn.Text = "Auction ends in:\n" + entry.AuctionEndsIn;
        txtCurrentHighestBID.Text =
            $"Current highest bid\n<color=#FFA500><b>{entry.CurrentHighestBID.ToString("#,##0", CultureInfo.CurrentCulture)} FGP</b></color>";
        txtRentalPeriod.Text = $"Rental period: {entry.RentalPeriod} Weeks";
        // The copy keeps the later windows in step with what the labels show now, even if the
        // source entry is changed afterwards.
        cardHorseDataEntryRef = entry with { };
        isRent = rent;
        if (isCardShop)
        {
            cardShopSellGroup.SetActive(!rent);
            cardShopRentGroup.SetActive(rent);
            // Hides the label's whole object, as a shop card has no bids. The auction branch turns
            // it on again, so a slot can be refilled in either look.
            txtCurrentHighestBID.Owner.SetActive(false);
        }
        else
        {
            txtCurrentHighestBID.Owner.SetActive(true);
            auctionSellGroup.SetActive(!rent);
            auctionRentGroup.SetActive(rent);
        }
    }

    /// <summary>
    /// The null price makes the confirmation ask for the card's own CoinHorseCard. The lambda does
    /// not run here but after Yes, and then shows that nothing was bought.
    /// </summary>
    public void OnButtonBuyCardHorse() => OldShop.Confirm(cardHorseDataEntryRef, "Are you sure to buy ?", CurrencyType.FGP, null,
        () => OldShop.Say(OldShop.NotTaken(rent: false)));

    public void OnButtonRentCardHorse() => OldShop.Confirm(cardHorseDataEntryRef, "Are you sure to rent ?", CurrencyType.FGP, null,
        () => OldShop.Say(OldShop.NotTaken(rent: true)));

    /// <summary>
    /// Sale or rent comes from the handler that a button is tied to, not from the slot's isRent, so
    /// wiring a button to the other handler changes what its window asks.
    /// </summary>
    public void OnButtonInfoCardBuyHorse() => OpenInfo(rent: false);

    public void OnButtonInfoCardRentHorse() => OpenInfo(rent: true);

    public void OnButtonBIDSell() => OpenBid(rent: false);

    public void OnButtonBIDRent() => OpenBid(rent: true);

    /// <summary>
    /// The window gets its own copy of the entry, so nothing it does to the entry reaches this
    /// slot.
    /// </summary>
    private void OpenInfo(bool rent) => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.MarketCardShopInfoPopup,
        new MarketCardShopInfoPopupProperties { cardHorseDataEntryRef = cardHorseDataEntryRef with { }, isRent = rent });

    private void OpenBid(bool rent) => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.MarketAuctionBIDSetUp,
        new MarketAuctionBIDSetUpPopupProperties { cardHorseDataEntryRef = cardHorseDataEntryRef with { }, isRent = rent });
}

public sealed class MarketCardShopInfoPopupProperties : WindowProperties
{
    public CardHorseDataEntry cardHorseDataEntryRef = new();
    public bool isRent;
}

public sealed class MarketAuctionBIDSetUpPopupProperties : WindowProperties
{
    public CardHorseDataEntry cardHorseDataEntryRef = new();
    public bool isRent;
}

public sealed class MarkeCardsConfirmPopupCardHorseProperties : WindowProperties
{
    public CardHorseDataEntry cardHorseDataEntryRef = new();
    public string contentConfirm = "";
    /// <summary>
    /// The price that the confirmation shows, counted in currencyType. It is a long because a typed
    /// bid is parsed as one and may be larger than an int card price.
    /// </summary>
    public long coinCardHorse;
    public CurrencyType currencyType;
    /// <summary>
    /// May be null, in which case Yes just closes the window. MarketConfirmPopupCardHorse clears it
    /// before running it, so one properties object gives one run at most.
    /// </summary>
    public Action? callBackYes;
    public Action? callBackNo;

    public MarkeCardsConfirmPopupCardHorseProperties() { }

    /// <param name="useInputValue">Whether the price is <paramref name="inputValue"/> rather than the card's own.</param>
    public MarkeCardsConfirmPopupCardHorseProperties(CardHorseDataEntry cardHorseDataEntryRef, string contentConfirm, Action? callBackYes,
        Action? callBackNo, CurrencyType currencyType, bool useInputValue, long inputValue)
    {
        // The parameter hides the field of the same name, so "this." is needed to reach the field.
        this.cardHorseDataEntryRef = cardHorseDataEntryRef with { };
        this.contentConfirm = contentConfirm;
        this.callBackYes = callBackYes;
        this.callBackNo = callBackNo;
        this.currencyType = currencyType;
        // The flag decides, not the number. With useInputValue an inputValue of 0 is a real price
        // of 0; without it a card at 500 costs 500, whatever inputValue holds.
        coinCardHorse = useInputValue ? inputValue : cardHorseDataEntryRef.CoinHorseCard;
    }

    /// <summary>
    /// For a question with no action behind it: no callbacks, currency NONE and the card's own
    /// price.
    /// </summary>
    public MarkeCardsConfirmPopupCardHorseProperties(CardHorseDataEntry cardHorseDataEntryRef, string contentConfirm)
        : this(cardHorseDataEntryRef, contentConfirm, null, null, CurrencyType.NONE, useInputValue: false, inputValue: 0) { }
}

public sealed class MarketCardHorseSuccessPopupProperties : WindowProperties
{
    public string contentPopup = "";
}

/// <summary>What the older shop's card popups share: the confirmation and the message.</summary>
public static class OldShop
{
    /// <param name="price">The price to pay, or the card's own when none is given.</param>
    public static void Confirm(CardHorseDataEntry entry, string question, CurrencyType currency, long? price, Action? yes) =>
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.MarketComfirmPopupCardHorse,
            new MarkeCardsConfirmPopupCardHorseProperties(entry, question, yes, null, currency, price is not null, price ?? 0));

    /// <summary>
    /// One window serves both prompts and results. "Input your bid price" comes through here, and
    /// so does the text of NotTaken(rent: true): "Cards cannot be rented in this shop." with
    /// "Nothing was rented." on the next line.
    /// </summary>
    public static void Say(string message) => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.MarketCardsShopBuySucess,
        new MarketCardHorseSuccessPopupProperties { contentPopup = message });

    /// <summary>
    /// What a Yes in this shop tells: its cards, items and conversions are its own samples, which the server neither sells
    /// nor knows, so nothing is done and nothing is charged.
    /// </summary>
    public static string NothingDone(string things, string done) => $"{things} cannot be {done} in this shop.\nNothing was {done}.";

    /// <summary>What a card's purchase or rent tells.</summary>
    public static string NotTaken(bool rent) => NothingDone("Cards", rent ? "rented" : "bought");
}

/// <summary>
/// Shows one card's price with a buy or rent button that leads on to the confirmation. The window
/// properties' isRent drives the button's word, the visible panel, the question and the final
/// message, so these have to be changed together.
/// </summary>
public sealed class MarketCardShopInfoPopup : AWindowController<MarketCardShopInfoPopupProperties>
{
    public required Label txtCoinCardHorse;
    public required SceneObject panelSell;
    public required SceneObject panelRent;
    public required Button buyButton;
    /// <summary>The card's name and picture, and the button's word, which names what the confirmation asks.</summary>
    public Label? txtNameCardHorse;
    public Image? imgCard;
    public Label? txtBuy;

    /// <summary>
    /// The question is chosen at the click. The lambda holds the popup and not the flag, so the
    /// message reads isRent again when Yes runs.
    /// </summary>
    public void OnButtonBuy() => OldShop.Confirm(Properties.cardHorseDataEntryRef,
        Properties.isRent ? "Are you sure to rent" : "Are you sure to buy", CurrencyType.FGP, null,
        () => OldShop.Say(OldShop.NotTaken(Properties.isRent)));

    protected override void AddListeners() => buyButton.Clicked.Add(OnButtonBuy);

    protected override void OnPropertiesSet()
    {
        var entry = Properties.cardHorseDataEntryRef;
        txtCoinCardHorse.Text = CurrencyTypes.Price(entry.CoinHorseCard, CurrencyType.FGP);
        // The name, picture and button word are optional: with the label or image missing, the
        // assignment is skipped and the rest of the popup still fills.
        txtNameCardHorse?.Text = entry.NameHorseCard;
        imgCard?.Sprite = entry.SpriteHorseCard;
        txtBuy?.Text = Properties.isRent ? "RENT" : "BUY";
        panelRent.SetActive(Properties.isRent);
        panelSell.SetActive(!Properties.isRent);
    }
}

/// <summary>
/// Bids on a sample card. A buy-out is asked at the card's one price: the sample entries carry no buy-out price of their
/// own.
/// </summary>
public sealed class MarketAuctionBIDSetUpPopup : AWindowController<MarketAuctionBIDSetUpPopupProperties>
{
    public required Label txtCardHorseName;
    public required Label txtCardOwner;
    public required Label txtRentalPeriod;
    public required Label txtCardAuctionEndsIn;
    public required Label txtCardCurrentHighestBID;
    public required TextField iptFEnterYourPrice;
    public required Button closeButton;
    public required Button bidButton;
    public required Button hammerBidButton;

    public void OnButtonClose() => UI_Close();

    public void OnButtonBID()
    {
        // An empty or blank field stops here with a prompt, and no confirmation opens. Other text
        // goes on, even when it is no number.
        if (string.IsNullOrWhiteSpace(iptFEnterYourPrice.Text))
        {
            OldShop.Say("Input your bid price");
            return;
        }

        // A bid below nothing would pay the bidder, so it counts as 0 like any text that is no number.
        var price = long.TryParse(iptFEnterYourPrice.Text, out var typed) ? Math.Max(0, typed) : 0;
        // The price is never null here, so a bid of 0 stays 0 instead of falling back to the
        // card's own price. "250" asks for 250 RGP, while "abc" and "-5" both ask for 0 RGP.
        OldShop.Confirm(Properties.cardHorseDataEntryRef, "Are you sure to bid ?", CurrencyType.RGP, price,
            () => OldShop.Say(OldShop.NothingDone("Bids", "placed")));
    }

    public void OnButtonHammerBID()
    {
        // Read before the confirmation opens, so the message after Yes keeps the mode in which the
        // question was asked.
        var rent = Properties.isRent;
        OldShop.Confirm(Properties.cardHorseDataEntryRef, "Are you sure to hammer bid ?", CurrencyType.RGP, null,
            () => OldShop.Say(OldShop.NotTaken(rent)));
    }

    protected override void AddListeners()
    {
        closeButton.Clicked.Add(OnButtonClose);
        bidButton.Clicked.Add(OnButtonBID);
        hammerBidButton.Clicked.Add(OnButtonHammerBID);
    }

    protected override void OnPropertiesSet()
    {
        var card = Properties.cardHorseDataEntryRef;
        txtCardHorseName.Text = card.NameHorseCard;
        txtCardOwner.Text = card.Owner;
        txtCardAuctionEndsIn.Text = card.AuctionEndsIn;
        txtCardCurrentHighestBID.Text = card.CurrentHighestBID.ToString("#,##0", CultureInfo.CurrentCulture);
        // Set in both directions, so properties for a sale also hide a period label left visible
        // by a rent. The hidden label's text is not touched.
        txtRentalPeriod.Owner.SetActive(Properties.isRent);
        if (Properties.isRent)
            txtRentalPeriod.Text = $"{card.RentalPeriod} Weeks";
    }
}

/// <summary>
/// Asks to buy, rent or bid on a sample card. The cards are the shop's own, which the server does not sell, so Yes takes
/// nothing from any counter and tells what was not done.
/// </summary>
public sealed class MarketConfirmPopupCardHorse : AWindowController<MarkeCardsConfirmPopupCardHorseProperties>
{
    public required Label txtNameCardHorse;
    public required Label txtCoinCardHorse;
    public required Button yesButton;
    public required Button noButton;

    public void OnButtonYesConfirm()
    {
        // The action is moved to a local and cleared from the properties before anything else
        // happens, so a second click finds null and does not run it twice.
        var yes = Properties.callBackYes;
        Properties.callBackYes = null;
        // Closing comes before the action because the action usually opens the message window; in
        // the other order the close would come with that message already up.
        UI_Close();
        yes?.Invoke();
    }

    public void OnButtonNoConfirm() => UI_Close();

    protected override void AddListeners()
    {
        yesButton.Clicked.Add(OnButtonYesConfirm);
        noButton.Clicked.Add(OnButtonNoConfirm);
    }

    protected override void OnPropertiesSet()
    {
        txtNameCardHorse.Text = $"{Properties.contentConfirm}\n{Properties.cardHorseDataEntryRef.NameHorseCard}";
        // Uses the properties' price and not the entry's, since for a typed bid the two differ.
        txtCoinCardHorse.Text = CurrencyTypes.Price(Properties.coinCardHorse, Properties.currencyType);
    }
}

/// <summary>Not enough points for a sample card: offers the point shop.</summary>
public sealed class MarketConfirmLackingPointPopup : AWindowController
{
    public required Button yesButton;
    public required Button noButton;

    public void OnButtonConfirmYes()
    {
        // This popup has to go first, so that the check below sees the window under it. If that is
        // a popup too, such as the confirmation that led here, it is closed as well, but no more
        // than that one. The signal goes last, when both are out of the way.
        UI_Close();
        if (UIManager.Instance.UIFrame.GetCurrentWindow() is { IsPopup: true })
            UIManager.Instance.UIFrame.CloseCurrentWindow();
        Signals.Get<OnGoToPointShopSignal>().Dispatch();
    }

    public void OnButtonConfirmNo() => UI_Close();

    protected override void AddListeners()
    {
        yesButton.Clicked.Add(OnButtonConfirmYes);
        noButton.Clicked.Add(OnButtonConfirmNo);
    }
}

/// <summary>
/// Shows the text that OldShop.Say was given. OK only closes it, so no step follows this window.
/// </summary>
public sealed class MarketCardsShopSuccessPopup : AWindowController<MarketCardHorseSuccessPopupProperties>
{
    public required Label contentText;
    public required Button okButton;

    public void OnButtonConfirmYes() => UI_Close();

    protected override void AddListeners() => okButton.Clicked.Add(OnButtonConfirmYes);

    protected override void OnPropertiesSet() => contentText.Text = Properties.contentPopup;
}
