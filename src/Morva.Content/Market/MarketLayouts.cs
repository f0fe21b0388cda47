/*
 * Builds the market screen and the four kinds of row for its lists. Window puts together two
 * panels of one shape, the public lists and the player's own cards: ListArea makes the filters and
 * the list, Body frames them, and a controller for each panel receives the finished controls. No
 * row is built along with the screen; the controllers get the row methods as delegates, together
 * with the column that holds the rows. Each row method makes fresh controls, lays them out through
 * Row and attaches a handle that refers to them.
 */
using Morva.Content.Breeding;
using Morva.Content.Gacha;
using Morva.Content.Scenery;
using Morva.Game.Gacha;
using Morva.Game.Market;
using static Morva.Content.Theme;

namespace Morva.Content.Market;

/// <summary>The market at the grandstand: the public lists and the player's own cards, side by side with the filters.</summary>
internal static class MarketLayouts
{
    /// <summary>
    /// A card is 144 high, so a row of 176 leaves 32 to share, 16 above and 16 below. Raise this
    /// together with the card's height, or the card runs out of room.
    /// </summary>
    public const float RowHeight = 176;
    /// <summary>
    /// The shape is 3 to 4, the same as the dialogs' card, which at 216 by 288 is twice this size.
    /// </summary>
    private static readonly Vector2 CardSize = new(108, 144);
    /// <summary>
    /// Body uses this both as the width of the filter column and in the left inset of the list, so
    /// the two move together when it changes.
    /// </summary>
    private const float SideWidth = 380;
    private const float ActionWidth = 300;

    public static SceneObject Scene() =>
        new("Auction", new AuctionManager(), GrandstandBackdrop.Build(), GrandstandBackdrop.Camera());

    /// <summary>
    /// The parts are built first and the controller last, because its initializer needs references
    /// to controls that already exist. The controller sits on the screen itself, outside the two
    /// panels it is given, so hiding either panel does not hide the object it lives on.
    /// </summary>
    public static SceneObject Window()
    {
        var sale = Kit.Segment("A_TAB_AUCTION", Icons.Auction);
        var rent = Kit.Segment("A_TAB_RENT", Icons.Tag);
        var tabs = Kit.Segments(sale, rent);
        var yourCardsButton = Kit.Button("A_YOUR_CARDS", Icons.Cards).Named("YourCards");
        var (fgp, rgp, wgp, balances) = Balances();
        var header = Kit.Header("A_MARKET_TITLE", Kit.LeaveButton(), tabs.Owner, yourCardsButton.Owner);

        var lists = ListArea("A_NO_OFFERS", "A_NO_OFFERS_HINT");
        // Built once and given to both controllers, so the public lists and the player's own cards
        // use the same detail view.
        var detail = CardDetailLayout.Build();
        var own = YourCards(detail);
        // The balances have to join the side column before or after Body without being lost, and
        // they go in here as its last child, below the search button. The player's own panel gets
        // none.
        lists.Side.AddChild(balances);
        var publicLists = Body(lists.Side, lists.Area).Named("PublicLists");

        // Both panels get the same rectangle from Body and would lie over each other, so the
        // player's own cards start hidden and the public lists are what the screen opens with.
        return Kit.Screen("Market", publicLists, own.Owner.Hidden(), header, Shell.Bars.Top().Owner, detail.Owner)
            .With(new AuctionWindowController
            {
                saleTab = sale,
                rentTab = rent,
                cardFilter = lists.Filter,
                genderDropdown = lists.Gender,
                minPriceInput = lists.Min,
                maxPriceInput = lists.Max,
                searchButton = lists.Search,
                countText = lists.Count,
                fgpText = fgp,
                rgpText = rgp,
                wgpText = wgp,
                scroll = lists.Scroll,
                rowHolder = lists.Rows,
                emptyList = lists.Empty,
                saleRow = SaleRow,
                rentRow = RentRow,
                cardInfo = detail,
                m_btnYourCard = yourCardsButton,
                m_btnListCard = own.Back,
                publicLists = publicLists,
                yourCards = own.Owner,
            });
    }

