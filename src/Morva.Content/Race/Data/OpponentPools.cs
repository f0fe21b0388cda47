using Morva.Catalog;

namespace Morva.Content.Race;

/// <summary>
/// The opponents of every class. They alone set the game's difficulty: after changing a number here, check the win rates
/// with <c>./dev bench --balance</c>.
/// </summary>
internal static class OpponentPools
{
    private const int PoolSize = 20;

    /// <summary>Points between the fastest and the slowest of a pool. Temperaments and skills string a field out further.</summary>
    private const int SpeedSpread = 20;

    /// <summary>The tutorial multiplies every stat by 10 and the speed by a further 1.2.</summary>
    private const float TutorialScale = 0.1f;

    /// <summary>
    /// By class id: the points of speed that the best horse of the pool has over the class's middling stat, and the
    /// metres that all of them stay, which is the class's longest race.
    /// </summary>
    private static readonly Dictionary<int, (int Lead, int Stays)> Tuning = new()
    {
        [1] = (13, 1300),
        [2] = (5, 1400),
        [3] = (7, 1500),
        [5] = (9, 1600),
        [4] = (13, 1800),
        [6] = (13, 2000),
        [7] = (14, 2200),
        [8] = (10, 2400),
        [9] = (12, 3200),
    };

    private static readonly Dictionary<bool, string[]> Bodies = GameCatalog.Horses
        .Where(horse => horse.Rarity != HorseRarity.Legend)
        .GroupBy(horse => horse.IsSire, horse => horse.BodyCode)
        .ToDictionary(group => group.Key, group => group.ToArray());

    /// <summary>Each opponent's name under its code, by which the race's tables look it up.</summary>
    public static IEnumerable<(string Key, LocalText Text)> Names() =>
        GameCatalog.Classes.SelectMany(Places).Select(place => (CodeOf(place), OpponentNames.Horse(IndexOf(place))));

    public static RaceHorseListDefault Regular() => WithAbilities(GameCatalog.Classes.SelectMany(Places).Select(Opponent));

    public static RaceHorseListDefault Tutorial() =>
        WithAbilities(Places(GameCatalog.Classes[1]).Select(place => HorseStatusHandle.UpdateStats(Opponent(place), TutorialScale)));

    private static IEnumerable<Place> Places(ClassEntry raceClass) =>
        Enumerable.Range(0, PoolSize).Select(slot => new Place(raceClass, slot));

    private static int IndexOf(Place place) => (place.Class.Order - 1) * PoolSize + place.Slot;

    private static bool IsSire(Place place) => place.Slot % 2 == 0;

    // The first two characters are not part of the look, so the class's id makes the code unique without changing the coat.
    private static string CodeOf(Place place)
    {
        var bodies = Bodies[IsSire(place)];
        return $"{place.Class.Id}_{bodies[IndexOf(place) / 2 % bodies.Length]}";
    }

    private static HorseStoryRace Opponent(Place place)
    {
        var (lead, stays) = Tuning[place.Class.Id];
        var rng = new Rng(IndexOf(place));
        int level = place.Class.MiddlingStat;
        float Around() => level + rng.Range(-40, 41);

        // The race card lists the pool in order, so the quick ones are scattered through it.
        float standing = place.Slot * 7 % PoolSize / (PoolSize - 1f);
        return new HorseStoryRace
        {
            group = place.Class.Group,
            group_id = place.Class.Pool,
            horse_id = CodeOf(place),
            horsename = OpponentNames.Horse(IndexOf(place)).En,
            rarity = "C",
            speed = MathF.Round(level + lead - SpeedSpread * standing),
            stamina = MathF.Min(StaminaFor(stays) + rng.Range(0, 40), StatRanks.MaxPoint),
            accuracy = Around(),
            muscle = Around(),
            iq = Around(),
            spirit = Around(),
            distance = $"{stays}",
            age = 2 + place.Class.Order / 3 + rng.Range(0, 2),
            weight = rng.Range(440, 520),
            gender = IsSire(place) ? "Sire" : "Dame",
        };
    }

    private static int StaminaFor(int metres) => Enumerable.Range(0, StatRanks.MaxPoint)
        .FirstOrDefault(points => InGameValueCalculation.CalcStaminaIngame(points) >= metres, StatRanks.MaxPoint);

    /// <summary>An opponent draws one ability each for age, surface, talent and distance.</summary>
    private static RaceHorseListDefault WithAbilities(IEnumerable<HorseStoryRace> horses) => new()
    {
        listHorses = [.. horses],
        listAbi =
        [
            .. GameCatalog.Abilities.Where(ability => ability.Kind != AbilityKind.Transform)
                .GroupBy(ability => ability.Group)
                .OrderBy(group => group.Key)
                .Select(group => new HorseAbiList { horseAbilities = [.. group.Select(ability => RaceRecords.Ability(ability))] }),
        ],
    };

    private readonly record struct Place(ClassEntry Class, int Slot);
}
