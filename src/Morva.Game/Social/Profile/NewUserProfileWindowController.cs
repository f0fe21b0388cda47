/*
 * Runs the tabs of the profile window and the badge of pending friend requests. AddListeners
 * publishes the window as Instance and binds the buttons; OnPropertiesSet prepares the boards once
 * and opens the profile tab. Every later change goes through SelectTab, which hides the profile
 * and friend boards, counts the requests, shows the chosen board and marks its button. The
 * leaderboard is filled indirectly, by a signal that the profile board sends when its data
 * arrives.
 */
namespace Morva.Game.Social;

/// <summary>The player's social hub: the own profile with the leaderboard, the players, the friends and requests.</summary>
public sealed class NewUserProfileWindowController : AWindowController
{
    /// <summary>
    /// The order is tied to TabButtons: each tab's number less one is the index of its button. A
    /// new tab must go into both at the same place.
    /// </summary>
    public enum EUserProfileTab
    {
        /// <summary>
        /// The state before the first selection. It differs from every real tab, so the opening
        /// call to SelectTab is not taken for a repeated press.
        /// </summary>
        None,
        MyProfileTab,
        ListFriendTab,
        ListFriendRequestTab,
        ListLeaderBoardTab,
    }

    private const int BadgePageSize = 10;
    private const float SelectedScale = 1.1f;

    public required MyProfileBoardController myProfileBoardController;
    public required FriendBoardController friendBoardController;
    public required LeaderBoardBoardController leaderBoardBoardController;
    public required UITopBarHandle uITopBarHandle;
    public required Button btnMyProfileBoardTab;
    public required Button btnListFriendBoardTab;
    public required Button btnListFriendRequestBoardTab;
    public required Button btnListLeaderBoardTab;
    public required Sprite sprSelectedTab;
    public required Sprite sprNormalTab;
    public required Sprite sprDefaultAvatar;

    /// <summary>The player's pending friend requests, as last counted.</summary>
    public int m_count;

    /// <summary>
    /// Keeps a second OnPropertiesSet from initialising the boards again, which would add their
    /// listeners twice.
    /// </summary>
    private bool wasInit;

    /// <summary>
    /// Leaderboard rows reach the open window through this and allow for null.
    /// </summary>
    public static NewUserProfileWindowController? Instance => OpenInstance<NewUserProfileWindowController>.Current;

    public EUserProfileTab curEUserProfileTab { get; private set; }

    /// <summary>
    /// Gives the rows access to the board's dictionary of fetched pictures, so that a player
    /// scrolled back into view needs no new download.
    /// </summary>
    public LeaderBoardBoardController LeaderBoardBoardControllerPro => leaderBoardBoardController;

    public Sprite SpriteDefaultAvatar => sprDefaultAvatar;

    private Button[] TabButtons => [btnMyProfileBoardTab, btnListFriendBoardTab, btnListFriendRequestBoardTab, btnListLeaderBoardTab];

    public void SelectTab(EUserProfileTab tab)
    {
        // Pressing the open tab again does nothing: no sound, no reload and no new count.
        if (tab == curEUserProfileTab)
            return;

        SoundManager.Instance?.Play(SoundManager.ClickSound);
        curEUserProfileTab = tab;
        // Hiding the profile board also drops an unfinished edit, as it resets the panel to
        // reading mode.
        myProfileBoardController.HideBoard();
        friendBoardController.HideBoard();
        // All buttons go back to the normal look first, so the previous tab need not be
        // remembered.
        foreach (var button in TabButtons)
        {
            Face(button).Sprite = sprNormalTab;
            button.Owner.LocalScale = Vector3.One;
        }

        // Counted on each change of tab; the reply comes later and does not hold up the board.
        CountRequests();
        switch (tab)
        {
            case EUserProfileTab.MyProfileTab:
                myProfileBoardController.ShowBoard();
                break;
            case EUserProfileTab.ListFriendTab:
                friendBoardController.ShowBoard(FriendBoardController.EFriendTab.ListFriendBoardTab);
                break;
            case EUserProfileTab.ListFriendRequestTab:
                friendBoardController.ShowBoard(FriendBoardController.EFriendTab.ListFriendRequestBoardTab);
                break;
            case EUserProfileTab.ListLeaderBoardTab:
                break;
            // None has no button: its index would be -1, so the method leaves before the lookup
            // below.
            default:
                return;
        }

        // MyProfileTab is 1 and takes button 0; ListLeaderBoardTab is 4 and takes button 3.
        var chosen = TabButtons[(int)tab - 1];
        Face(chosen).Sprite = sprSelectedTab;
        chosen.Owner.LocalScale = new Vector3(SelectedScale);
    }

    protected override void AddListeners()
    {
        OpenInstance<NewUserProfileWindowController>.Take(this);
        // Clears the close button first, so that GoHome is its only action while this window is
        // up.
        uITopBarHandle.m_btnClose.Clicked.RemoveAll();
        uITopBarHandle.m_btnClose.Clicked.Add(GoHome);
        btnMyProfileBoardTab.Clicked.Add(() => SelectTab(EUserProfileTab.MyProfileTab));
        btnListFriendBoardTab.Clicked.Add(() => SelectTab(EUserProfileTab.ListFriendTab));
        btnListFriendRequestBoardTab.Clicked.Add(() => SelectTab(EUserProfileTab.ListFriendRequestTab));
        btnListLeaderBoardTab.Clicked.Add(() => SelectTab(EUserProfileTab.ListLeaderBoardTab));
    }

    protected override void RemoveListeners()
    {
        OpenInstance<NewUserProfileWindowController>.Release(this);
        uITopBarHandle.m_btnClose.Clicked.RemoveAll();
        foreach (var button in TabButtons)
            button.Clicked.RemoveAll();
        // Drops every listener of the badge signal, including those that other classes added.
        Signals.Get<ChangeNotifyCounterFriendRequestSignal>().RemoveAllListener();
    }

    protected override void OnPropertiesSet()
    {
        if (wasInit)
            return;

        wasInit = true;
        // The boards must be ready before the first tab is selected: showing the profile ends in
        // the leaderboard signal, which the leaderboard hears only after its Init.
        myProfileBoardController.Init();
        friendBoardController.Init();
        leaderBoardBoardController.Init();
        SelectTab(EUserProfileTab.MyProfileTab);
    }

    protected override void Start() => UserGuides.Ask(this).TextAsItCame().Send(() => UserGuides.OpenFirstUnread("profile"));

    private static Image Face(Button tab) => tab.Owner.Require<Image>();

    private static void GoHome()
    {
        SoundManager.Instance?.Play(SoundManager.ClickSound);
        GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);
    }

    /// <summary>
    /// The badge counts the first page of requests, which is all that the friend tabs show at once. Whatever keeps the count
    /// from coming, a refusal too, offers the reconnect, and the count is not asked again: the next tab press counts anew, and
    /// until then the badge keeps its last count.
    /// </summary>
    private void CountRequests() =>
        ServerCall.For(this, UserFriendAPIHelper.Instance.GetListFriendRequestNoti(1, BadgePageSize, null))
            .Uncovered()
            .ReconnectAndRepeat(() => { })
            .Send<PageUserFriendData>(page =>
            {
                // Counts the entries on the page, not total_elements: with 14 requests waiting, a
                // full page of 10 gives a badge of 10.
                m_count = page.content.Length;
                Signals.Get<ChangeNotifyCounterFriendRequestSignal>().Dispatch(m_count);
            });
}
