namespace Morva.Engine.UI;

/// <summary>
/// The rectangle of a UI object, in units, tied to its parent's by two anchors.
/// An axis whose anchors meet and that was never given a size fits its content.
/// </summary>
public sealed partial class UIRect
{
    private static readonly Vector2 s_centre = new(0.5f);

    private Vector2 _anchorMin = s_centre;
    private Vector2 _anchorMax = s_centre;
    private Vector2 _pivot = s_centre;
    private Vector2 _position;
    private Vector2 _sizeDelta;
    private Vector2 _size;
    private bool _hasWidth;
    private bool _hasHeight;

    // Where the anchors put a zero position, and the local position last written: a different one means the object was moved.
    private Vector2 _origin;
    private Vector2 _writtenPosition;

    internal UIRect(SceneObject owner) => Owner = owner;

    /// <summary>Raised after the rectangle's size changed.</summary>
    public event Action? Resized;

    /// <summary>The object that this is the rectangle of.</summary>
    public SceneObject Owner { get; }

    /// <summary>The lower left anchor, as a fraction of the parent.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Reshape(ref _anchorMin, value); }

    /// <summary>The upper right anchor, as a fraction of the parent.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set => Reshape(ref _anchorMax, value); }

    /// <summary>The point that the rectangle is placed by, turns about and scales from, as a fraction of itself.</summary>
    public Vector2 Pivot { get => _pivot; set => Reshape(ref _pivot, value); }

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 Position
    {
        get
        {
            Refresh();
            AdoptMove();
            return _position;
        }
        set
        {
            _position = value;
            WritePosition();
        }
    }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _hasWidth && _hasHeight ? _sizeDelta : new Vector2(SizeDeltaAlong(Axis.Horizontal), SizeDeltaAlong(Axis.Vertical));
        set
        {
            SetSizeDelta(Axis.Horizontal, value.X);
            SetSizeDelta(Axis.Vertical, value.Y);
        }
    }

    /// <summary>The lower left corner's distance from the lower left anchor; setting it moves only that corner.</summary>
    public Vector2 OffsetMin { get => Position - SizeDelta * _pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper right corner's distance from the upper right anchor; setting it moves only that corner.</summary>
    public Vector2 OffsetMax { get => Position + SizeDelta * (Vector2.One - _pivot); set => SetOffsets(OffsetMin, value); }

    /// <summary>The size after layout. Setting it fixes the size, also inside a layout.</summary>
    public Vector2 Size
    {
        get
        {
            Refresh();
            return _size;
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>The width after layout; see <see cref="Size"/>.</summary>
    public float Width { get => Size.X; set => SetLength(Axis.Horizontal, value); }

    /// <summary>The height after layout; see <see cref="Size"/>.</summary>
    public float Height { get => Size.Y; set => SetLength(Axis.Vertical, value); }

    /// <summary>The rectangle around its own pivot.</summary>
    public Rect Local
    {
        get
        {
            Refresh();
            return Arranged;
        }
    }

    /// <summary><see cref="Local"/> as the last layout left it.</summary>
    internal Rect Arranged => new(-_pivot.X * _size.X, -_pivot.Y * _size.Y, _size.X, _size.Y);

    internal UIRect? Parent => Owner.Parent?.ExistingRect;

    /// <summary>Sets both corners' distances from their anchors.</summary>
    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        Position = min + (max - min) * _pivot;
    }

    /// <summary>Sets both anchors on one axis.</summary>
    public void SetAnchors(Axis axis, float min, float max)
    {
        AnchorMin = _anchorMin.WithElement((int)axis, min);
        AnchorMax = _anchorMax.WithElement((int)axis, max);
    }

    /// <summary>Sets one component of <see cref="SizeDelta"/> and leaves the other axis as it is.</summary>
    public void SetSizeDelta(Axis axis, float value)
    {
        if (HasSize(axis) && _sizeDelta[(int)axis] == value)
            return;
        _sizeDelta = _sizeDelta.WithElement((int)axis, value);
        HasSize(axis) = true;
        Invalidate();
    }

    /// <summary>Forgets the size given to an axis, which then fits its content again.</summary>
    public void FitContent(Axis axis)
    {
        _sizeDelta = _sizeDelta.WithElement((int)axis, 0);
        HasSize(axis) = false;
        Invalidate();
    }

    private ref bool HasSize(Axis axis) => ref axis == Axis.Horizontal ? ref _hasWidth : ref _hasHeight;

    private float Span(Axis axis) => (_anchorMax - _anchorMin)[(int)axis];

    private float SizeDeltaAlong(Axis axis) => HasSize(axis) || Span(axis) != 0 ? _sizeDelta[(int)axis] : Size[(int)axis];

    private void SetLength(Axis axis, float length)
    {
        var anchored = Span(axis) == 0 || Parent is not { } parent ? 0 : Span(axis) * parent.Size[(int)axis];
        SetSizeDelta(axis, length - anchored);
    }

    private void Reshape(ref Vector2 setting, Vector2 value)
    {
        AdoptMove();
        Set(ref setting, value);
    }

    private void AdoptMove()
    {
        var local = Owner.LocalPosition.AsVector2();
        if (local == _writtenPosition)
            return;
        _position = local - _origin;
        _writtenPosition = local;
    }

    private void WritePosition()
    {
        _writtenPosition = _origin + _position;
        if (Owner.LocalPosition.AsVector2() != _writtenPosition)
            Owner.LocalPosition = new Vector3(_writtenPosition, Owner.LocalPosition.Z);
    }
}
