namespace Morva.Game.Widgets;

/// <summary>Makes any object clickable, with the click sound.</summary>
public class ClickDetect : Component, IClickHandler
{
    public readonly UIEvent onClick = new();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!onClick.HasListeners)
            return;

        ClickSound.Play();
        onClick.Invoke();
    }
}

/// <summary>Passes on the press and the release that a layout binds to it.</summary>
public sealed class SimpleButtonHandle : Component
{
    public readonly UIEvent onButtonPressed = new();
    public readonly UIEvent onButtonReleased = new();

    public void OnPointerDown() => onButtonPressed.Invoke();

    public void OnPointerUp() => onButtonReleased.Invoke();
}

/// <summary>Lets at most one press a second through.</summary>
public sealed class PressHandler : Component, IPressHandler
{
    private const float ClosedSeconds = 1;

    public readonly ButtonPressEvent OnPress = new();

    private Tween? delayTW;

    public bool _IsPointing { get; set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (_IsPointing)
            return;

        OnPress.Invoke();
        _IsPointing = true;
        delayTW?.Kill();
        delayTW = Tween.Delay(ClosedSeconds, () => _IsPointing = false);
    }

    public sealed class ButtonPressEvent : UIEvent;
}

/// <summary>Marks a button whose window sounds its click, so that the button does not sound it as well.</summary>
public sealed class ClickSoundedByWindow : Component;

public static class ClickSound
{
    /// <summary>Silent in a scene that has no sound manager.</summary>
    public static void Play() => SoundManager.Instance?.PlayBtnSound();
}
