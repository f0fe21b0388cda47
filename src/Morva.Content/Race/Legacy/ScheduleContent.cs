/*
 * Registers the race schedule with its windows and scenes, and the separate race-information
 * scene. Register names the factories; the scenes are built later, when they are asked for.
 * Schedule supplies four fixed races, and Entry fills in each one from the game catalogue, so the
 * courses, surfaces and classes it refers to must exist there.
 */
using Morva.Catalog;
using static Morva.Game.Shell.UIManager;

namespace Morva.Content.Race;

/// <summary>The local race schedule and the lone race-information scene. No menu leads to either.</summary>
internal sealed class ScheduleContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Data(RacesListDefault.ResourceName, Schedule);
        content.Scene(SceneNameType.RaceRegisterMenu, () => RaceMenuScenes.Stands(new RaceRegisterManager()));
        content.WindowSet(
            MenuUISettings.RaceRegister, ScreenIds.SingleRaceWindow, ScreenIds.PublicRaceWindow, ScreenIds.CreatePrivateRaceWindow)
            .WithTopBar();
        content.Window(WindowKeys.SingleRaceWindow, ScheduleLayouts.Single).Opens(ScreenIds.RaceInfoPopup);
        content.Window(WindowKeys.PublicRaceWindow, ScheduleLayouts.Public)
            .Opens(ScreenIds.RaceInfoPopup, ScreenIds.SelectRunningStylePopup);
        content.Window(WindowKeys.CreatePrivateRaceWindow, ScheduleLayouts.Weeks).Opens(ScreenIds.RaceInfoPopup);
        content.Popup(WindowKeys.RaceInfoPopup, ScheduleLayouts.Popup);
        // HandOver is called inside the lambda, so it runs whenever the scene is built and not at
        // registration. Both scene names lead to the same build.
        content.Scene(SceneNameType.Race, () => RaceScene.Build(ScheduledRace.HandOver()));
        content.Scene(SceneNameType.RaceNew, () => RaceScene.Build(ScheduledRace.HandOver()));

        content.Scene(SceneNameType.RaceSelectMenu, InformationScene);
        content.WindowSet(MenuUISettings.RaceInfomation, ScreenIds.NewRaceInfoPopup);
    }

    private static SceneObject InformationScene()
    {
        // The scene manager is looked up while the scene is being built, so it must exist by then.
        var back = Kit.BackButton().OnClick(GameSceneManager.Instance.GoBackScene);
        var scene = RaceMenuScenes.Stands(new RaceInfoManager());
        // The stands scene is given its own canvas here to carry the header with the back button.
        scene.AddChild(Ui.Canvas("WayBack", sortingOrder: 0, Kit.Header("MENU_RACE", back)));
        return scene;
    }

    private static RacesListDefault Schedule() => new()
    {
        racesListInfoDefault =
        [
            Entry(RaceName.Sapporo, RacePlace.Hokkaido, "r_02", ClassRace.OP, CourseType.Turf, metres: 1800, WeatherType.Sunny),
            Entry(RaceName.Hakodate, RacePlace.Hakodate, "r_09", ClassRace.GIII, CourseType.Dirt, metres: 1200, WeatherType.Rain),
            Entry(RaceName.Fukushima, RacePlace.Fukushima, "r_07", ClassRace.GII, CourseType.Turf, metres: 2000, WeatherType.Rain),
            Entry(RaceName.Niigata, RacePlace.Niigata, "r_06", ClassRace.GI, CourseType.Turf, metres: 2400, WeatherType.Sunny),
        ],
    };

    /// <summary>
    /// Turns a short description into a full RaceInfo. Hakodate, for example, is GIII on dirt in
    /// the rain, so it gets the dirt surface, Classes[7], sky w_04 and yielding ground.
    /// </summary>
    private static RaceInfo Entry(
        RaceName name, RacePlace place, string courseCode, ClassRace grade, CourseType surface, int metres, WeatherType weather)
    {
        // First throws when no course has this code, so a mistyped code fails at once instead of
        // giving a race without a course.
        var course = GameCatalog.Courses.First(entry => entry.Code == courseCode);
        var ground = GameCatalog.Surfaces.First(entry => entry.Kind == (surface == CourseType.Turf ? SurfaceKind.Turf : SurfaceKind.Dirt));
        // The higher the grade, the higher the class of opponents: GI takes 9, GII 8, GIII 7, and
        // anything else, such as OP, falls to 6.
        var opponents = GameCatalog.Classes[grade switch { ClassRace.GI => 9, ClassRace.GII => 8, ClassRace.GIII => 7, _ => 6 }];
        // One code serves both the picture and the race conditions, so the two cannot disagree.
        // Any weather but rain counts as w_01.
        var sky = weather == WeatherType.Rain ? "w_04" : "w_01";
        // The distance is stored here and again in the conditions, and also chooses the pool of
        // opponents; all three come from the same argument. Entries share one race id.
        return new RaceInfo
        {
            name = name,
            place = place,
            classRace = grade,
            courseType = surface,
            courseTypeDetails = weather == WeatherType.Rain ? (int)TurfType.Yielding : (int)TurfType.Firm,
            distance = metres,
            weather = weather,
            weatherSprite = Emblems.Weather(sky),
            maxiumJoin = "12",
            fee = "0",
            screenNameType = SceneNameType.Race,
            conditions = new RaceStoryData
            {
                id = ScheduledRace.RaceId,
                distance = metres,
                racecourse = new() { id = course.Id, code = course.Code, city = course.Name.En },
                racecourse_type = new() { id = ground.Id, code = ground.Code },
                weather = new() { code = sky },
                horse_class = new() { id = opponents.Id, name = opponents.PoolFor(metres), description = opponents.Group },
            },
        };
    }
}
