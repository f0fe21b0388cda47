/*
 * Serves three GET routes that read the player's energy, spend it to pass a week of the calendar,
 * or buy it back to the maximum. The two that change anything check first and throw a refusal,
 * then alter the player in memory and write it with PlayerStore.Save.
 */
namespace Morva.LocalServer;

/// <summary>The player's calendar, and the energy (shown as stamina) that moving it on costs.</summary>
internal static class CalendarEndpoints
{
    private static EnergyRules Rules => ServerData.Economy.Energy;

    private static object RefillPrice => new { point = Rules.RefillPrice.Points, currency_code = Rules.RefillPrice.CurrencyCode };

    public static void Map(RouteGroup routes)
    {
        routes.Get("/user/energy/update", call => new { current_energy = call.Player.Energy, refill_price = RefillPrice });
        routes.Get("/user/skip-calendar", SkipWeek, changes: true);
        routes.Get("/user/refill-st", Refill, changes: true);
    }

    private static object? SkipWeek(Call call)
    {
        var player = call.Player;
        if (player.Energy < Rules.SkipCost)
        {
            throw Refusal.BuyFirst(MessageKeys.NotEnoughStamina, RefillPrice);
        }

        player.Energy -= Rules.SkipCost;
        StableWeek.Pass(call.Work, player);
        // Saved after the week has passed, so that anything the pass changes on this player object
        // is stored along with the spent energy.
        PlayerStore.Save(call.Work, player);
        MissionBook.Count(call.Work, player.Id, MissionEvent.WeekSkipped);
        return null;
    }

    private static object Refill(Call call)
    {
        var player = call.Player;
        // The price is flat however much is missing, so a full player is refused before being
        // charged for nothing.
        if (player.Energy >= Rules.Max)
        {
            throw Refusal.NotAllowed(MessageKeys.StaminaIsFull);
        }

        new Ledger(call.Work, player.Id).Charge(Rules.RefillPrice, Counter.Shop, "stamina refill");
        player.Energy = Rules.Max;
        PlayerStore.Save(call.Work, player);
        return new { st = player.Energy };
    }
}
