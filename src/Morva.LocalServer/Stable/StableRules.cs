namespace Morva.LocalServer;

/// <param name="StartingCards">Bloodline codes.</param>
/// <param name="ConditionOdds">For each weekly condition in percent, its relative chance.</param>
internal sealed record StableRules(
    int StartingStalls,
    int MaxStalls,
    Price StallPrice,
    int RestHealth,
    int RestWeightKg,
    Dictionary<int, int> ConditionOdds,
    RetirementRules Retirement,
    TackRules Tack,
    HorseRecipe[] StartingHorses,
    string[] StartingCards,
    NewcomerRules Newcomers);

internal sealed record RetirementRules(PointKind Currency, int PointsPerPower, int EarningsPercent)
{
    public Price PriceOf(Horse horse) => new(Currency, horse.Power * PointsPerPower + horse.Earnings / 100 * EarningsPercent);
}

/// <param name="NewYearTack">Codes of the finest item of each slot, which comes on sale at the player's first New Year.</param>
internal sealed record TackRules(
    int CommonBonus, int RareBonus, Price CommonPrice, Price RarePrice, Dictionary<TackSlot, Stat> StatBySlot, string[] NewYearTack)
{
    public Price PriceOf(TackEntry item) => item.IsRare ? RarePrice : CommonPrice;

    /// <summary>Whether the player may not yet choose the item; one they already have is always theirs to choose.</summary>
    public bool IsLocked(TackEntry item, bool owned, Player player) =>
        !owned && player.Date.WholeYears < 1 && NewYearTack.Contains(item.Code);

    public int Bonus(IEnumerable<TackEntry> worn, Stat stat) =>
        worn.Where(item => StatBySlot[item.Slot] == stat).Sum(item => item.IsRare ? RareBonus : CommonBonus);
}

/// <param name="Months">The months at whose start a pony comes to a free stall.</param>
/// <param name="GiftPercent">The chance of a fourth ability.</param>
/// <param name="InheritedPercent">The chance that an ancestor shows one of the horse's own abilities.</param>
internal sealed record NewcomerRules(
    int[] Months, int MinStat, int MaxStat, int MinPotential, int GiftPercent, int TimidPercent, int InheritedPercent,
    LocalText[] Names);
