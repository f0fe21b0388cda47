/*
 * Exercises card packs, the card collection, conversion of cards into points and tickets, the
 * special set, the published odds and the item box, through the server's HTTP routes. The usual
 * path is to sign in a player with chosen cards and funds, send a request, then read the
 * collection and balances again to see what really changed. Refusals are checked for their side
 * effects as well as for their message. Most collection reads go through the Collection helper at
 * the end of the class, and prices and limits are partly taken from ServerData, so those tests
 * follow the game data.
 */
using System.Text.Json.Nodes;
using Morva.Catalog;

namespace Morva.LocalServer.Tests;

public class CardTests : ServerTest
{
    private static Economy Economy => ServerData.Economy;

    private const string TenPull = "/gacha/open?gacha_id=2&is_ticket=False";

    /// <summary>
    /// Read from the pack data, so funds worked out from it stay right when the price changes. The
    /// id must match the gacha_id in TenPull.
    /// </summary>
    private static int TenPullPrice => ServerData.Cards.Packs.Single(pack => pack.Id == 2).Point;

    /// <summary>
    /// Funds cover five and a half pulls, so five of the twenty simultaneous requests succeed and
    /// half a price is left over. A balance check that is not atomic with the charge would deal a
    /// sixth pull or leave a different remainder. Half a price is the same integer division in the
    /// setup and in the last check, so an odd price works too.
    /// </summary>
    [Fact]
    public async Task Twenty_pulls_at_once_with_funds_for_five_deal_exactly_five_times_ten_cards()
    {
        var player = await SignIn(new PlayerSetup { Points = new Points(TenPullPrice * 5 + TenPullPrice / 2, 0, 0), Cards = [] });

        var replies = await AtOnce(20, _ => player.Send("POST", TenPull));

        var dealt = replies.Where(reply => reply.Status == 200).ToList();
        Assert.Equal(5, dealt.Count);
        Assert.All(dealt, reply => Assert.Equal(10, reply.Data.Items().Length));
        Assert.All(replies.Except(dealt), reply => Assert.Equal(MessageKeys.NotEnoughPoint, reply.Message));
        Assert.Equal(50, (await Collection(player)).Number("total_elements"));
        Assert.Equal(TenPullPrice / 2, await player.Points());
    }

    /// <summary>
    /// Pack 3 costs 150 here. With 500 RGP it takes 150 and leaves the WGP alone; with 100 RGP and
    /// 200 WGP it takes 100 and then 50; with 100 and 40 the sum of 140 falls short and neither
    /// balance moves. Pack 1 is paid with one free ticket.
    /// </summary>
    [Theory]
    [InlineData(3, "False", 500, 100, 0, 200, 350, 100)]
    [InlineData(3, "False", 100, 200, 0, 200, 0, 150)]
    [InlineData(3, "False", 100, 40, 0, 406, 100, 40)]
    [InlineData(1, "True", 0, 0, 1, 200, 0, 0)]
    [InlineData(1, "True", 0, 0, 0, 406, 0, 0)]
    public async Task A_pull_takes_rgp_then_wgp_or_tickets(
        int pack, string withTickets, int rgp, int wgp, int freeTickets, int status, int rgpAfter, int wgpAfter)
    {
        var player = await SignIn(new PlayerSetup
        {
            Points = new Points(0, rgp, wgp),
            Tickets = new StartingTickets(freeTickets, 0),
            Cards = [],
        });

        var reply = await player.Send("POST", $"/gacha/open?gacha_id={pack}&is_ticket={withTickets}");

        // The status column only tells success from refusal: a row with any value other than 200
        // expects the reply status 400.
        Assert.Equal(status == 200 ? 200 : 400, reply.Status);
        // Free tickets end at 0 in these rows, since a player starts with none or spends the
        // single one.
        Assert.Equal((rgpAfter, wgpAfter, 0), (await player.Points("rgp"), await player.Points("wgp"), await player.Points("free_ticket")));
        Assert.Equal(status == 200 ? 1 : 0, (await Collection(player)).Number("total_elements"));
    }

