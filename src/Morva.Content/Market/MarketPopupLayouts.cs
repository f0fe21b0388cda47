/*
 * Builds the market's dialogs and the short animation shown when an auction is won. Each dialog
 * method makes its controls, arranges them with Kit.Dialog and ends by attaching a controller that
 * holds references to them; the texts that depend on a listing are left for that controller to
 * fill. Small helpers give the card, the fact lines and the number fields one look, and SaleFacts
 * is shared by the two dialogs in which a seller answers a bid. Dialogs with text fields also pass
 * them to CardLiftedOverKeyboard, so that a soft keyboard does not cover them. HammerMoment sits
 * inside the Hammer dialog and plays each time it is enabled.
 */
using Morva.Game.Market;
using static Morva.Content.Theme;

namespace Morva.Content.Market;

/// <summary>The market's dialogs: bidding, confirming, the listing forms and the seller's answer.</summary>
internal static class MarketPopupLayouts
{
    /// <summary>
    /// The wide size is for dialogs that set the card beside facts or a form, and the narrow one
    /// for those that stack their content in the centre.
    /// </summary>
    private const float Width = 960;
    private const float Narrow = 760;
    private static readonly Vector2 CardSize = new(216, 288);

    /// <summary>
    /// The scale changes the outer size but not the inset of 6. At 1 the card is 216 by 288 with a
    /// picture of 204 by 276; at 0.8 it is 172.8 by 230.4 with a picture of 160.8 by 218.4. The rim
    /// shows from the start, unlike the frame of a list row, so it is not returned.
    /// </summary>
    private static (Image Picture, SceneObject Owner) Card(float scale = 1)
    {
        var picture = Ui.Image(Surfaces.Nothing).PassThrough().Fill(6).Cropped(16);
        var rim = Ui.Image(Sprite.RoundedBox(20), Gold).PassThrough().Fill();
        return (picture, Ui.Box(rim, picture.Owner).Size(CardSize.X * scale, CardSize.Y * scale));
    }

    /// <summary>
    /// The caption grows and so pushes the value to the far edge, which lines up the values of
    /// stacked lines. Without an icon a null goes into the row's list in its place, and the caption
    /// starts at the left.
    /// </summary>
    private static SceneObject Line(string key, SceneObject value, Glyph? icon = null) =>
        Ui.Row([icon is { } glyph ? Kit.Icon(glyph, 32, Muted) : null, Kit.Body(key).Tinted(Muted).OneLine().Grow(), value])
            .Gap(GapS).Align(Anchor.Center).Height(48);

    private static SceneObject Rgp(Label amount) =>
        Ui.Row(Kit.Picture(Emblems.Rgp, 36), amount).Gap(GapS).Align(Anchor.Center);

    /// <summary>
    /// Takes whole numbers only, with the limit for prices unless price is false, which gives the
    /// limit for hours. Both limits live in MarketScreens.
    /// </summary>
    private static TextField Field(string name, string placeholder, bool price = true)
    {
        var field = Kit.Field(name, placeholder);
        (field.Content, field.CharacterLimit) =
            (FieldContent.Integer, price ? MarketScreens.PriceCharacters : MarketScreens.HourCharacters);
        return field;
    }

