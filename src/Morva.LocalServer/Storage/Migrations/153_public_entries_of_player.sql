-- The claims of a player's public race records, which every player and each of the server's own players looks up.
CREATE INDEX PublicEntriesOfPlayer ON PublicEntries (PlayerId, IsClaimed);
