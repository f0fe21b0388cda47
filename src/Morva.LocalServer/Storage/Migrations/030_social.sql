-- A friendship or a request for one, stored once for each pair: PlayerId sent it. A refused request leaves no row.
CREATE TABLE Friendships (
    PlayerId   INTEGER NOT NULL REFERENCES Players,
    FriendId   INTEGER NOT NULL REFERENCES Players,
    IsAccepted INTEGER NOT NULL,
    At         INTEGER NOT NULL,
    PRIMARY KEY (PlayerId, FriendId),
    CHECK (PlayerId <> FriendId)
) STRICT;

CREATE INDEX FriendshipsOfFriend ON Friendships (FriendId);

-- The players that the server itself plays. On the wire they are players like any other.
CREATE TABLE PopulationMembers (
    PlayerId  INTEGER PRIMARY KEY REFERENCES Players,
    Character INTEGER NOT NULL,
    NextActAt INTEGER NOT NULL
) STRICT;

-- One row: the seed the population was made from, and the moment up to which it has lived.
CREATE TABLE PopulationClock (
    Seed    INTEGER NOT NULL,
    LivedTo INTEGER NOT NULL
) STRICT;
