/*
 * Models the jockey in the crouch given by JockeyBones, at several levels of detail, with each
 * vertex tied to bones. AddFigure runs the torso, head, arms, legs and whip in turn, and each sets
 * builder.Skin before it adds geometry, because the setting holds until the next one. Pieces that
 * show the silks' pattern go through Printed, the rest through Plain, so that one texture serves
 * the whole figure. Figure and LongHair are built once, as the class initialises.
 */
using static Morva.Content.Horses.JockeyBones;

namespace Morva.Content.Horses;

/// <summary>The jockey in cap, goggles, silks, breeches and boots, with a whip.</summary>
internal static class JockeyBody
{
    private static readonly Color Skin = Color.Hex(0xEBB994);
    private static readonly Color Breeches = Color.Hex(0xF6F3EC);
    private static readonly Color Boot = Color.Hex(0x211E20);
    private static readonly Color BootTop = Color.Hex(0x9A5B33);
    private static readonly Color Hair = Color.Hex(0x4A2C1C);
    private static readonly Color Lens = Color.Hex(0x2B4A66);

    /// <summary>It wears the first silks until its own arrive.</summary>
    public static Part Figure { get; } =
        new("Silks", [.. Details.Model(AddFigure), Details.Distant(AddFigure)], Finishes.Silk with { Texture = Silks.Paint(0) })
        {
            CastsShadow = true,
        };

    public static Part LongHair { get; } = new("Ponytail", Details.Model(AddPonytail), Finishes.Silk);

    private static void AddFigure(MeshBuilder builder, Detail detail)
    {
        AddTorso(builder, detail);
        AddHead(builder, detail);
        // The joints are modelled for the right side only and BothSides places them on each. The
        // side also picks the bones: arm 12 and leg 7 when positive, arm 10 and leg 4 otherwise.
        builder.BothSides(side =>
        {
            AddArm(builder, detail, Arm(side));
            AddLeg(builder, detail, Leg(side));
        });

        // Without this the whip would follow the leg bone that AddLeg set last.
        builder.Skin = BoneWeights.Of(Whip);
        // It runs from 0.04 ahead of the hand to 0.58 behind it, and the last fifth broadens from
        // 0.008 to 0.018 to make the flap.
        Plain(builder, Boot, () =>
            builder.Sweep(3, detail.Pick(4, 1, 1), t => Hand + Vector3.UnitZ * (0.04f - 0.62f * t), Vector3.UnitX,
                t => new Vector2(0.007f, t > 0.8f ? 0.018f : 0.008f)));
    }

    private static void AddPonytail(MeshBuilder builder, Detail detail)
    {
        var path = Modelling.Through(Nape + new Vector3(0, 0, 0.04f), Nape + new Vector3(0, 0.035f, -0.08f),
            Nape + new Vector3(0, 0.035f, -0.27f));
        // The weight passes from Head to Ponytail over the first 0.1 behind the nape, from z 0.55
        // to 0.45, so the root stays on the head while the rest swings.
        builder.Paint(Hair).Weighted(point => BoneWeights.Between(Head, Ponytail, Curves.Ramp(Nape.Z, Nape.Z - 0.1f, point.Z)), () =>
            builder.Sweep(detail.Pick(7, 4, 3), detail.Pick(5, 3, 2), path, Vector3.UnitX,
                t => new Vector2(Curves.Profile([0.06f, 0.022f, 0.038f, 0.038f, 0.024f, 0], t))));
    }

    private static void AddTorso(MeshBuilder builder, Detail detail)
    {
        var spine = Modelling.Through(new(0, 1.988f, 0.09f), new(0, 2.02f, 0.24f), new(0, 2.03f, 0.40f),
            Neck + new Vector3(0, 0, 0.01f));
        int sides = detail.Pick(14, 7, 5, 4);
        builder.Skin = BoneWeights.Of(Torso);
        // The first profile is the half-width and the second the half-depth: 0.142 by 0.116 at the
        // hips, closing to 0.04 both ways at the neck.
        Printed(builder, Silks.Body, () => builder.Sweep(sides, detail.Pick(7, 4, 3, 2), spine, Vector3.UnitX, t => new Vector2(
            Curves.Profile([0.142f, 0.136f, 0.14f, 0.152f, 0.165f, 0.172f, 0.145f, 0.04f], t),
            Curves.Profile([0.116f, 0.108f, 0.106f, 0.112f, 0.114f, 0.104f, 0.08f, 0.04f], t))));
        // Still tied to Torso, so the seat moves with the back and not with a thigh.
        Plain(builder, Breeches, () => builder.Ellipsoid(new Vector3(0, 1.978f, 0.04f), new Vector3(0.138f, 0.11f, 0.135f), sides));
    }

