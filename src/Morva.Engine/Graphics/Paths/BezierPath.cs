namespace Morva.Engine.Graphics;

/// <summary>What a distance beyond a path's ends means.</summary>
public enum PathEnd
{
    Loop,
    Reverse,
    Stop,
}

/// <summary>A chain of cubic Bezier curves, addressed by the distance along it in metres.</summary>
public sealed class BezierPath
{
    private const int SamplesPerCurve = 48;

    private Vector3[] _controls = [];
    private float[] _distances = [];

    /// <summary>Takes anchor, handle, handle, anchor, handle, handle, anchor... A closed path ends on its first anchor.</summary>
    public BezierPath(IEnumerable<Vector3> controlPoints) => Reshape(controlPoints);

    /// <summary>Raised after <see cref="Reshape"/>.</summary>
    public event Action? Changed;

    /// <summary>The whole length in metres.</summary>
    public float Length => _distances[^1];

    /// <summary>Whether the path ends where it starts.</summary>
    public bool IsClosed => _controls[0] == _controls[^1];

    /// <summary>The number of curves between anchors.</summary>
    public int CurveCount => _controls.Length / 3;

    /// <summary>A smooth path through the given points.</summary>
    public static BezierPath Through(IReadOnlyList<Vector3> points, bool closed = false)
    {
        int count = points.Count;
        Vector3 At(int i) => points[closed ? (i + count) % count : Math.Clamp(i, 0, count - 1)];
        Vector3 Heading(int i) => At(i + 1) == At(i - 1) ? Vector3.Zero : Vector3.Normalize(At(i + 1) - At(i - 1));

        List<Vector3> controls = [points[0]];
        for (int i = 0; i < (closed ? count : Math.Max(1, count - 1)); i++)
        {
            float reach = Vector3.Distance(At(i), At(i + 1)) / 3;
            controls.AddRange(At(i) + Heading(i) * reach, At(i + 1) - Heading(i + 1) * reach, At(i + 1));
        }
        return new BezierPath(controls);
    }

    /// <summary>Replaces the control points.</summary>
    public void Reshape(IEnumerable<Vector3> controlPoints)
    {
        Vector3[] points = [.. controlPoints];
        if (points.Length < 4 || points.Length % 3 != 1)
            throw new ArgumentException("A path needs an anchor, then three points for each curve.", nameof(controlPoints));

        _controls = points;
        _distances = new float[CurveCount * SamplesPerCurve + 1];
        double total = 0;
        for (int i = 1; i < _distances.Length; i++)
        {
            total += Velocity((i - 0.5) / SamplesPerCurve).Length() / SamplesPerCurve;
            _distances[i] = (float)total;
        }
        Changed?.Invoke();
    }

    /// <summary>The point at a distance.</summary>
    public Vector3 PointAt(float distance, PathEnd end = PathEnd.Loop) => Point(Parameter(distance, end));

    /// <summary>The path's unit direction at a distance.</summary>
    public Vector3 DirectionAt(float distance, PathEnd end = PathEnd.Loop)
    {
        // A handle that lies on its anchor gives no direction there, so look just inside the path.
        const double Inset = 1e-4;
        var velocity = Velocity(Math.Clamp(Parameter(distance, end), Inset, CurveCount - Inset));
        return velocity == Vector3.Zero ? Vector3.UnitZ : Vector3.Normalize(velocity);
    }

    /// <summary>The upright rotation that looks along the path at a distance.</summary>
    public Quaternion RotationAt(float distance, PathEnd end = PathEnd.Loop) => Rotations.Look(DirectionAt(distance, end));

    /// <summary>The distance at which an anchor lies; a fraction lies between two anchors.</summary>
    public float DistanceOfAnchor(float anchor)
    {
        float sample = Math.Clamp(anchor, 0, CurveCount) * SamplesPerCurve;
        int index = Math.Min((int)sample, _distances.Length - 2);
        return float.Lerp(_distances[index], _distances[index + 1], sample - index);
    }

    /// <summary>The distance along the path of its point nearest to a position.</summary>
    public float ClosestDistance(Vector3 position)
    {
        float best = 0, bestGap = float.MaxValue;
        var from = _controls[0];
        for (int i = 1; i < _distances.Length; i++)
        {
            var to = Point((double)i / SamplesPerCurve);
            var step = to - from;
            float along = step == Vector3.Zero ? 0 : Math.Clamp(Vector3.Dot(position - from, step) / step.LengthSquared(), 0, 1);
            float gap = Vector3.DistanceSquared(position, from + step * along);
            if (gap < bestGap)
                (best, bestGap) = (float.Lerp(_distances[i - 1], _distances[i], along), gap);
            from = to;
        }
        return best;
    }

    private double Parameter(float distance, PathEnd end)
    {
        if (Length <= 0)
            return 0;

        float Wrapped(float period) => distance - MathF.Floor(distance / period) * period;
        float within = end switch
        {
            PathEnd.Loop => Wrapped(Length),
            PathEnd.Reverse => Length - MathF.Abs(Wrapped(2 * Length) - Length),
            _ => distance,
        };
        int found = _distances.AsSpan().BinarySearch(within);
        int index = Math.Clamp(found >= 0 ? found : ~found - 1, 0, _distances.Length - 2);
        float span = _distances[index + 1] - _distances[index];
        double fraction = span > 0 ? Math.Clamp((within - _distances[index]) / span, 0, 1) : 0;
        return (index + fraction) / SamplesPerCurve;
    }

    private Vector3 Point(double parameter)
    {
        var c = Curve(parameter, out float t);
        float s = 1 - t;
        return c[0] + 3 * s * s * t * (c[1] - c[0]) + 3 * s * t * t * (c[2] - c[0]) + t * t * t * (c[3] - c[0]);
    }

    private Vector3 Velocity(double parameter)
    {
        var c = Curve(parameter, out float t);
        float s = 1 - t;
        return 3 * s * s * (c[1] - c[0]) + 6 * s * t * (c[2] - c[1]) + 3 * t * t * (c[3] - c[2]);
    }

    private ReadOnlySpan<Vector3> Curve(double parameter, out float t)
    {
        int curve = Math.Min((int)parameter, CurveCount - 1);
        t = (float)(parameter - curve);
        return _controls.AsSpan(curve * 3, 4);
    }
}
