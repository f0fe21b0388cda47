namespace Morva.Game.Social;

public sealed class UserFriendSceneManager : MenuManagerBase
{
    protected override void Awake()
    {
        m_musicBgPlay = MusicList.HOME_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.UserFriend;
        m_windowShow = ScreenIds.FriendListWindow;
    }
}

/// <summary>The friend screen from before the user-info window's tabs: the players, and the friend requests.</summary>
public sealed class FriendListWindow : AWindowController
{
    private const float StartAnimationSeconds = 0.5f;

    /// <summary>Set when this window closes: the player's own profile, for the older profile window.</summary>
    public static UserProfileProperties? userProfilePropertiesDefaultUser;

    public required TabInfoYourFriend tabInfoYourFriend;
    public required TabInfoFriendRequest tabInfoFriendRequest;
    public required Button btnYourFriend;
    public required Button btnFriendRequest;
    public required Sprite sprActive;
    public required Sprite sprInactive;
    public required UILeftBarHandle? m_uiLeftBarHandle;

    private bool wasOpened;

    public static FriendListWindow? Instance => OpenInstance<FriendListWindow>.Current;

    public TabInfoYourFriend TabInfoYourFriend => tabInfoYourFriend;

    public TabInfoFriendRequest TabInfoFriendRequest => tabInfoFriendRequest;

    /// <summary>Kept for the invitation that a phone would send; the tabs' own buttons open the invite popup.</summary>
    public void OnInviteFriendBtn()
    {
    }

    public void SelectTab(bool players)
    {
        tabInfoYourFriend.Owner.SetActive(players);
        tabInfoFriendRequest.Owner.SetActive(!players);
        Paint(btnYourFriend, players);
        Paint(btnFriendRequest, !players);
    }

    protected override void Awake()
    {
        base.Awake();
        OpenInstance<FriendListWindow>.Offer(this);
        InTransitionFinished += _ =>
        {
            if (wasOpened)
                return;

            wasOpened = true;
            Tween.Delay(StartAnimationSeconds, () => m_uiLeftBarHandle?.PlayStartAnim());
        };
    }

    protected override void AddListeners()
    {
        Listen(btnYourFriend.Clicked, () => SelectTab(players: true));
        Listen(btnFriendRequest.Clicked, () => SelectTab(players: false));
    }

    protected override void Start() => SelectTab(players: true);

    protected override void OnPropertiesSet() => Signals.Get<CloseOnTopBarSignal>().AddListener(Close, true);

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(Close);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OpenInstance<FriendListWindow>.Release(this);
    }

    // The chosen tab's picture is also drawn at twice its pixel density, which this renderer does not need.
    private static void Paint(Button tab, bool isActive)
    {
        var face = tab.Owner.Require<Image>();
        face.Sprite = (isActive ? Instance?.sprActive : Instance?.sprInactive) ?? face.Sprite;
    }

    private void Close() => ShowOwnProfile();

    /// <summary>Opens the player's own profile in the older profile window, with its edit and friend-list buttons.</summary>
    public static void ShowOwnProfile()
    {
        var ownId = GameCenter.Instance.User.UserData?.data?.id ?? 0;
        DLog.Log($"User Data Id : {ownId}");
        userProfilePropertiesDefaultUser = new UserProfileProperties(ownId, true, true, false);
        // From the tabbed profile the scene is the same one, and it has to load again to open the older window.
        var scenes = GameSceneManager.Instance;
        if (scenes.currentSceneNameType == SceneNameType.UserInfo)
            scenes.ReloadScene();
        else
            scenes.GoToScene(SceneNameType.UserInfo);
    }
}
