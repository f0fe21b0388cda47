/*
 * Moves the shared clock ahead and shows the race reward notice. The skipped time passes without
 * frames, so one frame follows the jump to let the game meet the new time.
 */
using Morva.Game.Race;

namespace Morva.Dev;

/// <summary>Short cuts for the public races, whose schedule runs on the server's clock.</summary>
public static class PublicRaceSteps
{
    [Step("clock ahead", "move the clock of game and server on by some seconds without running frames, as a closed game would")]
    public static void ClockAhead(DrivenGame game, float seconds)
    {
        game.MoveClockOn(TimeSpan.FromSeconds(seconds));
        game.Frame();
    }

    /// <summary>
    /// The notice is filled with a fixed time in place of the message's "{0}", so no race has to
    /// have been run.
    /// </summary>
    [Step("open race-reward", "the race reward notice, which no screen of the game opens")]
    public static void OpenRaceReward(DrivenGame game) =>
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.RaceRewardPopUp, new RaceRewardPopUpProperties
        {
            title1 = LocalizationManager.GetText("PR_YOUR_PRIZE"),
            message = LocalizationManager.GetText("POPUP_RACE_REGISTERED_CONTENT").Replace("{0}", "12:05"),
        });
}
