/*
 * Builds the pack popup, the odds popup and two guide slides, and hands their labels and buttons
 * to the game's controllers, which fill and drive them. Packs and PacksSlide share Page, which
 * makes a panel for each pack, and PackButton, which makes its two ways to pay. Both add their
 * handles to a list supplied by the caller, and the order of that list matters. Prices and odds
 * are left blank in the popups; only the guide slides put sample values in.
 */
using Morva.Game.Gacha;
using static Morva.Content.Theme;

namespace Morva.Content.Gacha;

/// <summary>The pack popup over the main menu, and the odds of a pack type.</summary>
internal static class GachaLayouts
{
    private const float Width = 1360;

    // Wide enough for four columns that each hold the longest horse name on one line at body size.
    private const float OddsWidth = 1600;
    private const float ChestSide = 132;

    /// <summary>The packs of the server's table: free single and ten, cost single and ten.</summary>
    private static readonly (int Id, int Packet)[] FreePacks = [(1, 1), (2, 10)];
    /// <summary>
    /// Ids run on from the free packs because all the handles end up in one list and the id also
    /// goes into the button's name. Packet is the number of cards.
    /// </summary>
    private static readonly (int Id, int Packet)[] CostPacks = [(3, 1), (4, 10)];
    /// <summary>
    /// Used only for the guide slide, as is TenPrice.
    /// </summary>
    private const int SinglePrice = 100;
    private const float SlideCardScale = 0.78f;
    private const int TenPrice = 900;

    public static SceneObject Packs()
    {
        // The order is fixed by the controller's assignments below, which take the labels by index
        // from 0 to 4. ToList makes each amount once; a lazy query would build new ones on each
        // pass, and the controller would hold labels that are not on screen.
        var balances = new[] { Emblems.Fgp, Emblems.Rgp, Emblems.Wgp, Emblems.FreeTicket, Emblems.CostTicket }
            .Select(coin => Kit.Amount(coin, HeadingSize)).ToList();
        balances.ForEach(amount => amount.Label.OnDark());
        var wallet = Ui.Row(balances.Select(amount => Kit.Pill(amount.Owner).Grow())).Gap(GapS).Named("GachaWallet");
        var free = Kit.Button("GACHA_FREE_GACHA", Icons.Gacha).Named("FreeTab").Grow();
        var cost = Kit.Button("GACHA_COST_GACHA", Icons.Sparkle).Named("CostTab").Grow();
        // Filled by both Page calls, free packs first, and copied into the controller at the end,
        // so the pages must be built before that.
        List<GachaButtonHandle> buttons = [];
        var freePage = Page(ChestArt.Silver, FreePacks, false, buttons).Named("FreePacks");
        var costPage = Page(ChestArt.Gold, CostPacks, true, buttons).Named("CostPacks");
        var freeOdds = Kit.LinkButton("GACHA_SEE_ODDS").Named("FreeOdds");
        var costOdds = Kit.LinkButton("GACHA_SEE_ODDS").Named("CostOdds");
        var close = Kit.CloseButton();

        var dialog = Kit.Dialog(Width, "GACHA_TITLE", close,
            wallet,
            // The chosen tab grows by a fifth, so the row keeps room for it.
            Ui.Row(free, cost).Gap(3 * GapXl).Pad(3 * GapXl, GapS),
            Ui.Stack(freePage, costPage),
            Ui.Row(Ui.Spacer(), freeOdds, costOdds).Gap(Gap));
        return dialog.With(new GachaSelectModePopupController
        {
            btnClose = close,
            canvasGroup = dialog.GetOrAdd<CanvasGroup>(),
            txtFGP = balances[0].Label,
            txtRGP = balances[1].Label,
            txtWGP = balances[2].Label,
            txtFreeTicket = balances[3].Label,
            txtCostTicket = balances[4].Label,
            btnSelectFree = free,
            btnSelectCost = cost,
            objSelectFree = freePage,
            objSelectCost = costPage,
            m_btnRatioFree = freeOdds,
            m_btnRatioCost = costOdds,
            btnGachaOpens = [.. buttons],
        });
    }

    /// <summary>The guide's first slide: the free packs as the popup shows them, the ten-card pack marked.</summary>
    public static SceneObject PacksSlide()
    {
        List<GachaButtonHandle> buttons = [];
        var page = Page(ChestArt.Silver, FreePacks, false, buttons);
        foreach (var button in buttons)
        {
            // Pack 1 gets 1 card at 100 and pack 2 gets 10 cards at 900. The points and the
            // tickets button of a pack receive the same figures.
            var packet = button.Id == FreePacks[0].Id ? FreePacks[0].Packet : FreePacks[1].Packet;
            button.OnInit(new GachaData { id = button.Id, packet = packet, point = packet == 1 ? SinglePrice : TenPrice });
        }

        // The list holds points then tickets for each pack, four handles in all, so the second
        // from the end is the points button of the ten-card pack.
        buttons[^2].Owner.Marked();
        return page.Width(1180);
    }

