/*
 * Checks story races from the catalogue of races to a horse's whole career. Most tests sign in a
 * player with a chosen horse, open a run with Start, move the clock on by the race's length and
 * send the finishing place with Report; TestPlayer.Race does the three in that order. The order
 * matters, because the server refuses a finish that comes too soon after its start. Expected
 * balances are worked out from ServerData (starting points, less the fee, plus the prize), so they
 * follow changes to the economy.
 */
using System.Text.Json.Nodes;
using Morva.Catalog;

namespace Morva.LocalServer.Tests;

public class StoryRaceTests : ServerTest
{
    private static StoryRace Debut => FirstOf(Ladder.DebutClassId);

    private static int StartingFgp => ServerData.Economy.StartingPoints.Fgp;

    /// <summary>
    /// Pairs each refusal with a horse that should cause it in the debut race. Retirement has three
    /// rows because the age for it varies: 7 for the plain colt, 6 with the ability abi_002 and 4
    /// in the maiden class.
    /// </summary>
    public static TheoryData<string, HorseRecipe> UnfitHorses => new()
    {
        { MessageKeys.HorseIsPony, Colt with { AgeYears = 1 } },
        { MessageKeys.HorseIsLocked, Colt with { IsLocked = true } },
        { MessageKeys.HorseIsRetired, Colt with { AgeYears = 7 } },
        { MessageKeys.HorseIsRetired, Colt with { AgeYears = 6, Abilities = ["abi_002"] } },
        { MessageKeys.HorseIsRetired, Colt with { AgeYears = 4, ClassId = Ladder.MaidenClassId } },
        { MessageKeys.ThisHorseIsCuring, Colt with { Ailment = Ailment.Infected } },
        { MessageKeys.HorseStatusNotEnoughToJoinThisRace, Colt with { Health = 49 } },
        { MessageKeys.HorseClassNotMatch, Colt with { ClassId = 3 } },
    };

    [Fact]
    public void The_ladder_covers_every_course_surface_and_weather_and_leaves_no_class_without_a_free_race()
    {
        var races = ServerData.Races;

        Assert.Distinct(races.Select(race => race.Id));
        // Equality works both ways: a course that no race uses and a race on an unknown course
        // both fail. The catalogue's codes must also stand in sorted order, as the races' codes
        // are sorted before comparing. Surfaces, weathers and skills are held to the same rule.
        Assert.Equal(GameCatalog.Courses.Select(entry => entry.Code), races.Select(race => race.Course).Distinct().Order());
        Assert.Equal(GameCatalog.Surfaces.Select(entry => entry.Code), races.Select(race => race.Surface).Distinct().Order());
        Assert.Equal(GameCatalog.Weathers.Select(entry => entry.Code), races.Select(race => race.Weather).Distinct().Order());
        // The list pattern asks for exactly three prizes, all above zero.
        Assert.All(races, race => Assert.True(race is { Metres: >= 1000 and <= 3200, Prizes: [> 0, > 0, > 0] }));
        // A player with no points left can still race, whatever the horse's class.
        Assert.All(GameCatalog.Classes, entry => Assert.Contains(races, race =>
            race.Fee == 0 && Ladder.IsOpenTo(new Horse { NameEn = "", NameJa = "", ClassId = entry.Id }, race)));
        Assert.Equal(
            GameCatalog.Skills.Select(skill => skill.Code),
            ServerData.Racing.Classes.Values.SelectMany(rules => rules.Skills).Distinct().Order());
    }

