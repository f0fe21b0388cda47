/*
 * Shows one player's profile in the older window, with ways on to the friend scene and the edit
 * popup. The choice of player lies in two static properties on the friend screens, read when the
 * window gets its properties and cleared when it closes. The window asks the server for that
 * profile, reads the result from the shared game data and hands it to the view. The view fills the
 * labels and the picture, passes the leaderboard and horse parts on, and keeps the profile as the
 * starting point for an edit.
 */
using Morva.Game.Horses;

namespace Morva.Game.Social;

public sealed class UserProfileProperties : WindowProperties
{
    /// <summary>
    /// Leaves userId at -1, so the window sends no request but still takes the button and return
    /// flags from these properties.
    /// </summary>
    public UserProfileProperties()
    {
    }

    public UserProfileProperties(int userId, bool isActiveBtnProfile, bool isActiveBtnFriendList, bool isGoToBacFriendList) =>
        (this.userId, this.isActiveBtnProfile, this.isActiveBtnFriendList, this.isGoToBacFriendList) =
        (userId, isActiveBtnProfile, isActiveBtnFriendList, isGoToBacFriendList);

    /// <summary>-1 for none.</summary>
    public int userId = -1;

    public bool isActiveBtnProfile;
    public bool isActiveBtnFriendList;

    /// <summary>Closing returns to the friend scene rather than to the main menu.</summary>
    public bool isGoToBacFriendList;
}

/// <summary>The profile window from before the tabbed one: one player's profile, chosen by the older friend screens.</summary>
public sealed class UserProfileWindow : AWindowController<UserProfileProperties>
{
    /// <summary>Whether the older friend screens have chosen whose profile to show, so the user-info scene opens this window.</summary>
    public static bool HasChoice => FriendInfoLineUIHandle.userProfilePropertiesTarget is not null
        || FriendListWindow.userProfilePropertiesDefaultUser is not null;

    public required UserProfileInfoHandle userProfileInfoHandle;
    public required SceneObject m_horse;
    public required SceneObject waittingPopup;

    /// <summary>The left bar, where the scene has one; it plays its start the first time the window opens.</summary>
    public UILeftBarHandle? m_uiLeftBarHandle;

    private const float StartAnimationSeconds = 0.5f;

    /// <summary>
    /// Copied from the choice when the properties are set, because Close clears the choice before
    /// it picks the scene.
    /// </summary>
    private bool isGoToBacFriendList;
    private bool _isInit;

    /// <summary>
    /// Null until a request succeeds; a later failure keeps the earlier profile.
    /// </summary>
    public UserProfileInfoModel? userProfileInfo { get; private set; }

    /// <summary>
    /// The horse stays hidden until OnPropertiesSet shows it again.
    /// </summary>
    public void OnEditProfileBtn() => m_horse.SetActive(false);

    public void OnFriendList() => GameSceneManager.Instance.GoToScene(SceneNameType.UserFriend);

    /// <summary>
    /// Redraws from the shared game data through SetData, so neither the picture nor the profile
    /// kept for editing changes.
    /// </summary>
    public void GetUserProfileInfoData() => userProfileInfoHandle.SetData(GameCenter.Instance.GameData.UserProfileInfo);

    protected override void Awake()
    {
        base.Awake();
        InTransitionFinished += _ =>
        {
            if (_isInit)
                return;

            // Set before the delay, so a second opening within the half second does not start the
            // animation twice.
            _isInit = true;
            Tween.Delay(StartAnimationSeconds, () => m_uiLeftBarHandle?.PlayStartAnim());
        };
    }

