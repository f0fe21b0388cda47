namespace Morva.LocalServer;

/// <param name="WeightSpanKg">A horse's weight stays within this much of its base weight.</param>
internal sealed record FeedingRules(
    int WeightSpanKg, FeedingItem[] Items, CurePlace Ranch, CurePlace Onsen, AilmentOdds Ailments)
{
    public FeedingItem? Item(int id) => Items.FirstOrDefault(item => item.Id == id);

    public CurePlace At(CureKind kind) => kind == CureKind.Ranch ? Ranch : Onsen;
}

public enum FoodType { Drink, Food }

/// <param name="Rarity">0 common, 1 rare, 2 epic.</param>
/// <param name="Id">The id of the same item in the item box, where the player's stock of it is held.</param>
internal sealed record FeedingItem(
    int Id, string Code, FoodType Type, int Rarity, int Health, int WeightKg, ItemPrice[] Prices)
{
    /// <summary>The price that is paid: the one with the lowest priority number.</summary>
    public ItemPrice Price => Prices.MinBy(price => price.Priority) ?? new ItemPrice(PointKind.Fgp, 0, 1);
}

internal sealed record ItemPrice(PointKind Kind, int Points, int Priority);

/// <summary>Where an ailing horse rests: the ranch for an injury, the onsen for an infection.</summary>
public enum CureKind { Ranch, Onsen }

/// <param name="SkipPointsPerWeek">Ending a cure at once costs this for each week that is left.</param>
/// <param name="RecoveryPercent">The health that a finished cure brings the horse up to.</param>
internal sealed record CurePlace(int Weeks, int SkipPointsPerWeek, PointKind SkipKind, int RecoveryPercent);

/// <summary>The chances that a finished race leaves a horse injured or infected.</summary>
internal sealed record AilmentOdds(int RaceInjuryPercent, int RaceInfectionPercent);
