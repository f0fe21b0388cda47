namespace Morva.Game.Race;

/// <summary>The picture of a bubble with its texts: it pops up, breathes, and flinches when tapped.</summary>
public sealed class BubbleBody : Component
{
    private const float AppearSeconds = 0.2f;

    private Tween? _motion;

    public void Appear()
    {
        SetActive(true);
        Owner.LocalScale = Vector3.Zero;
        Play(Owner.TweenScale(1, AppearSeconds).SetEase(Ease.OutBack).OnComplete(Loop));
    }

    public void Loop()
    {
        Owner.LocalScale = Vector3.One;
        Play(Owner.TweenScale(1.05f, 0.4f).SetEase(Ease.InOutSine).SetLoops(Tween.Endless, LoopType.Yoyo));
    }

    public void Tap() => Play(Owner.TweenScale(0.75f, 0.1f));

    protected override void OnDisable() => _motion?.Kill();

    private void Play(Tween motion)
    {
        _motion?.Kill();
        _motion = motion.Unscaled();
    }
}
