/*
 * Shows three balances, passed in as finished strings, on a panel that Show fades in and UIConfirm
 * hides before running the caller's callback.
 */
namespace Morva.Game.Market;

public sealed class ConvertPointPopupProperties : WindowProperties
{
    public int fgpPoint;
    public int rgpPoint;
    public int wgpPoint;
    public Action? confirmAction;
}

/// <summary>
/// The game's balances after an exchange. It lies over the window that holds it and is not opened through the frame.
/// </summary>
public sealed class ConvertPointSuccessPopup : AWindowController<ConvertPointPopupProperties>
{
    private const float FadeSeconds = 0.2f;

    public required Label textFgpPoint;
    public required Label textRgpPoint;
    public required Label textWgpPoint;
    public required CanvasGroup canvasGroup;

    private Action? confirmAction;

    public void Show(string fgp, string rgp, string wgp, Action? onConfirm)
    {
        textFgpPoint.Text = fgp;
        textRgpPoint.Text = rgp;
        textWgpPoint.Text = wgp;
        // Set before the owner is activated, so the panel does not appear at full opacity before
        // the fade.
        canvasGroup.Alpha = 0;
        Owner.SetActive(true);
        canvasGroup.TweenAlpha(1, FadeSeconds);
        confirmAction = onConfirm;
    }

    public void Hide() => Owner.SetActive(false);

    /// <summary>
    /// Hides first, so the callback runs with the panel already off; the signal follows even when
    /// no callback was given.
    /// </summary>
    public void UIConfirm()
    {
        Hide();
        confirmAction?.Invoke();
        Signals.Get<PaymentUpdateTitle>().Dispatch();
    }

    protected override void RemoveListeners() => confirmAction = null;
}
