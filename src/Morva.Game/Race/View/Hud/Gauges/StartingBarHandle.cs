namespace Morva.Game.Race;

/// <summary>The bar along which a pointer runs during the countdown. A click stops it.</summary>
public sealed class StartingBarHandle : Component, IClickHandler
{
    /// <summary>Where the perfect zone lies, as shares of the bar.</summary>
    public const float PerfectFrom = 0.6f, PerfectTo = 0.7f;

    private const float scaleValue = 1.5f;
    private const float durationShake = 0.8f;
    private const float strenght = 7;
    private const int vibrate = 10;

    public required UIRect _point;

    public UIRect _Point => _point;

    public required UIRect _startPoint;
    public required UIRect _endPoint;
    public required SceneObject _icnImg;
    public required Image[] _efxGlow;
    public required Image perfectGlowBox;

    /// <summary>A second pointer, which only a watched race moves.</summary>
    public UIRect? _shadownPoint;

    /// <summary>Outside the bar's own tree, as it outlasts the bar.</summary>
    public SceneObject? _perfectPnl;

    public enum ShowEfxState { None, Show, Hide }

    public ShowEfxState _ShowState { get; private set; }

    /// <summary>Cleared when the bar starts; the glow's state is <see cref="_ShowState"/>.</summary>
    public bool IsShowEfx { get; private set; }

    public void Init()
    {
        IsShowEfx = false;
        _point.Position = _startPoint.Position;
        _perfectPnl?.SetActive(false);
        _shadownPoint?.Owner.SetActive(false);
        perfectGlowBox.TweenAlpha(1, 0.25f).SetEase(Ease.OutElastic);
        Glow(ShowEfxState.None);
    }

    /// <summary>Moves the pointer to a share of the bar, unless the bar has been tapped.</summary>
    public void UpdatePoint(float share, bool isclick)
    {
        if (isclick)
            return;

        _point.Position = PointAt(share);
        if (_ShowState == ShowEfxState.None && share >= PerfectFrom)
            Glow(ShowEfxState.Show);
        else if (_ShowState == ShowEfxState.Show && share >= PerfectTo)
            Glow(ShowEfxState.Hide);
    }

    public void UpdatePoint(float share)
    {
        _point.Position = PointAt(share);
        _shadownPoint?.Position = _point.Position;
    }

    public void ShowPerfect()
    {
        if (_perfectPnl is not { } panel)
            return;

        panel.LocalScale = Vector3.Zero;
        panel.SetActive(true);
        panel.TweenScale(1, 0.45f).SetEase(Ease.OutBack);
        panel.TweenScale(0, 0.2f).SetEase(Ease.InBack).SetDelay(1.5f);
    }

    public void ShakeHorsePointImg() => _icnImg.TweenScale(scaleValue, 0.2f).SetLoops(2, LoopType.Yoyo)
        .OnComplete(() => _point.Owner.TweenShake(new Vector3(strenght, strenght, 0), durationShake, vibrate, fadeOut: false));

    public void OnPointerClick(PointerEvent pointer) => Signals.Get<StartingBarClickSignal>().Dispatch();

    private Vector2 PointAt(float share) => Vector2.Lerp(_startPoint.Position, _endPoint.Position, Maths.Clamp01(share));

    private void Glow(ShowEfxState state)
    {
        _ShowState = state;
        foreach (var glow in _efxGlow)
            glow.SetActive(state == ShowEfxState.Show);
    }
}
