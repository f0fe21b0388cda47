/*
 * Runs a sell-or-lease dialogue as a chain of windows. A choice popup opens the confirmation with
 * its question, Yes replaces the confirmation with a notice, and OK on the notice dispatches a
 * signal that makes the choice popup close itself. The popups hold no references to one another:
 * window keys, a properties object and that signal link them.
 */
using System.Diagnostics.CodeAnalysis;

namespace Morva.Game.Market;

public sealed class SellLeaseConfirmPopupProperties : WindowProperties
{
    public string message = "";
}

/// <summary>What a sell-or-lease popup is given by its layout.</summary>
public sealed record SellLeaseChoiceParts(
    SceneObject CardPicture, SceneObject HorsePicture, SceneObject InfoPanel, Button Close, Button Lease, Button Sell);

/// <summary>The older sell-or-lease choice for a card, which sells and lends nothing: a confirmation and a notice.</summary>
public abstract class SellLeaseChoicePopup : AWindowController
{
    protected SellLeaseChoicePopup()
    {
    }

    /// <summary>
    /// The attribute tells the compiler that this constructor fills the required members, so
    /// callers need no object initializer. The compiler does not verify that, so a required member
    /// added to this class must be assigned here too.
    /// </summary>
    [SetsRequiredMembers]
    protected SellLeaseChoicePopup(SellLeaseChoiceParts parts)
    {
        (imgCardHorseGO, imgInfoHorseGO, panelInfoHorseButtonGO) = (parts.CardPicture, parts.HorsePicture, parts.InfoPanel);
        (closeButton, leaseButton, sellButton) = (parts.Close, parts.Lease, parts.Sell);
    }

    public required SceneObject imgCardHorseGO;
    public required SceneObject imgInfoHorseGO;
    public required SceneObject panelInfoHorseButtonGO;
    public required Button closeButton;
    public required Button leaseButton;
    public required Button sellButton;

    /// <summary>
    /// The first line of the confirmation. Both buttons go through Ask, so the subclass, not the
    /// button pressed, decides the wording.
    /// </summary>
    protected abstract string Question { get; }

    public virtual void OnCloseButtonClicked() => UI_Close();

    public void OnLeaseButtonClicked() => Ask();

    public void OnSellButtonClicked() => Ask();

    protected override void AddListeners()
    {
        closeButton.Clicked.Add(OnCloseButtonClicked);
        leaseButton.Clicked.Add(OnLeaseButtonClicked);
        sellButton.Clicked.Add(OnSellButtonClicked);
    }

    protected override void OnPropertiesSet()
    {
        // Lets OK on the notice close this popup as well; WhileHiding takes the same handler off.
        Signals.Get<SellLeaseNotifySuccessOkSignal>().AddListener(UI_Close, replace: true);
        // Sets all three parts each time, whatever an earlier showing left active.
        imgCardHorseGO.SetActive(true);
        panelInfoHorseButtonGO.SetActive(true);
        imgInfoHorseGO.SetActive(false);
    }

    protected override void WhileHiding() => Signals.Get<SellLeaseNotifySuccessOkSignal>().RemoveListener(UI_Close);

    /// <summary>
    /// From the auction popup the message reads "Are you sure to sell ?" with "HORSE NAME 02" on a
    /// second line; the name is fixed text, not taken from a card.
    /// </summary>
    private void Ask() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.SellLeaseConfirmPopup,
        new SellLeaseConfirmPopupProperties { message = $"{Question}\nHORSE NAME 02" });
}

public sealed class SellLeaseAuctionPopupController : SellLeaseChoicePopup
{
    public SellLeaseAuctionPopupController()
    {
    }

    /// <summary>
    /// The attribute has to be repeated, because the base constructor called here carries it.
    /// </summary>
    [SetsRequiredMembers]
    public SellLeaseAuctionPopupController(SellLeaseChoiceParts parts)
        : base(parts)
    {
    }

    protected override string Question => "Are you sure to sell ?";
}

public sealed class SellLeaseCardShopPopupController : SellLeaseChoicePopup
{
    public SellLeaseCardShopPopupController()
    {
    }

    [SetsRequiredMembers]
    public SellLeaseCardShopPopupController(SellLeaseChoiceParts parts)
        : base(parts)
    {
    }

    protected override string Question => "Are you sure to lend ?";

    /// <summary>
    /// AddListeners in the base class registers this virtual method, so the close button reaches
    /// this override without further wiring.
    /// </summary>
    public override void OnCloseButtonClicked()
    {
        DLog.LogWarning("Close Clicked");
        base.OnCloseButtonClicked();
    }
}

public sealed class SellLeaseConfirmPopupController : AWindowController<SellLeaseConfirmPopupProperties>
{
    public required Label txtMessage;
    public required Button yesButton;
    public required Button noButton;

    public void OnYesButtonClicked()
    {
        UI_Close();
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.SellLeaseNotifySuccessPopup);
    }

    public void OnNoButtonClicked() => UI_Close();

    protected override void AddListeners()
    {
        yesButton.Clicked.Add(OnYesButtonClicked);
        noButton.Clicked.Add(OnNoButtonClicked);
    }

    protected override void OnPropertiesSet() => txtMessage.Text = Properties.message;
}

public sealed class SellLeaseNotifySuccessPopupController : AWindowController
{
    public required Button okButton;

    /// <summary>
    /// Closes the notice before dispatching, so it is dismissed ahead of the choice popup that
    /// reacts to the signal.
    /// </summary>
    public void OnOkButtonClicked()
    {
        UI_Close();
        Signals.Get<SellLeaseNotifySuccessOkSignal>().Dispatch();
    }

    protected override void AddListeners() => okButton.Clicked.Add(OnOkButtonClicked);
}

public sealed class SellLeaseInfoHorsePopupController : AWindowController
{
    public required SceneObject mainPanel;
    public required CanvasGroup canvasGroup;
    public required Button closeButton;

    public void OnCloseButtonClicked() => UI_Close();

    protected override void AddListeners() => closeButton.Clicked.Add(OnCloseButtonClicked);
}
