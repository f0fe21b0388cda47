/*
 * Lists the feed items with their stock and prices, and gives one to a horse at most once in a
 * player's week. Feed checks the item and the horse first, then Pay takes stock or points or
 * refuses, and only after that is the horse changed and saved. The week that Feed writes to
 * Feedings is what WasFedThisWeek reads back, both to refuse a second feed and to lock the list.
 */
namespace Morva.LocalServer;

/// <summary>A horse's weekly feed: the items it may have, and the feed itself, paid from stock or points.</summary>
internal static class FeedingEndpoints
{
    private static FeedingRules Rules => ServerData.Feeding;

    public static void Map(RouteGroup routes)
    {
        routes.Get("/item/feeding/get", Items);
        routes.Post("/horse/{horseId}/feed", Feed);
    }

    /// <summary>
    /// Only an equal week counts: a null result or an earlier week compares unequal, so the horse
    /// may be fed.
    /// </summary>
    public static bool WasFedThisWeek(UnitOfWork work, Horse horse, Player player) =>
        work.First<int?>("SELECT Week FROM Feedings WHERE HorseId = @Id", new { horse.Id }) == player.WeekNumber;

    private static object Items(Call call)
    {
        // Read once, since the lock depends on the horse and the week and not on the item.
        var locked = WasFedThisWeek(call.Work, call.Horse, call.Player);
        return Rules.Items.Select(item => new
        {
            id = item.Id,
            code = item.Code,
            name = item.Code,
            description = "",
            type = (int)item.Type,
            rarity = item.Rarity,
            category = 1,
            quantity = 1,
            inventory = Stock(call.Work, call.Player, item),
            in_stock = Stock(call.Work, call.Player, item),
            locked,
            prices = item.Prices.OrderBy(price => price.Priority).Select((price, index) => new
            {
                id = index + 1,
                currency = WireView.Currency(price.Kind),
                priority = price.Priority,
                price = price.Points,
            }),
        });
    }

    private static object Feed(Call call)
    {
        var (work, player, horse) = (call.Work, call.Player, call.Horse);
        var item = Rules.Item(call.Number("itemId")) ?? throw Refusal.NotFound(MessageKeys.ItemNotFound);
        // Arms are tried from the top and the first match names the refusal, so a locked pony is
        // reported as locked. The two arms that need the unit of work run only once the horse's
        // own flags have passed.
        var refusal = horse switch
        {
            { IsLocked: true } => MessageKeys.HorseIsLocked,
            { IsPony: true } => MessageKeys.HorseIsPony,
            { IsCareerOver: true } => MessageKeys.HorseIsRetired,
            _ when Cures.Of(work, horse) is not null => MessageKeys.ThisHorseIsCuring,
            _ when WasFedThisWeek(work, horse, player) => MessageKeys.HorseWasFedThisWeek,
            _ => null,
        };
        if (refusal is not null)
        {
            throw Refusal.NotAllowed(refusal);
        }

        // Must come before the changes below: when it throws, the horse is neither altered nor
        // saved and no week is recorded.
        Pay(work, player, item);
        horse.Health = Math.Clamp(horse.Health + item.Health, 0, Horse.FullHealth);
        // Training lowers weight without regard to this span, so the clamp can move it further
        // than the item's WeightKg. With base 480 and span 20, a horse at 450 given 2 kg ends at
        // 460.
        horse.Weight = Math.Clamp(horse.Weight + item.WeightKg, horse.BaseWeight - Rules.WeightSpanKg, horse.BaseWeight + Rules.WeightSpanKg);
        HorseStore.Save(work, horse);
        work.Execute(
            "INSERT OR REPLACE INTO Feedings (HorseId, Week) VALUES (@Id, @week)", new { horse.Id, week = player.WeekNumber });
        MissionBook.Count(work, player.Id, MissionEvent.Feeding);

        return new
        {
            health = horse.Health,
            weight = horse.Weight,
            horse_stats = Horse.TrainedStats.Select(stat => new
            {
                id = (int)stat,
                point = horse.PointsIn(stat),
                rank = StatRanks.LetterOf(horse.PointsIn(stat)),
                stat = new { id = (int)stat, name = stat.ToString() },
                temporary_point = 0,
                value = horse.PointsIn(stat),
            }),
        };
    }

    /// <summary>
    /// Takes one from the item box if the player holds any; else the price. A price in RGP or in WGP is taken from RGP first
    /// and the rest from WGP, as the confirmation shows it.
    /// </summary>
    private static void Pay(UnitOfWork work, Player player, FeedingItem item)
    {
        if (ItemStore.TakeOne(work, player.Id, item.Id))
        {
            return;
        }

        var ledger = new Ledger(work, player.Id);
        var price = item.Price;
        var reason = $"feeding item {item.Code}";
        if (price.Kind is not (PointKind.Rgp or PointKind.Wgp))
        {
            ledger.Charge(new Price(price.Kind, price.Points), Counter.Shop, reason);
            return;
        }

        // With a price of 100, 30 RGP and 80 WGP, 30 comes from RGP and 70 from WGP. With only 60
        // WGP, 60 is below 70 and the refusal comes before either charge.
        var fromRgp = Math.Min(ledger[PointKind.Rgp], price.Points);
        if (ledger[PointKind.Wgp] < price.Points - fromRgp)
        {
            throw Refusal.BuyFirst(MessageKeys.NotEnoughPoint, new { point = price.Points, currency_code = price.Kind.Code() });
        }

        ledger.Charge(new Price(PointKind.Rgp, fromRgp), Counter.Shop, reason);
        ledger.Charge(new Price(PointKind.Wgp, price.Points - fromRgp), Counter.Shop, reason);
    }

    private static int Stock(UnitOfWork work, Player player, FeedingItem item) => ItemStore.Count(work, player.Id, item.Id);
}
