/*
 * Checks the stored world with SELECT statements that write nothing and return finished sentences,
 * so an empty list means no breach was found. Run goes through fixed checks that need no clock,
 * while Lapses sends one joined statement that compares stored dates with each other and with the
 * moment its caller passes in. The two can be called alone and in either order. Both build on
 * Param, a subquery over the mail's JSON parameters, which works only where Mails has the alias m.
 */
using System.Globalization;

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

    /// <summary>
    /// A check must select a single text column, as Run reads its rows as strings. States 0 and 1
    /// count as open for auctions and rents alike. The first check needs UNION ALL: card 7 in one
    /// auction and one rent gives two rows and is reported, where UNION would merge them into one
    /// and hide it. A mail without the id parameter is reported too, since NULL matches no row and
    /// NOT EXISTS holds. A confirmation mail stays valid in states 1, 2 and 3, so it need not
    /// vanish once the sale moves on.
    /// </summary>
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

    /// <summary>
    /// Runs the checks one query at a time and keeps their order in the result. The spread reads
    /// them all before returning, so nothing is left to query after the unit of work ends.
    /// </summary>
    public static List<string> Run(UnitOfWork work) => [.. Checks.SelectMany(check => work.Query<string>(check))];

    /// <summary>
    /// A line for each sale still waiting at <paramref name="nowMs"/> past its time and each mail not dated at the moment of its
    /// event: a race's close, end or call-off, an auction's end, the lapse of its seller's answer, a rent's end.
    /// </summary>
    public static List<string> Lapses(UnitOfWork work, long nowMs)
    {
        // This and the next two hold SQL text, not values: the database evaluates the subquery
        // anew for the mail in hand. The id is cast to INTEGER for the lookup, and a mail lacking
        // it finds no race and so is reported.
        var race = string.Format(CultureInfo.InvariantCulture, Param, "race_id_key");
        // Compared as text, '1' for PublicRaces and '2' for PrivateRaces. It keeps equal ids
        // apart: if both tables hold a race 5, a mail of type '1' is checked against the public
        // one only.
        var raceType = string.Format(CultureInfo.InvariantCulture, Param, "race_type");
        // Serves the confirmation mails alone; the other auction mails are matched by player and
        // date instead.
        var auctionId = string.Format(CultureInfo.InvariantCulture, Param, "auction_id");
        // Converted to milliseconds because it is added to EndsAt; 24 hours would give 86,400,000.
        // Lapse mails must equal EndsAt plus this exactly, so after a change of AnswerHours, mails
        // dated by the former value would be reported.
        var answerMs = (long)TimeSpan.FromHours(ServerData.Market.AnswerHours).TotalMilliseconds;
        // Dates must match to the millisecond, so a mail stamped when overdue work was caught up
        // is reported. Settle due sales first: one ending exactly at nowMs already counts as
        // waiting. A race mail is reported only if neither race table bears it out; with StartAt
        // 1000 and DurationMs 200 a result must be dated 1200, but a closing or a race in status 2
        // takes CloseAt. AuctionNoBids covers auctions and rent offers, told apart by the English
        // text, so rewording those mails means changing the LIKE patterns. Two branches look the
        // other way, for endings without a mail.
        return work.Query<string>(
            $"""
            SELECT printf('Auction %d still waits in state %d', Id, State) FROM Auctions
            WHERE (State = 0 AND EndsAt <= @nowMs) OR (State = 1 AND EndsAt + @answerMs <= @nowMs)
            UNION ALL
            SELECT printf('Mail %d (%s) of race %s is dated %d', m.Id, m.Code, {race}, m.SentAt) FROM Mails m
            WHERE m.Code IN ('{MailCodes.RacePrize}', '{MailCodes.RaceResult}', '{MailCodes.RaceClosed}', '{MailCodes.RaceCancelledTooFew}',
                             '{MailCodes.PrivateCancelledTooFew}')
              AND NOT EXISTS (SELECT 1 FROM PublicRaces r WHERE {raceType} = '1' AND r.Id = CAST({race} AS INTEGER)
                              AND m.SentAt = IIF(r.Status = 2 OR m.Code = '{MailCodes.RaceClosed}', r.CloseAt, r.StartAt + r.DurationMs))
              AND NOT EXISTS (SELECT 1 FROM PrivateRaces r WHERE {raceType} = '2' AND r.Id = CAST({race} AS INTEGER)
                              AND m.SentAt = IIF(r.Status = 2 OR m.Code = '{MailCodes.RaceClosed}', r.CloseAt, r.StartAt + r.DurationMs))
            UNION ALL
            SELECT printf('Mail %d asks for an answer to auction %s at %d, not at its end', m.Id, {auctionId}, m.SentAt) FROM Mails m
            WHERE m.Code = '{MailCodes.AuctionConfirmSale}'
              AND NOT EXISTS (SELECT 1 FROM Auctions u WHERE u.Id = CAST({auctionId} AS INTEGER) AND u.EndsAt = m.SentAt)
            UNION ALL
            SELECT printf('Mail %d tells player %d of an auction without bids at %d, when none ended', m.Id, m.PlayerId, m.SentAt) FROM Mails m
            WHERE m.Code = '{MailCodes.AuctionNoBids}' AND m.ContentEn NOT LIKE 'Nobody rented%'
              AND NOT EXISTS (SELECT 1 FROM Auctions u WHERE u.SellerId = m.PlayerId AND u.State = 5 AND u.EndsAt = m.SentAt)
            UNION ALL
            SELECT printf('Mail %d tells player %d of an offer nobody rented at %d, when none ended', m.Id, m.PlayerId, m.SentAt) FROM Mails m
            WHERE m.Code = '{MailCodes.AuctionNoBids}' AND m.ContentEn LIKE 'Nobody rented%'
              AND NOT EXISTS (SELECT 1 FROM Rents r WHERE r.OwnerId = m.PlayerId AND r.State = 2 AND r.RenterId IS NULL AND r.EndsAt = m.SentAt)
            UNION ALL
            SELECT printf('Rent offer %d ended unrented at %d without its mail', r.Id, r.EndsAt) FROM Rents r
            WHERE r.State = 2 AND r.RenterId IS NULL
              AND NOT EXISTS (SELECT 1 FROM Mails m WHERE m.PlayerId = r.OwnerId AND m.SentAt = r.EndsAt AND m.Code = '{MailCodes.AuctionNoBids}')
            UNION ALL
            SELECT printf('Mail %d tells player %d of a sale left unanswered at %d, when none lapsed', m.Id, m.PlayerId, m.SentAt) FROM Mails m
            WHERE m.ContentEn LIKE '%did not confirm%'
              AND NOT EXISTS (SELECT 1 FROM Auctions u WHERE m.PlayerId IN (u.SellerId, u.HighestBidderId) AND u.State = 3
                              AND u.EndsAt + @answerMs = m.SentAt)
            UNION ALL
            SELECT printf('Mail %d tells player %d of a card back from rent at %d, when no rent ended', m.Id, m.PlayerId, m.SentAt) FROM Mails m
            WHERE m.Code = '{MailCodes.CardReturned}'
              AND NOT EXISTS (SELECT 1 FROM Rents r WHERE r.OwnerId = m.PlayerId AND r.State = 2 AND r.RentEndsAt = m.SentAt)
            UNION ALL
            SELECT printf('Auction %d ended at %d without its mail', u.Id, u.EndsAt) FROM Auctions u
            WHERE u.State IN (1, 2, 3, 5) AND NOT EXISTS (SELECT 1 FROM Mails m WHERE m.PlayerId = u.SellerId AND m.SentAt = u.EndsAt
                                                          AND m.Code IN ('{MailCodes.AuctionConfirmSale}', '{MailCodes.AuctionNoBids}'))
            """,
            new { nowMs, answerMs });
    }
}
