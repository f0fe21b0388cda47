using Morva.Game.Market;
using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;

namespace Morva.Game.Net;

public sealed partial class GameCenter
{
    public void GetFilterCardAuctionSell(MarketQuery query, RequestCallback? callback) =>
        MarketList(API.GetAllCardAuctionSell, query).Logged("Get All Card for Sell")
            .Send(HandleGetCardAuctionSell(callback));

    public void GetFilterCardAuctionRent(MarketQuery query, RequestCallback? callback) =>
        MarketList(API.GetAllCardAuctionRent, query)
            .Send(HandleGetCardAuctionRent(callback));

    public void GetFilterYourCardAuctionSell(MarketQuery query, RequestCallback? callback) =>
        MarketList(API.GetAllYourCardSell, query).Logged("Get All Your Card for Sell")
            .Send(HandleGetYourCardAuctionSell(callback));

    public void GetFilterYourCardAuctionRent(MarketQuery query, RequestCallback? callback) =>
        MarketList(API.GetAllYourCardRent, query)
            .Send(HandleGetYourCardAuctionRent(callback));

    public void GetAllAuctionFilter(RequestCallback? callback) => GetFilterLists(API.GetAuctionFilterData, HandleGetAuctionFilter(callback));

    public void GetAuctionDetail(int auctionId, RequestCallback? callback) =>
        Full(GET, API.GetAuctionDetail, auctionId).Logged("Get auction detail").Send(HandleGetAuctionDetail(callback));

    public void GetCardAuctionDetail(int auctionId, RequestCallback? callback) =>
        Bearer(GET, API.GetCardAuctionDetail, auctionId).Logged("Get Card Auction Detail").Send(HandleGetCardAuctionDetail(callback));

    public void GetCardRentAuctionDetail(int rentId, RequestCallback? callback) =>
        Bearer(GET, API.GetCardRentAuctionDetail, rentId).Logged("Get Card Rent Auction Detail").Send(HandleGetCardRentAuctionDetail(callback));

    public void GetYourCardDetail(int userCardId, RequestCallback? callback) => NewGetCardDetail(userCardId, callback);

    public void PostAuctionBid(int auctionId, AuctionBidData bid, RequestCallback? callback) =>
        Bearer(POST, API.PostAuctionBid, auctionId).Body(bid).Logged("Post Auction Bid").Send(callback);

    public void PostAuctionRent(int rentId, RequestCallback? callback) =>
        Bearer(POST, API.PostAuctionRent).With("rentId", rentId).Logged("Post Auction Rent").Send(callback);

    public void PostYourCardSell(SellCardData auction, RequestCallback? callback) =>
        Bearer(POST, API.PostYourCardSell).Body(auction).Send(callback);

    public void PutYourCardSell(PutCardData answer, RequestCallback? callback) =>
        Bearer(PUT, API.PutYourCardSell).Body(answer).Send(callback);

    public void PostYourCardForRent(ForRentCardData offer, RequestCallback? callback) =>
        Bearer(POST, API.PostYourCardRent).Body(offer).Send(callback);

    public void DeleteAuctionCard(int auctionId, RequestCallback? callback) =>
        Full(DELETE, API.DeleteYourCardSell, auctionId).Send(CancelHandler(callback));

    public void DeleteYourCardForRent(int rentId, RequestCallback? callback) =>
        Full(DELETE, API.DeleteYourCardRent).With("rentId", rentId).Send(CancelHandler(callback));

    // The list handlers keep the previous page when the server refuses.
    private RequestCallback HandleGetCardAuctionSell(RequestCallback? callback) =>
        Replies.Record<AuctionCardSellDataModel>(callback, reply => GameData.AuctionCardSellData = reply);

    private RequestCallback HandleGetCardAuctionRent(RequestCallback? callback) =>
        Replies.Record<AuctionCardRentDataModel>(callback, reply => GameData.AuctionCardRentData = reply);

    private RequestCallback HandleGetYourCardAuctionSell(RequestCallback? callback) =>
        Replies.Record<AuctionYourCardSellDataModel>(callback, reply => GameData.AuctionYourCardSellData = reply);

    private RequestCallback HandleGetYourCardAuctionRent(RequestCallback? callback) =>
        Replies.Record<AuctionYourCardRentDataModel>(callback, reply => GameData.AuctionYourCardRentData = reply);

    private RequestCallback HandleGetAuctionDetail(RequestCallback? callback) =>
        Replies.Record<AuctionDetailDataModel>(callback, reply => GameData.AuctionDetailData = reply);

    // The market's filter lists are those of the card screens, kept in the same place.
    private RequestCallback HandleGetAuctionFilter(RequestCallback? callback) => HandleGetCardFilter(callback, logsRecord: false);

    // A card on sale or for rent is read like a card of the player's own collection.
    private RequestCallback HandleGetCardAuctionDetail(RequestCallback? callback) => NewHandleGetCardDetail(callback);

    private RequestCallback HandleGetCardRentAuctionDetail(RequestCallback? callback) => HandleGetCardAuctionDetail(callback);

    private static RequestCallback CancelHandler(RequestCallback? callback) =>
        Replies.Status(callback, SuccessText.WholeReply).KeepingFailureText(callback);

    private static GameRequest MarketList(API endpoint, MarketQuery query) => Full(GET, endpoint)
        .With("page", query.Page).With("pageSize", query.PageSize)
        .Filter("minPrice", query.MinPrice).Filter("maxPrice", query.MaxPrice).Filter("gender", query.Gender)
        .Filter("stat", query.Stat).Filter("statRank", query.StatRank).Filter("ability", query.Ability).Filter("skill", query.Skill);
}
