/*
 * Maps stat points to rank letters through a list of ranks in ascending order.
 */
namespace Morva.Catalog;

public sealed record StatRank(string Letter, int MinPoint, int MaxPoint);

/// <summary>The rank letters of the stat scale.</summary>
public static class StatRanks
{
    public const int MaxPoint = 800;

    public static IReadOnlyList<StatRank> All { get; } =
    [
        new("D", 0, 219), new("C", 220, 399), new("B", 400, 559), new("A", 560, 679),
        new("AA", 680, 739), new("S", 740, 790), new("SS", 791, MaxPoint),
    ];

    /// <summary>
    /// Only upper bounds are compared, so 220 passes D's 219 and gives C, a negative point gives D,
    /// and 801 falls back to SS.
    /// </summary>
    public static string LetterOf(int point) => (All.FirstOrDefault(rank => point <= rank.MaxPoint) ?? All[^1]).Letter;
}
