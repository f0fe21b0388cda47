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

    // Another reply can close the waiting popup over the board while a run sends; Withdraw pressed then empties the board's
    // list of streams for the next confirmation, and the run that was sending must still end with its result.
    [Fact]
    public void Withdraw_pressed_again_while_a_run_sends_leaves_that_run_to_end_with_its_result()
    {
        var (board, confirm, result) = Popups();
        var withdrawals = new List<string>();
        rig.Reply = request =>
        {
            if (request.Url.EndsWith("/quorvanta/withdraw", StringComparison.Ordinal))
                withdrawals.Add(request.Body ?? "");
            return new HttpReply(200, Balances);
        };
        board._ipAmountWGPHandler._OriginAmountPoint = 9;
        board._ipAmountWGPHandler._IpfAmountPoint.Text = "4";

        board._btnSend.Click();
        confirm._btnConfirm.Click();
        rig.Loop.RunFor(0.5f);
        UIManager.Instance.HideWaiting();
        board._btnSend.Click();
        confirm._btnCancel.Click();
        rig.Loop.RunFor(3);
        rig.Settle();

        Assert.Single(withdrawals);
        Assert.True(result.Owner.ActiveSelf);
        Assert.True(result.withDrawRequestMessagePopupProperties._wgpStateRequestPoint._isShow);
        Assert.Equal(WithDrawStateRequestPointProperties.Success, result.withDrawRequestMessagePopupProperties._wgpStateRequestPoint._messageRequestPoint);
    }

    // The service refuses the first kind; the run stops there, and the result lists the kind never sent as unsuccessful.
    [Fact]
    public void A_run_stops_at_the_first_refused_kind_and_sends_none_after_it()
    {
        var (board, confirm, result) = Popups();
        var withdrawals = new List<string>();
        rig.Reply = request =>
        {
            if (!request.Url.EndsWith("/quorvanta/withdraw", StringComparison.Ordinal))
                return new HttpReply(200, Balances);
            withdrawals.Add(request.Body ?? "");
            return new HttpReply(200, """{"status":406,"message":"qvz_unauthorized"}""");
        };
        foreach (var input in new[] { board._ipAmountFGPHandler, board._ipAmountWGPHandler })
        {
            input._OriginAmountPoint = 9;
            input._IpfAmountPoint.Text = "4";
        }

        board._btnSend.Click();
        confirm._btnConfirm.Click();
        rig.Loop.RunFor(8);
        rig.Settle();

        Assert.Single(withdrawals);
        Assert.Contains("FGP", withdrawals[0], StringComparison.Ordinal);
        var shown = result.withDrawRequestMessagePopupProperties;
        Assert.Equal((true, false, "qvz_unauthorized"), (shown._fgpStateRequestPoint._isShow, shown._fgpStateRequestPoint._isSuccessRequestPoint, shown._fgpStateRequestPoint._messageRequestPoint));
        Assert.Equal((true, false), (shown._wgpStateRequestPoint._isShow, shown._wgpStateRequestPoint._isSuccessRequestPoint));
        Assert.False(shown._rgpStateRequestPoint._isShow);
    }

    // A reply that is no answer of the server's, such as a network's sign-in page, fails its kind with the raw text kept, and
    // its row says that the server could not be read rather than look the page up as a text.
    [Fact]
    public void A_withdrawal_answered_by_a_web_page_reads_as_a_server_failure()
    {
        const string Page = "<html><body>Please sign in to this network.</body></html>";
        var (board, confirm, result) = Popups();
        rig.Reply = request => request.Url.EndsWith("/quorvanta/withdraw", StringComparison.Ordinal)
            ? new HttpReply(200, Page) : new HttpReply(200, Balances);
        board._ipAmountFGPHandler._OriginAmountPoint = 9;
        board._ipAmountFGPHandler._IpfAmountPoint.Text = "4";

        board._btnSend.Click();
        confirm._btnConfirm.Click();
        rig.Loop.RunFor(4);
        rig.Settle();

        Assert.Equal(Page, result.withDrawRequestMessagePopupProperties._fgpStateRequestPoint._messageRequestPoint);
        Assert.Equal(LocalizationManager.GetText("internal_server_error"), result._fgpWithDrawRequestPointInfoUI._txtMessage!.Text);
    }

    // The board cannot be used without the kinds' states, so a refused one is offered again like a lost connection.
    [Fact]
    public void A_refused_state_of_the_board_is_offered_again()
    {
        var asked = 0;
        rig.Reply = request => request.Url.Contains("status", StringComparison.Ordinal) && ++asked == 1
            ? new HttpReply(200, """{"status":406,"message":"qvz_busy"}""")
            : new HttpReply(200, request.Url.Contains("status", StringComparison.Ordinal)
                ? """{"status":200,"message":"success","data":{"FGP":true,"RGP":true,"WGP":true}}""" : Balances);
        var (board, _, _) = Popups();

        board.ActiveBoard();
        rig.Settle();
        Assert.Equal((null, true), (rig.Message, rig.IsOfferingReconnect));
        rig.Reconnect();

        Assert.Equal((2, false), (asked, rig.IsOfferingReconnect));
    }

    // Nothing is asked of a server that does not answer its probe: the reconnect loads the board again, probe first, and then
    // the kinds' states and the balances.
    [Fact]
    public void The_board_probes_the_server_before_it_loads_and_loads_again_once_reconnected()
    {
        var asked = new List<string>();
        rig.Reply = request =>
        {
            var path = new Uri(request.Url).AbsolutePath;
            asked.Add(path[(path.LastIndexOf('/') + 1)..]);
            return asked.Count == 1 ? new HttpReply(0, [], "unreachable") : new HttpReply(200, path.EndsWith("/status", StringComparison.Ordinal)
                ? """{"status":200,"message":"success","data":{"FGP":true,"RGP":false,"WGP":true}}""" : Balances);
        };
        var (board, _, _) = Popups();

        board.ActiveBoard();
        rig.Settle();
        Assert.Equal(["healthyCheck"], asked);
        Assert.True(rig.IsOfferingReconnect);
        rig.Reconnect();

        Assert.Equal(["info", "status"], asked.Skip(1).SkipWhile(path => path == "healthyCheck").Order());
        Assert.Equal((9, false), (board._ipAmountWGPHandler._OriginAmountPoint, board._ipAmountRGPHandler._IpfAmountPoint.Interactable));
    }

    // Outside a run the balances are the board's own load, so their failure is offered a reconnect that loads the whole board.
    // Where the kinds' states failed beside them, the one reconnect still loads the board once.
    [Theory]
    [InlineData(200, """{"status":400,"message":"bad_request"}""", false)]
    [InlineData(0, "", false)]
    [InlineData(0, "", true)]
    [InlineData(200, """{"status":400,"message":"bad_request"}""", true)]
    public void A_failed_balance_load_offers_a_reconnect_that_loads_the_whole_board_again(int status, string body, bool statesFailToo)
    {
        var asked = new List<string>();
        var balances = 0;
        var states = 0;
        rig.Reply = request =>
        {
            var path = new Uri(request.Url).AbsolutePath;
            var name = path[(path.LastIndexOf('/') + 1)..];
            asked.Add(name);
            if ((name == "info" && ++balances == 1) || (statesFailToo && name == "status" && ++states == 1))
                return status == 0 ? new HttpReply(0, [], "unreachable") : new HttpReply(status, body);
            return new HttpReply(200, name == "status"
                ? """{"status":200,"message":"success","data":{"FGP":true,"RGP":true,"WGP":true}}""" : name == "info" ? Balances
                : """{"status":200,"message":"success"}""");
        };
        var (board, _, _) = Popups();

        board.ActiveBoard();
        rig.Settle();
        Assert.Equal((null, true), (rig.Message, rig.IsOfferingReconnect));
        asked.Clear();
        rig.Reconnect();

        Assert.Equal(["healthyCheck", "info", "status"], asked.Order());
        Assert.Equal((9, false), (board._ipAmountWGPHandler._OriginAmountPoint, rig.IsOfferingReconnect));
    }

    private static (WithDrawBoardUIController Board, WithDrawConfirmPopupController Confirm, WithDrawRequestMessagePopupController Result) Popups()
    {
        var confirm = Scenes.Add(new WithDrawConfirmPopupController
        {
            _fgpWithDrawConfirmPointInfoUI = ConfirmRow(),
            _rgpWithDrawConfirmPointInfoUI = ConfirmRow(),
            _wgpWithDrawConfirmPointInfoUI = ConfirmRow(),
            _btnConfirm = Scenes.Add(new Button()),
            _btnCancel = Scenes.Add(new Button()),
            _cvg = new CanvasGroup(),
        });
        var result = Scenes.Add(new WithDrawRequestMessagePopupController
        {
            _fgpWithDrawRequestPointInfoUI = ResultRow(),
            _rgpWithDrawRequestPointInfoUI = ResultRow(),
            _wgpWithDrawRequestPointInfoUI = ResultRow(),
            _btnCancel = Scenes.Add(new Button()),
        });
        var board = Scenes.Add(Board(confirm, result));
        board.Init();
        return (board, confirm, result);
    }

    private static WithDrawBoardUIController Board(
        WithDrawConfirmPopupController? confirm = null, WithDrawRequestMessagePopupController? result = null) => new()
        {
            _ipAmountFGPHandler = Amount(PointType.FGP),
            _ipAmountRGPHandler = Amount(PointType.RGP),
            _ipAmountWGPHandler = Amount(PointType.WGP),
            _btnSend = Scenes.Add(new Button()),
            withDrawConfirmPopupController = confirm!,
            withDrawRequestMessagePopupController = result!,
        };

    private static WithDrawConfirmPointInfoUI ConfirmRow() => new() { _txtPoint = Ui.Label(), _goHolderUI = new SceneObject("Row") };

    private static WithDrawRequestPointInfoUI ResultRow() =>
        new() { _txtInfo = Ui.Label(), _txtMessage = Ui.Label(), _goHolderUI = new SceneObject("Row") };

    private static InputAmountPointHandler Amount(PointType kind) => new()
    {
        pointType = kind,
        _ipfAmountPoint = Ui.TextField(Ui.Label()),
        _txtMessageVerify = Ui.Label(),
        _txtOriginAmountPoint = Ui.Label(),
    };
}
