/*
 * Ties each stable screen id to the type of properties its window takes, so code that opens a
 * window names one typed key instead of an id and a type that could disagree.
 */
namespace Morva.Game.Shell;

/// <summary>The stable's windows.</summary>
public static partial class WindowKeys
{
    public static readonly WindowKey<DeleteHorseConfirmPopupWindowProperties> DeleteHorseConfirmPopup =
        new(ScreenIds.DeleteHorseConfirmPopup);

    public static readonly WindowKey<WindowProperties> InfoHorseOfTurnToCardConfirmPopup =
        new(ScreenIds.InfoHorseOfTurnToCardConfirmPopup);

    public static readonly WindowKey<WindowProperties> MainRetiredWindow = new(ScreenIds.MainRetiredWindow);

    public static readonly WindowKey<NewSkillMessagePopupProperties> NewSkillPopup = new(ScreenIds.NewSkillPopup);

    public static readonly WindowKey<WindowProperties> StableWindow = new(ScreenIds.StableWindow);

    public static readonly WindowKey<TurnToCardConfirmPopupWindowProperties> TurnToCardConfirmPopup =
        new(ScreenIds.TurnToCardConfirmPopup);

    public static readonly WindowKey<UnlockRoomConfirmPopupProperties> UnlockRoomConfirmPopup =
        new(ScreenIds.UnlockRoomConfirmPopup);

    /// <summary>
    /// Spelt PopUp, like its ScreenIds member, while the other popup keys here end in Popup; a
    /// case-sensitive search for that ending misses it.
    /// </summary>
    public static readonly WindowKey<UnlockRoomTrainingConfirmPopupProperties> UnlockRoomTrainingConfirmPopUp =
        new(ScreenIds.UnlockRoomTrainingConfirmPopUp);
}
