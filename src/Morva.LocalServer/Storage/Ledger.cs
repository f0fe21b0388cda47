namespace Morva.LocalServer;

/// <summary>Points are held either in the game or on the service account, from which they are deposited.</summary>
public enum Wallet { Game, Service }

internal sealed record Price(PointKind Kind, int Points)
{
    public string CurrencyCode => Kind.Code();
}

internal static class Wallets
{
    /// <summary>Where points of the kind are held when they are given to a player.</summary>
    public static Wallet HeldIn(this PointKind kind) => kind == PointKind.Wqo ? Wallet.Service : Wallet.Game;
}

/// <summary>
/// The other side of a move of points, stored by its name and number. An escrow holds points for one thing that is still open
/// (an auction's highest bid, a race's fees and then its prizes, a rent's price on its way to the owner, a move between one's
/// own wallets) and must hold exactly what that thing still owes; <see cref="Books"/> checks it. The rest are the game's own
/// accounts, which pay what no player pays (bonuses, rewards, welcome points) and take what no player receives (the shop, the
/// market's cut, the races' service fees).
/// </summary>
internal readonly record struct Counter(string Name, int Id = 0)
{
    public static Counter Auction(int id) => new("auction", id);

    public static Counter Rent(int id) => new("rent", id);

    public static Counter PublicRace(int id) => new("public race", id);

    public static Counter PrivateRace(int id) => new("private race", id);

    /// <summary>A mail's gift, paid once when it is read.</summary>
    public static Counter Mail(int id) => new("mail", id);

    /// <summary>What the gifts of mails that were read and then deleted paid.</summary>
    public static Counter DeletedMails => new("deleted mails");

    /// <summary>A withdrawal on its way from the game's wallet to the service's, until the service pays it out.</summary>
    public static Counter Withdrawal(int id) => new("withdrawal", id);

    /// <summary>What passes between a player's service wallet and game wallet.</summary>
    public static Counter Wallets => new("wallets");

    /// <summary>The market's cut of a sale or a rent.</summary>
    public static Counter Market => new("market");

    /// <summary>The service fees of races and what a race keeps of a fee, and the creation fees of private races.</summary>
    public static Counter RaceFees => new("race fees");

    public static Counter StoryRaces => new("story races");

    /// <summary>Everything bought from the game: feed, tack, trainers, stalls, cures, refills, recoveries and card sets.</summary>
    public static Counter Shop => new("shop");

    public static Counter Gacha => new("gacha");

    /// <summary>What a card or a horse given up is worth.</summary>
    public static Counter Conversions => new("conversions");

    /// <summary>Points bought on the payment page.</summary>
    public static Counter Purchases => new("purchases");

    public static Counter Welcome => new("welcome");

    public static Counter LoginBonus => new("login bonus");

    public static Counter Missions => new("missions");

    public static Counter Guides => new("guides");

    public static Counter Tours => new("tours");

    /// <summary>The books as they were opened: what was paid, or held for things still open, before every line named its other side.</summary>
    public static Counter Opening => new("opening");

    /// <summary>The escrows, by name: each is one thing's, named with its number, and <see cref="Books"/> holds it to what that thing owes.</summary>
    public static IReadOnlyList<string> Escrows { get; } =
        [Auction(0).Name, Rent(0).Name, PublicRace(0).Name, PrivateRace(0).Name, Mail(0).Name, Withdrawal(0).Name, Wallets.Name];

    /// <summary>The game's own accounts, by name: they have no number. With <see cref="Escrows"/>, every side that a line may name.</summary>
    public static IReadOnlyList<string> Accounts { get; } =
    [
        DeletedMails.Name, Market.Name, RaceFees.Name, StoryRaces.Name, Shop.Name, Gacha.Name, Conversions.Name, Purchases.Name,
        Welcome.Name, LoginBonus.Name, Missions.Name, Guides.Name, Tours.Name, Opening.Name,
    ];
}

/// <summary>The only way that points move: every change of a balance leaves a line, so the lines add up to it.</summary>
internal sealed class Ledger(UnitOfWork work, int accountId, Wallet wallet = Wallet.Game)
{
    public int this[PointKind kind] => work.First<int>(
        "SELECT Amount FROM Balances WHERE AccountId = @accountId AND Wallet = @wallet AND Kind = @kind",
        new { accountId, wallet, kind });

    /// <summary>The five balances, as every reply that changes one sends them.</summary>
    public object Balances => new
    {
        rgp = this[PointKind.Rgp],
        wgp = this[PointKind.Wgp],
        fgp = this[PointKind.Fgp],
        free_ticket = this[PointKind.FreeTicket],
        cost_ticket = this[PointKind.CostTicket],
    };

    public void Charge(Price price, Counter to, string reason) => Move(price.Kind, -(long)price.Points, to, reason);

    public void Grant(Price price, Counter from, string reason) => Move(price.Kind, price.Points, from, reason);

    /// <summary>Moves points between two of the other sides, such as a race's pot and the races' fees.</summary>
    public static void Transfer(UnitOfWork work, Counter from, Counter to, Price price, string reason)
    {
        if (price.Points < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(price), "A transfer moves a positive amount.");
        }

        if (price.Points > 0)
        {
            work.Execute(
                """
                INSERT INTO Transfers (FromCounter, FromId, ToCounter, ToId, Kind, Amount, Reason, At)
                VALUES (@fromName, @fromId, @toName, @toId, @Kind, @Points, @reason, @at)
                """,
                new { fromName = from.Name, fromId = from.Id, toName = to.Name, toId = to.Id, price.Kind, price.Points, reason, at = work.NowMs });
        }
    }

    /// <summary>Describes every balance that differs from the sum of its lines, and everything that <see cref="Books"/> finds.</summary>
    public static List<string> Audit(UnitOfWork work) =>
    [
        .. work.Query<string>(
            """
            SELECT printf('Account %d, wallet %d, kind %d: balance %d, ledger %d', AccountId, Wallet, Kind, SUM(Held), SUM(Booked))
            FROM (SELECT AccountId, Wallet, Kind, Amount AS Held, 0 AS Booked FROM Balances
                  UNION ALL SELECT AccountId, Wallet, Kind, 0, Amount FROM Ledger)
            GROUP BY AccountId, Wallet, Kind
            HAVING SUM(Held) <> SUM(Booked)
            """),
        .. Books.Audit(work),
    ];

    private void Move(PointKind kind, long amount, Counter counter, string reason)
    {
        if (amount == 0)
        {
            return;
        }

        var balance = this[kind] + amount;
        if (balance is < 0 or > int.MaxValue)
        {
            throw Refusal.BadRequest(balance < 0 ? MessageKeys.NotEnoughPoint : MessageKeys.PointLimitExceeded);
        }

        work.Execute(
            """
            INSERT OR REPLACE INTO Balances (AccountId, Wallet, Kind, Amount) VALUES (@accountId, @wallet, @kind, @balance);
            INSERT INTO Ledger (AccountId, Wallet, Kind, Amount, Reason, At, Counter, CounterId)
            VALUES (@accountId, @wallet, @kind, @amount, @reason, @at, @name, @id)
            """,
            new { accountId, wallet, kind, balance, amount, reason, at = work.NowMs, name = counter.Name, id = counter.Id });
    }
}
