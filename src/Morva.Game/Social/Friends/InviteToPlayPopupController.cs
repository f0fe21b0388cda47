namespace Morva.Game.Social;

/// <summary>Shows the invitation to the game, ready to copy: the desktop has no share sheet to hand it to.</summary>
public sealed class InviteToPlayPopupController : AWindowController
{
    private const float CloseFadeSeconds = 0.2f;

    public required Label txtLink;
    public required Button btnClose;
    public required Button btnCopy;
    public required SceneObject mainPanel;

    private LegacyZoomUIHandler? zoom;

    /// <summary>The link to send: the service's registration page, as this game's settings name it.</summary>
    public static string urlInvite => ClientSettings.Current.ServiceWebUrl + LoginPopupController.RegisterPath;

    public void OnCopy()
    {
        txtLink.Text = urlInvite;
        Screen.Clipboard = urlInvite;
    }

    public void OnBack() => Zoom.DoZoomOut(UI_Close);

    /// <summary>Kept for the chat apps that a phone would offer; the desktop has none.</summary>
    public void OnChatAppButtonClicked()
    {
    }

    private LegacyZoomUIHandler Zoom => zoom ??= mainPanel.GetOrAdd<LegacyZoomUIHandler>();

    protected override void AddListeners()
    {
        Listen(btnClose.Clicked, OnBack);
        Listen(btnCopy.Clicked, OnCopy);
        txtLink.Text = urlInvite;
    }

    protected override void OnPropertiesSet()
    {
        var face = btnClose.Owner.Require<Image>();
        face.Alpha = 0;
        Zoom.DoZoomIn(() => face.TweenAlpha(1, CloseFadeSeconds));
    }
}