    // A listing to bid on: its buttons make no click.
    public static SceneObject Bid()
    {
        var close = Kit.CloseButton().Silent();
        var (picture, card) = Card();
        var name = Kit.Heading().OneLine();
        // Goes in as the dialog's title where other dialogs pass a fixed text key, so the
        // controller can write it for each listing. The name above heads the facts beside the card
        // instead.
        var shortName = Kit.Title().OneLine();
        var owner = Kit.Strong().OneLine();
        var ends = Kit.Strong().Tinted(Danger).OneLine().Named("EndsIn");
        var current = Kit.Strong().OneLine();
        var step = Kit.Strong().OneLine();
        var (fgp, rgp, wgp) = (Kit.Strong().OneLine(), Kit.Strong().OneLine(), Kit.Strong().OneLine());
        var wallet = Ui.Row(
            Ui.Row(Kit.Picture(Emblems.Fgp, 32), fgp).Gap(GapXs).Align(Anchor.Center),
            Ui.Row(Kit.Picture(Emblems.Rgp, 32), rgp).Gap(GapXs).Align(Anchor.Center),
            Ui.Row(Kit.Picture(Emblems.Wgp, 32), wgp).Gap(GapXs).Align(Anchor.Center)).Gap(GapL).Named("Wallet");
        var charge = Kit.Caption().OneLine();
        var buyOutPrice = Kit.Heading().OneLine();
        var buyOut = Kit.GreenButton("A_BUY_OUT", Icons.Auction).Named("BuyOut").Silent();
        // Price, charge and button share one panel that the controller receives whole. The selling
        // form marks the hammer price as optional, so the buy-out part has to be able to come and
        // go as one.
        var buyOutPanel = Kit.Well(Ui.Row(Ui.Column(Kit.Caption("A_HAMMER_PRICE").OneLine(), Rgp(buyOutPrice), charge).Gap(GapXs).Grow(),
            buyOut.Owner).Gap(Gap).Align(Anchor.Center)).Named("BuyOutPanel");
        // Set up by hand rather than through Field, but with the same content and the same price
        // limit.
        var price = Kit.Field("BidPrice", "A_ENTER_BID");
        (price.Content, price.CharacterLimit) = (FieldContent.Integer, MarketScreens.PriceCharacters);
        var bid = Kit.PrimaryButton("A_BID", Icons.Auction).Named("PlaceBid").Silent();
        var facts = Ui.Column(
            name,
            Line("A_SELLER", owner, Icons.User),
            Line("A_ENDS_IN", ends, Icons.Clock),
            Line("A_CURRENT_PRICE", Rgp(current)),
            Line("A_MIN_RAISE", Rgp(step)),
            wallet).Gap(GapXs).Grow();
        var dialog = Kit.Dialog(Width, shortName, close,
            Ui.Row(card, facts).Gap(GapXl),
            buyOutPanel,
            Ui.Row(Kit.Picture(Emblems.Rgp, 48), price.Owner.Grow(), bid.Owner).Gap(Gap).Align(Anchor.Center));
        return dialog.CardLiftedOverKeyboard(price).With(new AuctionCardPopupController
        {
            closeButton = close,
            ownerText = owner,
            endTimeText = ends,
            currentPriceText = current,
            stepText = step,
            horseNameText = name,
            shortNameText = shortName,
            fgpText = fgp,
            rgpText = rgp,
            wgpText = wgp,
            buyOutPanel = buyOutPanel,
            serviceChargeText = charge,
            buyOutPriceText = buyOutPrice,
            buyOutButton = buyOut,
            priceInput = price,
            bidButton = bid,
            cardImage = picture,
        });
    }

    /// <summary>
    /// Asks for a yes or no before a deal. The heading is fixed, while the question itself is a
    /// label the controller fills. No close button is passed, so the two buttons are the only ones
    /// in the dialog.
    /// </summary>
    public static SceneObject Confirm()
    {
        var title = Kit.Title().Centered();
        var value = Kit.Display().OneLine();
        // The coin and the request picture are both built visible and both handed over, which
        // leaves it to the popup which of them suits the question.
        var coin = Kit.Picture(Emblems.Rgp, 64).Named("Coin");
        var request = Kit.Picture(Emblems.Disc(Icons.Auction, Positive), 120).Named("Request");
        var buy = Kit.PrimaryButton("POPUP_OK").Named("OK");
        var cancel = Kit.CancelButton();
        var dialog = Kit.Dialog(Narrow, "A_CONFIRM_TITLE", null,
            Ui.Row(request.Owner).Align(Anchor.Center),
            title,
            Ui.Row(coin.Owner, value).Gap(Gap).Align(Anchor.Center),
            Kit.Actions(cancel, buy));
        return dialog.With(new AuctionConfirmPopup
        {
            valueText = value,
            titleText = title,
            BtnBuy = buy,
            cancelButton = cancel,
            coinImage = coin.Owner,
            requestIcon = request.Owner,
        });
    }

    /// <summary>The hammer comes down: the card stands in a burst of gold with the news above it.</summary>
    public static SceneObject Hammer()
    {
        var title = Kit.Display().Tinted(GoldDeep).Centered().OneLine();
        var content = Kit.Body().Centered();
        var name = Kit.Heading().Centered().OneLine();
        var (picture, card) = Card();
        // The circle of 360 is wider than the card and also taller than the stage of 340, so it
        // reaches 10 past the stage at top and bottom even before HammerMoment scales it up.
        var glow = Ui.Image(Sprite.Circle, GoldLight.WithAlpha(0.45f)).PassThrough().Size(360).At(Anchor.Center);
        var hammer = Kit.Icon(Icons.Auction, 88, GoldDeep).At(Anchor.TopRight, -4, -4);
        var ok = Kit.OkButton();
        // Card, glow and hammer are placed by anchors in a box of fixed size, so the animation can
        // turn and scale them without moving the title above or the name below. The card of 216 by
        // 288 has 112 free on either side and 26 above and below.
        var stage = Ui.Box(glow, card.At(Anchor.Center), hammer).Size(440, 340).Named("Stage");
        // The same objects that are placed on the stage are handed to the animation, which needs
        // all three from its first run.
        stage.Add(new HammerMoment { hammer = hammer.Owner, card = card, glow = glow.Owner });
        var dialog = Kit.Dialog(Narrow, "A_CONGRATULATION", null,
            title, Ui.Row(stage).Align(Anchor.Center), name, content, ok);
        return dialog.With(new AuctionHammerSucceededPopup
        {
            titleText = title,
            contentText = content,
            horseNameText = name,
            cardImage = picture,
            okButton = ok,
        });
    }