    /// <summary>
    /// Each row gives the horse's class, the group asked for, the classes expected open and those
    /// expected blocked, both in the order listed.
    /// </summary>
    [Theory]
    [InlineData(1, "NORMAL", new[] { 1 }, new[] { 3, 5 })]
    [InlineData(5, "NORMAL", new[] { 5, 3 }, new int[0])]
    [InlineData(4, "OP", new[] { 4 }, new[] { 6 })]
    [InlineData(9, "OP", new[] { 6, 4 }, new int[0])]
    [InlineData(7, "NORMAL", new int[0], new int[0])]
    public async Task The_list_shows_open_classes_first_and_higher_ones_blocked(int classId, string group, int[] open, int[] blocked)
    {
        var player = await SignInWith(Colt with { ClassId = classId });

        var rows = (await player.Get($"/story-race/{await player.FirstHorseId()}/story-race-group/{group}/races")).Items();

        // Distinct folds the races of a class into one pair and keeps the order of first
        // appearance. For a class 1 horse in NORMAL that leaves (1, open), (3, blocked), (5,
        // blocked).
        Assert.Equal(
            open.Select(id => (id, false)).Concat(blocked.Select(id => (id, true))),
            rows.Select(row => (row.Number("horse_class.id"), row.Flag("blocked"))).Distinct());
    }

    /// <summary>
    /// The last two numbers are the class afterwards and the class announced as unlocked. From
    /// class 1 a win leads to class 3 and announces it, while third place leads to class 2 and
    /// announces nothing. A class 5 horse that wins a class 3 race stays where it is, and so does a
    /// class 9 winner.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 3, 3)]
    [InlineData(1, 1, 3, 2, 0)]
    [InlineData(2, 2, 4, 2, 0)]
    [InlineData(5, 5, 1, 4, 4)]
    [InlineData(5, 3, 1, 5, 0)]
    [InlineData(9, 9, 1, 9, 0)]
    public async Task A_result_pays_records_and_promotes(int horseClass, int raceClass, int place, int classAfter, int unlocked)
    {
        var player = await SignInWith(Colt with { ClassId = horseClass });
        var id = await player.FirstHorseId();
        var race = FirstOf(raceClass);
        var prize = place <= 3 ? race.Prizes[place - 1] : 0;

        var result = (await player.Race(id, race.Id, place)).At("result");

        var horse = await player.Get($"/horse/{id}/detail");
        var row = Assert.Single(horse.Items("race_histories"));
        // The result reports a place beyond third as position 0, while the horse's history below
        // keeps the real place, such as 4.
        Assert.Equal((prize, place <= 3 ? place : 0), (result.Number("point"), result.Number("position")));
        Assert.Equal((classAfter, unlocked), (horse.Number("horse_class.id"), result.Number("class_unlocked.id")));
        Assert.Equal(StartingFgp - race.Fee + prize, await player.Points());
        Assert.Equal(($"{place}", prize, "2030-04-01"), (row.Text("place"), row.Number("reward"), row.Text("date")[..10]));
    }

    // A race that gives an item gives it to its winner alone, into the item box, and names it in the result.
    [Theory]
    [InlineData(1, "fi_007", "Golden bran", 3)]
    [InlineData(2, "", "", 0)]
    public async Task A_race_with_an_item_prize_gives_it_to_the_winner(int place, string code, string name, int quantity)
    {
        var player = await SignInWith(Colt with { ClassId = 9 });
        var id = await player.FirstHorseId();
        // Single requires that exactly one race in the data gives this item to its winner.
        var race = ServerData.Races.Single(race => race.WinnerItem?.Code == "fi_007");
        // Sums the matching rows, so a player without the item counts as 0.
        async Task<int> Held() => (await player.Get("/user/box/item?page=1&pageSize=20")).Items("user_items")
            .Where(held => held.Text("item.code") == "fi_007").Sum(held => held.Number("quantity"));
        var before = await Held();

        var result = (await player.Race(id, race.Id, place)).At("result");

        Assert.Equal((code, name, quantity), (result.Text("item.code"), result.Text("item.name"), result.Number("quantity")));
        Assert.Equal(before + quantity, await Held());
    }

