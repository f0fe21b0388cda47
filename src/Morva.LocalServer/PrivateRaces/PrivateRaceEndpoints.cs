/*
 * Turns the web client's calls about player-made races into calls on the race rules and store, and
 * shapes the answers. Map binds the routes to the handlers below or to short lambdas. A handler
 * finds its race through PrivateRaceStore.Own where the creator manages it, or through Visible
 * where a player looks at it or takes part. Changes then go to PrivateRacing, while
 * PrivateRaceView builds most of what is shown of a race. A creator's calls follow an order:
 * create gives the id that horses, submit and the invitations need. The class keeps no state
 * between calls; everything comes from the Call and its unit of work.
 */
using System.Text.Json.Serialization;

namespace Morva.LocalServer;

/// <summary>
/// The races that players make: the creation form's lists and quick settings, drafts and their submission, a horse's list of
/// races and its records, joining and leaving, the creator's removals and calling off, invitations, replays and claims.
/// </summary>
internal static class PrivateRaceEndpoints
{
    /// <summary>
    /// Serves two filters: in List it stands for no title filter, and in Records for no restriction
    /// on the kind of record.
    /// </summary>
    private const string AllRaces = "ALL";
    private const string FinishedRaces = "FINISHED_RACE";
    private const string OwnRaces = "YOUR_RACE";
    private const int MaxLimit = 100;
    /// <summary>
    /// Together with MaxLimit this bounds the rows skipped to 10,000 * 100 = 1,000,000, so the int
    /// product in Page can't overflow.
    /// </summary>
    private const int MaxPage = 10_000;

    private static PrivateRaceRules Rules => PrivateRace.Rules;

    public static void Map(RouteGroup routes)
    {
        routes.Get("/race-course/list", call => GameCatalog.Courses.OrderBy(course => course.Id).Select(course => new
        {
            city = call.Player.Reads(course.Name),
            code = course.Code,
            distance = course.LapMetres,
            id = course.Id,
            name = call.Player.Reads(course.Name),
        }));
        // The code is built from the id, so surface 1 goes out as "rt_01". Distances matches the
        // same text when the form sends it back, so both must keep using SurfaceCodeOf.
        routes.Get("/race-course-type/list", call => GameCatalog.Surfaces.OrderBy(surface => surface.Id).Select(surface => new
        {
            code = PrivateRace.SurfaceCodeOf(surface.Id),
            description = "",
            id = surface.Id,
            name = call.Player.Reads(surface.Name),
        }));
        routes.Get("/weather/list", call => GameCatalog.Weathers.OrderBy(weather => weather.Id).Select(weather => new
        {
            code = weather.Code,
            description = call.Player.Reads(weather.Going),
            humidity = $"{weather.HumidityPercent}%",
            id = weather.Id,
            name = call.Player.Reads(weather.Name),
            status = call.Player.Reads(weather.Going),
            temperature = $"{weather.TemperatureCelsius}°C",
        }));
        routes.Get("/horse-class/list", _ => Rules.Classes.OrderBy(entry => entry.Id).Select(entry => new
        {
            description = entry.Name,
            id = entry.Id,
            name = entry.Name,
            yearOldMax = entry.YearOldMax,
            yearOldMin = entry.YearOldMin,
        }));
        routes.Get("/distance/list", Distances);
        routes.Get("/private-race/quick-setting/list", Presets);

        routes.Post("/private-race/create", Create);
        // Counts for the horse of the call, not for the player, so the number changes with the
        // horse that is asked about.
        routes.Get("/private-race/claimable", call => new { numberOfClaimable = PrivateRaceStore.Claimable(call.Work, call.Horse.Id) });
        routes.Get("/private-race/users", Candidates);
        routes.Post("/private-race/send-invitation", Invite);
        routes.Post("/private-race/send-invitation/all-user", InviteAll);
        // A GET that also writes: the handler runs ClaimOnceWatched before it answers, which is
        // why this route is registered with changes: true.
        routes.Get("/private-race/replay/{raceId}", Replay, changes: true);
        routes.Get("/private-race/{raceId}", call => new PrivateRaceView(call.Work, call.Player).Detail(Visible(call)));
        routes.Get("/private-race/{raceId}/horses", Horses);
        routes.Post("/private-race/{raceId}/submit", Submit);
        // Cancelling and deleting share one handler and differ in the state that the race ends in
        // and the message key that a refusal carries.
        routes.Put("/private-race/{raceId}/cancel", call => CallOff(call, PrivateRaceState.Cancelled, MessageKeys.CanNotCancelPrivateRace));
        routes.Put("/private-race/{raceId}/deleted", call => CallOff(call, PrivateRaceState.Deleted, MessageKeys.CanNotDeletePrivateRace));
        routes.Put("/private-race/{raceId}/horse/{entrantId}/remove", Remove);
        routes.Get("/private-race/{raceId}/horses-joined", call => new PrivateRaceView(call.Work, call.Player).Joined(Visible(call)));
        routes.Get("/private-race/{raceId}/price-structure", call => new PrivateRaceView(call.Work, call.Player).Detail(Visible(call)));
        routes.Get("/private-race/{raceId}/prize-structures/result", call => new PrivateRaceView(call.Work, call.Player).PrizeStructure(Visible(call)));

        routes.Get("/horse/{horseId}/private-race/records/list", List);
        routes.Get("/horse/{horseId}/private-race/records/your-race", Records);
        // The same detail as the route without a horse, but the view is given the horse as well.
        routes.Get("/horse/{horseId}/private-race/{raceId}/price-structure", call =>
            new PrivateRaceView(call.Work, call.Player).Detail(Visible(call), call.Horse));
        routes.Post("/horse/{horseId}/private-race/{raceId}/register", Register);
        routes.Post("/horse/{horseId}/private-race/{raceId}/cancel", Withdraw);
        routes.Post("/horse/{horseId}/private-race/{raceId}/claimed-rewards", Claim);
    }

