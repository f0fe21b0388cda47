/*
 * Registers three race pop-ups with the content registry, each as a factory that runs when the
 * pop-up is built. A factory creates the controller first, since the buttons are bound to its
 * methods, then lays out the dialog and attaches the controller to it.
 */
namespace Morva.Content.Race;

/// <summary>Notices that the race's window set offers; no race opens them.</summary>
internal sealed class RaceUpdatePopups : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Popup(WindowKeys.RaceRankUpdatePopUp, RankUpdate);
        content.Popup(WindowKeys.RaceStatusUpdatePopUp, StatusUpdate);
        content.Popup(WindowKeys.SelectRunningStylePopup, SelectRunningStyle);
    }

    private static SceneObject SelectRunningStyle()
    {
        // Closing needs this instance, while the OK handler is static and does not touch it.
        var popup = new SelectRunningStylePopup();
        var ok = Kit.PrimaryButton("RACE_START", Icons.Gate).Named("OK").OnClick(SelectRunningStylePopup.OnOkButtonClicked);
        var close = Kit.CloseButton().OnClick(popup.UI_Close);
        return Kit.Dialog("HUD_RUNNING_STYLE", close, Kit.Body("HUD_RUNNING_STYLE_READY").Centered(), Kit.Actions(ok)).With(popup);
    }

    private static SceneObject RankUpdate()
    {
        // The labels belong to both the controller and the dialog, so text set through the
        // controller shows up directly.
        var popup = new RaceRankUpdatePopUpController { m_txtTitle = Kit.Title(), m_txtMessage = Kit.Body().Centered() };
        return Kit.Dialog(popup.m_txtTitle, null, popup.m_txtMessage, Confirm(popup.UI_Confirm)).With(popup);
    }

    private static SceneObject StatusUpdate()
    {
        var popup = new RaceStatusUpdatePopUpController { m_txtTitle = Kit.Title() };
        return Kit.Dialog(popup.m_txtTitle, null, Confirm(popup.UI_Confirm)).With(popup);
    }

    private static SceneObject Confirm(Action confirm) => Kit.Actions(Kit.OkButton().OnClick(confirm));
}
