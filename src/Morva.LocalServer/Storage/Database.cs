using Dapper;
using Microsoft.Data.Sqlite;

namespace Morva.LocalServer;

/// <summary>The SQLite file behind the server. Transactions take turns on its one connection.</summary>
internal sealed class Database(ServerOptions options)
{
    public const string FileName = "morva.db";
    private const string InMemory = ":memory:";

    // SQLite's answer when a read-only connection would have to write.
    private const int ReadOnly = 8;

    private readonly Random _random = options.RandomSeed is { } seed ? new Random(seed) : new Random();
    private readonly Lock _turn = new();
    private PreparedConnection? _connection;

    private string Source { get; init; } = Path.Combine(options.DataFolder, FileName);

    /// <summary>An empty database that is gone once it is closed.</summary>
    public static Database Throwaway(ServerOptions options) => new(options) { Source = InMemory };

    public bool IsInTransactionOnThisThread => _turn.IsHeldByCurrentThread;

    public void Open() => Run(_ => true);

    public void Close()
    {
        lock (_turn)
        {
            _connection?.Dispose();
            _connection = null;
        }
    }

    /// <summary>Runs the work in a transaction, which is rolled back if it throws.</summary>
    /// <param name="at">When the work happens, if not now: the server's own players act at moments of their own.</param>
    /// <param name="dice">Dice of the work's own, in place of the server's.</param>
    public T Run<T>(Func<UnitOfWork, T> work, DateTimeOffset? at = null, Random? dice = null)
    {
        lock (_turn)
        {
            _connection ??= Connect();
            using var transaction = _connection.BeginTransaction();
            var result = work(new UnitOfWork(_connection, transaction, at ?? options.Clock.GetUtcNow(), dice ?? _random));
            transaction.Commit();
            return result;
        }
    }

    private PreparedConnection Connect()
    {
        var connection = NewConnection(SqliteOpenMode.ReadWriteCreate);
        try
        {
            var version = File.Exists(Source) ? Inspect() : 0;
            KeepPrivate();
            connection.Open();
            // What a statement or a savepoint may have to undo is kept in memory: the log alone makes the file safe.
            connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON; PRAGMA temp_store = MEMORY");
            Migrations.Apply(connection, version);
            return connection;
        }
        catch (SqliteException error)
        {
            connection.Dispose();
            throw Unusable($"is damaged or cannot be opened ({error.Message})", error);
        }
    }

    /// <summary>Checks an existing file without writing to it, and returns its schema version.</summary>
    private int Inspect()
    {
        try
        {
            return InspectReadOnly();
        }
        catch (SqliteException error) when (error.SqliteErrorCode == ReadOnly)
        {
            // A start killed in the middle of a write leaves a journal that only a writer may roll back, or a log whose index
            // only a writer may rebuild; either way the file holds what was last committed once a writer has opened it.
            using (var writer = NewConnection(SqliteOpenMode.ReadWrite))
            {
                writer.Open();
                writer.ExecuteScalar<int>("PRAGMA user_version");
            }

            return InspectReadOnly();
        }
    }

    private int InspectReadOnly()
    {
        using var connection = NewConnection(SqliteOpenMode.ReadOnly);
        connection.Open();
        var version = connection.ExecuteScalar<int>("PRAGMA user_version");
        if (version > Migrations.LatestVersion)
        {
            throw Unusable("was saved by a newer version of Morva");
        }

        var isForeign = version <= 0 && connection.ExecuteScalar<int>("SELECT COUNT(*) FROM sqlite_schema") > 0;
        return isForeign || connection.ExecuteScalar<string>("PRAGMA quick_check") != "ok" ? throw Unusable("is damaged") : version;
    }

    /// <summary>
    /// The file holds e-mail addresses and password hashes, so only its owner may read it. SQLite gives the log files that it
    /// makes beside it the same permissions.
    /// </summary>
    private void KeepPrivate()
    {
        if (Source == InMemory || OperatingSystem.IsWindows())
        {
            return;
        }

        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        if (!File.Exists(Source))
        {
            using var _ = new FileStream(Source, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnly });
        }

        foreach (var path in new[] { Source, Source + "-wal", Source + "-shm" }.Where(File.Exists))
        {
            File.SetUnixFileMode(path, OwnerOnly);
        }
    }

    private PreparedConnection NewConnection(SqliteOpenMode mode) =>
        new(new SqliteConnectionStringBuilder { DataSource = Source, Mode = mode, Pooling = false }.ToString());

    private ServerStartException Unusable(string problem, Exception? cause = null) =>
        new($"The saved game {Source} {problem}. It has been left untouched. To start afresh, move it elsewhere.", cause);
}
