namespace Morva.Engine;

/// <summary>The window that the game lives in. All pixel positions count from its bottom left corner, y up.</summary>
public interface IWindow
{
    /// <summary>The width of the picture in pixels.</summary>
    int Width { get; }

    /// <summary>The height of the picture in pixels.</summary>
    int Height { get; }

    /// <summary>Whether keys go to it.</summary>
    bool HasFocus { get; }

    /// <summary>Whether it is minimised.</summary>
    bool IsMinimized { get; }

    /// <summary>Whether the player has asked to close it.</summary>
    bool IsClosing { get; }

    /// <summary>Whether it fills its monitor, at the monitor's own resolution.</summary>
    bool IsFullScreen { get; set; }

    /// <summary>The most frames to show in a second; 0 for no limit.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>The text on the system's clipboard.</summary>
    string Clipboard { get; set; }

    /// <summary>Appends what the player did since the last call, in order.</summary>
    void Poll(Queue<InputEvent> events);
}

/// <summary>A window that only has a size, for runs without a display.</summary>
public sealed class VirtualWindow(int width = 1920, int height = 1080) : IWindow
{
    public int Width { get; set; } = width;
    public int Height { get; set; } = height;
    public bool HasFocus { get; set; } = true;
    public bool IsMinimized { get; set; }
    public bool IsClosing => false;
    public bool IsFullScreen { get; set; }
    public int TargetFrameRate { get; set; }
    public string Clipboard { get; set; } = "";

    public void Poll(Queue<InputEvent> events) { }
}
