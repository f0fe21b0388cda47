namespace Morva.Engine.Graphics;

/// <summary>A point of view that a <see cref="CameraDirector"/> can give to the real camera.</summary>
public sealed class VirtualCamera : Component
{
    private static readonly List<VirtualCamera> Candidates = [];

    /// <summary>
    /// The enabled virtual camera of greatest priority is live; among equals, the last enabled or brought to the top.
    /// </summary>
    public int Priority { get; set; }

    /// <summary>The vertical angle of view in degrees.</summary>
    public float FieldOfView { get; set; } = Camera.NormalFieldOfView;

    /// <summary>Something to ride on, such as a dolly cart; without it the view is from this object.</summary>
    public SceneObject? Follow { get; set; }

    /// <summary>Something to keep in the middle of the picture; without it the view is along this object's forward direction.</summary>
    public SceneObject? LookAt { get; set; }

    /// <summary>Added to the position of <see cref="LookAt"/>.</summary>
    public Vector3 LookOffset { get; set; }

    internal static VirtualCamera? Top
    {
        get
        {
            VirtualCamera? top = null;
            foreach (var candidate in Candidates)
            {
                if (top is null || candidate.Priority >= top.Priority)
                    top = candidate;
            }
            return top;
        }
    }

    internal CameraPose Pose
    {
        get
        {
            var position = (Follow.IsAlive() ? Follow : Owner).Position;
            var rotation = LookAt.IsAlive() ? Rotations.Look(LookAt.Position + LookOffset - position) : Owner.Rotation;
            return new(position, rotation, FieldOfView);
        }
    }

    /// <summary>Puts this camera ahead of the others of its priority.</summary>
    public void BringToTop()
    {
        if (Candidates.Remove(this))
            Candidates.Add(this);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Candidates.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => Candidates.Remove(this);
}

internal readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static CameraPose Lerp(CameraPose from, CameraPose to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Quaternion.Slerp(from.Rotation, to.Rotation, t),
        float.Lerp(from.FieldOfView, to.FieldOfView, t));
}
