/*
 * Plays real races in a driven game and returns PNG sheets of what they look like. The methods
 * marked as sheets share one pattern: sign in, hand over a race, load it, run it on and photograph
 * it at chosen moments. Reel holds the pictures of one sheet and passes them to ContactSheet in
 * the order taken. The race runs on between pictures, so waits count from the picture before,
 * distances are given in rising order, and the number of pictures per race has to fit the columns
 * for the rows to mean anything.
 */
using Morva.Catalog;
using Morva.Game.Race;

namespace Morva.Dev;

/// <summary>Pictures of real races: a sheet for each course, and sheets of the weathers, the effects and a watched race.</summary>
public static class CourseSheets
{
    private const int CellWidth = 640;

    private static RacePitchManager Race => RacePitchManager.Required;

    [Sheet("course-tokyo", "r_01")]
    [Sheet("course-sapporo", "r_02")]
    [Sheet("course-nakayama", "r_03")]
    [Sheet("course-chukyo", "r_04")]
    [Sheet("course-kyoto", "r_05")]
    [Sheet("course-niigata", "r_06")]
    [Sheet("course-fukushima", "r_07")]
    [Sheet("course-kokura", "r_08")]
    [Sheet("course-hakodate", "r_09")]
    [Sheet("course-hanshin", "r_10")]
    public static byte[] Course(DrivenGame game, string code)
    {
        var reel = new Reel(game);
        // Three quarters of a lap, rounded down to whole hundreds by integer division: a lap of
        // 2083 gives 1562 and then 1500.
        int metres = GameCatalog.Courses[code].LapMetres * 3 / 4 / 100 * 100;
        SignIn(game);
        Enter(game, new RaceEntry { Course = code, Metres = metres });
        TakeFilm(reel, GameCatalog.Courses[code].Name.En);
        reel.Take("stalls", after: 2.5f);

        // This sheet lets the film play until the race is ready instead of skipping it, because
        // its pictures belong to the sheet.
        RaceSteps.RunUntil(game, RaceState.Ready);
        RaceSteps.Ride(game);
        reel.TakeAt("break", metres: 9);
        // A quarter of the way along, while the later stops are counted back from the finish: a
        // race of 1500 metres is taken at 375, 1330, 1390 and 1498.5.
        reel.TakeAt("back straight", metres * 0.25f);
        reel.TakeAt("home straight", metres - 170);
        // The view changes only after the home straight is taken, and again after the front view,
        // so each picture has the view its caption tells of.
        Race.ChangeCameraView();
        reel.TakeAt("front view", metres - 110);
        Race.ChangeCameraView();
        reel.TakeAt("finish", metres - 1.5f);
        return reel.Compose(columns: 3);
    }

    /// <summary>The opening film of four courses, each shot by shot, a course a row.</summary>
    [Sheet("race-films")]
    public static byte[] Films(DrivenGame game)
    {
        var reel = new Reel(game);
        SignIn(game);
        foreach (var code in (string[])["r_01", "r_02", "r_05", "r_09"])
        {
            Enter(game, new RaceEntry { Course = code, Metres = 1600 });
            TakeFilm(reel, GameCatalog.Courses[code].Name.En);
        }
        // TakeFilm adds four pictures, so four columns keep each course in a row of its own.
        return reel.Compose(columns: 4);
    }

    /// <summary>The film's flight over every course, from its start to its end, a course a row.</summary>
    [Sheet("race-flights")]
    public static byte[] Flights(DrivenGame game)
    {
        var reel = new Reel(game);
        SignIn(game);
        foreach (var course in GameCatalog.Courses)
        {
            Enter(game, new RaceEntry { Course = course.Code, Metres = 1600 });
            // The waits add up to 0.2, 1.3 and 2.4 seconds after loading, and three pictures fill
            // the row of three.
            reel.Take($"{course.Name.En}: flight", after: 0.2f);
            reel.Take("on", after: 1.1f);
            reel.Take("end", after: 1.1f);
        }
        return reel.Compose(columns: 3);
    }

    /// <summary>The film's first three shots: over the course to its landmark, the parade twice, and the gate.</summary>
    private static void TakeFilm(Reel reel, string course)
    {
        reel.Take($"{course}: film", after: 1.5f);
        reel.Take("parade", after: 2.1f);
        reel.Take("parade, later", after: 1.5f);
        reel.Take("gate", after: 2.4f);
    }

    [Sheet("course-weather")]
    public static byte[] Weather(DrivenGame game)
    {
        var reel = new Reel(game);
        SignIn(game);
        foreach (var weather in GameCatalog.Weathers)
        {
            foreach (bool onDirt in (bool[])[false, true])
            {
                // Turf and dirt are shown on different courses, so the code changes along with the
                // surface.
                Enter(game, new RaceEntry { Course = onDirt ? "r_09" : "r_05", Weather = weather.Code, OnDirt = onDirt });
                // The film is taken on turf only. That makes three pictures for each weather,
                // film, turf and dirt, which is one row of the sheet.
                if (!onDirt)
                    reel.Take(weather.Name.En, after: 2.5f);
                RaceSteps.SkipFilm(game);
                RaceSteps.Ride(game);
                reel.TakeAt($"{weather.Name.En}, {(onDirt ? "dirt" : "turf")}", metres: 120);
            }
        }
        return reel.Compose(columns: 3);
    }

