using Morva.Content.Horses;
using Morva.Content.Scenery;
using Morva.Game.Care;

namespace Morva.Content.Care;

/// <summary>
/// The places of the cure. The horse of a running cure stands where the cure puts it: in the onsen's water, or at the
/// ranch at a fixed point of the world, around which the ranch is laid out.
/// </summary>
internal static class CureScenes
{
    private const float WaterLevel = 1.0f;
    private const float MenuHorseYawDegrees = 122;
    private const float PoolRadius = 3.2f;

    private static readonly Vector3 Eye = new(5.8f, 3.2f, 9.6f);

    private static readonly Color Rock = Color.Hex(0x8E8980);
    private static readonly Color Water = Color.Hex(0x6FC2D6);

    /// <summary>The painted hills behind the onsen, which the curing panel gives the season's picture.</summary>
    public static Material OnsenBackdrop { get; } =
        Material.Matte with { Unlit = true, DoubleSided = true, Blend = SurfaceBlend.Alpha, FogLimit = 0.25f, Order = 1 };

    /// <summary>The cure menu stands in the paddock, with the horse that needs the cure.</summary>
    public static SceneObject Menu()
    {
        var horse = HorseModel.Standing(HorsesManager.Instance.CurrentTrainingHorse?.code);
        horse.Root.Turned(0, MenuHorseYawDegrees, 0);
        horse.Root.AddChild(HorseViews.Shade().At(0, 0.03f, 0));
        var camera = Paddock.Camera();
        camera.Owner.At(0.2f, 1.7f, -9.6f).LookAt(new Vector3(0.2f, 1.05f, 0.3f));
        return new SceneObject("CureMenu", new CureMenuManager(), StableScene.Seasonal(Paddock.Build), camera, horse.Root);
    }

    public static SceneObject Onsen()
    {
        var season = LoadBackgroundManager.CurrentSeason;
        var code = HorsesManager.Instance.CurrentSelectedCureHorse?.code ?? HorsesManager.Instance.GetCurrentHorseInfo()?.code;
        var model = HorseModel.Standing(code);
        var horse = new SceneObject("CureHorse", model.Root);

        OnsenBackdrop.Texture = OnsenArt.Backdrop(season);
        var onsen = OnsenSet(season, OnsenBackdrop);
        var steam = Steam().At(0, WaterLevel, 0);
        var ranch = RanchSet(season);
        ranch.SetActive(false);

        var switcher = new SwitchBgCure { m_stableBackgroundUIHandle = ranch, m_onsen = onsen, m_waterFog = steam, m_horse = horse };
        var animation = new AnimCureController { m_horseModel = model.Skin };
        var panel = Ui.Canvas("CuringCanvas", 0, CureLayout.CuringPanel(steam));
        return new SceneObject("Onsen", new OnsenManager(), onsen, steam, ranch, horse, panel).With(switcher, animation);
    }

    /// <summary>A rock pool in a garden under the hills, with a lantern, a fence of bamboo and the season's light.</summary>
    private static SceneObject OnsenSet(Seasons season, Material backdrop)
    {
        var look = SeasonLook.Of(season);
        var camera = new Camera { FieldOfView = 38, MostlyRests = true, Priority = 1 };
        camera.Owner.At(Eye).LookAt(new Vector3(0.2f, 1.3f, 0.4f));
        camera.LensShift = new Vector2(-0.35f, 0);

        var builder = new MeshBuilder();
        var random = new Random(3);
        builder.Paint(Color.Hex(0x6F6A61)).Cylinder(new Vector3(0, -0.2f, 0), new Vector3(0, WaterLevel - 0.25f, 0), PoolRadius, sides: 28);
        for (var i = 0; i < 26; i++)
        {
            var bearing = i * MathF.Tau / 26;
            var size = 0.45f + 0.3f * (float)random.NextDouble();
            var at = new Vector3(MathF.Sin(bearing), 0, MathF.Cos(bearing)) * (PoolRadius + 0.2f) + Vector3.UnitY * (WaterLevel - 0.05f);
            builder.Paint(Rock.Times(0.8f + 0.35f * (float)random.NextDouble()))
                .Ellipsoid(at, new Vector3(size, size * 0.55f, size * 0.8f), 7);
        }

        // Flat stones lead to the pool, and a stone lantern stands beside it.
        builder.Paint(Rock.Lighten(0.1f));
        foreach (var (x, z) in new[] { (4.2f, 2.6f), (5f, 3.8f), (5.5f, 5.1f) })
            builder.Ellipsoid(new Vector3(x, 0.03f, z), new Vector3(0.5f, 0.06f, 0.4f), 8);
        builder.Paint(Rock.Lighten(0.15f))
            .Cylinder(new Vector3(-4.4f, 0, -1.2f), new Vector3(-4.4f, 0.9f, -1.2f), 0.14f, sides: 8)
            .Box(new Vector3(-4.4f, 1.05f, -1.2f), new Vector3(0.5f, 0.3f, 0.5f))
            .Taper(new Vector3(-4.4f, 1.2f, -1.2f), new Vector2(0.8f, 0.8f), new Vector2(0.1f, 0.1f), 0.35f);
        builder.Paint(Color.Hex(0x8FAF5A));
        for (var x = -9f; x <= 9f; x += 0.16f)
            builder.Cylinder(new Vector3(x, 0, -5.5f), new Vector3(x, 2.1f + 0.15f * MathF.Sin(x * 3), -5.5f), 0.07f, sides: 6);
        builder.Paint(Color.Hex(0x5B4A33)).Box(new Vector3(0, 1.4f, -5.42f), new Vector3(18.4f, 0.08f, 0.08f));

        var ground = new MeshBuilder().Disc(
            Plan.Up(-0.01f), [0, 12, 30, 80, 300], 40, point => Grounds.Patchy(look.Grass, point, 6));
        var gravel = new MeshBuilder().Disc(
            Plan.Up(0.005f), [PoolRadius, PoolRadius + 1.6f], 40, _ => Color.Hex(look.Snowy ? 0xDCE2EBu : 0xCDBB98u));
        var water = new MeshBuilder().Paint(Water.WithAlpha(0.78f))
            .Cylinder(new Vector3(0, WaterLevel - 0.02f, 0), new Vector3(0, WaterLevel, 0), PoolRadius + 0.1f, sides: 28);
        var hills = Backdrop();

        var planting = new Planting(seed: 9);
        foreach (var (x, z, height) in new[] { (-7.5f, -4f, 6f), (7f, -4.3f, 5.5f), (-10f, -8f, 7f), (3.5f, -7.5f, 6.5f) })
            planting.Add(look.Feature, new Vector3(x, 0, z), height, shaded: true);
        planting.Scatter(look.Bushes, new Vector3(-6, 0, -3), 2.5f, 6, 1.2f);
        planting.Scatter(look.Bushes, new Vector3(6, 0, -3.2f), 2.5f, 6, 1.2f);

        var set = new SceneObject(
            "OnsenSet",
            camera,
            new Lighting
            {
                ToSun = new Vector3(-0.4f, look.SunHeight, -0.6f),
                SunColor = look.Sun,
                Sky = look.Sky,
                Fog = true,
                FogColor = look.Sky.Horizon,
                // The meadow beyond the fence fades into the haze, yet stays a meadow up to the hills.
                FogStart = 18,
                FogEnd = 400,
                ShadowDistance = 14,
            },
            ground.ToObject("Ground", (look.Snowy ? Grounds.Snow : Grounds.Grass) with { TextureScale = new Vector2(1.6f) }),
            gravel.ToObject("Gravel", Grounds.Sand with { ReceivesShadow = false }),
            builder.ToObject("Rocks", Material.Matte, castsShadow: true),
            water.ToObject("Water", Material.Matte with { Blend = SurfaceBlend.Alpha, Sheen = 0.9f, Gloss = 70, Order = 2 }),
            hills.ToObject("Backdrop", backdrop),
            Hills.Mountain(Plan.Polar(-20, 900), 500, 260, Color.Hex(0x5F86B8), snowLine: look.Snowy ? 100 : 200)
                .ToObject("Mountain", Hills.Hazy(0.5f)),
            planting.Build("Garden"));
        if (look.Falling is { } colors)
            set.AddChild(Paddock.Drift(colors, look.Snowy));
        return set;
    }

