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
    [InlineData(1200, 30, new[] { "1,200", "30" })]
    [InlineData(0, 30, new[] { "30" })]
    [InlineData(0, 0, new string[0])]
    public void A_mission_shows_a_chip_per_reward_it_pays_the_wqo_first(int wqo, int rgp, string[] chips)
    {
        var row = RewardLayouts.MissionRow();
        Scenes.Add(Ui.Canvas("Missions", 10, row.Owner).Owner);

        row.CreateRewardUI(new MissionReward { wqo = wqo, rgp = rgp }, claimed: true);

        Assert.Equal(chips, row._transformReward.GetAllInChildren<Label>().Select(label => label.Text));
    }
}
