using System.Globalization;

namespace Morva.Game.Market;

/// <summary>
/// Brings FGP or RGP from the service account into the game. A send covers the screen from the first press, the probe
/// of the connection included, so that a second press cannot deposit twice.
/// </summary>
public sealed class DepositBoardUIController : Component, IPaymentBoardUIController
{
    public required InputAmountPointHandler _ipAmountFGPHandler;
    public required InputAmountPointHandler _ipAmountRGPHandler;
    public required Button _btnSendFGP;
    public required Button _btnSendRGP;
    public required ConvertPointSuccessPopup _popup;

    private ButtonSendCheckStateHandlerOneInput? _baseButtonSendCheckStateHandlerFGP;
    private ButtonSendCheckStateHandlerOneInput? _baseButtonSendCheckStateHandlerRGP;
    private PointType _pointType = PointType.Free_Ticket;
    private bool isInit;
    private bool isSending;

    public void Init()
    {
        _baseButtonSendCheckStateHandlerFGP = new ButtonSendCheckStateHandlerOneInput(_btnSendFGP, _ipAmountFGPHandler);
        _baseButtonSendCheckStateHandlerRGP = new ButtonSendCheckStateHandlerOneInput(_btnSendRGP, _ipAmountRGPHandler);
        _ipAmountFGPHandler.Init(_baseButtonSendCheckStateHandlerFGP);
        _ipAmountRGPHandler.Init(_baseButtonSendCheckStateHandlerRGP);
        _btnSendFGP.Clicked.Add(() => Send(PointType.FGP));
        _btnSendRGP.Clicked.Add(() => Send(PointType.RGP));
        _popup.Hide();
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

    // One kind is typed at a time: an amount of one locks the other until it is cleared.
    private void OnTyping(PointType kind)
    {
        _pointType = kind;
        _ipAmountFGPHandler.ActiveInput(kind != PointType.RGP);
        _ipAmountRGPHandler.ActiveInput(kind != PointType.FGP);
        if (kind is not (PointType.FGP or PointType.RGP))
            DLog.Log($"Deposit: no kind to lock for {kind}");
    }

    private void ResetBoard()
    {
        _ipAmountFGPHandler.ResetUIToDefault();
        _ipAmountRGPHandler.ResetUIToDefault();
        _btnSendFGP.Interactable = _btnSendRGP.Interactable = false;
        OnTyping(PointType.Free_Ticket);
    }

    private void RefreshBoard()
    {
        UIManager.Instance.ShowWaiting();
        QuorvantaSNS.Instance.GetRevenues((succeeded, _, _) =>
        {
            if (!this.IsAlive())
                return;

            if (!succeeded)
            {
                UIManager.Instance.ShowReconnectPopup(RefreshBoard);
                return;
            }

            UIManager.Instance.HideWaiting();
            var service = QuorvantaSNS.Instance.User?.Points ?? [];
            _ipAmountFGPHandler._OriginAmountPoint = PointTable.Of(service, PointType.FGP);
            _ipAmountRGPHandler._OriginAmountPoint = PointTable.Of(service, PointType.RGP);
            Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
        });
    }

    private void Send(PointType kind)
    {
        var input = kind == PointType.FGP ? _ipAmountFGPHandler : _ipAmountRGPHandler;
        if (isSending || !input.wasVerifyCache || ChargePointPopup.AmountOf(input._IpfAmountPoint.Text) is not { } amount)
            return;

        isSending = true;
        UIManager.Instance.ShowWaiting();
        // Each step must hear a server error too: told only by the transport's popup, it would leave the board sending for ever.
        HearingServerErrors(() => GameCenter.Instance.CheckConnection((ok, code, _) =>
        {
            if (!GameCenter.IsSuccess(ok, code))
            {
                Finish();
                UIManager.Instance.ShowReconnectPopup(() => Send(kind));
                return;
            }

            // Each deposit first renews the game's token, which changes nothing else.
            HearingServerErrors(() => GameCenter.Instance.GetGameToken((result, text) =>
            {
                if (result != GameCenter.LoginResult.Successed)
                {
                    Finish();
                    UIManager.Instance.ShowMessagePopup(true, "POPUP_LOGIN_GAMECENTER_ERROR");
                    return;
                }

                ServerCall.For(this, GameCenter.Instance.PutChargePoint(amount, kind.ToString()))
                    .OnFailure(Finish)
                    .OnFailureAsReplied(key => UIManager.Instance.ShowMessagePopup(true, key))
                    .Send(() =>
                    {
                        Finish();
                        _popup.Show(Balance(PointType.FGP), Balance(PointType.RGP), Balance(PointType.WGP), () =>
                        {
                            RefreshBoard();
                            ResetBoard();
                        });
                    });
            }));
        }));
    }

    private static void HearingServerErrors(Action send) => WebRequestManager.Instance.HearingServerErrors(send);

    private void Finish()
    {
        isSending = false;
        UIManager.Instance.HideWaiting();
    }

    private static string Balance(PointType kind) =>
        PointTable.Of(GameCenter.Instance.User.Points, kind).ToString("N0", CultureInfo.InvariantCulture);
}
