using Morva.Catalog;

namespace Morva.Content.Race;

/// <summary>
/// The opponents of every class. They alone set the game's difficulty: after changing a number here, check the win rates
/// with <c>./dev bench --balance</c>.
/// </summary>
internal static class OpponentPools
{
    private const int PoolSize = 20;

    private const float TutorialScale = 1 / HorseRacingHandle.TutorialStatFactor;

    // A horse's pace is all but even, so a player who wins would lead all the way. Pace-setters give the race its shape: they
    // are faster than a well-ridden horse but tire before the line, unless their running style saves them.
    private const int PaceSetters = 6;

    /// <summary>About how much faster than an opponent of the same stats a well-ridden horse runs in the first half.</summary>
    private const float RidersEdge = 0.018f;

    /// <summary>
    /// An opponent's IQ and spirit decide nothing in a race but how many basic skills it may draw, and from a sum of 1000 it
    /// draws a third. A skill is worth a second or more at the line, so every opponent stays below that sum, however high
    /// its class: a field that draws fewer skills finishes closer.
    /// </summary>
    private const int MindCeiling = 459;

    private const float TiredKmh = 40;
    private const float PointsPerKmh = 20;

    /// <summary>The metres that a pace-setter would win by if it stayed, from the slowest of them to the fastest.</summary>
    private static readonly (float Least, float Most) PaceSettersLead = (3, 12);

    /// <summary>The metres that a pace-setter loses by when it tires.</summary>
    private const float PaceSettersDefeat = 12;

    /// <summary>
    /// By class id, in points of speed over the class's middling speed: every stayer, and the horse that the pace-setters are
    /// measured against. The stayers all have one speed, about that of a well-ridden horse, so that what parts them is how
    /// they run: temperaments and skills string a field out by seconds, and stats that differed too would add to it. The
    /// pace-setters sit below it, so that the ridden horse still wins about half of its races.
    /// </summary>
    private static readonly Dictionary<int, (int Stayer, int Pace)> Leads = new()
    {
        [1] = (-4, -13),
        [2] = (-2, -12),
        [3] = (6, -16),
        [5] = (-2, -18),
        [4] = (10, -12),
        [6] = (10, -12),
        [7] = (10, -12),
        [8] = (10, -14),
        [9] = (11, -16),
    };

    private static readonly Dictionary<bool, string[]> Bodies = GameCatalog.Horses
        .Where(horse => horse.Rarity != HorseRarity.Legend)
        .GroupBy(horse => horse.IsSire, horse => horse.BodyCode)
        .ToDictionary(group => group.Key, group => group.ToArray());

    /// <summary>Each opponent's name under its code, by which the race's tables look it up.</summary>
    public static IEnumerable<(string Key, LocalText Text)> Names() =>
        GameCatalog.Classes.SelectMany(Places).Select(place => (CodeOf(place), OpponentNames.Horse(IndexOf(place))));

    /// <summary>The same twenty horses of each class, prepared for each distance.</summary>
    public static RaceHorseListDefault Regular() => WithAbilities(
        from place in GameCatalog.Classes.SelectMany(Places)
        let horse = Opponent(place)
        from metres in ClassEntry.PoolDistances
        select PreparedFor(metres, place, horse.Copy()));

    public static RaceHorseListDefault Tutorial() =>
        WithAbilities(Places(GameCatalog.Classes[1]).Select(place => HorseStatusHandle.UpdateStats(Opponent(place), TutorialScale)));

    private static IEnumerable<Place> Places(ClassEntry raceClass) =>
        Enumerable.Range(0, PoolSize).Select(slot => new Place(raceClass, slot));

    private static int IndexOf(Place place) => (place.Class.Order - 1) * PoolSize + place.Slot;

    /// <summary>
    /// The last standings are the pace-setters, slowest first. The race card lists a pool in order, so they are scattered
    /// through it.
    /// </summary>
    private static int Standing(Place place) => place.Slot * 7 % PoolSize;

    private static bool IsSire(Place place) => place.Slot % 2 == 0;

    // The first two characters are not part of the look, so the class's id makes the code unique without changing the coat.
    private static string CodeOf(Place place)
    {
        var bodies = Bodies[IsSire(place)];
        return $"{place.Class.Id}_{bodies[IndexOf(place) / 2 % bodies.Length]}";
    }

    private static HorseStoryRace Opponent(Place place)
    {
        var rng = new Rng(IndexOf(place));
        int level = place.Class.MiddlingStat;
        float Around(int middle) => middle + rng.Range(-40, 41);
        int mind = Math.Min(level, MindCeiling);
        return new HorseStoryRace
        {
            group = place.Class.Group,
            group_id = place.Class.Pool,
            horse_id = CodeOf(place),
            horsename = OpponentNames.Horse(IndexOf(place)).En,
            rarity = "C",
            speed = place.Class.MiddlingSpeed + Leads[place.Class.Id].Stayer,
            stamina = Around(level),
            accuracy = Around(level),
            muscle = Around(level),
            iq = Around(mind),
            spirit = Around(mind),
            age = 2 + place.Class.Order / 3 + rng.Range(0, 2),
            weight = rng.Range(440, 520),
            gender = IsSire(place) ? "Sire" : "Dame",
        };
    }

    private static HorseStoryRace PreparedFor(int metres, Place place, HorseStoryRace horse)
    {
        horse.group_id = place.Class.PoolFor(metres);
        horse.distance = $"{metres}";
        float stays = metres * 1.05f;
        int paceRank = Standing(place) - (PoolSize - PaceSetters);
        if (paceRank >= 0)
        {
            float lead = Maths.Lerp(PaceSettersLead.Least, PaceSettersLead.Most, paceRank / (PaceSetters - 1f));
            int par = place.Class.MiddlingSpeed + Leads[place.Class.Id].Pace;
            float kmh = InGameValueCalculation.CalcSpeedValue(par) * (1 + RidersEdge + lead / metres);
            horse.speed = MathF.Round((kmh - TiredKmh) * PointsPerKmh);
            stays = metres - (lead + PaceSettersDefeat) / (kmh / TiredKmh - 1);
        }

        // The stat alone cannot say less than 1000 m, so the record's factor sets how far the horse stays.
        horse.inGameStamina = stays / InGameValueCalculation.CalcStaminaIngame((int)horse.stamina) - 1;
        return horse;
    }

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
