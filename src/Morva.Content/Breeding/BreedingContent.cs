/*
 * Ties the breeding screens to the code that builds them, through one call to Register with the
 * content registry. The scene comes from a lambda and the windows and popups from layout methods
 * passed by name, so Register itself builds none of them. Each Opens call lists the screens that
 * go with a window, and together they trace the player's path from pair to card list, foal and
 * naming.
 */
using Morva.Content.Horses;
using Morva.Content.Scenery;
using Morva.Content.Tutorial;
using Morva.Game.Breeding;

namespace Morva.Content.Breeding;

/// <summary>Breeding: its scene in the paddock, the window of the pair, the card list, and the naming of the foal.</summary>
internal sealed class BreedingContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        // The lambda makes a new manager, scene and camera on each call, so no state is shared
        // between two visits through this code.
        content.Scene(SceneNameType.TrainingBreeding, () =>
            new SceneObject(nameof(SceneNameType.TrainingBreeding), new TrainingBreedingManager(), StableScene.Seasonal(Paddock.Build),
                Paddock.Camera()));
        // Just four screens belong to the set; the new member window, the foal notes, the card
        // note and the foal's name popup are registered below but stay out of it.
        content.WindowSet(UIManager.MenuUISettings.TrainingBreeding, ScreenIds.MainBreedingWindow, ScreenIds.CardHorseBreedingWindow,
                ScreenIds.BreedingSuccessfulPopup, ScreenIds.InputNameHorseWindow)
            .WithTopBar();
        content.Window(WindowKeys.MainBreedingWindow, BreedingLayouts.Window).Opens(
            ScreenIds.CardHorseBreedingWindow, ScreenIds.BreedingNewMemberWindow, ScreenIds.UnlockRoomConfirmPopup,
            ScreenIds.GachaSelectModePopup, ScreenIds.UserGuidePopup);
        content.Window(WindowKeys.CardHorseBreedingWindow, PickerLayouts.Window)
            .Opens(ScreenIds.MainBreedingWindow, ScreenIds.ChargePointPopup, ScreenIds.CardHorseBreedingInfoPopup);
        content.Popup(WindowKeys.CardHorseBreedingInfoPopup, PickerLayouts.CellNote);
        content.Window(WindowKeys.BreedingNewMemberWindow, FoalLayouts.NewMember).Opens(ScreenIds.MessageOkPopup, ScreenIds.MessagePopup,
            ScreenIds.SharePopup, ScreenIds.BreedingInfoHorseWindow, ScreenIds.BreedingInputNameHorsePopup);
        content.Window(WindowKeys.BreedingInfoHorseWindow, FoalLayouts.AboutFoals).Opens(ScreenIds.BreedingNewMemberWindow);
        content.Popup(WindowKeys.BreedingInputNameHorsePopup, FoalLayouts.NamePopup).Opens(ScreenIds.MessagePopup);
        content.Popup(WindowKeys.BreedingSuccessfulPopup, FoalLayouts.Success).Opens(ScreenIds.BreedingNewMemberWindow, ScreenIds.MessagePopup);
        content.Window(WindowKeys.InputNameHorseWindow, FoalLayouts.StableName).Opens(ScreenIds.MessagePopup);
        content.Guide(GuideArea.Breeding, "breeding", Icons.Heart, BreedingGuide.Pair, BreedingGuide.Foal);
    }
}
