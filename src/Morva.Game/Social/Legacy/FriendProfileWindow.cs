namespace Morva.Game.Social;

/// <summary>
/// The friend's profile as a window of the older friend scene: who they are and the horse that stands for them. The top bar's
/// close closes it while it is shown.
/// </summary>
public sealed class FriendProfileWindow : AWindowController<UserFriendProfileProperties>
{
    public required MyUserFriendInfoUIHandler myUserFriendInfoUIHandler;
    public required MyUserFriendHorseInfoUIHandler myUserFriendHorseInfoUIHandler;

    protected override void OnPropertiesSet()
    {
        Signals.Get<CloseOnTopBarSignal>().AddListener(UI_Close, true);
        myUserFriendInfoUIHandler.ResetUI2Default();
        var data = Properties.userProfileInfoModel;
        myUserFriendInfoUIHandler.SetData(data);
        myUserFriendHorseInfoUIHandler.SetData(data.data?.user_horse_info ?? new());
    }

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(UI_Close);
}
