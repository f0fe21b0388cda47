-- The answer to each state-changing request that carried an Idempotency-Key, so that a repeat of it gets the same answer.
-- Request is a digest of the method, address and body, which a repeat must match.
CREATE TABLE StoredReplies (
    AccountId  INTEGER NOT NULL REFERENCES Accounts,
    RequestKey TEXT NOT NULL,
    Request    BLOB NOT NULL,
    Reply      BLOB NOT NULL,
    At         INTEGER NOT NULL,
    PRIMARY KEY (AccountId, RequestKey)
) STRICT;

CREATE INDEX StoredRepliesByAge ON StoredReplies (At);
