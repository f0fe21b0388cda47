namespace Morva.Game.Race;

/// <summary>
/// The course seen from above in its own shape, with the home straight along the bottom, the winning post and a dot for each
/// runner, so that the field's place on the lap reads at a glance beside the strip of the progress map.
/// </summary>
public sealed class CourseMapHandle : Component
{
    private const int OutlinePoints = 96;

    /// <summary>The course's outline; its points are set for the course being raced.</summary>
    public required Polygon course;

    /// <summary>The winning post's mark.</summary>
    public required UIRect post;

    /// <summary>A dot for a runner; the followed horse's is made last and larger.</summary>
    public required Func<bool, UIRect> dotTemplate;

    /// <summary>Holds the dots, centred on the outline.</summary>
    public required SceneObject dots;

    private readonly List<(HorseControlHandle Horse, UIRect Dot)> _dots = [];
    private Vector2 _centre;
    private float _scale;
    private BezierPath? _path;

    protected override void LateUpdate()
    {
        if (RacePitchManager.Instance is not { } race || race.m_listHorse.Count == 0)
            return;
        if (_path != race._CurPath.pathSpline)
            Draw(race);
        foreach (var (horse, dot) in _dots)
            dot.Position = OnMap(horse.objetHolder.Position);
    }

    private void Draw(RacePitchManager race)
    {
        _path = race._CurPath.pathSpline;
        var plan = Enumerable.Range(0, OutlinePoints).Select(i => Plan(_path.PointAt(_path.Length * i / OutlinePoints))).ToArray();
        Vector2 least = plan.Aggregate(Vector2.Min), most = plan.Aggregate(Vector2.Max);
        var room = course.Owner.Rect.Size;
        _centre = (least + most) / 2;
        _scale = MathF.Min(room.X / MathF.Max(1, most.X - least.X), room.Y / MathF.Max(1, most.Y - least.Y));
        course.Points = [.. plan.Select(point => (point - _centre) * _scale)];
        post.Position = OnMap(_path.PointAt(0));

        foreach (var (_, dot) in _dots)
            dot.Owner.Destroy();
        _dots.Clear();
        foreach (var horse in race.m_listHorse.OrderBy(horse => horse == race.FollowedHorse))
        {
            var dot = dotTemplate(horse == race.FollowedHorse);
            dots.AddChild(dot.Owner);
            _dots.Add((horse, dot));
        }
    }

    // The home straight lies along the world's z, with the stands towards +x: on the map it runs along the bottom.
    private static Vector2 Plan(Vector3 world) => new(world.Z, -world.X);

    private Vector2 OnMap(Vector3 world) => (Plan(world) - _centre) * _scale;
}
