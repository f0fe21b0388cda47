/*
 * Asks the player to confirm leaving the race: the opener passes texts and optional callbacks in
 * the properties, and either button closes the popup before running its callback.
 */
namespace Morva.Game.Race;

public sealed class QuitRaceCofirmPopUpProperties : WindowProperties
{
    public string title = "";
    public string message = "";
    public Action? cancelAction;
    public Action? confirmAction;
}

public sealed class QuitRaceCofirmPopUpController : AWindowController<QuitRaceCofirmPopUpProperties>
{
    public required Label m_txtTitle;
    public required Label m_txtMessage;
    public required Button buttonNo;
    public required Button buttonYes;

    protected override void AddListeners()
    {
        buttonNo.Clicked.Add(() => CloseAnd(Properties.cancelAction));
        buttonYes.Clicked.Add(() => CloseAnd(Properties.confirmAction));
    }

    protected override void OnPropertiesSet() => (m_txtTitle.Text, m_txtMessage.Text) = (Properties.title, Properties.message);

    private void CloseAnd(Action? action)
    {
        // Closing comes first, so a callback that closes or opens windows runs after this one was
        // told to close; a null action only closes.
        UI_Close();
        action?.Invoke();
    }
}
