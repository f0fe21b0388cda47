/*
 * Carries the data of the stable: its horses and slots, the price of a stall, the stats of a
 * horse, and the short forms in which a horse appears elsewhere. The records hold no logic;
 * HouseHorseData keeps a list of HorseStat and answers questions about it.
 */
namespace Morva.Game.Horses;

public sealed class StableHorseData
{
    public HouseHorseData[] horses = [];
    public int current_slot;
    public int max_slot;
}

/// <summary>The price of one more stall.</summary>
public sealed class StableCheckData
{
    public int cost;
    public string currency_code = "";
}

/// <summary>The names are the wire values of a rank's name.</summary>
public enum HorseRank
{
    Steyer,
    Mile,
    Sprinter,
}

/// <summary>
/// HouseHorseData finds a stat by its place in the list as well as by stat-master id, so the list
/// must keep the order Spirit, Speed, Reliability, Reactivity, Muscle, IQ, Power.
/// </summary>
public sealed class HorseStat
{
    public int id;
    public int point;
    /// <summary>
    /// HouseHorseData.GetStatRankIndex turns such letters into a position: "AA" gives 4, and
    /// letters it does not know give -1.
    /// </summary>
    public string rank = "";
    public StatMasters statMasters = new();
    public int value;
}

public sealed class HorseStatsModel
{
    public int id;
    public int value;
    public int point;
    public string rank = "";
    public string max_rank = "";
    public StatMastersModel statMasters = new();
}

public sealed class HorseStatDto
{
    public int id;
    public float value;
    public string name = "";
    public string rank = "";
}

/// <summary>The horse shown on a player's profile; horse id 0 means none.</summary>
public sealed class UserHorseInfoModel
{
    public int horse_id;
    public string horse_name = "";
    public int month_age;
    public int reward_amount;
    public int week_age;
    public int weight;
    public int year_age;
    public string code = "";
    public HorseClass horse_class = new();
}

public sealed class UserHorseRegisteredInfo
{
    public int id;
    public string name = "";
    public string code = "";
    public string horse_name = "";
}

public sealed class CuringHorseData : ServerResultDataModel<List<HorseCuring>>;
