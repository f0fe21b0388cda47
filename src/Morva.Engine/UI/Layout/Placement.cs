namespace Morva.Engine.UI;

/// <summary>An object or a component: anything that stands for a rectangle.</summary>
public interface IPlaceable
{
    /// <summary>The rectangle that placement changes.</summary>
    UIRect Rect { get; }
}

/// <summary>Fluent placement. Every call returns what it was called on.</summary>
public static class Placement
{
    extension(Component component)
    {
        /// <summary>The rectangle of the component's object.</summary>
        public UIRect Rect => component.Owner.Rect;
    }

    extension<T>(T item) where T : IPlaceable
    {
        /// <summary>Covers the parent, less a margin.</summary>
        public T Fill(float margin = 0) => item.Fill(margin, margin, margin, margin);

        /// <summary>Covers the parent, less one margin at the sides and another above and below.</summary>
        public T Fill(float horizontal, float vertical) => item.Fill(horizontal, vertical, horizontal, vertical);

        /// <summary>Covers the parent, less a margin on each side.</summary>
        public T Fill(float left, float top, float right, float bottom)
        {
            item.Between(Vector2.Zero, Vector2.One).Rect.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
            return item;
        }

        /// <summary>Covers the part of the parent between two fractions of it.</summary>
        public T Between(Vector2 min, Vector2 max)
        {
            var rect = item.Rect;
            (rect.AnchorMin, rect.AnchorMax, rect.Floats) = (min, max, true);
            rect.SetOffsets(Vector2.Zero, Vector2.Zero);
            return item;
        }

        /// <summary>Sticks to a point of the parent. Margins point inward; on a centred axis, right and up.</summary>
        public T At(Anchor anchor, float marginX = 0, float marginY = 0)
        {
            var rect = item.Rect;
            var point = anchor.Fraction();
            foreach (var axis in (ReadOnlySpan<Axis>)[Axis.Horizontal, Axis.Vertical])
            {
                if (!rect.IsFixed(axis))
                    rect.FitContent(axis);
            }
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.Floats) = (point, point, point, true);
            rect.Position = new Vector2(point.X == 1 ? -marginX : marginX, point.Y == 1 ? -marginY : marginY);
            return item;
        }

        /// <summary>Runs along an edge of the parent, a margin away from it and an inset short of both ends.</summary>
        public T Dock(Edge edge, float? thickness = null, float margin = 0, float inset = 0)
        {
            var (along, across) = edge is Edge.Top or Edge.Bottom ? (Axis.Horizontal, Axis.Vertical) : (Axis.Vertical, Axis.Horizontal);
            var anchor = edge switch { Edge.Left => Anchor.Left, Edge.Top => Anchor.Top, Edge.Right => Anchor.Right, _ => Anchor.Bottom };
            var rect = item.At(anchor, along == Axis.Vertical ? margin : 0, along == Axis.Horizontal ? margin : 0).Rect;
            rect.SetAnchors(along, 0, 1);
            rect.SetSizeDelta(along, -2 * inset);
            if (thickness is { } length)
                rect.SetSizeDelta(across, length);
            return item;
        }

        /// <summary>Sets the point that the rectangle is placed by, turns about and scales from.</summary>
        public T Pivot(float x, float y)
        {
            item.Rect.Pivot = new Vector2(x, y);
            return item;
        }

        /// <summary>Fixes the size.</summary>
        public T Size(float width, float height) => item.Width(width).Height(height);

        /// <summary>Fixes the size to a square.</summary>
        public T Size(float side) => item.Size(side, side);

        /// <summary>Fixes the width.</summary>
        public T Width(float width) => FixLength(item, Axis.Horizontal, width);

        /// <summary>Fixes the height.</summary>
        public T Height(float height) => FixLength(item, Axis.Vertical, height);

        /// <summary>Sets the least size that fitting or a layout may give.</summary>
        public T MinSize(float width, float height)
        {
            item.Rect.MinSize = new Vector2(width, height);
            return item;
        }

        /// <summary>Sets the greatest size that fitting or a layout may give.</summary>
        public T MaxSize(float width, float height = float.PositiveInfinity)
        {
            item.Rect.MaxSize = new Vector2(width, height);
            return item;
        }

        /// <summary>Takes a share of the free room along the parent row or column.</summary>
        public T Grow(float weight = 1)
        {
            item.Rect.GrowWeight = weight;
            return item;
        }

        /// <summary>Scales about the pivot.</summary>
        public T Scaled(float scale)
        {
            item.Rect.Owner.LocalScale = new Vector3(scale);
            return item;
        }

        /// <summary>Turns counter-clockwise about the pivot.</summary>
        public T Rotated(float degrees)
        {
            item.Rect.Owner.LocalRotation = Rotations.Euler(0, 0, degrees);
            return item;
        }
    }

    // A stretched axis stops stretching and keeps the point that its pivot was tied to.
    private static T FixLength<T>(T item, Axis axis, float length) where T : IPlaceable
    {
        var rect = item.Rect;
        var index = (int)axis;
        var anchor = float.Lerp(rect.AnchorMin[index], rect.AnchorMax[index], rect.Pivot[index]);
        rect.SetAnchors(axis, anchor, anchor);
        rect.SetSizeDelta(axis, length);
        return item;
    }
}
