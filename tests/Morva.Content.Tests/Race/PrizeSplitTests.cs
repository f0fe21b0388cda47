/*
 * Drives the prize split of a private race on a headless loop and reads back what its rows show
 * and what it would send. Each test calls Show, which builds a split that is not editable and puts
 * it on a canvas. Rows then come from AddRewards, one a call, or from SetRewards with a stored
 * split.
 */
using Morva.Content.Race;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Race;
using Morva.Game.Shell;

namespace Morva.Content.Tests;

public sealed class PrizeSplitTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData("25", "18", "PRI_PLACE_OTHER")]
    [InlineData("2", "2", "PRI_PLACE_SECOND")]
    [InlineData("0", "0", "PRI_PLACE_THIRD")]
    public void A_typed_place_runs_to_18_and_shows_its_suffix(string typed, string shown, string suffixKey)
    {
        var split = Show();
        split.AddRewards();
        var row = split.Rows.Single();
        // The row starts at third place, so typing 0 must leave the third-place suffix standing,
        // while 2 changes it and 25 is cut to 18.
        row.SetIndex(3);

        row.m_textPos.Text = typed;

        Assert.Equal(shown, row.m_textPos.Text);
        Assert.Equal(LocalizationManager.GetText(suffixKey), row.m_textTh.Text);
    }

    [Fact]
    public void Only_rows_with_a_place_and_a_share_are_sent_and_adding_stops_at_18()
    {
        var split = Show();
        // Two calls more than the limit, so the last two must add no row.
        for (var i = 0; i < RewardsRatioInfo.MostRows + 2; i++)
            split.AddRewards();
        _loop.RunFrames(1);
        var rows = split.Rows.ToArray();
        rows[0].SetIndex(1);
        rows[0].SetPercent("60");
        rows[1].SetIndex(2);
        rows[2].SetPercent("30");
        rows[3].SetIndex(1);
        rows[3].SetPercent("12.5");

        Assert.Equal(RewardsRatioInfo.MostRows, rows.Length);
        // Row 1 has a place without a share and row 2 a share without a place, so both drop out.
        // Rows 0 and 3 share place 1 and are both kept, in row order.
        Assert.Equal([(1, 60f), (1, 12.5f)], split.GetAllItem().Select(reward => (reward.position, reward.ratio)));
        Assert.All(rows, row => Assert.False(row.m_textPercent.Interactable || row.RemoveBtn.Owner.ActiveSelf));
    }

    [Fact]
    public void A_stored_split_is_shown_read_only_as_a_share_or_a_fixed_amount()
    {
        var split = Show();
        split.SetRewards([new RewardsRatioDtos { position = 1, ratio = 40 }, new RewardsRatioDtos { position = 2, ratio = 0, amount = 500 }]);
        _loop.RunFrames(1);
        var rows = split.Rows.ToArray();

        Assert.Equal(["40", "2"], [rows[0].m_textPercent.Text, rows[1].m_textPos.Text]);
        // A ratio of 0 with an amount turns the second row to its fixed amount, hiding the percent
        // field and its sign.
        Assert.True(rows[0].m_txtPer.Owner.ActiveInHierarchy && !rows[1].m_txtPer.Owner.ActiveInHierarchy && !rows[1].m_textPercent.Owner.ActiveInHierarchy);
        Assert.Equal(LocalizationManager.Format("PRI_RGP", "500"), rows[1].m_txtAmount.Text);
        Assert.All(rows, row => Assert.False(row.m_editBtn.ActiveSelf));
    }

    private RewardsRatioInfo Show()
    {
        var (tree, split) = PrivateRaceParts.Split(editable: false);
        Scenes.Add(Ui.Canvas("Test", 0, tree.Size(900, 800).At(Anchor.Center)));
        _loop.RunFrames(2);
        return split;
    }
}
