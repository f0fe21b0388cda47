/*
 * Assembles a seasonal scene in circles around the origin: striped lawn, sandy walk, fence,
 * flowers, bushes, woods and hills. Build looks up the season's SeasonLook once and hands it to a
 * helper for each part, so colours, plants and snow agree. Camera is separate, and its view
 * towards +z decides where the planting leaves gaps. Drift is also open to other places, as it
 * needs only colours and a choice between snow and petals.
 */
using SkiaSharp;

namespace Morva.Content.Scenery;

/// <summary>The home paddock. A horse stands at the origin on a mown lawn; the barn and the mountain lie towards +z.</summary>
public static class Paddock
{
    private const float LawnRadius = 13;
    /// <summary>
    /// The walk's outer edge and the flowers follow this radius, but the bushes start at a fixed 22
    /// m.
    /// </summary>
    private const float FenceRadius = 16.4f;
    private const float StripeMetres = 1.7f;

    private static readonly Vector3 BarnPlace = new(-17.5f, 0, 50);

    private static readonly Texture Petal = Texture.Painted(32, 32, canvas =>
    {
        using var brush = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var shape = SKPath.ParseSvgPathData("M2 16Q14 2 30 16Q16 29 2 16Z");
        canvas.DrawPath(shape, brush);
    });

    /// <summary>The scenery with its light and sky, and no camera.</summary>
    public static SceneObject Build(Seasons season)
    {
        var look = SeasonLook.Of(season);
        var paddock = new SceneObject(
            "Paddock",
            Light(look),
            Ground(look),
            Walk(look),
            new MeshBuilder().PostAndRail(Ring(FenceRadius, 9)).ToObject("Fence", Fences.Paint with { ReceivesShadow = false }),
            Barn.Build(look.Snowy ? Color.Hex(0xD3DCE9) : Color.Hex(0x3D7560)).At(BarnPlace).Turned(0, -12, 0),
            Garden(look),
            Horizon(look));
        if (look.Falling is { } colors)
            paddock.AddChild(Drift(colors, look.Snowy));
        // Comes last because it collects textures from the tree as it stands; a part attached
        // later would not be painted ahead.
        return paddock.Prepainted();
    }

    /// <summary>A camera that shows the horse whole, with the barn to its left.</summary>
    public static Camera Camera()
    {
        var camera = new Camera { FieldOfView = 34, MostlyRests = true };
        camera.Owner.At(0, 1.6f, -6.6f).LookAt(new Vector3(0, 1.32f, 0));
        return camera;
    }

    /// <summary>
    /// The sun stands behind the camera and to its left, so it lights the side of the horse that
    /// the camera sees. The fog takes the horizon's colour, so the meadow, which runs on to 900 m,
    /// melts into the sky by 520 m.
    /// </summary>
    private static Lighting Light(SeasonLook look) => new()
    {
        ToSun = new Vector3(-0.55f, look.SunHeight, -0.5f),
        SunColor = look.Sun,
        Sky = look.Sky,
        Fog = true,
        FogColor = look.Sky.Horizon,
        FogStart = 20,
        FogEnd = 520,
        ShadowDistance = 15,
    };

    /// <summary>
    /// Steps includes both 0 and 360, so the last point meets the first and closes the ring: 9
    /// degrees gives 41 points for 40 spans.
    /// </summary>
    private static Vector3[] Ring(float radius, float stepDegrees) =>
        [.. Plan.Steps(0, 360, stepDegrees).Select(bearing => Plan.Polar(bearing, radius))];

    private static SceneObject Ground(SeasonLook look)
    {
        Color At(Vector3 point, float patchMetres) => look.Snowy
            ? Color.Lerp(look.Grass * new Color(0.88f, 0.92f, 0.99f), look.Grass, Noise.Rough(point.X / 3, point.Z / 3) * 1.6f)
            : Grounds.Patchy(look.Grass, point, patchMetres);

        var lawn = new MeshBuilder();
        int stripe = 0;
        // Each stripe is a grid of its own, so neighbours share no vertices and the shade changes
        // sharply between them. Sixteen stripes run from -13.5 to 13.7.
        for (float left = -LawnRadius - 0.5f; left < LawnRadius + 0.5f; left += StripeMetres)
        {
            float light = look.Snowy ? 1 : stripe++ % 2 == 0 ? 1.045f : 0.955f;
            lawn.Grid(1, 12, (column, row) =>
            {
                float x = left + column * StripeMetres;
                // Half the chord of a 14.2 m circle at this x, which trims the stripes to a round
                // lawn. The extra 1.2 m runs under the walk, which lies 1 cm higher and hides the
                // uneven rim.
                float reach = MathF.Sqrt(Math.Max(0, MathF.Pow(LawnRadius + 1.2f, 2) - x * x));
                var point = Rotations.Euler(0, 28, 0).Rotate(new Vector3(x, 0, (row / 6f - 1) * reach));
                return Grounds.At(point, At(point, 5).Times(light));
            });
        }

        var material = (look.Snowy ? Grounds.Snow : Grounds.Grass) with { TextureScale = new Vector2(1.6f) };
        var meadow = new MeshBuilder()
            .Disc(Plan.Up(-0.02f), [LawnRadius, 18, 24, 32, 44, 60, 90, 150, 300, 900], 36, point => At(point, 14));
        return new SceneObject(
            "Ground", lawn.ToObject("Lawn", material), meadow.ToObject("Meadow", material with { ReceivesShadow = false, Order = 1 }));
    }

