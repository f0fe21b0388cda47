namespace Morva.Content.Race;

/// <summary>Four shots: the course from the air, the stands, the field in the gate, and a pass along the stalls.</summary>
internal static class OpeningFilm
{
    public static CutScreenHandle Build(TrackShape track, GateHandle gate)
    {
        var sets = new SceneObject("FilmSets");
        var post = sets.AddChild(new SceneObject("Post").At(track.At(-60, height: 4)));
        var stalls = gate.Owner.AddChild(new SceneObject("Stalls").At(0, 1.6f, 0));
        List<CutSceneData> shots =
        [
            Shot(sets, post, seconds: 4, track.At(-260, -150, 70), track.At(-150, -90, 40), track.At(-90, -55, 22)),
            Shot(sets, post, seconds: 3, track.At(30, -8, 2.5f), track.At(-10, -6, 3.5f)),
            Shot(gate.Owner, stalls, seconds: 3, new(9, 6, 26), new(0, 2.6f, 15)),
            Shot(sets, lookAt: null, seconds: 4, gate.StartGate.Position, gate.EndGate.Position),
        ];

        var camera = new Camera { Priority = 1 };
        var director = new CameraDirector();
        var cover = Ui.Image(Color.Black.WithAlpha(0)).Fill().PassThrough();
        var skip = Kit.DarkButton("RACE_SKIP_FILM", Icons.Skip).Named("SkipFilm").At(Anchor.BottomRight, Theme.Margin, Theme.Margin);
        var root = new SceneObject("Film", sets, new SceneObject("FilmCamera").With(camera, director), Ui.Canvas("FilmCanvas", 1, skip, cover));
        return root.Add(new CutScreenHandle { _brain = director, _cutSceneCamera = camera, m_cutScenesData = shots, _skipBtn = skip, _cover = cover });
    }

    /// <summary>A camera that rides through points in its parent's space.</summary>
    private static CutSceneData Shot(SceneObject parent, SceneObject? lookAt, float seconds, params Vector3[] points)
    {
        var track = parent.AddChild(new DollyTrack(points));
        var cart = parent.AddChild(new DollyCart { Track = track, Speed = 1 / seconds });
        return new CutSceneData { cart = cart, vCame = parent.AddChild(new VirtualCamera { Follow = cart, LookAt = lookAt }) };
    }
}
