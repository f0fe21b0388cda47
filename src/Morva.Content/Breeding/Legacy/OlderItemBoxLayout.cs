/*
 * Builds the older item box window, where items and cards have separate pages, each with its own
 * recycling list and paging bar. Window makes two tabs and two hidden pages, then passes them to
 * the controller as arrays whose positions must agree. Grid pairs a list with a bar, and Page
 * stacks them so that the bar sits under the list. The card filters come from ItemBoxLayouts,
 * while the paging bar is its own, with four buttons.
 */
using Morva.Content.Gacha;
using Morva.Game.Breeding;
using Morva.Game.Gacha;
using static Morva.Content.Theme;

namespace Morva.Content.Breeding;

/// <summary>The item box from before the current one: items or cards in looping grids, each with its four-button paging bar.</summary>
internal static class OlderItemBoxLayout
{
    private const int Columns = 5;
    private const float FilterWidth = 380;
    /// <summary>
    /// Used twice in Page, as the space left under the list and as the height of the bar, so the
    /// two meet without overlapping.
    /// </summary>
    private const float FooterHeight = 96;

    public static SceneObject Window()
    {
        var itemsTab = ProfileTab("ITEMBOX_TAB_ITEMS", Icons.Items);
        var cardsTab = ProfileTab("ITEMBOX_TAB_CARDS", Icons.Cards);
        var header = Kit.Header("ITEMBOX_TITLE", Kit.LeaveButton(), Ui.Row(itemsTab.Owner, cardsTab.Owner).Gap(Gap));

        // The factory builds an item cell and attaches the scroll callback to it, so each cell the
        // list creates can be given its index. The height comes from the item cell, which has its
        // own size, apart from the card cell's.
        var (items, itemPaging) = Grid("OlderItems", () => CollectionLayouts.ItemCell().With(new ScrollIndexCallbackItem()),
            Kit.Empty(Icons.Items, "ITEMBOX_NO_ITEMS", "ITEMBOX_NO_ITEMS_HINT"), CollectionLayouts.ItemCellSize.Y);
        var (cards, cardPaging) = Grid("OlderCards", CardCell, Kit.Empty(Icons.Cards, "ITEMBOX_NO_CARDS", "ITEMBOX_NO_CARDS_HINT"),
            CollectionLayouts.CellSize.Y);
        // The age values start at the controller's AgeBase, so young is AgeBase and old is AgeBase
        // + 1. The dropdown array is discarded because this controller takes just the filter
        // handler and the search button.
        var (filter, _, search) = ItemBoxLayouts.CardFilters(ageBase: MainItemBoxWindowController.AgeBase);
        const float Inside = GapL;
        var itemsPage = Ui.Box(Page(items, itemPaging).Fill(Inside)).Named("ItemsTab");
        // The filter column stands on the cards page itself, so it disappears with that page. The
        // items page has no filter, and its list takes the full width inside the inset.
        var cardsPage = Ui.Box(
                filter.Owner.Width(FilterWidth).At(Anchor.TopLeft, Inside, Inside),
                Page(cards, cardPaging).Fill(FilterWidth + 2 * Inside, Inside, Inside, Inside))
            .Named("CardsTab");
        // Both pages fill the same area and start hidden, so the box is blank until the controller
        // opens one of them.
        var body = Ui.Box(itemsPage.Fill().Hidden(), cardsPage.Fill().Hidden())
            .Background(Surfaces.Card).Fill(Margin, BelowTopBar + 104, Margin, Margin).Named("Box");

        var detail = CardDetailLayout.BuildForGacha();
        // The box has no stage of its own behind the detail, so the detail brings the dark cover that the card details use.
        detail.Owner.Background(Night.WithAlpha(0.96f));
        // The enum value is used as the index, so Makers must list its functions in the order of
        // GachaEfxType. The final brackets call the chosen maker and build the effect.
        var effect = RevealEffects.Makers[(int)GachaEfxType.Border]();
        var (done, ticket, value, closeDone) = ConvertDone();
        // Child order sets what covers what: the effect lies under the card detail, and the
        // conversion panel comes last, above everything. In the controller, lsTabGo and tabButtons
        // both run items first and cards second; swapping one alone would open the wrong page.
        return Kit.Screen("OlderItemBox", body, header, Shell.Bars.Top().Owner, effect.Owner, detail.Owner, done)
            .With(new MainItemBoxWindowController
            {
                lsTabGo = [itemsPage, cardsPage],
                tabButtons = [itemsTab, cardsTab],
                sprTabActive = Social.ProfileArt.TabSelected,
                sprTabInactive = Social.ProfileArt.TabNormal,
                itemScrollRect = items,
                cardScrollRect = cards,
                itemBoxPaging = itemPaging,
                _cardCollectionPaging = cardPaging,
                dropdownCardCollectionFilterHandlerRef = filter,
                searchCardButton = search,
                _sprFrame2d = CardArt.Frames,
                _sprFrame3d = CollectionLayouts.CellFrames,
                _gachaCardInfo = detail,
                _cardDetailEfx = effect,
                _colorEfxs = CardArt.Colors,
                _completeConvert = done,
                _imgTicket = ticket,
                _txtValue = value,
                _closeCplConvert = closeDone,
            });
    }