    /// <summary>
    /// Both codes must be known, or the call is refused as a bad request; a known pair without
    /// distances gives an empty list. The id encodes the position in the table: course 2, surface 1
    /// and the third distance give 2 * 1000 + 1 * 100 + 2 + 1 = 2103. Reordering the table
    /// therefore changes what an id means.
    /// </summary>
    private static object Distances(Call call)
    {
        var (courseCode, surfaceCode) = (call.Text("racecourseCode"), call.Text("racecourseTypeCode"));
        var course = GameCatalog.Courses.Find(courseCode) ?? throw Refusal.BadRequest();
        var surface = GameCatalog.Surfaces.FirstOrDefault(entry => PrivateRace.SurfaceCodeOf(entry.Id) == surfaceCode) ?? throw Refusal.BadRequest();
        return Rules.DistancesOf(course.Code, surface.Code)
            .Select((metres, index) => new { id = PrivateRaceRules.DistanceId(course.Code, surface.Code, index), distance = metres });
    }

    /// <summary>
    /// The three register times are lengths in milliseconds, not moments: 30 minutes go out as
    /// 1,800,000, to be counted from currentTime, the server's clock. A preset's metres must stand
    /// in the distance table for its course and surface. Otherwise IndexOf gives -1 and the id
    /// falls one below the first listed, such as 2100 instead of 2101, which the distance list
    /// never offers.
    /// </summary>
    private static object Presets(Call call) => Rules.Presets.Select(preset =>
    {
        var course = GameCatalog.Courses[preset.Course];
        var surface = GameCatalog.Surfaces[preset.Surface];
        return new
        {
            closeRegister = preset.CloseMinutes * 60_000L,
            currentId = 1,
            currentTime = call.Work.NowMs,
            distanceId = PrivateRaceRules.DistanceId(preset.Course, preset.Surface, Array.IndexOf(Rules.DistancesOf(preset.Course, preset.Surface), preset.Metres)),
            gender = preset.Gender,
            horseClassId = preset.ClassId,
            horseLimitMax = preset.MaxRunners,
            horseLimitMin = preset.MinRunners,
            openRegister = preset.OpenMinutes * 60_000L,
            privateRaceType = preset.IsPrivate ? 1 : 0,
            raceCourseTypeCode = PrivateRace.SurfaceCodeOf(surface.Id),
            raceCourseTypeId = surface.Id,
            racecourseCode = course.Code,
            racecourseId = course.Id,
            rewardCurrentId = 1,
            startRegister = preset.StartMinutes * 60_000L,
            title = call.Player.Reads(preset.Title),
            weatherId = GameCatalog.Weathers[preset.Weather].Id,
            yearAge = preset.YearAge,
        };
    });

