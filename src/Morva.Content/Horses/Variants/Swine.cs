/*
 * Sculpts one half of a pig from blended masses, reduces its surface to three meshes, and builds
 * both animals from them by mirroring. Model joins that hide to features, saddle and tack, and the
 * wild flag adds tusks and bristles and changes the ears. Skin weights are worked out from
 * position and borrow the horse's leg weights, so the legs must stay where WeightsAt expects them.
 * The static members build on one another in the order they are declared.
 */
namespace Morva.Content.Horses;

/// <summary>
/// The pig and the hog that a racer may turn into. They have a horse's bones at their own size, and are big enough to ride.
/// </summary>
internal static class Swine
{
    /// <summary>
    /// Horse to swine scale, used both ways: Physique multiplies by it and WeightsAt divides by it.
    /// </summary>
    private static readonly Vector3 Proportions = new(1.35f, 0.66f, 0.72f);
    private static readonly Vector3 Snout = new(0, 0.70f, 1.085f);
    private static readonly Vector3 Eye = new(0.125f, 0.865f, 0.86f);
    private static readonly Color Dark = Color.Hex(0x2A1C1C);
    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay above Halves, which reads its
    /// surface, and both above Pig and Hog.
    /// </summary>
    private static readonly Clay Clay = Sculpt();
    private static readonly (Vector3[] Points, int[] Triangles)[] Halves = Decimate();

    public static Physique Physique { get; } = new(point => point * Proportions)
    {
        NeckFreedom = 0.25f,
        SeatOffset = new Vector3(0, -0.51f, -0.1f),
        Stirrup = new Vector3(0.335f, 0.92f, 0.14f),
    };

    public static Part Pig { get; } = Model("Pig", Color.Hex(0xF3AFA6), Color.Hex(0xE98A8C), wild: false);

    public static Part Hog { get; } = Model("Hog", Color.Hex(0x6B4C38), Color.Hex(0xB98278), wild: true);

    private static Clay Sculpt()
    {
        const float Cell = 0.018f;
        // Starting half a cell below zero puts the middle plane between two samples, at -0.009 and
        // 0.009. Only this half is sculpted; BothSides supplies the other.
        var clay = new Clay(new ClayAxis(-Cell / 2, 0.42f, _ => Cell), new ClayAxis(-0.06f, 1.16f, _ => Cell),
            new ClayAxis(-0.85f, 1.2f, _ => Cell));
        Mass(new(0, 0.72f, -0.74f), new(0, 0.73f, 0.72f), 0.325f, 0.31f, 0.01f);
        Mass(new(0, 0.80f, 0.40f), new(0, 0.74f, 0.98f), 0.235f, 0.21f, 0.08f);
        Mass(new(0.1f, 0.66f, 0.58f), new(0.08f, 0.66f, 0.9f), 0.11f, 0.1f, 0.05f);
        Mass(new(0, 0.76f, 0.76f), Snout + Vector3.UnitZ * 0.01f, 0.1f, 0.105f, 0.05f);
        Mass(new(0.16f, 0.92f, 0.36f), new(0.17f, 0.30f, 0.39f), 0.16f, 0.115f, 0.06f);
        Mass(new(0.16f, 0.98f, -0.42f), new(0.19f, 0.32f, -0.49f), 0.23f, 0.14f, 0.06f);
        // Each leg shares its X with its trotter below, 0.162 in front and 0.182 behind. If a leg
        // moves in Z, move the centres 0.39 and -0.5 in WeightsAt too.
        Mass(new(0.162f, 0.6f, 0.39f), new(0.162f, 0.01f, 0.4f), 0.07f, 0.064f, 0.04f);
        Mass(new(0.182f, 0.6f, -0.53f), new(0.182f, 0.01f, -0.57f), 0.072f, 0.064f, 0.04f);
        Mass(new(0.162f, 0.045f, 0.345f), new(0.162f, 0.04f, 0.485f), 0.045f, 0.056f, 0.04f);
        Mass(new(0.182f, 0.045f, -0.615f), new(0.182f, 0.04f, -0.475f), 0.045f, 0.056f, 0.04f);
        return clay;

        void Mass(Vector3 a, Vector3 b, float radius, float halfWidth, float blend) =>
            clay.Mass(a, b, radius, halfWidth, blend, carve: false);
    }

