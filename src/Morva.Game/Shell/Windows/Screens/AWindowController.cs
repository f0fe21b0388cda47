namespace Morva.Game.Shell;

/// <summary>A window without arguments.</summary>
public abstract class AWindowController : AWindowController<WindowProperties>;

/// <summary>A window that only shows its layout.</summary>
public sealed class EmptyWindowController : AWindowController;

/// <summary>A screen that the window layer opens by id and keeps in its history.</summary>
public abstract class AWindowController<TProps> : AUIScreenController<TProps>, IWindowController
    where TProps : WindowProperties, new()
{
    private readonly HashSet<Button> m_allButtons = [];

    public IWindowProperties Flags => Properties;

    public bool HideOnForegroundLost => Properties.HideOnForegroundLost;

    public bool IsPopup => Properties.IsPopup;

    public WindowPriority WindowPriority => Properties.WindowQueuePriority;

    /// <summary>Asks the layer to close this window.</summary>
    public virtual void UI_Close() => CloseRequest?.Invoke(this);

    /// <summary>Gives every button under the window, also those made since the last call, the common click reaction.</summary>
    public void UpdateButtonOnClickedListenter(bool refresh)
    {
        foreach (var button in Owner.GetAllInChildren<Button>(includeInactive: true))
        {
            if (refresh)
                RadiusTouchUI.ChangePriority(button, Priority.Normal, Priority.High);
            if (m_allButtons.Add(button))
            {
                button.Owner.GetOrAdd<ClickSoundedByWindow>();
                button.Clicked.Add(() => OnButtonClicked(button));
            }
        }
    }

    /// <summary>
    /// Whether the window's buttons are given the common click reaction when it wakes: the click sound and the raised touch
    /// priority.
    /// </summary>
    protected virtual bool HasCommonClickReaction => true;

    protected override void Awake()
    {
        base.Awake();
        if (HasCommonClickReaction)
            UpdateButtonOnClickedListenter(refresh: true);
    }

    protected virtual void OnButtonClicked(Button button) => SoundManager.Instance?.PlayBtnSound();

    protected override void SetProperties(TProps props)
    {
        if (!props.SuppressAssetProperties)
        {
            props.HideOnForegroundLost = HideOnForegroundLost;
            props.WindowQueuePriority = WindowPriority;
            props.IsPopup = IsPopup;
        }

        base.SetProperties(props);
    }

    protected override void HierarchyFixOnShow() => Owner.SetAsLastSibling();
}
