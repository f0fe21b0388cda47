-- The server's own players look up the records of theirs that wait for a claim.
CREATE INDEX PrivateEntriesOfPlayer ON PrivateEntries (PlayerId, IsClaimed);
