-- What the collection, the market and breeding need to know of a card besides its horse.
-- A card listed at the market (Listing 1 at auction, 2 offered for rent) or rented out (3) stays the owner's, but cannot be
-- converted or given up until the listing ends. RenterId is the player who rents it, while RentEndsAt lies ahead.
ALTER TABLE Cards ADD COLUMN IsNew INTEGER NOT NULL DEFAULT 1;
ALTER TABLE Cards ADD COLUMN Breeds INTEGER NOT NULL DEFAULT 3;
ALTER TABLE Cards ADD COLUMN BreedRecoveries INTEGER NOT NULL DEFAULT 1;
ALTER TABLE Cards ADD COLUMN Listing INTEGER NOT NULL DEFAULT 0;
ALTER TABLE Cards ADD COLUMN ListingEndsAt INTEGER NOT NULL DEFAULT 0;
ALTER TABLE Cards ADD COLUMN RenterId INTEGER REFERENCES Players;
ALTER TABLE Cards ADD COLUMN RentEndsAt INTEGER NOT NULL DEFAULT 0;

CREATE INDEX CardsOfPlayer ON Cards (PlayerId, Id);

-- Items held in the item box, by the catalog's item id.
CREATE TABLE Items (
    PlayerId INTEGER NOT NULL REFERENCES Players,
    ItemId   INTEGER NOT NULL,
    Quantity INTEGER NOT NULL CHECK (Quantity >= 0),
    PRIMARY KEY (PlayerId, ItemId)
) STRICT;
