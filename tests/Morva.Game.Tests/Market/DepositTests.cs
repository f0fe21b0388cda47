using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Market;

public sealed class DepositTests : IDisposable
{
    private const string Probe = "/api/v1/system/healthyCheck";
    private const string Token = "/api/v1/oauth/users/sync-profile";
    private const string Exchange = "/api/v1/quorvanta/exchange-point";

    private readonly NetRig rig = new();

    public void Dispose() => rig.Dispose();

    // A server error at any step of a deposit must end the send: the probe's offers to reconnect and sends again, the others
    // are told, and the next press sends. Otherwise the board refuses every later send until the wallet is made anew.
    [Theory]
    [InlineData(Probe)]
    [InlineData(Token)]
    [InlineData(Exchange)]
    public void A_server_error_during_a_deposit_leaves_the_board_able_to_send_again(string failing)
    {
        var board = Scenes.Add(Board());
        board.Init();
        board._ipAmountFGPHandler._OriginAmountPoint = 500;
        board._ipAmountFGPHandler._IpfAmountPoint.Text = "120";
        var failed = false;
        var exchanges = 0;
        rig.Reply = request =>
        {
            var path = new Uri(request.Url).AbsolutePath;
            exchanges += path == Exchange ? 1 : 0;
            if (path == failing && !failed)
            {
                failed = true;
                return new HttpReply(500, "");
            }

            return new HttpReply(200, path == Token
                ? """{"status":200,"message":"success","data":{"token":"game-token"}}"""
                : """{"status":200,"message":"success","data":{"fgp":120,"rgp":0,"wgp":0}}""");
        };

        board._btnSendFGP.Clicked.Invoke();
        rig.Settle();
        Assert.True(failed);
        Assert.False(rig.IsWaiting);
        Assert.Equal(failing == Probe, rig.IsOfferingReconnect);
        if (rig.IsOfferingReconnect)
        {
            rig.Reconnect();
        }
        else
        {
            Assert.NotNull(rig.Message);
            rig.PressOk();
            board._btnSendFGP.Clicked.Invoke();
            rig.Settle();
        }

        Assert.Equal(failing == Exchange ? 2 : 1, exchanges);
        Assert.Equal("120", board._popup.textFgpPoint.Text);
    }

    private static DepositBoardUIController Board() => new()
    {
        _ipAmountFGPHandler = Amount(PointType.FGP),
        _ipAmountRGPHandler = Amount(PointType.RGP),
        _btnSendFGP = new Button(),
        _btnSendRGP = new Button(),
        _popup = new ConvertPointSuccessPopup
        {
            textFgpPoint = Ui.Label(),
            textRgpPoint = Ui.Label(),
            textWgpPoint = Ui.Label(),
            canvasGroup = new CanvasGroup(),
        },
    };

    private static InputAmountPointHandler Amount(PointType kind) => new()
    {
        pointType = kind,
        _ipfAmountPoint = Ui.TextField(Ui.Label()),
        _txtMessageVerify = Ui.Label(),
        _txtOriginAmountPoint = Ui.Label(),
    };
}
