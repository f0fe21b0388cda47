namespace Morva.Engine.UI;

/// <summary>A component whose content asks for a size. The height may depend on the width, as a wrapped text's does.</summary>
public interface IMeasurable
{
    /// <summary>The width that the content would like.</summary>
    float MeasureWidth();

    /// <summary>The height that the content needs at a width.</summary>
    float MeasureHeight(float width);
}

public sealed partial class UIRect
{
    private static readonly Queue<UIRect> s_resized = new();
    private static bool s_isArranging;

    private Vector2 _minSize;
    private Vector2 _maxSize = Vector2.PositiveInfinity;
    private float _grow;
    private bool _floats;
    private bool _isDirty = true;
    private float? _contentWidth;
    private (float Width, float Height)? _contentHeight;

    /// <summary>The least size that fitting or a layout may give.</summary>
    public Vector2 MinSize { get => _minSize; set => Set(ref _minSize, value); }

    /// <summary>The greatest size that fitting or a layout may give.</summary>
    public Vector2 MaxSize { get => _maxSize; set => Set(ref _maxSize, value); }

    /// <summary>The share of a row's or column's free room that this takes; 0 for none.</summary>
    public float GrowWeight { get => _grow; set => Set(ref _grow, value); }

    /// <summary>Whether the anchors place this even when the parent has a layout.</summary>
    public bool Floats { get => _floats; set => Set(ref _floats, value); }

    /// <summary>How many rectangles have arranged their children so far; it stands still while the screen does.</summary>
    public static long ArrangeCount { get; private set; }

    /// <summary>Asks for a new layout of this rectangle and of all that depend on its size.</summary>
    public void Invalidate()
    {
        for (var rect = this; rect is not null; rect = rect.Parent)
        {
            rect._isDirty = true;
            rect._contentWidth = null;
            rect._contentHeight = null;
        }
    }

    /// <summary>Does any pending layout that affects this rectangle now, instead of before the next draw.</summary>
    public void Refresh()
    {
        if (s_isArranging)
            return;

        s_isArranging = true;
        try
        {
            ArrangeFromRoot();
        }
        finally
        {
            s_isArranging = false;
        }

        // Listeners may change the tree, so they hear of new sizes only once the pass is over.
        while (s_resized.TryDequeue(out var rect))
            rect.Resized?.Invoke();
    }

    internal bool IsFixed(Axis axis) => HasSize(axis) && Span(axis) == 0;

    internal float Limit(Axis axis, float length) => Math.Max(_minSize[(int)axis], Math.Min(_maxSize[(int)axis], length));

    internal float PreferredWidth()
    {
        if (IsFixed(Axis.Horizontal))
            return _sizeDelta.X;
        _contentWidth ??= Content()?.MeasureWidth() ?? 0;
        return Limit(Axis.Horizontal, _contentWidth.Value);
    }

    internal float PreferredHeight(float width)
    {
        if (IsFixed(Axis.Vertical))
            return _sizeDelta.Y;
        if (_contentHeight?.Width != width)
            _contentHeight = (width, Content()?.MeasureHeight(width) ?? 0);
        return Limit(Axis.Vertical, _contentHeight.Value.Height);
    }

    /// <summary>Puts the rectangle where its parent's layout wants it, by its lower left corner in the parent's space.</summary>
    internal void Place(Vector2 corner, Vector2 size)
    {
        _origin = OriginWithin(Parent?.Arranged ?? default);
        Position = corner + size * _pivot - _origin;
        Resize(size);
    }

    private void ArrangeFromRoot()
    {
        if (Canvas.RootOn(Owner) is { } canvas)
        {
            Resize(canvas.ScreenSize);
            return;
        }

        var parent = Parent;
        parent?.ArrangeFromRoot();
        if (parent is null || !Owner.ActiveSelf)
            PlaceByAnchors(parent?.Arranged ?? default);
    }

    private Vector2 OriginWithin(Rect parent) => parent.Min + parent.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    private void PlaceByAnchors(Rect parent)
    {
        AdoptMove();
        _origin = OriginWithin(parent);
        WritePosition();

        var size = (_anchorMax - _anchorMin) * parent.Size + _sizeDelta;
        size.X = Span(Axis.Horizontal) == 0 ? PreferredWidth() : Limit(Axis.Horizontal, size.X);
        size.Y = Span(Axis.Vertical) == 0 ? PreferredHeight(size.X) : Limit(Axis.Vertical, size.Y);
        Resize(size);
    }

    private void Resize(Vector2 size)
    {
        if (size == _size && !_isDirty)
            return;
        if (size != _size && Resized is not null)
            s_resized.Enqueue(this);

        _size = size;
        _isDirty = false;
        ArrangeCount++;

        var layout = Owner.GetEnabled<Layout>();
        layout?.Arrange(Arranged);

        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && (layout is null || child.Rect.Floats))
                child.Rect.PlaceByAnchors(Arranged);
        }
    }

    private IMeasurable? Content() => Owner.GetEnabled<Layout>() ?? Owner.GetEnabled<IMeasurable>();

    private void Set<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Invalidate();
    }
}
