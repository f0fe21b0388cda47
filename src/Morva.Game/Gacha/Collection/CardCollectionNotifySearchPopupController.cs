namespace Morva.Game.Gacha;

public sealed class CardCollectionNotifySearchPopupProperties : WindowProperties
{
    /// <summary>Shown as it comes: the opener has already put it in the player's language.</summary>
    public string message = "";
}

/// <summary>A notice about a search of the card collection, which grows open once the window is in place.</summary>
public sealed class CardCollectionNotifySearchPopupController : AWindowController<CardCollectionNotifySearchPopupProperties>
{
    private const float GrowSeconds = 0.2f;

    public required Label txtMessage;
    public required Button okButton;

    public void OnOKButtonClick()
    {
        UI_Close();
        Signals.Get<CardCollectionSearchOKConfirmSignal>().Dispatch();
    }

    protected override void Awake()
    {
        base.Awake();
        InTransitionFinished += OnOpened;
    }

    protected override void OnDestroy()
    {
        InTransitionFinished -= OnOpened;
        base.OnDestroy();
    }

    protected override void AddListeners() => okButton.Clicked.Add(OnOKButtonClick);

    protected override void OnPropertiesSet()
    {
        txtMessage.Text = Properties.message;
        Owner.Scaled(0);
    }

    private void OnOpened(IUIScreenController _) => Owner.TweenScale(1, GrowSeconds);
}
