namespace Morva.Game.Race;

/// <summary>The racing record of one runner of a story race.</summary>
public sealed class HorseStoryRace
{
    private const int RacingStatCount = 6;
    private const int DrawnAbilityCount = 4;

    private static readonly Dictionary<string, int> _statRankDict = new()
    {
        ["D"] = 0,
        ["C"] = 220,
        ["B"] = 400,
        ["A"] = 560,
        ["AA"] = 680,
        ["S"] = 740,
        ["SS"] = 791,
    };

    public int rankStoryRace;
    public string group = "";

    /// <summary>The name of the class that this opponent races in.</summary>
    public string group_id = "";

    /// <summary>The horse's code.</summary>
    public string horse_id = "";

    public string horsename = "";
    public string rarity = "";
    public float speed;
    public float stamina;
    public float inGameSpeed;
    public float inGameStamina;
    public float inGameGauge;
    public float accuracy;
    public float muscle;
    public float iq;
    public float spirit;
    public string distance = "";
    public int age;
    public int weight;

    /// <summary>"Sire" or "Dame".</summary>
    public string gender = "";

    public HorseSkill[] horse_skills = [];
    public HorseCharacteristic[] horse_characteristics = [];
    public HorseAbility[] horse_ability = [];

    /// <summary>The stable horse behind the player's record, whose unboosted points decide stat ranks; null for an opponent.</summary>
    public HouseHorseData? StableHorse { get; set; }

    /// <summary>A record whose stats can change without touching this one.</summary>
    public HorseStoryRace Copy() => (HorseStoryRace)MemberwiseClone();

    public HorseAbility[] GenerateHorseAIAbility(List<HorseAbiList> listAbi)
    {
        horse_ability = [.. listAbi.Take(DrawnAbilityCount).Select(pool => pool.GenerateAbi())];
        return horse_ability;
    }

    public bool IsStatBellow(string rank, float value) => value < _statRankDict.GetValueOrDefault(rank);

    public bool IsAllStatBellow(string rank)
    {
        // Only the player's own record reads the stable horse: an opponent's skill condition is about that
        // opponent, so judging it on the player's horse would fire or hold back its skill for the wrong runner.
        float[] values = StableHorse is { } horse
            ? [.. horse.horse_stats.Take(RacingStatCount).Select(stat => (float)stat.point)]
            : [speed, stamina, accuracy, muscle, iq, spirit];

        foreach (var value in values)
            DLog.Log($"===>>>>>> stat: {value}");

        return values.Count(value => IsStatBellow(rank, value)) == RacingStatCount;
    }
}
