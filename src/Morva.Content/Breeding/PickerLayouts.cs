/*
 * Builds the window in which a card is picked for breeding, the cells of its list, and a popup
 * that explains those cells. Window lays out the filters, grid, paging and buttons and gives them
 * to a CardHorseBreedingWindowController; the grid goes to a BreedingCardContent, which receives
 * Cell as a callback and so decides when cells are made. CellNote stands apart and shares no state
 * with the window. The card's parts and the detail panel come from CollectionLayouts and
 * CardDetailLayout, so a change there shows here too.
 */
using Morva.Content.Gacha;
using Morva.Game.Breeding;
using Morva.Game.Gacha;
using static Morva.Content.Theme;

namespace Morva.Content.Breeding;

/// <summary>The breeding card list of one sex: filters on the left, twenty cards to a page, and the way back to breeding.</summary>
internal static class PickerLayouts
{
    private const int Columns = 5;
    private const float FilterWidth = 380;
    private const float FooterHeight = 96;
    private static readonly Vector2 CellSize = new(248, 410);
    private const float PictureHeight = 196;

    public static SceneObject Window()
    {
        var back = Kit.BackButton();
        var header = Kit.Header("BREEDING_PICK_SIRE_TITLE", back);
        // The header is built with the sire's wording, and its label goes to the controller as
        // m_title so that it can be reworded. The lookup takes the first label it finds: another
        // label put ahead of the title in the header could be taken instead.
        var title = header.GetInChildren<Label>()!;
        var (filter, _, search) = ItemBoxLayouts.CardFilters(breeding: true);

        var grid = Ui.Grid(Columns).Gap(Gap).Named("Cells");
        var scroll = Kit.Scroll(grid.Pad(GapS));
        var empty = Kit.Empty(Icons.Cards, "BREEDING_PICK_EMPTY", "BREEDING_NO_CARDS_HINT").Named("Empty").Hidden();
        var listArea = Ui.Box(scroll.Owner.Fill(), empty.At(Anchor.Center));

        var total = Kit.Heading().OneLine();
        var totalPanel = Ui.Row(Kit.Icon(Icons.Cards, 36, Positive), Kit.Body("ITEMBOX_CARDS_FOUND").OneLine(), total).Gap(GapS)
            .Align(Anchor.Center).Named("Total");
        // The glow is 520 wide in a spot of 320, so it spills 100 past the button on each side.
        // PassThrough matters for that reason: the overhang would otherwise catch presses meant
        // for what lies beside it.
        var glow = Ui.Image(Surfaces.Glow).PassThrough().Tinted(GoldLight).Size(520, 200).At(Anchor.Center).Named("BreedGlow").Hidden();
        var toBreed = Kit.PrimaryButton("BREEDING_TO_BREED", Icons.Heart).Named("ToBreeding").TintedWhenOff(Unusable);
        var breedSpot = Ui.Box(glow, toBreed.Owner.Fill()).Width(320).Height(Target);
        var first = Kit.IconButton("FirstPage", Icons.First, ButtonStyle.Plain, Target);
        var last = Kit.IconButton("LastPage", Icons.Last, ButtonStyle.Plain, Target);
        var paging = ItemBoxLayouts.Paging(first, last);
        // The count stands under the filters, so that a long word for it never runs into the paging.
        var footer = Ui.Row(Ui.Spacer(), paging.Owner, Ui.Spacer(), breedSpot).Gap(GapL).Align(Anchor.Center);
        var shop = Kit.Selectable("PointShop", Ui.Row(Kit.Icon(Icons.Coins, 36, GoldLight).Owner,
                Kit.Strong("BREEDING_POINT_SHOP").Tinted(Ivory).OneLine())
            .Gap(GapS).Pad(GapL, GapS).Align(Anchor.Center).Background(Sprite.RoundedBox(20), Green).Height(Target));
        shop.Owner.Named("PointShop").At(Anchor.TopRight, Margin, BelowTopBar + 16);

        const float Inside = GapL;
        var side = Ui.Column(filter.Owner).Width(FilterWidth).At(Anchor.TopLeft, Inside, Inside);
        // The filters take FilterWidth after one inset, and the list starts after a second: were
        // GapL 24, at 380 + 48 = 428. The list also ends FooterHeight + Inside above the bottom,
        // which keeps it clear of the footer and of the total. Change FilterWidth or FooterHeight
        // through the constants, since several children depend on each.
        var body = Ui.Box(
                side,
                listArea.Fill(FilterWidth + 2 * Inside, Inside, Inside, FooterHeight + Inside),
                footer.Dock(Edge.Bottom, FooterHeight, Inside, FilterWidth + 2 * Inside),
                totalPanel.Width(FilterWidth).Height(FooterHeight).At(Anchor.BottomLeft, Inside, Inside))
            .Background(Surfaces.Card).Fill(Margin, BelowTopBar + 104, Margin, Margin).Named("Cards");
        var detail = CardDetailLayout.Build();
        // Cell is passed uncalled, so the grid is empty when the window is built. The component
        // goes on to the controller below, which therefore has to be made after it.
        var content = body.Add(new BreedingCardContent
        {
            content = grid,
            cardHorseBreedingSlot = Cell,
            frame3d = CollectionLayouts.CellFrames,
            scroll = scroll,
        });

        // The card detail is a child of this screen, not a window of its own, so the controller
        // reaches it directly through cardInfo.
        return Kit.Screen(nameof(ScreenIds.CardHorseBreedingWindow), body, header, shop.Owner, Shell.Bars.Top(withClose: true).Owner, detail.Owner)
            .With(new CardHorseBreedingWindowController
            {
                breedingCardContent = content,
                pagingHandler = paging,
                cardInfo = detail,
                dropdownCardCollectionFilterHandlerRef = filter,
                btnGoToBreedInSireCardTap = toBreed,
                btnSearch = search,
                btnBack = back,
                efxBreed = glow,
                m_textCardTotal = total,
                m_title = title,
                m_empty = empty,
                btnFirstPage = first,
                btnLastPage = last,
                pointShopTab = shop,
            });
    }

