namespace Morva.Content.Race;

/// <summary>The light of a race day in each weather.</summary>
public static class CourseWeather
{
    private static readonly Sky Sunny = new() { Zenith = Color.Hex(0x3488E4), Horizon = Color.Hex(0xD2E8F6), CloudCover = 0.55f, Seed = 1 };

    /// <summary>A sunny day, with the sun over the stands and behind the field as it runs for home.</summary>
    public static Lighting Light(string code) => new()
    {
        ToSun = new Vector3(0.5f, 0.8f, CourseDesign.Of(code).LeftHanded ? -0.42f : 0.42f),
        Sky = Sunny,
        Fog = true,
        FogColor = Sunny.Horizon,
    };
}
