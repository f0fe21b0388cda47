namespace Morva.LocalServer;

public sealed record StatLine(int Speed, int Stamina, int Accuracy, int Muscle, int Iq, int Spirit)
{
    /// <summary>Stats that differ a little from one another, around a level.</summary>
    public static StatLine Around(int level) => new(level + 8, level + 14, level - 6, level - 12, level + 2, level - 6);
}

/// <summary>A race that a horse ran before it was made. It counts in its history and earnings, but pays nothing now.</summary>
public sealed record PastRun(int RaceId, int Place);

/// <summary>Describes a horse to make. Bloodline, temperament, abilities, skills and tack go by their catalog codes.</summary>
public sealed record HorseRecipe(string Bloodline, LocalText Name, StatLine Stats)
{
    public int AgeYears { get; init; } = 2;

    /// <summary>Weeks on top of the years. A horse under two is a pony.</summary>
    public int AgeWeeks { get; init; }

    public int ClassId { get; init; } = Ladder.DebutClassId;

    public int Potential { get; init; } = StatRanks.MaxPoint;

    /// <summary>Each stat's own potential, where the stats do not all reach <see cref="Potential"/>.</summary>
    public StatLine? Potentials { get; init; }

    internal int PotentialIn(Stat stat) => Potentials?.Of(stat) ?? Potential;

    public string Temperament { get; init; } = "char_06";

    public bool BornTimid { get; init; }

    public IReadOnlyList<string> Abilities { get; init; } = [];

    /// <summary>Equipped from the first, as far as the slots go.</summary>
    public IReadOnlyList<string> Skills { get; init; } = [];

    /// <summary>Learned, but not yet announced to the player.</summary>
    public IReadOnlyList<string> NewSkills { get; init; } = [];

    public IReadOnlyList<string> Tack { get; init; } = [];

    public IReadOnlyList<PastRun> PastRuns { get; init; } = [];

    public int TrainingPasses { get; init; }

    public int Health { get; init; } = Horse.FullHealth;

    public int ConditionPercent { get; init; } = 100;

    public Ailment Ailment { get; init; }

    public bool IsLocked { get; init; }
}
