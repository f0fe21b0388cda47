/*
 * Checks how the unread mail count is fetched in the background, retried after a failure and
 * handed to a callback. Each test scripts the replies, creates a request with a component and a
 * callback that notes the total, and calls Ask. The first Settle lets the immediate reply arrive,
 * and running the loop for 1.5 seconds then carries it past the pause before the retry.
 */
using Morva.Engine;
using Morva.Game.Social;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Social;

public sealed class UnreadCountTests : IDisposable
{
    /// <summary>
    /// The total expected from this reply is 1 + 2 + 0 = 3.
    /// </summary>
    private const string Counts = """{"status":200,"message":"success","data":{"giftbox":1,"racebox":2,"systembox":0}}""";

    private readonly NetRig rig = new();
    private readonly Badge badge = Scenes.Add(new Badge());
    private readonly List<int> shown = [];

    public void Dispose() => rig.Dispose();

    // Whatever keeps the count from coming is asked again after a pause, in the background: no cover, no popup, nothing shown.
    [Theory]
    [InlineData(0, "")]
    [InlineData(408, "")]
    [InlineData(500, "")]
    [InlineData(200, "<html>")]
    [InlineData(200, """{"status":200,"message":"success"}""")]
    [InlineData(200, """{"status":406,"message":"mailbox_closed"}""")]
    public void A_count_that_fails_is_asked_again_without_a_word_until_one_comes(int status, string body)
    {
        var asked = 0;
        rig.Reply = _ => ++asked == 1 ? new HttpReply(status, body) : new HttpReply(200, Counts);
        var counter = new UnreadCountRequest(badge, counts => shown.Add(counts.Total));

        counter.Ask();
        // Checked straight after Ask, before any reply is handled, because a waiting cover would
        // be up at this moment.
        Assert.False(rig.IsWaiting);
        rig.Settle();
        Assert.Empty(shown);
        Assert.Null(rig.Message);
        Assert.False(rig.IsOfferingReconnect);

        rig.Loop.RunFor(1.5f);
        rig.Settle();
        Assert.Equal([3], shown);
        Assert.Equal(2, asked);
        // A successful count is also stored in this static field, where code outside the callback
        // can read it.
        Assert.Equal(3, MailBoxPopupData.unreadMailBox?.Total);
    }

    [Fact]
    public void Only_the_last_asking_is_shown_and_asked_again()
    {
        // The first reply totals 7 + 2 + 0 = 9 and belongs to the first asking, which the second
        // replaces, so 9 must never be shown. The second reply fails and its retry takes the
        // third. Were the first asking repeated as well, Dequeue would throw on the empty queue.
        var replies = new Queue<HttpReply>([new(200, Counts.Replace("\"giftbox\":1", "\"giftbox\":7")), new(0, ""), new(200, Counts)]);
        rig.Reply = _ => replies.Dequeue();
        var counter = new UnreadCountRequest(badge, counts => shown.Add(counts.Total));

        counter.Ask();
        counter.Ask();
        rig.Settle();
        Assert.Empty(shown);

        rig.Loop.RunFor(1.5f);
        rig.Settle();
        Assert.Equal([3], shown);
        Assert.Empty(replies);
    }

    private sealed class Badge : Component;
}
