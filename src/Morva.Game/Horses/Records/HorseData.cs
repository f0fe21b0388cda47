/*
 * Names the JSON fields of a foal as constants and maps four of them from an enum, so that readers
 * of the tree share one spelling.
 */
namespace Morva.Game.Horses;

/// <summary>The JSON keys of a newly registered foal, which the breeding screens read as a tree.</summary>
public sealed class HorseData
{
    public const string HORSE_NAME = "horse_name";
    public const string HORSE_STATS = "horse_stats";
    /// <summary>
    /// Spelled unlike its neighbours; a lookup needs the exact key, so don't bring it into line
    /// with them.
    /// </summary>
    public const string STAT_MASTER = "statMasters";
    public const string NAME = "name";
    public const string RANK = "rank";
    public const string MAX_RANK = "max_rank";
    public const string WEIGHT = "weight";
    public const string HORSE_ABILITIES = "horse_abilities";
    public const string ABILITY = "ability";
    public const string GENDER = "gender";
    public const string COST = "cost";
    public const string CURRENCY_CODE = "currency_code";

    public enum JsonVariables
    {
        Id,
        HorseName,
        HorseStats,
        StatMaster,
    }

    /// <summary>
    /// A new enum member needs an arm here too, or asking for its key throws.
    /// </summary>
    public string GetJsonString(JsonVariables key) => key switch
    {
        JsonVariables.Id => "id",
        JsonVariables.HorseName => HORSE_NAME,
        JsonVariables.HorseStats => HORSE_STATS,
        JsonVariables.StatMaster => STAT_MASTER,
        _ => throw new ArgumentOutOfRangeException(nameof(key)),
    };
}
