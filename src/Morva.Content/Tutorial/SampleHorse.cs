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

    public static object[] Skills => [.. GameCatalog.Skills.Take(2).Select(skill => new { id = skill.Id, code = skill.Code })];

    public static object Temperament =>
        GameCatalog.Temperaments.Select(entry => new { id = entry.Id, code = entry.Code, is_used = true }).First();

    public object Card => new
    {
        id = Id,
        run_type = 1,
        breed = 3,
        card_info = new
        {
            id = Id,
            code = Code,
            name = Name,
            horse_name = Name,
            gender = Entry.IsSire,
            weight = Kilograms,
            year_age = 4
        },
        card_type = new { id = (int)Entry.Rarity, name = $"{Entry.Rarity}" },
        card_stats = StatRows,
        card_skills = Skills.Select(skill => new { skillMaster = skill }).ToArray(),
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
        type_name = $"{Entry.Rarity}",
    };

    private HorseEntry Entry => GameCatalog.Horses[Code];

    private string Name => Entry.Name.Localized();

    private object[] StatRows =>
    [
        .. Stats.Zip(Points, (stat, point) => new
        {
            id = stat.Id,
            point,
            value = point,
            rank = StatRanks.LetterOf(point),
            max_rank = StatRanks.LetterOf(StatRanks.MaxPoint),
            statMasters = new { id = stat.Id, name = stat.Name },
        }),
    ];

    /// <summary>The foal takes after its sire in looks, and after both in its stats.</summary>
    public SampleHorse FoalWith(SampleHorse sire) =>
        new(Id * 10 + sire.Id, sire.Code, [.. Points.Zip(sire.Points, (a, b) => (a + b) / 2)]);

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
    };
}
