using Morva.Content.Horses;
using Morva.Content.Race;

namespace Morva.Content.Care;

/// <summary>
/// The two training grounds of the run: the home track, and the racecourse whose surface the menu singles out. Each has a
/// ground for every surface: a track line that runs on for hundreds of metres, turf or dirt as the surface wants.
/// </summary>
internal static class TrainingGrounds
{
    public const string HomeCourse = "r_02";
    public const string Racecourse = "r_01";

    /// <summary>Of the six surfaces, in the order of their ids, those that are run on the dirt.</summary>
    private static readonly bool[] OnDirt = [false, true, false, true, false, true];

    private const float TutorialStartBeforeEnd = 160;

    public static SceneObject Scene()
    {
        EnviromentController[] grounds = [Ground(HomeCourse), Ground(Racecourse)];
        var holder = new SceneObject("Grounds", [.. grounds.Select(ground => ground.Owner)])
            .With(new RaceCourseTrainingHandle { enviromentController = grounds });

        var camera = new Camera { FieldOfView = 40 };
        var rig = camera.Owner.Add(new CameraTrainingHandle { offset = new Vector3(0, 2.4f, -7) });
        var group = new TrainingActionGroupHandle
        {
            m_horsePlayerObjects = [],
            raceCourseTrainingHandle = holder.Get<RaceCourseTrainingHandle>()!,
            cameraTrainingHandle = rig,
            sapporoTrainingPos = TrackShapes.Of(HomeCourse).Turf.Path.PointAt(-TutorialStartBeforeEnd),
        };
        SceneObject[] horses = [Horse(group, 1, laneOffset: 0), Horse(group, 2, laneOffset: -2.2f)];
        group.m_horsePlayerObjects = horses;

        var leader = horses[0];
        rig.horse = leader.AddChild(new SceneObject("LookAt").At(0, 1.3f, 2.5f));
        rig.targetFollow = leader.AddChild(new SceneObject("Follow").At(4.8f, 2.1f, 2.6f));
        rig.dualCamFollow = leader.AddChild(new SceneObject("FollowTwo").At(6.6f, 2.6f, 2.2f));
        rig.closeCamFollow = leader.AddChild(new SceneObject("CloseUp").At(2.8f, 1.7f, 3.8f));
        rig.targetFollowHorse = leader.AddChild(new SceneObject("Head").At(0, 1.55f, 0.9f));

        return new SceneObject("TrainingActionPhase", new TrainingActionPhaseManager(), holder, camera.Owner)
            .WithChildren(horses)
            .WithChildren(new SceneObject("Run").With(group));
    }

    private static EnviromentController Ground(string code)
    {
        var track = TrackShapes.Of(code);
        var grounds = OnDirt.Select((dirt, index) =>
        {
            var line = dirt ? track.Dirt : track.Turf;
            var path = new SceneObject("Track").Add(new PathMovementHandle
            {
                pathSpline = line.Path,
                roadWidth = TrackShape.RoadWidth,
                curvePathDtos = [.. line.Curves.Select(bend => new CurvePathDto(bend.Start, bend.End))],
            });
            return new SceneObject($"Surface{index + 1}", path.Owner).Inactive();
        }).ToArray();

        var scenery = new SceneObject("Scenery").With(new BuiltWhenShown { Build = () => [CourseScenery.Build(code), CourseWeather.Light(code)] });
        var place = new SceneObject(code, [scenery, .. grounds]).Inactive();
        return place.Add(new EnviromentController { groundType = grounds });
    }

    private static SceneObject Horse(TrainingActionGroupHandle group, int id, float laneOffset)
    {
        var model = HorseModel.Racer(id == 1 ? HorseModel.Tack.Player : HorseModel.Tack.Entrant);
        var racer = new HorseRacingHandle { isTraining = true };
        var jockey = new JockeyHandleTraining
        {
            m_horseRacingHandle = racer,
            group = group,
            horseTrainingId = id,
            laneOffset = laneOffset,
        };
        return new SceneObject($"TrainingHorse{id}", model.Root).With(racer, jockey);
    }
}

/// <summary>Builds what it holds the first time that it is shown, so that a ground nobody runs on costs nothing.</summary>
internal sealed class BuiltWhenShown : Component
{
    public required Func<IEnumerable<SceneObject>> Build;

    private bool _built;

    protected override void OnEnable()
    {
        if (_built)
            return;

        _built = true;
        foreach (var child in Build())
            Owner.AddChild(child);
    }
}
