namespace Morva.Content.Horses;

/// <summary>The horse's skin with its ears and eyes, shared by every horse.</summary>
internal static class HorseBody
{
    private const float EyeRadius = 0.0265f;

    // After one for each level of detail.
    private const int StandingHalf = 4;

    // A skin for each level of detail, a coarser one for a field's distant horses, and the standing horse's.
    private static readonly (Vector3[] Points, int[] Triangles)[] Halves = Decimate();

    /// <summary>One for each <see cref="Detail"/>, and then the distant body.</summary>
    public static Mesh[] Meshes { get; } =
    [
        .. Details.Model((builder, detail) => AddBody(builder, detail, Half(detail))),
        Details.Distant((builder, detail) => AddBody(builder, detail, Half(detail))),
    ];

    /// <summary>
    /// The skin of a horse on its own that stands about as tall as the screen or less, as the menus show one: the finest level's
    /// ears and eyes on three fifths of its skin's triangles, whose normals come from the sculpture as the finest level's do.
    /// At that size a software renderer spends more of its time on each triangle than on its pixels.
    /// </summary>
    public static Mesh Standing { get; } = Details.Built(builder => AddBody(builder, Detail.Near, Halves[StandingHalf]));

    /// <summary>The right half of the skin, for cutting covers that fit it.</summary>
    public static (Vector3[] Points, int[] Triangles) Half(Detail detail) => Halves[(int)detail];

    /// <summary>The right ear: a leaf, cupped to the front, that may be swollen to make a cover for it.</summary>
    public static void AddEar(MeshBuilder builder, Detail detail, float swell)
    {
        Vector3 root = Physique.Horse.Joints[Bones.Ear(1)];
        var spine = Modelling.Through(
            root + new Vector3(-0.008f, -0.035f, 0), root + new Vector3(0.014f, 0.04f, 0.004f),
            root + new Vector3(0.03f, 0.11f, 0.016f), root + new Vector3(0.024f, 0.168f + swell, 0.042f));
        Vector3 opening = Vector3.Normalize(new Vector3(0.62f, 0, 0.78f));
        Vector3 aside = Vector3.Cross(opening, Vector3.UnitY);
        int sides = detail.Pick(12, 4, 3);
        int steps = detail.Pick(7, 3, 2);
        int first = builder.VertexCount;
        builder.Grid(sides, steps, (column, step) =>
        {
            float t = step / (float)steps;
            (float sin, float cos) = float.SinCosPi(2f * column / sides);
            float radius = Curves.Profile([0.026f, 0.025f, 0.030f, 0.034f, 0.032f, 0.025f, 0.014f, 0], t) + (t < 1 ? swell : 0);
            float hollow = swell > 0 ? 0 : Curves.Ramp(0.35f, 1, cos) * Curves.Ramp(0.15f, 0.4f, t);
            float rim = swell > 0 ? 0 : MathF.Max(Curves.Ramp(0.6f, 1, t) * 0.6f, Curves.Ramp(0, 0.5f, cos) * t * 0.7f);
            Vector3 point = spine(t) + (aside * -sin + opening * (cos - 1.2f * hollow) * 0.85f) * radius;
            return new Vertex(point, default, default, Modelling.Grey(1 - MathF.Max(hollow * 0.72f, rim)));
        });
        builder.SmoothNormals(first);
    }

    private static (Vector3[], int[])[] Decimate()
    {
        (List<Vector3> points, List<int> triangles) = HorseSculpt.Clay.Surface();
        var decimator = new Decimator(points, triangles, Importance);
        var near = decimator.ReduceTo(3300);
        var standing = decimator.ReduceTo(2000);
        return [near, decimator.ReduceTo(1000), decimator.ReduceTo(300), decimator.ReduceTo(130), standing];

        static float Importance(Vector3 point) => point.Z > 1.2f ? 9 : point.Y < 0.72f ? 3.5f : 1;
    }

    private static void AddBody(MeshBuilder builder, Detail detail, (Vector3[], int[]) half)
    {
        AddSkin(builder, detail, half);
        builder.BothSides(side =>
        {
            builder.Skin = BoneWeights.Of(Bones.Ear(side));
            builder.Swatch(CoatLayout.Ears, () => AddEar(builder, detail, swell: 0));
            AddEye(builder, detail, side);
        });
    }

