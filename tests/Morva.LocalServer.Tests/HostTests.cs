/*
 * Drives LocalGameServer from outside, over HTTP, through its Admin object and by opening its
 * database file directly, to check starting, stopping, storage, secrets and addresses. The tests
 * share the server, folder and HTTP client inherited from ServerTest. Those that damage or read
 * the files themselves stop that server first, and those that need another server build a second
 * one from a variant of the same options.
 */
using System.Net;
using System.Text;
using Dapper;

namespace Morva.LocalServer.Tests;

public class HostTests : ServerTest
{
    [Fact]
    public async Task A_request_sent_before_the_start_waits_for_it()
    {
        // The address is known as soon as the server is constructed, so a request can go out
        // before StartAsync; its task is awaited only after the start.
        await using var second = new LocalGameServer(Options);
        var early = new Caller(Http, "").Send("GET", second.Address + "/api/v1/system/healthyCheck");

        await second.StartAsync();

        Assert.Equal((200, "success"), (await early).Outcome);
        Assert.Equal(Server.ClientSecret, second.ClientSecret);
        // The port is already held by the second server, and it is the constructor that must
        // throw, without any call to StartAsync.
        Assert.Throws<ServerStartException>(() => new LocalGameServer(Options with { Port = new Uri(second.Address).Port }));
    }

    [Fact]
    public async Task Warming_up_leaves_the_saved_game_alone()
    {
        await Server.WarmUpAsync();

        using var database = OpenDatabase();
        // The server's own players have rows in Accounts too, so they are left out of the count;
        // anything that remains was left behind by the warm-up.
        Assert.Equal(0, database.ExecuteScalar<int>("SELECT COUNT(*) FROM Accounts WHERE Id NOT IN (SELECT PlayerId FROM PopulationMembers)"));
    }

    [Theory]
    [InlineData("garbage", "damaged")]
    [InlineData("torn", "damaged")]
    [InlineData("newer", "newer version")]
    public async Task An_unusable_database_is_reported_and_left_untouched(string harm, string expected)
    {
        await SignIn();
        await Server.StopAsync();
        await Assert.ThrowsAsync<HttpRequestException>(() => Http.GetAsync("/"));
        using (var connection = OpenDatabase())
        {
            // For the other two kinds of harm this statement changes nothing, as their damage is
            // done to the bytes below.
            connection.Execute(harm == "newer" ? "PRAGMA user_version = 999" : "SELECT 1");
        }

        var bytes = File.ReadAllBytes(DatabasePath);
        Array.Fill(bytes, (byte)'x', harm == "torn" ? bytes.Length / 2 : 0, harm == "newer" ? 0 : bytes.Length / 4);
        File.WriteAllBytes(DatabasePath, bytes);

        var error = await Assert.ThrowsAsync<ServerStartException>(Server.StartAsync);

        Assert.Contains(expected, error.Message);
        Assert.Equal(bytes, File.ReadAllBytes(DatabasePath));
        File.Delete(DatabasePath);
    }

    [Fact]
    public async Task A_start_killed_in_the_middle_of_a_write_leaves_the_last_commit_to_the_next()
    {
        var player = await SignIn();
        await Server.StopAsync();

        // What a kill leaves while a transaction is written: the file part-way changed and its hot journal beside it.
        using (var connection = OpenDatabase())
        {
            connection.Open();
            // The journal has to be a file beside the database, and a cache of one page forces
            // changed pages out to the file before any commit. Without that the copies would hold
            // no half-written state.
            connection.Execute("PRAGMA journal_mode = DELETE; PRAGMA cache_size = 1");
            using var transaction = connection.BeginTransaction();
            connection.Execute("UPDATE Accounts SET Email = Email || '.lost'; DELETE FROM Ledger", transaction: transaction);
            Assert.True(File.Exists(DatabasePath + "-journal"));
            // Both files are copied while the transaction is open, because leaving this block
            // rolls it back and deletes the journal.
            File.Copy(DatabasePath, DatabasePath + ".killed");
            File.Copy(DatabasePath + "-journal", DatabasePath + ".killed-journal");
        }

        File.Move(DatabasePath + ".killed", DatabasePath, overwrite: true);
        File.Move(DatabasePath + ".killed-journal", DatabasePath + "-journal");
        await Server.StartAsync();

        await SignIn(email: player.Email);
        // Had the deletion of the ledger rows survived, the balances would no longer be backed by
        // entries and the audit would report them.
        Assert.Empty(Server.Admin.AuditLedger());
    }

