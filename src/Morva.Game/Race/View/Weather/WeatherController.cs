namespace Morva.Game.Race;

/// <summary>Turns a race's weather code into light and rain, and tells the driver whether the day is fair or wet.</summary>
public sealed class WeatherController : Component
{
    private const string Sunny = "w_01";
    private const string Cloudy = "w_02";
    private const string LightRain = "w_03";
    public const string HeavyRain = "w_04";

    /// <summary>
    /// Caps on the particles alive at once, passed to MaxParticles by RainUnder.
    /// </summary>
    private const int LightRainDrops = 75;
    private const int HeavyRainDrops = 150;
    private const float FogStartMetres = 10;
    private const float FogEndMetres = 1500;
    /// <summary>
    /// Twice the distance used in other weathers, so fog thickens more gradually in a downpour.
    /// </summary>
    private const float RainFogEndMetres = 3000;
    private const float CloudySunIntensity = 0.5f;
    private const float RainSunIntensity = 0.1f;

    /// <summary>How wet light rain makes the ground, against a downpour's 1.</summary>
    private const float LightRainWetness = 0.55f;

    public required ParticleSystem _rainEfx;
    public required Lighting _light;
    public required Sky _sunnySkybox;
    public required Sky _cloudySkybox;
    public required Sky _overcastSkybox;
    public required Sky _rainSkybox;

    // The fog of each weather.
    public required Color _sunnyColor;
    public required Color _clouddyColor;
    public required Color _overcastColor;

    /// <summary>Also the sun's colour in every weather but the sunny one.</summary>
    public required Color _rainColor;

    // The ambient light from the sky in each weather.
    public required Color _suunyAmbientColor;
    public required Color _cloudyAmbientColor;
    public required Color _overcastAmbientColor;
    public required Color _rainyAmbientColor;

    public static WeatherController? I { get; private set; }

    /// <summary>Sets the look for the whole race, with any rain falling before the film's camera.</summary>
    public void SetWeatherCutScene(string? code)
    {
        _light.Fog = true;
        _light.FogStart = FogStartMetres;
        _light.FogEnd = code == HeavyRain ? RainFogEndMetres : FogEndMetres;
        switch (code)
        {
            case Sunny:
                // The sun keeps the intensity and colour it already had, because only ShowDimmed
                // writes them.
                Show(_sunnySkybox, _sunnyColor, _suunyAmbientColor);
                SetSunny();
                break;
            case Cloudy:
                ShowDimmed(_cloudySkybox, _clouddyColor, _cloudyAmbientColor, CloudySunIntensity);
                SetCloudy();
                break;
            case LightRain:
                ShowDimmed(_overcastSkybox, _overcastColor, _overcastAmbientColor, RainSunIntensity);
                SetLittleRainCutScene();
                break;
            case HeavyRain:
                ShowDimmed(_rainSkybox, _rainColor, _rainyAmbientColor, RainSunIntensity);
                SetRainCutScene();
                break;
            // A null or unknown code sets the sunny fog colour and stops the rain, but leaves the
            // sky and ambient light as they are.
            default:
                _light.FogColor = _sunnyColor;
                SetSunny();
                break;
        }

        // At 0 WetGround puts the dry materials back. Light rain's 0.55 scales the tint by 1 -
        // 0.38 * 0.55 = 0.791 and stays below the 0.9 at which puddles show; heavy rain's 1 shows
        // them.
        float wetness = code switch { HeavyRain => 1, LightRain => LightRainWetness, _ => 0 };
        foreach (var ground in Scenes.FindAll<WetGround>())
            ground.SetWetness(wetness);

        // Cloudy and unknown codes count as fair here. Without a RacePitchManager neither flag is
        // set.
        if (code is LightRain or HeavyRain)
            RacePitchManager.Instance?._IsRainWeather = true;
        else
            RacePitchManager.Instance?._IsSunnyWeather = true;
    }

    /// <summary>Brings any rain back under this object, which rides with the race camera.</summary>
    public void SetWeather(string? code)
    {
        // Cloudy, null and unknown codes all end in the last branch, which only stops the rain.
        if (code == LightRain)
            SetLittleRain();
        else if (code == HeavyRain)
            SetRain();
        else
            SetSunny();
    }

    public void SetSunny() => _rainEfx.SetActive(false);

    public void SetCloudy() => SetSunny();

    public void SetLittleRainCutScene() => RainOnFilm(LightRainDrops);

    public void SetRainCutScene() => RainOnFilm(HeavyRainDrops);

    public void SetLittleRain() => RainUnder(Owner, LightRainDrops);

    public void SetRain() => RainUnder(Owner, HeavyRainDrops);

    protected override void Awake()
    {
        I = this;
        _rainEfx.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (I == this)
            I = null;
    }

    private void Show(Sky skybox, Color fog, Color ambient) => (_light.Sky, _light.FogColor, _light.AmbientSky) = (skybox, fog, ambient);

    private void ShowDimmed(Sky skybox, Color fog, Color ambient, float sunIntensity)
    {
        Show(skybox, fog, ambient);
        _light.SunIntensity = sunIntensity;
        _light.SunColor = _rainColor;
    }

    private void RainOnFilm(int drops)
    {
        // Without a camera the rain keeps its current parent and state; the light set earlier by
        // SetWeatherCutScene still applies.
        if (CutScreenHandle.I?._cutSceneCamera.OrNull() is { } camera)
            RainUnder(camera.Owner, drops);
        else
            DLog.LogError("CutScreenHandle.I._cutSceneCamera is null");
    }

    private void RainUnder(SceneObject parent, int drops)
    {
        // The cap and parent are set before activation, so the rain starts with the right density
        // in the right place. Moving the one system also takes the rain away from its former
        // parent.
        _rainEfx.MaxParticles = drops;
        _rainEfx.Owner.SetParent(parent);
        _rainEfx.SetActive(true);
    }
}
