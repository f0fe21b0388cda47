using Morva.Engine;
using Morva.Game.Net;
using Morva.LocalServer;

namespace Morva.Desktop;

/// <summary>The servers that the game talks to: the configured ones, or else the local one, which starts in the background.</summary>
public sealed class Servers : IDisposable
{
    /// <exception cref="StartUpException">An address is unusable or the client secret is missing.</exception>
    /// <exception cref="ServerStartException">The local server's folder or port cannot be used.</exception>
    public Servers(Settings settings, TimeProvider clock, int? seed = null)
    {
        string? secret = settings["client-secret"];
        if (settings["server"] is { } address)
        {
            if (settings.Lan)
                throw new StartUpException("--lan lets friends play on this game's own server, which --server replaces.");

            Client = Describe(settings, address, secret ?? throw new StartUpException("--server needs that server's --client-secret."));
            Transport = settings["server-fingerprint"] is { } fingerprint ? new HttpTransport(Pin(address, fingerprint)) : HttpTransport.Shared;
            return;
        }

        if (settings["server-fingerprint"] is not null)
            throw new StartUpException("--server-fingerprint is the certificate of the server that --server names.");

        Local = new LocalGameServer(new ServerOptions
        {
            DataFolder = Path.Combine(settings.DataFolder, "server"),
            ClientSecret = secret,
            Clock = clock,
            RandomSeed = seed,
            LogError = Log.Error,
            Lan = settings.Lan,
            Port = settings.Lan ? settings.LanPort : 0,
        });
        Client = Describe(settings, Local.Address, Local.ClientSecret) with { IsLocalServer = true };
        if (Local is { NetworkAddress: { } friends, CertificateFingerprint: { } own })
        {
            // The game reaches its own server as a friend does, over TLS, and trusts the certificate that it made.
            Transport = new HttpTransport(Pin(Local.Address, own));
            string told = $"{DescribeLan(friends, own)}\n{SecretHint(Path.Combine(settings.DataFolder, "server"))}";
            Console.WriteLine(told);
            Log.Info(told);
        }

        Started = Local.StartAsync();
    }

    public ClientSettings Client { get; }

    /// <summary>What carries the game's requests: a pinned transport for a server on the home network, else the shared one.</summary>
    public HttpTransport Transport { get; } = HttpTransport.Shared;

    public LocalGameServer? Local { get; }

    /// <summary>Fails with a <see cref="ServerStartException"/> when the local server's database cannot be used.</summary>
    public Task Started { get; } = Task.CompletedTask;

    public void Dispose() => Local?.Dispose();

    /// <summary>What the host of a server on the home network tells a friend.</summary>
    public static string DescribeLan(string address, string fingerprint) => $"""
        Friends on the home network play at {address}, whose certificate has the SHA-256 fingerprint {fingerprint}:
          ./play --server {address} --server-fingerprint {fingerprint} --client-secret SECRET
        """;

    /// <summary>Where the client secret is, which is never printed.</summary>
    public static string SecretHint(string serverFolder) =>
        $"The client secret is the first line of {Path.Combine(serverFolder, "server.keys")}.";

    private static CertificatePin Pin(string address, string fingerprint)
    {
        try
        {
            return CertificatePin.For(address, fingerprint);
        }
        catch (ArgumentException error)
        {
            throw new StartUpException(error.Message, error);
        }
    }

    private static ClientSettings Describe(Settings settings, string address, string secret)
    {
        try
        {
            var client = ClientSettings.For(address, secret, accountUrl: settings["account-server"]);
            return client with
            {
                ClientId = settings["client-id"] ?? client.ClientId,
                PaymentPageUrl = settings["payment-page"] ?? client.PaymentPageUrl,
                PointPurchaseUrl = settings["point-purchase-page"] ?? client.PointPurchaseUrl,
                PaymentReturnUrl = settings["payment-return-page"] ?? client.PaymentReturnUrl,
            };
        }
        catch (ArgumentException error)
        {
            throw new StartUpException(error.Message, error);
        }
    }
}
