/*
 * Holds the detailed views of a private race and the small records that go with them.
 * PrivateRaceDetail keeps the shared fields and hands its three instants to RaceSchedule, which
 * turns them into Japanese dates. The derived types add registration flags or a total. Unlike
 * ListedRace, these views apply no clock offset.
 */
namespace Morva.Game.Race;

/// <summary>What every detailed view of a private race carries.</summary>
public abstract class PrivateRaceDetail : RaceSchedule
{
    public int id;
    public long closeRegister;
    public string currentName = "";
    public int distance;
    public int fee;
    public string gender = "";
    public string horseClass = "";
    public int horseLimitMax;
    public int horseLimitMin;
    public string invitationCode = "";
    public long openRegister;
    public string privateRaceType = "";
    public int racecourseId;
    public string racecourseCode = "";
    public string racecourseName = "";
    public string racecourseTypeCode = "";
    public string rewardCurrentName = "";
    public long startDate;
    public string title = "";
    public string weatherCode = "";
    public string yearAge = "";
    public float createFee;

    /// <summary>Percent.</summary>
    public float services_fee;

    public RewardsRatioDtos[] rewardDtos = [];
    public HorseDetailsDto horseDetailsDto = new();
    /// <summary>
    /// A separate field from invitationCode; setting one leaves the other empty.
    /// </summary>
    public string inviteCode = "";

    /// <summary>
    /// All three are long, so the compiler does not notice a swapped pair; keep the order open,
    /// close, start.
    /// </summary>
    protected override (long Open, long Close, long Start) Instants => (openRegister, closeRegister, startDate);

    /// <summary>
    /// True from the closing instant itself, and also while closeRegister is still 0.
    /// </summary>
    public bool IsClosed => Now >= closeRegister;
}

public class GetRaceInformationJoinRaceModel : PrivateRaceDetail
{
    public bool isRegistered;

    /// <summary>
    /// Equals closeRegister, with nothing added, whereas the property of this name in ListedRace
    /// adds delta_timestamp.
    /// </summary>
    public long DeltaCloseRegister => closeRegister;
    public DateTime DeltaCloseRegisterTime => CloseRegisterTime;
}

public sealed class GetPrizeStructuresResultModel : GetRaceInformationJoinRaceModel
{
    public int total;
}

public sealed class GetDetailPrivateRaceResponseModel : PrivateRaceDetail
{
    /// <summary>
    /// Separate from the inherited privateRaceType, so a value in one does not show up in the
    /// other.
    /// </summary>
    public string privateRaceTye = "";
    public bool isRegister;
}

/// <summary>The prize of one place: a percentage, or the fixed amount when the ratio is 0.</summary>
public sealed class RewardsRatioDtos
{
    public int position;
    public float ratio;
    public float amount;
}

public sealed class DetailPrivateRaceModel
{
    public int id;
}

public sealed class GetHorseListPrivateRaceModel
{
    public int horseId;
    public string horseName = "";
    public string horseCode = "";
}

/// <summary>The reply to entering a horse in a private race, or to taking it out.</summary>
public sealed class RegisterResultDataModel : ServerResultDataModel<string>;
