/*
 * Exercises breeding through the server's HTTP routes: listing the usable cards, previewing a pair
 * for a token, registering the foal with that token, naming it, and restoring a spent card for a
 * fee. The order matters, because registration takes the token that a preview hands out and naming
 * takes the id that registration returns. The tests sign players in from Breeder or a variation of
 * it, and small helpers wrap the requests, returning the raw reply where a test has to look at a
 * refusal. Effects are checked by asking the server again for horses, breedings left and points.
 */
using System.Text.Json.Nodes;

namespace Morva.LocalServer.Tests;

public class BreedingTests : ServerTest
{
    /// <summary>
    /// Points takes FGP, RGP and WGP in that order, so this player holds 6000 RGP. One sire card
    /// and two dam cards let a test breed a pair and watch the dam left out. Three stalls hold the
    /// colt and two foals, so one registration cannot fail for want of room.
    /// </summary>
    private static PlayerSetup Breeder => new()
    {
        Horses = [Colt],
        Stalls = 3,
        Cards = ["g_s_001", "g_d_001", "g_d_002"],
        Points = new Points(0, 6000, 0),
    };

    /// <summary>
    /// Ids come from the list of usable cards, so the player's calendar must allow breeding and the
    /// list must hold a sire and a dam, or the indexing throws. OtherDam is 0 when there is a
    /// single dam card.
    /// </summary>
    private static async Task<(int Sire, int Dam, int OtherDam)> Cards(TestPlayer player)
    {
        var ids = await player.Get("/user/breeding-cards");
        var dams = ids.Items("mare_cards").Select(id => (int)id).ToArray();
        return ((int)ids.Items("sire_cards")[0], dams[0], dams.ElementAtOrDefault(1));
    }

    /// <summary>
    /// The dam comes before the sire here and in Register, while Cards returns the sire first. All
    /// are plain ints, so a swapped pair still compiles.
    /// </summary>
    private static Task<Reply> Preview(TestPlayer player, int dam, int sire) =>
        player.Send("GET", $"/breeding/computation?damCardId={dam}&sireCardId={sire}");

    private static Task<Reply> Register(TestPlayer player, string token, int dam, int sire) =>
        player.Send("POST", "/horse/register", new { breeding_token = token, dam_card_id = dam, sire_card_id = sire });

    /// <summary>
    /// Escaping carries spaces, angle brackets and kana through the query string unchanged, so that
    /// the server judges the name exactly as the test wrote it.
    /// </summary>
    private static Task<Reply> Name(TestPlayer player, int horseId, string name) =>
        player.Send("PUT", $"/horse/{horseId}?id={horseId}&name={Uri.EscapeDataString(name)}");

    /// <summary>
    /// Reads from the whole collection, not from the list of usable cards, so a card with no
    /// breedings left can still be looked up. Single throws if the card is not among the first 20.
    /// </summary>
    private static async Task<int> Breeds(TestPlayer player, int cardId) =>
        (await player.Get("/user/cards?page=0&pageSize=20")).Items("content").Single(card => card.Number("id") == cardId).Number("breed");

    [Fact]
    public async Task A_previewed_pair_registers_that_very_foal_unnamed_and_spends_a_breeding_of_each()
    {
        var player = await SignIn(Breeder);
        var (sire, dam, _) = await Cards(player);

        var preview = (await Preview(player, dam, sire)).Data;
        // Previewing the same pair twice must give the same token while it is unspent, so asking
        // again does not invalidate a token already in hand.
        var again = (await Preview(player, dam, sire)).Data;
        var foal = (await Register(player, preview.Text("breeding_token"), dam, sire)).Data;

        Assert.Equal(preview.Text("breeding_token"), again.Text("breeding_token"));
        Assert.Equal(14, preview.At("card_pedigrees").AsObject().Count(entry => entry.Key.EndsWith("_card")));
        Assert.Equal("g_s_001", preview.Text("card_pedigrees.sire_card.card_info.code"));
        Assert.Equal("NULL", foal.Text("horse_name"));
        Assert.True(foal.Flag("is_pony"));
        // The foal's Power stat is left out because the comparison is with the stats that the
        // preview lists. Ranks sorts by id, so the order in the two replies does not matter here,
        // whereas the abilities below must also come in the same order.
        Assert.Equal(Ranks(preview.Items("card_stats")), Ranks(foal.Items("horse_stats").Where(stat => stat.Text("statMasters.name") != "Power")));
        // Each stat reaches as far as its own potential, not all of them to the horse's one.
        Assert.True(preview.Items("card_stats").Select(stat => stat.Text("max_rank")).Distinct().Count() > 1);
        Assert.Equal(
            preview.Items("card_abilities").Select(ability => ability.Text("ability.code")),
            foal.Items("horse_abilities").Select(ability => ability.Text("ability.code")));
        // Both cards began with three breedings, so one registration leaves two on each.
        Assert.Equal((2, 2), (await Breeds(player, sire), await Breeds(player, dam)));
        Assert.Equal(2, (await player.Horses()).Length);

        // The spent token is gone; a fresh preview of the pair gives a new one.
        Assert.Equal(MessageKeys.BreedingTokenInvalid, (await Register(player, preview.Text("breeding_token"), dam, sire)).Message);
        Assert.NotEqual(preview.Text("breeding_token"), (await Preview(player, dam, sire)).Data.Text("breeding_token"));

        static string[] Ranks(IEnumerable<JsonNode> stats) =>
            [.. stats.OrderBy(stat => stat.Number("id")).Select(stat => $"{stat.Text("rank")}>{stat.Text("max_rank")}")];
    }

