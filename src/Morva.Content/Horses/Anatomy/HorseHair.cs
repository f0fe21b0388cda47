/*
 * Builds the mane, forelock and tail into one mesh for each level of detail. AddHair runs the
 * three parts in turn on one builder. Locks of the mane and forelock pass through AddLock, which
 * walks each one down the clay surface and blends its weights from the trunk at the root to a
 * streaming bone at the tip. The tail is a swept core with strands around it, weighted by position
 * along the tail's chain. Coarser levels get fewer locks, and some get none.
 */
namespace Morva.Content.Horses;

/// <summary>Mane, forelock and tail as separate locks. They need a double-sided material.</summary>
internal static class HorseHair
{
    /// <summary>One for each level of detail, the distant one last.</summary>
    public static Mesh[] Meshes { get; } = [.. Details.Model(AddHair), Details.Distant(AddHair)];

    private static void AddHair(MeshBuilder builder, Detail detail)
    {
        AddMane(builder, detail);
        AddForelock(builder, detail);
        builder.Weighted(HorseWeights.OnTail, () => AddTail(builder, detail));
    }

    /// <summary>
    /// Computed on each read on purpose of order: Meshes is initialised first and already needs the
    /// clay, so a static field set down here would still be null at that time.
    /// </summary>
    private static Clay Clay => HorseSculpt.Clay;

    /// <summary>The top line of the neck, from the withers at 0 to the poll at 1.</summary>
    public static Vector3 Crest(float along) =>
        Clay.Settle(Curves.Spline(Physique.Horse.Joints.AsSpan(Bones.Mane, Bones.ManeLength), along), 0);

    /// <summary>
    /// Crest gives the line for both the roll and the lock roots, so the roots stay under the roll.
    /// </summary>
    private static void AddMane(MeshBuilder builder, Detail detail)
    {
        // A roll of hair along the crest hides the roots.
        builder.Weighted(HorseWeights.OnTrunk, () => builder.Sweep(detail.Pick(6, 4, 3), detail.Pick(14, 7, 4, 3), Crest, Vector3.UnitX,
            t => new Vector2(0.034f, detail.Room(0.02f)) * Curves.Profile([0.1f, 0.9f, 1, 1, 1, 1, 1, 0.6f], t)));

        // This is the count for one side of the neck; both sides get as many.
        int locks = detail.Pick(29, 10, 5, 3);
        foreach (int side in Bones.Sides)
        {
            for (int i = 0; i < locks; i++)
            {
                // The sides are staggered by half a step so that their roots alternate along the
                // crest. With 10 locks the first right one is at 0.05 + 0.85 * 0.025 = 0.071 and
                // the first left one at 0.114. The result stays between 0.05 and 0.90.
                float along = 0.05f + 0.85f * (i + (side > 0 ? 0.25f : 0.75f)) / locks;
                float full = Curves.Profile([0.1f, 0.24f, 0.3f, 0.29f, 0.25f, 0.15f], along) * (side > 0 ? 1 : 0.85f);
                float length = full * (0.7f + 0.2f * Curves.Hash(i, side) + 0.25f * Curves.Noise(i / 2.5f, side + 2));
                Vector3 fall = new(side * 0.42f, -0.9f, 0.1f + 0.3f * Curves.Noise(i / 2.2f, side + 7));
                // Since along stays below 0.90, place stays below 3.6 and the second bone is at
                // most the last of the mane's five. At 0.6, place is 2.4 and the lock streams with
                // mane bones 2 and 3.
                float place = along * (Bones.ManeLength - 1);
                var stream = BoneWeights.Between(Bones.Mane + (int)place, Bones.Mane + (int)place + 1, Curves.Wrap(place));
                // Longer locks swing more. The value may exceed 1, and AddLock caps it.
                float freedom = length / 0.3f * (0.8f + 0.2f * Curves.Hash(i, side + 9));
                AddLock(builder, detail, Crest(along), fall * length, detail.Pick(0.068f, 0.15f, 0.24f),
                    0.009f + 0.004f * (i % 3), stream, freedom);
            }
        }
    }

    private static void AddForelock(MeshBuilder builder, Detail detail)
    {
        int locks = detail.Pick(7, 2, 1, 0);
        for (int i = 0; i < locks; i++)
        {
            // Runs from -1 to 1 across the forehead: seven locks step by a third. A lone lock goes
            // in the middle, which also avoids dividing by zero.
            float spread = locks == 1 ? 0 : 2f * i / (locks - 1) - 1;
            Vector3 root = HorseHead.At(-0.055f, 0.04f, spread * 0.012f);
            Vector3 tip = HorseHead.At(0.2f - 0.07f * MathF.Abs(spread), -0.09f, spread * 0.055f + 0.012f);
            // The middle lock lies 0.018 off the skin and the outermost 0.011, so the middle ones
            // lie over their neighbours.
            float gap = 0.018f - 0.007f * MathF.Abs(spread);
            AddLock(builder, detail, root, tip - root, detail.Pick(0.04f, 0.05f, 0.07f), gap, BoneWeights.Of(Bones.Forelock), 1);
        }
    }

