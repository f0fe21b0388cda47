namespace Morva.Game.Race;

/// <summary>The starting gate, which the driver moves to the start of the race.</summary>
public sealed class GateHandle : Component
{
    private const float ShotMetres = 6;

    private SceneObject m_Gate = null!;
    /// <summary>The gate's model, with colliders on <see cref="RaceLayers.Gate"/> that every horse starts inside.</summary>
    public required SceneObject Gate { get => m_Gate; init => m_Gate = value; }

    private SceneObject m_startGate = null!;
    /// <summary>The two ends of the film's last shot.</summary>
    public required SceneObject StartGate { get => m_startGate; init => m_startGate = value; }

    private SceneObject m_endGate = null!;
    public required SceneObject EndGate { get => m_endGate; init => m_endGate = value; }
    private RaceTrigger m_raceTrigger = null!;
    public required RaceTrigger RaceTrigger { get => m_raceTrigger; init => m_raceTrigger = value; }
    public required Action OpenDoors { get; init; }
    private Text3D[] m_raceCourseTxt = [];
    public Text3D[] RaceCourseTxt { get => m_raceCourseTxt; init => m_raceCourseTxt = value; }

    public void Init(
        string courseText, Vector3 triggerPosition, Vector3 triggerDirection, Vector3 gatePosition, Vector3 gateDirection,
        Action onTrigger)
    {
        foreach (var label in RaceCourseTxt)
            label.Text = courseText;
        SetActive(false);
        Owner.Position = gatePosition;
        Owner.Rotation = Rotations.Look(gateDirection);
        RaceTrigger.Owner.Position = triggerPosition;
        RaceTrigger.Owner.Rotation = Rotations.Look(triggerDirection);
        RaceTrigger.m_onTrigger = onTrigger;
    }

    /// <summary>Shows or hides the gate and its labels. The trigger stays.</summary>
    public new void SetActive(bool active)
    {
        Gate.SetActive(active);
        foreach (var label in RaceCourseTxt)
            label.SetActive(active);
    }

    /// <summary>Moves the film's last shot so that it comes from the middle of the gate and ends before one stall.</summary>
    public void EndShotAt(float laneX)
    {
        StartGate.LocalPosition = StartGate.LocalPosition with { X = laneX - float.CopySign(ShotMetres, laneX) };
        EndGate.LocalPosition = EndGate.LocalPosition with { X = laneX };
    }

    public void OpenGateDoor() => OpenDoors();
}

/// <summary>
/// Calls back when a horse enters the collider beside it. Only a horse uses a one-time trigger up: the course's other colliders
/// meet it too, while the race is laid out.
/// </summary>
public sealed class RaceTrigger : Component, ITriggerListener
{
    public bool m_isOnce = true;
    public Action? m_onTrigger;

    public void OnTriggerEnter(BoxCollider other)
    {
        if (other.Owner.Layer != RaceLayers.Horse)
            return;
        m_onTrigger?.Invoke();
        if (m_isOnce)
            Owner.Destroy(0.1f);
    }
}
