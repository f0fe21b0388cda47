/*
 * Holds smaller horse records: class, rank and stat entries, the horses of a private race and a
 * horse under treatment. Several have the same fields as the models of the horse detail but are
 * separate types, so a change to one does not reach the other.
 */
using Morva.Game.Care;

namespace Morva.Game.Net;

/// <summary>
/// Has the fields of HorseClassModel and an order besides.
/// </summary>
public sealed class HorseClass
{
    public int id;
    public string name = "";
    public string description = "";
    public int order;
}

public sealed class HorseRankData
{
    public int id;
    public int level;
    public Rank rank = new();
}

public sealed class Rank
{
    public int id;
    public string name = "";
}

public sealed class StatMasters
{
    public int id;
    public string name = "";
}

public sealed class Level
{
    public int id;
    public int level;
}

public sealed class Stat
{
    public int id;
    public string name = "";
}

/// <summary>One horse of a private race, with its owner.</summary>
public sealed class HorseDetailsDto
{
    public int horseId;
    public string horseName = "";
    public int baseWeight;
    public int monthAge;
    public string userName = "";
    public string nickName = "";
    public int weekAge;
    public int weight;
    public int yearAge;
    public bool gender;
}

/// <summary>
/// The two counts are fields of their own, not derived from the array, so filling the list does not
/// update them.
/// </summary>
public sealed class GetListHorseDetailsResponseDto
{
    public HorseDetailsDto[] list_horse_details = [];
    public int numberOfHorseJoined;
    public int numberOfMaxHorse;
}

public sealed class HorseCuring
{
    public int id;
    public SkipCost skip_cost = new();
    public int cure_type;
    public int horse_id;
    public string horse_name = "";
    public int current_status;
    public int expected_status;
    public int week_cured;
    public int total_week_curing;
}
