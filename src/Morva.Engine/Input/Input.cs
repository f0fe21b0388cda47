namespace Morva.Engine;

/// <summary>The pointer and the keyboard as they are in this step. A press or release is seen in exactly one step.</summary>
public static class Input
{
    /// <summary>The pointer's pixel, counted from the bottom left.</summary>
    public static Vector2 Pointer => State.Pointer;

    /// <summary>How many pixels the pointer moved.</summary>
    public static Vector2 PointerDelta => State.PointerDelta;

    /// <summary>How many notches the wheel turned; positive y is away from the player.</summary>
    public static Vector2 Wheel => State.Wheel;

    /// <summary>Whether the pointer's button is down.</summary>
    public static bool PointerHeld => State.PointerHeld;

    /// <summary>Whether the pointer's button just went down.</summary>
    public static bool PointerPressed => State.PointerPressed;

    /// <summary>Whether the pointer's button just came up.</summary>
    public static bool PointerReleased => State.PointerReleased;

    /// <summary>The characters just typed.</summary>
    public static string Text => State.Text;

    /// <summary>Whether any key just went down.</summary>
    public static bool AnyKeyPressed => State.Pressed.Count > 0;

    /// <summary>Whether events wait for a later frame.</summary>
    public static bool HasPendingEvents => State.Events.Count > 0;

    private static InputState State => GameLoop.Current.Input;

    /// <summary>Whether a key is down.</summary>
    public static bool IsHeld(Key key) => State.Held.Contains(key);

    /// <summary>Whether a key just went down.</summary>
    public static bool WasPressed(Key key) => State.Pressed.Contains(key);

    /// <summary>Whether a key just went down or repeated because it is held.</summary>
    public static bool WasPressedOrRepeated(Key key) => State.Repeated.Contains(key);

    /// <summary>Whether a key just came up.</summary>
    public static bool WasReleased(Key key) => State.Released.Contains(key);

    /// <summary>Queues events behind the window's own, to be handled exactly like a player's.</summary>
    public static void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var input in events)
            State.Events.Enqueue(input);
    }
}