    /// <summary>
    /// Nine below the limit plus ten new cards would be one card too many, so the whole pull is
    /// refused instead of being dealt in part. The single pull at the end shows that the same
    /// collection still has room for one card.
    /// </summary>
    [Fact]
    public async Task A_full_collection_refuses_a_pull_and_charges_nothing()
    {
        var full = Enumerable.Repeat("g_s_001", Economy.MaxCards - 9).ToList();
        var player = await SignIn(new PlayerSetup { Cards = full });
        var before = await player.Points();

        var reply = await player.Send("POST", TenPull);

        Assert.Equal(MessageKeys.ExceededCardsOfUserLimit, reply.Message);
        Assert.Equal(before, await player.Points());
        Assert.Equal(200, (await player.Send("POST", "/gacha/open?gacha_id=1&is_ticket=False")).Status);
    }

    [Fact]
    public async Task The_collection_pages_from_nought_and_filters_on_the_server()
    {
        // 23 cards at 20 a page make two pages, the second holding three. One dam and one legend
        // stand among 21 copies of the same sire, so a filter that is ignored would return many
        // more cards than the single one expected.
        var player = await SignIn(new PlayerSetup { Cards = [.. Enumerable.Repeat("g_s_001", 21), "g_d_043", "g_s_048"] });

        var first = await Collection(player);
        var last = await Collection(player, "page=1");
        var dams = await Collection(player, "page=0&gender=0");
        var legends = await Collection(player, "page=0&reality=4");
        var ranked = (await Collection(player, "page=0&stat=1&statRank=1")).Items("content");

        Assert.Equal((23, 2, 20, 3), (first.Number("total_elements"), first.Number("total_page"), first.Items("content").Length, last.Items("content").Length));
        Assert.Equal("g_s_048", first.Items("content")[0].Text("card_info.code"));
        Assert.Equal(["g_d_043"], dams.Items("content").Select(card => card.Text("card_info.code")));
        Assert.Equal(["g_s_048"], legends.Items("content").Select(card => card.Text("card_info.code")));
        // Without this check an empty result would pass, because the loop below would have nothing
        // to examine.
        Assert.NotEmpty(ranked);
        foreach (var card in ranked)
        {
            // The stat filter is checked against the value in the card's own detail: rank 1 must
            // mean a value from 0 to 219.
            var stats = (await player.Get($"/user/getDetailCard?id={card.Number("id")}")).Items("card_stats");
            Assert.InRange(stats.Single(stat => stat.Number("statMasters.id") == 1).Number("value"), 0, 219);
        }

        // A page past the end is an empty list, not an error.
        Assert.Empty((await Collection(player, "page=9")).Items("content"));
    }

    /// <summary>
    /// The retired horse's rarity comes from its bloodline, g_s_045, and its card must be found
    /// under type 3. The same rarity name has to appear in the filter data, the list and the
    /// detail, in the language that the player reads, so a name translated in one route and not in
    /// another fails here.
    /// </summary>
    [Theory]
    [InlineData(false, "Epic")]
    [InlineData(true, "エピック")]
    public async Task A_retired_horses_card_is_found_under_the_rarity_it_is_listed_as_by_the_name_that_the_filter_gives_it(bool japanese, string epic)
    {
        var retired = Colt with { Bloodline = "g_s_045" };
        var player = await SignIn(new PlayerSetup { ReadsJapanese = japanese, Cards = ["g_s_001"], RaisedCards = [new RaisedCard(retired, Breeds: 2)] });

        var epics = (await Collection(player, "page=0&reality=3")).Items("content");
        var names = (await player.Get("/user/cards/filter-data")).Items("cardTypes").ToDictionary(type => type.Number("id"), type => type.Text("name"));

        var card = Assert.Single(epics);
        Assert.Equal((1, 3, epic), (card.Number("created_by"), card.Number("card_type.id"), names[3]));
        Assert.All((await Collection(player)).Items("content"), entry => Assert.Equal(names[entry.Number("card_type.id")], entry.Text("card_type.name")));
        Assert.Equal(epic, (await player.Get($"/user/getDetailCard?id={card.Number("id")}")).Text("card_type.name"));
    }

