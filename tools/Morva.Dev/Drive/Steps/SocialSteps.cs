/*
 * Opens two profile windows directly, each from a scene that must already be open. Both steps
 * first put the profile's data where the window will find it, then open the window and wait for
 * it. They differ in the source: one takes the signed-in player's id, the other asks the server
 * about someone on a friend list.
 */
using Morva.Game.Net;
using Morva.Game.Social;

namespace Morva.Dev;

/// <summary>The profile screens that ordinary play no longer opens.</summary>
public static class SocialSteps
{
    [Step("open older-profile", "in the user-info scene: the profile window from before the tabbed one, with the player's own profile")]
    public static void OpenOlderProfile(DrivenGame game)
    {
        var ownId = GameCenter.Instance.User.UserData?.data?.id ?? throw new StepFailedException("No one is signed in.");
        // Set before the window opens: the properties passed to the window are empty, so this
        // static field is what tells it whose profile to show.
        FriendListWindow.userProfilePropertiesDefaultUser = new UserProfileProperties(ownId, true, true, false);
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.UserProfileWindow, new UserProfileProperties());
        CheckSteps.WaitForWindow(game, nameof(ScreenIds.UserProfileWindow));
    }

    [Step("open friend-profile-window", "in the older friend scene: the friend-profile window, with the first player of the shown tab")]
    public static void OpenFriendProfileWindow(DrivenGame game)
    {
        var window = FriendListWindow.Instance ?? throw new StepFailedException("The older friend scene is not open.");
        // The friends' tab counts as shown when its owner is active; otherwise the requests' tab
        // is taken.
        var tab = window.TabInfoYourFriend.Owner.ActiveInHierarchy ? (FriendTab)window.TabInfoYourFriend : window.TabInfoFriendRequest;
        var record = tab.Records.FirstOrDefault() ?? throw new StepFailedException("The shown tab lists nobody.");
        var hasArrived = false;
        // The callback keeps only whether the call went well, and the profile is read from
        // GameData after the wait. A failed call leaves the flag false, so the step ends with the
        // message below.
        GameCenter.Instance.GetUserProfileInfo(record.id)((ok, _, _) => hasArrived = ok);
        game.RunUntil(() => hasArrived, () => "The profile did not arrive.");
        UIManager.Instance.UIFrame.OpenWindow(
            WindowKeys.FriendProfileWindow,
            new UserFriendProfileProperties { userProfileInfoModel = GameCenter.Instance.GameData.UserProfileInfo });
        CheckSteps.WaitForWindow(game, nameof(ScreenIds.FriendProfileWindow));
    }
}
