/*
 * Plays the server through its HTTP-style calls on a clock that the tests move by hand, then
 * checks that points taken from one player turn up again as a refund, a prize, a payout or a fee.
 * Helpers set up the usual scenes: a listed card, a bidder with a known balance, a horse entered
 * in a public race. The audit tests go behind the server and alter its database with SQL, then
 * expect the audit to name exactly the damage done. The others compare balances before and after
 * bids, races and deposits. Clock steps matter, since auctions and races end by time.
 */
using Dapper;

namespace Morva.LocalServer.Tests;

/// <summary>Where each point comes from and goes to, and the audit that holds every escrow against what is open.</summary>
public class LedgerTests : ServerTest
{
    /// <summary>
    /// Time by the test clock, not the machine's, so that races asked for or drafted "now" agree
    /// with the clock that Advance moves.
    /// </summary>
    private DateTimeOffset Now => Clock.GetUtcNow();

    /// <summary>
    /// Returns the whole reply and asserts nothing, because one test needs the refusal and the
    /// others check for 200 themselves.
    /// </summary>
    private static Task<Reply> Bid(TestPlayer bidder, int auctionId, int price) =>
        bidder.Send("POST", $"/auctions/{auctionId}/bids", new { bidPrice = price });

    /// <summary>
    /// The seller starts with no points, so any rgp seen on him later came out of a sale, and he
    /// owns a single card, so the first one listed is the one to sell. Bids have to fit a start of
    /// 500 and steps of 50. With hammerPrice at -1, bids of 600, 650 and 700 can follow one another
    /// without ending the auction.
    /// </summary>
    private async Task<(TestPlayer Seller, int Auction)> Listed(int hours = 24)
    {
        var seller = await SignIn(new PlayerSetup { Points = new Points(0, 0, 0), Cards = ["g_s_001"] });
        var card = (await seller.Get("/user/cards?page=0&pageSize=20")).Items("content")[0].Number("id");
        var reply = await seller.Send("POST", "/auctions", new { cardId = card, duration = hours, hammerPrice = -1, startingPrice = 500, stepPrice = 50 });
        return (seller, reply.Data.Number("id"));
    }

    /// <summary>
    /// Only the middle value of Points is set. It is the rgp that bids are paid in, which the
    /// Balances and Ledger tables store as Kind 2.
    /// </summary>
    private Task<TestPlayer> Bidder(int rgp = 1000) => SignIn(new PlayerSetup { Points = new Points(0, rgp, 0), Cards = [] });

    /// <summary>Enters the player's first horse in the open public race.</summary>
    private async Task<(int Horse, int Race)> EnteredInPublicRace(TestPlayer player)
    {
        var horseId = await player.FirstHorseId();
        var race = (await player.Get($"/public-race/{horseId}?timestamp={Now.ToUnixTimeMilliseconds()}")).Items()[0].Number("id");
        Assert.Equal(200, (await player.Send("POST", $"/public-race/register?horseId={horseId}&raceId={race}")).Status);
        return (horseId, race);
    }

    /// <summary>
    /// Callers read the horse's record straight afterwards, so the clock has to pass the processing
    /// time as well as the race. The lengths come from ServerData, so a changed timetable carries
    /// the tests along.
    /// </summary>
    private void UntilPublicRaceEnds() =>
        Clock.Advance(TimeSpan.FromMinutes(2 * ServerData.PublicRaces.PeriodMinutes) + TimeSpan.FromSeconds(ServerData.PublicRaces.ProcessingSeconds));

