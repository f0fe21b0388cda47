/*
 * Ties screen ids of the card windows to the type of properties each window is opened with, so
 * that one key carries both.
 */
using Morva.Game.Gacha;

namespace Morva.Game.Shell;

/// <summary>Cards.</summary>
public static partial class WindowKeys
{
    public static readonly WindowKey<WindowProperties> GachaSelectModePopup = new(ScreenIds.GachaSelectModePopup);

    public static readonly WindowKey<WindowProperties> GachaRatioDetailsPopup = new(ScreenIds.GachaRatioDetailsPopup);

    /// <summary>
    /// Plain properties are enough for the reveal: it reads the pulled cards and the chosen pack
    /// from the user record, which must therefore be filled before the window opens.
    /// </summary>
    public static readonly WindowKey<WindowProperties> MainGachaWindow = new(ScreenIds.MainGachaWindow);

    public static readonly WindowKey<WindowProperties> MainGachax10Window = new(ScreenIds.MainGachax10Window);

    public static readonly WindowKey<ConvertGachaTicketWindowProperties> ConvertGachaTicketPopup = new(ScreenIds.ConvertGachaTicketPopup);

    public static readonly WindowKey<ConvertGachaTicketSuccessPopupWindowProperties> ConvertGachaTicketSuccessPopup =
        new(ScreenIds.ConvertGachaTicketSuccessPopup);

    public static readonly WindowKey<WindowProperties> ConvertGachaTicketNotifySuccessPopup =
        new(ScreenIds.ConvertGachaTicketNotifySuccessPopup);

    public static readonly WindowKey<CardCollectionNotifySearchPopupProperties> CardCollectionNotifySearchPopup =
        new(ScreenIds.CardCollectionNotifySearchPopup);
}
