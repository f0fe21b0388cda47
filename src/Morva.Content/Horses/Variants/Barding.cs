/*
 * Makes a horse's armour as two parts, metal plates and the cloth under them, both cut from the
 * horse's own skin by TrimmedCover. Each outline is a function that is positive inside, and Least
 * joins several limits so that all must hold. The shapes are modelled once, and Of pairs them with
 * the materials of one livery. Static members initialise from top to bottom, so the liveries must
 * stay above the materials, and the materials above the parts.
 */
using static Morva.Content.Horses.Fitting;

namespace Morva.Content.Horses;

/// <summary>The armoured horse's plates and the cloth beneath them.</summary>
internal static class Barding
{
    /// <summary>Metal and cloth, in the order of <see cref="HorseSkins.ArmourBodies"/>.</summary>
    private static readonly (uint Metal, uint Cloth)[] Liveries =
    [
        (0xB9C0CA, 0x24406E), (0xE3B646, 0x8E1C2C), (0x6FA9E0, 0xF2F0E8), (0xC43A38, 0x2A2226), (0xF1E8D2, 0xC9982E),
        (0x3B5FC0, 0xD9DCE4), (0x9468CF, 0x2E2148), (0x8F2438, 0xD9B25A), (0xCFEAF5, 0x4E9CC9), (0xB9783C, 0x1F5C40),
        (0x484A55, 0x7A1626), (0xC9CCD6, 0x6B3FB0), (0xE8DCEB, 0x3BAFA5),
    ];

    public static Material[] Metals { get; } = [.. Liveries.Select(livery => Finishes.Metal with { Tint = Color.Hex(livery.Metal) })];

    public static Material[] Cloths { get; } = [.. Liveries.Select(livery => Finishes.Cloth with { Tint = Color.Hex(livery.Cloth) })];

    public static Part Plates { get; } = new("Armour", Details.Model(AddPlates), Metals[0]);

    public static Part Fabric { get; } = new("Fabric", Details.Model(AddFabric), Cloths[0]);

    /// <summary>
    /// Livery is an index from 0 to 12, and one outside that throws. The copies differ from the
    /// shared parts only in material.
    /// </summary>
    public static Part[] Of(int livery) => [Plates with { Material = Metals[livery] }, Fabric with { Material = Cloths[livery] }];

    private static void AddPlates(MeshBuilder builder, Detail detail)
    {
        // The face plate narrows towards the muzzle: its depth limit falls from 0.144 at 0.03
        // along the head to 0.052 at 0.49. The last term keeps the cut to the front of the horse.
        Plate(0.0035f, 0.01f, point => Least(
            Within(HorseHead.Along(point), 0.03f, 0.49f), 0.15f - 0.2f * HorseHead.Along(point) - HorseHead.Depth(point),
            Outfits.ClearOfEye(point, 0.036f), point.Z - 1.1f));

        // The coarser skins are too coarse to cut narrow plates from.
        int neckPlates = detail.Pick(5, 1, 1);
        // Five plates near are 0.105 apart, each with 0.098 of metal and a slit of 0.007;
        // elsewhere a single plate covers the same stretch.
        float plateLength = 0.525f / neckPlates;
        for (int plate = 0; plate < neckPlates; plate++)
        {
            float from = 1.62f + plateLength * plate;
            Plate(0.005f, 0.012f, point =>
                Least(Within(AlongNeck(point), from, from + plateLength - 0.007f), point.Y - 0.86f * point.Z - 0.86f));
        }

        // Body plates stand 0.016 off the skin to clear the cloth, whose upper layer lies at about
        // 0.007. The neck plates can lie at 0.005 because they begin at 1.62 along the neck,
        // beyond the cloth's end at 1.58.
        Plate(0.016f, 0.025f, point => Least(point.Z - 0.42f, 1.52f - AlongNeck(point), point.Y - 1.42f + 0.42f * point.Z));
        // The lower edge is a curve, lowest at 1.30 where z is -0.54 and about 0.07 higher at
        // either end.
        Plate(0.016f, 0.025f, point =>
            Least(Within(point.Z, -0.77f, -0.31f), point.Y - 1.30f - 1.3f * MathF.Pow(point.Z + 0.54f, 2)));
        Plate(0.006f, 0.014f, point => Within(point.Y, 0.22f, 0.42f));

        builder.Skin = BoneWeights.Of(Bones.Head);
        // The second radius is 0, which makes the cylinder a spike standing out from the face.
        builder.Paint(Color.White).Cylinder(HorseHead.At(0.21f, 0), HorseHead.At(0.17f, -0.11f),
            0.022f, 0, detail.Pick(8, 4, 3), capped: false);

        void Plate(float gap, float rim, Func<Vector3, float> inside) =>
            builder.TrimmedCover(detail, gap, Modelling.Grey(0.82f), new Color(1, 0.92f, 0.68f), rim, inside);

        // The two factors make a direction of nearly unit length, so differences along it read as
        // true distances.
        static float AlongNeck(Vector3 point) => 0.68f * point.Z + 0.73f * point.Y;
    }

    /// <summary>
    /// The hem is scalloped: it rises from 1.06 to 1.09 and back about every 0.26 of z. The second
    /// limit is AlongNeck written out, and must change with it.
    /// </summary>
    private static void AddFabric(MeshBuilder builder, Detail detail) =>
        builder.TrimmedCover(detail, 0.005f, Color.White, Modelling.Grey(0.6f), 0.035f,
            point => Least(point.Y - 1.06f - 0.03f * MathF.Abs(MathF.Sin(point.Z * 12)), 1.58f - 0.68f * point.Z - 0.73f * point.Y));
}
