namespace Morva.Engine;

/// <summary>The kinds of <see cref="InputEvent"/>.</summary>
public enum InputKind { PointerMove, PointerDown, PointerUp, Wheel, KeyDown, KeyUp, Text }

/// <summary>One thing that the player did. A held key repeats as further <see cref="InputKind.KeyDown"/> events.</summary>
public readonly record struct InputEvent(InputKind Kind, Vector2 Value = default, Key Key = Key.None, string Text = "")
{
    public static InputEvent PointerDown => new(InputKind.PointerDown);

    public static InputEvent PointerUp => new(InputKind.PointerUp);

    /// <summary>The pointer moved to a pixel, counted from the bottom left.</summary>
    public static InputEvent PointerMove(Vector2 pixel) => new(InputKind.PointerMove, pixel);

    /// <summary>The wheel turned by some notches; positive y is away from the player.</summary>
    public static InputEvent Wheel(Vector2 notches) => new(InputKind.Wheel, notches);

    public static InputEvent KeyDown(Key key) => new(InputKind.KeyDown, Key: key);

    public static InputEvent KeyUp(Key key) => new(InputKind.KeyUp, Key: key);

    /// <summary>Characters were typed, or committed by an input method.</summary>
    public static InputEvent Typed(string text) => new(InputKind.Text, Text: text);
}
