namespace Morva.Engine.Graphics;

/// <summary>A smooth track through waypoints in its object's own space.</summary>
public sealed class DollyTrack(params IReadOnlyList<Vector3> waypoints) : Component
{
    private BezierPath _path = BezierPath.Through(waypoints);

    /// <summary>The points passed through.</summary>
    public IReadOnlyList<Vector3> Waypoints
    {
        get;
        set
        {
            field = value;
            _path = BezierPath.Through(value);
        }
    } = waypoints;

    /// <summary>The point in the world at a fraction of the track's length.</summary>
    public Vector3 PointAt(float fraction) =>
        Vector3.Transform(_path.PointAt(fraction * _path.Length, PathEnd.Stop), Owner.LocalToWorld);

    /// <summary>The rotation in the world that looks along the track at a fraction of its length.</summary>
    public Quaternion RotationAt(float fraction) => Owner.Rotation * _path.RotationAt(fraction * _path.Length, PathEnd.Stop);
}

/// <summary>Carries its object along a track while it is enabled, and stops at the end.</summary>
public sealed class DollyCart : Component
{
    /// <summary>The track ridden.</summary>
    public required DollyTrack Track { get; set; }

    /// <summary>Tracks a second: 0.2 takes five seconds.</summary>
    public float Speed { get; set; } = 0.2f;

    /// <summary>From 0 at the first waypoint to 1 at the last.</summary>
    public float Position { get; set; }

    /// <summary>How <see cref="Position"/> is spread over the track, for a ride that sets off or arrives gently.</summary>
    public Ease Pace { get; set; } = Ease.Linear;

    /// <summary>Puts the object at <see cref="Position"/> now, also while the cart is disabled.</summary>
    public void Place()
    {
        float along = Pace.Evaluate(Position);
        Owner.Position = Track.PointAt(along);
        Owner.Rotation = Track.RotationAt(along);
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Place();

    /// <inheritdoc/>
    protected override void Update()
    {
        Position = Math.Clamp(Position + Speed * Time.Delta, 0, 1);
        Place();
    }
}
