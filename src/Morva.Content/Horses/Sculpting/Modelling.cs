namespace Morva.Content.Horses;

/// <summary>The shapes that hair, tack and riders are made of.</summary>
internal static class Modelling
{
    public static Color Grey(float level) => new(level, level, level);

    public static Vector3 OnSide(this Vector3 point, float side) => point with { X = point.X * side };

    /// <summary>Models the right side and its mirror image. The model is told which side it is making, for its bones.</summary>
    public static void BothSides(this MeshBuilder builder, Action<int> model)
    {
        foreach (int side in Bones.Sides)
        {
            using (builder.At(Matrix4x4.CreateScale(side, 1, 1)))
            {
                model(side);
            }
        }
    }

    /// <summary>Gives what the model adds the bones that belong to each vertex's place.</summary>
    public static void Weighted(this MeshBuilder builder, Func<Vector3, BoneWeights> weightsAt, Action model)
    {
        int first = builder.VertexCount;
        model();
        builder.Modify(first, vertex => vertex with { Skin = weightsAt(vertex.Position) });
    }

    /// <summary>Makes what the model adds show one spot of the texture.</summary>
    public static void Swatch(this MeshBuilder builder, Vector2 uv, Action model)
    {
        int first = builder.VertexCount;
        model();
        builder.Modify(first, vertex => vertex with { Uv = uv });
    }

    /// <summary>
    /// An open tube along a path. Its oval section has one radius along <paramref name="across"/> and one square to that.
    /// </summary>
    public static void Sweep(
        this MeshBuilder builder, int sides, int steps, Func<float, Vector3> path, Vector3 across, Func<float, Vector2> radii)
    {
        builder.Surface(sides, steps, (u, v) =>
        {
            Vector3 onward = Tangent(path, v);
            Vector3 flat = Vector3.Normalize(Vector3.Cross(across, onward));
            (float sin, float cos) = float.SinCosPi(2 * u);
            Vector2 radius = radii(v);
            return path(v) + Vector3.Cross(onward, flat) * cos * radius.X + flat * sin * radius.Y;
        });
    }

    /// <summary>A band that lies on a surface, raised along its middle unless it has a single column.</summary>
    public static void Band(
        this MeshBuilder builder, int columns, int steps, Func<float, Vector3> path,
        Func<Vector3, Vector3> outward, Func<float, float> width)
    {
        const float Arch = 0.14f;
        const float Roundness = 0.55f;
        builder.Grid(columns, steps, (column, step) =>
        {
            float t = step / (float)steps;
            float offset = 2f * column / columns - 1;
            Vector3 point = path(t);
            Vector3 normal = outward(point);
            Vector3 aside = Vector3.Normalize(Vector3.Cross(normal, Tangent(path, t)));
            point += (aside * offset / 2 + normal * Arch * (1 - offset * offset)) * width(t);
            return new Vertex(point, normal + aside * offset * Roundness, new Vector2((offset + 1) / 2, t), Color.White);
        });
    }

    public static Func<float, Vector3> Through(params Vector3[] points) => t => Curves.Spline(points, t);

    private static Vector3 Tangent(Func<float, Vector3> path, float t) =>
        Vector3.Normalize(path(MathF.Min(t + 0.02f, 1)) - path(MathF.Max(t - 0.02f, 0)));
}
