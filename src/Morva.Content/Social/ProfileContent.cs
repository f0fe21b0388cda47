/*
 * Binds the guide, scenes, windows and popups of the user-info and friends areas to their keys in
 * the content registry. Register passes mostly builder methods, so the layouts are made by whoever
 * calls them later. Both scenes pass through Place, which gives them the same seasonal paddock and
 * camera and lets them differ in name and manager alone.
 */
using Morva.Content.Horses;
using Morva.Content.Scenery;
using Morva.Game.Social;

namespace Morva.Content.Social;

/// <summary>The user-info scene: the player's profile, the other players, friends and the leaderboard.</summary>
internal sealed class ProfileContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Guide(GuideArea.Profile, "profile", Icons.User, SocialGuides.Profile, SocialGuides.Tabs);
        content.Scene(SceneNameType.UserInfo, Scene);
        content.WindowSet(UIManager.MenuUISettings.UserInfo, ScreenIds.NewUserProfileWindow, ScreenIds.UserProfileWindow).WithTopBar();
        content.Window(WindowKeys.NewUserProfileWindow, UserInfoLayout.Window)
            .Opens(ScreenIds.UserFriendProfilePopup, ScreenIds.InviteToPlayPopup, ScreenIds.UserGuidePopup);
        content.Popup(WindowKeys.UserFriendProfilePopup, FriendPopupsLayout.Profile);
        // Registered once, yet named in the Opens lists of both the new profile window and the
        // friend list, so a change to this popup reaches both.
        content.Popup(WindowKeys.InviteToPlayPopup, FriendPopupsLayout.Invite).Instant();
        content.Window(WindowKeys.UserProfileWindow, OlderProfileLayout.Window).Opens(
            ScreenIds.EditUserInfoPopup, ScreenIds.BuySetCardConfirmPoup, ScreenIds.GachaSelectModePopup, ScreenIds.MailBoxWindow);
        content.Popup(WindowKeys.EditUserInfoPopup, OlderProfileLayout.EditPopup);

        // The manager is created inside the lambda, as it is in Scene, so each build of the scene
        // gets a manager of its own.
        content.Scene(SceneNameType.UserFriend, () => Place("UserFriend", new UserFriendSceneManager()));
        content.WindowSet(UIManager.MenuUISettings.UserFriend, ScreenIds.FriendListWindow, ScreenIds.FriendProfileWindow).WithTopBar();
        content.Window(WindowKeys.FriendListWindow, OlderFriendsLayout.Window).Opens(ScreenIds.InviteToPlayPopup, ScreenIds.SendGiftFriendPopup);
        content.Popup(WindowKeys.SendGiftFriendPopup, OlderFriendsLayout.Gift);
        content.Window(WindowKeys.FriendProfileWindow, OlderFriendsLayout.Profile);
    }

    private static SceneObject Scene() => Place("UserInfo", new UserInfoSceneManager());

    private static SceneObject Place(string name, MenuManagerBase manager) =>
        new(name, manager, StableScene.Seasonal(Paddock.Build), Paddock.Camera());
}
