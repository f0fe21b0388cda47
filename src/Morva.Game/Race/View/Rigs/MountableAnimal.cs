namespace Morva.Game.Race;

/// <summary>What a jockey sits on: the rider point, the stirrups and the rider's place in the animator.</summary>
public partial class MountableAnimal : Component
{
    public event Action? OnMounted;

    public event Action? OnDismounted;

    private SceneObject ridersLink = null!;
    private SceneObject? leftIK;
    private SceneObject? rightIK;
    private SceneObject? leftKnee;
    private SceneObject? rightKnee;
    private AnimationCowboyController? _rider;
    private AnimationHorseController? _animal;
    private bool active = true;
    private string mountLayer = "Mounted";
    private string mountIdle = "Idle01";
    private bool instantMount;
    private bool mounted;

    // How fast each gait plays on the horse's animator, as the horse template tunes it.
    public bool syncAnimators = true;
    public float WalkASpeed = 1;
    public float TrotASpeed = 1;
    public float RunASpeed = 1;
    public float FlyASpeed = 1;
    public float SwimASpeed = 1;
    public float AnimatorSpeed = 1;

    public required SceneObject MountPoint { get => ridersLink; init => ridersLink = value; }

    public SceneObject? FootLeftIK { get => leftIK; init => leftIK = value; }

    public SceneObject? FootRightIK { get => rightIK; init => rightIK = value; }

    public SceneObject? KneeLeftIK { get => leftKnee; init => leftKnee = value; }

    public SceneObject? KneeRightIK { get => rightKnee; init => rightKnee = value; }

    public AnimationCowboyController? ActiveRider { get => _rider; set => _rider = value; }

    public virtual AnimationHorseController? Animal => _animal ??= Owner.Get<AnimationHorseController>();

    public virtual string MountLayer { get => mountLayer; set => mountLayer = value; }

    public virtual string MountIdle { get => mountIdle; set => mountIdle = value; }

    public virtual bool CanBeMounted { get => active; set => active = value; }

    /// <summary>Whether the rider takes the saddle at once rather than climbing on.</summary>
    public bool InstantMount { get => instantMount; set => instantMount = value; }

    public bool Mounted
    {
        get => mounted;
        set
        {
            if (mounted == value)
                return;

            mounted = value;
            (value ? OnMounted : OnDismounted)?.Invoke();
        }
    }

    /// <summary>Clears what was being asked of the horse, whichever way control passes.</summary>
    public virtual void EnableControls(bool value) => Animal?.MovementAxis = Vector3.Zero;

    /// <summary>Lets a state of the animator call one of the mount's switches by name.</summary>
    public virtual void OnAnimatorBehaviourMessage(string message, bool value)
    {
        Action<bool>? operation = message switch
        {
            nameof(EnableControls) => EnableControls,
            nameof(StraightMount) => StraightMount,
            nameof(StraightAim) => StraightAim,
            _ => null,
        };
        operation?.Invoke(value);
    }

    protected override void Start() => InitialRotation = MountPoint.LocalRotation;

    protected override void Update()
    {
        if (!ActiveRider.IsAlive())
            return;

        if (Animal is { } animal)
            ActiveRider.Anim.Speed = animal.Anim.Speed;
        if (ActiveRider.IsRiding)
            Straighten();
    }
}
