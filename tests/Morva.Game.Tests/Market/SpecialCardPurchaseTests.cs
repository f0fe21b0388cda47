/*
 * Follows a purchase of the special card set from its confirmation popup to success, a lost answer
 * or an unreadable one. The constructor registers the real confirmation popup and a bare success
 * window, so the tests can press Buy on one and look for the other. Each test opens the popup,
 * sets the server's answer where it matters, presses Buy and lets the rig settle. What follows is
 * read from the user's points, the open windows and static signals.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Market;

/// <summary>Buying the special card set and taking its cards.</summary>
public sealed class SpecialCardPurchaseTests : IDisposable
{
    private readonly NetRig _rig = new();
    private readonly SuccessWindow _success = new();
    private readonly BuySetCardConfirmPoup _popup = new() { _txtValue = new Label(), _btnBuy = new Button(), _btnCancel = new Button() };

    public SpecialCardPurchaseTests()
    {
        Register(ScreenIds.BuySetCardConfirmPoup, _popup);
        Register(ScreenIds.Success2CardPopup, _success);
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void The_price_is_taken_from_the_rgp_once_however_often_the_cards_are_confirmed()
    {
        var user = GameCenter.Instance.User;
        // The price of 300 and the balance of 1000 are set before the window opens, so that one
        // purchase leaves 700 and a second deduction would leave 400.
        user.CardPurchaseInfo = 300;
        user.Points[GameCenter.GetPointStr(PointType.RGP)] = 1000;
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.BuySetCardConfirmPoup);
        _rig.Settle();

        _popup._btnBuy.Clicked.Invoke();
        _rig.Settle();
        Assert.True(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.Success2CardPopup));
        // The action is kept and called twice directly, as if the player confirmed the cards
        // again.
        var confirm = _success.Properties.confirmAction!;
        confirm();
        confirm();

        Assert.Equal(700, PointTable.Of(user.Points, PointType.RGP));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(408)]
    public void A_lost_answer_offers_to_reconnect_then_has_the_balances_read_again_without_buying_twice(int status)
    {
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.BuySetCardConfirmPoup);
        _rig.Settle();
        // Status 0 and status 408 both count as a lost answer, where the purchase may or may not
        // have gone through.
        _rig.Answer("", status);
        _popup._btnBuy.Clicked.Invoke();
        _rig.Settle();
        Assert.True(_rig.IsOfferingReconnect);

        var purchases = 0;
        var announced = 0;
        void Announce() => announced++;
        // The reply is replaced only after the first purchase was sent, so the counter sees just
        // what the reconnect sends. Repeating the purchase there could charge the player twice.
        _rig.Reply = request =>
        {
            purchases += request.Url.EndsWith("special/purchase", StringComparison.Ordinal) ? 1 : 0;
            return new HttpReply(200, """{"status":200,"message":"success"}""");
        };
        // Signals are shared through a static lookup, so the listener is removed even if the
        // reconnect throws.
        Signals.Get<ReconnectedSignal>().AddListener(Announce);
        try
        {
            _rig.Reconnect();
        }
        finally
        {
            Signals.Get<ReconnectedSignal>().RemoveListener(Announce);
        }

        Assert.Equal((0, 1), (purchases, announced));
        Assert.False(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.Success2CardPopup));
    }

    /// <summary>
    /// Here an answer did arrive but tells nothing of the purchase: a web page, an empty body, null
    /// data or a 502. The player gets a message and no reconnect, and the balances are read again
    /// because they may have changed.
    /// </summary>
    [Theory]
    [InlineData("<html>", 200)]
    [InlineData("", 200)]
    [InlineData("{\"data\":null}", 200)]
    [InlineData("", 502)]
    public void An_answer_that_cannot_be_read_is_told_and_has_the_bar_read_the_balances_again(string body, int status)
    {
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.BuySetCardConfirmPoup);
        _rig.Settle();
        _rig.Answer(body, status);
        var reads = 0;
        void Read() => reads++;
        Signals.Get<UpdatePointOnTopBarSignal>().AddListener(Read);
        try
        {
            _popup._btnBuy.Clicked.Invoke();
            _rig.Settle();
        }
        finally
        {
            Signals.Get<UpdatePointOnTopBarSignal>().RemoveListener(Read);
        }

        Assert.NotNull(_rig.Shown);
        Assert.False(_rig.IsOfferingReconnect);
        Assert.Equal(1, reads);
    }

    /// <summary>
    /// Hiding the window after registering it means it counts as open only once the code under test
    /// opens it.
    /// </summary>
    private static void Register<T>(ScreenIds id, AWindowController<T> window) where T : WindowProperties, new()
    {
        window.Properties.IsPopup = true;
        UIManager.Instance.UIFrame.RegisterScreen(id.ToString(), window, window.Owner);
        window.Owner.SetActive(false);
    }

    /// <summary>
    /// Needs no behaviour of its own: it only receives the properties whose confirmAction the price
    /// test calls.
    /// </summary>
    private sealed class SuccessWindow : AWindowController<SuccessSpecialCardPopupProperties>;
}
