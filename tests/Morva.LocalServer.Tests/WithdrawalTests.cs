/*
 * Follows points from the player's game wallet to the one at the service. A withdrawal leaves the
 * game balance at once and is credited at the service only after PendingMinutes on the test clock;
 * until then the status route answers false for its kind and a second withdrawal of that kind is
 * refused. The tests move the clock to either side of each limit and compare balances, status
 * flags and the ledger.
 */
using Dapper;
using Morva.Catalog;

namespace Morva.LocalServer.Tests;

/// <summary>Withdrawals wait at the service before it pays them in, and the service takes them only while its link holds.</summary>
public class WithdrawalTests : ServerTest
{
    private static WithdrawalRules Rules => ServerData.Economy.Withdrawal;

    /// <summary>
    /// The service side starts at zero, so whatever turns up there must have come from a
    /// withdrawal.
    /// </summary>
    private static readonly PlayerSetup Saver = new() { Points = new Points(300, 200, 40), ServicePoints = new Points(0, 0, 0) };

    [Fact]
    public async Task A_withdrawal_waits_at_the_service_and_holds_back_its_own_kind_alone_until_paid_in()
    {
        var player = await SignIn(Saver);

        Assert.Equal(200, (await Withdraw(player, "FGP", 100)).Status);
        var status = await player.Get("/quorvanta/withdraw/status");
        Assert.Equal((false, true, true), (status.Flag("FGP"), status.Flag("RGP"), status.Flag("WGP")));
        Assert.Equal((406, MessageKeys.WithdrawalIsPending), (await Withdraw(player, "FGP", 1)).Outcome);
        Assert.Equal(200, (await Withdraw(player, "RGP", 50)).Status);
        // Both amounts have left the game, 300 - 100 and 200 - 50, and the refused withdrawal of 1
        // took nothing. The service shows none of it yet.
        Assert.Equal((200, 150), (await player.Points("fgp"), await player.Points("rgp")));
        Assert.Equal(0, (await player.Account.Get("/account/api/v1/oauth/points/revenues")).Number("fgp"));

        // One second short of the wait the kind is still held; the next second, exactly at the
        // limit, frees it.
        Clock.Advance(TimeSpan.FromMinutes(Rules.PendingMinutes) - TimeSpan.FromSeconds(1));
        Assert.False((await player.Get("/quorvanta/withdraw/status")).Flag("FGP"));
        Clock.Advance(TimeSpan.FromSeconds(1));
        var revenues = await player.Account.Get("/account/api/v1/oauth/points/revenues");
        Assert.Equal((100, 50), (revenues.Number("fgp"), revenues.Number("rgp")));
        status = await player.Get("/quorvanta/withdraw/status");
        Assert.True(status.Flag("FGP") && status.Flag("RGP"));

        // What has been paid in can come back at once.
        Assert.Equal(200, (await player.Deposit(100)).Status);
        Assert.Equal(300, await player.Points("fgp"));
    }

    [Fact]
    public async Task The_service_pays_a_withdrawal_in_at_the_end_of_its_wait_before_any_request_and_the_status_only_reads()
    {
        var player = await SignIn(Saver);
        var wait = TimeSpan.FromMinutes(Rules.PendingMinutes);
        // Taken before the withdrawal, while the clock stands still, so it is the exact end of the
        // wait.
        var paidAt = Clock.GetUtcNow().Add(wait).ToUnixTimeMilliseconds();
        Assert.Equal(200, (await Withdraw(player, "FGP", 100)).Status);

        // Whatever the player asks for next, the withdrawal has reached the service, dated at the end of its wait.
        Clock.Advance(wait + TimeSpan.FromHours(1));
        Assert.Equal(200, (await player.Send("GET", "/user/info")).Status);
        Assert.Equal(100, Server.Admin.Balance(player.Email, PointKind.Fgp, Wallet.Service));
        using (var database = OpenDatabase())
        {
            // The clock is an hour past that moment, so a payment dated by the request that
            // followed would not match. QuerySingle also fails if the withdrawal was paid in
            // twice.
            Assert.Equal(paidAt, database.QuerySingle<long>("SELECT At FROM Ledger WHERE Counter = 'withdrawal' AND Wallet = 1"));
        }

        // Dumps on both sides of the status call must be equal, which proves that it writes
        // nothing.
        var before = DumpDatabase();
        Assert.True((await player.Get("/quorvanta/withdraw/status")).Flag("FGP"));
        Assert.Equal(before, DumpDatabase());
        Assert.Empty(Server.Admin.AuditLedger());
    }

    [Fact]
    public async Task The_service_refuses_a_withdrawal_once_its_link_has_lapsed_and_a_new_sign_in_mends_it()
    {
        var player = await SignIn(Saver);
        // The link counts from the sign-in: a minute before LinkHours it still holds, and at
        // LinkHours it has lapsed. WGP is withdrawn here so that the FGP attempt a minute later
        // cannot be refused as pending.
        Clock.Advance(TimeSpan.FromHours(Rules.LinkHours) - TimeSpan.FromMinutes(1));
        Assert.Equal(200, (await Withdraw(player, "WGP", 10)).Status);

        Clock.Advance(TimeSpan.FromMinutes(1));
        var refused = await Withdraw(player, "FGP", 100);

        Assert.Equal((406, MessageKeys.QvzUnauthorized), refused.Outcome);
        // The refusal takes no points and leaves no wait behind, so the same withdrawal goes
        // through after a new sign-in with the same email.
        Assert.Equal(300, await player.Points("fgp"));
        Assert.True((await player.Get("/quorvanta/withdraw/status")).Flag("FGP"));
        player = await SignIn(email: player.Email);
        Assert.Equal(200, (await Withdraw(player, "FGP", 100)).Status);
        Assert.Equal(200, await player.Points("fgp"));
    }

    /// <summary>
    /// Hands back the reply unchecked, since the tests expect refusals as well as successes.
    /// </summary>
    private static Task<Reply> Withdraw(TestPlayer player, string kind, int amount) =>
        player.Send("PUT", "/quorvanta/withdraw", new { point_type = kind, amount });
}
