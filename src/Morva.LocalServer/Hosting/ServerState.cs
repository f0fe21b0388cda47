using Microsoft.AspNetCore.Http;

namespace Morva.LocalServer;

/// <summary>What every request of one server shares. It outlives a stop and a new start.</summary>
internal sealed class ServerState(ServerOptions options, ServerKeys keys, string address, Database database)
{
    private static readonly AsyncLocal<string?> RequestAddress = new();

    /// <summary>
    /// The base address of the addresses in replies, such as avatars: on the home network, the one that the request came to,
    /// since each player reaches the server by an address of their own.
    /// </summary>
    public string Address => RequestAddress.Value ?? address;

    public string ClientSecret { get; } = options.ClientSecret ?? keys.ClientSecret;

    public Database Database => database;

    public Tokens Tokens { get; } = new(keys.TokenKey);

    public PopulationScheduler Population { get; } = new(database, options);

    public SignInGuard SignIns { get; } = new(options.Clock);

    public TimeProvider Clock => options.Clock;

    /// <summary>Runs just before a sign-in hashes a password, which must be outside any transaction.</summary>
    public void HashingPassword() => options.HashingPassword?.Invoke(database.IsInTransactionOnThisThread);

    public Action<string> LogError => options.LogError;

    public bool IsUnderMaintenance { get; set; }

    /// <summary>Has the request's replies name the address that it came to, when that is a plain host and port.</summary>
    public async Task AnsweringAtRequestAddress(HttpContext http, RequestDelegate next)
    {
        var reached = $"{http.Request.Scheme}://{http.Request.Host}";
        RequestAddress.Value = Uri.TryCreate(reached, UriKind.Absolute, out var uri) && uri is { PathAndQuery: "/", UserInfo: "" } && reached.Length <= 300
            ? uri.GetLeftPart(UriPartial.Authority)
            : null;
        await next(http);
    }

    /// <summary>Decides the next week of training that any player applies, in place of the roll.</summary>
    public bool? NextTrainingFails { get; set; }

    public Version? RequiredClientVersion { get; set; }

    /// <summary>What the next finished race of any player leaves its horse with, in place of the roll.</summary>
    public Ailment? NextRaceAilment { get; set; }
}
