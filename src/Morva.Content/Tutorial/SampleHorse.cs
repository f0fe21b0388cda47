using Morva.Catalog;

namespace Morva.Content.Tutorial;

/// <summary>
/// A horse of the tutorial. Its shapes are those of the server's replies, and are read into the records as a reply would
/// be.
/// </summary>
/// <param name="Id">Its id, as a horse and as a card.</param>
/// <param name="Code">Its code in the catalog.</param>
/// <param name="Points">In the order of <see cref="Stats"/>.</param>
internal sealed record SampleHorse(int Id, string Code, int[] Points)
{
    private const int Kilograms = 460;

    private static readonly (int Id, string Name)[] Stats =
        [(6, "Spirit"), (1, "Speed"), (2, "Stamina"), (3, "Accuracy"), (4, "Muscle"), (5, "IQ"), (7, "Power")];

    /// <summary>The letters before the underscore are the path to an ancestor: s sire, d dam.</summary>
    private static readonly string[] Ancestors =
    [
        .. from path in (string[])["", "s_", "d_", "ss_", "sd_", "ds_", "dd_"]
           from parent in (string[])["sire", "dam"]
           select $"{path}{parent}_card",
    ];

    public static object[] Skills => [.. GameCatalog.Skills.Take(2).Select(skill => new { id = skill.Id, code = skill.Code })];

    public static object Temperament =>
        GameCatalog.Temperaments.Select(entry => new { id = entry.Id, code = entry.Code, is_used = true }).First();

    /// <summary>Null for a parent card, whose ancestors are made up.</summary>
    public (SampleHorse Sire, SampleHorse Dam)? Parents { get; init; }

    public object Card => new
    {
        id = Id,
        run_type = 1,
        breed = 3,
        card_info = InfoOf(Entry),
        card_type = new { id = (int)Entry.Rarity, name = $"{Entry.Rarity}" },
        card_stats = StatRows,
        card_skills = Skills.Select(skill => new { skillMaster = skill }).ToArray(),
        card_characteristics = new[] { new { characteristic_master = Temperament } },
        card_abilities = Abilities,
        card_pedigree = Pedigree,
    };

    /// <summary>The foal as the breeding screen forecasts it.</summary>
    public object Forecast => new
    {
        card_info = InfoOf(Entry),
        card_stats = StatRows,
        card_abilities = AbilitiesOf(Entry).Select(Describe).ToArray(),
        card_pedigrees = Pedigree,
    };

    public object BreedingCard => new
    {
        code = Code,
        name = Name,
        horse_name = Name,
        weight = Kilograms,
        year_age = 4,
        stats = StatRows,
        type_id = (int)Entry.Rarity,
        type_name = $"{Entry.Rarity}".ToUpperInvariant(),
    };

    private HorseEntry Entry => GameCatalog.Horses[Code];

    private string Name => Entry.Name.Localized();

    private object[] Abilities => Held(AbilitiesOf(Entry));

    private Dictionary<string, object> Pedigree => Ancestors.ToDictionary(position => position, position =>
    {
        var ancestor = AncestorAt(position);
        return (object)new { id = ancestor.Id, card_info = InfoOf(ancestor), card_abilities = Held(AbilitiesOf(ancestor).TakeLast(1)) };
    });

    private object[] StatRows =>
    [
        .. Stats.Zip(Points, (stat, point) => new
        {
            id = stat.Id,
            name = stat.Name,
            point,
            value = point,
            rank = StatRanks.LetterOf(point),
            max_rank = StatRanks.LetterOf(StatRanks.MaxPoint),
            statMasters = new { id = stat.Id, name = stat.Name },
        }),
    ];

    /// <summary>The foal takes after its sire in looks, and after both in its stats.</summary>
    public SampleHorse FoalWith(SampleHorse sire) =>
        new(Id * 10 + sire.Id, sire.Code, [.. Points.Zip(sire.Points, (a, b) => (a + b) / 2)]) { Parents = (sire, this) };

    public object InStable(bool isPony = false) => new
    {
        id = Id,
        code = Code,
        name = Name,
        horse_name = Name,
        gender = Entry.IsSire,
        health = 100,
        weight = Kilograms,
        base_weight = Kilograms,
        run_type = 1,
        year_age = isPony ? 0 : 2,
        month_age = 1,
        week_age = 1,
        is_pony = isPony,
        horse_class = new { id = 1, order = 1, name = GameCatalog.Classes[1].Name.Localized() },
        horse_stats = StatRows,
        horse_skills = Skills.Select(skill => new { skill }).ToArray(),
        horse_characteristics = new[] { new { characteristic = Temperament } },
        horse_abilities = Abilities,
        horse_ability = Abilities,
        horse_ranks = Enum.GetValues<HorseRank>().Select(rank => new { level = 1, rank = new { id = (int)rank + 1, name = $"{rank}" } })
            .ToArray(),
        weekly_status_point = new { point = 1 },
        card_pedigree = Pedigree,
    };

    private static object InfoOf(HorseEntry horse) => new
    {
        id = horse.Id,
        code = horse.Code,
        name = horse.Name.Localized(),
        name_latin = horse.Name.En,
        horse_name = horse.Name.Localized(),
        gender = horse.IsSire,
        weight = Kilograms,
        year_age = 4,
    };

    /// <summary>One ability each for age, surface and distance, fixed by the bloodline.</summary>
    private static IEnumerable<AbilityEntry> AbilitiesOf(HorseEntry horse) =>
        from kind in (AbilityKind[])[AbilityKind.Age, AbilityKind.Surface, AbilityKind.Distance]
        let choices = GameCatalog.Abilities.Where(ability => ability.Kind == kind).ToList()
        select choices[horse.Id % choices.Count];

    private static object Describe(AbilityEntry ability) =>
        new { id = ability.Id, code = ability.Code, group = ability.Group, name = ability.Name.Localized() };

    private static object[] Held(IEnumerable<AbilityEntry> abilities) =>
        [.. abilities.Select(ability => new { id = ability.Id, ability = Describe(ability) })];

    private HorseEntry AncestorAt(string position)
    {
        var isSire = position.EndsWith("sire_card", StringComparison.Ordinal);
        if (Parents is not var (sire, dam))
        {
            var others = GameCatalog.Horses.Where(horse => horse.IsSire == isSire && horse != Entry).ToList();
            return others[(Entry.Id + Array.IndexOf(Ancestors, position)) % others.Count];
        }

        // A foal's ancestors beyond its parents are theirs, one generation further back.
        return position.Split('_') is [var path, _, _]
            ? (path[0] == 's' ? sire : dam).AncestorAt(position[1..].TrimStart('_'))
            : (isSire ? sire : dam).Entry;
    }
}
