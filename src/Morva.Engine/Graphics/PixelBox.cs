namespace Morva.Engine.Graphics;

/// <summary>An upright rectangle of whole pixels of a window, counted from the bottom left; the right and top edges are outside.</summary>
public readonly record struct PixelBox(int Left, int Bottom, int Right, int Top)
{
    public int Width => Right - Left;

    public int Height => Top - Bottom;

    public bool IsEmpty => Right <= Left || Top <= Bottom;

    /// <summary>The whole pixels that lie inside a rectangle and a window of that size; empty when there are none.</summary>
    public static PixelBox Inside(Rect rect, int width, int height) => rect.IsEmpty
        ? default
        : new PixelBox(
            Math.Clamp((int)MathF.Ceiling(rect.X), 0, width), Math.Clamp((int)MathF.Ceiling(rect.Y), 0, height),
            Math.Clamp((int)MathF.Floor(rect.XMax), 0, width), Math.Clamp((int)MathF.Floor(rect.YMax), 0, height));

    /// <summary>The pixels that both boxes hold; empty when they hold none.</summary>
    public PixelBox Within(PixelBox other) => new(
        Math.Max(Left, other.Left), Math.Max(Bottom, other.Bottom), Math.Min(Right, other.Right), Math.Min(Top, other.Top));

    /// <summary>
    /// The pixels of a window of that size that a box in the world may fall on, through a view and projection. A box that reaches
    /// behind the eye may fall anywhere, so that gives the whole window.
    /// </summary>
    public static PixelBox Covering(in Bounds box, in Matrix4x4 toClip, int width, int height)
    {
        const float NearestW = 1e-4f;
        var least = new Vector2(float.MaxValue);
        var most = new Vector2(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var offset = new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            var clip = Vector4.Transform(new Vector4(box.Center + box.Extents * offset, 1), toClip);
            if (clip.W < NearestW)
                return new PixelBox(0, 0, width, height);
            var onScreen = new Vector2(clip.X, clip.Y) / clip.W;
            least = Vector2.Min(least, onScreen);
            most = Vector2.Max(most, onScreen);
        }
        var size = new Vector2(width, height);
        var low = (least + Vector2.One) / 2 * size;
        var high = (most + Vector2.One) / 2 * size;

        // Whole pixels that any part of the box touches, so one more on every side for the edges' smoothing.
        return new PixelBox(
            Math.Clamp((int)MathF.Floor(low.X) - 1, 0, width), Math.Clamp((int)MathF.Floor(low.Y) - 1, 0, height),
            Math.Clamp((int)MathF.Ceiling(high.X) + 1, 0, width), Math.Clamp((int)MathF.Ceiling(high.Y) + 1, 0, height));
    }

    /// <summary>
    /// Fills <paramref name="around"/> with a few boxes that together hold every pixel of a window outside all the hidden boxes,
    /// each pixel once. The window is cut into columns at the hidden boxes' sides, and a free run that continues one of the last
    /// column's at the same height makes one box with it.
    /// </summary>
    public static void Around(ReadOnlySpan<PixelBox> hidden, int width, int height, List<PixelBox> around)
    {
        around.Clear();
        Span<int> edges = stackalloc int[hidden.Length * 2 + 2];
        int count = 0;
        edges[count++] = 0;
        edges[count++] = width;
        foreach (var box in hidden)
        {
            if (box.IsEmpty)
                continue;
            edges[count++] = Math.Clamp(box.Left, 0, width);
            edges[count++] = Math.Clamp(box.Right, 0, width);
        }
        edges = edges[..count];
        edges.Sort();

        Span<(int Bottom, int Top)> runs = stackalloc (int, int)[hidden.Length];
        for (int at = 0; at + 1 < edges.Length; at++)
        {
            int left = edges[at], right = edges[at + 1];
            if (right <= left)
                continue;

            // The hidden runs of this column, lowest first.
            int taken = 0;
            foreach (var box in hidden)
            {
                if (box.IsEmpty || box.Left > left || box.Right < right)
                    continue;
                int place = taken++;
                for (; place > 0 && runs[place - 1].Bottom > box.Bottom; place--)
                    runs[place] = runs[place - 1];
                runs[place] = (box.Bottom, box.Top);
            }

            int free = 0;
            foreach (var (bottom, top) in runs[..taken])
            {
                Add(around, new PixelBox(left, free, right, Math.Min(bottom, height)));
                free = Math.Max(free, top);
            }
            Add(around, new PixelBox(left, free, right, height));
        }
    }

    // A free run that the last column had at the same height grows into this column rather than starting a box of its own.
    private static void Add(List<PixelBox> around, PixelBox box)
    {
        if (box.IsEmpty)
            return;
        for (int i = 0; i < around.Count; i++)
        {
            var last = around[i];
            if (last.Right == box.Left && last.Bottom == box.Bottom && last.Top == box.Top)
            {
                around[i] = last with { Right = box.Right };
                return;
            }
        }
        around.Add(box);
    }
}
