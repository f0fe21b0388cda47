using System.Globalization;

namespace Morva.LocalServer;

/// <summary>Where an auction stands. The values are stored.</summary>
internal enum AuctionState { Open, AwaitingSeller, Sold, Declined, Withdrawn, Unsold }

internal sealed class Auction
{
    public int Id { get; init; }

    public int CardId { get; init; }

    public int SellerId { get; init; }

    public int StartPrice { get; init; }

    public int StepPrice { get; init; }

    /// <summary>The buy-out price, or -1 for none.</summary>
    public int HammerPrice { get; init; }

    public int CurrentPrice { get; init; }

    public int? HighestBidderId { get; init; }

    public int Bids { get; init; }

    public int FeePercent { get; init; }

    public long CreatedAt { get; init; }

    public long EndsAt { get; init; }

    public AuctionState State { get; init; }

    public bool HasBuyOut => HammerPrice > 0;

    /// <summary>What the seller receives for the highest bid.</summary>
    public int Payout => CurrentPrice - MarketRulesData.Fee(CurrentPrice, FeePercent);
}

/// <summary>
/// Auctions from the listing to the seller's answer. A bid holds its RGP until it is outbid, the sale is declined or the
/// auction is withdrawn; a buy-out is a bid at the buy-out price that ends the auction at once. Either way the card moves
/// only when the seller confirms, and the seller is paid the highest bid less the market's fee. A seller who has not
/// answered within the market's time has declined. Whatever ends by the clock ends at its own moment, however late the
/// server comes to it, so its mails and ledger lines bear that moment.
/// </summary>
internal static class AuctionRules
{
    // The mail texts for readers whom an event touched otherwise than its code says: the two sides of a sale that its seller
    // left unanswered, and the bidder whose bid a withdrawn listing held.
    private const string UnansweredBidderTexts = "mbox_027_unanswered";
    private const string UnansweredSellerTexts = "mbox_025_unanswered";
    private const string WithdrawnBidderTexts = "mbox_025_bid_returned";

    // And for the two sides of a confirmed sale whose winner had no room left for the card.
    private const string NoRoomBidderTexts = "mbox_027_no_room";
    private const string NoRoomSellerTexts = "mbox_025_no_room";

    private static MarketRulesData Rules => ServerData.Market;

    public static Auction Find(UnitOfWork work, int id) =>
        work.First<Auction>("SELECT * FROM Auctions WHERE Id = @id", new { id }) ?? throw Refusal.NotFound(MessageKeys.AuctionNotFound);

    /// <summary>The auction of the card that is open or waits for its seller, if any.</summary>
    public static Auction? OfCard(UnitOfWork work, int cardId) => work.First<Auction>(
        "SELECT * FROM Auctions WHERE CardId = @cardId AND State IN (0, 1) ORDER BY Id DESC LIMIT 1", new { cardId });

    /// <param name="hammerPrice">-1 for no buy-out price.</param>
    public static int Open(UnitOfWork work, int sellerId, int cardId, int startPrice, int stepPrice, int hammerPrice, int hours)
    {
        var card = CardStore.Owned(work, sellerId, cardId);
        Rules.CheckedPrice(startPrice);
        Rules.CheckedPrice(stepPrice);
        if (hammerPrice != -1 && Rules.CheckedPrice(hammerPrice) <= startPrice)
        {
            throw Refusal.BadRequest();
        }

        if (card.IsAtMarket)
        {
            throw Refusal.NotAllowed(MessageKeys.ThisCardIsOnMarketAlready);
        }

        if (card.IsRetiree || card.Breeds <= 0)
        {
            throw Refusal.NotAllowed(MessageKeys.ThisCardCanNotBeUsedInAuction);
        }

        var endsAt = Rules.Until(work.NowMs, hours);
        CardStore.List(work, card.Id, CardListing.Auction, endsAt);
        var id = work.Insert(
            """
            INSERT INTO Auctions (CardId, SellerId, StartPrice, StepPrice, HammerPrice, CurrentPrice, FeePercent, CreatedAt, EndsAt)
            VALUES (@cardId, @sellerId, @startPrice, @stepPrice, @hammerPrice, @startPrice, @fee, @now, @endsAt)
            """,
            new { cardId, sellerId, startPrice, stepPrice, hammerPrice, fee = Rules.FeePercent, now = work.NowMs, endsAt });
        MarketMails.Tell(work, sellerId, MailCodes.AuctionListed, card);
        return id;
    }

