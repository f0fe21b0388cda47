/*
 * Registers the older shop's scene, window and popups, and builds the scene and the window's four
 * tabbed pages. OlderShopContent hands the registry builder methods, and Window then puts the
 * pages together from CardPage, ItemPage and PointPage. The builders follow one pattern: create
 * the labels and buttons, give them to a handle or controller from Morva.Game.Market, bind the
 * clicks to its methods, and attach it to the tree with With. The texts that change are left empty
 * here, since the handles hold the labels and the data. Both card pages and their search panels
 * read the same Samples.
 */
using Morva.Content.Gacha;
using Morva.Content.Scenery;
using Morva.Game.Market;
using static Morva.Content.Theme;

namespace Morva.Content.Market;

/// <summary>
/// The older shop that runs on the phone alone: a card shop and an auction of sample cards, an item shop with a daily free
/// item, and a point shop. Its own words are fixed English, as the shop writes them itself.
/// </summary>
internal sealed class OlderShopContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Scene(SceneNameType.MarketMenu, OlderShopLayouts.Scene);
        content.WindowSet(UIManager.MenuUISettings.MarketMenu, ScreenIds.MarketWindow).WithTopBar();
        // The nine popup ids that the window may open match the nine popups registered below, so a
        // popup added to one list belongs in the other too. Builders are passed as methods and not
        // called here, so registering creates no scene objects.
        content.Window(WindowKeys.MarketWindow, OlderShopLayouts.Window).Opens(
            ScreenIds.MarketComfirmPopupCardHorse, ScreenIds.MarketCardsShopBuySucess, ScreenIds.MarketComfirmLackingPointPopup,
            ScreenIds.MarketCardShopInfoPopup, ScreenIds.MarketNotEnoughPointPopUp, ScreenIds.MarketConfirmBuyPopUp,
            ScreenIds.MarketConfirmConvertPopUp, ScreenIds.MarketBuySuccessedPopUp, ScreenIds.MarketAuctionBIDSetUp);
        content.Popup(WindowKeys.MarketComfirmPopupCardHorse, OlderShopPopups.CardConfirm);
        content.Popup(WindowKeys.MarketCardsShopBuySucess, OlderShopPopups.CardMessage);
        content.Popup(WindowKeys.MarketComfirmLackingPointPopup, OlderShopPopups.Lacking);
        content.Popup(WindowKeys.MarketCardShopInfoPopup, OlderShopPopups.CardInfo);
        content.Popup(WindowKeys.MarketAuctionBIDSetUp, OlderShopPopups.BidSetUp);
        content.Popup(WindowKeys.MarketConfirmBuyPopUp, OlderShopPopups.BuyConfirm);
        content.Popup(WindowKeys.MarketNotEnoughPointPopUp, OlderShopPopups.NotEnough);
        content.Popup(WindowKeys.MarketBuySuccessedPopUp, OlderShopPopups.Bought);
        content.Popup(WindowKeys.MarketConfirmConvertPopUp, OlderShopPopups.ConvertConfirm);
    }
}

/// <summary>
/// Say, Press, CardPicture and Samples are internal rather than private; OlderShopPopups builds its
/// dialogs with the first three, which keeps buttons and card pictures alike in the window and the
/// popups.
/// </summary>
internal static class OlderShopLayouts
{
    private const float TabInside = GapL;
    private const float SearchWidth = 320;
    private const float SearchHeadHeight = 48;
    private const float SearchFootHeight = 40;

    // Half of the room that the search panel leaves on each side of itself.
    private const float SearchGap = 5;
    /// <summary>
    /// Shared by the card slots and the card dialog through CardPicture. The picture inside is 112
    /// units square, so it leaves 19 units free at each side and 44 above and below.
    /// </summary>
    private static readonly Vector2 PictureSize = new(150, 200);

