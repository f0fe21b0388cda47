namespace Morva.LocalServer;

/// <summary>Where a card stands at the market. The values are stored.</summary>
public enum CardListing { None, Auction, OfferedForRent, RentedOut }

/// <summary>
/// A card shows a horse that is not in the stable: one issued by a pack or a purchase, or one that the player raised and
/// retired (the player's own, sent as "created_by" 1). The horse's bloodline gives the card its code, and so its pictures.
/// </summary>
internal sealed class Card
{
    public int Id { get; init; }

    public int PlayerId { get; init; }

    public int HorseId { get; init; }

    public bool IsRetiree { get; init; }

    /// <summary>Until the player has looked at it.</summary>
    public bool IsNew { get; init; }

    /// <summary>Breedings left.</summary>
    public int Breeds { get; init; }

    /// <summary>How often the breedings can still be restored.</summary>
    public int BreedRecoveries { get; init; }

    public CardListing Listing { get; init; }

    /// <summary>When the auction or the rent offer ends, in epoch milliseconds.</summary>
    public long ListingEndsAt { get; init; }

    public int? RenterId { get; init; }

    public long RentEndsAt { get; init; }

    /// <summary>How often it has been rented out.</summary>
    public int Rentals { get; init; }

    /// <summary>A card at the market, or rented out, is not the owner's to give up.</summary>
    public bool IsAtMarket => Listing != CardListing.None;

    /// <summary>Whether the player may breed with it now: their own card while it is not at the market, or one they rent.</summary>
    public bool IsUsableBy(int playerId) => Breeds > 0 && (RenterId == playerId || (PlayerId == playerId && !IsAtMarket));
}