    /// <summary>
    /// The replay with the other dam goes first on purpose: it must be refused without using up the
    /// token, or none of the ten requests after it could succeed. Three stalls leave room for a
    /// second foal, so a full stable cannot hide a token that was honoured twice.
    /// </summary>
    [Fact]
    public async Task Ten_registrations_at_once_with_one_token_make_one_foal_and_a_token_serves_only_its_pair()
    {
        var player = await SignIn(Breeder);
        var (sire, dam, otherDam) = await Cards(player);
        var token = (await Preview(player, dam, sire)).Data.Text("breeding_token");

        var replayed = await Register(player, token, otherDam, sire);
        var replies = await AtOnce(10, _ => Register(player, token, dam, sire));

        Assert.Equal(MessageKeys.BreedingTokenInvalid, replayed.Message);
        Assert.Single(replies, reply => reply.Status == 200);
        Assert.All(replies.Where(reply => reply.Status != 200), reply => Assert.Equal(MessageKeys.BreedingTokenInvalid, reply.Message));
        Assert.Equal(2, (await player.Horses()).Length);
        // Three breedings less one for the pair that bred; the other dam keeps its three, so the
        // refused replay cost it nothing.
        Assert.Equal((2, 2, 3), (await Breeds(player, sire), await Breeds(player, dam), await Breeds(player, otherDam)));
    }

    /// <summary>
    /// Two players with the same setup hold different card ids, so a refusal comes from ownership
    /// and not from a lack of suitable cards. Cards and foals of another player answer 404, as if
    /// they did not exist, while a borrowed token gets the token message.
    /// </summary>
    [Fact]
    public async Task Another_players_cards_and_foals_are_refused()
    {
        var owner = await SignIn(Breeder);
        var stranger = await SignIn(Breeder);
        var (sire, dam, _) = await Cards(owner);
        var (ownSire, ownDam, _) = await Cards(stranger);
        var token = (await Preview(owner, dam, sire)).Data.Text("breeding_token");
        var foalId = (await Register(owner, token, dam, sire)).Data.Number("id");

        Assert.Equal(404, (await Preview(stranger, dam, ownSire)).Status);
        Assert.Equal(404, (await stranger.Send("GET", $"/user/breeding-cards-detail?id={sire}")).Status);
        // The stranger sends a pair of their own cards here, so that the token is the thing
        // refused and not the cards.
        Assert.Equal(MessageKeys.BreedingTokenInvalid, (await Register(stranger, token, ownDam, ownSire)).Message);
        Assert.Equal(404, (await Name(stranger, foalId, "Stolen Name")).Status);
        Assert.Equal(404, (await stranger.Send("GET", $"/breeding/recovery/{sire}")).Status);
        // The owner's view is read last to show that the refused naming left the foal unnamed.
        Assert.Equal("NULL", (await owner.Horses()).Single(horse => horse.Number("id") == foalId).Text("horse_name"));
    }

