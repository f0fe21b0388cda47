using Morva.Content.Horses;

namespace Morva.Content.Race;

/// <summary>
/// Four shots: the course from the air, flown its own way and looking from its landmark round to its stands; the parade before
/// its own stands, one horse walking and two cantering past it; the field in the gate; and a pass along the stalls. Like a
/// broadcast it lasts about thirteen seconds, and goes from shot to shot through a quick dip to dark.
/// </summary>
internal static class OpeningFilm
{
    /// <summary>Where the parade shot begins, in metres before the line, and how far it is from the running line.</summary>
    private const float ParadeMetres = -46;
    private const float ParadeSeconds = 3.4f;

    /// <summary>The coats are for a public race; in any other the parade is dressed like the first runners.</summary>
    private static readonly (string Coat, string Silks)[] Parade =
        [("g_s_003", "Joc_0003"), ("g_d_007", "Joc_0011"), ("g_s_021", "Joc_0020")];

    /// <summary>
    /// Each horse of the parade: metres ahead of the shot's start, metres out towards the stands, and its pace in metres a
    /// second. The first walks by the outer rail; the other two canter past it, nearer the camera.
    /// </summary>
    private static readonly (float Ahead, float Outward, float Pace)[] Paces = [(10, 8.5f, 1.7f), (-1, 4.2f, 6.2f), (-5.5f, 5.6f, 6.4f)];

    private static readonly Color Dip = Color.Hex(0x0D281E);

    public static CutScreenHandle Build(string code, TrackShape track, GateHandle gate)
    {
        var sets = new SceneObject("FilmSets");
        var paradeShot = AlongTheParade(sets, track);
        var parade = Enumerable.Range(0, Parade.Length).Select(place => Parading(track, place, paradeShot.cart)).ToList();
        var props = new SceneObject("FilmProps", [Post(code, track), .. parade.Select(horse => horse.Root)]);
        SceneObject title = FilmGraphics.TitleCard(), runner = FilmGraphics.RunnerCard();
        List<CutSceneData> shots =
        [
            FromTheAir(sets, track, title, CourseDesign.Of(code)),
            paradeShot,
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
        var cover = Ui.Image(Dip.WithAlpha(0)).Fill().PassThrough();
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
            timeFade = 0.3f,
        });
    }

    /// <summary>
    /// Flies the course's own way over it, looking from its landmark round to the stands, so that each course opens on what sets
    /// it apart. The camera's path follows the track's bends between its two ends.
    /// </summary>
    private static CutSceneData FromTheAir(SceneObject sets, TrackShape track, SceneObject title, CourseDesign design)
    {
        const float Seconds = 2.6f;
        const float LandmarkHeight = 18;
        const int Legs = 3;
        var landmark = design.Sights[0];
        var sight = track.At(landmark.LapShare * track.Lap, landmark.Outward, LandmarkHeight);
        var target = Cart(sets, Seconds, Ease.InOutSine, sight, Vector3.Lerp(sight, track.At(-70, 0, 14), 0.5f), track.At(-30, 22, 11));
        var flight = Enumerable.Range(0, Legs + 1).Select(leg => Vector3.Lerp(design.Flight.From, design.Flight.To, (float)leg / Legs))
            .Select(point => track.At(point.X, point.Y, point.Z));
        return new CutSceneData
        {
            cart = Cart(sets, Seconds, Ease.Linear, [.. flight]),
            cartTarget = target,
            vCame = sets.AddChild(new VirtualCamera { LookAt = target, FieldOfView = 46 }),
            caption = title,
        };
    }

    /// <summary>
    /// Runs beside the parade on the infield side, low, so that the stands rise behind the horses; the cantering pair comes
    /// past the walker as the camera keeps pace with them.
    /// </summary>
    private static CutSceneData AlongTheParade(SceneObject sets, TrackShape track)
    {
        float metres = Paces[1].Pace * ParadeSeconds;
        Vector3 Beside(float along, float outward, float height) => track.At(ParadeMetres + along, outward, height);
        var target = Cart(sets, ParadeSeconds, Ease.Linear, Beside(Paces[1].Ahead, 5, 1.6f), Beside(Paces[1].Ahead + metres, 5, 1.6f));
        return new CutSceneData
        {
            cart = Cart(sets, ParadeSeconds, Ease.Linear, Beside(-7, -5.5f, 1.3f), Beside(metres - 4, -4, 1.5f)),
            cartTarget = target,
            vCame = sets.AddChild(new VirtualCamera { LookAt = target, FieldOfView = 40 }),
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

    private static HorseModel Parading(TrackShape track, int place, DollyCart shot)
    {
        var horse = HorseModel.Mounted(Parade[place].Coat);
        horse.Jockey.SetBodySkin(Parade[place].Silks, false);
        var (ahead, outward, pace) = Paces[place];
        Vector3 At(float metres) => track.At(ParadeMetres + ahead + metres, outward);
        horse.Root.At(At(0)).LocalRotation = Rotations.Look(At(1) - At(0));
        horse.Root.Add(new ParadeGait(horse.Animator, shot, At, pace));
        return horse;
    }

    /// <summary>The race's own post only appears for the run home.</summary>
    private static SceneObject Post(string code, TrackShape track) =>
        WinningPost.Build(code).At(-TrackShape.RailOffset * track.Heading, 0, 0).Turned(0, track.Heading > 0 ? 0 : 180, 0);
}

/// <summary>Stands until its shot begins, then walks or canters the film horse along its line at its pace.</summary>
internal sealed class ParadeGait(Animator animator, DollyCart shot, Func<float, Vector3> at, float pace) : Component
{
    /// <summary>Metres a second, above which a horse canters rather than walks.</summary>
    private const float FastestWalk = 2.5f;

    private bool _isMoving;

    protected override void Update()
    {
        if (shot.Position <= 0)
            return;
        if (!_isMoving)
        {
            _isMoving = true;
            animator.Play(pace > FastestWalk ? HorseStates.Gallop : HorseStates.Walk);
        }

        float metres = pace * shot.Position / shot.Speed;
        Vector3 here = at(metres);
        Owner.Position = here;
        Owner.LocalRotation = Rotations.Look(at(metres + 1) - here);
    }
}
