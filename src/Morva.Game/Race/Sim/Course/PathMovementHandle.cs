namespace Morva.Game.Race;

/// <summary>A bend, in metres along the whole path.</summary>
public readonly record struct CurvePathDto(float distanceStart, float distanceEnd);

/// <summary>One track of a course: a closed path whose distance 0 is the finish line.</summary>
public sealed class PathMovementHandle : Component
{
    public required BezierPath pathSpline;

    /// <summary>Half the usable width in metres.</summary>
    public required float roadWidth;

    public required CurvePathDto[] curvePathDtos;

    /// <summary>Where along the path a race must start to end on the line. A race may be up to two laps long.</summary>
    public float StartOffset(float raceLength) =>
        pathSpline.Length >= raceLength ? pathSpline.Length - raceLength : 2 * pathSpline.Length - raceLength;

    /// <summary>Whether a distance along the path, on any lap, lies in a bend.</summary>
    public bool IsCurveAt(float distance)
    {
        var onLap = Maths.Repeat(distance, pathSpline.Length);
        foreach (var curve in curvePathDtos)
        {
            if (curve.distanceStart <= onLap && onLap <= curve.distanceEnd)
                return true;
        }
        return false;
    }
}