    protected override void OnPropertiesSet()
    {
        m_horse.SetActive(true);
        Signals.Get<CloseOnTopBarSignal>().AddListener(Close, true);
        // The friend line's choice wins over the friend list's default. With neither, nothing is
        // requested, the buttons keep their state and closing leads to the main menu.
        if ((FriendInfoLineUIHandle.userProfilePropertiesTarget ?? FriendListWindow.userProfilePropertiesDefaultUser) is not { } chosen)
        {
            isGoToBacFriendList = false;
            return;
        }

        // An id of 0 is requested; -1 skips the request, yet the flags below still apply.
        if (chosen.userId >= 0)
        {
            waittingPopup.SetActive(true);
            // A profile that does not come leaves the window as it was, with only the busy mark gone.
            ServerCall.For(this, GameCenter.Instance.GetUserProfileInfo(chosen.userId))
                .Silent()
                .OnFailure(() => waittingPopup.SetActive(false))
                .Send(() =>
                {
                    waittingPopup.SetActive(false);
                    // The callback is given no result, so the profile is read from the game data
                    // once the call has succeeded.
                    userProfileInfo = GameCenter.Instance.GameData.UserProfileInfo;
                    userProfileInfoHandle.SetDataInfo(userProfileInfo);
                });
        }

        // Set outside the callback, so closing and the buttons do not depend on the server's
        // answer.
        isGoToBacFriendList = chosen.isGoToBacFriendList;
        userProfileInfoHandle.SetActiveBtnProfileAndFriendList(chosen.isActiveBtnProfile, chosen.isActiveBtnFriendList);
    }

    /// <summary>
    /// Pairs with the AddListener in OnPropertiesSet, so a hidden window does not answer the top
    /// bar's close.
    /// </summary>
    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(Close);

    private void Close()
    {
        // Both are cleared, or HasChoice would stay true and the next opening would show the same
        // player.
        FriendInfoLineUIHandle.userProfilePropertiesTarget = FriendListWindow.userProfilePropertiesDefaultUser = null;
        GameSceneManager.Instance.GoToScene(isGoToBacFriendList ? SceneNameType.UserFriend : SceneNameType.MainMenu);
    }
}

/// <summary>The older profile view: name, gender, picture, introduction, a simple leaderboard and the horse's card.</summary>
public sealed class UserProfileInfoHandle : Component
{
    public required LoadOnlineImageToCanvas m_imageAvatar;
    public required Label m_textName;
    public required Label m_textIntroduction;
    public required ListLeaderBoards m_leaderBoards;
    public required UserHorseInfo m_UserHorseInfo;
    public required SceneObject m_imageMale;
    public required SceneObject m_imageFemale;
    public required Button btnEditProfile;
    public required Button btnFriendList;

    private UserProfileInfoModel userProfileInfo = new();

    /// <summary>
    /// Both parts are needed: "Ann" with an empty last name gives the nameless text, not "Ann".
    /// </summary>
    public static string GetUserName(string firstName, string lastName) =>
        string.IsNullOrEmpty(firstName) || string.IsNullOrEmpty(lastName) ? MyUserProfileUIHandler.NameOfNameless : $"{firstName} {lastName}";

    /// <summary>
    /// Draws everything but the picture, and does not change the profile kept for editing. A model
    /// without data is drawn from a new, default one. A true gender shows the male mark, false the
    /// female one.
    /// </summary>
    public void SetData(UserProfileInfoModel model)
    {
        var data = model.data ?? new();
        m_imageMale.SetActive(false);
        m_imageFemale.SetActive(false);
        m_textName.Text = GetUserName(data.first_name, data.last_name);
        m_textIntroduction.Text = data.introduction;
        m_leaderBoards.ListLeaderBoardsData(data.leader_boards, data.id);
        m_UserHorseInfo.SetHorseInfo(data.user_horse_info);
        m_imageMale.SetActive(data.gender);
        m_imageFemale.SetActive(!data.gender);
    }

    public void SetDataInfo(UserProfileInfoModel model)
    {
        // The edit starts from the profile on show: the one cached when the view started may be the last friend looked at.
        userProfileInfo = model;
        m_imageAvatar.GetImage(model.data?.avatar);
        SetData(model);
    }

    /// <summary>
    /// Without loaded data the edit starts from empty texts and horse 0.
    /// </summary>
    public DataEditProfile SetDataEdit() => new()
    {
        avatar = userProfileInfo.data?.avatar ?? "",
        horse_id = userProfileInfo.data?.user_horse_info.horse_id ?? 0,
        introduction = userProfileInfo.data?.introduction ?? "",
    };

