using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Morva.LocalServer;

/// <summary>One request as a handler sees it. Every reader refuses a value that is missing or malformed.</summary>
/// <param name="work">None for a route that runs its own transactions.</param>
internal sealed class Call(ServerState server, UnitOfWork? work, HttpRequest request, byte[] body, Account? account)
{
    public const int MaxBodyBytes = 64 * 1024;

    public ServerState Server => server;

    public UnitOfWork Work => work ?? throw new InvalidOperationException("This route runs its own transactions.");

    public Account Account => account ?? throw Refusal.Unauthorized();

    public Player Player => field ??= PlayerStore.Find(Work, Account.Id) ?? throw Refusal.Unauthorized();

    /// <summary>The horse in the caller's stable that the request's "horseId" names.</summary>
    public Horse Horse => field ??= HorseStore.Owned(Work, Player.Id, Number("horseId"));

    /// <summary>A value of the path or, failing that, of the query.</summary>
    public string Text(string name) =>
        request.RouteValues[name] as string ?? (request.Query[name] is [{ } value] ? value : throw Refusal.BadRequest());

    /// <summary>A value of the query that may be left out, empty when it is.</summary>
    public string OptionalText(string name) => request.Query[name] is [{ } value] ? value : "";

    /// <summary>The network address that the request came from.</summary>
    public string Source => request.HttpContext.Connection.RemoteIpAddress?.ToString() ?? "";

    public bool Has(string name) => request.RouteValues.ContainsKey(name) || request.Query.ContainsKey(name);

    /// <summary>A value of the query that may be left out, but not sent twice.</summary>
    public string? Optional(string name) => Has(name) ? Text(name) : null;

    public int? OptionalNumber(string name) => Has(name) ? Number(name) : null;

    /// <summary>A whole number that is not negative, in plain digits and nothing else.</summary>
    /// <remarks>The framework's parser lets trailing NUL characters through, so "1%00" would read as 1.</remarks>
    public int Number(string name) =>
        Text(name) is { Length: > 0 } text && text.All(char.IsAsciiDigit)
            && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Refusal.BadRequest();

    public bool Flag(string name) => bool.TryParse(Text(name), out var value) ? value : throw Refusal.BadRequest();

    public T Body<T>(JsonSerializerOptions naming) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(body, naming) ?? throw Refusal.BadRequest();
        }
        catch (JsonException)
        {
            throw Refusal.BadRequest();
        }
    }
}
