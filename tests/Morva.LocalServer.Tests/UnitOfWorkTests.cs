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
            Assert.Throws<Refusal>(() => work.Undoable(() =>
            {
                work.Execute("INSERT INTO Steps VALUES ('refused')");
                work.Undoable(() => work.Execute("INSERT INTO Steps VALUES ('inside the refused')"));
                throw Refusal.NotFound(MessageKeys.UserNotFound);
            }));
            Assert.Throws<InvalidOperationException>(() => work.Undoable(() =>
            {
                work.Execute("INSERT INTO Steps VALUES ('failed')");
                throw new InvalidOperationException();
            }));
            work.Undoable(() => work.Execute("INSERT INTO Steps VALUES ('after')"));
            Assert.True(work.IsOpen);
            return true;
        });

        Assert.Equal(["before", "after"], database.Run(work => work.Query<string>("SELECT Name FROM Steps ORDER BY rowid")));
        database.Close();
    }
}
