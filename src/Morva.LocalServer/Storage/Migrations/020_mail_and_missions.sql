-- Mail: what the rest of the game reports to a player. A gift is paid once, when its mail is first read.
CREATE TABLE Mails (
    Id        INTEGER PRIMARY KEY,
    PlayerId  INTEGER NOT NULL REFERENCES Players,
    Box       INTEGER NOT NULL,
    GroupType INTEGER NOT NULL,
    Code      TEXT NOT NULL,
    Title     TEXT NOT NULL,
    TitleEn   TEXT NOT NULL,
    Content   TEXT NOT NULL,
    ContentEn TEXT NOT NULL,
    Params    TEXT NOT NULL,
    SentAt    INTEGER NOT NULL,
    ReadAt    INTEGER
);

CREATE INDEX MailsByBox ON Mails (PlayerId, Box, Id);

CREATE TABLE MailGifts (
    MailId INTEGER NOT NULL REFERENCES Mails ON DELETE CASCADE,
    Kind   INTEGER NOT NULL,
    Amount INTEGER NOT NULL,
    PRIMARY KEY (MailId, Kind)
);

-- Progress of a mission in one of its periods: a day, a week, or 0 for an overall mission.
CREATE TABLE MissionProgress (
    PlayerId  INTEGER NOT NULL REFERENCES Players,
    MissionId INTEGER NOT NULL,
    Period    INTEGER NOT NULL,
    Progress  INTEGER NOT NULL,
    Noticed   INTEGER NOT NULL DEFAULT 0,
    ClaimedAt INTEGER,
    NoticeId  INTEGER,
    PRIMARY KEY (PlayerId, MissionId, Period)
);

-- A login bonus claimed: a daily one for its day, a weekly one for its week, a deposit one for its day.
CREATE TABLE LoginBonuses (
    PlayerId  INTEGER NOT NULL REFERENCES Players,
    Kind      INTEGER NOT NULL,
    Period    INTEGER NOT NULL,
    Day       INTEGER NOT NULL,
    ClaimedAt INTEGER NOT NULL,
    PRIMARY KEY (PlayerId, Kind, Period)
);
