using Morva.Game.Race;

namespace Morva.Content.Horses;

/// <summary>
/// Moves a mount as its animator says. Each step only notes how fast the mount really covers the ground, which sets its stride so
/// that hooves stay planted; the bones are posed when a frame is drawn.
/// </summary>
internal sealed class HorseMotion : Component
{
    /// <summary>The pace, in metres a second, of a horse that is told to gallop but is neither ridden nor moved.</summary>
    private const float ShowSpeed = 16.7f;

    /// <summary>Anything faster, in metres a second, is a jump to another place.</summary>
    private const float FastestSpeed = 45;

    /// <summary>The change of speed, in metres a second each second, of the hardest break and the hardest pulling up.</summary>
    private const float FullDrive = 7;
    private const float SpeedFollowRate = 12;
    private const float DriveFollowRate = 4;
    private const float LeanDegreesPerTurn = 30;

    /// <summary>Degrees of lean for each metre a second squared with which a bend pulls the mount sideways.</summary>
    private const float LeanDegreesPerPull = 3.2f;
    private const float MostLeanDegrees = 11;

    private readonly List<(SceneObject Thing, int Bone, Matrix4x4 Standing)> _carried = [];
    private Vector3? _lastPosition;
    private float _clock;
    private Vector3 _lastForward;
    private float _lean;
    private float _offset;
    private long _posedAtStep = -1;

    public HorseMotion(Physique physique)
    {
        Physique = physique;
        Skeleton.Pose = Pose;
        Animator.Stepped += Step;
    }

    public Physique Physique { get; }

    public Animator Animator { get; } = new(HorseAnimation.States);

    public Skeleton Skeleton { get; } = new(Bones.Count);

    /// <summary>The animator of the wings, on a model that has them.</summary>
    public Animator? Wings { get; set; }

    /// <summary>In metres a second, for legs as long as a horse's.</summary>
    public float Speed { get; private set; }

    /// <summary>From -1 when pulling up hard to 1 when breaking from the gate.</summary>
    public float Drive { get; private set; }

    /// <summary>The place in the stride, from 0 to 1.</summary>
    public float Phase => Curves.Wrap(Animator.Tracks[0].Target.Progress + _offset);

    /// <summary>Poses the rider, who then moves the reins.</summary>
    public event Action? Posed;

    /// <summary>Has an object that lies in the mount's own space follow a bone whenever the mount is posed.</summary>
    public SceneObject Carry(SceneObject thing, int bone)
    {
        _carried.Add((thing, bone, thing.LocalToWorld));
        return thing;
    }

    public void Pose()
    {
        if (_posedAtStep == Time.StepCount)
            return;

        _posedAtStep = Time.StepCount;
        AnimatorTrack track = Animator.Tracks[0];
        Stance stance = StanceOf(track.Current);
        if (track.Next is { } next)
            stance.MixIn(StanceOf(next), Curves.Ramp(0, 1, track.Fade));

        var solver = new StanceSolver(Physique, Skeleton.Palette);
        solver.Solve(stance);
        foreach ((SceneObject thing, int bone, Matrix4x4 rest) in _carried)
        {
            Matrix4x4 place = rest * Skeleton.Palette[bone];
            thing.LocalPosition = place.Translation;
            thing.LocalRotation = Quaternion.CreateFromRotationMatrix(place);
        }

        if (Wings is { Owner.ActiveSelf: true })
        {
            float flight = MathF.Max(Curves.Ramp(1, 2, Wings.GetFloat(RigParameters.Vertical)) * 0.3f, Curves.Ramp(2, 12, Speed));
            float beat = flight * Curves.Wave(Phase, 0.4f) + (1 - flight) * 0.12f * MathF.Sin(_clock * 1.1f);
            solver.SolveWings(float.Lerp(32, 24, flight), float.Lerp(52, 35, flight) + 18 * beat,
                20 * flight * Curves.Wave(Phase, 0.6f));
        }

        Posed?.Invoke();
    }

    protected override void Awake() => _clock = Rng.Cosmetic.Range(0, 100f);

    protected override void OnEnable() => _lastPosition = null;

    private Stance StanceOf(AnimatorPlayback playback)
    {
        if (HorseAnimation.IdleOf(playback.State) is { } idle)
            return idle(playback.Progress, _clock);

        if (playback.State.Name == HorseStates.Walk)
            return Gallop.Walk(Curves.Wrap(playback.Progress + _offset), Speed);

        float running = Curves.Ramp(0, 1.5f, Speed);
        Stance stance = Gallop.At(Curves.Wrap(playback.Progress + _offset), Speed, Drive);
        stance.Lean = _lean * Curves.Ramp(3, 14, Speed);
        stance.NeckYaw = stance.Lean * 1.2f;
        if (running < 1)
            stance.MixIn(Idles.Alive(_clock), 1 - running);

        return stance;
    }

    private void Step(float seconds)
    {
        if (seconds <= 0)
            return;

        _clock += seconds;
        _offset = Animator.GetFloat(RigParameters.CycleOffset);

        Vector3 position = Owner.Position;
        Vector3 forward = Owner.Forward;
        float moved = MathF.Abs(Vector3.Dot(position - (_lastPosition ?? position), forward)) / seconds;
        bool onShow = moved == 0 && Animator.IsPlaying(HorseStates.Gallop) && !Animator.GetBool(RigParameters.Shift);
        if (moved < FastestSpeed && _lastPosition is not null)
        {
            Follow(onShow ? ShowSpeed : moved / (Owner.WorldScale.Z * Physique.LegScale), seconds);
            Lean(pull: moved * Vector3.Cross(_lastForward, forward).Y / seconds, seconds);
        }

        (_lastPosition, _lastForward) = (position, forward);
    }

    private void Lean(float pull, float seconds)
    {
        float wanted = pull * LeanDegreesPerPull + Animator.GetFloat(RigParameters.Horizontal) * LeanDegreesPerTurn;
        _lean = Maths.Lerp(_lean, Math.Clamp(wanted, -MostLeanDegrees, MostLeanDegrees), seconds * DriveFollowRate);
    }

    private void Follow(float speed, float seconds)
    {
        float before = Speed;
        Speed = Maths.Lerp(Speed, speed, seconds * SpeedFollowRate);
        Drive = Maths.Lerp(Drive, Math.Clamp((Speed - before) / seconds / FullDrive, -1, 1), seconds * DriveFollowRate);
        Animator.SetFloat(HorseAnimation.Cadence, Animator.IsPlaying(HorseStates.Walk) ? Gallop.WalkCadence(Speed) : Gallop.Cadence(Speed));
    }
}
