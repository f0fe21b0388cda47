/*
 * Builds two wearable parts by laying shells, straps and lathed shapes over the sculpted horse.
 * BelowCollar and OutsideShirt give signed values that divide the chest between suit and shirt,
 * and both covers read them so that their edges agree. AddAccessories depends on its order: shirt,
 * collar and tie take weights of their own, then Skin is set to the head bone for the glasses and
 * hat.
 */
using static Morva.Content.Horses.Fitting;

namespace Morva.Content.Horses;

/// <summary>A felt hat, dark glasses, a collar and tie, and a pinstriped rug.</summary>
internal static class Mobster
{
    private static readonly Color Felt = Color.Hex(0x35313F);
    private static readonly Color Crimson = Color.Hex(0xB8202F);

    public static Part[] Parts { get; } =
    [
        new("Suit", Details.Model(AddSuit), Finishes.Cloth with { Texture = Pinstripe(), TextureScale = new Vector2(14) }),
        new("Accessories", Details.Model(AddAccessories), Finishes.Leather with { DoubleSided = true }),
    ];

    private static Texture Pinstripe()
    {
        // Two light columns in sixteen make a stripe an eighth of a tile wide, and Repeats lets
        // the texture scale of 14 tile it.
        Texture stripe = Pixels.Paint(16, 2, (x, _) => Color.Hex(x < 2 ? 0xC9C6D4u : 0x45405Cu).ToVector());
        stripe.Repeats = true;
        return stripe;
    }

    private static float BelowCollar(Vector3 point) => 1.63f - 0.68f * point.Z - 0.73f * point.Y;

    /// <summary>
    /// The second direction lies in BelowCollar's plane (0.73 * 0.68 - 0.68 * 0.73 = 0), so the
    /// collar follows the cloth's upper edge. Tilt both together.
    /// </summary>
    private static Vector3 AroundCollar(float turn) => HorseSculpt.Clay.Exit(
        new Vector3(0, 1.58f, 0.72f), Vector3.UnitX * Curves.Wave(turn, 0.25f) + new Vector3(0, 0.68f, -0.73f) * Curves.Wave(turn), 0);

    /// <summary>
    /// Zero along a V that closes at height 1.05 and is 0.15 to a side at 1.55. Behind Z 0.6 the
    /// constant keeps the suit and rules out the shirt, since 0.015 - 0.1 is negative.
    /// </summary>
    private static float OutsideShirt(Vector3 point) => point.Z < 0.6f ? 0.1f : point.X - 0.3f * (point.Y - 1.05f);

    private static void AddSuit(MeshBuilder builder, Detail detail) =>
        builder.BothSides(_ =>
            builder.Cover(detail, 0.009f, point => Least(point.Y - 1.06f, BelowCollar(point) + 0.015f, OutsideShirt(point))));

    private static void AddAccessories(MeshBuilder builder, Detail detail)
    {
        // The shirt reaches 0.015 past the suit's edge but lies lower, at 0.003 against 0.009, so
        // no gap shows between them.
        builder.Paint(Color.White).BothSides(_ =>
            builder.Cover(detail, 0.003f, point => Least(BelowCollar(point), 0.015f - OutsideShirt(point), point.Y - 1.06f)));
        builder.Weighted(HorseWeights.At, () => builder.Strap(detail, 22, 0.075f, 0.014f, AroundCollar));
        builder.Paint(Crimson).Weighted(HorseWeights.OnTrunk, () => builder.Band(2, detail.Pick(6, 3, 3),
            t => HorseSculpt.Clay.Settle(Vector3.Lerp(new(0, 1.39f, 0.91f), new(0, 1.08f, 0.8f), t), 0.028f), _ => Vector3.UnitZ,
            t => Curves.Profile([0.07f, 0.04f, 0.06f, 0.08f, 0.095f, 0.1f, 0.005f], t)));

        builder.Skin = BoneWeights.Of(Bones.Head);
        builder.Paint(Color.Hex(0x0B0B10)).BothSides(_ =>
        {
            using var lens = builder.At(HorseHead.Eye + new Vector3(0.02f, 0, 0.01f), Rotations.Euler(0, -22, 0));
            builder.Ellipsoid(Vector3.Zero, new Vector3(0.012f, 0.04f, 0.052f), detail.Pick(10, 6, 4));
        });
        builder.Paint(Color.Hex(0xD9B25A)).Strap(detail, 14, 0.012f, 0.008f, t => AroundHead(0.172f, -84 + 168 * t, 0));

        int sides = detail.Pick(16, 8, 6);
        using var hat = builder.At(HorseHead.At(0.045f, -0.022f), Rotations.Euler(30, 0, -6));
        builder.Paint(Felt).Lathe(Vector3.Zero, [new(0.15f, 0.016f), new(0.125f, 0.002f), new(0.078f, 0),
            new(0.072f, 0.085f), new(0.055f, 0.112f), new(0, 0.09f)], sides);
        // The band stands about 0.004 outside the crown, whose radius is 0.078 at the brim.
        builder.Paint(Crimson).Lathe(Vector3.Zero, [new(0.082f, 0), new(0.079f, 0.036f)], sides);
    }
}
