/*
 * Drives the mailbox's system tab through a running game loop whose HTTP transport is the test
 * class itself. Show stores the mails in _page before the mailbox opens, so that the getMailbox
 * request is answered with them, and leaves the tab's list in _list, which Rows reads; it must
 * therefore come first in a test. Tap clicks a row and lets a little time pass. Send logs each
 * request in _asked, and Read takes the ids of the mails marked read from that log.
 */
using Morva.Content.Social;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Social;
using Morva.Game.Widgets;

namespace Morva.Content.Tests.Social;

/// <summary>The mailbox's system tab: taps on market notices, and mission notices with their rewards and claim.</summary>
public sealed class SystemBoxTests : IHttpTransport, IDisposable
{
    private readonly List<string> _asked = [];
    private readonly GameLoop _loop;
    private object[] _page = [];
    private ListView _list = null!;
    /// <summary>
    /// Null until a markAsRead request is sent. Assert.False fails on null as well, so the
    /// assertion also proves that the request went out.
    /// </summary>
    private bool? _readCovered;

    public SystemBoxTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// A tap counts as the last one even when it comes too soon to open anything. Row 1 is tapped
    /// 0.1 s after row 0 and ignored, and is still ignored a second later because it was the last
    /// row tapped; only a tap on row 0 in between frees it. That second tap on row 0 sends no new
    /// mark, or Read would give 1 twice.
    /// </summary>
    [Fact]
    public void A_quick_second_tap_opens_nothing_but_is_the_last_so_its_row_waits_for_a_tap_elsewhere()
    {
        var box = Show(Notice(1), Notice(2));
        var rows = Rows();

        Tap(rows[0]);
        Tap(rows[1]);
        Assert.Equal([1], Read());

        _loop.RunFor(1);
        Tap(rows[1]);
        Assert.Equal([1], Read());

        Tap(rows[0]);
        _loop.RunFor(1);
        Tap(rows[1]);
        Assert.Equal([1, 2], Read());
        Assert.All(box.notifications, mail => Assert.True(mail.is_read));
    }

    [Fact]
    public void A_further_page_adds_only_new_mails_and_a_mission_shows_only_the_rewards_it_pays_until_claimed()
    {
        var box = Show(Mission(1, rgp: "0", wqo: "40"), Notice(2));

        // Mail 2 is already listed and must not appear twice, so the page adds mail 3 alone.
        box.CreateNotificationList([new MailBoxData { id = 2, code = "mbox_031" }, new MailBoxData { id = 3, code = "mbox_031" }],
            forceRefresh: false, appendNew: true);
        _loop.RunFor(1);
        Assert.Equal([1, 2, 3], box.notifications.Select(mail => mail.id));

        var mission = Rows().Single(row => row.Mail.id == 1);
        Assert.Equal(["40"], mission.rewardHolder.GetAllInChildren<Label>().Select(label => label.Text));
        var icons = mission.rewardHolder.GetAllInChildren<Image>().Select(image => image.Sprite).ToList();
        Assert.Contains(mission.wqoIcon, icons);
        Assert.DoesNotContain(mission.rgpIcon, icons);

        // Tapping a mission's row marks nothing; only its claim button does.
        Tap(mission);
        Assert.Empty(Read());
        mission.claimButton.Click();
        _loop.RunFor(1);
        Assert.Equal([1], Read());
        Assert.True(mission.claimedRim.ActiveSelf);
        Assert.False(mission.claimButton.Owner.ActiveSelf);
    }

    // The market view that a notice opens is not covered while the notice is marked read.
    [Fact]
    public void A_market_notice_is_marked_read_without_covering_the_screen()
    {
        var box = Show(Notice(1));

        Tap(Rows()[0]);

        Assert.Equal([1], Read());
        Assert.False(_readCovered);
        Assert.True(box.notifications.Single().is_read);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        _asked.Add($"{request.Method} {path}");
        // Sampled while the request is being sent, since a cover could be gone again by the time
        // the test looks.
        if (path.EndsWith("/markAsRead", StringComparison.Ordinal))
            _readCovered = UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.WaittingPopup);
        object data = path.EndsWith("/getMailbox", StringComparison.Ordinal)
            ? new { content = _page, total_elements = _page.Length, total_page = 1 }
            : new { };
        return Task.FromResult(new HttpReply(200, Json.Write(new { status = 200, message = "success", data })));
    }

    private static object Notice(int id) =>
        new { id, groupType = 1, code = "mbox_031", title = "Sold", title_en = "Sold", content = "", content_en = "", is_read = false };

    private static object Mission(int id, string rgp, string wqo) => new
    {
        id,
        groupType = MailBoxData.MissionNoticeGroup,
        code = "mbox_040",
        title = "Missions",
        title_en = "Missions",
        is_read = false,
        mail_params = new[] { new { key = "reward_rgp_key", value = rgp }, new { key = "reward_wqo_key", value = wqo } },
    };

    private SystemBoxController Show(params object[] mails)
    {
        _page = mails;
        var popup = MailLayout.MailBox();
        Scenes.Add(Ui.Canvas("Mail", 10, popup).Owner);
        _loop.RunFor(1);
        var mailbox = popup.Require<MailBoxPopup>();
        mailbox.OnSystemBoxClick();
        _loop.RunFor(1);
        _list = mailbox.systemList;
        return (SystemBoxController)_list.Datasource!;
    }

    /// <summary>
    /// Sorted by Index, so that rows[0] is the first mail whatever order Items holds.
    /// </summary>
    private List<SystemNotificationType1> Rows() => [.. _list.Items.Cast<SystemNotificationType1>().OrderBy(row => row.Index)];

    private void Tap(SystemNotificationType1 row)
    {
        row.rowButton.Click();
        _loop.RunFor(0.1f);
    }

    /// <summary>
    /// Splitting "POST /api/v1/x/7/markAsRead" at the slashes puts 7 at index 4. Order and repeats
    /// are kept.
    /// </summary>
    private int[] Read() =>
        [.. _asked.Where(asked => asked.EndsWith("/markAsRead", StringComparison.Ordinal)).Select(asked => int.Parse(asked.Split('/')[4]))];
}
