/*
 * Plays the card market through HTTP requests as signed-in players: auctions, rents, and the
 * moving of points between the game and the service account. A test signs in players with known
 * points and cards, sends their requests, moves the test clock where an end or a deadline matters,
 * and then checks replies, balances, card lists and mails. An auction runs in a fixed order that
 * the helpers follow: the seller lists a card, a buyer bids, time runs out or a bid reaches the
 * buy-out price, and only then can the seller answer. Points leave the bidder with the bid and
 * reach the seller, less a tenth, only with a confirming answer.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Morva.Catalog;

namespace Morva.LocalServer.Tests;

/// <summary>
/// Points are given in the order FGP, RGP, WGP, and the market deals in RGP, so a buyer's purse is
/// the middle number. A hammerPrice of -1 lists a card without a buy-out price, and an auction_id
/// of -1 in a card list marks a card that is not at auction.
/// </summary>
public class MarketTests : ServerTest
{
    /// <summary>
    /// Takes the first entry of the player's collection, so it throws for a player without cards.
    /// This list counts its pages from 0, while the market's lists are asked from page 1.
    /// </summary>
    private static async Task<int> FirstCard(TestPlayer player) =>
        (await player.Get("/user/cards?page=0&pageSize=20")).Items("content")[0].Number("id");

    /// <summary>
    /// Lists the seller's first card and returns the auction's id, asserting success so that a
    /// failed listing stops the test here. With the defaults the first bid has to reach 500 + 50 =
    /// 550. A test that expects a refusal sends the request itself.
    /// </summary>
    private static async Task<int> Auction(TestPlayer seller, int start = 500, int step = 50, int hammer = -1, int hours = 1)
    {
        var reply = await seller.Send("POST", "/auctions",
            new { cardId = await FirstCard(seller), duration = hours, hammerPrice = hammer, startingPrice = start, stepPrice = step });
        Assert.Equal((200, "success"), reply.Outcome);
        return reply.Data.Number("id");
    }

    /// <summary>
    /// Returns the reply unchecked, because many tests want the refusal. A bid at or above the
    /// hammer price buys the card at once.
    /// </summary>
    private static Task<Reply> Bid(TestPlayer bidder, int auctionId, int price) =>
        bidder.Send("POST", $"/auctions/{auctionId}/bids", new { bidPrice = price });

    /// <summary>
    /// Confirms or declines a sale as its seller. The auction must have ended by time or by a
    /// buy-out, or the server answers auction_is_not_ended.
    /// </summary>
    private static Task<Reply> Answer(TestPlayer seller, int auctionId, bool confirmed, string message = "") =>
        seller.Send("PUT", "/auctions", new { auctionId, confirmed, message });

    /// <summary>
    /// Also serves as an assertion, since First throws when no mail on page 1 has the code. Where a
    /// player may hold several mails of one code, the tests filter the list themselves.
    /// </summary>
    private static async Task<JsonNode> Mail(TestPlayer player, string code) =>
        (await player.Mails(1)).First(mail => mail.Text("code") == code);

    /// <summary>
    /// Moves the clock of the test without real waiting, which lets a test stop one second before a
    /// deadline or jump a week ahead.
    /// </summary>
    private void Pass(TimeSpan time) => Clock.Advance(time);

    /// <summary>
    /// Races ten buy-outs at 5000 against twenty lower bids. Whatever order they arrive in, a
    /// buy-out has to win, the points of bidders who were accepted and then outbid have to come
    /// back, and the card must change hands once.
    /// </summary>
    [Fact]
    public async Task Thirty_bids_and_buy_outs_at_once_leave_one_winner_and_refund_everyone_else()
    {
        var seller = await SignIn(new PlayerSetup { Points = new Points(0, 0, 0), Cards = ["g_s_001"] });
        var auction = await Auction(seller, start: 100, step: 10, hammer: 5000, hours: 24);
        var card = await FirstCard(seller);
        var bidders = new List<TestPlayer>();
        for (var i = 0; i < 30; i++)
        {
            // 6000 RGP covers the buy-out of 5000 and leaves 1000, a balance that later tells the
            // winner from the rest.
            bidders.Add(await SignIn(new PlayerSetup { Points = new Points(0, 6000, 0), Cards = [] }));
        }

        // Every third one buys out; the others bid the same minimum, so most of them are refused.
        var replies = await AtOnce(30, i => Bid(bidders[i], auction, i % 3 == 0 ? 5000 : 110 + i * 10));

        // How many bids are accepted depends on the order of arrival: the lower ones run from 120
        // (i = 1) to 400 (i = 29), and some may get in before the first buy-out. So only one
        // success is demanded here.
        Assert.Contains(replies, reply => reply.Status == 200);
        var detail = await bidders[0].Get($"/auctions/{auction}");
        var winnerRgp = detail.Number("current_price");
        var held = await Task.WhenAll(bidders.Select(bidder => bidder.Points("rgp")));
        // Exactly one purse is short by the final price. A second one would mean that two bidders
        // were charged, or that an outbid one was not refunded.
        Assert.Single(held, rgp => rgp == 6000 - winnerRgp);
        Assert.All(held.Where(rgp => rgp != 6000 - winnerRgp), rgp => Assert.Equal(6000, rgp));
        Assert.Equal(5000, winnerRgp);

        // The winner is found by the balance of 6000 - 5000 = 1000, not by a reply of 200, which a
        // bidder who was outbid later may have received too.
        var winner = bidders[Array.FindIndex(held, rgp => rgp == 1000)];
        Assert.Equal(200, (await Answer(seller, auction, confirmed: true, "Enjoy")).Status);
        Assert.Equal(1, (await winner.Get("/user/cards?page=0&pageSize=20")).Number("total_elements"));
        Assert.Equal(0, (await seller.Get("/user/cards?page=0&pageSize=20")).Number("total_elements"));
        // The seller started with nothing and gets 5000 less the fee of a tenth: 5000 - 500 =
        // 4500.
        Assert.Equal(4500, await seller.Points("rgp"));
        var won = await Mail(winner, MailCodes.AuctionSaleAccepted);
        Assert.Equal("Enjoy", won.Param("auction_owner_msg"));
        Assert.NotNull(Server.Admin.CardOwner(card));
    }

    /// <summary>
    /// Follows one auction without a buy-out price from its refused bids to the paid sale, and
    /// checks how seller and buyer see it at each stage.
    /// </summary>
    [Fact]
    public async Task A_sale_waits_for_its_seller_who_is_paid_the_bid_less_the_fee()
    {
        Server.Admin.PutOffPopulation(TimeSpan.FromHours(1));
        var seller = await SignIn(new PlayerSetup { Points = new Points(0, 0, 0), Cards = ["g_s_001"] });
        var buyer = await SignIn(new PlayerSetup { Points = new Points(0, 1000, 0), Cards = [] });
        var auction = await Auction(seller);

        // Each refusal has one cause. 549 is one short of 500 + 50, 1001 is one more than the
        // buyer owns, and the seller's 1000 is high enough but comes from the card's owner.
        Assert.Equal("bid_must_be_higher_than_current_bid", (await Bid(buyer, auction, 549)).Message);
        Assert.Equal("user_does_not_enough_point", (await Bid(buyer, auction, 1001)).Message);
        Assert.Equal("you_cannot_bid_on_your_own_card", (await Bid(seller, auction, 1000)).Message);
        Assert.Equal(200, (await Bid(buyer, auction, 1000)).Status);
        Assert.Equal("highest_bidder", (await buyer.Get("/auctions?page=1&pageSize=10")).Items("content")[0].Text("bidder_history.bidder_history"));
        // The seller cannot close a running auction early by answering, even with a bid on it.
        Assert.Equal("auction_is_not_ended", (await Answer(seller, auction, true)).Message);

        // The auction lasts one hour, so moving the clock by exactly that hour is enough to end
        // it.
        Pass(TimeSpan.FromHours(1));
        var ask = await Mail(seller, MailCodes.AuctionConfirmSale);
        // The service charge in the mail is a percentage: 10 of 1000 is 100, which leaves the 900
        // that the seller is paid below.
        Assert.Equal(("1000", "10", auction.ToString()), (ask.Param("highest_bid"), ask.Param("service_charge"), ask.Param("auction_id")));
        var own = (await seller.Get("/auctions/cards?page=1&pageSize=10")).Items("content")[0];
        // Between the end and the answer the sale is open on both sides: the seller's card is
        // flagged as needing an answer, and the buyer's row turns from highest_bidder to
        // waiting_confirm.
        Assert.True(own.Flag("auction_detail.need_confirm"));
        Assert.Equal("waiting_confirm", (await buyer.Get("/auctions?page=1&pageSize=10")).Items("content")[0].Text("bidder_history.bidder_history"));

        // The seller's message reaches the buyer as written, less what no one would see.
        Assert.Equal(200, (await Answer(seller, auction, true, "<b>Thanks</b>\0\a\u202E\u200B!")).Status);
        // Markup passes through unchanged, while the null and bell characters, the direction
        // override and the zero-width space are dropped. The visible exclamation mark after them
        // stays.
        Assert.Equal("<b>Thanks</b>!", (await Mail(buyer, MailCodes.AuctionSaleAccepted)).Param("auction_owner_msg"));
        Assert.Equal((900, 0), (await seller.Points("rgp"), await buyer.Points("rgp")));
        Assert.Equal(0, (await seller.Get("/user/cards?page=0&pageSize=20")).Number("total_elements"));
        Assert.Equal(1, (await buyer.Get("/user/cards?page=0&pageSize=20")).Number("total_elements"));
        // The first answer is final. A later refusal cannot undo a confirmed sale, so card and
        // points stay where they are.
        Assert.Equal("auction_is_completed_or_cancelled", (await Answer(seller, auction, false)).Message);
    }

    /// <summary>
    /// Uses a buy-out to end the auction, so the seller can decline without the clock being moved.
    /// </summary>
    [Fact]
    public async Task A_declined_sale_refunds_the_winner_and_keeps_the_card()
    {
        var seller = await SignIn(new PlayerSetup { Cards = ["g_s_001"] });
        var buyer = await SignIn(new PlayerSetup { Points = new Points(0, 2000, 0), Cards = [] });
        var auction = await Auction(seller, hammer: 1500);
        // The setup gives the seller no explicit points, so the balance is read first and compared
        // at the end.
        var before = await seller.Points("rgp");

        Assert.Equal(200, (await Bid(buyer, auction, 1700)).Status);
        // A bid above the buy-out price is charged at that price: 2000 - 1500 = 500, not 2000 -
        // 1700 = 300.
        Assert.Equal(500, await buyer.Points("rgp"));
        Assert.Equal(200, (await Answer(seller, auction, false, "Sorry")).Status);

        Assert.Equal((2000, before), (await buyer.Points("rgp"), await seller.Points("rgp")));
        Assert.Equal("Sorry", (await Mail(buyer, MailCodes.AuctionSaleRefused)).Param("auction_owner_msg"));
        Assert.Equal(1, (await seller.Get("/user/cards?page=0&pageSize=20")).Number("total_elements"));
    }

    /// <summary>
    /// The buyer has room for one more card but wins two auctions. Confirming the first fills the
    /// collection, so confirming the second cannot deliver its card and has to end as a refund
    /// instead.
    /// </summary>
    [Fact]
    public async Task A_confirmed_sale_whose_winner_filled_the_collection_since_is_called_off_at_once_and_both_sides_hear_why()
    {
        var (first, second) = (await SignIn(new PlayerSetup { Cards = ["g_s_002"] }), await SignIn(new PlayerSetup { Points = new Points(0, 3000, 0), Cards = ["g_s_004"] }));
        // One card below the limit, so both bids are accepted: a won card that waits for its
        // seller's answer does not yet take up room.
        var buyer = await SignIn(new PlayerSetup
        {
            Points = new Points(0, 1000, 0),
            Cards = [.. Enumerable.Repeat("g_s_001", ServerAdmin.CardLimit - 1)],
        });
        var (sold, calledOff) = (await Auction(first, start: 100, hammer: 400), await Auction(second, start: 100, hammer: 400));
        Assert.Equal(200, (await Bid(buyer, sold, 400)).Status);
        Assert.Equal(200, (await Bid(buyer, calledOff, 400)).Status);
        Assert.Equal(200, (await Answer(first, sold, confirmed: true)).Status);
        // Both buy-outs are paid by now, 1000 - 400 - 400 = 200, although only the first card has
        // arrived.
        Assert.Equal(200, await buyer.Points("rgp"));

        // The seller hears that it is the winner's collection, not his own; what the request did is kept, and a repeat of it
        // hears the same.
        var told = await second.Send("PUT", "/auctions", new { auctionId = calledOff, confirmed = true, message = "Enjoy" }, key: "confirm-1");
        // The status is an error, yet the request has had an effect: the sale is called off and
        // the buyer refunded, as the checks below show.
        Assert.Equal((406, MessageKeys.WinnerCardCollectionIsFull), told.Outcome);
        // Sent again under the same key, the request gets its first outcome. Answer below sends no
        // such key and hears that the auction is over.
        Assert.Equal(told.Outcome, (await second.Send("PUT", "/auctions", new { auctionId = calledOff, confirmed = true, message = "Enjoy" }, key: "confirm-1")).Outcome);

        // The second 400 came back, 200 + 400 = 600, and the second seller was neither paid nor
        // charged.
        Assert.Equal((600, 3000), (await buyer.Points("rgp"), await second.Points("rgp")));
        // total_elements counts the whole collection and not the page, so a page size of 1 is
        // enough.
        Assert.Equal(ServerAdmin.CardLimit, (await buyer.Get("/user/cards?page=0&pageSize=1")).Number("total_elements"));
        Assert.Equal(-1, (await second.Get("/auctions/cards?page=1&pageSize=10")).Items("content")[0].Number("auction_detail.auction_id"));
        var toBuyer = await Mail(buyer, MailCodes.AuctionSaleRefused);
        // Single and not First: the repeated request must not have sent a second mail.
        var toSeller = (await second.Mails(1)).Single(mail => mail.Text("code") == MailCodes.AuctionCancelled);
        Assert.Equal(("400", "400"), (toBuyer.Param("rgp_amount"), toSeller.Param("rgp_amount")));
        Assert.Contains("Your card collection was full", toBuyer.Text("content_en"));
        Assert.Contains("The buyer's collection was full", toSeller.Text("content_en"));
        Assert.Equal(MessageKeys.AuctionIsCompletedOrCancelled, (await Answer(second, calledOff, confirmed: true)).Message);
        Assert.Empty(Server.Admin.AuditWorld());
        // The assertion inside Auction shows that the card is free to be listed again.
        await Auction(second);
    }

    /// <summary>
    /// An unanswered sale is declined 24 hours after it began to wait. Two sales begin at different
    /// moments, and nobody sends a request until long after both deadlines, so the mails must carry
    /// the times of the events and not the time of the first request afterwards.
    /// </summary>
    [Fact]
    public async Task A_sale_left_unanswered_for_a_day_is_declined_for_its_seller_and_its_mails_bear_the_moments_of_their_events()
    {
        var seller = await SignIn(new PlayerSetup { Points = new Points(0, 0, 0), Cards = ["g_s_001", "g_s_002"] });
        var buyer = await SignIn(new PlayerSetup { Points = new Points(0, 2000, 0), Cards = [] });
        var listedAt = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var ended = await Auction(seller, hours: 6);
        // The seller now has one card at auction and one without. The free one is picked by its
        // auction_id of -1, because FirstCard could return the listed one.
        var other = (await seller.Get("/auctions/cards?page=1&pageSize=10")).Items("content").Single(card => card.Number("auction_detail.auction_id") == -1);
        var boughtOut = (await seller.Send("POST", "/auctions",
            new { cardId = other.Number("id"), duration = 48, hammerPrice = 800, startingPrice = 500, stepPrice = 50 })).Data.Number("id");
        Assert.Equal(200, (await Bid(buyer, ended, 600)).Status);
        // 800 meets the buy-out price, so this auction of 48 hours ends at once and its wait for
        // an answer starts at listedAt.
        Assert.Equal(200, (await Bid(buyer, boughtOut, 800)).Status);

        // Nobody asks for a week: the first sale waited from its end at 6 h, the bought-out one from the moment of its buy-out.
        Pass(TimeSpan.FromDays(7));
        (seller, buyer) = (await SignIn(email: seller.Email), await SignIn(email: buyer.Email));
        var hour = (long)TimeSpan.FromHours(1).TotalMilliseconds;
        var asked = (await seller.Mails(1)).Where(mail => mail.Text("code") == MailCodes.AuctionConfirmSale).ToList();
        // The times are sorted here, so the check does not depend on the order of these mails. The
        // clock stands still between listing and buy-out, which is why the second time is listedAt
        // itself.
        Assert.Equal([listedAt + 6 * hour, listedAt], asked.Select(mail => mail.Long("created_at")).Order().Reverse());
        var toldSeller = (await seller.Mails(1)).Where(mail => mail.Text("code") == MailCodes.AuctionCancelled).ToList();
        var toldBuyer = (await buyer.Mails(1)).Where(mail => mail.Text("code") == MailCodes.AuctionSaleRefused).ToList();
        // Each deadline is the start of the wait plus a day: 6 + 24 = 30 hours for the expired
        // auction and 0 + 24 = 24 for the bought-out one. The list is compared as it comes, newest
        // mail first.
        Assert.Equal([listedAt + 30 * hour, listedAt + 24 * hour], toldSeller.Select(mail => mail.Long("created_at")));
        Assert.Equal([listedAt + 30 * hour, listedAt + 24 * hour], toldBuyer.Select(mail => mail.Long("created_at")));
        // Same order as the times above: the 600 came back at 30 hours, the 800 at 24.
        Assert.Equal(["600", "800"], toldBuyer.Select(mail => mail.Param("rgp_amount")));
        Assert.Contains("did not confirm", toldBuyer[0].Text("content_en"));
        Assert.Equal("24", toldSeller[0].Param("answer_hours"));

        // Both bids are back, 600 + 600 + 800 = 2000 from a purse that was down to 600, and the
        // seller earned nothing.
        Assert.Equal((2000, 0), (await buyer.Points("rgp"), await seller.Points("rgp")));
        Assert.Equal(MessageKeys.AuctionIsCompletedOrCancelled, (await Answer(seller, ended, confirmed: true)).Message);
        var shown = (await buyer.Get("/auctions?page=1&pageSize=100")).Items("content").Select(row => row.Number("id"));
        // Neither auction may still appear in the market list, and the next line checks that
        // neither card is still tied to one.
        Assert.DoesNotContain(shown, id => id == ended || id == boughtOut);
        Assert.All((await seller.Get("/auctions/cards?page=1&pageSize=10")).Items("content"), card => Assert.Equal(-1, card.Number("auction_detail.auction_id")));
        await Auction(seller);
    }

    /// <summary>
    /// The other side of the one-day deadline, one second before it.
    /// </summary>
    [Fact]
    public async Task A_sale_answered_within_the_day_stands()
    {
        var seller = await SignIn(new PlayerSetup { Points = new Points(0, 0, 0), Cards = ["g_s_001"] });
        var buyer = await SignIn(new PlayerSetup { Points = new Points(0, 1000, 0), Cards = [] });
        var auction = await Auction(seller, hours: 1);
        Assert.Equal(200, (await Bid(buyer, auction, 600)).Status);

        // One hour of auction and 24 hours for the answer make 25 hours. At one second less the
        // sale must still be open.
        Pass(TimeSpan.FromHours(25) - TimeSpan.FromSeconds(1));

        Assert.Equal(200, (await Answer(seller, auction, confirmed: true)).Status);
        // The buyer keeps 1000 - 600 = 400, and the seller gets 600 - 60 = 540.
        Assert.Equal((400, 540), (await buyer.Points("rgp"), await seller.Points("rgp")));
    }

    /// <summary>
    /// Seller and bidder get a mail under the same code, so only the texts and parameters tell the
    /// returned bid from the returned card.
    /// </summary>
    [Fact]
    public async Task A_withdrawn_listing_tells_its_bidder_that_the_bid_came_back_and_its_seller_that_the_card_did()
    {
        var seller = await SignIn(new PlayerSetup { Cards = ["g_s_001"] });
        var bidder = await SignIn(new PlayerSetup { Points = new Points(0, 1000, 0), Cards = [] });
        var auction = await Auction(seller);
        Assert.Equal(200, (await Bid(bidder, auction, 650)).Status);

        Assert.Equal(200, (await seller.Send("DELETE", $"/auctions/{auction}")).Status);

        var toBidder = await Mail(bidder, MailCodes.AuctionCancelled);
        var toSeller = await Mail(seller, MailCodes.AuctionCancelled);
        Assert.Equal("650", toBidder.Param("rgp_amount"));
        // The text keeps its placeholder in brackets, and the amount travels beside it as the
        // rgp_amount parameter. A test that looked for 650 in the text would fail.
        Assert.Contains("Your bid of [rgp_amount] RGP has been returned", toBidder.Text("content_en"));
        Assert.DoesNotContain("your collection", toBidder.Text("content_en"));
        Assert.Contains("入札額", toBidder.Text("content"));
        Assert.Contains("back in your collection", toSeller.Text("content_en"));
        Assert.Equal(1000, await bidder.Points("rgp"));
    }

    /// <summary>
    /// Brings one auction to its end in six ways and then sends two late bids, one below and one at
    /// the buy-out price. The lower one hears the same message in every case, while the buy-out
    /// hears auction_is_expired only if time ran out and the seller has not answered.
    /// </summary>
    [Theory]
    [InlineData("ran out unbid", "auction_is_expired")]
    [InlineData("ran out with a bid", "auction_is_expired")]
    [InlineData("bought out", "auction_is_completed_or_cancelled")]
    [InlineData("sold", "auction_is_completed_or_cancelled")]
    [InlineData("declined", "auction_is_completed_or_cancelled")]
    [InlineData("withdrawn", "auction_is_completed_or_cancelled")]
    public async Task A_late_buy_out_hears_whether_the_auction_ran_out_of_time_or_was_ended_and_a_late_bid_that_it_is_over(string ending, string refusal)
    {
        Server.Admin.PutOffPopulation(TimeSpan.FromDays(3));
        var seller = await SignIn(new PlayerSetup { Cards = ["g_s_001"] });
        var first = await SignIn(new PlayerSetup { Points = new Points(0, 2000, 0), Cards = [] });
        var late = await SignIn(new PlayerSetup { Points = new Points(0, 2000, 0), Cards = [] });
        var auction = await Auction(seller, hammer: 1500);
        // Every ending but the unbid one needs a first bid: 1500 ends the auction on the spot,
        // while 600 leaves it running.
        if (ending != "ran out unbid")
        {
            Assert.Equal(200, (await Bid(first, auction, ending == "bought out" ? 1500 : 600)).Status);
        }

        // A buy-out has already ended the auction, and a withdrawal has to happen while it runs.
        // The other four endings need the hour to pass, two of them because the seller can answer
        // only after the end.
        if (ending is not ("bought out" or "withdrawn"))
        {
            Pass(TimeSpan.FromHours(1));
        }

        var answered = ending switch
        {
            "sold" => await Answer(seller, auction, confirmed: true),
            "declined" => await Answer(seller, auction, confirmed: false),
            "withdrawn" => await seller.Send("DELETE", $"/auctions/{auction}"),
            _ => null,
        };
        // Null stands for the endings that need no further request. Where there was one, it has to
        // succeed, or the refusals below would be tested against the wrong state.
        Assert.True(answered is null or { Status: 200 });

        // 700 would clear the minimum of 600 + 50 in a running auction, so after a first bid of
        // 600 the refusal comes from the auction being over and not from the price.
        Assert.Equal("auction_is_completed_or_cancelled", (await Bid(late, auction, 700)).Message);
        Assert.Equal(refusal, (await Bid(late, auction, 1500)).Message);
        Assert.Equal(2000, await late.Points("rgp"));
    }

    /// <summary>
    /// Each row spoils one value of a listing that is otherwise accepted (500, 50, -1, 1): a start
    /// or step of zero, no duration, 721 hours, a start of 1,000,000, or a buy-out price of 400
    /// below the start of 500.
    /// </summary>
    [Theory]
    [InlineData(0, 50, -1, 1)]
    [InlineData(500, 0, -1, 1)]
    [InlineData(500, 50, -1, 0)]
    [InlineData(500, 50, -1, 721)]
    [InlineData(1_000_000, 50, -1, 1)]
    [InlineData(500, 50, 400, 1)]
    public async Task Listings_outside_the_rules_are_refused(int start, int step, int hammer, int hours)
    {
        var seller = await SignIn(new PlayerSetup { Cards = ["g_s_001"] });
        var reply = await seller.Send("POST", "/auctions",
            new { cardId = await FirstCard(seller), duration = hours, hammerPrice = hammer, startingPrice = start, stepPrice = step });
        Assert.Equal(400, reply.Status);
    }

    /// <summary>
    /// Covers the rules of ownership for both kinds of listing: a card at auction cannot be offered
    /// for rent too, and a stranger's withdrawal is answered with 404, as if the listing did not
    /// exist.
    /// </summary>
    [Fact]
    public async Task Only_the_seller_withdraws_a_listing_and_a_card_is_listed_once()
    {
        var seller = await SignIn(new PlayerSetup { Cards = ["g_s_001", "g_s_002"] });
        var other = await SignIn(new PlayerSetup { Points = new Points(0, 5000, 0), Cards = [] });
        var auction = await Auction(seller);
        var card = await seller.Get("/auctions/cards?page=1&pageSize=10");
        // The card is looked up by its auction, because the seller has two cards and the next
        // request must name the listed one.
        var listed = card.Items("content").First(entry => entry.Number("auction_detail.auction_id") == auction).Number("id");
        var offerAgain = await seller.Send("POST", "/rents/createRentCard", new { cardId = listed, duration = 2, rentPrice = 100 });
        Assert.Equal("this_card_is_on_market_already", offerAgain.Message);

        Assert.Equal(404, (await other.Send("DELETE", $"/auctions/{auction}")).Status);
        // The rent list leaves out cards that are at auction, so its first entry is the seller's
        // other card.
        var rent = await seller.Send("POST", "/rents/createRentCard",
            new { cardId = (await seller.Get("/rents/listRentCard?page=1&pageSize=10")).Items("content")[0].Number("id"), duration = 2, rentPrice = 100 });
        var rentId = rent.Data.Number("id");
        Assert.Equal(404, (await other.Send("DELETE", $"/rents/cancelRentCard?rentId={rentId}")).Status);

        Assert.Equal(200, (await Bid(other, auction, 600)).Status);
        Assert.Equal(200, (await seller.Send("DELETE", $"/auctions/{auction}")).Status);
        // The 600 that were held for the bid return with the withdrawal, which brings the purse
        // back to 5000.
        Assert.Equal(5000, await other.Points("rgp"));
        Assert.Equal(200, (await seller.Send("DELETE", $"/rents/cancelRentCard?rentId={rentId}")).Status);
        // A withdrawn offer can no longer be rented, and asking for its cards gets the auction's
        // expiry message.
        Assert.Equal("owner_canceled_this_rent", (await other.Send("POST", $"/rents/rentCard?rentId={rentId}")).Message);
        Assert.Equal("auction_is_expired", (await other.Send("GET", $"/rents/{rentId}/cards")).Message);
    }

    /// <summary>
    /// Converting removes a card for good, so records of earlier listings that still refer to it
    /// must not block that. Three cards get three different pasts before they are converted.
    /// </summary>
    [Fact]
    public async Task A_card_with_a_past_at_the_market_converts_like_any_other()
    {
        var seller = await SignIn(new PlayerSetup { Points = new Points(0, 0, 0), Cards = ["g_s_001", "g_s_002", "g_s_004"] });
        var buyer = await SignIn(new PlayerSetup { Points = new Points(0, 5000, 0), Cards = [] });
        var cards = (await seller.Get("/user/cards?page=0&pageSize=20")).Items("content").Select(card => card.Number("id")).ToArray();

        // One listed, bid on and withdrawn; one offered for rent and withdrawn; one sold and converted by its buyer.
        var withdrawn = (await seller.Send("POST", "/auctions",
            new { cardId = cards[0], duration = 1, hammerPrice = -1, startingPrice = 500, stepPrice = 50 })).Data.Number("id");
        Assert.Equal(200, (await Bid(buyer, withdrawn, 600)).Status);
        Assert.Equal(200, (await seller.Send("DELETE", $"/auctions/{withdrawn}")).Status);
        var rent = (await seller.Send("POST", "/rents/createRentCard", new { cardId = cards[1], duration = 2, rentPrice = 100 })).Data.Number("id");
        Assert.Equal(200, (await seller.Send("DELETE", $"/rents/cancelRentCard?rentId={rent}")).Status);
        var sold = (await seller.Send("POST", "/auctions",
            new { cardId = cards[2], duration = 1, hammerPrice = 800, startingPrice = 500, stepPrice = 50 })).Data.Number("id");
        Assert.Equal(200, (await Bid(buyer, sold, 800)).Status);
        Assert.Equal(200, (await Answer(seller, sold, confirmed: true)).Status);

        // The first two cards came back to the seller by withdrawal, while the third now belongs
        // to the buyer, so each player converts only their own.
        Assert.Equal(200, (await seller.Send("PUT", "/user/convert-ticket", cards[..2])).Status);
        Assert.Equal(200, (await buyer.Send("PUT", "/user/convert-ticket", cards[2..])).Status);
        Assert.Equal(0, (await seller.Get("/user/cards?page=0&pageSize=20")).Number("total_elements"));
        Assert.Equal(0, (await buyer.Get("/user/cards?page=0&pageSize=20")).Number("total_elements"));
    }

    /// <summary>
    /// Records of a sale have to outlive its card. The buyer starts one card below the limit, so
    /// the same steps also show that the purchase fills the collection and the conversion makes
    /// room again.
    /// </summary>
    [Fact]
    public async Task A_sold_card_that_its_buyer_converts_leaves_the_sale_and_its_mails_on_record_and_frees_the_room()
    {
        var seller = await SignIn(new PlayerSetup { Points = new Points(0, 0, 0), Cards = ["g_s_004", "g_s_002"] });
        var buyer = await SignIn(new PlayerSetup
        {
            Points = new Points(0, 5000, 0),
            Cards = [.. Enumerable.Repeat("g_s_001", ServerAdmin.CardLimit - 1)],
        });
        // The collection does not come in the order of the setup: cards[1] is g_s_004, the first
        // one given, as the mails below confirm.
        var cards = (await seller.Get("/user/cards?page=0&pageSize=20")).Items("content").Select(card => card.Number("id")).ToArray();
        var sold = (await seller.Send("POST", "/auctions",
            new { cardId = cards[1], duration = 1, hammerPrice = 800, startingPrice = 500, stepPrice = 50 })).Data.Number("id");
        Assert.Equal(200, (await Bid(buyer, sold, 800)).Status);
        Assert.Equal(200, (await Answer(seller, sold, confirmed: true)).Status);
        var next = await Auction(seller);
        // The bought card brought the buyer to the limit, and a bid is refused at once when a win
        // could not be delivered.
        Assert.Equal(MessageKeys.YourCardCollectionReachLimit, (await Bid(buyer, next, 600)).Message);

        Assert.Equal(200, (await buyer.Send("PUT", "/user/convert-ticket", new[] { cards[1] })).Status);

        Assert.Empty(Server.Admin.AuditWorld());
        Assert.Null(Server.Admin.CardOwner(cards[1]));
        // The same bid as before is now accepted, because the conversion freed a place.
        Assert.Equal(200, (await Bid(buyer, next, 600)).Status);
        var mails = (await seller.Mails(1)).Where(mail => mail.Text("code") is MailCodes.AuctionConfirmSale or MailCodes.AuctionSold).ToList();
        Assert.Equal(2, mails.Count);
        foreach (var mail in mails)
        {
            // Reading the mail and its card code must work even though the card no longer exists.
            Assert.Equal(200, (await seller.Read(mail.Number("id"))).Status);
            Assert.Equal("g_s_004", mail.Param("code_card_key"));
        }

        Assert.Equal(sold.ToString(), mails.Single(mail => mail.Text("code") == MailCodes.AuctionConfirmSale).Param("auction_id"));
        Assert.Equal(MessageKeys.AuctionIsCompletedOrCancelled, (await Answer(seller, sold, confirmed: true)).Message);
        // Three lists count the buyer's cards on their own, and each must have dropped the
        // converted one. The open bid of 600 adds nothing to them.
        foreach (var list in new[] { "/user/cards?page=0&pageSize=1", "/auctions/cards?page=1&pageSize=1", "/rents/listRentCard?page=1&pageSize=1" })
        {
            Assert.Equal(ServerAdmin.CardLimit - 1, (await buyer.Get(list)).Number("total_elements"));
        }

        // The breeding list is a separate view of the cards and could still offer one that is
        // gone.
        Assert.DoesNotContain(cards[1], (await buyer.Get("/user/breeding-cards")).Items("sire_cards").Select(id => (int)id!));
    }

    /// <summary>
    /// Follows a rent from the offer to the return. The card moves into the renter's collection but
    /// stays the owner's property, so the renter cannot convert it and the owner cannot withdraw
    /// the offer while the rent runs.
    /// </summary>
    [Fact]
    public async Task A_rented_card_is_in_the_renters_collection_until_the_rent_ends()
    {
        var owner = await SignIn(new PlayerSetup { Points = new Points(0, 0, 0), Cards = ["g_s_001"] });
        var renter = await SignIn(new PlayerSetup { Points = new Points(0, 300, 0), Cards = [] });
        var card = await FirstCard(owner);
        var offer = (await owner.Send("POST", "/rents/createRentCard", new { cardId = card, duration = 3, rentPrice = 200 })).Data.Number("id");
        Assert.Equal(1, (await renter.Get("/rents/getAllRents?page=1&pageSize=10")).Number("total_elements"));

        Assert.Equal(200, (await renter.Send("POST", $"/rents/rentCard?rentId={offer}")).Status);
        var rentedAt = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        // Its own key makes this a new request and not a repeat of the first, which would get the
        // first outcome again.
        Assert.Equal("this_card_has_been_rented", (await renter.Send("POST", $"/rents/rentCard?rentId={offer}", key: "again")).Message);
        // The renter pays 300 - 200 = 100, and the owner receives 200 less a tenth, 180, at once
        // and not when the rent ends.
        Assert.Equal((100, 180), (await renter.Points("rgp"), await owner.Points("rgp")));
        var held = (await renter.Get("/user/cards?page=0&pageSize=20")).Items("content");
        Assert.Equal(card, Assert.Single(held).Number("id"));
        Assert.Equal(404, (await renter.Send("PUT", "/user/convert-ticket", new[] { card })).Status);
        Assert.Equal("this_card_has_been_rented", (await owner.Send("DELETE", $"/rents/cancelRentCard?rentId={offer}")).Message);

        // Nobody asks until two hours after the rent ended: the card came back, and its mail tells so, at the end.
        Pass(TimeSpan.FromHours(5));
        Assert.Equal(0, (await renter.Get("/user/cards?page=0&pageSize=20")).Number("total_elements"));
        var back = (await owner.Get("/rents/listRentCard?page=1&pageSize=10")).Items("content")[0];
        // An expiry of 0 means that the card is not rented at present.
        Assert.Equal(0, back.Number("rent_details.rent_expired_at"));
        // The mail is dated three hours after the renting, although the clock stands at five hours
        // when it is first asked for.
        Assert.Equal(rentedAt + (long)TimeSpan.FromHours(3).TotalMilliseconds, (await Mail(owner, MailCodes.CardReturned)).Long("created_at"));
    }

    // An offer that nobody took ends at its own moment with a mail that says so, under the code of a listing without a bid.
    [Fact]
    public async Task An_offer_that_nobody_rented_tells_its_owner_when_it_ends()
    {
        var owner = await SignIn(new PlayerSetup { Points = new Points(0, 0, 0), Cards = ["g_s_001"] });
        var card = await FirstCard(owner);
        var offeredAt = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        Assert.Equal(200, (await owner.Send("POST", "/rents/createRentCard", new { cardId = card, duration = 3, rentPrice = 200 })).Status);

        Pass(TimeSpan.FromHours(5));
        var mail = await Mail(owner, MailCodes.AuctionNoBids);

        // Dated to the end of the offer at three hours, not to the request at five.
        Assert.Equal(offeredAt + (long)TimeSpan.FromHours(3).TotalMilliseconds, mail.Long("created_at"));
        Assert.StartsWith("Nobody rented", mail.Text("content_en"), StringComparison.Ordinal);
        Assert.Equal(card, (await owner.Get("/user/cards?page=0&pageSize=20")).Items("content")[0].Number("id"));
    }

    /// <summary>
    /// The rows fix the rounding of the fee. A tenth of 15 is 1.5 and counts as 2, which leaves 13;
    /// a tenth of 14 is 1.4 and counts as 1, which leaves 13 as well. Rounding always down would
    /// pay 14 for the first, always up 12 for the second.
    /// </summary>
    [Theory]
    [InlineData(1000, 900)]
    [InlineData(15, 13)]
    [InlineData(14, 13)]
    public async Task The_owner_of_a_rented_card_is_paid_the_price_less_the_markets_tenth(int price, int paid)
    {
        var owner = await SignIn(new PlayerSetup { Points = new Points(0, 0, 0), Cards = ["g_s_001"] });
        var renter = await SignIn(new PlayerSetup { Points = new Points(0, 1000, 0), Cards = [] });
        var offer = (await owner.Send("POST", "/rents/createRentCard", new { cardId = await FirstCard(owner), duration = 3, rentPrice = price }))
            .Data.Number("id");

        Assert.Equal(200, (await renter.Send("POST", $"/rents/rentCard?rentId={offer}")).Status);

        Assert.Equal((1000 - price, paid), (await renter.Points("rgp"), await owner.Points("rgp")));
    }

    /// <summary>
    /// The right to breed with a card follows the rent: the owner loses it as soon as the card is
    /// offered, the renter has it from the renting to the end, and then it returns to the owner.
    /// </summary>
    [Fact]
    public async Task A_rented_card_breeds_for_its_renter_while_the_rent_lasts_and_for_its_owner_again_after()
    {
        var owner = await SignIn(new PlayerSetup { Points = new Points(0, 0, 0), Cards = ["g_s_001", "g_d_002"] });
        // The renter needs a dam to pair with the rented sire, and a free stall beside the colt
        // for the foal.
        var renter = await SignIn(new PlayerSetup { Horses = [Colt], Stalls = 3, Points = new Points(0, 500, 0), Cards = ["g_d_001"] });
        var usable = await owner.Get("/user/breeding-cards");
        var (sire, ownDam) = ((int)usable.Items("sire_cards").Single()!, (int)usable.Items("mare_cards").Single()!);
        var dam = (await renter.Get("/user/breeding-cards")).Items("mare_cards").Select(id => (int)id!).Single();
        var offer = (await owner.Send("POST", "/rents/createRentCard", new { cardId = sire, duration = 3, rentPrice = 100 })).Data.Number("id");
        // The card is offered but not rented yet, and already neither side can use it: it is gone
        // from the owner's sires, and the renter cannot look it up.
        Assert.Empty((await owner.Get("/user/breeding-cards")).Items("sire_cards"));
        Assert.Equal(MessageKeys.CardNotFound, (await renter.Send("GET", $"/user/breeding-cards-detail?id={sire}")).Message);
        Assert.Equal(200, (await renter.Send("POST", $"/rents/rentCard?rentId={offer}")).Status);

        Assert.Equal(sire, (int)(await renter.Get("/user/breeding-cards")).Items("sire_cards").Single()!);
        Assert.Equal(sire, (await renter.Get($"/user/getDetailCard?id={sire}")).Number("id"));
        Assert.Equal("g_s_001", (await renter.Get($"/user/breeding-cards-detail?id={sire}")).Text("code"));
        // Renting gives the use of the card for breeding but not the right to recover it.
        Assert.Equal(MessageKeys.CardCannotBeRecovered, (await renter.Send("GET", $"/breeding/recovery/{sire}")).Message);
        // Registering a foal needs the token from this computation, so the two requests have to
        // come in this order and name the same pair.
        var token = (await renter.Get($"/breeding/computation?damCardId={dam}&sireCardId={sire}")).Text("breeding_token");
        var foal = await renter.Send("POST", "/horse/register", new { breeding_token = token, dam_card_id = dam, sire_card_id = sire });
        Assert.Equal(200, foal.Status);
        Assert.Equal(2, (await renter.Horses()).Length);
        // The owner's own dam makes the pair complete, so the refusal is about the rented sire
        // alone.
        Assert.Equal(MessageKeys.CardCannotBreed, (await owner.Send("GET", $"/breeding/computation?damCardId={ownDam}&sireCardId={sire}")).Message);

        // Exactly the duration of the rent: at that very moment it is over, and the sire is back
        // with its owner.
        Pass(TimeSpan.FromHours(3));
        Assert.Empty((await renter.Get("/user/breeding-cards")).Items("sire_cards"));
        Assert.Equal(MessageKeys.CardNotFound, (await renter.Send("GET", $"/breeding/computation?damCardId={dam}&sireCardId={sire}")).Message);
        Assert.Equal(sire, (int)(await owner.Get("/user/breeding-cards")).Items("sire_cards").Single()!);
        Assert.Equal(2, (await owner.Get($"/user/cards?page=0&pageSize=20")).Items("content").Single(card => card.Number("id") == sire).Number("breed"));
    }

    /// <summary>
    /// A price bound filters the lists of the player's own cards. The three cards are one at
    /// auction, one offered for rent and one free, so it also shows what happens to a card that has
    /// no price.
    /// </summary>
    [Fact]
    public async Task The_own_card_lists_show_only_the_listings_priced_within_the_asked_bounds()
    {
        var player = await SignIn(new PlayerSetup { Cards = ["g_s_001", "g_s_002", "g_s_004"] });
        var cards = (await player.Get("/user/cards?page=0&pageSize=20")).Items("content").Select(card => card.Number("id")).ToArray();
        Assert.Equal(200, (await player.Send("POST", "/auctions",
            new { cardId = cards[0], duration = 2, hammerPrice = -1, startingPrice = 500, stepPrice = 50 })).Status);
        Assert.Equal(200, (await player.Send("POST", "/rents/createRentCard", new { cardId = cards[1], duration = 2, rentPrice = 200 })).Status);

        // Returns the ids of a list; prices is appended to the query as it stands, so it must be
        // empty or begin with an ampersand.
        async Task<int[]> Listed(string list, string prices) =>
            [.. (await player.Get($"{list}?page=1&pageSize=10{prices}")).Items("content").Select(card => card.Number("id"))];

        // The card at auction and the free one. The card offered for rent is missing from this
        // list, just as the auctioned one is missing from the rent list below.
        Assert.Equal(2, (await Listed("/auctions/cards", "")).Length);
        Assert.Empty(await Listed("/auctions/cards", "&minPrice=900000"));
        // Both bounds include their own value, so 500 to 500 still finds the start price of 500.
        // The free card drops out as soon as a bound is given.
        Assert.Equal([cards[0]], await Listed("/auctions/cards", "&minPrice=500&maxPrice=500"));
        Assert.Empty(await Listed("/auctions/cards", "&maxPrice=499"));
        Assert.Equal(2, (await Listed("/rents/listRentCard", "")).Length);
        Assert.Equal([cards[1]], await Listed("/rents/listRentCard", "&minPrice=100&maxPrice=200"));
        Assert.Empty(await Listed("/rents/listRentCard", "&minPrice=201"));
    }

    /// <summary>
    /// A withdrawal leaves the game balance at once but has a pending time, so the service account
    /// is checked only after the clock has moved past it.
    /// </summary>
    [Fact]
    public async Task A_withdrawal_moves_points_from_the_game_to_the_service_account()
    {
        var player = await SignIn(new PlayerSetup { Points = new Points(300, 0, 40), ServicePoints = new Points(0, 0, 0) });

        Assert.Equal(200, (await player.Send("PUT", "/quorvanta/withdraw", new { point_type = "FGP", amount = 100 })).Status);
        Assert.Equal(200, (await player.Send("PUT", "/quorvanta/withdraw", new { point_type = "WGP", amount = 40 })).Status);
        Assert.Equal(400, (await player.Send("PUT", "/quorvanta/withdraw", new { point_type = "RGP", amount = 1 })).Status);

        // Already lower before the wait: 300 - 100 = 200 FGP, and 40 - 40 = 0 WGP.
        Assert.Equal((200, 0), (await player.Points("fgp"), await player.Points("wgp")));
        Pass(TimeSpan.FromMinutes(ServerData.Economy.Withdrawal.PendingMinutes));
        Assert.True((await player.Get("/quorvanta/withdraw/status")).Flag("FGP"));
        Assert.Equal((100, 40), (Server.Admin.Balance(player.Email, PointKind.Fgp, Wallet.Service), Server.Admin.Balance(player.Email, PointKind.Wgp, Wallet.Service)));
    }

    /// <summary>
    /// The page takes two tokens: the player's own, and a client token signed with the server's
    /// secret. Each refused purchase spoils one part of the form, and only the last, with every
    /// part right, may credit points.
    /// </summary>
    [Fact]
    public async Task The_payment_page_credits_the_service_account_only_for_a_token_signed_with_the_client_secret()
    {
        var player = await SignIn(new PlayerSetup { ServicePoints = new Points(0, 0, 0) });
        // Builds a JSON Web Token by hand: header and claims in base64url, joined by a dot, then
        // an HMAC-SHA256 over exactly that joined text. The secret is a parameter, so a
        // well-formed token with a wrong signature can be made as well.
        string Signed(string secret)
        {
            var head = Base64Url.EncodeToString("""{"alg":"HS256","typ":"JWT"}"""u8);
            var claims = Base64Url.EncodeToString("""{"client_id":"morva.game"}"""u8);
            var signature = HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes($"{head}.{claims}"));
            return $"{head}.{claims}.{Base64Url.EncodeToString(signature)}";
        }

        Task<HttpResponseMessage> Buy(string client, string token, string pack) => Http.PostAsync("/account/payment",
            new FormUrlEncodedContent(new Dictionary<string, string> { ["token"] = token, ["x_api_token"] = client, ["pack"] = pack }));

        // The callback address holds a script, and the page must not repeat it in its output.
        var page = await Http.GetAsync($"/account/payment?token={player.Account.Token}&x_api_token={Signed(Server.ClientSecret)}&callback_url=javascript:alert(1)");
        Assert.Equal(200, (int)page.StatusCode);
        Assert.DoesNotContain("javascript:", await page.Content.ReadAsStringAsync());
        // In turn a wrong secret, a player token that belongs to nobody and a pack that is not on
        // offer, each with the other two parts valid.
        Assert.Equal(403, (int)(await Buy(Signed("guessed"), player.Account.Token, "RGP:500")).StatusCode);
        Assert.Equal(403, (int)(await Buy(Signed(Server.ClientSecret), "a.b.c", "RGP:500")).StatusCode);
        Assert.Equal(403, (int)(await Buy(Signed(Server.ClientSecret), player.Account.Token, "RGP:501")).StatusCode);
        Assert.Equal(200, (int)(await Buy(Signed(Server.ClientSecret), player.Account.Token, "RGP:500")).StatusCode);

        // Exactly 500 from four attempts, so the three refused ones credited nothing.
        Assert.Equal(500, Server.Admin.Balance(player.Email, PointKind.Rgp, Wallet.Service));
        Assert.Equal(200, (await player.Deposit(500, "RGP")).Status);
        // The deposit took the points out of the service account, so what was bought can be moved
        // only once.
        Assert.Equal(0, Server.Admin.Balance(player.Email, PointKind.Rgp, Wallet.Service));
    }
}
