namespace Morva.Game.Social;

/// <summary>
/// The older popup for a gift to a friend, with a page for each kind of gift. The server takes no gifts between players, so
/// its Send stays shut and only notes a press in the log.
/// </summary>
public sealed class SendGiftFriendPopup : AWindowController
{
    public required SceneObject[] tabs;
    public required Button[] tabButtons;
    public required Button btnBack;
    public required Button btnSend;

    /// <summary>The faces of the chosen tab and of the others.</summary>
    public required Sprite sprActive;

    public required Sprite sprInactive;

    /// <summary>Shows the page at an index alone; an index past the pages leaves none shown.</summary>
    public void ActiveTabByIndex(int index)
    {
        foreach (var (at, tab) in tabs.Index())
            tab.SetActive(at == index);
        if (index < 0 || index >= tabs.Length)
            return;

        foreach (var (at, button) in tabButtons.Index())
            button.Owner.Require<Image>().Sprite = at == index ? sprActive : sprInactive;
    }

    protected override void AddListeners()
    {
        foreach (var (index, button) in tabButtons.Index())
            Listen(button.Clicked, () => ActiveTabByIndex(index));
        Listen(btnBack.Clicked, UI_Close);
        Listen(btnSend.Clicked, () => DLog.Log("On Send Gift To Friend !!!"));
    }

    protected override void OnPropertiesSet() => ActiveTabByIndex(0);
}
