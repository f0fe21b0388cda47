using Morva.Content.Horses;

namespace Morva.Content.Race;

/// <summary>
/// Four shots: the course from the air, a parade before the stands, the field in the gate, and a pass along the stalls. Like a
/// broadcast it lasts about twelve seconds, and goes from shot to shot through light rather than through black.
/// </summary>
internal static class OpeningFilm
{
    private const float ParadeMetres = -28;
    private const float ParadeOutward = 5;
    private const float ParadeGapMetres = 3.6f;

    /// <summary>The coats are for a public race; in any other the parade is dressed like the first runners.</summary>
    private static readonly (string Coat, string Silks)[] Parade =
        [("g_s_003", "Joc_0003"), ("g_d_007", "Joc_0011"), ("g_s_021", "Joc_0020")];

    public static CutScreenHandle Build(string code, TrackShape track, GateHandle gate)
    {
        var parade = Enumerable.Range(0, Parade.Length).Select(place => Parading(track, place)).ToList();
        var props = new SceneObject("FilmProps", [Post(code, track), .. parade.Select(horse => horse.Root)]);
        var sets = new SceneObject("FilmSets");
        SceneObject title = FilmGraphics.TitleCard(), runner = FilmGraphics.RunnerCard();
        List<CutSceneData> shots =
        [
            FromTheAir(sets, track, title, CourseDesign.Of(code).Sights[0]),
            AlongTheParade(sets, track),
            DownToTheGate(gate.Owner, track),
            new()
            {
                cart = Cart(sets, seconds: 2.4f, Ease.OutCubic, gate.StartGate.Position, gate.EndGate.Position),
                vCame = sets.AddChild(new VirtualCamera { FieldOfView = 30 }),
                caption = runner,
            },
        ];
        shots.ForEach(shot => shot.vCame.Follow = shot.cart);

        var camera = new Camera { Priority = 1 };
        var director = new CameraDirector();

        // A live race, which has no film, fades out from here.
        var rig = new SceneObject("FilmCamera").With(camera, director).At(shots[0].cart.Track.PointAt(0));
        rig.LookAt(Vector3.Zero);

        var frame = FilmGraphics.Frame(title, runner);
        var cover = Ui.Image(Color.Hex(0xFFFDF7).WithAlpha(0)).Fill().PassThrough();
        var skip = FilmGraphics.SkipButton();
        var canvas = Ui.Canvas("FilmCanvas", 1, frame, cover, skip);
        return new SceneObject("Film", sets, props, rig, canvas).Add(new CutScreenHandle
        {
            _brain = director,
            _cutSceneCamera = camera,
            m_cutScenesData = shots,
            _skipBtn = skip,
            _cover = cover,
            _frame = frame,
            _horse = props,
            rdHorses = [.. parade.Select(horse => horse.Skin)],
        });
    }

    /// <summary>
    /// Comes down over the last bend and flies up the home straight, from the course's landmark beyond the post round to the
    /// stands, so that each course opens on what sets it apart.
    /// </summary>
    private static CutSceneData FromTheAir(SceneObject sets, TrackShape track, SceneObject title, Sight landmark)
    {
        const float Seconds = 2.6f;
        const float LandmarkHeight = 18;
        var sight = track.At(landmark.LapShare * track.Lap, landmark.Outward, LandmarkHeight);
        var target = Cart(sets, Seconds, Ease.InOutSine, sight, Vector3.Lerp(sight, track.At(-70, 0, 14), 0.5f), track.At(-30, 22, 11));
        return new CutSceneData
        {
            cart = Cart(sets, Seconds, Ease.Linear, track.At(-270, -48, 44), track.At(-205, -38, 30), track.At(-140, -28, 19)),
            cartTarget = target,
            vCame = sets.AddChild(new VirtualCamera { LookAt = target, FieldOfView = 46 }),
            caption = title,
        };
    }

    private static CutSceneData AlongTheParade(SceneObject sets, TrackShape track)
    {
        const float Seconds = 2;
        Vector3 Beside(float along, float inward, float height) => track.At(ParadeMetres + along, ParadeOutward - inward, height);
        var target = Cart(sets, Seconds, Ease.Linear, Beside(-ParadeGapMetres, 0, 1.55f), Beside(-0.3f * ParadeGapMetres, 0, 1.55f));
        return new CutSceneData
        {
            cart = Cart(sets, Seconds, Ease.Linear, Beside(0.5f, 9.5f, 1.1f), Beside(6.5f, 4.8f, 1.25f)),
            cartTarget = target,
            vCame = sets.AddChild(new VirtualCamera { LookAt = target, FieldOfView = 36 }),
        };
    }

    private static CutSceneData DownToTheGate(SceneObject gate, TrackShape track) => new()
    {
        cart = Cart(
            gate, seconds: 2, Ease.Linear,
            new(-8 * track.Heading, 8, 30), new(-6 * track.Heading, 4, 24), new(-3 * track.Heading, 1.6f, 19)),
        vCame = gate.AddChild(new VirtualCamera { LookAt = gate, LookOffset = Plan.Up(2.7f), FieldOfView = 38 }),
    };

    /// <summary>A cart that rides through points in its parent's space.</summary>
    private static DollyCart Cart(SceneObject parent, float seconds, Ease pace, params Vector3[] points) =>
        parent.AddChild(new DollyCart { Track = parent.AddChild(new DollyTrack(points)), Speed = 1 / seconds, Pace = pace });

    private static HorseModel Parading(TrackShape track, int place)
    {
        var horse = HorseModel.Mounted(Parade[place].Coat);
        horse.Jockey.SetBodySkin(Parade[place].Silks, false);
        horse.Root.At(track.At(ParadeMetres - place * ParadeGapMetres, ParadeOutward)).LocalRotation =
            Rotations.Look(new Vector3(-0.2f, 0, track.Heading));
        return horse;
    }

    /// <summary>The race's own post only appears for the run home.</summary>
    private static SceneObject Post(string code, TrackShape track) =>
        WinningPost.Build(code).At(-TrackShape.RailOffset * track.Heading, 0, 0).Turned(0, track.Heading > 0 ? 0 : 180, 0);
}