    [Fact]
    public async Task Fee_and_prize_apply_once_however_often_they_are_asked_for_and_across_a_restart()
    {
        var player = await SignInWith(Colt);
        var id = await player.FirstHorseId();
        // All ten simultaneous starts must answer with the same history id, which means one run
        // and one fee.
        var starts = await AtOnce(10, _ => player.Start(id, Debut.Id));
        var historyId = Assert.Single(starts.Select(reply => reply.Data.Number("historyId")).Distinct());

        // The run must outlive the server process, so its report is sent only after the restart.
        await Restart();
        Clock.Advance(TimeSpan.FromMilliseconds(TestPlayer.RaceMs));
        var reports = await AtOnce(50, _ => player.Report(id, Debut.Id, historyId, 1));
        // This report contradicts the earlier ones with 18th place and a quit, yet it must get the
        // first answer back unchanged.
        var late = await player.Report(id, Debut.Id, historyId, 18, quitRace: true);

        var skill = Assert.Single(late.Data.Items("new_skills"));
        Assert.All(reports, reply => Assert.True(JsonNode.DeepEquals(late.Data, reply.Data)));
        Assert.Equal(StartingFgp - Debut.Fee + Debut.Prizes[0], await player.Points());
        Assert.Equal(skill.Text("code"), Assert.Single((await player.Get($"/horse/{id}/new-skills")).Items()).Text("code"));
    }

    /// <summary>
    /// The first row claims a duration of 0 although enough time has passed; the second claims the
    /// full duration only 4 ms after the start.
    /// </summary>
    [Theory]
    [InlineData(0, TestPlayer.RaceMs)]
    [InlineData(TestPlayer.RaceMs, 4)]
    public async Task A_finish_that_no_horse_could_have_run_is_refused_and_changes_nothing(long duration, int msAfterStart)
    {
        var player = await SignInWith(Colt);
        var id = await player.FirstHorseId();
        var historyId = (await player.Start(id, Debut.Id)).Data.Number("historyId");
        // Taken after the start, so that the comparison below covers the refused report alone.
        var before = await player.Get($"/horse/{id}/detail");
        Clock.Advance(TimeSpan.FromMilliseconds(msAfterStart));

        // Written out by hand because Report fills in RaceMs as the duration.
        var report = new { duration, horseId = id, historyId, position = 1, quitRace = false, raceId = Debut.Id };
        var refused = await player.Send("POST", "/story-race/get-rewards", report);

        Assert.Equal((400, MessageKeys.RaceResultIsImpossible), refused.Outcome);
        Assert.Equal(StartingFgp - Debut.Fee, await player.Points());
        Assert.True(JsonNode.DeepEquals(before, await player.Get($"/horse/{id}/detail")));

        // The run stays open, and an honest report of it still pays.
        Clock.Advance(TimeSpan.FromMilliseconds(TestPlayer.RaceMs));
        Assert.Equal(200, (await player.Report(id, Debut.Id, historyId, 1)).Status);
        Assert.Equal(StartingFgp - Debut.Fee + Debut.Prizes[0], await player.Points());
    }

    [Fact]
    public async Task A_quit_or_abandoned_run_forfeits_its_fee_and_leaves_the_horse_alone()
    {
        var player = await SignInWith(Colt);
        var id = await player.FirstHorseId();
        var before = await player.Get($"/horse/{id}/detail");
        // This run is left open, and starting the debut race next is what abandons it.
        var abandoned = (await player.Start(id, Debut.Id + 1)).Data.Number("historyId");

        await player.Race(id, Debut.Id, 1, quitRace: true);

        Assert.Equal(MessageKeys.RaceNotStarted, (await player.Report(id, Debut.Id + 1, abandoned, 1)).Message);
        // Both fees are gone. Counting them as twice the debut fee relies on the race with the
        // next id costing the same.
        Assert.Equal(StartingFgp - 2 * Debut.Fee, await player.Points());
        Assert.True(JsonNode.DeepEquals(before, await player.Get($"/horse/{id}/detail")));
    }

