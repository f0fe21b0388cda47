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
        FriendListWindow.userProfilePropertiesDefaultUser = new UserProfileProperties(ownId, true, true, false);
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.UserProfileWindow, new UserProfileProperties());
        CheckSteps.WaitForWindow(game, nameof(ScreenIds.UserProfileWindow));
    }
}
