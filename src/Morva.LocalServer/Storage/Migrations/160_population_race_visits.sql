-- A racer among the server's players also comes to the races between its turns, at moments of their own. Others
-- have none and go to the races only on their turns.
ALTER TABLE PopulationMembers ADD COLUMN NextRaceAt INTEGER;
UPDATE PopulationMembers SET NextRaceAt = NextActAt WHERE Character & 1;
