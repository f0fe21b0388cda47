namespace Morva.LocalServer;

/// <param name="PendingMinutes">How long the account service takes to pay a withdrawal into its own wallet.</param>
/// <param name="LinkHours">How long the service honours the game's link to it after the player signed in.</param>
internal sealed record WithdrawalRules(int PendingMinutes, int LinkHours);

/// <summary>
/// Points on their way from the game to the service account. A withdrawal leaves the game's wallet at once and waits at the
/// service, which pays it into its own wallet some minutes later; until then no other withdrawal of that kind may be asked
/// for. The service takes one only while its link to the game holds, which every sign-in renews for some hours.
/// </summary>
internal static class Withdrawals
{
    private static WithdrawalRules Rules => ServerData.Economy.Withdrawal;

    public static void Link(UnitOfWork work, int playerId) =>
        work.Execute("UPDATE Players SET LinkedAt = @at WHERE Id = @playerId", new { at = work.NowMs, playerId });

    /// <summary>The kinds of which a withdrawal still waits at the service, after paying out those whose time has come.</summary>
    public static HashSet<PointKind> Pending(UnitOfWork work, int playerId)
    {
        PayOut(work, playerId);
        return [.. work.Query<PointKind>("SELECT DISTINCT Kind FROM Withdrawals WHERE PlayerId = @playerId AND PaidAt IS NULL", new { playerId })];
    }

    /// <summary>Takes the points from the game's wallet; the service pays them into its own once the wait is over.</summary>
    public static void Make(UnitOfWork work, int playerId, Price amount)
    {
        var linkedAt = work.First<long>("SELECT LinkedAt FROM Players WHERE Id = @playerId", new { playerId });
        if (work.NowMs - linkedAt >= Rules.LinkHours * 3_600_000L)
        {
            throw Refusal.NotAllowed(MessageKeys.QvzUnauthorized);
        }

        if (Pending(work, playerId).Contains(amount.Kind))
        {
            throw Refusal.NotAllowed(MessageKeys.WithdrawalIsPending);
        }

        var id = work.First<int>(
            "INSERT INTO Withdrawals (PlayerId, Kind, Amount, MadeAt) VALUES (@playerId, @Kind, @Points, @at) RETURNING Id",
            new { playerId, amount.Kind, amount.Points, at = work.NowMs });
        new Ledger(work, playerId).Charge(amount, Counter.Withdrawal(id), "withdrawal");
    }

    /// <summary>Pays into the service's wallet every withdrawal of the player whose wait is over.</summary>
    public static void PayOut(UnitOfWork work, int accountId)
    {
        var due = work.Query<(int Id, PointKind Kind, int Amount)>(
            "SELECT Id, Kind, Amount FROM Withdrawals WHERE PlayerId = @accountId AND PaidAt IS NULL AND MadeAt <= @before ORDER BY Id",
            new { accountId, before = work.NowMs - (Rules.PendingMinutes * 60_000L) });
        foreach (var (id, kind, amount) in due)
        {
            new Ledger(work, accountId, Wallet.Service).Grant(new Price(kind, amount), Counter.Withdrawal(id), "withdrawal");
            work.Execute("UPDATE Withdrawals SET PaidAt = @at WHERE Id = @id", new { at = work.NowMs, id });
        }
    }
}
