-- The feed's stock is the item box: the feeding items are the items that a player holds. The earlier box items become the
-- feeding items nearest to them, and each feeding stock (or the starting stock of a player who never had one) is added.
CREATE TEMP TABLE HeldBefore AS
SELECT PlayerId, CASE ItemId WHEN 2 THEN 3 WHEN 3 THEN 4 WHEN 4 THEN 5 WHEN 5 THEN 8 WHEN 6 THEN 7 ELSE ItemId END AS ItemId,
       Quantity
FROM Items
UNION ALL
SELECT PlayerId, ItemId, Count FROM FeedingStock
UNION ALL
SELECT Players.Id, Start.ItemId, Start.Count
FROM Players CROSS JOIN (SELECT 2 AS ItemId, 2 AS Count UNION ALL SELECT 5, 1) AS Start
WHERE NOT EXISTS (SELECT 1 FROM FeedingStock WHERE FeedingStock.PlayerId = Players.Id AND FeedingStock.ItemId = Start.ItemId);

DELETE FROM Items;
INSERT INTO Items (PlayerId, ItemId, Quantity)
SELECT PlayerId, ItemId, SUM(Quantity) FROM HeldBefore GROUP BY PlayerId, ItemId HAVING SUM(Quantity) > 0;
DROP TABLE HeldBefore;
DROP TABLE FeedingStock;
