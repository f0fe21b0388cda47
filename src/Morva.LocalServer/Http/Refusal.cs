namespace Morva.LocalServer;

/// <summary>
/// Ends a request, undoes all that it did, and tells the client why with a message key. A route that returns one rather than
/// throwing it keeps what it did: the client hears the refusal of something that was settled otherwise than it asked.
/// </summary>
internal sealed class Refusal(int status, string messageKey, object? payload = null) : Exception(messageKey)
{
    public int Status => status;

    public object? Payload => payload;

    /// <summary>Whether it goes out as the bare HTTP status, without an envelope.</summary>
    public bool IsBare { get; private init; }

    public static Refusal BadRequest(string key = MessageKeys.InvalidRequest) => new(400, key);

    public static Refusal Unauthorized(string key = MessageKeys.Unauthorized) => new(401, key);

    /// <summary>A request that carries no token at all: the client hears HTTP 401 and signs in again.</summary>
    public static Refusal NoCredentials() => new(401, MessageKeys.Unauthorized) { IsBare = true };

    /// <summary>A body that stopped coming: the client hears HTTP 408, a time-out, and may send it again.</summary>
    public static Refusal TimedOut() => new(408, MessageKeys.InvalidRequest) { IsBare = true };

    /// <summary>The client offers to buy what is lacking, at the price in the payload.</summary>
    public static Refusal BuyFirst(string key, object price) => new(402, key, price);

    public static Refusal NotFound(string key) => new(404, key);

    public static Refusal NotAllowed(string key) => new(406, key);

    public static Refusal Maintenance() => new(423, MessageKeys.Maintenance);
}
