/*
 * Fills a screen's filter dropdowns from server data, reads the player's choices and puts a saved
 * filter back. The Set...FilterData methods turn their records into options and pass them to Fill,
 * which adds the entry for none and hands label and options to the dropdown. GetFilterContent then
 * asks the dropdowns for the chosen ids, while SetFilterContent sets them by position. Options
 * have to be filled before a filter is put back, as a position means nothing in an empty list.
 */
namespace Morva.Game.Gacha;

/// <summary>The card filters of a screen. The choices live in the dropdowns; a missing dropdown reads -1.</summary>
public sealed partial class DropdownCardCollectionFilterHandler : Component
{
    public NewDropdownFilterCardCollection? dropdown_AgeFilter;
    public NewDropdownFilterCardCollection? dropdown_GendeFilter;
    public NewDropdownFilterCardCollection? dropdown_SpeciesFilter;
    public NewDropdownFilterCardCollection? dropdown_RealityFilter;
    public NewDropdownFilterCardCollection? dropdown_SkillsFilter;
    public NewDropdownFilterCardCollection? dropdown_OutStrandingFilter;
    public NewDropdownFilterCardCollection? dropdown_HorseRankFilter;
    public NewDropdownFilterCardCollection? dropdown_StatFilter;
    public NewDropdownFilterCardCollection? dropdown_AbilityFilter;

    /// <summary>
    /// Equals what GetFilterContent gives when the dropdowns are missing: -1 where a dropdown is
    /// read, 0 for the three values it passes as fixed numbers.
    /// </summary>
    public static CardFilterContent DefaultContent() => new(-1, -1, 0, -1, -1, 0, 0, -1, -1, -1);

    public void SetRealityFilterData(CardTypeData[] cardTypes, bool useLocalize) => Fill(
        dropdown_RealityFilter, "Reality", LocalizationManager.GetText("FILTER_NONE"),
        cardTypes.Select(type => new DropdownFilterCardOptionData(type.id, type.name)), useLocalize);

    public void SetSkillFilterData(CardSkillData[] cardSkills, bool useLocalize)
    {
        var options = Fill(
            dropdown_SkillsFilter, "Skills", LocalizationManager.GetText("FILTER_NONE"),
            cardSkills.Select(skill => new DropdownFilterCardOptionData(skill.id, LocalizationManager.GetText(skill.code + "_name"))),
            useLocalize);
        // Fill returns its options even without a dropdown, so the log shows both sides either
        // way. Only id and name are copied.
        Log.Info($"{typeof(CardSkillData).FullName} =>{Json.Write(new CFilter { data = cardSkills })} => "
            + Json.Write(new SFilter { data = [.. options.Select(option => new { option.id, option.name })] }));
    }

    /// <summary>
    /// Ranks become the second-level options and get no entry for none, so their positions start at
    /// 0. "None" is a plain word here: with useLocalize the dropdown builds the key
    /// FILTER_STATS_NONE from it.
    /// </summary>
    public void SetStatFilterData(CardStatData[] cardStats, bool useLocalize) => Fill(
        dropdown_StatFilter, "Stats", "None",
        cardStats.Select(stat => new DropdownFilterCardOptionData(
            stat.id, stat.name, [.. stat.stat_ranks.Select(rank => new DropdownFilterCardOptionData(rank.rankMasters.id, rank.rankMasters.name))])),
        useLocalize);

    /// <summary>Ability names are always the texts of their codes.</summary>
    public void SetAbilityFilterData(CardAbilityFilter[] abilityFilter, bool useLocalize) => Fill(
        dropdown_AbilityFilter, "Ability", LocalizationManager.GetText("FILTER_NONE"),
        abilityFilter.Select(ability => new DropdownFilterCardOptionData(ability.id, LocalizationManager.GetText(ability.code))),
        useLocalize: false);

    public CardFilterContent GetFilterContent() => new(
        Main(dropdown_AgeFilter), Main(dropdown_GendeFilter), 0, Main(dropdown_RealityFilter), Main(dropdown_SkillsFilter), 0, 0,
        Main(dropdown_StatFilter), dropdown_StatFilter?.GetSubSelectedValue() ?? -1, Main(dropdown_AbilityFilter));

    /// <summary>Puts a saved filter back; its values are positions in the lists, which start with the entry for none.</summary>
    public void SetFilterContent(CardFilterContent cardFilterContent)
    {
        // This line logs positions and the last one logs ids, so the same choice can read
        // differently: position 2 holding id 7 shows as 2, then 7.
        Log.Info($"before set filter data: {cardFilterContent}");
        dropdown_AgeFilter?.SetDropDownValue(cardFilterContent.ageFilter);
        dropdown_GendeFilter?.SetDropDownValue(cardFilterContent.gendeFilter);
        dropdown_RealityFilter?.SetDropDownValue(cardFilterContent.realityFilter);
        dropdown_SkillsFilter?.SetDropDownValue(cardFilterContent.skillsFilter);
        dropdown_StatFilter?.SetDropDownValue(cardFilterContent.statFilter);
        // Goes after the stat, whose change refills the rank list. The saved rank counts from 1
        // and the list from 0, so 1 becomes 0.
        dropdown_StatFilter?.SetSubDropdownValue(cardFilterContent.statRankFilter - 1);
        dropdown_HorseRankFilter?.SetDropDownValue(cardFilterContent.horseRankFilter);
        dropdown_AbilityFilter?.SetDropDownValue(cardFilterContent.ability);
        Log.Info($"after set filter data: {GetFilterContent()}");
    }

    private static int Main(NewDropdownFilterCardCollection? dropdown) => dropdown?.GetMainSelectedValue() ?? -1;

    /// <returns>The options, the entry for none first.</returns>
    private static DropdownFilterCardOptionData[] Fill(
        NewDropdownFilterCardCollection? dropdown, string label, string none, IEnumerable<DropdownFilterCardOptionData> options,
        bool useLocalize)
    {
        // The entry for none must stay first: the dropdown treats position 0 as no choice, and its
        // id -1 reads back as no filter.
        DropdownFilterCardOptionData[] all = [new(-1, none), .. options];
        if (dropdown is null)
            return all;

        // The label comes first because the dropdown builds its title and localized option keys
        // from it. The title is localized whatever useLocalize says.
        dropdown.SetMainLabel(label, true);
        dropdown.SetMainDropdownOptionData(all, useLocalize);
        return all;
    }

    /// <summary>The skills as the server sent them, for the log.</summary>
    public sealed class CFilter
    {
        public CardSkillData[] data = [];
    }

    /// <summary>The skill options as the dropdown has them, for the log.</summary>
    public sealed class SFilter
    {
        public object[] data = [];
    }
}
