using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;
using API = Morva.Game.Net.GameCenter.API;

namespace Morva.Game.Net;

public sealed class TutorialAPIHelper : Singleton<TutorialAPIHelper>
{
    public void GetTutorialRewardInfo(RequestCallback? callback) => Full(GET, API.GetTutorialRewardInfo).Send(callback);

    /// <summary>
    /// Asks for the tutorial's state as <see cref="GetTutorialRewardInfo"/> does, and first writes down why an answer is of no
    /// use: a lost answer by the transport's code, a refusal, or a reply without the state.
    /// </summary>
    public void GetTutorialRewardInfoLogged(RequestCallback? callback) => GetTutorialRewardInfo((ok, code, text) =>
    {
        LogUseless(code, text);
        callback?.Invoke(ok, code, text);
    });

    private static void LogUseless(ErrorCode code, string? text)
    {
        if (code != ErrorCode.Successed)
            DLog.LogError($"Get Tutorial Reward Info API => ERROR {code}");
        else if (Replies.Read<ServerResultDataModel<UserTutorialRewardInfoData>>(text) is not { } reply)
            DLog.LogError("User Tutorial Reward Info Data = NULL");
        else if (!reply.IsSuccess)
            DLog.LogError("User Tutorial Reward Status != 200");
        else if (reply.data is null)
            DLog.LogError("User Tutorial Reward Info Data = NULL");
    }

    /// <summary>Grants the reward.</summary>
    public void GetTutorialReward(RequestCallback? callback) => Full(GET, API.GetTutorialReward).Send(callback);

    public void PutUpdateCompletedTutorialStatus(RequestCallback? callback) =>
        Full(PUT, API.PutCompletedTutorial).With("status", true).Send(callback);
}
