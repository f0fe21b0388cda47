namespace Morva.Game.Market;

/// <summary>
/// Brings FGP or RGP from the service account into the game. A send holds from the first press, the probe of the
/// connection included, to its last answer, so that a second press cannot deposit twice; each of its steps covers the screen.
/// </summary>
public sealed class DepositBoardUIController : Component, IPaymentBoardUIController
{
    public required InputAmountPointHandler _ipAmountFGPHandler;
    public required InputAmountPointHandler _ipAmountRGPHandler;
    public required Button _btnSendFGP;
    public required Button _btnSendRGP;

    /// <summary>Sends the amount of the kind that is being typed.</summary>
    public required Button _btnSendGP;

    public required ConvertPointSuccessPopup _popup;

    private ButtonSendCheckStateHandlerOneInput? _baseButtonSendCheckStateHandlerFGP;
    private ButtonSendCheckStateHandlerOneInput? _baseButtonSendCheckStateHandlerRGP;
    private PointType _pointType = PointType.Free_Ticket;
    private bool isInit;
    private bool isSending;

    public void Init()
    {
        _btnSendGP.Interactable = false;
        _baseButtonSendCheckStateHandlerFGP = new ButtonSendCheckStateHandlerOneInput(_btnSendFGP, _ipAmountFGPHandler);
        _baseButtonSendCheckStateHandlerRGP = new ButtonSendCheckStateHandlerOneInput(_btnSendRGP, _ipAmountRGPHandler);
        _btnSendFGP.Clicked.Add(() => Send(PointType.FGP));
        _btnSendRGP.Clicked.Add(() => Send(PointType.RGP));
        _btnSendGP.Clicked.Add(SendTyped);
        _ipAmountFGPHandler.Init(_baseButtonSendCheckStateHandlerFGP);
        _ipAmountRGPHandler.Init(_baseButtonSendCheckStateHandlerRGP);
        _popup.Hide();
        LoadServiceBalances(ServerCall.For(this, QuorvantaSNS.Instance.GetRevenues()).Uncovered());
        isInit = true;
    }

    public void ActiveBoard()
    {
        if (!isInit)
            return;

        Owner.SetActive(true);
        ResetBoard();
        RefreshBoard();
    }

    public void DeActiveBoard() => Owner.SetActive(false);

    protected override void Awake() => Signals.Get<CheckDepositButton>().AddListener(OnTyping);

    protected override void OnDestroy() => Signals.Get<CheckDepositButton>().RemoveListener(OnTyping);

    // One kind is typed at a time: an amount of one locks the other until it is cleared, and the shared button sends it.
    private void OnTyping(PointType kind)
    {
        _pointType = kind;
        _ipAmountFGPHandler.ActiveInput(kind != PointType.RGP);
        _ipAmountRGPHandler.ActiveInput(kind != PointType.FGP);
        _btnSendGP.Interactable = kind is PointType.FGP or PointType.RGP;
        if (kind is not (PointType.FGP or PointType.RGP))
            DLog.Log($"Deposit: no kind to lock for {kind}");
    }

    private void SendTyped()
    {
        if (_pointType is PointType.FGP or PointType.RGP)
            Send(_pointType);
    }

    private void ResetBoard()
    {
        _ipAmountFGPHandler.ResetUIToDefault();
        _ipAmountRGPHandler.ResetUIToDefault();
        _btnSendFGP.Interactable = _btnSendRGP.Interactable = false;
        OnTyping(PointType.Free_Ticket);
    }

    private void RefreshBoard() => LoadServiceBalances(ServerCall.For(this, QuorvantaSNS.Instance.GetRevenues()));

    // Without the account's balances nothing can be typed: every failure offers to reconnect and load them again, behind the
    // waiting popup. The wallet's first load, as it is made, goes uncovered.
    private void LoadServiceBalances(ServerCall call) =>
        call.ReconnectAndRepeat(RefreshBoard).Send(() =>
        {
            ShowServiceBalances();
            Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
        });

    private void ShowServiceBalances()
    {
        var service = QuorvantaSNS.Instance.User?.Points ?? [];
        _ipAmountFGPHandler._OriginAmountPoint = PointTable.Of(service, PointType.FGP);
        _ipAmountRGPHandler._OriginAmountPoint = PointTable.Of(service, PointType.RGP);
    }

    /// <summary>
    /// Probes the server first: any answer will do, and only a lost connection or a server error stops the send, which
    /// starts again once reconnected.
    /// </summary>
    private void Send(PointType kind)
    {
        if (isSending)
            return;

        isSending = true;
        ServerRequest probe = GameCenter.Instance.CheckConnection;
        ServerCall.For(this, probe).HearingServerErrors()
            .OnFailure(Finish)
            .OnRefused(_ => Deposit(kind))
            .OnUnreadable(() => Deposit(kind))
            .ThenOnReconnect(() => Send(kind))
            .Send(() => Deposit(kind));
    }

    // Each deposit first renews the game's token, which changes nothing else; whatever keeps it away is told as a failed login.
    private void Deposit(PointType kind)
    {
        var input = kind == PointType.FGP ? _ipAmountFGPHandler : _ipAmountRGPHandler;
        if (!input.wasVerifyCache || ChargePointPopup.AmountOf(input._IpfAmountPoint.Text) is not { } amount)
        {
            Finish();
            return;
        }

        isSending = true;
        PointExchange.Send(this, amount, kind, Tell, Tell, () =>
        {
            Finish();
            PointExchange.ShowReceipt(_popup, () =>
            {
                RefreshBoard();
                ResetBoard();
            });
        }, undo: Finish, showServiceBalances: ShowServiceBalances);
    }

    private static void Tell(string key) => UIManager.Instance.ShowMessagePopup(true, key);

    private void Finish() => isSending = false;
}
