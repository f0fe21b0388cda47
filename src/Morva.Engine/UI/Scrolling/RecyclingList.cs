namespace Morva.Engine.UI;

/// <summary>A component of a recycled cell that wants to know which item the cell stands for.</summary>
public interface IListCell
{
    /// <summary>The cell now shows the item at an index.</summary>
    void ScrollCellIndex(int index);
}

/// <summary>
/// A scroll view over any number of equal rows that keeps only the cells in sight. Build one with <see
/// cref="Ui.List"/>.
/// </summary>
public class RecyclingList : ScrollView
{
    private readonly List<(int Slot, SceneObject Cell)> _shown = [];
    private readonly Stack<SceneObject> _spare = new();
    private (int First, int End)? _slots;

    /// <summary>Builds a fresh cell.</summary>
    public required Func<SceneObject> Template { get; set; }

    /// <summary>The length of a cell in the direction of scrolling; across it the lanes share the viewport.</summary>
    public required float CellSize { get; init; }

    /// <summary>The room between cells.</summary>
    public float Gap { get; set => Reshape(ref field, value); }

    /// <summary>The number of cells side by side in a row.</summary>
    public int Lanes { get; set => Reshape(ref field, Math.Max(1, value)); } = 1;

    /// <summary>The number of items. Cells follow by the end of the frame, or at once with <see cref="Refresh"/>.</summary>
    public int Count { get; set => Reshape(ref field, Math.Max(0, value)); }

    /// <summary>Whether the items repeat for ever in both directions.</summary>
    public bool Endless
    {
        get => Ends == ScrollEnds.Free;
        set => Ends = value ? ScrollEnds.Free : ScrollEnds.Elastic;
    }

    /// <summary>Raised with a cell and its item's index whenever the cell is to show that item.</summary>
    public UIEvent<SceneObject, int> CellBound { get; } = new();

    /// <summary>How many rows have scrolled out at the start.</summary>
    public float RowPosition { get => Offset[Along] / Pitch; set => Offset = Vector2.Zero.WithElement(Along, value * Pitch); }

    /// <summary>The cells in use with the indices of their items, in no particular order.</summary>
    public IEnumerable<(SceneObject Cell, int Index)> Cells => _shown.Select(shown => (shown.Cell, IndexOf(shown.Slot)));

    private Axis Axis => Vertical ? Axis.Vertical : Axis.Horizontal;

    private int Along => (int)Axis;

    private float Pitch => CellSize + Gap;

    /// <summary>Binds every cell in sight again, where the list stands.</summary>
    public void Refresh()
    {
        _slots = null;
        if (IsActiveAndEnabled)
            UpdateCells();
    }

    /// <summary>Goes to an item, by default the first, and binds every cell in sight again.</summary>
    public void Refill(int firstIndex = 0)
    {
        RowPosition = firstIndex / Lanes;
        if (!Endless)
            Offset = Vector2.Clamp(Offset, Vector2.Zero, Range);
        Refresh();
    }

    /// <summary>Makes a cell show an item.</summary>
    protected virtual void Bind(SceneObject cell, int index)
    {
        for (var i = 0; i < cell.Components.Count; i++)
            (cell.Components[i] as IListCell)?.ScrollCellIndex(index);
        CellBound.Invoke(cell, index);
    }

    /// <inheritdoc/>
    protected override void Awake() => SizeContent();

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        UpdateCells();
    }

    private int IndexOf(int slot) => Count == 0 ? 0 : (slot % Count + Count) % Count;

    private void Reshape<T>(ref T setting, T value)
    {
        setting = value;
        _slots = null;
        if (AttachedRect is not null)
            SizeContent();
    }

    private void SizeContent() => Content.SetSizeDelta(Axis, Math.Max(0, (Count + Lanes - 1) / Lanes * Pitch - Gap));

    private void UpdateCells()
    {
        var first = Maths.FloorToInt(RowPosition) * Lanes;
        var end = Maths.CeilToInt(RowPosition + Viewport.Size[Along] / Pitch) * Lanes;
        if (!Endless || Count == 0)
            (first, end) = (Math.Clamp(first, 0, Count), Math.Clamp(end, 0, Count));
        if (_slots == (first, end))
            return;

        var (keptFirst, keptEnd) = _slots ?? (0, 0);
        _slots = (first, end);
        for (var i = _shown.Count - 1; i >= 0; i--)
        {
            var (slot, cell) = _shown[i];
            if (slot >= Math.Max(first, keptFirst) && slot < Math.Min(end, keptEnd))
                continue;
            _shown.RemoveAt(i);
            if (cell.IsAlive())
                _spare.Push(cell);
        }

        // A cell's listener may change the list, which then starts over.
        for (var slot = first; slot < end && _slots == (first, end); slot++)
        {
            if (slot < keptFirst || slot >= keptEnd)
                Show(slot);
        }

        foreach (var cell in _spare)
            cell.SetActive(false);
    }

    private void Show(int slot)
    {
        var cell = _spare.Count > 0 ? _spare.Pop() : Scenes.Instantiate(Template, Content.Owner);
        var row = Maths.FloorToInt((float)slot / Lanes);
        var lane = Vertical ? slot - row * Lanes : Lanes - 1 - (slot - row * Lanes);
        var across = Vertical ? Axis.Horizontal : Axis.Vertical;
        var centre = row * Pitch + CellSize / 2;
        var laneShift = Gap * (lane - (Lanes - 1) / 2f) / Lanes;

        var rect = cell.Rect;
        rect.Pivot = new Vector2(0.5f);
        rect.SetAnchors(Axis, Along, Along);
        rect.SetAnchors(across, (float)lane / Lanes, (lane + 1f) / Lanes);
        rect.SetSizeDelta(Axis, CellSize);
        rect.SetSizeDelta(across, -Gap * (Lanes - 1) / Lanes);
        rect.Position = Vertical ? new Vector2(laneShift, -centre) : new Vector2(centre, laneShift);

        _shown.Add((slot, cell));
        cell.SetActive(true);
        Bind(cell, IndexOf(slot));
    }
}