    /// <summary>The shop's sample cards.</summary>
    internal static FakeDataTemplate Samples { get; } = new()
    {
        cardHorseDataEntries =
        [
            new() { NameHorseCard = "Silver Comet", Owner = "Aoi Stables", CoinHorseCard = 12345, RentalPeriod = 4, CurrentHighestBID = 9800,
                AuctionEndsIn = "2d 04h", TotalBID = 7, SpriteHorseCard = Emblems.Disc(Icons.Horse, Accuracy) },
            new() { NameHorseCard = "Night Lantern", Owner = "Kaito", CoinHorseCard = 4500, RentalPeriod = 2, CurrentHighestBID = 3200,
                AuctionEndsIn = "11h 30m", TotalBID = 3, SpriteHorseCard = Emblems.Disc(Icons.Horse, Iq) },
            new() { NameHorseCard = "Morning Dew", Owner = "Hana Farm", CoinHorseCard = 880, RentalPeriod = 1, CurrentHighestBID = 500,
                AuctionEndsIn = "45m", TotalBID = 1, SpriteHorseCard = Emblems.Disc(Icons.Horse, Positive) },
        ],
    };

    /// <summary>
    /// A price of 0 marks the free item: ItemPack tests for it to choose the gift icon, the name
    /// PackFree and the countdown. With two free items in the tables, both would be named PackFree.
    /// </summary>
    private static readonly MarketItemPackData[] HorseItems =
    [
        new(0, "Carrot bundle", "A daily gift from the stable", MarketItemRank.Common, CurrencyType.FGP),
        new(150, "Stamina tonic", "Stamina up for one race", MarketItemRank.Common, CurrencyType.FGP),
        new(1200, "Golden oats", "A rare feed for a quick recovery", MarketItemRank.Rare, CurrencyType.RGP),
    ];

    private static readonly MarketItemPackData[] Equipment =
    [
        new(900, "Light horseshoes", "A quicker start from the gate", MarketItemRank.Common, CurrencyType.FGP),
        new(3000, "Season silks", "Jockey wear of the season", MarketItemRank.Rare, CurrencyType.RGP),
    ];

    /// <summary>
    /// Each entry serves both tabs of the point shop. Free is the number of free points got for Rgp
    /// paid points, and Paid is the number of paid points got for Yen. The first entry thus reads
    /// as 1000 free points for 100 paid ones, or 500 paid points for 480 yen.
    /// </summary>
    private static readonly (int Free, int Rgp, int Paid, int Yen)[] PointPacks =
    [
        (1000, 100, 500, 480), (5500, 500, 1200, 1100), (12000, 1000, 2600, 2400), (26000, 2000, 5500, 4800),
    ];

    public static SceneObject Scene() =>
        new("MarketMenu", new MarketMenuManager(), new Game.Market.Market(), GrandstandBackdrop.Build(), GrandstandBackdrop.Camera());

