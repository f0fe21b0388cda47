namespace Morva.Game.Market;

/// <summary>How one kind's row of the withdrawal confirmation reads.</summary>
public readonly record struct WithDrawConfirmStatePointProperties(bool _isShow, bool _isShowImgDevide, string _pointStr);

/// <summary>What the withdrawal confirmation shows, and what its buttons do.</summary>
public readonly record struct WithDrawConfirmPopupProperties(
    WithDrawConfirmStatePointProperties _fgpWithDrawConfirmStatePoint,
    WithDrawConfirmStatePointProperties _rgpWithDrawConfirmStatePoint,
    WithDrawConfirmStatePointProperties _wgpWithDrawConfirmStatePoint,
    Action? _actionConfirm,
    Action? _actionCancel);

/// <summary>One kind's row of the withdrawal confirmation.</summary>
public sealed class WithDrawConfirmPointInfoUI
{
    public required Label _txtPoint;
    public required SceneObject _goHolderUI;
    public SceneObject? _imgDevide;

    public void Show(WithDrawConfirmStatePointProperties row)
    {
        _goHolderUI.SetActive(row._isShow);
        _txtPoint.Owner.SetActive(row._isShow);
        _imgDevide?.SetActive(row._isShow && row._isShowImgDevide);
        if (row._isShow)
            _txtPoint.Text = row._pointStr;
    }
}

/// <summary>How one kind's row of the withdrawal result reads.</summary>
public struct WithDrawStateRequestPointProperties
{
    public const string Success = "success";

    public bool _isSuccessRequestPoint;
    public bool _isShow;
    public bool _isShowImgDevide;
    public string _value;
    public string _messageRequestPoint;
    public bool useLocalize;

    /// <summary>Sets every field; a request that went through says "success" whatever message it came with.</summary>
    public void Init(string value, bool localize, bool success, bool shown, bool divider, string message)
    {
        (_value, useLocalize, _isSuccessRequestPoint, _isShow, _isShowImgDevide) = (value, localize, success, shown, divider);
        _messageRequestPoint = success ? Success : message;
    }

    public readonly string MessageRequestPoint() => useLocalize ? LocalizationManager.GetText(_messageRequestPoint) : _messageRequestPoint;
}

/// <summary>What the withdrawal result shows, and what its close does.</summary>
public readonly record struct WithDrawRequestMessagePopupProperties(
    WithDrawStateRequestPointProperties _fgpStateRequestPoint,
    WithDrawStateRequestPointProperties _rgpStateRequestPoint,
    WithDrawStateRequestPointProperties _wgpStateRequestPoint,
    Action? _actionCancel);

/// <summary>One kind's row of the withdrawal result: the balance after the run, and whether this kind went through.</summary>
public sealed class WithDrawRequestPointInfoUI
{
    private const string DoneKey = "MS_WITHDRAW_DONE";

    // A kind after the one that failed was never sent, and has no reason of its own.
    private const string NotSentKey = "MS_WITHDRAW_NOT_SENT";

    // What a reply that was no answer of the server's, such as a network's sign-in page, says to the player.
    private const string UnreadableKey = "internal_server_error";

    public required Label _txtInfo;
    public required SceneObject _goHolderUI;
    public Label? _txtMessage;
    public SceneObject? _imgSuccessInfo;
    public SceneObject? _imgFailInfo;
    public SceneObject? _imgDevide;

    public void Show(WithDrawStateRequestPointProperties row)
    {
        _goHolderUI.SetActive(row._isShow);
        _txtInfo.Owner.SetActive(row._isShow);
        _imgDevide?.SetActive(row._isShow && row._isShowImgDevide);
        if (!row._isShow)
            return;

        _txtInfo.Text = row._value;
        _imgSuccessInfo?.SetActive(row._isSuccessRequestPoint);
        _imgFailInfo?.SetActive(!row._isSuccessRequestPoint);
        _txtMessage?.Text = row switch
        {
            { _isSuccessRequestPoint: true } => LocalizationManager.GetText(DoneKey),
            { _messageRequestPoint.Length: 0 } => LocalizationManager.GetText(NotSentKey),
            { useLocalize: true } when !LocalizationManager.HaveKey(row._messageRequestPoint) => LocalizationManager.GetText(UnreadableKey),
            _ => row.MessageRequestPoint(),
        };
    }
}

/// <summary>The dividers of a withdrawal panel: one under a row only when the row after it shows as well.</summary>
public static class WithDrawDividers
{
    public static (bool Fgp, bool Rgp, bool Wgp) Of(bool rgpShown, bool wgpShown) => (rgpShown, wgpShown, false);
}

/// <summary>Lists the amounts of a withdrawal before it is sent. It is shown over the board, not as a window.</summary>
public sealed class WithDrawConfirmPopupController : Component
{
    private const float FadeSeconds = 0.5f;

