using System.Data;
using System.Data.Common;
using System.Diagnostics.CodeAnalysis;
using Microsoft.Data.Sqlite;

namespace Morva.LocalServer;

/// <summary>
/// A connection that keeps each statement compiled after its first use. SQLite compiles a statement's text every time that a
/// new command runs it, which costs about as much as running one of ours; the same few texts come again and again, so each
/// command handed out here runs on a compiled one that waits in the cache for its text. A statement in use, such as the
/// same text run again while its rows are read, gets one of its own. The dynamic texts of searches would crowd the cache,
/// so it keeps no more than a few hundred and compiles the others each time.
/// </summary>
internal sealed class PreparedConnection(string connectionString) : SqliteConnection(connectionString)
{
    private const int MostKept = 256;

    private readonly Dictionary<string, SqliteCommand> _ready = new(StringComparer.Ordinal);

    /// <summary>Runs one statement without parameters and without rows, such as a savepoint's.</summary>
    public void Run(string sql, SqliteTransaction transaction)
    {
        using var command = CreateDbCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    protected override DbCommand CreateDbCommand() => new ReusedCommand(this);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Forget();
        }

        base.Dispose(disposing);
    }

    public override void Close()
    {
        Forget();
        base.Close();
    }

    private void Forget()
    {
        foreach (var command in _ready.Values)
        {
            command.Dispose();
        }

        _ready.Clear();
    }

    private SqliteCommand Take(string sql)
    {
        if (_ready.Remove(sql, out var command))
        {
            return command;
        }

        return new SqliteCommand(sql, this);
    }

    /// <summary>Puts a command that ran well back for its text, unless another took its place meanwhile.</summary>
    private void Give(SqliteCommand command)
    {
        command.Parameters.Clear();
        command.Transaction = null;
        if (State == ConnectionState.Open && _ready.Count < MostKept && _ready.TryAdd(command.CommandText, command))
        {
            return;
        }

        command.Dispose();
    }

    /// <summary>
    /// Gathers what a caller sets, as a command would, and runs it on a compiled command for its text, which goes back to the
    /// cache once this is disposed. One that fails is thrown away, so that no statement is kept in a state of error.
    /// </summary>
    private sealed class ReusedCommand(PreparedConnection connection) : DbCommand
    {
        private readonly SqliteParameterCollection _parameters = new SqliteCommand().Parameters;
        private SqliteCommand? _running;

        [AllowNull]
        public override string CommandText { get; set; } = "";

        public override int CommandTimeout { get; set; } = connection.DefaultTimeout;

        public override CommandType CommandType
        {
            get => CommandType.Text;
            set
            {
                if (value != CommandType.Text)
                {
                    throw new ArgumentException("SQLite runs text commands only.", nameof(value));
                }
            }
        }

        public override UpdateRowSource UpdatedRowSource { get; set; }

        public override bool DesignTimeVisible { get; set; }

        protected override DbConnection? DbConnection
        {
            get => connection;
            set => throw new NotSupportedException();
        }

        protected override DbParameterCollection DbParameterCollection => _parameters;

        protected override DbTransaction? DbTransaction { get; set; }

        public override void Cancel() => _running?.Cancel();

        public override void Prepare()
        {
        }

        public override int ExecuteNonQuery() => Once(command => command.ExecuteNonQuery());

        public override object? ExecuteScalar() => Once(command => command.ExecuteScalar());

        protected override DbDataReader ExecuteDbDataReader(CommandBehavior behavior)
        {
            // The rows are read after this returns, so the command goes back only once this one is disposed.
            var command = Ready();
            try
            {
                return command.ExecuteReader(behavior);
            }
            catch
            {
                Drop();
                throw;
            }
        }

        protected override DbParameter CreateDbParameter() => new SqliteParameter();

        protected override void Dispose(bool disposing)
        {
            if (disposing && _running is { } command)
            {
                _running = null;
                connection.Give(command);
            }

            base.Dispose(disposing);
        }

        private T Once<T>(Func<SqliteCommand, T> run)
        {
            var command = Ready();
            try
            {
                var result = run(command);
                _running = null;
                connection.Give(command);
                return result;
            }
            catch
            {
                Drop();
                throw;
            }
        }

        private SqliteCommand Ready()
        {
            if (_running is { } earlier)
            {
                _running = null;
                connection.Give(earlier);
            }

            var command = connection.Take(CommandText);
            _running = command;
            command.Transaction = (SqliteTransaction?)Transaction;
            command.CommandTimeout = CommandTimeout;
            foreach (SqliteParameter parameter in _parameters)
            {
                command.Parameters.Add(parameter);
            }

            return command;
        }

        private void Drop()
        {
            _running?.Dispose();
            _running = null;
        }
    }
}