    private static (Vector3[], int[])[] Decimate()
    {
        (List<Vector3> points, List<int> triangles) = Clay.Surface();
        var decimator = new Decimator(points, triangles, _ => 1);
        // AddHide indexes this array by the number of the Detail value, so the order must run from
        // the finest level to the coarsest.
        return [decimator.ReduceTo(1300), decimator.ReduceTo(500), decimator.ReduceTo(240)];
    }

    private static BoneWeights WeightsAt(Vector3 point)
    {
        // Both branches give pure Chest around Z 0, so the weights do not jump where they meet.
        BoneWeights trunk = point.Z > 0
            ? BoneWeights.Between(Bones.Chest, Bones.Neck, Curves.Ramp(0.4f, 0.7f, point.Z))
            : BoneWeights.Between(Bones.Chest, Bones.Pelvis, Curves.Ramp(-0.1f, -0.5f, point.Z));
        float underLeg = Curves.Ramp(0.32f, 0.12f, MathF.Abs(point.Z - (point.Z > 0 ? 0.39f : -0.5f)))
            * Curves.Ramp(0.02f, 0.11f, MathF.Abs(point.X));
        // Below 0.3 all is leg; higher up, only what lies near a leg and away from the middle. At
        // Z 0.45 and height 0.4, a point at X 0.16 is all leg, while one at X 0.01 stays with the
        // trunk, so the belly does not swing with a step.
        float leg = MathF.Max(Curves.Ramp(0.75f, 0.4f, point.Y) * underLeg, Curves.Ramp(0.38f, 0.3f, point.Y));
        // OnLeg expects a point on the horse, so the scale is undone first: height 0.33 here is
        // 0.5 there.
        return HorseWeights.Mix(trunk, HorseWeights.OnLeg(point / Proportions), leg);
    }

    private static Part Model(string name, Color hide, Color snout, bool wild)
    {
        Mesh[] meshes = Details.Model((builder, detail) =>
        {
            builder.Weighted(WeightsAt, () =>
            {
                builder.BothSides(_ => AddHide(builder, detail, hide));
                AddFeatures(builder, detail, hide, snout, wild);
                // The saddle sweeps from 50 degrees on one side to 50 on the other, so it is added
                // once, outside BothSides.
                builder.Paint(RacingTack.Leather).Surface(detail.Pick(4, 2, 1), detail.Pick(10, 6, 4), (u, v) =>
                    OnBack(-0.2f + 0.4f * u, 50 - 100 * v, detail.Room(0.014f)));
            });
            RacingTack.AddReins(builder, detail, new Vector3(0.12f, 0.7f, 0.97f), Physique, clearance: 0.14f);
            RacingTack.AddStirrups(builder, detail, OnBack(0.14f, 32, 0.03f), Physique);
        });
        return new Part(name, meshes, Finishes.Coat with { Sheen = 0.18f, DoubleSided = true }) { CastsShadow = true };
    }

    /// <summary>
    /// Casts from inside the trunk: 0 degrees is straight up, positive ones lean towards positive
    /// X, and a negative gap ends below the skin.
    /// </summary>
    private static Vector3 OnBack(float z, float degrees, float gap) =>
        Clay.Exit(new Vector3(0, 0.72f, z), Rotations.Euler(0, 0, -degrees).Rotate(Vector3.UnitY), gap);