    /// <summary>
    /// Builds the second panel with tabs, filters and a list of its own, and puts its controller on
    /// the panel itself. The back button is returned beside the panel because two controllers hold
    /// it, this one and the window's, both as m_btnListCard.
    /// </summary>
    private static (Button Back, SceneObject Owner) YourCards(BreedingCardInfo detail)
    {
        var sale = Kit.Segment("A_TAB_YOUR_AUCTION", Icons.Auction);
        var rent = Kit.Segment("A_TAB_YOUR_RENT", Icons.Tag);
        var tabs = Kit.Segments(sale, rent);
        var back = Kit.Button("A_BACK_TO_MARKET", Icons.Back).Named("BackToMarket");
        var lists = ListArea("A_NO_OWN_CARDS", "A_NO_OWN_CARDS_HINT");
        var title = Ui.Row(Kit.Section("A_YOUR_CARDS", Icons.Cards).Grow(), tabs.Owner, back.Owner).Gap(Gap).Align(Anchor.Center);
        // Body looks for text fields in the side column when it is called, so the column must
        // already hold its price fields, as it does once ListArea returns.
        var owner = Body(lists.Side, Ui.Column(title, lists.Area.Grow()).Gap(Gap)).Named("YourCardsPanel");
        owner.Add(new YourCardController
        {
            m_btnYourCardForSell = sale,
            m_btnYourCardForRent = rent,
            m_btnListCard = back,
            cardFilter = lists.Filter,
            genderDropdown = lists.Gender,
            minPriceInput = lists.Min,
            maxPriceInput = lists.Max,
            searchButton = lists.Search,
            countText = lists.Count,
            scroll = lists.Scroll,
            rowHolder = lists.Rows,
            emptyList = lists.Empty,
            saleRow = OwnSaleRow,
            rentRow = OwnRentRow,
            cardInfo = detail,
        });
        return (back, owner);
    }

    // The filters rest in a layer of their own over the whole card, which rises with them over a soft keyboard.
    private static SceneObject Body(SceneObject side, SceneObject area) => Ui.Box(
            Ui.Box(side.Width(SideWidth).At(Anchor.TopLeft, GapL, GapL)).Fill().Named("Filters")
                .LiftedOverKeyboard(side.GetAllInChildren<TextField>(includeInactive: true)),
            area.Fill(SideWidth + 2 * GapL, GapL, GapL, GapL))
        .Background(Surfaces.Card).Fill(Margin, BelowTopBar + 104, Margin, Margin);

    /// <summary>
    /// Carries the parts of one list area back to the caller. The controls go on to a controller,
    /// while Side and Area stay loose until Body places them. Gender is typed as Control because it
    /// may be a dropdown's handle or a button.
    /// </summary>
    private sealed record Lists(
        DropdownCardCollectionFilterHandler Filter, Control Gender, TextField Min, TextField Max, Button Search, Label Count,
        ScrollView Scroll, SceneObject Rows, SceneObject Empty, SceneObject Side, SceneObject Area);

    /// <summary>
    /// Each call makes a new set of filters, price fields and rows, so the public panel and the
    /// player's own panel do not share what is typed or chosen. The two keys give the texts for an
    /// empty list.
    /// </summary>
    private static Lists ListArea(string emptyKey, string hintKey)
    {
        var (filter, _, search) = ItemBoxLayouts.CardFilters();
        // The shared card filters come with more than the market uses, so age and reality are
        // switched off. The null checks skip a dropdown that the filter does not have.
        filter.dropdown_AgeFilter?.Owner.SetActive(false);
        filter.dropdown_RealityFilter?.Owner.SetActive(false);
        var min = PriceField("MinPrice", "A_MIN_PRICE");
        var max = PriceField("MaxPrice", "A_MAX_PRICE");
        var prices = Ui.Column(Kit.Caption("A_PRICE_RANGE").OneLine(), Ui.Row(min.Owner.Grow(), Kit.Body("A_TO").OneLine(), max.Owner.Grow())
            .Gap(GapS).Align(Anchor.Center)).Gap(GapXs);
        // The search control that comes with the filters is switched off. The button made next,
        // placed under the price fields, is the one returned as Search.
        search.Owner.SetActive(false);
        var find = Kit.GreenButton("FILTER_SEARCH", Icons.Search).Named("Search");
        var side = Ui.Column(filter.Owner, prices, find.Owner).Gap(Gap);

        var rows = Ui.Column().Gap(GapS).Named("Rows");
        // The column inside the scroll is returned as well as the scroll, since new rows belong in
        // the column and not in the scroll around it.
        var scroll = Kit.Scroll(rows.Pad(GapXs));
        // Shares its box with the scroll and starts hidden, so a list that has not been filled yet
        // does not claim to be empty.
        var empty = Kit.Empty(Icons.Auction, emptyKey, hintKey).At(Anchor.Center).Hidden().Named("EmptyList");
        // The count is the bare number of matching cards, so a caption of its own says what it counts.
        var count = Kit.Strong().OneLine().Named("Count");
        var counted = Ui.Row(Kit.Caption("A_MATCHING_CARDS").OneLine(), count).Gap(GapS).Align(Anchor.Center);
        var area = Ui.Column(counted, Ui.Box(scroll.Owner.Fill(), empty).Grow()).Gap(GapS);
        // When the filter has no gender dropdown, or the dropdown has no handle, the search button
        // takes its place, so whoever receives Gender need not test for null. The cast gives both
        // sides of the choice the common type Control.
        var gender = (Control?)filter.dropdown_GendeFilter?.dropdownHandle ?? find;
        return new Lists(filter, gender, min, max, find, count, scroll, rows, empty, side, area);
    }