    /// <summary>
    /// The audit reads what an escrow holds from the ledger lines that name it, with the sign
    /// turned: the bid of 600 is a line of -600 on the bidder and 600 held by the auction. A
    /// further line of +600 therefore empties the escrow to 0, and one of -100 raises it to 700,
    /// while the standing bid still owes 600.
    /// </summary>
    [Fact]
    public async Task A_grant_without_its_charge_fails_the_audit_though_every_balance_adds_up()
    {
        var (_, auction) = await Listed();
        var bidder = await Bidder();
        Assert.Equal(200, (await Bid(bidder, auction, 600)).Status);
        var bidderId = (await bidder.Get("/user/info")).Number("id");
        Assert.Empty(Server.Admin.AuditLedger());

        // Each as the ledger itself writes a line, so that the balance agrees with its lines; only the other side is wrong.
        (string Counter, int Id, int Amount, string Complaint)[] leaks =
        [
            ("auction", auction, 600, $"Escrow 'auction {auction}' holds 0 in kind 2, but owes 600"),
            ("auction", auction, -100, $"Escrow 'auction {auction}' holds 700 in kind 2, but owes 600"),
            ("public race", 99, -100, "Escrow 'public race 99' holds 100 in kind 2, but owes 0"),
            ("wallets", 0, 5, "Escrow 'wallets' holds -5 in kind 2, but owes 0"),
            ("", 0, 5, "names '', no side that the server keeps"),
            ("shop", 3, 5, "names 'shop 3', no side that the server keeps"),
        ];
        using var database = OpenDatabase();
        foreach (var (counter, id, amount, complaint) in leaks)
        {
            // Both statements run in one call, and the scalar that comes back is the Id of the
            // inserted line, which the undo below needs in order to delete that line and no other.
            var line = database.ExecuteScalar<long>(
                """
                UPDATE Balances SET Amount = Amount + @amount WHERE AccountId = @bidderId AND Wallet = 0 AND Kind = 2;
                INSERT INTO Ledger (AccountId, Wallet, Kind, Amount, Reason, At, Counter, CounterId)
                VALUES (@bidderId, 0, 2, @amount, 'leak', 0, @counter, @id) RETURNING Id
                """,
                new { bidderId, amount, counter, id });

            Assert.Contains(complaint, Assert.Single(Server.Admin.AuditLedger()));

            // Takes the leak back before the next case. Otherwise the complaints would pile up and
            // Assert.Single would fail on the second one.
            database.Execute(
                "UPDATE Balances SET Amount = Amount - @amount WHERE AccountId = @bidderId AND Wallet = 0 AND Kind = 2; DELETE FROM Ledger WHERE Id = @line",
                new { bidderId, amount, line });
        }

        // Shows that the undo was complete, so each complaint above came from its own leak.
        Assert.Empty(Server.Admin.AuditLedger());
    }

