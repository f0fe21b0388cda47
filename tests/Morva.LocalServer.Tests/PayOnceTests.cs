/*
 * Measures what a request does to the points by comparing ledger rows before and after it. Two
 * players with the same setup go through each case: the first sends the request once, the second
 * sends it ten times at once, and the rows added must read the same. A case's Prepare function
 * does the setting up on the server and hands back the request unsent. The ledger is marked only
 * after that, so fees paid while preparing stay out of the comparison. The case's Again value
 * decides which repeats carry the key and how many of them must succeed.
 */
using Dapper;
using Morva.Catalog;

namespace Morva.LocalServer.Tests;

/// <summary>
/// Every request that pays or rewards, repeated at once under one Idempotency-Key, and the ones that can only happen once
/// also sent again without a key, moves the same points as a single request does for a player in the same place. The
/// rest of the paying requests are tried so in the tests of their areas.
/// </summary>
public class PayOnceTests : ServerTest
{
    /// <summary>
    /// Must stay even for the count of successes below: with 10, the indexes 0, 2, 4, 6 and 8 are
    /// keyed and the other five are not, which makes Repeats / 2 the number of each.
    /// </summary>
    private const int Repeats = 10;
    /// <summary>
    /// The account that the admin calls act for when a case needs another side: someone to hold a
    /// race, offer a rent, open an auction or bid.
    /// </summary>
    private const int Member = 2;

    /// <summary>
    /// Serves both players of a case, so it must hold enough for the dearest one. It has a card of
    /// a raised horse for the restored breedings and unraised ones for the tickets and the sale;
    /// Card throws if the kind it looks for is missing.
    /// </summary>
    private static readonly PlayerSetup Rich = new()
    {
        Stalls = 5,
        Points = new Points(3000, 30_000, 300),
        RaisedCards = [new RaisedCard(Colt, Breeds: 0)],
        Cards = ["g_s_007", "g_s_017", "g_d_018", "g_d_021", "g_s_001", "g_s_002"],
        Horses = [.. ServerData.Stable.StartingHorses, Colt],
    };

    /// <summary>What a request does when it comes again without the key.</summary>
    private enum Again
    {
        /// <summary>It is a new request and may pay again, so it is only repeated with the key.</summary>
        Pays,

        /// <summary>It is refused: what it did can be done once.</summary>
        IsRefused,

        /// <summary>It succeeds and pays nothing, as reading what has been read.</summary>
        PaysNothing,
    }

    /// <summary>What a request needs made ready, and the request.</summary>
    private static readonly Dictionary<string, (Again Again, Func<PayOnceTests, TestPlayer, Task<Request>> Prepare)> Cases = new()
    {
        ["a cure's paid end"] = (Again.IsRefused, CureSkip),
        ["a card's breedings restored"] = (Again.IsRefused, async (_, player) => new("GET", $"/breeding/recovery/{await Card(player, raised: true)}")),
        ["a card turned into tickets"] = (Again.IsRefused, async (_, player) => new("PUT", "/user/convert-ticket", new[] { await Card(player, raised: false) })),
        ["the special cards"] = (Again.Pays, (_, _) => Task.FromResult(new Request("POST", "/user/cards/special/purchase"))),
        ["tack"] = (Again.IsRefused, async (_, player) => new("POST", "/outfit/buy", new { horse_id = await player.FirstHorseId(), item_id = 50 })),
        ["a private race's submission"] = (Again.IsRefused, Submission),
        ["a private race's entry"] = (Again.IsRefused, async (test, player) =>
            new("POST", $"/horse/{await player.FirstHorseId()}/private-race/{test.Server.Admin.HoldPrivateRace(Member, false, null)}/register")),
        ["a private race's withdrawal"] = (Again.IsRefused, Withdrawal),
        ["a private race called off, with an entry to refund"] = (Again.IsRefused, CallOff),
        ["a public race's entry"] = (Again.IsRefused, PublicEntry),
        ["a rent"] = (Again.IsRefused, (test, _) => Task.FromResult(new Request("POST", $"/rents/rentCard?rentId={test.Server.Admin.OfferRentAsMember(Member, 100, 24)}"))),
        ["a bid"] = (Again.IsRefused, (test, _) => Task.FromResult(
            new Request("POST", $"/auctions/{test.Server.Admin.AuctionAsMember(Member, 500, 50, -1, 24)}/bids", new { bidPrice = 550 }))),
        ["a sale's yes"] = (Again.IsRefused, SaleAnswer),
        ["a withdrawal to the account"] = (Again.Pays, (_, _) => Task.FromResult(new Request("PUT", "/quorvanta/withdraw", new { point_type = "FGP", amount = 10 }))),
        ["a deposit from the account"] = (Again.Pays, (_, player) =>
            Task.FromResult(new Request("PUT", "/quorvanta/exchange-point", new { accessToken = player.Account.Token, amount = 10, pointType = "RGP" }))),
        ["a gift read"] = (Again.PaysNothing, (test, player) => Task.FromResult(new Request("PUT", $"/mailbox/{test.Gift(player)}/markGiftAsRead"))),
        ["the gift box read"] = (Again.PaysNothing, (test, player) => Gifted(test, player, new Request("PUT", "/mailbox/markAllGiftAsRead"))),
        ["a box read"] = (Again.PaysNothing, (test, player) => Gifted(test, player, new Request("PUT", "/mailbox/3/markAllAsRead"))),
        ["the day's missions"] = (Again.PaysNothing, (_, _) => Task.FromResult(new Request("PUT", "/missions/claim-all?mission-type=1"))),
        ["a deposit after the day's calendar, which pays its bonus"] = (Again.Pays, DepositBonus),
    };

