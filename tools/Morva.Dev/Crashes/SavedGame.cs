using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Dapper;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Morva.Dev;

/// <summary>
/// A fingerprint of all that the local server has committed, table by table, and the length of its ledger, which only grows.
/// </summary>
public sealed record SavedGame(string Digest, int LedgerLines, string Tables)
{
    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, "server", "morva.db");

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

    /// <summary>
    /// Reads the saved game as often as asked, through one connection that writes nothing, opened at the first reading. A world
    /// of many simulated days holds hundreds of megabytes, and every reply of a life waits for its reading, so the rows are
    /// hashed only when something has been committed since the last reading.
    /// </summary>
    public sealed class Reader(string dataFolder) : IDisposable
    {
        private readonly Lock _reading = new();
        private readonly SqliteConnection _database = Open(dataFolder, SqliteOpenMode.ReadOnly);
        private readonly byte[] _buffer = new byte[1 << 16];
        private int _buffered;
        private (long Version, SavedGame Saved)? _last;

        public SavedGame Read()
        {
            lock (_reading)
            {
                if (_database.State != System.Data.ConnectionState.Open)
                    _database.Open();

                // One transaction reads every table as it stood at one moment. Its first reading is of the count of commits
                // by other connections that this one has seen, which takes the same moment: equal counts, equal rows.
                using var moment = _database.BeginTransaction(deferred: true);
                long version = _database.ExecuteScalar<long>("PRAGMA data_version", transaction: moment);
                if (_last is var (lastVersion, lastSaved) && lastVersion == version)
                    return lastSaved;

                var saved = Fingerprint(moment);
                _last = (version, saved);
                return saved;
            }
        }

        public void Dispose() => _database.Dispose();

        // The whole digest is of each table's name and digest in turn, so that each row is hashed once.
        private SavedGame Fingerprint(SqliteTransaction moment)
        {
            using var all = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            using var rows = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            var tables = new List<string>();
            foreach (string table in _database.Query<string>("SELECT name FROM sqlite_schema WHERE type = 'table' ORDER BY name", transaction: moment))
            {
                Hash(rows, table);
                byte[] digest = rows.GetHashAndReset();
                all.AppendData(Encoding.UTF8.GetBytes(table));
                all.AppendData(digest);
                tables.Add($"{table}={Convert.ToHexString(digest)[..8]}");
            }

            int ledgerLines = _database.ExecuteScalar<int>("SELECT COUNT(*) FROM Ledger", transaction: moment);
            return new SavedGame(Convert.ToHexString(all.GetHashAndReset()), ledgerLines, string.Join(',', tables));
        }

        // Each value goes in with its kind, and a text or blob with its length, so that no two different rows hash alike. The
        // values are taken from the statement as they lie, without a string or an object for each.
        private void Hash(IncrementalHash rows, string table)
        {
            var handle = _database.Handle!;
            Check(raw.sqlite3_prepare_v2(handle, $"SELECT * FROM \"{table}\"", out var statement));
            using (statement)
            {
                Put(rows, Encoding.UTF8.GetBytes(table));
                int columns = raw.sqlite3_column_count(statement);
                int result;
                while ((result = raw.sqlite3_step(statement)) == raw.SQLITE_ROW)
                {
                    Put(rows, (byte)'\n');
                    for (int column = 0; column < columns; column++)
                    {
                        int kind = raw.sqlite3_column_type(statement, column);
                        Put(rows, (byte)kind);
                        if (kind == raw.SQLITE_INTEGER)
                            Put(rows, raw.sqlite3_column_int64(statement, column));
                        else if (kind == raw.SQLITE_FLOAT)
                            Put(rows, BitConverter.DoubleToInt64Bits(raw.sqlite3_column_double(statement, column)));
                        else if (kind != raw.SQLITE_NULL)
                        {
                            var bytes = raw.sqlite3_column_blob(statement, column);
                            Put(rows, bytes.Length);
                            Put(rows, bytes);
                        }
                    }
                }

                Check(result == raw.SQLITE_DONE ? raw.SQLITE_OK : result);
            }

            rows.AppendData(_buffer, 0, _buffered);
            _buffered = 0;

            void Check(int code) => SqliteException.ThrowExceptionForRC(code, handle);
        }

        private void Put(IncrementalHash rows, byte value) => Room(rows, 1)[0] = value;

        private void Put(IncrementalHash rows, long value) => BinaryPrimitives.WriteInt64LittleEndian(Room(rows, sizeof(long)), value);

        private void Put(IncrementalHash rows, ReadOnlySpan<byte> bytes)
        {
            if (bytes.Length > _buffer.Length / 4)
            {
                rows.AppendData(_buffer, 0, _buffered);
                _buffered = 0;
                rows.AppendData(bytes);
                return;
            }

            bytes.CopyTo(Room(rows, bytes.Length));
        }

        private Span<byte> Room(IncrementalHash rows, int length)
        {
            if (_buffered + length > _buffer.Length)
            {
                rows.AppendData(_buffer, 0, _buffered);
                _buffered = 0;
            }

            var room = _buffer.AsSpan(_buffered, length);
            _buffered += length;
            return room;
        }
    }
}
