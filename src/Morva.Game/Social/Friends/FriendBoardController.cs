/*
 * Switches between the friend list and the request list, and keeps the badge in step with the
 * count that a signal brings. Init must run first, as it subscribes to the signals and initialises
 * both boards; OnDestroy takes the subscriptions back. CurrentTab remembers the open board, so
 * choosing it again does nothing more, while HideBoard resets it so that the next opening loads
 * afresh.
 */
namespace Morva.Game.Social;

/// <summary>Holds the two friend boards, the badge of waiting requests, and opens the invite popup.</summary>
public sealed class FriendBoardController : Component
{
    public enum EFriendTab
    {
        None,
        ListFriendBoardTab,
        ListFriendRequestBoardTab,
    }

    private const int MostShown = 99;

    public required ListFriendBoardController listFriendBoard;
    public required ListFriendRequestBoardController listFriendRequestBoard;
    public required SceneObject goBubble;
    public required Label txtCounter;

    public EFriendTab CurrentTab { get; private set; }

    public void Init()
    {
        Signals.Get<ChangeNotifyCounterFriendRequestSignal>().AddListener(ShowCount);
        Signals.Get<OpenInviteToPlayPopupSignal>().AddListener(OpenInvite);
        listFriendRequestBoard.Init();
        listFriendBoard.Init();
    }

    /// <summary>
    /// With None both boards end up hidden, while this object itself stays active.
    /// </summary>
    public void ShowBoard(EFriendTab tab)
    {
        Owner.SetActive(true);
        // Tested after the activation above, so a repeated call still makes the object visible but
        // plays no click and does not restart the list.
        if (tab == CurrentTab)
            return;

        SoundManager.Instance?.Play(SoundManager.ClickSound);
        CurrentTab = tab;
        // Both are hidden before one is shown, which also clears their rows and search and makes
        // replies still on their way out of date.
        listFriendBoard.HideBoard();
        listFriendRequestBoard.HideBoard();
        if (tab == EFriendTab.ListFriendBoardTab)
            listFriendBoard.ShowBoard();
        else if (tab == EFriendTab.ListFriendRequestBoardTab)
            listFriendRequestBoard.ShowBoard();
    }

    public void HideBoard()
    {
        Owner.SetActive(false);
        // Without this reset, reopening on the same tab would return early in ShowBoard and keep
        // the old rows.
        CurrentTab = EFriendTab.None;
    }

    /// <summary>Hidden below one, "99+" above ninety-nine.</summary>
    public void ShowCount(int count)
    {
        goBubble.SetActive(count >= 1);
        // 99 shows as "99" and 100 as "99+". A count of 0 or less is still written, but the bubble
        // is hidden.
        txtCounter.Text = count > MostShown ? $"{MostShown}+" : $"{count}";
    }

    protected override void OnDestroy()
    {
        Signals.Get<ChangeNotifyCounterFriendRequestSignal>().RemoveListener(ShowCount);
        Signals.Get<OpenInviteToPlayPopupSignal>().RemoveListener(OpenInvite);
    }

    private static void OpenInvite() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.InviteToPlayPopup);
}
