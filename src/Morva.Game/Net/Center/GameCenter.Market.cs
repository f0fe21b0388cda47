/*
 * Builds the requests of the card market and keeps what they read: cards for sale and for rent,
 * their details, and the player's own offers. A method that returns a ServerRequest sends nothing
 * itself; the call goes out when that delegate is invoked with a callback. Replies to reads pass
 * through a Handle method on their way to the callback, and the lists and the auction detail are
 * stored in GameData. Bids, rentals, offers and cancellations store nothing there, so a screen
 * must request its list or detail again to see their effect.
 */
using Morva.Game.Market;
using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;

namespace Morva.Game.Net;

public sealed partial class GameCenter
{
    /// <summary>
    /// The query is read when the returned request is invoked, not when it is made. Each invocation
    /// builds a new GameRequest, so the same delegate can be sent again.
    /// </summary>
    public ServerRequest GetFilterCardAuctionSell(MarketQuery query) => callback =>
        MarketList(API.GetAllCardAuctionSell, query).Logged("Get All Card for Sell")
            .Send(HandleGetCardAuctionSell(callback));

    public ServerRequest GetFilterCardAuctionRent(MarketQuery query) => callback =>
        MarketList(API.GetAllCardAuctionRent, query)
            .Send(HandleGetCardAuctionRent(callback));

    public ServerRequest GetFilterYourCardAuctionSell(MarketQuery query) => callback =>
        MarketList(API.GetAllYourCardSell, query).Logged("Get All Your Card for Sell")
            .Send(HandleGetYourCardAuctionSell(callback));

    public ServerRequest GetFilterYourCardAuctionRent(MarketQuery query) => callback =>
        MarketList(API.GetAllYourCardRent, query)
            .Send(HandleGetYourCardAuctionRent(callback));

    /// <summary>
    /// Sends at once, because it takes the callback itself instead of returning a request to be
    /// invoked later.
    /// </summary>
    public void GetAllAuctionFilter(RequestCallback? callback) => GetFilterLists(API.GetAuctionFilterData, HandleGetAuctionFilter(callback));

    public ServerRequest GetAuctionDetail(int auctionId) => callback =>
        Full(GET, API.GetAuctionDetail, auctionId).Logged("Get auction detail").Send(HandleGetAuctionDetail(callback));

    public ServerRequest GetCardAuctionDetail(int auctionId) => callback =>
        Bearer(GET, API.GetCardAuctionDetail, auctionId).Logged("Get Card Auction Detail").Send(HandleGetCardAuctionDetail(callback));

    public ServerRequest GetCardRentAuctionDetail(int rentId) => callback =>
        Bearer(GET, API.GetCardRentAuctionDetail, rentId).Logged("Get Card Rent Auction Detail").Send(HandleGetCardRentAuctionDetail(callback));

    /// <summary>
    /// Expects the id of the player's card, not that of an auction or a rent offer, and leaves the
    /// whole request to NewGetCardDetail.
    /// </summary>
    public ServerRequest GetYourCardDetail(int userCardId) => NewGetCardDetail(userCardId);

    public ServerRequest PostAuctionBid(int auctionId, AuctionBidData bid) => callback =>
        Bearer(POST, API.PostAuctionBid, auctionId).Body(bid).Logged("Post Auction Bid").Send(callback);

    /// <summary>
    /// The id travels as the named value "rentId", whereas a bid hands its auction id to Bearer
    /// beside the endpoint. DeleteYourCardForRent and DeleteAuctionCard differ in the same way, so
    /// the two forms cannot be swapped.
    /// </summary>
    public ServerRequest PostAuctionRent(int rentId) => callback =>
        Bearer(POST, API.PostAuctionRent).With("rentId", rentId).Logged("Post Auction Rent").Send(callback);

    public ServerRequest PostYourCardSell(SellCardData auction) => callback =>
        Bearer(POST, API.PostYourCardSell).Body(auction).Send(callback);

    public ServerRequest PutYourCardSell(PutCardData answer) => callback =>
        Bearer(PUT, API.PutYourCardSell).Body(answer).Send(callback);

    public ServerRequest PostYourCardForRent(ForRentCardData offer) => callback =>
        Bearer(POST, API.PostYourCardRent).Body(offer).Send(callback);

    public ServerRequest DeleteAuctionCard(int auctionId) => callback =>
        Full(DELETE, API.DeleteYourCardSell, auctionId).Send(CancelHandler(callback));

    public ServerRequest DeleteYourCardForRent(int rentId) => callback =>
        Full(DELETE, API.DeleteYourCardRent).With("rentId", rentId).Send(CancelHandler(callback));

    // The list handlers keep the previous page when the server refuses.
    private RequestCallback HandleGetCardAuctionSell(RequestCallback? callback) =>
        Replies.Record<AuctionCardSellDataModel>(callback, reply => GameData.AuctionCardSellData = reply);

    /// <summary>
    /// Each of the four lists has its own place in GameData, so loading the rent list leaves the
    /// sale list as it was.
    /// </summary>
    private RequestCallback HandleGetCardAuctionRent(RequestCallback? callback) =>
        Replies.Record<AuctionCardRentDataModel>(callback, reply => GameData.AuctionCardRentData = reply);

    private RequestCallback HandleGetYourCardAuctionSell(RequestCallback? callback) =>
        Replies.Record<AuctionYourCardSellDataModel>(callback, reply => GameData.AuctionYourCardSellData = reply);

    private RequestCallback HandleGetYourCardAuctionRent(RequestCallback? callback) =>
        Replies.Record<AuctionYourCardRentDataModel>(callback, reply => GameData.AuctionYourCardRentData = reply);

    /// <summary>
    /// There is one place for an auction's detail, and the reply is not matched with the id that
    /// was asked for: of two requests under way, the reply handled last stays.
    /// </summary>
    private RequestCallback HandleGetAuctionDetail(RequestCallback? callback) =>
        Replies.Record<AuctionDetailDataModel>(callback, reply => GameData.AuctionDetailData = reply);

    // The market's filter lists are those of the card screens, kept in the same place.
    private RequestCallback HandleGetAuctionFilter(RequestCallback? callback) => HandleGetCardFilter(callback, logsRecord: false);

    // A card on sale or for rent is read like a card of the player's own collection.
    private RequestCallback HandleGetCardAuctionDetail(RequestCallback? callback) => NewHandleGetCardDetail(callback);

    private RequestCallback HandleGetCardRentAuctionDetail(RequestCallback? callback) => HandleGetCardAuctionDetail(callback);

    /// <summary>
    /// Both cancellations end here. The same callback goes to Replies.Status and to
    /// KeepingFailureText, and the two must stay the same, or they could report to different
    /// callers.
    /// </summary>
    private static RequestCallback CancelHandler(RequestCallback? callback) =>
        Replies.Status(callback, SuccessText.WholeReply).KeepingFailureText(callback);

    /// <summary>
    /// Shared by all four lists, so a filter added or renamed here changes the sale, the rent and
    /// both of the player's own lists at once.
    /// </summary>
    private static GameRequest MarketList(API endpoint, MarketQuery query) => Full(GET, endpoint)
        .With("page", query.Page).With("pageSize", query.PageSize)
        .Filter("minPrice", query.MinPrice).Filter("maxPrice", query.MaxPrice).Filter("gender", query.Gender)
        .Filter("stat", query.Stat).Filter("statRank", query.StatRank).Filter("ability", query.Ability).Filter("skill", query.Skill);
}
