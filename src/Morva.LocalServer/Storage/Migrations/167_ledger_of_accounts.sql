-- A player's own lines are looked up on every sign-in and every claim of a bonus: without this the whole ledger of every
-- player is read each time, and it only grows.
CREATE INDEX LedgerOfAccount ON Ledger (AccountId, Wallet, Reason);
