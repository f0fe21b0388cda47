using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;
using API = Morva.Game.Net.GameCenter.API;

namespace Morva.Game.Net;

public sealed class TutorialAPIHelper : Singleton<TutorialAPIHelper>
{
    public void GetTutorialRewardInfo(RequestCallback? callback) => Full(GET, API.GetTutorialRewardInfo).Send(callback);

    /// <summary>Grants the reward.</summary>
    public void GetTutorialReward(RequestCallback? callback) => Full(GET, API.GetTutorialReward).Send(callback);

    public void PutUpdateCompletedTutorialStatus(RequestCallback? callback) =>
        Full(PUT, API.PutCompletedTutorial).With("status", true).Send(callback);
}
