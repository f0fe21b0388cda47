namespace Morva.Engine.UI;

/// <summary>
/// A number in a range, set by dragging or with the arrow keys. Without a handle and not interactable, it is a
/// progress bar.
/// </summary>
public class Slider : Control, IDragHandler
{
    private const float KeySteps = 20;

    private float _value;

    /// <summary>The value at the left or bottom end.</summary>
    public float Min { get; set => Rearrange(ref field, value); }

    /// <summary>The value at the right or top end.</summary>
    public float Max { get; set => Rearrange(ref field, value); } = 1;

    /// <summary>Whether the value is rounded.</summary>
    public bool WholeNumbers { get; set => Rearrange(ref field, value); }

    /// <summary>The direction it slides in.</summary>
    public Axis Axis { get; init; }

    /// <summary>A rectangle that covers its parent from the start up to the value.</summary>
    public UIRect? Fill { get; set => Rearrange(ref field, value); }

    /// <summary>A rectangle that is anchored at the value within its parent.</summary>
    public UIRect? Handle { get; set => Rearrange(ref field, value); }

    /// <summary>The value, kept within the range.</summary>
    public float Value { get => _value; set => SetValue(value, notify: true); }

    /// <summary>The value as a fraction of the range.</summary>
    public float Fraction { get => Maths.InverseLerp(Min, Max, _value); set => Value = Maths.Lerp(Min, Max, value); }

    /// <summary>Raised when <see cref="Value"/> changes.</summary>
    public UIEvent<float> Changed { get; } = new();

    /// <summary>Sets <see cref="Value"/> without raising the event.</summary>
    public void SetSilently(float value) => SetValue(value, notify: false);

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    /// <inheritdoc/>
    public bool AcceptsDrag(Vector2 direction) => IsUsable;

    /// <inheritdoc/>
    public void OnDrag(PointerEvent pointer)
    {
        if (!IsUsable)
            return;

        var track = (Handle ?? Fill)?.Parent ?? Owner.Rect;
        var index = (int)Axis;
        Fraction = Maths.InverseLerp(track.Local.Min[index], track.Local.Max[index], track.PixelToLocal(pointer.Position)[index]);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (State != ControlState.Focused)
            return;

        var step = WholeNumbers ? 1 : (Max - Min) / KeySteps;
        if (Input.WasPressedOrRepeated(Key.Right) || Input.WasPressedOrRepeated(Key.Up))
            Value += step;
        else if (Input.WasPressedOrRepeated(Key.Left) || Input.WasPressedOrRepeated(Key.Down))
            Value -= step;
    }

    private void Rearrange<T>(ref T setting, T value)
    {
        setting = value;
        Value = _value;
    }

    private void SetValue(float value, bool notify)
    {
        var previous = _value;
        value = Maths.Clamp(float.IsNaN(value) ? Min : value, Min, Max);
        _value = WholeNumbers ? MathF.Round(value) : value;
        ShowValue();
        if (notify && _value != previous)
            Changed.Invoke(_value);
    }

    private void ShowValue()
    {
        Fill?.SetAnchors(Axis, 0, Fraction);
        Handle?.SetAnchors(Axis, Fraction, Fraction);
    }
}
