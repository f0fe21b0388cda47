namespace Morva.LocalServer;

/// <param name="Type">1 for a pack paid in RGP and then WGP, or in cost tickets; any other value is paid in FGP or free tickets.</param>
/// <param name="Packet">Cards in one pull, and the tickets that it takes.</param>
/// <param name="Point">The price of a pull in points.</param>
internal sealed record Pack(int Id, int Type, int Packet, int Point)
{
    public const int CostType = 1;

    public bool IsCost => Type == CostType;
}

/// <summary>Gacha tickets of the two kinds.</summary>
public sealed record StartingTickets(int Free, int Cost);

internal sealed record SpecialSet(string[] Cards, Price Price);

/// <param name="ConversionKinds">What a converted card of each type yields; the amounts are the economy's conversion rates.</param>
/// <param name="Odds">By pack type, the chance of each rarity in percent.</param>
internal sealed record CardRulesData(
    int BreedsPerCard,
    OrderedDictionary<string, PointKind> ConversionKinds,
    Pack[] Packs,
    Dictionary<int, Dictionary<HorseRarity, double>> Odds,
    SpecialSet SpecialSet);

/// <summary>
/// The rules of a collection, for every area that adds, takes or trades cards: the limit, what a card may still do, and
/// what it yields when it is converted.
/// </summary>
internal static class CardRules
{
    /// <summary>Refuses, before anything is charged, to add cards beyond the limit.</summary>
    public static void MakeRoom(UnitOfWork work, int playerId, int count)
    {
        if (!HasRoom(work, playerId, count))
        {
            throw Refusal.NotAllowed(MessageKeys.ExceededCardsOfUserLimit);
        }
    }

    public static bool HasRoom(UnitOfWork work, int playerId, int count) =>
        CardStore.Count(work, playerId) + count <= ServerData.Economy.MaxCards;

    /// <summary>A card can be given up only while it is the player's alone: issued, and neither at the market nor rented.</summary>
    public static void EnsureConvertible(Card card)
    {
        if (card.IsRetiree || card.IsAtMarket)
        {
            throw Refusal.NotAllowed(card.IsAtMarket ? MessageKeys.CardIsAtMarket : MessageKeys.CardCannotBeConverted);
        }
    }

    /// <summary>What a card of the rarity yields, at the rates that the client shows.</summary>
    public static Price Yield(HorseRarity rarity)
    {
        var name = rarity.ToString().ToUpperInvariant();
        return new Price(ServerData.Cards.ConversionKinds[name], ServerData.Economy.ConversionRates[name]);
    }

    public static HorseRarity RarityOf(Horse horse) => horse.Bloodline.Rarity;
}
