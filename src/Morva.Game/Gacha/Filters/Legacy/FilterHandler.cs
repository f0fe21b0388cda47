using Morva.Game.Horses;
using static Morva.Game.Gacha.FilterCardCollectionContentDefine;

namespace Morva.Game.Gacha;

/// <summary>
/// Sorts or narrows a list of cards by one of the fixed filters, on the client. Each gives a new list and leaves the one it
/// was given as it was, and gives none where no card is left. A value for which there is no rule leaves the list whole.
/// </summary>
public sealed class FilterHandler : TSingleton<FilterHandler>
{
    private const int FirstAge = (int)AgeFilter.total_1;
    private const int FirstSpecies = (int)SpeciesFilter.ManOfWar;
    private const int FirstSkill = (int)SkillsFilter.StartDash;

    public List<CardHorse> cardHorsesRef = [];

    public static List<CardHorse>? HandleAgeFilter(AgeFilter value, IReadOnlyList<CardHorse> cards) => value switch
    {
        AgeFilter.LowToHigh => Sorted(cards.OrderBy(card => card.age)),
        AgeFilter.HighToLow => Sorted(cards.OrderByDescending(card => card.age)),
        >= AgeFilter.total_1 => Narrow(cards, card => card.age == (int)value - FirstAge + 1),
        _ => [.. cards],
    };

    public static List<CardHorse>? HandleSpeciesFilter(SpeciesFilter value, IReadOnlyList<CardHorse> cards) =>
        SortOrPick((int)value, cards, FirstSpecies, card => card.horseSpecies);

    public static List<CardHorse>? HandleRealityFilter(RealityFilter value, IReadOnlyList<CardHorse> cards) => value switch
    {
        RealityFilter.Normal => Narrow(cards, card => card.horseReality == HorseReality.NORMAL),
        RealityFilter.Rare => Narrow(cards, card => card.horseReality == HorseReality.RARE),
        RealityFilter.Epic => Narrow(cards, card => card.horseReality == HorseReality.EPIC),
        RealityFilter.Legend => Narrow(cards, card => card.horseReality == HorseReality.LEGEND),
        _ => [.. cards],
    };

    public static List<CardHorse>? HandleGendeFilter(GendeFilter value, IReadOnlyList<CardHorse> cards) => value switch
    {
        GendeFilter.Dam => Narrow(cards, card => card.horseGende == HorseGende.Dam),
        GendeFilter.Sire => Narrow(cards, card => card.horseGende == HorseGende.Sire),
        _ => [.. cards],
    };

    public static List<CardHorse>? HandleSkillsFilter(SkillsFilter value, IReadOnlyList<CardHorse> cards) =>
        SortOrPick((int)value, cards, FirstSkill, card => card.horseSkills);

    public static List<CardHorse>? HandleOutStrandingFilter(OutStrandingFilter value, IReadOnlyList<CardHorse> cards) =>
        value == OutStrandingFilter.None ? [.. cards] : Narrow(cards, card => (int)card.horseOutStranding == (int)value - 1);

    public static List<CardHorse>? HandleHorseRankFilter(HorseRankFilter value, IReadOnlyList<CardHorse> cards) =>
        value == HorseRankFilter.None ? [.. cards] : Narrow(cards, card => (int)card.horseRank == (int)value - 1);

    // Values 1 and 2 sort by the trait's name, A to Z and back (an empty list sorts to none); from the first trait on, a value picks that trait.
    private static List<CardHorse>? SortOrPick<T>(int value, IReadOnlyList<CardHorse> cards, int first, Func<CardHorse, T> trait)
        where T : struct, Enum => value switch
        {
            1 => Sorted(cards.OrderBy(card => trait(card).ToString(), StringComparer.Ordinal)),
            2 => Sorted(cards.OrderByDescending(card => trait(card).ToString(), StringComparer.Ordinal)),
            _ when value >= first => Narrow(cards, card => Convert.ToInt32(trait(card), System.Globalization.CultureInfo.InvariantCulture) == value - first),
            _ => [.. cards],
        };

    private static List<CardHorse>? Sorted(IEnumerable<CardHorse> cards) => Narrow(cards, _ => true);

    private static List<CardHorse>? Narrow(IEnumerable<CardHorse> cards, Func<CardHorse, bool> keeps) =>
        cards.Where(keeps).ToList() is { Count: > 0 } kept ? kept : null;
}