    /// <summary>The older bar: First and Previous, the page, Next and Last.</summary>
    internal static PagingHandler Paging()
    {
        // Unlike ItemBoxLayouts.Paging, all four buttons are always made and all are given to the
        // handler, so none is left for the caller to wire.
        var first = Kit.IconButton("First", Icons.First, ButtonStyle.Plain, Target);
        var previous = Kit.IconButton("Previous", Icons.Back, ButtonStyle.Plain, Target);
        var next = Kit.IconButton("Next", Icons.Next, ButtonStyle.Plain, Target);
        var last = Kit.IconButton("Last", Icons.Last, ButtonStyle.Plain, Target);
        var page = Kit.Heading().Centered().OneLine().Width(140);
        return Ui.Row(first.Owner, previous.Owner, page.Owner, next.Owner, last.Owner).Gap(Gap).Align(Anchor.Center).Named("Paging")
            .Add(new PagingHandler { _btnFirst = first, _btnPrevious = previous, _btnNext = next, _btnLast = last, _txtPage = page });
    }

    private static Button ProfileTab(string key, Glyph icon) => Social.ProfileArt.Tab(key, icon).Width(300);

    /// <summary>
    /// Adapts the shared card cell for this list instead of building another, so changes to the
    /// cell in CollectionLayouts show up here too.
    /// </summary>
    private static SceneObject CardCell()
    {
        var cell = CollectionLayouts.CardCell();
        var card = cell.Require<CardCollectionUIElementHandle>();
        // This box converts nothing, so its cells carry no tick; the sale buttons take its place.
        card.m_convertSelect.Owner.SetActive(false);
        // Moved to the top right corner, 8 in from each edge. If the cell has no child of that
        // name, the step is skipped and the cell is still usable.
        cell.Find("SaleButtons")?.At(Anchor.TopRight, 8, 8);
        return cell.With(new ScrollIndexCallback1());
    }

    /// <summary>
    /// The cell argument is a function, because the recycling list makes its own cells. The empty
    /// notice is given to the list under the name Empty, and a new paging bar is made on each call,
    /// so the two tabs never share one.
    /// </summary>
    private static (RecyclingList, PagingHandler) Grid(string name, Func<SceneObject> cell, SceneObject empty, float height)
    {
        var list = Kit.List(cell, height, empty.Named("Empty"));
        // Five lanes turn the list into a grid. The height passed to Kit.List is that of one cell,
        // so it has to match what the factory builds.
        list.Lanes = Columns;
        list.Gap = Gap;
        return (list.Named(name), Paging());
    }

    /// <summary>
    /// The list leaves exactly FooterHeight free at the bottom, and the bar is docked into that
    /// strip.
    /// </summary>
    private static SceneObject Page(RecyclingList list, PagingHandler paging) => Ui.Box(
        list.Owner.Fill(0, 0, 0, FooterHeight),
        paging.Owner.Dock(Edge.Bottom, FooterHeight));

    /// <summary>
    /// Makes the panel that reports a finished conversion. It returns the picture, label and button
    /// beside the panel, so Window can pass them to the controller without searching for them.
    /// </summary>
    private static (SceneObject Panel, Image Ticket, Label Value, Button Close) ConvertDone()
    {
        // Starts with the free ticket picture; the controller holds the image as _imgTicket and
        // can replace it. The value label starts empty.
        var ticket = Kit.Picture(Emblems.FreeTicket, 140);
        var value = Kit.Title().Centered().OneLine().Named("ConvertValue");
        var close = Kit.PrimaryButton("POPUP_OK").Named("ConvertDoneOK");
        var card = Kit.Card(Kit.Heading("ITEMBOX_CONVERT_DONE").Centered(), ticket.Owner, value, Kit.Actions(close))
            .Width(640).At(Anchor.Center);
        // The half-transparent cover comes before the card and fills the window, so the box is
        // dimmed while the card stays clear. The panel starts hidden as a whole, cover included.
        var panel = Ui.Box(Ui.Image(Night.WithAlpha(0.5f)).Fill(), card).Fill().Named("ConvertDone").Hidden();
        return (panel, ticket, value, close);
    }
}
