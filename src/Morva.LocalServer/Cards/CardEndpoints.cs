/*
 * Answers the requests of the card collection: a filtered page of cards, one card's detail, giving
 * cards up for points, and the purchase of the special set. Map binds each route to a handler that
 * takes the Call and returns the object to be sent. The handlers find cards through CardStore, let
 * CardRules refuse what is not allowed, and move points through a Ledger, all on the call's one
 * unit of work. Both conversion routes meet in ConvertCards, which does the work for one id or
 * many.
 */
namespace Morva.LocalServer;

/// <summary>The collection: its pages and filters, a card's detail, conversion into tickets and the special set.</summary>
internal static class CardEndpoints
{
    /// <summary>
    /// Equipped skills come first in the union that this caps, so the other known skills are the
    /// first to be cut.
    /// </summary>
    private const int MaxSkillsShown = 4;
    private const int MaxPageSize = 100;

    public static void Map(RouteGroup routes)
    {
        routes.Get("/user/getDetailCard", Detail);
        routes.Get("/user/cards", Collection);
        routes.Get("/user/cards/filter-data", call => CardFilterLists.View(call.Player));
        // Gives up a card and grants points although it is a GET, and is marked as changing state.
        routes.Get("/user/convert-ticket", ConvertOne, changes: true);
        routes.Put("/user/convert-ticket", Convert);
        routes.Get("/user/cards/special/purchase-info", _ => new { point = ServerData.Cards.SpecialSet.Price.Points });
        routes.Post("/user/cards/special/purchase", BuySpecialSet);
    }

    /// <summary>Pages count from 0.</summary>
    private static object Collection(Call call)
    {
        var page = call.Number("page");
        // A size outside 1 to 100 is refused, not clamped. Being at least 1, it can also divide
        // the total below.
        var pageSize = call.Number("pageSize") is var size and > 0 and <= MaxPageSize ? size : throw Refusal.BadRequest();
        var player = call.Player;
        var (cards, total) = CardStore.Page(call.Work, player.Id, CardFilter.Of(call), page, pageSize);
        // The page count rounds up: 41 cards at 20 a page give (41 + 19) / 20 = 3, and no cards
        // give 0. The content is a deferred query, so each card's horse is loaded when the reply
        // is enumerated, and the unit of work must still be usable then.
        return new
        {
            content = cards.Select(card => CardView.Entry(call.Work, card, player)),
            now = call.Work.NowMs,
            request_sender_id = player.Id,
            total_elements = total,
            total_page = (total + pageSize - 1) / pageSize,
        };
    }

    /// <summary>Gives up every card of the list at once, or none; the last element of the reply holds the balances.</summary>
    private static object Convert(Call call)
    {
        var ids = call.Body<int[]>(Wire.Replies);
        // A repeated id is a bad request as a whole: [7, 7] has two elements but one distinct id.
        if (ids.Length == 0 || ids.Distinct().Count() != ids.Length)
        {
            throw Refusal.BadRequest();
        }

        var (converted, balances) = ConvertCards(call, ids);
        return converted.Append(balances).ToList();
    }

    /// <summary>Gives up one card; the reply holds the balances.</summary>
    private static object ConvertOne(Call call) => ConvertCards(call, [call.Number("userCardId")]).Balances;

    /// <summary>
    /// Each card is written as the loop reaches it, so a refusal at a later id comes after earlier
    /// cards have been converted. All-or-none therefore rests on the unit of work dropping its
    /// changes when a Refusal is thrown.
    /// </summary>
    private static (List<object> Converted, object Balances) ConvertCards(Call call, int[] ids)
    {
        var player = call.Player;
        var ledger = new Ledger(call.Work, player.Id);
        List<object> converted = [];
        foreach (var id in ids)
        {
            // Owned, not Held, since a renter must not give up a card that belongs to another
            // player.
            var card = CardStore.Owned(call.Work, player.Id, id);
            CardRules.EnsureConvertible(card);
            var yield = CardRules.Yield(CardRules.RarityOf(HorseStore.Load(call.Work, card.HorseId)));
            CardStore.Convert(call.Work, card.Id);
            ledger.Grant(yield, Counter.Conversions, "card converted");
            converted.Add(new { user_card_id = card.Id, point_type = yield.Kind.Code(), amount = yield.Points });
        }

        // Read after the loop, so that the balances include the grant for each card.
        return (converted, ledger.Balances);
    }

    private static object BuySpecialSet(Call call)
    {
        var player = call.Player;
        var set = ServerData.Cards.SpecialSet;
        // Room for the whole set is checked before the charge. CardStore.Add checks again, but for
        // one card at a time and only after the payment.
        CardRules.MakeRoom(call.Work, player.Id, set.Cards.Length);
        new Ledger(call.Work, player.Id).Charge(set.Price, Counter.Shop, "special cards");
        // ToList issues the cards now. A deferred query would issue them while the reply is
        // enumerated, and again at each further enumeration.
        var cards = set.Cards.Select(code => CardStore.Issue(call.Work, player.Id, GameCatalog.Horses[code])).ToList();
        return cards.Select(id => CardView.Entry(call.Work, CardStore.Owned(call.Work, player.Id, id), player));
    }

    private static object Detail(Call call)
    {
        var reader = call.Player;
        var card = CardStore.Held(call.Work, reader.Id, call.Number("id"));
        // Held also finds a card that the player rents; a renter's look must not clear the owner's
        // new mark.
        if (card.PlayerId == reader.Id)
        {
            CardStore.MarkSeen(call.Work, card.Id);
        }

        return DetailOf(call.Work, card, reader);
    }

    /// <summary>Everything about a card, for its owner or for a player who looks at it at the market.</summary>
    public static object DetailOf(UnitOfWork work, Card card, Player reader)
    {
        // Whose card it is goes unchecked here, so the caller must settle first whether the reader
        // may see it.
        var horse = HorseStore.Load(work, card.HorseId);
        var view = new HorseView(horse, reader);
        return new
        {
            id = card.Id,
            created_by = card.IsRetiree ? 1 : 0,
            breed_bonus_rank = horse.Class.Order - 1,
            run_type = horse.Temperament.RunningStyleId,
            card_characteristics = new[]
            {
                new { id = horse.TemperamentId, characteristic_master = CatalogView.Temperament(horse.Temperament, reader) },
            },
            card_skills = horse.EquippedSkills
                .Union(horse.Skills.Select(known => known.Skill))
                .Take(MaxSkillsShown)
                .Select(skill => new { id = skill.Id, skillMaster = CatalogView.Skill(skill, reader) }),
            card_abilities = view.Abilities,
            card_info = view.ForCard(),
            card_pedigree = Pedigree.View(work, horse, reader),
            card_stats = view.Stats,
            card_type = CardView.Type(CardRules.RarityOf(horse), reader),
            race_histories = RaceView.History(work, horse, reader),
        };
    }
}
