/*
 * Polls the scrollbar on each update and tweens the viewport's right inset towards the value for
 * shown or hidden. One flag keeps polling from starting a second tween, so a scrollbar that
 * toggles midway is answered only once the running tween completes.
 */
namespace Morva.Game.Widgets;

/// <summary>Narrows a viewport while its scrollbar shows.</summary>
public sealed class MyScrollViewPortController : Component
{
    private const float Tolerance = 0.1f;

    public required UIRect rtfViewPort;
    public required SceneObject goScrollbar;

    /// <summary>The right inset while the scrollbar is hidden.</summary>
    public float targetScaleXExtend;

    /// <summary>The right inset while the scrollbar shows.</summary>
    public float targetScaleXNotExtend;

    public float durationDoScaleViewPort;
    public Ease easeDoScaleViewPort;

    private bool isHandlingDoScaleSize;

    public bool IsCanHandleDoScaleSizeViewport(float current, float target) =>
        Math.Abs(current - target) > Tolerance && !isHandlingDoScaleSize;

    public void HandleViewport()
    {
        // The start is the other state's inset, not where the viewport is now.
        var (start, target) = goScrollbar.ActiveInHierarchy
            ? (targetScaleXExtend, targetScaleXNotExtend)
            : (targetScaleXNotExtend, targetScaleXExtend);
        // OffsetMax.X is the inset negated: at -20 the inset is 20, so a target of 20 starts
        // nothing.
        if (IsCanHandleDoScaleSizeViewport(-rtfViewPort.OffsetMax.X, target))
            HandleDoScaleViewPort(start, target, durationDoScaleViewPort);
    }

    public void HandleDoScaleViewPort(float start, float target, float duration)
    {
        isHandlingDoScaleSize = true;
        Tween.Value(start, target, duration, rtfViewPort.SetRight)
            .SetEase(easeDoScaleViewPort)
            .SetTarget(this)
            .OnComplete(() => isHandlingDoScaleSize = false);
    }

    protected override void Update() => HandleViewport();
}
