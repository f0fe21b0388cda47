/*
 * Builds the older shop's nine dialogs, which OlderShopContent registers by method. Each builder
 * creates its labels and buttons, lays them out with Kit.Dialog, and attaches a controller that
 * holds references to them. Labels whose text depends on a card, pack or price are left empty for
 * that reason, while fixed words are written here. Apart from one close button, clicks are not
 * bound here: the buttons are handed to the controllers.
 */
using Morva.Game.Market;
using static Morva.Content.Theme;

namespace Morva.Content.Market;

/// <summary>The older shop's dialogs, in the shop's own fixed words.</summary>
internal static class OlderShopPopups
{
    private const float Width = 720;

    private static Label Title(string text) => Kit.Title().Say(text);

    /// <summary>
    /// Yes comes first in the pair, although the dialogs list No first in their actions. Both are
    /// of type Button, so taking them apart in the wrong order would still compile and would swap
    /// the answers.
    /// </summary>
    private static (Button Yes, Button No) YesNo() =>
        (OlderShopLayouts.Press(ButtonStyle.Primary, "Yes", "YES"), OlderShopLayouts.Press(ButtonStyle.Plain, "No", "NO"));

    private static Button Ok() => OlderShopLayouts.Press(ButtonStyle.Primary, "OK", "OK");

    /// <summary>
    /// Without a text the label starts empty, as in CardConfirm and CardMessage, whose popups hold
    /// it. Lacking passes its fixed sentence instead.
    /// </summary>
    private static Label Line(string? text = null) => Kit.Body().Say(text ?? "").Centered();

    public static SceneObject CardConfirm()
    {
        var question = Line().Named("Question");
        var price = Kit.Title().Tinted(Fgp).Centered().OneLine().Named("Price");
        var (yes, no) = YesNo();
        // The null stands where CardInfo and BidSetUp pass a close button, so this dialog is given
        // only its two answers.
        return Kit.Dialog(Width, Title("CONFIRM"), null, question, price, Kit.Actions(no.Owner, yes.Owner))
            .With(new MarketConfirmPopupCardHorse { txtNameCardHorse = question, txtCoinCardHorse = price, yesButton = yes, noButton = no });
    }

    public static SceneObject CardMessage()
    {
        var message = Line().Named("Message");
        var ok = Ok();
        return Kit.Dialog(Width, Title("MESSAGE"), null, message, Kit.Actions(ok.Owner))
            .With(new MarketCardsShopSuccessPopup { contentText = message, okButton = ok });
    }

    public static SceneObject Lacking()
    {
        var (yes, no) = YesNo();
        return Kit.Dialog(Width, Title("NOT ENOUGH POINTS"), null, Line("You do not have enough points.\nGo to the point shop?"),
                Kit.Actions(no.Owner, yes.Owner))
            .With(new MarketConfirmLackingPointPopup { yesButton = yes, noButton = no });
    }

    /// <summary>
    /// Serves cards for sale and for rent alike. Both chips are built, and the popup holds each as
    /// its own panel, along with the buy button's caption, so that all three can be made to suit
    /// the card.
    /// </summary>
    public static SceneObject CardInfo()
    {
        var close = Kit.CloseButton();
        var price = Kit.Title().Tinted(Fgp).Centered().OneLine().Named("Price");
        var sell = Kit.Chip(color: Positive).Owner.Named("ForSale");
        // The chip is made without a text, so its label is looked up and filled afterwards. If
        // there were no label, ?. would skip this and the chip would stay without its words.
        sell.GetInChildren<Label>()?.Say("FOR SALE");
        var rent = Kit.Chip(color: Wgp).Owner.Named("ForRent");
        rent.GetInChildren<Label>()?.Say("FOR RENT");
        var name = Kit.Heading().OneLine().Named("CardName");
        var picture = Ui.Image(Surfaces.Nothing);
        var buy = OlderShopLayouts.Press(ButtonStyle.Green, "Buy", "BUY");
        var popup = new MarketCardShopInfoPopup
        {
            txtCoinCardHorse = price,
            panelSell = sell,
            panelRent = rent,
            buyButton = buy,
            txtNameCardHorse = name,
            imgCard = picture,
            txtBuy = buy.Owner.GetInChildren<Label>(),
        };
        // Bound here because this popup is not given the close button, unlike the auction dialog,
        // which passes its own to the controller. The popup must exist first, as the handler is
        // one of its methods.
        close.Clicked.Add(popup.UI_Close);
        // Overrides the Centered set above, so that the price lines up on the left under the name
        // and the chips.
        price.Alignment = Anchor.Left;
        var facts = Ui.Column(name, Ui.Row(sell, rent), price).Gap(GapS).Grow();
        return Kit.Dialog(Width, Title("CARD"), close, Ui.Row(OlderShopLayouts.CardPicture(picture), facts).Gap(GapL).Align(Anchor.Center),
                Kit.Actions(buy.Owner))
            .With(popup);
    }