    [Fact]
    public async Task A_point_that_a_finished_sale_pays_to_the_wrong_side_fails_the_audit()
    {
        // A market day: a sale whose fee of a tenth rounds up, a sale declined, and a rent taken.
        Server.Admin.PutOffPopulation(TimeSpan.FromHours(1));
        var seller = await SignIn(new PlayerSetup { Points = new Points(0, 0, 0), Cards = ["g_s_001", "g_s_002", "g_s_004"] });
        var cards = (await seller.Get("/user/cards?page=0&pageSize=20")).Items("content").Select(card => card.Number("id")).ToArray();
        var buyer = await Bidder(3000);
        // The bid equals the hammer price, so the seller can accept or decline at once, without
        // the clock moving. The buyer's 3000 covers 805, 800 and the rent of 200 even if nothing
        // were refunded.
        async Task<int> Sale(int card, int price, bool confirmed)
        {
            var auction = (await seller.Send("POST", "/auctions", new { cardId = card, duration = 1, hammerPrice = price, startingPrice = 500, stepPrice = 50 })).Data.Number("id");
            Assert.Equal(200, (await Bid(buyer, auction, price)).Status);
            Assert.Equal(200, (await seller.Send("PUT", "/auctions", new { auctionId = auction, confirmed, message = "" })).Status);
            return auction;
        }

        var sold = await Sale(cards[0], 805, confirmed: true);
        await Sale(cards[1], 800, confirmed: false);
        var rent = (await seller.Send("POST", "/rents/createRentCard", new { cardId = cards[2], duration = 2, rentPrice = 200 })).Data.Number("id");
        Assert.Equal(200, (await buyer.Send("POST", $"/rents/rentCard?rentId={rent}")).Status);
        // The sale at 805 has a fee of 80.5, rounded up to 81, which leaves 724. The rent of 200
        // has a fee of 20, which leaves 180. The declined sale adds nothing. The complaints below
        // rest on this total of 904.
        Assert.Equal(724 + 180, await seller.Points("rgp"));
        var sellerId = (await seller.Get("/user/info")).Number("id");

        // Lowers the balance and its ledger line together, so the account still adds up and only
        // the other side can show the loss. The balance drops by one just once, so the reason must
        // match a single line of the seller's; a second confirmed sale would break that.
        const string PayoutShort =
            """
            UPDATE Balances SET Amount = Amount - 1 WHERE AccountId = @sellerId AND Wallet = 0 AND Kind = 2;
            UPDATE Ledger SET Amount = Amount - 1 WHERE AccountId = @sellerId AND Reason = @reason;
            """;
        // The balance and a new line again agree, and the side named is what differs: 'market' is
        // one the audit knows but has no sale behind this point, and 'nowhere' is one it does not
        // know.
        const string SellerCharged =
            """
            UPDATE Balances SET Amount = Amount - 1 WHERE AccountId = @sellerId AND Wallet = 0 AND Kind = 2;
            INSERT INTO Ledger (AccountId, Wallet, Kind, Amount, Reason, At, Counter, CounterId) VALUES (@sellerId, 0, 2, -1, 'leak', 0, @side, 0)
            """;
        // Moves the missing point on to the market, so the escrow comes out at 0 again. Only the
        // fee worked out from the price gives it away: 82 held where 805 allows 81. It is appended
        // directly to PayoutShort, which must therefore end in a semicolon.
        const string FeeLarger = "UPDATE Transfers SET Amount = Amount + 1 WHERE ToCounter = 'market' AND FromCounter = @side AND FromId = @id";
        (string Case, string Sql, object Values, string? Complaint)[] cases =
        [
            ("a clean market day", "", new { }, null),
            ("the seller's balance one short", "UPDATE Balances SET Amount = Amount - 1 WHERE AccountId = @sellerId AND Wallet = 0 AND Kind = 2",
                new { sellerId }, $"Account {sellerId}, wallet 0, kind 2: balance 903, ledger 904"),
            ("the payout one short, the point left in the auction", PayoutShort,
                new { sellerId, reason = "card sold" }, $"Escrow 'auction {sold}' holds 1 in kind 2, but owes 0"),
            ("the payout one short, the market's fee one larger", PayoutShort + FeeLarger,
                new { sellerId, reason = "card sold", side = "auction", id = sold }, $"The market holds 82 in kind 2 from 'auction {sold}', but its fee is 81"),
            ("the rent's payout one short, the market's fee one larger", PayoutShort + FeeLarger,
                new { sellerId, reason = "card rented out", side = "rent", id = rent }, $"The market holds 21 in kind 2 from 'rent {rent}', but its fee is 20"),
            ("the seller charged one to the market", SellerCharged,
                new { sellerId, side = "market" }, "The market holds 1 in kind 2 from 'ledger line "),
            ("the seller charged one to a side that no check knows", SellerCharged,
                new { sellerId, side = "nowhere" }, "names 'nowhere', no side that the server keeps"),
        ];
        var kept = Path.Combine(Folder, "kept.db");
        foreach (var (name, sql, values, complaint) in cases)
        {
            // The server is down whenever the file is copied or altered, so the copy is whole and
            // the restarted server reads the altered rows from disk. Restoring the copy afterwards
            // gives every case the same market day.
            await Server.StopAsync();
            File.Copy(DatabasePath, kept, overwrite: true);
            if (sql != "")
            {
                using var database = OpenDatabase();
                database.Execute(sql, values);
            }

            await Server.StartAsync();
            var complaints = Server.Admin.AuditWorld();
            await Server.StopAsync();
            File.Copy(kept, DatabasePath, overwrite: true);
            await Server.StartAsync();

            if (complaint is null)
            {
                Assert.True(complaints.Count == 0, $"{name}: {string.Join(" | ", complaints)}");
            }
            else
            {
                // Exactly one complaint is wanted. A second would mean that the SQL upset more
                // than the one side it was meant to.
                Assert.True(complaints.Count == 1 && complaints[0].Contains(complaint), $"{name}: {string.Join(" | ", complaints)}");
            }
        }
    }

