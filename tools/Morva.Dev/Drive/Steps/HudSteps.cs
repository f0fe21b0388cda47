/*
 * Rides a story race with simulated input, from its loading to the results. RideBy adds a rider to
 * the scene or takes it away, and RideToFinish builds on it: it waits for the race, skips the film
 * if need be, rides up to the finish and removes the rider before it waits for the goal window.
 * LeaveResults can follow from there.
 */
using Morva.Game.Race;

namespace Morva.Dev;

/// <summary>Riding a story race through its HUD, as a player does.</summary>
public static class HudSteps
{
    public enum Riding { Keys, Mouse, Idly }

    private static RacePitchManager Race => RaceSteps.Race;

    [Step("ride by", "have a practised rider take over with the real Keys or Mouse; Idly sends the rider away")]
    public static void RideBy(DrivenGame game, Riding way)
    {
        if (Scenes.Find<AutoRider>() is { } previous)
        {
            // The earlier rider goes even when another is to follow, so that two never send input
            // at once.
            previous.Owner.Destroy();
            game.Frame();
            // A rider can be removed in the middle of a stroke, so whatever it may hold down is
            // let go here; otherwise it would stay pressed for the next rider.
            game.Send(InputEvent.KeyUp(Key.Left), InputEvent.KeyUp(Key.Right), InputEvent.KeyUp(RaceKeys.Sprint), InputEvent.PointerUp);
        }
        if (way != Riding.Idly)
            Scenes.Add(way == Riding.Keys ? new KeyboardRider() : new MouseRider());
    }

    [Step("ride to finish", "from the loading window, the film or later: ride a story race by Keys, by Mouse or Idly, up to the goal window")]
    public static void RideToFinish(DrivenGame game, Riding way = Riding.Keys)
    {
        RaceSteps.AwaitRace(game);
        // The states are compared by their order: one that comes before Ready means that the film
        // still has to be skipped.
        if (Race.m_raceState < RaceState.Ready)
            RaceSteps.SkipFilm(game);
        RideBy(game, way);
        RaceSteps.RunUntil(game, RaceState.Finish);
        RideBy(game, Riding.Idly);
        CheckSteps.WaitForWindow(game, nameof(ScreenIds.GoalFinishWindow));
    }

    [Step("leave results", "click through the goal window and the ranking")]
    public static void LeaveResults(DrivenGame game)
    {
        InputSteps.Click(game, "GoalFinishWindow/OK");
        InputSteps.Click(game, "RankingResultWindow/Next");
    }

    [Step("start bar at", "go on until the start bar's clock shows that many seconds; 1.2 to 1.4 is perfect")]
    public static void StartBarAt(DrivenGame game, float seconds) =>
        game.RunUntil(() => Race.m_timeStart >= seconds, () => $"The start bar stands at {Race.m_timeStart}.");

    [Step("drain stamina", "take that many percent of the player's horse's stamina, as a rival's skill would")]
    public static void DrainStamina(DrivenGame game, float percent) => Race.m_horsePlayer?.SubtractStaminaByPercent(percent);

    [Step("debug race", "switch on the race's debug panels and the Q key, from the next race on")]
    public static void Debug(DrivenGame game) => game.Loop.Provide(new RaceDebugTools());
}