    /// <summary>The guide's second slide: cards of three rarities as the reveal turns them over, the rarest marked.</summary>
    public static SceneObject RevealSlide()
    {
        (string Code, int Rarity)[] cards = [("g_s_012", 0), ("g_d_018", 1), ("g_s_048", 3)];
        // The faces are made into a list because the last one is marked and must be the same
        // object that goes into the row.
        var faces = cards.Select(card =>
        {
            var face = new CardFace();
            face.Frame.Sprite = CardArt.Frames[card.Rarity];
            face.Rarity.Show(card.Rarity);
            face.Name.Text = LocalizationManager.GetText(card.Code);
            // Drops the first two characters of the code for the picture's name: g_s_012 becomes
            // 2d_s_012.
            TexturesManager.SetImage(face.Art, $"2d_{card.Code[2..]}");
            // The holder takes the scaled size, about 343 by 484, so the row spaces the cards by
            // what is seen and not by their full 440 by 620.
            return Ui.Box(face.Root.Scaled(SlideCardScale).At(Anchor.Center)).Size(CardArt.Size.X * SlideCardScale, CardArt.Size.Y * SlideCardScale);
        }).ToList();
        faces[^1].Marked();
        return Ui.Row(faces).Gap(GapXl).Align(Anchor.Center);
    }

    /// <summary>Four rarities side by side, each with its chance and its horses.</summary>
    public static SceneObject Odds()
    {
        var title = Kit.Title().Centered().OneLine();
        var close = Kit.CloseButton();
        List<SceneObject> columns = [];
        (string Type, int Rarity)[] rows = [("LEGEND", 3), ("EPIC", 2), ("RARE", 1), ("COMMON", 0)];
        // Rarest first. The number picks both the colour and the grade letter, so it must agree
        // with the index order of CardArt.Colors.
        foreach (var (type, rarity) in rows)
        {
            var name = Kit.Strong().OneLine();
            var chance = Kit.Title().Tinted(CardArt.Colors[rarity].Darken(0.2f)).OneLine();
            var horses = Kit.Body().Plain();
            // One name a line, never broken: a name too long for its column makes the column's list smaller instead.
            (horses.Wrap, horses.MinFontSize, horses.Overflow) = (false, CaptionSize, TextOverflow.Ellipsis);
            var letter = Kit.Picture(Emblems.Grade(GlobalVariable._realityString[rarity]), 64);
            var column = Kit.Well(Ui.Row(letter, Ui.Column(name, chance).Grow()).Gap(Gap), Kit.Divider(), horses)
                .Named(type).Grow();
            // The three labels are still empty here; the item receives them along with the type
            // they belong to.
            column.Add(new OpenCardRatioItem { m_cardType = type, m_horseType = name, m_cardRatio = chance, m_horseList = horses });
            columns.Add(column);
        }

        // Aligned to the top so that columns with lists of different lengths start level.
        var table = Kit.Scroll(Ui.Row(columns).Gap(Gap).Align(Anchor.Top)).Height(660);
        return Kit.Dialog(OddsWidth, title, close, Kit.Caption("GACHA_ODDS_NOTE").Centered(), table.Owner)
            .With(new GachaRatioDetailsPopup { buttonClose = close, m_gachaType = title });
    }

    private static SceneObject Page(string skin, (int Id, int Packet)[] packs, bool isCost, List<GachaButtonHandle> buttons)
    {
        // This query is lazy: the buttons are made, and added to the list, only as Ui.Row walks
        // the panels. Going through it a second time would create a second set of panels and
        // handles.
        var panels = packs.Select(pack =>
        {
            var chest = Kit.Picture(ChestArt.Picture(skin), ChestSide);
            var heading = Kit.Title(pack.Packet == 1 ? "GACHA_PACK_ONE" : "GACHA_PACK_TEN").OneLine();
            var points = PackButton(pack, isTicket: false, isCost, buttons);
            var tickets = PackButton(pack, isTicket: true, isCost, buttons);
            return Kit.Card(Ui.Row(chest, heading).Gap(GapL).Align(Anchor.Center), Ui.Row(points, tickets).Gap(Gap)).Grow();
        });
        return Ui.Row(panels).Gap(GapL);
    }

    private static SceneObject PackButton((int Id, int Packet) pack, bool isTicket, bool isCost, List<GachaButtonHandle> buttons)
    {
        // Points are Fgp for free packs and Rgp for cost packs; tickets follow the same split.
        var coin = isTicket ? isCost ? Emblems.CostTicket : Emblems.FreeTicket : isCost ? Emblems.Rgp : Emblems.Fgp;
        var price = Kit.Heading().Tinted(isTicket ? Ink : GreenDeep).OneLine();
        var packet = Kit.Caption().Bold().Tinted(isTicket ? Muted : GreenDeep).Centered().OneLine();
        var face = Ui.Column(packet, Ui.Row(Kit.Picture(coin, 40), price).Gap(GapS).Align(Anchor.Center)).Gap(GapXs);
        var button = Kit.Button(isTicket ? ButtonStyle.Plain : ButtonStyle.Primary, $"Pack{pack.Id}{(isTicket ? "Tickets" : "Points")}", face)
            .Grow();
        // The handle gets the price and packet labels unfilled, plus all four coin sprites and not
        // just the one shown now.
        var handle = button.Owner.Add(new GachaButtonHandle
        {
            isTicket = isTicket,
            id = pack.Id,
            txtPoint = price,
            txtPacket = packet,
            m_rgpSprite = Emblems.Rgp,
            m_fgpSprite = Emblems.Fgp,
            m_rTicketSprite = Emblems.CostTicket,
            m_fTicketSprite = Emblems.FreeTicket,
        });
        // The order of the calls becomes the order of the list, which PacksSlide relies on to find
        // the button it marks.
        buttons.Add(handle);
        return button.Owner;
    }
}
