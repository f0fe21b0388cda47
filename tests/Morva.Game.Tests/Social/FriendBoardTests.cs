/*
 * Checks the friend boards against a scripted server: paging, adding, accepting, refusing and
 * ending friendships, searching, avatars, and also leaderboard places and the request badge. The
 * constructor signs in a user, builds the board host on a canvas and initialises it. Each network
 * test sets _rig.Reply to answer requests by address or method, shows a tab, lets the loop deliver
 * the replies and then reads the board's items or clicks a row's button. Most list replies come
 * from Page, where the status given to each row decides which buttons it shows.
 */
using Morva.Content;
using Morva.Content.Social;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Assets;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Social;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Social;

public sealed class FriendBoardTests : IDisposable
{
    /// <summary>
    /// Id of the signed-in player. Page puts it in place of id 10, so a list can contain the
    /// player's own row, which the board leaves out.
    /// </summary>
    private const int OwnId = 99;

    private readonly NetRig _rig = new();
    private readonly List<string> _asked = [];
    private readonly FriendBoardController _host;

    public FriendBoardTests()
    {
        // The user data is set before the board is initialised, so that its lists can be compared
        // with the player's id.
        GameCenter.Instance.User.UserData = new() { status = 200, data = new() { id = OwnId } };
        _host = FriendLayouts.Host(Kit.Badge());
        Scenes.Add(Ui.Canvas("Friends", 0, _host.Owner));
        _host.Init();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The server counts 20 rows, but one is the player's own, so the board holds 9 + 10 = 19. If
    /// it compared its items with the total, it would keep asking for a third page.
    /// </summary>
    [Fact]
    public void Paging_ends_at_the_last_page_though_the_players_own_row_was_left_out()
    {
        _rig.Reply = request =>
        {
            var url = $"{request.Url}";
            _asked.Add(url);
            var page = int.Parse(url.Split("page=")[1].Split('&')[0]);
            // Ids run from 1 to 10 on page 1 and from 11 to 20 on page 2; further pages and other
            // lists are empty.
            var ids = url.Contains("not-friend") && page <= 2 ? Enumerable.Range((page - 1) * 10 + 1, 10) : [];
            return Page(ids, total: 20);
        };

        _host.ShowBoard(FriendBoardController.EFriendTab.ListFriendBoardTab);
        // Six rounds are more than two pages need, which gives a needless third request the chance
        // to show up.
        for (var scroll = 0; scroll < 6; scroll++)
        {
            _rig.Loop.RunFor(1);
            // A position beyond the last row counts as scrolled to the end and makes the board ask
            // for the next page.
            _host.listFriendBoard.scrollView.RowPosition = 100;
        }

        Assert.Equal(19, _host.listFriendBoard.Items.Count);
        Assert.Equal(["page=1", "page=2"], _asked.Where(url => url.Contains("not-friend")).Select(url => url.Split('?')[1].Split('&')[0]));
    }

    [Fact]
    public void A_refused_request_leaves_the_row_as_it_was()
    {
        // The refusal travels in the body's status while HTTP itself says 200, so the row may not
        // change on the HTTP code alone.
        _rig.Reply = request => $"{request.Url}".Contains("add-friend")
            ? new HttpReply(200, Json.Write(new { status = 406, message = "friend_request_already_sent" }))
            : Page([21], total: 1);
        _host.ShowBoard(FriendBoardController.EFriendTab.ListFriendBoardTab);
        _rig.Loop.RunFor(1);
        var row = _host.Owner.GetInChildren<LineFriendElementUIHandler>()!;

        row.btnAdd.Click();
        _rig.Loop.RunFor(1);

        Assert.Equal("friend_request_already_sent", _rig.Message);
        Assert.True(row.btnAdd.Owner.ActiveSelf);
        Assert.False(row.goRequested.ActiveSelf);
    }

    /// <summary>
    /// The outcome of a delete whose answer is lost is unknown, so reconnecting must read the list
    /// and not repeat the delete. The counter proves that one delete was sent, and the reloaded row
    /// shows what the server did with it.
    /// </summary>
    [Fact]
    public void Ending_a_friendship_after_a_lost_connection_reads_the_list_again_and_sends_nothing_more()
    {
        var confirm = new ConfirmWindow();
        confirm.Properties.IsPopup = true;
        UIManager.Instance.UIFrame.RegisterScreen(nameof(ScreenIds.ConfirmPopup), confirm, confirm.Owner);
        confirm.Owner.SetActive(false);
        // The server ends the friendship, and its answer is lost.
        var deletes = 0;
        _rig.Reply = request =>
        {
            if (request.Method == "DELETE")
            {
                deletes++;
                return new HttpReply(0, "");
            }

            // The row has status 2, a friend, until a delete has arrived, and status 0, a
            // stranger, from then on.
            return $"{request.Url}".Contains("not-friend") ? Page([21], total: 1, status: deletes > 0 ? 0 : 2) : new HttpReply(200, """{"status":200,"message":"success"}""");
        };
        _host.ShowBoard(FriendBoardController.EFriendTab.ListFriendBoardTab);
        _rig.Loop.RunFor(1);
        var row = _host.Owner.GetInChildren<LineFriendElementUIHandler>()!;

        row.btnRemove.Click();
        // The window has no buttons here, so the test confirms by hand: it takes the action first,
        // closes the popup and then runs the action.
        var confirmed = confirm.Properties.confirmAction!;
        confirm.UI_Close();
        confirmed();
        _rig.Loop.RunFor(1);
        _rig.Settle();
        Assert.Equal(1, deletes);

        _rig.Reconnect();

        _rig.Loop.RunFor(1);
        // The reload fills the list anew, so the row is looked up again before its buttons are
        // read.
        row = _host.Owner.GetInChildren<LineFriendElementUIHandler>()!;
        Assert.Equal(1, deletes);
        Assert.False(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ConfirmPopup));
        Assert.Equal((false, true), (row.btnRemove.Owner.ActiveSelf, row.btnAdd.Owner.ActiveSelf));
    }

