namespace Morva.LocalServer;

/// <summary>
/// What must hold of the whole world however players and the server's own players have traded, raced and mailed: each card
/// in one place only, a converted one in none, and each mail telling of something that is on record. One line for each thing
/// that does not hold.
/// </summary>
internal static class WorldAudit
{
    // The value of one of a mail's parameters, or null.
    private const string Param = "(SELECT json_extract(p.value, '$.value') FROM json_each(m.Params) p WHERE json_extract(p.value, '$.key') = '{0}')";

    private static readonly string[] Checks =
    [
        """
        SELECT printf('Card %d is offered in %d open listings at once', CardId, COUNT(*))
        FROM (SELECT CardId FROM Auctions WHERE State IN (0, 1) UNION ALL SELECT CardId FROM Rents WHERE State IN (0, 1))
        GROUP BY CardId HAVING COUNT(*) > 1
        """,
        """
        SELECT printf('Card %d is at auction %d by player %d, but belongs to player %d', c.Id, a.Id, a.SellerId, c.PlayerId)
        FROM Auctions a JOIN Cards c ON c.Id = a.CardId WHERE a.State IN (0, 1) AND c.PlayerId <> a.SellerId
        """,
        """
        SELECT printf('Card %d is offered for rent %d by player %d, but belongs to player %d', c.Id, r.Id, r.OwnerId, c.PlayerId)
        FROM Rents r JOIN Cards c ON c.Id = r.CardId WHERE r.State IN (0, 1) AND c.PlayerId <> r.OwnerId
        """,
        "SELECT printf('Card %d is rented by its own owner, player %d', Id, PlayerId) FROM Cards WHERE RenterId = PlayerId",
        """
        SELECT printf('Card %d was converted by player %d but is still at the market', Id, PlayerId) FROM Cards
        WHERE ConvertedAt IS NOT NULL AND (Listing <> 0 OR RenterId IS NOT NULL
              OR Id IN (SELECT CardId FROM Auctions WHERE State IN (0, 1) UNION SELECT CardId FROM Rents WHERE State IN (0, 1)))
        """,
        $"""
        SELECT printf('Mail %d tells player %d of a public race result that is not on record', m.Id, m.PlayerId)
        FROM Mails m WHERE m.Code IN ('{MailCodes.RacePrize}', '{MailCodes.RaceResult}') AND {string.Format(Param, "race_type")} = '{PublicRaceMails.RaceType}'
          AND NOT EXISTS (SELECT 1 FROM PublicEntries e WHERE e.Id = CAST({string.Format(Param, "horse_record_id_key")} AS INTEGER)
                          AND e.PlayerId = m.PlayerId AND e.Position IS NOT NULL)
        """,
        $"""
        SELECT printf('Mail %d tells player %d of a private race result that is not on record', m.Id, m.PlayerId)
        FROM Mails m WHERE m.Code IN ('{MailCodes.RacePrize}', '{MailCodes.RaceResult}') AND {string.Format(Param, "race_type")} = '{PrivateRaceMails.RaceType}'
          AND NOT EXISTS (SELECT 1 FROM PrivateEntries e WHERE e.Id = CAST({string.Format(Param, "horse_record_id_key")} AS INTEGER)
                          AND e.PlayerId = m.PlayerId AND e.Position IS NOT NULL)
        """,
        $"""
        SELECT printf('Mail %d invites player %d to a private race that did not invite them', m.Id, m.PlayerId)
        FROM Mails m WHERE m.Code = '{MailCodes.PrivateInvitation}'
          AND NOT EXISTS (SELECT 1 FROM PrivateInvitations i WHERE i.RaceId = CAST({string.Format(Param, "race_id_key")} AS INTEGER)
                          AND i.PlayerId = m.PlayerId)
        """,
        $"""
        SELECT printf('Mail %d asks player %d to answer a sale that is not theirs or has no winner', m.Id, m.PlayerId)
        FROM Mails m WHERE m.Code = '{MailCodes.AuctionConfirmSale}'
          AND NOT EXISTS (SELECT 1 FROM Auctions a WHERE a.Id = CAST({string.Format(Param, "auction_id")} AS INTEGER)
                          AND a.SellerId = m.PlayerId AND a.State IN (1, 2, 3) AND a.HighestBidderId IS NOT NULL)
        """,
        """
        SELECT printf('Mail %d to player %d holds a gift of %d in kind %d, read but never paid', g.MailId, m.PlayerId, g.Amount, g.Kind)
        FROM MailGifts g JOIN Mails m ON m.Id = g.MailId
        WHERE m.ReadAt IS NOT NULL AND NOT EXISTS (SELECT 1 FROM Ledger l JOIN Accounts a ON a.Id = l.AccountId
                                                   WHERE l.Kind = g.Kind AND l.Amount = g.Amount AND a.Id = m.PlayerId)
        """,
    ];

    public static List<string> Run(UnitOfWork work) => [.. Checks.SelectMany(check => work.Query<string>(check))];
}
