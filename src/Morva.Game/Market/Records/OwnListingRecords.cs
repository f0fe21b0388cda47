/*
 * Holds the player's own cards as the market lists them, one page type for sale and one for rent,
 * both built on MarketPage. Each row nests the details of its listing, which start as default
 * objects so that a row without them can still be read.
 */
using Morva.Game.Gacha;

namespace Morva.Game.Market;

public sealed class AuctionYourCardSellDataModel : ServerResultDataModel<YourCardContent>;

public sealed class YourCardContent : MarketPage<YourCardData>;

public sealed class YourCardData
{
    public Auction_detail auction_detail = new();
    public string code = "";
    public int breeding_times;
    public string horse_name = "";
    public int id;
    public long now;

    public string Code => CardCode.Body(code);
    /// <summary>
    /// Worked out anew at each read from the auction's expiry; the row's own now is not passed on.
    /// </summary>
    public double TotalSecondsTime => ConvertTime.InputTime(auction_detail.expired_at);
}

public sealed class Auction_detail
{
    /// <summary>-1 for a card that is not on auction.</summary>
    public int auction_id = -1;

    public long expired_at;
    public int highest_bid;
    public string highest_bidder_first_name = "";
    public int highest_bidder_id;
    public string highest_bidder_last_name = "";
    public int total_bid;
    public bool need_confirm;
    public string highest_bidder_nickname = "";

    public string NameHighestBidder => TraderName.Short(highest_bidder_nickname);
    /// <summary>
    /// Trim drops the space left when one name is empty: "Ann" and "" give "Ann". Two empty names
    /// give an empty text, for which TraderName writes the service's name.
    /// </summary>
    public string NameCFHighestBidder => TraderName.Long($"{highest_bidder_first_name} {highest_bidder_last_name}".Trim());
}

public sealed class AuctionYourCardRentDataModel : ServerResultDataModel<YourCardRentContent>;

public sealed class YourCardRentContent : MarketPage<YourCardRentData>;

public sealed class YourCardRentData
{
    public int breeding;
    public string code = "";
    public string horse_name = "";
    public int id;
    public int remaining_rentals;
    public Rent_details rent_details = new();
    public long now;

    public string Code => CardCode.Body(code);
}

public sealed class Rent_details
{
    public int id;

    /// <summary>Hours.</summary>
    public int duration;

    public long expired_at;
    public long rent_expired_at;
    public int rent_price;
}
