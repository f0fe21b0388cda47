/*
 * Checks what happens to a player's horses and stalls: what the replies about a horse carry, how a
 * skipped week ages, rests and adds to the stable, and what buying, equipping and retiring do. The
 * tests describe a stable through PlayerSetup or variations of Colt, sign in, act through HTTP
 * requests and mostly read the state back with separate requests, so that more than the reply's
 * own word is checked. Horses are expected in the order of the setup, and several assertions pick
 * them by index.
 */
using Morva.Catalog;

namespace Morva.LocalServer.Tests;

public class StableTests : ServerTest
{
    [Fact]
    public async Task Each_horse_of_a_stable_lists_its_own_abilities_and_tack()
    {
        // The bare horse stands between two equipped ones, so abilities or tack given to the wrong
        // horse would show; its own line is a lone space.
        var player = await SignIn(new PlayerSetup
        {
            Horses =
            [
                Colt with { Abilities = ["abi_002", "abi_005"], Tack = ["i_oh_001"] },
                Colt with { Name = new LocalText("Bare", "ベア") },
                Colt with { Name = new LocalText("Filly", "フィリー"), Abilities = ["abi_003"], Tack = ["i_oh_002"] },
            ],
        });

        var horses = await player.Horses();

        Assert.Equal(
            ["abi_002,abi_005 i_oh_001", " ", "abi_003 i_oh_002"],
            horses.Select(horse => string.Join(',', horse.Items("horse_abilities").Select(held => held.Text("ability.code")))
                + " " + string.Join(',', horse.Items("horse_outfits").Select(item => item.GetValue<string>()))));
    }

    [Fact]
    public async Task The_detail_has_seven_stats_and_fourteen_ancestors_of_the_right_sex()
    {
        var player = await SignIn();

        var detail = await player.Get($"/horse/{await player.FirstHorseId()}/detail");

        var ancestors = detail.At("card_pedigree").AsObject().Where(member => member.Key != "id").ToList();
        Assert.Equal(
            ["Spirit", "Speed", "Stamina", "Accuracy", "Muscle", "IQ", "Power"],
            detail.Items("horse_stats").Select(stat => stat.Text("statMasters.name")));
        // Two parents, four grandparents and eight great-grandparents make fourteen; the
        // pedigree's own id was left out above.
        Assert.Equal(14, ancestors.Count);
        Assert.All(ancestors, ancestor => Assert.Equal(ancestor.Key.Contains("sire"), ancestor.Value!.Flag("card_info.gender")));
    }

    [Fact]
    public async Task A_skip_ages_and_rests_every_horse_that_is_not_locked_but_cures_no_ailment()
    {
        // One horse per case: 47 weeks plus one makes 48, a full year, so age 2 turns to 3; the
        // locked one stays in its first week; and week -1 becomes 0, where a pony is grown.
        var player = await SignInWith(
            Colt with { AgeWeeks = 47, Health = 70, Ailment = Ailment.Injured },
            Colt with { IsLocked = true },
            Colt with { AgeWeeks = -1 });
        Assert.True((await player.Horses())[2].Flag("is_pony"));
        Assert.Single((await player.Get("/cure")).Items("horse_cure"));

        await player.SkipWeek();

        var horses = await player.Horses();
        Assert.Equal(
            [(3, 1, 1), (2, 1, 1), (2, 1, 1)],
            horses.Select(horse => (horse.Number("year_age"), horse.Number("month_age"), horse.Number("week_age"))));
        Assert.Equal((100, false), (horses[0].Number("health"), horses[2].Flag("is_pony")));
        // Cast to float, the point can equal one of the literals exactly; as a double, 0.8 would
        // not equal 0.8f.
        Assert.Contains((float)horses[0].At("weekly_status_point.point"), new[] { 0.8f, 0.9f, 1f, 1.1f, 1.2f });
        Assert.Single((await player.Get("/cure")).Items("horse_cure"));
    }

    /// <summary>
    /// An empty stable gets one grown horse, in whichever week these rows try. With one horse and
    /// two stalls, week 11 plus the skip opens month 7 and brings a pony; a week later none comes,
    /// and two horses leave no stall for one.
    /// </summary>
    [Theory]
    [InlineData(0, 14, "2-4-1", new[] { false })]
    [InlineData(0, 1, "1-4-3", new[] { false })]
    [InlineData(1, 11, "1-7-1", new[] { false, true })]
    [InlineData(1, 12, "1-7-2", new[] { false })]
    [InlineData(2, 11, "1-7-1", new[] { false, false })]
    public async Task Newcomers_fill_an_empty_stable_at_once_and_a_free_stall_each_season(int horses, int weeks, string date, bool[] ponies)
    {
        var setup = new PlayerSetup { Horses = [.. Enumerable.Repeat(Colt, horses)], Stalls = 2, WeeksPlayed = weeks };
        var player = await SignIn(setup);

        await player.SkipWeek();

        var user = await player.Get("/user/info");
        var calendar = user.At("user_calendar");
        var stable = await player.Horses();
        Assert.Equal(date, $"{calendar["year"]}-{calendar["month"]}-{calendar["week"]}");
        Assert.Equal(ponies, stable.Select(horse => horse.Flag("is_pony")));
        // The first grown horse is the profile's, as the paddock shows it, whether it came with the account or later.
        Assert.Equal(stable[0].Number("id"), user.Number("user_horse_id"));
    }