    public void OnBtnEditProfile()
    {
        // The popup is opened before the signal carries the current values out; keep this order.
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.EditUserInfoPopup);
        Signals.Get<DataEditProfileASignal>().Dispatch(SetDataEdit());
    }

    public void SetActiveBtnProfileAndFriendList(bool showEditProfile, bool showFriendList)
    {
        btnEditProfile.Owner.SetActive(showEditProfile);
        btnFriendList.Owner.SetActive(showFriendList);
    }

    /// <summary>
    /// Draws the cached profile first; SetDataInfo replaces it when the window's request succeeds.
    /// </summary>
    protected override void Start()
    {
        btnEditProfile.Clicked.Add(OnBtnEditProfile);
        userProfileInfo = GameCenter.Instance.GameData.UserProfileInfo;
        m_imageAvatar.GetImage(userProfileInfo.data?.avatar);
        SetData(userProfileInfo);
    }

    /// <summary>
    /// Both marks go off here, and the next SetData turns the right one on.
    /// </summary>
    protected override void OnDisable()
    {
        m_imageMale.SetActive(false);
        m_imageFemale.SetActive(false);
    }

    protected override void OnDestroy() => btnEditProfile.Clicked.Remove(OnBtnEditProfile);
}

/// <summary>The older leaderboard: a plain column of rows, places numbered as the newer board numbers them.</summary>
public sealed class ListLeaderBoards : Component
{
    public required SceneObject content;
    public required Func<ItemLeaderBoardsUIHandle> itemLeaderBoardsUI;

    public List<ItemLeaderBoardsUIHandle> listLeaderBoards { get; } = [];

    /// <summary>
    /// Rebuilds the whole column: the old rows are destroyed and forgotten before new ones are
    /// made. A missing board counts as an empty one and leaves no rows.
    /// </summary>
    public void ListLeaderBoardsData(LeaderBoardsModel model, int userId)
    {
        foreach (var row in listLeaderBoards)
            row.Owner.Destroy();
        listLeaderBoards.Clear();
        // Rank supplies the place and the border flag that each row shows.
        foreach (var item in LeaderBoardBoardController.Rank(model.leader_boards ?? [], userId))
        {
            var row = itemLeaderBoardsUI();
            content.AddChild(row.Owner);
            row.Init();
            row.SetLeaderBoards(item);
            listLeaderBoards.Add(row);
        }
    }
}

/// <summary>One row of the older leaderboard.</summary>
public sealed class ItemLeaderBoardsUIHandle : Component
{
    public static readonly Color ColorYellow = Color.Hex(0xf1c40f);
    public static readonly Color ColorSilver = Color.Hex(0xc0c0c0);
    public static readonly Color ColorCopper = Color.Hex(0xC87533);
    public static readonly Color ColorGrey = Color.Hex(0x57595D);

    public required LoadOnlineImageToCanvas m_imageAvatar;
    public required Label m_textUserName;
    public required Label m_textRewardAmount;
    public required Label m_textPosition;
    public required Image m_imageCup;
    public required SceneObject m_BorderBackground;

    public static string GetUserName(FGPLeaderBoardDTO entry) => UserProfileInfoHandle.GetUserName(entry.first_name, entry.last_name);

    public void Init()
    {
    }

    public void SetLeaderBoards(FGPLeaderBoardDTOExtend item)
    {
        m_BorderBackground.SetActive(item.isActiveBorder);
        // Nothing sets the copper text back, so a row must be filled once; ListLeaderBoardsData
        // makes new rows for each fill.
        if (item.isActiveBorder)
            m_textUserName.Color = m_textRewardAmount.Color = ColorCopper;
        m_imageAvatar.GetImage(item.fGPLeaderBoardDTO.avatar);
        m_textUserName.Text = GetUserName(item.fGPLeaderBoardDTO);
        m_textRewardAmount.Text = $"{item.fGPLeaderBoardDTO.fgp}";
        m_textPosition.Text = $"{item.position}";
        // Places 1, 2 and 3 get yellow, silver and copper; place 4, like any other number, gets
        // grey.
        m_imageCup.Color = item.position switch { 1 => ColorYellow, 2 => ColorSilver, 3 => ColorCopper, _ => ColorGrey };
    }
}
