using System.Buffers;
using System.Runtime.CompilerServices;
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
    // Screens build meshes by the thousand as they open, and throw them away as they close; the arrays go round instead.
    private const int MostPooledVertices = 4096;
    private const int MostSpareArrays = 256;

    private static readonly ArrayPool<MeshVertex> s_vertexArrays = ArrayPool<MeshVertex>.Create(MostPooledVertices, MostSpareArrays);
    private static readonly ArrayPool<Run> s_runArrays = ArrayPool<Run>.Create(MostPooledVertices / 4, MostSpareArrays);

    private MeshVertex[] _vertices = [];
    private Run[] _runs = [];
    private int _vertexCount;
    private int _runCount;

    /// <summary>Pixels to a unit: the sharpness that art and text are rasterised for.</summary>
    public float PixelScale { get; private set; }

    /// <summary>
    /// Whether corners move to whole pixels when the graphic is upright and unscaled. Turn it off for slanted shapes.
    /// </summary>
    public bool SnapsToPixels { get; set; }

    /// <summary>Whether the quads added next take the graphic's colour, or only its alpha.</summary>
    public bool TakesColor { get; set; }

    /// <summary>How far the texels that the quads added next are drawn from are opaque.</summary>
    internal TexelOpacity Opacity { get; set; }

    internal Vector2 Min { get; private set; }

    internal Vector2 Max { get; private set; }

    internal ReadOnlySpan<MeshVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    internal ReadOnlySpan<Run> Runs => _runs.AsSpan(0, _runCount);

    /// <summary>Adds a quad by its corners in order around it.</summary>
    public void AddQuad(Texture texture, in MeshVertex a, in MeshVertex b, in MeshVertex c, in MeshVertex d)
    {
        if (_vertexCount + 4 > _vertices.Length)
            Grow(s_vertexArrays, ref _vertices, _vertexCount + 4);
        foreach (ref readonly var vertex in (ReadOnlySpan<MeshVertex>)[a, b, c, d])
        {
            _vertices[_vertexCount++] = vertex;
            Min = Vector2.Min(Min, vertex.Position);
            Max = Vector2.Max(Max, vertex.Position);
        }

        if (_runCount > 0 && _runs[_runCount - 1] is var last && last.Texture == texture && last.TakesColor == TakesColor && last.Opacity == Opacity)
            _runCount--;
        if (_runCount == _runs.Length)
            Grow(s_runArrays, ref _runs, _runCount + 1);
        _runs[_runCount++] = new Run(texture, TakesColor, _vertexCount) { Opacity = Opacity };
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
        _runs.AsSpan(0, _runCount).Clear();
        (_vertexCount, _runCount) = (0, 0);
        (Min, Max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        PixelScale = pixelScale;
        SnapsToPixels = true;
        TakesColor = true;
        Opacity = TexelOpacity.None;
    }

    /// <summary>Gives the arrays back for other meshes; one built again afterwards takes new ones.</summary>
    internal void Release()
    {
        Reset(PixelScale);
        Give(s_vertexArrays, ref _vertices);
        Give(s_runArrays, ref _runs);
    }

    private static void Grow<T>(ArrayPool<T> pool, ref T[] array, int least)
    {
        var larger = pool.Rent(Math.Max(least, 2 * array.Length));
        array.AsSpan().CopyTo(larger);
        Give(pool, ref array);
        array = larger;
    }

    private static void Give<T>(ArrayPool<T> pool, ref T[] array)
    {
        if (array.Length > 0)
            pool.Return(array, clearArray: RuntimeHelpers.IsReferenceOrContainsReferences<T>());
        array = [];
    }

    /// <summary>The vertices up to End that share a texture.</summary>
    internal readonly record struct Run(Texture Texture, bool TakesColor, int End)
    {
        public TexelOpacity Opacity { get; init; }
    }
}

/// <summary>How far the texels that a quad is drawn from are opaque.</summary>
internal enum TexelOpacity : byte
{
    None,

    /// <summary>Those of its part of the texture are, but not all around them, which a blending read may reach.</summary>
    Inside,

    /// <summary>Those of its part and those around it are, so every read, however blended, is opaque.</summary>
    Around,
}

/// <summary>A part of a texture; the coordinates run from 0 to 1 from the top left.</summary>
internal readonly record struct TextureRegion(Texture Texture, Rect Uv);
