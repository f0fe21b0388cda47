-- The card market. A card stays in its owner's collection while it is listed; only a confirmed sale moves it.
-- State: 0 open for bids, 1 ended with a winner who waits for the seller, 2 sold, 3 declined by the seller,
-- 4 withdrawn by the seller, 5 ended without a bid. HammerPrice is -1 when there is no buy-out price.
-- The highest bid is held from its bidder's RGP until it is outbid, the sale is declined or the auction is withdrawn.
CREATE TABLE Auctions (
    Id              INTEGER PRIMARY KEY,
    CardId          INTEGER NOT NULL REFERENCES Cards,
    SellerId        INTEGER NOT NULL REFERENCES Players,
    StartPrice      INTEGER NOT NULL,
    StepPrice       INTEGER NOT NULL,
    HammerPrice     INTEGER NOT NULL,
    CurrentPrice    INTEGER NOT NULL,
    HighestBidderId INTEGER REFERENCES Players,
    Bids            INTEGER NOT NULL DEFAULT 0,
    FeePercent      INTEGER NOT NULL,
    CreatedAt       INTEGER NOT NULL,
    EndsAt          INTEGER NOT NULL,
    State           INTEGER NOT NULL DEFAULT 0
) STRICT;

CREATE INDEX AuctionsByState ON Auctions (State, EndsAt);
CREATE INDEX AuctionsOfCard ON Auctions (CardId, State);

-- Who bid on which auction, once a bidder.
CREATE TABLE AuctionBidders (
    AuctionId INTEGER NOT NULL REFERENCES Auctions,
    PlayerId  INTEGER NOT NULL REFERENCES Players,
    LastBid   INTEGER NOT NULL,
    PRIMARY KEY (AuctionId, PlayerId)
) STRICT;

-- A card offered for rent. State: 0 offered, 1 rented out, 2 returned or ended, 3 withdrawn by the owner.
-- An offer stands for DurationHours; a rental lasts as long from the moment that it is taken.
CREATE TABLE Rents (
    Id            INTEGER PRIMARY KEY,
    CardId        INTEGER NOT NULL REFERENCES Cards,
    OwnerId       INTEGER NOT NULL REFERENCES Players,
    Price         INTEGER NOT NULL,
    DurationHours INTEGER NOT NULL,
    CreatedAt     INTEGER NOT NULL,
    EndsAt        INTEGER NOT NULL,
    RenterId      INTEGER REFERENCES Players,
    RentEndsAt    INTEGER NOT NULL DEFAULT 0,
    State         INTEGER NOT NULL DEFAULT 0
) STRICT;

CREATE INDEX RentsByState ON Rents (State, EndsAt);

-- How often each card has been rented out.
ALTER TABLE Cards ADD COLUMN Rentals INTEGER NOT NULL DEFAULT 0;
