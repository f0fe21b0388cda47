/*
 * Checks the sending of points from the deposit board, and the withdrawal stream, against good and
 * failing replies. A deposit goes through three requests in turn: the health probe, the token
 * renewal and the exchange. The tests answer them by path through the rig's Reply handler and
 * count or record the exchanges, since those are what would move points. Boards are built by hand
 * from the helpers at the end, and Init must run before amounts are entered or buttons pressed.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Market;

public sealed class DepositTests : IDisposable
{
    /// <summary>
    /// These are compared whole with Uri.AbsolutePath, so they hold neither host nor query.
    /// </summary>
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
        // The balance of 500 covers the 120 typed below, so the amount itself gives no reason to
        // refuse the send.
        board._ipAmountFGPHandler._OriginAmountPoint = 500;
        board._ipAmountFGPHandler._IpfAmountPoint.Text = "120";
        var failed = false;
        var exchanges = 0;
        rig.Reply = request =>
        {
            var path = new Uri(request.Url).AbsolutePath;
            // Counted before the failure is decided, so an exchange answered with 500 counts too.
            exchanges += path == Exchange ? 1 : 0;
            // Only the first request to the failing path is refused; the second attempt must find
            // a working server.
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
        // Only a failed probe offers to reconnect, and reconnecting resumes the send without
        // another press. The other two steps show a message that has to be dismissed before the
        // button is pressed again.
        Assert.Equal(failing == Probe, rig.IsOfferingReconnect);
        if (rig.IsOfferingReconnect)
        {
            rig.Reconnect();
        }
        else
        {
            Assert.NotNull(rig.Message);
            if (failing == Exchange)
                Assert.Equal("key:internal_server_error", rig.Shown);
            rig.PressOk();
            board._btnSendFGP.Clicked.Invoke();
            rig.Settle();
        }

        // A failing exchange is reached twice, once refused and once taken. A failing probe or
        // token stops the first attempt before the exchange, so only the second attempt reaches
        // it.
        Assert.Equal(failing == Exchange ? 2 : 1, exchanges);
        Assert.Equal("120", board._popup.textFgpPoint.Text);
    }

    // A renewal answered without a token is a failed login: the old token stays, and no points are sent with it.
    [Theory]
    [InlineData("""{"status":200,"message":"success","data":{"token":""}}""")]
    [InlineData("""{"status":200,"message":"success"}""")]
    public void A_renewal_without_a_token_fails_as_a_login_and_sends_no_points(string renewal)
    {
        GameCenter.Instance.User.Token = "old";
        var exchanges = 0;
        rig.Reply = request =>
        {
            var path = new Uri(request.Url).AbsolutePath;
            exchanges += path == Exchange ? 1 : 0;
            return new HttpReply(200, path == Token ? renewal : """{"status":200,"message":"success"}""");
        };
        var heard = new List<string>();

        // The three callbacks leave different marks: a failure its bare key, a refusal the key
        // after "refused", a success "exchanged". One bare key in the list therefore proves that
        // the other two stayed silent.
        PointExchange.Send(Scenes.Add(new Screen()), 120, PointType.FGP, heard.Add, key => heard.Add($"refused {key}"),
            () => heard.Add("exchanged"));
        rig.Settle();

        Assert.Equal(["POPUP_LOGIN_GAMECENTER_ERROR"], heard);
        Assert.Equal((0, "old"), (exchanges, GameCenter.Instance.GameToken));
        Assert.False(rig.IsWaiting);
    }

    // The wallet is made with the account's balances loaded, behind no cover; each showing of the board loads them again.
    [Fact]
    public void The_board_loads_the_account_balances_as_it_is_made_without_covering_the_screen()
    {
        rig.AnswerData("""{"fgp":300,"rgp":40,"wgp":0}""");
        var board = Scenes.Add(Board());

        board.Init();
        // Checked before settling, while the balance request is still unanswered; afterwards a
        // cover could already have come and gone.
        Assert.False(rig.IsWaiting);
        rig.Settle();

        Assert.Equal((300, 40), (board._ipAmountFGPHandler._OriginAmountPoint, board._ipAmountRGPHandler._OriginAmountPoint));
    }

    // The shared button sends the kind being typed, and only while one is.
    [Theory]
    [InlineData(PointType.FGP, true, "FGP")]
    [InlineData(PointType.RGP, true, "RGP")]
    [InlineData(PointType.WGP, false, null)]
    [InlineData(PointType.Free_Ticket, false, null)]
    public void The_shared_button_sends_the_kind_being_typed(PointType typing, bool usable, string? sent)
    {
        var board = Scenes.Add(Board());
        board.Init();
        // Both fields hold a sendable amount, so the kind that is sent can come only from the
        // signal dispatched below.
        foreach (var input in (InputAmountPointHandler[])[board._ipAmountFGPHandler, board._ipAmountRGPHandler])
        {
            input._OriginAmountPoint = 500;
            input._IpfAmountPoint.Text = "120";
        }

        var kinds = new List<string>();
        rig.Reply = request =>
        {
            if (new Uri(request.Url).AbsolutePath == Exchange)
                kinds.Add(Json.Tree(request.Body)!["pointType"]!.ToString());
            return new HttpReply(200, new Uri(request.Url).AbsolutePath == Token
                ? """{"status":200,"message":"success","data":{"token":"game-token"}}"""
                : """{"status":200,"message":"success","data":{"fgp":120,"rgp":0,"wgp":0}}""");
        };

        Signals.Get<CheckDepositButton>().Dispatch(typing);
        Assert.Equal(usable, board._btnSendGP.Interactable);
        // The FGP field is closed only while RGP is being typed; the WGP and Free_Ticket rows
        // leave it open.
        Assert.True(board._ipAmountFGPHandler._IpfAmountPoint.Interactable == (typing != PointType.RGP));
        // The press is made in every row; where no kind can be sent, the list of kinds must stay
        // empty.
        board._btnSendGP.Clicked.Invoke();
        rig.Settle();

        Assert.Equal(sent is null ? [] : [sent], kinds);
    }

    // A refusal keeps the server's reason and a server error the game's own text for it; a lost answer keeps the transport's
    // text, a reply that cannot be read its text as it came, and an envelope without a status the reason that it lacks.
    [Theory]
    [InlineData(200, """{"status":200,"message":"success"}""", StateStream.Done, WithDrawStateRequestPointProperties.Success)]
    [InlineData(200, """{"status":400,"message":"not_enough_point"}""", StateStream.Error, "not_enough_point")]
    [InlineData(200, """{"status":500,"message":"boom"}""", StateStream.Error, "internal_server_error")]
    [InlineData(200, "{}", StateStream.Error, "")]
    [InlineData(200, "<html>", StateStream.Error, "<html>")]
    [InlineData(200, "", StateStream.Error, "")]
    [InlineData(500, "", StateStream.Error, "internal_server_error")]
    [InlineData(408, "", StateStream.Error, "request_timeout")]
    [InlineData(0, "", StateStream.Error, FailureKey.Network)]
    public void A_withdrawal_answer_ends_its_stream_with_a_message_to_show(int status, string body, StateStream state, string message)
    {
        var owner = Scenes.Add(new Screen());
        var stream = new WithDrawBoardUIController.WithDrawHandlerStream("WGP Stream", 25, PointType.WGP);
        rig.Answer(body, status);

        stream.Send(owner);
        rig.Settle();

        Assert.Equal((state, message), (stream.stateStream, stream.message));
        // The stream keeps its text in message and raises no dialog itself, so showing it is left
        // to the caller.
        Assert.Null(rig.Message);
    }

    /// <summary>
    /// Builds a board with just the controls these tests touch; only FGP and RGP have an amount
    /// field.
    /// </summary>
    private static DepositBoardUIController Board() => new()
    {
        _ipAmountFGPHandler = Amount(PointType.FGP),
        _ipAmountRGPHandler = Amount(PointType.RGP),
        _btnSendFGP = new Button(),
        _btnSendRGP = new Button(),
        _btnSendGP = new Button(),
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

    /// <summary>
    /// An empty component, there to be the owner that a send asks for.
    /// </summary>
    private sealed class Screen : Component;
}
