/*
 * Ties the screen ids of the profile and friend windows to the type of properties that each is
 * opened with. The friend's profile comes as a popup and as a window, and both take
 * UserFriendProfileProperties. Keys typed with plain WindowProperties ask for no data of a kind of
 * their own.
 */
using Morva.Game.Social;

namespace Morva.Game.Shell;

/// <summary>The user-info scene: profiles and friends.</summary>
public static partial class WindowKeys
{
    public static readonly WindowKey<WindowProperties> NewUserProfileWindow = new(ScreenIds.NewUserProfileWindow);

    public static readonly WindowKey<UserFriendProfileProperties> UserFriendProfilePopup = new(ScreenIds.UserFriendProfilePopup);

    public static readonly WindowKey<WindowProperties> InviteToPlayPopup = new(ScreenIds.InviteToPlayPopup);

    public static readonly WindowKey<UserProfileProperties> UserProfileWindow = new(ScreenIds.UserProfileWindow);

    public static readonly WindowKey<WindowProperties> EditUserInfoPopup = new(ScreenIds.EditUserInfoPopup);

    public static readonly WindowKey<WindowProperties> FriendListWindow = new(ScreenIds.FriendListWindow);

    public static readonly WindowKey<UserFriendProfileProperties> FriendProfileWindow = new(ScreenIds.FriendProfileWindow);

    public static readonly WindowKey<WindowProperties> SendGiftFriendPopup = new(ScreenIds.SendGiftFriendPopup);
}
