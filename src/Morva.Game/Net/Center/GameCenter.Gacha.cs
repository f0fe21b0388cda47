/*
 * Lists and opens gachas, fetches their ratios, converts cards into tickets and buys the special
 * card. Balances that come with the shelf or a conversion pass through RefillPoints into the
 * player's points, while drawn cards, ratios and the price each have their own place in the cache.
 * The void methods send at once; the others wait until their ServerRequest is invoked.
 */
using System.Text.Json.Nodes;
using Morva.Game.Gacha;
using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;

namespace Morva.Game.Net;

public sealed partial class GameCenter
{
    public void GetGacha(RequestCallback? callback) =>
        Bearer(GET, API.GetGacha).Logged("Get Gacha").Send(HandleGetGacha(callback));

    public ServerRequest PostOpenGacha(int gachaId, bool isTicket) => callback =>
        Bearer(POST, API.PostOpenGacha).With("gacha_id", gachaId).With("is_ticket", isTicket).Logged("Post Open gacha")
            .Send(HandlePostOpenGacha(callback));

    /// <summary>
    /// Adds the Latin name and rarity to the plain card. The cast does not check the id, so one
    /// that HorseReality does not define passes through as a bare number.
    /// </summary>
    public static CardHorse GetHorseGacha(CardEntry drawn)
    {
        var card = drawn.ToPlainCard();
        card.name_latin = drawn.card_info.name_latin;
        card.horseReality = (HorseReality)drawn.card_type.id;
        return card;
    }

    public ServerRequest GetRatio(int gachaType) => callback =>
        Bearer(GET, API.GetGachaRatio).With("gacha_type", gachaType).Logged("Get Ratio").Send(HandleGetRatio(callback));

    public ServerRequest GetConvertCardToTicket(int userCardId) => callback =>
        Bearer(GET, API.GetConvertCardToTicket).With("userCardId", userCardId).Logged("Get Convert Card To Ticket")
            .Send(HandleGetConvertCardToTicket(callback));

    /// <summary>
    /// The ids are enumerated when the request is sent, not when it is made, so a live list must
    /// not be cleared in between.
    /// </summary>
    public ServerRequest GetConvertCardsToTickets(IEnumerable<int> userCardIds) => callback =>
        Bearer(PUT, API.GetConvertCardToTicket).Body(userCardIds.ToArray()).Logged("Get Convert Card To Ticket")
            .Send(Replies.LoggingReply(tag: null, "HandleGetConvertCardsToTickets => ", Replies.Data<JsonArray>(callback, afterEachCard =>
            {
                // Read as a tree: a record reader would turn a null last entry into a table of zeros.
                if (afterEachCard is not [.., { } last] || Json.Read<Balances>(last) is not { } balances)
                    return;

                // The reply holds balances after each card, so only the last entry is current: of
                // three cards, the third counts. An empty array or an unreadable last entry has
                // already returned, leaving the points alone.
                RefillPoints(balances);
                foreach (var amount in User.Points.Values)
                    DLog.Log("Json Value : " + amount);
            })));

    public void GetCardPurchaseInfo(RequestCallback? callback) => Bearer(GET, API.GetCardPurchaseInfo).Send(HandleCardPurchaseInfo(callback));

    public void PostPurchseSpecialCard(RequestCallback? callback) =>
        Bearer(POST, API.PosPurchaseSpecialCard).Send(HandlePostPurchseSpecialCard(callback));

    private RequestCallback HandleGetGacha(RequestCallback? callback) => Replies.Data<GachaShelf>(callback, shelf =>
    {
        RefillPoints(shelf.user_point);
        // Balances are refilled by each shelf, but the gachas only while the list is empty.
        if (GameData.Gachas.Count == 0)
            GameData.Gachas.AddRange(shelf.gachas);
    });

    private RequestCallback HandlePostOpenGacha(RequestCallback? callback) =>
        Replies.LoggingReply(TAG, "Open gacha data: ", Replies.Envelope<ServerResultDataModel<CardEntry[]>>(callback, reply =>
        {
            // A successful reply without cards empties the last draw, so old cards are not shown
            // as new.
            User.CardHorseOpenGacha.Clear();
            User.CardHorseOpenGacha.AddRange((reply.data ?? []).Select(GetHorseGacha));
        }));

    private RequestCallback HandleGetRatio(RequestCallback? callback) =>
        Replies.LoggingReply(TAG, "Open gacha ratio: ", Replies.Record<GachaRatioModel>(callback, reply => GameData.GachaRatios = reply));

    private RequestCallback HandleGetConvertCardToTicket(RequestCallback? callback) => Replies.Data<Balances>(callback, RefillPoints);

    private RequestCallback HandleCardPurchaseInfo(RequestCallback? callback) =>
        Replies.Data<JsonObject>(callback, price => User.CardPurchaseInfo = price["point"].AsInt());

    /// <summary>
    /// Stores nothing from the reply, so the points stay as they are until another reply refills
    /// them.
    /// </summary>
    private static RequestCallback HandlePostPurchseSpecialCard(RequestCallback? callback) => Replies.Status(callback);

    private sealed class GachaShelf
    {
        /// <summary>
        /// Ordered because some screens read the player's points by position.
        /// </summary>
        public OrderedDictionary<string, int> user_point = [];
        public GachaData[] gachas = [];
    }
}
