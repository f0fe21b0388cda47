/*
 * Flattens a nested card detail into plain lists and texts. The card store calls Of for the card
 * itself, its races and its fourteen ancestors, and StatMaster for the table of rank bands behind
 * each stat. Nothing is kept between calls and the lists are built anew, so the results do not
 * share lists with the reply.
 */
using System.Globalization;
using Morva.Game.Gacha;
using Morva.Game.Race;

namespace Morva.Game.Net;

/// <summary>Turns the server's card detail into the summary that the gacha's card panel shows.</summary>
public static class CardSummary
{
    /// <summary>
    /// Longest date text kept by History: 19 characters are cut to the first 10, while a text of 7
    /// stays whole.
    /// </summary>
    private const int DateLength = 10;

    public static CardInfoDto Of(CardHorseDetailData card)
    {
        // Each letter is one step back from the card: ds_dam_card, the dam of the dam's sire, goes
        // to d_s_d_ability. Keep that order, or one ancestor's abilities appear under another.
        var pedigree = card.card_pedigree;
        var info = card.CardInfoOrDefaults;
        return new CardInfoDto
        {
            run_type = card.run_type,
            achivementPoint = info.reward_amount,
            horse_name = info.name,
            skills = [.. card.card_skills.Select(skill => skill.skillMaster.code)],
            abilitys = [.. card.card_abilities.Select(entry => entry.ability.code)],
            cardAbilities = [.. card.card_abilities.Select(OwnAbility)],
            horseStatDtos = [.. card.card_stats.Select(stat => new HorseStatDto { name = stat.statMasters.name, rank = stat.rank })],
            raceHistoryDtos = [.. card.race_histories.Select(History)],
            s_ability = Abilities(pedigree.sire_card),
            d_ability = Abilities(pedigree.dam_card),
            s_s_ability = Abilities(pedigree.s_sire_card),
            s_d_ability = Abilities(pedigree.s_dam_card),
            d_s_ability = Abilities(pedigree.d_sire_card),
            d_d_ability = Abilities(pedigree.d_dam_card),
            s_s_s_ability = Abilities(pedigree.ss_sire_card),
            s_s_d_ability = Abilities(pedigree.ss_dam_card),
            s_d_s_ability = Abilities(pedigree.sd_sire_card),
            s_d_d_ability = Abilities(pedigree.sd_dam_card),
            d_s_s_ability = Abilities(pedigree.ds_sire_card),
            d_s_d_ability = Abilities(pedigree.ds_dam_card),
            d_d_s_ability = Abilities(pedigree.dd_sire_card),
            d_d_d_ability = Abilities(pedigree.dd_dam_card),
        };
    }

    /// <summary>
    /// Keeps the bands in the reply's order, with both limits as they came.
    /// </summary>
    public static StatMasterDto StatMaster(CardStatData stat) => new()
    {
        name = stat.name,
        ranks = [.. stat.statsRanks.Select(band => new RankDto
        {
            name = band.rankMasters.name,
            minValue = band.minValue,
            maxValue = band.maxValue,
        })],
    };

    /// <summary>
    /// Runs over the same list as the codes in abilitys, so equal positions in the two lists mean
    /// the same ability.
    /// </summary>
    private static CardAbilitiesData OwnAbility(CardAbilitiesDetailData entry) =>
        new() { name = entry.ability.name, level = entry.level.level, code = entry.ability.code };

    private static List<AbilityDto> Abilities(CardPedigreeData ancestor) => [.. ancestor.card_abilities.Select(entry =>
        new AbilityDto { id = entry.ability.id, name = entry.ability.name, code = entry.ability.code, lv = entry.level.level })];

    /// <summary>
    /// The names cross over here: the summary's place is the racecourse, while the reply's place
    /// becomes position. Numbers are written in the invariant culture, so the device's language
    /// cannot change their form.
    /// </summary>
    private static RaceHistoryDto History(CardHorseRaceInfo race) => new()
    {
        date = race.date[..Math.Min(race.date.Length, DateLength)],
        place = race.racecourse_name,
        title = race.title_race,
        classis = race.group,
        weather = race.weather,
        status = race.racecourse_status,
        disctance = race.distance.ToString(CultureInfo.InvariantCulture),
        position = race.place,
        time = race.time,
        point = race.reward.ToString(CultureInfo.InvariantCulture),
    };
}
