namespace Morva.LocalServer;

/// <summary>A card shows a horse that is not in the stable: one issued as a card, or one that the player retired.</summary>
internal sealed class Card
{
    public int Id { get; init; }

    public int HorseId { get; init; }

    public bool IsRetiree { get; init; }
}

internal static class CardStore
{
    public static void Issue(UnitOfWork work, int playerId, HorseEntry bloodline)
    {
        var horse = HorseFactory.Create(work, playerId, HorseFactory.Roll(work, bloodline, bloodline.Name), inStable: false);
        Add(work, horse, isRetiree: false);
    }

    public static int Add(UnitOfWork work, Horse horse, bool isRetiree)
    {
        var card = new { horse.PlayerId, HorseId = horse.Id, isRetiree };
        return work.First<int>("SELECT COUNT(*) FROM Cards WHERE PlayerId = @PlayerId", card) < ServerData.Economy.MaxCards
            ? work.Insert("INSERT INTO Cards (PlayerId, HorseId, IsRetiree) VALUES (@PlayerId, @HorseId, @isRetiree)", card)
            : throw Refusal.NotAllowed(MessageKeys.ExceededCardsOfUserLimit);
    }

    public static Card Owned(UnitOfWork work, int playerId, int id) =>
        work.First<Card>("SELECT * FROM Cards WHERE Id = @id AND PlayerId = @playerId", new { id, playerId })
        ?? throw Refusal.NotFound(MessageKeys.CardNotFound);
}
