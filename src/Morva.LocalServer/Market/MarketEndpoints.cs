/*
 * Serves the card market's routes. A handler reads numbers or a body from the Call, leaves each
 * change to AuctionRules or RentRules, and shapes the reply as an anonymous object whose property
 * names are the wire names. The four lists share one path: Paging checks the page, CardFilter
 * gives terms and values, the handler adds its own, AddPrices adds the bounds, and Page counts and
 * reads the rows. The handlers trust the stored states, which the clock does not change by itself,
 * so CatchUp has to run before them.
 */
namespace Morva.LocalServer;

/// <summary>
/// The card market: the public lists of auctions and rent offers, the player's own cards on either side, and every action
/// on them. Lists count pages from 1 and take the collection's filters; the literal paths come before those with an id.
/// </summary>
internal static class MarketEndpoints
{
    /// <summary>
    /// Counted on the message as it arrives, before FreeText.Clean: 200 characters pass, 201 are
    /// refused.
    /// </summary>
    private const int MaxMessageLength = 200;

    /// <summary>
    /// Looked up at each use and not copied into a field, so this class does not need ServerData to
    /// be filled before it is first touched.
    /// </summary>
    private static MarketRulesData Rules => ServerData.Market;

    public static void Map(RouteGroup routes)
    {
        routes.Get("/auctions/filter-data", call => CardFilterLists.View(call.Player));
        routes.Get("/auctions/cards", OwnSaleCards);
        routes.Get("/auctions", Auctions);
        routes.Post("/auctions", OpenAuction);
        // The auction's id comes in the body here, not in the path as for a bid or a withdrawal.
        routes.Put("/auctions", AnswerAuction);
        routes.Get("/auctions/{auctionId}/cards", AuctionCard);
        routes.Post("/auctions/{auctionId}/bids", Bid);
        routes.Get("/auctions/{auctionId}", AuctionDetail);
        routes.Delete("/auctions/{auctionId}", WithdrawAuction);

        routes.Get("/rents/getAllRents", Rents);
        routes.Get("/rents/listRentCard", OwnRentCards);
        routes.Post("/rents/createRentCard", OfferRent);
        // The path holds no rentId, so the request must carry it elsewhere, as the lists' page
        // number does.
        routes.Post("/rents/rentCard", call => { RentRules.Take(call.Work, call.Player.Id, call.Number("rentId")); return null; });
        routes.Delete("/rents/cancelRentCard", call => { RentRules.Withdraw(call.Work, call.Player.Id, call.Number("rentId")); return null; });
        routes.Get("/rents/{rentId}/cards", RentCard);
    }

    /// <summary>Ends what is due before anyone looks: auctions whose time is up, offers that lapsed, rentals that ran out.</summary>
    public static void CatchUp(UnitOfWork work)
    {
        // Also declines sales left unanswered too long, which returns the bid and frees the card.
        // A settled auction no longer matches the query, so a second call at the same moment
        // changes nothing.
        AuctionRules.SettleAll(work);
        RentRules.SettleAll(work);
    }

    private static object Auctions(Call call)
    {
        var me = call.Player;
        var (page, size) = Paging(call);
        var (terms, values) = CardFilter.Of(call).Narrowing();
        // Others' open auctions, plus those the player has won and whose seller has yet to answer.
        // The outer brackets are needed because Page joins the terms with AND: without them the
        // second half would slip past the card filter and the price bounds.
        terms.Add("((a.State = 0 AND a.EndsAt > @now AND a.SellerId <> @me) OR (a.State = 1 AND a.HighestBidderId = @me))");
        AddPrices(call, terms, values, "a.CurrentPrice");
        values.AddDynamicParams(new { me = me.Id, now = call.Work.NowMs });
        // State 1 sorts before 0, so the player's won auctions lead, then whatever ends soonest.
        // The id settles ties, which keeps a row from showing on two pages.
        var (auctions, total) = Page<Auction>(call.Work, "Auctions a JOIN Cards c ON c.Id = a.CardId", terms, values,
            "a.State DESC, a.EndsAt, a.Id", page, size);
        // The Select is deferred: the rows are built, with their queries, only when the reply is
        // written out, so the unit of work must still be usable then.
        return new
        {
            content = auctions.Select(auction => SaleRow(call.Work, auction, me)),
            now = call.Work.NowMs,
            total_page = Pages(total, size),
            total_elements = total,
        };
    }

