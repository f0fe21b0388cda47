/*
 * Pairs a stat with a percentage, a single amount or an amount per ability level, and names two
 * stats as strings.
 */
namespace Morva.Game.Net;

public enum StatType
{
    /// <summary>
    /// Values are implicit, Speed 0 to Muscle 4, so inserting a member renumbers those after it.
    /// </summary>
    Speed,
    Stamina,
    All,
    Spirit,
    Muscle,
}

public sealed class ChangeStatPercent
{
    public StatType statType;
    public float percent;
}

public sealed class ChangeStatPoint
{
    public StatType statType;
    public int point;
}

public sealed class ChangeStatPointLevel
{
    public StatType statType;

    /// <summary>One value for each ability level.</summary>
    public int[] point = [];
}

public static class StatVariable
{
    public const string Speed = "speed";
    public const string Stamina = "stamina";
}
