/*
 * Feeds the horse's animator parameters every frame. Awake and Start write the type and slope and
 * choose the opening gait; Update then records what the animator's first track is playing.
 * LateUpdate runs MovementSystem first, so that LinkingAnimator writes this frame's values, and
 * places the reins last. The gait lives in one field that Speed1, Speed2 and Speed3 present as
 * three switches. OnSyncAnimator lets WingHorseController copy the same movement to the wings.
 */
using System.Collections;

namespace Morva.Game.Race;

public enum Ground { walk = 1, trot = 2, run = 3 }

/// <summary>How fast, per second, a gait's forward and turning values follow their targets.</summary>
public sealed record Speeds(float lerpPosition = 4, float lerpAnimator = 4, float lerpRotation = 4);

/// <summary>The horse rig: feeds the animator of its object from the horse's speed, heading and lane changes.</summary>
public partial class AnimationHorseController : Component
{
    private const float WaitStartSeconds = 2.5f;

    /// <summary>
    /// Awake copies this to the animator and LinkingAnimator does not repeat it, so set it before
    /// Awake.
    /// </summary>
    public int animalTypeID = 1;
    public Ground StartSpeed = Ground.walk;
    public float movementS1 = 1;
    public float movementS2 = 2;
    public float movementS3 = 3;
    /// <summary>
    /// The arguments are lerpPosition, lerpAnimator and lerpRotation. Only the first differs
    /// between gaits, 8, 4 and 2, so the forward value follows its target more slowly the faster
    /// the gait.
    /// </summary>
    public Speeds walkSpeed = new(8, 4, 6);
    public Speeds trotSpeed = new(4, 4, 6);
    public Speeds runSpeed = new(2, 4, 6);
    public bool action;
    public int actionID = -1;

    /// <summary>
    /// Null until a gait is chosen. One field for all three switches means that no two of them can
    /// be true together.
    /// </summary>
    private Ground? _gait;
    private Reins? reins;
    private bool _isInitedOffset;

    /// <summary>Raised after every write of the parameters.</summary>
    public event Action? OnSyncAnimator;

    private Animator? anim;

    public Animator Anim => anim ??= Owner.Require<Animator>();

    private AnimatorPlayback? currentAnimState;
    public AnimatorPlayback? CurrentAnimState { get => currentAnimState; private set => currentAnimState = value; }

    private AnimatorPlayback? nextAnimState;
    public AnimatorPlayback? NextAnimState { get => nextAnimState; private set => nextAnimState = value; }

    private int idInt;
    public int IDInt { get => idInt; set => idInt = value; }

    private float idfloat;
    public float IDFloat { get => idfloat; set => idfloat = value; }

    private bool jump;
    public bool Jump { get => jump; set => jump = value; }

    private Vector3 deltaPosition;
    public Vector3 DeltaPosition { get => deltaPosition; set => deltaPosition = value; }

    private Quaternion deltaRotation = Quaternion.Identity;
    public Quaternion DeltaRotation { get => deltaRotation; set => deltaRotation = value; }

    private float scaleFactor = 1;
    public float ScaleFactor { get => scaleFactor; private set => scaleFactor = value; }

    public float groundSpeed { get; private set; } = 1;

    /// <summary>
    /// Setting false does nothing: a gait is left only by setting another gait's switch to true.
    /// </summary>
    public bool Speed1
    {
        get => _gait == Ground.walk;
        set => ChooseGait(value, Ground.walk, movementS1);
    }

    public bool Speed2
    {
        get => _gait == Ground.trot;
        set => ChooseGait(value, Ground.trot, movementS2);
    }

    public bool Speed3
    {
        get => _gait == Ground.run;
        set => ChooseGait(value, Ground.run, movementS3);
    }

    /// <summary>
    /// For example, 36 km/h gives 36 * 1000 / 3600 = 10 metres per second.
    /// </summary>
    public static float Km_hToMetter_s(float kmPerHour) => kmPerHour * 1000 / 3600;

    /// <summary>
    /// Reaches the animator at once instead of at the next LateUpdate. The property is set too, or
    /// LinkingAnimator would write the old value back.
    /// </summary>
    public void SetIntID(int value)
    {
        IDInt = value;
        Anim.SetInt(RigParameters.IDInt, value);
    }

    public IEnumerator waitStart()
    {
        yield return Wait.Seconds(WaitStartSeconds);
        Anim.Play(HorseStates.Gallop);
    }

    /// <summary>A hook for a rig that adds speed of its own each frame; the horse adds none.</summary>
    public virtual void AdditionalSpeed(float seconds) { }

    /// <summary>A hook for a rig that sets its playback speed itself; the horse's follows its speed in <see cref="Move(Vector3, Quaternion, Quaternion, float, DirectMovevement, bool, bool)"/>.</summary>
    public void SetSpeedAnimation() { }

    /// <summary>How far over the ground a turn about a point would carry the horse.</summary>
    public virtual Vector3 DeltaPositionFrom_RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        // Turns the offset from the point and takes the difference, flattened to the ground. With
        // an offset of (2, 0, 0), half a turn about the Y axis gives (-2, 0, 0) - (2, 0, 0) = (-4,
        // 0, 0).
        var offset = Owner.Position - point;
        return (Rotations.Around(axis, degrees).Rotate(offset) - offset) with { Y = 0 };
    }

    protected virtual void SetStart()
    {
        ScaleFactor = Owner.LocalScale.Y;
        // Only the assignment that receives true has an effect. With trot, Speed1 and Speed3
        // ignore their false, and Speed2 sets the gait and a groundSpeed of movementS2.
        Speed1 = StartSpeed == Ground.walk;
        Speed2 = StartSpeed == Ground.trot;
        Speed3 = StartSpeed == Ground.run;
    }

    protected virtual void LinkingAnimator()
    {
        // The random offset is drawn on the first pass only, since a new draw each frame would
        // keep shifting the cycle.
        if (!_isInitedOffset)
        {
            _isInitedOffset = true;
            Anim.SetFloat(RigParameters.CycleOffset, Rng.Cosmetic.Value);
        }

        WriteMovement(Anim);
        Anim.SetBool(RigParameters.Jump, Jump);
        Anim.SetBool(RigParameters.Action, action);
        Anim.SetInt(RigParameters.IDAction, actionID);
        Anim.SetInt(RigParameters.IDInt, IDInt);
        // Raised last, so that listeners read values already settled for this frame.
        OnSyncAnimator?.Invoke();
    }

    protected override void Awake()
    {
        Anim.SetInt(RigParameters.Type, animalTypeID);
        reins = Owner.Get<Reins>();
    }

    protected override void Start()
    {
        SetStart();
        Anim.SetFloat(RigParameters.Slope, Rng.Cosmetic.Range(-1f, 1f));
    }

    protected override void Update()
    {
        CurrentAnimState = Anim.Tracks[0].Current;
        NextAnimState = Anim.Tracks[0].Next;
        AdditionalSpeed(Time.Delta);
    }

    protected override void LateUpdate()
    {
        MovementSystem();
        LinkingAnimator();
        reins?.OnUpdate();
    }

    private void ChooseGait(bool chosen, Ground gait, float level)
    {
        // The gait and its ground speed change together, so neither can be left over from another
        // gait.
        if (chosen)
            (_gait, groundSpeed) = (gait, level);
    }
}
