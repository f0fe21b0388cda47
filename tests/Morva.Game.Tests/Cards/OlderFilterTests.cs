/*
 * Pins down the card filters in two halves: the conversions between filter texts and enum values,
 * and the FilterHandler methods that apply one value to a list of cards. Those methods either keep
 * the matching cards or sort them, and return null instead of an empty list. The tests hold no
 * state, so they can run in any order.
 */
using Morva.Game.Gacha;
using Morva.Game.Horses;
using static Morva.Game.Gacha.FilterCardCollectionContentDefine;

namespace Morva.Game.Tests.Cards;

public sealed class OlderFilterTests
{
    [Fact]
    public void Texts_turn_into_their_values_only_when_they_match_exactly_and_back()
    {
        Assert.Equal((SkillsFilter.ZToA, SkillsFilter.StartDash), (HandleString2SkillsFilter("Z->A"), HandleString2SkillsFilter("Start Dash")));
        Assert.Equal(SpeciesFilter.ZToA, HandleString2SpeciesFilter("Z->A"));
        Assert.Equal((AgeFilter.total_10, AgeFilter.LowToHigh), (HandleString2AgeFilter("10"), HandleString2AgeFilter("Low To High")));
        // Matching is case-sensitive, and both an unknown text and null fall back to None.
        Assert.Equal((AgeFilter.None, AgeFilter.None), (HandleString2AgeFilter("low to high"), HandleString2AgeFilter(null)));
        // A number without a sorting text gives None, as 9 does here, whereas the species
        // conversion gives an empty text for one.
        Assert.Equal(("None", "C", "None"), (HandleSortingFilter2String(0), HandleSortingFilter2String((SortingFilter)5), HandleSortingFilter2String((SortingFilter)9)));
        Assert.Equal(("Man of War", ""), (HandleSpeciesFilter2String(SpeciesFilter.ManOfWar), HandleSpeciesFilter2String((SpeciesFilter)11)));
        Assert.Equal(["None", "Dam", "Sire"], GetTranslateEnumFilterByString(FilterMode.Gender));
        // The number of options per mode, in the order of the enum's values. Skip(1) passes over
        // None, which has no list and would fail at Count. A new mode or option changes this row.
        Assert.Equal([13, 3, 11, 6, 7, 7, 4, 6], Enum.GetValues<FilterMode>().Skip(1).Select(mode => GetTranslateEnumFilterByString(mode)!.Count));
        Assert.Null(GetTranslateEnumFilterByString(FilterMode.None));
    }

    /// <summary>
    /// A total_ value keeps the equal ages, so 2 3 3 leaves 3 3, while the two sorting values keep
    /// each card.
    /// </summary>
    [Theory]
    [InlineData(AgeFilter.total_3, "2 3 3", "3 3")]
    [InlineData(AgeFilter.total_3, "2 4", null)]
    [InlineData(AgeFilter.HighToLow, "2 4 3", "4 3 2")]
    [InlineData(AgeFilter.LowToHigh, "4 2 3", "2 3 4")]
    public void The_age_filter_narrows_or_sorts_a_new_list_and_gives_none_for_no_card(AgeFilter value, string ages, string? kept)
    {
        var cards = ages.Split(' ').Select(age => new CardHorse { age = int.Parse(age) }).ToList();

        var result = FilterHandler.HandleAgeFilter(value, cards);

        Assert.Equal(kept, result is null ? null : string.Join(' ', result.Select(card => card.age)));
        // The caller's list must still have its old order after a sort.
        Assert.Equal(ages, string.Join(' ', cards.Select(card => card.age)));
    }

    [Fact]
    public void The_other_filters_pick_by_the_value_that_their_place_names()
    {
        CardHorse[] cards =
        [
            new() { id = 1, horseSpecies = HorseSpecies.Relic, horseSkills = HorseSkills.LastSpurt, horseGende = HorseGende.Dam, horseRank = HorseRank.Mile },
            new() { id = 2, horseSpecies = HorseSpecies.HighFlyer, horseSkills = HorseSkills.StartDash, horseReality = HorseReality.EPIC },
        ];

        // Writes null as "none", which sets it apart from an empty list, written as an empty text.
        static string Ids(List<CardHorse>? kept) => kept is null ? "none" : string.Join(' ', kept.Select(card => card.id));

        Assert.Equal("1", Ids(FilterHandler.HandleSpeciesFilter(SpeciesFilter.Relic, cards)));
        // Sorting goes by species name, so HighFlyer (id 2) comes before Relic (id 1).
        Assert.Equal("2 1", Ids(FilterHandler.HandleSpeciesFilter(SpeciesFilter.AToZ, cards)));
        Assert.Equal("2", Ids(FilterHandler.HandleSkillsFilter(SkillsFilter.StartDash, cards)));
        Assert.Equal("1", Ids(FilterHandler.HandleGendeFilter(GendeFilter.Dam, cards)));
        Assert.Equal("2", Ids(FilterHandler.HandleRealityFilter(RealityFilter.Epic, cards)));
        Assert.Equal("1", Ids(FilterHandler.HandleHorseRankFilter(HorseRankFilter.Mile, cards)));
        Assert.Equal("none", Ids(FilterHandler.HandleOutStrandingFilter(OutStrandingFilter.Donkey, cards)));
        // An empty input gives null for the sorting values too, not just for a value that finds no
        // match.
        Assert.Equal("none", Ids(FilterHandler.HandleAgeFilter(AgeFilter.LowToHigh, [])));
        Assert.Equal("none", Ids(FilterHandler.HandleSkillsFilter(SkillsFilter.ZToA, [])));
    }
}
