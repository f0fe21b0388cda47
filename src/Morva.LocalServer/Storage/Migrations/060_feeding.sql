-- The week (as the player's week number) in which each horse was last fed.
CREATE TABLE Feedings (
    HorseId INTEGER PRIMARY KEY REFERENCES Horses,
    Week    INTEGER NOT NULL
) STRICT;

-- Feeding items that a player holds. Without a row a player holds the item's starting stock.
CREATE TABLE FeedingStock (
    PlayerId INTEGER NOT NULL REFERENCES Players,
    ItemId   INTEGER NOT NULL,
    Count    INTEGER NOT NULL,
    PRIMARY KEY (PlayerId, ItemId)
) STRICT;

-- A horse resting at the ranch (Place 0) or the onsen (Place 1) until it has spent its weeks there.
CREATE TABLE Cures (
    HorseId    INTEGER PRIMARY KEY REFERENCES Horses,
    Place      INTEGER NOT NULL,
    WeeksDone  INTEGER NOT NULL,
    TotalWeeks INTEGER NOT NULL
) STRICT;
