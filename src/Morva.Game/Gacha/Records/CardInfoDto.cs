/*
 * Gathers a card's races, stats, skills and abilities with three generations of its ancestors'
 * abilities, in plain fields for other code to fill. The lists begin empty, so one left unfilled
 * can be looped over without a null check.
 */
using Morva.Game.Race;

namespace Morva.Game.Gacha;

/// <summary>A card's detail as the gacha shows it. An ancestor's list spells the path to it: "s_d_ability" is the sire's dam.</summary>
public sealed class CardInfoDto
{
    public List<RaceHistoryDto> raceHistoryDtos = [];
    public int achivementPoint;
    public string horse_name = "";
    public int run_type;
    public List<string> skills = [];
    public List<string> abilitys = [];
    public List<CardAbilitiesData> cardAbilities = [];
    public List<HorseStatDto> horseStatDtos = [];
    /// <summary>
    /// Two parents, four grandparents and eight great-grandparents make fourteen lists. Reading
    /// left to right walks back from the card: d_s_d_ability belongs to the dam's sire's dam.
    /// </summary>
    public List<AbilityDto> s_ability = [];
    public List<AbilityDto> d_ability = [];
    public List<AbilityDto> s_s_ability = [];
    public List<AbilityDto> s_d_ability = [];
    public List<AbilityDto> d_s_ability = [];
    public List<AbilityDto> d_d_ability = [];
    public List<AbilityDto> s_s_s_ability = [];
    public List<AbilityDto> s_s_d_ability = [];
    public List<AbilityDto> s_d_s_ability = [];
    public List<AbilityDto> s_d_d_ability = [];
    public List<AbilityDto> d_s_s_ability = [];
    public List<AbilityDto> d_s_d_ability = [];
    public List<AbilityDto> d_d_s_ability = [];
    public List<AbilityDto> d_d_d_ability = [];
}
