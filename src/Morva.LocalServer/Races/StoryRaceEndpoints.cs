/*
 * Runs story races around a stored run. Start admits the horse, stores a run without a reply and
 * charges the fee; Report matches the client's result to that run, and Settle applies the outcome,
 * pays the prize and saves the answer as the run's reply. That reply is the state the two requests
 * share: the run is open while it is null, and once it is set a repeated report is answered from
 * it.
 */
using System.Globalization;
using System.Text.Json;

namespace Morva.LocalServer;

/// <summary>Story races: the client runs the race itself, between a start that charges and a report that pays.</summary>
internal static class StoryRaceEndpoints
{
    private const long MaxDurationMs = 60 * 60 * 1000;

    public static void Map(RouteGroup routes)
    {
        routes.Get("/story-race/{horseId}/story-race-group/{group}/races", List);
        routes.Get("/story-race/{horseId}/horse-info", call => new HorseView(call.Horse, call.Player).AsRacer());
        routes.Get("/story-race/{horseId}/race/{raceId}/check", Check);
        routes.Post("/story-race/start", Start);
        routes.Post("/story-race/get-rewards", Report);
    }

    private static object List(Call call)
    {
        var group = call.Text("group");
        return GameCatalog.RaceGroups.Contains(group)
            ? Ladder.List(call.Horse, group).Select(race => RaceView.Row(race, call.Horse, call.Player))
            : throw Refusal.NotFound(MessageKeys.RaceNotFound);
    }

    private static object? Check(Call call)
    {
        // Admit is called for its refusal alone, so a null answer means the horse may enter. Start
        // makes the same call itself and doesn't rely on this check.
        Ladder.Admit(call.Horse, Ladder.Race(call.Number("raceId")));
        return null;
    }

    private static object Start(Call call)
    {
        var work = call.Work;
        var horse = call.Horse;
        var race = Ladder.Race(call.Number("raceId"));
        Ladder.Admit(horse, race);

        // A start whose answer was lost, or a race that a crash cut short, is taken up again without a second fee.
        if (RunStore.Open(work, horse) is { } open && open.RaceId == race.Id)
        {
            return new { historyId = open.Id };
        }

        // An open run left at this point is for another race. Deleting it keeps one open run per
        // horse; a late report on it finds no run and is refused.
        RunStore.AbandonOpen(work, horse);
        var runId = RunStore.Add(work, new Run { HorseId = horse.Id, RaceId = race.Id, StartedAt = work.NowMs });
        new Ledger(work, call.Player.Id).Charge(new Price(StoryRace.FeeKind, race.Fee), Counter.StoryRaces, $"fee of run {runId}");
        return new { historyId = runId };
    }

    private static object Report(Call call)
    {
        var report = call.Body<RunReport>(Wire.CamelCase);
        var run = RunStore.Find(call.Work, call.Player.Id, report.HistoryId);
        // Find returns only runs of this player's horses. The horse and race must match as well,
        // so a wrong history id can't close a different run.
        if (run is null || run.HorseId != report.HorseId || run.RaceId != report.RaceId)
        {
            throw Refusal.NotFound(MessageKeys.RaceNotStarted);
        }

        // Applies to quit races too: their position must still be 1 to 18 and their duration 0 to
        // 3,600,000 ms.
        if (report is not { Position: >= 1 and <= StoryRace.FieldSize, Duration: >= 0 and <= MaxDurationMs })
        {
            throw Refusal.BadRequest();
        }

        // The right side of ?? runs only for an open run, and Possible is evaluated before Settle
        // changes anything. A repeat gets the stored reply, so the prize and mail don't go out
        // twice.
        return JsonSerializer.Deserialize<JsonElement>(run.Reply ?? Settle(call, Possible(call.Work, run, report), report));
    }

    /// <summary>Refuses a finish that no horse could have run: faster than the course allows, or sooner after the start.</summary>
    private static Run Possible(UnitOfWork work, Run run, RunReport report)
    {
        var fastest = Ladder.Race(run.RaceId).FastestMs;
        // The client's duration and the server's clock must both reach the minimum. For 1200
        // metres at a limit of 20 metres per second that is 60,000 ms, so a report of 61,000 ms
        // sent 40 seconds after the start is refused.
        var isPossible = report.QuitRace || (report.Duration >= fastest && work.NowMs - run.StartedAt >= fastest);
        return isPossible ? run : throw Refusal.BadRequest(MessageKeys.RaceResultIsImpossible);
    }

    /// <summary>Closes the run and returns its answer. Quitting forfeits the fee and leaves the horse as it was.</summary>
    private static string Settle(Call call, Run run, RunReport report)
    {
        var (work, player) = (call.Work, call.Player);
        var horse = HorseStore.Load(work, run.HorseId);
        var race = Ladder.Race(run.RaceId);
        var outcome = report.QuitRace ? RaceOutcome.Nothing : RaceOutcome.Apply(work, horse, race, report.Position);
        if (!report.QuitRace)
        {
            // The ailment set on the server goes to one finished race and is then cleared; a quit
            // race leaves it for the next.
            Cures.AfterRace(work, horse, call.Server.NextRaceAilment);
            call.Server.NextRaceAilment = null;
        }

        HorseStore.Save(work, horse);
        new Ledger(work, player.Id).Grant(new Price(race.PrizeKind, outcome.Prize), Counter.StoryRaces, $"prize of run {run.Id}");
        if (outcome.Item is { } item)
        {
            ItemStore.Grant(work, player.Id, GameCatalog.Items[item.Code], item.Quantity);
        }

        if (!report.QuitRace)
        {
            Report(work, player, horse, race, run, report.Position, outcome.Prize);
        }

        // A null place keeps a quit race out of RunStore.Finished. These fields are set before the
        // reply because the result view is built from the run, and saving the reply closes it.
        run.Place = report.QuitRace ? null : report.Position;
        run.DurationMs = report.Duration;
        run.Prize = outcome.Prize;
        run.Reply = JsonSerializer.Serialize(RaceView.Result(run, horse, outcome, player), Wire.Replies);
        RunStore.Save(work, run);
        return run.Reply;
    }

    /// <summary>The result goes to the race box too. The prize is paid with the result, so its mail only tells of it.</summary>
    private static void Report(UnitOfWork work, Player player, Horse horse, StoryRace race, Run run, int place, int prize)
    {
        string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
        Mailbox.Send(work, player.Id, new Letter(
            MailBox.Race,
            prize > 0 ? MailCodes.RacePrize : MailCodes.RaceResult,
            Params:
            [
                new("race_title_key", player.InOwnLanguage(race.Name)),
                new("horse_name_key", player.InOwnLanguage(horse.Name)),
                new("horse_place_key", Number(place)),
                new("horse_reward_key", Number(prize)),
                new("wgp_icon_key", race.PrizeKind.Code()),
                new("race_type", Number(StoryRace.RaceType)),
                new("horse_id_key", Number(horse.Id)),
                new("race_id_key", Number(race.Id)),
                new("horse_record_id_key", Number(run.Id)),
            ]));
        // A win counts under both events, a lower place only under the first.
        MissionBook.Count(work, player.Id, MissionEvent.StoryRace);
        if (place == 1)
        {
            MissionBook.Count(work, player.Id, MissionEvent.StoryRaceWin);
        }
    }

    private sealed record RunReport(int HistoryId, int HorseId, int RaceId, int Position, long Duration, bool QuitRace);
}
