namespace Morva.Game.Care;

/// <summary>Which of the six trained stats have reached their maximum.</summary>
public class MaxStatData
{
    public bool maxAccuracy;
    public bool maxIq;
    public bool maxMuscle;
    public bool maxSpeed;
    public bool maxSpirit;
    public bool maxStamina;

    protected const int TrainedStats = 6;

    private readonly Dictionary<int, bool> _maxStatForward = [];

    /// <summary>Builds the look-ups by stat-master id from the fields; until it runs they know no stat.</summary>
    public virtual void Init()
    {
        _maxStatForward.Clear();
        for (var statId = 1; statId <= TrainedStats; statId++)
            _maxStatForward.Add(statId, MaxFlagOf(statId));
    }

    public bool GetMaxStatForward(int statId) => _maxStatForward.GetValueOrDefault(statId);

    private bool MaxFlagOf(int statId) => statId switch
    {
        1 => maxSpeed,
        2 => maxStamina,
        3 => maxAccuracy,
        4 => maxMuscle,
        5 => maxIq,
        6 => maxSpirit,
        _ => false,
    };
}

public sealed class MaxStatDataRoot : ServerResultDataModel<MaxStatData>;

/// <summary>What a week of training changes, expected or actual.</summary>
public abstract class TrainingOutcome : MaxStatData
{
    public int accuracy;
    public int health;
    public int iq;
    public int muscle;
    public int speed;
    public int spirit;
    public int stamina;
    public int weight;
    public TrainerParameter trainer_parameter = new();

    private readonly Dictionary<int, int> _statForward = [];

    /// <inheritdoc/>
    public override void Init()
    {
        base.Init();
        _statForward.Clear();
        for (var statId = 1; statId <= TrainedStats; statId++)
            _statForward.Add(statId, DeltaOf(statId));
    }

    public int GetStatForward(int statId) => _statForward.GetValueOrDefault(statId);

    private int DeltaOf(int statId) => statId switch
    {
        1 => speed,
        2 => stamina,
        3 => accuracy,
        4 => muscle,
        5 => iq,
        6 => spirit,
        _ => 0,
    };
}

public sealed class ComputeTrainingData : TrainingOutcome
{
    /// <summary>Not on the wire: the game stamps the horse that it asked about.</summary>
    public int horseId;

    public float injury_rate_reduce;
    public float infected_rate_reduce;
}

public sealed class ComputeTrainingDataRoot : ServerResultDataModel<ComputeTrainingData>;

public sealed class Effect : TrainingOutcome
{
    public int infected_rate_reduce;
    public int injury_rate_reduce;
}