    private static void AddSkin(MeshBuilder builder, Detail detail, (Vector3[] Points, int[] Triangles) half)
    {
        (Vector3[] points, int[] triangles) = half;
        foreach (int side in Bones.Sides)
        {
            var added = new Dictionary<(int, CoatLayout.Chart), int>();
            for (int i = 0; i < triangles.Length; i += 3)
            {
                (int a, int b, int c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
                CoatLayout.Chart chart = CoatLayout.ChartAt((points[a] + points[b] + points[c]).OnSide(side) / 3);
                builder.Triangle(Corner(a, chart), Corner(side > 0 ? b : c, chart), Corner(side > 0 ? c : b, chart));
            }

            int Corner(int index, CoatLayout.Chart chart)
            {
                if (added.TryAdd((index, chart), builder.VertexCount))
                    builder.Add(SkinVertex(points[index].OnSide(side), chart, detail));

                return added[(index, chart)];
            }
        }
    }

    private static Vertex SkinVertex(Vector3 point, CoatLayout.Chart chart, Detail detail)
    {
        Clay clay = HorseSculpt.Clay;
        float grain = (point.Z > 1.25f ? 0.005f : point.Y < 0.7f ? 0.009f : 0.016f) * detail.Pick(1, 1.8f, 2.5f);
        Vector3 normal = clay.Normal(point, grain);
        return new Vertex(point, normal, CoatLayout.Uv(chart, point), Shade(point, normal), HorseWeights.At(point));
    }

    /// <summary>Less of the light reaches a point that faces into a fold of the body, as between the legs or under the jaw.</summary>
    public static Color Shade(Vector3 point, Vector3 normal)
    {
        float open = Math.Clamp(HorseSculpt.Clay.Distance(point + normal * 0.07f) / 0.05f, 0, 1);
        return Modelling.Grey(0.62f + 0.38f * open);
    }

    private static void AddEye(MeshBuilder builder, Detail detail, int side)
    {
        if (detail >= Detail.Far)
            return;

        Vector3 gaze = Vector3.Normalize(Vector3.UnitX + HorseHead.Down * 0.25f - HorseHead.Back * 0.3f);
        builder.Skin = BoneWeights.Of(Bones.Head);
        builder.Swatch(CoatLayout.White, () =>
        {
            int first = builder.VertexCount;
            builder.Sphere(HorseHead.Eye, EyeRadius, detail.Pick(12, 5, 0));
            builder.Modify(first, vertex =>
            {
                float iris = Curves.Bump(0.72f, 0.25f, Vector3.Dot(vertex.Normal, gaze.OnSide(side)));
                return vertex with { Color = Color.Lerp(new Color(0.03f, 0.02f, 0.02f), new Color(0.19f, 0.09f, 0.04f), iris) };
            });
            if (detail == Detail.Near)
            {
                Vector3 glint = Vector3.Normalize(gaze + new Vector3(0, 0.32f, 0.22f));
                builder.Sphere(HorseHead.Eye + glint * (EyeRadius - 0.0015f), 0.0036f, 5);
            }
        });

        if (detail == Detail.Near)
        {
            builder.Skin = BoneWeights.Of(Bones.Eyelid(side));
            builder.Swatch(CoatLayout.Ears, () => AddEyelid(builder));
        }
    }

    /// <summary>A shell over the top of the eye, dark along its lashes, that rolls down to blink.</summary>
    private static void AddEyelid(MeshBuilder builder)
    {
        const int Columns = 6;
        const int Rows = 4;
        Vector3 along = HorseHead.EyeSlit;
        Vector3 up = Vector3.Cross(along, Vector3.UnitX);
        builder.Grid(Columns, Rows, (column, row) =>
        {
            (float reach, float ahead) = float.SinCosPi(1 - column / (float)Columns);
            (float sin, float cos) = MathF.SinCos(Curves.Profile([30, 42, 72, 104, 135], row / (float)Rows) * Maths.DegToRad);
            Vector3 normal = along * ahead + (Vector3.UnitX * cos + up * sin) * reach;
            return new Vertex(HorseHead.Eye + normal * (EyeRadius + 0.0028f), normal, default,
                Modelling.Grey(row == 0 ? 0.1f : 0.55f));
        });
    }
}
