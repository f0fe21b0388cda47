using Morva.Catalog;

namespace Morva.LocalServer;

/// <summary>Tack: the catalogue of a slot, buying an item, and saving what a horse wears.</summary>
internal static class TackEndpoints
{
    private static TackRules Rules => ServerData.Stable.Tack;

    public static void Map(RouteGroup routes)
    {
        routes.Get("/outfit/horses/{horseId}", Worn);
        routes.Get("/outfit", Catalogue);
        routes.Post("/outfit/buy", Buy);
        routes.Post("/outfit/{horseId}/save", Save);
    }

    /// <summary>One item as the tack screens show it, with which of the reader's horses wears it (0 for none).</summary>
    public static object View(TackEntry item, int wornBy, bool owned, Player reader) => new
    {
        id = item.Id,
        code = item.Code,
        name = reader.Reads(item.Name),
        category = 1,
        subCategory = (int)item.Slot,
        type = (int)item.Slot,
        description = "",
        rarity = item.IsRare ? 1 : 0,
        currencies = new[] { Rules.PriceOf(item).CurrencyCode.ToUpperInvariant() },
        price = Rules.PriceOf(item).Points,
        horse_id = wornBy,
        is_owned = owned,
        is_lock = Rules.IsLocked(item, owned, reader),
        remain_use = owned ? 1 : 0,
        outfitStatDTO = Horse.TrainedStats.ToDictionary(stat => stat.ToString().ToLowerInvariant(), stat => Rules.Bonus([item], stat)),
    };

    private static object Worn(Call call) =>
        call.Horse.Tack.Select(item => View(item, call.Horse.Id, owned: true, call.Player));

    /// <summary>Every item of a slot, whether the player has it, and on which horse.</summary>
    private static object Catalogue(Call call)
    {
        var slot = call.Number("subCategory") is var number && Enum.IsDefined((TackSlot)number) ? (TackSlot)number : throw Refusal.BadRequest();
        var worn = WornBy(call.Work, call.Player.Id);
        var owned = Owned(call.Work, call.Player.Id);
        return GameCatalog.Tack.Where(item => item.Slot == slot)
            .Select(item => View(item, worn.GetValueOrDefault(item.Id), owned.Contains(item.Id), call.Player));
    }

    private sealed record Purchase(int HorseId, int ItemId);

    /// <summary>An item is bought once; it is then the player's to put on any horse.</summary>
    private static object Buy(Call call)
    {
        var body = call.Body<Purchase>(Wire.SnakeCase);
        var player = call.Player;
        HorseStore.Owned(call.Work, player.Id, body.HorseId);
        var item = GameCatalog.Tack.FirstOrDefault(entry => entry.Id == body.ItemId) ?? throw Refusal.BadRequest();
        if (Owned(call.Work, player.Id).Contains(item.Id))
        {
            throw Refusal.NotAllowed(MessageKeys.TackAlreadyOwned);
        }

        // The outfit screen offers no way to buy an item not yet on sale.
        if (Rules.IsLocked(item, owned: false, player))
        {
            throw Refusal.BadRequest();
        }

        new Ledger(call.Work, player.Id).Charge(Rules.PriceOf(item), Counter.Shop, "tack");
        call.Work.Execute("INSERT INTO PlayerTack VALUES (@playerId, @itemId)", new { playerId = player.Id, itemId = item.Id });
        return new[] { View(item, 0, owned: true, player) };
    }

    private sealed record Outfit(int[] ItemIds);

    /// <summary>
    /// Puts on the horse the whole of what it is to wear, at most one item a slot, all of them the player's. An item that
    /// another of the player's horses wore comes off that horse.
    /// </summary>
    private static object Save(Call call)
    {
        var horse = call.Horse;
        var player = call.Player;
        var ids = call.Body<Outfit>(Wire.SnakeCase).ItemIds ?? throw Refusal.BadRequest();
        var items = ids.Select(id => GameCatalog.Tack.FirstOrDefault(entry => entry.Id == id) ?? throw Refusal.BadRequest()).ToList();
        // The outfit screen always sends the item it puts on first; taking everything off is not one of its moves.
        if (items.Count == 0 || items.DistinctBy(item => item.Slot).Count() != items.Count)
        {
            throw Refusal.BadRequest();
        }

        var owned = Owned(call.Work, player.Id);
        if (!items.All(item => owned.Contains(item.Id)))
        {
            throw Refusal.NotAllowed(MessageKeys.TackNotOwned);
        }

        var keys = new { playerId = player.Id, horseId = horse.Id, itemIds = ids };
        call.Work.Execute(
            """
            DELETE FROM HorseTack WHERE HorseId = @horseId
               OR (TackId IN @itemIds AND HorseId IN (SELECT Id FROM Horses WHERE PlayerId = @playerId))
            """,
            keys);
        call.Work.Execute("INSERT INTO HorseTack VALUES (@horseId, @TackId)", ids.Select(id => new { horseId = horse.Id, TackId = id }));
        return items.Select(item => View(item, horse.Id, owned: true, player));
    }

    /// <summary>Bought items, and those that the player's horses came with.</summary>
    private static HashSet<int> Owned(UnitOfWork work, int playerId) =>
    [
        .. work.Query<int>(
            """
            SELECT TackId FROM PlayerTack WHERE PlayerId = @playerId
            UNION SELECT t.TackId FROM HorseTack t JOIN Horses h ON h.Id = t.HorseId WHERE h.PlayerId = @playerId
            """,
            new { playerId }),
    ];

    private static Dictionary<int, int> WornBy(UnitOfWork work, int playerId) => work.Query<(int TackId, int HorseId)>(
            "SELECT t.TackId, t.HorseId FROM HorseTack t JOIN Horses h ON h.Id = t.HorseId WHERE h.PlayerId = @playerId",
            new { playerId })
        .GroupBy(row => row.TackId)
        .ToDictionary(group => group.Key, group => group.First().HorseId);
}
