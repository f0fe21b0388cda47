using System.Collections;
using System.Globalization;

namespace Morva.Game.Market;

public enum StateStream { Processing, Waiting, Done, Error }

/// <summary>One kind's row of the withdrawal panels.</summary>
public sealed class WithDrawRow
{
    public required SceneObject _goHolderUI;
    public required Label _txtPoint;
    public Label? _txtMessage;
    public SceneObject? _imgSuccessInfo;
    public SceneObject? _imgFailInfo;
}

/// <summary>
/// Sends FGP, RGP and WGP from the game to the service account, one kind after the other, and stops at the first that
/// fails. The result tells each kind as it went: sent, refused with the server's reason, or not sent at all.
/// </summary>
public sealed class WithDrawBoardUIController : Component, IPaymentBoardUIController
{
    private const float SendDelaySeconds = 2;
    private static readonly PointType[] Kinds = [PointType.FGP, PointType.RGP, PointType.WGP];

    public required InputAmountPointHandler _ipAmountFGPHandler;
    public required InputAmountPointHandler _ipAmountRGPHandler;
    public required InputAmountPointHandler _ipAmountWGPHandler;
    public required Button _btnSend;
    public required SceneObject _confirmPanel;
    public required WithDrawRow[] _confirmRows;
    public required Button _btnConfirm;
    public required Button _btnCancel;
    public required SceneObject _resultPanel;
    public required WithDrawRow[] _resultRows;
    public required Button _btnCloseResult;

    private readonly List<WithDrawHandlerStream> _withDrawHandlerStreams = [];
    private bool isInit;
    private Routine? superHandleSyncRoutine;

    private InputAmountPointHandler[] Inputs => [_ipAmountFGPHandler, _ipAmountRGPHandler, _ipAmountWGPHandler];

    public void Init()
    {
        var sendState = new ButtonSendCheckStateHandlerMoreInput(_btnSend);
        foreach (var input in Inputs)
        {
            sendState.AddInputAmountPointHandler(input);
            input.Init(sendState);
        }

        _btnSend.Clicked.Add(OnSend);
        _btnConfirm.Clicked.Add(StartRun);
        _btnCancel.Clicked.Add(() => _confirmPanel.SetActive(false));
        _btnCloseResult.Clicked.Add(CloseResult);
        isInit = true;
    }

    public void ActiveBoard()
    {
        if (!isInit)
            return;

        Owner.SetActive(true);
        _confirmPanel.SetActive(false);
        _resultPanel.SetActive(false);
        Refresh();
    }

    public void DeActiveBoard() => Owner.SetActive(false);

    protected override void Awake() => Signals.Get<LoadOriginWithDraw>().AddListener(ReloadBalances);

    protected override void OnDestroy() => Signals.Get<LoadOriginWithDraw>().RemoveListener(ReloadBalances);

    private void Refresh()
    {
        _btnSend.Interactable = false;
        ServerCall.For(this, GameCenter.Instance.HandleCheckStatusWithDraw).Send<WithDrawStatusDataModel>(status =>
        {
            bool[] ready = [status.FGP, status.RGP, status.WGP];
            for (var i = 0; i < Kinds.Length; i++)
                Inputs[i].RefreshStatusInputAmountPoint(ready[i]);
            ReloadBalances(null);
        });
    }

    private void ReloadBalances(Action? then) => ServerCall.For(this, GameCenter.Instance.NewGetUserPoint).Send(() =>
    {
        var points = GameCenter.Instance.User.Points;
        for (var i = 0; i < Kinds.Length; i++)
            Inputs[i]._OriginAmountPoint = PointTable.Of(points, Kinds[i]);
        then?.Invoke();
    });

    private void OnSend()
    {
        _withDrawHandlerStreams.Clear();
        for (var i = 0; i < Kinds.Length; i++)
        {
            var amount = Inputs[i].GetAmountPointFormatByN0();
            Fill(_confirmRows, i, Inputs[i].wasVerifyCache, amount ?? "");
        }

        _confirmPanel.SetActive(true);
    }