    private static void AddHead(MeshBuilder builder, Detail detail)
    {
        int sides = detail.Pick(14, 7, 4, 3);
        builder.Skin = BoneWeights.Of(Head);
        Plain(builder, Skin, () =>
            builder.Ellipsoid(Skull + new Vector3(0, -0.02f, 0.003f), new Vector3(0.074f, 0.102f, 0.088f), sides));

        // The cap sits back on the head, so the jockey sees ahead from the crouch.
        using var tilt = builder.At(Skull, Rotations.Euler(-14, 0, 0));
        // The tilt lasts until the method returns, so from here on points are relative to Skull
        // and lean with the cap. The face above was placed before it, in the figure's own space.
        Printed(builder, Silks.Cap, () => builder.Surface(sides + 1, detail.Pick(5, 2, 2, 1), (u, v) => Dome(u, v * 90, 0)));
        Plain(builder, Breeches, () =>
            builder.Cylinder(new Vector3(0, -0.13f, -0.13f), new Vector3(0, -0.06f, -0.03f), 0.056f, 0.046f, sides / 2 + 1, false));
        // Detail rises with distance: Far and beyond keep only face, cap and neck. The 0 that ends
        // the Picks below belongs to levels that stop here.
        if (detail >= Detail.Far)
            return;

        Printed(builder, Silks.Peak, () =>
            builder.Ellipsoid(new Vector3(0, 0.012f, 0.095f), new Vector3(0.066f, 0.008f, 0.066f), detail.Pick(8, 4, 0)));
        // The goggles span turns 0.07 to 0.43, about 25 to 155 degrees, centred on 90, which is
        // straight ahead. They hang from the rim down to 0.04 below it, and the negative swell
        // sets them just inside the cap.
        Plain(builder, Lens, () => builder.Surface(detail.Pick(8, 3, 0), 1, (u, v) =>
            Dome(0.07f + 0.36f * u, 0, -0.011f) + Vector3.UnitY * (0.04f * v - 0.04f)));
        if (detail == Detail.Near)
        {
            // The band's swell of 0.002 lifts it off the cap, so the two surfaces don't coincide.
            Plain(builder, Boot, () =>
                builder.Surface(sides + 1, 1, (u, v) => Dome(u, 0, 0.002f) + Vector3.UnitY * (0.02f * v - 0.006f)));
            Plain(builder, Hair, () => builder.Ellipsoid(new Vector3(0, -0.02f, -0.022f), new Vector3(0.078f, 0.06f, 0.075f), 8));
            Plain(builder, Skin, () => builder.Ellipsoid(new Vector3(0, -0.056f, 0.078f), new Vector3(0.012f, 0.02f, 0.017f), 5));
        }

        // A point on the cap's shell. turn is a fraction of a full circle, from +X at 0 to +Z at
        // 0.25, and degreesUp goes from the rim at 0 to the crown at 90. Dome(0.25, 0, 0) gives
        // (0, 0.005, 0.106), the middle of the front rim.
        static Vector3 Dome(float turn, float degreesUp, float swell)
        {
            (float sin, float cos) = float.SinCosPi(2 * turn);
            (float up, float round) = MathF.SinCos(degreesUp * Maths.DegToRad);
            return new Vector3(cos * round * (0.091f + swell), 0.005f + up * 0.098f, sin * round * (0.106f + swell));
        }
    }

    /// <summary>
    /// bone is the upper arm and bone + 1 the forearm. Both sleeves have radius 0.045 at the elbow,
    /// so their round ends still meet when it bends.
    /// </summary>
    private static void AddArm(MeshBuilder builder, Detail detail, int bone)
    {
        Vector3 wrist = Vector3.Lerp(Elbow, Hand, 0.85f);
        builder.Skin = BoneWeights.Of(bone);
        Printed(builder, Silks.UpperSleeve, () => Limb(builder, detail, Shoulder, Elbow, [0.056f, 0.055f, 0.045f]));
        builder.Skin = BoneWeights.Of(bone + 1);
        Printed(builder, Silks.LowerSleeve, () => Limb(builder, detail, Elbow, wrist, [0.045f, 0.043f, 0.028f]));
        if (detail < Detail.Far)
            Plain(builder, Breeches, () => builder.Ellipsoid(Hand, new Vector3(0.03f, 0.036f, 0.042f), detail.Pick(7, 4, 0)));
    }

