/*
 * Adds the keys of this area to the shared WindowKeys class, each tying a screen id to the
 * properties type that its window takes.
 */
namespace Morva.Game.Shell;

/// <summary>The mailbox, the login bonus and the missions.</summary>
public static partial class WindowKeys
{
    public static readonly WindowKey<WindowProperties> LoginBonusPopup = new(ScreenIds.LoginBonusPopup);

    /// <summary>
    /// The one key here with a properties type of its own; the others take the plain
    /// WindowProperties.
    /// </summary>
    public static readonly WindowKey<Social.MailBoxPopupProperties> MailBoxWindow = new(ScreenIds.MailBoxWindow);

    public static readonly WindowKey<WindowProperties> MissionMethodPopup = new(ScreenIds.MissionMethodPopup);

    public static readonly WindowKey<WindowProperties> PopupConfirmBonus = new(ScreenIds.PopupConfirmBonus);
}
