-- Whether the account service lets the account sign in to the game: 0 open, 1 barred, 2 leave withdrawn by its holder.
ALTER TABLE Accounts ADD COLUMN GameAccess INTEGER NOT NULL DEFAULT 0;
