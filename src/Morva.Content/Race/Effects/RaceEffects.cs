namespace Morva.Content.Race;

/// <summary>The air around a running horse, the puff that turns it into a pig, and the mark of the player's own.</summary>
internal static class RaceEffects
{
    private const float MarkerHeight = 2.59f;

    private static readonly Material Gilt = new() { Sheen = 0.6f, Emission = new Color(0.35f, 0.25f, 0), ReceivesShadow = false };

    private static readonly Mesh Pointer = BuildPointer();

    /// <summary>Streaks of air that rush past a sprinting horse, and past the camera behind it.</summary>
    public static ParticleSystem Wind() => new SceneObject("Wind").At(0, 2.6f, 4).Add(new ParticleSystem
    {
        PlayOnEnable = false,
        WorldSpace = false,
        MaxParticles = 40,
        Rate = 100,
        Area = new Vector3(8, 4.4f, 3),
        Velocity = new Vector3(0, 0, -26),
        Lifetime = 0.36f,
        Size = (0.04f, 0.075f),
        Stretch = 0.1f,
        ShrinkWithin = 4,
        FadeIn = 0.4f,
        FadeOut = 0.2f,
        StartColor = Color.White.WithAlpha(0.75f),
    });

    /// <summary>
    /// A few faint specks that stream by at any gallop. The camera hangs them ahead of the horse with their y along the track.
    /// </summary>
    public static ParticleSystem Motes()
    {
        var motes = new ParticleSystem
        {
            PlayOnEnable = false,
            WorldSpace = false,
            MaxParticles = 24,
            Rate = 40,
            Area = new Vector3(10, 2, 4),
            Velocity = new Vector3(0, -18, 1.5f),
            Lifetime = 0.5f,
            Size = 0.025f,
            Stretch = 0.035f,
            ShrinkWithin = 4,
            FadeIn = 0.4f,
            StartColor = Color.White.WithAlpha(0.45f),
        };
        motes.Owner.Add(new Slipstream { Particles = motes });
        return motes;
    }

    /// <summary>
    /// Faint streaks that rush past either side of the race camera at a gallop, so the edges of the picture move at any
    /// pace. They live in the camera's own space, ahead of it, and spread out to the edges as they come.
    /// </summary>
    public static SceneObject EdgeRush()
    {
        ParticleSystem[] streaks = [Side(-1), Side(1)];
        return new SceneObject("EdgeRush", [.. streaks.Select(streak => streak.Owner)]).With(new EdgeRush { Streaks = streaks });

        static ParticleSystem Side(float side) => new SceneObject("Streaks").At(2.6f * side, -0.4f, 6).Add(new ParticleSystem
        {
            PlayOnEnable = false,
            WorldSpace = false,
            MaxParticles = 28,
            Rate = 48,
            Area = new Vector3(1.6f, 3.2f, 5),
            Velocity = new Vector3(1.2f * side, 0, -30),
            Lifetime = 0.26f,
            Size = (0.02f, 0.035f),
            Stretch = 0.05f,
            FadeIn = 0.3f,
            FadeOut = 0.3f,
            StartColor = Color.White.WithAlpha(0.5f),
        });
    }

    public static SceneObject ChangePuff()
    {
        var cloud = Burst(EffectArt.Puff, count: 16, speed: 2, size: (0.8f, 1.2f), Color.White, Color.Hex(0xFFC9DC));
        var stars = Burst(EffectArt.Sparkle, count: 14, speed: 6, size: (0.25f, 0.45f), Theme.GoldLight, Color.Hex(0xFF8FB8));
        return new SceneObject("ChangePuff", cloud, stars).At(0, 1.3f, 0);
    }

    /// <summary>A pointer over the rider and a ring on the ground.</summary>
    public static SceneObject PlayerMarker()
    {
        var ring = new MeshRenderer(EffectArt.Ring, EffectArt.Light) { Tint = Color.Hex(0xFFE066) };
        ring.Owner.At(0, 0.04f - MarkerHeight, 0).Scaled(1.35f);
        return new SceneObject("PlayerMarker", ring).At(0, MarkerHeight, 0)
            .With(new MeshRenderer(Pointer, Gilt) { CastsShadow = false }, new UserIndicator());
    }

    private static Mesh BuildPointer() => new MeshBuilder()
        .Paint(Theme.Danger).Taper(Plan.Up(0.05f), new Vector2(0.01f), new Vector2(0.42f), 0.46f)
        .Paint(Theme.Gold).Taper(Plan.Up(0.51f), new Vector2(0.44f), new Vector2(0.26f), 0.12f)
        .Build();

    private static ParticleSystem Burst(Material mark, int count, float speed, Spread size, Color one, Color other) => new()
    {
        Material = mark,
        WorldSpace = false,
        MaxParticles = count,
        Rate = 0,
        Burst = count,
        Area = new Vector3(0.9f, 1.6f, 2.2f),
        Scatter = new Vector3(speed),
        Drag = 3,
        Lifetime = (0.55f, 0.95f),
        Size = size,
        Growth = 0.5f,
        Spin = (-120, 120),
        ShrinkWithin = 4,
        FadeIn = 0,
        StartColor = one,
        OtherStartColor = other,
    };
}