    /// <summary>A lock that lies along the skin from its root, and follows the streaming bone more towards its tip.</summary>
    private static void AddLock(
        MeshBuilder builder, Detail detail, Vector3 root, Vector3 fall, float width, float gap, BoneWeights stream, float freedom)
    {
        gap = detail.Room(gap);
        var points = new Vector3[5];
        points[0] = Clay.Settle(root, 0);
        // Each point depends on the one before. The fall is bent further back with each step,
        // flattened onto the skin by removing its part along the normal, and followed for a
        // quarter of the lock's length. Settle then puts the point back at its gap, wider for
        // points 1 and 2 than for 3 and 4.
        for (int i = 1; i < points.Length; i++)
        {
            Vector3 outward = Clay.Normal(points[i - 1], 0.02f);
            Vector3 curled = fall - Vector3.UnitZ * fall.Length() * 0.13f * (i - 1);
            Vector3 slide = Vector3.Normalize(curled - outward * Vector3.Dot(curled, outward));
            points[i] = Clay.Settle(points[i - 1] + slide * fall.Length() / (points.Length - 1), gap * (i < 3 ? 1.3f : 0.9f));
        }

        // Taken before the band is added, so that Modify recolours and weights this lock alone.
        int first = builder.VertexCount;
        builder.Band(detail.Pick(2, 1, 1), detail.Pick(5, 3, 2, 1), Modelling.Through(points), point => Clay.Normal(point, 0.03f),
            t => width * Curves.Profile([0.6f, 1, 0.95f, 0.8f, 0.5f, 0.04f], t));
        BoneWeights rooted = HorseWeights.OnTrunk(root);
        // The shade comes from the lock's first vertex number, so it repeats from build to build
        // but shifts when anything added earlier changes its vertex count.
        float tone = 0.85f + 0.15f * Curves.Hash(first);
        builder.Modify(first, vertex => vertex with
        {
            Skin = HorseWeights.Mix(rooted, stream, vertex.Uv.Y * MathF.Min(freedom, 1)),
            Color = Modelling.Grey(tone),
        });
    }

    private static void AddTail(MeshBuilder builder, Detail detail)
    {
        // Six control points: a fixed root, the four tail joints after the first, and a fixed tip
        // below them.
        Vector3[] line = [new(0, 1.515f, -0.76f), .. Physique.Horse.Joints.AsSpan(Bones.Tail + 1, Bones.TailLength - 1),
            new(0, 0.56f, -1.03f)];
        builder.Paint(Modelling.Grey(detail == Detail.Near ? 0.6f : 0.85f));
        builder.Sweep(detail.Pick(7, 5, 4, 3), detail.Pick(9, 6, 5, 3), t => Curves.Spline(line, t * 0.94f), Vector3.UnitX,
            t => Girth(t) * Curves.Ramp(1, 0.65f, t) * detail.Pick(0.8f, 0.9f, 1.15f));

        // Each strand is turned 2.4 radians on from the last, which spreads them around the core.
        // With no locks the core alone is the tail, and the zeros picked in the loop go unused.
        int locks = detail.Pick(22, 7, 0);
        for (int i = 0; i < locks; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * 2.4f);
            float start = 0.35f * i / locks * Curves.Hash(i, 3);
            // Later strands end lower. Of 22, the first ends from 0.58 on, while the last reaches
            // 0.58 + 0.48 and is cut to 1, the end of the line.
            float end = MathF.Min(1, 0.58f + 0.5f * i / locks + 0.1f * Curves.Hash(i, 1));
            float flare = 0.05f * Curves.Hash(i, 2);
            builder.Paint(Modelling.Grey(0.85f + 0.15f * Curves.Hash(i, 4)));
            // The normal callback knows only the point, so it takes the direction at one of two
            // fixed places on the line, chosen by height.
            builder.Band(detail.Pick(2, 1, 1), detail.Pick(8, 5, 0), Strand, point => Around(point.Y > 1.4f ? 0.15f : 0.6f),
                t => detail.Pick(0.062f, 0.09f, 0) * Curves.Profile([0.4f, 0.75f, 1, 1, 0.7f, 0.04f], t));

            Vector3 Around(float along)
            {
                // The line's direction is taken from two samples 0.02 either side; crossing it
                // with x gives the second axis of the ring.
                Vector3 onward = Vector3.Normalize(Curves.Spline(line, along + 0.02f) - Curves.Spline(line, along - 0.02f));
                return Vector3.UnitX * cos + Vector3.Cross(Vector3.UnitX, onward) * sin;
            }

            Vector3 Strand(float t)
            {
                float along = float.Lerp(start, end, t);
                // A strand starts at 0.7 of the girth, reaches all of it a quarter of the way
                // down, and flares with the square of t, mostly near its tip.
                Vector2 girth = Girth(along) * (0.7f + 0.3f * Curves.Ramp(0, 0.25f, t)) + new Vector2(flare * t * t);
                return Curves.Spline(line, along) + Around(along) * new Vector3(girth.X, girth.Y, girth.Y);
            }
        }

        static Vector2 Girth(float along) =>
            new Vector2(0.85f, 1.1f) * Curves.Profile([0.036f, 0.044f, 0.062f, 0.074f, 0.06f, 0.02f], along);
    }
}
