using System.Collections;

namespace Morva.Game.Race;

/// <summary>The jockey rig: relays the race's movement to the horse rig, mirrors its parameters and plays the whip.</summary>
public partial class AnimationCowboyController : Component
{
    public required AnimationHorseController animationHorseController;
    public required SceneObject LeftHand;
    public required SceneObject RightHand;
    public MountableAnimal? AnimalStored;
    public bool StartMounted;

    public SceneObject? m_Cam;
    public bool cameraBaseInput = true;

    /// <summary>The sideways and forward input of <see cref="SetInput"/>.</summary>
    public float h;
    public float v;

    /// <summary>The last input of <see cref="CameraInputBased"/>, and the camera's forward that it went by.</summary>
    public Vector3 m_Move;

    public Vector3 m_CamForward;

    private Animator? anim;

    public Animator Anim => anim ??= Owner.Require<Animator>();

    public void SetUpdate(Vector3 move, Quaternion current, Quaternion target, float kmPerHour,
        DirectMovevement laneChange, bool sprint) =>
        animationHorseController.Move(move, current, target, kmPerHour, laneChange, sprint, active: true);

    public void WhipOnce() => Anim.SetTrigger(RigParameters.WhipOnce);

    public void WhipShowing() => Anim.SetTrigger(RigParameters.WhipShowing);

    public void WhipConitnue() => Anim.SetTrigger(RigParameters.WhipContinue);

    public virtual void SetInput() =>
        animationHorseController.Move(cameraBaseInput ? CameraInputBased() : new Vector3(h, 0, v), active: cameraBaseInput);

    public virtual Vector3 CameraInputBased()
    {
        m_CamForward = Vector3.Normalize(m_Cam?.Forward ?? Vector3.UnitZ);
        m_Move = v * m_CamForward + h * (m_Cam?.Right ?? Vector3.UnitX);
        return m_Move;
    }

    /// <summary>A hook run every frame while riding; the jockey needs nothing of it.</summary>
    public virtual void WhileIsMounted() { }

    /// <summary>A hook for bringing the jockey's clips back in step with the horse's; the shared parameters keep them so.</summary>
    public void Animators_ReSync() { }

    public void AlreadyMounted() => StartRoutine(AlreadyMountedC());

    protected override void Start()
    {
        Mounted = IsOnHorse = false;
        if (StartMounted)
            AlreadyMounted();
    }

    protected override void Update()
    {
        if (IsOnHorse && Mounted && Montura is not null)
            WhileIsMounted();
    }

    protected override void OnDestroy() => animationHorseController.OnSyncAnimator -= SyncAnimator;

    private IEnumerator AlreadyMountedC()
    {
        yield return null;
        if (StartMounted && AnimalStored is { } mount)
        {
            Montura = mount;
            Start_Mounting();
            End_Mounting();
            if (MountLayerIndex >= 0)
                Anim.Play(mount.MountIdle, MountLayerIndex);
            Anim.SetBool(RigParameters.Mount, true);
        }

        animationHorseController.OnSyncAnimator -= SyncAnimator;
        animationHorseController.OnSyncAnimator += SyncAnimator;
    }

    private void SyncAnimator()
    {
        Anim.SetFloat(RigParameters.Vertical, animationHorseController.ForwardMovement);
        Anim.SetFloat(RigParameters.Horizontal, animationHorseController.Direction);
        Anim.SetInt(RigParameters.IDInt, animationHorseController.IDInt);
        Anim.SetFloat(RigParameters.IDFloat, animationHorseController.IDFloat);
    }
}
