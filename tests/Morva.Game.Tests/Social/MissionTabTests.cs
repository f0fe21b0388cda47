using Morva.Content.Social;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Social;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Social;

/// <summary>A tab of the missions popup shows its kind's large picture once its list has come, and not before.</summary>
public sealed class MissionTabTests : IDisposable
{
    private readonly NetRig _rig = new();
    private readonly MissionMethodPopup _popup;
    private bool _refuseLists;

    public MissionTabTests()
    {
        _rig.Reply = request => new HttpReply(200, _refuseLists && request.Url.Contains("/missions?")
            ? """{"status":400,"message":"MS_LOAD_FAILED"}"""
            : """{"status":200,"message":"success","data":{"complete_progress":1,"total_progress":5,"user_mission_progress":[]}}""");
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
}
