/*
 * Exercises feeding, curing and the weekly limits on both through the server's HTTP routes. A test
 * signs in a player whose horse has a chosen health or ailment, feeds or treats it, and moves time
 * on with SkipWeek, since feeding opens again and cures advance by the week. Results are read back
 * from the horses, the cure lists and the points. Several tests that spend points also end by
 * requiring an empty result from AuditLedger. One test sets a weight directly in the database, and
 * another has the admin interface choose what ailment the next race leaves.
 */
using System.Text.Json.Nodes;
using Dapper;

namespace Morva.LocalServer.Tests;

public class CareTests : ServerTest
{
    /// <summary>
    /// These are the item ids that the feed route takes as itemId. Items 4 and 5, which have no
    /// constant here, are used by number in the weight test.
    /// </summary>
    private const int FreeHay = 1;
    private const int StockedWater = 2;
    private const int WgpBran = 7;
    private const int RareTonic = 8;
    private const int VitaminSyrup = 9;

    // The tonic costs 1050 RGP, the bran 150 WGP; either is taken from RGP first, as the confirmation shows it.
    [Theory]
    [InlineData(RareTonic, 1000, 100, "success", 0, 50)]
    [InlineData(RareTonic, 1100, 0, "success", 50, 0)]
    [InlineData(RareTonic, 1000, 49, "not_enough_point", 1000, 49)]
    [InlineData(WgpBran, 100, 100, "success", 0, 50)]
    [InlineData(WgpBran, 200, 0, "success", 50, 0)]
    [InlineData(WgpBran, 100, 49, "not_enough_point", 100, 49)]
    public async Task A_paid_price_spills_from_rgp_into_wgp_and_is_refused_whole_when_both_fall_short(
        int item, int rgp, int wgp, string message, int rgpAfter, int wgpAfter)
    {
        // The short rows miss the price by one point: 1000 and 49 make 1049 against 1050, and 100
        // and 49 make 149 against 150. When the sum suffices, RGP is emptied first, so 1000 RGP
        // and 100 WGP leave 0 and 50.
        var player = await SignIn(new PlayerSetup { Horses = [Colt with { Health = 40 }], Points = new Points(0, rgp, wgp) });
        var horse = await player.FirstHorseId();

        var fed = await player.Send("POST", $"/horse/{horse}/feed?itemId={item}");

        Assert.Equal(message, fed.Message);
        Assert.Equal((rgpAfter, wgpAfter), (await player.Points("rgp"), await player.Points("wgp")));
        // Health shows whether the feeding took effect: a refused payment must leave the horse at
        // 40, besides leaving both balances as they were.
        Assert.Equal(message == "success" ? 100 : 40, (await player.Horses())[0].Number("health"));
        Assert.Empty(Server.Admin.AuditLedger());
    }

    /// <summary>
    /// 1000 RGP and 100 WGP pay for one tonic at 1050 and leave 50 WGP. The nine losers must still
    /// be told that the horse was fed, not that points are lacking, so the weekly rule has to be
    /// settled ahead of the price even when requests overlap.
    /// </summary>
    [Fact]
    public async Task Ten_concurrent_feeds_in_a_week_feed_once_and_charge_once()
    {
        var player = await SignIn(new PlayerSetup { Horses = [Colt with { Health = 30 }], Points = new Points(0, 1000, 100) });
        var horse = await player.FirstHorseId();

        var replies = await AtOnce(10, _ => player.Send("POST", $"/horse/{horse}/feed?itemId={RareTonic}"));

        Assert.Single(replies, reply => reply.Message == "success");
        Assert.All(replies.Where(reply => reply.Message != "success"), reply => Assert.Equal("horse_was_fed_this_week", reply.Message));
        Assert.Equal((0, 50), (await player.Points("rgp"), await player.Points("wgp")));
        Assert.Equal(1, (await player.Horses())[0].Number("feeding_count"));
        Assert.Empty(Server.Admin.AuditLedger());
    }