    [Fact]
    public void Accepting_a_request_loads_every_shown_page_again_and_lowers_the_badge()
    {
        _rig.Reply = request =>
        {
            var url = $"{request.Url}";
            _asked.Add(url);
            if (request.Method == "PUT")
                return new HttpReply(200, """{"status":200,"message":"success"}""");
            var page = int.Parse(url.Split("page=")[1].Split('&')[0]);
            // Adding 100 keeps id 10 out, so no row is dropped as the player's own and three pages
            // give 30 items. Page 1 has status 3, the others status 2.
            return Page(Enumerable.Range((page - 1) * 10 + 1, 10).Select(id => id + 100), total: 30, status: page == 1 ? 3 : 2);
        };
        _host.ShowCount(3);

        var board = _host.listFriendRequestBoard;
        _host.ShowBoard(FriendBoardController.EFriendTab.ListFriendRequestBoardTab);
        for (var scroll = 0; scroll < 6; scroll++)
        {
            _rig.Loop.RunFor(1);
            board.scrollView.RowPosition = 100;
        }

        Assert.Equal(30, board.Items.Count);
        // Status 3 from the server ends up as status 0 and not a friend, while status 2 marks a
        // friend.
        Assert.All(board.Items.Take(10), item => Assert.Equal((false, 0), (item.isFriend, item.status)));
        Assert.All(board.Items.Skip(10), item => Assert.True(item.isFriend));

        // Back to the top, so that the row found below is one of the first page with a request to
        // accept.
        board.scrollView.RowPosition = 0;
        _rig.Loop.RunFor(1);
        // Forgets the requests made while scrolling, so that the list below holds just what the
        // accept caused.
        _asked.Clear();
        _host.Owner.GetInChildren<LineFriendRequestElementUIHandler>()!.btnAccept.Click();
        _rig.Loop.RunFor(1);
        _rig.Settle();

        var pages = _asked.Where(url => url.Contains("friends/all")).Select(url => url.Split('?')[1].Split('&')[0]);
        // Sorted before comparing, since the order in which the pages are asked for does not
        // matter here.
        Assert.Equal(["page=1", "page=2", "page=3"], pages.Order());
        Assert.Equal(30, board.Items.Count);
        // Without a user-info window the count it held was none, so one less hides the badge.
        Assert.False(_host.goBubble.ActiveSelf);
    }

    // A page keeps the waiting popup up for half a second past its reply, on either board.
    [Theory]
    [InlineData(FriendBoardController.EFriendTab.ListFriendBoardTab)]
    [InlineData(FriendBoardController.EFriendTab.ListFriendRequestBoardTab)]
    public void A_page_stays_covered_for_a_moment_after_its_reply(FriendBoardController.EFriendTab tab)
    {
        _rig.Reply = _ => Page([1, 2], total: 2);

        _host.ShowBoard(tab);
        // Stops at the moment when the last reply has come, which is where the half second begins:
        // 0.3 s later the popup is still up, and at 0.7 s it has gone.
        _rig.Loop.RunUntil(() => !_rig.Loop.HasPendingReplies);
        _rig.Loop.RunFor(0.3f);
        Assert.True(_rig.IsWaiting);

        _rig.Loop.RunFor(0.4f);
        Assert.False(_rig.IsWaiting);
    }

