/*
 * Turns raylib's polled pointer, key, text and wheel state into events on the caller's queue. On
 * X11, each round of Poll first releases one held input event, so raylib sees changes singly and
 * their order survives; a last round runs with none held. Elsewhere there is a single round.
 */
using Raylib_cs;

namespace Morva.Engine.Raylib;

/// <summary>Turns the window library's polled state into events.</summary>
internal sealed class InputReader
{
    /// <summary>
    /// The middle range is matched by name, so each Key from Space to PageDown needs a KeyboardKey
    /// of the same name, or Enum.Parse throws.
    /// </summary>
    private static readonly (KeyboardKey Native, Key Key)[] Keys =
    [
        .. Run(KeyboardKey.A, Key.A, Key.Z),
        .. Run(KeyboardKey.Zero, Key.D0, Key.D9),
        .. Run(KeyboardKey.F1, Key.F1, Key.F12),
        .. Enum.GetValues<Key>().Where(key => key is >= Key.Space and <= Key.PageDown)
            .Select(key => (Enum.Parse<KeyboardKey>($"{key}"), key)),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.LeftControl, Key.Control), (KeyboardKey.RightControl, Key.Control),
        (KeyboardKey.LeftSuper, Key.Control), (KeyboardKey.RightSuper, Key.Control),
        (KeyboardKey.LeftAlt, Key.Alt), (KeyboardKey.RightAlt, Key.Alt),
    ];

    /// <summary>
    /// Lazy because this object is built before the window opens; the first Poll looks for the X11
    /// display.
    /// </summary>
    private readonly Lazy<X11Events?> _x11 = new(X11Events.OfCurrentWindow);
    private Vector2 _pointer = new(-1);

    public bool CloseRequested { get; private set; }

    public void Poll(Queue<InputEvent> events)
    {
        bool more;
        do
        {
            more = _x11.Value?.ReleaseNext() ?? false;
            Rl.PollInputEvents();
            // Once true it stays true, whatever later rounds report.
            CloseRequested |= Rl.WindowShouldClose();
            ReadPointer(events);
            ReadKeys(events);
        }
        while (more);
    }

    /// <summary>
    /// Pairs by offset, so both enums must number the run consecutively: D0 to D9 gives offsets 0
    /// to 9.
    /// </summary>
    private static IEnumerable<(KeyboardKey, Key)> Run(KeyboardKey native, Key first, Key last) =>
        Enumerable.Range(0, last - first + 1).Select(offset => (native + offset, first + offset));

    private static void ReadKeys(Queue<InputEvent> events)
    {
        // Draining raylib's queue until 0 keeps presses in the order they were made, which
        // scanning the table would not.
        for (int pressed = Rl.GetKeyPressed(); pressed != 0; pressed = Rl.GetKeyPressed())
            Press((KeyboardKey)pressed, events);

        foreach (var (native, key) in Keys)
        {
            if (Rl.IsKeyPressedRepeat(native))
                events.Enqueue(InputEvent.KeyDown(key));
            if (Rl.IsKeyReleased(native))
                events.Enqueue(InputEvent.KeyUp(key));
        }
        for (int character = Rl.GetCharPressed(); character != 0; character = Rl.GetCharPressed())
            events.Enqueue(InputEvent.Typed(char.ConvertFromUtf32(character)));
    }

    private static void Press(KeyboardKey pressed, Queue<InputEvent> events)
    {
        // F11 is also in the table, so its KeyDown still follows the toggle.
        if (pressed == KeyboardKey.F11)
            Rl.ToggleBorderlessWindowed();

        foreach (var (native, key) in Keys)
        {
            if (native != pressed)
                continue;

            events.Enqueue(InputEvent.KeyDown(key));

            // A key that went down and up within one poll never shows as released.
            if (!Rl.IsKeyDown(native))
                events.Enqueue(InputEvent.KeyUp(key));
        }
    }

    private void ReadPointer(Queue<InputEvent> events)
    {
        float density = (float)Rl.GetRenderWidth() / Math.Max(1, Rl.GetScreenWidth());
        // Takes the pixel's centre, then scales to render pixels; Y is then flipped to count from
        // the bottom. At density 2 and render height 1440, mouse (0, 0) becomes (1, 1439).
        var fromTop = (Rl.GetMousePosition() + new Vector2(0.5f)) * density;
        var position = fromTop with { Y = Rl.GetRenderHeight() - fromTop.Y };
        if (position != _pointer)
            events.Enqueue(InputEvent.PointerMove(position));
        _pointer = position;

        if (Rl.IsMouseButtonPressed(MouseButton.Left))
            events.Enqueue(InputEvent.PointerDown);
        if (Rl.IsMouseButtonReleased(MouseButton.Left))
            events.Enqueue(InputEvent.PointerUp);
        if (Rl.GetMouseWheelMoveV() is var notches && notches != Vector2.Zero)
            events.Enqueue(InputEvent.Wheel(notches));
    }
}
