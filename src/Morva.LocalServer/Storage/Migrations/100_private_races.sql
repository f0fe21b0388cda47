-- Races that players make. A race is a draft until its creator submits it with the prize split, and is then run and settled
-- on the server's clock like the server's own races. Instants are epoch milliseconds on the server's clock.
CREATE TABLE PrivateRaces (
    Id                INTEGER PRIMARY KEY,
    CreatorId         INTEGER NOT NULL REFERENCES Players,
    Title             TEXT NOT NULL,
    Course            TEXT NOT NULL,
    Surface           TEXT NOT NULL,
    Weather           TEXT NOT NULL,
    Metres            INTEGER NOT NULL,
    ClassId           INTEGER NOT NULL,
    YearAge           TEXT NOT NULL,
    Gender            TEXT NOT NULL,
    MinRunners        INTEGER NOT NULL,
    MaxRunners        INTEGER NOT NULL,
    Fee               INTEGER NOT NULL,
    CreateFee         INTEGER NOT NULL,
    ServiceFeePercent INTEGER NOT NULL,
    IsPrivate         INTEGER NOT NULL,
    InviteCode        TEXT NOT NULL,
    InvitesAll        INTEGER NOT NULL,
    Rewards           TEXT NOT NULL,
    OpenAt            INTEGER NOT NULL,
    CloseAt           INTEGER NOT NULL,
    StartAt           INTEGER NOT NULL,
    DurationMs        INTEGER NOT NULL,
    Seed              INTEGER NOT NULL,
    State             INTEGER NOT NULL,
    Status            INTEGER NOT NULL,
    IsDecided         INTEGER NOT NULL,
    IsSettled         INTEGER NOT NULL,
    CreatedAt         INTEGER NOT NULL
) STRICT;

CREATE INDEX PrivateRacesToSettle ON PrivateRaces (State, IsSettled, CloseAt);
CREATE INDEX PrivateRacesOfCreator ON PrivateRaces (CreatorId, Id);

-- One horse in one private race, with the same columns as an entry of the server's own races.
CREATE TABLE PrivateEntries (
    Id           INTEGER PRIMARY KEY,
    RaceId       INTEGER NOT NULL REFERENCES PrivateRaces,
    HorseId      INTEGER NOT NULL REFERENCES Horses,
    PlayerId     INTEGER NOT NULL REFERENCES Players,
    RegisteredAt INTEGER NOT NULL,
    Gate         INTEGER,
    Position     INTEGER,
    DurationMs   INTEGER NOT NULL,
    Gap          TEXT NOT NULL,
    Reward       INTEGER NOT NULL,
    Condition    INTEGER NOT NULL,
    Steps        TEXT,
    IsNew        INTEGER NOT NULL,
    IsClaimed    INTEGER NOT NULL,
    UNIQUE (RaceId, HorseId)
) STRICT;

CREATE INDEX PrivateEntriesOfHorse ON PrivateEntries (HorseId, RaceId);

-- Who was invited to which race.
CREATE TABLE PrivateInvitations (
    RaceId   INTEGER NOT NULL REFERENCES PrivateRaces,
    PlayerId INTEGER NOT NULL REFERENCES Players,
    At       INTEGER NOT NULL,
    PRIMARY KEY (RaceId, PlayerId)
) STRICT;
