namespace Morva.Game.Race;

/// <summary>
/// Mixes the loops of a race: the hooves follow the stride, the crowd is loud by the stands and swells towards the line.
/// </summary>
public sealed class RaceSound : Component
{
    public const string Hooves = "horse_galloping_fast";
    public const string Murmur = "crowd_ambience_music";
    public const string Applause = "crowd_ambience_clap";
    public const string Rain = "rain_falling";

    /// <summary>The strides a second at which the hooves were recorded.</summary>
    private const float RecordedCadence = 2.4f;

    private const float SlowestPitch = 0.45f;
    private const float FastestPitch = 1.4f;
    private const float FullHoovesMetresPerSecond = 10;
    private const float StandsHeardMetres = 450;
    private const float SwellMetres = 320;
    private const float QuietShare = 0.3f;
    private const float AfterTheLineShare = 0.35f;
    private const float LightRainShare = 0.55f;
    private const float VolumePerSecond = 1.5f;

    /// <summary>The HUD starts one of these for the run to the line.</summary>
    private static readonly string[] Roars = ["crowd_finish_1", "crowd_finish_2"];

    /// <summary>A horse's strides a second at a speed in metres a second.</summary>
    public required Func<float, float> StridesPerSecond { get; init; }

    private static float Loudest => GameSettingsManager.GetSoundVolume(SoundVolumeType.Effects);

    protected override void LateUpdate()
    {
        if (SoundManager.Instance is not { } sounds || RacePitchManager.Instance is not { FollowedHorse: { } horse } race)
            return;
        if (race.m_raceState is RaceState.Invalid or RaceState.Pause)
            return;

        if (race._IsRainWeather)
            Mix(sounds, Rain, race.WeatherCode == WeatherController.HeavyRain ? 1 : LightRainShare);
        if (race.m_raceState is RaceState.CutScreen or RaceState.Intro)
            return;

        MixHooves(sounds, horse, isOver: race.m_raceState == RaceState.Finish);
        MixCrowd(sounds, race, horse);
    }

    protected override void OnDestroy()
    {
        foreach (var name in (string[])[Hooves, Murmur, Applause, Rain])
            SoundManager.Instance?.Stop(name);
    }

    /// <summary>Keeps a loop running and eases it towards a share of the player's volume.</summary>
    internal static AudioSource? Mix(SoundManager sounds, string name, float share)
    {
        sounds.PlayLoop(name, volume: 0);
        var loop = sounds.GetLoop(name);
        loop?.Volume = Maths.MoveTowards(MathF.Min(loop.Volume, Loudest), share * Loudest, VolumePerSecond * Time.UnscaledDelta);
        return loop;
    }

    private static void MixCrowd(SoundManager sounds, RacePitchManager race, HorseControlHandle horse)
    {
        var fromThePost = Vector3.Distance(horse.Owner.Position, race.m_finishObjects.Position);
        Mix(sounds, Murmur, Maths.Lerp(1, QuietShare, fromThePost / StandsHeardMetres));

        var swell = Maths.InverseLerp(SwellMetres, 0, race.GetDistanceDes(horse));
        Mix(sounds, Applause, swell * swell);
        foreach (var roar in Roars)
            sounds.GetLoop(roar)?.Volume = Maths.Lerp(QuietShare, 1, swell) * Loudest;
    }

    private void MixHooves(SoundManager sounds, HorseControlHandle horse, bool isOver)
    {
        var speed = horse.GetSpeedOnSecond();
        var share = Maths.Clamp01(speed / FullHoovesMetresPerSecond) * (isOver ? AfterTheLineShare : 1);
        var pitch = StridesPerSecond(speed) / RecordedCadence * Time.Scale;
        Mix(sounds, Hooves, share)?.Pitch = Math.Clamp(pitch, SlowestPitch, FastestPitch);
    }
}
