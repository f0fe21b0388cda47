-- A period of the schedule may hold two races: the one for every horse and, where the cycle has a condition, one for the
-- horses that it takes. The slot is no longer unique alone, so the table is made anew with what it held; the entries'
-- references are checked once it is whole again.
PRAGMA defer_foreign_keys = ON;

CREATE TABLE PublicRacesBefore AS SELECT * FROM PublicRaces;
DROP TABLE PublicRaces;

CREATE TABLE PublicRaces (
    Id               INTEGER PRIMARY KEY,
    Slot             INTEGER NOT NULL,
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
    IsSettled        INTEGER NOT NULL,
    Gender           INTEGER
) STRICT;

INSERT INTO PublicRaces (Id, Slot, Course, Surface, Weather, Metres, ClassId, Fee, MinRunners, MaxRunners, SystemFeePercent,
    OpenAt, CloseAt, StartAt, DurationMs, Seed, Status, IsDecided, IsSettled, Gender)
SELECT Id, Slot, Course, Surface, Weather, Metres, ClassId, Fee, MinRunners, MaxRunners, SystemFeePercent,
    OpenAt, CloseAt, StartAt, DurationMs, Seed, Status, IsDecided, IsSettled, Gender
FROM PublicRacesBefore;
DROP TABLE PublicRacesBefore;

-- One race for every horse in a slot, and at most one with a condition.
CREATE UNIQUE INDEX PublicRacesBySlot ON PublicRaces (Slot, ClassId IS NOT NULL OR Gender IS NOT NULL);
CREATE INDEX PublicRacesToSettle ON PublicRaces (IsSettled, StartAt);
