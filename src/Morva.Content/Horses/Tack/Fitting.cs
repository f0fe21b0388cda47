namespace Morva.Content.Horses;

/// <summary>Fits straps and covers to the horse's skin.</summary>
internal static class Fitting
{
    private static Clay Clay => HorseSculpt.Clay;

    /// <summary>Coarser skins stray further from the true surface, so what lies on them needs more room.</summary>
    public static float Room(this Detail detail, float gap) => gap + detail.Pick(0, 0.005f, 0.014f);

    /// <summary>A point around the head: 0 degrees is on the face, 90 on the right and 180 under the jaw.</summary>
    public static Vector3 AroundHead(float along, float degrees, float gap)
    {
        (float sin, float cos) = MathF.SinCos(degrees * Maths.DegToRad);
        return Clay.Exit(HorseHead.At(along, 0.08f), Vector3.UnitX * sin - HorseHead.Back * cos, gap);
    }

    /// <summary>A point around the barrel: 0 degrees is on the spine, 90 on the right and 180 under the belly.</summary>
    public static Vector3 AroundBarrel(float z, float degrees, float gap)
    {
        (float sin, float cos) = MathF.SinCos(degrees * Maths.DegToRad);
        return Clay.Exit(new Vector3(0, 1.3f, z), new Vector3(sin, cos, 0), gap);
    }

    /// <summary>A strap that follows the skin near a path.</summary>
    public static void Strap(this MeshBuilder builder, Detail detail, int steps, float width, float gap, Func<float, Vector3> path) =>
        builder.Band(detail.Pick(2, 1, 1), detail.Pick(steps, (steps + 1) / 2, (steps + 2) / 3),
            t => Clay.Settle(path(t), detail.Room(gap)), point => Clay.Normal(point, 0.015f), _ => width);

    /// <summary>A copy of the right half's skin, a gap above it, wherever <paramref name="inside"/> is positive.</summary>
    /// <param name="inside">About how far a point is within the cover's edge.</param>
    public static void Cover(this MeshBuilder builder, Detail detail, float gap, Func<Vector3, float> inside)
    {
        (Vector3[] points, int[] triangles) = HorseBody.Half(detail);
        var depths = new Dictionary<int, float>();
        var added = new Dictionary<(int, int), int>();
        var corners = new List<int>();
        for (int first = 0; first < triangles.Length; first += 3)
        {
            corners.Clear();
            for (int i = 0; i < 3; i++)
            {
                int a = triangles[first + i];
                int b = triangles[first + (i + 1) % 3];
                if (Depth(a) > 0)
                    corners.Add(Corner(a, a));

                if (Depth(a) > 0 != Depth(b) > 0)
                    corners.Add(Corner(Math.Min(a, b), Math.Max(a, b)));
            }

            for (int i = 2; i < corners.Count; i++)
                builder.Triangle(corners[0], corners[i - 1], corners[i]);
        }

        float Depth(int point) => depths.TryGetValue(point, out float depth) ? depth : depths[point] = inside(points[point]);

        int Corner(int a, int b)
        {
            if (added.TryAdd((a, b), builder.VertexCount))
            {
                Vector3 point = a == b ? points[a] : Vector3.Lerp(points[a], points[b], Depth(a) / (Depth(a) - Depth(b)));
                Vector3 normal = Clay.Normal(point, point.Z > 1.2f || point.Y < 0.7f ? 0.012f : 0.035f);
                BoneWeights skin = HorseWeights.At(Vector3.Transform(point, builder.Transform));
                builder.Add(new Vertex(point + normal * gap, normal, new Vector2(point.Z, -point.Y), Color.White, skin));
            }

            return added[(a, b)];
        }
    }

    /// <summary>A cover on both sides with a border of another colour.</summary>
    public static void TrimmedCover(
        this MeshBuilder builder, Detail detail, float gap, Color colour, Color trim, float trimWidth, Func<Vector3, float> inside) =>
        builder.BothSides(_ =>
        {
            if (detail == Detail.Near)
                builder.Paint(trim).Cover(detail, gap, inside);

            builder.Paint(colour).Cover(detail, gap * 1.25f + 0.001f, point => inside(point) - detail.Pick(trimWidth, 0, 0));
        });

    public static float Within(float value, float from, float to) => MathF.Min(value - from, to - value);

    public static float Least(params ReadOnlySpan<float> depths)
    {
        float least = float.MaxValue;
        foreach (float depth in depths)
            least = MathF.Min(least, depth);

        return least;
    }
}
