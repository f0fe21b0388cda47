namespace Morva.Engine.UI;

/// <summary>A handle on a track. Its value is 0 at the left or bottom end and 1 at the other.</summary>
public class Scrollbar : Control, IDragHandler
{
    private const float LeastHandleSize = 0.08f;

    private float _value;
    private float _grip;

    /// <summary>A scrollbar that Tab passes by.</summary>
    public Scrollbar() => IsTabStop = false;

    /// <summary>The rectangle that moves within its parent.</summary>
    public required UIRect Handle { get; init; }

    /// <summary>The direction it slides in.</summary>
    public Axis Axis { get; init; } = Axis.Vertical;

    /// <summary>The handle's place on the track.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var previous = _value;
            Show(value, HandleSize);
            if (_value != previous)
                Changed.Invoke(_value);
        }
    }

    /// <summary>The handle's length as a fraction of the track.</summary>
    public float HandleSize { get; private set; } = LeastHandleSize;

    /// <summary>Raised when <see cref="Value"/> changes.</summary>
    public UIEvent<float> Changed { get; } = new();

    private float HandleStart => _value * (1 - HandleSize);

    /// <summary>Moves and sizes the handle without raising the event.</summary>
    public void Show(float value, float handleSize)
    {
        _value = Maths.Clamp01(value);
        HandleSize = Maths.Clamp(handleSize, LeastHandleSize, 1);
        Handle.SetAnchors(Axis, HandleStart, HandleStart + HandleSize);
    }

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        _grip = OnTrack(pointer) - HandleStart;
        if (_grip >= 0 && _grip <= HandleSize)
            return;
        _grip = HandleSize / 2;
        OnDrag(pointer);
    }

    /// <inheritdoc/>
    public void OnDrag(PointerEvent pointer)
    {
        if (IsUsable && HandleSize < 1)
            Value = (OnTrack(pointer) - _grip) / (1 - HandleSize);
    }

    private float OnTrack(PointerEvent pointer)
    {
        var track = Handle.Parent ?? Owner.Rect;
        return ((track.PixelToLocal(pointer.Position) - track.Local.Min) / track.Size)[(int)Axis];
    }
}
