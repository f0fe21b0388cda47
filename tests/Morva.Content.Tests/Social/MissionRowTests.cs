using Morva.Content.Social;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Social;

namespace Morva.Content.Tests.Social;

public sealed class MissionRowTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData(1200, 30, new[] { "1200", "30" })]
    [InlineData(0, 30, new[] { "30" })]
    [InlineData(0, 0, new string[0])]
    public void A_mission_shows_a_chip_per_reward_it_pays_the_wqo_first(int wqo, int rgp, string[] chips)
    {
        var row = RewardLayouts.MissionRow();
        Scenes.Add(Ui.Canvas("Missions", 10, row.Owner).Owner);

        row.CreateRewardUI(new MissionReward { wqo = wqo, rgp = rgp }, claimed: true);

        Assert.Equal(chips, row._transformReward.GetAllInChildren<Label>().Select(label => label.Text));
    }

    // The bar changes its picture once the mission is completed; a claimed mission hides its rewards, keeps the
    // completed mark as the row was made, without it, and shows its claimed mark where the claim button stood.
    [Theory]
    [InlineData(UserMissionStatus.RECEIVED, false, false, false, true)]
    [InlineData(UserMissionStatus.COMPLETED, true, true, false, true)]
    [InlineData(UserMissionStatus.CLAIMED, true, false, true, false)]
    public void A_row_shows_its_status(UserMissionStatus status, bool completedBar, bool completedMark, bool claimed, bool rewards)
    {
        var row = RewardLayouts.MissionRow();
        Scenes.Add(Ui.Canvas("Missions", 10, row.Owner).Owner);

        row.InitUI(new Mission { status = (int)status, progress = 1, complete_threshold = 1, mission_reward = new() { rgp = 30 } });

        Assert.Same(row.spritesProgres[completedBar ? 1 : 0], row._imgProgress.Sprite);
        Assert.Equal((completedMark, claimed, rewards, !claimed),
            (row._imgCompleted.ActiveSelf, row._claimBg.ActiveSelf, row._transformReward.ActiveSelf, row._btnClaim.Owner.ActiveSelf));
    }
}
