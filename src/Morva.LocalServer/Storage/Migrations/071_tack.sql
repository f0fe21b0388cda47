-- The tack that a player has bought. An item is worn by at most one of the player's horses (HorseTack).
CREATE TABLE PlayerTack (
    PlayerId INTEGER NOT NULL REFERENCES Players,
    TackId   INTEGER NOT NULL,
    PRIMARY KEY (PlayerId, TackId)
) STRICT;
