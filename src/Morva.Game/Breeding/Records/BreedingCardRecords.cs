/*
 * Holds the server's breeding card lists: a page of cards, each with its horse, type, rent and
 * auction, and the lists of card ids per sex. The picker reads a page through
 * CardBreedingDataModel and hands its cards to the cells, which also write restored counts back
 * into them. ToCardHorse turns a card into the general CardHorse.
 */
using Morva.Game.Gacha;
using Morva.Game.Market;

namespace Morva.Game.Breeding;

/// <summary>The horse on a card.</summary>
public sealed class CardBreedingInfo
{
    public int id;
    public string name = "";
    public string code = "";

    /// <summary>True for a sire.</summary>
    public bool gender;

    public float weight;
    public float height;
    public string name_kana = "";
    public string horse_name = "";
    public int year_age;
    public int month_age;
    public int week_age;
    public int reward_amount;
    public string name_latin = "";

    public bool IsFullAge => month_age == 1;
}

public sealed class CardBreeding
{
    private const int PictureNameLength = 5;

    public int id;

    /// <summary>1 for a card bred by a player.</summary>
    public int created_by;

    public CardBreedingInfo card_info = new();
    public CardTypeData card_type = new();
    public int breed_recover_remaining;
    public int breed;
    public bool is_new;
    public rent_details rent_details = new();
    public AuctionDetails auction_details = new();

    /// <summary>Copied from the page by the game, like <see cref="now"/>.</summary>
    public int userId;

    /// <summary>
    /// Handed to the market badge together with the rent and auction details.
    /// </summary>
    public long now;

    /// <summary>
    /// The picture name is the last five characters of the code, so "horse_00012" gives "00012"; a
    /// shorter code is taken whole. The type id is cast without a check that HorseReality has such
    /// a value.
    /// </summary>
    public CardHorse ToCardHorse() => new()
    {
        id = id,
        horseGende = card_info.gender ? HorseGende.Sire : HorseGende.Dam,
        name = card_info.name,
        imgName = card_info.code[Math.Max(0, card_info.code.Length - PictureNameLength)..],
        horseReality = (HorseReality)card_type.id,
    };
}

public sealed class CardBreedingData
{
    public CardBreeding[] content = [];
    public int total_page;
    public int total_elements;
    public int request_sender_id;
    public long now;
}

public sealed class CardBreedingDataModel : ServerResultDataModel<CardBreedingData>;

public sealed class CardBreedingIds : ServerResultDataModel<CardBreedingIdData>;

public sealed class CardBreedingIdData
{
    public int[] sire_cards = [];
    public int total_sire;
    public int[] mare_cards = [];
    public int total_mare;
}
