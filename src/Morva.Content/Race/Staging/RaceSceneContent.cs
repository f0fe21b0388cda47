/*
 * Registers a scene builder for each course in the table, and the one window set that races use.
 */
namespace Morva.Content.Race;

/// <summary>The ten course scenes.</summary>
internal sealed class RaceSceneContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        foreach (var (code, scene) in RaceCourses.Scenes)
            content.Scene(scene, () => RaceScene.Build(code));
        // A set can be registered only once, as a second one under the same key throws.
        content.WindowSet(
            UIManager.MenuUISettings.RaceAction,
            ScreenIds.RaceActionWindow, ScreenIds.RacePublicWindow, ScreenIds.PauseRacingWindow, ScreenIds.GoalFinishWindow,
            ScreenIds.ReplayResultWindow, ScreenIds.RaceRankUpdatePopUp, ScreenIds.RaceStatusUpdatePopUp);
    }
}
