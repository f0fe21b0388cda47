namespace Morva.LocalServer;

/// <summary>A card as a list, a pull or a purchase sends it.</summary>
internal static class CardView
{
    /// <summary>A card's rarity, under the name by which the collection's filter offers it.</summary>
    public static object Type(HorseRarity rarity, Player reader) =>
        new { id = (int)rarity, name = CardFilterLists.RarityName(rarity, reader), description = "" };

    public static object Entry(UnitOfWork work, Card card, Player reader)
    {
        var horse = HorseStore.Load(work, card.HorseId);
        return new
        {
            id = card.Id,
            created_by = card.IsRetiree ? 1 : 0,
            breed = card.Breeds,
            breed_recover_remaining = card.BreedRecoveries,
            is_new = card.IsNew,
            card_info = new HorseView(horse, reader).ForCard(),
            card_type = Type(CardRules.RarityOf(horse), reader),
            rent_details = Rent(card, work.NowMs),
            auction_details = card.Listing == CardListing.Auction ? new { expired_at = card.ListingEndsAt } : null,
        };
    }

    /// <summary>An offer without a renter has a rent end of -1.</summary>
    private static object? Rent(Card card, long now) => card.Listing switch
    {
        CardListing.OfferedForRent => new
        {
            is_new = false,
            rent_expired_at = -1L,
            expired_at = card.ListingEndsAt,
            current_time = now,
            renter = (object?)null,
        },
        CardListing.RentedOut => new
        {
            is_new = false,
            rent_expired_at = card.RentEndsAt,
            expired_at = card.ListingEndsAt,
            current_time = now,
            renter = (object?)new { id = card.RenterId ?? 0 },
        },
        _ => null,
    };
}
