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

    private static long WaitMs => Rules.PendingMinutes * 60_000L;

    /// <summary>The kinds of which a withdrawal still waits at the service. One whose wait is over waits no more, paid in or not.</summary>
    public static HashSet<PointKind> Pending(UnitOfWork work, int playerId) => [.. work.Query<PointKind>(
        "SELECT DISTINCT Kind FROM Withdrawals WHERE PlayerId = @playerId AND PaidAt IS NULL AND MadeAt > @before",
        new { playerId, before = work.NowMs - WaitMs })];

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

    /// <summary>
    /// Pays into the service's wallets every withdrawal whose wait is over, or only the player's, each at the moment that its
    /// wait ended. Whatever the clock has made due is paid before the next request of anyone, as the market settles.
    /// </summary>
    public static void PayOut(UnitOfWork work, int? accountId = null)
    {
        var due = work.Query<(int Id, int PlayerId, PointKind Kind, int Amount, long MadeAt)>(
            """
            SELECT Id, PlayerId, Kind, Amount, MadeAt FROM Withdrawals
            WHERE PaidAt IS NULL AND MadeAt <= @before AND (@accountId IS NULL OR PlayerId = @accountId) ORDER BY MadeAt, Id
            """,
            new { accountId, before = work.NowMs - WaitMs });
        foreach (var (id, playerId, kind, amount, madeAt) in due)
        {
            var paid = work.At(DateTimeOffset.FromUnixTimeMilliseconds(madeAt + WaitMs), work.Random);
            new Ledger(paid, playerId, Wallet.Service).Grant(new Price(kind, amount), Counter.Withdrawal(id), "withdrawal");
            work.Execute("UPDATE Withdrawals SET PaidAt = @at WHERE Id = @id", new { at = paid.NowMs, id });
        }
    }
}
