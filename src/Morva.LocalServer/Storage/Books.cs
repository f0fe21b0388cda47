namespace Morva.LocalServer;

/// <summary>
/// The other side of the ledger held against what is open. Each escrow must hold exactly what its thing still owes: an auction
/// its highest bid while it is open or waits for its seller, a rent nothing once it is paid, a race the fees of its entries
/// until it is decided and then the prizes still to be claimed, the wallets nothing, a withdrawal its amount until the service pays it out, and a mail the gift that it paid when it
/// was read, and nothing once it is deleted (<see cref="Mailbox.CloseBooks"/>). A point that left a player and reached
/// nobody, or reached a player from nowhere, shows here. Every line and transfer names a side that the server keeps (an escrow
/// of <see cref="Counter.Escrows"/>, or one of <see cref="Counter.Accounts"/>), and the market holds the fee of each sale and
/// nothing else, so a point paid to the wrong side shows too. Cards too: one that is rented is rented by one renter, the one
/// that its rent names.
/// </summary>
internal static class Books
{
    // Each side's holding, line by line: what a player was charged was paid to it, what a player was granted came from it.
    private const string Holdings =
        """
        SELECT Counter AS Name, CounterId AS Id, Kind, -Amount AS Held FROM Ledger
        UNION ALL SELECT ToCounter, ToId, Kind, Amount FROM Transfers
        UNION ALL SELECT FromCounter, FromId, Kind, -Amount FROM Transfers
        """;

    private static readonly string[] Checks =
    [
        $"""
        SELECT printf('Ledger line %d names %s, no side that the server keeps', Id, {Side("Counter", "CounterId")}) FROM Ledger
        WHERE NOT {Known("Counter", "CounterId")}
        UNION ALL
        SELECT printf('Transfer %d names %s, no side that the server keeps', Id, {Side("FromCounter", "FromId")}) FROM Transfers
        WHERE NOT {Known("FromCounter", "FromId")}
        UNION ALL
        SELECT printf('Transfer %d names %s, no side that the server keeps', Id, {Side("ToCounter", "ToId")}) FROM Transfers
        WHERE NOT {Known("ToCounter", "ToId")}
        """,
        $"""
        SELECT printf('Escrow ''%s'' holds %d in kind %d, but owes %d', Name || IIF(Id = 0, '', ' ' || Id), SUM(Held), Kind, SUM(Owed))
        FROM (SELECT Name, Id, Kind, Held, 0 AS Owed FROM ({Holdings})
              WHERE Name IN @escrows
              UNION ALL
              SELECT 'auction', Id, @rgp, 0, CurrentPrice FROM Auctions WHERE State IN (0, 1) AND HighestBidderId IS NOT NULL
              UNION ALL
              SELECT 'public race', r.Id, @publicFee, 0,
                     CASE WHEN NOT r.IsDecided THEN r.Fee * (SELECT COUNT(*) FROM PublicEntries e WHERE e.RaceId = r.Id)
                          WHEN r.Status = 2 THEN 0
                          ELSE (SELECT IFNULL(SUM(e.Reward), 0) FROM PublicEntries e WHERE e.RaceId = r.Id AND NOT e.IsClaimed) END
              FROM PublicRaces r
              UNION ALL
              SELECT 'private race', r.Id, @privateFee, 0,
                     CASE WHEN r.State <> 1 OR r.Status = 2 THEN 0
                          WHEN NOT r.IsDecided THEN r.Fee * (SELECT COUNT(*) FROM PrivateEntries e WHERE e.RaceId = r.Id)
                          ELSE (SELECT IFNULL(SUM(e.Reward), 0) FROM PrivateEntries e WHERE e.RaceId = r.Id AND NOT e.IsClaimed) END
              FROM PrivateRaces r
              UNION ALL
              SELECT 'withdrawal', Id, Kind, 0, Amount FROM Withdrawals WHERE PaidAt IS NULL
              UNION ALL
              SELECT 'mail', g.MailId, g.Kind, 0, -g.Amount FROM MailGifts g JOIN Mails m ON m.Id = g.MailId WHERE m.ReadAt IS NOT NULL)
        GROUP BY Name, Id, Kind
        HAVING SUM(Held) <> SUM(Owed)
        """,
        """
        SELECT printf('Card %d is rented by player %d, but no rent of it runs for them', c.Id, c.RenterId) FROM Cards c
        WHERE c.RenterId IS NOT NULL AND NOT EXISTS (SELECT 1 FROM Rents r WHERE r.CardId = c.Id AND r.State = 1 AND r.RenterId = c.RenterId)
        """,
        """
        SELECT printf('Card %d is rented out by rent %d to player %d, but the card names %s', r.CardId, r.Id, r.RenterId, IFNULL(c.RenterId, 'no renter'))
        FROM Rents r JOIN Cards c ON c.Id = r.CardId WHERE r.State = 1 AND c.RenterId IS NOT r.RenterId
        """,
        "SELECT printf('Card %d is rented out %d times at once', CardId, COUNT(*)) FROM Rents WHERE State = 1 GROUP BY CardId HAVING COUNT(*) > 1",
    ];

