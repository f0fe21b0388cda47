using System.Runtime.InteropServices;
using Morva.Engine.Graphics;

namespace Morva.Engine.UI;

/// <summary>A corner of a mesh: a position in units around the pivot, a texture coordinate and a straight-alpha colour.</summary>
public readonly record struct MeshVertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>
/// The quads of one graphic in its own space. It is kept from frame to frame and rebuilt only when the graphic
/// changes.
/// </summary>
public sealed class UIMesh
{
    private readonly List<MeshVertex> _vertices = [];
    private readonly List<Run> _runs = [];

    /// <summary>Pixels to a unit: the sharpness that art and text are rasterised for.</summary>
    public float PixelScale { get; private set; }

    /// <summary>
    /// Whether corners move to whole pixels when the graphic is upright and unscaled. Turn it off for slanted shapes.
    /// </summary>
    public bool SnapsToPixels { get; set; }

    /// <summary>Whether the quads added next take the graphic's colour, or only its alpha.</summary>
    public bool TakesColor { get; set; }

    internal Vector2 Min { get; private set; }

    internal Vector2 Max { get; private set; }

    internal ReadOnlySpan<MeshVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    internal ReadOnlySpan<Run> Runs => CollectionsMarshal.AsSpan(_runs);

    /// <summary>Adds a quad by its corners in order around it.</summary>
    public void AddQuad(Texture texture, in MeshVertex a, in MeshVertex b, in MeshVertex c, in MeshVertex d)
    {
        foreach (ref readonly var vertex in (ReadOnlySpan<MeshVertex>)[a, b, c, d])
        {
            _vertices.Add(vertex);
            Min = Vector2.Min(Min, vertex.Position);
            Max = Vector2.Max(Max, vertex.Position);
        }

        if (_runs.Count > 0 && _runs[^1].Texture == texture && _runs[^1].TakesColor == TakesColor)
            _runs.RemoveAt(_runs.Count - 1);
        _runs.Add(new Run(texture, TakesColor, _vertices.Count));
    }

    /// <summary>Adds a convex polygon.</summary>
    public void AddPolygon(Texture texture, ReadOnlySpan<MeshVertex> corners)
    {
        for (var i = 1; i + 1 < corners.Length; i += 2)
            AddQuad(texture, corners[0], corners[i], corners[i + 1], corners[Math.Min(i + 2, corners.Length - 1)]);
    }

    internal void AddRect(in TextureRegion region, Rect rect, Color color)
    {
        var (min, max, uvMin, uvMax) = (rect.Min, rect.Max, region.Uv.Min, region.Uv.Max);
        AddQuad(
            region.Texture,
            new MeshVertex(new Vector2(min.X, max.Y), uvMin, color),
            new MeshVertex(min, new Vector2(uvMin.X, uvMax.Y), color),
            new MeshVertex(new Vector2(max.X, min.Y), uvMax, color),
            new MeshVertex(max, new Vector2(uvMax.X, uvMin.Y), color));
    }

    internal void Reset(float pixelScale)
    {
        _vertices.Clear();
        _runs.Clear();
        (Min, Max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        PixelScale = pixelScale;
        SnapsToPixels = true;
        TakesColor = true;
    }

    /// <summary>The vertices up to End that share a texture.</summary>
    internal readonly record struct Run(Texture Texture, bool TakesColor, int End);
}

/// <summary>A part of a texture; the coordinates run from 0 to 1 from the top left.</summary>
internal readonly record struct TextureRegion(Texture Texture, Rect Uv);
