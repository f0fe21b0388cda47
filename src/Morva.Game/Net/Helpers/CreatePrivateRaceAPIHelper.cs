/*
 * Builds the requests for private races, from the choices offered while one is set up to
 * registering horses, inviting friends and claiming rewards. Methods that take only a callback
 * send at once. The others return a ServerRequest that captures its arguments and sends nothing
 * until it is invoked with a callback, so invoking it again builds and sends a fresh request from
 * the same arguments. The two paged lists share one private builder. No reply is kept here; each
 * callback is handed on to Send.
 */
using Morva.Game.Race;
using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;
using API = Morva.Game.Net.GameCenter.API;

namespace Morva.Game.Net;

/// <summary>Creating, finding, joining and leaving private races.</summary>
public sealed class CreatePrivateRaceAPIHelper : Singleton<CreatePrivateRaceAPIHelper>
{
    public void GetCreatePrivateRaceCourse(RequestCallback? callback) => Full(GET, API.GetRaceCourse).Send(callback);

    public void GetCreatePrivateRaceCourseType(RequestCallback? callback) => Full(GET, API.GetRaceCourseType).Send(callback);

    public void GetCreatePrivateRaceWeather(RequestCallback? callback) => Full(GET, API.GetRaceWeather).Send(callback);

    public void GetCreatePrivateRaceHorseClass(RequestCallback? callback) => Full(GET, API.GetRaceHorseClass).Send(callback);

    /// <summary>
    /// Both codes go as named parameters of one request, so a change of either racecourse or course
    /// type needs a new call.
    /// </summary>
    public ServerRequest GetCreatePrivateRaceDistance(string racecourseCode, string racecourseTypeCode) => callback =>
        Full(GET, API.GetRaceDistance).With("racecourseCode", racecourseCode).With("racecourseTypeCode", racecourseTypeCode)
            .Send(callback);

    public void GetQuickSettings(RequestCallback? callback) => Full(GET, API.GetQuickSettings).Send(callback);

    public ServerRequest PostCreatePrivateRace(CreatePrivateModel race) => callback =>
        Full(POST, API.PostCreatePrivate).Body(race).Logged("Create Private Race").Send(callback);

    public ServerRequest PostSubmitPrivateRace(int raceId, SubmitPrivateRace submission) => callback =>
        Full(POST, API.PostSubmitPrivateRace, raceId).Body(submission).Send(callback);

    /// <summary>
    /// Posts to the same endpoint as PostSubmitPrivateRace; only the type of the body differs, so a
    /// change to that endpoint affects both.
    /// </summary>
    public ServerRequest PostSubmitPrivateRaceNotHorse(int raceId, SubmitPrivateRaceNotHorse submission) => callback =>
        Full(POST, API.PostSubmitPrivateRace, raceId).Body(submission).Send(callback);

    public ServerRequest PutCancelPrivateRace(int raceId) => callback =>
        Full(PUT, API.PutCancelPrivateRace, raceId).Send(callback);

    public ServerRequest PutDeletePrivateRace(int raceId) => callback =>
        Full(PUT, API.PutDeletePrivateRace, raceId).Send(callback);

    public ServerRequest PostDataInviteFriend(SendDataInviteFriend invitation) => callback =>
        Full(POST, API.PostDataInviteFriend).Body(invitation).Send(callback);

    public ServerRequest PostDataInviteAllFriend(SendAllInvite invitation) => callback =>
        Full(POST, API.PostDataInviteAllFriend).Body(invitation).Send(callback);

    public ServerRequest GetPrivateRaceInformation(int raceId) => callback =>
        Full(GET, API.GetPrivateRaceInformation, raceId).Send(callback);

    /// <summary>
    /// The endpoint takes the horse first and the race second. Both are plain integers, so the
    /// compiler does not notice a swap.
    /// </summary>
    public ServerRequest GetRaceInformationJoinRace(int horseId, int raceId) => callback =>
        Full(GET, API.GetRaceInformationJoinRace, horseId, raceId).Send(callback);

    public ServerRequest GetRacePrizeStructures(int raceId) => callback =>
        Full(GET, API.GetRacePrizeStructures, raceId).Send(callback);

    public ServerRequest GetHorseListPrivateRace(int raceId) => callback =>
        Full(GET, API.GetHorseListPrivateRace, raceId).Send(callback);

    public ServerRequest GetListHorsesJoined(int raceId) => callback =>
        Full(GET, API.GetListHorsesJoined, raceId).Send(callback);

    public ServerRequest GetRaceInformationPriceStruct(int raceId) => callback =>
        Full(GET, API.GetRaceInformationPrizeStruct, raceId).Send(callback);

    /// <summary>
    /// Horse and race fill the endpoint in that order, while the code and the flag go as named
    /// parameters. A null invite code is passed to With unchecked, as for a player who has none.
    /// </summary>
    public ServerRequest PostRegister(int horseId, string? inviteCode, bool isYourRace, int raceId) => callback =>
        Full(POST, API.PostRegisterPrivateRace, horseId, raceId).With("inviteCode", inviteCode).With("isYourRace", isYourRace)
            .Send(callback);

    public ServerRequest PostCancel(int horseId, int raceId) => callback =>
        Full(POST, API.PostCancelPrivateRace, horseId, raceId).Send(callback);

    /// <summary>
    /// This endpoint takes the race before the horse, the reverse of PostRegister and PostCancel,
    /// although the method's own parameters keep the usual order. It also goes out as a PUT despite
    /// the method's name.
    /// </summary>
    public ServerRequest PostRemove(int horseId, int raceId) => callback =>
        Full(PUT, API.PostRemoveHorse, raceId, horseId).Send(callback);

    public ServerRequest PostClaimedRewards(int horseId, int raceId, bool isClaimed, bool isNewRecord) => callback =>
        Full(POST, API.PostClaimesRewards, horseId, raceId).With("isClaimed", isClaimed).With("isNewRecord", isNewRecord)
            .Logged("Claimed Private race").Send(callback);

    public ServerRequest GetListPrivateRace(int horseId, string? raceName, int page, int limit) => callback =>
        Paged(API.GetListPrivateRace, horseId, page, limit).With("raceName", raceName).Send(callback);

    public ServerRequest GetRecordPrivateRace(int horseId, string? privateRaceRecords, int page, int limit) => callback =>
        Paged(API.GetRecordPrivateRace, horseId, page, limit).With("privateRaceRecords", privateRaceRecords).Send(callback);

    /// <summary>
    /// A status of -1 stands for no choice and is left out; 0 is sent like other values. The
    /// parameter is spelled "username" on the wire, and no page size is sent.
    /// </summary>
    public ServerRequest GetListUserInviteFriend(bool isFriend, string? userName, int page, int status) => callback =>
        Full(GET, API.GetListUserInviteFriend).With("isFriend", isFriend).With("page", page).WithIf(status != -1, "status", status)
            .With("username", userName).Send(callback);

    public ServerRequest GetNoti(int horseId) => callback => Full(GET, API.GetNoti).With("horseId", horseId).Send(callback);

    /// <summary>
    /// Starts a GET for one horse's list, to which the caller adds its own search text before
    /// sending. A limit below 1 is left out: 20 is sent as it is, 0 is not sent.
    /// </summary>
    private static GameRequest Paged(API endpoint, int horseId, int page, int limit) =>
        Full(GET, endpoint, horseId).WithIf(limit >= 1, "limit", limit).Filter("page", page);
}