    private void StartRun()
    {
        _confirmPanel.SetActive(false);
        Signals.Get<PaymentUpdateTitle>().Dispatch();
        for (var i = 0; i < Kinds.Length; i++)
        {
            if (Inputs[i].wasVerifyCache && ChargePointPopup.AmountOf(Inputs[i]._IpfAmountPoint.Text) is { } amount)
                _withDrawHandlerStreams.Add(new WithDrawHandlerStream($"{Kinds[i]} Stream", amount, Kinds[i]));
        }

        superHandleSyncRoutine?.Stop();
        superHandleSyncRoutine = StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        UIManager.Instance.ShowWaiting();
        foreach (var stream in _withDrawHandlerStreams)
        {
            stream.stateStream = StateStream.Processing;
            yield return Wait.RealSeconds(SendDelaySeconds);
            GameCenter.Instance.HandleOpenWithDraw(stream.pointType, stream.amount, (ok, code, text) => stream.Answered(ok, code, text));
            while (stream.stateStream == StateStream.Processing)
                yield return null;

            if (stream.stateStream == StateStream.Error)
            {
                DLog.Log("All Stream WithDraw is ERROR -> BREAK STREAM");
                break;
            }
        }

        UIManager.Instance.HideWaiting();
        var streams = _withDrawHandlerStreams.ToList();
        Signals.Get<LoadOriginWithDraw>().Dispatch(() => ShowResult(streams));
        _withDrawHandlerStreams.Clear();
    }

    private void ShowResult(List<WithDrawHandlerStream> streams)
    {
        var points = GameCenter.Instance.User.Points;
        for (var i = 0; i < Kinds.Length; i++)
        {
            var stream = streams.FirstOrDefault(one => one.pointType == Kinds[i]);
            Fill(_resultRows, i, stream is not null, PointTable.Of(points, Kinds[i]).ToString("N0", CultureInfo.InvariantCulture));
            if (stream is null)
                continue;

            var row = _resultRows[i];
            row._imgSuccessInfo?.SetActive(stream.stateStream == StateStream.Done);
            row._imgFailInfo?.SetActive(stream.stateStream != StateStream.Done);
            row._txtMessage?.Text = stream.stateStream switch
            {
                StateStream.Done => LocalizationManager.GetText("MS_WITHDRAW_DONE"),
                StateStream.Error => LocalizationManager.GetText(stream.message),
                _ => LocalizationManager.GetText("MS_WITHDRAW_NOT_SENT"),
            };
        }

        _resultPanel.SetActive(true);
        GameCenter.Instance.UpdateResourceUI();
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
    }

    private void CloseResult()
    {
        _resultPanel.SetActive(false);
        Refresh();
    }

    private static void Fill(WithDrawRow[] rows, int index, bool shown, string text)
    {
        rows[index]._goHolderUI.SetActive(shown);
        rows[index]._txtPoint.Text = text;
    }

    /// <summary>One kind's request of a withdrawal run.</summary>
    private sealed class WithDrawHandlerStream(string name, long amount, PointType kind)
    {
        public readonly string nameStream = name;
        public readonly long amount = amount;
        public readonly PointType pointType = kind;
        public StateStream stateStream = StateStream.Waiting;
        public string message = "";

        public void Answered(bool ok, ErrorCode code, string? text)
        {
            var reply = ok ? Replies.Read<BaseServerResultDataModel>(text) : null;
            (stateStream, message) = reply switch
            {
                _ when !ok => (StateStream.Error, text ?? FailureKey.Network),
                null => (StateStream.Error, FailureKey.Network),
                { status: 200 } => (StateStream.Done, MessageKeysOf.Success),
                { status: 500 } => (StateStream.Error, "internal_server_error"),
                _ => (StateStream.Error, reply.message),
            };
            DLog.Log($"{nameStream}: {message} -> {stateStream}");
        }
    }

    private static class MessageKeysOf
    {
        public const string Success = "success";
    }
}
