/*
 * Holds plain data about horses and their cures: a CureHorseData pairs the list of horses with one
 * set of terms for the onsen and one for the ranch. Nothing here computes or checks a value;
 * strings, lists and nested records start out empty rather than null, so a fresh record can be
 * read straight away.
 */
namespace Morva.Game.Care;

public sealed class CureHorseData
{
    public CureDetail cure_detail = new();
    public List<HorseCure> horse_cure = [];
}

public sealed class CureDetail
{
    public Onsen onsen = new();
    public Ranch ranch = new();
}

/// <summary>
/// Onsen and Ranch add nothing of their own, so a field put here appears in the terms of both.
/// </summary>
public abstract class CureTerms
{
    public string currency_code = "";
    public int point;
    public int point_reduce_each_week;
    public int skip_point;
    public int status_recovery;
    public int week_curing;
}

public sealed class Onsen : CureTerms;

public sealed class Ranch : CureTerms;

public sealed class HorseCure
{
    public int id;
    public string code = "";
    public string name = "";
    public string horse_name = "";
    public bool gender;
    public int health;
    public int weight;
    public int base_weight;
    public int year_age;
    public int month_age;
    public int week_age;
    public List<HorseRankData> horse_ranks = [];
    public Trainer trainer = new();
    public bool is_curing;
    public bool is_mutant;

    /// <summary>1 injured (cured at the ranch), 2 infected (cured at the onsen).</summary>
    public int status;
}

/// <summary>The price of ending a cure at once.</summary>
public sealed class SkipCost
{
    public int point;
    public string currency_code = "";
}

public static class CureString
{
    public const string CURRENCY_RGP = "RGP";
}