    [Theory]
    [MemberData(nameof(UnfitHorses))]
    public async Task A_horse_that_may_not_run_is_refused_by_check_and_start(string expected, HorseRecipe horse)
    {
        var player = await SignInWith(horse);
        var id = await player.FirstHorseId();

        // Reads Message and not Data, since Data throws on any reply that did not succeed.
        Assert.Equal(expected, (await player.Send("GET", $"/story-race/{id}/race/{Debut.Id}/check")).Message);
        Assert.Equal(expected, (await player.Start(id, Debut.Id)).Message);
    }

    [Fact]
    public async Task Without_the_fee_no_run_is_opened()
    {
        var player = await SignIn(new PlayerSetup { Points = new Points(Debut.Fee - 1, 0, 0) });
        var id = await player.FirstHorseId();
        // Taken after the horse is looked up, so that the refused start is the only request
        // between the two dumps.
        var before = DumpDatabase();

        Assert.Equal(MessageKeys.NotEnoughPoint, (await player.Start(id, Debut.Id)).Message);
        Assert.Equal(before, DumpDatabase());
    }

    /// <summary>The rider here wins only when the horse is within ten points of its class, and is unplaced otherwise.</summary>
    [Fact]
    public async Task A_decent_rider_climbs_to_the_top_without_topping_up_and_races_on_to_retirement()
    {
        var player = await SignIn();
        var (starts, startsToTop, isRetired) = (0, 0, false);
        while (!isRetired)
        {
            var horse = (await player.Horses())[0];
            var level = GameCatalog.Classes[horse.Number("horse_class.id")];
            if (horse.Number("health") < ServerData.Racing.MinHealth)
            {
                Assert.Equal(200, (await player.SkipWeek()).Status);
            }

            if (horse.Number("status") != 0)
            {
                // Status 2 is treated with isOnsen true and other ailments without it. Skipping
                // the cure must succeed, and the horse is then read again because the copy in hand
                // predates the treatment.
                await player.Send("POST", $"/cure/treatment?horseId={horse.Number("id")}&isOnsen={horse.Number("status") == 2}");
                Assert.Equal("success", (await player.Send("GET", $"/cure/{horse.Number("id")}/skip")).Message);
                horse = (await player.Horses())[0];
            }

            // The first start is unplaced whatever the stats are. Ninth place earns no prize, so
            // losing costs the player the whole fee.
            var wins = horse.Items("horse_stats")[^1].Number("point") >= level.MiddlingStat - 10 && starts > 0;
            isRetired = (await player.Race(horse.Number("id"), FirstOf(level.Id).Id, wins ? 1 : 9)).Flag("is_retired");
            Clock.Advance(TimeSpan.FromMinutes(3));
            starts++;
            // The class was read before the race, so the start that earns promotion to G1 is still
            // counted and those run in G1 are not.
            startsToTop += level.Group == "G1" ? 0 : 1;
        }

        Assert.InRange(startsToTop, 12, 30);
        // The loop ends when a result says the horse has retired, so this shows that retirement
        // comes exactly at the career's limit of starts.
        Assert.Equal(ServerData.Racing.CareerStarts, starts);
        // Racing took every stat to the horse's potential of 780, but its speed only as far as the top class lets it grow.
        var speedCeiling = GameCatalog.Classes.Single(entry => entry.Group == "G1").MiddlingSpeed + ServerData.Racing.Growth.OverClass;
        // Power is left out of this check; speed is held to its own ceiling and the remaining
        // stats to 780.
        Assert.All(
            (await player.Horses())[0].Items("horse_stats").Where(stat => stat.Text("statMasters.name") != "Power"),
            stat => Assert.Equal(stat.Text("statMasters.name") == "Speed" ? speedCeiling : 780, stat.Number("point")));
    }

    private static StoryRace FirstOf(int classId) => ServerData.Races.First(race => race.ClassId == classId);
}
