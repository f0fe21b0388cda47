/*
 * Drives the item box window on card and item data written straight into the GameCenter
 * singletons, with the network played by a scripted reply. The constructor's reply notes the page
 * number of each card-list request in _cardPagesAsked, which is how a test tells a page the window
 * fetched from one it merely showed. Tests begin with Open, which fills the singletons, shows the
 * window and runs the loop until loading is over; then they press something, run the loop again
 * and read the widgets. The singletons outlive a test, so Dispose empties them before it disposes
 * the rig.
 */
using Morva.Content.Breeding;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Breeding;
using Morva.Game.Gacha;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Cards;

/// <summary>The item box from before the current one, opened on pages that someone else has loaded.</summary>
public sealed class OlderItemBoxTests : IDisposable
{
    private readonly NetRig _rig = new();
    private readonly List<string> _cardPagesAsked = [];
    /// <summary>
    /// Read anew at each card-list request, so a test can change the size of later pages after the
    /// window is open.
    /// </summary>
    private int _cardsOnReply = 2;

    public OlderItemBoxTests() => _rig.Reply = request =>
    {
        var url = $"{request.Url}";
        // Other requests get an empty success and are not noted, so the filter lists the window
        // asks for do not count as card pages.
        if (!url.Contains("/user/cards?", StringComparison.Ordinal))
            return new HttpReply(200, """{"status":200,"message":"success","data":{}}""");

        _cardPagesAsked.Add(Query(url, "page"));
        var cards = string.Join(',', Enumerable.Range(1, _cardsOnReply).Select(id =>
            $$$"""{"id":{{{id}}},"card_info":{"id":{{{id}}},"code":"g_s_00{{{id}}}","name":"Card {{{id}}}"},"card_type":{"id":2} }"""));
        // The space between the last two braces is needed: with two dollar signs, a pair of
        // closing braces would read as the end of an interpolation. The totals stay at 3 pages
        // whichever page was asked for.
        return new HttpReply(200, $$"""{"status":200,"message":"success","data":{"content":[{{cards}}],"total_page":3,"total_elements":45} }""");
    };

    public void Dispose()
    {
        GameCenter.Instance.User.CardHorseCollections.Clear();
        GameCenter.Instance.User.PageTotal = 0;
        GameCenter.Instance.GameData.ItemBoxData = null;
        _rig.Dispose();
    }

    [Fact]
    public void It_shows_the_pages_already_loaded_and_asks_only_for_the_filter_lists()
    {
        var window = Open(cards: 2, pageTotal: 3, items: 1);

        Assert.Empty(_cardPagesAsked);
        Assert.Equal((2, 1), (window.cardScrollRect.Count, window.itemScrollRect.Count));
        var cell = window.cardScrollRect.Cells.First().Cell.Require<CardCollectionUIElementHandle>();
        Assert.Equal(("Card 1", 1), (cell.txtHorseName.Text, cell.cardID));
        // Open selects tab 1, the cards, so the item cell is read only after tab 0 is made active
        // and the loop has run.
        window.ActiveTab(0);
        _rig.Loop.RunFor(0.1f);
        Assert.Equal("Oat bag", window.itemScrollRect.Cells.First().Cell.Require<ItemBoxHandler>().textItemName.Text);
        Assert.Equal("1/3", window._cardCollectionPaging._txtPage.Text);
        Assert.False(window._cardCollectionPaging._btnPrevious.Interactable);
        Assert.True(window._cardCollectionPaging._btnLast.Interactable);
    }

    [Fact]
    public void A_bred_cards_detail_takes_the_frame_and_glow_of_its_rarity()
    {
        var window = Open(cards: 2, pageTotal: 1, items: 0);

        window.OnCardElementClick(0);
        _rig.Loop.RunUntil(() => !_rig.IsWaiting);
        _rig.Loop.RunFor(1);

        // The frame and glow arrays have no entry for the enum's zero, so a rarity's index is its
        // value less one.
        var rare = (int)HorseReality.RARE - 1;
        Assert.Same(window._sprFrame2d[rare], window._gachaCardInfo._imgFrame.Sprite);
        Assert.Equal(window._colorEfxs[rare], window._cardDetailEfx.particles[0].Colors[0]);
    }

    [Fact]
    public void Without_any_page_both_bars_are_blank_and_shut()
    {
        var window = Open(cards: 0, pageTotal: 0, items: 0);

        Assert.Equal((0, 0), (window.cardScrollRect.Count, window.itemScrollRect.Count));
        foreach (var bar in new[] { window.itemBoxPaging, window._cardCollectionPaging })
        {
            Assert.Equal("", bar._txtPage.Text);
            Assert.DoesNotContain(new[] { bar._btnFirst, bar._btnPrevious, bar._btnNext, bar._btnLast }, button => button.Interactable);
        }
    }

    /// <summary>
    /// BtnPage is given the page to step from, counted from zero. With 3 pages, a step on from 2
    /// passes the last index and asks for 0, shown as "1/3"; a step back from 0 asks for 2, shown
    /// as "3/3".
    /// </summary>
    [Theory]
    [InlineData(0, false, "2")]
    [InlineData(2, true, "0")]
    [InlineData(1, true, "2")]
    public void Paging_wraps_round_the_collection(int page, bool isNext, string asked)
    {
        var window = Open(cards: 2, pageTotal: 3, items: 0);

        window.BtnPage(page, isNext);
        _rig.Loop.RunUntil(() => !_rig.IsWaiting);

        Assert.Equal(asked, Assert.Single(_cardPagesAsked));
        Assert.Equal($"{int.Parse(asked) + 1}/3", window._cardCollectionPaging._txtPage.Text);
    }