    /// <summary>
    /// Hands xUnit only the names; the test looks the delegates up in Cases by name, so a new entry
    /// there is run without further wiring.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task Repeats_at_once_move_the_points_of_one(string name)
    {
        var (again, prepare) = Cases[name];
        // Two accounts are needed because many cases can be done only once: the single run would
        // use up what the repeated run has to find untouched.
        var (single, repeated) = (await SignIn(Rich), await SignIn(Rich));

        var request = await prepare(this, single);
        // Taken after prepare, since preparing may itself move points, as the entry fee before a
        // withdrawal does.
        var since = LastLedgerLine();
        var reply = await single.Send(request.Method, request.Path, request.Body);
        Assert.True(reply.Status == 200, reply.Message);
        var once = LedgerSince(since, single);
        // Without this a case that moves no points would pass, as two empty lists are equal.
        Assert.NotEmpty(once);

        request = await prepare(this, repeated);
        since = LastLedgerLine();
        // A request that may pay again is sent with the key in all ten repeats. The others mix
        // both kinds, so keyed and unkeyed ones compete for the same single effect.
        bool IsKeyed(int index) => again == Again.Pays || index % 2 == 0;
        var replies = await AtOnce(Repeats, index => repeated.Send(request.Method, request.Path, request.Body, key: IsKeyed(index) ? "once" : null));

        // The keyed ones share one reply; where a repeat is refused, whichever comes first is the only one to go through.
        var keyed = replies.Where((_, index) => IsKeyed(index)).ToList();
        // Empty for the cases that pay again, which then rest on the keyed replies alone.
        var unkeyed = replies.Where((_, index) => !IsKeyed(index)).ToList();
        Assert.Single(keyed.Select(keyedReply => keyedReply.Outcome).Distinct());
        // The keyed replies count as one success however many there are, because they share one
        // outcome.
        var succeeded = (keyed[0].Status == 200 ? 1 : 0) + unkeyed.Count(other => other.Status == 200);
        // For PaysNothing that is 10 / 2 + 1 = 6: five unkeyed successes and the keyed one.
        // Otherwise it is 1, either the keyed group or a single unkeyed request that came before
        // it.
        Assert.Equal(again == Again.PaysNothing ? Repeats / 2 + 1 : 1, succeeded);
        // Comparing the rows and not a balance also catches a wrong wallet, a wrong kind, or a
        // second payment to the other side.
        Assert.Equal(once, LedgerSince(since, repeated));
    }

    private static async Task<Request> CureSkip(PayOnceTests test, TestPlayer player) => new("GET", $"/cure/{await test.InCure(player)}/skip");

    /// <summary>
    /// The draft is created here, so only the submission is measured. The shares of 60 and 30 leave
    /// 10 percent for the service fee.
    /// </summary>
    private static async Task<Request> Submission(PayOnceTests test, TestPlayer player)
    {
        var race = (await player.Send("POST", "/private-race/create", PrivateRaceForms.Draft(test.Clock.GetUtcNow()))).Data.Number("id");
        return new("POST", $"/private-race/{race}/submit", PrivateRaceForms.Split((1, 60), (2, 30)));
    }

