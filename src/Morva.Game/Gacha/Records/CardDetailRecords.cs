using Morva.Game.Breeding;

namespace Morva.Game.Gacha;

public sealed class CardHorseDetailModel : ServerResultDataModel<CardHorseDetailData>;

public sealed class CardHorseDetailData
{
    /// <summary>
    /// Whether the reply carried the card's information: without it there is no summary to keep, so a view of the card would
    /// show the card looked at before. Information of defaults came all the same.
    /// </summary>
    public bool HasCardInfo => card_info is not null;

    /// <summary>The card's information, or one of defaults where the reply carried none, for the screens that show it either way.</summary>
    public CardBreedingInfo CardInfoOrDefaults => card_info ?? new();

    public int id;
    public bool deleted;
    public int created_by;
    public int breed_bonus_rank;
    public int run_type;
    public CardCharacteristicData[] card_characteristics = [];
    public CardSkillDetailData[] card_skills = [];
    public CardAbilitiesDetailData[] card_abilities = [];
    /// <summary>Null when the reply carries none, so that information that never came is told from information of defaults.</summary>
    public CardBreedingInfo? card_info;

    public CardPedigreeDetailData card_pedigree = new();
    public CardStatDetailData[] card_stats = [];
    public CardTypeData card_type = new();
    public CardHorseRaceInfo[] race_histories = [];
}

public sealed class CardHorseRaceInfo
{
    public int id;
    public string code = "";
    public string date = "";
    public float distance;
    public string group = "";

    /// <summary>The finishing place, in digits.</summary>
    public string place = "";

    public float reward;
    public string time = "";
    public string weather = "";
    public string racecourse_name = "";
    public string racecourse_type = "";
    public string racecourse_status = "";
    public string title_race = "";
}

/// <summary>One ability placed into the four ability rows of a detail view.</summary>
public sealed class CardInfoAbilityData
{
    public int level;
    public int group;
    public string code = "";
    public bool vertical;
}
