/*
 * Builds the requests for a horse's care: its trainers, its feeding and its retirement. The three
 * singletons are independent of each other, and methods that return a ServerRequest send only when
 * it is invoked. Replies go straight to the callback, except the trainer advices, which are also
 * cached.
 */
using Morva.Game.Care;
using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;
using API = Morva.Game.Net.GameCenter.API;

namespace Morva.Game.Net;

public sealed class TrainerAPIHelper : Singleton<TrainerAPIHelper>
{
    /// <summary>The advices of the last successful <see cref="GetTrainerAdvices"/>.</summary>
    public TrainerAdviceData[]? TrainerAdvices { get; private set; }

    public ServerRequest GetHorseTrainer(int horseId) => callback => Full(GET, API.GetHorseTrainers, horseId).Send(callback);

    /// <summary>
    /// Buying or switching a trainer leaves TrainerAdvices as it is; GetTrainerAdvices has to be
    /// called again to renew it.
    /// </summary>
    public ServerRequest PostBuyTrainer(int trainerId) => callback =>
        Full(POST, API.GetBuyTrainer).With("trainer_id", trainerId).Send(callback);

    public ServerRequest PostSwitchTrainer(int horseId, int trainerId) => callback =>
        Full(POST, API.PostSwitchTrainer).With("horse_id", horseId).With("trainer_id", trainerId).Send(callback);

    /// <summary>
    /// An accepted reply without data sets TrainerAdvices to null, so readers must allow for null
    /// even after a success.
    /// </summary>
    public void GetTrainerAdvices(RequestCallback? callback) => Full(GET, API.GetTrainerAdvices).Send(
        Replies.Record<ServerResultDataModel<TrainerAdviceData[]>>(callback, reply => TrainerAdvices = reply.data, SuccessText.WholeReply)
            .KeepingFailureText(callback));
}

public sealed class FeedingAPIHelper : Singleton<FeedingAPIHelper>
{
    public ServerRequest GetHorseFeedingItem(int horseId) => callback =>
        Full(GET, API.GetFeedingItem).With("horseId", horseId).Send(callback);

    /// <summary>
    /// The horse id goes to Full beside the endpoint and the item id as a named value, while
    /// GetHorseFeedingItem names the horse id too.
    /// </summary>
    public ServerRequest PostFeedHorse(int horseId, int itemId) => callback =>
        Full(POST, API.PostFeedHorse, horseId).With("itemId", itemId).Send(callback);

    public void GetItemFilterData(RequestCallback? callback) => Full(GET, API.GetFeedingFilterData).Send(callback);
}

public sealed class RetiedAPIHelper : Singleton<RetiedAPIHelper>
{
    public ServerRequest GetRetireHorsePrice(int horseId) => callback => Full(GET, API.GetRetireReward, horseId).Send(callback);

    /// <summary>
    /// Does not carry the amount that GetRetireHorsePrice returned, and asks for no confirmation,
    /// so the screen must do so before it invokes this.
    /// </summary>
    public ServerRequest PostRetireHorse(int horseId, bool turnOnCard) => callback =>
        Full(POST, API.PostRetire).With("horseId", horseId).With("turnOnCard", turnOnCard).Send(callback);
}