    /// <summary>A bid at or above the buy-out price is a buy-out at that price.</summary>
    public static Auction Bid(UnitOfWork work, int bidderId, int auctionId, int price)
    {
        var auction = Find(work, auctionId);
        // A late plain bid hears that the auction is over in the words its popup knows; a late buy-out hears why.
        EnsureOpen(work, auction, tellsWhy: auction.HasBuyOut && price >= auction.HammerPrice);
        if (auction.SellerId == bidderId)
        {
            throw Refusal.NotAllowed(MessageKeys.CannotBidOnOwnCard);
        }

        if (price <= 0 || price > Rules.MaxPrice)
        {
            throw Refusal.BadRequest();
        }

        var isBuyOut = auction.HasBuyOut && price >= auction.HammerPrice;
        if (isBuyOut)
        {
            price = auction.HammerPrice;
        }
        else if (price < auction.CurrentPrice + auction.StepPrice)
        {
            throw Refusal.NotAllowed(MessageKeys.BidMustBeHigherThanCurrentBid);
        }

        if (CardStore.Count(work, bidderId) >= ServerData.Economy.MaxCards)
        {
            throw Refusal.NotAllowed(MessageKeys.YourCardCollectionReachLimit);
        }

        // The bidder's own earlier bid comes back before the new one is held.
        var held = auction.HighestBidderId == bidderId ? auction.CurrentPrice : 0;
        var bidder = new Ledger(work, bidderId);
        if (bidder[PointKind.Rgp] + held < price)
        {
            throw Refusal.NotAllowed(MessageKeys.UserDoesNotEnoughPoint);
        }

        var card = CardStore.Find(work, auction.CardId);
        if (auction.HighestBidderId is { } outbid)
        {
            new Ledger(work, outbid).Grant(new Price(PointKind.Rgp, auction.CurrentPrice), Counter.Auction(auction.Id), "auction bid returned");
            if (outbid != bidderId)
            {
                MarketMails.Tell(work, outbid, MailCodes.AuctionOutbid, card);
            }
        }

        bidder.Charge(new Price(PointKind.Rgp, price), Counter.Auction(auction.Id), "auction bid held");
        work.Execute(
            """
            UPDATE Auctions SET CurrentPrice = @price, HighestBidderId = @bidderId, Bids = Bids + 1, State = @state,
                EndsAt = CASE WHEN @isBuyOut THEN @now ELSE EndsAt END
            WHERE Id = @Id;
            INSERT INTO AuctionBidders (AuctionId, PlayerId, LastBid) VALUES (@Id, @bidderId, @price)
            ON CONFLICT (AuctionId, PlayerId) DO UPDATE SET LastBid = @price
            """,
            new { auction.Id, price, bidderId, state = isBuyOut ? AuctionState.AwaitingSeller : AuctionState.Open, isBuyOut, now = work.NowMs });
        var after = Find(work, auction.Id);
        if (isBuyOut)
        {
            MarketMails.AskSeller(work, after, card);
        }
        else
        {
            MarketMails.Tell(work, auction.SellerId, MailCodes.AuctionNewBid, card, ("highest_bid", price.ToString()));
        }

        return after;
    }

