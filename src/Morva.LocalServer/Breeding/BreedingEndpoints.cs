using System.Security.Cryptography;

namespace Morva.LocalServer;

/// <summary>Two cards of the collection become a foal of the stable: which cards can, the preview, registration and naming.</summary>
internal static class BreedingEndpoints
{
    private static BreedingRules Rules => ServerData.Breeding;

    public static void Map(RouteGroup routes)
    {
        routes.Get("/user/breeding-cards", Usable);
        routes.Get("/user/breeding-cards-detail", Detail);
        routes.Get("/breeding/computation", Preview, changes: true);
        routes.Post("/horse/register", Register);
        routes.Put("/horse/{horseId}", Name);
        routes.Get("/breeding/recovery/{cardId}", Recover, changes: true);
    }

    /// <summary>
    /// Cards with breedings left, the player's own that are not at the market and those rented, sires and dams apart, in the
    /// order they came. Outside April there is no breeding, so the list is refused with the reason.
    /// </summary>
    private static object Usable(Call call)
    {
        if (call.Player.Date.Month != GameDate.April)
        {
            throw Refusal.NotAllowed(MessageKeys.YourCalendarCannotBreedingThisTime);
        }

        var cards = call.Work.Query<(int Id, int BloodlineId)>(
            """
            SELECT c.Id, h.BloodlineId FROM Cards c JOIN Horses h ON h.Id = c.HorseId
            WHERE ((c.PlayerId = @Id AND c.Listing = 0) OR c.RenterId = @Id) AND c.Breeds > 0 AND c.ConvertedAt IS NULL ORDER BY c.Id
            """,
            new { call.Player.Id });
        var sires = cards.Where(card => GameCatalog.Horses[card.BloodlineId].IsSire).Select(card => card.Id).ToArray();
        var dams = cards.Where(card => !GameCatalog.Horses[card.BloodlineId].IsSire).Select(card => card.Id).ToArray();
        return new { sire_cards = sires, total_sire = sires.Length, mare_cards = dams, total_mare = dams.Length };
    }

    private static object Detail(Call call)
    {
        var card = CardStore.Held(call.Work, call.Player.Id, call.Number("id"));
        var horse = HorseStore.Load(call.Work, card.HorseId);
        var rarity = CardRules.RarityOf(horse);
        return new
        {
            weight = horse.Weight,
            code = horse.Bloodline.Code,
            name = horse.Bloodline.Name.Ja,
            stats = new HorseView(horse, call.Player).Stats,
            year_age = horse.Age.WholeYears,
            month_age = horse.Age.Month,
            week_age = horse.Age.Week,
            horse_name = call.Player.Reads(horse.Name),
            type_id = (int)rarity,
            type_name = card.IsRetiree ? "FH" : rarity.ToString().ToUpperInvariant(),
        };
    }

    /// <summary>
    /// Shows the foal that the pair would give, with a token for this pair alone. Asking again for the same pair shows the
    /// same foal under the same token until it is registered.
    /// </summary>
    private static object Preview(Call call)
    {
        var player = call.Player;
        var (dam, sire) = Parents(call.Work, player.Id, call.Number("damCardId"), call.Number("sireCardId"));
        var pair = new { PlayerId = player.Id, DamCardId = dam.Card.Id, SireCardId = sire.Card.Id };
        var preview = call.Work.Query<(string Token, int Seed)>(
            "SELECT Token, Seed FROM BreedingPreviews WHERE PlayerId = @PlayerId AND DamCardId = @DamCardId AND SireCardId = @SireCardId",
            pair).FirstOrDefault();
        if (preview.Token is null)
        {
            preview = (RandomNumberGenerator.GetHexString(32, lowercase: true), call.Work.Random.Next());
            call.Work.Execute(
                "INSERT INTO BreedingPreviews VALUES (@PlayerId, @DamCardId, @SireCardId, @Token, @Seed)",
                new { pair.PlayerId, pair.DamCardId, pair.SireCardId, preview.Token, preview.Seed });
        }

        var foal = Rules.Foal(preview.Seed, sire.Horse, dam.Horse);
        var stats = Horse.TrainedStats.Select(stat =>
        {
            var points = foal.Stats.Of(stat);
            return new
            {
                id = (int)stat,
                value = points,
                point = points,
                rank = StatRanks.LetterOf(points),
                max_rank = StatRanks.LetterOf(foal.PotentialIn(stat)),
                statMasters = new { id = (int)stat, name = stat.ToString() },
            };
        });
        var pedigree = Pedigree.View(Pedigree.Bred(call.Work, sire.Horse, dam.Horse), 0, player);
        return new
        {
            card_stats = stats,
            card_abilities = foal.Abilities.Select(code => CatalogView.Ability(new HeldAbility(GameCatalog.Abilities[code], 1), player)),
            card_info = new HorseView(sire.Horse, player).ForCard(),
            card_pedigrees = pedigree,
            breeding_token = preview.Token,
            breeding_type = player.Reads(Rules.Types[Rules.TypeOf(foal, sire.Horse, dam.Horse)]),
        };
    }

