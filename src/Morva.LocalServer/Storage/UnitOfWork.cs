using Dapper;
using Microsoft.Data.Sqlite;

namespace Morva.LocalServer;

/// <summary>One transaction, with the moment at which it runs and the dice that it may roll.</summary>
internal sealed class UnitOfWork(PreparedConnection connection, SqliteTransaction transaction, DateTimeOffset now, Random random)
{
    public DateTimeOffset Now => now;

    public long NowMs => now.ToUnixTimeMilliseconds();

    public Random Random => random;

    public List<T> Query<T>(string sql, object? values = null) => connection.Query<T>(sql, values, transaction).AsList();

    /// <summary>The first row, or the type's default when there is none.</summary>
    public T? First<T>(string sql, object? values = null) => connection.QueryFirstOrDefault<T>(sql, values, transaction);

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, object? values = null) => connection.Execute(sql, values, transaction);

    /// <summary>Returns the id of the new row.</summary>
    public int Insert(string sql, object values) => First<int>(sql + " RETURNING Id", values);

    /// <summary>The same transaction, with a moment and dice of its own.</summary>
    public UnitOfWork At(DateTimeOffset moment, Random dice) => new(connection, transaction, moment, dice);

    /// <summary>
    /// False once the database has given up the whole transaction by itself, as it may when the disk is full or failing:
    /// nothing more can be done in it.
    /// </summary>
    public bool IsOpen => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    /// <summary>
    /// Runs a step inside the transaction whose failure undoes only what the step did: what came before it stands, and the
    /// exception goes on to the caller, who may carry on.
    /// </summary>
    public void Undoable(Action step)
    {
        connection.Run("SAVEPOINT step", transaction);
        try
        {
            step();
        }
        catch
        {
            connection.Run("ROLLBACK TO step", transaction);
            connection.Run("RELEASE step", transaction);
            throw;
        }

        connection.Run("RELEASE step", transaction);
    }

    public T Pick<T>(IEnumerable<T> choices) => random.GetItems(choices.ToArray(), 1)[0];

    public bool Chance(int percent) => random.Next(100) < percent;
}