    /// <summary>
    /// The entry is asserted here, so that a refused one fails at its cause and not later as a
    /// withdrawal that finds no horse.
    /// </summary>
    private static async Task<Request> Withdrawal(PayOnceTests test, TestPlayer player)
    {
        var (horse, race) = (await player.FirstHorseId(), test.Server.Admin.HoldPrivateRace(Member, false, null));
        Assert.Equal(200, (await PrivateRaceForms.Join(player, horse, race)).Status);
        return new("POST", $"/horse/{horse}/private-race/{race}/cancel");
    }

    /// <summary>
    /// The member's entry gives the calling off a fee to pay back, which appears in the ledger
    /// under 'other'.
    /// </summary>
    private static async Task<Request> CallOff(PayOnceTests test, TestPlayer player)
    {
        var race = await PrivateRaceForms.Submitted(player, test.Clock.GetUtcNow());
        test.Server.Admin.JoinPrivateRace(Member, player.Email);
        return new("PUT", $"/private-race/{race}/cancel");
    }

    private static async Task<Request> PublicEntry(PayOnceTests test, TestPlayer player)
    {
        var horse = await player.FirstHorseId();
        return new("POST", $"/public-race/register?horseId={horse}&raceId={await player.OpenPublicRace(horse)}");
    }

    /// <summary>
    /// The bid of 150 meets the hammer price, so the seller has a sale to answer; the request
    /// returned is that yes.
    /// </summary>
    private static async Task<Request> SaleAnswer(PayOnceTests test, TestPlayer player)
    {
        var auction = (await player.Send("POST", "/auctions",
            new { cardId = await Card(player, raised: false), duration = 24, hammerPrice = 150, startingPrice = 100, stepPrice = 10 })).Data.Number("id");
        test.Server.Admin.BidAsMember(Member, auction, 150);
        return new("PUT", "/auctions", new { auctionId = auction, confirmed = true, message = "" });
    }

    /// <summary>
    /// The calendar has to be claimed before the deposit, because the bonus hangs on it. Its own
    /// reward falls before the ledger is marked.
    /// </summary>
    private static async Task<Request> DepositBonus(PayOnceTests test, TestPlayer player)
    {
        Assert.Equal(200, (await player.Send("POST", "/user/login-bonus?daily=True&weekly=True")).Status);
        return new("PUT", "/quorvanta/exchange-point", new { accessToken = player.Account.Token, amount = 100, pointType = "FGP" });
    }

    /// <summary>
    /// Tells the cards apart by created_by, 1 for a raised horse's and 0 for the rest, and searches
    /// only the first page of 20.
    /// </summary>
    private static async Task<int> Card(TestPlayer player, bool raised) =>
        (await player.Get("/user/cards?page=0&pageSize=20")).Items("content").First(card => card.Number("created_by") == (raised ? 1 : 0)).Number("id");

    /// <summary>
    /// Puts a gift in the box for the request to find. The gift's id is dropped, as these requests
    /// name a whole box.
    /// </summary>
    private static Task<Request> Gifted(PayOnceTests test, TestPlayer player, Request request)
    {
        test.Gift(player);
        return Task.FromResult(request);
    }

    /// <summary>
    /// Returns the mail's id, which the single gift's request needs in its path.
    /// </summary>
    private int Gift(TestPlayer player) =>
        Server.Admin.SendMail(player.Email, new Letter(MailBox.Gift, MailCodes.Gift, Gift: [(PointKind.Rgp, 40), (PointKind.FreeTicket, 1)]));

    /// <summary>
    /// An empty ledger gives 0, so that LedgerSince then takes in the whole table. The mark works
    /// because later rows get higher ids.
    /// </summary>
    private long LastLedgerLine()
    {
        using var database = OpenDatabase();
        return database.ExecuteScalar<long>("SELECT IFNULL(MAX(Id), 0) FROM Ledger");
    }

    /// <summary>The points moved since a line of the ledger, to the player and to anyone else, in an order of their own.</summary>
    private List<string> LedgerSince(long line, TestPlayer player)
    {
        using var database = OpenDatabase();
        var playerId = database.ExecuteScalar<int>("SELECT Id FROM Accounts WHERE Email = @Email", player);
        // A row of -100 in wallet 0 and kind 1 reads "player wallet 0 kind 1: -100". Leaving out
        // the account ids lets two different players' rows compare equal, and sorting by the text
        // removes the order in which concurrent requests wrote. Duplicates are kept, so a double
        // payment shows as an extra line.
        return database.Query<string>(
            """
            SELECT printf('%s wallet %d kind %d: %d', IIF(AccountId = @playerId, 'player', 'other'), Wallet, Kind, Amount)
            FROM Ledger WHERE Id > @line ORDER BY 1
            """,
            new { line, playerId }).ToList();
    }

}
