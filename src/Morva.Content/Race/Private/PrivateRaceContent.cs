/*
 * Registers the private race screens with the content registry. Three registrations have to agree
 * for each screen: a scene that holds its manager, a window set that names the window and adds the
 * top bar, and the window's layout with the popups it opens. Scenes, layouts and pictures are
 * passed as functions, so nothing is built until one of them is called.
 */
using Morva.Catalog;

namespace Morva.Content.Race;

/// <summary>The races that players make: the form, the information with the split, the invitations, joining, the record.</summary>
internal sealed class PrivateRaceContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Scene(SceneNameType.CreatePrivateRaceMenuWindow, () => PrivateRaceParts.Scene(new CreatePrivateRaceMenuManager()));
        content.Scene(SceneNameType.PrivateRaceInformation, () => PrivateRaceParts.Scene(new PrivateRaceInformationManager()));
        content.Scene(SceneNameType.PrivateRaceInviteFriends, () => PrivateRaceParts.Scene(new PrivateRaceInviteFriendsManager()));
        content.Scene(SceneNameType.PrivateRaceInformationRecord, () => PrivateRaceParts.Scene(new PrivateRaceInformationRecordManager()));
        content.Scene(SceneNameType.InformationJoinRace, () => PrivateRaceParts.Scene(new InformationJoinRaceManager()));

        content.WindowSet(UIManager.MenuUISettings.CreatePrivateRaceMenu, ScreenIds.CreatePrivateRaceMenuWindow).WithTopBar();
        content.WindowSet(UIManager.MenuUISettings.PrivateRaceInformation, ScreenIds.PrivateRaceInformationWindow).WithTopBar();
        content.WindowSet(UIManager.MenuUISettings.PrivateRaceInviteFriends, ScreenIds.PrivateRaceInviteFriendsWindow).WithTopBar();
        content.WindowSet(UIManager.MenuUISettings.PrivateRaceInformationRecord, ScreenIds.PrivateRaceInformationRecordWindow).WithTopBar();
        content.WindowSet(UIManager.MenuUISettings.InformationJoinRace, ScreenIds.InformationJoinRaceWindow).WithTopBar();

        content.Window(WindowKeys.CreatePrivateRaceMenuWindow, PrivateRaceLayouts.Create).Opens(ScreenIds.RaceInfoPopup);
        // The creation form needs a picture for each course type. It is filed under
        // RaceCourseType's name for the surface but drawn from the form code, so surface 1 is
        // looked up as "rt_01".
        foreach (var surface in GameCatalog.Surfaces)
        {
            var code = PrivateRaceArt.PrivateSurfaceCode(surface.Id);
            // The code is made from a surface of the same catalogue that Track searches, so a
            // match exists and the null case is ruled out here.
            content.Picture(PictureKind.StoryRace, RaceCourseType.PictureName(surface.Id), () => PrivateRaceArt.Track(code)!);
        }

        content.Window(WindowKeys.PrivateRaceInformationWindow, PrivateRaceLayouts.Information).Opens(ScreenIds.ChargePointPopup);
        content.Window(WindowKeys.PrivateRaceInviteFriendsWindow, PrivateRaceLayouts.Invite)
            .Opens(ScreenIds.SharePopupPR, ScreenIds.UserFriendProfilePopup);
        content.Window(WindowKeys.PrivateRaceInformationRecordWindow, PrivateRaceLayouts.Record).Opens(ScreenIds.ChargePointPopup);
        content.Window(WindowKeys.InformationJoinRaceWindow, PrivateRaceLayouts.Join).Opens(ScreenIds.ChargePointPopup);
    }
}
