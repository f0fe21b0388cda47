namespace Morva.Content.Race;

/// <summary>The particles that hang on a running horse.</summary>
internal static class RaceEffects
{
    private static readonly Vector3 AroundTheHorse = new(1.1f, 1.4f, 2.4f);

    private static readonly Mesh Arrowhead = new MeshBuilder().Paint(Theme.Gold).Cylinder(new(0, 0.55f, 0), new(0, 0.15f, 0), 0.25f, 0).Build();

    public static IReadOnlyDictionary<string, Func<SceneObject>> ByCode { get; } = new Dictionary<string, Func<SceneObject>>
    {
        [VfxCodes.SpeedUp] = () => Aura(Theme.GoldLight, new(0, 0.3f, -7)),
        [VfxCodes.SpeedBuff] = () => Aura(Theme.Speed, new(0, 0.3f, -7)),
        [VfxCodes.SpeedDown] = () => Aura(Theme.Iq, new(0, -1.8f, 0)),
        [VfxCodes.SpeedStability] = () => Aura(Theme.Spirit, new(0, 0, -4)),
        [VfxCodes.StaminaBuff] = () => Aura(Theme.Stamina, new(0, 1.8f, 0)),
        [VfxCodes.StaminaDown] = () => Aura(Theme.Muscle, new(0, -1.8f, 0)),
        [VfxCodes.GaugeCharge] = () => Aura(Theme.Gold, new(0, 1.8f, 0)),
        [VfxCodes.Shield] = () => Aura(Theme.Accuracy, new(0, 0.5f, 0)),
        [VfxCodes.NoSprint] = () => Aura(Theme.Ink, new(0, -0.6f, 0)),
        [VfxCodes.Release] = () => Aura(Theme.Iq, Vector3.Zero, scatter: 4),
        [VfxCodes.Impact] = () => Aura(Theme.Danger, Vector3.Zero, scatter: 2),
    };

    /// <summary>Streaks of air that rush past a sprinting horse.</summary>
    public static ParticleSystem Wind() => new SceneObject("Wind").At(0, 1.6f, 3).Add(new ParticleSystem
    {
        PlayOnEnable = false,
        WorldSpace = false,
        MaxParticles = 30,
        Rate = 55,
        Area = new Vector3(4, 2.6f, 2),
        Velocity = new Vector3(0, 0, -22),
        Lifetime = 0.45f,
        Size = 0.03f,
        Stretch = 0.08f,
        StartColor = Color.White.WithAlpha(0.55f),
    });

    public static SceneObject Clods() => new SceneObject("Clods").At(0, 0.1f, -0.7f).With(new HoofSpray(), new ParticleSystem
    {
        PlayOnEnable = false,
        MaxParticles = 10,
        Rate = 16,
        Area = new Vector3(0.5f, 0, 0.5f),
        Velocity = new Vector3(0, 3, 9),
        Scatter = new Vector3(0.8f, 1, 2),
        Gravity = new Vector3(0, -9.8f, 0),
        Lifetime = (0.4f, 0.6f),
        Size = (0.06f, 0.13f),
        StartColor = Color.Hex(0x5A4630),
    });

    public static SceneObject ChangePuff() => new SceneObject("ChangePuff").At(0, 1.2f, 0).With(new ParticleSystem
    {
        WorldSpace = false,
        Rate = 0,
        Burst = 40,
        Area = AroundTheHorse,
        Scatter = new Vector3(2),
        Lifetime = (0.5f, 0.9f),
        Size = (0.8f, 1.3f),
        Growth = 1.6f,
    });

    public static SceneObject PlayerMarker() =>
        new SceneObject("PlayerMarker").With(new MeshRenderer(Arrowhead) { CastsShadow = false }, new UserIndicator());

    private static SceneObject Aura(Color color, Vector3 velocity, float scatter = 0.2f) => new SceneObject("Aura").At(0, 1.3f, 0).With(new ParticleSystem
    {
        WorldSpace = false,
        MaxParticles = 24,
        Rate = 40,
        Area = AroundTheHorse,
        Velocity = velocity,
        Scatter = new Vector3(scatter),
        Lifetime = (0.35f, 0.6f),
        Size = (0.08f, 0.16f),
        Stretch = 0.08f,
        StartColor = color,
    });
}