    /// <summary>
    /// Tabs and pages are matched by position, so both arrays must keep the same order: card shop,
    /// auction, item shop, point shop. The controller receives both arrays and is told of a change
    /// by index.
    /// </summary>
    public static SceneObject Window()
    {
        var tabs = new[]
        {
            Kit.FixedSegment("CardShopTab", "Card shop", Icons.Cards), Kit.FixedSegment("AuctionTab", "Auction", Icons.Auction),
            Kit.FixedSegment("ItemShopTab", "Item shop", Icons.Items), Kit.FixedSegment("PointShopTab", "Point shop", Icons.Coins),
        };
        var row = Kit.Segments(tabs);
        var header = Kit.Header(Kit.Title().Say("Shop"), Kit.LeaveButton(), row.Owner);
        SceneObject[] pages = [CardPage("CardShop", auction: false), CardPage("AuctionShop", auction: true), ItemPage(), PointPage()];
        // Starts at 1 so that the card shop, page 0, is the one page left visible when the window
        // is built.
        for (var i = 1; i < pages.Length; i++)
            pages[i].Hidden();

        // BelowTopBar is 104 + 32 = 136, so the second inset comes to 240 units, while the other
        // three are 32. That keeps the body clear of the top bar and of the header with the tabs.
        var body = Ui.Box(pages.Select(page => page.Fill(TabInside))).Background(Surfaces.Card)
            .Fill(Margin, BelowTopBar + 104, Margin, Margin).Named("Shop");
        // pointShopTab is picked by its position, so the 3 must follow the point shop's tab if the
        // order changes.
        var controller = new MarketWindowController { lsTabGo = pages, pointShopTab = tabs[3], lsTabToggle = tabs };
        for (var i = 0; i < tabs.Length; i++)
        {
            // The closures need these copies. A for loop has a single i, which is 4 once the loop
            // ends, so a handler reading i or pages[i] on a later click would be past the last
            // page.
            var (index, page) = (i, pages[i]);
            tabs[i].Changed.Add(on =>
            {
                // The work is split: the tab being switched on reports its index to the
                // controller, while the tab being switched off hides its own page here.
                if (on)
                    controller.ActiveTab(index);
                else
                    page.SetActive(false);
            });
        }

        var topBar = Shell.Bars.Top().Owner.With(new MarketTopBarHandle());
        return Kit.Screen("OlderShop", body, header, topBar).With(controller);
    }

    /// <summary>A label that shows the shop's own fixed words.</summary>
    internal static Label Say(this Label label, string text)
    {
        // Returns the same label, so the text can be set in the middle of a chain, as in
        // Kit.Title().Say("Shop").
        label.Text = text;
        return label;
    }

    /// <summary>
    /// The caption takes its colour from the button's style. It is a Label inside the button's own
    /// tree, and the dialogs find it there with GetInChildren&lt;Label&gt;, so the content must
    /// keep one. The least height of 64 equals Theme.Target.
    /// </summary>
    internal static Button Press(ButtonStyle style, string name, string text)
    {
        var button = Kit.Button(style, name, Ui.Row(Kit.Strong().Say(text).Tinted(style.Text).OneLine()).Align(Anchor.Center));
        button.Owner.MinSize(0, 64);
        return button;
    }

    /// <summary>
    /// The card shop and the auction share this layout and differ only in the handle attached. Both
    /// grids are empty when the page is returned; the handle gets them together with the slot
    /// builder and the sample cards.
    /// </summary>
    private static SceneObject CardPage(string name, bool auction)
    {
        var sale = Ui.Grid(3).Gap(Gap).Named("SaleSlots");
        var rent = Ui.Grid(3).Gap(Gap).Named("RentSlots");
        var saleSection = Ui.Column(Kit.Heading().Say("For sale").OneLine(), sale).Gap(Gap);
        var rentSection = Ui.Column(Kit.Heading().Say("For rent").OneLine(), rent).Gap(Gap);
        // The left inset is 320 + 24 = 344 units, which leaves the width of the search panel and a
        // gap beside it. Changing SearchWidth moves both.
        var list = Kit.Scroll(Ui.Column(saleSection, rentSection).Gap(Gap)).Owner.Fill(SearchWidth + GapL, 0, 0, 0);
        // The declared type is needed: the two branches create different classes, and both are
        // converted to MarketCardSlots so that the next statement can set the members they share.
        MarketCardSlots slots = auction
            ? new MarketAuctionHandle { parentCardSellSlotElement = sale, parentCardRentSlotElement = rent }
            : new MarketCardsShopHandle { parentCardSellSlotElement = sale, parentCardRentSlotElement = rent };
        (slots.cardSlotElementTemplate, slots.fakeDataTemplate) = (CardSlot, Samples);
        return Ui.Box(SearchPanel(saleSection, rentSection), list).Named(name).With(slots);
    }