    private static CardHorseBreedingSlotUIHandle Cell()
    {
        // The parts are matched by position, not by name. If CardParts swapped two of the same
        // type, this would still compile and put them in each other's place.
        var (picture, frame, name, letters, _, seal, breeds, breedRow, recover, badgeText, badge, endIn) =
            CollectionLayouts.CardParts(PictureHeight, "BREEDING_BREEDS_LEFT");
        // The same plus disc as m_spriteNoSelect below, so a new cell already looks unselected.
        // Change the two together.
        var mark = Kit.Picture(Emblems.Disc(Icons.Plus, Muted), 36);
        var selectText = Kit.Strong().OneLine();
        var select = Kit.Button(ButtonStyle.Plain, "Select", Ui.Row(mark.Owner, selectText).Gap(GapS).Align(Anchor.Center));
        // 24 narrower than the cell, 248 - 24 = 224, which leaves 12 on each side to match the 12
        // beneath.
        var plate = Ui.Column(name, Ui.Row(breedRow, recover.Owner).Gap(GapS).Align(Anchor.Center), select.Owner)
            .Gap(GapXs).Width(CellSize.X - 24).At(Anchor.Bottom, 0, 12);

        var countdown = CollectionLayouts.Countdown(endIn, PictureHeight - 26);
        // First among the face's children, so the tile covers its middle and just the 24 that
        // reach past each edge show as a halo.
        var chosen = Ui.Image(Surfaces.Glow).PassThrough().Tinted(GoldLight).Fill(-24).Named("Chosen").Hidden();
        // The card's press area covers the top 230 of 410 and leaves the rest to the plate with
        // its Select button. The help button lies inside that area, so it has to come later in the
        // face to receive its own presses.
        var info = Kit.Pressable("Card", Ui.Box(picture.Owner).Size(CellSize.X, 230).At(Anchor.Top, 0, 0));
        var about = Kit.IconButton("AboutCell", Icons.Help, size: 64);
        about.Owner.At(Anchor.TopRight, 6, 6);
        var face = Ui.Box(chosen, Ui.Image(Surfaces.Tile).Fill(), info.Owner, plate, frame.Owner, seal, badge, countdown, about.Owner)
            .Size(CellSize.X, CellSize.Y).Named("BreedingCard");
        var market = face.Add(new CardMarketBadge { badge = badge, badgeText = badgeText, endIn = endIn, countdownObject = countdown });
        face.Add(new ScrollIndexCallbackBreeding());
        return face.Add(new CardHorseBreedingSlotUIHandle
        {
            imgBackground = frame,
            txtSelect = selectText,
            imageCardGraphic = picture,
            textHorseName = name,
            textHorseRank = letters,
            cardSelectEffect = chosen,
            buttonSelect = select,
            buttonRecoveryTurn = recover,
            buttonInfo = info,
            buttonCardHorseInfo = about,
            m_btnSelect = mark,
            m_spriteSelect = Emblems.Disc(Icons.Check, Positive),
            m_spriteNoSelect = Emblems.Disc(Icons.Plus, Muted),
            m_textBreed = breeds,
            marketBadge = market,
        });
    }

    /// <summary>What a cell of the list shows: the rarity letters, breedings left, the restore and the market's badge.</summary>
    public static SceneObject CellNote()
    {
        var close = Kit.CloseButton();
        var letters = Ui.Row([.. new[] { "C", "R", "E", "L", "FH" }.Select(Seal)]).Gap(GapS).Align(Anchor.Center);
        var notes = new[]
        {
            (Icons.Gem, "BREEDING_CELL_NOTE_RARITY"), (Icons.Heart, "BREEDING_CELL_NOTE_BREEDS"),
            (Icons.Refresh, "BREEDING_CELL_NOTE_RESTORE"), (Icons.Auction, "BREEDING_CELL_NOTE_MARKET"),
        };
        // The spread copies the rows into an array at once, one well for each pair of icon and
        // text key; a new note needs just a new pair above.
        SceneObject[] rows = [.. notes.Select(note => Kit.Well(Ui.Row(Kit.Icon(note.Item1, 44, Positive).Owner,
            Kit.Body(note.Item2).Grow()).Gap(GapL).Align(Anchor.Center)))];
        var dialog = Kit.Dialog(1000, "BREEDING_CELL_NOTE_TITLE", close, [letters, .. rows]);
        return dialog.Named(nameof(ScreenIds.CardHorseBreedingInfoPopup))
            .With(new CardHorseBreedingInfoPopupController { closeBtn = close });
    }

    private static SceneObject Seal(string letters)
    {
        // The letters are set as plain text, not looked up by a key, so they read the same in
        // every language.
        var text = Kit.Strong().OneLine().Tinted(GoldLight);
        text.Text = letters;
        return Ui.Box(Ui.Image(Sprite.Circle, GreenDeep).Fill(), Ui.Row(text).Align(Anchor.Center).Fill()).Size(56);
    }
}
