namespace Morva.Engine.Graphics;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    /// <summary>The lowest corner.</summary>
    public Vector3 Min => Center - Extents;

    /// <summary>The highest corner.</summary>
    public Vector3 Max => Center + Extents;

    /// <summary>The box between two corners.</summary>
    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2, Vector3.Abs(max - min) / 2);

    /// <summary>The smallest box around some vertices.</summary>
    public static Bounds Around(ReadOnlySpan<Vertex> vertices)
    {
        if (vertices.IsEmpty)
            return default;

        Vector3 min = vertices[0].Position, max = min;
        foreach (ref readonly var vertex in vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }
        return Between(min, max);
    }

    /// <summary>The box around this one after a transform.</summary>
    public Bounds Transformed(in Matrix4x4 m) => new(
        Vector3.Transform(Center, m),
        Vector3.Abs(new(m.M11, m.M12, m.M13)) * Extents.X
        + Vector3.Abs(new(m.M21, m.M22, m.M23)) * Extents.Y
        + Vector3.Abs(new(m.M31, m.M32, m.M33)) * Extents.Z);

    /// <summary>The distance from a point to the box; 0 inside it.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Max(Vector3.Abs(point - Center) - Extents, Vector3.Zero).Length();

    /// <summary>Whether the two boxes share any space.</summary>
    public bool Overlaps(in Bounds other) => Vector3.LessThanOrEqualAll(Vector3.Abs(Center - other.Center), Extents + other.Extents);
}
