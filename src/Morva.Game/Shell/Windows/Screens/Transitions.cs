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
    private Tween? _tween;

    protected override void Begin(SceneObject target)
    {
        canvasGroup = target.Get<CanvasGroup>() ?? target.Add(new CanvasGroup());
        canvasGroup.Alpha = fadeOut ? 1 : 0;
        _tween = canvasGroup.TweenAlpha(fadeOut ? 0 : 1, fadeDuration).SetEase(Ease.Linear).OnComplete(Finish);
    }

    protected override void End()
    {
        _tween?.Kill();
        canvasGroup?.Alpha = 1;
    }
}
