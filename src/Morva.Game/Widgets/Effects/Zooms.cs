namespace Morva.Game.Widgets;

/// <summary>Pops an object in whenever it is shown.</summary>
public sealed class OnEnableAnimation : Component
{
    private const float StartScale = 0.3f;
    private const float Seconds = 0.3f;

    private Tween? _tween;

    protected override void OnEnable()
    {
        Owner.Scaled(StartScale);
        ScaleTo(1f);
    }

    protected override void OnDisable() => ScaleTo(0f);

    private void ScaleTo(float scale)
    {
        _tween?.Kill();
        _tween = Owner.TweenScale(scale, Seconds);
    }
}

/// <summary>Zooms a popup open and shut. A zoom that is cut short never calls back.</summary>
public sealed class LegacyZoomUIHandler : Component
{
    private const float ShutScale = 0.5f;

    public Ease easeZoomIn = Ease.OutBack;
    public Ease easeZoomOut = Ease.InBack;
    public float durationZoomIn = 0.2f;
    public float durationZoomOut = 0.2f;

    /// <summary>What zooms; its own object when unset.</summary>
    public SceneObject? rtf;

    private Tween? tweenZoomIn;
    private Tween? tweenZoomOut;

    public void DoZoomIn(Action? callback = null) => tweenZoomIn = Zoom(ShutScale, 1f, durationZoomIn, easeZoomIn, callback);

    public void DoZoomOut(Action? callback = null) => tweenZoomOut = Zoom(1f, ShutScale, durationZoomOut, easeZoomOut, callback);

    public void SetScale(Vector3 scale) => (rtf ?? Owner).LocalScale = scale;

    public void ClearAllTween()
    {
        tweenZoomIn?.Kill();
        tweenZoomOut?.Kill();
    }

    private Tween Zoom(float from, float to, float duration, Ease ease, Action? callback)
    {
        ClearAllTween();
        return (rtf ?? Owner).Scaled(from).TweenScale(to, duration).SetEase(ease).OnComplete(callback);
    }
}

/// <summary>Plays its object's clip at the start and again at a fixed interval.</summary>
public sealed class DelayLoopAnimation : Component
{
    public const string ClipName = "animation";

    public required float delayLoopTime;

    protected override void Start() => InvokeRepeating(() => Owner.Require<ClipPlayer>().Play(ClipName), 0f, delayLoopTime);
}
