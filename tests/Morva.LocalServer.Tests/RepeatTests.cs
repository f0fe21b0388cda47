namespace Morva.LocalServer.Tests;

/// <summary>A request that is sent again under its Idempotency-Key is carried out once, and every repeat gets its reply.</summary>
public class RepeatTests : ServerTest
{
    private const string BuyStall = "/stables/upgrade-capacity";

    private static int StallPrice => ServerData.Stable.StallPrice.Points;

    [Fact]
    public async Task Concurrent_repeats_of_a_payment_pay_once_and_get_one_reply_and_keys_belong_to_their_caller()
    {
        var (player, other) = (await SignIn(), await SignIn());
        var (points, stalls) = (await player.Points("rgp"), await Stalls(player));

        var repeats = await AtOnce(20, _ => player.Send("POST", BuyStall, key: "stall-1"));

        Assert.All(repeats, reply => Assert.Equal((200, MessageKeys.Success), reply.Outcome));
        Assert.Equal(points - StallPrice, await player.Points("rgp"));
        Assert.Equal(stalls + 1, await Stalls(player));

        // A new key is a new purchase, and another player's key of the same name is theirs.
        var again = await player.Send("POST", BuyStall, key: "stall-2");
        var theirs = await other.Send("POST", BuyStall, key: "stall-1");
        Assert.Equal(200, again.Status);
        Assert.Equal(200, theirs.Status);
        Assert.Equal(points - 2 * StallPrice, await player.Points("rgp"));
        Assert.Equal(points - StallPrice, await other.Points("rgp"));

        // The kept reply outlasts a restart, and answers only the request that made it.
        await Restart();
        Assert.Equal(200, (await player.Send("POST", BuyStall, key: "stall-1")).Status);
        Assert.Equal(MessageKeys.IdempotencyKeyReused, (await player.Send("GET", "/user/refill-st", key: "stall-1")).Message);
        Assert.Equal(stalls + 2, await Stalls(player));
    }

    [Fact]
    public async Task A_repeat_gets_the_first_reply_word_for_word_and_a_refusal_is_not_kept()
    {
        var player = await SignIn();
        var id = await player.FirstHorseId();

        var starts = await AtOnce(5, _ => player.Send("POST", $"/story-race/start?horseId={id}&raceId=1", key: "start"));
        Assert.Single(starts.Select(reply => reply.Payload!.ToJsonString()).Distinct());

        // A refused request changed nothing, so the same key may carry it again once it can succeed.
        var full = await player.Send("GET", "/user/refill-st", key: "refill");
        Assert.Equal(MessageKeys.StaminaIsFull, full.Message);
        await player.SkipWeek();
        Assert.Equal(200, (await player.Send("GET", "/user/refill-st", key: "refill")).Status);
    }

    [Theory]
    [InlineData("")]
    [InlineData("a b")]
    [InlineData("a/b")]
    public async Task A_malformed_key_is_refused(string key)
    {
        var player = await SignIn();
        var points = await player.Points("rgp");

        Assert.Equal(MessageKeys.InvalidRequest, (await player.Send("POST", BuyStall, key: key)).Message);
        Assert.Equal(points, await player.Points("rgp"));
    }

    private static async Task<int> Stalls(TestPlayer player) => (await player.Get("/horse")).Number("current_slot");
}
