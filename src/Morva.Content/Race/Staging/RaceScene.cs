namespace Morva.Content.Race;

/// <summary>Puts a course's scenery together with everything that runs a race on it.</summary>
internal static class RaceScene
{
    public static SceneObject Build(string code)
    {
        var track = TrackShapes.Of(code);
        PathMovementHandle[] paths = [Path("Turf", track.Turf), Path("Dirt", track.Dirt)];
        var stalls = new StartingGateModel();
        var gate = StartAndFinish.Gate(stalls);
        var finish = StartAndFinish.Finish(code, track);
        var film = OpeningFilm.Build(track, gate);
        var driver = new RacePitchManager
        {
            m_pathMovements = paths,
            m_listSpawnPosition = [.. Enumerable.Range(0, StartingGateModel.Stalls).Select(StartingGateModel.LaneX)],
            m_horsePlayerTemplate = Runners.Player,
            m_horsePublicRaceTemplate = Runners.WatchedPlayer,
            m_horseOpponentTemplate = Runners.Opponent,
            m_gateHanlde = gate,
            m_RaceNames = stalls.RaceNames,
            m_finishHandle = finish,
            m_cutScreenHandle = film,
            m_cameraFlowPosUpdate = CameraAnchors.StoryChase,
            m_cameraFlowPosUpdatePublic = CameraAnchors.WatchedChase,
        };
        var pigs = new PigManager
        {
            pigTemplate = Runners.StoryPig,
            pig2Template = Runners.StoryHog,
            pigTemplatePublic = Runners.WatchedPig,
            pig2TemplatePublic = Runners.WatchedHog,
            pigEfx = RaceEffects.ChangePuff,
        };

        var light = CourseWeather.Light(code);
        return new SceneObject(
            "Race", [CourseScenery.Build(code), light, .. paths, gate, finish, film, RaceCamera(light), pigs, driver, new RaceActionManager()]);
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
        return new SceneObject("RaceCamera", CourseWeather.Controller(light))
            .With(camera, new RaceCameraFollow { _camera = camera, offset = CameraAnchors.LookAt });
    }
}
