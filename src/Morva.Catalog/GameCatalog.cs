namespace Morva.Catalog;

/// <summary>The data that the content and the server must agree on. Each table is read when first asked for.</summary>
public static class GameCatalog
{
    public static CatalogTable<SkillEntry> Skills => field ??= Load<SkillEntry>("skills.json");

    public static CatalogTable<AbilityEntry> Abilities => field ??= Load<AbilityEntry>("abilities.json");

    public static CatalogTable<TemperamentEntry> Temperaments => field ??= Load<TemperamentEntry>("temperaments.json");

    public static CatalogTable<RunningStyleEntry> RunningStyles => field ??= Load<RunningStyleEntry>("running-styles.json");

    public static CatalogTable<HorseEntry> Horses => field ??= Load<HorseEntry>("horses.json");

    public static CatalogTable<TackEntry> Tack => field ??= Load<TackEntry>("tack.json");

    public static CatalogTable<ItemEntry> Items => field ??= Load<ItemEntry>("items.json");

    public static CatalogTable<TrainerEntry> Trainers => field ??= Load<TrainerEntry>("trainers.json");

    public static CatalogTable<CourseEntry> Courses => field ??= Load<CourseEntry>("courses.json");

    public static CatalogTable<SurfaceEntry> Surfaces => field ??= Load<SurfaceEntry>("surfaces.json");

    public static CatalogTable<WeatherEntry> Weathers => field ??= Load<WeatherEntry>("weathers.json");

    /// <summary>The classes from the lowest to the highest, which is not the order of their ids.</summary>
    public static CatalogTable<ClassEntry> Classes => field ??= Load<ClassEntry>("classes.json");

    public static CatalogTable<GuideEntry> Guides => field ??= Load<GuideEntry>("guides.json");

    /// <summary>Daily missions first, then weekly and overall ones, each kind in the order that it is listed.</summary>
    public static CatalogTable<MissionEntry> Missions => field ??= Load<MissionEntry>("missions.json");

    /// <summary>The days of the login calendar in order, which starts again after its last day, then the other bonuses.</summary>
    public static CatalogTable<LoginBonusEntry> LoginBonuses => field ??= Load<LoginBonusEntry>("login-bonuses.json");

    public static IReadOnlyList<LoginBonusEntry> LoginCalendar => field ??= [.. LoginBonuses.Where(entry => entry.IsDay)];

    /// <summary>The race groups from the lowest to the highest.</summary>
    public static IEnumerable<string> RaceGroups => Classes.Select(entry => entry.Group).Distinct();

    private static CatalogTable<T> Load<T>(string fileName) where T : class, ICatalogEntry =>
        new(DataFile.Read<T[]>(typeof(GameCatalog).Assembly, fileName));
}