    /// <summary>
    /// The left search panel: a heading above, the count of cards shown below, and between them the panel, which keeps
    /// itself to the room they leave whatever the window's height.
    /// </summary>
    private static SceneObject SearchPanel(SceneObject saleSection, SceneObject rentSection)
    {
        // The switches act on whole sections rather than on single cards. Show is the one place
        // that reads them, setting each section's visibility and the count together so that the
        // two agree.
        var (showSale, showRent) = (Kit.Switch("ShowSale"), Kit.Switch("ShowRent"));
        var showAll = Press(ButtonStyle.Plain, "ShowAll", "SHOW ALL");
        var count = Kit.Caption().OneLine().Named("Count");
        var cards = Samples.CardHorseDataEntries.Count;
        void Show()
        {
            saleSection.SetActive(showSale.IsOn);
            rentSection.SetActive(showRent.IsOn);
            // Counts the sample list once for each section switched on, not the slots in the
            // grids. With three samples, both switches on give "6 of 6", one gives "3 of 6" and
            // none gives "0 of 6".
            var shown = (showSale.IsOn ? cards : 0) + (showRent.IsOn ? cards : 0);
            count.Text = $"{shown} of {2 * cards} cards shown";
        }

        foreach (var toggle in new[] { showSale, showRent })
        {
            // The switches are set before their handlers are added, so this runs no handler, and
            // the first count comes from the direct call to Show below.
            toggle.SetSilently(true);
            toggle.Changed.Add(_ => Show());
        }

        // Show is not called here; the sections and the count follow through the Changed handlers
        // of the two switches.
        showAll.Clicked.Add(() => (showSale.IsOn, showRent.IsOn) = (true, true));
        Show();

        var top = Ui.Row(Kit.Heading().Say("Search").OneLine()).Align(Anchor.Left).Dock(Edge.Top, SearchHeadHeight).Named("SearchTop");
        var bottom = Ui.Row(count).Align(Anchor.Center).Dock(Edge.Bottom, SearchFootHeight).Named("SearchBottom");
        // The panel's anchors span the whole side box and its pivot is on its top edge. The scale
        // component below is given the rects of heading, footer and panel, so all three must exist
        // before it is made.
        var panel = Kit.Well(Kit.Caption().Say("Show").OneLine(), Choice("For sale", showSale), Choice("For rent", showRent),
                showAll.Owner.Dock(Edge.Bottom, margin: Gap, inset: GapL))
            .Between(Vector2.Zero, Vector2.One).Pivot(0.5f, 1).Named("Search");
        // Places the top edge at -48 - 5 = -53, which is the heading's height and then the gap.
        // The pivot at y = 1 is what makes this offset apply to the top edge and not to the
        // middle.
        panel.Rect.Position = new Vector2(0, -SearchHeadHeight - SearchGap);
        panel.Add(new MarketLeftPanelSearchScale { topRectransform = top.Rect, bottomRectransform = bottom.Rect, myRectransform = panel.Rect });
        return Ui.Box(top, panel, bottom).Dock(Edge.Left, SearchWidth).Named("SearchSide").With(new Mask());
    }

    private static SceneObject Choice(string text, Toggle toggle) =>
        Ui.Row(Kit.Body().Say(text).OneLine().Grow(), toggle.Owner).Gap(Gap).Align(Anchor.Center);

    /// <summary>
    /// The green box is inset by 4 units within the gold one, so a gold rim 4 units wide stays
    /// visible around it. The order of the children matters, as the gold box would otherwise cover
    /// the green.
    /// </summary>
    internal static SceneObject CardPicture(Image picture) => Ui.Box(
            Ui.Image(Sprite.RoundedBox(16), Gold).PassThrough().Fill().Owner,
            Ui.Image(Sprite.RoundedBox(14), GreenLight).PassThrough().Fill(4).Owner,
            picture.PassThrough().Size(112, 112).At(Anchor.Center).Owner)
        .Size(PictureSize.X, PictureSize.Y);