    /// <summary>
    /// PUT converts a list of cards and GET converts a single one. The player starts with no points
    /// or tickets, so the balances in the second reply are the yield of the three cards together:
    /// 20 FGP and 10 cost tickets.
    /// </summary>
    [Fact]
    public async Task Conversion_yields_the_shown_rates_once_and_leaves_other_cards_alone()
    {
        var player = await SignIn(new PlayerSetup { Points = new Points(0, 0, 0), Tickets = new(0, 0), Cards = ["g_s_001", "g_s_001", "g_s_048"] });
        var stranger = await SignIn();
        var ids = (await Collection(player)).Items("content").Select(card => card.Number("id")).ToArray();
        var theirs = (await Collection(stranger)).Items("content")[0].Number("id");

        var converted = await player.Send("PUT", "/user/convert-ticket", ids[..2]);
        var single = await player.Send("GET", $"/user/convert-ticket?userCardId={ids[2]}");
        // A card already converted and a card of another player get the same 404, so the reply
        // does not tell the two apart.
        var again = await player.Send("PUT", "/user/convert-ticket", ids[..1]);
        var foreign = await player.Send("PUT", "/user/convert-ticket", new[] { theirs });

        Assert.Equal((200, 200), (converted.Status, single.Status));
        var balances = single.Data;
        Assert.Equal((20, 0, 10), (balances.Number("fgp"), balances.Number("free_ticket"), balances.Number("cost_ticket")));
        Assert.Equal(0, (await Collection(player)).Number("total_elements"));
        Assert.Equal((404, MessageKeys.CardNotFound), again.Outcome);
        Assert.Equal((404, MessageKeys.CardNotFound), foreign.Outcome);
        Assert.Equal((404, MessageKeys.CardNotFound), (await player.Send("GET", $"/user/getDetailCard?id={theirs}")).Outcome);
        Assert.Equal(4, (await Collection(stranger)).Number("total_elements"));
    }

    /// <summary>
    /// The breeding token is fetched while the sire still exists. That way the later registration
    /// reaches the card check with a real token, and the expected refusal is about the missing
    /// card.
    /// </summary>
    [Fact]
    public async Task A_converted_card_cannot_be_converted_listed_rented_bred_or_detailed_again()
    {
        var player = await SignIn(new PlayerSetup { Horses = [Colt], Stalls = 3, Cards = ["g_s_001", "g_d_001"] });
        var pair = await player.Get("/user/breeding-cards");
        var (sire, dam) = ((int)pair.Items("sire_cards")[0], (int)pair.Items("mare_cards")[0]);
        var token = (await player.Send("GET", $"/breeding/computation?damCardId={dam}&sireCardId={sire}")).Data.Text("breeding_token");
        Assert.Equal(200, (await player.Send("PUT", "/user/convert-ticket", new[] { sire })).Status);

        (string Method, string Path, object? Body)[] uses =
        [
            ("PUT", "/user/convert-ticket", new[] { sire }),
            ("GET", $"/user/convert-ticket?userCardId={sire}", null),
            ("POST", "/auctions", new { cardId = sire, duration = 1, hammerPrice = -1, startingPrice = 500, stepPrice = 50 }),
            ("POST", "/rents/createRentCard", new { cardId = sire, duration = 2, rentPrice = 100 }),
            ("GET", $"/breeding/computation?damCardId={dam}&sireCardId={sire}", null),
            ("POST", "/horse/register", new { breeding_token = token, dam_card_id = dam, sire_card_id = sire }),
            ("GET", $"/user/breeding-cards-detail?id={sire}", null),
            ("GET", $"/user/getDetailCard?id={sire}", null),
        ];
        foreach (var (method, path, body) in uses)
        {
            // The path stands on both sides of the comparison so that a failure names the request
            // that went wrong.
            Assert.Equal((path, (404, MessageKeys.CardNotFound)), (path, (await player.Send(method, path, body)).Outcome));
        }

        Assert.Empty((await player.Get("/user/breeding-cards")).Items("sire_cards"));
        Assert.Equal([dam], (await Collection(player)).Items("content").Select(card => card.Number("id")));
    }