    /// <summary>
    /// Leaves a bid, a race entry and a deposit standing next to a finished sale, so the upgrade
    /// script has both open and closed business to account for.
    /// </summary>
    [Fact]
    public async Task A_saved_game_from_before_the_two_sided_ledger_opens_its_books_with_what_is_held_for_open_things()
    {
        var (_, auction) = await Listed();
        var (ann, bob) = (await Bidder(), await Bidder());
        Assert.Equal(200, (await Bid(ann, auction, 600)).Status);
        var runner = await SignInWith(Colt);
        var (horseId, _) = await EnteredInPublicRace(runner);
        Assert.Equal(200, (await runner.Deposit(1)).Status);
        var seller = await SignIn(new PlayerSetup { Points = new Points(0, 0, 0), Cards = ["g_s_001"] });
        var card = (await seller.Get("/user/cards?page=0&pageSize=20")).Items("content")[0].Number("id");
        var sold = (await seller.Send("POST", "/auctions", new { cardId = card, duration = 1, hammerPrice = 800, startingPrice = 500, stepPrice = 50 })).Data.Number("id");
        Assert.Equal(200, (await Bid(await Bidder(), sold, 800)).Status);
        Assert.Equal(200, (await seller.Send("PUT", "/auctions", new { auctionId = sold, confirmed = true, message = "" })).Status);
        await Server.StopAsync();

        // Back to the ledger as it was, with lines that name no other side, and then forward again.
        using (var database = OpenDatabase())
        {
            // The index goes first, since SQLite refuses to drop a column that an index still
            // uses. The script can then add the table and columns anew.
            database.Execute(
                """
                DROP INDEX LedgerByCounter; DROP TABLE Transfers;
                ALTER TABLE Ledger DROP COLUMN Counter; ALTER TABLE Ledger DROP COLUMN CounterId;
                """);
            database.Execute(ServerData.Text("160_ledger_counters.sql"));
        }

        await Server.StartAsync();
        Assert.Empty(Server.Admin.AuditLedger());

        // A clean audit is not enough: the opened books must also pay out. Bob's higher bid gives
        // Ann her 600 back, and the race entered before the upgrade can still be claimed.
        Assert.Equal(200, (await Bid(bob, auction, 700)).Status);
        Assert.Equal(1000, await ann.Points("rgp"));
        UntilPublicRaceEnds();
        var record = (await runner.Get($"/public-race/horse-record/{horseId}")).Items()[0];
        Assert.Equal(200, (await runner.Send("POST", $"/public-race/record/{record.Number("id")}?isNewRecord=False&isClaimed=True")).Status);
    }

    [Fact]
    public async Task An_outbid_bidder_is_refunded_and_one_who_raises_his_own_bid_pays_only_the_difference()
    {
        var (seller, auction) = await Listed();
        var (ann, bob) = (await Bidder(), await Bidder());

        Assert.Equal(200, (await Bid(ann, auction, 600)).Status);
        Assert.Equal(400, await ann.Points("rgp"));
        // Raising 600 to 650 takes 50 more, from 400 down to 350; holding the full new bid beside
        // the old one would need 1250.
        Assert.Equal(200, (await Bid(ann, auction, 650)).Status);
        Assert.Equal(350, await ann.Points("rgp"));

        Assert.Equal(200, (await Bid(bob, auction, 700)).Status);
        Assert.Equal((1000, 300), (await ann.Points("rgp"), await bob.Points("rgp")));
        Assert.Contains(await ann.Mails(1), mail => mail.Text("code") == MailCodes.AuctionOutbid);
        // The price stays held while the auction is open, so the seller has nothing yet.
        Assert.Equal(0, await seller.Points("rgp"));
    }

