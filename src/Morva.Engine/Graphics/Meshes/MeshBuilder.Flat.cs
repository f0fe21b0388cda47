namespace Morva.Engine.Graphics;

// Shapes with flat faces.
public sealed partial class MeshBuilder
{
    /// <summary>A four-cornered face, named as seen from its front, showing the texture between two coordinates.</summary>
    public MeshBuilder Face(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Vector2 uvMin, Vector2 uvMax)
    {
        var normal = Vector3.Cross(topRight - bottomLeft, bottomRight - topLeft);
        return Quad(
            Add(bottomLeft, normal, new(uvMin.X, uvMax.Y)),
            Add(topLeft, normal, uvMin),
            Add(topRight, normal, new(uvMax.X, uvMin.Y)),
            Add(bottomRight, normal, uvMax));
    }

    /// <summary>A four-cornered face, named as seen from its front, showing the whole texture.</summary>
    public MeshBuilder Face(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight) =>
        Face(bottomLeft, topLeft, topRight, bottomRight, Vector2.Zero, Vector2.One);

    /// <summary>A triangle, clockwise seen from its front.</summary>
    public MeshBuilder Face(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        return Triangle(Add(a, normal), Add(b, normal), Add(c, normal));
    }

    /// <summary>An upright rectangle that reads correctly to someone looking along +z.</summary>
    public MeshBuilder Panel(Vector3 center, Vector2 size) => Rectangle(center, Vector3.UnitX * size.X / 2, Vector3.UnitY * size.Y / 2);

    /// <summary>
    /// An upright picture standing on a point, for a material that <see cref="Material.TurnsCards"/>. Its top can sway.
    /// </summary>
    public MeshBuilder Card(Vector3 foot, Vector2 size, Vector2 uvMin, Vector2 uvMax)
    {
        int first = VertexCount;
        Vector3 right = Vector3.UnitX * size.X / 2, up = Vector3.UnitY * size.Y;
        Face(foot - right, foot - right + up, foot + right + up, foot + right, uvMin, uvMax);

        // The normal's place carries each corner's way from the foot, which the shader turns.
        var placedFoot = Vector3.Transform(foot, _transform);
        foreach (ref var corner in Vertices[first..])
        {
            corner.Normal = (corner.Position - placedFoot) with { Y = 0 };
            corner.Color = corner.Color.WithAlpha(corner.Uv.Y == uvMin.Y ? 0 : 1);
        }
        return this;
    }

    /// <summary>A level rectangle facing up, its size along x and z.</summary>
    public MeshBuilder Floor(Vector3 center, Vector2 size) => Rectangle(center, Vector3.UnitX * size.X / 2, Vector3.UnitZ * size.Y / 2);

    /// <summary>An axis-aligned box.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size) =>
        Box(center, Vector3.UnitX * size.X / 2, Vector3.UnitY * size.Y / 2, Vector3.UnitZ * size.Z / 2);

    /// <summary>A box that narrows from its base to its top, such as a roof. Sizes are along x and z.</summary>
    public MeshBuilder Taper(Vector3 foot, Vector2 baseSize, Vector2 topSize, float height)
    {
        ReadOnlySpan<Vector2> corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        Vector3 At(Vector2 corner, Vector2 size, float y) => foot + new Vector3(corner.X * size.X / 2, y, corner.Y * size.Y / 2);
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 left = corners[i], right = corners[(i + 1) % corners.Length];
            Face(At(left, baseSize, 0), At(left, topSize, height), At(right, topSize, height), At(right, baseSize, 0));
        }
        return Floor(foot + Vector3.UnitY * height, topSize)
            .Rectangle(foot, Vector3.UnitX * baseSize.X / 2, -Vector3.UnitZ * baseSize.Y / 2);
    }

    /// <summary>A box from one point to another.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, float width, float height)
    {
        var (right, up) = Across(to - from);
        return Box((from + to) / 2, right * width / 2, up * height / 2, (to - from) / 2);
    }

    /// <summary>A convex outline in the x-y plane, clockwise when looking along +z, pulled from one z to a greater one.</summary>
    public MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float fromZ, float toZ)
    {
        for (int i = 0; i < outline.Count; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % outline.Count];
            Face(new(a, fromZ), new(a, toZ), new(b, toZ), new(b, fromZ));
        }
        Polygon([.. outline.Select(point => new Vector3(point, fromZ))]);
        return Polygon([.. outline.Reverse().Select(point => new Vector3(point, toZ))]);
    }

    /// <summary>A flat convex polygon, clockwise seen from its front.</summary>
    public MeshBuilder Polygon(ReadOnlySpan<Vector3> corners)
    {
        var normal = Vector3.Zero;
        for (int i = 2; i < corners.Length; i++)
            normal += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);

        int first = VertexCount;
        foreach (var corner in corners)
            Add(corner, normal);
        for (int i = 2; i < corners.Length; i++)
            Triangle(first, first + i - 1, first + i);
        return this;
    }

    private MeshBuilder Box(Vector3 center, Vector3 x, Vector3 y, Vector3 z) =>
        Rectangle(center - z, x, y).Rectangle(center + z, -x, y)
            .Rectangle(center + x, z, y).Rectangle(center - x, -z, y)
            .Rectangle(center + y, x, z).Rectangle(center - y, x, -z);

    private MeshBuilder Rectangle(Vector3 center, Vector3 right, Vector3 up) =>
        Face(center - right - up, center - right + up, center + right + up, center + right - up);

    private static (Vector3 Right, Vector3 Up) Across(Vector3 direction)
    {
        var forward = Unit(direction);
        var right = MathF.Abs(forward.Y) > 0.999f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        return (right, Vector3.Cross(forward, right));
    }
}
