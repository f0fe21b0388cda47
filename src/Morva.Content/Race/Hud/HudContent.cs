/*
 * Registers each race window's builder under its key, along with the screens it may open. Builders
 * are passed as methods, not called here, and a new link between windows needs its target added to
 * the Opens list.
 */
namespace Morva.Content.Race;

/// <summary>The windows that lie over a race.</summary>
internal sealed class HudContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Window(WindowKeys.RaceActionWindow, StoryHud.Build).Instant().Opens(ScreenIds.PauseRacingWindow);
        content.Window(WindowKeys.RacePublicWindow, WatchedHud.Build).Instant();
        content.Window(WindowKeys.PauseRacingWindow, PauseWindows.Pause).Opens(ScreenIds.SettingsPopupPanel, ScreenIds.QuitRaceCofirmPopUp);
        content.Popup(WindowKeys.QuitRaceCofirmPopUp, PauseWindows.Quit);
        content.Window(WindowKeys.GoalFinishWindow, GoalWindow.Build).Opens(ScreenIds.RankingResultWindow);
        content.Window(WindowKeys.RankingResultWindow, RankingWindow.Build);
    }
}