    // The box shows an item that has uses by its uses left, which is the stock that feeding takes from one at a time; its
    // bottle stays while any use is left.
    [Theory]
    [InlineData(FreeHay, "fi_001", "Meadow hay", 2, 5, 4)]
    [InlineData(VitaminSyrup, "fi_009", "Vitamin syrup", 1, 5, 4)]
    public async Task The_feed_lists_the_item_box_by_name_and_stock_and_feeding_takes_from_it(
        int fed, string code, string name, int type, int before, int after)
    {
        var player = await SignIn(new PlayerSetup { Horses = [Colt with { Health = 50 }] });
        var horse = await player.FirstHorseId();

        // Gathers both views of the stock in one go. For type 1 the box gives the stock as
        // remain_use, for other types as quantity, and the feed list gives it as in_stock.
        async Task<(Dictionary<string, (string, int, int)> Box, Dictionary<string, int> Feed)> Held() => (
            (await player.Get("/user/box/item?page=1&pageSize=20")).Items("user_items").ToDictionary(
                held => held.Text("item.code"),
                held => (held.Text("item.name"), held.Number("item.type"), held.Number(held.Number("item.type") == 1 ? "remain_use" : "quantity"))),
            (await player.Get($"/item/feeding/get?horseId={horse}")).Items()
                .ToDictionary(item => item.Text("code"), item => item.Number("in_stock")));
        // Counts bottles or bundles whatever the type, to tell a use taken from a whole piece
        // taken.
        async Task<int> Pieces() => (await player.Get("/user/box/item?page=1&pageSize=20")).Items("user_items")
            .Single(held => held.Text("item.code") == code).Number("quantity");

        var shown = await Held();
        Assert.Equal((name, type, before), shown.Box[code]);
        // An item that the box does not hold falls back to a default tuple whose number is 0, so
        // the feed list must show it with nothing in stock.
        Assert.All(shown.Feed, item => Assert.Equal(shown.Box.GetValueOrDefault(item.Key).Item3, item.Value));
        Assert.Equal("success", (await player.Send("POST", $"/horse/{horse}/feed?itemId={fed}")).Message);

        shown = await Held();
        Assert.Equal(((name, type, after), after), (shown.Box[code], shown.Feed[code]));
        // The syrup goes from five uses to four and is still one bottle, while the hay really
        // drops from five pieces to four.
        Assert.Equal(type == 1 ? 1 : after, await Pieces());
    }

    /// <summary>
    /// The lock belongs to the horse and not to the item: after water is given, hay is refused as
    /// well, and the feed list marks every item locked. Skipping the week lifts it.
    /// </summary>
    [Fact]
    public async Task A_fed_horse_has_every_item_locked_until_the_week_is_skipped()
    {
        var player = await SignIn(new PlayerSetup { Horses = [Colt with { Health = 50 }] });
        var horse = await player.FirstHorseId();
        Assert.All((await player.Get($"/item/feeding/get?horseId={horse}")).Items(), item => Assert.False(item.Flag("locked")));

        Assert.Equal("success", (await player.Send("POST", $"/horse/{horse}/feed?itemId={StockedWater}")).Message);
        var items = (await player.Get($"/item/feeding/get?horseId={horse}")).Items();
        Assert.All(items, item => Assert.True(item.Flag("locked")));
        Assert.Equal(1, items.Single(item => item.Number("id") == StockedWater).Number("in_stock"));
        Assert.Equal("horse_was_fed_this_week", (await player.Send("POST", $"/horse/{horse}/feed?itemId={FreeHay}")).Message);

        await player.SkipWeek();

        Assert.Equal("success", (await player.Send("POST", $"/horse/{horse}/feed?itemId={FreeHay}")).Message);
    }

    /// <summary>
    /// Item 5 adds three kilos, as the last row shows by going from -6 to -3. From 19 over the base
    /// it would reach 22 and is held at 20. The middle row starts below the lower bound and must
    /// end on it, at -20.
    /// </summary>
    [Theory]
    [InlineData(19, 5, 20)]
    [InlineData(-25, 4, -20)]
    [InlineData(-6, 5, -3)]
    public async Task Weight_stays_within_twenty_kilos_of_the_base(int over, int itemId, int after)
    {
        var player = await SignIn(new PlayerSetup { Horses = [Colt], Points = new Points(1000, 1000, 0) });
        using (var database = OpenDatabase())
        {
            // The starting weight is written straight to the table, which also allows one outside
            // the bounds. There is no WHERE clause, so the statement touches every horse in the
            // database; here one player has one horse.
            database.Execute("UPDATE Horses SET Weight = BaseWeight + @over", new { over });
        }

        await player.Send("POST", $"/horse/{await player.FirstHorseId()}/feed?itemId={itemId}");

        var horse = (await player.Horses())[0];
        Assert.Equal(after, horse.Number("weight") - horse.Number("base_weight"));
    }

