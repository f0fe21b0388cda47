/*
 * Registers the main menu's scene and window, the settings popup and the home guide with the
 * content registry. The layouts are passed as methods, and the lists of screen ids say what the
 * window and the top bar open.
 */
namespace Morva.Content.Shell;

/// <summary>The main menu, the bars and the settings.</summary>
internal sealed class MenuContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Scene(SceneNameType.MainMenu, MainMenuScene.Build);
        content.WindowSet(UIManager.MenuUISettings.MainMenu, ScreenIds.MainWindow).WithTopBar();
        content.Window(WindowKeys.MainWindow, MainMenuLayout.Window).Opens(
            ScreenIds.BuySetCardConfirmPoup, ScreenIds.GachaSelectModePopup, ScreenIds.MailBoxWindow, ScreenIds.LoginBonusPopup,
            ScreenIds.PopupConfirmBonus);
        content.Popup(WindowKeys.SettingsPopupPanel, SettingsLayout.Build).Instant();
        // The missions popup belongs to this list although its tile stands in the left bar,
        // because that tile calls the top bar's handler.
        content.TopBarOpens(
            ScreenIds.SettingsPopupPanel, ScreenIds.ChargePointPopup, ScreenIds.BuyBaseConfirmPopup, ScreenIds.UserGuidePopup,
            ScreenIds.PaymentMethodPopup, ScreenIds.MissionMethodPopup);
        content.Guide(GuideArea.Home, "home", Icons.Home, HomeGuide.Horse, HomeGuide.Weeks, HomeGuide.Points);
    }
}