    private static void AddHide(MeshBuilder builder, Detail detail, Color hide)
    {
        (Vector3[] points, int[] triangles) = Halves[(int)detail];
        var added = new Dictionary<int, int>();
        for (int i = 0; i < triangles.Length; i += 3)
            builder.Triangle(Corner(triangles[i]), Corner(triangles[i + 1]), Corner(triangles[i + 2]));

        int Corner(int index)
        {
            // VertexCount is the index the Add below will give this corner, so it must be read
            // before adding. Triangles that share a corner then share one vertex.
            if (added.TryAdd(index, builder.VertexCount))
            {
                Vector3 point = points[index];
                Color colour = hide.Darken(0.14f * Curves.Noise(point.Z * 4, point.Y * 4));
                float trotter = Curves.Ramp(0.11f, 0.06f, point.Y) * 0.8f;
                // The normal comes from the clay, not the reduced triangles, so coarse levels keep
                // the shading of the full shape.
                builder.Paint(Color.Lerp(colour, Dark, trotter)).Add(point, Clay.Normal(point, 0.02f));
            }

            return added[index];
        }
    }

    private static void AddFeatures(MeshBuilder builder, Detail detail, Color hide, Color snout, bool wild)
    {
        int sides = detail.Pick(12, 6, 4);
        builder.Paint(snout).Cylinder(Snout - Vector3.UnitZ * 0.09f, Snout + Vector3.UnitZ * 0.02f, 0.078f, 0.086f, sides + 2);
        builder.Paint(hide).Sweep(4, detail.Pick(14, 7, 4), t =>
            new Vector3(0.045f * Curves.Wave(t * 1.8f, 0.25f), 0.88f - 0.045f * Curves.Wave(t * 1.8f), -0.68f - 0.16f * t),
            Vector3.UnitZ, t => new Vector2(0.018f * (1.1f - t)));
        builder.BothSides(_ =>
        {
            Vector3 eye = Clay.Settle(Eye, -0.006f);
            builder.Paint(Dark).Sphere(eye, 0.024f, sides)
                .Ellipsoid(Snout + new Vector3(0.033f, 0, 0.02f), new Vector3(0.015f, 0.026f, 0.006f), sides);
            // The glint's centre is 0.0226 from the eye's and its radius 0.006, so it reaches
            // 0.0286 and shows through the eye's 0.024.
            builder.Paint(Color.White).Sphere(eye + new Vector3(0.012f, 0.014f, 0.013f), 0.006f, 4);
            builder.Paint(Color.Lerp(hide, snout, 0.4f)).Sweep(detail.Pick(8, 4, 3), detail.Pick(5, 3, 2),
                Modelling.Through(new(0.12f, 0.93f, 0.68f), new(0.19f, 1.06f, 0.72f),
                    wild ? new(0.22f, 1.15f, 0.7f) : new(0.25f, 1.06f, 0.86f)),
                Vector3.UnitX, t => new Vector2(0.075f, 0.018f) * Curves.Profile([0.7f, 1, 0.8f, 0], t));
            if (wild)
            {
                builder.Paint(Color.Hex(0xFFF6DE)).Sweep(detail.Pick(6, 3, 3), detail.Pick(5, 3, 2),
                    Modelling.Through(new(0.07f, 0.66f, 0.97f), new(0.15f, 0.70f, 1.02f), new(0.16f, 0.83f, 1.03f)),
                    Vector3.UnitZ, t => new Vector2(0.022f * (1 - t * t)));
            }
        });

        // The gap from -0.28 to 0.28 leaves room for the saddle, which spans -0.2 to 0.2. The pig
        // gets an empty list.
        foreach (float z in wild ? [0.76f, 0.68f, 0.6f, 0.52f, 0.44f, 0.36f, 0.28f, -0.28f, -0.36f, -0.44f, -0.52f] : (float[])[])
        {
            Vector3 root = OnBack(z, 0, -0.02f);
            // Cones 0.09 wide stand 0.08 apart and merge into a ridge. Their open bases are
            // hidden, as each root is sunk 0.02 into the back.
            builder.Paint(Dark).Cylinder(root, root + new Vector3(0, 0.12f, -0.08f), 0.045f, 0, detail.Pick(5, 3, 3), capped: false);
        }
    }
}