    /// <summary>
    /// An injury belongs at the ranch, which is isOnsen=False and type 0 in the curing list; the
    /// onsen is type 1. The test walks through the refusals on the way: wrong place, already
    /// curing, nothing left to cure, and nothing left to skip.
    /// </summary>
    [Fact]
    public async Task An_injured_horse_stays_eight_weeks_at_the_ranch_and_a_paid_skip_brings_it_back()
    {
        var player = await SignIn(new PlayerSetup
        {
            Horses = [Colt with { Health = 40, Ailment = Ailment.Injured }],
            Points = new Points(1000, 0, 0),
        });
        var horse = await player.FirstHorseId();
        var cure = await player.Get("/cure");
        Assert.Equal(8, cure.Number("cure_detail.ranch.week_curing"));
        Assert.False(cure.Items("horse_cure")[0].Flag("is_curing"));

        Assert.Equal("wrong_cure_place", (await player.Send("POST", $"/cure/treatment?horseId={horse}&isOnsen=True")).Message);
        Assert.Equal("success", (await player.Send("POST", $"/cure/treatment?horseId={horse}&isOnsen=False")).Message);
        Assert.Equal("this_horse_is_curing", (await player.Send("POST", $"/cure/treatment?horseId={horse}&isOnsen=False")).Message);
        Assert.True((await player.Get("/cure")).Items("horse_cure")[0].Flag("is_curing"));
        // A stay starts at 0 weeks done, and the first skipped week makes it 1 of 8.
        Assert.Equal((0, 8), Weeks(await player.Get("/cure/curing?type=0")));
        Assert.Empty((await player.Get("/cure/curing?type=1")).Items());

        await player.SkipWeek();
        var curing = (await player.Get("/cure/curing?type=0")).Items()[0];
        Assert.Equal((1, 8), Weeks(await player.Get("/cure/curing?type=0")));
        // One week is done and seven remain, so 420 FGP works out at 60 for each week left. Paying
        // it takes the balance from 1000 to 580.
        Assert.Equal((420, "FGP"), (curing.Number("skip_cost.point"), curing.Text("skip_cost.currency_code")));

        Assert.Equal("success", (await player.Send("GET", $"/cure/{horse}/skip")).Message);
        Assert.Equal(580, await player.Points());
        Assert.Empty((await player.Get("/cure")).Items("horse_cure"));
        // The paid skip ends the cure as a completed one: the horse leaves the list and its health
        // is back to 100 from 40.
        Assert.Equal(100, (await player.Horses())[0].Number("health"));
        Assert.Equal("horse_does_not_need_cure", (await player.Send("POST", $"/cure/treatment?horseId={horse}&isOnsen=False")).Message);
        Assert.Equal("horse_is_not_curing", (await player.Send("GET", $"/cure/{horse}/skip")).Message);
        Assert.Empty(Server.Admin.AuditLedger());
    }

    /// <summary>
    /// Two horses are compared over the same four weeks. The infected one is treated and drops off
    /// the list when its fourth week ends; the injured one is left untreated and must still be
    /// listed, even though it began at 90 health.
    /// </summary>
    [Fact]
    public async Task A_sick_horse_leaves_the_onsen_after_four_weeks_and_an_ailment_no_longer_rests_away()
    {
        var player = await SignIn(new PlayerSetup
        {
            Horses = [Colt with { Health = 60, Ailment = Ailment.Infected }, Colt with { Health = 90, Ailment = Ailment.Injured }],
            Energy = 100,
        });
        var horses = await player.Horses();
        await player.Send("POST", $"/cure/treatment?horseId={horses[0].Number("id")}&isOnsen=True");
        // A horse under treatment cannot be fed.
        Assert.Equal("this_horse_is_curing", (await player.Send("POST", $"/horse/{horses[0].Number("id")}/feed?itemId={FreeHay}")).Message);

        // The count is checked after each of the first three weeks, so a stay that ends early or
        // misses a week shows up where it happens.
        for (var week = 1; week <= 3; week++)
        {
            await player.SkipWeek();
            Assert.Equal((week, 4), Weeks(await player.Get("/cure/curing?type=1")));
        }

        await player.SkipWeek();
        Assert.Empty((await player.Get("/cure/curing?type=1")).Items());
        var left = (await player.Get("/cure")).Items("horse_cure");
        Assert.Equal([horses[1].Number("id")], left.Select(horse => horse.Number("id")));
    }

