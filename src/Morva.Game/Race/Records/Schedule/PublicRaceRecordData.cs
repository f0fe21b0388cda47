namespace Morva.Game.Race;

/// <summary>A public race as listed for one horse, and the header of every replay.</summary>
public sealed class PublicRaceRecordData : ListedRace
{
    public int id;
    public string name = "";

    /// <summary>True for sires only, false for mares only, null for both.</summary>
    public bool? gender;

    public int distance;
    public int fee;
    public int total_registered;
    public int horse_limit_min;
    public int horse_limit_max;
    public Currency currency = new();
    public Currency reward_currency = new();
    public Racecourse racecourse = new();
    public Weather weather = new();

    /// <summary>Null when every class may run.</summary>
    public HorseClass? horse_class;

    public RacecourseType racecourse_type = new();
    public bool is_registered;
    public bool is_full;
    public PublicRaceRewardData[] rewards = [];
    public long start_date;
    public long open_register;
    public long close_register;

    /// <summary>Set by the race scene when the player watched to the end or skipped there.</summary>
    public bool isFinishLive;

    public override bool IsLive => HasStarted && RaceDuration >= 1;
    public int SortIndex => SortRank(is_registered, is_full);

    protected override (long Open, long Close, long Start) Instants => (open_register, close_register, start_date);
}

public sealed class PublicRaceRewardData
{
    public int id;
    public int position;
    public float ratio;
}

public sealed class PublicNewRaceRecord
{
    public int claimable_pub_race;
    public int claimable_private_race;
}
