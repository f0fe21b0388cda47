using System.Collections;
using System.Globalization;

namespace Morva.Game.Market;

public enum StateStream { Processing, Waiting, Done, Error }

public static class WithDrawStreamHandlerExtension
{
    /// <summary>The first request of a run for that kind, if there is one.</summary>
    public static WithDrawBoardUIController.WithDrawHandlerStream? GetWithDrawHandlerStreamByPointType(
        this IEnumerable<WithDrawBoardUIController.WithDrawHandlerStream> streams, PointType kind) =>
        streams.FirstOrDefault(stream => stream.pointType == kind);
}

/// <summary>
/// Sends FGP, RGP and WGP from the game to the service account, one kind after the other, and stops at the first that
/// fails. The result tells each kind as it went: sent, refused with the server's reason, or not sent at all.
/// </summary>
public sealed class WithDrawBoardUIController : Component, IPaymentBoardUIController
{
    private const float SendDelaySeconds = 2;

    /// <summary>The service's answer when its sign-in no longer holds: the result's close starts the game again.</summary>
    private const string UnauthorizedMessage = "qvz_unauthorized";
    private static readonly PointType[] Kinds = [PointType.FGP, PointType.RGP, PointType.WGP];

    public required InputAmountPointHandler _ipAmountFGPHandler;
    public required InputAmountPointHandler _ipAmountRGPHandler;
    public required InputAmountPointHandler _ipAmountWGPHandler;
    public required Button _btnSend;
    public required WithDrawConfirmPopupController withDrawConfirmPopupController;
    public required WithDrawRequestMessagePopupController withDrawRequestMessagePopupController;

    private readonly List<WithDrawHandlerStream> _withDrawHandlerStreams = [];
    private bool isInit;
    private int loads;
    private Routine? superHandleSyncRoutine;
    private ButtonSendCheckStateHandlerMoreInput? _baseButtonSendCheckStateHandler;

    private InputAmountPointHandler[] Inputs => [_ipAmountFGPHandler, _ipAmountRGPHandler, _ipAmountWGPHandler];

    public void Init()
    {
        _baseButtonSendCheckStateHandler = new ButtonSendCheckStateHandlerMoreInput(_btnSend);
        foreach (var input in Inputs)
        {
            _baseButtonSendCheckStateHandler.AddInputAmountPointHandler(input);
            input.Init(_baseButtonSendCheckStateHandler);
        }

        _btnSend.Clicked.Add(OnSend);
        isInit = true;
    }

    public void ActiveBoard()
    {
        if (!isInit)
            return;

        Owner.SetActive(true);
        withDrawConfirmPopupController.Hide();
        withDrawRequestMessagePopupController.Hide();
        Refresh();
    }

    public void DeActiveBoard() => Owner.SetActive(false);

    protected override void Awake() => Signals.Get<LoadOriginWithDraw>().AddListener(ReloadBalances);

    protected override void OnDestroy() => Signals.Get<LoadOriginWithDraw>().RemoveListener(ReloadBalances);

    // The server is probed first, and once it answers the status and the balances are asked together.
    private void Refresh()
    {
        loads++;
        _btnSend.Interactable = false;
        ServerCall.OnceReachable(this, () =>
        {
            ServerCall.For(this, GameCenter.Instance.HandleCheckStatusWithDraw).ReconnectAndRepeat(RepeatLoad()).Send<WithDrawStatusDataModel>(status =>
            {
                bool[] ready = [status.FGP, status.RGP, status.WGP];
                for (var i = 0; i < Kinds.Length; i++)
                    Inputs[i].RefreshStatusInputAmountPoint(ready[i]);
            });
            ReloadBalances(null);
        });
    }

    // Outside a run any failure is offered a reconnect that loads the whole board again. After a run the reload carries the
    // result, which must come up however the reload ends: a reply that says nothing is asked again, and a refusal still shows
    // the result, with the balances as they were last known.
    private void ReloadBalances(Action? then)
    {
        var call = ServerCall.For(this, GameCenter.Instance.NewGetUserPoint);
        if (then is null)
            call.ReconnectAndRepeat(RepeatLoad());
        else
            call.UntilAnswered().OnRefused(_ => then());

        call.Send(() =>
        {
            var points = GameCenter.Instance.User.Points;
            for (var i = 0; i < Kinds.Length; i++)
                Inputs[i]._OriginAmountPoint = PointTable.Of(points, Kinds[i]);
            then?.Invoke();
        });
    }

    // The status and the balances may both fail and share the one reconnect popup, whose OK runs both their steps: only the
    // first loads the board again, and the other, from the same load, finds it already done.
    private Action RepeatLoad()
    {
        var load = loads;
        return () =>
        {
            if (load == loads)
                Refresh();
        };
    }

