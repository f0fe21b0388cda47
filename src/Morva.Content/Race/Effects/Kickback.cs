namespace Morva.Content.Race;

/// <summary>What galloping hooves throw up: divots on turf, sand and dust on dirt, and mud and spray in the rain.</summary>
internal static class Kickback
{
    /// <summary>Where the hind hooves strike, in a lane holder's metres.</summary>
    public static readonly Vector3 Hooves = new(0, 0, -0.7f);

    private const float Lift = 0.1f;

    /// <summary>The spray, a little over the ground at <paramref name="hooves"/>, which it follows across the track.</summary>
    public static SceneObject Build(SceneObject hooves) =>
        new SceneObject("Kickback").At(Hooves with { Y = Lift }).With(new HoofSpray { Sprays = For }, new DustUpdate { m_taget = hooves });

    private static ParticleSystem[] For((bool IsDirt, bool IsWet) going) => going switch
    {
        (IsDirt: false, IsWet: false) => [Clods(0x4A3722, 0x4F8F35, rate: 36)],
        (IsDirt: false, IsWet: true) => [Clods(0x33271A, 0x35602A, rate: 42), Cloud(Color.Hex(0xE4EEF2).WithAlpha(0.3f), size: 0.35f)],
        (IsDirt: true, IsWet: false) => [Clods(0x7C5A38, 0xA9824F, rate: 36), Cloud(Color.Hex(0xF0D8B0).WithAlpha(0.55f), size: 0.5f)],
        (IsDirt: true, IsWet: true) => [Clods(0x3E2C1C, 0x5E452C, rate: 48), Cloud(Color.Hex(0xCFC4B4).WithAlpha(0.35f), size: 0.35f)],
    };

    // Both keep some of the horse's speed, so they fall behind it and not straight out of the picture.
    private static ParticleSystem Clods(uint one, uint other, float rate) => new()
    {
        Material = EffectArt.Clod,
        DrawnTogether = true,
        MaxParticles = 30,
        Rate = rate,
        Area = new Vector3(0.5f, 0, 0.8f),
        Velocity = new Vector3(0, 3.1f, 11),
        Scatter = new Vector3(1, 1.3f, 2),
        Gravity = Plan.Up(-9.8f),
        Lifetime = (0.4f, 0.6f),
        Size = (0.05f, 0.13f),
        Spin = (-500, 500),
        ShrinkWithin = 3,
        FadeOut = 0.15f,
        StartColor = Color.Hex(one),
        OtherStartColor = Color.Hex(other),
    };

    /// <summary>Large soft particles are what a software renderer pays for, so low quality has few.</summary>
    private static ParticleSystem Cloud(Color color, float size) => new()
    {
        DrawnTogether = true,
        MaxParticles = 12,
        Rate = Quality.Current == QualityLevel.Low ? 7 : 18,
        Area = new Vector3(0.4f, 0, 0.8f),
        Velocity = new Vector3(0, 1.1f, 13),
        Scatter = new Vector3(0.6f, 0.3f, 1.5f),
        Drag = 0.8f,
        Lifetime = (0.45f, 0.65f),
        Size = (size * 0.8f, size * 1.2f),
        Growth = 2.6f,
        ShrinkWithin = 6,
        FadeOut = 0.7f,
        StartColor = color,
    };
}