    private static object SaleRow(UnitOfWork work, Auction auction, Player me)
    {
        var card = CardStore.Find(work, auction.CardId);
        var horse = HorseStore.Load(work, card.HorseId);
        var highest = auction.HighestBidderId is { } id ? PlayerStore.Find(work, id) : null;
        var seller = PlayerStore.Find(work, auction.SellerId);
        // A bidder has one row per auction, updated by later bids and kept after being outbid, so
        // this still finds a player who no longer leads.
        var hasBid = work.First<int>(
            "SELECT COUNT(*) FROM AuctionBidders WHERE AuctionId = @Id AND PlayerId = @me", new { auction.Id, me = me.Id }) > 0;
        // The order of the arms matters, since the highest bidder also has a bidder row and would
        // otherwise count as "joined_before". A player who bid 300 and was outbid at 350 gives
        // (Open, false, true), hence "joined_before". With no bidder, the comparison of null with
        // the player's id is false.
        var standing = (auction.State, highest?.Id == me.Id, hasBid) switch
        {
            (AuctionState.AwaitingSeller, true, _) => "waiting_confirm",
            (_, true, _) => "highest_bidder",
            (_, _, true) => "joined_before",
            _ => "",
        };
        // Before the first bid highest_bid is the start price, because Open stores it as
        // CurrentPrice; a highest_bidder_id of 0 tells that nobody has bid.
        return new
        {
            id = auction.Id,
            expired_at = auction.EndsAt,
            is_highest_bidder = highest?.Id == me.Id,
            now = work.NowMs,
            bidder_history = new
            {
                bidder_history = standing,
                highest_bidder_id = highest?.Id ?? 0,
                highest_bidder_first_name = "",
                highest_bidder_last_name = "",
                total_bid = auction.Bids,
                nickname = highest?.Nickname ?? "",
            },
            highest_bid = auction.CurrentPrice,
            sellerNickname = seller?.Nickname ?? "",
            card_id = card.Id,
            horse_name = me.Reads(horse.Name),
            code = horse.Bloodline.Code,
            breeding = card.Breeds,
            sell_id = auction.Id,
            seller_first_name = "",
            seller_last_name = "",
        };
    }

    private static object AuctionDetail(Call call)
    {
        var auction = Live(call);
        var card = CardStore.Find(call.Work, auction.CardId);
        var horse = HorseStore.Load(call.Work, card.HorseId);
        var seller = PlayerStore.Find(call.Work, auction.SellerId);
        // The service_charge is a percentage, not an amount. It was fixed when the card was
        // listed, so a later change of the market's fee does not touch a running auction.
        return new
        {
            id = auction.Id,
            card_id = card.Id,
            card_code = horse.Bloodline.Code,
            current_price = auction.CurrentPrice,
            now = call.Work.NowMs,
            expired_at = auction.EndsAt,
            hammer_price = auction.HasBuyOut ? auction.HammerPrice : -1,
            horse_name = call.Player.Reads(horse.Name),
            seller_name = seller?.Nickname ?? "",
            service_charge = auction.FeePercent,
            step_price = auction.StepPrice,
            seller_nickname = seller?.Nickname ?? "",
        };
    }

    private static object AuctionCard(Call call) =>
        CardEndpoints.DetailOf(call.Work, CardStore.Find(call.Work, Live(call).CardId), call.Player);

    /// <summary>An auction that can still be looked at: open, or ended and waiting for its seller.</summary>
    private static Auction Live(Call call)
    {
        var auction = AuctionRules.Find(call.Work, call.Number("auctionId"));
        // Sold, declined, withdrawn and unsold auctions all get the same refusal here, whichever
        // way they ended.
        return auction.State is AuctionState.Open or AuctionState.AwaitingSeller
            ? auction
            : throw Refusal.NotAllowed(MessageKeys.AuctionIsExpired);
    }

