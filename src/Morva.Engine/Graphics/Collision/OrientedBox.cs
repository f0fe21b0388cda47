namespace Morva.Engine.Graphics;

/// <summary>A box in the world, given by its middle and the vectors from there to three faces.</summary>
internal readonly record struct OrientedBox(Vector3 Center, Vector3 X, Vector3 Y, Vector3 Z)
{
    public Bounds Bounds => new(Center, Vector3.Abs(X) + Vector3.Abs(Y) + Vector3.Abs(Z));

    /// <summary>How far along a unit direction a ray enters the box; null when it misses or starts inside.</summary>
    public float? Entry(Vector3 origin, Vector3 direction)
    {
        float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
        foreach (var axis in (ReadOnlySpan<Vector3>)[X, Y, Z])
        {
            float half = axis.LengthSquared();
            float offset = Vector3.Dot(origin - Center, axis), pace = Vector3.Dot(direction, axis);
            if (pace == 0)
            {
                if (MathF.Abs(offset) >= half)
                    return null;
                continue;
            }
            float near = (-half - offset) / pace, far = (half - offset) / pace;
            enter = Math.Max(enter, Math.Min(near, far));
            leave = Math.Min(leave, Math.Max(near, far));
        }
        return enter >= 0 && enter <= leave ? enter : null;
    }

    /// <summary>Two boxes overlap unless a face normal of one, or a normal to an edge of each, separates them.</summary>
    public bool Overlaps(in OrientedBox other)
    {
        ReadOnlySpan<Vector3> mine = [X, Y, Z], theirs = [other.X, other.Y, other.Z];
        for (int i = 0; i < 3; i++)
        {
            if (Apart(other, mine[i]) || Apart(other, theirs[i]))
                return false;

            foreach (var edge in theirs)
            {
                if (Apart(other, Vector3.Cross(mine[i], edge)))
                    return false;
            }
        }
        return true;
    }

    private bool Apart(in OrientedBox other, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(other.Center - Center, axis)) > Reach(axis) + other.Reach(axis);

    private float Reach(Vector3 axis) =>
        MathF.Abs(Vector3.Dot(X, axis)) + MathF.Abs(Vector3.Dot(Y, axis)) + MathF.Abs(Vector3.Dot(Z, axis));
}