    private static SceneObject Walk(SeasonLook look) => new MeshBuilder()
        .Disc(Plan.Up(0.01f), [LawnRadius, FenceRadius - 0.5f], 64, _ => Color.Hex(look.Snowy ? 0xCFD6E4u : 0xD9BF90u))
        .ToObject("Walk", Grounds.Sand with { ReceivesShadow = false });

    private static SceneObject Garden(SeasonLook look)
    {
        // The draws below share one seeded generator, so adding, dropping or reordering one moves
        // the plants that come after it.
        var planting = new Planting(seed: 4);
        var random = planting.Random;
        foreach (float bearing in Plan.Steps(0, 360, 2.6f))
        {
            // Flowers change kind every 11 degrees: with three kinds, bearing 25 gives index 2 and
            // bearing 33 starts again at 0. The check also keeps the remainder from dividing by
            // zero in a season without flowers.
            if (look.Flowers.Length > 0)
                planting.Add(
                    look.Flowers[(int)(bearing / 11) % look.Flowers.Length],
                    Plan.Polar(bearing, FenceRadius + random.Range(0.4f, 1.1f)),
                    0.62f);
        }
        // Stops at 326 and starts at -6, which is 354, to leave a gap for the barn at a bearing of
        // about 341. Move the gap if BarnPlace moves.
        foreach (float bearing in Plan.Steps(-6, 326, 5.5f))
            planting.Add(random.Pick(look.Bushes), Plan.Polar(bearing, random.Range(22f, 27f)), 1.35f, shaded: true);

        (float Bearing, float Range, float Height)[] specimens =
        [
            (33, 27, 9.5f), (19, 46, 8), (-43, 26, 9), (-3, 62, 7.5f), (58, 30, 8), (95, 28, 9),
            (140, 31, 8), (185, 29, 9), (230, 30, 8), (275, 29, 9),
        ];
        foreach (var (bearing, range, height) in specimens)
            planting.Add(look.Feature, Plan.Polar(bearing, range), height, shaded: true);

        // The woods draw back and sink where the mountain shows.
        foreach (float bearing in Plan.Steps(-180, 180, 3.4f))
        {
            // 1 within 6 degrees of bearing 9, 0 beyond 17, and smooth between; the mountain
            // stands at bearing 12. At 1 the first row of trees moves from 72-92 m out to 142-162
            // m, and so looks lower.
            float vista = 1 - Maths.SmoothStep(6, 17, MathF.Abs(bearing - 9));
            planting.Add(random.Pick(look.Woods), Plan.Polar(bearing, random.Range(72f, 92f) + vista * 70), 10, shaded: true);
            // Half a step further round, so that these trees fill the gaps in the row before them.
            planting.Add(random.Pick(look.Woods), Plan.Polar(bearing + 1.7f, random.Range(115f, 140f) + vista * 60), 12);
            planting.Add(random.Pick(look.Bushes), Plan.Polar(bearing, random.Range(68f, 74f) + vista * 60), 2.6f);
        }
        return planting.Build("Garden");
    }

    /// <summary>
    /// The range and the mountain lie beyond the fog's end, so they need Hazy's limit to stay
    /// visible. A snow line of 900 is far above the range's highest crest, about 274 m, and leaves
    /// it bare outside snowy seasons, while the mountain keeps a white cap in all of them.
    /// </summary>
    private static SceneObject Horizon(SeasonLook look) => new(
        "Horizon",
        Hills.Range(Vector3.Zero, 420, 38, look.Hills, seed: 2).ToObject("Hills", Hills.Wooded(0.42f)),
        Hills.Range(Vector3.Zero, 1100, 135, Color.Hex(0x5F8CB0), seed: 6, snowLine: look.Snowy ? 70 : 900)
            .ToObject("Range", Hills.Hazy(0.55f)),
        Hills.Mountain(Plan.Polar(12, 2300), 1000, 430, Color.Hex(0x5F86B8), snowLine: look.Snowy ? 190 : 300)
            .ToObject("Mountain", Hills.Hazy(0.5f)));

    /// <summary>Petals, leaves or flakes drifting down over the middle of a place.</summary>
    public static SceneObject Drift((Color, Color) colors, bool snow)
    {
        // MaxParticles must cover Rate times Lifetime: 46 * 9 = 414 flakes or 12 * 9 = 108 petals.
        var drift = new ParticleSystem
        {
            MaxParticles = snow ? 420 : 110,
            Rate = snow ? 46 : 12,
            Prewarm = true,
            Area = new Vector3(20, 3, 16),
            Velocity = new Vector3(-0.45f, -0.6f, 0),
            Scatter = new Vector3(0.25f, 0.12f, 0.2f),
            Lifetime = 9,
            Size = snow ? (0.035f, 0.075f) : (0.07f, 0.11f),
            Spin = (-140, 140),
            Flutter = 0.22f,
            FadeOut = 0.1f,
            StartColor = colors.Item1,
            OtherStartColor = colors.Item2,
        };
        if (!snow)
            drift.Material.Texture = Petal;
        // In 9 seconds a particle sinks about 5.4 m and drifts 4 m towards -x, so it starts 5 m up
        // and to the +x side to cross the middle.
        return drift.Owner.At(2, 5, 5);
    }
}
