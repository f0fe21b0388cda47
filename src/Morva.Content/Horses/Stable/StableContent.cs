/*
 * Registers the stable's scene, window, popups, guide slides and backgrounds with the content
 * registry. Mostly it passes builder methods rather than built objects, and names the screens that
 * the window and the first popup can open.
 */
namespace Morva.Content.Horses;

internal sealed class StableContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Scene(SceneNameType.StableMenu, StableScene.Build);
        content.WindowSet(UIManager.MenuUISettings.StableMenu, ScreenIds.StableWindow).WithTopBar();
        content.Window(WindowKeys.StableWindow, StableLayout.Window).Opens(
            ScreenIds.NewSkillPopup, ScreenIds.UserGuidePopup, ScreenIds.CureUIHandlePopup, ScreenIds.UnlockRoomConfirmPopup,
            ScreenIds.UnlockRoomTrainingConfirmPopUp);
        content.Popup(WindowKeys.UnlockRoomConfirmPopup, StableLayout.UnlockRoom).Opens(ScreenIds.ChargePointPopup);
        content.Popup(WindowKeys.UnlockRoomTrainingConfirmPopUp, StableLayout.UnlockRoomForTraining);
        content.Guide(GuideArea.Stable, "stable", Icons.Stable, StableGuide.Stalls, StableGuide.Horse, StableGuide.Growing);
        // The season's string is the picture's key, and each lambda captures the season of its own
        // pass.
        foreach (var season in Enum.GetValues<Seasons>())
            content.Picture(PictureKind.Background, season.GetString(), () => BarnSky.Painted(season));
    }
}
