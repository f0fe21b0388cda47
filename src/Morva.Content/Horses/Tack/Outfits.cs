using static Morva.Content.Horses.Fitting;

namespace Morva.Content.Horses;

/// <summary>
/// The eight pieces of tack that can be bought, in slot order. They are a pale grey, to take an item's colour: a strong dye on
/// white would be lit past full on every face that the light reaches, and show flat, where the coat beside it is shaded.
/// </summary>
internal static class Outfits
{
    private static readonly Color Dye = Modelling.Grey(0.8f);
    private static readonly Color Trim = Modelling.Grey(0.55f);

    /// <summary>Woven stuff with a little of the coat's sheen, and its light on the turning edges.</summary>
    private static readonly Material Dyed = Finishes.Cloth with { Sheen = 0.2f, Gloss = 10, Rim = 0.3f };

    public static Part[] Parts { get; } =
    [
        new("EarNet", Shaded(AddEarNet), Dyed),
        new("HeadGear", Shaded(AddHood), Dyed),
        new("Blinder", Shaded(AddBlinkers), Finishes.Leather with { DoubleSided = true }),
        new("ShadowRoll", Shaded(AddShadowRoll), Dyed),
        new("Saddle", Shaded((builder, detail) => RacingTack.AddSaddle(builder, detail, swell: 0.008f)), Finishes.Leather),
        new("FootedGloves", Shaded(AddBandages), Dyed),
        new("Shoes", Details.Model(AddShoes), Finishes.Metal),
        new("Bridle", Details.Model((builder, detail) => RacingTack.AddBridle(builder, detail, swell: 0.003f)), Finishes.Leather),
    ];

    /// <summary>In the dye's grey, and darker where the piece lies in a fold of the body, as the coat beneath it is.</summary>
    private static Mesh[] Shaded(Action<MeshBuilder, Detail> add) => Details.Model((builder, detail) =>
    {
        add(builder.Paint(Dye), detail);
        builder.Modify(0, vertex => vertex with { Color = vertex.Color * HorseBody.Shade(vertex.Position, vertex.Normal) });
    });

    /// <summary>How far a point lies outside a round hole for the eye.</summary>
    public static float ClearOfEye(Vector3 point, float radius) =>
        Vector3.Distance(point, HorseHead.Eye + Vector3.UnitX * 0.012f) - radius;

    private static void AddEarNet(MeshBuilder builder, Detail detail)
    {
        builder.TrimmedCover(detail, 0.005f, Dye, Trim, 0.012f, point =>
            Least(0.17f - 1.15f * point.X - HorseHead.Along(point), HorseHead.Along(point) + 0.07f,
                0.11f - HorseHead.Depth(point), point.Z - 1.1f));
        builder.Paint(Dye).BothSides(side =>
        {
            builder.Skin = BoneWeights.Of(Bones.Ear(side));
            HorseBody.AddEar(builder, detail, swell: 0.005f);
        });
    }

    private static void AddHood(MeshBuilder builder, Detail detail) =>
        builder.TrimmedCover(detail, 0.0025f, Dye, Trim, 0.01f, point =>
            Least(Within(HorseHead.Along(point), 0.035f, 0.385f), 0.2f - HorseHead.Depth(point),
                ClearOfEye(point, 0.036f), point.Z - 1.1f));

    /// <summary>A half cup behind each eye.</summary>
    private static void AddBlinkers(MeshBuilder builder, Detail detail)
    {
        builder.Skin = BoneWeights.Of(Bones.Head);
        builder.BothSides(_ => builder.Surface(detail.Pick(8, 4, 2), detail.Pick(4, 2, 1), (u, v) =>
        {
            (float back, float up) = float.SinCosPi(1.2f * u - 0.1f);
            (float outward, float round) = float.SinCosPi(0.42f * v);
            return HorseHead.Eye + new Vector3(0.004f + 0.062f * outward, 0.054f * up * round, -0.058f * back * round + 0.012f * v);
        }));
    }

    private static void AddShadowRoll(MeshBuilder builder, Detail detail)
    {
        builder.Skin = BoneWeights.Of(Bones.Head);
        builder.Sweep(detail.Pick(8, 5, 3), detail.Pick(12, 6, 4), t => AroundHead(0.395f, -96 + 192 * t, 0.02f), HorseHead.Down,
            t => new Vector2(0.034f, 0.028f) * MathF.Sqrt(Curves.Ramp(0, 0.2f, MathF.Min(t, 1 - t))));
    }

    private static void AddBandages(MeshBuilder builder, Detail detail) =>
        builder.TrimmedCover(detail, 0.006f, Dye, Trim, 0.016f, point => Within(point.Y, 0.185f, 0.425f));

    private static void AddShoes(MeshBuilder builder, Detail detail)
    {
        builder.BothSides(_ => builder.Cover(detail, 0.005f, point => 0.03f - point.Y));
        builder.Modify(0, vertex => vertex with { Position = vertex.Position with { Y = MathF.Max(vertex.Position.Y, -0.002f) } });
    }
}
