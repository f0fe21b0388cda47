/*
 * Builds the pause menu and the confirmation for quitting, each with a controller that holds its
 * buttons. In Pause the click handlers are wired here to the controller's methods, so the
 * controller is created before the menu that uses them. Quit only hands its labels and buttons
 * over.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The pause menu, with a reminder of the controls, and the question before quitting.</summary>
internal static class PauseWindows
{
    public static SceneObject Pause()
    {
        var pause = new PauseRacingWindowController
        {
            buttonResume = Kit.PrimaryButton("HUD_RESUME", Icons.Play).Named("Resume"),
            buttonQuitGame = Kit.DangerButton("HUD_QUIT", Icons.Exit).Named("Quit"),
            buttonExit = Kit.CloseButton(),
        };
        // Closing the window is the same as resuming, so both buttons share one handler.
        pause.buttonExit.OnClick(pause.OnResumeClicked);
        var menu = Ui.Column(
            pause.buttonResume.OnClick(pause.OnResumeClicked),
            Kit.Button("HUD_LAYOUT", Icons.Swap).Named("Layout").OnClick(pause.OnLayoutClicked),
            Kit.Button("MENU_SETTING", Icons.Settings).Named("Settings").OnClick(PauseRacingWindowController.OnSettingsClicked),
            pause.buttonQuitGame.OnClick(pause.OnQuitClicked));
        var controls = Kit.Well(
            Reminder("HUD_HELP_STEER", Key.Left, Key.Right),
            Reminder("HUD_HELP_SPRINT", RaceKeys.Sprint),
            Reminder("HUD_HELP_WHIPS", RaceKeys.WhipShowing, RaceKeys.WhipOnce),
            Reminder("HUD_HELP_WHIP_CONTINUE", RaceKeys.WhipContinue),
            Reminder("HUD_HELP_CAMERA", RaceKeys.Camera),
            Reminder("HUD_HELP_PAUSE", RaceKeys.Pause));
        var dialog = Kit.Dialog(1320, "HUD_PAUSED", pause.buttonExit, Ui.Row(controls.Grow(), menu.Gap(GapL).Width(400)).Gap(40));
        return Kit.Screen("Paused", Shade(), dialog).With(pause);
    }

    public static SceneObject Quit()
    {
        // The title and message labels are created without text.
        var quit = new QuitRaceCofirmPopUpController
        {
            m_txtTitle = Kit.Title(),
            m_txtMessage = Kit.Body().Centered(),
            buttonNo = Kit.NoButton(),
            buttonYes = Kit.DangerButton("POPUP_YES").Named("Yes"),
        };
        var picture = Kit.Illustration(Emblems.Disc(Icons.Flag, Danger), 112);
        return Kit.Dialog(quit.m_txtTitle, null, picture, quit.m_txtMessage, Kit.Actions(quit.buttonNo, quit.buttonYes)).With(quit);
    }

    /// <summary>
    /// Also lies behind the result board, so a change here darkens or lightens both screens.
    /// </summary>
    public static SceneObject Shade() => Ui.Image(Night.WithAlpha(0.55f)).Fill().Named("Shade");

    /// <summary>
    /// The caps sit in a slot of fixed width, so the texts line up whether a row shows one key or
    /// two. Select picks the Cap overload that takes a Key, as the other is private to HudArt.
    /// </summary>
    private static SceneObject Reminder(string key, params Key[] keys) =>
        Ui.Row(Ui.Row(keys.Select(HudArt.Cap)).Gap(GapS).Width(104), Kit.Body(key).OneLine()).Gap(Gap).Height(58);
}
