using Morva.Game.Market;
using static Morva.Game.Net.GameRequest;
using static Morva.Game.Net.METHODE;

namespace Morva.Game.Net;

public sealed partial class GameCenter
{
    public void GetFilterCardAuctionSell(MarketQuery query, RequestCallback? callback) =>
        MarketList(API.GetAllCardAuctionSell, query).Logged("Get All Card for Sell")
            .Send(Replies.Record<AuctionCardSellDataModel>(callback, reply => GameData.AuctionCardSellData = reply));

    public void GetFilterCardAuctionRent(MarketQuery query, RequestCallback? callback) =>
        MarketList(API.GetAllCardAuctionRent, query)
            .Send(Replies.Record<AuctionCardRentDataModel>(callback, reply => GameData.AuctionCardRentData = reply));

    public void GetFilterYourCardAuctionSell(MarketQuery query, RequestCallback? callback) =>
        MarketList(API.GetAllYourCardSell, query).Logged("Get All Your Card for Sell")
            .Send(Replies.Record<AuctionYourCardSellDataModel>(callback, reply => GameData.AuctionYourCardSellData = reply));

    public void GetFilterYourCardAuctionRent(MarketQuery query, RequestCallback? callback) =>
        MarketList(API.GetAllYourCardRent, query)
            .Send(Replies.Record<AuctionYourCardRentDataModel>(callback, reply => GameData.AuctionYourCardRentData = reply));

    public void GetAllAuctionFilter(RequestCallback? callback) => GetFilterLists(API.GetAuctionFilterData, callback);

    public void GetAuctionDetail(int auctionId, RequestCallback? callback) =>
        Full(GET, API.GetAuctionDetail, auctionId).Logged("Get auction detail")
            .Send(Replies.Record<AuctionDetailDataModel>(callback, reply => GameData.AuctionDetailData = reply));

    public void GetCardAuctionDetail(int auctionId, RequestCallback? callback) =>
        Bearer(GET, API.GetCardAuctionDetail, auctionId).Logged("Get Card Auction Detail").Send(NewHandleGetCardDetail(callback));

    public void GetCardRentAuctionDetail(int rentId, RequestCallback? callback) =>
        Bearer(GET, API.GetCardRentAuctionDetail, rentId).Logged("Get Card Rent Auction Detail").Send(NewHandleGetCardDetail(callback));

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

    private static RequestCallback CancelHandler(RequestCallback? callback) =>
        Replies.Status(callback, SuccessText.WholeReply).KeepingFailureText(callback);

    private static GameRequest MarketList(API endpoint, MarketQuery query) => Full(GET, endpoint)
        .With("page", query.Page).With("pageSize", query.PageSize)
        .Filter("minPrice", query.MinPrice).Filter("maxPrice", query.MaxPrice).Filter("gender", query.Gender)
        .Filter("stat", query.Stat).Filter("statRank", query.StatRank).Filter("ability", query.Ability).Filter("skill", query.Skill);
}
