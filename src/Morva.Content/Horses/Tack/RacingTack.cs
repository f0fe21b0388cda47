/*
 * Builds the racing tack in one mesh for each level of detail, from surfaces, straps and sweeps
 * set around the horse by Fitting. Meshes calls the Add methods in turn, and Outfits calls
 * AddSaddle and AddBridle again with a swell for the pieces that cover these. The builder carries
 * state between calls: paint and Skin must be set before the shapes they apply to, and Weighted
 * gives bones to what is built inside its callback.
 */
namespace Morva.Content.Horses;

/// <summary>What every racer wears: saddle, girth, stirrups, bridle and reins, as one mesh.</summary>
internal static class RacingTack
{
    public static readonly Color Leather = Color.Hex(0x3B2418);
    private static readonly Color Steel = Color.Hex(0xD5D9DE);
    private static readonly Color Webbing = Color.Hex(0xEFEAE0);

    public static Mesh[] Meshes { get; } = Details.Model((builder, detail) =>
    {
        AddSaddle(builder.Paint(Leather), detail, swell: 0);
        AddReins(builder.Paint(Leather), detail, HorseHead.Bit, Physique.Horse, clearance: 0.055f);
        // From afar only the saddle and reins are kept.
        if (detail == Detail.Far)
            return;

        AddBridle(builder.Paint(Leather), detail, swell: 0);
        // The girth runs from 107 to 253 degrees, which is under the belly from side to side. Both
        // ends stop one degree short of the number cloth's hem at 108, and its gap of 0.011 is
        // less than the cloth's 0.019, so they tuck beneath it. The path itself has no gap,
        // because Strap settles it on the skin and adds the gap there.
        builder.Paint(Webbing).Weighted(HorseWeights.At, () =>
            builder.Strap(detail, 14, 0.055f, 0.011f, t => Fitting.AroundBarrel(0.19f, 107 + 146 * t, 0)));
        AddStirrups(builder, detail, Fitting.AroundBarrel(0.22f, 20, 0.04f), Physique.Horse);
    });

    /// <summary>A swollen saddle covers a plain one.</summary>
    public static void AddSaddle(MeshBuilder builder, Detail detail, float swell) => builder.Weighted(HorseWeights.OnTrunk, () =>
        builder.Surface(detail.Pick(8, 4, 2), detail.Pick(12, 6, 4), (u, v) =>
        {
            // The flaps are cut forward for the knees, and the seat rises to a low cantle.
            float side = 1 - 2 * v;
            float drop = MathF.Abs(side);
            // On the spine the seat spans z from -0.09 to 0.29, and at the flap's end from 0.11 to
            // 0.26. The sixth power keeps the front edge almost straight until close to the
            // bottom. A swell of 0.008 moves the back edge out by 0.024 and the front by 0.008.
            float z = float.Lerp(-0.09f + 0.2f * drop * drop - swell * 3, 0.29f - 0.03f * MathF.Pow(drop, 6) + swell, u);
            // Padding falls to nothing at all four edges, so the rim lies close while the middle
            // stands up.
            float padding = Curves.Ramp(0, 0.12f, MathF.Min(u, 1 - u)) * Curves.Ramp(1, 0.8f, drop);
            float cantle = 0.03f * Curves.Bump(0.12f, 0.3f, u) * Curves.Ramp(0.6f, 0, drop);
            // Starts above the number cloth's 0.019, and adds more on coarse levels, where the
            // cloth flares outwards too: 0.023 near, but 0.057 far.
            float overCloth = detail.Room(0.023f) + detail.Pick(0, 0.004f, 0.02f);
            // A plain flap ends 54 degrees from the spine; a swell of 0.008 takes it to 59.6, past
            // the plain one's edge.
            return Fitting.AroundBarrel(z, side * (54 + swell * 700), overCloth + swell + padding * (0.014f + cantle));
        }));