    public static SceneObject BidSetUp()
    {
        var close = Kit.CloseButton();
        var name = Kit.Heading().Centered().OneLine().Named("CardName");
        var owner = Kit.Body().Tinted(Muted).Centered().OneLine().Named("Owner");
        var period = Kit.Body().OneLine().Named("RentalPeriod");
        var ends = Kit.Body().Tinted(Danger).OneLine().Named("EndsIn");
        var highest = Kit.Strong().OneLine().Named("Highest");
        var price = Kit.Field("BidPrice");
        price.Placeholder?.Say("Input your bid price");
        (price.Content, price.CharacterLimit) = (FieldContent.Integer, 9);
        var bid = OlderShopLayouts.Press(ButtonStyle.Primary, "Bid", "BID");
        var hammer = OlderShopLayouts.Press(ButtonStyle.Green, "HammerBid", "HAMMER BID");
        var facts = Kit.Well(
            Fact("Auction ends in", ends), Fact("Current highest bid", highest), PeriodFact(period)).Named("Facts");
        return Kit.Dialog(Width, Title("AUCTION"), close, name, owner, facts, price.Owner, Kit.Actions(hammer.Owner, bid.Owner))
            .CardLiftedOverKeyboard(price)
            .With(new MarketAuctionBIDSetUpPopup
            {
                txtCardHorseName = name,
                txtCardOwner = owner,
                txtRentalPeriod = period,
                txtCardAuctionEndsIn = ends,
                txtCardCurrentHighestBID = highest,
                iptFEnterYourPrice = price,
                closeButton = close,
                bidButton = bid,
                hammerBidButton = hammer,
            });
    }

    /// <summary>
    /// The caption grows to take the spare width, which pushes the value to the row's right end.
    /// </summary>
    private static SceneObject Fact(string text, Label value) =>
        Ui.Row(Kit.Body().Say(text).Tinted(Muted).OneLine().Grow(), value).Gap(GapS).Align(Anchor.Center).Height(48);

    // The rental period's caption sits inside its value, so that a sale card, which hides the value, shows no caption either.
    private static SceneObject PeriodFact(Label period)
    {
        // Right alignment leaves the left end of the label's own box free for the caption. With
        // the same height of 48 it looks like a row made by Fact.
        period.Alignment = Anchor.Right;
        period.Owner.AddChild(Kit.Body().Say("Rental period").Tinted(Muted).OneLine().Owner.At(Anchor.Left));
        return period.Owner.Height(48);
    }

    /// <summary>
    /// The price has no tint of its own here. The controller gets one colour for yen and one for
    /// gold, as the same dialog serves both kinds of price.
    /// </summary>
    public static SceneObject BuyConfirm()
    {
        var name = Kit.Heading().Centered().OneLine().Named("PackName");
        var price = Kit.Title().Centered().OneLine().Named("PackPrice");
        var (yes, no) = YesNo();
        return Kit.Dialog(Width, Title("BUY"), null, name, price, Kit.Actions(no.Owner, yes.Owner))
            .With(new MarketConfirmBuyPopupController
            {
                packNameTxt = name,
                packPriceTxt = price,
                yesButton = yes,
                noButton = no,
                yenPriceColor = Positive,
                goldPriceColor = GoldDeep,
            });
    }

    public static SceneObject NotEnough()
    {
        var title = Kit.Title().Centered().OneLine().Named("Points");
        // The caption is left empty on purpose, since the controller holds the label as
        // goToPointShopTxt. Press puts a label in each button even for an empty text, which is why
        // the ! on the next line holds.
        var go = OlderShopLayouts.Press(ButtonStyle.Primary, "Go", "");
        var goText = go.Owner.GetInChildren<Label>()!;
        var no = OlderShopLayouts.Press(ButtonStyle.Plain, "No", "CLOSE");
        return Kit.Dialog(Width, Title("NOT ENOUGH POINTS"), null, title, Kit.Actions(no.Owner, go.Owner))
            .With(new MarketNotEnoughPointPopupController { titleTxt = title, goToPointShopTxt = goText, goButton = go, noButton = no });
    }

    public static SceneObject Bought()
    {
        var ok = Ok();
        return Kit.Dialog(Width, Title("SUCCEEDED"), null, Ui.Row(Kit.Icon(Icons.Success, 96, Positive)).Align(Anchor.Center),
                Kit.Actions(ok.Owner))
            .With(new MarketBuySuccessedPopupController { okButton = ok });
    }

    /// <summary>
    /// The label named Conversion starts empty and goes to the controller as its titleTxt; the
    /// dialog's own title stays CONVERT.
    /// </summary>
    public static SceneObject ConvertConfirm()
    {
        var title = Kit.Heading().Centered().OneLine().Named("Conversion");
        var (yes, no) = YesNo();
        return Kit.Dialog(Width, Title("CONVERT"), null, title, Kit.Actions(no.Owner, yes.Owner))
            .With(new MarketConfirmConvertPopupController { titleTxt = title, yesButton = yes, noButton = no });
    }
}
