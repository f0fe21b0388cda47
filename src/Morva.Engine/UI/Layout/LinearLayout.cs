/*
 * Lines children up along one axis, sharing spare room among growing children and narrowing the
 * others when a row is too tight. Distribute decides the lengths along the axis, both for
 * measuring a row's height and for arranging; it hands over to ShareOut when the starting lengths
 * fit and to ShrinkWidest when a row's do not. MeasureLength works out the room needed along the
 * axis before any is given.
 */
using System.Runtime.InteropServices;

namespace Morva.Engine.UI;

/// <summary>A row from left to right, or a column from top to bottom.</summary>
public sealed class LinearLayout(Axis axis) : Layout
{
    /// <summary>
    /// Each step halves the interval: a room of 1000 is narrowed to less than 0.0001.
    /// </summary>
    private const int ShrinkSearchSteps = 24;

    /// <summary>
    /// Backs the span that Distribute returns, so that span must be used up before Distribute runs
    /// again on this layout.
    /// </summary>
    private readonly List<float> _lengths = [];

    /// <summary>The direction in which the children follow each other.</summary>
    public Axis Axis => axis;

    private bool IsRow => axis == Axis.Horizontal;

    /// <summary>
    /// A row's preferred lengths do not depend on the width passed, so 0 serves.
    /// </summary>
    private protected override float MeasureInnerWidth(List<UIRect> items) => IsRow ? MeasureLength(items, 0) : Widest(items);

    private protected override float MeasureInnerHeight(List<UIRect> items, float width)
    {
        if (!IsRow)
            return MeasureLength(items, width);

        // Widths must be settled first, since a child's height can depend on its width. For a row
        // Distribute reads only the X of the area.
        var widths = Distribute(items, new Vector2(width, 0));
        var height = 0f;
        for (var i = 0; i < items.Count; i++)
            height = Math.Max(height, items[i].PreferredHeight(widths[i]));
        return height;
    }

    private protected override void Arrange(List<UIRect> items, Rect area)
    {
        var lengths = Distribute(items, area.Size);
        // Zero when growing children take up everything, and negative when the children overflow.
        var free = area.Size[(int)axis] - Gaps(items) - Sum(lengths);
        var alignment = Alignment.Fraction();
        // The cursor is the next child's left edge in a row and its top edge in a column. A column
        // therefore subtracts the length to get the lower corner that Place takes.
        var cursor = IsRow ? area.Min.X + free * alignment.X : area.Max.Y - free * (1 - alignment.Y);

        for (var i = 0; i < items.Count; i++)
        {
            var length = lengths[i];
            if (IsRow)
            {
                var height = HeightWithin(items[i], length, area.Height);
                items[i].Place(new Vector2(cursor, area.Min.Y + (area.Height - height) * alignment.Y), new Vector2(length, height));
                cursor += length + Spacing.X;
            }
            else
            {
                var width = WidthWithin(items[i], area.Width);
                items[i].Place(new Vector2(area.Min.X + (area.Width - width) * alignment.X, cursor - length), new Vector2(width, length));
                cursor -= length + Spacing.Y;
            }
        }
    }

    private static float Sum(ReadOnlySpan<float> lengths)
    {
        var sum = 0f;
        foreach (var length in lengths)
            sum += length;
        return sum;
    }

    private float Gaps(List<UIRect> items) => Math.Max(0, items.Count - 1) * Spacing[(int)axis];

    private float PreferredLength(UIRect item, float width) =>
        IsRow ? item.PreferredWidth() : item.PreferredHeight(WidthWithin(item, width));

