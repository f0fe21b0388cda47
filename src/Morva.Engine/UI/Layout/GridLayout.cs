/*
 * Arranges children in rows of equally wide cells. Measuring and arranging both take the columns
 * from ColumnsWithin and the row heights from RowHeight, so the height reported for a width
 * matches the rows later placed in it. The base class supplies the children and an area already
 * free of padding.
 */
namespace Morva.Engine.UI;

/// <summary>Rows of equal columns, filled from the top left.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>The number of columns; 0 for as many cells as fit the width.</summary>
    public int Columns { get; set => Set(ref field, value); }

    /// <summary>
    /// The size of a cell. With no width the columns share the grid's; with no height a row is as high as its highest
    /// child.
    /// </summary>
    public Vector2 CellSize { get; set => Set(ref field, value); }

    /// <summary>
    /// With no column count it asks for the width of all children in one row; fewer columns result
    /// only when less width is given.
    /// </summary>
    private protected override float MeasureInnerWidth(List<UIRect> items) =>
        Extent(Columns > 0 ? Columns : items.Count, NaturalCellWidth(items), Spacing.X);

    private protected override float MeasureInnerHeight(List<UIRect> items, float width)
    {
        var (columns, cellWidth) = ColumnsWithin(items, width);
        var height = 0f;
        for (var first = 0; first < items.Count; first += columns)
            height += RowHeight(items, first, columns, cellWidth) + (first > 0 ? Spacing.Y : 0);
        return height;
    }

    private protected override void Arrange(List<UIRect> items, Rect area)
    {
        var (columns, cellWidth) = ColumnsWithin(items, area.Width);
        var alignment = Alignment.Fraction();
        var left = area.Min.X + (area.Width - Extent(columns, cellWidth, Spacing.X)) * alignment.X;
        // Y grows upward, so rows start at the top and go down. Top alignment has fraction 1 and
        // leaves no offset; centre moves the rows down by half the spare height.
        var top = area.Max.Y - (area.Height - MeasureInnerHeight(items, area.Width)) * (1 - alignment.Y);

        for (var first = 0; first < items.Count; first += columns)
        {
            var height = RowHeight(items, first, columns, cellWidth);
            for (var column = 0; column < columns && first + column < items.Count; column++)
                PlaceWithin(items[first + column], new Rect(left + column * (cellWidth + Spacing.X), top - height, cellWidth, height));
            top -= height + Spacing.Y;
        }
    }

    /// <summary>
    /// Gaps lie only between cells: 3 cells of 50 with a gap of 10 take 170, and no cells take 0.
    /// </summary>
    private static float Extent(int count, float length, float gap) => count * length + Math.Max(0, count - 1) * gap;

    private float NaturalCellWidth(List<UIRect> items) => CellSize.X > 0 ? CellSize.X : Widest(items);

    private (int Columns, float CellWidth) ColumnsWithin(List<UIRect> items, float width)
    {
        // The floor of 1 keeps the division below from meeting zero when children have no width.
        var pitch = Math.Max(1, NaturalCellWidth(items) + Spacing.X);
        // One gap is added to the width because the last column has none after it: (170 + 10) / 60
        // gives 3 columns. The tolerance keeps a column that rounding would lose.
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((width + Spacing.X + TextLayout.Tolerance) / pitch));
        // Without a fixed width the columns split what the gaps leave: 200 wide with 3 columns and
        // gaps of 10 gives 60 each.
        return (columns, CellSize.X > 0 ? CellSize.X : Math.Max(0, width - (columns - 1) * Spacing.X) / columns);
    }

    private float RowHeight(List<UIRect> items, int first, int columns, float cellWidth)
    {
        if (CellSize.Y > 0)
            return CellSize.Y;

        var height = 0f;
        // Each child is measured at the width PlaceWithin will give it, so wrapped text gets
        // enough height. The last row may be short.
        for (var i = first; i < first + columns && i < items.Count; i++)
            height = Math.Max(height, items[i].PreferredHeight(WidthWithin(items[i], cellWidth)));
        return height;
    }
}
