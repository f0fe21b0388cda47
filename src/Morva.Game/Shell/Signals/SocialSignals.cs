/*
 * Names the messages about friends, profiles, missions, the mailbox, login bonuses and leader
 * boards. Screens exchange them through the one instance that SignalHub holds for each class.
 */
using Morva.Game.Social;

namespace Morva.Game.Shell;

/// <summary>
/// Has the same payload as AcceptUserFriendSearchSignal but its own listeners, since the class is
/// the key.
/// </summary>
public sealed class AcceptUserFriendElementSignal : ASignal<int>;
public sealed class AcceptUserFriendSearchSignal : ASignal<int>;
public sealed class ChangeNotifyCounterFriendRequestSignal : ASignal<int>;
public sealed class FailUpdateIntroductionSignal : ASignal;
public sealed class LoadFriendDefaultSignal : ASignal;
public sealed class LoadFriendRequestDefaultSignal : ASignal;
public sealed class RemoveUserIsFriendElementSignal : ASignal;
public sealed class UserProfileSignal : ASignal;
public sealed class LoadUIMissionNotification : ASignal;
public sealed class ReloadMissionData : ASignal;
public sealed class ShowLoginBonus : ASignal;
public sealed class UpdateMailboxNotice : ASignal;
/// <summary>
/// Carries the whole server result, so a listener takes the user data out of it.
/// </summary>
public sealed class DataLoginBonus : ASignal<ServerResultDataModel<UserInfoData>>;
public sealed class LoadLeaderBoardSignal : ASignal<LeaderBoardsModel, int>;
public sealed class RemoveUserFriendElementSignal : ASignal<UserFriendData, bool>;
public sealed class DataComfirmLoginBonus : ASignal<List<DataConfirmLogin>>;
public sealed class DataEditProfileASignal : ASignal<DataEditProfile>;
