namespace Morva.LocalServer;

/// <summary>The values are stored, and the first three are the currency ids of the wire. WQO is the account service's own.</summary>
public enum PointKind { Fgp = 1, Rgp, Wgp, FreeTicket, CostTicket, Wqo }

/// <summary>Points are held either in the game or on the service account, from which they are deposited.</summary>
public enum Wallet { Game, Service }

internal sealed record Price(PointKind Kind, int Points)
{
    public string CurrencyCode => Kind.Code();
}

internal static class PointKinds
{
    public static string Code(this PointKind kind) => kind.ToString().ToUpperInvariant();

    /// <summary>Where points of the kind are held when they are given to a player.</summary>
    public static Wallet HeldIn(this PointKind kind) => kind == PointKind.Wqo ? Wallet.Service : Wallet.Game;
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

    public void Charge(Price price, string reason) => Move(price.Kind, -(long)price.Points, reason);

    public void Grant(Price price, string reason) => Move(price.Kind, price.Points, reason);

    /// <summary>Describes every balance that differs from the sum of its lines.</summary>
    public static List<string> Audit(UnitOfWork work) => work.Query<string>(
        """
        SELECT printf('Account %d, wallet %d, kind %d: balance %d, ledger %d', AccountId, Wallet, Kind, SUM(Held), SUM(Booked))
        FROM (SELECT AccountId, Wallet, Kind, Amount AS Held, 0 AS Booked FROM Balances
              UNION ALL SELECT AccountId, Wallet, Kind, 0, Amount FROM Ledger)
        GROUP BY AccountId, Wallet, Kind
        HAVING SUM(Held) <> SUM(Booked)
        """);

    private void Move(PointKind kind, long amount, string reason)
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
            INSERT INTO Ledger (AccountId, Wallet, Kind, Amount, Reason, At)
            VALUES (@accountId, @wallet, @kind, @amount, @reason, @at)
            """,
            new { accountId, wallet, kind, balance, amount, reason, at = work.NowMs });
    }
}
