/*
 * Holds the full detail of one horse as a reply carries it, wrapped in the usual envelope by
 * HorseDetailModel. Nested records start as default objects and lists as empty arrays, so a fresh
 * record can be walked without null checks. That also makes an empty record look usable, so a
 * successful status is not enough: check NamesSomething before relying on the id.
 */
using Morva.Game.Care;
using Morva.Game.Gacha;

namespace Morva.Game.Net;

public sealed class HorseDetailModel : ServerResultDataModel<HorseDetailData>;

public sealed class HorseDetailData
{
    /// <summary>False for a record of defaults, which a success may carry: for the requests that cannot use one.</summary>
    public bool NamesSomething => id > 0;

    /// <summary>
    /// Stays 0 in a record of defaults, which is how NamesSomething tells one apart: 0 gives false,
    /// 1 gives true.
    /// </summary>
    public int id;
    public string name = "";
    public string horse_name_latin = "";
    public string code = "";
    public string horse_name = "";
    public int health;
    public int weight;
    public int base_weight;

    /// <summary>True for a sire.</summary>
    public bool gender;

    public int run_type;
    public int year_age;
    public int month_age;
    public int week_age;
    public bool is_pony;
    public bool is_handicap;
    public bool is_mutant;
    public int status;
    public int reward_amount;
    public int lose_streak;
    public TrainerModel trainer = new();
    public HorseClassModel horse_class = new();
    public HorseCharacteristicsModel[] horse_characteristics = [];
    public HorseSkillsModel[] horse_skills = [];
    public HorseStatsModel[] horse_stats = [];
    public HorseAbilitiesModel[] horse_abilities = [];
    public CardPedigreeDetailData card_pedigree = new();
    public HorseRanksModel[] horse_ranks = [];
    public CardHorseRaceInfo[] race_histories = [];
}

public sealed class HorseClassModel
{
    public int id;
    public string name = "";
    public string description = "";
}

/// <summary>
/// The level belongs to the horse's entry, beside the rank and not inside it.
/// </summary>
public sealed class HorseRanksModel
{
    public int id;
    public int level;
    public RankModel rank = new();
}

public sealed class RankModel
{
    public int id;
    public string name = "";
}

public sealed class StatMastersModel
{
    public int id;
    public string name = "";
}

public sealed class LevelModel
{
    public int id;
    public int level;
}
