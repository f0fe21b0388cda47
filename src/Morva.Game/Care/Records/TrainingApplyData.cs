namespace Morva.Game.Care;

public sealed class TrainingApplyData
{
    // In the order of the stat-master ids, which count from 1.
    private static readonly string[] StatCodes = ["speed", "stamina", "accuracy", "muscle", "iq", "spirit"];

    public Effect effect = new();
    public SkillModel[] new_skills = [];

    /// <summary>0 when the training succeeded.</summary>
    public int status;

    /// <summary>Builds the effect's look-ups by stat-master id, delta and max flag; until it runs they know no stat.</summary>
    public void Init() => effect.Init();

    public int GetStatForward(int statId) => effect.GetStatForward(statId);

    public bool GetMaxStatForward(int statId) => effect.GetMaxStatForward(statId);

    public int GetStatByCode(string code) => code switch
    {
        "health" => effect.health,
        "weight" => effect.weight,
        "infected_rate_reduce" => effect.infected_rate_reduce,
        "injury_rate_reduce" => effect.injury_rate_reduce,
        _ => GetStatForward(StatId(code)),
    };

    /// <summary>The flag named "max" and the code with its first letter upper-cased, as "iq" reads <c>maxIq</c>.</summary>
    public bool GetMaxStatByCode(string code)
    {
        DLog.Log("Original StatCode " + code);
        var capitalised = code.Length == 0 ? code : char.ToUpperInvariant(code[0]) + code[1..];
        DLog.Log("New StatCode " + capitalised);
        var value = ("max" + capitalised) switch
        {
            "maxAccuracy" => effect.maxAccuracy,
            "maxIq" => effect.maxIq,
            "maxMuscle" => effect.maxMuscle,
            "maxSpeed" => effect.maxSpeed,
            "maxSpirit" => effect.maxSpirit,
            "maxStamina" => effect.maxStamina,
            _ => false,
        };
        DLog.Log("max" + capitalised + " Value " + (value ? "True" : "False"));
        return value;
    }

    private static int StatId(string code) => Array.IndexOf(StatCodes, code) + 1;
}
