/*
 * Opens the item box scene and checks its card paging, its popups and its item cells against
 * replies made by the test class, which is the loop's HTTP transport. ItemBoxTabSelect is set
 * before the scene change: 1 leads to the card pages, 0 to the item page. Send picks a reply from
 * the path and from the fields a test has set, reading them when the request arrives, so a test
 * can open the window normally and make only a later request fail or wait. Popups and pages are
 * judged after running the loop for set times.
 */
using Morva.Catalog;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Breeding;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Breeding;

/// <summary>Paging the card collection when the server turns a page down, and the item cells.</summary>
public sealed class ItemBoxPagingTests : IHttpTransport, IDisposable
{
    private const string ItemPage = "/api/v1/user/box/item";

    private readonly GameLoop _loop;
    /// <summary>
    /// The page value of each card request, refused ones included, or an empty string when the
    /// query has none.
    /// </summary>
    private readonly List<string> _pagesAsked = [];
    private bool _refuse;
    /// <summary>
    /// Null lets the item page succeed; otherwise this reply is given for it as it stands.
    /// </summary>
    private HttpReply? _failure;
    private float _filtersLatency;
    private float _itemLatency;
    /// <summary>
    /// The JSON put in as the data of a successful item page.
    /// </summary>
    private string _items = "{}";

    public ItemBoxPagingTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void A_refused_page_leaves_paging_where_the_shown_page_is()
    {
        GameCenter.Instance.GameData.ItemBoxTabSelect = 1;
        GameSceneManager.Instance.GoToScene(SceneNameType.ItemBox);
        _loop.RunFor(3);
        var window = Scenes.FindAll<NewMainItemBoxWindow>().Single();

        _refuse = true;
        window.OnPagingChanged(true);
        _loop.RunFor(3);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.IsActiveAndEnabled && label.Text == LocalizationManager.GetText("request_timeout"));
        // The buttons are gathered into a list before the first click, so a popup that closes
        // cannot disturb the search.
        Scenes.FindAll<Button>().Where(button => button.Owner.Name == "OK" && button.IsActiveAndEnabled).ToList().ForEach(ok => ok.Click());

        _refuse = false;
        // The refusal must not have moved the window on: from page 0, forward asks for 1 again and
        // not 2, and back then asks for 0.
        window.OnPagingChanged(true);
        _loop.RunFor(3);
        window.OnPagingChanged(false);
        _loop.RunFor(3);

