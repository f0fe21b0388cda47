namespace Morva.Game.Shell;

/// <summary>Animates the object that carries it, on unscaled time, so that it also runs while a race is paused.</summary>
public abstract class TweenedTransition(bool appears) : ATransitionComponent
{
    private Tween? _tween;

    public float Seconds { get; init; } = 0.3f;

    protected virtual bool HasMotion => Owner.Get<CanvasGroup>() is not null;

    protected override void Begin(SceneObject target)
    {
        if (!HasMotion)
        {
            Finish();
            return;
        }

        ApplyProgress(0);
        _tween = Tween.Value(0, 1, Seconds, ApplyProgress).Unscaled().SetTarget(this).OnComplete(Finish);
    }

    protected override void End()
    {
        _tween?.Kill();
        ApplyProgress(1);
    }

    /// <summary>Poses the object between gone (0) and fully there (1).</summary>
    protected virtual void Apply(float presence) => Owner.Get<CanvasGroup>()?.Alpha = presence;

    private void ApplyProgress(float progress) => Apply(appears ? progress : 1 - progress);
}

public sealed class FadeInTransition() : TweenedTransition(appears: true);

public sealed class FadeOutTransition() : TweenedTransition(appears: false);

public abstract class ZoomTransition(bool appears) : TweenedTransition(appears)
{
    public float SmallScale { get; init; } = 0.3f;

    protected override bool HasMotion => true;

    protected override void Apply(float presence)
    {
        base.Apply(presence);
        Owner.LocalScale = new Vector3(Maths.Lerp(SmallScale, 1, presence));
    }
}

public sealed class ZoomInTransition() : ZoomTransition(appears: true);

public sealed class ZoomOutTransition() : ZoomTransition(appears: false);

/// <summary>Fades the target on game time, and leaves it opaque for its next showing.</summary>
public sealed class SimpleFadeTransition : ATransitionComponent
{
    public float fadeDuration = 0.5f;
    public bool fadeOut;

    private CanvasGroup? canvasGroup;
    private float timer;
    private float startValue;
    private float endValue;
    private bool shouldAnimate;

    protected override void Begin(SceneObject target)
    {
        canvasGroup = target.Get<CanvasGroup>() ?? target.Add(new CanvasGroup());
        timer = fadeDuration;
        (startValue, endValue) = fadeOut ? (1f, 0f) : (0f, 1f);
        canvasGroup.Alpha = startValue;
        shouldAnimate = true;
    }

    // A fade cut short by the next one ends where it was going.
    protected override void End()
    {
        if (shouldAnimate)
            canvasGroup?.Alpha = endValue;

        shouldAnimate = false;
    }

    protected override void Update()
    {
        if (!shouldAnimate || canvasGroup is null)
            return;

        if (timer > 0)
        {
            timer -= Time.Delta;
            canvasGroup.Alpha = Maths.Lerp(endValue, startValue, Math.Max(timer, 0) / fadeDuration);
            return;
        }

        shouldAnimate = false;
        canvasGroup.Alpha = 1;
        Finish();
    }
}
