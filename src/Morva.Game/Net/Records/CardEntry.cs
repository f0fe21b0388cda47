using Morva.Game.Breeding;
using Morva.Game.Gacha;
using Morva.Game.Market;

namespace Morva.Game.Net;

/// <summary>A card as the collection list and a gacha pull send it.</summary>
public sealed class CardEntry
{
    internal const int BredByPlayer = 1;

    public int id;
    public int created_by;
    public int breed_recover_remaining;
    public int breed;
    public bool is_new;
    public CardBreedingInfo card_info = new();
    public CardTypeData card_type = new();
    public RentEntry? rent_details;
    public AuctionDetails? auction_details;

    internal CardHorse ToPlainCard()
    {
        // The card screens expect the gender flag as a number, although the enumerator of 1 is named Dam.
        var gender = (HorseGende)(card_info.gender ? 1 : 0);
        return new CardHorse
        {
            id = id,
            name = card_info.name,
            horseName = card_info.horse_name,
            code = card_info.code,
            horseGende = gender,
            imgName = CardCode.PictureName(card_info.code, gender),
        };
    }

    internal CardHorse ToCollectionCard(CardPage page)
    {
        var card = ToPlainCard();
        card.horseReality = created_by == BredByPlayer ? default : (HorseReality)card_type.id;
        card.create_by = created_by;
        card.breed_remaining = breed_recover_remaining;
        card.breed = breed;
        card.is_new = is_new;
        card.now = page.now;
        card.request_sender_id = page.request_sender_id;
        card.rent_details = rent_details?.ToRentDetails();
        card.auction_details = auction_details is { expired_at: not 0 } ? auction_details : null;
        return card;
    }
}

/// <summary>A card's rent state on the wire, where a card that is not for rent may carry an empty object.</summary>
public sealed class RentEntry
{
    private const long NoTime = -1;

    public bool? is_new;
    public long? rent_expired_at;
    public long? expired_at;
    public long? current_time;
    public RenterData? renter;

    internal rent_details? ToRentDetails()
    {
        if (is_new is null && (rent_expired_at ?? expired_at ?? current_time) is null)
            return null;

        return new rent_details
        {
            is_new = is_new ?? false,
            rent_expired_at = rent_expired_at ?? NoTime,
            expired_at = expired_at ?? NoTime,
            current_time = current_time ?? 0,
            renter = renter is { id: not 0 } ? renter : null,
        };
    }
}

public sealed class CardPage
{
    public CardEntry[] content = [];
    public long now;
    public int request_sender_id;
    public int total_elements;
    public int total_page;
}
