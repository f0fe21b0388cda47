using Morva.Game.Care;
using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;
using API = Morva.Game.Net.GameCenter.API;

namespace Morva.Game.Net;

public sealed class TrainerAPIHelper : Singleton<TrainerAPIHelper>
{
    /// <summary>The advices of the last successful <see cref="GetTrainerAdvices"/>.</summary>
    public TrainerAdviceData[]? TrainerAdvices { get; private set; }

    public void GetHorseTrainer(int horseId, RequestCallback? callback) => Full(GET, API.GetHorseTrainers, horseId).Send(callback);

    public void PostBuyTrainer(int trainerId, RequestCallback? callback) =>
        Full(POST, API.GetBuyTrainer).With("trainer_id", trainerId).Send(callback);

    public void PostSwitchTrainer(int horseId, int trainerId, RequestCallback? callback) =>
        Full(POST, API.PostSwitchTrainer).With("horse_id", horseId).With("trainer_id", trainerId).Send(callback);

    public void GetTrainerAdvices(RequestCallback? callback) => Full(GET, API.GetTrainerAdvices).Send(
        Replies.Record<ServerResultDataModel<TrainerAdviceData[]>>(callback, reply => TrainerAdvices = reply.data, SuccessText.WholeReply)
            .KeepingFailureText(callback));
}

public sealed class FeedingAPIHelper : Singleton<FeedingAPIHelper>
{
    public void GetHorseFeedingItem(int horseId, RequestCallback? callback) =>
        Full(GET, API.GetFeedingItem).With("horseId", horseId).Send(callback);

    public void PostFeedHorse(int horseId, int itemId, RequestCallback? callback) =>
        Full(POST, API.PostFeedHorse, horseId).With("itemId", itemId).Send(callback);

    public void GetItemFilterData(RequestCallback? callback) => Full(GET, API.GetFeedingFilterData).Send(callback);
}

public sealed class RetiedAPIHelper : Singleton<RetiedAPIHelper>
{
    public void GetRetireHorsePrice(int horseId, RequestCallback? callback) => Full(GET, API.GetRetireReward, horseId).Send(callback);

    public void PostRetireHorse(int horseId, bool turnOnCard, RequestCallback? callback) =>
        Full(POST, API.PostRetire).With("horseId", horseId).With("turnOnCard", turnOnCard).Send(callback);
}
