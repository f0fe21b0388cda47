-- The server's own races on a real-time schedule. Instants are epoch milliseconds on the server's clock.
-- A race is decided when its registration closes (DurationMs is then known) and settled when its run has ended.
CREATE TABLE PublicRaces (
    Id               INTEGER PRIMARY KEY,
    Slot             INTEGER NOT NULL UNIQUE,
    Course           TEXT NOT NULL,
    Surface          TEXT NOT NULL,
    Weather          TEXT NOT NULL,
    Metres           INTEGER NOT NULL,
    ClassId          INTEGER,
    Fee              INTEGER NOT NULL,
    MinRunners       INTEGER NOT NULL,
    MaxRunners       INTEGER NOT NULL,
    SystemFeePercent INTEGER NOT NULL,
    OpenAt           INTEGER NOT NULL,
    CloseAt          INTEGER NOT NULL,
    StartAt          INTEGER NOT NULL,
    DurationMs       INTEGER NOT NULL,
    Seed             INTEGER NOT NULL,
    Status           INTEGER NOT NULL,
    IsDecided        INTEGER NOT NULL,
    IsSettled        INTEGER NOT NULL
) STRICT;

CREATE INDEX PublicRacesToSettle ON PublicRaces (IsSettled, StartAt);

-- One horse in one race. Its id is the wire's record id; the result columns are filled when the race is decided.
CREATE TABLE PublicEntries (
    Id           INTEGER PRIMARY KEY,
    RaceId       INTEGER NOT NULL REFERENCES PublicRaces,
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

CREATE INDEX PublicEntriesOfHorse ON PublicEntries (HorseId, RaceId);
