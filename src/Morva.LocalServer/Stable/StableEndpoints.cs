/*
 * Serves the player's stable: listing horses, selling stalls, and retiring a horse for points or
 * into a card. Stall limits and prices come from the stable rules, while the number of stalls
 * owned is kept on the player. Retire takes a horse out by clearing InStable and keeps its row,
 * which CardOfRetired later reads to answer a repeated request.
 */
namespace Morva.LocalServer;

/// <summary>The stable as a whole: its list, its stalls, and horses leaving it.</summary>
internal static class StableEndpoints
{
    /// <summary>
    /// Also sent to the client as the card id of a horse that was sold, and used by the query in
    /// CardOfRetired.
    /// </summary>
    private const int NoCard = 0;

    private static StableRules Rules => ServerData.Stable;

    private static object StallOffer => new { cost = Rules.StallPrice.Points, currency_code = Rules.StallPrice.CurrencyCode };

    public static void Map(RouteGroup routes)
    {
        routes.Get("/horse", List);
        routes.Get("/stables/check-available", CheckForFreeStall);
        routes.Post("/stables/upgrade-capacity", BuyStall);
        // Unlike a plain read, this GET saves the horse.
        routes.Get("/horse/{horseId}/extra-data", WasRetirementRaised, changes: true);
        routes.Get("/horse/{horseId}/retiredPrice", RetirementPrice);
        routes.Post("/horse/retire", Retire);
    }

    private static object List(Call call) => new
    {
        horses = HorseStore.Stable(call.Work, call.Player.Id).Select(horse =>
        {
            var view = new HorseView(horse, call.Player).ForStable();
            view["feeding_count"] = FeedingEndpoints.WasFedThisWeek(call.Work, horse, call.Player) ? 1 : 0;
            return view;
        }),
        current_slot = call.Player.Stalls,
        max_slot = Rules.MaxStalls,
    };

    private static object CheckForFreeStall(Call call)
    {
        EnsureFreeStall(call.Work, call.Player);
        return StallOffer;
    }

    /// <summary>Refuses a newcomer to a full stable, offering a stall while more can be bought.</summary>
    public static void EnsureFreeStall(UnitOfWork work, Player player)
    {
        // Full means as many horses as stalls: with 5 stalls, a fourth horse leaves room and a
        // fifth does not.
        if (HorseStore.Stable(work, player.Id).Count < player.Stalls)
        {
            return;
        }

        throw player.Stalls < Rules.MaxStalls
            ? Refusal.BuyFirst(MessageKeys.StableIsFull, StallOffer)
            : Refusal.NotAllowed(MessageKeys.StableIsAtMaxCapacity);
    }

    private static object? BuyStall(Call call)
    {
        var player = call.Player;
        if (player.Stalls >= Rules.MaxStalls)
        {
            throw Refusal.NotAllowed(MessageKeys.StableIsAtMaxCapacity);
        }

        // Charged before the stall is added, so a refused charge leaves the count as it was.
        new Ledger(call.Work, player.Id).Charge(Rules.StallPrice, Counter.Shop, "stall");
        player.Stalls++;
        PlayerStore.Save(call.Work, player);
        return null;
    }

    /// <summary>The client urges retirement on hearing false, so a horse whose career is over answers false just once.</summary>
    private static object WasRetirementRaised(Call call)
    {
        var horse = call.Text("data_name") == "retire" ? call.Horse : throw Refusal.BadRequest();
        // The old value is read before it is overwritten. Once the career is over, the first call
        // returns false and stores true, and the next returns true; before that, each call stores
        // false.
        var wasRaised = horse.RetirementRaised;
        horse.RetirementRaised = horse.IsCareerOver;
        HorseStore.Save(call.Work, horse);
        return wasRaised;
    }

    private static object RetirementPrice(Call call)
    {
        // Retirable comes first, so a locked horse or a pony gets a refusal instead of a price.
        // Retire uses the same rule, so the price shown is worked out like the one paid.
        var price = Rules.Retirement.PriceOf(Retirable(call.Horse));
        return new { point_type = price.CurrencyCode, retired_price = price.Points };
    }

    private static object Retire(Call call)
    {
        var player = call.Player;
        var intoCard = call.Flag("turnOnCard");

        // A repeat of a request whose answer was lost gets that answer again.
        if (CardOfRetired(call.Work, player, call.Number("horseId")) is { } earlier && intoCard == (earlier != NoCard))
        {
            // Reached only if the repeat asks for the same kind of retirement. A sold horse gives
            // 0, which matches turnOnCard false; with turnOnCard true the request goes on to the
            // normal checks below.
            return new { new_horse_card_retire_id = earlier };
        }

        var horse = Retirable(call.Horse);
        var cardId = NoCard;
        if (intoCard)
        {
            cardId = CardStore.Add(call.Work, horse, isRetiree: true);
        }
        else
        {
            // A horse yields either a card or points, never both.
            new Ledger(call.Work, player.Id).Grant(Rules.Retirement.PriceOf(horse), Counter.Conversions, $"retirement of horse {horse.Id}");
        }

        horse.InStable = false;
        HorseStore.Save(call.Work, horse);
        // Drops an unfinished race, so a later report on it can't pay out for a retired horse.
        // Runs that have a reply stay as history.
        RunStore.AbandonOpen(call.Work, horse);
        if (player.ProfileHorseId == horse.Id)
        {
            // The profile must not go on pointing to a horse that has left the stable.
            player.ProfileHorseId = null;
            PlayerStore.Save(call.Work, player);
        }

        return new { new_horse_card_retire_id = cardId };
    }

    /// <summary>The card that a horse became, or <see cref="NoCard"/> if it was sold. Null unless the player retired it.</summary>
    private static int? CardOfRetired(UnitOfWork work, Player player, int horseId) => work.First<int?>(
        """
        SELECT IFNULL(Cards.Id, @NoCard) FROM Horses LEFT JOIN Cards ON HorseId = Horses.Id
        WHERE Horses.Id = @horseId AND Horses.PlayerId = @Id AND NOT InStable AND IFNULL(IsRetiree, TRUE)
        """,
        new { horseId, player.Id, NoCard });

    /// <summary>
    /// Returns the same horse so that callers can use the check inline. The lock is tested first,
    /// so a locked pony is refused as locked.
    /// </summary>
    private static Horse Retirable(Horse horse) => horse switch
    {
        { IsLocked: true } => throw Refusal.NotAllowed(MessageKeys.HorseIsLocked),
        { IsPony: true } => throw Refusal.NotAllowed(MessageKeys.HorseIsPony),
        _ => horse,
    };
}
