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
    private (int Version, Bounds[] Boxes, ulong Moved)? _boneBounds;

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

    /// <summary>
    /// For each bone, the box around the vertices that it moves, and a bit for each bone that moves any. A vertex that no bone
    /// moves counts as moved by every bone, from the origin, where a skeleton's weights of nothing put it.
    /// </summary>
    internal (Bounds[] Boxes, ulong Moved) BoneBounds()
    {
        if (_boneBounds is { } made && made.Version == Version)
            return (made.Boxes, made.Moved);

        var least = new Vector3[Skeleton.MaxBones];
        var most = new Vector3[Skeleton.MaxBones];
        Array.Fill(least, new Vector3(float.MaxValue));
        Array.Fill(most, new Vector3(float.MinValue));
        ulong moved = 0;
        bool unmoved = false;
        foreach (ref readonly var vertex in Vertices)
        {
            var skin = vertex.Skin;
            int count = Math.Min(skin.Count, BonesPerVertex);
            unmoved |= count == 0;
            for (int i = 0; i < count; i++)
            {
                int bone = i switch { 0 => skin.Bone0, 1 => skin.Bone1, 2 => skin.Bone2, _ => skin.Bone3 };
                least[bone] = Vector3.Min(least[bone], vertex.Position);
                most[bone] = Vector3.Max(most[bone], vertex.Position);
                moved |= 1ul << bone;
            }
        }
        var boxes = new Bounds[Skeleton.MaxBones];
        for (int bone = 0; bone < boxes.Length; bone++)
        {
            if (unmoved)
            {
                (least[bone], most[bone]) = (Vector3.Min(least[bone], Vector3.Zero), Vector3.Max(most[bone], Vector3.Zero));
                moved |= 1ul << bone;
            }
            if ((moved >> bone & 1) != 0)
                boxes[bone] = Bounds.Between(least[bone], most[bone]);
        }
        _boneBounds = (Version, boxes, moved);
        return (boxes, moved);
    }

    /// <summary>Publishes edited vertices, optionally using only the first so many vertices and indices.</summary>
    public void Commit(int? usedVertices = null, int? usedIndices = null)
    {
        _vertexCount = usedVertices ?? _vertices.Length;
        _indexCount = usedIndices ?? _indices.Length;
        Bounds = Bounds.Around(Vertices);
        Version++;
    }
}
