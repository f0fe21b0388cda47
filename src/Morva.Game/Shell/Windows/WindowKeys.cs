/*
 * Pairs each common window's screen id with the type of its properties, so that the compiler can
 * check what a caller passes when it opens the window. The keys hold no state and are created
 * once, when the class is first used; the other parts of this partial class add theirs beside
 * them.
 */
namespace Morva.Game.Shell;

/// <summary>
/// The windows by the properties that they are opened with: <c>OpenWindow(WindowKeys.MessageOkPopup, properties)</c>.
/// Each area names its own in a file of its own.
/// </summary>
public static partial class WindowKeys
{
    /// <summary>
    /// Plain WindowProperties marks a window without a properties type of its own.
    /// </summary>
    public static readonly WindowKey<WindowProperties> BlackScreenError = new(ScreenIds.BlackScreenError);

    public static readonly WindowKey<ConfirmPopupProperties> ConfirmPopup = new(ScreenIds.ConfirmPopup);

    public static readonly WindowKey<LoginPopupProperties> LoginPopup = new(ScreenIds.LoginPopup);

    public static readonly WindowKey<WindowProperties> MainWindow = new(ScreenIds.MainWindow);

    public static readonly WindowKey<MessageConfirmPopupProperties> MessageConfirmPopup = new(ScreenIds.MessageConfirmPopup);

    public static readonly WindowKey<MessageOkPopupProperties> MessageOkPopup = new(ScreenIds.MessageOkPopup);

    public static readonly WindowKey<MessagePopupProperties> MessagePopup = new(ScreenIds.MessagePopup);

    /// <summary>
    /// Takes a different properties type from MessagePopup, so the two keys are not
    /// interchangeable.
    /// </summary>
    public static readonly WindowKey<MessagePopupWithImageProperties> MessagePopupWithImage =
        new(ScreenIds.MessagePopupWithImage);

    public static readonly WindowKey<ReconnectPopupControllerProperties> ReconnectPopup = new(ScreenIds.ReconnectPopup);

    public static readonly WindowKey<SettingsPopupPanelProperties> SettingsPopupPanel = new(ScreenIds.SettingsPopupPanel);

    public static readonly WindowKey<WindowProperties> WaittingPopup = new(ScreenIds.WaittingPopup);
}