    private static object? Bid(Call call)
    {
        var bid = call.Body<BidRequest>(Wire.CamelCase);
        AuctionRules.Bid(call.Work, call.Player.Id, call.Number("auctionId"), bid.BidPrice);
        // Read after the bid, so the balances already show the hold. From 1000 RGP a first bid of
        // 300 leaves 700; raising it to 350 returns the 300 first and leaves 650.
        return new Ledger(call.Work, call.Player.Id).Balances;
    }

    private static object? OpenAuction(Call call)
    {
        var sale = call.Body<SaleRequest>(Wire.CamelCase);
        // These are all ints and the record lists them in another order than Open takes them, so a
        // swapped pair would still compile. A HammerPrice of -1 asks for no buy-out.
        var id = AuctionRules.Open(call.Work, call.Player.Id, sale.CardId, sale.StartingPrice, sale.StepPrice, sale.HammerPrice,
            sale.Duration);
        return new { id };
    }

    private static object? AnswerAuction(Call call)
    {
        var answer = call.Body<AnswerRequest>(Wire.CamelCase);
        // Both fields must be present, though the message may be empty. Confirmed is nullable so
        // that a missing answer is refused; read as false, it would decline the sale and send the
        // bid back.
        if (answer is not { Confirmed: { } confirmed, Message: { Length: <= MaxMessageLength } message })
        {
            throw Refusal.BadRequest();
        }

        // A sale that could not go through is settled otherwise, and the seller hears why.
        var settledOtherwise = AuctionRules.Answer(call.Work, call.Player.Id, answer.AuctionId, confirmed, FreeText.Clean(message, lines: true));
        // The refusal is returned and not thrown, because the decline behind it, with the returned
        // bid and the mails, has to be kept. The cast gives both sides of ?? a common type.
        return settledOtherwise ?? (object)new Ledger(call.Work, call.Player.Id).Balances;
    }

    private static object? WithdrawAuction(Call call)
    {
        AuctionRules.Withdraw(call.Work, call.Player.Id, call.Number("auctionId"));
        return null;
    }

    /// <summary>The player's cards that can go to auction or are there.</summary>
    private static object OwnSaleCards(Call call)
    {
        var me = call.Player;
        var (page, size) = Paging(call);
        var (terms, values) = CardFilter.Of(call).Narrowing();
        terms.Add("c.PlayerId = @me AND c.Listing IN (0, 1)");
        // The state test keeps the card's finished auctions from supplying the price. An unlisted
        // card gets NULL.
        AddPrices(call, terms, values, "(SELECT a.CurrentPrice FROM Auctions a WHERE a.CardId = c.Id AND a.State IN (0, 1))");
        values.Add("me", me.Id);
        // Cards at auction come first, since their Listing is 1 against 0, and then the newest
        // ids.
        var (cards, total) = Page<Card>(call.Work, "Cards c", terms, values, "c.Listing DESC, c.Id DESC", page, size);
        return new
        {
            content = cards.Select(card =>
            {
                var horse = HorseStore.Load(call.Work, card.HorseId);
                return new
                {
                    auction_detail = AuctionRules.OfCard(call.Work, card.Id) is { } auction ? OwnAuction(call.Work, auction) : NoAuction,
                    code = horse.Bloodline.Code,
                    breeding_times = card.Breeds,
                    horse_name = me.Reads(horse.Name),
                    id = card.Id,
                    now = call.Work.NowMs,
                };
            }),
            now = call.Work.NowMs,
            total_page = Pages(total, size),
            total_elements = total,
        };
    }

    /// <summary>
    /// A card without a live auction gets this one field; the others are left out, not sent as
    /// zero.
    /// </summary>
    private static readonly object NoAuction = new { auction_id = -1 };

