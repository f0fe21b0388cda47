using System.Security.Cryptography;
using System.Text;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Morva.Dev;

/// <summary>A fingerprint of all that the local server has committed, and the length of its ledger, which only grows.</summary>
public sealed record SavedGame(string Digest, int LedgerLines)
{
    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, "server", "morva.db");

    public static SavedGame Read(string dataFolder)
    {
        using var database = Open(dataFolder, SqliteOpenMode.ReadOnly);
        var rows = new StringBuilder();
        foreach (string table in database.Query<string>("SELECT name FROM sqlite_schema WHERE type = 'table' ORDER BY name"))
        {
            foreach (IDictionary<string, object?> row in database.Query($"SELECT * FROM \"{table}\""))
                rows.Append(table).AppendJoin('|', row.Values).AppendLine();
        }

        string digest = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(rows.ToString())));
        return new SavedGame(digest, database.ExecuteScalar<int>("SELECT COUNT(*) FROM Ledger"));
    }

    public static SqliteConnection Open(string dataFolder, SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder { DataSource = PathIn(dataFolder), Mode = mode, Pooling = false }.ToString());

    public static SavedGame Parse(string text) => new(text.Split(' ')[0], int.Parse(text.Split(' ')[1]));

    public override string ToString() => $"{Digest} {LedgerLines}";
}