    public static List<string> Audit(UnitOfWork work)
    {
        var values = new
        {
            rgp = PointKind.Rgp,
            publicFee = PublicRace.Rules.FeeKind,
            privateFee = PrivateRace.Rules.FeeKind,
            escrows = Counter.Escrows,
            accounts = Counter.Accounts,
        };
        return [.. Checks.SelectMany(check => work.Query<string>(check, values)), .. MarketFees(work)];
    }

    // A side as the complaints name it, and whether it is one of the sides that the server keeps.
    private static string Side(string name, string id) => $"'''' || {name} || IIF({id} = 0, '', ' ' || {id}) || ''''";

    private static string Known(string name, string id) => $"({name} IN @escrows OR ({name} IN @accounts AND {id} = 0))";

    /// <summary>
    /// The market takes the fee of each sale, and nothing else: what it holds from each sold auction and each rent that was
    /// taken is the fee by which the sale paid its seller, and no player pays it directly. A sale that was paid before every line
    /// named its other side paid the opening books instead, and no line names its escrow.
    /// </summary>
    private static IEnumerable<string> MarketFees(UnitOfWork work)
    {
        const string OnTheBooks = "EXISTS (SELECT 1 FROM Ledger l WHERE l.Counter = @escrow AND l.CounterId = s.Id)";
        var fees = new Dictionary<(string Name, int Id, PointKind Kind), long>();
        var sold = new { state = AuctionState.Sold, escrow = Counter.Auction(0).Name };
        foreach (var auction in work.Query<Auction>($"SELECT * FROM Auctions s WHERE State = @state AND {OnTheBooks}", sold))
        {
            fees[(sold.escrow, auction.Id, PointKind.Rgp)] = auction.CurrentPrice - auction.Payout;
        }

        var taken = new { states = new[] { RentState.RentedOut, RentState.Ended }, escrow = Counter.Rent(0).Name };
        foreach (var rent in work.Query<Rent>($"SELECT * FROM Rents s WHERE State IN @states AND {OnTheBooks}", taken))
        {
            fees[(taken.escrow, rent.Id, PointKind.Rgp)] = rent.Price - rent.Payout;
        }

        var held = work.Query<(string Name, int Id, PointKind Kind, long Held)>(
            """
            SELECT Name, Id, Kind, SUM(Held) FROM (
                SELECT FromCounter AS Name, FromId AS Id, Kind, Amount AS Held FROM Transfers WHERE ToCounter = @market
                UNION ALL SELECT ToCounter, ToId, Kind, -Amount FROM Transfers WHERE FromCounter = @market
                UNION ALL SELECT 'ledger line', Id, Kind, -Amount FROM Ledger WHERE Counter = @market)
            GROUP BY Name, Id, Kind
            """,
            new { market = Counter.Market.Name }).ToDictionary(row => (row.Name, row.Id, row.Kind), row => row.Held);
        foreach (var source in fees.Keys.Union(held.Keys).Order())
        {
            var (fee, holding) = (fees.GetValueOrDefault(source), held.GetValueOrDefault(source));
            if (fee != holding)
            {
                yield return $"The market holds {holding} in kind {(int)source.Kind} from '{source.Name} {source.Id}', but its fee is {fee}";
            }
        }
    }
}