    /// <summary>
    /// One slot serves four cases: sale or rent, in the shop or at auction. It carries a button
    /// group for each, and the handle holds all four. Info and Bid exist twice because the sale and
    /// rent versions call different methods of the handle.
    /// </summary>
    private static SceneObject CardSlot()
    {
        var picture = Ui.Image(Surfaces.Nothing);
        var name = Kit.Strong().OneLine();
        var owner = Kit.Caption().OneLine();
        var ends = Kit.Caption().Tinted(Danger);
        var highest = Kit.Caption();
        var period = Kit.Caption().OneLine();
        var coin = Kit.Strong().Tinted(Fgp).OneLine();
        var buy = Press(ButtonStyle.Green, "Buy", "BUY");
        var rent = Press(ButtonStyle.Green, "Rent", "RENT");
        var saleInfo = Press(ButtonStyle.Plain, "Info", "INFO");
        var rentInfo = Press(ButtonStyle.Plain, "Info", "INFO");
        var bidSale = Press(ButtonStyle.Primary, "Bid", "BID");
        var bidRent = Press(ButtonStyle.Primary, "Bid", "BID");
        // The order is fixed by the handle below, which takes the groups by index: shop sale, shop
        // rent, auction sale, auction rent.
        var groups = new[]
        {
            Ui.Row(saleInfo.Owner.Grow(), buy.Owner.Grow()).Gap(GapS).Named("CardShopSell"),
            Ui.Row(rentInfo.Owner.Grow(), rent.Owner.Grow()).Gap(GapS).Named("CardShopRent"),
            Ui.Row(bidSale.Owner.Grow()).Named("AuctionSell"),
            Ui.Row(bidRent.Owner.Grow()).Named("AuctionRent"),
        };
        // No group shows until it is made active, so a fresh slot offers no action that may not
        // suit its card.
        foreach (var group in groups)
            group.Hidden();

        var handle = new CardSlotElementHandle
        {
            imgCard = picture,
            txtNameCard = name,
            txtOwner = owner,
            txtAuctionEndsIn = ends,
            txtCurrentHighestBID = highest,
            txtRentalPeriod = period,
            txtCoin = coin,
            cardShopSellGroup = groups[0],
            cardShopRentGroup = groups[1],
            auctionSellGroup = groups[2],
            auctionRentGroup = groups[3],
        };
        buy.Clicked.Add(handle.OnButtonBuyCardHorse);
        rent.Clicked.Add(handle.OnButtonRentCardHorse);
        saleInfo.Clicked.Add(handle.OnButtonInfoCardBuyHorse);
        rentInfo.Clicked.Add(handle.OnButtonInfoCardRentHorse);
        bidSale.Clicked.Add(handle.OnButtonBIDSell);
        bidRent.Clicked.Add(handle.OnButtonBIDRent);
        var facts = Ui.Column(name, owner, coin, period, ends, highest, Ui.Spacer(), Ui.Column(groups)).Gap(GapXs).Grow();
        return Ui.Row(CardPicture(picture), facts).Gap(Gap).Pad(Gap).Background(Surfaces.Tile).Named("Slot").With(handle);
    }

    /// <summary>
    /// The index passed to ItemPack runs on from one table to the next so that pack names stay
    /// distinct. Three horse items take 0 to 2, so the equipment gets 3 and 4 and is named Pack4
    /// and Pack5.
    /// </summary>
    private static SceneObject ItemPage()
    {
        var horse = Ui.Grid(3, HorseItems.Select(ItemPack)).Gap(Gap);
        var tack = Ui.Grid(3, Equipment.Select((data, index) => ItemPack(data, HorseItems.Length + index))).Gap(Gap);
        var page = Ui.Column(Kit.Heading().Say("Horse items").OneLine(), horse, Kit.Heading().Say("Equipment").OneLine(), tack)
            .Gap(Gap);
        return Kit.Scroll(page).Owner.Named("ItemShop")
            .With(new MarketItemShopManager { horseItemRect = horse.Rect, equipmentRect = tack.Rect });
    }

