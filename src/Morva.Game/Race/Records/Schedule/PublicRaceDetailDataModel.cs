/*
 * Holds the full view of one public race: its conditions, prizes, schedule and registered horses.
 * The race passes its three instants to RaceSchedule for the dates and compares the closing one
 * with the current time on each read. Each entry in horses leads through HorseRegistered to the
 * owner's names and the horse's class.
 */
namespace Morva.Game.Race;

public sealed class PublicRaceDetailDataModel : RaceSchedule
{
    public int id;
    public string name = "";
    public bool gender;
    public float distance;
    public float fee;
    public Currency currency = new();
    public Currency reward_currency = new();
    public Racecourse racecourse = new();
    public Weather weather = new();
    /// <summary>
    /// Starts as null, unlike the other nested records, so check it before reading.
    /// </summary>
    public UserHorseRegisteredInfo? user_horse_registered;
    public int horse_limit_min;
    public int horse_limit_max;
    public int year_age_min;
    public int year_age_max;
    public long start_date;
    public long open_register;
    public long close_register;
    public float system_fee_ratio;
    public HorseClass? horse_class;
    public RacecourseType racecourse_type = new();
    public PublicRaceRewardData[] rewards = [];
    public HorseRegisteredData[] horses = [];
    public int total_registered;
    public bool is_registered;

    /// <summary>
    /// True from the closing instant itself, not only after it.
    /// </summary>
    public bool IsTimeOut => Now >= close_register;
    /// <summary>
    /// Needs an exact match: with a limit of 12, 12 entries give true and 11 give false. A record
    /// not yet filled in has 0 for both and counts as full.
    /// </summary>
    public bool IsFull => horse_limit_max == total_registered;

    protected override (long Open, long Close, long Start) Instants => (open_register, close_register, start_date);

    /// <summary>
    /// Finds the prize by its position value, so the order of rewards does not matter. The length
    /// check relies on places numbered from 1 without gaps: with three rewards, place 2 is searched
    /// for and place 4 returns null at once.
    /// </summary>
    public PublicRaceRewardData? GetRaceRewardAt(int position) =>
        position > rewards.Length ? null : Array.Find(rewards, reward => reward.position == position);
}

public sealed class HorseRegisteredData
{
    public int id;
    public HorseRegistered horse = new();
    public int? position;
    /// <summary>
    /// Null keeps a missing gate apart from gate 0, which is a real gate in HorseReplayData.
    /// </summary>
    public int? gate;
}

public sealed class HorseRegistered
{
    public int id;
    public string name = "";
    public bool gender;
    public int weight;
    public HorseRegisteredUser user = new();
    public string horse_name = "";
    public int year_age;
    public int month_age;
    public int week_age;
    public ClassHorseRegister horse_class = new();
}

public sealed class HorseRegisteredUser
{
    public int id;
    public HorseRegisteredUserInfo userInfo = new();
}

public sealed class HorseRegisteredUserInfo
{
    public int id;
    public string firstName = "";
    public string lastName = "";
    public string user_name = "";
    public string nickname = "";
}

public sealed class ClassHorseRegister
{
    public int id;
    public string name = "";
    public string description = "";
}

/// <summary>The two values of a registration: the horse and the race. The request carries them in its query.</summary>
public sealed class SubmitRegisterPublicRaceData
{
    public int horseId;
    public int raceId;
}
