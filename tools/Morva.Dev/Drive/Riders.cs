/*
 * Turns the decisions of AutoRider into raw input events, either keys or a single pointer.
 * KeyboardRider gives each action its own key, so a whip tap can fall within a held sprint.
 * MouseRider sends every press through Press, which first lets go of what the pointer held;
 * _isDown and _isSteering remember what it is doing between calls.
 */
using Morva.Game.Race;

namespace Morva.Dev;

/// <summary>The practised rider, with nothing but the keyboard.</summary>
public sealed class KeyboardRider : AutoRider
{
    protected override void TapStartBar() => Tap(RaceKeys.Sprint);

    protected override void BeginSprint(HorseControlHandle horse) => Input.Send(InputEvent.KeyDown(RaceKeys.Sprint));

    protected override void KeepSprinting(HorseRacingHandle racer, bool goesOn)
    {
        // The sprint key has been down since BeginSprint, so the end of the sprint must send the
        // matching key up.
        if (!goesOn)
            Input.Send(InputEvent.KeyUp(RaceKeys.Sprint));
        else if (racer is { IsLastPhase: true, IsWhipContinues: false } && !Input.HasPendingEvents)
            Tap(RaceKeys.WhipContinue);
    }

    protected override void Strike(bool onlyShows) => Tap(onlyShows ? RaceKeys.WhipShowing : RaceKeys.WhipOnce);

    private static void Tap(Key key) => Input.Send(InputEvent.KeyDown(key), InputEvent.KeyUp(key));
}

/// <summary>The practised rider, with nothing but the mouse. It can do one thing at a time, and a sprint gives way to the rest.</summary>
public sealed class MouseRider : AutoRider
{
    private const float DragPixels = 60;

    private bool _isDown;
    private bool _isSteering;

    protected override void TapStartBar() => Click("StartBar");

    protected override void BeginSprint(HorseControlHandle horse)
    {
        if (!_isSteering && !horse._IsLoseControl && Targets.Find("Sprint") is [var button, ..])
            Press(button.Rect.PixelBounds.Center);
    }

    protected override void KeepSprinting(HorseRacingHandle racer, bool goesOn)
    {
        // While steering, the held pointer belongs to the drag, so the end of a sprint must not
        // let go of it.
        if (!goesOn && !_isSteering)
            Release();
    }

    protected override void Strike(bool onlyShows) => Click(onlyShows ? "WhipShowing" : "WhipOnce");

    protected override void ChangeSteering(Key from, Key to)
    {
        Release();
        _isSteering = to != Key.None;
        if (!_isSteering)
            return;

        // The drag starts in the middle of the steering half, at 0.75 or 0.25 of the width, and
        // then moves 60 pixels to the side of the key.
        var start = Screen.Size * new Vector2(RaceActionWindowController.SteersOnRight ? 0.75f : 0.25f, 0.5f);
        Press(start);
        Input.Send(InputEvent.PointerMove(start + new Vector2(to == Key.Left ? -DragPixels : DragPixels, 0)));
    }

    private void Click(string target)
    {
        Press(Targets.Find(target)[0].Rect.PixelBounds.Center);
        Release();
    }

    private void Press(Vector2 pixel)
    {
        Release();
        Input.Send(InputEvent.PointerMove(pixel), InputEvent.PointerDown);
        _isDown = true;
    }

    private void Release()
    {
        if (_isDown)
            Input.Send(InputEvent.PointerUp);
        _isDown = false;
    }
}
