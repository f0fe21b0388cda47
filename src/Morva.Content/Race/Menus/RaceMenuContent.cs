/*
 * Registers the race menus with the content registry. Each menu needs several entries that belong
 * together: a scene, a window set naming its window, and the window's layout with the screens it
 * opens. Layouts and scenes are passed as functions, so registering them builds nothing yet. The
 * pictures of courses and surfaces follow from the catalog, and the story race guide comes last.
 */
using Morva.Catalog;
using Morva.Content.Tutorial;
using static Morva.Game.Shell.UIManager;

namespace Morva.Content.Race;

/// <summary>The way to a race and back: the hub, the three lobbies, the entry and the result.</summary>
internal sealed class RaceMenuContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        // The manager is created inside the lambda, so each run of the factory gets a new one and
        // no state carries over through it.
        content.Scene(SceneNameType.RaceMenu, () => RaceMenuScenes.Stands(new RaceMenuManager()));
        content.Scene(SceneNameType.StoryRaceMenu, () => RaceMenuScenes.Lobby(new StoryRaceMenuManager()));
        content.Scene(SceneNameType.PublicRaceMenu, () => RaceMenuScenes.Lobby(new PublicRaceMenuManager()));
        content.Scene(SceneNameType.PrivateRaceMenu, () => RaceMenuScenes.Lobby(new PrivateRaceMenuManager()));
        content.Scene(SceneNameType.StoryRaceResultMenu, WinnersCircle.Scene);

        content.WindowSet(MenuUISettings.RaceMenu, ScreenIds.RaceMenuWindow).WithTopBar();
        content.WindowSet(MenuUISettings.StoryRaceMenu, ScreenIds.StoryRaceMenuWindow).WithTopBar();
        content.WindowSet(MenuUISettings.PublicRaceMenu, ScreenIds.PublicRaceMenuWindow).WithTopBar();
        content.WindowSet(MenuUISettings.PrivateRaceMenu, ScreenIds.PrivateRaceMenuWindow).WithTopBar();
        // The result is the one window set here without a top bar.
        content.WindowSet(MenuUISettings.StoryRaceResult, ScreenIds.StoryRaceResultWindow);

        content.Window(WindowKeys.RaceMenuWindow, RaceHubLayout.Window).Opens(ScreenIds.MailBoxWindow);
        content.Window(WindowKeys.StoryRaceMenuWindow, LobbyLayout.Story)
            .Opens(ScreenIds.NewRaceInfoPopup, ScreenIds.NewSkillPopup, ScreenIds.UnlockRoomTrainingConfirmPopUp);
        content.Window(WindowKeys.PublicRaceMenuWindow, LobbyLayout.Public).Opens(
            ScreenIds.UnlockRoomTrainingConfirmPopUp, ScreenIds.NewPublicRaceInfoPopup, ScreenIds.ReplayResultWindow,
            ScreenIds.ReplayRankingWindow, ScreenIds.RaceRewardPopUp);
        content.Window(WindowKeys.PrivateRaceMenuWindow, LobbyLayout.Private)
            .Opens(ScreenIds.UnlockRoomTrainingConfirmPopUp, ScreenIds.SharePopupPR, ScreenIds.ReplayResultWindow, ScreenIds.ReplayRankingWindow);
        content.Popup(WindowKeys.NewRaceInfoPopup, RaceEntryLayout.Popup).Opens(ScreenIds.RaceNotEnoughPopup);
        content.Popup(WindowKeys.RaceNotEnoughPopup, RaceEntryLayout.Shortage);
        content.Window(WindowKeys.StoryRaceResultWindow, ResultLayout.Window).Opens(ScreenIds.SharePopup);

        // Name and image come from different fields: the name is made from the course's Id, the
        // image is looked up by its Code. Each lambda captures its own course, so a later lookup
        // still gets the right one.
        foreach (var course in GameCatalog.Courses)
            content.Picture(PictureKind.StoryRace, RaceTexts.CoursePicture(course.Id), () => CoursePictures.Of(course.Code));

        // Turf gets the turf oval and every other kind the dirt oval, so a new SurfaceKind would
        // show as dirt. Surfaces share PictureKind.StoryRace with the courses and are told apart
        // from them only by name.
        foreach (var surface in GameCatalog.Surfaces)
            content.Picture(
                PictureKind.StoryRace,
                RaceTexts.TrackPicture(surface.Code), () => surface.Kind == SurfaceKind.Turf ? RaceArt.TurfOval : RaceArt.DirtOval);

        content.Guide(GuideArea.StoryRace, "story_race", Icons.Trophy, StoryRaceGuide.Choosing, StoryRaceGuide.Classes, StoryRaceGuide.Resting);
    }
}
