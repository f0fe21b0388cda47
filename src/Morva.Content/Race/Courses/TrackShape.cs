namespace Morva.Content.Race;

/// <summary>One end of an oval: two corners and the short side between them. Lengths are relative; the lap sets the scale.</summary>
/// <param name="HomeRadius">Of the corner that touches the home straight.</param>
/// <param name="BackRadius">Of the corner that touches the back straight.</param>
/// <param name="Side">Between the two corners' centres.</param>
/// <param name="LeanDegrees">How far the short side leans out, away from the middle of the course, towards the back.</param>
public readonly record struct Bend(float HomeRadius, float BackRadius, float Side, float LeanDegrees = 0);

/// <summary>A stretch of a path, in metres along it.</summary>
public readonly record struct Stretch(float Start, float End);

/// <summary>A running line: a closed path that starts and ends at the winning post, and where it bends.</summary>
public sealed record TrackLine(BezierPath Path, IReadOnlyList<Stretch> Curves);

/// <summary>
/// The plan of a course. The turf's winning post is at the origin and the home straight lies along z, with the stands towards +x
/// and the dirt track and the infield towards -x. A left-handed course finishes towards +z, a right-handed one towards -z.
/// </summary>
public sealed class TrackShape
{
    /// <summary>Half the width that horses may use, on both surfaces.</summary>
    public const float RoadWidth = 12;

    /// <summary>From a running line to its rails.</summary>
    public const float RailOffset = RoadWidth + 1;

    /// <summary>From the turf's running line inwards to the dirt's.</summary>
    public const float DirtInset = 32;

    private const float RunOutMetres = 90;
    private const int CurvesPerCorner = 3;

    private readonly Corner[] _corners;

    public TrackShape(float lapMetres, float homeStraightMetres, bool leftHanded, Bend first, Bend last)
    {
        Heading = leftHanded ? 1 : -1;
        HomeStraight = homeStraightMetres;

        // The lap grows almost in proportion to the bends' scale, so a few secant steps find it.
        float scale = 1, lapAtOne = Line(Corners(1, first, last), 0).Path.Length, straights = 2 * (HomeStraight + RunOutMetres);
        for (int step = 0; step < 4; step++)
            scale += (lapMetres - Line(Corners(scale, first, last), 0).Path.Length) / (lapAtOne - straights);

        _corners = Corners(scale, first, last);
        Turf = Line(_corners, 0);
        Dirt = Line(_corners, DirtInset);
    }

    /// <summary>1 when the field finishes towards +z, -1 when towards -z.</summary>
    public int Heading { get; }

    public float HomeStraight { get; }
    public TrackLine Turf { get; }
    public TrackLine Dirt { get; }
    public float Lap => Turf.Path.Length;

    /// <summary>The level direction away from the infield, at a distance along the turf.</summary>
    public Vector3 Outward(float distance) => Vector3.Cross(Vector3.UnitY, Turf.Path.DirectionAt(distance)) * Heading;

    /// <summary>A point beside the turf's running line; <paramref name="outward"/> is negative towards the infield.</summary>
    public Vector3 At(float distance, float outward = 0, float height = 0) =>
        Turf.Path.PointAt(distance) + Outward(distance) * outward + Vector3.UnitY * height;

    private Corner[] Corners(float scale, Bend first, Bend last)
    {
        (Corner Home, Corner Back) End(Bend bend, float z)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(bend.LeanDegrees));
            var home = new Corner(new(-bend.HomeRadius * scale, z), bend.HomeRadius * scale);
            var side = new Vector2(-cos, sin * MathF.Sign(z)) * bend.Side * scale;
            return (home, new Corner(home.Centre + side, bend.BackRadius * scale));
        }

        var (one, two) = End(first, RunOutMetres);
        var (four, three) = End(last, -HomeStraight);
        return [one, two, three, four];
    }

    // The line is a belt around the four corner circles. An angle is that of the belt's outward normal, from +x towards +z.
    private TrackLine Line(Corner[] circles, float inset)
    {
        Vector3 World(Vector2 plan) => new(plan.X, 0, plan.Y * Heading);

        var post = World(new(-inset, 0));
        List<Vector3> controls = [post];
        void StraightTo(Vector3 end) =>
            controls.AddRange(Vector3.Lerp(controls[^1], end, 1f / 3), Vector3.Lerp(controls[^1], end, 2f / 3), end);

        float angle = 0;
        for (int i = 0; i < circles.Length; i++)
        {
            var (centre, radius) = circles[i] with { Radius = circles[i].Radius - inset };
            float exit = i == circles.Length - 1 ? MathF.Tau : circles[i].BeltAngleTo(circles[i + 1]);
            float step = (exit - angle) / CurvesPerCorner, handle = radius * 4 / 3 * MathF.Tan(step / 4);
            Vector2 Rim(float at, float along) => centre + Vector2.Transform(new(radius, along), Matrix3x2.CreateRotation(at));

            StraightTo(World(Rim(angle, 0)));
            for (int curve = 0; curve < CurvesPerCorner; curve++, angle += step)
                controls.AddRange(World(Rim(angle, handle)), World(Rim(angle + step, -handle)), World(Rim(angle + step, 0)));
        }
        StraightTo(post);

        const int AnchorsPerEnd = 2 * (CurvesPerCorner + 1);
        var path = new BezierPath(controls);
        Stretch Turn(int end) => new(path.DistanceOfAnchor(end * AnchorsPerEnd + 1), path.DistanceOfAnchor((end + 1) * AnchorsPerEnd));
        return new TrackLine(path, [Turn(0), Turn(1)]);
    }

    private readonly record struct Corner(Vector2 Centre, float Radius)
    {
        public float BeltAngleTo(Corner next)
        {
            var between = next.Centre - Centre;
            float angle = MathF.Atan2(between.Y, between.X) - MathF.Acos((Radius - next.Radius) / between.Length());
            return (angle + 2 * MathF.Tau) % MathF.Tau;
        }
    }
}