    [Fact]
    public void The_items_bar_pages_the_cards_too()
    {
        var window = Open(cards: 2, pageTotal: 3, items: 1);
        window.ActiveTab(0);
        _rig.Loop.RunFor(0.1f);

        // The items have one page and the cards three, so a request for page index 2 can only come
        // from the cards' total.
        window.itemBoxPaging._btnLast.Clicked.Invoke();
        _rig.Loop.RunUntil(() => !_rig.IsWaiting);

        Assert.Equal("2", Assert.Single(_cardPagesAsked));
    }

    [Fact]
    public void After_the_only_card_of_the_last_page_is_converted_the_page_before_is_loaded()
    {
        var window = Open(cards: 2, pageTotal: 3, items: 0);
        _cardsOnReply = 1;
        // With one argument BtnPage loads the page given, here the last, and the reply now holds a
        // single card.
        window.BtnPage(2);
        _rig.Loop.RunUntil(() => !_rig.IsWaiting);

        // The window picks this flag up while the loop runs. The short run before the wait gives
        // it time to send its request; without it the wait could end at once, with nothing yet
        // under way.
        window.isCovertSuccess = true;
        _rig.Loop.RunFor(0.1f);
        _rig.Loop.RunUntil(() => !_rig.IsWaiting);

        // Page 2 was asked for by the test and page 1 by the window, whose last page lost its only
        // card. _CurPage counts from zero, so 1 reads as "2/3".
        Assert.Equal(["2", "1"], _cardPagesAsked);
        Assert.Equal((1, "2/3"), (window._cardCollectionPaging._CurPage, window._cardCollectionPaging._txtPage.Text));
        Assert.True(window._completeConvert.ActiveSelf);
        Assert.False(window.isCovertSuccess);
    }

    [Fact]
    public void The_older_confirm_converts_the_card_at_the_clicked_index_and_tells_the_window()
    {
        var window = Open(cards: 2, pageTotal: 1, items: 0);
        var confirm = Scenes.Add(ConvertLayouts.Confirm()).Require<ConvertGachaTicketPopupController>();
        // An index into the collection, not a card id: index 1 is the second card, whose id is 2,
        // hence "GET 2" below.
        window.curClickId = 1;
        List<string?> converted = [];
        // The earlier reply is held in a local because the new one passes requests on to it;
        // calling _rig.Reply from inside would call itself without end.
        var reply = _rig.Reply;
        _rig.Reply = request =>
        {
            if ($"{request.Url}".Contains("/user/convert-ticket", StringComparison.Ordinal))
                converted.Add($"{request.Method} {Query($"{request.Url}", "userCardId")}");
            return reply(request);
        };

        _rig.Sent(confirm.OldOnYesButtonClicked);
        _rig.Loop.RunUntil(() => !_rig.IsWaiting);

        Assert.Equal(["GET 2"], converted);
        Assert.True(window._completeConvert.ActiveSelf);
    }

    private MainItemBoxWindowController Open(int cards, int pageTotal, int items)
    {
        var user = GameCenter.Instance.User;
        user.CardHorseCollections.Clear();
        user.CardHorseCollections.AddRange(Enumerable.Range(1, cards).Select(id => new CardHorse
        {
            id = id,
            code = $"g_s_00{id}",
            imgName = $"s_00{id}",
            horseName = $"Card {id}",
            create_by = 1,
            horseReality = HorseReality.RARE,
        }));
        user.PageTotal = pageTotal;
        GameCenter.Instance.GameData.ItemBoxData = new()
        {
            total_page = items > 0 ? 1 : 0,
            user_items = [.. Enumerable.Range(1, items).Select(id => new UserItem { id = id, quantity = 3, item = new() { code = "item_oats", name = "Oat bag" } })],
        };
        // Set before Show, so that the window opens on the cards.
        GameCenter.Instance.GameData.ItemBoxTabSelect = 1;
        var root = OlderItemBoxLayout.Window();
        Scenes.Add(Ui.Canvas("Box", 0, root));
        var window = root.Require<MainItemBoxWindowController>();
        window.Show();
        // Cards and items have a loading flag each, so both are awaited, along with any request
        // still under way. A test that acted earlier would find lists not yet filled.
        _rig.Loop.RunUntil(() => window.isInit && window.isLoadCardDataCpl && window.isLoadItemDataCpl && !_rig.IsWaiting);
        _rig.Loop.RunFor(0.2f);
        return window;
    }

    /// <summary>
    /// Splits at the question mark and ampersands and cuts off the name: "cards?page=2" with "page"
    /// gives "2". The equals sign in the prefix keeps a longer name that starts alike from
    /// matching, and an absent name gives an empty string.
    /// </summary>
    private static string Query(string url, string name) =>
        url.Split('?', '&').FirstOrDefault(part => part.StartsWith($"{name}=", StringComparison.Ordinal))?[(name.Length + 1)..] ?? "";
}
