/*
 * Holds a horse's ancestry as plain records: two parents, four grandparents and eight
 * great-grandparents, each a card with its abilities and breeding details. An ancestor that
 * nothing fills in stays a blank card with id 0 and no abilities.
 */
using Morva.Game.Breeding;

namespace Morva.Game.Horses;

public sealed class CardPedigreeData
{
    public int id;
    public CardAbilitiesDetailData[] card_abilities = [];
    public CardBreedingInfo card_info = new();
}

/// <summary>Three generations. The letters in front are the path from the horse: "sd_sire_card" is its sire's dam's sire.</summary>
public sealed class CardPedigreeDetailData
{
    public int id;
    public CardPedigreeData dd_sire_card = new();
    public CardPedigreeData sd_sire_card = new();
    public CardPedigreeData ds_sire_card = new();
    public CardPedigreeData ss_sire_card = new();
    /// <summary>
    /// The last word gives the ancestor's own sex, the letters the way to it: sd_dam_card is the
    /// sire's dam's dam.
    /// </summary>
    public CardPedigreeData dd_dam_card = new();
    public CardPedigreeData sd_dam_card = new();
    public CardPedigreeData ds_dam_card = new();
    public CardPedigreeData ss_dam_card = new();
    public CardPedigreeData d_sire_card = new();
    public CardPedigreeData s_sire_card = new();
    public CardPedigreeData d_dam_card = new();
    public CardPedigreeData s_dam_card = new();
    public CardPedigreeData sire_card = new();
    public CardPedigreeData dam_card = new();
}