    /// <summary>
    /// Takes whole numbers only. The length limit comes from MarketScreens and is the one the
    /// dialogs' price fields use, so a change there reaches the filters too.
    /// </summary>
    private static TextField PriceField(string name, string placeholder)
    {
        var field = Kit.Field(name, placeholder);
        (field.Content, field.CharacterLimit) = (FieldContent.Integer, MarketScreens.PriceCharacters);
        return field;
    }

    /// <summary>
    /// The labels are returned apart from the panel, since the controller needs the amounts while
    /// Window decides where the panel goes.
    /// </summary>
    private static (Label Fgp, Label Rgp, Label Wgp, SceneObject Owner) Balances()
    {
        var (fgp, rgp, wgp) = (Coin(Emblems.Fgp, "Fgp"), Coin(Emblems.Rgp, "Rgp"), Coin(Emblems.Wgp, "Wgp"));
        var owner = Kit.Well(Kit.Caption("A_YOUR_POINTS").OneLine(), fgp.Owner, rgp.Owner, wgp.Owner).Named("Balances");
        return (fgp.Label, rgp.Label, wgp.Label, owner);
    }

    private static CoinAmount Coin(Sprite coin, string name)
    {
        var amount = Kit.Amount(coin, BodySize);
        amount.Owner.Named(name);
        return amount;
    }

    /// <summary>A row's card: its picture behind a gold rim that shows once the picture is in.</summary>
    private static (Image Picture, SceneObject Frame, SceneObject Owner) Card()
    {
        // An inset of 4 on each side makes the picture 100 by 136 inside the card's 108 by 144,
        // and the band of 4 left around it is where the frame shows. The corner cropping of 12
        // follows the frame's rounding of 14, so change the two together.
        var picture = Ui.Image(Surfaces.Nothing).PassThrough().Fill(4).Cropped(12);
        var frame = Ui.Image(Sprite.RoundedBox(14), Gold).PassThrough().Fill().Hidden().Named("Frame");
        return (picture, frame, Ui.Box(frame, picture.Owner).Size(CardSize.X, CardSize.Y));
    }

    /// <summary>
    /// The common shell of all four rows. The card keeps its size, the actions are held to a fixed
    /// width so that buttons line up from row to row, and the middle takes what is left. Since
    /// KeptPicture is added here, a part that changes by itself needs DrawnLive, as EndsIn has.
    /// </summary>
    private static SceneObject Row(string name, SceneObject card, SceneObject middle, SceneObject actions) =>
        Ui.Row(card, middle.Align(Anchor.Left).Grow(), actions.Width(ActionWidth)).Gap(GapL).Pad(Gap, GapS).Align(Anchor.Center)
            .Height(RowHeight).Background(Surfaces.Tile).Named(name).With(new KeptPicture());

    // The countdown ticks every second while the rest of its row keeps still, so it is drawn over the row's picture.
    private static Label EndsIn()
    {
        var ends = Kit.Caption().Bold().OneLine().Named("EndsIn");
        ends.Owner.Add(new DrawnLive());
        return ends;
    }

    /// <summary>
    /// Joins an icon and its value in one object, so hiding the returned row takes the icon away
    /// with the text. Without a colour the icon is Muted.
    /// </summary>
    private static SceneObject Fact(Glyph icon, Label value, Color? color = null) =>
        Ui.Row(Kit.Icon(icon, 28, color ?? Muted), value).Gap(GapXs).Align(Anchor.Center);

