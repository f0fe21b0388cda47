/*
 * Holds the results and replays of multiplayer races, from a single runner's record to a race with
 * its whole field. The records store raw values, and those with a margin turn duration and gap
 * into display text through ResultText each time a property is read. Changing either field
 * therefore changes the text at the next read.
 */
using Morva.Game.Breeding;

namespace Morva.Game.Race;

/// <summary>One runner's record in a race that the server decided.</summary>
public sealed class HorseReplayData
{
    public int id;
    public ReplayHorse horse = new();
    public int position;

    /// <summary>Milliseconds.</summary>
    public int duration;

    /// <summary>Counts from 0.</summary>
    public int gate;

    public int reward;
    public string gap = "";
    public float weekly_status_value;
    public ItemPublic[] items = [];
    public RaceReplay race_replay = new();

    /// <summary>
    /// The hour is dropped: 3,661,005 ms gives 01:01:005.
    /// </summary>
    public string DurationString => ResultText.Duration(duration);
    /// <summary>
    /// DurationString is passed in as the fallback: a gap of "none" in any casing returns the time,
    /// while "nose" looks up the text MENU_RANKING_TYPE_NOSE.
    /// </summary>
    public string Gap => ResultText.Gap(gap, DurationString);
}

public sealed class ReplayHorse
{
    public string code = "";
    public string horse_name = "";
    public int id;
    public bool gender;
    public string name = "";
    public User user = new();
    public int age;
    public int year_age;
}

public sealed class ReplayListData
{
    public PublicRaceRecordData public_race = new();
    public HorseReplayData[] horse_records = [];
}

/// <summary>
/// Differs from ReplayListData only in the name of its race field; the header has the type
/// PublicRaceRecordData here too.
/// </summary>
public sealed class ReplayPrivateListData
{
    public PublicRaceRecordData private_race = new();
    public HorseReplayData[] horse_records = [];
}

public sealed class PublicRaceReplayData
{
    public int id;
    public int position;
    public int duration;
    public int reward;
    public bool is_new_record;
    public bool is_claimed;
    public string gap = "";
    public float weekly_status_value;
    public PublicReplayRace public_race = new();

    public string DurationString => ResultText.Duration(duration);
    public string Gap => ResultText.Gap(gap, DurationString);
}

public sealed class PublicReplayRace
{
    public int id;
    public string name = "";

    /// <summary>Null when every class may run.</summary>
    public HorseClass? horse_class;

    public Currency reward_currency = new();
}

public sealed class PublicRaceReplayDetailModel
{
    public int id;
    public int position;
    /// <summary>
    /// Milliseconds, as ResultText.Duration expects.
    /// </summary>
    public int duration;
    public int gate;
    public float reward;
    public float price_pool;
    public bool is_new_record;
    public bool is_claimed;
    public string gap = "";
    public PublicRaceDetailDataModel public_race = new();

    public string DurationString => ResultText.Duration(duration);
    public string Gap => ResultText.Gap(gap, DurationString);
}

/// <summary>The data of the reply to a public race registration.</summary>
public sealed class ReplayData
{
    public int duration;
    public int gate;
    /// <summary>
    /// A Horse, not the ReplayHorse that HorseReplayData carries, so code for one does not accept
    /// the other.
    /// </summary>
    public Horse horse = new();
    public int id;
    public int position;
    public RaceReplay race_replay = new();
}

public sealed class ReplayUserInfo
{
    public string firstName = "";
    public int id;
    public string lastName = "";
    public string user_name = "";
}
