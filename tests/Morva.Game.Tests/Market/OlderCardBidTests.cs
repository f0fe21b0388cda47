using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Market;

/// <summary>A bid typed into the older auction's set-up popup, up to what it takes from the local counter.</summary>
public sealed class OlderCardBidTests : IDisposable
{
    private readonly NetRig _rig = new();
    private readonly MarketConfirmPopupCardHorse _confirm = new()
    {
        txtNameCardHorse = new Label(),
        txtCoinCardHorse = new Label(),
        yesButton = new Button(),
        noButton = new Button(),
    };

    public OlderCardBidTests()
    {
        _confirm.Properties.IsPopup = true;
        UIManager.Instance.UIFrame.RegisterScreen(nameof(ScreenIds.MarketComfirmPopupCardHorse), _confirm, _confirm.Owner);
        _confirm.Owner.SetActive(false);
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("250", 250, 750)]
    [InlineData("bid", 0, 1000)]
    [InlineData("-100", 0, 1000)]
    public void A_bid_is_asked_and_paid_as_its_whole_number_and_never_below_nothing(string typed, long price, long left)
    {
        var player = PlayerManager.Instance.GetLocalPlayer();
        player.SetNumberHardCurrency(1000);
        var bid = new MarketAuctionBIDSetUpPopup
        {
            txtCardHorseName = new(),
            txtCardOwner = new(),
            txtRentalPeriod = new(),
            txtCardAuctionEndsIn = new(),
            txtCardCurrentHighestBID = new(),
            iptFEnterYourPrice = Ui.TextField(Ui.Label()),
            closeButton = new(),
            bidButton = new(),
            hammerBidButton = new(),
        };

        bid.iptFEnterYourPrice.Text = typed;
        bid.OnButtonBID();
        _rig.Settle();
        Assert.Equal(price, _confirm.Properties.coinCardHorse);
        _confirm.OnButtonYesConfirm();
        _rig.Settle();

        Assert.Equal(left, player.GetNumberHardCurrency());
    }
}
