/*
 * Holds the market's page of cards for rent, where each row nests the card's name and code and
 * derives its display texts from the raw fields at each read.
 */
using Morva.Game.Gacha;

namespace Morva.Game.Market;

public sealed class AuctionCardRentDataModel : ServerResultDataModel<CardRentContent>;

public sealed class CardRentContent : MarketPage<CardRentData>;

public sealed class CardRentData
{
    public int id;
    public CardInfoRentData card_info = new();
    public long now;
    public long expired_at;
    public string owner_name = "";
    public int rent_price;
    public string nickname = "";

    /// <summary>
    /// Built from nickname, not from owner_name.
    /// </summary>
    public string OwnerName => TraderName.Long(nickname);
}

public sealed class CardInfoRentData
{
    public string horse_name = "";
    public string code = "";

    public string Code => CardCode.Body(code);
}

public sealed class RenterData
{
    public int id;
}
