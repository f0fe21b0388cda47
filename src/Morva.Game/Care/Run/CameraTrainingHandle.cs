namespace Morva.Game.Care;

/// <summary>
/// The camera of the training run. It eases towards its follow target and turns to the horse; once the run is over it closes
/// in on the horse. Turning keeps its real pace while the run is slowed.
/// </summary>
public sealed class CameraTrainingHandle : Component
{
    private const float FollowRate = 3;
    private const float SpeedPointsPerUnit = 800;

    public SceneObject? targetFollow;
    public SceneObject? horse;
    public SceneObject? closeCamFollow;
    public SceneObject? dualCamFollow;
    public SceneObject? targetFollowHorse;
    public Vector3 offset;
    public Vector3 dualHorseOffset;
    public Vector3 fastHorseOffset;
    public bool checkInitPos;

    private bool _isInitPos;
    private float _speedMultiplier = 1;

    /// <summary>
    /// Places the camera for a horse at this position: already at its follow offset, so that the run's first frame is not
    /// seen from inside the horse before the follow catches up.
    /// </summary>
    public Vector3 CamPos
    {
        set => Owner.Position = value + offset;
    }

    public void ActivePosDualHorse()
    {
        closeCamFollow = dualCamFollow ?? closeCamFollow;
        offset += dualHorseOffset;
    }

    public void UpdateSpeedHorse(int speedPoint) => _speedMultiplier = speedPoint / SpeedPointsPerUnit;

    protected override void OnEnable() => Signals.Get<TrainingFinishSignal>().AddListener(OnFinished);

    protected override void OnDisable() => Signals.Get<TrainingFinishSignal>().RemoveListener(OnFinished);

    protected override void LateUpdate()
    {
        if (horse is null)
            return;

        if (checkInitPos)
        {
            if (_isInitPos || targetFollow is null)
                return;

            _isInitPos = true;
            Owner.Position = targetFollow.Position + offset;
            Owner.Rotation = Rotations.Look(horse.Position - Owner.Position + offset);
            return;
        }

        if (targetFollow is { } target)
            Owner.Position = Vector3.Lerp(Owner.Position, target.Position, Math.Clamp(Time.Delta * FollowRate, 0, 1));

        // While the run is paused the time scale is 0, and a frame turns nothing.
        if (Time.Scale <= 0)
            return;

        var look = horse.Position + fastHorseOffset * _speedMultiplier - Owner.Position;
        if (look.LengthSquared() > 0)
            Owner.Rotation = Quaternion.Slerp(Owner.Rotation, Rotations.Look(look), Math.Clamp(Time.Delta * FollowRate / Time.Scale, 0, 1));
    }

    private void OnFinished()
    {
        targetFollow = closeCamFollow ?? targetFollow;
        horse = targetFollowHorse ?? horse;
    }
}
