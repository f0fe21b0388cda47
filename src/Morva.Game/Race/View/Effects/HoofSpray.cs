namespace Morva.Game.Race;

/// <summary>
/// Plays the particles below it only while the horse above it gallops near the one that the camera follows. On wet ground the
/// jockey's silks are spattered with mud once the horse has galloped some way.
/// </summary>
public sealed class HoofSpray : Component
{
    /// <summary>What follows the name of a jockey's silks in the name of the same silks spattered with mud.</summary>
    public const string MuddySuffix = "_mud";

    private const float GallopKmh = 25;
    private const float LowQualityReachMetres = 22;
    private const float ReachMetres = 60;
    private const float MuddyAfterMetres = 250;

    private ParticleSystem[] _sprays = [];
    private bool _isWet;
    private bool _isSpattered;

    /// <summary>Builds the particles for a dirt or a turf track, wet or dry, once the race is known.</summary>
    public required Func<(bool IsDirt, bool IsWet), ParticleSystem[]> Sprays { get; init; }

    protected override void Start()
    {
        var race = RacePitchManager.Required;
        _isWet = race._IsRainWeather;
        _sprays = Sprays((race._PathTypeId == 1, _isWet));
        foreach (var spray in _sprays)
            Owner.AddChild(spray).Stop();
    }

    protected override void Update()
    {
        var reach = Quality.Current == QualityLevel.Low ? LowQualityReachMetres : ReachMetres;
        var horse = Owner.GetInParent<HorseControlHandle>();
        var isOn = horse?.m_speed > GallopKmh
            && RaceCameraFollow.Instance?.horse is { } followed && Vector3.Distance(followed.Position, Owner.Position) < reach;
        foreach (var spray in _sprays)
            spray.SetPlaying(isOn);

        if (_isWet && !_isSpattered && horse?.distanceTravelled > MuddyAfterMetres)
            Spatter();
    }

    private void Spatter()
    {
        _isSpattered = true;
        if (Owner.GetInParent<HorseRacingHandle>() is not { _CurrentJockeyTexture: { Length: > 0 } silks } runner)
            return;

        // The podium dresses its jockeys as the race left them.
        runner.m_jockeySetTexture?.SetBodySkin(silks + MuddySuffix, runner.IsPlayer);
        if (runner._HorseRecordData is { userName: { } owner })
            owner.JockeyTexture = silks + MuddySuffix;
    }
}

/// <summary>Plays the particles beside it while the horse above it is racing at a gallop.</summary>
public sealed class Slipstream : Component
{
    private const float GallopKmh = 40;

    public required ParticleSystem Particles { get; init; }

    protected override void Update() => Particles.SetPlaying(
        Owner.GetInParent<HorseControlHandle>()?.m_speed > GallopKmh
        && RacePitchManager.Instance is { m_raceState: RaceState.Playing, _IsFinishCamera: false });
}

/// <summary>
/// Plays the streaks at the edges of the race camera's picture while the followed horse gallops and the camera rides with
/// it, in front or behind; the long lens from the side has the field itself to show the speed.
/// </summary>
public sealed class EdgeRush : Component
{
    private const float CruisingKmh = 38;

    public required ParticleSystem[] Streaks { get; init; }

    protected override void Update()
    {
        var isOn = RacePitchManager.Instance is { m_raceState: RaceState.Playing, _IsFinishCamera: false, FollowedHorse: { } horse }
            && horse.m_speed > CruisingKmh
            && RaceCameraFollow.Instance is { isChangeTarget: false, CamInfo.cameraViewType: HorseRaceCamViewType.FrontView or HorseRaceCamViewType.BehindView };
        foreach (var streak in Streaks)
            streak.SetPlaying(isOn);
    }
}
