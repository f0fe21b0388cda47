namespace Morva.LocalServer;

/// <param name="StartingItems">By item code, the quantity that a new player holds.</param>
internal sealed record ItemBoxRules(
    Dictionary<string, int> StartingItems, Dictionary<int, LocalText> RarityNames, Dictionary<ItemCategory, LocalText> CategoryNames);

/// <summary>
/// The items that a player holds, counted in pieces or in uses: the count of an item that has uses is the uses left, and a
/// piece of it is held while any of its uses are left.
/// </summary>
internal static class ItemStore
{
    /// <param name="quantity">The pieces given; each piece of an item that has uses brings all of them.</param>
    public static void Grant(UnitOfWork work, int playerId, ItemEntry item, int quantity) => work.Execute(
        """
        INSERT INTO Items (PlayerId, ItemId, Quantity) VALUES (@playerId, @Id, @count)
        ON CONFLICT (PlayerId, ItemId) DO UPDATE SET Quantity = Quantity + @count
        """,
        new { playerId, item.Id, count = quantity * Math.Max(item.Uses, 1) });

    /// <summary>The pieces held, or for an item that has uses, the uses left.</summary>
    public static int Count(UnitOfWork work, int playerId, int itemId) => work.First<int?>(
        "SELECT Quantity FROM Items WHERE PlayerId = @playerId AND ItemId = @itemId", new { playerId, itemId }) ?? 0;

    /// <summary>The pieces that a count of the item makes: those of an item that has uses, begun or whole.</summary>
    public static int PiecesOf(ItemEntry item, int count) => item.Uses > 0 ? (count + item.Uses - 1) / item.Uses : count;

    /// <summary>Takes one piece of the item, or one use of an item that has uses, if the player holds any.</summary>
    public static bool TakeOne(UnitOfWork work, int playerId, int itemId) => work.Execute(
        "UPDATE Items SET Quantity = Quantity - 1 WHERE PlayerId = @playerId AND ItemId = @itemId AND Quantity > 0",
        new { playerId, itemId }) > 0;

    /// <summary>An item as the wire names it, in the reader's language.</summary>
    public static object View(ItemEntry item, Player reader) => new
    {
        id = item.Id,
        code = item.Code,
        name = reader.Reads(item.Name),
        description = reader.Reads(item.Description),
        category = (int)item.Category,
        rarity = item.Rarity,
        type = TypeOf(item),
    };

    /// <summary>1 for an item counted in uses, 2 for one counted in pieces.</summary>
    public static int TypeOf(ItemEntry item) => item.Uses > 0 ? 1 : 2;

    public static List<(int ItemId, int Quantity)> Held(UnitOfWork work, int playerId) =>
        work.Query<(int, int)>("SELECT ItemId, Quantity FROM Items WHERE PlayerId = @playerId AND Quantity > 0 ORDER BY ItemId", new { playerId });
}

/// <summary>The item box's pages, from 1, and the lists of its filters.</summary>
internal static class ItemEndpoints
{
    private const int MaxPageSize = 100;

    public static void Map(RouteGroup routes)
    {
        routes.Get("/user/box/item", Page);
        routes.Get("/item/filter-data", FilterLists);
    }

    private static object Page(Call call)
    {
        var page = call.Number("page") is var number and > 0 ? number : throw Refusal.BadRequest();
        var pageSize = call.Number("pageSize") is var size and > 0 and <= MaxPageSize ? size : throw Refusal.BadRequest();
        var category = call.OptionalNumber("category");
        var rarity = call.OptionalNumber("rarity");
        var type = call.OptionalNumber("type");
        var reader = call.Player;
        var held = ItemStore.Held(call.Work, reader.Id)
            .Select(row => (Item: GameCatalog.Items[row.ItemId], row.Quantity))
            .Where(row => category is null || (int)row.Item.Category == category)
            .Where(row => rarity is null || row.Item.Rarity == rarity)
            .Where(row => type is null || ItemStore.TypeOf(row.Item) == type)
            .ToList();
        return new
        {
            total_elements = held.Count,
            total_page = (held.Count + pageSize - 1) / pageSize,
            user_items = held.Skip((page - 1) * pageSize).Take(pageSize).Select(row => new
            {
                id = row.Item.Id,
                quantity = ItemStore.PiecesOf(row.Item, row.Quantity),
                remain_use = row.Item.Uses > 0 ? row.Quantity : 0,
                item = ItemStore.View(row.Item, reader),
            }),
        };
    }

    private static object FilterLists(Call call)
    {
        var reader = call.Player;
        var rules = ServerData.ItemBox;
        return new
        {
            rarities = rules.RarityNames.Select(pair => new { id = pair.Key, name = reader.Reads(pair.Value) }),
            categories = rules.CategoryNames.Select(pair => new { id = (int)pair.Key, name = reader.Reads(pair.Value) }),
        };
    }
}
