using Dapper;
using Microsoft.Extensions.Time.Testing;
using Xunit.Abstractions;

namespace Morva.LocalServer.Tests;

/// <summary>Two players on one server for a week among the server's own players, as a game left open would have it.</summary>
public sealed class WeekTests(ITestOutputHelper output) : ServerTest
{
    private static readonly TimeSpan Step = TimeSpan.FromMinutes(10);

    private long NowMs => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    [Fact]
    public async Task A_week_of_two_players_among_the_others_gives_every_race_a_field_ends_every_sale_and_dates_every_mail_at_its_event()
    {
        var start = NowMs;
        var setup = new PlayerSetup { Horses = [Colt, Colt, Colt], Points = new Points(0, 60_000, 0), Cards = ["g_s_001", "g_s_002", "g_d_001", "g_d_002"] };
        var ann = await SignIn(setup, email: "ann@morva.test");
        var ben = await SignIn(setup, email: "ben@morva.test");
        var answered = 0;

        // The players ask every hour, and the server's players live in between, ten minutes at a time.
        for (var step = 1; step <= TimeSpan.FromDays(7) / Step; step++)
        {
            Clock.Advance(Step);
            if (step % 6 != 0)
            {
                Server.Admin.LivePopulation();
                continue;
            }

            var hour = step / 6;
            (ann, ben) = (await Renewed(ann), await Renewed(ben));
            foreach (var (one, other) in new[] { (ann, ben), (ben, ann) })
            {
                await EnterFreeHorses(one);
                if (hour % 12 == (one == ann ? 0 : 6))
                {
                    await ListACard(one);
                }

                if (hour % 4 == (one == ann ? 1 : 3))
                {
                    await BidOnAnOpenAuction(one);
                }

                // One sale in three is left to lapse.
                foreach (var auction in Waiting(one.Email))
                {
                    if (answered++ % 3 != 2)
                    {
                        var reply = await one.Send("PUT", "/auctions", new { auctionId = auction, confirmed = answered % 2 == 0, message = "" });
                        Assert.Equal(200, reply.Status);
                    }
                }
            }
        }

        (ann, ben) = (await Renewed(ann), await Renewed(ben));
        Assert.Equal(200, (await ann.Send("GET", "/user/info")).Status);
        Report(start);
        Assert.Empty(Server.Admin.Lapses(NowMs));
        Assert.Empty(Server.Admin.AuditWorld());
    }

    [Fact]
    public async Task A_request_that_waits_while_the_clock_moves_on_leaves_no_turn_of_the_server_players_behind_it()
    {
        // A clock that moves on each time that it is read, as a game's does while its request waits for another.
        var clock = new HurriedClock(Clock.GetUtcNow());
        var folder = Directory.CreateTempSubdirectory("morva-server-").FullName;
        await using var server = new LocalGameServer(Options with { DataFolder = folder, Clock = clock });
        await server.StartAsync();
        using var http = new HttpClient { BaseAddress = new Uri(server.Address) };
        var period = TimeSpan.FromMinutes(ServerData.PublicRaces.PeriodMinutes);
        clock.Advance(TimeSpan.FromMinutes(61) - TimeSpan.FromTicks(clock.GetUtcNow().Ticks % period.Ticks));
        server.Admin.LivePopulation();

        // Had the request run the race that takes entries before the server's players lived the rest of its minutes, their
        // entries would have gone to a race that was over, and their fees with them.
        clock.Hurry = period + TimeSpan.FromMinutes(1);
        await http.GetAsync(Routes.GameApiRoot + "/user/info");
        clock.Hurry = TimeSpan.Zero;
        clock.Advance(TimeSpan.FromMinutes(30));
        server.Admin.LivePopulation();

        Assert.Empty(server.Admin.AuditWorld());
        await server.StopAsync();
        Directory.Delete(folder, recursive: true);
    }

    // A sign-in lasts a day; the game signs in again as it is reopened.
    private async Task<TestPlayer> Renewed(TestPlayer player) =>
        (await player.Send("GET", "/user/info")).Status == 200 ? player : await SignIn(email: player.Email);

    private async Task EnterFreeHorses(TestPlayer player)
    {
        foreach (var horse in await player.Horses())
        {
            if (!horse.Flag("is_locked"))
            {
                var race = await player.OpenPublicRace(horse.Number("id"));
                await player.Send("POST", $"/public-race/register?horseId={horse.Number("id")}&raceId={race}");
            }
        }
    }

    private async Task ListACard(TestPlayer player)
    {
        using var database = OpenDatabase();
        var card = database.QueryFirstOrDefault<int?>(
            "SELECT c.Id FROM Cards c JOIN Accounts a ON a.Id = c.PlayerId WHERE a.Email = @Email AND c.Listing = 0 AND c.Breeds > 0 AND c.ConvertedAt IS NULL ORDER BY c.Id",
            new { player.Email });
        if (card is { } id)
        {
            var reply = await player.Send("POST", "/auctions", new { cardId = id, duration = 6, hammerPrice = -1, startingPrice = 100, stepPrice = 10 });
            Assert.Equal(200, reply.Status);
        }
    }

    private async Task BidOnAnOpenAuction(TestPlayer player)
    {
        using var database = OpenDatabase();
        var open = database.QueryFirstOrDefault<(int Id, int Price, int Step)?>(
            """
            SELECT u.Id, u.CurrentPrice, u.StepPrice FROM Auctions u JOIN Accounts a ON a.Email = @Email
            WHERE u.State = 0 AND u.EndsAt > @now AND u.SellerId <> a.Id AND u.HighestBidderId IS NOT a.Id ORDER BY u.EndsAt DESC
            """,
            new { player.Email, now = NowMs });
        if (open is { } auction)
        {
            await player.Send("POST", $"/auctions/{auction.Id}/bids", new { bidPrice = auction.Price + auction.Step });
        }
    }

    private List<int> Waiting(string email)
    {
        using var database = OpenDatabase();
        return [.. database.Query<int>(
            "SELECT u.Id FROM Auctions u JOIN Accounts a ON a.Id = u.SellerId WHERE a.Email = @email AND u.State = 1 ORDER BY u.Id", new { email })];
    }

    /// <summary>Tells the entrants per public race that closed in the week, and how the auctions ended.</summary>
    private void Report(long start)
    {
        var fields = Server.Admin.PublicRaceFields(start, NowMs);
        output.WriteLine(fields.ToString());
        using var database = OpenDatabase();
        foreach (var (state, count) in database.Query<(int, int)>("SELECT State, COUNT(*) FROM Auctions GROUP BY State"))
        {
            output.WriteLine($"auctions in state {state}: {count}");
        }

        // A race for every horse in each period of the week, and one beside it for each condition of the cycle.
        var (rules, periods) = (ServerData.PublicRaces, 7 * 24 * 60 / ServerData.PublicRaces.PeriodMinutes);
        Assert.Equal(periods + (periods / rules.ConditionCycle * rules.Conditions.Length), fields.Races.Count);
        // Every race has a field of at least half its places, or a third for a race for one class or sex.
        Assert.True(fields.Thin == 0, fields.ToString());
    }

    private sealed class HurriedClock(DateTimeOffset start) : FakeTimeProvider(start)
    {
        public TimeSpan Hurry { get; set; }

        public override DateTimeOffset GetUtcNow()
        {
            var now = base.GetUtcNow();
            if (Hurry > TimeSpan.Zero)
            {
                Advance(Hurry);
            }

            return now;
        }
    }
}
