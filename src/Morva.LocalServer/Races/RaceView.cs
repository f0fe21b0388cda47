/*
 * Shapes races, fresh results and past runs into anonymous objects whose member names are the keys
 * that the client receives. Row describes a race on offer to one horse and leans on Ladder for
 * whether it is blocked and what its condition says. Result reports a run that has just been
 * settled, and History merges three stores into one list through FinishedRace. Names are stored as
 * LocalText and go through the reader, so the same race can read differently for different
 * players.
 */
using System.Globalization;

namespace Morva.LocalServer;

/// <summary>The wire forms of races. The client shows their names and conditions as they come.</summary>
internal static class RaceView
{
    /// <summary>The client shows every time at UTC+9.</summary>
    private static readonly TimeSpan DisplayOffset = TimeSpan.FromHours(9);

    /// <summary>
    /// Blocked and condition both rest on Ladder.IsOpenTo, so a blocked row is also one that names
    /// the class it needs. Prize ids and positions are the index plus one, because the prizes are
    /// stored in finishing order from first place.
    /// </summary>
    public static object Row(StoryRace race, Horse horse, Player reader)
    {
        var prizeCurrency = WireView.Currency(race.PrizeKind);
        return new
        {
            id = race.Id,
            name = reader.Reads(race.Name),
            distance = race.Metres,
            fee = race.Fee,
            currency = WireView.Currency(StoryRace.FeeKind),
            blocked = !Ladder.IsOpenTo(horse, race),
            condition = Condition(race, horse, reader),
            horse_class = CatalogView.Class(race.Class, race.Class.PoolFor(race.Metres)),
            racecourse = Course(race.Course, reader),
            racecourse_type = Surface(race.Surface, reader),
            rewards = race.Prizes.Select((point, index) =>
                new { id = index + 1, position = index + 1, point, active = true, currency = prizeCurrency }),
            weather = Weather(race.Weather, reader),
        };
    }

    /// <summary>
    /// The code must be a key of the catalogue. The course's name also fills the city field.
    /// </summary>
    public static object Course(string code, Player reader)
    {
        var course = GameCatalog.Courses[code];
        var name = reader.Reads(course.Name);
        return new { id = course.Id, code = course.Code, name, city = name };
    }

    public static object Surface(string code, Player reader)
    {
        var surface = GameCatalog.Surfaces[code];
        return new { id = surface.Id, code = surface.Code, name = reader.Reads(surface.Name) };
    }

    /// <summary>
    /// The going is a property of the weather here, so status comes from the same entry as the
    /// name.
    /// </summary>
    public static object Weather(string code, Player reader)
    {
        var weather = GameCatalog.Weathers[code];
        return new
        {
            id = weather.Id,
            code = weather.Code,
            name = reader.Reads(weather.Name),
            status = reader.Reads(weather.Going),
            temperature = $"{weather.TemperatureCelsius}°C",
            humidity = $"{weather.HumidityPercent}%",
        };
    }

    /// <summary>
    /// Call it with the outcome that the race gave this horse. The position is sent only with a
    /// prize: a horse that came seventh and won nothing is reported as 0, not 7. Where there is no
    /// item or promotion, the fields hold an object with empty texts or an id of 0 instead of null,
    /// so the client finds an object there either way.
    /// </summary>
    public static object Result(Run run, Horse horse, RaceOutcome outcome, Player reader) => new
    {
        is_retired = horse.IsCareerOver,
        new_skills = outcome.NewSkill is { } skill ? new[] { CatalogView.Skill(skill, reader) } : [],
        result = new
        {
            id = run.Id,
            point = outcome.Prize,
            position = outcome.Prize > 0 ? run.Place : 0,
            quantity = outcome.Item?.Quantity ?? 0,
            currency = WireView.Currency(Ladder.Race(run.RaceId).PrizeKind),
            item = outcome.Item is { } item ? ItemStore.View(GameCatalog.Items[item.Code], reader) : new { code = "", name = "" },
            class_unlocked = outcome.Promotion is { } promotion ? CatalogView.Class(promotion) : new { id = 0 },
        },
    };

