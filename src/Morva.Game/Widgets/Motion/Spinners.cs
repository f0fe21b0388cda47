using Morva.Game.Race;

namespace Morva.Game.Widgets;

/// <summary>Turns an object a little on every frame of a race that is not paused.</summary>
public class RotateObject : Component
{
    public float m_speed = 5f;

    /// <summary>The weight of each axis.</summary>
    public Vector3 direct;

    /// <summary>Its own object, taken when it first starts.</summary>
    protected SceneObject? m_trans;

    public virtual void Rotate()
    {
        if (RacePitchManager.Instance is { m_raceState: not RaceState.Pause })
            Turn(m_speed);
    }

    protected override void Start() => m_trans = Owner;

    protected override void Update() => Rotate();

    protected void Turn(float degrees) => m_trans?.Rotate(direct.X * degrees, direct.Y * degrees, direct.Z * degrees);
}

/// <summary>Turns an object in any scene; its speed is in degrees a second.</summary>
public sealed class RotateUI : RotateObject
{
    public override void Rotate() => Turn(m_speed * Time.Delta);
}

/// <summary>Spins an object about the vertical.</summary>
public sealed class Rotate : Component
{
    private const float DegreesPerSecond = 100f;

    private Vector3 angle;

    protected override void Start() => angle = Owner.EulerAngles;

    protected override void Update()
    {
        angle.Y += DegreesPerSecond * Time.Delta;
        Owner.EulerAngles = angle;
    }
}

/// <summary>Makes an object jitter between its own orientation and a turned one.</summary>
public sealed class DoRotateOject : Component
{
    private const float TurnSeconds = 0.001f;

    /// <summary>Degrees about its own axes.</summary>
    public Vector3 ObjectVector;

    protected override void Start() => Owner.TweenSpin(ObjectVector, TurnSeconds).SetLoops(Tween.Endless, LoopType.Yoyo);
}
