/*
 * Builds, for one reading player, the anonymous objects whose property names become the fields
 * sent for a race, its entrants and its records. Row and Detail describe a race, Record and
 * RecordDetail a result, and Runner one horse's run; Replay joins a Row to a Runner for each
 * entry, and RecordDetail nests a Detail. The unit of work and the reader are shared by them all,
 * for queries and for choosing the language of texts. The lists of entrants and runners are lazy
 * queries that load horses and players only when enumerated, so the unit of work must still be
 * usable when the result is serialised.
 */
using System.Text.Json;

namespace Morva.LocalServer;

/// <summary>The wire forms of the server's races, their entrants and their records.</summary>
internal sealed class PublicRaceView(UnitOfWork work, Player reader)
{
    private const string DefaultUserName = "";

    /// <summary>
    /// Currencies and prize shares come from these rules when a view is built, while the fee, field
    /// limits and service percentage come from the race's own row.
    /// </summary>
    private static PublicRaceRules Rules => PublicRace.Rules;

    /// <summary>A race as listed for one horse; the correction moves its instants onto the clock that the client sent.</summary>
    public object Row(PublicRace race, Horse? horse, long deltaMs)
    {
        // Counted once, so that total_registered and is_full agree; the test for full is the one
        // that refuses an entry in PublicRaceEntries.Register.
        var runners = PublicRaceStore.CountEntries(work, race.Id);
        // The instants go out as stored, with deltaMs beside them and not added in. Gender stays
        // null for a race open to both sexes, unlike in Detail. The duration is an estimate until
        // the race is decided: 1600 metres at 16 a second plus the 3000 ms run-out gives 103000.
        return new
        {
            id = race.Id,
            name = reader.Reads(race.Name),
            gender = race.Gender,
            distance = race.Metres,
            fee = race.Fee,
            total_registered = runners,
            horse_limit_min = race.MinRunners,
            horse_limit_max = race.MaxRunners,
            currency = WireView.Currency(Rules.FeeKind),
            reward_currency = WireView.Currency(Rules.PrizeKind),
            racecourse = RaceView.Course(race.Course, reader),
            weather = RaceView.Weather(race.Weather, reader),
            horse_class = race.Class is { } entry ? CatalogView.Class(entry) : null,
            racecourse_type = RaceView.Surface(race.Surface, reader),
            is_registered = horse is not null && PublicRaceStore.EntryOf(work, race.Id, horse.Id) is not null,
            is_full = runners >= race.MaxRunners,
            rewards = Rewards,
            duration = race.DurationMs,
            status = (int)race.Status,
            delta_timestamp = deltaMs,
            start_date = race.StartAt,
            open_register = race.OpenAt,
            close_register = race.CloseAt,
        };
    }

    /// <summary>
    /// Answers for the reader as a player, whichever horse is entered, where Row answers for one
    /// given horse.
    /// </summary>
    public object Detail(PublicRace race)
    {
        var entries = PublicRaceStore.Entries(work, race.Id);
        // Entries come by position, those without one last, then by id. A player with entries 4
        // and 9 gets 4 here before the race is decided, but 9 afterwards if it placed better.
        var own = entries.FirstOrDefault(entry => entry.PlayerId == reader.Id);
        var ownHorse = own is null ? null : HorseStore.Load(work, own.HorseId);
        // The entrants are sorted back by id, so their order does not change once positions are
        // saved.
        return new
        {
            id = race.Id,
            name = reader.Reads(race.Name),

            // The detail's terms are a flag: true for a race of sires only, false for any other.
            gender = race.Gender ?? false,
            distance = race.Metres,
            fee = race.Fee,
            currency = WireView.Currency(Rules.FeeKind),
            reward_currency = WireView.Currency(Rules.PrizeKind),
            racecourse = RaceView.Course(race.Course, reader),
            weather = RaceView.Weather(race.Weather, reader),
            user_horse_registered = ownHorse is null
                ? null
                : new { id = ownHorse.Id, name = ownHorse.Bloodline.Name.Ja, code = ownHorse.Bloodline.Code, horse_name = reader.Reads(ownHorse.Name) },
            horse_limit_min = race.MinRunners,
            horse_limit_max = race.MaxRunners,
            year_age_min = 2,
            year_age_max = 0,
            start_date = race.StartAt,
            open_register = race.OpenAt,
            close_register = race.CloseAt,
            system_fee_ratio = race.SystemFeePercent,
            horse_class = race.Class is { } entry ? CatalogView.Class(entry) : null,
            racecourse_type = RaceView.Surface(race.Surface, reader),
            rewards = Rewards,
            horses = entries.OrderBy(entry => entry.Id).Select(entry => new
            {
                id = entry.Id,
                horse = Entrant(HorseStore.Load(work, entry.HorseId)),
                position = entry.Position,
                gate = entry.Gate,
            }),
            total_registered = entries.Count,
            is_registered = own is not null,
        };
    }