    /// <summary>
    /// Asks the seller before a listing is withdrawn, with the card at 0.8 of its size so that it
    /// fits the stacked layout.
    /// </summary>
    public static SceneObject CancelListing()
    {
        var title = Kit.Title().Centered();
        var name = Kit.Heading().Centered().OneLine();
        var (picture, card) = Card(0.8f);
        // Mind the names: ok is the button labelled as cancelling the listing and goes to
        // okButton, while cancel only backs out of the dialog. Swapping them would turn the
        // question around.
        var ok = Kit.DangerButton("A_CANCEL_LISTING").Named("OK");
        var cancel = Kit.Button("POPUP_CANCEL").Named("Cancel");
        var dialog = Kit.Dialog(Narrow, "A_CONFIRM_TITLE", null, title, Ui.Row(card).Align(Anchor.Center), name, Kit.Actions(cancel, ok));
        return dialog.With(new AuctionConfirmCancelCardPopup
        {
            titleText = title,
            horseNameText = name,
            cardImage = picture,
            okButton = ok,
            cancelButton = cancel,
        });
    }

    /// <summary>
    /// Holds the form for a new auction and, beside it, the notice for when there is no card to
    /// sell.
    /// </summary>
    public static SceneObject Sell()
    {
        var close = Kit.CloseButton();
        var (picture, card) = Card();
        var name = Kit.Heading().OneLine();
        var breeds = Kit.Strong().OneLine();
        var hours = Field("Hours", "A_HOURS_HINT", price: false);
        var start = Field("StartPrice", "A_PRICE_HINT");
        var step = Field("StepPrice", "A_PRICE_HINT");
        // The hint marks this price as optional, so the controller has to expect an empty field
        // here.
        var hammer = Field("HammerPrice", "A_OPTIONAL");
        var sell = Kit.PrimaryButton("A_SELL", Icons.Auction).Named("ListCard");
        var form = Ui.Column(
            Ui.Row(name.Owner.Grow(), Kit.Icon(Icons.Heart, 28, Dam), breeds).Gap(GapS).Align(Anchor.Center),
            Kit.Fact("A_RUNNING_HOURS", hours.Owner.Width(260), Icons.Clock),
            Kit.Fact("A_START_PRICE", start.Owner.Width(260), Icons.Auction),
            Kit.Fact("A_PRICE_STEP", step.Owner.Width(260), Icons.Plus),
            Kit.Fact("A_HAMMER_PRICE", hammer.Owner.Width(260), Icons.Trophy)).Gap(GapS).Grow();
        var listing = Ui.Column(Ui.Row(card, form).Gap(GapXl), Kit.Caption("A_SELL_NOTE"), sell.Owner).Gap(Gap).Named("Listing");
        // The form and this notice are both added to the dialog and neither is hidden, so the
        // controller must leave just one of them showing.
        var noCard = Kit.Empty(Icons.Auction, "A_SELL_NO_CARD", "A_SELL_NO_CARD_HINT");
        var dialog = Kit.Dialog(Width, "A_SELL_TITLE", close, listing, noCard);
        // All four fields are listed so that the card rises whichever one is being typed in; a new
        // field has to be added here as well. The start price goes in as m_inputBidPrice and the
        // step as m_PriceSteps.
        return dialog.CardLiftedOverKeyboard(hours, start, step, hammer).With(new AuctionSellPopupController
        {
            listingPanel = listing,
            noCardPanel = noCard,
            m_inputAdventiseTime = hours,
            m_inputHammerPrice = hammer,
            m_inputBidPrice = start,
            m_PriceSteps = step,
            horseNameText = name,
            breedingText = breeds,
            cardImage = picture,
            closeButton = close,
            sellButton = sell,
            m_rgb = Emblems.Rgp,
        });
    }

