/*
 * Brings up common popups and the loading cover on demand, in whatever scene is open. Popup picks
 * the manager's own method for the popups that have one and falls back to opening the window by
 * its id; Register first builds a window that the scene lacks. Cover and Uncover belong together,
 * as the loading window stays up until it is hidden.
 */
using Morva.Content;

namespace Morva.Dev;

/// <summary>Opens the common popups and covers, which play shows only when something special happens.</summary>
public static class ShellSteps
{
    private static UIManager UI => UIManager.Instance;

    [Step("open message", "the message popup in a style (None, Canlendar, ...) with a key's text")]
    public static void Message(DrivenGame game, UIManager.ConditionPopup style, string key)
    {
        // Set before the popup is shown, so that it comes up in that style. The step does not put
        // the old style back.
        UI.Condition_Popup = style;
        UI.ShowMessagePopup(useLocalize: true, Emblems.AppIcon, key, okAction: null);
    }

    [Step("open popup", "a common popup by its screen id, with a key's text")]
    public static void Popup(DrivenGame game, ScreenIds id, string key)
    {
        var (title, text) = (LocalizationManager.GetText("POPUP_TITLE_NOTICE"), LocalizationManager.GetText(key));
        // Some popups are given the key and look the text up themselves, others need the finished
        // text; passing the wrong one would show a raw key or look up a text as if it were a key.
        Action open = id switch
        {
            ScreenIds.MessagePopup => () => UI.ShowMessagePopup(text, idHorse: 6, isHorse: true),
            ScreenIds.MessagePopupWithImage => () => UI.ShowMessagePopupWhitImage(useLocalize: true, key, Emblems.Fgp),
            ScreenIds.MessageOkPopup => () => UI.ShowMessageOkPopup(title, text),
            ScreenIds.MessageConfirmPopup => () => UI.ShowMessageConfirmPopup(title, text, null),
            ScreenIds.ConfirmPopup => () => UI.ShowConfirmPopup(title, key, isQuit: true, confirmAction: null),
            ScreenIds.CardCollectionNotifySearchPopup => () => Register(id).OpenWindow(
                WindowKeys.CardCollectionNotifySearchPopup, new Game.Gacha.CardCollectionNotifySearchPopupProperties { message = text }),
            _ => () => Open(id),
        };
        open();
    }

    [Step("close window", "close a window that has no button for it")]
    public static void Close(DrivenGame game, string id) => UI.UIFrame.CloseWindow(id);

    [Step("cover for", "hold the loading window up as for a switch to that scene")]
    public static void Cover(DrivenGame game, SceneNameType scene)
    {
        var scenes = GameSceneManager.Instance;
        var current = scenes.currentSceneNameType;
        // The manager names the other scene only while the loading window is set up, and then gets
        // the real one back, since no switch takes place.
        scenes.currentSceneNameType = scene;
        LoadingScreen.Required.Setup(new LoadingScreenConfigs
        {
            showProcessBar = false,
            showHintText = GameSceneManager.IsRaceScene(scene.ToString()),
            textWhenLoadDone = LocalizationManager.GetText("MENU_CLICK_TO_START"),
        });
        scenes.currentSceneNameType = current;
    }

    [Step("uncover", "take the loading window down again")]
    public static void Uncover(DrivenGame game) => LoadingScreen.Required.Hide();

    // A step names any window by its id, and opens it without properties.
#pragma warning disable RS0030
    private static void Open(ScreenIds id) => Register(id).OpenWindow(id.ToString());
#pragma warning restore RS0030

    /// <summary>Builds a window that the scene's set leaves out, for a step that opens it all the same.</summary>
    private static UIFrame Register(ScreenIds id)
    {
        // A window that is already registered is used as it is, so running a step twice does not
        // build a second one.
        if (!UI.UIFrame.IsScreenRegistered(id))
        {
            // Single throws unless the content has exactly one window with that id. It is built
            // inactive, so that it does not show before it is opened.
            var window = ContentRegistry.Current.Windows.Single(entry => entry.Id == id).Build().Inactive();
            // Registered under the window's name, while Open asks for it by its id as text, so the
            // two have to agree.
            UI.UIFrame.RegisterScreen(window.Name, window.Require<IWindowController>(), window);
        }

        return UI.UIFrame;
    }
}
