namespace Morva.Game.Widgets;

/// <summary>Scales an object while the pointer holds it down.</summary>
public abstract class PressScale : Component, IHoverHandler, IPressHandler
{
    /// <summary>The object that is scaled; the component's own when not set.</summary>
    public SceneObject? _tfTarget;

    /// <summary>X at rest, Y while pressed.</summary>
    public Vector2 _scaleValue = new(1, 1.2f);

    /// <summary>Seconds of real time, so that buttons also answer while the game is paused.</summary>
    public float _scaleSpeed = 0.05f;

    private bool _isDown;
    private Tween? _tween;

    // The scale this component last gave the target, to tell it from one that someone else set.
    private Vector3 _written;
    private bool _isTweened;

    protected abstract bool IsUsable { get; }

    protected virtual Vector3 BaseScale => Vector3.One;

    public virtual void ScaleUp() => ScaleTo(_scaleValue.Y, toRest: false);

    public void ScaleDown() => ScaleTo(_scaleValue.X, toRest: true);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!IsUsable)
            return;

        _isDown = true;
        ScaleUp();
    }

    // Also releases a control that was disabled while it was held.
    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (!_isDown)
            return;

        _isDown = false;
        ScaleDown();
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (IsUsable && _isDown)
            ScaleUp();
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (IsUsable && _isDown)
            ScaleDown();
    }

    protected override void OnDestroy() => _tween?.Kill();

    private void ScaleTo(float factor, bool toRest)
    {
        _tween?.Kill();
        _tween = null;
        var target = _tfTarget ?? Owner;

        // A screen that sets the scale during a press, such as a tab enlarged by its click, keeps it:
        // the release leaves it there, and a running tween stops once it finds a scale it did not write.
        if (toRest && _isTweened && target.LocalScale != _written)
            return;

        _written = target.LocalScale;
        _isTweened = true;
        _tween = Tween.To(() => target.LocalScale, scale =>
        {
            if (target.LocalScale != _written)
            {
                _tween?.Kill();
                return;
            }

            target.LocalScale = _written = scale;
        }, BaseScale * factor, _scaleSpeed).SetTarget(target).Unscaled();
    }
}

public class ButtonScale : PressScale
{
    /// <summary>Scales relative to the size that the object had when it was pressed.</summary>
    public bool useScaleMultipler;

    private Button? _btn;
    private Vector3 _baseLocalScale;

    protected override bool IsUsable => _btn?.Interactable ?? true;

    protected override Vector3 BaseScale => useScaleMultipler ? _baseLocalScale : Vector3.One;

    public override void ScaleUp()
    {
        _baseLocalScale = Owner.LocalScale;
        base.ScaleUp();
    }

    protected override void Awake() => _btn = Owner.Get<Button>();

    protected override void OnPauseChanged(bool isPaused)
    {
        if (isPaused)
            return;

        if (_baseLocalScale == Vector3.Zero)
            _baseLocalScale = Owner.LocalScale;
        ScaleDown();
    }
}

/// <summary>Stays enlarged after the release, until the pointer leaves.</summary>
public sealed class ButtonScaleWhenSelected : ButtonScale
{
    public override void OnPointerUp(PointerEvent pointer) { }
}

public sealed class ToggleScale : PressScale
{
    private Toggle? _toggle;

    protected override bool IsUsable => _toggle is { Interactable: true };

    protected override void Awake() => _toggle = Owner.Get<Toggle>();
}
