namespace Morva.Engine.Graphics;

/// <summary>
/// Indexed triangles. A triangle a, b, c faces along Cross(b - a, c - a): clockwise seen from its front.
/// Meshes may be shared and built on any thread; the renderer frees its copy of one that is no longer drawn.
/// </summary>
public sealed class Mesh
{
    private readonly Vertex[] _vertices;
    private readonly int[] _indices;
    private int _vertexCount;
    private int _indexCount;

    /// <summary>Takes ownership of both arrays.</summary>
    public Mesh(Vertex[] vertices, int[] indices)
    {
        _vertices = vertices;
        _indices = indices;
        _vertexCount = _vertices.Length;
        _indexCount = _indices.Length;
        Bounds = Bounds.Around(_vertices);
        foreach (ref readonly var vertex in _vertices.AsSpan())
            BonesPerVertex = Math.Max(BonesPerVertex, vertex.Skin.Count);
    }

    /// <summary>The vertices in use.</summary>
    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>Three indices a triangle.</summary>
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    /// <summary>The number of triangles.</summary>
    public int TriangleCount => _indexCount / 3;

    /// <summary>The box around the vertices.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>The most bones that move any one vertex; fewer draw faster.</summary>
    public int BonesPerVertex { get; }

    /// <summary>Grows with every <see cref="Commit"/>.</summary>
    public int Version { get; private set; }

    /// <summary>All vertices, for rewriting in place; call <see cref="Commit"/> afterwards.</summary>
    public Span<Vertex> Edit() => _vertices;

    /// <summary>Publishes edited vertices, optionally using only the first so many vertices and indices.</summary>
    public void Commit(int? usedVertices = null, int? usedIndices = null)
    {
        _vertexCount = usedVertices ?? _vertices.Length;
        _indexCount = usedIndices ?? _indices.Length;
        Bounds = Bounds.Around(Vertices);
        Version++;
    }
}
