namespace Morva.Game.Shell;

/// <summary>A message with one OK button.</summary>
public abstract class AMessagePopup<TProps> : AWindowController<TProps> where TProps : MessageProperties, new()
{
    public required Label m_txtMessage;
    public required Button buttonOK;

    public void UI_Confirm()
    {
        // Closing may bring back an earlier message with an action of its own.
        var answered = Properties;
        if (answered.hideAfterConfirm)
            UI_Close();

        answered.confirmAction?.Invoke();
        Signals.Get<MessagePopupActiveSignal>().Dispatch(false);
    }

    protected override void AddListeners() => Listen(buttonOK.Clicked, UI_Confirm);

    protected override void OnPropertiesSet()
    {
        m_txtMessage.Text = Properties.message;
        Signals.Get<MessagePopupActiveSignal>().Dispatch(true);
    }
}

public sealed class MessagePopupWithImageController : AMessagePopup<MessagePopupWithImageProperties>
{
    /// <summary>How far off its layer the popup stands: as far as the interface still draws.</summary>
    private const float Depth = 500;

    public required Image messageImage;

    protected override void OnPropertiesSet()
    {
        Owner.LocalPosition = Owner.LocalPosition with { Z = Depth };
        messageImage.Sprite = Properties.image;
        messageImage.Owner.SetActive(Properties.image is not null);
        base.OnPropertiesSet();
    }
}
