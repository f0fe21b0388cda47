using Morva.Content.Social;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Shell;
using Morva.Game.Social;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Social;

public sealed class MailboxFailureTests : IDisposable
{
    private readonly NetRig rig = new();
    private string? failing;
    private HttpReply failure = new(200, "");
    private bool isFull;

    private readonly List<string> asked = [];

    public MailboxFailureTests() => rig.Reply = request =>
        Asked(request.Url) && failing is not null && request.Url.Contains(failing, StringComparison.Ordinal) ? failure
        : request.Url.Contains("/getMailbox", StringComparison.Ordinal) ? Page()
        : new HttpReply(200, """{"status":200,"message":"success","data":{}}""");

    public void Dispose() => rig.Dispose();

    // Marking all read and claiming all tell a lost connection by its text as it came, with no offer to reconnect, and a
    // refusal by its key; a failed marking leaves the gift unread, and a refused one the button to be pressed again.
    [Theory]
    [InlineData("/markAllAsRead", 0, "", "network_error")]
    [InlineData("/markAllAsRead", 200, """{"status":404,"message":"mail_not_found"}""", "key:mail_not_found")]
    [InlineData("/claimAll", 0, "", "network_error")]
    [InlineData("/claimAll", 200, """{"status":404,"message":"mail_not_found"}""", "key:mail_not_found")]
    public void A_failed_marking_or_claim_of_every_mail_is_told_as_it_came(string path, int status, string body, string shown)
    {
        var box = Open();
        failing = path;
        failure = status == 0 ? HttpReply.None("unplugged") : new HttpReply(status, body);
        if (path == "/claimAll")
        {
            isFull = true;
            box.popup.OnGiftBoxClick();
            rig.Settle();
            rig.PressOk();
        }
        else
        {
            box.popup.markAllReadButton.Clicked.Invoke();
        }

        rig.Settle();

        Assert.Equal((shown, false), (rig.Shown, rig.IsOfferingReconnect));
        Assert.False(box.controller.notifications.Single().is_read);
        if (path == "/markAllAsRead")
            Assert.Equal(status != 0, box.popup.markAllReadButton.Interactable);
    }

    // Reading a gift hears of every failure in its own notice, a lost connection too, and never offers to reconnect.
    [Theory]
    [InlineData(0, "", "network_error")]
    [InlineData(200, """{"status":404,"message":"mail_not_found"}""", "mail_not_found")]
    public void A_gift_that_cannot_be_read_is_told_in_the_notice(int status, string body, string key)
    {
        var box = Open();
        failing = "/markAsRead";
        failure = status == 0 ? HttpReply.None("unplugged") : new HttpReply(status, body);
        var heard = new List<string>();

        box.popup.SetMailRead(1, success: null, heard.Add);
        rig.Settle();

        Assert.Equal([key], heard);
        Assert.False(rig.IsOfferingReconnect || rig.IsWaiting);
    }

    // A refresh, by pull or by button, loads the list again and nothing else; marking all read asks the unread counts again
    // and leaves the balances alone.
    [Theory]
    [InlineData("pull", 0)]
    [InlineData("button", 0)]
    [InlineData("mark all read", 1)]
    public void A_refresh_reloads_the_list_and_only_marking_all_read_asks_the_counts_again(string action, int counts)
    {
        var box = Open();
        var balances = 0;
        Signals.Get<UpdatePointOnTopBarSignal>().AddListener(() => balances++);
        asked.Clear();

        (action switch { "pull" => box.popup.giftPull.Refreshing, "button" => box.popup.refreshButton.Clicked, _ => box.popup.markAllReadButton.Clicked }).Invoke();
        rig.Settle();

        Assert.Equal((counts, 0), (asked.Count(url => url.Contains("/countMailUnread", StringComparison.Ordinal)), balances));
        Assert.Equal(action != "mark all read", asked.Any(url => url.Contains("/getMailbox", StringComparison.Ordinal)));
    }

    // Hidden without its close button, the popup forgets which boxes were all read: a box shown again from before offers
    // mark-all-read once more.
    [Fact]
    public void A_popup_hidden_without_closing_offers_mark_all_read_again()
    {
        var box = Open();
        box.popup.markAllReadButton.Clicked.Invoke();
        rig.Settle();
        box.popup.OnSystemBoxClick();
        rig.Settle();

        box.popup.Owner.SetActive(false);
        box.popup.Owner.SetActive(true);
        box.popup.OnGiftBoxClick();

        Assert.True(box.popup.markAllReadButton.Interactable);
    }

    private bool Asked(string url)
    {
        asked.Add(url);
        return true;
    }

    private (MailBoxPopup popup, MailBoxController controller) Open()
    {
        var tree = MailLayout.MailBox();
        Scenes.Add(Ui.Canvas("Mail", 10, tree).Owner);
        var popup = tree.Require<MailBoxPopup>();
        rig.Settle();
        popup.OnGiftBoxClick();
        rig.Settle();
        return (popup, (MailBoxController)popup.giftList.Datasource!);
    }

    private HttpReply Page() => new(200, Json.Write(new
    {
        status = 200,
        message = "success",
        data = new
        {
            content = new[] { new { id = 1, groupType = 3, code = "mbox_001", title = "Gift", title_en = "Gift", is_read = false } },
            total_elements = 1,
            total_page = 1,
            need_claim_all = isFull,
        },
    }));
}
