/*
 * Holds the arguments a screen is shown with, and with them the flags that its controller reports.
 * The controller's Show stores the passed object as its Properties, and getters such as IsPopup
 * and Priority read from there. Before storing, a window copies its present flags into the new
 * object unless SuppressAssetProperties is true, so its flags carry over from one showing to the
 * next.
 */
namespace Morva.Game.Shell;

public interface IScreenProperties;

public interface IWindowProperties : IScreenProperties
{
    WindowPriority WindowQueuePriority { get; set; }

    bool HideOnForegroundLost { get; set; }

    bool IsPopup { get; set; }

    /// <summary>Whether the flags above replace the window's own; otherwise the window's overwrite them.</summary>
    bool SuppressAssetProperties { get; set; }
}

public interface IPanelProperties : IScreenProperties
{
    PanelPriority Priority { get; set; }
}

/// <summary>The base of every window's arguments.</summary>
public class WindowProperties : IWindowProperties
{
    public WindowProperties()
    {
    }

    public WindowProperties(bool suppressAssetProperties) : this(WindowPriority.ForceForeground, false, suppressAssetProperties)
    {
    }

    /// <summary>
    /// IsPopup is not a parameter and starts false, so a popup opened with suppressAssetProperties
    /// true must set it in the initializer. HideOnForegroundLost starts true only with the
    /// parameterless constructor.
    /// </summary>
    public WindowProperties(WindowPriority priority, bool hideOnForegroundLost, bool suppressAssetProperties)
    {
        WindowQueuePriority = priority;
        HideOnForegroundLost = hideOnForegroundLost;
        SuppressAssetProperties = suppressAssetProperties;
    }

    private WindowPriority windowQueuePriority;
    public WindowPriority WindowQueuePriority { get => windowQueuePriority; set => windowQueuePriority = value; }

    private bool hideOnForegroundLost = true;
    public bool HideOnForegroundLost { get => hideOnForegroundLost; set => hideOnForegroundLost = value; }

    private bool isPopup;
    public bool IsPopup { get => isPopup; set => isPopup = value; }

    public bool SuppressAssetProperties { get; set; }
}

public class PanelProperties : IPanelProperties
{
    private PanelPriority priority;
    public PanelPriority Priority { get => priority; set => priority = value; }
}
