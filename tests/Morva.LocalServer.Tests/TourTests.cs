/*
 * Checks that finishing the tour and receiving its reward are kept as two flags, and that the
 * reward is paid at most once. Each test signs in a player, new or set up part of the way through,
 * and reads both flags from the info route before or after claiming. The claim is a GET that
 * changes state: it pays the points and marks the tour as finished too. Balances are compared with
 * the starting points, so a second payment would show.
 */
namespace Morva.LocalServer.Tests;

public class TourTests : ServerTest
{
    private const int GiftBox = 3;

    private static Economy Economy => ServerData.Economy;

    [Fact]
    public async Task A_new_player_has_the_tour_ahead_and_twenty_claims_at_once_pay_its_reward_once()
    {
        var player = await SignIn();
        var before = await player.Get("/user/tutorial-reward-info");

        // Sent together so that the claims compete: one may answer 200, and the other nineteen
        // must be told that the reward was already received.
        var claims = await AtOnce(20, _ => player.Send("GET", "/user/get-tutorial-reward"));

        Assert.Equal((false, false), (before.Flag("user_has_completed_tutorial"), before.Flag("user_received_reward")));
        Assert.Equal(Economy.TourReward.Points, before.Number("point"));
        Assert.Equal(1, claims.Count(reply => reply.Status == 200));
        Assert.All(claims.Where(reply => reply.Status != 200), reply => Assert.Equal(MessageKeys.TutorialRewardReceived, reply.Message));
        Assert.Equal(Economy.StartingPoints.Fgp + Economy.TourReward.Points, await player.Points());
        // The payment leaves exactly one mail in the gift box, and it arrives already read.
        var told = (await player.Mails(GiftBox)).Where(mail => mail.Text("code") == MailCodes.TourReward).ToList();
        Assert.True(Assert.Single(told).Flag("is_read"));
        var after = await player.Get("/user/tutorial-reward-info");
        Assert.Equal((true, true), (after.Flag("user_has_completed_tutorial"), after.Flag("user_received_reward")));
    }

    /// <summary>
    /// Finishing sets only the first flag, so the later claim must still succeed.
    /// </summary>
    [Fact]
    public async Task Finishing_the_tour_without_its_reward_leaves_the_reward_to_claim()
    {
        var player = await SignIn();

        await player.Send("PUT", "/user/update-completed-tutorial-status?status=True");
        var finished = await player.Get("/user/tutorial-reward-info");
        var claim = await player.Send("GET", "/user/get-tutorial-reward");

        Assert.Equal((true, false), (finished.Flag("user_has_completed_tutorial"), finished.Flag("user_received_reward")));
        Assert.Equal(200, claim.Status);
    }

    /// <summary>
    /// This setup sets both flags but adds no points, so the balance stays at the starting amount
    /// after the refused claim.
    /// </summary>
    [Fact]
    public async Task A_player_set_up_as_past_the_tour_never_sees_it_and_cannot_claim_it()
    {
        var player = await SignIn(new PlayerSetup { HasTakenTour = true });

        var state = await player.Get("/user/tutorial-reward-info");
        var claim = await player.Send("GET", "/user/get-tutorial-reward");

        Assert.Equal((true, true), (state.Flag("user_has_completed_tutorial"), state.Flag("user_received_reward")));
        Assert.Equal(MessageKeys.TutorialRewardReceived, claim.Message);
        Assert.Equal(Economy.StartingPoints.Fgp, await player.Points());
    }

    /// <summary>
    /// The reverse of the case above: the reward is marked as received while the tour is still
    /// open. Finishing then changes the first flag only, and the balance does not move.
    /// </summary>
    [Fact]
    public async Task A_player_paid_before_finishing_the_tour_has_it_ahead_and_finishing_it_pays_nothing_more()
    {
        var player = await SignIn(new PlayerSetup { HasTourReward = true });

        var state = await player.Get("/user/tutorial-reward-info");
        var claim = await player.Send("GET", "/user/get-tutorial-reward");
        await player.Send("PUT", "/user/update-completed-tutorial-status?status=True");
        var finished = await player.Get("/user/tutorial-reward-info");

        Assert.Equal((false, true), (state.Flag("user_has_completed_tutorial"), state.Flag("user_received_reward")));
        Assert.Equal(MessageKeys.TutorialRewardReceived, claim.Message);
        Assert.Equal((true, true), (finished.Flag("user_has_completed_tutorial"), finished.Flag("user_received_reward")));
        Assert.Equal(Economy.StartingPoints.Fgp, await player.Points());
    }
}
