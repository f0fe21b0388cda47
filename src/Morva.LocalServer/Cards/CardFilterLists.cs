/*
 * Builds the choices that the collection's filters offer: rarities, skills, abilities, and stats
 * with their rank bands. View projects them from the game's catalogues, while RarityName also
 * names the rarity on card records through CardView.Type, so that both show the same word.
 */
namespace Morva.LocalServer;

/// <summary>The lists from which the collection's filters are chosen. Their ids are what <see cref="CardFilter"/> reads.</summary>
internal static class CardFilterLists
{
    /// <summary>
    /// Leaves out the enum's last value, as the columns of CardFilter do, so each stat offered here
    /// is also accepted there.
    /// </summary>
    private static readonly Stat[] FilteredStats = Enum.GetValues<Stat>()[..^1];

    /// <summary>The rarities as the filter shows them, and as card records name them.</summary>
    private static readonly Dictionary<HorseRarity, LocalText> RarityNames = new()
    {
        [HorseRarity.Normal] = new("Common", "コモン"),
        [HorseRarity.Rare] = new("Rare", "レア"),
        [HorseRarity.Epic] = new("Epic", "エピック"),
        [HorseRarity.Legend] = new("Legend", "レジェンド"),
    };

    /// <summary>
    /// A rarity without an entry in RarityNames throws, so a new one needs its names there.
    /// </summary>
    public static string RarityName(HorseRarity rarity, Player reader) => reader.Reads(RarityNames[rarity]);

    public static object View(Player reader)
    {
        var skills = GameCatalog.Skills.Select(skill => new
        {
            id = skill.Id,
            code = skill.Code,
            name = skill.Name.En,
            description = skill.Description.En,
        }).ToList();
        // A rank's id is its position counted from 1; CardFilter.Of subtracts 1 to find it again.
        var stats = FilteredStats.Select(stat => new
        {
            id = (int)stat,
            name = stat.ToString(),
            stat_ranks = StatRanks.All.Select((rank, index) => new
            {
                id = index + 1,
                minPoint = rank.MinPoint,
                maxPoint = rank.MaxPoint,
                rankMasters = new { id = index + 1, name = rank.Letter },
            }),
        }).ToList();
        return new
        {
            cardTypes = RarityNames.Keys.Select(rarity => CardView.Type(rarity, reader)),
            skillMasters = skills,
            statMasters = stats,
            stat_filter = stats,
            ability_filter = new { ability = GameCatalog.Abilities.Select(ability => new { id = ability.Id, code = ability.Code }) },
            skill_filter = skills,
        };
    }
}
