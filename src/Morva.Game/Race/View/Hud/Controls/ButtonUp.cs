/*
 * Raises onClick on pointer down or a direct Press call, while the owner shrinks and springs back
 * to full size.
 */
namespace Morva.Game.Race;

/// <summary>A button that acts as soon as it goes down.</summary>
public sealed class ButtonUp : Control
{
    private const float PressedScale = 0.85f;

    private Tween? _spring;

    public UIEvent onClick { get; } = new();

    public void Press()
    {
        if (!IsActiveAndEnabled)
            return;

        // A quick second press would otherwise leave two tweens writing the same scale.
        _spring?.Kill();
        Owner.LocalScale = new Vector3(PressedScale);
        _spring = Owner.TweenScale(1, 0.2f).SetEase(Ease.OutBack);
        onClick.Invoke();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Press();
    }
}
