/*
 * Animates graphics in three ways: a one-off fade-in as an extension on images, an endless glow,
 * and a flash on a button click. Each keeps its tween, and the two components can use theirs to
 * stop it before they put the resting look back.
 */
namespace Morva.Game.Widgets;

public static class ImageExtension
{
    /// <summary>The fade that was started last.</summary>
    public static Tween? twDoFadeIn { get; private set; }

    public static void SetColorAlpha(this Image? image, float alpha)
    {
        if (image.IsAlive())
            image.Alpha = alpha;
        else
            DLog.Log("NULL: img SetColorAlpha returning");
    }

    /// <summary>Fades in from nothing, whatever the alpha was.</summary>
    public static void DoFadeIn(this Image? image, float duration, Ease ease)
    {
        if (!image.IsAlive())
            DLog.Log("NULL: img DoFadeIn");

        image.SetColorAlpha(0f);
        // For an image that is gone, twDoFadeIn keeps the earlier fade.
        if (image.IsAlive())
            twDoFadeIn = image.TweenAlpha(1f, duration).SetEase(ease);
    }
}

/// <summary>Pulses an image between its own colour and transparent.</summary>
public sealed class ImageGlowFade : Component
{
    private const float FadeSeconds = 0.5f;

    /// <summary>
    /// Taken once in Awake, before a tween here has altered the colour; Rest returns to it.
    /// </summary>
    private Color _oriColor;
    private Tween? _tweenColor;

    private Image _image => Owner.Require<Image>();

    protected override void Awake() => _oriColor = _image.Color;

    protected override void OnEnable()
    {
        // Disabling does not stop the glow, so an earlier tween is ended here before a new one
        // starts.
        Rest();
        _tweenColor = _image.TweenColor(_oriColor.WithAlpha(0f), FadeSeconds).SetLoops(Tween.Endless, LoopType.Yoyo);
    }

    protected override void OnDestroy() => Rest();

    private void Rest()
    {
        _tweenColor?.Kill();
        _image.Color = _oriColor;
    }
}

/// <summary>Fades its graphic in and out again when a button is clicked.</summary>
public sealed class TextFadeAnim : Component
{
    private const float _animTime = 0.5f;

    public required Button _button;

    private Tween? _tweenAlpha;

    private Graphic _text => Owner.Require<Graphic>();

    public void Reset()
    {
        _tweenAlpha?.Kill();
        _text.Alpha = 0f;
    }

    protected override void OnEnable() => _button.Clicked.Add(Flash);

    protected override void OnDisable() => _button.Clicked.Remove(Flash);

    /// <summary>
    /// Runs on resuming as well as on pausing.
    /// </summary>
    protected override void OnPauseChanged(bool isPaused) => Reset();

    private void Flash()
    {
        DLog.Log("btn text");
        // A click during a flash is ignored. Two yoyo loops of 0.5 seconds go in and back out, one
        // second in all.
        if (_tweenAlpha is not { IsPlaying: true })
            _tweenAlpha = _text.TweenAlpha(1f, _animTime).SetEase(Ease.InOutQuad).SetLoops(2, LoopType.Yoyo);
    }
}
