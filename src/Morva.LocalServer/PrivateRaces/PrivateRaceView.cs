/*
 * Builds what one reader is shown of a player-made race, as dictionaries and anonymous objects
 * whose names are those of the wire. Detail is the full form, and PrizeStructure adds a total to
 * it; Row and Record both start from Listed and add or overwrite keys; Replay and Joined describe
 * the field. Entries, counts and invitations come from PrivateRaceStore through the unit of work
 * given at construction, and place and weather names are put in the reader's language, so an
 * instance serves a single reader within one unit of work.
 */
using System.Globalization;

namespace Morva.LocalServer;

/// <summary>The wire forms of the races that players make. The invitation code goes only to those invited.</summary>
internal sealed class PrivateRaceView(UnitOfWork work, Player reader)
{
    private static PrivateRaceRules Rules => PrivateRace.Rules;

    /// <summary>
    /// Fee and prize share this one kind, so the same code fills both currency keys. It comes from
    /// the rules and not from the stored race, so a change of the rule also changes how existing
    /// races are shown.
    /// </summary>
    private static string FeeCode => Rules.FeeKind.Code();

    /// <summary>
    /// The race as its detail, its join information and its prize structure show it. The join information of a horse names that
    /// horse, entered or not; the detail names the reader's horse entered, if any.
    /// </summary>
    public Dictionary<string, object?> Detail(PrivateRace race, Horse? horse = null)
    {
        var runners = PrivateRaceStore.CountEntries(work, race.Id);
        var invited = PrivateRaceStore.IsInvited(work, race, reader.Id);
        // IsInvited also holds for the creator and, once everyone is invited, for each reader;
        // others get an empty text instead of the code, and the keys stay present.
        var code = invited ? race.InviteCode : "";
        // Without a horse the search is by player, with one it is by horse. A given horse that is
        // not entered leaves this null, so isRegister is false while horseDetailsDto still shows
        // the horse, under the reader's name as owner; pass only a horse of the reader's.
        var own = horse is null ? PrivateRaceStore.EntryOfPlayer(work, race.Id, reader.Id) : PrivateRaceStore.EntryOf(work, race.Id, horse.Id);
        return new Dictionary<string, object?>
        {
            ["id"] = race.Id,
            ["closeRegister"] = race.CloseAt,
            ["currentName"] = FeeCode,
            ["distance"] = race.Metres,
            ["fee"] = race.Fee,
            ["gender"] = race.Gender,
            ["horseClass"] = race.Class.Name,
            ["horseLimitMax"] = race.MaxRunners,
            ["horseLimitMin"] = race.MinRunners,
            ["invitationCode"] = code,
            ["inviteCode"] = code,
            ["openRegister"] = race.OpenAt,
            ["privateRaceType"] = race.IsPrivate ? "PRIVATE" : "COMMON",
            ["racecourseId"] = GameCatalog.Courses[race.Course].Id,
            ["racecourseCode"] = race.Course,
            ["racecourseName"] = reader.Reads(GameCatalog.Courses[race.Course].Name),
            ["racecourseTypeCode"] = race.SurfaceCode,
            ["rewardCurrentName"] = FeeCode,
            ["startDate"] = race.StartAt,
            ["title"] = race.Title,
            ["weatherCode"] = race.Weather,
            ["yearAge"] = race.YearAge,
            ["createFee"] = race.CreateFee,
            ["services_fee"] = race.ServiceFeePercent,
            ["rewardDtos"] = Shares(race, runners),
            ["horseDetailsDto"] = horse is not null ? Entrant(horse.Id, reader.Id) : own is null ? null : Entrant(own.HorseId, own.PlayerId),
            ["isRegister"] = own is not null,
            ["isRegistered"] = own is not null,
            ["duration"] = race.DurationMs,
            ["status"] = (int)race.Status,
        };
    }

    public Dictionary<string, object?> PrizeStructure(PrivateRace race)
    {
        var detail = Detail(race);
        var runners = PrivateRaceStore.CountEntries(work, race.Id);
        // Runs to the largest field of the rules, not of this race. Submit lets no share name a
        // place beyond the race's own maximum, which Create keeps within that bound, so no share
        // is left out.
        detail["total"] = Enumerable.Range(1, Rules.MaxRunners).Sum(place => race.PrizeFor(place, runners));
        return detail;
    }

    /// <summary>A race in the list of one horse.</summary>
    public object Row(PrivateRace race, Horse horse)
    {
        var runners = PrivateRaceStore.CountEntries(work, race.Id);
        var row = Listed(race, runners);
        row["total_registered"] = runners;
        // Text here but a number in Record, which is why Listed leaves this key to its callers.
        row["horseClassId"] = race.ClassId.ToString(CultureInfo.InvariantCulture);
        row["isRegister"] = PrivateRaceStore.EntryOf(work, race.Id, horse.Id) is not null;
        // The pool for the entries held now, so it can change until the close; in Record the same
        // key holds the one entry's reward.
        row["rewards"] = race.Pool(runners);
        row["privateRaceType"] = race.IsPrivate ? "PRIVATE" : "COMMON";
        // The creator is ruled out first because IsInvited counts them as invited to their own
        // race.
        row["isInvite"] = race.CreatorId != reader.Id && PrivateRaceStore.IsInvited(work, race, reader.Id);
        row["duration"] = race.DurationMs;
        return row;
    }