    private static void AddLeg(MeshBuilder builder, Detail detail, int bone)
    {
        Vector3 bootTop = Vector3.Lerp(Knee, Ankle, 0.22f);
        Vector3 cuff = Vector3.Lerp(Knee, Ankle, 0.4f);
        builder.Skin = BoneWeights.Of(bone);
        Plain(builder, Breeches, () => Limb(builder, detail, Hip, Knee, [0.078f, 0.074f, 0.053f]));
        builder.Skin = BoneWeights.Of(bone + 1);
        // From Far on the boot starts at the knee, because the two cylinders that cover the
        // stretch from knee to cuff are left out there.
        Plain(builder, Boot, () => Limb(builder, detail, detail >= Detail.Far ? Knee : cuff, Ankle, [0.051f, 0.043f, 0.035f]));
        if (detail >= Detail.Far)
            return;

        int sides = detail.Pick(9, 5, 0);
        Plain(builder, Breeches, () => builder.Cylinder(Knee, bootTop, 0.053f, 0.052f, sides, capped: false));
        Plain(builder, BootTop, () => builder.Cylinder(bootTop, cuff, 0.055f, 0.056f, sides, capped: false));
        // The foot has its own bone, two after the thigh, so it can turn at the ankle.
        builder.Skin = BoneWeights.Of(bone + 2);
        Plain(builder, Boot, () => Limb(builder, detail, Ankle + new Vector3(0, -0.04f, -0.01f),
            Stirrup + new Vector3(0.004f, 0.026f, 0.06f), [0.038f, 0.034f, 0.022f]));
    }

    /// <summary>A tapering limb whose round ends make the joints.</summary>
    private static void Limb(MeshBuilder builder, Detail detail, Vector3 from, Vector3 to, float[] radii)
    {
        // The two ends must differ, or the direction comes out as NaN.
        Vector3 onward = Vector3.Normalize(to - from);
        (Vector3 Point, float Radius)[] rings =
        [
            (from - onward * radii[0] * 0.95f, 0), (from - onward * radii[0] * 0.62f, radii[0] * 0.75f), (from, radii[0]),
            ((from + to) / 2, radii[1]),
            (to, radii[2]), (to + onward * radii[2] * 0.62f, radii[2] * 0.75f), (to + onward * radii[2] * 0.95f, 0),
        ];
        // Near uses all seven rings, the next level the tips and joints, and the last the joints
        // alone. Rings 0 and 6 have radius 0 and so close the tube without caps.
        int[] used = detail.Pick<int[]>([0, 1, 2, 3, 4, 5, 6], [0, 2, 4, 6], [2, 4]);
        // A tube with fewer sides looks thinner, so its radii are raised to make up: with three
        // sides 0.05 becomes 0.0625.
        float[] sizes = [.. used.Select(i => rings[i].Radius * detail.Pick(1, 1.08f, 1.25f))];
        builder.Tube([.. used.Select(i => rings[i].Point)], t => Curves.Profile(sizes, t), detail.Pick(9, 5, 3), capped: false);
    }

    /// <summary>
    /// Every vertex is mapped to the texture's white swatch, so the paint colour shows unchanged.
    /// </summary>
    private static void Plain(MeshBuilder builder, Color colour, Action model) => builder.Paint(colour).Swatch(Silks.White, model);

    /// <summary>
    /// Runs the model, then squeezes the UVs of just the vertices it added into the given area of
    /// the silks. The count must be taken before the model runs, and the white paint keeps the
    /// print from being tinted.
    /// </summary>
    private static void Printed(MeshBuilder builder, Rect area, Action model)
    {
        int first = builder.VertexCount;
        builder.Paint(Color.White);
        model();
        builder.Modify(first, vertex => vertex with { Uv = Silks.Uv(area, vertex.Uv) });
    }
}
