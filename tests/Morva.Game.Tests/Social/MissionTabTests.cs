using Morva.Content.Social;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Social;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Social;

/// <summary>The missions popup's tabs and the milestones of the kind on show.</summary>
public sealed class MissionTabTests : IDisposable
{
    private readonly NetRig _rig = new();
    private readonly MissionMethodPopup _popup;
    private bool _refuseLists;
    private int _progress = 1;

    public MissionTabTests()
    {
        _rig.Reply = request => new HttpReply(200, _refuseLists && request.Url.Contains("/missions?")
            ? """{"status":400,"message":"MS_LOAD_FAILED"}"""
            : Json.Write(new { status = 200, message = "success", data = new { complete_progress = _progress, total_progress = 5, user_mission_progress = Array.Empty<object>() } }));
        var tree = RewardLayouts.Missions();
        Scenes.Add(Ui.Canvas("Missions", 0, tree));
        _popup = tree.Require<MissionMethodPopup>();
        _popup.Reload();
        _rig.Settle();
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_tab_whose_list_did_not_come_keeps_the_last_lists_picture()
    {
        Assert.Same(_popup._spriteMissionIcon[0], _popup._imgLargeIcon.Sprite);

        _refuseLists = true;
        _popup._btnWeeklyMission.Click();
        _rig.Settle();
        Assert.Same(_popup._spriteMissionIcon[0], _popup._imgLargeIcon.Sprite);

        _refuseLists = false;
        _popup._btnWeeklyMission.Click();
        _rig.Settle();
        Assert.Same(_popup._spriteMissionIcon[1], _popup._imgLargeIcon.Sprite);
    }

    // A reload, a tab and the reload after claiming all hold the waiting popup a fifth of a second, though the replies come at once.
    [Theory]
    [InlineData("reload")]
    [InlineData("tab")]
    [InlineData("claim all")]
    public void The_waiting_popup_stays_a_moment_after_quick_replies(string press)
    {
        Action act = press switch
        {
            "reload" => _popup.Reload,
            "tab" => _popup._btnWeeklyMission.Click,
            _ => _popup._btnClaimAll.Click,
        };
        _popup._btnClaimAll.Interactable = true;
        act();
        _rig.Loop.RunUntil(() => !_rig.Loop.HasPendingReplies);
        Assert.True(_rig.IsWaiting);

        _rig.Loop.RunFor(0.25f);
        Assert.False(_rig.IsWaiting);
    }

    // Claiming all reads the counters and the list again once it is answered, and so it does when the answer was lost, since
    // the server may have paid them all the same; a refusal leaves them as they were.
    [Theory]
    [InlineData("success", 1)]
    [InlineData("lost", 1)]
    [InlineData("refused", 0)]
    public void Claiming_all_reads_the_counters_again_unless_it_was_refused(string answer, int reads)
    {
        var counters = 0;
        var lists = _rig.Reply;
        _rig.Reply = request =>
        {
            if (request.Url.Contains("common-info"))
                counters++;
            return !request.Url.Contains("claim-all") ? lists(request)
                : answer == "lost" ? HttpReply.None("Connection reset")
                : new HttpReply(200, answer == "refused" ? """{"status":400,"message":"MS_CLAIM_FAILED"}""" : """{"status":200,"message":"success"}""");
        };
        _popup._btnClaimAll.Interactable = true;

        _popup._btnClaimAll.Click();
        _rig.Settle();

        Assert.Equal((reads, (string?)null, false), (counters, _rig.Message, _rig.IsWaiting));
    }

    // Only the number of a milestone not yet reached fades; the mark behind it stays as it is.
    [Theory]
    [InlineData(4, 0.3f)]
    [InlineData(5, 1f)]
    public void A_milestone_is_dim_until_the_kinds_progress_reaches_it(int progress, float alpha)
    {
        _progress = progress;
        _popup.Reload();
        _rig.Settle();

        var mark = _popup._progressLine[0].Find("Milestone5")!;
        Assert.Equal((alpha, 1f), (mark.GetInChildren<Label>()!.Alpha, mark.Get<CanvasGroup>()?.Alpha ?? 1f));
    }

    // The chosen tab's picture stands larger; the tab itself, and with it its badge, keeps its size.
    [Fact]
    public void The_chosen_tabs_picture_is_enlarged_and_the_tab_is_not()
    {
        _popup._btnWeeklyMission.Click();
        _rig.Settle();

        Assert.Equal([1f, 1.1f, 1f], _popup._tabSelected.Select(mark => mark.LocalScale.X));
        Assert.All([_popup._btnDailyMission, _popup._btnWeeklyMission, _popup._btnOverallMission], tab => Assert.Equal(1f, tab.Owner.LocalScale.X));
    }
}
