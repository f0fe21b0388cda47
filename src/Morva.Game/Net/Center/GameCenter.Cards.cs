/*
 * Fetches the player's card collection, filter lists and card details, and tracks the cards ticked
 * for conversion. The methods that return a ServerRequest send nothing until it is invoked with a
 * callback. Collection pages go to User; a detail goes to User as a summary, to GameData whole, or
 * only to the caller, depending on the method chosen. The breeding requests share CardFilters.
 */
using Morva.Game.Gacha;
using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;

namespace Morva.Game.Net;

public sealed partial class GameCenter
{
    private readonly List<CardHorse> cardHorseSelecting = [];
    /// <summary>The cards ticked for conversion into tickets.</summary>
    public List<CardHorse> CardHorseSelecting => cardHorseSelecting;

    /// <summary>
    /// Cards are matched by id, not by instance, so a card can still be unticked after a new page
    /// has refilled the collection. Ticking one twice keeps the first entry.
    /// </summary>
    public void AddingCardHorse(bool add, CardHorse card)
    {
        if (!add)
            CardHorseSelecting.RemoveAll(selected => selected.id == card.id);
        else if (!ContainsCardID(card.id))
            CardHorseSelecting.Add(card);
    }

    public bool ContainsCardID(int cardId) => CardHorseSelecting.Exists(card => card.id == cardId);

    /// <summary>
    /// The ticks live outside GameData, so a change of account has to clear them through this call
    /// as well as replace the cache.
    /// </summary>
    public void ResetCardHorseSelecting() => CardHorseSelecting.Clear();

    public ServerRequest GetAllCardCollection(int page, int pageSize) => callback =>
    {
        var request = CollectionRequest(page, pageSize);
        Engine.Log.Info("HandleGetAllCardHorse => GetAllCardCollection");
        request.Send(CollectionHandler(callback));
    };

    public ServerRequest GetFilterCardCollection(
        int page, int pageSize, int ageOrder, int gender, int reality, int skill, int stat, int statRank, int ability) => callback =>
    {
        // A negative page is raised to 0, so -1 asks for page 0.
        var request = CardFilters(CollectionRequest(Math.Max(page, 0), pageSize), ageOrder, gender, reality, stat, statRank)
            .Filter("skill", skill).Filter("ability", ability);
        Engine.Log.Info("HandleGetAllCardHorse => GetFilterCardCollection");
        DLog.Log(ageOrder);
        request.Send(CollectionHandler(callback));
    };

    public void GetAllCardFilter(RequestCallback? callback) => GetFilterLists(API.GetCardFilterData, HandleGetCardFilter(callback, logsRecord: true));

    /// <summary>Fetches a card's detail into <see cref="GameUser.DetailCardHorse"/>. Every failure reads as a network error.</summary>
    public ServerRequest GetCardDetail(int userCardId) => callback =>
        CardDetailRequest(userCardId).Send(HandleGetCardDetail(callback));

    public ServerRequest NewGetCardDetail(int userCardId) => callback =>
        CardDetailRequest(userCardId).Send(NewHandleGetCardDetail(callback));

    /// <summary>
    /// Hands the raw reply to the caller and leaves both stored details as they were.
    /// </summary>
    public ServerRequest GetCardDetailNoCache(int userCardId) => callback => CardDetailRequest(userCardId).Send(callback);

    public ServerRequest RetireGetCardDetail(int userCardId) => GetCardDetailNoCache(userCardId);

    private static GameRequest CollectionRequest(int page, int pageSize) =>
        Bearer(GET, API.GetUserCard).With("getBreedingCard", false).With("page", page).With("pageSize", pageSize)
            .Logged("Get Card horse");

    /// <summary>
    /// Only 0 and 1 choose an age order; another value, such as -1, gives null instead of a
    /// direction.
    /// </summary>
    private static GameRequest CardFilters(GameRequest request, int ageOrder, int gender, int reality, int stat, int statRank) => request
        .With("sortAge", ageOrder switch { 0 => "asc", 1 => "desc", _ => null })
        .Filter("gender", gender).Filter("reality", reality).Filter("stat", stat).Filter("statRank", statRank);