    /// <summary>
    /// The three ways for a page to fail are a refusal in the body, a body that is not JSON and no
    /// answer at all. Each must lead to the same offer to reconnect.
    /// </summary>
    [Theory]
    [InlineData(200, """{"status":406,"message":"friend_list_busy"}""")]
    [InlineData(200, "<html>")]
    [InlineData(0, "")]
    public void A_page_that_does_not_come_is_offered_again_and_asked_for_once_reconnected(int status, string body)
    {
        var pages = 0;
        _rig.Reply = request =>
        {
            // Showing the tab asks for other lists as well. They get an empty page and are not
            // counted, so that the failure hits the friend list's first request.
            if (!$"{request.Url}".Contains("not-friend"))
                return Page([], total: 0);
            return ++pages == 1 ? new HttpReply(status, body) : Page([1, 2], total: 2);
        };

        _host.ShowBoard(FriendBoardController.EFriendTab.ListFriendBoardTab);
        _rig.Settle();
        // No message is shown, unlike for a refused friend request, whose text reaches the player.
        Assert.Equal((null, true), (_rig.Message, _rig.IsOfferingReconnect));
        _rig.Reconnect();

        // One failed and one repeated request make two, and the repeat fills the list with both
        // riders.
        Assert.Equal((2, 2, false), (pages, _host.listFriendBoard.Items.Count, _rig.IsOfferingReconnect));
    }

    [Fact]
    public void A_list_that_is_still_loading_when_the_player_searches_is_left_out_of_the_search_result()
    {
        _rig.Reply = request =>
        {
            var url = $"{request.Url}";
            if (request.Method == "PUT")
                return new HttpReply(200, """{"status":200,"message":"success"}""");
            // The search gets rider 31 and the plain list rider 21, so an item's id tells which
            // reply it came from. Each rider is also the sender of the request, which gives the
            // row its accept button.
            var found = url.Contains("nick_name=Rider");
            return new HttpReply(200, Json.Write(new
            {
                status = 200,
                message = "success",
                data = new
                {
                    content = new[] { new { friend_user_id = found ? 31 : 21, id = 1, nickname = "Rider", status = 1, request_sender = found ? 31 : 21 } },
                    total_elements = 1,
                    total_page = 1,
                },
            }));
        };
        var board = _host.listFriendBoard;
        _host.ShowBoard(FriendBoardController.EFriendTab.ListFriendBoardTab);
        _rig.Settle();
        var row = _host.Owner.GetInChildren<LineFriendElementUIHandler>()!;

        // The accept reloads the list without covering the screen, so the search can start before that list has come.
        row.btnAccept.Click();
        // Stops as soon as the accept is shown, while the reload that it started is still on its
        // way.
        _rig.Loop.RunUntil(() => row.goAccepted.ActiveSelf);
        board.ipfSearch.SetSilently("Rider");
        board.Search();
        _rig.Settle();

        // A late plain list would add rider 21 to the result or put him in place of 31.
        Assert.Equal([31], board.Items.Select(item => item.userFriendData.friend_user_id));
        Assert.All(board.Items, item => Assert.False(item.wasLoadFriendDefault));
    }

    [Fact]
    public void Refusing_the_last_request_empties_the_list_but_keeps_the_empty_marker_hidden()
    {
        // The server would still return rider 21 if asked, so an empty list afterwards means that
        // the refusal removed the row without a reload.
        _rig.Reply = request => request.Method == "PUT"
            ? new HttpReply(200, """{"status":200,"message":"success"}""")
            : Page([21], total: 1, status: 1);
        _host.ShowCount(5);
        var board = _host.listFriendRequestBoard;
        _host.ShowBoard(FriendBoardController.EFriendTab.ListFriendRequestBoardTab);
        _rig.Loop.RunFor(1);
        var row = _host.Owner.GetInChildren<LineFriendRequestElementUIHandler>()!;
        Assert.True(row.btnAccept.Owner.ActiveSelf);

        row.btnRemove.Click();
        _rig.Loop.RunFor(1);

        Assert.Empty(board.Items);
        Assert.False(board.goEmpty.ActiveSelf);
        Assert.False(_host.goBubble.ActiveSelf);
    }

