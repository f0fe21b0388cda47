namespace Morva.Engine.Graphics;

// Shapes with smooth faces.
public sealed partial class MeshBuilder
{
    /// <summary>
    /// A sheet of cells from a function of column and row (0 to the count). From its front, columns run right and rows up.
    /// </summary>
    public MeshBuilder Grid(int columns, int rows, Func<int, int, Vertex> vertexAt)
    {
        int first = VertexCount;
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
                Add(vertexAt(column, row));
        }
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                int corner = first + row * (columns + 1) + column;
                Quad(corner, corner + columns + 1, corner + columns + 2, corner + 1);
            }
        }
        return this;
    }

    /// <summary>A smooth sheet from a function of u and v (0 to 1). From its front, u runs right and v up.</summary>
    public MeshBuilder Surface(int columns, int rows, Func<float, float, Vector3> pointAt)
    {
        int first = VertexCount;
        Grid(columns, rows, (column, row) =>
        {
            float u = (float)column / columns, v = (float)row / rows;
            return new Vertex(pointAt(u, v), default, new(u, 1 - v), Color.White);
        });
        return SmoothNormals(first);
    }

    /// <summary>A smooth skin over closed rings of equally many points; it faces outwards whichever way they wind.</summary>
    public MeshBuilder Loft(IReadOnlyList<IReadOnlyList<Vector3>> rings, bool capped = true)
    {
        static Vector3 Middle(IReadOnlyList<Vector3> ring) => ring.Aggregate(Vector3.Add) / ring.Count;

        int sides = rings[0].Count;
        float winding = 0;
        for (int i = 1; i < rings.Count; i++)
        {
            var middle = Middle(rings[i]);
            winding += Vector3.Dot(Vector3.Cross(rings[i][0] - middle, rings[i][1] - middle), middle - Middle(rings[i - 1]));
        }
        Vector3 Point(int ring, int side) => rings[ring][(winding > 0 ? sides - side : side) % sides];

        int last = rings.Count - 1;
        Surface(sides, last, (u, v) => Point((int)MathF.Round(v * last), (int)MathF.Round(u * sides)));
        if (!capped)
            return this;

        Polygon([.. Enumerable.Range(0, sides).Select(side => Point(0, side))]);
        return Polygon([.. Enumerable.Range(0, sides).Select(side => Point(last, sides - side))]);
    }

    /// <summary>A round tube through points, its radius a function of the way along it (0 to 1).</summary>
    public MeshBuilder Tube(IReadOnlyList<Vector3> points, Func<float, float> radiusAt, int sides = 8, bool capped = true)
    {
        var rings = new Vector3[points.Count][];
        var right = Across(points[1] - points[0]).Right;
        for (int i = 0; i < points.Count; i++)
        {
            // Each ring's frame is carried over from the last, so the tube does not twist.
            var forward = Unit(points[Math.Min(i + 1, points.Count - 1)] - points[Math.Max(i - 1, 0)]);
            var up = Unit(Vector3.Cross(forward, right));
            right = Vector3.Cross(up, forward);
            float radius = radiusAt((float)i / (points.Count - 1));
            rings[i] = new Vector3[sides];
            for (int side = 0; side < sides; side++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
                rings[i][side] = points[i] + (right * cos + up * sin) * radius;
            }
        }
        return Loft(rings, capped);
    }

    /// <summary>A cylinder between two points; with a different end radius, a cone.</summary>
    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 12, bool capped = true) =>
        Tube([from, to], along => float.Lerp(radius, endRadius ?? radius, along), sides, capped);

    /// <summary>A profile of (radius, height) points, bottom first, turned about the vertical through a point.</summary>
    public MeshBuilder Lathe(Vector3 origin, IReadOnlyList<Vector2> profile, int sides = 16) =>
        Surface(sides, profile.Count - 1, (u, v) =>
        {
            var point = profile[(int)MathF.Round(v * (profile.Count - 1))];
            var (sin, cos) = float.SinCosPi(2 * u);
            return origin + new Vector3(cos * point.X, point.Y, sin * point.X);
        });

    /// <summary>A sphere.</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, int sides = 12) => Ellipsoid(center, new Vector3(radius), sides);

    /// <summary>A sphere with its own radius along each axis.</summary>
    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, int sides = 12)
    {
        int rows = Math.Max(2, sides * 2 / 3);
        return Grid(sides, rows, (column, row) =>
        {
            float u = (float)column / sides, v = (float)row / rows;
            var (sin, cos) = float.SinCosPi(2 * u);
            var (reach, depth) = float.SinCosPi(v);
            var direction = new Vector3(cos * reach, -depth, sin * reach);
            return new Vertex(center + direction * radii, direction / radii, new(u, 1 - v), Color.White);
        });
    }
}
