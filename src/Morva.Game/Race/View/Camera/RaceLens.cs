namespace Morva.Game.Race;

/// <summary>
/// The race camera's lens. Behind a horse it widens with speed and rides the stride; from the side it is a long lens, as on television.
/// It goes by where the camera is and not by the view, so a blend between two views zooms as well.
/// </summary>
public sealed class RaceLens : Component
{
    private const float StandingDegrees = 48;
    private const float GallopDegrees = 57;
    private const float BurstDegrees = 66;
    private const float SideDegrees = 30;
    private const float GallopMetresPerSecond = 17;

    /// <summary>Between these distances from the horse, in metres, the lens goes from the close one to the long one.</summary>
    private const float CloseMetres = 7;
    private const float FarMetres = 17;

    /// <summary>The long lens lowers the picture by this share of half its height, which brings in the skyline.</summary>
    private const float SideDrop = 0.14f;

    private const float StrideSway = 0.005f;
    private const float FollowRate = 3.5f;

    private float _closeDegrees = StandingDegrees;
    private float _stride;
    private float _sway;

    public required RaceCameraFollow Follow { get; init; }

    /// <summary>A horse's strides a second at a speed in metres a second.</summary>
    public required Func<float, float> StridesPerSecond { get; init; }

    protected override void LateUpdate()
    {
        if (RacePitchManager.Instance is not { m_raceState: not RaceState.Pause, FollowedHorse: { } horse } race)
            return;

        var speed = horse.GetSpeedOnSecond();
        var pace = race._IsFinishCamera ? 0 : Maths.Clamp01(speed / GallopMetresPerSecond);
        var isBurst = horse._HorseRacingHandle.windfx is { IsPlaying: true };
        var wanted = Maths.Lerp(StandingDegrees, isBurst ? BurstDegrees : GallopDegrees, pace);
        _closeDegrees = Maths.Lerp(_closeDegrees, wanted, FollowRate * Time.Delta);
        _sway = Maths.Lerp(_sway, pace * StrideSway * (isBurst ? 2 : 1), FollowRate * Time.Delta);
        _stride = (_stride + StridesPerSecond(speed) * Time.Delta) % 1;

        // The stand at the finish keeps its lens while the horses come and go.
        var far = Follow.CamType == HorseRaceCamViewType.ReplayFinishView
            ? 1
            : Maths.SmoothStep(CloseMetres, FarMetres, Vector3.Distance(Owner.Position, horse.objetHolder.Position));
        Follow._camera.FieldOfView = Maths.Lerp(_closeDegrees, SideDegrees, far);
        Follow._camera.LensShift = new Vector2(0, Maths.Lerp(_sway * MathF.Sin(_stride * MathF.Tau), -SideDrop, far));
    }
}
