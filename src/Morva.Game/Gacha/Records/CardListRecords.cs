/*
 * Carries pages of cards and the smaller records around them. A NewCardHorse nests its horse block
 * and card type, and ToCardHorse flattens them into the CardHorse that other screens hold, while
 * CardHorseContent already lists cards in that form.
 */
using Morva.Game.Breeding;

namespace Morva.Game.Gacha;

public sealed class NewCardHorse
{
    public int id;
    public int breed;
    public CardInfo card_info = new();
    public CardTypeData card_type = new();
    public int created_by;
    public int breed_recover_remaining;

    /// <summary>
    /// Builds a new card on each call, taking the entry's own id rather than card_info.id. The
    /// picture name loses "g_" wherever it occurs, so "g_d_004" gives "d_004". Fields not named
    /// here, such as code and horseRank, keep their defaults.
    /// </summary>
    public CardHorse ToCardHorse() => new()
    {
        id = id,
        name = card_info.name,
        horseName = card_info.horse_name,
        age = card_info.year_age,
        imgName = card_info.code.Replace("g_", ""),
        horseReality = (HorseReality)card_type.id,
        horseGende = card_info.gender ? HorseGende.Sire : HorseGende.Dam,
        create_by = created_by,
        breed = breed,
        breed_remaining = breed_recover_remaining,
    };
}

/// <summary>The horse block of a card-list entry.</summary>
public sealed class CardInfo
{
    public int id;
    public string name = "";
    public string code = "";

    /// <summary>True for a sire.</summary>
    public bool gender;

    public int weight;
    public int height;
    public string name_kana = "";
    public string horse_name = "";
    public int year_age;
    public int month_age;
    public int week_age;
    public int reward_amount;
}

public sealed class NewCardHorseModel
{
    public NewCardHorse[] content = [];
    public int total_page;
    public int total_elements;
}

public sealed class CardHorseContent
{
    public CardHorse[] content = [];
    public long now;
    public int total_page;
    public int total_elements;
}

[Serializable]
public sealed class CardHorsesData
{
    public List<CardHorse> cardHorses = [];
}

/// <summary>The game's own cards, as its content supplies them.</summary>
public sealed class CardHorseDataDefault
{
    public const string ResourceName = "CardHorseDataDefault";

    public CardHorsesData cardHorseData = new();
}

public sealed class CardHorseRank
{
    public int id;
    public int level;
    public Rank rank = new();
}

public sealed class CardInfoData
{
    public int card_id;
    public string card_code = "";

    /// <summary>
    /// Cuts the first two characters whatever they are, and gives an empty string for a code of two
    /// characters or fewer.
    /// </summary>
    public string Code => CardCode.Body(card_code);
}
