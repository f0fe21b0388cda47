namespace Morva.LocalServer;

/// <summary>The packs, their odds, and the pull.</summary>
internal static class GachaEndpoints
{
    public static void Map(RouteGroup routes)
    {
        routes.Get("/gacha/all", Shelf);
        routes.Get("/gacha/horseList", Odds);
        routes.Post("/gacha/open", Open);
    }

    private static object Shelf(Call call) => new
    {
        user_point = new Ledger(call.Work, call.Player.Id).Balances,
        gachas = ServerData.Cards.Packs.Select(pack => new { id = pack.Id, type = pack.Type, packet = pack.Packet, point = pack.Point }),
    };

    /// <summary>The chance of each rarity, and every horse that it may bring, by the localization keys of their names.</summary>
    private static object Odds(Call call)
    {
        var odds = GachaRules.Odds(call.Number("gacha_type"));
        return new
        {
            LEGEND = Rarity(HorseRarity.Legend, "L"),
            EPIC = Rarity(HorseRarity.Epic, "E"),
            RARE = Rarity(HorseRarity.Rare, "R"),
            NORMAL = Rarity(HorseRarity.Normal, "C"),
        };

        object Rarity(HorseRarity rarity, string type) => new
        {
            card_ratio = (float)odds.GetValueOrDefault(rarity),
            card_type = type,
            horse_name_list = GameCatalog.Horses.Where(horse => horse.Rarity == rarity).Select(horse => horse.Code),
        };
    }

    /// <summary>Checks the room, charges, then deals exactly the pack's number of cards, in the order dealt.</summary>
    private static object Open(Call call)
    {
        var pack = GachaRules.Pack(call.Number("gacha_id"));
        var withTickets = call.Flag("is_ticket");
        var player = call.Player;
        CardRules.MakeRoom(call.Work, player.Id, pack.Packet);
        GachaRules.Pay(new Ledger(call.Work, player.Id), pack, withTickets);
        var dealt = Enumerable.Range(0, pack.Packet)
            .Select(_ => CardStore.Issue(call.Work, player.Id, GachaRules.Draw(call.Work, pack)))
            .ToList();
        MissionBook.Count(call.Work, player.Id, MissionEvent.GachaPull);
        return dealt.Select(id => CardView.Entry(call.Work, CardStore.Owned(call.Work, player.Id, id), player)).ToList();
    }
}
