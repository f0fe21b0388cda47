using Morva.Content.Horses;
using Morva.Content.Race;

namespace Morva.Content.Care;

/// <summary>
/// The two training grounds of the run: the stables' own gallops, and the practice racecourse that the menu singles out for its
/// surface. Each has a ground for every surface, with a track that runs on for the whole lap.
/// </summary>
internal static class TrainingGrounds
{
    private const float TutorialStartBeforeEnd = 160;

    public static SceneObject Scene()
    {
        var season = LoadBackgroundManager.CurrentSeason;
        var gallops = TrainingTrack.Gallops(season);
        EnviromentController[] grounds = [Ground("Gallops", gallops), Ground("Practice", TrainingTrack.Practice(season))];
        var holder = new SceneObject("Grounds", [.. grounds.Select(ground => ground.Owner)])
            .With(new RaceCourseTrainingHandle { enviromentController = grounds });

        var camera = new Camera { FieldOfView = 40 };
        var rig = camera.Owner.Add(new CameraTrainingHandle { offset = new Vector3(0, 2.4f, -7) });
        var group = new TrainingActionGroupHandle
        {
            m_horsePlayerObjects = [],
            raceCourseTrainingHandle = holder.Get<RaceCourseTrainingHandle>()!,
            cameraTrainingHandle = rig,
            sapporoTrainingPos = gallops.Line(TrainingSurface.Gallops).Path.PointAt(gallops.Lap - TutorialStartBeforeEnd),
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
            .WithChildren(new SceneObject("Run").With(group, new TrainingSound { group = group, StridesPerSecond = Gallop.Cadence }));
    }

    private static EnviromentController Ground(string name, TrainingTrack track)
    {
        var grounds = Enum.GetValues<TrainingSurface>().Select(surface =>
        {
            var line = track.Line(surface);
            var path = new SceneObject("Track").Add(new PathMovementHandle
            {
                pathSpline = line.Path,
                roadWidth = TrackShape.RoadWidth,
                curvePathDtos = [.. line.Curves.Select(bend => new CurvePathDto(bend.Start, bend.End))],
            });
            var going = new SceneObject("Going").With(new BuiltWhenShown { Build = () => [track.Going(surface, line)] });
            return new SceneObject(surface.ToString(), path.Owner, going).Inactive();
        }).ToArray();

        var scenery = new SceneObject("Scenery").With(new BuiltWhenShown { Build = () => [track.Surroundings()] });
        var place = new SceneObject(name, [scenery, .. grounds]).Inactive();
        return place.Add(new EnviromentController { groundType = grounds });
    }

    // The companion's model stands beside its object, so that the two horses, which run the same line, gallop side by side.
    private static SceneObject Horse(TrainingActionGroupHandle group, int id, float laneOffset)
    {
        var model = HorseModel.Racer(id == 1 ? HorseModel.Tack.Player : HorseModel.Tack.Entrant);
        var racer = new HorseRacingHandle { isTraining = true };
        var jockey = new JockeyHandleTraining
        {
            m_horseRacingHandle = racer,
            group = group,
            horseTrainingId = id,
        };
        return new SceneObject($"TrainingHorse{id}", model.Root.At(laneOffset, 0, 0)).With(racer, jockey);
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
