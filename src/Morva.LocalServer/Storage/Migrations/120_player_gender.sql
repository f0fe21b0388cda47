-- Whether the player is a man, as the profile's mark shows; a new account is a woman unless its setup says otherwise.
ALTER TABLE Players ADD COLUMN IsMale INTEGER NOT NULL DEFAULT 0;
