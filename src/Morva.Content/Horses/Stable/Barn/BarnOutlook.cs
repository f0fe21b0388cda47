/*
 * Assembles the land seen through the barn windows for one season, with its lighting. Build takes
 * the colours and plants from SeasonLook, sets meadow, fence, trees and hills into one object, and
 * lifts that to the height of the meadow. Drifting particles are added beside the land, and only
 * when the season has colours for them.
 */
using Morva.Content.Scenery;

namespace Morva.Content.Horses;

/// <summary>What the stalls' windows look out on below the painted sky, and the light of the season.</summary>
internal static class BarnOutlook
{
    private const float Left = -45;
    private const float Right = 115;
    private const float MeadowHeight = 0.55f;

    public static SceneObject Build(Seasons season)
    {
        var look = SeasonLook.Of(season);
        var meadow = new MeshBuilder().Grid(16, 4, (column, row) =>
        {
            // The cube packs the rows close to the barn: they lie at z 6, 11, 46, 141 and 326, so
            // the near ground gets the finer grid.
            var point = new Vector3(float.Lerp(Left * 3, Right * 3, column / 16f), 0, 6 + row * row * row * 5);
            return Grounds.At(point, look.Snowy ? look.Grass : Grounds.Patchy(look.Grass, point, 14));
        });
        var fence = new MeshBuilder().PostAndRail([.. Plan.Steps(Left / 2, Right * 0.75f, 3.6f).Select(x => new Vector3(x, 0, 31))]);
        var land = new SceneObject(
            "Land",
            meadow.ToObject("Meadow", new Material { ReceivesShadow = false, Order = 1 }),
            fence.ToObject("Fence", Fences.Paint with { ReceivesShadow = false, Order = 1 }),
            Trees(look),
            Hills.Range(Vector3.Zero, 420, 26, look.Hills, seed: 2).ToObject("Hills", Hills.Hazy(0.42f)));
        var outlook = new SceneObject($"{season}", Light(look), land.At(Plan.Up(MeadowHeight)));
        // Attached to the outlook and not to the land, so the drift's height isn't raised by
        // MeadowHeight.
        return look.Falling is { } colors ? outlook.WithChildren(Drift(colors, look.Snowy)) : outlook;
    }

    /// <summary>
    /// Only the fog colour follows the season. It is the sky's horizon colour, so distant land
    /// fades into the picture behind it.
    /// </summary>
    private static Lighting Light(SeasonLook look) => new()
    {
        ToSun = new Vector3(-0.4f, 0.8f, -0.55f),
        SunColor = new Color(0.98f, 0.86f, 0.66f),
        AmbientSky = new Color(0.63f, 0.65f, 0.7f),
        AmbientGround = new Color(0.58f, 0.5f, 0.4f),

        // The painted sky of the barn hangs beyond the land in place of a dome.
        Fog = true,
        FogColor = look.Sky.Horizon,
        FogStart = 16,
        FogEnd = 380,
        ShadowDistance = 14,
    };

    private static SceneObject Trees(SeasonLook look)
    {
        // One seeded generator serves the three loops in turn, which makes the planting the same
        // on every build. An extra draw in one loop would move whatever is planted after it.
        var planting = new Planting(seed: 9);
        var random = planting.Random;
        foreach (var x in Plan.Steps(Left, Right, 10.5f))
            planting.Add(look.Feature, new Vector3(x + random.Range(-2f, 2f), 0, random.Range(35f, 44f)), 5.4f);
        foreach (var x in Plan.Steps(Left, Right, 4.4f))
            planting.Add(random.Pick(look.Bushes), new Vector3(x, 0, random.Range(32f, 36f)), 1.2f);
        // The far woods stand about three times as deep as the near trees, so their line is twice
        // as long.
        foreach (var x in Plan.Steps(Left * 2, Right * 2, 7))
            planting.Add(random.Pick(look.Woods), new Vector3(x, 0, random.Range(105f, 130f)), 6.5f);

        return planting.Build("Trees");
    }

    /// <summary>
    /// The cap has to stay above rate times lifetime or it would thin the fall: 130 * 5 = 650 of
    /// 700 for snow, 36 * 5 = 180 of 200 otherwise. At 0.65 a second, a particle sinks about 3.25
    /// in its life, from 4 to roughly 0.75, and so ends above the meadow.
    /// </summary>
    private static SceneObject Drift((Color, Color) colors, bool snow) => new ParticleSystem
    {
        MaxParticles = snow ? 700 : 200,
        Rate = snow ? 130 : 36,
        Prewarm = true,
        Area = new Vector3(56, 1, 4),
        Velocity = new Vector3(-0.3f, -0.65f, 0),
        Scatter = new Vector3(0.2f, 0.1f, 0.05f),
        Lifetime = 5,
        Size = (0.06f, 0.11f),
        Flutter = 0.2f,
        FadeOut = 0.1f,
        StartColor = colors.Item1,
        OtherStartColor = colors.Item2,
    }.Owner.At(18, 4, 7);
}