    [Fact]
    public async Task Sides_and_spent_cards_are_checked()
    {
        var player = await SignIn(Breeder with { Cards = ["g_s_001", "g_d_001"] });
        var (sire, dam, _) = await Cards(player);

        // The arguments are swapped deliberately: the sire's id goes in as the dam and the dam's
        // as the sire.
        Assert.Equal(MessageKeys.CardCannotBreedAsThis, (await Preview(player, sire, dam)).Message);
        // Three rounds use up the three breedings of both cards. Each foal fills a stall, so with
        // the colt the third would be a fourth horse in three stalls; buying a stall in every
        // round keeps the stable from refusing before the cards run out. A new token is needed
        // each time because registration spends it.
        for (var round = 0; round < 3; round++)
        {
            var token = (await Preview(player, dam, sire)).Data.Text("breeding_token");
            Assert.Equal(200, (await Register(player, token, dam, sire)).Status);
            await player.Send("POST", "/stables/upgrade-capacity");
        }

        Assert.Equal(MessageKeys.CardCannotBreed, (await Preview(player, dam, sire)).Message);
        Assert.Empty((await player.Get("/user/breeding-cards")).Items("sire_cards"));
    }

    /// <summary>
    /// The rows sit on the edges of the open period: 3 weeks played is still open and 4 is closed.
    /// A year later, 48 weeks played is open again, while 44 falls in the closed stretch before it.
    /// </summary>
    [Theory]
    [InlineData(3, 200)]
    [InlineData(4, 406)]
    [InlineData(44, 406)]
    [InlineData(48, 200)]
    public async Task The_usable_cards_are_listed_only_in_April(int weeksPlayed, int status)
    {
        var player = await SignIn(Breeder with { WeeksPlayed = weeksPlayed });

        var reply = await player.Send("GET", "/user/breeding-cards");

        Assert.Equal(status, reply.Status);
        Assert.Equal(status == 200 ? MessageKeys.Success : MessageKeys.YourCalendarCannotBreedingThisTime, reply.Message);
    }

    /// <summary>
    /// The colt takes the single stall, so the first registration meets a full stable. The same
    /// token is sent again after a stall is bought, which works only if the refusal left it
    /// unspent.
    /// </summary>
    [Fact]
    public async Task A_full_stable_offers_a_stall_and_keeps_the_token()
    {
        var player = await SignIn(Breeder with { Stalls = 1, Points = new Points(0, 1000, 0) });
        var (sire, dam, _) = await Cards(player);
        var token = (await Preview(player, dam, sire)).Data.Text("breeding_token");

        var full = await player.Send("GET", "/stables/check-available");
        var refused = await Register(player, token, dam, sire);
        await player.Send("POST", "/stables/upgrade-capacity");
        var registered = await Register(player, token, dam, sire);

        Assert.Equal((402, MessageKeys.StableIsFull), full.Outcome);
        Assert.Equal(ServerData.Stable.StallPrice.Points, full.Payload!.Number("cost"));
        Assert.Equal((402, MessageKeys.StableIsFull), refused.Outcome);
        Assert.Equal(200, registered.Status);
        // Two left out of three, not one: the refused attempt took no breeding.
        Assert.Equal(2, await Breeds(player, sire));
    }

    /// <summary>
    /// A null refusal marks a name that must be accepted. The unnamed marker itself is refused in
    /// either case, as are digits, markup, doubled spaces and a single letter. Length is bounded
    /// too: 13 characters pass in "Paper Lantern" and 19 fail in "Far Too Long A Name". Spaces
    /// around a name are trimmed off, not refused.
    /// </summary>
    [Theory]
    [InlineData("NULL", MessageKeys.HorseNameIsInvalid)]
    [InlineData("null", MessageKeys.HorseNameIsInvalid)]
    [InlineData("   ", MessageKeys.HorseNameIsInvalid)]
    [InlineData("A", MessageKeys.HorseNameIsInvalid)]
    [InlineData("<b>Bold</b>", MessageKeys.HorseNameIsInvalid)]
    [InlineData("Two  Spaces", MessageKeys.HorseNameIsInvalid)]
    [InlineData("Far Too Long A Name", MessageKeys.HorseNameIsInvalid)]
    [InlineData("Lantern 7", MessageKeys.HorseNameIsInvalid)]
    [InlineData("Paper Lantern", null)]
    [InlineData("ハヤテノカゼ", null)]
    [InlineData("  O'Hara  ", null)]
    public async Task A_foal_takes_a_name_of_letters_once(string name, string? refusal)
    {
        var player = await SignIn(Breeder);
        var (sire, dam, _) = await Cards(player);
        var foalId = (await Register(player, (await Preview(player, dam, sire)).Data.Text("breeding_token"), dam, sire)).Data.Number("id");

        var reply = await Name(player, foalId, name);

        var shown = (await player.Horses()).Single(horse => horse.Number("id") == foalId).Text("horse_name");
        if (refusal is null)
        {
            Assert.Equal(200, reply.Status);
            Assert.Equal(name.Trim(), shown);
            // The second name is a valid one, so the refusal can come only from the foal having a
            // name already.
            Assert.Equal((400, MessageKeys.HorseIsAlreadyNamed), (await Name(player, foalId, "Another Name")).Outcome);
        }
        else
        {
            Assert.Equal((400, refusal), reply.Outcome);
            Assert.Equal("NULL", shown);
        }
    }

