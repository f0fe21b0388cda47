namespace Morva.Game.Net;

/// <summary>Where the game finds its servers and how it names itself to them. The host provides one to the loop at start.</summary>
public sealed record ClientSettings
{
    public static ClientSettings Current =>
        GameLoop.Current.FindService<ClientSettings>() ?? throw new InvalidOperationException("No client settings were provided.");

    public required string GameServerUrl { get; init => field = Checked(value); }
    public required string ServiceApiUrl { get; init => field = Checked(value); }

    /// <summary>The base of the service's pages for contact, terms, registration and forgotten passwords.</summary>
    public required string ServiceWebUrl { get; init => field = Checked(value); }

    public required string PaymentPageUrl { get; init => field = Checked(value); }
    public required string PointPurchaseUrl { get; init => field = Checked(value); }
    public required string PaymentReturnUrl { get; init => field = Checked(value); }

    public string ClientId { get; init; } = "morva.game";
    public required string ClientSecret { get; init; }

    /// <summary>Whether the server is the game's own, where a first sign-in creates the account.</summary>
    public bool IsLocalServer { get; init; }

    /// <summary>The settings for a server. Unless told otherwise, its account service is under "/account", as the local one's is.</summary>
    /// <exception cref="ArgumentException">The address is neither https nor plain http on this computer.</exception>
    public static ClientSettings For(string serverUrl, string clientSecret, bool isLocalServer = false, string? accountUrl = null)
    {
        var website = accountUrl is null ? Checked(serverUrl) + "/account" : Checked(accountUrl);
        return new ClientSettings
        {
            GameServerUrl = serverUrl,
            ServiceApiUrl = website + "/api/v1",
            ServiceWebUrl = website,
            PaymentPageUrl = website + "/payment",
            PointPurchaseUrl = website + "/points",
            PaymentReturnUrl = website,
            ClientSecret = clientSecret,
            IsLocalServer = isLocalServer,
        };
    }

    /// <summary>Leaves out the secret, which a record would otherwise print.</summary>
    public override string ToString() => GameServerUrl;

    private static string Checked(string url) =>
        Browser.IsWebAddress(url, out var address) && (address.Scheme == Uri.UriSchemeHttps || address.IsLoopback) && address.Query is ""
            ? url.TrimEnd('/')
            : throw new ArgumentException($"\"{url}\" is not a base address with https, or with http on this computer.");
}