    /// <summary>The races that the horse finished, story, public and private alike, the latest first.</summary>
    public static IEnumerable<object> History(UnitOfWork work, Horse horse, Player reader)
    {
        // A stored run keeps only the race's id, so its name, class and conditions are looked up
        // in the present race data. Ladder.Race throws for an id that is no longer there, which
        // would fail the whole history.
        var story = RunStore.Finished(work, horse).Select(run =>
        {
            var race = Ladder.Race(run.RaceId);
            return new FinishedRace(run.Id, run.StartedAt, race.Name, race.Class, race.Course, race.Surface, race.Weather, race.Metres,
                run.Place ?? 0, run.Prize, run.DurationMs);
        });
        // Only public and private runs are given this text; story runs leave AnyClass null, as
        // their class comes with the race.
        var anyClass = ServerData.Racing.Texts.AnyClass;
        var inPublic = PublicRaceStore.Records(work, horse.Id).Select(entry => (Entry: entry, Race: PublicRaceStore.Get(work, entry.RaceId)))
            .Select(run => new FinishedRace(run.Entry.Id, run.Race.StartAt, run.Race.Name, run.Race.Class, run.Race.Course, run.Race.Surface,
                run.Race.Weather, run.Race.Metres, run.Entry.Position ?? 0, run.Entry.Reward, run.Entry.DurationMs, anyClass));
        // A private race has one title, so it stands for both texts of LocalText and reads the
        // same to every player. Its class is looked up with Find, which may give null, and the
        // group below then falls back to the text for any class.
        var inPrivate = PrivateRaceStore.RunEntries(work, horse.Id)
            .Select(entry => (Entry: entry, Race: PrivateRaceStore.Find(work, entry.RaceId)!))
            .Select(run => new FinishedRace(run.Entry.Id, run.Race.StartAt, new LocalText(run.Race.Title, run.Race.Title),
                GameCatalog.Classes.Find(run.Race.ClassId), run.Race.Course, run.Race.Surface,
                run.Race.Weather, run.Race.Metres, run.Entry.Position ?? 0, run.Entry.Reward, run.Entry.DurationMs, anyClass));
        // The sort is stable, so runs with the same start keep the order story, public, private.
        // ToList at the end makes the stores be read before the method returns, while the unit of
        // work is still in use by the caller.
        return story.Concat(inPublic).Concat(inPrivate).OrderByDescending(run => run.StartedAt).Select(run =>
        {
            // The date is moved to UTC+9 but written without its offset, so a start of 0 ms reads
            // 1970-01-01T09:00:00. The time drops fractions of a second instead of rounding:
            // 83,900 ms reads 1:23.
            var conditions = GameCatalog.Weathers[run.Weather];
            return new
            {
                id = run.Id,
                code = run.Course,
                date = DateTimeOffset.FromUnixTimeMilliseconds(run.StartedAt).ToOffset(DisplayOffset).ToString("s"),
                title_race = reader.Reads(run.Name),
                @group = run.Class is { } entry ? reader.Reads(entry.Name) : run.AnyClass is { } any ? reader.Reads(any) : "",
                distance = run.Metres,
                place = $"{run.Place}",
                reward = run.Prize,
                time = TimeSpan.FromMilliseconds(run.DurationMs).ToString(@"m\:ss", CultureInfo.InvariantCulture),
                weather = reader.Reads(conditions.Name),
                racecourse_name = reader.Reads(GameCatalog.Courses[run.Course].Name),
                racecourse_type = reader.Reads(GameCatalog.Surfaces[run.Surface].Name),
                racecourse_status = reader.Reads(conditions.Going),
            };
        }).ToList();
    }

    /// <param name="AnyClass">What stands for the class of a race that is open to every class.</param>
    private sealed record FinishedRace(
        int Id, long StartedAt, LocalText Name, ClassEntry? Class, string Course, string Surface, string Weather, int Metres, int Place,
        int Prize, long DurationMs, LocalText? AnyClass = null);

    /// <summary>
    /// An open race names the class that winning it leads to, and a closed one the class that it
    /// needs. The text is empty only for an open race that promotes nowhere, such as one below the
    /// horse's own class.
    /// </summary>
    private static string Condition(StoryRace race, Horse horse, Player reader)
    {
        var texts = ServerData.Racing.Texts;
        var (format, named) = Ladder.IsOpenTo(horse, race)
            ? (texts.Promotes, Ladder.PromotionFor(horse, race))
            : (texts.NeedsClass, race.Class);
        return named is null ? "" : string.Format(CultureInfo.InvariantCulture, reader.Reads(format), reader.Reads(named.Name));
    }
}