    /// <summary>
    /// The seller accepts the highest bid, and the card changes hands, or declines it, and the bid goes back. A winner may have
    /// filled the collection since the bid (a bid cannot keep a place in it), and then the sale cannot go through: it is
    /// declined at once, both sides are told by mail, and the refusal that tells the seller why is returned, its work kept.
    /// </summary>
    /// <returns>Null when the sale went as the seller answered.</returns>
    public static Refusal? Answer(UnitOfWork work, int sellerId, int auctionId, bool confirmed, string message)
    {
        var auction = Find(work, auctionId);
        if (auction.SellerId != sellerId)
        {
            throw Refusal.NotFound(MessageKeys.AuctionNotFound);
        }

        Settle(work, auction);
        auction = Find(work, auctionId);
        if (auction.State != AuctionState.AwaitingSeller || auction.HighestBidderId is not { } winnerId)
        {
            throw Refusal.NotAllowed(auction.State == AuctionState.Open
                ? MessageKeys.AuctionIsNotEnded
                : MessageKeys.AuctionIsCompletedOrCancelled);
        }

        if (!confirmed)
        {
            Decline(work, auction, winnerId, message, DeclinedBy.Seller);
            return null;
        }

        if (!CardRules.HasRoom(work, winnerId, 1))
        {
            Decline(work, auction, winnerId, "", DeclinedBy.WinnersRoom);
            return Refusal.NotAllowed(MessageKeys.WinnerCardCollectionIsFull);
        }

        var card = CardStore.Find(work, auction.CardId);
        CardStore.Transfer(work, card.Id, winnerId);
        new Ledger(work, sellerId).Grant(new Price(PointKind.Rgp, auction.Payout), Counter.Auction(auction.Id), "card sold");
        Ledger.Transfer(work, Counter.Auction(auction.Id), Counter.Market, new Price(PointKind.Rgp, auction.CurrentPrice - auction.Payout), "market fee");
        MissionBook.Count(work, sellerId, MissionEvent.CardSold);
        MarketMails.Tell(work, sellerId, MailCodes.AuctionSold, card,
            ("rgp_amount", auction.Payout.ToString()), ("service_charge", (auction.CurrentPrice - auction.Payout).ToString()));
        SetState(work, auction.Id, AuctionState.Sold);
        MarketMails.Tell(work, winnerId, MailCodes.AuctionSaleAccepted, card,
            ("rgp_amount", auction.CurrentPrice.ToString()), ("auction_owner_msg", message));
        return null;
    }

    /// <summary>Who or what declined a sale.</summary>
    private enum DeclinedBy { Seller, Lapse, WinnersRoom }

    /// <summary>
    /// The bid goes back to the winner and the card stays its seller's. A sale that the seller did not decline tells both
    /// sides what did.
    /// </summary>
    private static void Decline(UnitOfWork work, Auction auction, int winnerId, string message, DeclinedBy by)
    {
        var card = CardStore.Find(work, auction.CardId);
        new Ledger(work, winnerId).Grant(new Price(PointKind.Rgp, auction.CurrentPrice), Counter.Auction(auction.Id), "auction bid returned");
        CardStore.List(work, card.Id, CardListing.None, 0);
        SetState(work, auction.Id, AuctionState.Declined);
        var bid = ("rgp_amount", auction.CurrentPrice.ToString(CultureInfo.InvariantCulture));
        var bidderTexts = by switch
        {
            DeclinedBy.Lapse => UnansweredBidderTexts,
            DeclinedBy.WinnersRoom => NoRoomBidderTexts,
            _ => null,
        };
        MarketMails.TellAs(work, winnerId, MailCodes.AuctionSaleRefused, bidderTexts, card, bid, ("auction_owner_msg", message));
        switch (by)
        {
            case DeclinedBy.Lapse:
                MarketMails.TellAs(work, auction.SellerId, MailCodes.AuctionCancelled, UnansweredSellerTexts, card,
                    bid, ("answer_hours", Rules.AnswerHours.ToString(CultureInfo.InvariantCulture)));
                break;
            case DeclinedBy.WinnersRoom:
                MarketMails.TellAs(work, auction.SellerId, MailCodes.AuctionCancelled, NoRoomSellerTexts, card, bid);
                break;
        }
    }