    /// <summary>
    /// The second card is put on auction until a day ahead of the test clock, so the first card in
    /// the list could be converted by itself. It must stay, because the list is converted whole or
    /// not at all.
    /// </summary>
    [Fact]
    public async Task A_list_with_one_card_that_cannot_go_converts_none()
    {
        var player = await SignIn(new PlayerSetup { Cards = ["g_s_001", "g_s_002"] });
        var ids = (await Collection(player)).Items("content").Select(card => card.Number("id")).ToArray();
        Server.Admin.ListCard(ids[1], CardListing.Auction, Clock.GetUtcNow().AddDays(1).ToUnixTimeMilliseconds());
        var fgp = await player.Points();

        var reply = await player.Send("PUT", "/user/convert-ticket", ids);

        Assert.Equal(MessageKeys.CardIsAtMarket, reply.Message);
        Assert.Equal(2, (await Collection(player)).Number("total_elements"));
        Assert.Equal(fgp, await player.Points());
        // Index 1 is the same card as ids[1], since nothing left the collection; its listing must
        // have survived the refused conversion.
        Assert.NotNull((await Collection(player)).Items("content")[1]["auction_details"]);
    }

    /// <summary>
    /// The player holds exactly the price in RGP, so the first purchase empties the balance and the
    /// second is refused for lack of points.
    /// </summary>
    [Fact]
    public async Task The_special_set_brings_its_two_cards_for_its_price()
    {
        var price = ServerData.Cards.SpecialSet.Price.Points;
        var player = await SignIn(new PlayerSetup { Points = new Points(0, price, 0), Cards = [] });

        Assert.Equal(price, (await player.Get("/user/cards/special/purchase-info")).Number("point"));
        Assert.Equal(200, (await player.Send("POST", "/user/cards/special/purchase")).Status);
        Assert.Equal(MessageKeys.NotEnoughPoint, (await player.Send("POST", "/user/cards/special/purchase")).Message);

        var codes = (await Collection(player)).Items("content").Select(card => card.Text("card_info.code")).Order();
        Assert.Equal(["g_d_049", "g_s_048"], codes);
        Assert.Equal(0, await player.Points("rgp"));
    }

    [Fact]
    public async Task The_odds_add_up_and_name_every_horse_of_each_rarity()
    {
        var player = await SignIn();

        foreach (var type in new[] { 0, 1 })
        {
            var odds = await player.Get($"/gacha/horseList?gacha_type={type}");
            string[] rarities = ["LEGEND", "EPIC", "RARE", "NORMAL"];
            // The ratios are fractions, so the sum is compared to three decimals and not exactly.
            Assert.Equal(100, rarities.Sum(rarity => (double)odds.At($"{rarity}.card_ratio")), 3);
            // The name lists of the four rarities together must be as long as the catalog, so a
            // horse missing from the odds is noticed.
            Assert.Equal(GameCatalog.Horses.Count, rarities.Sum(rarity => odds.Items($"{rarity}.horse_name_list").Length));
        }
    }

    /// <summary>
    /// Unlike the collection, the item box counts its pages from 1, and page 0 is refused with 400.
    /// A category with nothing in it gives a total of 0 and an empty list, not an error.
    /// </summary>
    [Fact]
    public async Task The_item_box_pages_from_one_and_filters_down_to_nothing()
    {
        var player = await SignIn(new PlayerSetup { Items = new Dictionary<string, int> { ["fi_001"] = 5, ["fi_008"] = 2 } });

        var all = await player.Get("/user/box/item?page=1&pageSize=20");
        var feed = await player.Get("/user/box/item?page=1&pageSize=20&category=1");
        var none = await player.Get("/user/box/item?page=1&pageSize=20&category=3");
        var lists = await player.Get("/item/filter-data");

        Assert.Equal((2, 1), (all.Number("total_elements"), all.Number("total_page")));
        Assert.Equal((2, 0), (all.Items("user_items")[1].Number("quantity"), all.Items("user_items")[1].Number("remain_use")));
        Assert.Equal(["fi_001"], feed.Items("user_items").Select(item => item.Text("item.code")));
        Assert.Equal((0, 0), (none.Number("total_elements"), none.Items("user_items").Length));
        Assert.Equal(3, lists.Items("categories").Length);
        Assert.Equal(400, (await player.Send("GET", "/user/box/item?page=0&pageSize=20")).Status);
    }

    /// <summary>
    /// The query replaces the default entirely, so a caller that passes a filter must name the page
    /// as well.
    /// </summary>
    private static Task<JsonNode> Collection(TestPlayer player, string query = "page=0") => player.Get($"/user/cards?pageSize=20&{query}");
}
