using System.Runtime.InteropServices;

namespace Morva.Engine.Graphics;

/// <summary>A corner of a flat triangle: a pixel counted from the bottom left, a texture coordinate and a packed premultiplied colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv, uint Color);

/// <summary>A run of triangle corners with one texture and one clip rectangle in pixels.</summary>
public readonly record struct DrawBatch(Texture Texture, Rect Clip, int FirstVertex, int VertexCount);

/// <summary>Flat triangles in drawing order, joined into as few batches as that order allows. They stay until it is cleared.</summary>
public sealed class DrawList
{
    /// <summary>How many covered parts <see cref="Cover"/> keeps, the largest.</summary>
    public const int MostCovered = 8;

    private readonly List<DrawVertex> _vertices = [];
    private readonly List<DrawBatch> _batches = [];
    private readonly List<Rect> _covered = [];

    /// <summary>The corners, three to a triangle.</summary>
    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>The batches in drawing order.</summary>
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>
    /// Parts of the window that some triangles wholly cover with opaque colour, in the same pixels, so that nothing beneath them
    /// need be drawn: the largest few of those given to <see cref="Cover"/>.
    /// </summary>
    public ReadOnlySpan<Rect> Covered => CollectionsMarshal.AsSpan(_covered);

    /// <summary>Forgets all triangles.</summary>
    public void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
        _covered.Clear();
    }

    /// <summary>
    /// Tells that triangles wholly cover a part of the window with opaque colour. Only the largest few are kept, and none that
    /// lies within another.
    /// </summary>
    public void Cover(Rect part)
    {
        if (part.IsEmpty)
            return;

        for (int i = _covered.Count - 1; i >= 0; i--)
        {
            if (Holds(_covered[i], part))
                return;
            if (Holds(part, _covered[i]))
                _covered.RemoveAt(i);
        }

        if (_covered.Count < MostCovered)
        {
            _covered.Add(part);
            return;
        }

        int smallest = 0;
        for (int i = 1; i < _covered.Count; i++)
        {
            if (Area(_covered[i]) < Area(_covered[smallest]))
                smallest = i;
        }
        if (Area(part) > Area(_covered[smallest]))
            _covered[smallest] = part;
    }

    private static bool Holds(Rect outer, Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;

    private static float Area(Rect rect) => rect.Width * rect.Height;

    /// <summary>
    /// Adds triangles, three corners each. Triangles that lie wholly within both their own clip and the last batch's join that
    /// batch, as neither clip cuts them: so a list's rows and the frame around them are drawn in one call, not one each.
    /// </summary>
    public void Add(Texture texture, Rect clip, params ReadOnlySpan<DrawVertex> corners)
    {
        if (_batches is [.., var last] && last.Texture == texture && (last.Clip == clip || (Within(corners, clip) && Within(corners, last.Clip))))
            _batches[^1] = last with { VertexCount = last.VertexCount + corners.Length };
        else
            _batches.Add(new DrawBatch(texture, clip, _vertices.Count, corners.Length));
        _vertices.AddRange(corners);
    }

    // The clip is cut at whole pixels, as the renderer's scissor is; a pixel is drawn when its centre is inside a triangle.
    private static bool Within(ReadOnlySpan<DrawVertex> corners, Rect clip)
    {
        float left = Maths.RoundToInt(clip.X), bottom = Maths.RoundToInt(clip.Y);
        float right = Maths.RoundToInt(clip.XMax), top = Maths.RoundToInt(clip.YMax);
        foreach (var corner in corners)
        {
            var at = corner.Position;
            if (at.X < left || at.X > right || at.Y < bottom || at.Y > top)
                return false;
        }
        return true;
    }

    /// <summary>Adds a four-sided shape from its corners in order around it.</summary>
    public void AddQuad(Texture texture, Rect clip, DrawVertex a, DrawVertex b, DrawVertex c, DrawVertex d) =>
        Add(texture, clip, a, b, c, a, c, d);
}