    private static object Create(Call call)
    {
        var race = PrivateRacing.Create(call.Work, call.Player, call.Body<RaceDraft>(Wire.CamelCase));
        return new { id = race.Id };
    }

    /// <summary>
    /// Offers the creator's own horses that could run in this race, by the same
    /// PrivateRacing.Problem test that the server's own players use to pick one. A horse is left
    /// out without a reason given.
    /// </summary>
    private static object Horses(Call call)
    {
        var race = PrivateRaceStore.Own(call.Work, call.Number("raceId"), call.Player.Id);
        return HorseStore.Stable(call.Work, call.Player.Id)
            .Where(horse => PrivateRacing.Problem(horse, race) is null)
            .Select(horse => new { horseId = horse.Id, horseName = call.Player.Reads(horse.Name), horseCode = horse.Bloodline.Code });
    }

    private static object? Submit(Call call)
    {
        var race = PrivateRaceStore.Own(call.Work, call.Number("raceId"), call.Player.Id);
        PrivateRacing.Submit(call.Work, call.Player, race, call.Body<Submission>(Wire.CamelCase));
        // The ledger is opened after the submission, so the balances sent back are those left once
        // its costs are taken.
        return new { id = race.Id, balances = new Ledger(call.Work, call.Player.Id).Balances };
    }

    private static object? CallOff(Call call, PrivateRaceState how, string refusal)
    {
        var race = PrivateRaceStore.Own(call.Work, call.Number("raceId"), call.Player.Id);
        PrivateRacing.CallOff(call.Work, race, how, refusal);
        return null;
    }

    private static object? Remove(Call call)
    {
        var race = PrivateRaceStore.Own(call.Work, call.Number("raceId"), call.Player.Id);
        // The entrant to remove comes from the route, and the race has already been looked up as
        // the caller's own.
        PrivateRacing.Remove(call.Work, call.Player, race, call.Number("entrantId"));
        return "success";
    }

