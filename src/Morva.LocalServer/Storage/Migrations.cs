/*
 * Brings a database up to date by running the embedded scripts it lacks, each in its own
 * transaction.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Morva.LocalServer;

/// <summary>The numbered SQL scripts. A database's user_version counts those that it has had.</summary>
internal static class Migrations
{
    /// <summary>
    /// Position in ordinal name order decides the version, so a new script must sort last; 10.sql
    /// would sort before 9.sql.
    /// </summary>
    private static readonly string[] Scripts =
    [
        .. typeof(Migrations).Assembly.GetManifestResourceNames()
            .Where(name => name.EndsWith(".sql", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal),
    ];

    public static int LatestVersion => Scripts.Length;

    public static void Apply(SqliteConnection connection, int fromVersion)
    {
        // From version 3 with five scripts, Scripts[3] and Scripts[4] run.
        for (var version = fromVersion; version < LatestVersion; version++)
        {
            using var transaction = connection.BeginTransaction();
            connection.Execute(ServerData.Text(Scripts[version]), transaction: transaction);
            // Commits together with the script, so after a failure the next run resumes at the
            // failed one.
            connection.Execute($"PRAGMA user_version = {version + 1}", transaction: transaction);
            transaction.Commit();
        }
    }
}