    /// <summary>A record of the horse's run in a race, or of a race that the player made.</summary>
    public object Record(PrivateRace race, PublicEntry? entry)
    {
        // A null entry stands for a race that the player made without a run to show: position and
        // reward become 0, the gap "NONE", and isClaim true, so that no prize appears to be
        // waiting.
        var row = Listed(race, PrivateRaceStore.CountEntries(work, race.Id));
        row["horseClassId"] = race.ClassId;
        row["isRegister"] = entry is not null;
        row["rewards"] = entry?.Reward ?? 0;
        row["isYourRace"] = race.CreatorId == reader.Id;
        row["isFinished"] = race.IsSettled;
        row["position"] = entry?.Position ?? 0;
        row["rewardAmount"] = entry?.Reward ?? 0;
        row["isClaim"] = entry?.IsClaimed ?? true;
        row["isNewRecord"] = entry?.IsNew ?? false;
        row["gap"] = entry?.Gap ?? "NONE";
        // An entry's own running time where there is one, else the race's length, which once
        // decided is the slowest runner's time plus the run-out.
        row["duration"] = entry?.DurationMs ?? race.DurationMs;
        return row;
    }

    /// <summary>What the list's rows and the records' rows have in common.</summary>
    private Dictionary<string, object?> Listed(PrivateRace race, int runners) => new()
    {
        ["id"] = race.Id,
        ["title"] = race.Title,
        ["closeRegister"] = race.CloseAt,
        ["openRegister"] = race.OpenAt,
        ["startDate"] = race.StartAt,
        ["currencyName"] = FeeCode,
        ["rewardCurrencyName"] = FeeCode,
        ["currentHorses"] = runners,
        ["distance"] = race.Metres,
        ["fee"] = race.Fee,
        ["gender"] = race.Gender,
        ["horseClassName"] = race.Class.Name,
        ["horseLimitMax"] = race.MaxRunners,
        ["horseLimitMin"] = race.MinRunners,
        ["racecourseCode"] = race.Course,
        ["racecourseId"] = GameCatalog.Courses[race.Course].Id.ToString(CultureInfo.InvariantCulture),
        ["racecourseName"] = reader.Reads(GameCatalog.Courses[race.Course].Name),
        ["racecourseTypeCode"] = race.SurfaceCode,
        ["racecourseTypeName"] = reader.Reads(GameCatalog.Surfaces[race.Surface].Name),
        ["weatherCode"] = race.Weather,
        ["weatherName"] = reader.Reads(GameCatalog.Weathers[race.Weather].Name),
        ["yearAge"] = race.YearAge,
        ["status"] = (int)race.Status,
        ["delta_timestamp"] = 0,
    };

    /// <summary>Every runner's record in finishing order, with its run from the start instant, and the race as the scene needs it.</summary>
    public object Replay(PrivateRace race)
    {
        // Entries without a position sort as 99, behind the placed ones and by id: positions 2,
        // none and 1 come out as 1, 2, none.
        var entries = PrivateRaceStore.Entries(work, race.Id);
        // Private entries are held as PublicEntry, so the public races' view can write their
        // records too.
        var runners = new PublicRaceView(work, reader);
        return new
        {
            private_race = new
            {
                id = race.Id,
                name = race.Title,
                distance = race.Metres,
                fee = race.Fee,
                total_registered = entries.Count,
                horse_limit_min = race.MinRunners,
                horse_limit_max = race.MaxRunners,
                currency = WireView.Currency(Rules.FeeKind),
                reward_currency = WireView.Currency(Rules.FeeKind),
                racecourse = RaceView.Course(race.Course, reader),
                weather = RaceView.Weather(race.Weather, reader),
                racecourse_type = RaceView.Surface(race.Surface, reader),
                is_registered = entries.Any(entry => entry.PlayerId == reader.Id),
                is_full = entries.Count >= race.MaxRunners,
                rewards = Percentages(race),
                duration = race.DurationMs,
                status = (int)race.Status,
                delta_timestamp = 0,
                start_date = race.StartAt,
                open_register = race.OpenAt,
                close_register = race.CloseAt,
            },
            horse_records = entries.Select(runners.Runner),
        };
    }

    /// <summary>
    /// The field in order of joining. The sequence is lazy: each horse and owner is loaded only
    /// when the result is enumerated, so the unit of work must still be usable then, and
    /// enumerating twice loads them twice.
    /// </summary>
    public object Joined(PrivateRace race)
    {
        var entries = PrivateRaceStore.Joined(work, race.Id);
        return new
        {
            list_horse_details = entries.Select(entry => Entrant(entry.HorseId, entry.PlayerId)),
            numberOfHorseJoined = entries.Count,
            numberOfMaxHorse = race.MaxRunners,
        };
    }

    private object Entrant(int horseId, int playerId)
    {
        var horse = HorseStore.Load(work, horseId);
        // An owner who can't be found gives an empty name, so one missing player does not spoil
        // the whole list.
        var owner = PlayerStore.Find(work, playerId)?.Nickname ?? "";
        return new
        {
            horseId = horse.Id,
            horseName = reader.Reads(horse.Name),
            baseWeight = horse.BaseWeight,
            monthAge = horse.Age.Month,
            userName = owner,
            nickName = owner,
            weekAge = horse.Age.Week,
            weight = horse.Weight,
            yearAge = horse.Age.WholeYears,
            gender = horse.Bloodline.IsSire,
        };
    }

    /// <summary>
    /// Amounts follow the number of runners passed in, so the same ratio can give another amount
    /// after a horse joins or leaves.
    /// </summary>
    private static IEnumerable<object> Shares(PrivateRace race, int runners) =>
        race.Shares.Select(share => new { position = share.Position, ratio = share.Ratio, amount = race.PrizeFor(share.Position, runners) });

    /// <summary>
    /// Ratios alone, for the replay; the place doubles as the id, which works because Submit
    /// refuses two shares for one place.
    /// </summary>
    private static IEnumerable<object> Percentages(PrivateRace race) =>
        race.Shares.Select(share => new { id = share.Position, position = share.Position, ratio = share.Ratio });
}
