namespace Morva.Game.Race;

public sealed class RaceRankUpdatePopUpProperties : WindowProperties
{
    public string title = "";
    public string message = "";
    public Action? confirmAction;
}

public sealed class RaceRankUpdatePopUpController : AWindowController<RaceRankUpdatePopUpProperties>
{
    public required Label m_txtTitle;
    public required Label m_txtMessage;

    public void UI_Confirm()
    {
        // Closing may bring back an earlier showing, with an action of its own.
        var action = Properties.confirmAction;
        UI_Close();
        action?.Invoke();
    }

    protected override void OnPropertiesSet()
    {
        m_txtTitle.Text = Properties.title;
        m_txtMessage.Text = Properties.message;
    }
}

public sealed class RaceStatusUpdatePopUpProperties : WindowProperties
{
    public string title = "";
    public Action? confirmAction;
}

public sealed class RaceStatusUpdatePopUpController : AWindowController<RaceStatusUpdatePopUpProperties>
{
    public required Label m_txtTitle;

    public void UI_Confirm()
    {
        // Closing may bring back an earlier showing, with an action of its own.
        var action = Properties.confirmAction;
        UI_Close();
        action?.Invoke();
    }

    protected override void OnPropertiesSet() => m_txtTitle.Text = Properties.title;
}
