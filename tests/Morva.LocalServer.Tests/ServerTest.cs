using System.Collections.Concurrent;
using Dapper;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Morva.Catalog;

namespace Morva.LocalServer.Tests;

/// <summary>A real server on a free port with a folder and a clock of its own. No test may leave a fault or a bad ledger.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected const string Password = "correct horse";

    private readonly ConcurrentQueue<string> _faults = new();
    private int _players;

    protected ServerTest()
    {
        Server = new LocalGameServer(Options);
        Http = new HttpClient { BaseAddress = new Uri(Server.Address) };
    }

    protected static HorseRecipe Colt { get; } = new("g_s_001", new LocalText("Colt", "コルト"), StatLine.Around(200));

    protected string Folder { get; } = Directory.CreateTempSubdirectory("morva-server-").FullName;

    protected string DatabasePath => Path.Combine(Folder, Database.FileName);

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 4, 1, 9, 0, 0, TimeSpan.Zero));

    protected ServerOptions Options => new()
    {
        DataFolder = Folder,
        Clock = Clock,
        RandomSeed = 1,
        LogError = _faults.Enqueue,
        HashingPassword = isInTransaction => HashingPassword?.Invoke(isInTransaction),
    };

    /// <summary>Runs as a sign-in hashes a password, and hears whether that thread has a transaction open.</summary>
    protected Action<bool>? HashingPassword { get; set; }

    protected LocalGameServer Server { get; }

    protected HttpClient Http { get; }

    public Task InitializeAsync() => Server.StartAsync();

    public async Task DisposeAsync()
    {
        var mismatches = File.Exists(DatabasePath) ? Server.Admin.AuditLedger() : [];
        Http.Dispose();
        await Server.StopAsync();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(mismatches);
        Assert.True(_faults.Count == 0, string.Join("\n", _faults));
    }

    /// <param name="from">A client of its own, such as one from another address; the test's own when left out.</param>
    protected Task<Reply> RequestAccountToken(string email, string password = Password, string? secret = null, HttpClient? from = null) =>
        new Caller(from ?? Http, "").Send("POST", "/account/api/v1/oauth/accessToken", new
        {
            grant_type = "password",
            username = email,
            password,
            client_id = "morva.game",
            client_secret = secret ?? Server.ClientSecret,
        });

    /// <summary>Signs in as the client does. Without a setup, the sign-in itself creates the account.</summary>
    protected async Task<TestPlayer> SignIn(PlayerSetup? setup = null, string? email = null)
    {
        email ??= $"rider{++_players}@morva.test";
        if (setup is not null)
        {
            Server.Admin.CreatePlayer(email, Password, setup);
        }

        var accountToken = (await RequestAccountToken(email)).Data.Text("access_token");
        var exchange = await new Caller(Http, "").Send("POST", "/oauth/users/sync-profile", new { access_token = accountToken });
        return new TestPlayer(Http, email, accountToken, exchange.Data.Text("token"), Clock);
    }

    protected Task<TestPlayer> SignInWith(params HorseRecipe[] horses) => SignIn(new PlayerSetup { Horses = horses });

    /// <summary>Injures the player's first horse and puts it in the hospital's care; gives its id.</summary>
    protected async Task<int> InCure(TestPlayer player)
    {
        Server.Admin.Afflict(player.Email, Ailment.Injured);
        var horse = await player.FirstHorseId();
        Assert.Equal(200, (await player.Send("POST", $"/cure/treatment?horseId={horse}&isOnsen=false")).Status);
        return horse;
    }

    protected async Task Restart()
    {
        await Server.StopAsync();
        await Server.StartAsync();
    }

    /// <summary>Every row of every table, to tell whether anything changed.</summary>
    protected string DumpDatabase()
    {
        using var connection = OpenDatabase();
        var tables = connection.Query<string>("SELECT name FROM sqlite_schema WHERE type = 'table'");
        return string.Join('\n', tables.SelectMany(table => connection.Query<object>($"SELECT * FROM {table}")));
    }

    protected SqliteConnection OpenDatabase() => new($"Data Source={DatabasePath};Pooling=False");

    protected static async Task<T[]> AtOnce<T>(int count, Func<int, Task<T>> request) =>
        await Task.WhenAll(Enumerable.Range(0, count).Select(request));
}
