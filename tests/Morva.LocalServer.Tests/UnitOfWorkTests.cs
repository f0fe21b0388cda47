/*
 * Checks two promises of the database layer: a step inside Undoable rolls back alone when it
 * throws, and a statement can be run again with other values, even after it failed. Each test
 * creates a TEMP table in one Run and uses it in later ones. SQLite shows such a table only to the
 * connection that made it, so these tests rely on the runs sharing one.
 */
using Microsoft.Data.Sqlite;

namespace Morva.LocalServer.Tests;

public sealed class UnitOfWorkTests
{
    [Fact]
    public void A_failed_step_undoes_only_itself_and_the_work_around_it_is_saved()
    {
        var database = Database.Throwaway(new ServerOptions { DataFolder = "", RandomSeed = 1 });
        database.Run(work => work.Execute("CREATE TEMP TABLE Steps (Name TEXT NOT NULL)"));

        database.Run(work =>
        {
            work.Execute("INSERT INTO Steps VALUES ('before')");
            // The inner step ends without error, yet its row must go too, because the step around
            // it is undone. The exception still reaches the caller.
            Assert.Throws<Refusal>(() => work.Undoable(() =>
            {
                work.Execute("INSERT INTO Steps VALUES ('refused')");
                work.Undoable(() => work.Execute("INSERT INTO Steps VALUES ('inside the refused')"));
                throw Refusal.NotFound(MessageKeys.UserNotFound);
            }));
            // Any other exception must undo its step just as a refusal does.
            Assert.Throws<InvalidOperationException>(() => work.Undoable(() =>
            {
                work.Execute("INSERT INTO Steps VALUES ('failed')");
                throw new InvalidOperationException();
            }));
            work.Undoable(() => work.Execute("INSERT INTO Steps VALUES ('after')"));
            Assert.True(work.IsOpen);
            return true;
        });

        // Of five inserted rows two remain, in the order of insertion.
        Assert.Equal(["before", "after"], database.Run(work => work.Query<string>("SELECT Name FROM Steps ORDER BY rowid")));
        database.Close();
    }

    [Fact]
    public void A_statement_run_again_takes_its_new_values_and_one_that_failed_runs_again()
    {
        // The SQL text stays the same from run to run while the values change. The repeated name
        // breaks UNIQUE and the null breaks NOT NULL; neither may spoil the next run.
        const string Insert = "INSERT INTO Names (Name) VALUES (@name)";
        const string Named = "SELECT Name FROM Names WHERE Id IN @ids ORDER BY Id";
        var database = Database.Throwaway(new ServerOptions { DataFolder = "", RandomSeed = 1 });
        database.Run(work => work.Execute("CREATE TEMP TABLE Names (Id INTEGER PRIMARY KEY, Name TEXT NOT NULL UNIQUE)"));

        database.Run(work => work.Execute(Insert, new { name = "first" }));
        Assert.Throws<SqliteException>(() => database.Run(work => work.Execute(Insert, new { name = "first" })));
        Assert.Throws<SqliteException>(() => database.Run(work => work.Execute(Insert, new { name = (string?)null })));
        database.Run(work => work.Execute(Insert, new { name = "second" }));

        // The failed inserts used up no ids, so "second" has id 2, and id 3 matches nothing. Lists
        // of three ids and then one check that the values are taken anew, in number as well as
        // content.
        Assert.Equal(["first", "second"], database.Run(work => work.Query<string>(Named, new { ids = new[] { 1, 2, 3 } })));
        Assert.Equal(["second"], database.Run(work => work.Query<string>(Named, new { ids = new[] { 2 } })));
        Assert.Equal(["first"], database.Run(work => work.Query<string>(Named, new { ids = new[] { 1 } })));
        database.Close();
    }
}
