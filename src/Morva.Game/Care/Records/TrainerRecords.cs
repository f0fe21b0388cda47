/*
 * Data records for trainers, their currencies and their advice, with no logic beyond default
 * values. TrainerInfoData nests its rates and a list of currency entries, and HorseTrainerData
 * pairs a current trainer id with a list of such trainers. Arrays start empty and strings start as
 * "", so an unfilled record can be looped over and read.
 */
namespace Morva.Game.Care;

/// <summary>A trainer's rates, in percent.</summary>
public sealed class TrainerParameter
{
    public float injury_rate;
    public float failure_rate;
    public float success_rate;
    public float infected_rate;
}

public sealed class TrainerInfoData
{
    public int id;
    public string code = "";
    public string name = "";
    public bool locked;
    public int age;
    public int point;
    public int type;
    public string description = "";
    public TrainerCurrencyDataModel[] currencies = [];
    public string name_kana = "";
    public string win_ratio = "";
    /// <summary>
    /// Starts as a block of zero rates but may be set to null, so check it before reading a rate.
    /// </summary>
    public TrainerParameter? parameter = new();
    public float injury_rate_reduce;
    public float infected_rate_reduce;
    public int index;
}

public sealed class TrainerCurrencyDataModel
{
    public int id;
    public int priority;
    public TrainerCurrencyData currency = new();
    public bool is_enabled;
}

public sealed class TrainerCurrencyData
{
    public int id;
    public string code = "";
    public string name = "";
}

public sealed class HorseTrainerData
{
    public int current_trainer_id;
    public TrainerInfoData[] available_trainers = [];
}

public class TrainerSortInfoData
{
    public int id;
    public string code = "";
    public string name = "";
    public string nameKana = "";
    public int age;
    public string gender = "";
    public string characteristic = "";
    public bool deleted;
    public int point;
    public int type;
}

public sealed class TrainerModel : TrainerSortInfoData
{
    public string description = "";
}

public sealed class TrainerAdviceData
{
    /// <summary>
    /// String equality in C# respects case, so "feeding" does not match this; a group left empty
    /// matches neither constant.
    /// </summary>
    public const string GROUP_FEEDING = "FEEDING";
    public const string GROUP_TRAINING = "TRAINING";

    public int id;
    public string code = "";
    public string group = "";
    public int type;
    public string effect = "";
    public string description = "";

    /// <summary>When two advices apply, the lower number is shown.</summary>
    public int priority;
}
