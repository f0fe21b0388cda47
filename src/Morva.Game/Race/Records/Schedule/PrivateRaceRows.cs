namespace Morva.Game.Race;

/// <summary>What the lists and the records of private races have in common.</summary>
public abstract class PrivateRaceRow : ListedRace
{
    public long closeRegister;
    public string currencyName = "";
    public int currentHorses;
    public int distance;
    public float fee;

    /// <summary>"SIR" or "DAM", and anything else for both; none sets no condition.</summary>
    public string? gender;

    public string horseClassName = "";
    public int horseLimitMax;
    public int horseLimitMin;
    public int id;
    public bool isRegister;
    public long openRegister;
    public string racecourseCode = "";
    public string racecourseId = "";
    public string racecourseName = "";
    public string racecourseTypeCode = "";
    public string racecourseTypeName = "";
    public string rewardCurrencyName = "";
    public float rewards;
    public long startDate;
    public string title = "";
    public string weatherCode = "";
    public string weatherName = "";
    public string yearAge = "";

    public long RaceDuration2 => duration / 1000 + 3;

    /// <summary>Unlike a public race, a private one stays watchable after its run has ended.</summary>
    public override bool IsLive => HasStarted && RaceDuration2 > 0;

    public bool IsFull => currentHorses == horseLimitMax;

    /// <summary>The class badge a row wears: the badge of every class for a race open to all, otherwise its own class's.</summary>
    public int ClassBadge => horseClassName == "ALL" ? EveryClassBadge : ClassId;

    protected override (long Open, long Close, long Start) Instants => (openRegister, closeRegister, startDate);

    private const int EveryClassBadge = 10;

    protected abstract int ClassId { get; }
}

public sealed class ListPrivateRaceContent : PrivateRaceRow
{
    public string horseClassId = "";
    public string privateRaceType = "";
    public bool isInvite;
    public int total_registered;

    public int SortIndex => SortRank(isRegister, full: false);

    protected override int ClassId =>
        int.TryParse(horseClassId, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id) ? id : 0;
}

public sealed class RecordPrivateRaceContent : PrivateRaceRow
{
    public int horseClassId;

    protected override int ClassId => horseClassId;

    public bool isYourRace;
    public bool isFinished;
    public int position;
    public int rewardAmount;
    public bool isClaim;
    public bool isNewRecord;
    public string gap = "";

    public string DurationString => ResultText.Duration(duration);
    public string Gap => ResultText.Gap(gap, DurationString);
}

public sealed class ListPrivateRaceData
{
    public ListPrivateRaceContent[] content = [];
    public int totalElements;
    public int totalPages;
}

public sealed class ListRecordPrivateRaceData
{
    public RecordPrivateRaceContent[] content = [];
    public int totalElements;
    public int totalPages;
}