    /// <summary>The seller takes the card back from an open auction; a held bid goes back to its bidder.</summary>
    public static void Withdraw(UnitOfWork work, int sellerId, int auctionId)
    {
        var auction = Find(work, auctionId);
        if (auction.SellerId != sellerId)
        {
            throw Refusal.NotFound(MessageKeys.AuctionNotFound);
        }

        EnsureOpen(work, auction);
        var card = CardStore.Find(work, auction.CardId);
        if (auction.HighestBidderId is { } bidder)
        {
            new Ledger(work, bidder).Grant(new Price(PointKind.Rgp, auction.CurrentPrice), Counter.Auction(auction.Id), "auction bid returned");
            MarketMails.TellAs(work, bidder, MailCodes.AuctionCancelled, WithdrawnBidderTexts, card,
                ("rgp_amount", auction.CurrentPrice.ToString(CultureInfo.InvariantCulture)));
        }

        CardStore.List(work, card.Id, CardListing.None, 0);
        SetState(work, auction.Id, AuctionState.Withdrawn);
        MarketMails.Tell(work, sellerId, MailCodes.AuctionCancelled, card);
    }

    /// <summary>
    /// Ends every auction whose time is up: one with a bid waits for its seller, one without goes back; and declines every
    /// sale that its seller has left unanswered for too long.
    /// </summary>
    public static void SettleAll(UnitOfWork work)
    {
        foreach (var auction in work.Query<Auction>(
                     """
                     SELECT * FROM Auctions WHERE (State = 0 AND EndsAt <= @now) OR (State = 1 AND EndsAt <= @unansweredSince)
                     ORDER BY EndsAt, Id
                     """,
                     new { now = work.NowMs, unansweredSince = work.NowMs - Rules.AnswerMs }))
        {
            Settle(work, auction);
        }
    }

    private static void Settle(UnitOfWork work, Auction auction)
    {
        if (auction.State == AuctionState.Open && auction.EndsAt <= work.NowMs)
        {
            End(work.At(DateTimeOffset.FromUnixTimeMilliseconds(auction.EndsAt), work.Random), auction);
            auction = Find(work, auction.Id);
        }

        var answerBy = auction.EndsAt + Rules.AnswerMs;
        if (auction is { State: AuctionState.AwaitingSeller, HighestBidderId: { } winnerId } && answerBy <= work.NowMs)
        {
            Decline(work.At(DateTimeOffset.FromUnixTimeMilliseconds(answerBy), work.Random), auction, winnerId, "", DeclinedBy.Lapse);
        }
    }

    private static void End(UnitOfWork work, Auction auction)
    {
        var card = CardStore.Find(work, auction.CardId);
        if (auction.HighestBidderId is null)
        {
            CardStore.List(work, card.Id, CardListing.None, 0);
            SetState(work, auction.Id, AuctionState.Unsold);
            MarketMails.Tell(work, auction.SellerId, MailCodes.AuctionNoBids, card);
        }
        else
        {
            SetState(work, auction.Id, AuctionState.AwaitingSeller);
            MarketMails.AskSeller(work, auction, card);
        }
    }

    /// <summary>
    /// Refuses an auction that no longer takes bids, telling one that ran out of time from one that a buy-out, its seller's
    /// answer or a withdrawal ended. Auctions are settled before any request reads them, so the state tells which.
    /// </summary>
    private static void EnsureOpen(UnitOfWork work, Auction auction, bool tellsWhy = true)
    {
        if (auction.State == AuctionState.Open && auction.EndsAt > work.NowMs)
        {
            return;
        }

        throw Refusal.NotAllowed(tellsWhy && EndedByTime(auction) ? MessageKeys.AuctionIsExpired : MessageKeys.AuctionIsCompletedOrCancelled);
    }

    private static bool EndedByTime(Auction auction) => auction.State switch
    {
        AuctionState.Open or AuctionState.Unsold => true,
        AuctionState.AwaitingSeller => !IsBoughtOut(auction),
        _ => false,
    };

    // Only a buy-out reaches the buy-out price: a plain bid at or above it is taken as one.
    private static bool IsBoughtOut(Auction auction) =>
        auction.HasBuyOut && auction.HighestBidderId is not null && auction.CurrentPrice >= auction.HammerPrice;

    private static void SetState(UnitOfWork work, int id, AuctionState state) =>
        work.Execute("UPDATE Auctions SET State = @state WHERE Id = @id", new { id, state });
}