    /// <summary>
    /// Both FGP and RGP start at 1000, so a charge to the wrong currency is visible. After one week
    /// of four, three remain, and 270 works out at 90 for each. RGP falls to 730 and FGP stays
    /// whole.
    /// </summary>
    [Fact]
    public async Task An_onsen_skip_is_priced_and_charged_in_rgp()
    {
        var player = await SignIn(new PlayerSetup
        {
            Horses = [Colt with { Health = 60, Ailment = Ailment.Infected }],
            Points = new Points(1000, 1000, 0),
        });
        var horse = await player.FirstHorseId();
        Assert.Equal("success", (await player.Send("POST", $"/cure/treatment?horseId={horse}&isOnsen=True")).Message);
        await player.SkipWeek();

        var staying = (await player.Get("/cure/curing?type=1")).Items()[0];
        Assert.Equal((270, "RGP"), (staying.Number("skip_cost.point"), staying.Text("skip_cost.currency_code")));
        Assert.Equal("success", (await player.Send("GET", $"/cure/{horse}/skip")).Message);
        Assert.Equal((1000, 730), (await player.Points(), await player.Points("rgp")));
        Assert.Empty((await player.Get("/cure")).Items("horse_cure"));
        Assert.Empty(Server.Admin.AuditLedger());
    }

    /// <summary>
    /// The horse is injured and the ranch is the right place for it, so the other player's
    /// treatment request has no fault except that the horse is not theirs. The owner's view at the
    /// end shows that no cure was started.
    /// </summary>
    [Fact]
    public async Task Another_players_horse_is_neither_fed_nor_cured()
    {
        var owner = await SignIn(new PlayerSetup { Horses = [Colt with { Ailment = Ailment.Injured }] }, "owner@morva.test");
        var other = await SignIn(email: "other@morva.test");
        var horse = await owner.FirstHorseId();

        foreach (var (method, path) in new[]
                 {
                     ("POST", $"/horse/{horse}/feed?itemId={FreeHay}"), ("GET", $"/item/feeding/get?horseId={horse}"),
                     ("POST", $"/cure/treatment?horseId={horse}&isOnsen=False"), ("GET", $"/cure/{horse}/skip"),
                 })
        {
            Assert.Equal("horse_not_found", (await other.Send(method, path)).Message);
        }

        Assert.False((await owner.Get("/cure")).Items("horse_cure")[0].Flag("is_curing"));
    }

    /// <summary>
    /// Setting NextRaceAilment makes the outcome of the race certain instead of leaving it to
    /// chance. No treatment is started here, yet a new race is refused with this_horse_is_curing:
    /// the ailment alone is enough to keep the horse out.
    /// </summary>
    [Fact]
    public async Task A_race_can_leave_a_horse_injured_so_that_it_must_be_cured_before_it_races_again()
    {
        var player = await SignIn();
        var horse = await player.FirstHorseId();
        Server.Admin.NextRaceAilment = Ailment.Injured;

        await player.Race(horse, 1, 3);

        var cure = (await player.Get("/cure")).Items("horse_cure");
        Assert.Equal([(horse, 1)], cure.Select(entry => (entry.Number("id"), entry.Number("status"))));
        Assert.True((await player.Get($"/horse/{horse}/weekly-status")).Flag("is_cure"));
        Assert.Equal("this_horse_is_curing", (await player.Start(horse, 1)).Message);
    }

    /// <summary>
    /// Reads the first entry only and throws on an empty list, so tests that expect nobody in
    /// treatment check Items directly.
    /// </summary>
    private static (int Done, int Total) Weeks(JsonNode curing) =>
        (curing.Items()[0].Number("week_cured"), curing.Items()[0].Number("total_week_curing"));
}
