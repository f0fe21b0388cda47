using System.Text.Json.Nodes;
using Morva.Game.Breeding;
using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;

namespace Morva.Game.Net;

/// <summary>Hears the stall check: whether breeding may go on, a refusal's text and data, and the reply's status (-1 without one).</summary>
public delegate void StallCheckCallback(bool ok, ErrorCode code, string? text, JsonNode? data, int status);

public sealed partial class GameCenter
{
    private const int DamGender = 0;
    private const int SireGender = 1;

    /// <summary>Fetches the ids of the cards that can breed. Both genders always come back.</summary>
    public ServerRequest GetAllBreedCardId(int gender) => callback =>
        Bearer(GET, API.GetUserCardIds).Send(HandleGetAllCardBreedingIds(callback));

    public ServerRequest GetBreedingCard(
        int gender, int ageOrder, int reality, int stat, int statRank, int ability, int pageSize, int page) => callback =>
        CardFilters(BreedingCardsRequest(pageSize, page), ageOrder, gender, reality, stat, statRank).Filter("ability", ability)
            .Send(HandleGetAllCardBreeding(gender, callback));

    public void NewGetBreedingCard(
        RequestCallback? callback, int gender, int ageOrder, int species, int reality, int skill, int outstanding, int stat, int statRank,
        int pageSize, int page) =>
        CardFilters(BreedingCardsRequest(pageSize, page), ageOrder, gender, reality, stat, statRank).Filter("skill", skill)
            .Send(callback);

    public ServerRequest GetCardBreedingDetail(int cardId) => callback =>
        Bearer(GET, API.GetBreedingCardDetail).With("id", cardId).Send(callback);

    public ServerRequest GetComputeBreeding(int damCardId, int sireCardId) => callback =>
        Bearer(GET, API.GetComputeBreeding).With("damCardId", damCardId).With("sireCardId", sireCardId).Logged("Get Computation Breeding")
            .Send(NewHandleGetComputeBreeding(damCardId, sireCardId, callback));

    public ServerRequest NewGetComputeBreeding(int damCardId, int sireCardId) => callback =>
        Full(GET, API.GetComputeBreeding).With("damCardId", damCardId).With("sireCardId", sireCardId).Send(callback);

    /// <summary>
    /// Checks for a free stall. The check hears its outcome through <see cref="HandleGetCheckAvailableBreeding"/> before whoever
    /// sends the request: a refusal with status 402 carries the price of one, and one with 406 says why not.
    /// </summary>
    public ServerRequest GetCheckAvailableBreeding(StallCheckCallback callback) => done =>
        Bearer(GET, API.CheckAvailableBreeding).Logged("Check Available Breeding").Send(HandleGetCheckAvailableBreeding(callback) + done);

    /// <summary>
    /// Registers the foal of a pair with the token of the last preview that came, whichever pair it was for: the server
    /// takes a token only for its own pair. A success replaces the last foal even when it carries none, so that it never
    /// has the player name an older foal again; a refusal or a lost reply leaves it.
    /// </summary>
    public ServerRequest PostCardBreeding(int damCardId, int sireCardId) => callback =>
    {
        var token = User.ComputeDetailCard.data?.breeding_token ?? "";
        var foal = new PostCardBreedingModel { breeding_token = token, dam_card_id = damCardId, sire_card_id = sireCardId };
        Bearer(POST, API.PostCardBreeding).Body(foal).Logged("Post Card Breeding").Send(HandlePostCardBreeding(callback));
    };

    public ServerRequest GetRecoverBreeding(int cardId) => callback => Full(GET, API.GetRecoverBreeding, cardId).Send(callback);

    /// <summary>Keeps the ids of the cards that can breed. A refusal leaves the last ids that came.</summary>
    private RequestCallback HandleGetAllCardBreedingIds(RequestCallback? callback) =>
        Replies.Record<CardBreedingIds>(callback, reply => GameData.CardHorseIds = reply, SuccessText.Message);

    /// <summary>Keeps a page of dams (gender 0) or sires (gender 1), and the server's time that came with it.</summary>
    private RequestCallback HandleGetAllCardBreeding(int gender, RequestCallback? callback) => LoggingBreedingCards(
        Replies.Record<CardBreedingDataModel>(callback, reply => StoreBreedingCards(gender, reply), SuccessText.Message));

    /// <summary>Keeps the preview with the pair that it is for, so that the window knows whether the pair on show has one.</summary>
    private RequestCallback NewHandleGetComputeBreeding(int damCardId, int sireCardId, RequestCallback? callback) =>
        Replies.Envelope<CardComputeDetail>(callback, reply =>
        {
            User.ComputeDetailCard = reply;
            User.ComputedPair = (damCardId, sireCardId);
        });

    // A reply that names no foal is told to the window as one it cannot read; kept, it would stand for a foal at the next start.
    private RequestCallback HandlePostCardBreeding(RequestCallback? callback) =>
        Replies.Envelope<ServerResultDataModel<JsonObject>>(
            callback, reply => User.NewBreedingHorseInfo = reply.data is { } foal && FoalNaming.NamesFoal(foal) ? foal : null);

    /// <summary>
    /// Tells the stall check's refusals apart by their status: only 406 and 402 pass the server's message on, and only 402 its
    /// data, the price of a stall.
    /// </summary>
    internal static RequestCallback HandleGetCheckAvailableBreeding(StallCheckCallback callback) => (ok, code, text) =>
    {
        if (!IsSuccess(ok, code))
        {
            callback(false, code, FailureKey.Network, null, NoStatus);
            return;
        }

        var reply = ParseReceivedData(text);
        var status = reply?.ContainsKey("status") == true ? GetCodeFromJson(reply) : NoStatus;
        switch (status)
        {
            case ReplyStatus.Success:
                callback(true, ErrorCode.Successed, "", null, status);
                break;
            case ReplyStatus.Refused:
                callback(false, ErrorCode.Successed, GetJsonMessage(reply), null, status);
                break;
            case ReplyStatus.PaymentRequired:
                callback(false, ErrorCode.Successed, GetJsonMessage(reply), reply?["data"], status);
                break;
            default:
                callback(false, ErrorCode.Successed, "", null, status);
                break;
        }
    };

    private static GameRequest BreedingCardsRequest(int pageSize, int page) =>
        Bearer(GET, API.GetUserCard).With("getBreedingCard", true)
            .WithIf(pageSize != -1, "pageSize", pageSize).WithIf(page != -1, "page", page);

    private static RequestCallback LoggingBreedingCards(RequestCallback handler) => (ok, code, text) =>
    {
        if (IsSuccess(ok, code))
            DLog.Log("breeding card data: " + text);
        handler(ok, code, text);
    };

    private void StoreBreedingCards(int gender, CardBreedingDataModel reply)
    {
        if (gender == DamGender)
            GameData.DamCardBreeding = reply;
        else if (gender == SireGender)
            GameData.SireCardBreeding = reply;

        if (reply.data is { } page)
        {
            GameData.NowUserData.now = page.now;
            GameData.NowUserData.userId = page.request_sender_id;
        }

        DLog.LogFormat("get gender: {0}", gender);
    }
}
