/*
 * Checks that two questions put to one confirm popup are stacked and do not overwrite each other.
 * The constructor registers a hand-built popup with the UIManager singleton's frame and leaves it
 * hidden. The test then asks twice, presses Buy twice and settles the rig after each step, so that
 * the frame has finished one change before the next begins.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Market;

/// <summary>The question asked before a bid, a buy-out, a rent or a listing.</summary>
public sealed class AuctionConfirmTests : IDisposable
{
    private readonly NetRig _rig = new();

    /// <summary>
    /// Both showings share this one instance, so its labels and coin image tell which question is
    /// on top.
    /// </summary>
    private readonly AuctionConfirmPopup _popup = new()
    {
        valueText = new Label(),
        titleText = new Label(),
        BtnBuy = new Button(),
        cancelButton = new Button(),
        coinImage = new SceneObject("Coin"),
        requestIcon = new SceneObject("Request"),
    };

    public AuctionConfirmTests()
    {
        _popup.Properties.IsPopup = true;
        UIManager.Instance.UIFrame.RegisterScreen(ScreenIds.AuctionConfirmPopup.ToString(), _popup, _popup.Owner);
        _popup.Owner.SetActive(false);
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Asked_again_while_open_each_showing_has_its_own_words_and_buy_answers_the_one_shown()
    {
        var answered = new List<string>();
        UIManager.Instance.ShowAuctionConfirmPopup("Bid on Aster", "100", null, isIcon: true, () => answered.Add("bid"));
        _rig.Settle();
        UIManager.Instance.ShowAuctionConfirmPopup("Buy out Briar", "900", null, isIcon: false, () => answered.Add("buy-out"));
        _rig.Settle();

        Assert.Equal("Buy out Briar", _popup.titleText.Text);
        Assert.Equal("900", _popup.valueText.Text);
        Assert.False(_popup.coinImage.ActiveSelf);

        _popup.BtnBuy.Clicked.Invoke();
        _rig.Settle();

        // Only the later question's callback has run; the earlier one is still waiting.
        Assert.Equal(["buy-out"], answered);

        // The earlier question comes back with its own words, and Buy answers it.
        Assert.Equal("Bid on Aster", _popup.titleText.Text);
        Assert.Equal("100", _popup.valueText.Text);
        _popup.BtnBuy.Clicked.Invoke();
        _rig.Settle();

        Assert.Equal(["buy-out", "bid"], answered);
        // Each press closes one showing, so the window counts as closed only after the second.
        Assert.False(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.AuctionConfirmPopup));
    }
}