    /// <summary>
    /// Cards made from a player's own horse carry created_by 1 and issued ones 0. The three cards
    /// cover the cases: raised with none left, raised with one left, and issued.
    /// </summary>
    [Fact]
    public async Task Breedings_are_restored_for_a_fee_only_on_a_raised_card_with_none_left()
    {
        var player = await SignIn(Breeder with
        {
            Cards = ["g_s_001"],
            RaisedCards = [new RaisedCard(Colt with { AgeYears = 7 }, Breeds: 0), new RaisedCard(Colt, Breeds: 1)],
        });
        var all = (await player.Get("/user/cards?page=0&pageSize=20")).Items("content");
        var spent = all.Single(card => card.Number("created_by") == 1 && card.Number("breed") == 0).Number("id");
        var fresh = all.Single(card => card.Number("created_by") == 1 && card.Number("breed") == 1).Number("id");
        var issued = all.Single(card => card.Number("created_by") == 0).Number("id");

        var restored = await player.Send("GET", $"/breeding/recovery/{spent}");
        var twice = await player.Send("GET", $"/breeding/recovery/{spent}");

        Assert.Equal((3, 0), (restored.Data.Number("breed"), restored.Data.Number("breed_remaining")));
        // The fee is 5000 RGP: 6000 less one fee leaves 1000, read after the second attempt so
        // that a repeated charge would show. The refusals here give the card as the reason
        // although 1000 would not cover another fee.
        Assert.Equal(1000, await player.Points("rgp"));
        Assert.Contains(spent, (await player.Get("/user/breeding-cards")).Items("sire_cards").Select(id => (int)id));
        Assert.Equal(MessageKeys.CardCannotBeRecovered, twice.Message);
        Assert.Equal(MessageKeys.CardCannotBeRecovered, (await player.Send("GET", $"/breeding/recovery/{fresh}")).Message);
        Assert.Equal(MessageKeys.CardCannotBeRecovered, (await player.Send("GET", $"/breeding/recovery/{issued}")).Message);
    }

    [Fact]
    public async Task Recovery_without_the_fee_is_refused_and_charges_nothing()
    {
        // 4999 is one point short of the fee of 5000, the closest a player can come and still be
        // refused.
        var player = await SignIn(Breeder with { Points = new Points(0, 4999, 0), RaisedCards = [new RaisedCard(Colt, Breeds: 0)] });
        var card = (await player.Get("/user/cards?page=0&pageSize=20")).Items("content").Single(card => card.Number("created_by") == 1);

        var reply = await player.Send("GET", $"/breeding/recovery/{card.Number("id")}");

        Assert.Equal(MessageKeys.NotEnoughPoint, reply.Message);
        Assert.Equal((4999, 0), (await player.Points("rgp"), await Breeds(player, card.Number("id"))));
    }

    /// <summary>
    /// The sires are the issued card with three breedings and the raised one with none, which stays
    /// listed because it can be restored. It must still be there once the restoration is paid for.
    /// </summary>
    [Fact]
    public async Task The_breeding_list_holds_one_sex_with_breedings_left_or_a_raised_card_that_can_be_restored()
    {
        var player = await SignIn(Breeder with { RaisedCards = [new RaisedCard(Colt, Breeds: 0)] });

        async Task<JsonNode[]> List(int gender) =>
            (await player.Get($"/user/cards?getBreedingCard=True&gender={gender}&page=0&pageSize=20")).Items("content");
        var sires = await List(1);
        var dams = await List(0);
        var spent = sires.Single(card => card.Number("created_by") == 1).Number("id");
        await player.Send("GET", $"/breeding/recovery/{spent}");

        // Sorted from high to low, so the check does not depend on the order in which the server
        // lists the cards.
        Assert.Equal([3, 0], sires.Select(card => card.Number("breed")).Order().Reverse());
        Assert.All(sires, card => Assert.True(card.Flag("card_info.gender")));
        Assert.Equal(2, dams.Length);
        Assert.All(dams, card => Assert.False(card.Flag("card_info.gender")));
        Assert.Contains(spent, (await List(1)).Select(card => card.Number("id")));
    }
}