    public static void AddBridle(MeshBuilder builder, Detail detail, float swell) => builder.Weighted(HorseWeights.At, () =>
    {
        // Swell lifts each strap and widens it by twice as much, so a bought bridle hides the
        // plain one on both edges. At 0.003 the gap is 0.01 and the noseband 0.032 wide.
        float gap = 0.007f + swell;
        builder.Strap(detail, 16, 0.026f + swell * 2, gap, t => Fitting.AroundHead(0.395f, 360 * t, 0));
        builder.Strap(detail, 10, 0.02f + swell * 2, gap, t => Fitting.AroundHead(0.07f, -108 + 216 * t, 0));
        builder.BothSides(_ =>
        {
            builder.Strap(detail, 14, 0.019f + swell * 2, gap, Modelling.Through(
                HorseHead.At(-0.055f, 0.085f), HorseHead.At(0, 0.105f, 0.075f), HorseHead.At(0.11f, 0.118f, 0.09f),
                HorseHead.At(0.24f, 0.135f, 0.085f), HorseHead.At(0.36f, 0.118f, 0.06f), HorseHead.Bit));
            if (detail == Detail.Near)
            {
                // The last point has no sideways offset, so the two mirrored halves meet under the
                // jaw.
                builder.Strap(detail, 8, 0.012f + swell * 2, gap, Modelling.Through(
                    HorseHead.At(0.03f, 0.11f, 0.08f), HorseHead.At(0.09f, 0.21f, 0.07f),
                    HorseHead.At(0.16f, 0.28f, 0.04f), HorseHead.At(0.175f, 0.29f)));
            }
        });
    });

    /// <summary>Reins from the bit, clear of the neck, to the bones that the jockey's hands hold.</summary>
    public static void AddReins(MeshBuilder builder, Detail detail, Vector3 bit, Physique physique, float clearance)
    {
        Vector3 hand = physique.Joints[Bones.Rein(1)];
        Vector3 start = bit + new Vector3(0.01f, 0, -0.02f);
        // The middle of the rein is pushed outwards by the clearance and sags by 0.035; a straight
        // line could cut into the neck.
        var path = Modelling.Through(start, (start + hand) / 2 + new Vector3(clearance, -0.035f, 0), hand);
        builder.BothSides(side =>
        {
            // Start and hand lie on the right, so a point of the left rein is flipped over before
            // it is measured. The weight passes from the head at the bit to the rein bone at the
            // hand, which lets the rein stretch as they move apart.
            BoneWeights Held(Vector3 point) =>
                BoneWeights.Between(Bones.Head, Bones.Rein(side), Curves.Along(start, hand, point.OnSide(side)));

            builder.Weighted(Held, () =>
                builder.Sweep(detail.Pick(4, 3, 3), detail.Pick(6, 3, 2), path, Vector3.UnitX, _ => new Vector2(0.005f, 0.011f)));
        });
        if (detail != Detail.Near)
            return;

        var bridge = Modelling.Through(hand.OnSide(-1), hand with { X = 0, Y = hand.Y + 0.01f }, hand);
        // The weight runs from 0 at the left hand through 0.5 in the middle to 1 at the right. It
        // divides by the hand's X, so the hands may not lie on the centre line.
        builder.Weighted(
            point => BoneWeights.Between(Bones.Rein(-1), Bones.Rein(1), 0.5f + point.X / hand.X / 2),
            () => builder.Sweep(4, 4, bridge, Vector3.UnitY, _ => new Vector2(0.005f, 0.01f)));
        // The bit rings move rigidly with the head.
        builder.Skin = BoneWeights.Of(Bones.Head);
        builder.Paint(Steel).BothSides(_ =>
            Hoop(builder, bit + new Vector3(0.006f, 0, -0.004f), Vector3.UnitY * 0.027f, Vector3.UnitZ * 0.027f, 0.0045f, 9));
    }

    public static void AddStirrups(MeshBuilder builder, Detail detail, Vector3 bar, Physique physique)
    {
        Vector3 iron = physique.Stirrup + Vector3.UnitY * 0.04f;
        builder.Skin = BoneWeights.Of(Bones.Chest);
        builder.BothSides(_ =>
        {
            // The leather ends 0.045 above the iron's centre, just inside the ring's upper radius
            // of 0.047, so the two overlap without a gap.
            builder.Paint(Leather).Sweep(3, 1, t => Vector3.Lerp(bar, iron + Vector3.UnitY * 0.045f, t), Vector3.UnitZ,
                _ => new Vector2(0.014f, 0.005f));
            if (detail == Detail.Near)
                Hoop(builder.Paint(Steel), iron, Vector3.UnitY * 0.047f, Vector3.UnitX * 0.044f, 0.006f, 8);
        });
    }

    /// <summary>A ring of wire about a centre, given two of its radii.</summary>
    private static void Hoop(MeshBuilder builder, Vector3 centre, Vector3 first, Vector3 second, float wire, int steps)
    {
        // The two waves are a quarter turn apart, which traces a closed ellipse through both
        // radii. The radii may not be parallel, or their cross product, which orients the sweep,
        // would be zero.
        Vector3 Around(float t) => centre + first * Curves.Wave(t) + second * Curves.Wave(t, 0.25f);

        builder.Sweep(4, steps, Around, Vector3.Cross(first, second), _ => new Vector2(wire));
    }
}
