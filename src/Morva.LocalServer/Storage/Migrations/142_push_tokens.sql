-- The address of each player's device for push messages, as the client last registered it. There is no push service on
-- the desktop, so nothing sends to it yet.
CREATE TABLE PushTokens (
    PlayerId     INTEGER PRIMARY KEY REFERENCES Players,
    Token        TEXT NOT NULL,
    RegisteredAt INTEGER NOT NULL
) STRICT;