    private static object OwnAuction(UnitOfWork work, Auction auction)
    {
        var highest = auction.HighestBidderId is { } id ? PlayerStore.Find(work, id) : null;
        // need_confirm turns true when the time runs out on an auction with a bid, or at once on a
        // buy-out, and stays so until the sale is answered or lapses.
        return new
        {
            auction_id = auction.Id,
            expired_at = auction.EndsAt,
            highest_bid = auction.CurrentPrice,
            highest_bidder_first_name = "",
            highest_bidder_id = highest?.Id ?? 0,
            highest_bidder_last_name = "",
            total_bid = auction.Bids,
            need_confirm = auction.State == AuctionState.AwaitingSeller,
            highest_bidder_nickname = highest?.Nickname ?? "",
        };
    }

    private static object Rents(Call call)
    {
        var me = call.Player;
        var (page, size) = Paging(call);
        var (terms, values) = CardFilter.Of(call).Narrowing();
        // Unlike the auction list, this shows nothing that the player has already taken. The clock
        // test hides an offer from the moment it ends, even if its state is still 0.
        terms.Add("r.State = 0 AND r.EndsAt > @now AND r.OwnerId <> @me");
        AddPrices(call, terms, values, "r.Price");
        values.AddDynamicParams(new { me = me.Id, now = call.Work.NowMs });
        var (rents, total) = Page<Rent>(call.Work, "Rents r JOIN Cards c ON c.Id = r.CardId", terms, values, "r.EndsAt, r.Id",
            page, size);
        return new
        {
            content = rents.Select(rent =>
            {
                var horse = HorseStore.Load(call.Work, CardStore.Find(call.Work, rent.CardId).HorseId);
                var owner = PlayerStore.Find(call.Work, rent.OwnerId)?.Nickname ?? "";
                return new
                {
                    id = rent.Id,
                    card_info = new { horse_name = me.Reads(horse.Name), code = horse.Bloodline.Code },
                    now = call.Work.NowMs,
                    expired_at = rent.EndsAt,
                    owner_name = owner,
                    rent_price = rent.Price,
                    nickname = owner,
                };
            }),
            now = call.Work.NowMs,
            total_page = Pages(total, size),
            total_elements = total,
        };
    }

    /// <summary>The player's cards that can be offered for rent, are offered or are rented out.</summary>
    private static object OwnRentCards(Call call)
    {
        var me = call.Player;
        var (page, size) = Paging(call);
        var (terms, values) = CardFilter.Of(call).Narrowing();
        terms.Add("c.PlayerId = @me AND c.Listing IN (0, 2, 3)");
        // State 1 is included so that a card now rented out still matches by its price.
        AddPrices(call, terms, values, "(SELECT r.Price FROM Rents r WHERE r.CardId = c.Id AND r.State IN (0, 1))");
        values.Add("me", me.Id);
        var (cards, total) = Page<Card>(call.Work, "Cards c", terms, values, "c.Listing DESC, c.Id DESC", page, size);
        return new
        {
            content = cards.Select(card =>
            {
                var horse = HorseStore.Load(call.Work, card.HorseId);
                var rent = RentRules.OfCard(call.Work, card.Id);
                // Without a standing offer the details are all zeros. rent_expired_at is filled
                // only while the card is rented out, and remaining_rentals stops at 0 should a
                // card's count ever exceed the limit.
                return new
                {
                    breeding = card.Breeds,
                    code = horse.Bloodline.Code,
                    horse_name = me.Reads(horse.Name),
                    id = card.Id,
                    remaining_rentals = Math.Max(0, Rules.MaxRentals - card.Rentals),
                    rent_details = new
                    {
                        id = rent?.Id ?? 0,
                        duration = rent?.DurationHours ?? 0,
                        expired_at = rent?.EndsAt ?? 0,
                        rent_expired_at = rent?.State == RentState.RentedOut ? rent.RentEndsAt : 0,
                        rent_price = rent?.Price ?? 0,
                    },
                    now = call.Work.NowMs,
                };
            }),
            now = call.Work.NowMs,
            total_page = Pages(total, size),
            total_elements = total,
        };
    }