    /// <summary>
    /// The painted view as a curved screen around the camera, a long way off, so that the picture keeps its own proportions
    /// across the whole view: the sky of the picture is clear, and the scene's sky and clouds show above its hills.
    /// </summary>
    private static MeshBuilder Backdrop()
    {
        const float Range = 150, SpanDegrees = 140, Bottom = -3;
        // The middle of what the camera sees, with room to spare on either side for a wide screen.
        const float MiddleBearing = -148.5f;
        // As tall as the picture's pixels are wide, so that its hills and trees keep their shape.
        var top = Bottom + Range * SpanDegrees * Maths.DegToRad * OnsenArt.BackdropAspect;
        return new MeshBuilder().Surface(48, 1, (u, v) => new Vector3(Eye.X, 0, Eye.Z)
            + Plan.Polar(MiddleBearing + SpanDegrees * (0.5f - u), Range) + Plan.Up(float.Lerp(Bottom, top, v)));
    }

    /// <summary>The paddock, moved so that its middle is where a horse at the ranch stands, with a camera of its own.</summary>
    private static SceneObject RanchSet(Seasons season)
    {
        var camera = new Camera { FieldOfView = 34, MostlyRests = true, Priority = 1 };
        camera.Owner.At(SwitchBgCure.RanchHorsePosition + new Vector3(0.6f, 2.6f, -15f))
            .LookAt(SwitchBgCure.RanchHorsePosition + new Vector3(0.6f, 1.7f, 0));
        camera.LensShift = new Vector2(-0.4f, 0);
        return new SceneObject("RanchSet", Paddock.Build(season).At(SwitchBgCure.RanchHorsePosition), camera);
    }

    private static SceneObject Steam()
    {
        var steam = new ParticleSystem
        {
            MaxParticles = 90,
            Rate = 9,
            Prewarm = true,
            Area = new Vector3(PoolRadius * 1.4f, 0.1f, PoolRadius * 1.4f),
            Velocity = new Vector3(0.05f, 0.35f, 0),
            Scatter = new Vector3(0.08f, 0.08f, 0.08f),
            Lifetime = (4, 7),
            Size = (0.6f, 1.1f),
            Growth = 2.4f,
            Spin = (-20, 20),
            FadeIn = 0.3f,
            FadeOut = 0.5f,
            StartColor = Color.White.WithAlpha(0.22f),
        };
        steam.Material.Texture = Puff;
        return steam.Owner.Named("Steam");
    }

    private static readonly Texture Puff = Texture.Painted(64, 64, canvas =>
    {
        using var paint = new SkiaSharp.SKPaint
        {
            IsAntialias = true,
            Shader = SkiaSharp.SKShader.CreateRadialGradient(
                new SkiaSharp.SKPoint(32, 32), 32, [Color.White, Color.White.WithAlpha(0)], SkiaSharp.SKShaderTileMode.Clamp),
        };
        canvas.DrawCircle(32, 32, 32, paint);
    });

}
