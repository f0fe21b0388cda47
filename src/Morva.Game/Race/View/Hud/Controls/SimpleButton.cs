/*
 * Tracks a hold through isPressed and reports it by a pair of events, with one path for pointer
 * input and direct calls to Press and Release. Disabling swaps the sprite and mutes the events and
 * press effects, while isPressed goes on changing.
 */
namespace Morva.Game.Race;

/// <summary>A button that is held. While it is disabled it still keeps track of being held, but tells nobody.</summary>
public sealed class SimpleButton : Control
{
    private const float PressedScale = 0.88f;

    public required Image image;
    public required Sprite imageIdle;
    public required Sprite imageDisabled;
    public required Image efxPress;

    private Tween? _scaling;

    public UIEvent onButtonPressed { get; } = new();
    public UIEvent onButtonReleased { get; } = new();
    public bool isDisabled { get; private set; }
    public bool isPressed { get; private set; }

    public void SetDisable(bool disabled)
    {
        if (disabled == isDisabled)
            return;

        isDisabled = disabled;
        image.Sprite = disabled ? imageDisabled : imageIdle;
        // Resets only the look: isPressed stays as it is and onButtonReleased is not raised, even
        // in the middle of a hold.
        if (disabled)
            ResetButton();
    }

    public void ResetButton()
    {
        efxPress.SetActive(false);
        ScaleTo(1, 0.15f, Ease.OutExpo);
    }

    public void Press()
    {
        if (isPressed)
            return;
        // Set before the disabled check, so a hold begun while disabled and let go after enabling
        // raises onButtonReleased alone.
        isPressed = true;
        if (isDisabled)
            return;

        efxPress.SetActive(true);
        ScaleTo(PressedScale, 0.1f, Ease.InExpo);
        onButtonPressed.Invoke();
    }

    public void Release()
    {
        if (!isPressed)
            return;
        isPressed = false;
        if (isDisabled)
            return;

        ResetButton();
        onButtonReleased.Invoke();
    }

    public override void OnPointerDown(PointerEvent pointer) => Press();

    public override void OnPointerUp(PointerEvent pointer) => Release();

    private void ScaleTo(float scale, float seconds, Ease ease)
    {
        _scaling?.Kill();
        _scaling = Owner.TweenScale(scale, seconds).SetEase(ease);
    }
}
