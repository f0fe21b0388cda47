/*
 * Builds the requests for story races, public races and the replays of private ones. Apart from
 * GetNewRaceRecord, which sends at once, the methods return a ServerRequest that builds its
 * request anew on each invocation, so a value computed outside that lambda stays fixed across
 * repeats and one computed inside is fresh. The helpers hold no state between calls. Horse and
 * race ids are both integers and their order varies from method to method, so check each signature
 * before calling.
 */
using Morva.Game.Race;
using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;
using API = Morva.Game.Net.GameCenter.API;

namespace Morva.Game.Net;

public sealed class RaceStoryAPIHelper : Singleton<RaceStoryAPIHelper>
{
    public ServerRequest GetUserRaceHorse(int horseId) => callback => Full(GET, API.GetUserRaceHorse, horseId).Send(callback);

    public ServerRequest GetHorseRaceStory(int horseId, string raceClass) => callback =>
        Full(GET, API.GetHorseRaceStory, horseId, raceClass).Send(callback);

    public ServerRequest GetCheckRaceHorse(int horseId, int raceId) => callback =>
        Full(GET, API.GetCheckRaceHorse, horseId, raceId).Send(callback);

    /// <summary>
    /// Both ids go as named parameters here, where the story reads above pass them as arguments of
    /// the endpoint.
    /// </summary>
    public ServerRequest PostStartRace(int horseId, int raceId) => callback =>
        Full(POST, API.PostStoryRaceStart).With("horseId", horseId).With("raceId", raceId).Send(callback);

    /// <param name="duration">The race time in milliseconds.</param>
    public ServerRequest PostGetRaceReward(
        int raceId, int horseId, int stamina, int position, string gaps, long duration, int weatherId, bool quitRace, bool perfectStart,
        int historyId) => callback =>
    {
        // Built inside the lambda, so each attempt posts its own object with the same captured
        // values. Fields are set by name because the parameters are mostly integers that could be
        // swapped unnoticed; perfectStart becomes startPerfect.
        var result = new StoryRaceResultData
        {
            duration = duration,
            gaps = gaps,
            horseId = horseId,
            historyId = historyId,
            position = position,
            quitRace = quitRace,
            raceId = raceId,
            startPerfect = perfectStart,
            weatherId = weatherId,
            stamina = stamina,
        };
        Full(POST, API.PostGetRaceReward).Body(result).Send(callback);
    };
}

public sealed class PublicRaceAPIHelper : Singleton<PublicRaceAPIHelper>
{
    /// <summary>
    /// How far before the caller's timestamp the public race list is asked for.
    /// </summary>
    private const long ListLeadMilliseconds = 3000;

    /// <summary>
    /// The lead is taken off here, so callers pass the plain time in milliseconds: 10000 is sent as
    /// 7000. Subtracting it in the caller too would shift the time twice.
    /// </summary>
    public ServerRequest GetPublicRaceList(int horseId, long timestamp) => callback =>
        Full(GET, API.GetPublicRaceList, horseId).With("timestamp", timestamp - ListLeadMilliseconds).Send(callback);

    public ServerRequest GetPublicRace(int horseId, int raceId) => callback =>
        Full(GET, API.GetPublicRace, horseId, raceId).Send(callback);

    public ServerRequest PostRegisterPublicRace(int horseId, int raceId) => callback =>
        Full(POST, API.PostRegisterPublicRace).With("horseId", horseId).With("raceId", raceId).Send(callback);

    public ServerRequest GetPublicReplayList(int horseId) => callback =>
        Full(GET, API.GetPublicRecordList, horseId).Send(callback);

    /// <summary>The replay of a race, for one of its horses.</summary>
    public ServerRequest GetReplayDetail(int horseId, int raceId) => callback =>
        Full(GET, API.GetReplayDetail, raceId).With("horseId", horseId).Send(callback);

    /// <summary>The detail of a stored record.</summary>
    public ServerRequest GetReplayDetail(int replayId) => callback =>
        Full(GET, API.GetPublicReplayDetail, replayId).Send(callback);

    /// <summary>
    /// Takes the race first and the horse second, the reverse of the two-argument GetReplayDetail,
    /// and uses another endpoint.
    /// </summary>
    public ServerRequest GetReplayDetailByRaceId(int raceId, int horseId) => callback =>
        Full(GET, API.GetPublicReplayDetailByRaceID, raceId, horseId).Send(callback);

    /// <summary>
    /// The timestamp is captured when the request is made, so a repeat sends the same one. The
    /// overload without a timestamp calls this one from inside its lambda to read the clock on each
    /// attempt.
    /// </summary>
    public ServerRequest GetPublicRaceDetail(int raceId, long timestamp) => callback =>
        Full(GET, API.GetPublicRaceDetail, raceId).With("timestamp", timestamp).Send(callback);

    /// <summary>A race's detail stamped with the time that each attempt is sent, a repeat after the reconnect popup too.</summary>
    public ServerRequest GetPublicRaceDetail(int raceId) => callback =>
        GetPublicRaceDetail(raceId, Time.UtcNow.ToUnixTimeMilliseconds())(callback);

    public ServerRequest PostUpdateRecord(int recordId, bool isNewRecord, bool isClaimed) => callback =>
        Full(POST, API.PostUpdateRecord, recordId).With("isNewRecord", isNewRecord).With("isClaimed", isClaimed).Send(callback);

    public void GetNewRaceRecord(RequestCallback? callback) => Full(GET, API.GetHorseNewRaceRecord).Send(callback);
}

/// <summary>
/// Needs only the race's id, while the public replay of a race is asked for with a horse as well.
/// </summary>
public sealed class PrivateRaceAPIHelper : Singleton<PrivateRaceAPIHelper>
{
    public ServerRequest GetReplayDetail(int raceId) => callback =>
        Full(GET, API.GetPrivateReplayDetail, raceId).Send(callback);
}
