-- Times are epoch milliseconds. Ids of bloodlines, classes, skills, abilities, tack and guides are the catalog's.

CREATE TABLE Accounts (
    Id              INTEGER PRIMARY KEY,
    Email           TEXT NOT NULL UNIQUE,
    UserCode        TEXT NOT NULL UNIQUE,
    PasswordHash    TEXT NOT NULL,
    TokenGeneration INTEGER NOT NULL DEFAULT 0
) STRICT;

CREATE TABLE Balances (
    AccountId INTEGER NOT NULL REFERENCES Accounts,
    Wallet    INTEGER NOT NULL,
    Kind      INTEGER NOT NULL,
    Amount    INTEGER NOT NULL CHECK (Amount BETWEEN 0 AND 2147483647),
    PRIMARY KEY (AccountId, Wallet, Kind)
) STRICT;

CREATE TABLE Ledger (
    Id        INTEGER PRIMARY KEY,
    AccountId INTEGER NOT NULL REFERENCES Accounts,
    Wallet    INTEGER NOT NULL,
    Kind      INTEGER NOT NULL,
    Amount    INTEGER NOT NULL,
    Reason    TEXT NOT NULL,
    At        INTEGER NOT NULL
) STRICT;

CREATE TABLE Players (
    Id             INTEGER PRIMARY KEY REFERENCES Accounts,
    Nickname       TEXT NOT NULL,
    AvatarSeed     INTEGER NOT NULL,
    Introduction   TEXT NOT NULL,
    ProfileHorseId INTEGER REFERENCES Horses,
    Energy         INTEGER NOT NULL,
    EnergyAt       INTEGER NOT NULL,
    WeekNumber     INTEGER NOT NULL,
    Stalls         INTEGER NOT NULL,
    LoginDays      INTEGER NOT NULL,
    LastLoginDay   INTEGER NOT NULL,
    SettingsJson   TEXT
) STRICT;

CREATE TABLE CompletedGuides (
    PlayerId INTEGER NOT NULL REFERENCES Players,
    GuideId  INTEGER NOT NULL,
    PRIMARY KEY (PlayerId, GuideId)
) STRICT;

-- A horse keeps its row when it leaves the stable: its card and its races refer to it.
CREATE TABLE Horses (
    Id               INTEGER PRIMARY KEY,
    PlayerId         INTEGER NOT NULL REFERENCES Players,
    InStable         INTEGER NOT NULL,
    BloodlineId      INTEGER NOT NULL,
    NameEn           TEXT NOT NULL,
    NameJa           TEXT NOT NULL,
    TrainerId        INTEGER NOT NULL,
    TemperamentId    INTEGER NOT NULL,
    BornTimid        INTEGER NOT NULL,
    BaseWeight       INTEGER NOT NULL,
    Potential        INTEGER NOT NULL,
    AgeWeeks         INTEGER NOT NULL,
    ClassId          INTEGER NOT NULL,
    Speed            INTEGER NOT NULL,
    Stamina          INTEGER NOT NULL,
    Accuracy         INTEGER NOT NULL,
    Muscle           INTEGER NOT NULL,
    IQ               INTEGER NOT NULL,
    Spirit           INTEGER NOT NULL,
    Health           INTEGER NOT NULL,
    Weight           INTEGER NOT NULL,
    ConditionPercent INTEGER NOT NULL,
    Ailment          INTEGER NOT NULL,
    IsLocked         INTEGER NOT NULL,
    TrainingPasses   INTEGER NOT NULL,
    Starts           INTEGER NOT NULL,
    Earnings         INTEGER NOT NULL,
    RetirementRaised INTEGER NOT NULL
) STRICT;

CREATE INDEX HorsesOfPlayer ON Horses (PlayerId, InStable);

CREATE TABLE HorseAbilities (
    HorseId   INTEGER NOT NULL REFERENCES Horses,
    AbilityId INTEGER NOT NULL,
    Level     INTEGER NOT NULL,
    PRIMARY KEY (HorseId, AbilityId)
) STRICT;

CREATE TABLE HorseSkills (
    HorseId INTEGER NOT NULL REFERENCES Horses,
    SkillId INTEGER NOT NULL,
    Slot    INTEGER,
    IsSeen  INTEGER NOT NULL,
    PRIMARY KEY (HorseId, SkillId)
) STRICT;

CREATE TABLE HorseTack (
    HorseId INTEGER NOT NULL REFERENCES Horses,
    TackId  INTEGER NOT NULL,
    PRIMARY KEY (HorseId, TackId)
) STRICT;

-- One row for each ability of each ancestor.
CREATE TABLE Ancestors (
    HorseId     INTEGER NOT NULL REFERENCES Horses,
    Position    TEXT NOT NULL,
    BloodlineId INTEGER NOT NULL,
    AbilityId   INTEGER NOT NULL,
    Level       INTEGER NOT NULL,
    PRIMARY KEY (HorseId, Position, AbilityId)
) STRICT;

CREATE TABLE Cards (
    Id        INTEGER PRIMARY KEY,
    PlayerId  INTEGER NOT NULL REFERENCES Players,
    HorseId   INTEGER NOT NULL UNIQUE REFERENCES Horses,
    IsRetiree INTEGER NOT NULL
) STRICT;

-- A run is open until it has a Reply, which is kept to answer a repeated report. A run that was quit has no Place.
-- Ids are never reused, so a late report of an abandoned run cannot settle a newer one.
CREATE TABLE Runs (
    Id         INTEGER PRIMARY KEY AUTOINCREMENT,
    HorseId    INTEGER NOT NULL REFERENCES Horses,
    RaceId     INTEGER NOT NULL,
    StartedAt  INTEGER NOT NULL,
    Place      INTEGER,
    DurationMs INTEGER NOT NULL DEFAULT 0,
    Prize      INTEGER NOT NULL DEFAULT 0,
    Reply      TEXT
) STRICT;

CREATE INDEX RunsOfHorse ON Runs (HorseId);
CREATE UNIQUE INDEX OneOpenRunPerHorse ON Runs (HorseId) WHERE Reply IS NULL;