    [Fact]
    public async Task A_bid_on_an_auction_whose_time_is_up_is_refused_and_holds_nothing()
    {
        Server.Admin.PutOffPopulation(TimeSpan.FromHours(1));
        var (_, auction) = await Listed(hours: 1);
        var (ann, bob) = (await Bidder(), await Bidder());
        Assert.Equal(200, (await Bid(ann, auction, 600)).Status);

        Clock.Advance(TimeSpan.FromHours(1) + TimeSpan.FromSeconds(1));

        // Bob offers 2000 with only 1000 to his name, and the reply still names the ended auction.
        // Ann's 600 stays held, since the seller has not yet answered.
        Assert.Equal((406, MessageKeys.AuctionIsCompletedOrCancelled), (await Bid(bob, auction, 2000)).Outcome);
        Assert.Equal((400, 1000), (await ann.Points("rgp"), await bob.Points("rgp")));
    }

    [Fact]
    public async Task A_public_race_called_off_for_too_few_runners_gives_every_fee_back()
    {
        Server.Admin.PutOffPopulation(TimeSpan.FromHours(1));
        var player = await SignInWith(Colt);
        var rgp = await player.Points("rgp");
        var (_, race) = await EnteredInPublicRace(player);
        Assert.Equal(rgp - ServerData.PublicRaces.Fee, await player.Points("rgp"));
        using (var database = OpenDatabase())
        {
            // The only entrant now falls short of the minimum. The row has to change after the
            // entry and before the clock reaches the start.
            database.Execute("UPDATE PublicRaces SET MinRunners = 2 WHERE Id = @race", new { race });
        }

        Clock.Advance(TimeSpan.FromMinutes(ServerData.PublicRaces.PeriodMinutes) + TimeSpan.FromSeconds(1));

        Assert.Equal(rgp, await player.Points("rgp"));
        // Calling the race off must free the horse too, not only return the fee.
        Assert.False((await player.Horses())[0].Flag("is_locked"));
    }

    [Fact]
    public async Task A_public_race_that_one_horse_ran_pays_it_the_whole_pool()
    {
        Server.Admin.PutOffPopulation(TimeSpan.FromHours(1));
        var player = await SignInWith(Colt);
        var (horseId, _) = await EnteredInPublicRace(player);

        UntilPublicRaceEnds();
        var record = (await player.Get($"/public-race/horse-record/{horseId}")).Items()[0];

        // The reward is read from the record, without claiming it.
        Assert.Equal(90, record.Number("reward"));
    }

    /// <summary>
    /// The split is a flat list of place and percent pairs, because attributes cannot hold tuples.
    /// The percents add up to 90 of the pot, and shares of places nobody filled go to the places
    /// that were. With 10 for first and 80 for eighth, two runners leave first place the whole 180.
    /// With 30 each for three places, two runners get 90 each. When no named place was filled, as
    /// with 4 and 5 among three runners, the 270 is divided evenly.
    /// </summary>
    [Theory]
    [InlineData(2, 200, new[] { 1, 10, 8, 80 }, new[] { 180, 0 })]
    [InlineData(2, 200, new[] { 1, 30, 2, 30, 3, 30 }, new[] { 90, 90 })]
    [InlineData(3, 300, new[] { 4, 50, 5, 40 }, new[] { 90, 90, 90 })]
    [InlineData(3, 300, new[] { 1, 45, 2, 25, 3, 20 }, new[] { 135, 75, 60 })]
    public async Task A_private_race_pays_its_pool_whole_to_the_field_that_ran(int runners, int pot, int[] split, int[] prizes)
    {
        Server.Admin.PutOffPopulation(TimeSpan.FromHours(1));
        var players = new List<(TestPlayer Player, int Horse)>();
        for (var i = 0; i < runners; i++)
        {
            var player = await SignInWith(Colt with { Stats = StatLine.Around(800 - 200 * i) });
            players.Add((player, await player.FirstHorseId()));
        }

        var (creator, creatorHorse) = players[0];
        var raceId = (await creator.Send("POST", "/private-race/create", PrivateRaceForms.Draft(Now, max: 8))).Data.Number("id");
        var shares = split.Chunk(2).Select(pair => (pair[0], (float)pair[1])).ToArray();
        Assert.Equal(200, (await creator.Send("POST", $"/private-race/{raceId}/submit", PrivateRaceForms.Split(creatorHorse, shares))).Status);
        foreach (var (player, horse) in players.Skip(1))
        {
            Assert.Equal(200, (await PrivateRaceForms.Join(player, horse, raceId)).Status);
        }

        Clock.Advance(TimeSpan.FromMinutes(12) + TimeSpan.FromSeconds(1));
        var replay = await creator.Get($"/private-race/replay/{raceId}");
        // The replay can be fetched before the race is over by the clock, so its own duration is
        // added before rewards are claimed.
        Clock.Advance(TimeSpan.FromMilliseconds(replay.Long("private_race.duration")));

        var paid = new List<int>();
        // Prizes are listed by finishing place, so the order comes from the replay and not from
        // the horses' stats.
        foreach (var runner in replay.Items("horse_records").OrderBy(runner => runner.Number("position")))
        {
            var (player, horse) = players.Single(entry => entry.Horse == runner.Number("horse.id"));
            var rgp = await player.Points("rgp");
            // The status goes unchecked, as the change in balance is what counts; a runner without
            // a prize simply adds 0.
            await player.Send("POST", $"/horse/{horse}/private-race/{raceId}/claimed-rewards?isClaimed=True&isNewRecord=False");
            paid.Add(await player.Points("rgp") - rgp);
        }

        Assert.Equal(prizes, paid);
        Assert.Equal(pot * 9 / 10, paid.Sum());
    }

