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

    public WindowProperties(WindowPriority priority, bool hideOnForegroundLost, bool suppressAssetProperties)
    {
        WindowQueuePriority = priority;
        HideOnForegroundLost = hideOnForegroundLost;
        SuppressAssetProperties = suppressAssetProperties;
    }

    public WindowPriority WindowQueuePriority { get; set; }

    public bool HideOnForegroundLost { get; set; } = true;

    public bool IsPopup { get; set; }

    public bool SuppressAssetProperties { get; set; }
}

public class PanelProperties : IPanelProperties
{
    public PanelPriority Priority { get; set; }
}
