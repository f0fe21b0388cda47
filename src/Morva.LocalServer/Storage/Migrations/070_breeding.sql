-- The foal that a pair of cards would give. Its seed makes the registered foal the one that the preview showed; its token is
-- spent by the registration, so one preview gives one foal however often it is sent.
CREATE TABLE BreedingPreviews (
    PlayerId   INTEGER NOT NULL REFERENCES Players,
    DamCardId  INTEGER NOT NULL,
    SireCardId INTEGER NOT NULL,
    Token      TEXT NOT NULL UNIQUE,
    Seed       INTEGER NOT NULL,
    PRIMARY KEY (PlayerId, DamCardId, SireCardId)
) STRICT;
