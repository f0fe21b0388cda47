/*
 * Builds the requests for the mailbox, the missions and the friend list. Methods that take only a
 * callback send at once, and the others return a ServerRequest that sends when it is invoked with
 * one. Mail and gifts have separate endpoints for reading and deleting, so an id must go to the
 * method of its own kind. Nothing is cached here, so a screen has to refresh its own list after a
 * change.
 */
using Morva.Game.Social;
using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;
using API = Morva.Game.Net.GameCenter.API;

namespace Morva.Game.Net;

public sealed class MailboxApiHelper : Singleton<MailboxApiHelper>
{
    public void CountMailUnread(RequestCallback? callback) => Full(GET, API.CountMailUnread).Send(callback);

    /// <summary>
    /// The box is cast to its number, so renumbering MailBoxType would change what the server is
    /// asked for.
    /// </summary>
    public ServerRequest GetMailBox(MailBoxType mailboxType, int page, int pageSize) => callback =>
        Full(GET, API.GetMailBox).With("mailboxType", (int)mailboxType).With("page", page).With("pageSize", pageSize).Send(callback);

    /// <summary>
    /// Wraps the callback so that it receives an empty string where the text is null, and so that a
    /// null callback is skipped. The other requests here hand their callback to Send unwrapped.
    /// </summary>
    public ServerRequest MarkAsRead(int mailId) => callback =>
        Full(PUT, API.MarkAsRead, mailId).Send(Replies.Status((ok, code, text) => callback?.Invoke(ok, code, text ?? "")));

    public ServerRequest MarkAllAsRead(MailBoxType box) => callback => Full(PUT, API.MarkAllAsRead, (int)box).Send(callback);

    public void ClaimAll(RequestCallback? callback) => Full(PUT, API.ClaimAll).Send(callback);

    public ServerRequest DeleteMailBox(int mailId) => callback => Full(DELETE, API.DeleteMailBox, mailId).Send(callback);

    public ServerRequest DeleteGiftBox(int mailId) => callback => Full(DELETE, API.DeleteGiftBox, mailId).Send(callback);

    public ServerRequest MarkGiftAsRead(int mailId) => callback => Full(PUT, API.MarkGiftAsRead, mailId).Send(callback);

    public void MarkAllGiftAsRead(RequestCallback? callback) => Full(PUT, API.MarkAllGiftAsRead).Send(callback);
}

public sealed class MissionApiHelper : Singleton<MissionApiHelper>
{
    public void GetCommonMission(RequestCallback? callback) => Full(GET, API.GetCommonMission).Send(callback);

    /// <summary>
    /// Both enums are sent as their numbers and, with the page values, as named parameters.
    /// </summary>
    public ServerRequest GetMissions(MissionType missionType, UserMissionStatus userMissionStatus, int page, int pageSize) => callback =>
        Full(GET, API.GetMissionData).With("missionType", (int)missionType).With("page", page).With("pageSize", pageSize)
            .With("userMissionStatus", (int)userMissionStatus).Send(callback);

    public ServerRequest ClaimMissionReward(int missionId) => callback =>
        Full(PUT, API.ClaimMissionReward, missionId).Send(callback);

    /// <summary>
    /// The type's key is "mission-type" here but "missionType" in GetMissions; the two are not
    /// interchangeable.
    /// </summary>
    public ServerRequest MissionClaimAll(MissionType type) => callback =>
        Full(PUT, API.MissionClaimAll).With("mission-type", (int)type).Send(callback);

    public void GetMissionNotice(RequestCallback? callback) => Full(GET, API.GetMissionNotice).Send(callback);
}

public sealed class UserFriendAPIHelper : Singleton<UserFriendAPIHelper>
{
    /// <summary>
    /// Page, size and name are arguments of the endpoint rather than named parameters, so their
    /// order matters. The name may be null and is still passed, which keeps the count of arguments
    /// at three.
    /// </summary>
    public ServerRequest GetListUserNonFriends(int page, int pageSize, string? userName) => callback =>
        Full(GET, API.GetListUserNonFriends, page, pageSize, userName).Send(callback);

    public ServerRequest GetListUserFriends(int page, int pageSize, string? userName) => callback =>
        Full(GET, API.GetListUserFriends, page, pageSize, userName).Send(callback);

    public ServerRequest GetListFriendRequest(int page, int pageSize, string? userName) => callback =>
        Full(GET, API.GetListFriendRequest, page, pageSize, userName).Send(callback);

    /// <summary>The pending requests. This list cannot be searched, so the name is not sent.</summary>
    public ServerRequest GetListFriendRequestNoti(int page, int pageSize, string? userName) => callback =>
        Full(GET, API.GetListFriendRequestNoti, page, pageSize).Send(callback);

    public ServerRequest DeleteUserFriend(int userId) => callback => Full(DELETE, API.DeleteFriendUser, userId).Send(callback);

    /// <summary>
    /// The id travels in a body as friend_id, whereas deleting or answering a friend passes it as
    /// an argument of the endpoint.
    /// </summary>
    public ServerRequest PostAddFriend(int userId) => callback =>
        Full(POST, API.AddFriend).Body(new AddFriendDTOModel { friend_id = userId }).Send(callback);

    /// <summary>
    /// The answer is passed as the enum value itself, without the cast to a number that mailbox and
    /// mission types get.
    /// </summary>
    public ServerRequest UpdateStatusUserFriend(int userId, StatusFriendRequest answer) => callback =>
        Full(PUT, API.UpdateStatusUserFriend, userId, answer).Send(callback);
}
