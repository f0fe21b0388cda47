/*
 * Ties the two share popups to the properties that their controllers fill the cards from.
 */
using Morva.Game.Social;

namespace Morva.Game.Shell;

/// <summary>Sharing.</summary>
public static partial class WindowKeys
{
    public static readonly WindowKey<SharePopupControllerProperties> SharePopup = new(ScreenIds.SharePopup);

    public static readonly WindowKey<SharePopupPRControllerProperties> SharePopupPR = new(ScreenIds.SharePopupPR);
}
