-- Every line of the ledger names the other side of its move: an escrow that holds points for something open (a bid for its
-- auction, the fees of a race), or one of the game's own accounts (the market's cut, the shop, a bonus). Counter and CounterId
-- name it. Moves between two of those, such as a race's pot giving its service fee, are Transfers.
ALTER TABLE Ledger ADD COLUMN Counter TEXT NOT NULL DEFAULT '';
ALTER TABLE Ledger ADD COLUMN CounterId INTEGER NOT NULL DEFAULT 0;

CREATE TABLE Transfers (
    Id          INTEGER PRIMARY KEY,
    FromCounter TEXT NOT NULL,
    FromId      INTEGER NOT NULL,
    ToCounter   TEXT NOT NULL,
    ToId        INTEGER NOT NULL,
    Kind        INTEGER NOT NULL,
    Amount      INTEGER NOT NULL CHECK (Amount > 0),
    Reason      TEXT NOT NULL,
    At          INTEGER NOT NULL
) STRICT;

-- The lines written before named no side. A move between one's own wallets can be told from the reason; everything else was
-- paid by, or to, the books as they were opened.
UPDATE Ledger SET Counter = 'wallets' WHERE Reason IN ('deposit', 'withdrawal');
UPDATE Ledger SET Counter = 'opening' WHERE Counter = '';

-- What is held for things still open comes from the opening books: the highest bid of each auction that has not ended, the fees
-- of each race still to be decided, and the prizes of decided races that are still to be claimed. All are in RGP.
INSERT INTO Transfers (FromCounter, FromId, ToCounter, ToId, Kind, Amount, Reason, At)
SELECT 'opening', 0, 'auction', Id, 2, CurrentPrice, 'books opened', 0
FROM Auctions WHERE State IN (0, 1) AND HighestBidderId IS NOT NULL AND CurrentPrice > 0;

INSERT INTO Transfers (FromCounter, FromId, ToCounter, ToId, Kind, Amount, Reason, At)
SELECT 'opening', 0, 'public race', Id, 2, Held, 'books opened', 0
FROM (SELECT r.Id, CASE WHEN NOT r.IsDecided THEN r.Fee * (SELECT COUNT(*) FROM PublicEntries e WHERE e.RaceId = r.Id)
                        WHEN r.Status = 2 THEN 0
                        ELSE (SELECT IFNULL(SUM(e.Reward), 0) FROM PublicEntries e WHERE e.RaceId = r.Id AND NOT e.IsClaimed) END AS Held
      FROM PublicRaces r)
WHERE Held > 0;

INSERT INTO Transfers (FromCounter, FromId, ToCounter, ToId, Kind, Amount, Reason, At)
SELECT 'opening', 0, 'private race', Id, 2, Held, 'books opened', 0
FROM (SELECT r.Id, CASE WHEN r.State <> 1 OR r.Status = 2 THEN 0
                        WHEN NOT r.IsDecided THEN r.Fee * (SELECT COUNT(*) FROM PrivateEntries e WHERE e.RaceId = r.Id)
                        ELSE (SELECT IFNULL(SUM(e.Reward), 0) FROM PrivateEntries e WHERE e.RaceId = r.Id AND NOT e.IsClaimed) END AS Held
      FROM PrivateRaces r)
WHERE Held > 0;

-- A mail that was read has paid its gift (the number of a deleted one may have been given to a later mail).
INSERT INTO Transfers (FromCounter, FromId, ToCounter, ToId, Kind, Amount, Reason, At)
SELECT 'mail', g.MailId, 'opening', 0, g.Kind, g.Amount, 'books opened', 0
FROM MailGifts g JOIN Mails m ON m.Id = g.MailId WHERE m.ReadAt IS NOT NULL AND g.Amount > 0;

CREATE INDEX LedgerByCounter ON Ledger (Counter, CounterId);