    private void OnSend()
    {
        _withDrawHandlerStreams.Clear();
        var rows = Inputs.Select(input => new WithDrawConfirmStatePointProperties(input.wasVerifyCache, false, input.GetAmountPointFormatByN0() ?? ""))
            .ToArray();
        withDrawConfirmPopupController.Show(new WithDrawConfirmPopupProperties(rows[0], rows[1], rows[2], StartRun, null));
    }

    private void StartRun()
    {
        for (var i = 0; i < Kinds.Length; i++)
        {
            if (Inputs[i].wasVerifyCache && ChargePointPopup.AmountOf(Inputs[i]._IpfAmountPoint.Text) is { } amount)
                _withDrawHandlerStreams.Add(new WithDrawHandlerStream($"{Kinds[i]} Stream", amount, Kinds[i]));
        }

        superHandleSyncRoutine?.Stop();
        superHandleSyncRoutine = StartRoutine(Run([.. _withDrawHandlerStreams]));
    }

    // The run keeps its own streams: Withdraw can be pressed again while it sends, whenever another reply has closed the
    // waiting popup over the board, and emptying the board's list for the next confirmation must not pull them from under it.
    private IEnumerator Run(List<WithDrawHandlerStream> streams)
    {
        UIManager.Instance.ShowWaiting();
        foreach (var stream in streams)
        {
            stream.stateStream = StateStream.Processing;
            yield return Wait.RealSeconds(SendDelaySeconds);
            stream.Send(this);
            while (stream.stateStream == StateStream.Processing)
                yield return null;

            if (stream.stateStream == StateStream.Error)
            {
                DLog.Log("All Stream WithDraw is ERROR -> BREAK STREAM");
                break;
            }
        }

        UIManager.Instance.HideWaiting();
        Action close = streams.Any(stream => stream.message == UnauthorizedMessage) ? () => Scenes.Load(GameSceneManager.FirstScene) : CloseResult;
        Signals.Get<LoadOriginWithDraw>().Dispatch(() => ShowResult(streams, close));
        _withDrawHandlerStreams.Clear();
    }

    private void ShowResult(List<WithDrawHandlerStream> streams, Action close)
    {
        var points = GameCenter.Instance.User.Points;
        var rows = Kinds.Select(kind =>
        {
            var stream = streams.GetWithDrawHandlerStreamByPointType(kind);
            var row = new WithDrawStateRequestPointProperties();
            row.Init(PointTable.Of(points, kind).ToString("N0", CultureInfo.InvariantCulture), localize: true,
                success: stream?.stateStream == StateStream.Done, shown: stream is not null, divider: false, stream?.message ?? "");
            return row;
        }).ToArray();
        withDrawRequestMessagePopupController.Show(new WithDrawRequestMessagePopupProperties(rows[0], rows[1], rows[2], close));
        GameCenter.Instance.UpdateResourceUI();
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
    }

    private void CloseResult()
    {
        Refresh();
        foreach (var input in Inputs)
            input._IpfAmountPoint.Text = "";
    }

    /// <summary>One kind's request of a withdrawal run.</summary>
    public sealed class WithDrawHandlerStream(string name, long amount, PointType kind)
    {
        private const string ServerErrorKey = "internal_server_error";
        private const int ServerErrorStatus = 500;

        public readonly string nameStream = name;
        public readonly long amount = amount;
        public readonly PointType pointType = kind;
        public StateStream stateStream = StateStream.Waiting;
        public string message = "";

        /// <summary>
        /// Sends this kind's withdrawal under the run's own cover. The run waits for the answer, so every failure, a server
        /// error too, ends the stream rather than a popup.
        /// </summary>
        public void Send(Component owner) =>
            ServerCall.For(owner, GameCenter.Instance.HandleOpenWithDraw(pointType, amount)).Uncovered().HearingServerErrors()
                .OnRefused(Refused)
                .OnUnreadable(Failed)
                .OnFailureKey(Failed)
                .Send(Done);

        private void Done() => End(StateStream.Done, WithDrawStateRequestPointProperties.Success);

        /// <summary>A refusal keeps the server's reason; a server error inside the reply, the game's own text for it.</summary>
        private void Refused(BaseServerResultDataModel reply) =>
            End(StateStream.Error, reply.status == ServerErrorStatus ? ServerErrorKey : reply.message);

        /// <summary>A lost answer keeps the failure's key, and a reply that cannot be read its text as it came.</summary>
        private void Failed(string reason) => End(StateStream.Error, reason);

        private void End(StateStream state, string reason)
        {
            (stateStream, message) = (state, reason);
            DLog.Log($"{nameStream}: {message} -> {stateStream}");
        }
    }
}
