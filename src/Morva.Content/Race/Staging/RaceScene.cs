/*
 * Builds the whole scene of one course from its code. Build makes the track shape first, since the
 * paths, walls, finish, film and camera anchors are all measured from it, then the gate, the film
 * and the runner templates, and hands them to the driver that runs the race. The same gate, finish
 * and film objects go both to the driver and into the scene tree, so what the driver moves is what
 * is seen.
 */
using Morva.Content.Horses;

namespace Morva.Content.Race;

/// <summary>Puts a course's scenery together with everything that runs a race on it.</summary>
internal static class RaceScene
{
    private const float WallStepMetres = 10;
    private const float WallHeight = 1.1f;

    public static SceneObject Build(string code)
    {
        var track = TrackShapes.Of(code);
        PathMovementHandle[] paths = [Path("Turf", track.Turf), Path("Dirt", track.Dirt)];
        // The driver also needs the two race name labels on this model, so it is kept apart from
        // the gate handle made of it.
        var stalls = new StartingGateModel();
        var gate = StartAndFinish.Gate(stalls);
        var finish = StartAndFinish.Finish(code, track);
        // Needs the finished gate: one shot hangs its cart and camera on the gate's owner, and
        // another runs between the gate's two marks.
        var film = OpeningFilm.Build(code, track, gate);
        // The inner rail lies on the side opposite to the heading's sign: heading 1 gives -1, and
        // heading -1 gives 1.
        var runners = new Runners(new CameraAnchors(code, track), innerSide: -track.Heading);
        var driver = new RacePitchManager
        {
            m_pathMovements = paths,
            m_listSpawnPosition = [.. Enumerable.Range(0, StartingGateModel.Stalls).Select(StartingGateModel.LaneX)],
            m_horsePlayerTemplate = runners.Player,
            m_horsePublicRaceTemplate = runners.WatchedPlayer,
            m_horseOpponentTemplate = runners.Opponent,
            m_gateHanlde = gate,
            m_RaceName1 = stalls.RaceNames[0],
            m_RaceName2 = stalls.RaceNames[1],
            m_finishHandle = finish,
            m_cutScreenHandle = film,
            m_cameraFlowPosUpdate = CameraAnchors.StoryChase,
            m_cameraFlowPosUpdatePublic = CameraAnchors.WatchedChase,
        };
        // Pig templates are handed over as methods, so each call builds a fresh pig.
        var pigs = new PigManager
        {
            pigTemplate = runners.StoryPig,
            pig2Template = runners.StoryHog,
            pigTemplatePublic = runners.WatchedPig,
            pig2TemplatePublic = runners.WatchedHog,
            pigEfx = RaceEffects.ChangePuff,
        };

        // One light serves both the scene and the weather controller beside the race camera.
        var light = CourseWeather.Light(code);
        var sound = new RaceSound { StridesPerSecond = Gallop.Cadence };
        return new SceneObject("Race", [CourseScenery.Build(code), Walls(track), light, .. paths, gate, finish, film, RaceCamera(light)])
            .WithChildren(pigs, driver, sound, new RaceActionManager());
    }

    /// <summary>Plain walls along the rails of both tracks. Nothing in a race shows them; they wake hidden.</summary>
    private static SceneObject Walls(TrackShape track)
    {
        const float Rail = TrackShape.RailOffset;
        // Rounds up, so that no column is longer than WallStepMetres: a lap of 1204 metres gives
        // 121 columns of about 9.95 metres, which together still span the lap exactly.
        int columns = (int)MathF.Ceiling(track.Lap / WallStepMetres);
        var walls = new SceneObject("Walls");
        // The first pair flanks the turf's running line, the second the dirt's, which lies
        // DirtInset to the negative side.
        foreach (float outward in (float[])[Rail, -Rail, -TrackShape.DirtInset + Rail, -TrackShape.DirtInset - Rail])
        {
            walls.AddChild(new MeshBuilder()
                .Surface(columns, 1, (along, up) => track.At(along * track.Lap, outward, up * WallHeight))
                .ToObject("Wall"));
        }
        return walls.With(new WallHandle());
    }

    private static PathMovementHandle Path(string name, TrackLine line) => new SceneObject(name).Inactive().Add(new PathMovementHandle
    {
        pathSpline = line.Path,
        roadWidth = TrackShape.RoadWidth,
        curvePathDtos = [.. line.Curves.Select(bend => new CurvePathDto(bend.Start, bend.End))],
    });

    private static SceneObject RaceCamera(Lighting light)
    {
        var camera = new Camera();
        // The lens below reads this same follow component, and its win particles must also be a
        // child of the camera object to be in the scene.
        var follow = new RaceCameraFollow
        {
            _camera = camera,
            offset = CameraAnchors.LookAt,
            _winParticle = RaceEffects.Motes(),
        };
        return new SceneObject("RaceCamera", CourseWeather.Controller(light), follow._winParticle, RaceEffects.EdgeRush())
            .With(camera, follow, new RaceLens { Follow = follow, StridesPerSecond = Gallop.Cadence });
    }
}
