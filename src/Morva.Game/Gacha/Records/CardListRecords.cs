using Morva.Game.Breeding;

namespace Morva.Game.Gacha;

public sealed class NewCardHorse
{
    public int id;
    public int breed;
    public CardBreedingInfo card_info = new();
    public CardTypeData card_type = new();
    public int created_by;
    public int breed_recover_remaining;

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

    public string Code => CardCode.Body(card_code);
}
