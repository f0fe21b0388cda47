namespace Morva.Content.Horses;

internal sealed class StableContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Scene(SceneNameType.StableMenu, StableScene.Build);
        content.WindowSet(UIManager.MenuUISettings.StableMenu, ScreenIds.StableWindow).WithTopBar();
        content.Window(ScreenIds.StableWindow, StableLayout.Window).Opens(
            ScreenIds.NewSkillPopup, ScreenIds.UserGuidePopup, ScreenIds.CureUIHandlePopup, ScreenIds.UnlockRoomConfirmPopup,
            ScreenIds.UnlockRoomTrainingConfirmPopUp);
        content.Popup(ScreenIds.UnlockRoomConfirmPopup, StableLayout.UnlockRoom).Opens(ScreenIds.ChargePointPopup);
        content.Popup(ScreenIds.UnlockRoomTrainingConfirmPopUp, StableLayout.UnlockRoomForTraining);
        content.Guide("stable", Icons.Stable, StableGuide.Stalls, StableGuide.Horse, StableGuide.Growing);
    }
}