    [Sheet("race-effects")]
    public static byte[] Effects(DrivenGame game)
    {
        var reel = new Reel(game);
        SignIn(game);

        // This rank and this much IQ make a mutant's change certain.
        HorsesManager.Instance.GetCurrentHorseInfoRace()!.horse_ranks = [new() { rank = new() { id = 10 } }];
        Enter(game, new RaceEntry { Course = "r_03", Metres = 2400, Stats = 400, Iq = 1600, IsMutant = true });
        RaceSteps.SkipFilm(game);
        var player = (HorsePlayerControlHandle)Race.m_horsePlayer!;
        player.m_playerCanControl = false;
        RaceSteps.RunTo(game, 60);

        var racer = player._HorseRacingHandle;
        // Each effect is built from its template, given 0.9 seconds to show and then destroyed, so
        // that it does not stay in the next one's picture.
        foreach (var (code, template) in racer._SkillVfxHandle!.vfxListData)
        {
            var aura = racer._SkillVfxHandle.vfxPos.AddChild(template());
            reel.Take(code, after: 0.9f);
            aura.Destroy();
        }

        Race.ShowWindEfx(true);
        reel.Take("wind", after: 1);
        Race.ShowWindEfx(false);
        racer.skillHandle?.Show(SkillCodes.LocalizedName("skill_013"), 12.5f);
        racer.skillHandle?.Show(SkillCodes.LocalizedName(SkillCodes.NoSprint), 0);
        reel.Take("bubbles", after: 0.6f);
        game.RunFor(4);
        player.LoseControl();
        reel.Take("out of control", after: 0.5f);
        // The change comes some time after control is lost, so this waits for the flag instead of
        // a fixed time and fails with the message after 60 seconds. The picture 0.2 seconds later
        // catches the change under way.
        game.RunUntil(() => player.IsChangePig, () => "The horse never turned into a pig.", seconds: 60);
        reel.Take("change", after: 0.2f);
        reel.Take("pig", after: 1.2f);
        return reel.Compose(columns: 4);
    }

    [Sheet("race-watched")]
    public static byte[] Watched(DrivenGame game)
    {
        // Serves both as the gate handed to the race and as the index of the own horse's replay.
        // The second replay changed below is at 6 + 5 = 11, so that index must exist as well.
        const int OwnGate = 6;
        var reel = new Reel(game);
        SignIn(game);
        // The order matters: the race is handed over, then its replays are given effects, and only
        // then is it loaded.
        new WatchedRace { Course = "r_10", OwnGate = OwnGate }.HandOver();
        var replays = HorseRaceStoryDataManager.Required.userReplays;
        // The vfxId is a JSON list inside a JSON string, hence the escaped quotes. The sprint at
        // step 30 is written in another form, a plain name and code with a colon between them.
        replays[OwnGate].race_replay.steps[10].effects = """[{"effName":"skill_013","vfxId":"[\"speed_up\"]","status":true}]""";
        replays[OwnGate + 5].race_replay.steps[10].effects = """[{"effName":"skill_034","vfxId":"[\"speed_down\"]","status":true}]""";
        replays[OwnGate].race_replay.steps[30].effects = "vfx_sprint:abi_012";
        RaceSteps.Load(game, "r_10");
        reel.Take("own stall", after: 10);
        RaceSteps.SkipFilm(game);
        reel.Take("gate");
        reel.TakeAt("to the side", metres: 40);
        reel.TakeAt("skills", metres: 178);

        Race.ChangeCameraViewPublic();
        var own = Race.m_horsePlayer!;
        // Remembers the object that stands for the horse now; the change is recognised when the
        // player holds a different one.
        var horse = own.objetHolder;
        game.RunUntil(() => own.objetHolder != horse, () => "The horse never turned into a pig.", seconds: 60);
        reel.Take("change", after: 0.2f);
        reel.Take("pig", after: 1.5f);
        reel.TakeAt("the line", metres: 996);
        reel.Take("past the post", after: 1.3f);
        // From here the waits count from the start of slow motion, so its two pictures fall at 0.4
        // and 2.0 seconds.
        RaceSteps.RunUntil(game, RaceState.ReplaySlowmo);
        reel.Take("slow motion", after: 0.4f);
        reel.Take("slow motion", after: 1.6f);
        return reel.Compose(columns: 3);
    }

    /// <summary>
    /// Uses the same step as a script does, and each sheet calls it before its first race.
    /// </summary>
    private static void SignIn(DrivenGame game) => StepCatalog.Run(game, "signin veteran");

    /// <summary>
    /// Load is given only the course, so the rest of the entry, such as weather and distance, has
    /// to be handed over first.
    /// </summary>
    private static void Enter(DrivenGame game, RaceEntry entry)
    {
        entry.HandOver();
        RaceSteps.Load(game, entry.Course);
    }

    private sealed class Reel(DrivenGame game)
    {
        private readonly List<(string, byte[])> _pictures = [];

        /// <summary>
        /// The wait comes before the picture and is time in the game, so it moves the race on as
        /// well.
        /// </summary>
        public void Take(string caption, float after = 0)
        {
            game.RunFor(after);
            _pictures.Add((caption, game.Photograph()));
        }

        /// <summary>
        /// Photographs at once on reaching the distance, with no further wait. A caller lists
        /// distances in rising order, since a race does not run backwards.
        /// </summary>
        public void TakeAt(string caption, float metres)
        {
            RaceSteps.RunTo(game, metres);
            Take(caption);
        }

        public byte[] Compose(int columns) => ContactSheet.Compose(_pictures, columns, CellWidth);
    }
}
