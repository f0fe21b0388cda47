using Morva.Game.Care;
using Morva.Game.Gacha;

namespace Morva.Game.Horses;

/// <summary>A horse of the player's stable, and the rules that many screens ask of it.</summary>
public sealed class HouseHorseData
{
    private const float WorstCondition = 0.8f;
    private const float ConditionStep = 0.1f;
    private const int BestConditionLevel = 4;

    private const int RetiringClassId = 2;
    private const int NoTrainingReductionAge = 99;

    /// <summary>The rank letters of a stat, from the lowest.</summary>
    public static readonly string[] StatRanks = ["D", "C", "B", "A", "AA", "S", "SS"];

    // When a horse has several of these abilities, the last one listed decides.
    private static readonly (string Code, int Age)[] TrainingReductionAges = [("abi_001", 5), ("abi_002", 4), ("abi_003", 6)];

    private static readonly HorseAbilityType[] StatOrder =
    [
        HorseAbilityType.Spirit, HorseAbilityType.Speed, HorseAbilityType.Reliability, HorseAbilityType.Reactivity,
        HorseAbilityType.Muscle, HorseAbilityType.IQ, HorseAbilityType.Power,
    ];

    private static readonly HashSet<string> SpecialBodies =
    [
        "s_008", "s_009", "s_013", "s_042", "s_048", "s_049", "s_050", "s_051", "s_052", "s_053", "s_054", "s_055", "s_056",
        "s_057", "s_058", "s_059", "d_003", "d_009", "d_024", "d_025", "d_048", "d_049", "d_050", "d_051", "d_052", "d_053",
        "d_054", "d_055", "d_056", "d_057", "d_058",
    ];

    public int id;
    public string code = "";
    public int health;

    /// <summary>True for a sire.</summary>
    public bool gender;

    public int weight;
    public TrainerSortInfoData trainer = new();
    public int base_weight;
    public string horse_name = "";
    public int year_age;

    /// <summary>Counts from 1, so screens show one month less.</summary>
    public int month_age;

    public int week_age;

    /// <summary>The ailment while the horse needs the cure: 1 injured, 2 infected.</summary>
    public int status;

    public bool is_pony;
    public int training_count;
    public int feeding_count;
    public bool is_locked;
    public HorseWeeklyStatusPoint weekly_status_point = new();
    public HorseClass horse_class = new();
    public HorseRankData[] horse_ranks = [];
    public List<HorseStat> horse_stats = [];
    public List<HorseAbilitiesModel> horse_abilities = [];

    /// <summary>The codes of the tack that the horse wears.</summary>
    public string[] horse_outfits = [];

    public bool IsFullAge => month_age <= 1;
    public bool IsRetired => IsShouldRetired || weekly_status_point.is_retire;
    public bool IsShouldRetired => year_age >= 4 && horse_class.id == RetiringClassId;
    public bool IsMaxAge => year_age > 6;
    public bool IsMaxAgeAbi => year_age >= 6 && weekly_status_point.is_retire;
    public bool IsAge5Below7 => year_age is 5 or 6;
    public bool IsCure => weekly_status_point.is_cure;

    /// <summary>The weekly condition as a level, from 0 (awful) to 4 (top form).</summary>
    public int ConditionLevel =>
        Math.Clamp((int)MathF.Round((weekly_status_point.point - WorstCondition) / ConditionStep), 0, BestConditionLevel);
    public bool IsAlmostOldAfterCure => year_age == 3 && month_age == 10;
    public bool IsTrainingReduce => year_age >= GetTrainingAgeReduce();
    public bool IsSpecialHorse => IsSpecialCode(code);

    public static bool IsSpecialCode(string code) => SpecialBodies.Contains(CardCode.Body(code));

    /// <summary>The age from which this horse's own abilities reduce its training.</summary>
    /// <remarks>
    /// The horse detail that the client kept last belongs to whichever horse was viewed last, so it is not read here, nor
    /// copied over this record's abilities: that would give one horse another's reduction.
    /// </remarks>
    public int GetTrainingAgeReduce() =>
        TrainingReductionAges.Where(entry => HasAbility(entry.Code)).Select(entry => entry.Age).LastOrDefault(NoTrainingReductionAge);

    /// <summary>The points of a stat by its stat-master id; 0 when the horse has no such stat.</summary>
    public int GetStatForward(int statId) => horse_stats.Find(stat => stat.statMasters.id == statId)?.point ?? 0;

    /// <summary>The points of a stat by its <see cref="HorseAbilityType"/> number.</summary>
    public int GetStat(int statId) => PointAt(Array.IndexOf(StatOrder, (HorseAbilityType)statId));

    public float GetBaseAbility(int typeId) => PointAt(typeId);

    public int GetStatRankIndex(string stat) => Array.IndexOf(StatRanks, stat);

    public int MaxAgeAbi() => HasAbility("abi_002") ? 6 : 7;

    public string GetJockeyColorTexture() => "Jockey";

    private bool HasAbility(string abilityCode) => horse_abilities.Exists(entry => entry.ability.code == abilityCode);

    private int PointAt(int position) => horse_stats.ElementAtOrDefault(position)?.point ?? 0;
}
