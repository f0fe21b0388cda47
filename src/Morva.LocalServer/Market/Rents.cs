namespace Morva.LocalServer;

/// <summary>Where a rent offer stands. The values are stored.</summary>
internal enum RentState { Offered, RentedOut, Ended, Withdrawn }

internal sealed class Rent
{
    public int Id { get; init; }

    public int CardId { get; init; }

    public int OwnerId { get; init; }

    public int Price { get; init; }

    public int DurationHours { get; init; }

    public long CreatedAt { get; init; }

    /// <summary>When the offer ends if nobody takes it.</summary>
    public long EndsAt { get; init; }

    public int? RenterId { get; init; }

    public long RentEndsAt { get; init; }

    public RentState State { get; init; }

    /// <summary>What the owner receives for a rental: the price less the market's fee.</summary>
    public int Payout => Price - MarketRulesData.Fee(Price, ServerData.Market.FeePercent);
}

/// <summary>
/// Cards offered for rent. A renter pays at once, the owner receiving the price less the market's fee, and holds the card
/// in their own collection for the offer's running time, to breed with; then it goes back. The card never leaves its
/// owner's collection.
/// </summary>
internal static class RentRules
{
    private const string UnrentedTexts = "mbox_024_unrented";

    private static MarketRulesData Rules => ServerData.Market;

    public static Rent Find(UnitOfWork work, int id) =>
        work.First<Rent>("SELECT * FROM Rents WHERE Id = @id", new { id }) ?? throw Refusal.NotFound(MessageKeys.RentNotFound);

    /// <summary>The card's offer or rental that still stands, if any.</summary>
    public static Rent? OfCard(UnitOfWork work, int cardId) => work.First<Rent>(
        "SELECT * FROM Rents WHERE CardId = @cardId AND State IN (0, 1) ORDER BY Id DESC LIMIT 1", new { cardId });

    public static int Offer(UnitOfWork work, int ownerId, int cardId, int price, int hours)
    {
        var card = CardStore.Owned(work, ownerId, cardId);
        Rules.CheckedPrice(price);
        if (card.IsAtMarket)
        {
            throw Refusal.NotAllowed(MessageKeys.ThisCardIsOnMarketAlready);
        }

        if (card.Rentals >= Rules.MaxRentals)
        {
            throw Refusal.NotAllowed(MessageKeys.ThisCardCanNotBeRentedAgain);
        }

        var endsAt = Rules.Until(work.NowMs, hours);
        CardStore.List(work, card.Id, CardListing.OfferedForRent, endsAt);
        return work.Insert(
            """
            INSERT INTO Rents (CardId, OwnerId, Price, DurationHours, CreatedAt, EndsAt)
            VALUES (@cardId, @ownerId, @price, @hours, @now, @endsAt)
            """,
            new { cardId, ownerId, price, hours, now = work.NowMs, endsAt });
    }

    public static Rent Take(UnitOfWork work, int renterId, int rentId)
    {
        var rent = Find(work, rentId);
        if (rent.State == RentState.Withdrawn)
        {
            throw Refusal.NotAllowed(MessageKeys.OwnerCanceledThisRent);
        }

        if (rent.State != RentState.Offered || rent.EndsAt <= work.NowMs)
        {
            throw Refusal.NotAllowed(MessageKeys.ThisCardHasBeenRented);
        }

        if (rent.OwnerId == renterId)
        {
            throw Refusal.NotAllowed(MessageKeys.CannotRentOwnCard);
        }

        if (CardStore.Count(work, renterId) >= ServerData.Economy.MaxCards)
        {
            throw Refusal.NotAllowed(MessageKeys.YourCardCollectionReachLimit);
        }

        var renter = new Ledger(work, renterId);
        if (renter[PointKind.Rgp] < rent.Price)
        {
            throw Refusal.NotAllowed(MessageKeys.NotEnoughPoint);
        }

        renter.Charge(new Price(PointKind.Rgp, rent.Price), Counter.Rent(rent.Id), "card rented");
        new Ledger(work, rent.OwnerId).Grant(new Price(PointKind.Rgp, rent.Payout), Counter.Rent(rent.Id), "card rented out");
        Ledger.Transfer(work, Counter.Rent(rent.Id), Counter.Market, new Price(PointKind.Rgp, rent.Price - rent.Payout), "market fee");
        var until = work.NowMs + (long)TimeSpan.FromHours(rent.DurationHours).TotalMilliseconds;
        work.Execute(
            """
            UPDATE Rents SET State = 1, RenterId = @renterId, RentEndsAt = @until WHERE Id = @Id;
            UPDATE Cards SET Listing = 3, ListingEndsAt = @until, RenterId = @renterId, RentEndsAt = @until, Rentals = Rentals + 1
            WHERE Id = @CardId
            """,
            new { rent.Id, rent.CardId, renterId, until });
        MarketMails.Tell(work, rent.OwnerId, MailCodes.CardRented, CardStore.Find(work, rent.CardId));
        return Find(work, rent.Id);
    }

    /// <summary>The owner takes back an offer that nobody has taken.</summary>
    public static void Withdraw(UnitOfWork work, int ownerId, int rentId)
    {
        var rent = Find(work, rentId);
        if (rent.OwnerId != ownerId)
        {
            throw Refusal.NotFound(MessageKeys.RentNotFound);
        }

        if (rent.State != RentState.Offered)
        {
            throw Refusal.NotAllowed(rent.State == RentState.RentedOut
                ? MessageKeys.ThisCardHasBeenRented
                : MessageKeys.OwnerCanceledThisRent);
        }

        Close(work, rent, RentState.Withdrawn);
    }

    /// <summary>
    /// Ends the offers that nobody took in time, and brings rented cards back when their time is up, each at its own moment.
    /// </summary>
    public static void SettleAll(UnitOfWork work)
    {
        var due = work.Query<Rent>(
            """
            SELECT * FROM Rents WHERE (State = 0 AND EndsAt <= @now) OR (State = 1 AND RentEndsAt <= @now)
            ORDER BY CASE State WHEN 1 THEN RentEndsAt ELSE EndsAt END, Id
            """,
            new { now = work.NowMs });
        foreach (var rent in due)
        {
            var moment = rent.State == RentState.RentedOut ? rent.RentEndsAt : rent.EndsAt;
            var then = work.At(DateTimeOffset.FromUnixTimeMilliseconds(moment), work.Random);
            if (rent.State == RentState.RentedOut)
            {
                MarketMails.Tell(then, rent.OwnerId, MailCodes.CardReturned, CardStore.Find(then, rent.CardId));
            }
            else
            {
                // An offer that nobody took is told as a listing that ended without a bid, in words of its own.
                MarketMails.TellAs(then, rent.OwnerId, MailCodes.AuctionNoBids, UnrentedTexts, CardStore.Find(then, rent.CardId));
            }

            Close(then, rent, RentState.Ended);
        }
    }

    private static void Close(UnitOfWork work, Rent rent, RentState state) => work.Execute(
        """
        UPDATE Rents SET State = @state WHERE Id = @Id;
        UPDATE Cards SET Listing = 0, ListingEndsAt = 0, RenterId = NULL, RentEndsAt = 0 WHERE Id = @CardId
        """,
        new { rent.Id, rent.CardId, state });
}
