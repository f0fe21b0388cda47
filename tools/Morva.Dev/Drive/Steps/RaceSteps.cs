/*
 * Takes the game straight into a race and on through it, past the menus. Enter asks the server for
 * what the menus would have gathered, fills the shared race managers and loads the course, while
 * Watch and WatchLive hand over a WatchedRace instead; these paths meet in Load, which returns
 * once the race is ready. SkipFilm, RunTo and RunUntil then carry a loaded race forward. Ask and
 * Load also serve other steps that need an answer or a course.
 */
using Morva.Catalog;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Race;

namespace Morva.Dev;

/// <summary>Short cuts into and through a race, for scripts that are not about the menus that lead to it.</summary>
public static class RaceSteps
{
    /// <summary>
    /// The limit for RunTo and RunUntil. At 16 metres a second it is enough for 6400 m.
    /// </summary>
    internal const float LongestRaceSeconds = 400;
    private const int OwnGate = 6;

    /// <summary>
    /// Read afresh at each check, so a wait fails at once when the race goes away, instead of
    /// running to its time limit.
    /// </summary>
    internal static RacePitchManager Race => RacePitchManager.Instance ?? throw new StepFailedException("No race is on.");

    [Step("race", "enter the current horse in a story race by its id, and wait for the opening film")]
    public static void Enter(DrivenGame game, int raceId)
    {
        var races = RaceStoryAPIHelper.Instance;
        // Stored before the current horse is looked up, so that the step does not depend on the
        // stable having been opened.
        HorseStableManager.Instance.Store(Ask<StableHorseData>(game, GameCenter.Instance.GetHouseHorse));
        int horseId = HorsesManager.Instance.GetCurrentHorseInfoRace()?.id
            ?? throw new StepFailedException("The stable has no race horse.");
        // The query is lazy: the groups are asked for one after another, and no further request
        // goes out once the race is found.
        var race = GameCatalog.RaceGroups
            .SelectMany(group => Ask<RaceStoryData[]>(game, races.GetHorseRaceStory(horseId, group)))
            .FirstOrDefault(listed => listed.id == raceId) ?? throw new StepFailedException("The horse is not offered that race.");

        var field = HorseRaceStoryDataManager.Required;
        // The answer is not used here, but Ask still waits for it before going on.
        Ask<CharacteristicData>(game, GameCenter.Instance.GetCharacteristic(horseId));
        field.selectUserRaceHorse = Ask<HorseRaceDetailData>(game, races.GetUserRaceHorse(horseId));
        // The player's horse has to come first: RaceMenuSteps.FinishIn takes the first entry for
        // the player's. It is built after selectUserRaceHorse has been set.
        field.horseRandoms = [field.GetCurrentUserHorseData(), .. field.DrawOpponents(race.horse_class.name)];

        var chosen = RaceStoryManager.Instance;
        chosen.LastHistoryId = Ask<StoryRaceHistoryData>(game, races.PostStartRace(horseId, raceId)).historyId;
        (chosen.raceType, chosen.lastSelectRaceStory) = (RaceType.Story, race);
        Load(game, race.racecourse.code);
    }

    [Step("watch race", "watch a recorded public race on a course; gate -1 leaves the player's horse out")]
    public static void Watch(DrivenGame game, string course = "r_02", int ownGate = OwnGate) =>
        Load(game, new WatchedRace { Course = course, OwnGate = ownGate });

    [Step("watch live", "join a live public race on a course some seconds after its start")]
    public static void WatchLive(DrivenGame game, string course, int seconds) =>
        Load(game, new WatchedRace { Course = course, OwnGate = OwnGate, LiveSeconds = seconds });

    [Step("skip film", "skip the opening film and wait for the countdown")]
    public static void SkipFilm(DrivenGame game)
    {
        StepCatalog.Run(game, "click SkipFilm");
        RunUntil(game, RaceState.Ready);
    }

    [Step("ride", "have a practised rider take over the player's horse")]
    public static void Ride(DrivenGame game) => Scenes.Add(new AutoRider());

    /// <summary>
    /// While no horse is followed the comparison with null is false, so the step goes on waiting.
    /// </summary>
    [Step("run to", "go on until the followed horse has run that many metres")]
    public static void RunTo(DrivenGame game, float metres) =>
        game.RunUntil(() => Race.FollowedHorse?.distanceTravelled >= metres, () => "The horse never got that far.", LongestRaceSeconds);

    [Step("run until", "go on until the race is in a state (Playing, Finish, Replay, ...)")]
    public static void RunUntil(DrivenGame game, RaceState state) =>
        game.RunUntil(() => Race.m_raceState == state, () => $"The race is in the state {Race.m_raceState}.", LongestRaceSeconds);

    [Step("open race-notice", "one of the race's two update popups by its screen id")]
    public static void Notice(DrivenGame game, ScreenIds id)
    {
        string title = LocalizationManager.GetText("POPUP_TITLE_NOTICE");
        string rank = LocalizationManager.GetText("class_03_name");
        var frame = UIManager.Instance.UIFrame;
        // Any id other than the rank popup's opens the status popup, which gets a title and no
        // message.
        if (id == ScreenIds.RaceRankUpdatePopUp)
            frame.OpenWindow(WindowKeys.RaceRankUpdatePopUp, new() { title = title, message = rank });
        else
            frame.OpenWindow(WindowKeys.RaceStatusUpdatePopUp, new() { title = title });
    }

    private static void Load(DrivenGame game, WatchedRace race)
    {
        // Handed over before the switch, so that the race is there when the course's scene loads.
        race.HandOver();
        Load(game, race.Course);
    }

    internal static void Load(DrivenGame game, string course)
    {
        GameSceneManager.Instance.GoToScene(RaceCourses.Scenes[course]);
        AwaitRace(game);
    }

    [Step("await race", "tap through the loading window and wait until the race has loaded")]
    public static void AwaitRace(DrivenGame game)
    {
        game.RunUntil(HasLoaded, () => "The race did not load.");

        static bool HasLoaded()
        {
            // Repeated at each check, because the loading window may appear only after the first
            // one. The race counts as loaded when the switch is over and its manager exists.
            LoadingScreen.Instance?.LoadingWindow.IsClicked = true;
            return !GameSceneManager.Instance.IsLoading && RacePitchManager.Instance is not null;
        }
    }

    /// <summary>
    /// Turns a request with a callback into a plain call: it sends the request, then runs the game
    /// until the reply has been stored. A null means that nothing has come yet, hence the limit to
    /// classes. A refusal throws with the server's message instead of leaving the wait to run out.
    /// </summary>
    internal static T Ask<T>(DrivenGame game, ServerRequest request) where T : class
    {
        T? data = null;
        ServerCall.For(GameSceneManager.Instance, request).Uncovered()
            .OnRefused(reply => throw new StepFailedException($"The server refused: {reply.message}."))
            .Send<T>(reply => data = reply);
        game.RunUntil(() => data is not null, () => "The server did not answer.");
        return data!;
    }
}
