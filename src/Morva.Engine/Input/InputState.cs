/*
 * GameLoop calls ForgetEdges in every step but ApplyEvents only in a frame's first, once the
 * window has filled Events. Presses, releases, text and movement therefore show in that step
 * alone, while Held, PointerHeld and Pointer last. MustWait ends the draining at the first event
 * that would blur what is already recorded, and the rest stays queued in order.
 */
namespace Morva.Engine;

/// <summary>Turns the queue of events into the state of one frame. What would hide an earlier event waits for the next frame.</summary>
internal sealed class InputState
{
    private bool _buttonChanged;
    /// <summary>
    /// Set by the keys from Enter to PageDown as Key orders them, so reordering that enum changes
    /// which keys count.
    /// </summary>
    private bool _keyChanged;

    public Queue<InputEvent> Events { get; } = new();
    public Vector2 Pointer { get; private set; } = new(-1f);
    public Vector2 PointerDelta { get; private set; }
    public Vector2 Wheel { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed => _buttonChanged && PointerHeld;
    public bool PointerReleased => _buttonChanged && !PointerHeld;
    public string Text { get; private set; } = "";
    public HashSet<Key> Held { get; } = [];
    public HashSet<Key> Pressed { get; } = [];
    public HashSet<Key> Repeated { get; } = [];
    public HashSet<Key> Released { get; } = [];

    public void ForgetEdges()
    {
        _buttonChanged = _keyChanged = false;
        PointerDelta = Wheel = Vector2.Zero;
        Text = "";
        Pressed.Clear();
        Repeated.Clear();
        Released.Clear();
    }

    public void ApplyEvents()
    {
        // With "ab", Enter and "c" queued, one frame takes "ab", the next Enter and the third "c".
        while (Events.TryPeek(out var next) && !MustWait(next))
            Apply(Events.Dequeue());
    }

    /// <summary>
    /// A key's press and release never share a frame. Releasing Shift or Control also waits while
    /// any key went down, so a quick Control+C still finds Control held.
    /// </summary>
    private bool MustWait(InputEvent next) => next.Kind switch
    {
        InputKind.PointerMove or InputKind.PointerDown or InputKind.PointerUp => _buttonChanged,
        InputKind.KeyDown => Repeated.Contains(next.Key) || Released.Contains(next.Key) || (Edits(next.Key) && (_keyChanged || Text != "")),
        InputKind.KeyUp => Pressed.Contains(next.Key) || (next.Key is Key.Shift or Key.Control && Repeated.Count > 0),
        InputKind.Text => _buttonChanged || _keyChanged,
        _ => false,
    };

    // These keys move the caret or the focus, so their order against typed text matters.
    private static bool Edits(Key key) => key is >= Key.Enter and <= Key.PageDown;

    private void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMove:
                PointerDelta += input.Value - Pointer;
                Pointer = input.Value;
                break;
            case InputKind.PointerDown or InputKind.PointerUp:
                // Plain assignment cannot lose a change, because pointer events wait once the flag
                // is true; a repeated down leaves it false.
                _buttonChanged = PointerHeld != (input.Kind == InputKind.PointerDown);
                PointerHeld = input.Kind == InputKind.PointerDown;
                break;
            case InputKind.Wheel:
                Wheel += input.Value;
                break;
            case InputKind.KeyDown:
                _keyChanged |= Edits(input.Key);
                Repeated.Add(input.Key);
                if (Held.Add(input.Key))
                    Pressed.Add(input.Key);
                break;
            case InputKind.KeyUp:
                if (Held.Remove(input.Key))
                    Released.Add(input.Key);
                break;
            case InputKind.Text:
                Text += input.Text;
                break;
        }
    }
}
