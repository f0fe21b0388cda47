/*
 * Registers what belongs to feeding and curing: the cure guide, the scenes, windows and popups,
 * and the pictures of food and places. Register runs through feeding first, then the cure, then
 * the pictures, and passes builders from the layout and scene classes without building anything
 * itself.
 */
using Morva.Content.Scenery;
using Morva.Game.Care;

namespace Morva.Content.Care;

internal sealed class CareContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Guide(GuideArea.Cure, "cure", Icons.Cure, CureLayout.PlacesSlide, CureLayout.ReasonsSlide);
        content.Scene(SceneNameType.FeedingMenu, FeedingScene.Build);
        content.WindowSet(UIManager.MenuUISettings.DietMenu, ScreenIds.DietWindow).WithTopBar();
        content.Window(WindowKeys.DietWindow, FeedingLayout.Window).Opens(
            ScreenIds.FeedingConfirmPopup, ScreenIds.DietInfoHorseWindow, ScreenIds.UnlockRoomConfirmPopup,
            ScreenIds.UnlockRoomTrainingConfirmPopUp);
        // Shares its key with the window above but goes through OlderWindow, so the two builders
        // stand side by side. It opens just the confirmation, not the other three.
        content.OlderWindow(WindowKeys.DietWindow, OlderDietLayout.Window).Opens(ScreenIds.FeedingConfirmPopup);
        content.Popup(WindowKeys.FeedingConfirmPopup, FeedingLayout.Confirm);
        content.Window(WindowKeys.DietInfoHorseWindow, FeedingLayout.Result);

        content.Scene(SceneNameType.CureMenu, CureScenes.Menu);
        content.Scene(SceneNameType.Onsen, CureScenes.Onsen);
        content.WindowSet(UIManager.MenuUISettings.Cure, ScreenIds.MainCureMenuWindow, ScreenIds.OnSenCureWindow).WithTopBar();
        content.Window(WindowKeys.MainCureMenuWindow, CureLayout.Menu)
            .Opens(ScreenIds.CureUIHandlePopup, ScreenIds.UserGuidePopup, ScreenIds.InTheRankCureWindow, ScreenIds.OnSenCureWindow);
        content.Window(WindowKeys.InTheRankCureWindow, CureLayout.Ranch).Opens(ScreenIds.SuspendCureConfirmPopup);
        content.Window(WindowKeys.OnSenCureWindow, CureLayout.Onsen).Opens(ScreenIds.SuspendCureConfirmPopup);
        content.Popup(WindowKeys.SuspendCureConfirmPopup, CureLayout.Suspend);
        content.Popup(WindowKeys.CureUIHandlePopup, CureLayout.Choice);

        // Each food is filed twice, plain under its code and glowing under the code with _glow
        // added. Both are drawn in callbacks, so a new entry in FoodArt.Items needs no edit here.
        foreach (var code in FoodArt.Items.Keys)
        {
            content.Picture(PictureKind.FeedingItem, code, () => FoodArt.Plain(code));
            content.Picture(PictureKind.FeedingItemGlow, $"{code}_glow", () => FoodArt.Glowing(code));
        }

        content.Picture(PictureKind.Background, "on_the_ranch", () => OnsenArt.Ranch);
        foreach (var season in Enum.GetValues<Seasons>())
            content.Picture(PictureKind.Background, $"onsen_bg_{season.GetString()}", () => OnsenArt.Backdrop(season));
    }
}
