using Morva.Content.Market;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Market;

public sealed class PayNowTests : IDisposable
{
    private readonly NetRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // The board asks whether the server answers before it hands over to the payment page, which asks again. A lost answer
    // to the page's own question offers to reconnect, and once reconnected only that question is asked again.
    [Fact]
    public void Pay_now_asks_the_server_twice_and_a_lost_second_answer_repeats_the_second_question()
    {
        var probes = 0;
        _rig.Reply = request => !request.Url.Contains("/system/healthyCheck")
            ? new HttpReply(200, """{"status":200,"message":"success","data":{}}""")
            : ++probes == 2 ? new HttpReply(0, "") : new HttpReply(200, """{"status":200,"message":"success"}""");
        var wallet = WalletLayouts.Wallet();
        Scenes.Add(Ui.Canvas("Wallet", 0, wallet));
        _rig.Settle();
        var board = wallet.Require<PaymentPopup>()._creditCardBoardUIController;
        board.ActiveBoard();

        board._btnPayNow.Click();
        _rig.Settle();
        Assert.Equal((2, true), (probes, _rig.IsOfferingReconnect));
        Assert.Empty(_rig.OpenedPages);

        // Reconnected, only the page's question is asked again, not the board's.
        _rig.Reconnect();
        Assert.Equal(3, probes);
        Assert.Single(_rig.OpenedPages);
    }
}
