using System.Runtime.InteropServices;

namespace Morva.Engine.Graphics;

/// <summary>A corner of a flat triangle: a pixel counted from the bottom left, a texture coordinate and a packed premultiplied colour.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv, uint Color);

/// <summary>What a renderer may spare itself in drawing triangles, with the same pixels as a result.</summary>
[Flags]
public enum DrawShortcuts : byte
{
    None = 0,

    /// <summary>Every pixel is opaque, so it need not be blended with what lies beneath.</summary>
    Opaque = 1 << 0,

    /// <summary>Each pixel's centre falls on a texel's, so the nearest texel is the filtered one.</summary>
    TexelPerPixel = 1 << 1,

    /// <summary>No pixel spans more than a texel, so the largest level is the one that a mipmapped texture is read from.</summary>
    LargestLevel = 1 << 2,
}

/// <summary>A run of triangle corners with one texture, one clip rectangle in pixels and the same shortcuts.</summary>
public readonly record struct DrawBatch(Texture Texture, Rect Clip, int FirstVertex, int VertexCount)
{
    public DrawShortcuts Shortcuts { get; init; }
}

/// <summary>Flat triangles in drawing order, joined into as few batches as that order allows. They stay until it is cleared.</summary>
public sealed class DrawList
{
    /// <summary>How many covered parts <see cref="Cover"/> keeps, the largest.</summary>
    public const int MostCovered = 8;

    // How many batches a run of triangles may be drawn ahead of, to join an earlier batch of its texture and clip.
    private const int MostBatchesPassed = 16;

    private readonly List<DrawVertex> _vertices = [];
    private readonly List<DrawBatch> _batches = [];
    private readonly List<Rect> _covered = [];
    private readonly List<(Texture Texture, Rect Clip, DrawShortcuts Shortcuts, Rect Box, int First, int Last)> _groups = [];
    private readonly List<int> _nextInGroup = [];
    private readonly List<(Texture Target, DrawList Content)> _pictures = [];

    /// <summary>The corners, three to a triangle.</summary>
    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>The batches in drawing order.</summary>
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>
    /// Parts of the window that some triangles wholly cover with opaque colour, in the same pixels, so that nothing beneath them
    /// need be drawn: the largest few of those given to <see cref="Cover"/>.
    /// </summary>
    public ReadOnlySpan<Rect> Covered => CollectionsMarshal.AsSpan(_covered);

    /// <summary>Pictures to draw before the frame, each cleared to transparent and then given its triangles, in its own pixels.</summary>
    public ReadOnlySpan<(Texture Target, DrawList Content)> Pictures => CollectionsMarshal.AsSpan(_pictures);

    /// <summary>Has the frame first draw triangles into a picture that its own triangles then show.</summary>
    public void DrawFirst(Texture target, DrawList content) => _pictures.Add((target, content));

    /// <summary>Forgets all triangles.</summary>
    public void Clear()
    {
        _vertices.Clear();
        _batches.Clear();
        _covered.Clear();
        _pictures.Clear();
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
    public void Add(Texture texture, Rect clip, params ReadOnlySpan<DrawVertex> corners) => Add(texture, clip, DrawShortcuts.None, corners);

    /// <summary>Adds triangles that the renderer may draw with some shortcuts; only those of one kind share a batch.</summary>
    public void Add(Texture texture, Rect clip, DrawShortcuts shortcuts, params ReadOnlySpan<DrawVertex> corners)
    {
        if (_batches is [.., var last] && last.Texture == texture && last.Shortcuts == shortcuts
            && (last.Clip == clip || (Within(corners, clip) && Within(corners, last.Clip))))
            _batches[^1] = last with { VertexCount = last.VertexCount + corners.Length };
        else
            _batches.Add(new DrawBatch(texture, clip, _vertices.Count, corners.Length) { Shortcuts = shortcuts });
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

    /// <summary>
    /// Writes the triangles out again in as few batches as their pixels allow. A batch joins an earlier one of its texture and clip
    /// where it shares no pixel with any batch drawn between them, so every pixel still blends the same triangles in the same
    /// order. A screen's glyphs and pictures lie on several atlas pages, and each change of page would otherwise be a call.
    /// </summary>
    public void Regroup(List<DrawVertex> vertices, List<DrawBatch> batches)
    {
        _groups.Clear();
        _nextInGroup.Clear();
        for (int i = 0; i < _batches.Count; i++)
        {
            var batch = _batches[i];
            var box = BoxOf(batch);
            _nextInGroup.Add(-1);
            int joined = -1;
            for (int g = _groups.Count - 1; g >= Math.Max(0, _groups.Count - MostBatchesPassed); g--)
            {
                var group = _groups[g];
                if (group.Texture == batch.Texture && group.Clip == batch.Clip && group.Shortcuts == batch.Shortcuts)
                {
                    joined = g;
                    break;
                }
                if (Near(group.Box, box))
                    break;
            }

            if (joined < 0)
            {
                _groups.Add((batch.Texture, batch.Clip, batch.Shortcuts, box, i, i));
                continue;
            }
            var into = _groups[joined];
            _nextInGroup[into.Last] = i;
            _groups[joined] = into with { Box = Rect.FromCorners(Vector2.Min(into.Box.Min, box.Min), Vector2.Max(into.Box.Max, box.Max)), Last = i };
        }

        vertices.Clear();
        batches.Clear();
        foreach (var group in _groups)
        {
            int first = vertices.Count;
            for (int member = group.First; member >= 0; member = _nextInGroup[member])
                vertices.AddRange(Vertices.Slice(_batches[member].FirstVertex, _batches[member].VertexCount));
            batches.Add(new DrawBatch(group.Texture, group.Clip, first, vertices.Count - first) { Shortcuts = group.Shortcuts });
        }
    }

    private Rect BoxOf(in DrawBatch batch)
    {
        var corners = Vertices.Slice(batch.FirstVertex, batch.VertexCount);
        Vector2 min = corners[0].Position, max = min;
        foreach (var corner in corners)
        {
            min = Vector2.Min(min, corner.Position);
            max = Vector2.Max(max, corner.Position);
        }
        return Rect.FromCorners(min, max);
    }

    // Pixels are filled by their centres; boxes less than a pixel apart are taken to share one.
    private static bool Near(Rect a, Rect b) => a.X < b.XMax + 1 && b.X < a.XMax + 1 && a.Y < b.YMax + 1 && b.Y < a.YMax + 1;

    /// <summary>Adds a four-sided shape from its corners in order around it.</summary>
    public void AddQuad(Texture texture, Rect clip, DrawVertex a, DrawVertex b, DrawVertex c, DrawVertex d) =>
        Add(texture, clip, a, b, c, a, c, d);

    /// <summary>The same, to be drawn with some shortcuts.</summary>
    public void AddQuad(Texture texture, Rect clip, DrawShortcuts shortcuts, DrawVertex a, DrawVertex b, DrawVertex c, DrawVertex d) =>
        Add(texture, clip, shortcuts, a, b, c, a, c, d);
}
