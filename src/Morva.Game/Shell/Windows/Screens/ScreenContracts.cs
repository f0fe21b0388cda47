namespace Morva.Game.Shell;

/// <summary>What happens when a window is opened while another is current.</summary>
public enum WindowPriority
{
    ForceForeground,
    Enqueue,
}

/// <summary>Which part of the panel layer receives a panel.</summary>
public enum PanelPriority
{
    None,
    Prioritary,
    Tutorial,
    Blocker,
}

public interface IUIScreenController
{
    string ScreenId { get; set; }

    bool IsVisible { get; }

    ATransitionComponent? AnimIn { get; set; }

    ATransitionComponent? AnimOut { get; set; }

    Action<IUIScreenController>? InTransitionFinished { get; set; }

    Action<IUIScreenController>? OutTransitionFinished { get; set; }

    Action<IUIScreenController>? CloseRequest { get; set; }

    Action<IUIScreenController>? ScreenDestroyed { get; set; }

    void Show(IScreenProperties? props = null);

    void Hide(bool animate = true);
}

public interface IWindowController : IUIScreenController
{
    /// <summary>The flags the window behaves by. Content sets them before the window is registered.</summary>
    IWindowProperties Flags { get; }

    bool HideOnForegroundLost { get; }

    bool IsPopup { get; }

    WindowPriority WindowPriority { get; }
}

/// <summary>A window that one close removes, however often it was opened.</summary>
public interface IClosesAtOnce;

public interface IPanelController : IUIScreenController
{
    PanelPriority Priority { get; }
}