    private static object Register(Call call)
    {
        // A missing or empty code is handed on as null, which is how Join is told that there is no
        // invitation code.
        var code = call.OptionalText("inviteCode");
        // The field may be absent, which counts as false; Has is asked first so that Flag is read
        // only when there is something to read.
        var asCreator = call.Has("isYourRace") && call.Flag("isYourRace");
        var entry = PrivateRacing.Join(call.Work, call.Player, call.Horse, Visible(call), code.Length > 0 ? code : null, asCreator);
        return entry.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static object Withdraw(Call call) =>
        PrivateRacing.Withdraw(call.Work, call.Player, call.Horse, Visible(call)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static object Claim(Call call)
    {
        var horse = call.Horse;
        var race = Visible(call);
        // Only one combination is accepted, isNewRecord false with isClaimed true; any other is
        // refused before the entry is looked up or anything is paid.
        if (call.Flag("isNewRecord") || !call.Flag("isClaimed"))
        {
            throw Refusal.BadRequest();
        }

        // The entry is found by race and horse together, so a horse without one in this race gets
        // a not-found answer. After that, registered_success is always true, and only
        // claimed_success tells what Claim returned.
        var entry = PrivateRaceStore.EntryOf(call.Work, race.Id, horse.Id) ?? throw Refusal.NotFound(MessageKeys.RecordNotFound);
        var paid = PrivateRacing.Claim(call.Work, call.Player, entry, race);
        return new { id = entry.Id, registered_success = true, claimed_success = paid };
    }

    private static object Replay(Call call)
    {
        var race = Visible(call);
        // A race can be decided before its start, so the clock is checked too, or the replay would
        // give away the result early. A refunded race has no run to show and is refused with the
        // same message.
        if (!race.IsDecided || race.Status == PublicRaceStatus.Refund || call.Work.NowMs < race.StartAt)
        {
            throw Refusal.NotAllowed(MessageKeys.RaceNotStarted);
        }

        // Claiming comes before the view is built, so the replay is shown from the state that the
        // claim leaves behind.
        PrivateRacing.ClaimOnceWatched(call.Work, call.Player, race);
        return new PrivateRaceView(call.Work, call.Player).Replay(race);
    }

    /// <summary>
    /// The races that the horse may look at, a page at a time from page 0. Without a name, or with "ALL", every race is listed;
    /// any other name is a part of a title to look for.
    /// </summary>
    private static object List(Call call)
    {
        var horse = Racing(call);
        var (page, limit) = Paging(call);
        // The comparison is exact, so "all" in small letters is searched for as part of a title.
        var name = call.OptionalText("raceName") is { Length: > 0 } text && text != AllRaces ? text : null;
        var view = new PrivateRaceView(call.Work, call.Player);
        return Page(PrivateRaceStore.Listed(call.Work, call.Work.NowMs, name), page, limit, race => view.Row(race, horse));
    }

    /// <summary>The horse's runs in finished races and the races that the player made, the latest first.</summary>
    private static object Records(Call call)
    {
        var horse = Racing(call);
        var (page, limit) = Paging(call);
        var kind = call.OptionalText("privateRaceRecords") is { Length: > 0 } text ? text : AllRaces;
        // Unlike the title filter of List, an unknown kind is refused rather than searched for.
        if (kind is not (AllRaces or FinishedRaces or OwnRaces))
        {
            throw Refusal.BadRequest();
        }

        // Every run entry is expected to have its race still in the store, as the result of Find
        // is used without a null check. The cast gives both sequences the same tuple type, since a
        // race that the player made may have no entry of this horse.
        var runs = PrivateRaceStore.RunEntries(call.Work, horse.Id)
            .Select(entry => (Race: PrivateRaceStore.Find(call.Work, entry.RaceId)!, Entry: (PublicEntry?)entry));
        var made = PrivateRaceStore.OfCreator(call.Work, call.Player.Id)
            .Select(race => (Race: race, Entry: PrivateRaceStore.EntryOf(call.Work, race.Id, horse.Id)));
        // A race that the player made and the horse also ran in is in both sequences; the runs
        // come first, so DistinctBy keeps the run's record. Filtering happens before paging, so
        // the totals count only the chosen kind. The id breaks ties between equal starts, which
        // keeps the order steady from page to page.
        var records = runs.Concat(made)
            .DistinctBy(record => record.Race.Id)
            .Where(record => kind switch
            {
                FinishedRaces => record.Race.IsSettled,
                OwnRaces => record.Race.CreatorId == call.Player.Id,
                _ => true,
            })
            .OrderByDescending(record => record.Race.StartAt).ThenByDescending(record => record.Race.Id)
            .ToList();
        var view = new PrivateRaceView(call.Work, call.Player);
        return Page(records, page, limit, record => view.Record(record.Race, record.Entry));
    }

    /// <summary>Players to invite, a page at a time from page 0: the player's friends, or everyone, found by nickname.</summary>
    private static object Candidates(Call call)
    {
        var friendsOnly = call.Flag("isFriend");
        var page = call.Number("page");
        if (page > MaxPage)
        {
            throw Refusal.BadRequest();
        }

        var status = call.OptionalNumber("status");
        var name = call.OptionalText("username");
        var size = Rules.CandidatePageSize;
        var me = call.Player.Id;
        // One row more than a page is asked for, only to learn whether another page follows. The
        // join matches a friendship whichever side sent it and relies on one row per pair, as two
        // would list the player twice. The interpolated part is one of two fixed texts, while the
        // name travels as a parameter. The cast to long keeps the offset from overflowing.
        var rows = call.Work.Query<(int Id, string Nickname, int AvatarSeed, int? AvatarPictureId, int Sender, bool IsAccepted)>(
            $"""
            SELECT p.Id, p.Nickname, p.AvatarSeed, p.AvatarPictureId, IFNULL(f.PlayerId, 0) AS Sender, IFNULL(f.IsAccepted, 0) AS IsAccepted
            FROM Players p
            LEFT JOIN Friendships f ON (f.PlayerId = @me AND f.FriendId = p.Id) OR (f.PlayerId = p.Id AND f.FriendId = @me)
            WHERE p.Id <> @me AND instr(lower(p.Nickname), lower(@name)) > 0 {(friendsOnly ? "AND f.IsAccepted = 1" : "")}
            ORDER BY p.Nickname, p.Id LIMIT @take OFFSET @skip
            """,
            new { me, name, take = size + 1, skip = (long)page * size });
        // Status 2 is an accepted friend, 1 a request still waiting from either side, and 0 no tie
        // at all, where IFNULL has turned the missing sender into 0.
        var relations = rows.Take(size).Select(row => new
        {
            avatar = AvatarPictures.AddressOf(call.Server, row.AvatarSeed, row.AvatarPictureId),
            firstName = "",
            lastName = "",
            nickname = row.Nickname,
            status = row.IsAccepted ? 2 : row.Sender != 0 ? 1 : 0,
            userId = row.Id,
        }).Where(row => status is null || row.status == status);
        // The status filter works on the page already fetched, so content may be short or empty
        // while more pages follow; last is judged by the unfiltered rows. With a size of 20, 21
        // rows mean that there is more.
        return new { content = relations, last = rows.Count <= size };
    }

    private static object? Invite(Call call)
    {
        var body = call.Body<Invitation>(Wire.CamelCase);
        var race = PrivateRaceStore.Own(call.Work, body.PrivateRaceId, call.Player.Id);
        // A missing list becomes an empty one, because null is what InviteAll passes to mean
        // everyone.
        PrivateRacing.Invite(call.Work, call.Player, race, body.ListUserId ?? []);
        return null;
    }

    private static object? InviteAll(Call call)
    {
        var body = call.Body<EveryoneInvitation>(Wire.CamelCase);
        var race = PrivateRaceStore.Own(call.Work, body.PrivateRaceId, call.Player.Id);
        // The flag must be sent as true; left out of the body it reads as false and the call is
        // refused.
        if (!body.IsAllUser)
        {
            throw Refusal.BadRequest();
        }

        PrivateRacing.Invite(call.Work, call.Player, race, null);
        return null;
    }

    /// <summary>The horse asked about, refused with 400 when it can race no more, or not before its cure: the client then covers its pages.</summary>
    private static Horse Racing(Call call) =>
        PrivateRacing.OutOfRacing(call.Horse) is { } reason ? throw Refusal.BadRequest(reason) : call.Horse;

    /// <summary>
    /// Looks the race up on behalf of the calling player, so the store can judge whether this
    /// player may see it.
    /// </summary>
    private static PrivateRace Visible(Call call) => PrivateRaceStore.Visible(call.Work, call.Number("raceId"), call.Player.Id);

    /// <summary>
    /// The limit falls back to the rules' page size and must lie from 1 to 100. The lower bound
    /// also protects Page, which divides by it.
    /// </summary>
    private static (int Page, int Limit) Paging(Call call)
    {
        var page = call.Number("page");
        var limit = call.OptionalNumber("limit") ?? Rules.PageSize;
        return limit is < 1 or > MaxLimit || page > MaxPage ? throw Refusal.BadRequest() : (page, limit);
    }

    /// <summary>
    /// The page count rounds up: with a limit of 20, 41 rows give 60 / 20 = 3 pages, 40 give 2 and
    /// none give 0. A page past the end has empty content. Rows are shaped after Take, so the
    /// view's work is done only for those on the page.
    /// </summary>
    private static object Page<T>(IReadOnlyList<T> all, int page, int limit, Func<T, object> shown) => new
    {
        content = all.Skip(page * limit).Take(limit).Select(shown),
        totalElements = all.Count,
        totalPages = (all.Count + limit - 1) / limit,
    };

    /// <summary>
    /// The explicit name is needed because this one field is in snake case on the wire, while the
    /// rest of the body follows the camel-case options.
    /// </summary>
    private sealed record Invitation([property: JsonPropertyName("list_user_id")] int[]? ListUserId, int PrivateRaceId);

    private sealed record EveryoneInvitation(bool IsAllUser, int PrivateRaceId);
}
