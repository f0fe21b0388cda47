namespace Morva.Content.Race;

/// <summary>The windows that lie over a race.</summary>
internal sealed class HudContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Window(ScreenIds.RaceActionWindow, StoryHud.Build).Instant().Opens(ScreenIds.PauseRacingWindow);
        content.Window(ScreenIds.RacePublicWindow, WatchedHud.Build).Instant();
        content.Window(ScreenIds.PauseRacingWindow, PauseWindows.Pause).Opens(ScreenIds.SettingsPopupPanel, ScreenIds.QuitRaceCofirmPopUp);
        content.Popup(ScreenIds.QuitRaceCofirmPopUp, PauseWindows.Quit);
        content.Window(ScreenIds.GoalFinishWindow, GoalWindow.Build).Opens(ScreenIds.RankingResultWindow);
        content.Window(ScreenIds.RankingResultWindow, RankingWindow.Build);
    }
}
