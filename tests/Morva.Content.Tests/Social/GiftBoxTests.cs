/*
 * Runs the mailbox's gift tab against a small server that the class plays itself. Show opens the
 * mailbox, clicks the gift tab and keeps the list, from which Rows reads the gift rows. Requests
 * come to Send, which serves the gifts in _page, counts the gift pages asked for and answers a
 * delete with _deleteStatus. A test therefore changes _page or _deleteStatus before the request
 * that should see the change.
 */
using Morva.Content.Social;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Shell;
using Morva.Game.Social;
using Morva.Game.Widgets;

namespace Morva.Content.Tests.Social;

/// <summary>The mailbox's gift tab: how a gift names itself, and deleting a gift that has been opened.</summary>
public sealed class GiftBoxTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    /// <summary>
    /// Gifts 1 and 2 are read and gift 3 is not. Only gift 1 has a name and a quantity; its
    /// underscore must show as a space and its tag as plain letters.
    /// </summary>
    private readonly List<object> _page = [Gift(1, name: "Horse_<b>Feed", quantity: "3"), Gift(2, name: "", quantity: ""), Gift(3, "", "", read: false)];
    private int _deleteStatus = 200;
    /// <summary>
    /// Counts requests for mailbox type 3 alone, so loading the race tab does not disturb the
    /// figures.
    /// </summary>
    private int _pagesAsked;
    private ListView _list = null!;
    private MailBoxPopup _mailbox = null!;

    public GiftBoxTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void A_gift_with_a_name_and_a_quantity_shows_them_as_written_and_one_without_keeps_its_title()
    {
        Show();

        // PlainText would lose the tag if the label took it for markup, so finding it here shows
        // that the name is displayed as written.
        Assert.Equal(["Horse <b>Feed x 3", "Welcome gift", "Welcome gift"], Rows().Select(row => row.title.PlainText));
    }

    [Fact]
    public void An_opened_gift_sits_on_the_dull_card_in_the_grey_frame_and_an_unopened_one_on_the_bright()
    {
        Show();

        var looks = Rows().Select(row => (row.background.Sprite == row.backgroundDisabled, row.frame.Sprite == row.frameDisabled,
            row.background.Sprite == row.backgroundEnabled, row.frame.Sprite == row.frameEnabled));
        Assert.Equal([(true, true, false, false), (true, true, false, false), (false, false, true, true)], looks);
    }

    [Theory]
    [InlineData(200, new[] { 2 })]
    [InlineData(400, new[] { 1, 2 })]
    public void A_deleted_gift_leaves_its_list_only_once_the_server_agrees_and_a_refusal_says_nothing(int status, int[] left)
    {
        _deleteStatus = status;
        var box = Show();
        var pagesBefore = _pagesAsked;

        Rows()[0].deleteButton.Click();
        _loop.RunFor(2);

        // Gift 3 stays in both cases, so the list is 2, 3 after an agreed delete and 1, 2, 3 after
        // a refused one.
        Assert.Equal([.. left, 3], box.notifications.Select(mail => mail.id));
        // One more page is asked for whether the server agreed or refused.
        Assert.Equal(pagesBefore + 1, _pagesAsked);
        Assert.False(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.MessagePopup));
        Assert.False(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup));
    }

    [Fact]
    public void The_gift_tab_loads_its_page_and_then_page_one_when_first_shown_and_only_its_page_when_shown_again()
    {
        Show();
        var firstShowing = _pagesAsked;

        // Leaving for the race tab and coming back is the second showing: two pages from the first
        // and one more make three.
        _mailbox.OnRaceBoxClick();
        _mailbox.OnGiftBoxClick();
        _loop.RunFor(1);

        Assert.Equal((2, 3), (firstShowing, _pagesAsked));
    }

    // Whatever screen the mailbox was opened over, a read gift leads to where it is used: tickets close the mailbox and call
    // for the gacha (heard where there is one), items go to the inventory, anything else to the item box.
    [Theory]
    [InlineData("items", nameof(SceneNameType.InventoryBox), false)]
    [InlineData("free_tickets", null, true)]
    [InlineData("cost_tickets", null, true)]
    [InlineData("points", nameof(SceneNameType.ItemBox), false)]
    public void An_opened_gift_leads_to_where_it_is_used(string kind, string? scene, bool closesMailbox)
    {
        // Added before Show, so that the page loaded there already holds gift 4.
        _page.Add(Gift(4, "", "", read: false, kind));
        Show();
        var sceneBefore = GameSceneManager.Instance.currentSceneNameType;
        var closed = 0;
        _mailbox.CloseRequest = _ => closed++;
        var gachaCalls = 0;
        Action call = () => gachaCalls++;
        Signals.Get<OpenGachaSignal>().AddListener(call);

        var gift = Rows().Single(row => row.Mail.id == 4);
        gift.rowButton.Click();
        _loop.RunFor(1);
        // Signals are reached through a static call, so the listener is taken off before an assert
        // can throw and leave it behind.
        Signals.Get<OpenGachaSignal>().RemoveListener(call);

        Assert.True(gift.Mail.is_read);
        // A null scene means that the gift must leave the current scene as it was.
        Assert.Equal(scene ?? sceneBefore.ToString(), GameSceneManager.Instance.currentSceneNameType.ToString());
        Assert.Equal((closesMailbox ? 1 : 0, closesMailbox ? 1 : 0), (closed, gachaCalls));
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        if (path.EndsWith("/deleteMailbox", StringComparison.Ordinal))
        {
            // The id in the request is not read: the first gift goes, which matches the test
            // because it deletes row 0.
            if (_deleteStatus == 200)
                _page.RemoveAt(0);
            // A refusal also travels as HTTP 200; only the status in the body tells it from an
            // agreed delete.
            return Task.FromResult(new HttpReply(200, Json.Write(new { status = _deleteStatus, message = "mail_not_deleted", data = new { } })));
        }

        var isPage = path.EndsWith("/getMailbox", StringComparison.Ordinal);
        if (isPage && request.Url.Contains("mailboxType=3", StringComparison.Ordinal))
            _pagesAsked++;
        object data = isPage
            ? new { content = _page, total_elements = _page.Count, total_page = 1 }
            : new { };
        return Task.FromResult(new HttpReply(200, Json.Write(new { status = 200, message = "success", data })));
    }

    /// <summary>
    /// Each gift carries the same title, which is what a row falls back to when name and quantity
    /// are empty.
    /// </summary>
    private static object Gift(int id, string name, string quantity, bool read = true, string kind = "") => new
    {
        id,
        groupType = 3,
        code = "mbox_001",
        title = "Welcome gift",
        title_en = "Welcome gift",
        content = "",
        content_en = "",
        is_read = read,
        mail_params = new[]
        {
            new { key = "gift_name_key", value = name }, new { key = "quantity_key", value = quantity }, new { key = "gift_type_key", value = kind },
        },
    };

    private GiftBoxController Show()
    {
        var popup = MailLayout.MailBox();
        Scenes.Add(Ui.Canvas("Mail", 10, popup).Owner);
        _loop.RunFor(1);
        _mailbox = popup.Require<MailBoxPopup>();
        _mailbox.OnGiftBoxClick();
        _loop.RunFor(1);
        _list = _mailbox.giftList;
        return (GiftBoxController)_list.Datasource!;
    }

    /// <summary>
    /// Sorted by Index, so that Rows()[0] is the first gift whatever order the list holds its items
    /// in. Show must have run, since it sets _list.
    /// </summary>
    private List<GiftItem> Rows() => [.. _list.Items.Cast<GiftItem>().OrderBy(row => row.Index)];
}