    /// <summary>
    /// Each pack is built with both ways to get it: the stepper, price and buy button, and the free
    /// button with its countdown. None of them is hidden here; the handle receives the groups along
    /// with the pack's data.
    /// </summary>
    private static SceneObject ItemPack(MarketItemPackData data, int index)
    {
        var rank = Kit.Caption().Bold().OneLine();
        var name = Kit.Strong().OneLine();
        var properties = Kit.Caption();
        var quantity = Kit.Strong().Centered().OneLine().Width(90);
        // RGP is the one currency tested for; any other gets the colour of FGP. Golden oats thus
        // shows its price in the Rgp colour and Stamina tonic in the Fgp colour.
        var price = Kit.Strong().Tinted(data.currency == CurrencyType.RGP ? Rgp : Fgp).OneLine();
        var less = Kit.IconButton("Less", Icons.Minus, ButtonStyle.Plain, 56);
        var more = Kit.IconButton("More", Icons.Plus, ButtonStyle.Plain, 56);
        var stepper = Ui.Row(less.Owner, quantity, more.Owner, Ui.Spacer(), price).Gap(GapS).Align(Anchor.Center).Named("Stepper");
        var buy = Press(ButtonStyle.Green, "Buy", "BUY");
        var free = Press(ButtonStyle.Primary, "Free", "FREE");
        var countdown = Kit.Strong().Centered().OneLine().Named("Countdown");
        var freeGroup = Ui.Column(free.Owner, countdown).Gap(GapXs).Named("FreeGroup");
        var pack = new MarketItemShopPackUIHandle
        {
            data = data,
            itemRankTxt = rank,
            itemNameTxt = name,
            itemPropertiesTxt = properties,
            itemQuantityTxt = quantity,
            priceTxt = price,
            buyFreeButtonGO = freeGroup,
            buyPriceButtonGO = buy.Owner,
            inscreaseBarGO = stepper,
        };
        less.Clicked.Add(pack.OnReduceQuantityButtonClicked);
        more.Clicked.Add(pack.OnInscreaseQuantityButtonClicked);
        buy.Clicked.Add(pack.OnBuyButtonClicked);
        free.Clicked.Add(pack.OnBuyFreeButtonClicked);
        var owner = Ui.Column(
                Ui.Row(Kit.Icon(data.price == 0 ? Icons.Gift : Icons.Items, 48, GoldDeep), Ui.Column(rank, name).Grow()).Gap(Gap)
                    .Align(Anchor.Center),
                properties, Ui.Spacer(), stepper, buy.Owner, freeGroup)
            .Gap(GapS).Pad(Gap).Height(300).Background(Surfaces.Tile).Named($"Pack{(data.price == 0 ? "Free" : index + 1)}");
        // Only a free pack gets the countdown component, which is given both the label and the
        // free button. In a priced pack these two exist without it.
        if (data.price == 0)
            owner.Add(new MarketFreeItemDateTimeCount { timeCountTxt = countdown, freeButton = free });
        return owner.With(pack);
    }

