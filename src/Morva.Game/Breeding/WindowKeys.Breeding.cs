/*
 * Ties the id of each breeding, outfit and item box screen to the type of properties that its
 * window takes, so that callers name a window by a typed key instead of a bare id. The keys are
 * static and readonly, so one key object for each screen is shared by all callers.
 */
using Morva.Game.Breeding;

namespace Morva.Game.Shell;

/// <summary>Breeding and the item box.</summary>
public static partial class WindowKeys
{
    public static readonly WindowKey<MainBreedingWindowProperties> MainBreedingWindow = new(ScreenIds.MainBreedingWindow);

    public static readonly WindowKey<WindowProperties> CardHorseBreedingWindow = new(ScreenIds.CardHorseBreedingWindow);

    public static readonly WindowKey<WindowProperties> CardHorseBreedingInfoPopup = new(ScreenIds.CardHorseBreedingInfoPopup);

    public static readonly WindowKey<WindowProperties> BreedingNewMemberWindow = new(ScreenIds.BreedingNewMemberWindow);

    public static readonly WindowKey<WindowProperties> BreedingInfoHorseWindow = new(ScreenIds.BreedingInfoHorseWindow);

    /// <summary>
    /// The type argument decides which properties class goes with the window: a popup with data of
    /// its own names its own class here, while a key on plain WindowProperties has no field of its
    /// own to fill.
    /// </summary>
    public static readonly WindowKey<BreedingInputNameHorsePopupProperties> BreedingInputNameHorsePopup =
        new(ScreenIds.BreedingInputNameHorsePopup);

    public static readonly WindowKey<BreedingSuccessfulPopupProperties> BreedingSuccessfulPopup = new(ScreenIds.BreedingSuccessfulPopup);

    public static readonly WindowKey<WindowProperties> InputNameHorseWindow = new(ScreenIds.InputNameHorseWindow);

    public static readonly WindowKey<WindowProperties> RaceOutFitWindow = new(ScreenIds.RaceOutFitWindow);

    public static readonly WindowKey<OutfitPopupControllerProperties> OutfitPopup = new(ScreenIds.OutfitPopup);

    public static readonly WindowKey<WindowProperties> MainItemBoxWindow = new(ScreenIds.MainItemBoxWindow);
}
