/*
 * Lets a player send an ailing horse to the ranch or the onsen, follow its stay, and pay to end
 * the stay early. The handlers check the request and shape the replies, while Cures holds the
 * stays and their rules. A horse keeps its ailment until Cures.End runs, so during a stay it
 * appears both in List and in Curing.
 */
namespace Morva.LocalServer;

/// <summary>The cure: the horses that need it, sending one to the ranch or the onsen, the stays, and the paid way out.</summary>
internal static class CureEndpoints
{
    private static FeedingRules Rules => ServerData.Feeding;

    public static void Map(RouteGroup routes)
    {
        routes.Get("/cure", List);
        routes.Post("/cure/treatment", Treat);
        routes.Get("/cure/curing", Curing);
        routes.Get("/cure/{horseId}/skip", Skip, changes: true);
    }

    private static object List(Call call) => new
    {
        cure_detail = new { ranch = Terms(Rules.Ranch), onsen = Terms(Rules.Onsen) },
        horse_cure = HorseStore.Stable(call.Work, call.Player.Id)
            .Where(horse => horse.Ailment != Ailment.None)
            .Select(horse =>
            {
                var view = new HorseView(horse, call.Player).ForCure();
                // The ailment alone cannot tell a horse that waits for a cure from one already in
                // a stay; the stored stay can.
                view["is_curing"] = Cures.Of(call.Work, horse) is not null;
                return view;
            }),
    };

    private static object? Treat(Call call)
    {
        var horse = call.Horse;
        if (horse.Ailment == Ailment.None)
        {
            throw Refusal.NotAllowed(MessageKeys.HorseDoesNotNeedCure);
        }

        // Start inserts a new row without looking for an old one, so a horse that already has a
        // stay must be stopped here.
        if (Cures.Of(call.Work, horse) is not null)
        {
            throw Refusal.NotAllowed(MessageKeys.ThisHorseIsCuring);
        }

        var place = call.Flag("isOnsen") ? CureKind.Onsen : CureKind.Ranch;
        // The player names the place, but the ailment decides it: an injured horse sent with
        // isOnsen is refused.
        if (place != Cures.PlaceFor(horse.Ailment))
        {
            throw Refusal.BadRequest(MessageKeys.WrongCurePlace);
        }

        Cures.Start(call.Work, horse, place);
        return null;
    }

    private static object Curing(Call call)
    {
        var place = call.Number("type") switch
        {
            0 => CureKind.Ranch,
            1 => CureKind.Onsen,
            _ => throw Refusal.BadRequest(),
        };
        // A horse without a stay has a null place, which equals neither kind, so the cure is
        // present in the projection. The expected status is the health still to be gained: with a
        // recovery of 80, a horse at 30 gets 50 and one at 90 gets 0.
        return HorseStore.Stable(call.Work, call.Player.Id)
            .Select(horse => (horse, cure: Cures.Of(call.Work, horse)))
            .Where(stay => stay.cure?.Place == place)
            .Select(stay => new
            {
                id = stay.horse.Id,
                skip_cost = new { point = Cures.SkipPrice(stay.cure!).Points, currency_code = Cures.SkipPrice(stay.cure!).CurrencyCode },
                cure_type = (int)place,
                horse_id = stay.horse.Id,
                horse_name = call.Player.Reads(stay.horse.Name),
                current_status = stay.horse.Health,
                expected_status = Math.Max(0, Rules.At(place).RecoveryPercent - stay.horse.Health),
                week_cured = stay.cure!.WeeksDone,
                total_week_curing = stay.cure.TotalWeeks,
            });
    }

    private static object? Skip(Call call)
    {
        var horse = call.Horse;
        var cure = Cures.Of(call.Work, horse) ?? throw Refusal.NotAllowed(MessageKeys.HorseIsNotCuring);
        // The charge comes before the end of the stay, so a charge that throws leaves the horse in
        // its cure.
        new Ledger(call.Work, call.Player.Id).Charge(Cures.SkipPrice(cure), Counter.Shop, $"cure of horse {horse.Id} ended early");
        Cures.End(call.Work, horse, cure);
        return null;
    }

    /// <summary>
    /// Treat charges nothing, hence the point of 0. The skip point is the price for a whole stay:
    /// 20 a week over 3 weeks is 60, though after one week Cures.SkipPrice asks only 40.
    /// </summary>
    private static object Terms(CurePlace place) => new
    {
        currency_code = place.SkipKind.Code(),
        point = 0,
        point_reduce_each_week = place.SkipPointsPerWeek,
        skip_point = place.SkipPointsPerWeek * place.Weeks,
        status_recovery = place.RecoveryPercent,
        week_curing = place.Weeks,
    };
}
