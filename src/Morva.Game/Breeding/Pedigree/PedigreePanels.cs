using Morva.Game.Gacha;

namespace Morva.Game.Breeding;

/// <summary>The fourteen ancestors of a horse or card, each in the panel that is named like its entry in the pedigree.</summary>
public sealed class PedigreePanels : Component
{
    public required ParentSkillHandle dd_sire_card;
    public required ParentSkillHandle sd_sire_card;
    public required ParentSkillHandle ds_sire_card;
    public required ParentSkillHandle ss_sire_card;
    public required ParentSkillHandle dd_dam_card;
    public required ParentSkillHandle sd_dam_card;
    public required ParentSkillHandle ds_dam_card;
    public required ParentSkillHandle ss_dam_card;
    public required ParentSkillHandle d_sire_card;
    public required ParentSkillHandle s_sire_card;
    public required ParentSkillHandle d_dam_card;
    public required ParentSkillHandle s_dam_card;
    public required ParentSkillHandle sire_card;
    public required ParentSkillHandle dam_card;

    /// <summary>By ability id, wrapping round.</summary>
    public required Sprite[] _sprAbilities;
    public required Func<ParentSkillElement> _tempElement;

    /// <param name="withLevels">Whether a caption gives the ability's level too; a foal's preview names the abilities only.</param>
    public void Show(CardPedigreeDetailData pedigree, bool withLevels = true)
    {
        HandleAbility(pedigree.dd_sire_card, dd_sire_card, withLevels);
        HandleAbility(pedigree.sd_sire_card, sd_sire_card, withLevels);
        HandleAbility(pedigree.ds_sire_card, ds_sire_card, withLevels);
        HandleAbility(pedigree.ss_sire_card, ss_sire_card, withLevels);
        HandleAbility(pedigree.dd_dam_card, dd_dam_card, withLevels);
        HandleAbility(pedigree.sd_dam_card, sd_dam_card, withLevels);
        HandleAbility(pedigree.ds_dam_card, ds_dam_card, withLevels);
        HandleAbility(pedigree.ss_dam_card, ss_dam_card, withLevels);
        HandleAbility(pedigree.d_sire_card, d_sire_card, withLevels);
        HandleAbility(pedigree.s_sire_card, s_sire_card, withLevels);
        HandleAbility(pedigree.d_dam_card, d_dam_card, withLevels);
        HandleAbility(pedigree.s_dam_card, s_dam_card, withLevels);
        HandleAbility(pedigree.sire_card, sire_card, withLevels);
        HandleAbility(pedigree.dam_card, dam_card, withLevels);
    }

    /// <summary>The same from a card's summary, where each ancestor's list is named by the path to it.</summary>
    public void Show(CardInfoDto card)
    {
        HandleAbility(card.d_d_s_ability, dd_sire_card);
        HandleAbility(card.s_d_s_ability, sd_sire_card);
        HandleAbility(card.d_s_s_ability, ds_sire_card);
        HandleAbility(card.s_s_s_ability, ss_sire_card);
        HandleAbility(card.d_d_d_ability, dd_dam_card);
        HandleAbility(card.s_d_d_ability, sd_dam_card);
        HandleAbility(card.d_s_d_ability, ds_dam_card);
        HandleAbility(card.s_s_d_ability, ss_dam_card);
        HandleAbility(card.d_s_ability, d_sire_card);
        HandleAbility(card.s_s_ability, s_sire_card);
        HandleAbility(card.d_d_ability, d_dam_card);
        HandleAbility(card.s_d_ability, s_dam_card);
        HandleAbility(card.s_ability, sire_card);
        HandleAbility(card.d_ability, dam_card);
    }

    // An ancestor without abilities shows none, never the rows of the card shown before.
    private void HandleAbility(List<AbilityDto> listAbility, ParentSkillHandle panel) =>
        panel.Setinfo(
            listAbility.Select(entry => _sprAbilities[(uint)entry.id % _sprAbilities.Length]),
            listAbility.Select(entry => entry.lv == 0 ? LocalizationManager.GetText(entry.code) : $"{LocalizationManager.GetText(entry.code)}\nLv{entry.lv}"),
            _tempElement);

    private static string Caption(CardAbilitiesDetailData entry, bool withLevel)
    {
        var name = LocalizationManager.GetText(entry.ability.code);
        return !withLevel || entry.level.level == 0 ? name : $"{name}\nlv{entry.level.level}";
    }

    // An empty ability list clears the slot too: a new pair's ancestor without abilities must not show
    // the rows of the pair previewed before it.
    private void HandleAbility(CardPedigreeData ancestor, ParentSkillHandle panel, bool withLevels)
    {
        var abilities = ancestor.card_abilities;
        panel.Setinfo(abilities.Select(IconOf), abilities.Select(entry => Caption(entry, withLevels)), _tempElement);
    }

    private Sprite IconOf(CardAbilitiesDetailData entry) => _sprAbilities[(uint)entry.ability.id % _sprAbilities.Length];
}
