namespace Morva.Content.Race;

/// <summary>The light of a race day in each weather.</summary>
public static class CourseWeather
{
    private static readonly WeatherLook Sunny =
        Look(0x3488E4, 0xD2E8F6, clouds: 0xFFFFFF, cover: 0.55f, ambient: Lighting.Studio.AmbientSky);
    private static readonly WeatherLook Cloudy =
        Look(0x79A5D8, 0xDDE4EA, clouds: 0xF6F6F4, cover: 1, ambient: new(0.84f, 0.85f, 0.86f));
    private static readonly WeatherLook Overcast = Look(0x9AA8B6, 0xD3DAE0, clouds: 0xCED4D8, cover: 1, ambient: new(0.93f, 0.95f, 1));
    private static readonly WeatherLook Rainy = Look(0x627083, 0xB0BBC6, clouds: 0x939DA8, cover: 1, ambient: new(0.78f, 0.83f, 0.92f));

    /// <summary>A sunny day, with the sun over the stands and behind the field as it runs for home.</summary>
    public static Lighting Light(string code) => new()
    {
        ToSun = new Vector3(0.5f, 0.8f, CourseDesign.Of(code).LeftHanded ? -0.42f : 0.42f),
        Sky = Sunny.Skybox,
        SkyYaw = CourseDesign.Of(code).Entry.Id * 67,
        Fog = true,
        FogColor = Sunny.Fog,
    };

    /// <summary>The weather of a race. It belongs under the race camera, so that its rain falls in view.</summary>
    public static WeatherController Controller(Lighting light)
    {
        var rain = new ParticleSystem
        {
            Rate = 900,
            Prewarm = true,
            WorldSpace = false,
            Area = new Vector3(8, 5, 4),
            Velocity = new Vector3(-1.6f, -13, -2),
            Scatter = new Vector3(0.4f, 2, 0.5f),
            Lifetime = (0.16f, 0.26f),
            Size = (0.018f, 0.032f),
            Stretch = 0.065f,
            FadeOut = 0.15f,
            StartColor = new Color(0.9f, 0.94f, 1, 0.6f),
        };
        return new SceneObject("Weather", rain.Owner.At(0, 1.4f, 4.6f)).Add(
            new WeatherController
            {
                _rainEfx = rain,
                _light = light,
                _sunnySkybox = Sunny.Skybox,
                _cloudySkybox = Cloudy.Skybox,
                _overcastSkybox = Overcast.Skybox,
                _rainSkybox = Rainy.Skybox,
                _sunnyColor = Sunny.Fog,
                _clouddyColor = Cloudy.Fog,
                _overcastColor = Overcast.Fog,
                _rainColor = Rainy.Fog,
                _suunyAmbientColor = Sunny.Ambient,
                _cloudyAmbientColor = Cloudy.Ambient,
                _overcastAmbientColor = Overcast.Ambient,
                _rainyAmbientColor = Rainy.Ambient,
            });
    }

    private static WeatherLook Look(uint zenith, uint horizon, uint clouds, float cover, Color ambient) => new(
        new Sky
        {
            Zenith = Color.Hex(zenith),
            Horizon = Color.Hex(horizon),
            CloudColor = Color.Hex(clouds),
            CloudCover = cover,
            Seed = 1,
        },
        Color.Hex(horizon),
        ambient);

    /// <summary>The sky of one weather, and the fog and ambient light that go with it.</summary>
    private sealed record WeatherLook(Sky Skybox, Color Fog, Color Ambient);
}