    private static object? OfferRent(Call call)
    {
        var offer = call.Body<RentRequest>(Wire.CamelCase);
        // The reply's id is what the client later sends as rentId to take or cancel the offer.
        return new { id = RentRules.Offer(call.Work, call.Player.Id, offer.CardId, offer.RentPrice, offer.Duration) };
    }

    /// <summary>
    /// The card behind a rent offer that still stands. An offer that was withdrawn or ran out is refused as over, the refusal
    /// that a market row's detail tells the player, rent and sale rows alike.
    /// </summary>
    private static object RentCard(Call call)
    {
        var rent = RentRules.Find(call.Work, call.Number("rentId"));
        return rent.State is RentState.Offered or RentState.RentedOut
            ? CardEndpoints.DetailOf(call.Work, CardStore.Find(call.Work, rent.CardId), call.Player)
            : throw Refusal.NotAllowed(MessageKeys.AuctionIsExpired);
    }

    private static (int Page, int Size) Paging(Call call)
    {
        // Out-of-range values are refused, not clamped. A page below 1 would make the offset
        // negative, and a size of 0 would divide by zero in Pages.
        var page = call.Number("page") is var asked and > 0 ? asked : throw Refusal.BadRequest();
        var size = call.Number("pageSize") is var rows and > 0 && rows <= Rules.MaxPageSize ? rows : throw Refusal.BadRequest();
        return (page, size);
    }

    /// <summary>Narrows to the listings priced within the asked bounds; a card that is not listed has no price to match.</summary>
    private static void AddPrices(Call call, List<string> terms, Dapper.DynamicParameters values, string column)
    {
        // The column goes into the SQL as text, so callers must pass only fixed expressions; the
        // bounds themselves are parameters. A bound of 0 is still a bound: NULL >= 0 is not true,
        // so it drops unlisted cards.
        if (call.OptionalNumber("minPrice") is { } min)
        {
            terms.Add($"{column} >= @minPrice");
            values.Add("minPrice", min);
        }

        if (call.OptionalNumber("maxPrice") is { } max)
        {
            terms.Add($"{column} <= @maxPrice");
            values.Add("maxPrice", max);
        }
    }

    private static (List<T> Rows, int Total) Page<T>(
        UnitOfWork work, string from, List<string> terms, Dapper.DynamicParameters values, string order, int page, int size)
    {
        // The caller's from must define c for this join, and terms must not be empty, or the WHERE
        // would stand bare. Count and rows share this text, so the total fits the list.
        var source = $"{from} JOIN Horses h ON h.Id = c.HorseId WHERE {string.Join(" AND ", terms)}";
        var total = work.First<int>($"SELECT COUNT(*) FROM {source}", values);
        values.Add("limit", size);
        // Page 3 of 20 rows skips 40. The cast comes before the multiplication, so a huge page
        // number cannot overflow an int; it just finds no rows.
        values.Add("offset", (long)(page - 1) * size);
        // Takes the second word, so from must start with a table and its alias: "Auctions a JOIN
        // Cards c ..." gives "a". Selecting only that table keeps the joined tables' Id columns
        // from being mapped onto T.
        var alias = from.Split(' ')[1];
        return (work.Query<T>($"SELECT {alias}.* FROM {source} ORDER BY {order} LIMIT @limit OFFSET @offset", values), total);
    }

    /// <summary>
    /// Rounds up without fractions: 41 rows by 20 give 60 / 20 = 3, 40 give 59 / 20 = 2, and none
    /// give 19 / 20 = 0.
    /// </summary>
    private static int Pages(int total, int size) => (total + size - 1) / size;

    /// <summary>
    /// The property names of these records are matched to the body's camel-case fields, so renaming
    /// one changes what clients must send.
    /// </summary>
    private sealed record BidRequest(int BidPrice);

    private sealed record SaleRequest(int CardId, int Duration, int HammerPrice, int StartingPrice, int StepPrice);

    private sealed record AnswerRequest(int AuctionId, bool? Confirmed, string? Message);

    private sealed record RentRequest(int CardId, int Duration, int RentPrice);
}
