using System.Text.Json;

namespace Morva.LocalServer;

/// <summary>The tunable numbers and authored lists of the races that players make.</summary>
/// <param name="CreateFee">What submitting a race costs its creator, in <paramref name="CreateFeeKind"/>.</param>
/// <param name="ServiceFeePercent">The system's share of the pot; the creator's split shares the rest.</param>
/// <param name="PastOpenSlackMinutes">How far in the past an opening may lie, since the form counts in whole minutes.</param>
/// <param name="EveryClassId">The class that admits every horse.</param>
/// <param name="MostUnderBaseWeightKg">A horse lighter than its base weight by more than this is too light to run.</param>
/// <param name="Distances">By course code, then "turf" or "dirt".</param>
internal sealed record PrivateRaceRules(
    int CreateFee,
    PointKind CreateFeeKind,
    PointKind FeeKind,
    int ServiceFeePercent,
    int MaxFee,
    int MinRunners,
    int MaxRunners,
    int LongestTitle,
    int PageSize,
    int CandidatePageSize,
    int PastOpenSlackMinutes,
    int LongestRegistrationDays,
    int LongestWaitAfterCloseDays,
    int EveryClassId,
    int MostUnderBaseWeightKg,
    PrivateClass[] Classes,
    Dictionary<string, Dictionary<string, int[]>> Distances,
    PrivatePreset[] Presets)
{
    public PrivateClass? ClassOf(int id) => Classes.FirstOrDefault(entry => entry.Id == id);

    public int[] DistancesOf(string course, string surface) =>
        Distances.TryGetValue(course, out var kinds)
        && kinds.TryGetValue(GameCatalog.Surfaces[surface].Kind.ToString().ToLowerInvariant(), out var metres)
            ? metres
            : [];

    /// <summary>A distance's id is unique over every course and surface, and stays the same while the table does.</summary>
    public static int DistanceId(string course, string surface, int index) =>
        GameCatalog.Courses[course].Id * 1000 + GameCatalog.Surfaces[surface].Id * 100 + index + 1;
}

/// <param name="Id">1 to 9 are the ladder's classes; <see cref="PrivateRaceRules.EveryClassId"/> admits all.</param>
internal sealed record PrivateClass(int Id, int YearOldMin, int YearOldMax)
{
    /// <summary>The names of the wire, by class id.</summary>
    private static readonly string[] Names = ["GROUP_1", "GROUP_2", "GROUP_3", "GROUP_4", "GROUP_5", "GROUP_6", "G3", "G2", "G1", "ALL"];

    public string Name => Names[Id - 1];

    public static int? IdOf(string name) => Array.IndexOf(Names, name) is >= 0 and var index ? index + 1 : null;
}

/// <summary>A quick setting of the creation form; its times are minutes after the moment it is applied.</summary>
internal sealed record PrivatePreset(
    LocalText Title, string Course, string Surface, int Metres, string Weather, int ClassId, string YearAge, string Gender,
    int MinRunners, int MaxRunners, bool IsPrivate, int OpenMinutes, int CloseMinutes, int StartMinutes);

/// <summary>Where a race stands in its creator's hands; the run itself is told by the status, as for the server's races.</summary>
internal enum PrivateRaceState { Draft, Submitted, Cancelled, Deleted }

/// <summary>One place's share of the pot, in percent.</summary>
internal sealed record PrizeShare(int Position, float Ratio);

internal sealed class PrivateRace
{
    /// <summary>The ages of the wire, by the horse's whole years; 0 is every age.</summary>
    public static readonly IReadOnlyDictionary<string, int> Ages = new Dictionary<string, int>
    {
        ["ALL"] = 0,
        ["TWO"] = 2,
        ["THREE"] = 3,
        ["FOUR"] = 4,
        ["FIVE"] = 5,
        ["SIX"] = 6,
    };

    public static readonly IReadOnlyList<string> Genders = ["ALL", "DAM", "SIR"];

    public int Id { get; set; }
    public int CreatorId { get; init; }
    public required string Title { get; init; }
    public required string Course { get; init; }
    public required string Surface { get; init; }
    public required string Weather { get; init; }
    public int Metres { get; init; }
    public int ClassId { get; init; }
    public required string YearAge { get; init; }
    public required string Gender { get; init; }
    public int MinRunners { get; init; }
    public int MaxRunners { get; init; }
    public int Fee { get; init; }
    public int CreateFee { get; init; }
    public int ServiceFeePercent { get; init; }
    public bool IsPrivate { get; init; }
    public string InviteCode { get; init; } = "";
    public bool InvitesAll { get; set; }

    /// <summary>The prize split as JSON, set when the race is submitted.</summary>
    public string Rewards { get; set; } = "[]";

    public long OpenAt { get; init; }
    public long CloseAt { get; init; }
    public long StartAt { get; init; }

    /// <summary>How long the run lasts from the start; a guess until the race is decided, and never 0.</summary>
    public long DurationMs { get; set; }

    public int Seed { get; init; }
    public PrivateRaceState State { get; set; }
    public PublicRaceStatus Status { get; set; }
    public bool IsDecided { get; set; }
    public bool IsSettled { get; set; }
    public long CreatedAt { get; init; }

    public static PrivateRaceRules Rules => ServerData.PrivateRaces;

    public CourseChoice Choice => new(Course, Surface, Metres);

    public PrivateClass Class => Rules.ClassOf(ClassId) ?? throw new InvalidOperationException($"No class {ClassId}.");

    /// <summary>The course type as the creation form knows it.</summary>
    public string SurfaceCode => SurfaceCodeOf(GameCatalog.Surfaces[Surface].Id);

    public IReadOnlyList<PrizeShare> Shares => JsonSerializer.Deserialize<PrizeShare[]>(Rewards, Wire.CamelCase) ?? [];

    public bool IsOpen(long now) => State == PrivateRaceState.Submitted && OpenAt <= now && now < CloseAt;

    public bool IsLive => State == PrivateRaceState.Submitted;

    public long EndsAt => StartAt + DurationMs;

    /// <summary>Every entrant's fee, which the pool and the service fee share.</summary>
    public long Pot(int runners) => (long)Fee * runners;

    /// <summary>The pot less the service fee, which the places share out whole however few ran.</summary>
    public long Pool(int runners) => Pot(runners) * (100 - ServiceFeePercent) / 100;

    public int PrizeFor(int place, int runners) => place >= 1 && place <= runners
        ? PrizeSplit.Of(Pool(runners), Shares.Select(share => (share.Position, (double)share.Ratio)), runners)[place - 1]
        : 0;

    public static string SurfaceCodeOf(int surfaceId) => "rt_0" + surfaceId;

    /// <summary>Whether a horse's class, age and sex are those that the race asks for; pony or not is judged apart.</summary>
    public bool Admits(Horse horse) =>
        (ClassId == Rules.EveryClassId || horse.ClassId == ClassId)
        && (Ages[YearAge] == 0 || horse.Age.WholeYears == Ages[YearAge])
        && Gender switch { "SIR" => horse.Bloodline.IsSire, "DAM" => !horse.Bloodline.IsSire, _ => true };
}
