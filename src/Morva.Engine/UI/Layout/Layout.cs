/*
 * Gives containers their shared settings, child list and sizing helpers. The public measuring
 * methods and Arrange collect the children, take the padding off and call the abstract methods,
 * which a subclass fills with its own arithmetic. Changing a setting, or enabling or disabling the
 * layout, invalidates the object's rectangle.
 */
namespace Morva.Engine.UI;

/// <summary>Places and sizes an object's active children, except those that float.</summary>
public abstract class Layout : Component, IMeasurable
{
    /// <summary>
    /// Refilled by each measure or arrange call, so a subclass must not keep the list it is handed.
    /// </summary>
    private readonly List<UIRect> _items = [];

    /// <summary>The room kept free inside the edges.</summary>
    public Insets Padding { get; set => Set(ref field, value); }

    /// <summary>The room between columns (x) and between rows (y).</summary>
    public Vector2 Spacing { get; set => Set(ref field, value); }

    /// <summary>Where children go when they leave room over.</summary>
    public Anchor Alignment { get; set => Set(ref field, value); }

    /// <summary>Whether children without a size of their own fill the room across the layout's direction.</summary>
    public bool Stretches { get; set => Set(ref field, value); }

    /// <inheritdoc/>
    public float MeasureWidth() => MeasureInnerWidth(Items()) + Padding.Total.X;

    /// <inheritdoc/>
    public float MeasureHeight(float width) => MeasureInnerHeight(Items(), Math.Max(0, width - Padding.Total.X)) + Padding.Total.Y;

    internal void Arrange(Rect area) => Arrange(Items(), Planar.Inset(area, Padding));

    /// <inheritdoc/>
    protected override void OnEnable() => Owner.Rect.Invalidate();

    /// <inheritdoc/>
    protected override void OnDisable() => Owner.Rect.Invalidate();

    private protected abstract float MeasureInnerWidth(List<UIRect> items);

    /// <summary>
    /// The width excludes padding, and the result must too, since the caller adds it.
    /// </summary>
    private protected abstract float MeasureInnerHeight(List<UIRect> items, float width);

    private protected abstract void Arrange(List<UIRect> items, Rect area);

    private protected static float Widest(List<UIRect> items)
    {
        var widest = 0f;
        foreach (var item in items)
            widest = Math.Max(widest, item.PreferredWidth());
        return widest;
    }

    /// <summary>
    /// A fixed width ignores the room and may overflow it. Otherwise, with room 100 and a preferred
    /// width of 60, a stretched child gets 100 and another 60, both subject to the child's limits.
    /// </summary>
    private protected float WidthWithin(UIRect item, float room) =>
        item.IsFixed(Axis.Horizontal)
            ? item.PreferredWidth()
            : item.Limit(Axis.Horizontal, Stretches ? room : Math.Min(room, item.PreferredWidth()));

    /// <summary>
    /// Unless stretched, the height follows from the width and may exceed the room.
    /// </summary>
    private protected float HeightWithin(UIRect item, float width, float room) =>
        Stretches && !item.IsFixed(Axis.Vertical) ? item.Limit(Axis.Vertical, room) : item.PreferredHeight(width);

    private protected void PlaceWithin(UIRect item, Rect cell)
    {
        // The width comes first because the height can depend on it.
        var width = WidthWithin(item, cell.Width);
        var size = new Vector2(width, HeightWithin(item, width, cell.Height));
        // Alignment shares out the spare room: a child 60 wide in a cell of 100 moves right by 20
        // when centred. A larger child makes the spare room negative and sticks out on the side
        // away from its alignment.
        item.Place(cell.Min + (cell.Size - size) * Alignment.Fraction(), size);
    }

    private protected void Set<T>(ref T setting, T value)
    {
        // An equal value returns early, so setting it again causes no new layout work.
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        // The rectangle may be null, which lets settings be assigned while there is none to
        // invalidate.
        AttachedRect?.Invalidate();
    }

    private List<UIRect> Items()
    {
        _items.Clear();
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // Tests the child's own active flag, so an inactive ancestor does not empty the list.
            // Floating children take no room here.
            if (children[i].ActiveSelf && !children[i].Rect.Floats)
                _items.Add(children[i].Rect);
        }
        return _items;
    }
}
