using Dapper;
using Microsoft.Data.Sqlite;

namespace Morva.LocalServer;

/// <summary>One transaction, with the moment at which it runs and the dice that it may roll.</summary>
internal sealed class UnitOfWork(SqliteConnection connection, SqliteTransaction transaction, DateTimeOffset now, Random random)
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

    public T Pick<T>(IEnumerable<T> choices) => random.GetItems(choices.ToArray(), 1)[0];

    public bool Chance(int percent) => random.Next(100) < percent;
}
