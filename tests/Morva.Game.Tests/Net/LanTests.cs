using Morva.Engine;
using Morva.Game.Net;
using Morva.LocalServer;
using static Morva.Game.Net.QuorvantaSNS;

namespace Morva.Game.Tests.Net;

/// <summary>A friend's game against a server on the home network, over TLS, through the real transport.</summary>
public sealed class LanTests : IAsyncLifetime
{
    private readonly string folder = Directory.CreateTempSubdirectory("morva-").FullName;
    private readonly LocalGameServer server;

    public LanTests() => server = new LocalGameServer(new() { DataFolder = Path.Combine(folder, "server"), Lan = true, RandomSeed = 1 });

    private string Fingerprint => server.CertificateFingerprint!;

    public Task InitializeAsync() => server.StartAsync();

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Only_the_pinned_certificate_is_trusted_and_a_refused_one_is_named_before_anything_is_sent()
    {
        foreach (var file in new[] { "lan-key.pem", "server.keys" })
        {
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, "server", file)));
        }

        // A wrong fingerprint, and none, which leaves the self-signed certificate to the system.
        foreach (var pin in new[] { new string('0', 64), null })
        {
            using var refused = Friend(pin);
            Assert.Equal((LoginResult.Failed, FailureKey.Certificate), refused.SignIn());
            Assert.Equal(Fingerprint, WebRequestManager.Instance.RefusedCertificate);
            Assert.Contains($"SHA-256 fingerprint {Fingerprint}", refused.LogText);
        }

        // The refused sign-ins never reached the server, or the first would have made this account.
        Assert.True(server.Admin.CreatePlayer(NetRig.Email, NetRig.Password, new PlayerSetup()));

        // The host's console shows the fingerprint with colons as often as without; either way, and in either case, it pins.
        var colons = string.Join(':', Fingerprint.Chunk(2).Select(pair => new string(pair))).ToLowerInvariant();
        foreach (var pin in new[] { Fingerprint, colons })
        {
            using var friend = Friend(pin);
            Assert.Equal((LoginResult.Successed, null), friend.SignIn());
            Assert.True(friend.EnterGame());
        }
    }

    [Theory]
    [InlineData("http://127.0.0.1:5180", true)]
    [InlineData("http://localhost:5180", true)]
    [InlineData("https://192.0.2.2:5180", true)]
    [InlineData("http://192.0.2.2:5180", false)]
    [InlineData("http://friends-computer:5180", false)]
    public void Plain_http_is_refused_for_any_computer_but_this_one(string address, bool isTaken) =>
        Assert.Equal(isTaken, Record.Exception(() => ClientSettings.For(address, NetRig.Secret)) is null);

    [Theory]
    [InlineData("http://127.0.0.1:5180", "is for an https server")]
    [InlineData("https://192.0.2.2:5180", "64 hexadecimal digits")]
    public void A_pin_is_an_https_server_and_a_whole_fingerprint(string address, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<ArgumentException>(() => CertificatePin.For(address, "AB:CD")).Message);

    /// <summary>A game on another computer, which reaches the server at an address of the home network.</summary>
    private NetRig Friend(string? fingerprint)
    {
        // An address of this computer's other than 127.0.0.1, which a server that listens on loopback alone would not answer.
        var address = new UriBuilder(server.Address) { Host = "127.0.0.2" }.Uri.GetLeftPart(UriPartial.Authority);
        var rig = new NetRig(new Platform { DataFolder = folder })
        {
            Network = new HttpTransport(fingerprint is null ? null : CertificatePin.For(address, fingerprint)),
        };
        rig.Loop.Provide(ClientSettings.For(address, server.ClientSecret));
        return rig;
    }
}
