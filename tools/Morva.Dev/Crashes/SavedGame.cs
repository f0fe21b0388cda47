using System.Security.Cryptography;
using System.Text;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Morva.Dev;

/// <summary>
/// A fingerprint of all that the local server has committed, table by table, and the length of its ledger, which only grows.
/// </summary>
public sealed record SavedGame(string Digest, int LedgerLines, string Tables)
{
    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, "server", "morva.db");

    public static SavedGame Read(string dataFolder)
    {
        using var database = Open(dataFolder, SqliteOpenMode.ReadOnly);
        database.Open();

        // One transaction reads every table as it stood at one moment.
        using var moment = database.BeginTransaction();
        var all = new StringBuilder();
        var tables = new List<string>();
        foreach (string table in database.Query<string>("SELECT name FROM sqlite_schema WHERE type = 'table' ORDER BY name", transaction: moment))
        {
            var rows = new StringBuilder();
            foreach (IDictionary<string, object?> row in database.Query($"SELECT * FROM \"{table}\"", transaction: moment))
                rows.Append(table).AppendJoin('|', row.Values).AppendLine();
            all.Append(rows);
            tables.Add($"{table}={Hash(rows.ToString())[..8]}");
        }

        return new SavedGame(Hash(all.ToString()), database.ExecuteScalar<int>("SELECT COUNT(*) FROM Ledger", transaction: moment), string.Join(',', tables));
    }

    public static SqliteConnection Open(string dataFolder, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder { DataSource = PathIn(dataFolder), Mode = mode, Pooling = false }.ToString());

    public static SavedGame Parse(string text)
    {
        string[] words = text.Split(' ');
        return new(words[0], int.Parse(words[1]), words[2]);
    }

    /// <summary>The tables in which two fingerprints differ.</summary>
    public string DifferencesFrom(SavedGame other) =>
        string.Join(", ", Tables.Split(',').Except(other.Tables.Split(',')).Select(table => table.Split('=')[0]));

    public override string ToString() => $"{Digest} {LedgerLines} {Tables}";

    private static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
