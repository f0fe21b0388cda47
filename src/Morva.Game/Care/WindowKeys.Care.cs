/*
 * Ties each care window's id in ScreenIds to the type of properties it takes, so a caller names
 * the window and its data type through one key. The class is partial and shares one set of names
 * with the training keys, so a field name must be unique across both.
 */
using Morva.Game.Care;

namespace Morva.Game.Shell;

/// <summary>Care: feeding and the cure.</summary>
public static partial class WindowKeys
{
    public static readonly WindowKey<WindowProperties> CureUIHandlePopup = new(ScreenIds.CureUIHandlePopup);
    public static readonly WindowKey<WindowProperties> DietWindow = new(ScreenIds.DietWindow);
    /// <summary>
    /// Typed with its own properties class, not the plain WindowProperties, so the key's type
    /// changes with that class.
    /// </summary>
    public static readonly WindowKey<DietInfoHorseProperties> DietInfoHorseWindow = new(ScreenIds.DietInfoHorseWindow);
    public static readonly WindowKey<FeedingConfirmPopupProperties> FeedingConfirmPopup = new(ScreenIds.FeedingConfirmPopup);
    public static readonly WindowKey<WindowProperties> MainCureMenuWindow = new(ScreenIds.MainCureMenuWindow);
    public static readonly WindowKey<WindowProperties> OnSenCureWindow = new(ScreenIds.OnSenCureWindow);
    public static readonly WindowKey<WindowProperties> InTheRankCureWindow = new(ScreenIds.InTheRankCureWindow);

    public static readonly WindowKey<SuspendCureConfirmPopupProperties> SuspendCureConfirmPopup =
        new(ScreenIds.SuspendCureConfirmPopup);
}
