using System.Text.RegularExpressions;
using Dapper;

namespace Morva.LocalServer.Tests;

/// <summary>
/// The queries asked before every request or every turn of the server's players find their rows through an index: a world
/// that has lived for months holds every mail, ledger line and race it ever had, and a scan of them would slow every reply.
/// </summary>
public sealed partial class QueryPlanTests : ServerTest
{
    public static TheoryData<string, string, string> HotQueries => new()
    {
        { LoginBonus.DepositedTodaySql, "Ledger", "LedgerOfAccount (AccountId=? AND Wallet=?" },
        { PublicRaceStore.DueSql, "PublicRaces", "PublicRacesToSettle (IsSettled=?)" },
        { PrivateRaceStore.DueSql, "PrivateRaces", "PrivateRacesToSettle (State=? AND IsSettled=? AND CloseAt<?)" },
        { PublicRaceStore.UnclaimedSql, "PublicEntries", "PublicEntriesOfPlayer (PlayerId=? AND IsClaimed=?)" },
        { Mailbox.UnreadSql(MailBox.Gift), "Mails", "MailsByBox (PlayerId=? AND Box=?)" },
    };

    [Theory]
    [MemberData(nameof(HotQueries))]
    public void A_hot_query_reads_through_its_index(string sql, string table, string search)
    {
        using var connection = OpenDatabase();
        var parameters = new DynamicParameters();
        foreach (var name in Parameter().Matches(sql).Select(match => match.Value).Distinct())
        {
            parameters.Add(name, null);
        }

        var plan = connection.Query<(long Id, long Parent, long NotUsed, string Detail)>("EXPLAIN QUERY PLAN " + sql, parameters)
            .Select(step => step.Detail).ToList();

        Assert.DoesNotContain(plan, step => step.StartsWith($"SCAN {table}", StringComparison.Ordinal));
        Assert.Contains(plan, step => step.Contains(search, StringComparison.Ordinal));
    }

    [GeneratedRegex(@"@\w+")]
    private static partial Regex Parameter();
}