    [Fact]
    public async Task A_split_may_name_only_places_that_the_race_can_have()
    {
        var creator = await SignInWith(Colt);
        var horseId = await creator.FirstHorseId();
        var raceId = (await creator.Send("POST", "/private-race/create", PrivateRaceForms.Draft(Now, max: 8))).Data.Number("id");
        var (fgp, rgp) = (await creator.Points("fgp"), await creator.Points("rgp"));

        // The draft allows 8 runners, so place 12 cannot exist. The refusal must charge nothing
        // and leave the draft open, as the same race then accepts a split that names place 8, the
        // last one possible.
        var reply = await creator.Send("POST", $"/private-race/{raceId}/submit", PrivateRaceForms.Split(horseId, (1, 10), (12, 80)));

        Assert.Equal((406, MessageKeys.PlaceMustBeWithinTheField), reply.Outcome);
        Assert.Equal((fgp, rgp), (await creator.Points("fgp"), await creator.Points("rgp")));
        Assert.Equal(200, (await creator.Send("POST", $"/private-race/{raceId}/submit", PrivateRaceForms.Split(horseId, (1, 10), (8, 80)))).Status);
    }

    [Fact]
    public async Task The_deposit_bonus_pays_only_for_points_that_stay_deposited()
    {
        var player = await SignIn(new PlayerSetup { ServicePoints = new Points(10, 0, 0) });
        // A type of -1 means that no bonus is due. Both local functions capture the variable
        // player, so after the second sign-in they use the new session.
        async Task<bool> Due() => (await player.Get("/user/info")).Number("deposit_login_bonus.type") != -1;
        Task<Reply> Withdraw() => player.Send("PUT", "/quorvanta/withdraw", new { point_type = "FGP", amount = 1 });

        Assert.Equal(200, (await player.Deposit(1)).Status);
        Assert.Equal(200, (await Withdraw()).Status);
        Assert.False(await Due());

        Assert.Equal(200, (await player.Deposit(1)).Status);
        Assert.True(await Due());
        Assert.Equal(200, (await player.Send("POST", "/user/login-bonus?deposit=True")).Status);

        // The next day, the same point taken out and put back again earns nothing; a point more does. The player signs in
        // again, since the service takes a withdrawal only for a day after a sign-in.
        Clock.Advance(TimeSpan.FromDays(1));
        player = await SignIn(email: player.Email);
        Assert.Equal(200, (await Withdraw()).Status);
        Assert.Equal(200, (await player.Deposit(1)).Status);
        // The bonus was claimed with 1 point deposited. Taking it out and putting it back gives 1
        // again, so nothing is due until the next deposit makes it 2.
        Assert.False(await Due());
        Assert.Equal(200, (await player.Deposit(1)).Status);
        Assert.True(await Due());
    }
}