    /// <summary>
    /// The rental form asks for one price and the hours, and shows how many rentals the card has
    /// left. It has no notice for a missing card, so it is laid out for a card that is already
    /// known.
    /// </summary>
    public static SceneObject Rental()
    {
        var close = Kit.CloseButton();
        var (picture, card) = Card();
        var name = Kit.Heading().OneLine();
        var breeds = Kit.Strong().OneLine();
        var remaining = Kit.Strong().OneLine();
        var price = Field("RentPrice", "A_PRICE_HINT");
        var hours = Field("Hours", "A_HOURS_HINT", price: false);
        var offer = Kit.PrimaryButton("A_FOR_RENT", Icons.Clock).Named("OfferRent");
        var form = Ui.Column(
            Ui.Row(name.Owner.Grow(), Kit.Icon(Icons.Heart, 28, Dam), breeds).Gap(GapS).Align(Anchor.Center),
            Line("A_RENTALS_LEFT", remaining),
            Kit.Fact("A_RENT_PRICE", price.Owner.Width(260), Icons.Auction),
            Kit.Fact("A_RUNNING_HOURS", hours.Owner.Width(260), Icons.Clock)).Gap(GapS).Grow();
        var dialog = Kit.Dialog(Width, "A_RENT_TITLE", close, Ui.Row(card, form).Gap(GapXl), Kit.Caption("A_RENT_NOTE"), offer);
        return dialog.CardLiftedOverKeyboard(price, hours).With(new AuctionRentalPopupController
        {
            m_inputPrice = price,
            m_inputAdvertiseTime = hours,
            horseNameText = name,
            breedingText = breeds,
            remainingText = remaining,
            cardImage = picture,
            closeButton = close,
            forRentButton = offer,
            m_rgb = Emblems.Rgp,
        });
    }

    /// <summary>
    /// Makes the facts for a seller who is answering the highest bid, with the bid and what the
    /// seller receives as separate labels. Each call builds new controls, so the two dialogs that
    /// use it hold their own message fields. The loose parts are returned for the controllers, the
    /// finished column for the layout.
    /// </summary>
    private static (Label Bidder, Label Price, Label Payout, TextField Message, SceneObject Facts) SaleFacts()
    {
        var bidder = Kit.Strong().Plain().OneLine();
        var price = Kit.Strong().OneLine();
        var payout = Kit.Heading().Tinted(Positive).OneLine();
        var message = Kit.Field("MessageToWinner", "A_MESSAGE_HINT");
        // The message is free text, so unlike the price fields it gets no integer content, only a
        // limit of 100 characters.
        message.CharacterLimit = 100;
        var facts = Ui.Column(
            Line("A_HIGHEST_BIDDER", bidder, Icons.Trophy),
            Line("A_HIGHEST_BID", Rgp(price)),
            Line("A_YOU_GET", Rgp(payout)),
            Kit.Caption("A_MESSAGE_TO_WINNER").OneLine(),
            message.Owner).Gap(GapXs).Grow();
        return (bidder, price, payout, message, facts);
    }

    // The seller's own listing: its buttons make no click.
    public static SceneObject OwnConfirm()
    {
        var close = Kit.CloseButton().Silent();
        var (picture, card) = Card();
        var name = Kit.Heading().OneLine();
        var (bidder, price, payout, message, facts) = SaleFacts();
        var confirm = Kit.PrimaryButton("A_CONFIRM_SALE", Icons.Check).Named("ConfirmSale").Silent();
        // Declining is an answer to the bid and goes to cancelAuctionButton; the close button is a
        // separate control, so leaving the dialog and refusing the sale stay two different things.
        var cancel = Kit.DangerButton("A_DECLINE_SALE").Named("DeclineSale").Silent();
        var dialog = Kit.Dialog(Width, "A_CONFIRM_SALE_TITLE", close,
            Ui.Row(card, Ui.Column(name, facts).Gap(GapS).Grow()).Gap(GapXl), Kit.Actions(cancel, confirm));
        return dialog.CardLiftedOverKeyboard(message).With(new AuctionComfirmCardController
        {
            highestBidderText = bidder,
            highestPriceText = price,
            horseNameText = name,
            payoutText = payout,
            cardImage = picture,
            messageInput = message,
            cancelAuctionButton = cancel,
            confirmButton = confirm,
            closeButton = close,
        });
    }

