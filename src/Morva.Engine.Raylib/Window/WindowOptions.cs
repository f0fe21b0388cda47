using Morva.Engine.Graphics;

namespace Morva.Engine.Raylib;

/// <summary>How the window opens.</summary>
public sealed record WindowOptions
{
    /// <summary>The text of the title bar.</summary>
    public required string Title { get; init; }

    /// <summary>The picture in the title bar and the task bar.</summary>
    public Texture? Icon { get; init; }

    /// <summary>The exact size in pixels; without one the window takes most of the monitor, at 16:9.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>
    /// Whether frames wait for the monitor and the target frame rate. Tools that run on a manual clock switch it off.
    /// </summary>
    public bool Paced { get; init; } = true;
}

/// <summary>The window cannot be opened; the message is one line for the player.</summary>
public sealed class WindowException(string message) : Exception(message);