    /// <summary>
    /// Makes one row of the public auction list. The bidder and the bid count are handed to the
    /// handle twice, as a label to write and as a panel that includes the icon.
    /// </summary>
    public static SceneObject SaleRow()
    {
        var (picture, frame, card) = Card();
        var name = Kit.Heading().OneLine();
        var owner = Kit.Caption().OneLine();
        var price = Kit.Strong().OneLine();
        var bidder = Kit.Body().Plain().OneLine();
        var bids = Kit.Body().OneLine();
        var breeds = Kit.Body().OneLine();
        var ends = EndsIn();
        var bidderPanel = Fact(Icons.Trophy, bidder).Named("Bidder");
        var bidsPanel = Fact(Icons.Flag, bids).Named("Bids");
        var middle = Ui.Column(
            Ui.Row(name, Fact(Icons.Heart, breeds, Dam)).Gap(Gap).Align(Anchor.Center),
            owner,
            Ui.Row(Kit.Picture(Emblems.Rgp, 32), price, bidderPanel, bidsPanel).Gap(Gap).Align(Anchor.Center),
            Fact(Icons.Clock, ends)).Gap(GapXs);
        var info = Kit.IconButton("Info", Icons.Info, ButtonStyle.Plain, Target);
        var bid = Kit.PrimaryButton("A_BID", Icons.Auction).Named("Bid");
        // The handle refers to the text inside the bid button, so it is looked up once here. The
        // lookup counts on the button holding a Label; the exclamation mark only quiets the
        // compiler and does not check it.
        var bidLabel = bid.Owner.GetInChildren<Label>()!;
        var sell = Kit.Button("A_SELL", Icons.Tag).Named("SellForm");
        var actions = Ui.Row(Ui.Column(bid.Owner, sell.Owner).Gap(GapXs).Grow(), info.Owner).Gap(GapS).Align(Anchor.Center);
        return Row("SaleRow", card, middle, actions).With(new AuctionItemUIHandle
        {
            cardImage = picture,
            cardFrame = frame,
            horseNameText = name,
            ownerText = owner,
            endTimeText = ends,
            highestPriceText = price,
            highestBidderText = bidder,
            bidCountText = bids,
            bidderPanel = bidderPanel,
            bidCountPanel = bidsPanel,
            breedingText = breeds,
            infoButton = info,
            bidButton = bid,
            bidLabel = bidLabel,
            sellButton = sell,
            beforeBiddColor = Ink,
            afterBiddColor = Positive,
        });
    }

    /// <summary>
    /// Follows SaleRow without the bidding: a rental has one price, so there is no bidder, bid
    /// count or selling button, and the price label goes to the handle as rentPriceText.
    /// </summary>
    public static SceneObject RentRow()
    {
        var (picture, frame, card) = Card();
        var name = Kit.Heading().OneLine();
        var owner = Kit.Caption().OneLine();
        var price = Kit.Strong().OneLine();
        var ends = EndsIn();
        var middle = Ui.Column(name, owner, Ui.Row(Kit.Picture(Emblems.Rgp, 32), price).Gap(GapS).Align(Anchor.Center),
            Fact(Icons.Clock, ends)).Gap(GapXs);
        var info = Kit.IconButton("Info", Icons.Info, ButtonStyle.Plain, Target);
        var rent = Kit.PrimaryButton("A_RENT_BUTTON", Icons.Tag).Named("Rent");
        return Row("RentRow", card, middle, Ui.Row(rent.Owner.Grow(), info.Owner).Gap(GapS).Align(Anchor.Center)).With(new AuctionItemRentUIHandle
        {
            cardImage = picture,
            cardFrame = frame,
            horseNameText = name,
            ownerText = owner,
            endTimeText = ends,
            rentPriceText = price,
            infoButton = info,
            rentButton = rent,
        });
    }

