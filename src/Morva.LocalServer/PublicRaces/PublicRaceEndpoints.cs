using System.Globalization;

namespace Morva.LocalServer;

/// <summary>Public races: the schedule of one horse, a race's detail, registration, replays, records and claims.</summary>
internal static class PublicRaceEndpoints
{
    /// <summary>A clock further off than this is not believed, and the list keeps the server's own.</summary>
    private const long MaxCorrectionMs = 24 * 60 * 60 * 1000L;

    /// <summary>The list's request tells the time this much early; the correction gives it back, so that a live race is in step.</summary>
    private const long ListLeadMs = 3000;

    public static void Map(RouteGroup routes)
    {
        routes.Get("/public-race/{horseId}", List);
        routes.Get("/public-race/{horseId}/{raceId}", One);
        routes.Get("/public-race/detail/{raceId}", Detail);
        routes.Post("/public-race/register", Register);
        routes.Get("/public-race/replay/{raceId}", Replay);
        routes.Get("/public-race/horse-record/{horseId}", Records);
        routes.Get("/public-race/record/detail/{recordId}", RecordDetail);
        routes.Get("/public-race/record/detail/{raceId}/{horseId}", RecordDetailOfHorse);
        routes.Post("/public-race/record/{recordId}", Claim);
        routes.Get("/horse/new-race-record", call => new
        {
            claimable_pub_race = PublicRaceStore.Claimable(call.Work, call.Player.Id),
            claimable_private_race = PrivateRaceStore.UnclaimedOf(call.Work, call.Player.Id).Count,
        });
    }

    private static object List(Call call)
    {
        var delta = Correction(call) + ListLeadMs;
        var horse = call.Horse;
        var view = new PublicRaceView(call.Work, call.Player);
        return PublicRaceStore.Listed(call.Work, call.Work.NowMs)
            .Where(race => race.ClassId is null || race.ClassId == horse.ClassId)
            .Select(race => view.Row(race, horse, delta));
    }

    private static object One(Call call)
    {
        var race = Listed(call);
        return new PublicRaceView(call.Work, call.Player).Row(race, call.Horse, 0);
    }

    private static object Detail(Call call)
    {
        Correction(call);
        return new PublicRaceView(call.Work, call.Player).Detail(PublicRaceStore.Get(call.Work, call.Number("raceId")));
    }

    private static object Register(Call call)
    {
        var race = PublicRaceStore.Get(call.Work, call.Number("raceId"));
        var entry = PublicRaceEntries.Register(call.Work, call.Player, call.Horse, race);
        return new { id = entry.Id, gate = 0, position = 0, duration = 0 };
    }

    private static object Replay(Call call)
    {
        var race = PublicRaceStore.Get(call.Work, call.Number("raceId"));
        if (!race.IsDecided || race.Status == PublicRaceStatus.Refund || call.Work.NowMs < race.StartAt)
        {
            throw Refusal.NotAllowed(MessageKeys.RaceNotStarted);
        }

        return new PublicRaceView(call.Work, call.Player).Replay(race, call.Horse);
    }

    private static object Records(Call call)
    {
        var view = new PublicRaceView(call.Work, call.Player);
        return PublicRaceStore.Records(call.Work, call.Horse.Id)
            .Select(entry => view.Record(entry, PublicRaceStore.Get(call.Work, entry.RaceId)));
    }

    private static object RecordDetail(Call call) => Detailed(call, PublicRaceStore.Record(call.Work, call.Player.Id, call.Number("recordId")));

    private static object RecordDetailOfHorse(Call call)
    {
        var race = PublicRaceStore.Get(call.Work, call.Number("raceId"));
        var entry = PublicRaceStore.EntryOf(call.Work, race.Id, call.Horse.Id) ?? throw Refusal.NotFound(MessageKeys.RecordNotFound);
        return Detailed(call, PublicRaceStore.Record(call.Work, call.Player.Id, entry.Id, whenRun: true));
    }

    private static object Detailed(Call call, PublicEntry entry) =>
        new PublicRaceView(call.Work, call.Player).RecordDetail(entry, PublicRaceStore.Get(call.Work, entry.RaceId));

    /// <summary>
    /// Marks a record seen and pays its prize, once however often it is asked. A record is never left seen and unpaid. The
    /// mailbox claims a private race's record here too, when its horse no longer races: that one is paid by its own race.
    /// </summary>
    private static object Claim(Call call)
    {
        var isNew = call.Flag("isNewRecord");
        var claims = call.Flag("isClaimed");
        var id = call.Number("recordId");
        if (PrivateRaceStore.IsRecordId(id) && !isNew && claims)
        {
            var (record, paidPrivate) = PrivateRacing.ClaimRecord(call.Work, call.Player, id);
            return new { id = record.Id, registered_success = true, claimed_success = paidPrivate };
        }

        var entry = PublicRaceStore.Record(call.Work, call.Player.Id, id, whenRun: true);
        if (isNew || !claims)
        {
            throw Refusal.BadRequest();
        }

        // A horse's prize is known, and can be paid, as soon as it has crossed the line.
        var race = PublicRaceStore.Get(call.Work, entry.RaceId);
        if (!race.IsSettled && !entry.HasCrossedLine(race.StartAt, call.Work.NowMs))
        {
            throw Refusal.NotAllowed(MessageKeys.RaceNotFinished);
        }

        var paid = PublicRaceEntries.Claim(call.Work, entry);
        return new { id = entry.Id, registered_success = true, claimed_success = paid };
    }

    private static PublicRace Listed(Call call) => PublicRaceStore.Get(call.Work, call.Number("raceId"));

    /// <summary>The difference between the client's clock, as it sent it, and the server's.</summary>
    private static long Correction(Call call)
    {
        var text = call.Text("timestamp");
        if (text is not { Length: > 0 and < 20 } || !text.All(char.IsAsciiDigit)
            || !long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var clientMs))
        {
            throw Refusal.BadRequest();
        }

        var delta = clientMs - call.Work.NowMs;
        return Math.Abs(delta) > MaxCorrectionMs ? -ListLeadMs : delta;
    }
}
