/*
 * Holds the data of the market's auctions: a page of cards on sale, the standing of their bids,
 * and the detail of one auction. The result models wrap these records for the server calls, and
 * MarketPage is the base that the sale, rent and own-card lists share. Fields keep the raw values,
 * while the computed properties derive display text from them at each read through CardCode and
 * TraderName.
 */
using Morva.Game.Gacha;

namespace Morva.Game.Market;

/// <summary>One page of a market list.</summary>
public abstract class MarketPage<T>
{
    /// <summary>
    /// Starts empty rather than null, so a page that was never filled can still be enumerated.
    /// </summary>
    public T[] content = [];

    /// <summary>The server's time, in epoch milliseconds.</summary>
    public long now;

    public int total_page;
    public int total_elements;
}

public sealed class AuctionCardSellDataModel : ServerResultDataModel<CardSellContent>;

public sealed class CardSellContent : MarketPage<CardSellData>;

public sealed class CardSellData
{
    public int id;
    public long expired_at;
    public bool is_highest_bidder;
    public long now;
    public BidderHistoryData bidder_history = new();
    public int highest_bid;
    public string sellerNickname = "";
    public int card_id;
    public string horse_name = "";
    public string code = "";
    public int breeding;
    public int sell_id;
    public string seller_first_name = "";
    public string seller_last_name = "";

    public string Code => CardCode.Body(code);
    /// <summary>
    /// Cut with a length of 20. An empty nickname gives the service's name, but a null one would
    /// throw in TraderName.
    /// </summary>
    public string Owner => TraderName.Long(sellerNickname);
}

public sealed class BidderHistoryData
{
    /// <summary>The player's standing: one of <see cref="HighestBidder"/>, or empty before a first bid.</summary>
    public string bidder_history = "";

    public int highest_bidder_id;
    public string highest_bidder_first_name = "";
    public string highest_bidder_last_name = "";
    public int total_bid;
    public string nickname = "";

    /// <summary>
    /// Cut with a length of 7, which applies to the service's name too when the nickname is empty.
    /// </summary>
    public string Bidder => TraderName.Short(nickname);
}

public static class HighestBidder
{
    public const string HIGHEST_BIDDER = "highest_bidder";
    public const string JOINED_BEFORE = "joined_before";
    public const string WAITING_CONFIRM = "waiting_confirm";
}

public sealed class AuctionDetailDataModel : ServerResultDataModel<AuctionDetailData>;

public sealed class AuctionDetailData
{
    public int id;
    public int card_id;
    public string card_code = "";
    public int current_price;
    public long now;
    public long expired_at;

    /// <summary>The buy-out price, negative when there is none.</summary>
    public int hammer_price;

    public string horse_name = "";
    public string seller_name = "";
    public int service_charge;
    public int step_price;
    public string seller_nickname = "";

    public string Code => CardCode.Body(card_code);
    /// <summary>
    /// Built from the nickname; seller_name plays no part in it.
    /// </summary>
    public string SellerName => TraderName.Long(seller_nickname);
}

public sealed class AuctionDetails
{
    public long expired_at;
}
