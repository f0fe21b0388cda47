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
        content.Window(ScreenIds.SingleRaceWindow, ScheduleLayouts.Single).Opens(ScreenIds.RaceInfoPopup);
        content.Window(ScreenIds.PublicRaceWindow, ScheduleLayouts.Public)
            .Opens(ScreenIds.RaceInfoPopup, ScreenIds.SelectRunningStylePopup);
        content.Window(ScreenIds.CreatePrivateRaceWindow, ScheduleLayouts.Weeks).Opens(ScreenIds.RaceInfoPopup);
        content.Popup(ScreenIds.RaceInfoPopup, ScheduleLayouts.Popup);

        content.Scene(SceneNameType.RaceSelectMenu, InformationScene);
        content.WindowSet(MenuUISettings.RaceInfomation, ScreenIds.NewRaceInfoPopup);
    }

    private static SceneObject InformationScene()
    {
        var back = Kit.BackButton().OnClick(GameSceneManager.Instance.GoBackScene);
        var scene = RaceMenuScenes.Stands(new RaceInfoManager());
        scene.AddChild(Ui.Canvas("WayBack", sortingOrder: 0, Kit.Header("MENU_RACE", back)));
        return scene;
    }

    private static RacesListDefault Schedule() => new()
    {
        racesListInfoDefault =
        [
            Entry(RaceName.Sapporo, RacePlace.Hokkaido, ClassRace.OP, CourseType.Turf, metres: 1800, WeatherType.Sunny, fee: 100),
            Entry(RaceName.Hakodate, RacePlace.Hakodate, ClassRace.GIII, CourseType.Dirt, metres: 1200, WeatherType.Rain, fee: 200),
            Entry(
                RaceName.Fukushima, RacePlace.Fukushima, ClassRace.GII, CourseType.Turf, metres: 2000, WeatherType.Rain, fee: 300),
            Entry(RaceName.Niigata, RacePlace.Niigata, ClassRace.GI, CourseType.Turf, metres: 2400, WeatherType.Sunny, fee: 500),
        ],
    };

    private static RaceInfo Entry(
        RaceName name, RacePlace place, ClassRace grade, CourseType surface, int metres, WeatherType weather, int fee) => new()
        {
            name = name,
            place = place,
            classRace = grade,
            courseType = surface,
            courseTypeDetails = weather == WeatherType.Rain ? (int)TurfType.Yielding : (int)TurfType.Firm,
            distance = metres,
            weather = weather,
            weatherSprite = Emblems.Weather(weather == WeatherType.Rain ? "w_04" : "w_01"),
            maxiumJoin = "12",
            fee = $"{fee}",
            prizeMoneyFirstPlace = $"{fee * 6}",
            prizeMoneySecondPlace = $"{fee * 3}",
            prizeMoneyThirdPlace = $"{fee * 2}",

            // A course scene needs a race that the server has started, and the story lobby is where one is.
            screenNameType = SceneNameType.StoryRaceMenu,
        };
}