    public required WithDrawConfirmPointInfoUI _fgpWithDrawConfirmPointInfoUI;
    public required WithDrawConfirmPointInfoUI _rgpWithDrawConfirmPointInfoUI;
    public required WithDrawConfirmPointInfoUI _wgpWithDrawConfirmPointInfoUI;
    public required Button _btnConfirm;
    public required Button _btnCancel;
    public required CanvasGroup _cvg;
    public SceneObject[] coinMarks = [];

    public WithDrawConfirmPopupProperties withDrawConfirmPopupPropertiesCache { get; private set; }

    public void Show(WithDrawConfirmPopupProperties properties)
    {
        Owner.SetActive(true);
        _cvg.Alpha = 0;
        _cvg.TweenAlpha(1, FadeSeconds).Unscaled();
        var (fgp, rgp, wgp) = (properties._fgpWithDrawConfirmStatePoint, properties._rgpWithDrawConfirmStatePoint, properties._wgpWithDrawConfirmStatePoint);
        var dividers = WithDrawDividers.Of(rgp._isShow, wgp._isShow);
        withDrawConfirmPopupPropertiesCache = properties = properties with
        {
            _fgpWithDrawConfirmStatePoint = fgp with { _isShowImgDevide = dividers.Fgp },
            _rgpWithDrawConfirmStatePoint = rgp with { _isShowImgDevide = dividers.Rgp },
            _wgpWithDrawConfirmStatePoint = wgp with { _isShowImgDevide = dividers.Wgp },
        };
        _fgpWithDrawConfirmPointInfoUI.Show(properties._fgpWithDrawConfirmStatePoint);
        _rgpWithDrawConfirmPointInfoUI.Show(properties._rgpWithDrawConfirmStatePoint);
        _wgpWithDrawConfirmPointInfoUI.Show(properties._wgpWithDrawConfirmStatePoint);
        // Shown twice without a hide in between, the buttons must still act once: a second confirm would withdraw twice.
        _btnConfirm.Clicked.RemoveAll();
        _btnCancel.Clicked.RemoveAll();
        _btnConfirm.Clicked.Add(OnConfirm);
        _btnCancel.Clicked.Add(OnCancel);
    }

    public void Hide()
    {
        _btnConfirm.Clicked.RemoveAll();
        _btnCancel.Clicked.RemoveAll();
        Owner.SetActive(false);
    }

    protected override void OnDisable()
    {
        foreach (var mark in coinMarks)
            mark.SetActive(false);
    }

    private void OnConfirm()
    {
        Hide();
        withDrawConfirmPopupPropertiesCache._actionConfirm?.Invoke();
        Signals.Get<PaymentUpdateTitle>().Dispatch();
    }

    private void OnCancel()
    {
        Hide();
        withDrawConfirmPopupPropertiesCache._actionCancel?.Invoke();
    }
}

/// <summary>Tells how a withdrawal went, kind by kind, with the balances after it. It is shown over the board.</summary>
public sealed class WithDrawRequestMessagePopupController : Component
{
    public required WithDrawRequestPointInfoUI _fgpWithDrawRequestPointInfoUI;
    public required WithDrawRequestPointInfoUI _rgpWithDrawRequestPointInfoUI;
    public required WithDrawRequestPointInfoUI _wgpWithDrawRequestPointInfoUI;
    public required Button _btnCancel;

    public WithDrawRequestMessagePopupProperties withDrawRequestMessagePopupProperties { get; private set; }

    public void Show(WithDrawRequestMessagePopupProperties properties)
    {
        Owner.SetActive(true);
        var (fgp, rgp, wgp) = (properties._fgpStateRequestPoint, properties._rgpStateRequestPoint, properties._wgpStateRequestPoint);
        var dividers = WithDrawDividers.Of(rgp._isShow, wgp._isShow);
        (fgp._isShowImgDevide, rgp._isShowImgDevide, wgp._isShowImgDevide) = dividers;
        withDrawRequestMessagePopupProperties = properties with
        {
            _fgpStateRequestPoint = fgp,
            _rgpStateRequestPoint = rgp,
            _wgpStateRequestPoint = wgp,
        };
        _fgpWithDrawRequestPointInfoUI.Show(fgp);
        _rgpWithDrawRequestPointInfoUI.Show(rgp);
        _wgpWithDrawRequestPointInfoUI.Show(wgp);
        _btnCancel.Clicked.RemoveAll();
        _btnCancel.Clicked.Add(OnClose);
    }

    public void Hide() => Owner.SetActive(false);

    private void OnClose()
    {
        _btnCancel.Clicked.RemoveAll();
        Hide();
        withDrawRequestMessagePopupProperties._actionCancel?.Invoke();
    }
}
