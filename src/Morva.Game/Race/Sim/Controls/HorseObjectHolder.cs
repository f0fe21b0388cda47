namespace Morva.Game.Race;

/// <summary>
/// On a horse's lane holder, the object that carries its model and collider and whose local x is its place across the track.
/// </summary>
public sealed class HorseObjectHolder : Component, ITriggerListener
{
    private SceneObject m_horseCameraFollow = null!;
    public required SceneObject _HorseCameraFollow { get => m_horseCameraFollow; init => m_horseCameraFollow = value; }
    private SceneObject m_horseCameraFollowFront = null!;
    public required SceneObject _HorseCameraFollowFront { get => m_horseCameraFollowFront; init => m_horseCameraFollowFront = value; }
    private SceneObject m_horseCameraSide = null!;
    public required SceneObject _HorseCameraSide { get => m_horseCameraSide; init => m_horseCameraSide = value; }
    private SceneObject m_horseCameraSideTokyo = null!;
    public required SceneObject HorseCameraSideTokyo { get => m_horseCameraSideTokyo; init => m_horseCameraSideTokyo = value; }
    private SceneObject m_horseCameraSideLeft = null!;
    public required SceneObject _HorseCameraSideLeft { get => m_horseCameraSideLeft; init => m_horseCameraSideLeft = value; }
    private SceneObject m_cameraFinish = null!;
    public required SceneObject _HorseCameraFinish { get => m_cameraFinish; init => m_cameraFinish = value; }

    /// <summary>Where the hind hooves strike the ground; the spray that they throw up keeps under it.</summary>
    public required SceneObject Hooves { get; init; }

    private SceneObject? m_loseCtrlInc;
    /// <summary>The icon that shows while the rider has lost control; only the player's story horse has one.</summary>
    public SceneObject? _LoseCtrlInc { get => m_loseCtrlInc; init => m_loseCtrlInc = value; }

    private HorseControlHandle? m_horseControlHandle;
    public HorseControlHandle? GetHorseControlHandle { get => m_horseControlHandle; private set => m_horseControlHandle = value; }

    public void SetOwner(HorseControlHandle control) => GetHorseControlHandle = control;

    public void OnTriggerEnter(BoxCollider other)
    {
        if (other.Owner.Layer == RaceLayers.Horse)
            DLog.Log("Collision with Horse other");
    }

    /// <summary>Steps aside from a horse that it is running into.</summary>
    public void OnTriggerStay(BoxCollider other)
    {
        if (other.Owner.Layer != RaceLayers.Horse || RacePitchManager.Instance?.m_raceState == RaceState.Pause)
            return;
        if (Owner.InverseTransformPoint(other.Owner.Position).Z <= 0)
            return;

        if (Owner.LocalPosition.X < other.Owner.LocalPosition.X)
            GetHorseControlHandle?.MoveLeft(1);
        else
            GetHorseControlHandle?.MoveRight(1);
    }

    public void OnTriggerExit(BoxCollider other)
    {
        if (other.Owner.Layer == RaceLayers.Gate)
            RacePitchManager.Instance?.OnHorseExitGate(GetHorseControlHandle);
    }
}

/// <summary>The camera anchors of a horse, taken from the holder of whichever model it wears.</summary>
public sealed class HorseObjectReference(HorseObjectHolder holder) : Component
{
    public SceneObject m_horseCameraFollow = holder._HorseCameraFollow;
    public SceneObject m_horseCameraFollowFront = holder._HorseCameraFollowFront;
    public SceneObject m_horseCameraSide = holder._HorseCameraSide;
    public SceneObject m_horseCameraSideTokyo = holder.HorseCameraSideTokyo;
    public SceneObject m_horseCameraSideLeft = holder._HorseCameraSideLeft;
    public SceneObject m_horseCameraFinish = holder._HorseCameraFinish;

    /// <summary>The horse object itself, which stays when the model is swapped.</summary>
    public SceneObject m_horseRootTrans => Owner;

    public SceneObject? GetCameraTransform(HorseRaceCamViewType view) => view switch
    {
        HorseRaceCamViewType.FrontView => m_horseCameraFollow,
        HorseRaceCamViewType.BehindView => m_horseCameraFollowFront,
        HorseRaceCamViewType.SideView => m_horseCameraSide,
        HorseRaceCamViewType.SideLeftView => m_horseCameraSideLeft,
        HorseRaceCamViewType.SideViewTokyo => m_horseCameraSideTokyo,
        HorseRaceCamViewType.ReplayFinishView => m_horseCameraFinish,
        _ => null,
    };

    public void InitForPig(HorseObjectHolder pig)
    {
        // The chase anchor has drifted since the start; the camera would jump if the new one did not take over from there.
        pig._HorseCameraFollow.LocalPosition = m_horseCameraFollow.LocalPosition;
        m_horseCameraFollow = pig._HorseCameraFollow;
        m_horseCameraFollowFront = pig._HorseCameraFollowFront;
        m_horseCameraSide = pig._HorseCameraSide;
        // The Tokyo side anchor comes along too: the hidden horse's holder stays in the lane it was in when the pig took over,
        // and a later cut to the Tokyo side view would film that empty spot.
        m_horseCameraSideTokyo = pig.HorseCameraSideTokyo;
        m_horseCameraSideLeft = pig._HorseCameraSideLeft;
        m_horseCameraFinish = pig._HorseCameraFinish;
    }
}
