namespace Morva.Game.Race;

public enum AbilityType
{
    Surface = 0,
    Distance = 1,
    Age = 2,
    Transform = 3,
}

public enum SurfaceType
{
    Invalid = 0,
    Turf = 1,
    Dirt = 2,
}

public enum DistanceType
{
    Invalid = 0,
    Long = 1,
    Medium = 2,
    Short = 3,
}

public enum StatType
{
    Speed = 0,
    Stamina = 1,
    All = 2,
    Spirit = 3,
    Muscle = 4,
}

public readonly record struct ChangeStatPercent(StatType statType, float percent);

public readonly record struct ChangeStatPoint(StatType statType, int point);

/// <summary>Stat points for each level of an ability, the first for level 1.</summary>
public readonly record struct ChangeStatPointLevel(StatType statType, int[] point)
{
    public int At(int level) => point.Length == 0 ? 0 : point[Math.Clamp(level - 1, 0, point.Length - 1)];
}

/// <summary>One entry of the ability table. Several may share a code and differ in surface, distance or age.</summary>
public sealed record AbilityData(string code, AbilityType abilityType)
{
    /// <summary>Authored with the entry; the race goes by the level points alone.</summary>
    public bool isAffectByLevel { get; init; }

    public int level { get; init; }
    public int group { get; init; } = 1;
    public SurfaceType surfaceType { get; init; }
    public DistanceType distanceType { get; init; }
    public int horseAgeMin { get; init; }

    /// <summary>The first age at which the entry no longer holds.</summary>
    public int horseAgeMax { get; init; }

    public ChangeStatPercent[] changeStatPercents { get; init; } = [];
    public ChangeStatPoint[] changeStatPoints { get; init; } = [];
    public ChangeStatPointLevel[] changeStatPointsLevel { get; init; } = [];
}
