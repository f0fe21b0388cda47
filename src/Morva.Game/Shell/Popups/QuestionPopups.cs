namespace Morva.Game.Shell;

/// <summary>Covers the screen during a request.</summary>
public sealed class WaittingPopup : AWindowController, IClosesAtOnce;

/// <summary>Covers the training scene while the connection is checked.</summary>
public sealed class BlackScreenError : AWindowController;

/// <summary>A popup that goes once the player has answered.</summary>
public abstract class AAnswerPopup<TProps> : AWindowController<TProps> where TProps : WindowProperties, new()
{
    /// <summary>The caller reads the action before the close, which may bring back an earlier showing's properties.</summary>
    protected void Answer(Action? action)
    {
        SoundManager.Instance?.PlayBtnSound();
        UI_Close();
        action?.Invoke();
    }
}

public sealed class MessageOkPopupController : AAnswerPopup<MessageOkPopupProperties>
{
    public required Label _txtTitle;
    public required Label _txtContent;
    public required Button _btnOk;

    private bool _hideAfterConfirmError;

    public void OnOk() => Answer(_hideAfterConfirmError ? null : Properties.confirmAction);

    protected override void AddListeners() => Listen(_btnOk.Clicked, OnOk);

    // Filled on every showing: a notice shown over another shows its own words, or its OK would run an action, or keep the
    // popup, for a notice that the player never read.
    protected override void OnPropertiesSet()
    {
        _txtTitle.Text = Properties.title;
        _txtContent.Text = Properties.content;
        _hideAfterConfirmError = Properties.hideAfterConfirmError;
    }
}

public sealed class MessageConfirmPopupController : AAnswerPopup<MessageConfirmPopupProperties>
{
    public required Label _txtTitle;
    public required Label _txtContent;
    public required Button _btnYes;
    public required Button _btnNo;

    public void OnYes() => Answer(Properties.confirmAction);

    public void OnNo() => Answer(null);

    protected override void AddListeners()
    {
        Listen(_btnYes.Clicked, OnYes);
        Listen(_btnNo.Clicked, OnNo);
    }

    // Filled on every showing: a question asked over another shows its own words, or its yes would run an action that the
    // player was never asked about.
    protected override void OnPropertiesSet()
    {
        _txtTitle.Text = Properties.title;
        _txtContent.Text = Properties.content;
    }
}

/// <summary>A confirmation whose title and text may each be a key or a finished text.</summary>
public sealed class ConfirmPopup : AAnswerPopup<ConfirmPopupProperties>
{
    public required Label _txtValue;
    public required Label _txtTitle;
    public required Button _btnBuy;
    public required Button _btnCancel;
    public required SceneObject m_iconRequest;
    public required SceneObject m_iconCoin;

    public Button ButtonConfirm => _btnBuy;

    /// <summary>The click sounds again once the confirmed action has run.</summary>
    public void OnBtnBuyClicked()
    {
        Answer(Properties.confirmAction);
        SoundManager.Instance?.PlayBtnSound();
    }

    public void OnBtnCancelClicked() => Answer(Properties.cancelAction);

    protected override void AddListeners()
    {
        Listen(_btnBuy.Clicked, OnBtnBuyClicked);
        Listen(_btnCancel.Clicked, OnBtnCancelClicked);
    }

    protected override void OnPropertiesSet()
    {
        _txtTitle.SetKeyOrText(Properties.title);
        _txtValue.SetKeyOrText(Properties.data);
        m_iconRequest.SetActive(Properties.isRequest);
        m_iconCoin.SetActive(Properties.isCoin);
    }
}