    [Fact]
    public async Task Secrets_are_kept_only_in_the_owners_key_file_and_the_saved_game_is_the_owners_alone()
    {
        var player = await SignIn();
        await player.Deposit(1);
        if (!OperatingSystem.IsWindows())
        {
            const UnixFileMode Owner = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            Assert.Equal(Owner | UnixFileMode.UserExecute, File.GetUnixFileMode(Folder));
            Assert.Contains(DatabasePath, Directory.GetFiles(Folder));
            foreach (var file in Directory.GetFiles(Folder))
            {
                // The path is compared along with the mode only so that a failure names the file.
                Assert.Equal((file, Owner), (file, File.GetUnixFileMode(file)));
            }
        }

        await Server.StopAsync();
        var keyFile = Path.Combine(Folder, ServerKeys.FileName);
        string[] secrets = [Password, player.Token, player.Account.Token, .. File.ReadAllLines(keyFile)];

        var files = Directory.GetFiles(Folder).Except([keyFile]);
        // Latin-1 turns each byte into one character, so binary files can be searched for plain
        // text without loss.
        var stored = string.Concat(files.Select(file => File.ReadAllText(file, Encoding.Latin1)));

        // Finding the address shows that the search does see stored text; otherwise the missing
        // secrets below would prove nothing.
        Assert.Contains(player.Email, stored);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, stored, StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_admin_can_declare_maintenance_demand_an_update_and_end_sessions()
    {
        const string VersionCheck = "/system/check/installer-version?current_version=1.9.0&bundle_version_code=1";
        var player = await SignIn();

        Server.Admin.IsUnderMaintenance = true;
        Assert.Equal(423, (await player.Send("GET", "/user/info")).Status);
        Server.Admin.IsUnderMaintenance = false;

        Assert.False((await player.Get(VersionCheck)).Flag("has_new_version"));
        // Compared as versions, 1.10.0 is above 1.9.0; compared as text it would sort below it and
        // no update would be offered.
        Server.Admin.RequiredClientVersion = new Version(1, 10, 0);
        var update = await player.Get(VersionCheck);
        Assert.True(update.Flag("has_new_version"));
        Assert.Contains("Update Morva", await Http.GetStringAsync(update.Text("download_link")));

        Server.Admin.ExpireTokens();
        Assert.Equal(401, (await player.Send("GET", "/user/info")).Status);
        await (await SignIn(email: player.Email)).Get("/user/info");
    }

    [Fact]
    public async Task The_audit_finds_a_balance_changed_outside_the_ledger()
    {
        await SignIn();
        using var connection = OpenDatabase();

        const string Player = "Wallet = 0 AND Kind = 1 AND AccountId NOT IN (SELECT PlayerId FROM PopulationMembers)";
        connection.Execute($"UPDATE Balances SET Amount = Amount + 1 WHERE {Player}");
        Assert.Single(Server.Admin.AuditLedger());
        connection.Execute($"UPDATE Balances SET Amount = Amount - 1 WHERE {Player}");
    }

    [Fact]
    public async Task The_pages_that_the_client_opens_exist()
    {
        string[] pages = ["/contact", "/term-of-use", "/forgot-password", "/register-vaultmere"];
        string[] addresses =
        [
            .. pages.Select(page => Server.WebsiteAddress + page),
            Server.PointPurchasePageAddress + "/?token=t",
        ];

        foreach (var address in addresses)
        {
            // GetStringAsync throws on an error status, so this checks that the page exists as
            // well as that no template placeholder was left unfilled.
            Assert.DoesNotContain("{{", await Http.GetStringAsync(address));
        }

        // The shop is the game's alone: opened without the token that the game signs, it says that the link is no good.
        var shop = await Http.GetAsync(Server.PaymentPageAddress + "/?token=t");
        Assert.Equal(HttpStatusCode.Forbidden, shop.StatusCode);
        Assert.DoesNotContain("{{", await shop.Content.ReadAsStringAsync());

        Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(Server.WebsiteAddress + "/nowhere")).StatusCode);
    }

    [Fact]
    public async Task On_the_home_network_the_certificate_is_kept_and_addresses_in_replies_are_the_ones_each_player_reached()
    {
        var options = Options with { DataFolder = Path.Combine(Folder, "lan"), Lan = true };
        string first;
        // This server is never started: constructing it is enough to make the certificate and keep
        // it in the data folder, where the next server with the same options must find it.
        await using (var made = new LocalGameServer(options))
            first = made.CertificateFingerprint!;

        await using var kept = new LocalGameServer(options);
        Assert.Equal(first, kept.CertificateFingerprint);
        Assert.StartsWith("https://", kept.NetworkAddress);
        await kept.StartAsync();

        // Trusting exactly this certificate, as a friend's game does.
        using var friend = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions = { RemoteCertificateValidationCallback = (_, certificate, _, _) => certificate?.GetCertHashString(System.Security.Cryptography.HashAlgorithmName.SHA256) == first },
        });
        foreach (var host in new[] { "127.0.0.1", "127.0.0.2" })
        {
            var address = new UriBuilder(kept.Address) { Host = host }.Uri.GetLeftPart(UriPartial.Authority);
            var reply = await friend.GetStringAsync(address + "/api/v1/system/check/installer-version?current_version=1.0.0");
            Assert.Contains($"\"download_link\":\"{address}/", reply);
        }

        // The port speaks TLS only, so a plain HTTP request to it fails in transport instead of
        // getting a reply.
        await Assert.ThrowsAsync<HttpRequestException>(() => friend.GetAsync(kept.Address.Replace("https", "http", StringComparison.Ordinal)));
        await kept.StopAsync();

        // A damaged key is made again, with a certificate of its own.
        File.WriteAllText(Path.Combine(options.DataFolder, "lan-key.pem"), "torn");
        await using var remade = new LocalGameServer(options);
        Assert.NotEqual(first, remade.CertificateFingerprint);
    }
}
