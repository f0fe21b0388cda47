using Dapper;
using Microsoft.Data.Sqlite;
using Morva.Dev;

namespace Morva.LocalServer.Tests;

/// <summary>
/// The crash run's fingerprint of the saved game, which it takes after every reply and at every start. It hashes the rows again
/// only when another connection has committed, so a commit that it missed would hide a lost or a half-saved write.
/// </summary>
public sealed class SavedGameTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("morva-saved-").FullName;
    private readonly SqliteConnection _server;

    public SavedGameTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "server"));
        _server = SavedGame.Open(_folder, SqliteOpenMode.ReadWriteCreate);
        _server.Execute(
            """
            PRAGMA journal_mode = WAL;
            CREATE TABLE Ledger (Id INTEGER PRIMARY KEY, Amount INTEGER);
            CREATE TABLE Horses (Id INTEGER PRIMARY KEY, Name TEXT, Speed REAL);
            INSERT INTO Ledger (Amount) VALUES (100);
            INSERT INTO Horses (Name, Speed) VALUES ('Colt', 200.5), ('Filly', 190);
            """);
    }

    [Fact]
    public void Every_commit_is_seen_and_the_same_rows_read_alike()
    {
        using var reader = new SavedGame.Reader(_folder);
        var first = reader.Read();
        Assert.Equal(first, reader.Read());

        _server.Execute("UPDATE Horses SET Speed = 190.25 WHERE Name = 'Filly'");
        var changed = reader.Read();
        Assert.NotEqual(first.Digest, changed.Digest);
        Assert.Equal("Horses", changed.DifferencesFrom(first));

        _server.Execute("BEGIN; INSERT INTO Ledger (Amount) VALUES (-40); UPDATE Horses SET Speed = 190 WHERE Name = 'Filly'; COMMIT");
        var paid = reader.Read();
        Assert.Equal((first.LedgerLines + 1, "Ledger"), (paid.LedgerLines, paid.DifferencesFrom(first)));

        _server.Execute("DELETE FROM Ledger WHERE Amount = -40");
        using var fresh = new SavedGame.Reader(_folder);
        Assert.Equal(first, reader.Read());
        Assert.Equal(first, fresh.Read());
    }

    // Values that would run together as text: a change from one to the other must not go unseen.
    [Theory]
    [InlineData("('ab', 'c')", "('a', 'bc')")]
    [InlineData("(NULL, 'x')", "('', 'x')")]
    [InlineData("(0, 'x')", "('0', 'x')")]
    [InlineData("(1, 'x')", "(1.0, 'x')")]
    [InlineData("(x'00', 'x')", "('', 'x')")]
    [InlineData("('a', 'b'), ('c', 'd')", "('a', 'b'), ('c', 'd'), (NULL, NULL)")]
    public void Rows_that_differ_never_read_alike(string rows, string otherRows)
    {
        using var reader = new SavedGame.Reader(_folder);
        _server.Execute("CREATE TABLE Pairs (A, B)");
        var digests = new[] { rows, otherRows }.Select(values =>
        {
            _server.Execute($"DELETE FROM Pairs; INSERT INTO Pairs VALUES {values}");
            return reader.Read().Digest;
        }).ToList();

        Assert.NotEqual(digests[0], digests[1]);
    }

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
