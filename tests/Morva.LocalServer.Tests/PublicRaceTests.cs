/*
 * Plays public races against a running test server, from the list of open races through
 * registration, close, start and replay to the record and its prize. The tests sign in players
 * with horses built from recipes, take a race id from List, hand it to Register and then move the
 * shared Clock, since what a race shows and allows depends on the clock. Advancing by Period
 * passes the close of a listed race, Processing more reaches its start, and its duration more
 * reaches its end, where the horse is unlocked. Tests that need a known field put off the server's
 * own players first. Some tests also read the database, for facts about many races or horses at
 * once.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Dapper;
using Morva.Catalog;

namespace Morva.LocalServer.Tests;

public class PublicRaceTests : ServerTest
{
    /// <summary>
    /// Fees, periods and field sizes are read from the server's own data, so the tests follow a
    /// change of those numbers. The exceptions are figures written out in a test, such as the
    /// prizes of 113 and 67.
    /// </summary>
    private static PublicRaceRules Rules => ServerData.PublicRaces;

    private static TimeSpan Period => TimeSpan.FromMinutes(Rules.PeriodMinutes);

    private static TimeSpan Processing => TimeSpan.FromSeconds(Rules.ProcessingSeconds);

    /// <summary>
    /// Read anew from the clock at each use, so it changes after Clock.Advance. Keep it in a local
    /// where several checks must speak of one moment.
    /// </summary>
    private long NowMs => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// Each row changes a single thing in Colt, so only the rule named by the message can be the
    /// one that refuses the horse.
    /// </summary>
    public static TheoryData<string, HorseRecipe> UnfitHorses => new()
    {
        { MessageKeys.HorseIsLocked, Colt with { IsLocked = true } },
        { MessageKeys.HorseIsPony, Colt with { AgeYears = 1 } },
        { MessageKeys.ThisHorseIsRetired, Colt with { AgeYears = 7 } },
        { MessageKeys.ThisHorseIsCuring, Colt with { Ailment = Ailment.Injured } },
        { MessageKeys.HorseStatusNotEnoughToJoinThisRace, Colt with { Health = 20 } },
    };

    [Fact]
    public async Task A_race_is_always_open_and_goes_from_processing_to_live_to_the_records()
    {
        // The replay below must hold exactly one runner, so the server's own players have to stay
        // out of the race.
        Server.Admin.PutOffPopulation(TimeSpan.FromHours(1));
        var player = await SignInWith(Colt);
        var horseId = await player.FirstHorseId();

        var open = Assert.Single(await List(player, horseId));
        // The opening instant belongs to the window and the closing instant does not, so a race
        // whose close equals the present moment is already shut.
        Assert.True(open.Long("open_register") <= NowMs && NowMs < open.Long("close_register"));
        Assert.True(open.Long("close_register") <= open.Long("start_date") && open.Long("duration") > 0);
        Assert.Equal(0, open.Number("status"));
        Assert.Equal(200, (await Register(player, horseId, open.Number("id"))).Status);

        // An open race has at most one period left, so this passes its close wherever in the
        // period the test began. The extra second puts the clock inside the processing gap, where
        // the race is closed but not started and is listed beside the next open one.
        Clock.Advance(Period + TimeSpan.FromSeconds(1));
        var rows = await List(player, horseId);
        Assert.Equal(2, rows.Length);
        var closed = rows.Single(row => row.Number("id") == open.Number("id"));
        Assert.True(closed.Flag("is_registered") && NowMs < closed.Long("start_date"));
        Assert.Equal(MessageKeys.RaceNotStarted, (await player.Send("GET", $"/public-race/replay/{open.Number("id")}?horseId={horseId}")).Message);

        // The clock is now past the start but before the end: the replay is served, while the race
        // is still listed, the horse still locked and its record still withheld.
        Clock.Advance(Processing);
        var replay = (await player.Get($"/public-race/replay/{open.Number("id")}?horseId={horseId}"));
        Assert.Equal(horseId, Assert.Single(replay.Items("horse_records")).Number("horse.id"));
        Assert.Contains(await List(player, horseId), row => row.Number("id") == open.Number("id"));
        Assert.True((await player.Horses())[0].Flag("is_locked"));
        Assert.Empty((await player.Get($"/public-race/horse-record/{horseId}")).Items());

        // The horse's record is listed from the moment it crosses the line, as its prize can be claimed, not only once the
        // last runner is in.
        var crossedMs = Assert.Single(replay.Items("horse_records")).Long("duration");
        Clock.Advance(TimeSpan.FromMilliseconds(crossedMs));
        Assert.Single((await player.Get($"/public-race/horse-record/{horseId}")).Items());

        // The two advances add up to the whole duration. With a duration of 90000 and a crossing
        // at 80000, 10000 remain. They are counted from a moment after the start, so the race is
        // surely over.
        Clock.Advance(TimeSpan.FromMilliseconds(closed.Long("duration") - crossedMs));
        Assert.DoesNotContain(await List(player, horseId), row => row.Number("id") == open.Number("id"));
        Assert.False((await player.Horses())[0].Flag("is_locked"));
        var record = Assert.Single((await player.Get($"/public-race/horse-record/{horseId}")).Items());
        Assert.True(record.Flag("is_new_record") && !record.Flag("is_claimed"));
        // The count takes in the record just found to be new and unclaimed. Claiming it brings the
        // count back to 0, as the test with twenty claims shows.
        Assert.Equal(1, (await player.Get("/horse/new-race-record")).Number("claimable_pub_race"));
    }

    [Fact]
    public async Task A_race_that_the_server_comes_to_late_is_settled_at_its_end_and_its_mails_say_so()
    {
        var player = await SignInWith(Colt);
        var horseId = await player.FirstHorseId();
        var open = Assert.Single(await List(player, horseId));
        Assert.Equal(200, (await Register(player, horseId, open.Number("id"))).Status);

        // The clock leaps over close, start and end in one step, so the times checked below cannot
        // come from the moment at which the server was next asked.
        Clock.Advance(TimeSpan.FromHours(3));

        // The entry and the close each tell the start as an instant; each mail bears the moment of its event.
        var mails = await player.Mails(0);
        var race = await player.Get($"/public-race/replay/{open.Number("id")}?horseId={horseId}");
        var startAt = race.Long("public_race.start_date");
        // Mails come newest first: result, close, entry. The slices below rest on that order: the
        // first two are checked for their time, the last two for the start they announce.
        Assert.Equal([MailCodes.RaceResult, MailCodes.RaceClosed, MailCodes.RaceRegistered], mails.Select(mail => mail.Text("code")));
        Assert.Equal([startAt + race.Long("public_race.duration"), open.Long("close_register")], mails[..2].Select(mail => mail.Long("created_at")));
        // The start travels as text, so the number of milliseconds is written with the invariant
        // culture to match on any machine.
        Assert.All(mails[1..], mail => Assert.Equal(startAt.ToString(CultureInfo.InvariantCulture), mail.Param("schedule_key")));
    }

    [Fact]
    public async Task Registration_charges_the_fee_once_and_locks_the_horse_out_of_every_other_race()
    {
        // Two horses are needed: the first is entered and locked, while the second stays free, so
        // that its later refusal can only come from the closed race.
        var player = await SignInWith(Colt, Colt);
        var horses = await player.Horses();
        var raceId = (await List(player, horses[0].Number("id")))[0].Number("id");
        var rgp = await player.Points("rgp");

        Assert.Equal(200, (await Register(player, horses[0].Number("id"), raceId)).Status);
        Assert.Equal(rgp - Rules.Fee, await player.Points("rgp"));
        // Asked again, as after an answer that was lost, the entry is named as one for this very race.
        Assert.Equal(MessageKeys.HorseIsEnteredInThisRace, (await Register(player, horses[0].Number("id"), raceId)).Message);

        Clock.Advance(Period);
        // The list still holds the closed race, so the next one is picked as the row without this
        // horse's entry whose close lies ahead.
        var next = (await List(player, horses[0].Number("id"))).Single(row => !row.Flag("is_registered") && row.Long("close_register") > NowMs);
        Assert.Equal(MessageKeys.HorseIsLocked, (await Register(player, horses[0].Number("id"), next.Number("id"))).Message);
        Assert.Equal(MessageKeys.RaceRegistrationIsClosed, (await Register(player, horses[1].Number("id"), raceId)).Message);
        // Three refusals have followed the one entry, and the balance is still only a single fee
        // lower.
        Assert.Equal(rgp - Rules.Fee, await player.Points("rgp"));
    }

    /// <summary>
    /// Runs once for each row of UnfitHorses. The balance is read before the attempt and compared
    /// after it, so a fee taken ahead of the fitness check would show.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnfitHorses))]
    public async Task An_unfit_horse_is_refused_and_pays_nothing(string message, HorseRecipe horse)
    {
        var player = await SignInWith(horse);
        var horseId = await player.FirstHorseId();
        var rgp = await player.Points("rgp");

        var reply = await Register(player, horseId, (await List(player, horseId))[0].Number("id"));

        Assert.Equal(message, reply.Message);
        Assert.Equal(rgp, await player.Points("rgp"));
    }

    // Of three hours, one has a race for sires, one a race for debutants and one a race for mares beside the race for every
    // horse; the list says so, and a horse that the condition leaves out is refused and pays nothing, while one that it takes
    // is entered.
    [Fact]
    public async Task A_race_for_one_sex_or_one_class_takes_only_those_horses()
    {
        Server.Admin.PutOffPopulation(TimeSpan.FromHours(4));
        // This bloodline makes the horse a mare: the race for sires refuses it and the race for
        // mares admits it.
        var filly = Colt with { Bloodline = "g_d_001" };
        var player = await SignInWith(Colt, filly, filly, Colt with { ClassId = 3 });
        var ids = (await player.Horses()).Select(horse => horse.Number("id")).ToArray();
        var (colt, firstFilly, secondFilly, winner) = (ids[0], ids[1], ids[2], ids[3]);
        // The key is the race's condition as sex and class id, with null for no limit. The value
        // names a horse to refuse, the message expected and a horse to admit. An entry locks its
        // horse and a locked horse gets another message, so each race admits a different horse and
        // no horse is refused after it was entered. The first filly is refused by the sires' race,
        // then admitted to the debut race.
        var expected = new Dictionary<(bool?, int?), (int Refused, string Key, int Admitted)>
        {
            [(true, null)] = (firstFilly, MessageKeys.HorseAreNotEligibleToJoinTheRace, colt),
            [(null, Ladder.DebutClassId)] = (winner, MessageKeys.HorseClassNotMatch, firstFilly),
            [(false, null)] = (winner, MessageKeys.HorseAreNotEligibleToJoinTheRace, secondFilly),
        };

        var seen = new List<(bool?, int?)>();
        // The clock moves in the loop's own step, so a slot left through continue also passes one
        // period.
        for (var slot = 0; slot < Rules.ConditionCycle; slot++, Clock.Advance(Period))
        {
            var open = (await List(player, colt)).Where(row => NowMs < row.Long("close_register"))
                .Select(row => (Race: row, Condition: (row["gender"]?.GetValue<bool>(), row["horse_class"] is { } entry ? entry.Number("id") : (int?)null)))
                .ToList();
            // Throws if two races with a condition are open at once. If there is none, the default
            // tuple leaves race null and the slot is skipped.
            var (race, condition) = open.SingleOrDefault(row => row.Condition != (null, null));
            if (race is null)
            {
                continue;
            }

            seen.Add(condition);
            var detail = await player.Get($"/public-race/detail/{race.Number("id")}?timestamp={NowMs}");
            // The detail is read as a plain flag, so a race for mares and one open to both sexes
            // are both expected to give false. Only the list tells them apart.
            Assert.Equal(condition.Item1 == true, detail.Flag("gender"));
            Assert.Equal(condition.Item2, detail["horse_class"] is { } detailClass ? detailClass.Number("id") : null);
            var (refused, key, admitted) = expected[condition];
            // Taken anew for each race, because the horse admitted to the one before has paid its
            // fee.
            var rgp = await player.Points("rgp");
            Assert.Equal(key, (await Register(player, refused, race.Number("id"))).Message);
            Assert.Equal(rgp, await player.Points("rgp"));
            Assert.Equal(200, (await Register(player, admitted, race.Number("id"))).Status);
        }

        // One full cycle holds each condition once and in this order. A missing, repeated or
        // misplaced race fails here.
        Assert.Equal([(true, null), (null, Ladder.DebutClassId), (false, null)], seen);
    }

    // Whatever the horse, at any moment of the cycle, a race that takes it closes within about one period (the list's instants
    // run a few seconds ahead): a race for one sex or one class is held beside a race for every horse, not in its place.
    [Fact]
    public async Task Every_horse_finds_a_race_closing_soon_at_every_moment()
    {
        Server.Admin.PutOffPopulation(TimeSpan.FromHours(4));
        var player = await SignInWith(Colt, Colt with { Bloodline = "g_d_001", ClassId = 3 });
        var horses = await player.Horses();
        var (colt, mare) = (horses[0].Number("id"), horses[1].Number("id"));
        // Gaps are gathered rather than asserted at once, so a failure names each horse and moment
        // left without a race.
        var lapses = new List<string>();
        // Twice the cycle's count in steps of half a period covers one whole cycle, looking at
        // each period twice.
        for (var moment = 0; moment < 2 * Rules.ConditionCycle; moment++, Clock.Advance(Period / 2))
        {
            foreach (var (horse, isSire, classId) in new[] { (colt, true, Ladder.DebutClassId), (mare, false, 3) })
            {
                // A race counts if it is still open, closes in less than a period plus the
                // processing time, and fits the horse. A null gender falls back to the horse's own
                // sex and so matches: for the mare, null passes, false passes and true fails. A
                // null class passes likewise.
                var takesIt = (await List(player, horse)).Any(row =>
                    NowMs < row.Long("close_register") && row.Long("close_register") - NowMs < (Period + Processing).TotalMilliseconds
                    && (row["gender"]?.GetValue<bool>() ?? isSire) == isSire
                    && (row["horse_class"] is not { } entry || entry.Number("id") == classId));
                if (!takesIt)
                {
                    lapses.Add($"{(isSire ? "colt" : "mare")} at {moment * Period / 2}");
                }
            }
        }

        Assert.Empty(lapses);
    }

    // The table of races is made anew so that a period may hold two; a saved game's entries keep their races through that.
    [Fact]
    public async Task A_saved_game_keeps_its_races_and_entries_when_the_race_table_is_made_anew()
    {
        var player = await SignInWith(Colt);
        var horseId = await player.FirstHorseId();
        var raceId = await player.OpenPublicRace(horseId);
        Assert.Equal(200, (await Register(player, horseId, raceId)).Status);
        // The server is stopped before its database is changed from outside, and started again
        // only after this connection is closed.
        await Server.StopAsync();

        using (var database = OpenDatabase())
        {
            // SQLite keeps the foreign_keys setting per connection and ignores a change to it
            // inside a transaction. So the connection is opened by hand and the setting made
            // before the transaction begins.
            database.Open();
            database.Execute("PRAGMA foreign_keys = ON");
            using var transaction = database.BeginTransaction();
            database.Execute(ServerData.Text("166_public_races_beside_their_conditions.sql"), transaction: transaction);
            transaction.Commit();
            // The check returns a row for each broken reference, so an empty result means that
            // each entry still finds its race.
            Assert.Empty(database.Query("PRAGMA foreign_key_check"));
        }

        await Server.StartAsync();
        Assert.Contains(await List(player, horseId), row => row.Number("id") == raceId && row.Flag("is_registered"));
    }

    [Fact]
    public async Task Another_players_horse_is_refused()
    {
        var owner = await SignInWith(Colt);
        var other = await SignInWith(Colt);
        var horseId = await owner.FirstHorseId();

        // The race comes from the owner's own list and the horse is fit, so the owner is the only
        // thing wrong. The answer is the same 404 as for a horse that cannot be found.
        var reply = await Register(other, horseId, (await List(owner, horseId))[0].Number("id"));

        Assert.Equal((404, MessageKeys.HorseNotFound), reply.Outcome);
    }

    [Fact]
    public async Task A_decided_race_replays_the_start_dash_and_last_spurt_of_a_horse_that_uses_them()
    {
        Server.Admin.PutOffPopulation(TimeSpan.FromHours(1));
        var player = await SignInWith(Colt with { Stats = StatLine.Around(700), TrainingPasses = 20, Skills = ["skill_001", "skill_003"] });
        var horseId = await player.FirstHorseId();
        var raceId = (await List(player, horseId))[0].Number("id");
        await Register(player, horseId, raceId);

        // Passes the close, then the processing time, then one second more, so the race has
        // started and its replay may be read.
        Clock.Advance(Period + Processing + TimeSpan.FromSeconds(1));
        var replay = await player.Get($"/public-race/replay/{raceId}?horseId={horseId}");

        var steps = replay.Items("horse_records").Single(runner => runner.Number("horse.id") == horseId).Items("race_replay.steps");
        // Steps without an effect carry an empty text. The others come in two forms, told apart by
        // the first character: a plain mark, or a JSON array of skill effects.
        var texts = steps.Select(step => step.Text("effects")).Where(text => text != "").ToList();
        Assert.Equal(["vfx_sprint", "!vfx_sprint"], texts.Where(text => !text.StartsWith('[')));
        // The vfxId field is itself JSON held in a string, so it is parsed a second time. Single
        // demands exactly one id in it.
        var switches = texts.Where(text => text.StartsWith('['))
            .SelectMany(text => JsonNode.Parse(text)!.AsArray().OfType<JsonNode>())
            .Select(effect => (effect.Text("effName"), JsonNode.Parse(effect.Text("vfxId"))!.AsArray().Select(id => (string)id!).Single(), effect.Flag("status")));
        // The order matters too: the first skill is switched on and off again before the second is
        // switched on.
        Assert.Equal(
            [("skill_001", "speed_up", true), ("skill_001", "speed_up", false), ("skill_003", "speed_up", true), ("skill_003", "speed_up", false)],
            switches);
    }

    [Fact]
    public async Task Two_players_race_each_other_and_twenty_claims_at_once_pay_the_prize_once()
    {
        Server.Admin.PutOffPopulation(TimeSpan.FromHours(1));
        var first = await SignInWith(Colt with { Stats = StatLine.Around(500) });
        var second = await SignInWith(Colt);
        int firstHorse = await first.FirstHorseId(), secondHorse = await second.FirstHorseId();
        var raceId = (await List(first, firstHorse))[0].Number("id");
        await Register(first, firstHorse, raceId);
        await Register(second, secondHorse, raceId);

        var detail = await first.Get($"/public-race/detail/{raceId}?timestamp={NowMs}");
        Assert.Equal(2, detail.Number("total_registered"));
        Assert.Equal(firstHorse, detail.Number("user_horse_registered.id"));
        // The field is listed in order of entry, so the two Register calls above must stay in this
        // sequence.
        Assert.Equal([firstHorse, secondHorse], detail.Items("horses").Select(entry => entry.Number("horse.id")));

        Clock.Advance(Period + Processing + TimeSpan.FromSeconds(1));
        var replay = await second.Get($"/public-race/replay/{raceId}?horseId={secondHorse}");
        var runners = replay.Items("horse_records");
        Assert.Equal([1, 2], runners.Select(runner => runner.Number("position")));
        // Gates count from 0 and need not follow the places, so they are sorted before the
        // comparison.
        Assert.Equal([0, 1], runners.Select(runner => runner.Number("gate")).Order());
        Assert.Equal("NODE", runners[0].Text("gap"));
        Assert.True(runners[0].Number("duration") < runners[1].Number("duration"));
        Assert.All(runners, runner => Assert.Matches("^[a-z]_[sd]_[0-9]{3}$", runner.Text("horse.code")));
        foreach (var runner in runners)
        {
            // The first step at or beyond the race's distance is the finish. Its time must agree
            // with the recorded duration once both are rounded to whole numbers, so the replay
            // shows the result that was recorded.
            var finish = runner.Items("race_replay.steps").First(step => (float)step.At("distance") >= replay.Number("public_race.distance"));
            Assert.Equal(runner.Number("duration"), (float)finish.At("time"), 0);
        }

        Clock.Advance(TimeSpan.FromMilliseconds(replay.Long("public_race.duration")));
        var record = (await first.Get($"/public-race/horse-record/{firstHorse}")).Items()[0];
        var rgp = await first.Points("rgp");
        // Each call bears a key of its own, claim-0 to claim-19, so the single payment cannot be
        // owed to a shared key.
        var claims = await AtOnce(20, index => first.Send(
            "POST", $"/public-race/record/{record.Number("id")}?isNewRecord=False&isClaimed=True", key: $"claim-{index}"));

        Assert.All(claims, claim => Assert.Equal(200, claim.Status));
        // The calls that come too late also get status 200. Only claimed_success tells which one
        // was paid.
        Assert.Single(claims, claim => claim.Data.Flag("claimed_success"));
        Assert.Equal(rgp + record.Number("reward"), await first.Points("rgp"));
        // The pool of 180 is paid whole: the third place's share goes to the two places taken, in proportion to 50 and 30.
        var secondRecord = (await second.Get($"/public-race/horse-record/{secondHorse}")).Items()[0];
        // Of 180, the winner's part is 180 * 50 / 80 = 112.5 and the second's 180 * 30 / 80 =
        // 67.5. They are paid as 113 and 67, which keeps the sum at 180.
        Assert.Equal((113, 67), (record.Number("reward"), secondRecord.Number("reward")));
        var again = (await first.Get($"/public-race/horse-record/{firstHorse}")).Items()[0];
        Assert.True(again.Flag("is_claimed") && !again.Flag("is_new_record"));
        Assert.Equal(0, (await first.Get("/horse/new-race-record")).Number("claimable_pub_race"));
        // The record exists but belongs to the first player, so for the second it is not found.
        Assert.Equal(MessageKeys.RecordNotFound, (await second.Send("POST", $"/public-race/record/{record.Number("id")}?isNewRecord=False&isClaimed=True")).Message);
    }

    [Fact]
    public async Task A_record_is_never_left_seen_and_unpaid()
    {
        var player = await SignInWith(Colt);
        var horseId = await player.FirstHorseId();
        await Register(player, horseId, (await List(player, horseId))[0].Number("id"));
        // The first period passes the close, the processing time reaches the start, and the second
        // period leaves time for the run to end and the record to appear.
        Clock.Advance(2 * Period + Processing);
        var record = (await player.Get($"/public-race/horse-record/{horseId}")).Items()[0];

        // This asks for the record to be marked as seen without being claimed. The request is
        // refused whole, and the record stays new.
        var reply = await player.Send("POST", $"/public-race/record/{record.Number("id")}?isNewRecord=False&isClaimed=False");

        Assert.Equal(400, reply.Status);
        Assert.True((await player.Get($"/public-race/horse-record/{horseId}")).Items()[0].Flag("is_new_record"));
    }

    [Fact]
    public async Task The_servers_own_horses_are_the_stronger_the_higher_their_class_stands_on_the_ladder()
    {
        Server.Admin.PutOffPopulation(TimeSpan.FromHours(1));
        await SignIn();

        using var database = OpenDatabase();
        // Adds up six stats for each horse, averages the sums by class over the server's own
        // horses, and sorts by the class's place in the catalog rather than by its id.
        var strength = database.Query<(int ClassId, double Stats)>(
                "SELECT ClassId, AVG(Speed + Stamina + Accuracy + Muscle + IQ + Spirit) FROM Horses "
                + "WHERE PlayerId IN (SELECT PlayerId FROM PopulationMembers) GROUP BY ClassId")
            .OrderBy(row => GameCatalog.Classes[row.ClassId].Order)
            .ToList();

        // With fewer than two classes there would be no pairs to compare and the next check would
        // pass on nothing, so the number of classes is checked first.
        Assert.True(strength.Count > 5, $"{strength.Count} classes");
        // Pairs each class with the next one up: classes a, b, c give (a, b) and (b, c). Equal
        // averages fail as well.
        Assert.All(strength.Zip(strength.Skip(1)), pair => Assert.True(pair.First.Stats < pair.Second.Stats, $"{pair}"));
    }

    [Fact]
    public async Task The_servers_own_players_enter_races_through_the_rules_and_collect_their_prizes()
    {
        var player = await SignInWith(Colt);
        var horseId = await player.FirstHorseId();
        // Six hours go by in steps of a minute, with the server's players given a turn after each,
        // so that they can enter, race and claim along the way.
        for (var minute = 0; minute < 6 * 60; minute++)
        {
            Clock.Advance(TimeSpan.FromMinutes(1));
            Server.Admin.LivePopulation();
        }

        await List(player, horseId);
        using var database = OpenDatabase();
        // The inner join leaves out races without entries, so the count below is of races that had
        // at least one runner.
        var fields = database.Query<(int Runners, int Owners)>(
            """
            SELECT COUNT(*), COUNT(DISTINCT e.PlayerId) FROM PublicEntries e JOIN PublicRaces r ON r.Id = e.RaceId
            WHERE r.Status = 1 GROUP BY r.Id
            """).ToList();
        Assert.True(fields.Count >= 20, $"{fields.Count} races were run");
        Assert.Contains(fields, field => field.Runners >= 4 && field.Owners >= 2);
        var records = database.Query<(bool IsClaimed, bool IsNew, int Reward)>(
            "SELECT e.IsClaimed, e.IsNew, e.Reward FROM PublicEntries e JOIN PublicRaces r ON r.Id = e.RaceId WHERE r.Status = 1").ToList();
        Assert.Contains(records, record => record is { IsClaimed: true, Reward: > 0 });
        // The same rule that the claim request keeps: a record no longer new must have been
        // claimed.
        Assert.DoesNotContain(records, record => record is { IsClaimed: false, IsNew: false });
        // A horse may be locked only while it is entered in a public or private race that is not
        // yet settled. Any row counted here is a horse whose lock outlived its races.
        Assert.Equal(0, database.QuerySingle<int>(
            """
            SELECT COUNT(*) FROM Horses h WHERE h.IsLocked
                AND NOT EXISTS (SELECT 1 FROM PublicEntries e JOIN PublicRaces r ON r.Id = e.RaceId WHERE e.HorseId = h.Id AND NOT r.IsSettled)
                AND NOT EXISTS (SELECT 1 FROM PrivateEntries e JOIN PrivateRaces r ON r.Id = e.RaceId WHERE e.HorseId = h.Id AND NOT r.IsSettled)
            """));
    }

    [Fact]
    public async Task A_new_server_is_alive_within_minutes_and_its_races_fill_towards_their_close()
    {
        var player = await SignInWith(Colt);
        var horseId = await player.FirstHorseId();
        Clock.Advance(TimeSpan.FromMinutes(4));
        await List(player, horseId);
        using var database = OpenDatabase();
        // One moment is held for the queries that follow, so they judge auctions and races by the
        // same time.
        var now = NowMs;
        Assert.True(database.QuerySingle<int>("SELECT COUNT(*) FROM Auctions WHERE State = 0 AND EndsAt > @now", new { now }) > 0);
        Assert.True(database.QuerySingle<int>("SELECT COUNT(*) FROM PrivateRaces WHERE OpenAt <= @now AND @now < CloseAt", new { now }) > 0);
        var open = (await List(player, horseId)).First(row => now < row.Long("close_register"));
        Assert.True(database.QuerySingle<int>("SELECT COUNT(*) FROM PublicEntries WHERE RaceId = @id", new { id = open.Number("id") }) > 0);

        for (var minute = 0; minute < 12 * 60; minute += 2)
        {
            Clock.Advance(TimeSpan.FromMinutes(2));
            Server.Admin.LivePopulation();
        }

        // Each race of the half day was run with a field of at least half its places, and the server's players left room in
        // each for people.
        var fields = database.Query<int>(
            "SELECT (SELECT COUNT(*) FROM PublicEntries e WHERE e.RaceId = r.Id) FROM PublicRaces r WHERE r.IsSettled ORDER BY r.Id").ToList();
        var places = Rules.MaxRunners;
        // One race fewer than the half day holds is allowed for, as the last may not be settled
        // yet. With a period of 30 minutes, 24 would fit and 23 are enough.
        Assert.True(fields.Count >= 12 * 60 / Rules.PeriodMinutes - 1, $"{fields.Count} races were run");
        // Both bounds are included. With 12 places, a field may hold from 6 to 10 runners.
        Assert.All(fields, field => Assert.InRange(field, places / 2, places - 2));

        // They come as the close nears: more of a field is entered in the second half of its period than in the first.
        var halves = database.Query<(bool Late, int Entries)>(
            """
            SELECT (e.RegisteredAt - r.OpenAt) * 2 >= r.CloseAt - r.OpenAt, COUNT(*) FROM PublicEntries e
            JOIN PublicRaces r ON r.Id = e.RaceId GROUP BY 1
            """).ToDictionary(half => half.Late, half => half.Entries);
        Assert.True(halves[true] > halves[false], $"{halves[false]} early, {halves[true]} late");
    }

    /// <summary>
    /// Sends the test clock's present time with the request, so call it again after each
    /// Clock.Advance. The rows are seen from the given horse: is_registered tells whether that
    /// horse is entered.
    /// </summary>
    private async Task<JsonNode[]> List(TestPlayer player, int horseId) =>
        (await player.Get($"/public-race/{horseId}?timestamp={NowMs}")).Items();

    /// <summary>
    /// Returns the whole reply, refusals included, so a caller can check status and message. A
    /// caller that drops the reply learns of a refusal only from later checks.
    /// </summary>
    private static Task<Reply> Register(TestPlayer player, int horseId, int raceId) =>
        player.Send("POST", $"/public-race/register?horseId={horseId}&raceId={raceId}");
}
