/*
 * Checks buying tack for horses, dressing them in it and the refusals around both. Every test
 * starts from Owner, sometimes with other points or weeks played, and acts through Buy and Save,
 * which return the raw reply so that refusals can be examined. Worn and InCatalogue then read the
 * state back, from the horse's side and from the shop's. Items belong to the player and are worn
 * by one horse at a time, so an item has to be bought before it can be saved into an outfit.
 */
using System.Text.Json.Nodes;
using Morva.Catalog;

namespace Morva.LocalServer.Tests;

public class TackTests : ServerTest
{
    private const int Saddle = 4;

    /// <summary>
    /// Two horses let a test move an item from one to the other. The first two point amounts are
    /// read back as fgp and rgp.
    /// </summary>
    private static PlayerSetup Owner => new()
    {
        Horses = [Colt, Colt with { Name = new LocalText("Filly", "フィリー") }],
        Points = new Points(5_000, 5_000, 0),
    };

    private static Task<Reply> Buy(TestPlayer player, int horseId, int itemId) =>
        player.Send("POST", "/outfit/buy", new { horse_id = horseId, item_id = itemId });

    /// <summary>
    /// The ids are the whole outfit and not an addition to it: whatever is left out comes off.
    /// </summary>
    private static Task<Reply> Save(TestPlayer player, int horseId, params int[] itemIds) =>
        player.Send("POST", $"/outfit/{horseId}/save", new { item_ids = itemIds });

    /// <summary>
    /// Sorted, so that comparisons do not depend on the order in which the server lists the items.
    /// </summary>
    private static async Task<int[]> Worn(TestPlayer player, int horseId) =>
        [.. (await player.Get($"/outfit/horses/{horseId}")).AsArray().Select(item => item!.Number("id")).Order()];

    private static async Task<JsonNode> InCatalogue(TestPlayer player, int slot, int itemId) =>
        (await player.Get($"/outfit?subCategory={slot}")).AsArray().Single(item => item!.Number("id") == itemId)!;

    [Fact]
    public async Task An_item_is_bought_once_at_its_price_and_then_shows_as_owned()
    {
        var player = await SignIn(Owner);
        var horse = await player.FirstHorseId();
        var before = await InCatalogue(player, Saddle, 41);

        var bought = await Buy(player, horse, 41);
        var again = await Buy(player, horse, 41);
        var after = await InCatalogue(player, Saddle, 41);

        Assert.Equal(10, (await player.Get($"/outfit?subCategory={Saddle}")).AsArray().Count);
        Assert.Equal((false, 0, "FGP", 800), (before.Flag("is_owned"), before.Number("remain_use"), before.Items("currencies")[0].ToString(), before.Number("price")));
        Assert.Equal(200, bought.Status);
        Assert.Equal(MessageKeys.TackAlreadyOwned, again.Message);
        // The purchase names a horse, but the item is not put on it: horse_id stays 0 until an
        // outfit is saved.
        Assert.Equal((true, 1, 0), (after.Flag("is_owned"), after.Number("remain_use"), after.Number("horse_id")));
        // 5,000 less one price of 800, so the refused second purchase cost nothing.
        Assert.Equal(4_200, await player.Points("fgp"));
    }

    [Fact]
    public async Task Saving_an_outfit_puts_on_the_whole_of_it_and_takes_an_item_off_the_other_horse()
    {
        var player = await SignIn(Owner);
        var horses = (await player.Horses()).Select(horse => horse.Number("id")).ToArray();
        foreach (var item in (int[])[3, 15, 18, 44])
            await Buy(player, horses[0], item);

        await Save(player, horses[0], 3, 15, 44);
        // As the outfit screen sends it: the chosen item first, then what the horse keeps wearing in the other slots.
        var saved = await Save(player, horses[0], 18, 3, 44);
        await Save(player, horses[1], 44);

        Assert.Equal(200, saved.Status);
        Assert.Equal(new[] { 3, 18 }, await Worn(player, horses[0]));
        Assert.Equal(new[] { 44 }, await Worn(player, horses[1]));
        Assert.Equal(horses[1], (await InCatalogue(player, 4, 44)).Number("horse_id"));
    }

    [Fact]
    public async Task Outfits_of_unowned_items_two_in_a_slot_or_another_players_horse_are_refused()
    {
        var player = await SignIn(Owner);
        var stranger = await SignIn(Owner);
        var horse = await player.FirstHorseId();
        // Both items are owned, so saving them together can only be refused for sharing a slot.
        await Buy(player, horse, 41);
        await Buy(player, horse, 42);

        Assert.Equal(MessageKeys.TackNotOwned, (await Save(player, horse, 43)).Message);
        Assert.Equal(400, (await Save(player, horse, 41, 42)).Status);
        Assert.Equal(400, (await Save(player, horse, 999)).Status);
        // The horse id is real but belongs to the other player, and the answer is 404, as for
        // something that does not exist.
        Assert.Equal(404, (await Save(stranger, horse, 41)).Status);
        Assert.Equal(404, (await Buy(stranger, horse, 43)).Status);
        Assert.Equal(400, (await stranger.Send("GET", "/outfit?subCategory=8")).Status);
        // None of the refused saves may leave part of an outfit on the horse.
        Assert.Empty(await Worn(player, horse));
    }

    [Fact]
    public async Task An_item_beyond_the_points_is_refused_and_charges_nothing()
    {
        // One point short of the saddle's price of 800.
        var player = await SignIn(Owner with { Points = new Points(799, 0, 0) });
        var horse = await player.FirstHorseId();

        var reply = await Buy(player, horse, 41);

        Assert.Equal(MessageKeys.NotEnoughPoint, reply.Message);
        Assert.Equal(799, await player.Points("fgp"));
        Assert.False((await InCatalogue(player, Saddle, 41)).Flag("is_owned"));
    }

    /// <summary>
    /// The same purchase is tried by a new player and by one 36 weeks in, for whom the lock has
    /// gone.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(36, false)]
    public async Task The_finest_item_of_a_slot_is_locked_until_the_players_first_New_Year(int weeksPlayed, bool locked)
    {
        var player = await SignIn(Owner with { WeeksPlayed = weeksPlayed });
        var horse = await player.FirstHorseId();

        var gold = await InCatalogue(player, Saddle, 49);
        var purple = await InCatalogue(player, Saddle, 50);
        var bought = await Buy(player, horse, 49);

        // Item 50 is the control: it is open in both cases, so the lock concerns item 49 and not
        // the whole slot.
        Assert.Equal((locked, false), (gold.Flag("is_lock"), purple.Flag("is_lock")));
        Assert.Equal(locked ? 400 : 200, bought.Status);
        // The price of 1,500 is taken in RGP, and only when the purchase goes through.
        Assert.Equal(locked ? 5_000 : 3_500, await player.Points("rgp"));
    }
}