    /// <summary>
    /// Row one still has a free stall, so the check says 200 though the purchase fails for want of
    /// points. Row two is full and pays all its 300 for a third stall; the check says 402 in spite
    /// of those points. Row three is at the limit of eight stalls and keeps its 300.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0, 200, "not_enough_point", 3)]
    [InlineData(2, 2, 300, 402, "success", 3)]
    [InlineData(8, 8, 300, 406, "stable_is_at_max_capacity", 8)]
    public async Task A_stall_is_sold_while_there_are_points_and_room(int stalls, int horses, int rgp, int check, string purchase, int after)
    {
        var player = await SignIn(new PlayerSetup
        {
            Stalls = stalls,
            Horses = [.. Enumerable.Repeat(Colt, horses)],
            Points = new Points(0, rgp, 0),
        });

        Assert.Equal(check, (await player.Send("GET", "/stables/check-available")).Status);
        Assert.Equal(purchase, (await player.Send("POST", "/stables/upgrade-capacity")).Message);
        Assert.Equal(after, (await player.Get("/horse")).Number("current_slot"));
        Assert.Equal(after > stalls ? 0 : rgp, await player.Points("rgp"));
    }

    [Theory]
    [InlineData("skill_033,skill_001", "success", "skill_033,skill_001")]
    [InlineData("", "success", "")]
    [InlineData("skill_046", "skill_not_learned", "skill_001,skill_002")]
    [InlineData("skill_001,skill_001", "invalid_request", "skill_001,skill_002")]
    [InlineData("skill_001,skill_002,skill_033", "not_enough_skill_slots", "skill_001,skill_002")]
    public async Task Only_learned_skills_that_fit_are_equipped(string asked, string message, string equipped)
    {
        // The first two learned skills start out equipped. With 20 passes a pair fits but three do
        // not, and a refusal must leave the starting pair as it was.
        var player = await SignInWith(Colt with { TrainingPasses = 20, Skills = ["skill_001", "skill_002", "skill_033"] });
        var id = await player.FirstHorseId();

        var reply = await player.Send("POST", $"/horse/{id}/update-skill?skillCodes={asked}");

        var racer = await player.Get($"/story-race/{id}/horse-info");
        Assert.Equal(message, reply.Message);
        Assert.Equal(equipped, string.Join(',', racer.Items("horse_skills").Select(entry => entry.Text("skill.code"))));
    }

    [Fact]
    public async Task A_new_skill_is_announced_until_it_is_marked_seen()
    {
        var player = await SignInWith(Colt with { NewSkills = ["skill_002", "skill_033"] });
        var path = $"/horse/{await player.FirstHorseId()}/new-skills";

        await player.Send("PUT", path, "[33]");

        Assert.Equal([2], (await player.Get(path)).Items().Select(skill => skill.Number("id")));
    }

    /// <summary>
    /// The horse's own char_04 has id 4 and leads in both rows. At 9 passes it is still shy and has
    /// id 5 beside it; at 40 the shyness is gone and ids 1 and 2 follow instead.
    /// </summary>
    [Theory]
    [InlineData(9, true, new[] { 4, 5 })]
    [InlineData(40, false, new[] { 4, 1, 2 })]
    public async Task Training_cures_shyness_and_unlocks_temperaments_behind_the_horses_own(int passes, bool isShy, int[] unlocked)
    {
        var player = await SignInWith(Colt with { Temperament = "char_04", BornTimid = true, TrainingPasses = passes });

        var info = await player.Get($"/horse/{await player.FirstHorseId()}/characteristic-info");

        Assert.Equal(isShy, info.Flag("is_shy"));
        Assert.Equal(
            unlocked,
            info.Items("characteristic_pool").Where(entry => entry.Flag("is_used")).Select(entry => entry.Number("id")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_horse_retires_once_for_either_points_or_a_card(bool intoCard)
    {
        var player = await SignInWith(Colt with { PastRuns = [new PastRun(1, 1)] });
        var id = await player.FirstHorseId();
        var price = (await player.Get($"/horse/{id}/retiredPrice")).Number("retired_price");
        var before = await player.Points();

        // All ten ask for the same way out and get 200 with one shared card id, yet the points are
        // paid once: before + price, not ten times the price.
        var replies = await AtOnce(10, _ => player.Send("POST", $"/horse/retire?horseId={id}&turnOnCard={intoCard}"));
        var otherWay = await player.Send("POST", $"/horse/retire?horseId={id}&turnOnCard={!intoCard}");

        Assert.All(replies, reply => Assert.Equal(200, reply.Status));
        Assert.Equal(404, otherWay.Status);
        var cardId = Assert.Single(replies.Select(reply => reply.Data.Number("new_horse_card_retire_id")).Distinct());
        var card = await player.Send("GET", $"/user/getDetailCard?id={cardId}");
        var userId = (await player.Get("/user/info")).Number("user_id");
        Assert.Empty(await player.Horses());
        Assert.Equal(before + (intoCard ? 0 : price), await player.Points());
        // For a horse retired for points there is no card to fetch, so Payload is null and ?.
        // passes the null on.
        Assert.Equal(intoCard ? "Colt" : null, card.Payload?.Text("card_info.horse_name"));
        Assert.Equal(intoCard ? 1 : null, card.Payload?.Items("race_histories").Length);
        Assert.Equal(0, (await player.Get($"/user/{userId}/user-profile-info")).Number("user_horse_info.horse_id"));
    }

    [Fact]
    public async Task The_player_is_urged_once_to_retire_an_old_horse()
    {
        var player = await SignInWith(Colt with { AgeYears = 7 });
        var path = $"/horse/{await player.FirstHorseId()}/extra-data?data_name=retire";

        // Tuple items are evaluated left to right: the first read gives false and is itself what
        // turns the next one to true. One more read before this would spoil the test.
        Assert.Equal((false, true), ((bool)await player.Get(path), (bool)await player.Get(path)));
    }
}