    private static GameRequest CardDetailRequest(int userCardId) =>
        Bearer(GET, API.GetCardDetail).With("id", userCardId).Logged("Get Card Detail");

    private RequestCallback HandleGetCardDetail(RequestCallback? callback) => (ok, code, text) =>
    {
        // A lost reply becomes null and so shares the refusal's branch. A refusal keeps the
        // transport's code, which reads as success, so callers must judge by the first argument.
        var reply = IsSuccess(ok, code) ? ParseReceivedData(text) : null;
        if (GetCodeFromJson(reply) != ReplyStatus.Success)
        {
            callback?.Invoke(false, code, FailureKey.Network);
            return;
        }

        var detail = Json.Read<CardHorseDetailData>(reply.Member("data"));
        if (detail is not null)
            StoreCardSummary(detail);
        // A success without a readable detail still counts as one: the stored summary stays and
        // the server's message is passed on.
        callback?.Invoke(true, code, detail is null ? GetJsonMessage(reply) : "");
    };

    private RequestCallback NewHandleGetCardDetail(RequestCallback? callback) =>
        Replies.Record<CardHorseDetailModel>(callback, reply => GameData.DetailCard = reply, SuccessText.WholeReply);

    /// <summary>
    /// The handler is built per reply because StoreCollection also needs the raw text, for its log.
    /// </summary>
    private RequestCallback CollectionHandler(RequestCallback? callback) =>
        (ok, code, text) => Replies.Data<CardPage>(callback, page => StoreCollection(page, text))(ok, code, text);

    private static void GetFilterLists(API endpoint, RequestCallback handler) => Full(GET, endpoint).Logged("Get All Card Filter").Send(handler);

    /// <summary>Keeps the lists of the filters' dropdowns, and writes a readable reply to the log where asked.</summary>
    private RequestCallback HandleGetCardFilter(RequestCallback? callback, bool logsRecord)
    {
        var handler = Replies.Record<CardFilterDataModel>(callback, reply =>
        {
            GameData.CardFilter = reply;
            if (logsRecord)
                Engine.Log.Info("GetCardFilterData => " + Json.Write(reply));
        }, SuccessText.Message);
        return (ok, code, text) =>
        {
            // This extra read only decides whether to log, so that an unreadable reply is not
            // written out; the handler reads the text again for itself.
            if (IsSuccess(ok, code) && Replies.Read<CardFilterDataModel>(text) is not null)
                DLog.Log(Credentials.MaskInJson(text));
            handler(ok, code, text);
        };
    }

    private void StoreCollection(CardPage page, string? text)
    {
        Engine.Log.Info("data => " + Credentials.MaskInJson(text));
        // Pages replace each other rather than add up. A reply with 20 entries, total_elements 45
        // and total_page 3 leaves 20 cards here, CardTotal 45 and PageTotal 3.
        User.CardHorseCollections.Clear();
        foreach (var entry in page.content)
        {
            // The origin only affects the log; the card is added either way.
            if (entry.created_by != CardEntry.BredByPlayer)
                Engine.Log.Info($"card_type => {entry.card_type.id}");
            User.CardHorseCollections.Add(entry.ToCollectionCard(page));
        }

        User.CardTotal = page.total_elements;
        User.PageTotal = page.total_page;
    }

    private void StoreCardSummary(CardHorseDetailData detail)
    {
        User.BreedHorseBonus = detail.breed_bonus_rank;
        Engine.Log.Info($"BREED_HORSE_BONUS = {User.BreedHorseBonus}");
        // The bonus above is stored for any detail, but a card without info leaves the previous
        // summary in place.
        if (detail.HasCardInfo)
            User.DetailCardHorse = CardSummary.Of(detail);
        // Filled from the first detail that has stats, then kept until GameData is replaced.
        if (GameData.StatDtos.Count == 0)
            GameData.StatDtos.AddRange(detail.card_stats.Select(stat => CardSummary.StatMaster(stat.statMasters)));
    }
}
