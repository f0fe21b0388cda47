namespace Morva.Engine.UI;

/// <summary>
/// A recycling list that holds its items and hands them, with a shared context, to <see cref="ItemCell{TItem,
/// TContext}"/>s.
/// </summary>
public class ItemList<TItem, TContext> : RecyclingList where TContext : class, new()
{
    private readonly List<ItemCell<TItem, TContext>> _cells = [];

    /// <summary>What the list and all its cells share.</summary>
    public TContext Context { get; } = new();

    /// <summary>The items shown.</summary>
    public IReadOnlyList<TItem> Items { get; private set; } = [];

    /// <summary>Shows a copy of the items, staying where the list stands.</summary>
    public void SetItems(IEnumerable<TItem> items)
    {
        Items = [.. items];
        Count = Items.Count;
        Refresh();
    }

    /// <inheritdoc/>
    protected override void Bind(SceneObject cell, int index)
    {
        var view = cell.Require<ItemCell<TItem, TContext>>();
        if (!_cells.Contains(view))
            _cells.Add(view);
        (view.Index, view.Context) = (index, Context);
        view.UpdateContent(Items[index]);
        base.Bind(cell, index);
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        foreach (var cell in _cells)
        {
            if (!cell.IsActiveAndEnabled)
                continue;
            var position = Content.Position + cell.Rect.Position;
            var along = Vertical ? -position.Y : position.X;
            cell.UpdatePosition(along / Math.Max(1, Vertical ? Viewport.Height : Viewport.Width), along);
        }
    }
}

/// <summary>The view of one item in an <see cref="ItemList{TItem, TContext}"/>.</summary>
public abstract class ItemCell<TItem, TContext> : Component where TContext : class
{
    /// <summary>The index of the item shown; -1 before the first.</summary>
    public int Index { get; internal set; } = -1;

    /// <summary>What the list shares with its cells; null before the first item.</summary>
    public TContext? Context { get; internal set; }

    /// <summary>Shows an item.</summary>
    public abstract void UpdateContent(TItem item);

    /// <summary>
    /// Tells where the cell's middle is from the start of the viewport, as a fraction and in units. The list has placed
    /// it already.
    /// </summary>
    public virtual void UpdatePosition(float normalizedPosition, float localPosition) { }
}
