/*
 * Turns script steps into pointer and key events for the game. Named targets are resolved by
 * Targets.Reach, and fractions of the screen by MoveTo; both end in pixels counted upwards from
 * the bottom, so steps that take downward distances flip the sign of y. Longer gestures are made
 * of Press, Move and Release, and after Press the pointer stays down until a Release follows.
 */
namespace Morva.Dev;

/// <summary>The pointer and the keyboard. Distances are pixels, with y counted downwards as in a screenshot.</summary>
public static class InputSteps
{
    /// <summary>
    /// A move is sent in this many parts, so that the game sees the pointer travel instead of jump.
    /// </summary>
    private const int DragFrames = 12;
    private const float PixelsPerNotch = 100f;

    // About as fast as a person clicks twice, which lets a button's guard against double clicks run out.
    private const float AfterClickSeconds = 0.3f;

    public enum KeyMotion { Tap, Down, Up }

    public enum Side { Left, Right, Above, Below }

    [Step("click", "wait until a player could, and click")]
    public static void Click(DrivenGame game, string target)
    {
        Press(game, target);
        Release(game);
        game.RunFor(AfterClickSeconds);
    }

    [Step("hover", "move the pointer there")]
    public static void Hover(DrivenGame game, string target) => game.Send(InputEvent.PointerMove(Targets.Reach(game, target)));

    [Step("press", "put the pointer down and hold it")]
    public static void Press(DrivenGame game, string target) =>
        game.Send(InputEvent.PointerMove(Targets.Reach(game, target)), InputEvent.PointerDown);

    [Step("press-at", "put the pointer down at fractions of the screen from its top left, whatever is there")]
    public static void PressAt(DrivenGame game, float x, float y) =>
        game.Send(MoveTo(x, y), InputEvent.PointerDown);

    [Step("click-at", "the same, and let go at once")]
    public static void ClickAt(DrivenGame game, float x, float y)
    {
        PressAt(game, x, y);
        Release(game);
    }

    [Step("click-beside", "click that many units (of the screen's 1920 x 1080) off a side of it, level with its middle, whatever is there")]
    public static void ClickBeside(DrivenGame game, string target, Side side, float units)
    {
        // The returned point is not used; the call makes sure that the target can be reached
        // before its rectangle is read.
        Targets.Reach(game, target);
        var found = Targets.Find(target)[0];
        var box = found.Rect.PixelBounds;
        // The distance comes in canvas units but the box is in pixels: at a scale of 0.5, 40 units
        // become 20 pixels. Without a canvas, units count as pixels.
        var off = units * (found.GetInParent<Canvas>()?.PixelScale ?? 1);
        // Here y grows upwards, so Above adds to the box's upper edge and Below, the last case,
        // subtracts from its lower one.
        var pixel = side switch
        {
            Side.Left => new Vector2(box.X - off, box.Center.Y),
            Side.Right => new Vector2(box.XMax + off, box.Center.Y),
            Side.Above => new Vector2(box.Center.X, box.YMax + off),
            _ => new Vector2(box.Center.X, box.Y - off),
        };
        game.Send(InputEvent.PointerMove(pixel), InputEvent.PointerDown);
        Release(game);
        game.RunFor(AfterClickSeconds);
    }

    /// <summary>
    /// The wheel event counts notches, with down as negative: a dy of 100 becomes -1.
    /// </summary>
    [Step("wheel-at", "turn the wheel at fractions of the screen; 100 is one notch down")]
    public static void WheelAt(DrivenGame game, float x, float y, float dy) =>
        game.Send(MoveTo(x, y), InputEvent.Wheel(new Vector2(0, -dy / PixelsPerNotch)));

    [Step("move", "move the pointer by pixels, held or not")]
    public static void Move(DrivenGame game, float dx, float dy)
    {
        // Taken once, because each part is measured from the start and the pointer itself moves on
        // meanwhile. A dx of 120 gives 10, 20 and so on, and the last part lands on the full 120.
        var start = Input.Pointer;
        for (int i = 1; i <= DragFrames; i++)
            game.Send(InputEvent.PointerMove(start + new Vector2(dx, -dy) * i / DragFrames));
    }

    [Step("release", "let the pointer go")]
    public static void Release(DrivenGame game) => game.Send(InputEvent.PointerUp);

    [Step("drag", "press, move by pixels and release")]
    public static void Drag(DrivenGame game, string target, float dx, float dy)
    {
        Press(game, target);
        Move(game, dx, dy);
        Release(game);
    }

    [Step("scroll", "turn the wheel over it; 100 is one notch down")]
    public static void Scroll(DrivenGame game, string target, float dy)
    {
        Hover(game, target);
        game.Send(InputEvent.Wheel(new Vector2(0, -dy / PixelsPerNotch)));
        game.Settle();
    }

    [Step("type", "type into the field that has the focus")]
    public static void Type(DrivenGame game, string text) => game.Send(InputEvent.Typed(text));

    [Step("replace", "select all in the field that has the focus and type over it")]
    public static void Replace(DrivenGame game, string text)
    {
        // Control is held only around the A, which makes it select all. It is let go before
        // Backspace, which then clears the selection, so that the text goes into an empty field.
        game.Send(InputEvent.KeyDown(Key.Control));
        Strike(game, Key.A);
        game.Send(InputEvent.KeyUp(Key.Control));
        Strike(game, Key.Backspace);
        Type(game, text);
    }

    [Step("key", "tap a key, or with \"down\" or \"up\" do half of that")]
    public static void Strike(DrivenGame game, Key name, KeyMotion motion = KeyMotion.Tap)
    {
        // Tap passes both tests and so sends down and up; Down and Up pass one each. After Down
        // the key stays held until a later Up.
        if (motion != KeyMotion.Up)
            game.Send(InputEvent.KeyDown(name));
        if (motion != KeyMotion.Down)
            game.Send(InputEvent.KeyUp(name));
    }

    [Step("resize", "give the window another size")]
    public static void Resize(DrivenGame game, string size)
    {
        var (width, height) = Settings.ParseSize(size);
        game.Resize(width, height);
    }

    [Step("look-away", "minimise the window for some seconds (not in a real window)")]
    public static void LookAway(DrivenGame game, float seconds)
    {
        // Only a virtual window lets its focus and minimised state be set from here, so a real one
        // fails the step.
        var window = game.Loop.Platform.Window as VirtualWindow ?? throw new StepFailedException("A real window is in use.");
        (window.HasFocus, window.IsMinimized) = (false, true);
        // One frame runs right after each change of the window's state, so that the game meets it
        // before more time passes or the next step begins.
        game.Frame();
        game.RunFor(seconds);
        (window.HasFocus, window.IsMinimized) = (true, false);
        game.Frame();
    }

    /// <summary>
    /// Flips y from the top to the bottom: 0.25 on a screen 1080 pixels high becomes 0.75, which is
    /// pixel 810.
    /// </summary>
    private static InputEvent MoveTo(float x, float y) => InputEvent.PointerMove(new Vector2(x, 1f - y) * Screen.Size);
}