        // The first page, the refused second, the second again, and back to the first.
        Assert.Equal(["0", "1", "1", "0"], _pagesAsked);
        Assert.Equal("1/3", window.pagingHandler.textPagination.Text);
    }

    // A time-out is told as a refusal is; a page that cannot be read offers to reconnect, as a lost one does.
    [Theory]
    [InlineData(408, "", nameof(ScreenIds.MessagePopup))]
    [InlineData(200, "<html>", nameof(ScreenIds.ReconnectPopup))]
    [InlineData(0, "", nameof(ScreenIds.ReconnectPopup))]
    public void An_item_page_that_does_not_come_is_told_by_how_it_failed(int status, string body, string shown)
    {
        GameCenter.Instance.GameData.ItemBoxTabSelect = 0;
        GameSceneManager.Instance.GoToScene(SceneNameType.ItemBox);
        _loop.RunFor(3);
        var window = Scenes.FindAll<NewMainItemBoxWindow>().Single();

        // Set only once the window is open, so the first item page succeeds and just the next load
        // fails. A status of 0 in the test data means no answer at all.
        _failure = status == 0 ? HttpReply.None("unreachable") : new HttpReply(status, body);
        window.LoadItemBox(1, 20, -1, -1, -1);
        _loop.RunFor(3);

        Assert.Equal(shown, UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);
    }

    // The waiting popup stays two seconds past an item page's reply. The card filters raise it half a second after the window
    // opens, whenever they answer, and take it down four seconds past their reply.
    [Fact]
    public void The_waiting_popup_settles_past_the_replies()
    {
        _filtersLatency = 6;
        GameCenter.Instance.GameData.ItemBoxTabSelect = 0;
        GameSceneManager.Instance.GoToScene(SceneNameType.ItemBox);
        // Stops as soon as the window exists, so the times below count from its opening and not
        // from the scene change.
        _loop.RunUntil(() => Scenes.FindAll<NewMainItemBoxWindow>().Any());
        _loop.RunFor(3);
        Assert.True(IsWaiting);
        // Nine seconds in: the filters answered at about six, and their popup holds until about
        // ten. Two seconds later it must be gone.
        _loop.RunFor(6);
        Assert.True(IsWaiting);
        _loop.RunFor(2);
        Assert.False(IsWaiting);

        _itemLatency = 1;
        Scenes.FindAll<NewMainItemBoxWindow>().Single().LoadItemBox(1, 20, -1, -1, -1);
        // The reply comes after one second and the popup stays two more, so it is still up at 2.5
        // and gone at 3.5.
        _loop.RunFor(2.5f);
        Assert.True(IsWaiting);
        _loop.RunFor(1);
        Assert.False(IsWaiting);
    }

    // The cell is the only place that says what an item does, so every description shows whole.
    [Theory]
    [InlineData(LanguageSupported.EN)]
    [InlineData(LanguageSupported.JP)]
    public void Every_item_cell_shows_its_whole_description(LanguageSupported language)
    {
        // One held item for each entry in the catalogue, with that entry's own id, code and
        // rarity.
        var held = GameCatalog.Items.Select(item => $$$"""{"id":{{{item.Id}}},"quantity":1,"remain_use":0,"item":{"code":"{{{item.Code}}}","rarity":{{{item.Rarity}}}}}""");
        _items = $$"""{"total_elements":{{GameCatalog.Items.Count}},"total_page":1,"user_items":[{{string.Join(",", held)}}]}""";
        LocalizationManager.Required.SetLanguage(language);
        GameCenter.Instance.GameData.ItemBoxTabSelect = 0;
        GameSceneManager.Instance.GoToScene(SceneNameType.ItemBox);
        _loop.RunFor(4);

        var cells = Scenes.FindAll<ItemBoxHandler>().Where(cell => cell.IsActiveAndEnabled).ToList();
        // The count comes first because a check over an empty list of cells would pass without
        // testing anything.
        Assert.Equal(GameCatalog.Items.Count, cells.Count);
        Assert.All(cells, cell => Assert.False(cell.textItemDescription.IsTruncated, cell.textItemDescription.Text));
    }

    private static bool IsWaiting => UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.WaittingPopup);

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var url = new Uri(request.Url);
        if (url.AbsolutePath == "/api/v1/user/cards/filter-data")
            return Task.FromResult(new HttpReply(200, """{"status":200,"data":{}}""") { Latency = _filtersLatency });
        if (url.AbsolutePath == ItemPage && _failure is null)
            return Task.FromResult(new HttpReply(200, $$"""{"status":200,"data":{{_items}}}""") { Latency = _itemLatency });
        // Reached only when a failure is set, since the branch above has taken the successful item
        // page.
        if (_failure is { } failure && url.AbsolutePath == ItemPage)
            return Task.FromResult(failure);
        if (url.AbsolutePath != "/api/v1/user/cards")
            return Task.FromResult(new HttpReply(200, """{"status":200,"data":{}}"""));

        // Noted before the refusal is decided, so a refused page still counts as asked for.
        _pagesAsked.Add(System.Web.HttpUtility.ParseQueryString(url.Query)["page"] ?? "");
        // A refusal is an HTTP 200 whose body says 408. The accepted reply reports three pages,
        // from which the pager writes 1/3.
        return Task.FromResult(_refuse
            ? new HttpReply(200, """{"status":408,"message":"request_timeout","data":null}""")
            : new HttpReply(200, """{"status":200,"data":{"content":[{"id":7}],"total_elements":41,"total_page":3}}"""));
    }
}
