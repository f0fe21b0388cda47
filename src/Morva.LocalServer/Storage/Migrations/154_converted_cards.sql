-- A converted card keeps its row, so that its auctions, their bidders and its rents, and the mails that tell of them, still
-- refer to it. From the moment in ConvertedAt it is in no collection: whatever lists, counts, finds or moves cards passes it by.
ALTER TABLE Cards ADD COLUMN ConvertedAt INTEGER;