    [Fact]
    public void A_known_picture_is_not_covered_by_a_default_avatar_that_loads_after_it()
    {
        const string Address = "https://pictures.example/rider.png";
        var picture = new Texture(8, 8);
        _rig.Reply = _ => new HttpReply(200, picture.ToPng());
        Scenes.Add(new TexturesManager
        {
            m_avatarAssets = [new(TexturesManager.DefaultAvatar, AssetStore.Current.Register("friend-default-avatar", () => new Texture(2, 2)))],
        });
        // The first call starts the download and the second, after the reply, gets the finished
        // sprite from the cache. That makes the picture known before the row asks for it.
        DownloadSpriteManager.Instance.GetFriendAvatar(Address, null);
        _rig.Settle();
        var known = DownloadSpriteManager.Instance.GetFriendAvatar(Address, null);
        var image = new SceneObject("Avatar").Add(new Image());
        Scenes.Add(image.Owner);

        FriendRows.ShowAvatar(image, Address);
        // Leaves the default avatar time to load; arriving after the known picture, it must not
        // replace it.
        _rig.Loop.RunFrames(3);

        Assert.NotNull(known);
        Assert.Same(known, image.Sprite);
        Assert.Equal(1, image.Alpha);
    }

    [Fact]
    public void A_request_row_fetches_its_picture_afresh_where_the_cache_holds_an_older_one()
    {
        const string Address = "https://pictures.example/rider.png";
        var picture = new Texture(8, 8);
        // The lambda reads the variable picture at each request, so assigning a new texture later
        // changes what the server sends for the same address.
        _rig.Reply = request => $"{request.Url}" == Address ? new HttpReply(200, picture.ToPng()) : Page([21], total: 1, avatar: Address);
        Scenes.Add(new TexturesManager
        {
            m_avatarAssets = [new(TexturesManager.DefaultAvatar, AssetStore.Current.Register("friend-default-avatar", () => new Texture(2, 2)))],
        });
        DownloadSpriteManager.Instance.GetFriendAvatar(Address, null);
        _rig.Settle();
        // The cache now holds 8 by 8 while the server has 16 by 16, so the width tells which of
        // the two the row shows.
        picture = new Texture(16, 16);

        _host.ShowBoard(FriendBoardController.EFriendTab.ListFriendRequestBoardTab);
        _rig.Loop.RunFor(1);

        Assert.Equal(16, _host.Owner.GetInChildren<LineFriendRequestElementUIHandler>()!.imgAvatar.Sprite?.Texture?.Width);
    }

    /// <summary>
    /// A place is one more than the number of rows with more points, so the places after a tie are
    /// skipped: with 50, 40, 40, 30 three rows lie above the last, which is fourth and not third.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 100, 100 }, new[] { 1, 1, 1 })]
    [InlineData(new[] { 50, 40, 40, 30 }, new[] { 1, 2, 2, 4 })]
    [InlineData(new[] { 100, 90, 90, 90, 80 }, new[] { 1, 2, 2, 2, 5 })]
    public void Equal_points_share_a_place(int[] points, int[] places)
    {
        var rows = LeaderBoardBoardController.Rank([.. points.Select(fgp => new FGPLeaderBoardDTO { fgp = fgp })], OwnId);

        Assert.Equal(places, rows.Select(row => row.position));
    }

    [Theory]
    [InlineData(0, false, "0")]
    [InlineData(-3, false, "-3")]
    [InlineData(1, true, "1")]
    [InlineData(99, true, "99")]
    [InlineData(100, true, "99+")]
    public void The_badge_counts_up_to_ninety_nine(int count, bool isShown, string text)
    {
        _host.ShowCount(count);

        Assert.Equal(isShown, _host.goBubble.ActiveSelf);
        // For zero and below the badge is hidden, and its text is left unchecked.
        if (isShown)
            Assert.Equal(text, _host.txtCounter.Text);
    }

    /// <summary>
    /// Builds a successful list reply in which each row has the same status, a field apart from the
    /// reply's own 200. Id 10 becomes the player's own user id. The page count rounds up at ten
    /// rows a page: a total of 1 gives 1, 20 gives 2 and 0 gives 0.
    /// </summary>
    private static HttpReply Page(IEnumerable<int> ids, int total, int status = 0, string avatar = "") => new(200, Json.Write(new
    {
        status = 200,
        message = "success",
        data = new
        {
            content = ids.Select(id => new { friend_user_id = id == 10 ? OwnId : id, id, nickname = $"Rider {id}", status, avatar }).ToArray(),
            total_elements = total,
            total_page = (total + 9) / 10,
        },
    }));

    /// <summary>
    /// Stands in for the confirm popup without any buttons; the test reads confirmAction from its
    /// properties.
    /// </summary>
    private sealed class ConfirmWindow : AWindowController<ConfirmPopupProperties>;
}
