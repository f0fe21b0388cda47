namespace Morva.LocalServer;

/// <summary>
/// The other side of the ledger held against what is open. Each escrow must hold exactly what its thing still owes: an auction
/// its highest bid while it is open or waits for its seller, a rent nothing once it is paid, a race the fees of its entries
/// until it is decided and then the prizes still to be claimed, the wallets nothing, a withdrawal its amount until the service pays it out, and a mail the gift that it paid when it
/// was read, and nothing once it is deleted (<see cref="Mailbox.CloseBooks"/>). A point that left a player and reached
/// nobody, or reached a player from nowhere, shows here. Cards too: one that is rented is rented by one renter, the one that its
/// rent names.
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
        "SELECT printf('Ledger line %d names no other side', Id) FROM Ledger WHERE Counter = ''",
        $"""
        SELECT printf('Escrow ''%s'' holds %d in kind %d, but owes %d', Name || IIF(Id = 0, '', ' ' || Id), SUM(Held), Kind, SUM(Owed))
        FROM (SELECT Name, Id, Kind, Held, 0 AS Owed FROM ({Holdings})
              WHERE Name IN ('auction', 'rent', 'public race', 'private race', 'wallets', 'mail', 'withdrawal')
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
        var kinds = new { rgp = PointKind.Rgp, publicFee = PublicRace.Rules.FeeKind, privateFee = PrivateRace.Rules.FeeKind };
        return [.. Checks.SelectMany(check => work.Query<string>(check, kinds))];
    }
}