    // Growing children share by weight, so the neediest of them decides how much they need together; empty ones need nothing.
    private float MeasureLength(List<UIRect> items, float width)
    {
        var length = Gaps(items);
        var weights = 0f;
        var lengthPerWeight = 0f;
        foreach (var item in items)
        {
            var preferred = PreferredLength(item, width);
            if (item.GrowWeight <= 0 || preferred <= 0)
            {
                length += preferred;
                continue;
            }
            weights += item.GrowWeight;
            // Preferred lengths 30 at weight 1 and 100 at weight 2 need 30 and 50 per weight. The
            // larger wins: 3 × 50 = 150, which shares out as 50 and 100.
            lengthPerWeight = Math.Max(lengthPerWeight, preferred / item.GrowWeight);
        }
        return length + weights * lengthPerWeight;
    }

    private Span<float> Distribute(List<UIRect> items, Vector2 area)
    {
        CollectionsMarshal.SetCount(_lengths, items.Count);
        var lengths = CollectionsMarshal.AsSpan(_lengths);
        // Growing children enter with their least size, so the comparison below asks whether the
        // minimum fits, not what they would prefer.
        for (var i = 0; i < items.Count; i++)
            lengths[i] = items[i].GrowWeight > 0 ? items[i].MinSize[(int)axis] : PreferredLength(items[i], area.X);

        var room = area[(int)axis] - Gaps(items);
        // A column that is too high matches neither branch: it keeps these lengths and overflows.
        if (Sum(lengths) <= room)
            ShareOut(items, lengths, room);
        else if (IsRow)
            ShrinkWidest(items, lengths, room);
        return lengths;
    }

    // A child whose share breaks its limits keeps the limit, and the rest is shared again among the others.
    private void ShareOut(List<UIRect> items, Span<float> lengths, float room)
    {
        var weights = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            // NaN marks a growing child whose length is still open; the others take their length
            // off the room at once.
            if (items[i].GrowWeight > 0)
                lengths[i] = float.NaN;
            else
                room -= lengths[i];
            weights += Math.Max(0, items[i].GrowWeight);
        }

        for (var i = 0; i < items.Count; i++)
        {
            if (!float.IsNaN(lengths[i]))
                continue;
            // With room 300 and two children of weight 1, each share is 150. If one is limited to
            // 100, it keeps 100 and the other gets the remaining 200.
            var share = room * items[i].GrowWeight / weights;
            var limited = items[i].Limit(axis, share);
            if (limited == share)
                continue;

            lengths[i] = limited;
            room -= limited;
            weights -= items[i].GrowWeight;
            // Restarts at index 0 after the increment, because the new room and weights change the
            // shares already checked. Each restart settles one child, so the loop ends.
            i = -1;
        }

        for (var i = 0; i < items.Count; i++)
        {
            if (float.IsNaN(lengths[i]))
                lengths[i] = room * items[i].GrowWeight / weights;
        }
    }

    // Finds the width to cap every unsized child at, so that a long text wraps while a short one beside it keeps its line.
    private static void ShrinkWidest(List<UIRect> items, Span<float> widths, float room)
    {
        // Searches for the largest cap that fits: low moves up to caps that fit, high down to caps
        // that do not. Widths 300 and 50 in a room of 200 lead to a cap of about 150, and the
        // short child keeps its 50.
        var low = 0f;
        var high = Math.Max(0, room);
        for (var step = 0; step < ShrinkSearchSteps; step++)
        {
            var cap = (low + high) / 2;
            var total = 0f;
            for (var i = 0; i < items.Count; i++)
                total += Capped(items[i], widths[i], cap);
            (low, high) = total > room ? (low, cap) : (cap, high);
        }

        // Uses low, the side that fits. If fixed widths and minimums alone exceed the room, low
        // stays 0 and the row overflows.
        for (var i = 0; i < items.Count; i++)
            widths[i] = Capped(items[i], widths[i], low);
    }

    /// <summary>
    /// The limit applies after the cap, so a child's least width wins over a smaller cap.
    /// </summary>
    private static float Capped(UIRect item, float width, float cap) =>
        item.IsFixed(Axis.Horizontal) ? width : item.Limit(Axis.Horizontal, Math.Min(width, cap));
}
