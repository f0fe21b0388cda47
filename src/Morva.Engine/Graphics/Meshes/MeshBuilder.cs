using System.Runtime.InteropServices;

namespace Morva.Engine.Graphics;

/// <summary>Collects shapes into one mesh. New vertices take the current colour, skin and transform.</summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private Matrix4x4 _normalTransform = Matrix4x4.Identity;
    private bool _mirrored;

    /// <summary>Multiplies the colour of what is added next.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The bones of what is added next, unless a vertex brings its own.</summary>
    public BoneWeights Skin { get; set; }

    /// <summary>Places what is added next. A mirroring transform keeps faces pointing outwards.</summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _mirrored = value.GetDeterminant() < 0;
            _normalTransform = Matrix4x4.Invert(value, out var inverse) ? Matrix4x4.Transpose(inverse) : value;
        }
    }

    /// <summary>The index that the next vertex gets.</summary>
    public int VertexCount => _vertices.Count;

    /// <summary>The vertices so far, already transformed, for changing in place.</summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Sets <see cref="Color"/>.</summary>
    public MeshBuilder Paint(Color color)
    {
        Color = color;
        return this;
    }

    /// <summary>Applies a further transform until the result is disposed.</summary>
    public Placement At(Matrix4x4 local)
    {
        var placement = new Placement(this, _transform);
        Transform = local * _transform;
        return placement;
    }

    /// <summary>Moves, turns (degrees about y) and scales what is added until the result is disposed.</summary>
    public Placement At(Vector3 position, float yaw = 0, float scale = 1) =>
        At(
            Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(float.DegreesToRadians(yaw))
                * Matrix4x4.CreateTranslation(position));

    /// <summary>Moves and turns what is added until the result is disposed.</summary>
    public Placement At(Vector3 position, Quaternion rotation) =>
        At(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position));

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Add(Vertex vertex)
    {
        _vertices.Add(new Vertex(
            Vector3.Transform(vertex.Position, _transform),
            Unit(Vector3.TransformNormal(vertex.Normal, _normalTransform)),
            vertex.Uv,
            vertex.Color * Color,
            vertex.Skin.Count > 0 ? vertex.Skin : Skin));
        return _vertices.Count - 1;
    }

    /// <summary>Adds a vertex in the current colour and returns its index.</summary>
    public int Add(Vector3 position, Vector3 normal = default, Vector2 uv = default) =>
        Add(new Vertex(position, normal, uv, Color.White));

    /// <summary>Joins three vertices, clockwise seen from the front.</summary>
    public MeshBuilder Triangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(_mirrored ? c : b);
        _indices.Add(_mirrored ? b : c);
        return this;
    }

    /// <summary>Joins four vertices, clockwise seen from the front.</summary>
    public MeshBuilder Quad(int a, int b, int c, int d) => Triangle(a, b, c).Triangle(a, c, d);

    /// <summary>Merges a mesh in, under the current transform and colour.</summary>
    public MeshBuilder Append(Mesh mesh)
    {
        int first = VertexCount;
        foreach (ref readonly var vertex in mesh.Vertices)
            Add(vertex);

        var source = mesh.Indices;
        for (int i = 0; i < source.Length; i += 3)
            Triangle(first + source[i], first + source[i + 1], first + source[i + 2]);
        return this;
    }

    /// <summary>Rewrites every vertex from index <paramref name="first"/> on.</summary>
    public MeshBuilder Modify(int first, Func<Vertex, Vertex> change)
    {
        foreach (ref var vertex in Vertices[first..])
            vertex = change(vertex);
        return this;
    }

    /// <summary>Gives the vertices from <paramref name="first"/> on the mean normal of their faces, also across seams.</summary>
    public MeshBuilder SmoothNormals(int first = 0)
    {
        const float WeldsPerMetre = 20000;
        static Vector3 Key(in Vertex vertex) => Vector3.Round(vertex.Position * WeldsPerMetre) + Vector3.Zero;

        var all = Vertices;
        var sums = new Dictionary<Vector3, Vector3>(all.Length - first);
        for (int i = _indices.Count - 3; i >= 0 && _indices[i] >= first; i -= 3)
        {
            var origin = all[_indices[i]].Position;
            var face = Vector3.Cross(all[_indices[i + 1]].Position - origin, all[_indices[i + 2]].Position - origin);
            for (int corner = 0; corner < 3; corner++)
                CollectionsMarshal.GetValueRefOrAddDefault(sums, Key(all[_indices[i + corner]]), out _) += face;
        }
        foreach (ref var vertex in all[first..])
            vertex.Normal = Unit(sums.GetValueOrDefault(Key(vertex)));
        return this;
    }

    /// <summary>
    /// Leaves out the triangles that <paramref name="leftOut"/> picks by their corners, and the vertices that no triangle uses
    /// any more. The rest keep their order.
    /// </summary>
    public MeshBuilder LeaveOut(Func<Vertex, Vertex, Vertex, bool> leftOut)
    {
        var all = Vertices;
        var used = new bool[all.Length];
        int kept = 0;
        for (int i = 0; i < _indices.Count; i += 3)
        {
            var (a, b, c) = (_indices[i], _indices[i + 1], _indices[i + 2]);
            if (leftOut(all[a], all[b], all[c]))
                continue;
            (_indices[kept], _indices[kept + 1], _indices[kept + 2]) = (a, b, c);
            used[a] = used[b] = used[c] = true;
            kept += 3;
        }
        _indices.RemoveRange(kept, _indices.Count - kept);

        var moved = new int[all.Length];
        int count = 0;
        for (int i = 0; i < all.Length; i++)
        {
            if (used[i])
            {
                moved[i] = count;
                _vertices[count++] = all[i];
            }
        }
        _vertices.RemoveRange(count, _vertices.Count - count);
        for (int i = 0; i < _indices.Count; i++)
            _indices[i] = moved[_indices[i]];
        return this;
    }

    /// <summary>The mesh so far.</summary>
    public Mesh Build() => new([.. _vertices], [.. _indices]);

    private static Vector3 Unit(Vector3 vector) => vector.LengthSquared() > 1e-24f ? Vector3.Normalize(vector) : Vector3.UnitY;

    /// <summary>Restores the builder's earlier transform when disposed.</summary>
    public readonly struct Placement(MeshBuilder builder, Matrix4x4 previous) : IDisposable
    {
        /// <inheritdoc/>
        public void Dispose() => builder.Transform = previous;
    }
}
