-- Where each player stands with the first-run tour of the main menu. Completed is set by finishing the tour, Rewarded by
-- claiming its reward, which completes it too. Players who were playing before the tour existed count as past it.
CREATE TABLE Tours (
    PlayerId  INTEGER PRIMARY KEY REFERENCES Players,
    Completed INTEGER NOT NULL,
    Rewarded  INTEGER NOT NULL
) STRICT;

INSERT INTO Tours (PlayerId, Completed, Rewarded) SELECT Id, 1, 1 FROM Players;