    /// <summary>
    /// Differs from OwnConfirm in showing the service charge under the facts and in keeping the
    /// buttons' click. The decline button goes in as cancelButton here, and the card's name as
    /// cardNameText.
    /// </summary>
    public static SceneObject MailboxConfirm()
    {
        var close = Kit.CloseButton();
        var (picture, card) = Card();
        var name = Kit.Heading().OneLine();
        var charge = Kit.Caption().OneLine();
        var (bidder, price, payout, message, facts) = SaleFacts();
        var confirm = Kit.PrimaryButton("A_CONFIRM_SALE", Icons.Check).Named("ConfirmSale");
        var cancel = Kit.DangerButton("A_DECLINE_SALE").Named("DeclineSale");
        var dialog = Kit.Dialog(Width, "A_CONFIRM_SALE_TITLE", close,
            Ui.Row(card, Ui.Column(name, facts, charge).Gap(GapS).Grow()).Gap(GapXl), Kit.Actions(cancel, confirm));
        return dialog.CardLiftedOverKeyboard(message).With(new MailboxAuctionConfirmCardController
        {
            highestBidderText = bidder,
            highestPriceText = price,
            payoutText = payout,
            cardNameText = name,
            serviceChargeText = charge,
            cardImage = picture,
            messageInput = message,
            cancelButton = cancel,
            confirmButton = confirm,
            closeButton = close,
        });
    }

    /// <summary>
    /// Shows the buyer how the auction ended, with the winning bid and the seller's message. The
    /// message is a label and not a field, so there is nothing to lift over a keyboard.
    /// </summary>
    public static SceneObject BuyerResult()
    {
        var close = Kit.CloseButton();
        var (picture, card) = Card();
        var name = Kit.Heading().OneLine();
        var content = Kit.Body();
        var price = Kit.Strong().OneLine();
        var message = Kit.Body().Named("SellerMessage");
        var share = Kit.Button("SHARE_BUTTON", Icons.Share).Named("Share");
        // Handed over as confirmButton, although it is a plain OK: the buyer has nothing to accept
        // or refuse here.
        var ok = Kit.OkButton();
        var facts = Ui.Column(name, content, Line("A_WINNING_BID", Rgp(price)), Kit.Caption("A_SELLER_MESSAGE").OneLine(),
            Kit.Well(message)).Gap(GapS).Grow();
        var dialog = Kit.Dialog(Width, "A_RESULT_TITLE", close, Ui.Row(card, facts).Gap(GapXl), Kit.Actions(share, ok));
        return dialog.With(new AuctionOwnerWindowConfirmController
        {
            priceText = price,
            ownerMessageText = message,
            cardNameText = name,
            contentText = content,
            cardImage = picture,
            confirmButton = ok,
            closeButton = close,
            shareButton = share,
        });
    }
}

/// <summary>The hammer comes down on the card: it swings, strikes, and the card jumps forward out of a burst of light.</summary>
internal sealed class HammerMoment : Component
{
    /// <summary>
    /// Angles around the z axis. The strike turns the hammer from 55 to -25, a swing of 80 degrees,
    /// before it comes to rest at 0.
    /// </summary>
    private const float RaisedDegrees = 55;
    private const float StruckDegrees = -25;

    /// <summary>
    /// The three objects are marked required, so the compiler demands them wherever a HammerMoment
    /// is created; OnEnable uses them without a null check.
    /// </summary>
    public required SceneObject hammer;
    public required SceneObject card;
    public required SceneObject glow;

    /// <summary>
    /// Runs whenever the component is enabled, so a dialog that is shown again plays the moment
    /// from the start.
    /// </summary>
    protected override void OnEnable()
    {
        // Stops a run that is still going before the poses are reset, or the old and new tweens
        // would pull at the same objects. It finds that run because the sequence below names this
        // component as its target.
        Tween.KillAll(this);
        // A finished run leaves the hammer at 0 degrees, the card at full size and the glow at
        // 1.1, so the starting poses have to be set again each time.
        hammer.Turned(0, 0, RaisedDegrees);
        card.Scaled(0.86f);
        glow.Scaled(0.3f);
        // The hammer waits 0.15 seconds and swings for 0.26, so it lands at 0.41. Card, shake and
        // glow start together at that moment, and the glow, the longest at 0.55, ends at 0.96;
        // then the hammer swings back for 0.35 and all is still at 1.31. InBack draws the hammer
        // back a little before the blow, and OutBack lets the card overshoot its size. Unscaled
        // time keeps it moving even when game time is slowed or stopped.
        Tween.Sequence()
            .AppendInterval(0.15f)
            .Append(hammer.TweenRotate(new Vector3(0, 0, StruckDegrees), 0.26f).SetEase(Ease.InBack))
            .Append(card.TweenScale(1f, 0.4f).SetEase(Ease.OutBack))
            .Join(glow.TweenScale(1.1f, 0.55f).SetEase(Ease.OutCubic))
            .Join(card.TweenShake(new Vector3(8, 8, 0), 0.25f))
            .Append(hammer.TweenRotate(Vector3.Zero, 0.35f).SetEase(Ease.OutQuad))
            .Unscaled()
            .SetTarget(this);
    }
}
