/*
 * Carries the choices that card and feeding-item filters can offer, with arrays that start empty
 * so that an unfilled list offers nothing.
 */
namespace Morva.Game.Gacha;

public sealed class CardFilterDataModel : ServerResultDataModel<CardFilterData>;

public sealed class CardFilterData
{
    public CardTypeData[] cardTypes = [];
    public CardSkillData[] skillMasters = [];
    public CardStatData[] statMasters = [];
    /// <summary>
    /// Shares its element type with statMasters, so the compiler will not catch the two being
    /// swapped.
    /// </summary>
    public CardStatData[] stat_filter = [];
    public CardAbilityData ability_filter = new();
    public CardSkillData[] skill_filter = [];
}

public sealed class FeedingItemFilter
{
    public Rarity[] rarities = [];
    public Category[] categories = [];
}

public sealed class Rarity
{
    public int id;
    public string name = "";
}
