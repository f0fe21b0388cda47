using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Market;

public sealed class WithdrawResultTests : IDisposable
{
    private const string Balances = """{"status":200,"message":"success","data":{"fgp":7,"rgp":8,"wgp":9}}""";

    private readonly NetRig rig = new();

    public void Dispose() => rig.Dispose();

    // The withdrawal has gone through by the time the balances are reloaded, so its result must come up whatever they answer.
    [Theory]
    [InlineData(200, """{"status":400,"message":"bad_request"}""", false)]
    [InlineData(500, "", true)]
    [InlineData(200, "<html>", true)]
    public void The_result_of_a_run_shows_however_the_balance_reload_ends(int status, string body, bool askedAgain)
    {
        var board = Scenes.Add(Board());
        int sent = 0;
        rig.Reply = _ => ++sent == 1 ? new HttpReply(status, body) : new HttpReply(200, Balances);
        int shown = 0;

        Signals.Get<LoadOriginWithDraw>().Dispatch(() => shown++);
        rig.Settle();
        if (askedAgain)
            rig.Reconnect();

        Assert.Equal((1, askedAgain ? 2 : 1), (shown, sent));
        Assert.Equal(askedAgain ? 9 : 0, board._ipAmountWGPHandler._OriginAmountPoint);
        Assert.Null(rig.Message);
        Assert.False(rig.IsWaiting);
    }

    private static WithDrawBoardUIController Board() => new()
    {
        _ipAmountFGPHandler = Amount(PointType.FGP),
        _ipAmountRGPHandler = Amount(PointType.RGP),
        _ipAmountWGPHandler = Amount(PointType.WGP),
        _btnSend = new Button(),
        withDrawConfirmPopupController = null!,
        withDrawRequestMessagePopupController = null!,
    };

    private static InputAmountPointHandler Amount(PointType kind) => new()
    {
        pointType = kind,
        _ipfAmountPoint = Ui.TextField(Ui.Label()),
        _txtMessageVerify = Ui.Label(),
        _txtOriginAmountPoint = Ui.Label(),
    };
}