    /// <summary>
    /// Builds the parts for the different states of the player's card at once: the listed details,
    /// the ready caption and the three buttons. Nothing is hidden here, so the row shows them all
    /// together until the handle is told which state the card is in.
    /// </summary>
    public static SceneObject OwnSaleRow()
    {
        var (picture, frame, card) = Card();
        var name = Kit.Heading().OneLine();
        var status = Kit.Chip(null, Positive).Named("Status");
        var ends = EndsIn();
        var bidder = Kit.Body().Plain().OneLine();
        var price = Kit.Strong().OneLine();
        var bids = Kit.Body().OneLine();
        var breeds = Kit.Body().OneLine();
        var bidderPanel = Fact(Icons.Trophy, bidder).Named("Bidder");
        var bidsPanel = Fact(Icons.Flag, bids).Named("Bids");
        // The handle gets this panel besides the label, so the clock icon can go away together
        // with the time. In OwnRentRow it gets only the label.
        var endsPanel = Fact(Icons.Clock, ends).Named("EndsInPanel");
        // Status, time, price and bids are grouped so that they can be switched as one against the
        // ready caption. The name and breeding count stay outside and show in either state.
        var top = Ui.Column(
            Ui.Row(status.Owner, endsPanel).Gap(Gap).Align(Anchor.Center),
            Ui.Row(Kit.Picture(Emblems.Rgp, 32), price, bidderPanel, bidsPanel).Gap(Gap).Align(Anchor.Center)).Gap(GapXs)
            .Align(Anchor.Left).Named("Listed");
        var ready = Kit.Caption("A_READY_FOR_AUCTION").Named("Ready");
        var middle = Ui.Column(Ui.Row(name, Fact(Icons.Heart, breeds, Dam)).Gap(Gap).Align(Anchor.Center), top, ready).Gap(GapXs);
        var sell = Kit.PrimaryButton("A_SELL", Icons.Auction).Named("Sell");
        var cancel = Kit.DangerButton("A_CANCEL_LISTING").Named("CancelListing");
        var confirm = Kit.PrimaryButton("A_CONFIRM_SALE").Named("ConfirmSale");
        var info = Kit.IconButton("Info", Icons.Info, ButtonStyle.Plain, Target);
        var actions = Ui.Row(Ui.Column(sell.Owner, cancel.Owner, confirm.Owner).Grow(), info.Owner).Gap(GapS).Align(Anchor.Center);
        return Row("OwnSaleRow", card, middle, actions).With(new AuctionYourCardHandle
        {
            imgHorse = picture,
            m_horseCard = frame,
            horseNameText = name,
            statusText = status.Label,
            Time_end = ends,
            endTimePanel = endsPanel,
            highestBidderText = bidder,
            highestBidText = price,
            bidCountText = bids,
            bidderPanel = bidderPanel,
            bidCountPanel = bidsPanel,
            breedingText = breeds,
            Topinfor = top,
            ReadyForAuction = ready.Owner,
            btnSell = sell,
            btnCancel = cancel,
            btnComfirm = confirm,
            m_btnInfo = info,
        });
    }

    /// <summary>
    /// Works like OwnSaleRow for cards offered for rent: all parts are built visible and handed
    /// over for the handle to choose from, here with two buttons, one to offer the card and one to
    /// withdraw it.
    /// </summary>
    public static SceneObject OwnRentRow()
    {
        var (picture, frame, card) = Card();
        var name = Kit.Heading().OneLine();
        var status = Kit.Chip(null, Positive).Named("Status");
        var ends = EndsIn();
        var remaining = Kit.Body().OneLine();
        var breeds = Kit.Body().OneLine();
        var price = Kit.Strong().OneLine();
        var hours = Kit.Body().OneLine();
        // This caption and the offered row below are two alternatives inside the listed part. A
        // card that is out with a player needs only the caption, while one still on offer needs
        // its price and hours; the handle gets them as BottomInfor and BottomInfo2.
        var rented = Kit.Caption("A_RENTED_TO_PLAYER").OneLine().Named("RentedOut");
        var offered = Ui.Row(price, Fact(Icons.Clock, hours)).Gap(Gap).Align(Anchor.Center).Named("Offered");
        var top = Ui.Column(Ui.Row(status.Owner, Fact(Icons.Clock, ends)).Gap(Gap).Align(Anchor.Center), rented, offered).Gap(GapXs)
            .Align(Anchor.Left).Named("Listed");
        var ready = Kit.Caption("A_READY_FOR_RENT").Named("Ready");
        // Stands beside the name and outside the listed part, so the number of rentals left does
        // not vanish when that part is hidden.
        var left = Ui.Row(Kit.Caption("A_RENTALS_LEFT").OneLine(), remaining).Gap(GapXs).Align(Anchor.Center);
        var middle = Ui.Column(Ui.Row(name, Fact(Icons.Heart, breeds, Dam), left).Gap(Gap).Align(Anchor.Center), top, ready).Gap(GapXs);
        var forRent = Kit.PrimaryButton("A_FOR_RENT", Icons.Clock).Named("ForRent");
        var cancel = Kit.DangerButton("A_CANCEL_LISTING").Named("CancelListing");
        var info = Kit.IconButton("Info", Icons.Info, ButtonStyle.Plain, Target);
        return Row("OwnRentRow", card, middle, Ui.Row(Ui.Column(forRent.Owner, cancel.Owner).Grow(), info.Owner).Gap(GapS).Align(Anchor.Center)).With(new AutionYourCardRentHandle
        {
            imgHorse = picture,
            m_horseCard = frame,
            horseNameText = name,
            statusText = status.Label,
            Time_end = ends,
            remainingText = remaining,
            breedingText = breeds,
            m_textPrice = price,
            m_textRentHour = hours,
            Topinfor = top,
            BottomInfor = rented.Owner,
            BottomInfo2 = offered,
            ReadyForRent = ready.Owner,
            m_forRent = forRent,
            btnCancel = cancel,
            m_btnInfor = info,
        });
    }
}