    private sealed record Registration(string BreedingToken, int DamCardId, int SireCardId);

    /// <summary>Spends the pair's token and a breeding of each card on the previewed foal, which waits in a stall for its name.</summary>
    private static object Register(Call call)
    {
        var body = call.Body<Registration>(Wire.SnakeCase);
        var player = call.Player;
        var seed = call.Work.First<int?>(
            """
            SELECT Seed FROM BreedingPreviews
            WHERE PlayerId = @Id AND Token = @BreedingToken AND DamCardId = @DamCardId AND SireCardId = @SireCardId
            """,
            new { player.Id, body.BreedingToken, body.DamCardId, body.SireCardId })
            ?? throw Refusal.BadRequest(MessageKeys.BreedingTokenInvalid);
        var (dam, sire) = Parents(call.Work, player.Id, body.DamCardId, body.SireCardId);
        StableEndpoints.EnsureFreeStall(call.Work, player);

        call.Work.Execute("DELETE FROM BreedingPreviews WHERE PlayerId = @Id AND Token = @BreedingToken", new { player.Id, body.BreedingToken });
        call.Work.Execute("UPDATE Cards SET Breeds = Breeds - 1 WHERE Id IN (@DamCardId, @SireCardId)", body);
        var foal = HorseFactory.Create(
            call.Work, player.Id, Rules.Foal(seed, sire.Horse, dam.Horse), ancestors: Pedigree.Bred(call.Work, sire.Horse, dam.Horse));
        return new HorseView(foal, player).ForStable();
    }

    /// <summary>Names a foal once. A refusal is always status 400 with its reason, so the client keeps the window open.</summary>
    private static object? Name(Call call)
    {
        var horse = call.Horse;
        var name = call.Text("name").Trim();
        if (call.Number("id") != horse.Id)
        {
            throw Refusal.BadRequest();
        }

        if (horse.NameEn != BreedingRules.Unnamed)
        {
            throw Refusal.BadRequest(MessageKeys.HorseIsAlreadyNamed);
        }

        if (!Rules.IsFitName(name))
        {
            throw Refusal.BadRequest(MessageKeys.HorseNameIsInvalid);
        }

        // Two horses of one stable are never told apart by a name alone.
        if (HorseStore.Stable(call.Work, call.Player.Id).Any(other => other.Id != horse.Id
            && (string.Equals(other.NameEn, name, StringComparison.OrdinalIgnoreCase) || string.Equals(other.NameJa, name, StringComparison.OrdinalIgnoreCase))))
        {
            throw Refusal.BadRequest(MessageKeys.HorseNameIsTaken);
        }

        call.Work.Execute("UPDATE Horses SET NameEn = @name, NameJa = @name WHERE Id = @Id", new { name, horse.Id });
        return null;
    }

    /// <summary>Restores the breedings of a card that the player raised, once it has none left, for a fee.</summary>
    private static object Recover(Call call)
    {
        var player = call.Player;
        // A renter sees the card, but its breedings are its owner's to restore.
        var card = CardStore.Held(call.Work, player.Id, call.Number("cardId"));
        if (!card.IsRetiree || card.Breeds > 0 || card.BreedRecoveries <= 0 || card.IsAtMarket)
        {
            throw Refusal.NotAllowed(MessageKeys.CardCannotBeRecovered);
        }

        new Ledger(call.Work, player.Id).Charge(Rules.RecoveryPrice, Counter.Shop, "breed recovery");
        var breeds = ServerData.Cards.BreedsPerCard;
        call.Work.Execute(
            "UPDATE Cards SET Breeds = @breeds, BreedRecoveries = BreedRecoveries - 1 WHERE Id = @Id", new { breeds, card.Id });
        return new { breed = breeds, breed_remaining = card.BreedRecoveries - 1 };
    }

    private sealed record Parent(Card Card, Horse Horse);

    /// <summary>
    /// Both cards must be the caller's own and not at the market, or rented by the caller, of the right sex and with a
    /// breeding left.
    /// </summary>
    private static (Parent Dam, Parent Sire) Parents(UnitOfWork work, int playerId, int damCardId, int sireCardId)
    {
        var dam = Usable(work, playerId, damCardId, asSire: false);
        var sire = Usable(work, playerId, sireCardId, asSire: true);
        return (dam, sire);
    }

    private static Parent Usable(UnitOfWork work, int playerId, int cardId, bool asSire)
    {
        var card = CardStore.Held(work, playerId, cardId);
        var horse = HorseStore.Load(work, card.HorseId);
        if (horse.Bloodline.IsSire != asSire)
        {
            throw Refusal.BadRequest(MessageKeys.CardCannotBreedAsThis);
        }

        if (!card.IsUsableBy(playerId))
        {
            throw Refusal.NotAllowed(MessageKeys.CardCannotBreed);
        }

        return new Parent(card, horse);
    }
}
