namespace Morva.Engine.UI;

/// <summary>Fluent calls that set up a container. Every call returns what it was called on.</summary>
public static class Composition
{
    extension<T>(T item) where T : IPlaceable
    {
        /// <summary>Names the object.</summary>
        public T Named(string name)
        {
            item.Rect.Owner.Name = name;
            return item;
        }

        /// <summary>Starts inactive.</summary>
        public T Hidden()
        {
            item.Rect.Owner.SetActive(false);
            return item;
        }

        /// <summary>Appends children; null ones are skipped.</summary>
        public T Holding(params IEnumerable<SceneObject?> children)
        {
            foreach (var child in children)
                child?.SetParent(item.Rect.Owner);
            return item;
        }

        /// <summary>Draws a sprite behind the children.</summary>
        public T Background(Sprite? sprite, Color? tint = null)
        {
            item.Rect.Owner.Add(new Image { Sprite = sprite, Color = tint ?? Color.White });
            return item;
        }

        /// <summary>Draws a colour behind the children.</summary>
        public T Background(Color color) => item.Background(null, color);

        /// <summary>Cuts the children off at the rectangle's edges.</summary>
        public T Clipped()
        {
            item.Rect.Owner.Add(new Mask());
            return item;
        }

        /// <summary>Lets the pointer through this object's graphics and those under it.</summary>
        public T PassThrough()
        {
            foreach (var graphic in item.Rect.Owner.GetAllInChildren<Graphic>(includeInactive: true))
                graphic.BlocksPointer = false;
            return item;
        }

        /// <summary>Sets the room between the layout's children.</summary>
        public T Gap(float gap) => item.Gap(gap, gap);

        /// <summary>Sets the room between the layout's columns and between its rows.</summary>
        public T Gap(float horizontal, float vertical)
        {
            LayoutOf<Layout>(item).Spacing = new Vector2(horizontal, vertical);
            return item;
        }

        /// <summary>Sets the room inside the layout's edges.</summary>
        public T Pad(float all) => item.Pad(all, all, all, all);

        /// <summary>Sets the room inside the layout's sides, and inside its top and bottom.</summary>
        public T Pad(float horizontal, float vertical) => item.Pad(horizontal, vertical, horizontal, vertical);

        /// <summary>Sets the room inside each edge of the layout.</summary>
        public T Pad(float left, float top, float right, float bottom)
        {
            LayoutOf<Layout>(item).Padding = new Insets(left, top, right, bottom);
            return item;
        }

        /// <summary>Aligns a label's text, or a layout's children, which then keep their own size.</summary>
        public T Align(Anchor alignment)
        {
            if (item.Rect.Owner.Get<Layout>() is null && item.Rect.Owner.Get<Label>() is { } label)
            {
                label.Alignment = alignment;
                return item;
            }

            var layout = LayoutOf<Layout>(item);
            (layout.Alignment, layout.Stretches) = (alignment, false);
            return item;
        }

        /// <summary>Stretches the layout's unsized children across it.</summary>
        public T Stretch()
        {
            LayoutOf<Layout>(item).Stretches = true;
            return item;
        }

        /// <summary>Fixes the size of a grid's cells; 0 leaves an axis free.</summary>
        public T Cells(float width, float height)
        {
            LayoutOf<GridLayout>(item).CellSize = new Vector2(width, height);
            return item;
        }
    }

    private static TLayout LayoutOf<TLayout>(IPlaceable item) where TLayout : Layout =>
        item.Rect.Owner.Get<TLayout>() ?? throw new InvalidOperationException($"'{item.Rect.Owner.Name}' has no {typeof(TLayout).Name}.");
}
