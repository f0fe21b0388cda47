-- The week in which a horse last trained, as the player's week number; -1 before its first training.
ALTER TABLE Horses ADD COLUMN TrainedWeek INTEGER NOT NULL DEFAULT -1;

-- The trainers that a player has bought. The first trainer is everyone's and has no row.
CREATE TABLE PlayerTrainers (
    PlayerId  INTEGER NOT NULL REFERENCES Players,
    TrainerId INTEGER NOT NULL,
    PRIMARY KEY (PlayerId, TrainerId)
) STRICT;
