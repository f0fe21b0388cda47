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
            Client = Describe(settings, address, secret ?? throw new StartUpException("--server needs that server's --client-secret."));
            return;
        }

        Local = new LocalGameServer(new ServerOptions
        {
            DataFolder = Path.Combine(settings.DataFolder, "server"),
            ClientSecret = secret,
            Clock = clock,
            RandomSeed = seed,
            LogError = Log.Error,
        });
        Client = Describe(settings, Local.Address, Local.ClientSecret) with { IsLocalServer = true };
        Started = Local.StartAsync();
    }

    public ClientSettings Client { get; }

    public LocalGameServer? Local { get; }

    /// <summary>Fails with a <see cref="ServerStartException"/> when the local server's database cannot be used.</summary>
    public Task Started { get; } = Task.CompletedTask;

    public void Dispose() => Local?.Dispose();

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
