/*
 * Runs each way of bidding, buying or renting in the older shop through the same two popups and
 * checks the price asked, the player's balance and the closing message. The constructor registers
 * the confirmation and message popups with the UI frame, hidden, so that the shop code can open
 * them by screen id. Each case in Asks starts one action on a freshly built popup or slot. The
 * theory then presses Yes and reads the outcome from the two registered instances.
 */
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Market;

/// <summary>The older shop's card confirmation: what it asks, and that its Yes takes nothing and says nothing was done.</summary>
public sealed class OlderCardBidTests : IDisposable
{
    private readonly NetRig _rig = new();
    private readonly MarketConfirmPopupCardHorse _confirm = new()
    {
        txtNameCardHorse = new Label(),
        txtCoinCardHorse = new Label(),
        yesButton = new Button(),
        noButton = new Button(),
    };

    private readonly MarketCardsShopSuccessPopup _message = new() { contentText = new Label(), okButton = new Button() };

    public OlderCardBidTests()
    {
        // Each popup is registered under its enum name and then hidden, so finding the message
        // active at the end proves that the shop opened it.
        _confirm.Properties.IsPopup = true;
        UIManager.Instance.UIFrame.RegisterScreen(nameof(ScreenIds.MarketComfirmPopupCardHorse), _confirm, _confirm.Owner);
        _confirm.Owner.SetActive(false);
        _message.Properties.IsPopup = true;
        UIManager.Instance.UIFrame.RegisterScreen(nameof(ScreenIds.MarketCardsShopBuySucess), _message, _message.Owner);
        _message.Owner.SetActive(false);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The card costs 900, which the buy-out cases expect as the price asked. The rent flag decides
    /// whether the message speaks of buying or of renting.
    /// </summary>
    private static MarketAuctionBIDSetUpPopup BidSetUp(bool rent) => new()
    {
        txtCardHorseName = new(),
        txtCardOwner = new(),
        txtRentalPeriod = new(),
        txtCardAuctionEndsIn = new(),
        txtCardCurrentHighestBID = new(),
        iptFEnterYourPrice = Ui.TextField(Ui.Label()),
        closeButton = new(),
        bidButton = new(),
        hammerBidButton = new(),
        Properties = new MarketAuctionBIDSetUpPopupProperties { cardHorseDataEntryRef = new() { CoinHorseCard = 900 }, isRent = rent },
    };

    private static CardSlotElementHandle Slot() => new()
    {
        imgCard = new(),
        txtNameCard = new(),
        txtAuctionEndsIn = new(),
        txtOwner = new(),
        txtCurrentHighestBID = new(),
        txtRentalPeriod = new(),
        txtCoin = new(),
        cardShopSellGroup = new(),
        cardShopRentGroup = new(),
        auctionSellGroup = new(),
        auctionRentGroup = new(),
        cardHorseDataEntryRef = new() { CoinHorseCard = 900 },
    };

    private const string NoBid = "Bids cannot be placed in this shop.\nNothing was placed.";
    private const string NotBought = "Cards cannot be bought in this shop.\nNothing was bought.";
    private const string NotRented = "Cards cannot be rented in this shop.\nNothing was rented.";

    /// <summary>
    /// Each action is a lambda, so its popup or slot is built only when the test calls it, after
    /// the constructor has registered the screens. A typed bid is asked as it stands, 250 for
    /// "250", while text that is no number and a negative number both come out as 0. The other
    /// cases ask the card's own 900.
    /// </summary>
    public static TheoryData<string, Action, long, string> Asks => new()
    {
        { "bid 250", () => Bid("250"), 250, NoBid },
        { "bid of no number", () => Bid("bid"), 0, NoBid },
        { "bid below nothing", () => Bid("-100"), 0, NoBid },
        { "buy-out", () => BidSetUp(rent: false).OnButtonHammerBID(), 900, NotBought },
        { "rent buy-out", () => BidSetUp(rent: true).OnButtonHammerBID(), 900, NotRented },
        { "slot buy", () => Slot().OnButtonBuyCardHorse(), 900, NotBought },
        { "slot rent", () => Slot().OnButtonRentCardHorse(), 900, NotRented },
    };

    private static void Bid(string typed)
    {
        // The text has to be in the field before the button's handler runs, because the price
        // asked comes from what was typed.
        var bid = BidSetUp(rent: false);
        bid.iptFEnterYourPrice.Text = typed;
        bid.OnButtonBID();
    }

    [Theory]
    [MemberData(nameof(Asks))]
    public void Yes_asks_its_price_takes_nothing_from_the_counter_and_says_what_was_not_done(string what, Action ask, long price, string told)
    {
        var player = PlayerManager.Instance.GetLocalPlayer();
        // 1000 would cover each price asked, so an unchanged balance shows that nothing was taken,
        // not that the player could not pay.
        player.SetNumberHardCurrency(1000);

        ask();
        // The confirmation has to finish opening before its properties hold the price of this
        // request.
        _rig.Settle();
        Assert.Equal(price, _confirm.Properties.coinCardHorse);
        _confirm.OnButtonYesConfirm();
        _rig.Settle();

        // The case's name serves as the failure message, telling which of the actions did not
        // reach the popup.
        Assert.True(_message.Owner.ActiveSelf, what);
        Assert.Equal((1000L, told), (player.GetNumberHardCurrency(), _message.contentText.Text));
    }
}
