using Morva.Catalog;
using Morva.Game.Race;

namespace Morva.Dev;

/// <summary>Pictures of real races: a sheet for each course, one of the weathers and one of the effects.</summary>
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
        List<(string, byte[])> pictures = [];
        void Take(string caption) => pictures.Add((caption, game.Photograph()));

        int metres = GameCatalog.Courses[code].LapMetres * 3 / 4 / 100 * 100;
        SignIn(game);
        Enter(game, new RaceEntry { Course = code, Metres = metres });
        foreach (var (caption, seconds) in ((string, float)[])[("film", 2.5f), ("parade", 5.5f), ("gate", 4.5f), ("stalls", 5.5f)])
        {
            game.RunFor(seconds);
            Take(caption);
        }

        RaceSteps.RunUntil(game, RaceState.Ready);
        RaceSteps.Ride(game);
        foreach (var (caption, at) in ((string, float)[])[("break", 9), ("back straight", metres * 0.25f), ("home straight", metres - 170)])
        {
            RaceSteps.RunTo(game, at);
            Take(caption);
        }

        Race.ChangeCameraView();
        RaceSteps.RunTo(game, metres - 110);
        Take("front view");
        Race.ChangeCameraView();
        RaceSteps.RunTo(game, metres - 1.5f);
        Take("finish");
        return ContactSheet.Compose(pictures, columns: 3, CellWidth);
    }

    [Sheet("course-weather")]
    public static byte[] Weather(DrivenGame game)
    {
        List<(string, byte[])> pictures = [];
        SignIn(game);
        foreach (var weather in GameCatalog.Weathers)
        {
            foreach (bool onDirt in (bool[])[false, true])
            {
                Enter(game, new RaceEntry { Course = "r_05", Weather = weather.Code, OnDirt = onDirt });
                game.RunFor(2.5f);
                if (!onDirt)
                    pictures.Add((weather.Name.En, game.Photograph()));
                RaceSteps.SkipFilm(game);
                RaceSteps.RunTo(game, onDirt ? 250 : 150);
                pictures.Add(($"{weather.Name.En}, {(onDirt ? "dirt" : "turf")}", game.Photograph()));
            }
        }
        return ContactSheet.Compose(pictures, columns: 3, CellWidth);
    }

    [Sheet("race-effects")]
    public static byte[] Effects(DrivenGame game)
    {
        List<(string, byte[])> pictures = [];
        void Take(string caption, float after)
        {
            game.RunFor(after);
            pictures.Add((caption, game.Photograph()));
        }

        SignIn(game);
        Enter(game, new RaceEntry { Course = "r_03", Metres = 2400, Stats = 400, IsMutant = true });
        RaceSteps.SkipFilm(game);
        var player = (HorsePlayerControlHandle)Race.m_horsePlayer!;
        player.m_playerCanControl = false;
        RaceSteps.RunTo(game, 60);

        var racer = player._HorseRacingHandle;
        foreach (var (code, template) in racer._SkillVfxHandle!.vfxListData)
        {
            var aura = racer._SkillVfxHandle.vfxPos.AddChild(template());
            Take(code, after: 0.9f);
            aura.Destroy();
        }

        Race.ShowWindEfx(true);
        Take("wind", after: 1);
        Race.ShowWindEfx(false);
        racer.skillHandle?.Show(SkillCodes.LocalizedName("skill_013"), 12.5f);
        racer.skillHandle?.Show(SkillCodes.LocalizedName(SkillCodes.NoSprint), 0);
        Take("bubbles", after: 0.6f);
        game.RunFor(4);
        player.LoseControl();
        Take("out of control", after: 0.5f);

        var horse = player.objetHolder;
        game.RunUntil(() => player.objetHolder != horse, () => "The horse never turned into a pig.", seconds: 200);
        Take("change", after: 0.2f);
        Take("pig", after: 1.5f);
        return ContactSheet.Compose(pictures, columns: 4, CellWidth);
    }

    private static void SignIn(DrivenGame game) => StepCatalog.Run(game, "signin veteran");

    private static void Enter(DrivenGame game, RaceEntry entry)
    {
        entry.HandOver();
        RaceSteps.Load(game, entry.Course);
    }
}
