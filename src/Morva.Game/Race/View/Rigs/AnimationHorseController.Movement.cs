/*
 * Turns the movement asked of a horse into smoothed values for its animator. Move stores the
 * request in MovementAxis and, when active, the sprint flag and playback speed. MovementSystem
 * eases ForwardMovement and Direction towards that request at rates chosen by the gait, and
 * derives Stand from the results. WriteMovement copies the eased values to an animator, and the
 * jockey rig reads the same two movement values.
 */
namespace Morva.Game.Race;

public partial class AnimationHorseController
{
    /// <summary>
    /// The share of the remaining difference closed per second: a frame of 0.02 s closes 8% of it.
    /// </summary>
    private const float PlaybackFollowRate = 4;
    private const float LeastHeadingErrorDegrees = 0.05f;
    private const float TurnPerDegree = 0.25f;
    /// <summary>
    /// Reached at a heading error of 1.8 degrees, since 1.8 * 0.25 = 0.45.
    /// </summary>
    private const float MostHeadingTurn = 0.45f;
    private const float LaneChangeTurn = 0.39f;
    private const float StandingTurn = 0.1f;
    private const float StandingForward = 0.2f;

    private static readonly Speeds BetweenGaits = new(lerpPosition: 2, lerpRotation: 8);

    /// <summary>The speeds in km/h at which playback is slowest and fastest.</summary>
    public float m_minSpeed = 20;
    public float m_maxSpeed = 55;
    public float m_minAnimationSpeed = 1;
    public float m_maxAnimationSpeed = 3.5f;

    private Vector3 movementAxis;
    /// <summary>What is asked of the horse: x is the turn, and z is 1 while it moves.</summary>
    public Vector3 MovementAxis { get => movementAxis; set => movementAxis = value; }

    private float forwardMovement;
    public float ForwardMovement { get => forwardMovement; private set => forwardMovement = value; }

    private float direction;
    public float Direction { get => direction; private set => direction = value; }

    private bool stand = true;
    public bool Stand { get => stand; private set => stand = value; }

    private bool shift;
    /// <summary>The sprint flag.</summary>
    public bool Shift { get => shift; set => shift = value; }

    /// <summary>The playback speed that the animator is moving towards.</summary>
    public float animatorSpeed { get; private set; } = 1;

    public float angleDiff { get; private set; }

    private float turnAmount;
    private float forwardAmount;

    public virtual void Move(
        Vector3 move, Quaternion current, Quaternion target, float kmPerHour, DirectMovevement laneChange, bool sprint, bool active)
    {
        angleDiff = Maths.DeltaAngle(Yaw(current), Yaw(target));
        // Must run before the turn is chosen below, because it rewrites the whole axis and the
        // turn then replaces X. An inactive call ends after this step, leaving sprint and playback
        // speed unchanged.
        Move(move, active);
        if (!active)
            return;

        Shift = sprint;
        // With the default limits, 37.5 km/h lies halfway between 20 and 55 and gives a playback
        // speed of 2.25.
        animatorSpeed = Maths.Lerp(m_minAnimationSpeed, m_maxAnimationSpeed, Maths.InverseLerp(m_minSpeed, m_maxSpeed, kmPerHour));
        Anim.Speed = Maths.Lerp(Anim.Speed, animatorSpeed, Time.Delta * PlaybackFollowRate);

        // A lane change takes precedence over the heading. Without one, an error of 1 degree gives
        // a turn of 0.25, and where no case applies the turn computed by Move stays.
        float turn = laneChange switch
        {
            DirectMovevement.Left => -LaneChangeTurn,
            DirectMovevement.Right => LaneChangeTurn,
            _ when angleDiff > LeastHeadingErrorDegrees => MathF.Min(angleDiff * TurnPerDegree, MostHeadingTurn),
            _ => MovementAxis.X,
        };
        MovementAxis = MovementAxis with { X = turn };
    }

    /// <summary>Active, the move is a direction in the world; otherwise it is the movement axis itself.</summary>
    public virtual void Move(Vector3 move, bool active)
    {
        if (!active)
        {
            MovementAxis = move with { Y = 0 };
            return;
        }

        // Brought into the horse's own space, so the turn is measured from where the horse faces.
        var local = Owner.InverseTransformDirection(move);
        // In radians: straight ahead gives 0, directly to the right about 1.57.
        turnAmount = MathF.Atan2(local.X, local.Z);
        // Only the sign is kept, so the length of the move does not matter. The absolute value
        // below makes a backward move count as 1 too; a purely sideways one gives 0.
        forwardAmount = MathF.Sign(local.Z);
        MovementAxis = new Vector3(turnAmount, 0, MathF.Abs(forwardAmount));
    }

    internal void WriteMovement(Animator animator)
    {
        animator.SetFloat(RigParameters.Vertical, ForwardMovement);
        animator.SetFloat(RigParameters.Horizontal, Direction);
        animator.SetBool(RigParameters.Stand, Stand);
        animator.SetBool(RigParameters.Shift, Shift);
    }

    /// <summary>
    /// Heading in degrees around the vertical axis, 0 along +Z and 90 along +X. The height of the
    /// rotated forward vector is ignored.
    /// </summary>
    private static float Yaw(Quaternion rotation)
    {
        var forward = rotation.Rotate(Vector3.UnitZ);
        return MathF.Atan2(forward.X, forward.Z) * Maths.RadToDeg;
    }

    private void MovementSystem()
    {
        var rates = groundSpeed switch
        {
            1 => walkSpeed,
            2 => trotSpeed,
            >= 3 => runSpeed,
            _ => BetweenGaits,
        };
        // Sprinting aims one gait higher: a ground speed of 2 becomes 3. The target is 0 whenever
        // the axis has no forward part.
        float forward = MovementAxis.Z * (Shift ? groundSpeed + 1 : groundSpeed);
        ForwardMovement = Maths.Lerp(ForwardMovement, forward, rates.lerpPosition * Time.Delta);
        // Sprinting halves the turn, so a lane change of 0.39 aims at 0.195.
        Direction = Maths.Lerp(Direction, MovementAxis.X * (Shift ? 0.5f : 1), rates.lerpRotation * Time.Delta);
        // Judged on the eased values, so a horse told to stop counts as standing only once both
        // have died down.
        Stand = MathF.Abs(Direction) <= StandingTurn && MathF.Abs(ForwardMovement) <= StandingForward;
    }
}
