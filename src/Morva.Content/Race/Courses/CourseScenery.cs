namespace Morva.Content.Race;

/// <summary>
/// Everything at a racecourse that stands still. Cameras have the air over both tracks and <see cref="ClearOutward"/> beyond the
/// turf's running line to themselves above <see cref="ClearHeight"/>, but for the distance poles inside each inner rail.
/// </summary>
public sealed partial class CourseScenery
{
    public const float ClearOutward = 40;
    public const float ClearHeight = 2.3f;

    private const float Rail = TrackShape.RailOffset;

    /// <summary>The dirt's inner rail, as metres outward of the turf's running line.</summary>
    private const float InnerRail = -TrackShape.DirtInset - Rail;

    private const float StandsBefore = 260;
    private const float StandsAfter = 90;

    private readonly CourseDesign _design;
    private readonly TrackShape _track;
    private readonly Planting _planting;
    private readonly Vector3 _middle;
    private readonly Pond _pond;

    private CourseScenery(CourseDesign design)
    {
        _design = design;
        _track = design.Track();
        _planting = new Planting(design.Entry.Id);

        var outline = Plan.Steps(0, _track.Lap, 40).Select(distance => _track.At(distance, InnerRail)).ToList();
        var infield = Bounds.Between(outline.Aggregate(Vector3.Min), outline.Aggregate(Vector3.Max));
        _middle = infield.Center;
        _pond = new Pond(
            _middle + new Vector3(infield.Extents.X * 0.1f, 0, 0),
            new Vector2(infield.Extents.X, infield.Extents.Z) * design.PondShare * 0.8f);
    }

    private Rng Random => _planting.Random;
    private float BackStraightX => _middle.X * 2;

    /// <summary>The scenery of a course, without light. Where nothing is drawn it is left empty.</summary>
    public static SceneObject Build(string code) =>
        GameLoop.Running?.Platform.Renderer is null ? new SceneObject("Scenery") : BuildInFull(code).Prepainted();

    internal static SceneObject BuildInFull(string code) => new CourseScenery(CourseDesign.Of(code)).Assemble();

    private SceneObject Assemble()
    {
        PlantTheWoods();
        PlantTheInfield();
        return new SceneObject(
            "Scenery", Surfaces(), Rails(), Hedges(), DistancePoles(), Stands(), Enclosure(),
            Infield(), Horizon(), Sights(), _planting.Build("Plants"));
    }

    /// <summary>A point by the home straight, some metres past the winning post (negative: before it).</summary>
    private Vector3 Home(float pastThePost, float outward, float height = 0) => new(outward, height, pastThePost * _track.Heading);

    /// <summary>Points beside the turf's running line, in the order that has the infield on the left.</summary>
    private Vector3[] Line(float from, float to, float step, float outward)
    {
        var distances = _track.Heading > 0 ? Plan.Steps(from, to, step) : Plan.Steps(to, from, step);
        return [.. distances.Select(distance => _track.At(distance, outward))];
    }

    /// <summary>Stands something whose front is its -z side so that it faces the track.</summary>
    private SceneObject Facing(SceneObject thing, float distance, float outward)
    {
        thing.At(_track.At(distance, outward)).LocalRotation = Rotations.Look(_track.Outward(distance) * MathF.Sign(outward));
        return thing;
    }
}
