using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Morva.LocalServer;

/// <summary>One request as a handler sees it. Every reader refuses a value that is missing or malformed.</summary>
internal sealed class Call(ServerState server, UnitOfWork work, HttpRequest request, byte[] body, Account? account)
{
    public const int MaxBodyBytes = 64 * 1024;

    public ServerState Server => server;

    public UnitOfWork Work => work;

    public Account Account => account ?? throw Refusal.Unauthorized();

    public Player Player => field ??= PlayerStore.Find(work, Account.Id) ?? throw Refusal.Unauthorized();

    /// <summary>The horse in the caller's stable that the request's "horseId" names.</summary>
    public Horse Horse => field ??= HorseStore.Owned(work, Player.Id, Number("horseId"));

    /// <summary>A value of the path or, failing that, of the query.</summary>
    public string Text(string name) =>
        request.RouteValues[name] as string ?? (request.Query[name] is [{ } value] ? value : throw Refusal.BadRequest());

    /// <summary>A value of the query that may be left out, empty when it is.</summary>
    public string OptionalText(string name) => request.Query[name] is [{ } value] ? value : "";

    /// <summary>A whole number that is not negative.</summary>
    public int Number(string name) =>
        int.TryParse(Text(name), NumberStyles.None, CultureInfo.InvariantCulture, out var value)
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
