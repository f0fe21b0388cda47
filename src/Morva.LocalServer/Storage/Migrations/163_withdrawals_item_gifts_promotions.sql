-- Items that a gift mail gives when it is first read, as MailGifts does points.
CREATE TABLE MailItems (
    MailId   INTEGER NOT NULL REFERENCES Mails ON DELETE CASCADE,
    ItemId   INTEGER NOT NULL,
    Quantity INTEGER NOT NULL,
    PRIMARY KEY (MailId, ItemId)
) STRICT;

-- A withdrawal has left the game's wallet and waits at the account service until PaidAt, when it reaches the service's wallet.
CREATE TABLE Withdrawals (
    Id       INTEGER PRIMARY KEY,
    PlayerId INTEGER NOT NULL REFERENCES Players,
    Kind     INTEGER NOT NULL,
    Amount   INTEGER NOT NULL,
    MadeAt   INTEGER NOT NULL,
    PaidAt   INTEGER
) STRICT;

CREATE INDEX WithdrawalsPending ON Withdrawals (PlayerId, Kind) WHERE PaidAt IS NULL;

-- When the player last signed in, which is what the account service's link to the game holds from.
ALTER TABLE Players ADD COLUMN LinkedAt INTEGER NOT NULL DEFAULT 0;

-- The promotions whose gift each player has received, once each time that it runs.
CREATE TABLE PromotionGifts (
    PlayerId    INTEGER NOT NULL REFERENCES Players,
    Promotion   TEXT NOT NULL,
    Period      INTEGER NOT NULL,
    MailId      INTEGER NOT NULL,
    PRIMARY KEY (PlayerId, Promotion, Period)
) STRICT;