    /// <summary>Every runner's record in finishing order, with its run from the start instant.</summary>
    public object Replay(PublicRace race, Horse horse) => new
    {
        public_race = Row(race, horse, 0),
        horse_records = PublicRaceStore.Entries(work, race.Id).Select(Runner),
    };

    /// <summary>
    /// The caller must pass the race that the entry belongs to, as nothing here compares them. A
    /// missing position is sent as 0, and the condition goes from a percentage to a fraction: 85
    /// becomes 0.85.
    /// </summary>
    public object Record(PublicEntry entry, PublicRace race) => new
    {
        id = entry.Id,
        position = entry.Position ?? 0,
        duration = entry.DurationMs,
        reward = entry.Reward,
        is_new_record = entry.IsNew,
        is_claimed = entry.IsClaimed,
        gap = entry.Gap,
        weekly_status_value = entry.Condition / 100m,
        public_race = new
        {
            id = race.Id,
            name = reader.Reads(race.Name),
            horse_class = race.Class is { } entry2 ? CatalogView.Class(entry2) : null,
            reward_currency = WireView.Currency(Rules.PrizeKind),
        },
    };

    /// <summary>
    /// The pool is worked out from the number of entries, as it is when PublicRaceSchedule decides
    /// the race.
    /// </summary>
    public object RecordDetail(PublicEntry entry, PublicRace race) => new
    {
        id = entry.Id,
        position = entry.Position ?? 0,
        duration = entry.DurationMs,
        gate = entry.Gate ?? 0,
        reward = entry.Reward,
        price_pool = race.Pool(PublicRaceStore.CountEntries(work, race.Id)),
        is_new_record = entry.IsNew,
        is_claimed = entry.IsClaimed,
        gap = entry.Gap,
        public_race = Detail(race),
    };

    /// <summary>
    /// Name, age, tack and owner are the horse's as loaded now; position, time, reward and
    /// condition are those kept on the entry.
    /// </summary>
    public object Runner(PublicEntry entry)
    {
        var horse = HorseStore.Load(work, entry.HorseId);
        // The steps are stored as JSON text and parsed here, so they nest as JSON and not as a
        // quoted string. An entry with none yet gives an empty array; malformed text throws.
        return new
        {
            id = entry.Id,
            horse = new
            {
                code = horse.Bloodline.Code,
                horse_name = reader.Reads(horse.Name),
                id = horse.Id,
                gender = horse.Bloodline.IsSire,
                name = horse.Bloodline.Name.Ja,
                user = User(horse.PlayerId),
                age = horse.AgeWeeks,
                year_age = horse.Age.WholeYears,
            },
            position = entry.Position ?? 0,
            duration = entry.DurationMs,
            gate = entry.Gate ?? 0,
            reward = entry.Reward,
            gap = entry.Gap,
            weekly_status_value = entry.Condition / 100m,
            items = horse.Tack.Select(item => new
            {
                id = item.Id,
                item = new { id = item.Id, code = item.Code, name = reader.Reads(item.Name), category = item.Slot.ToString(), description = "", rarity = 0, type = 0 },
            }),
            race_replay = new { id = entry.Id, steps = JsonSerializer.Deserialize<JsonElement>(entry.Steps ?? "[]") },
        };
    }

    /// <summary>
    /// The name is the bloodline's Japanese one whatever the reader's language; only horse_name
    /// follows the reader.
    /// </summary>
    private object Entrant(Horse horse) => new
    {
        id = horse.Id,
        name = horse.Bloodline.Name.Ja,
        gender = horse.Bloodline.IsSire,
        weight = horse.Weight,
        user = User(horse.PlayerId),
        horse_name = reader.Reads(horse.Name),
        year_age = horse.Age.WholeYears,
        month_age = horse.Age.Month,
        week_age = horse.Age.Week,
        horse_class = new { id = horse.ClassId, name = horse.Class.Pool, description = horse.Class.Group },
    };

    private object User(int playerId)
    {
        // An unknown player and one without a nickname both fall back to the default, so the
        // entrant is still listed under its owner's id.
        var nickname = PlayerStore.Find(work, playerId)?.Nickname ?? DefaultUserName;
        return new { id = playerId, userInfo = new { id = playerId, firstName = "", lastName = "", user_name = nickname, nickname } };
    }

    /// <summary>
    /// One row for each paid place, counted from 1: shares of 60, 30 and 10 would give positions 1,
    /// 2 and 3, and later places have no row.
    /// </summary>
    private static IEnumerable<object> Rewards =>
        Rules.PrizePercents.Select((percent, index) => new { id = index + 1, position = index + 1, ratio = percent });
}
