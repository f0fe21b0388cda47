namespace Morva.Game.Race;

/// <summary>What a jockey sits on: the rider point, the stirrups and the rider's place in the animator.</summary>
public partial class MountableAnimal : Component
{
    public event Action? OnMounted;

    public event Action? OnDismounted;

    public required SceneObject MountPoint { get; init; }

    public SceneObject? FootLeftIK { get; init; }

    public SceneObject? FootRightIK { get; init; }

    public SceneObject? KneeLeftIK { get; init; }

    public SceneObject? KneeRightIK { get; init; }

    public AnimationCowboyController? ActiveRider { get; set; }

    public virtual AnimationHorseController? Animal => field ??= Owner.Get<AnimationHorseController>();

    public virtual string MountLayer { get; set; } = "Mounted";

    public virtual string MountIdle { get; set; } = "Idle01";

    public virtual bool CanBeMounted { get; set; } = true;

    public bool Mounted
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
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
