/*
 * Gives scene objects small behaviours of their own: following a target, drifting off, remembering
 * a scale, and switching components off while out of view. The components do not depend on each
 * other, except that DomoveObject reuses the drift of MBMove and only delays it. Each does its
 * work from Start or Update, so no other code has to step it.
 */
namespace Morva.Game.Widgets;

public enum OffsetSpace
{
    World,
    Self,
}

/// <summary>Sticks an object to another.</summary>
public sealed class TransformFollower : Component
{
    public SceneObject? m_target;
    public Vector3 m_offsetPosition;
    public OffsetSpace m_offsetPositionSpace = OffsetSpace.Self;
    public bool m_lookAt = true;

    protected override void Update()
    {
        if (!m_target.IsAlive())
        {
            Log.Warning("Missing m_target ref !");
            return;
        }

        // The position comes first, because LookAt turns the object from where it then stands.
        Owner.Position = m_offsetPositionSpace == OffsetSpace.Self
            ? m_target.TransformPoint(m_offsetPosition)
            : m_target.Position + m_offsetPosition;
        if (m_lookAt)
            Owner.LookAt(m_target.Position);
        else
            Owner.Rotation = m_target.Rotation;
    }
}

/// <summary>Drifts far away and vanishes.</summary>
public class MBMove : Component
{
    private const float DriftSeconds = 8f;
    private const int LeastDistance = 250;
    private const int DistanceLimit = 300;

    protected override void Start() => Drift();

    protected void Drift()
    {
        Owner.TweenLocalMoveZ(Owner.LocalPosition.Z + Rng.Cosmetic.Range(LeastDistance, DistanceLimit), DriftSeconds);
        // Both tweens last 8 seconds, so a callback on one of them is enough to end the drift.
        Owner.TweenLocalMoveX(Owner.LocalPosition.X + Rng.Cosmetic.Range(LeastDistance, DistanceLimit), DriftSeconds)
            .OnComplete(() => SetActive(false));
    }
}

/// <summary>Waits a moment, then drifts far away and vanishes.</summary>
public sealed class DomoveObject : MBMove
{
    private const float WaitSeconds = 2f;

    protected override void Start() => Tween.Delay(WaitSeconds, Drift).SetTarget(this);
}

/// <summary>Remembers the scale that an object started with.</summary>
public sealed class ScaleObject : Component
{
    public Vector3 m_scaleOrigin { get; private set; }

    protected override void Start() => m_scaleOrigin = Owner.LocalScale;
}

/// <summary>Runs some components only while a camera sees this object's mesh.</summary>
public sealed class DisableOutCam : Component
{
    public List<Component?> behaviors = [];

    private bool _isVisible;

    /// <summary>
    /// Puts the components and _isVisible in the same state, off, so Update only has to act on a
    /// change.
    /// </summary>
    protected override void Start() => Switch(false);

    protected override void Update()
    {
        // The pattern test binds tighter than the inequality, so this compares two booleans;
        // without a mesh renderer the object counts as unseen.
        if (_isVisible != Owner.Get<MeshRenderer>() is { IsVisible: true })
            Switch(!_isVisible);
    }

    private void Switch(bool isVisible)
    {
        _isVisible = isVisible;
        foreach (var behavior in behaviors)
            behavior?.Enabled = isVisible;
    }
}
