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

        // One transaction reads every table as it stood at one moment. The rows are hashed as they are read: a world of many
        // simulated days holds tens of megabytes, and every reply of a life waits for this.
        using var moment = database.BeginTransaction();
        using var all = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var tables = new List<string>();
        var line = new StringBuilder();
        foreach (string table in database.Query<string>("SELECT name FROM sqlite_schema WHERE type = 'table' ORDER BY name", transaction: moment))
        {
            using var rows = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            using var command = database.CreateCommand();
            command.Transaction = moment;
            command.CommandText = $"SELECT * FROM \"{table}\"";
            using var reader = command.ExecuteReader();
            var values = new object[reader.FieldCount];
            while (reader.Read())
            {
                reader.GetValues(values);
                line.Clear().Append(table).AppendJoin('|', values.Select(value => value is DBNull ? null : value)).AppendLine();
                byte[] bytes = Encoding.UTF8.GetBytes(line.ToString());
                rows.AppendData(bytes);
                all.AppendData(bytes);
            }

            tables.Add($"{table}={Convert.ToHexString(rows.GetHashAndReset())[..8]}");
        }

        return new SavedGame(Convert.ToHexString(all.GetHashAndReset()), database.ExecuteScalar<int>("SELECT COUNT(*) FROM Ledger", transaction: moment), string.Join(',', tables));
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
}
