/*
 * Ties the ids of the training and trainer windows to the properties type of each, as further
 * static fields beside the care keys.
 */
using Morva.Game.Care;

namespace Morva.Game.Shell;

/// <summary>Training and trainers.</summary>
public static partial class WindowKeys
{
    /// <summary>
    /// TraningMenuManager opens the window by this key after the balances arrive, yet sets
    /// m_windowShow to the bare ScreenIds.TrainingWindow, so both must keep naming the same screen.
    /// </summary>
    public static readonly WindowKey<WindowProperties> TrainingWindow = new(ScreenIds.TrainingWindow);

    public static readonly WindowKey<WindowProperties> TrainingResultWindow = new(ScreenIds.TrainingResultWindow);

    public static readonly WindowKey<TrainingLevelUpPopUpProperties> TrainingLevelUpPopUp = new(ScreenIds.TrainingLevelUpPopUp);

    public static readonly WindowKey<WindowProperties> MainTrainerWindow = new(ScreenIds.MainTrainerWindow);

    public static readonly WindowKey<PurchaseTrainerConfirmWindowProperties> PurchaseTrainerConfirmPopup =
        new(ScreenIds.PurchaseTrainerConfirmPopup);

    public static readonly WindowKey<WindowProperties> NotifySuccessPurchaseTrainerPopup = new(ScreenIds.NotifySuccessPurchaseTrainerPopup);
}
