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

internal sealed record TackRules(int CommonBonus, int RareBonus, Price CommonPrice, Price RarePrice, Dictionary<TackSlot, Stat> StatBySlot)
{
    public Price PriceOf(TackEntry item) => item.IsRare ? RarePrice : CommonPrice;

    public int Bonus(IEnumerable<TackEntry> worn, Stat stat) =>
        worn.Where(item => StatBySlot[item.Slot] == stat).Sum(item => item.IsRare ? RareBonus : CommonBonus);
}

/// <param name="Months">The months at whose start a pony comes to a free stall.</param>
/// <param name="GiftPercent">The chance of a fourth ability.</param>
/// <param name="InheritedPercent">The chance that an ancestor shows one of the horse's own abilities.</param>
internal sealed record NewcomerRules(
    int[] Months, int MinStat, int MaxStat, int MinPotential, int GiftPercent, int TimidPercent, int InheritedPercent,
    LocalText[] Names);
