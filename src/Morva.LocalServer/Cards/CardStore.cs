namespace Morva.LocalServer;

/// <summary>
/// The cards table. Whoever adds cards goes through <see cref="CardRules.MakeRoom"/> first. A converted card keeps its row
/// for its past, and every query here that counts, finds, moves or lists cards passes it by.
/// </summary>
internal static class CardStore
{
    public static int Issue(UnitOfWork work, int playerId, HorseEntry bloodline)
    {
        var horse = HorseFactory.Create(work, playerId, HorseFactory.Roll(work, bloodline, bloodline.Name), inStable: false);
        return Add(work, horse, isRetiree: false);
    }

    public static int Add(UnitOfWork work, Horse horse, bool isRetiree)
    {
        CardRules.MakeRoom(work, horse.PlayerId, 1);
        var card = new { horse.PlayerId, HorseId = horse.Id, isRetiree, Breeds = ServerData.Cards.BreedsPerCard };
        return work.Insert(
            "INSERT INTO Cards (PlayerId, HorseId, IsRetiree, Breeds) VALUES (@PlayerId, @HorseId, @isRetiree, @Breeds)", card);
    }

    public static int Count(UnitOfWork work, int playerId) =>
        work.First<int>("SELECT COUNT(*) FROM Cards WHERE PlayerId = @playerId AND ConvertedAt IS NULL", new { playerId });

    /// <summary>Refuses the id of any card that is not this player's.</summary>
    public static Card Owned(UnitOfWork work, int playerId, int id) =>
        work.First<Card>("SELECT * FROM Cards WHERE Id = @id AND PlayerId = @playerId AND ConvertedAt IS NULL", new { id, playerId })
        ?? throw Refusal.NotFound(MessageKeys.CardNotFound);

    /// <summary>A card that the player may look at and breed with: their own, or one that they rent while the rent lasts.</summary>
    public static Card Held(UnitOfWork work, int playerId, int id) => work.First<Card>(
        "SELECT * FROM Cards WHERE Id = @id AND (PlayerId = @playerId OR RenterId = @playerId) AND ConvertedAt IS NULL",
        new { id, playerId }) ?? throw Refusal.NotFound(MessageKeys.CardNotFound);

    /// <summary>Any player's card, for the market, which shows and moves cards between players.</summary>
    public static Card Find(UnitOfWork work, int id) =>
        work.First<Card>("SELECT * FROM Cards WHERE Id = @id AND ConvertedAt IS NULL", new { id })
        ?? throw Refusal.NotFound(MessageKeys.CardNotFound);

    /// <summary>Moves a card and its horse into another collection, as a new card there.</summary>
    public static void Transfer(UnitOfWork work, int id, int playerId) => work.Execute(
        """
        UPDATE Horses SET PlayerId = @playerId WHERE Id = (SELECT HorseId FROM Cards WHERE Id = @id AND ConvertedAt IS NULL);
        UPDATE Cards SET PlayerId = @playerId, Listing = 0, ListingEndsAt = 0, RenterId = NULL, RentEndsAt = 0, IsNew = 1
        WHERE Id = @id AND ConvertedAt IS NULL
        """,
        new { id, playerId });

    public static void MarkSeen(UnitOfWork work, int id) => work.Execute("UPDATE Cards SET IsNew = 0 WHERE Id = @id", new { id });

    public static void List(UnitOfWork work, int id, CardListing listing, long until) => work.Execute(
        "UPDATE Cards SET Listing = @listing, ListingEndsAt = @until WHERE Id = @id", new { id, listing, until });

    /// <summary>
    /// The card leaves its collection for good. Its row stays, with its past at the market (a card that may go has no open
    /// listing or rent), and so does its horse, as its races refer to it.
    /// </summary>
    public static void Convert(UnitOfWork work, int id) => work.Execute(
        "UPDATE Cards SET ConvertedAt = @now WHERE Id = @id AND ConvertedAt IS NULL", new { id, now = work.NowMs });

    /// <summary>One page of the player's cards, newest first unless sorted by age.</summary>
    public static (List<Card> Cards, int Total) Page(UnitOfWork work, int playerId, CardFilter filter, int page, int pageSize)
    {
        var (where, values) = filter.Where(playerId);
        var order = filter.AgeOrder switch
        {
            SortOrder.Ascending => "h.AgeWeeks ASC, c.Id DESC",
            SortOrder.Descending => "h.AgeWeeks DESC, c.Id DESC",
            _ => "c.Id DESC",
        };
        var total = work.First<int>($"SELECT COUNT(*) FROM Cards c JOIN Horses h ON h.Id = c.HorseId WHERE {where}", values);
        values.Add("limit", pageSize);
        values.Add("offset", (long)page * pageSize);
        var cards = work.Query<Card>(
            $"SELECT c.* FROM Cards c JOIN Horses h ON h.Id = c.HorseId WHERE {where} ORDER BY {order} LIMIT @limit OFFSET @offset",
            values);
        return (cards, total);
    }
}