    /// <summary>
    /// Both tabs share one grid of packs. Switching tabs calls the manager instead of swapping
    /// pages, which works because each pack holds its free and its paid figures. The manager also
    /// holds the convert bar.
    /// </summary>
    private static SceneObject PointPage()
    {
        var free = Kit.FixedSegment("FreePoints", "Free points", Icons.Gift);
        var paid = Kit.FixedSegment("PaidPoints", "Paid points", Icons.Wallet);
        var row = Kit.Segments(free, paid);
        paid.Owner.Add(new MarketPaidShopTabClickedUIHandle { myToggle = paid });

        var field = Kit.Field("ConvertAmount");
        (field.Content, field.CharacterLimit) = (FieldContent.Integer, 7);
        var received = Kit.Heading().Tinted(Fgp).OneLine().Say("0");
        var convert = Press(ButtonStyle.Primary, "Convert", "CONVERT");
        var bar = Ui.Row(Kit.Picture(Emblems.Rgp, 40), field.Owner.Width(240), Kit.Icon(Icons.ArrowRight, 36, Muted),
                Kit.Picture(Emblems.Fgp, 40), received.Width(200), convert.Owner)
            .Gap(Gap).Align(Anchor.Center).Pad(Gap, GapS).Background(Surfaces.Well).Named("ConvertBar");
        bar.Add(new MarketPointShopCovertUIHandle { convertInputField = field, freePointReceivedTxt = received, convertButton = convert });

        var grid = Ui.Grid(0, PointPacks.Select(PointPack)).Gap(GapL, Gap).Named("Packs");
        var layout = grid.Require<GridLayout>();
        (layout.CellSize, layout.Alignment) = (new Vector2(400, 280), Anchor.Top);
        grid.Add(new MarketPointShopScaleUI { gridLayout = layout });

        var manager = new MarketPointShopManager { convertBarPanel = bar };
        // Both handlers ignore being switched off, so a change of tab makes one call to the
        // manager, from the tab that was chosen.
        free.Changed.Add(on =>
        {
            if (on)
                manager.OnFreePointButtonClicked();
        });
        paid.Changed.Add(on =>
        {
            if (on)
                manager.OnPaidPointButtonClicked();
        });
        return Ui.Column(Ui.Row(row.Owner, Ui.Spacer(), bar).Gap(Gap).Align(Anchor.Center), Kit.Scroll(grid).Owner.Grow()).Gap(GapL)
            .Named("PointShop").LiftedOverKeyboard(field).With(manager);
    }

    /// <summary>
    /// Gives the handle two full sets of figures, colours and sprites, one for each tab. The plate
    /// and the icon start in the free look, and both price labels and the yen sign start in the
    /// button together.
    /// </summary>
    private static SceneObject PointPack((int Free, int Rgp, int Paid, int Yen) numbers, int index)
    {
        var plate = Ui.Image(Sprite.RoundedBox(16), Fgp);
        var name = Kit.Heading().Centered().OneLine();
        var icon = Kit.Picture(Emblems.Fgp, 96);
        var rgpPrice = Kit.Strong().Tinted(ButtonStyle.Green.Text).OneLine();
        var yenPrice = Kit.Strong().Tinted(ButtonStyle.Green.Text).OneLine();
        // The yen sign is an object of its own, apart from the number, so the handle can switch it
        // without touching the price text.
        var yen = Kit.Strong().Say("¥").Tinted(ButtonStyle.Green.Text).OneLine().Owner.Named("Yen");
        var buy = Kit.Button(ButtonStyle.Green, "Buy", Ui.Row(yen, yenPrice, rgpPrice).Gap(GapXs).Align(Anchor.Center));
        buy.Owner.MinSize(0, 64);
        var pack = new MarketPointShopPackUIHandle
        {
            freePointReceive = numbers.Free,
            paidPointConvert = numbers.Rgp,
            paidPointReceive = numbers.Paid,
            yenConvert = numbers.Yen,
            packNameTxt = name,
            freePackPriceTxt = rgpPrice,
            yenPackPriceTxt = yenPrice,
            packNameContainImage = plate,
            iconPackImage = icon,
            iconYenBuyBtnGo = yen,
            freePackNameContainImageColor = Fgp,
            paidPackNameContainImageColor = Gold,
            freePackNameColor = Ivory,
            paidPackNameColor = Ink,
            freeIconCoinSprite = Emblems.Fgp,
            paidIconCoinSprite = Emblems.Rgp,
        };
        buy.Clicked.Add(pack.OnBuyButtonClick);
        return Ui.Column(
                Ui.Box(plate.Fill(), name.Owner.Fill(Gap, 0)).Height(64), Ui.Row(icon.Owner).Align(Anchor.Center).Grow(), buy.Owner)
            .Gap(GapS).Pad(Gap).Background(Surfaces.Tile).Named($"PointPack{index + 1}").With(pack);
    }
}
