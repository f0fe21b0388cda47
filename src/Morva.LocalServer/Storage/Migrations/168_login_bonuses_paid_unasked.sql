-- A weekly or deposit bonus that fell due while the day's calendar bonus was already given is paid by the server itself,
-- without a claim; the user info reports it until its day ends, so that the main menu can show it.
ALTER TABLE LoginBonuses ADD COLUMN Unasked INTEGER NOT NULL DEFAULT 0;
