/*
 * Checks how typed point amounts are clipped and judged, how a price is split between two
 * balances, and that a confirmation fires once. An amount field reports to a send-button state
 * handler given to it through Init, so the tests wire the two together before they type. Setting
 * the text then drives the clipping, the button and the deposit signal in one go. The top-up and
 * price tests call static helpers and need no wiring.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Game.Tests.Market;

public sealed class PointInputTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// Out-of-range numbers are corrected in the field: 2000 becomes the 1500 available, and -5
    /// loses its sign. "12x" and 3000000000, which is beyond a 32-bit int, stay as typed but cannot
    /// be sent. With nothing available, 7 is clipped to 0, and zero is not sendable either.
    /// </summary>
    [Theory]
    [InlineData("12", 1500, "12", true)]
    [InlineData("2000", 1500, "1500", true)]
    [InlineData("-5", 1500, "5", true)]
    [InlineData("-", 1500, "", false)]
    [InlineData("0", 1500, "0", false)]
    [InlineData("7", 0, "0", false)]
    [InlineData("12x", 1500, "12x", false)]
    [InlineData("3000000000", 1500, "3000000000", false)]
    public void An_amount_is_clipped_to_what_is_available(string typed, int available, string shown, bool sendable)
    {
        var send = new Button();
        var input = Amount(available);
        input.Init(new ButtonSendCheckStateHandlerOneInput(send, input));
        PointType? announced = null;
        Signals.Get<CheckDepositButton>().AddListener(kind => announced = kind);

        input._IpfAmountPoint.Text = typed;

        Assert.Equal((shown, sendable), (input._IpfAmountPoint.Text, send.Interactable));
        // An amount that cannot be sent is announced as Free_Ticket in place of the field's own
        // kind, so listeners hear of both outcomes.
        Assert.Equal(sendable ? PointType.RGP : PointType.Free_Ticket, announced);
    }

    [Fact]
    public void One_sendable_amount_among_several_is_enough()
    {
        var send = new Button();
        var (good, bad) = (Amount(100), Amount(100));
        var state = new ButtonSendCheckStateHandlerMoreInput(send).AddInputAmountPointHandler(good).AddInputAmountPointHandler(bad);
        good.Init(state);
        bad.Init(state);

        good._IpfAmountPoint.Text = "5";
        bad._IpfAmountPoint.Text = "x";
        Assert.True(send.Interactable);

        // The reset takes away the only sendable amount, and the "x" left in the other field
        // cannot keep the button enabled.
        good.ResetUIToDefault();
        Assert.False(send.Interactable);
    }

    /// <summary>
    /// The result is a long, so 3000000000 is accepted here. Null stands for whatever is not a
    /// whole number above zero.
    /// </summary>
    [Theory]
    [InlineData("00012", 12L)]
    [InlineData("3000000000", 3_000_000_000L)]
    [InlineData("0", null)]
    [InlineData("12x", null)]
    [InlineData("1.5", null)]
    [InlineData("", null)]
    public void A_top_up_needs_a_positive_whole_number(string typed, long? amount) => Assert.Equal(amount, ChargePointPopup.AmountOf(typed));

    /// <summary>
    /// RGP pays as much as it can and WGP the rest: 300 with 100 RGP and 500 WGP splits into 100
    /// and 200. Where both together fall short, as 100 and 100 do, the whole 300 is put on RGP. The
    /// int.MaxValue row guards the sum of the two balances against overflow.
    /// </summary>
    [Theory]
    [InlineData(300, 500, 0, 300, 0)]
    [InlineData(300, 100, 500, 100, 200)]
    [InlineData(300, 0, 500, 0, 300)]
    [InlineData(300, 100, 100, 300, 0)]
    [InlineData(300, 100, int.MaxValue, 100, 200)]
    [InlineData(0, 100, 100, 0, 0)]
    public void A_price_is_paid_in_rgp_first(int cost, int rgp, int wgp, int rgpPart, int wgpPart) =>
        Assert.Equal((rgpPart, wgpPart), BuyBaseConfirmPopup.Split(cost, rgp, wgp));

    [Fact]
    public void A_confirmation_shown_twice_still_confirms_once()
    {
        var panel = Ui.Box();
        var ok = new Button();
        WithDrawConfirmPointInfoUI Row() => new() { _txtPoint = Ui.Label(), _goHolderUI = Ui.Box() };
        var popup = panel.Add(new WithDrawConfirmPopupController
        {
            _fgpWithDrawConfirmPointInfoUI = Row(),
            _rgpWithDrawConfirmPointInfoUI = Row(),
            _wgpWithDrawConfirmPointInfoUI = Row(),
            _btnConfirm = ok,
            _btnCancel = new Button(),
            _cvg = panel.GetOrAdd<CanvasGroup>(),
        });
        var confirmed = 0;
        var row = new WithDrawConfirmStatePointProperties(true, false, "5");
        var properties = new WithDrawConfirmPopupProperties(row, row, row, () => confirmed++, null);

        popup.Show(properties);
        // Showing the popup again must not leave a second handler on the button, or one click
        // would confirm twice.
        popup.Show(properties);
        ok.Clicked.Invoke();

        Assert.Equal(1, confirmed);
    }

    private static InputAmountPointHandler Amount(int available) => new()
    {
        pointType = PointType.RGP,
        _ipfAmountPoint = Ui.TextField(Ui.Label()),
        _txtMessageVerify = Ui.Label(),
        _txtOriginAmountPoint = Ui.Label(),
        _OriginAmountPoint = available,
    };
}
