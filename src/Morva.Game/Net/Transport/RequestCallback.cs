namespace Morva.Game.Net;

/// <summary>Receives a request's outcome. The text is the reply or a success text, or on failure a localization key.</summary>
public delegate void RequestCallback(bool ok, ErrorCode code, string? text);

/// <summary>
/// One request to the game server, made but not yet sent: each endpoint gives one for its arguments, and
/// <see cref="ServerCall.For"/> sends it, once for each attempt, with the callback that hears its outcome.
/// </summary>
public delegate void ServerRequest(RequestCallback done);

public static class ServerRequests
{
    /// <summary>The same request, whose outcome <paramref name="first"/> hears before whoever sends it.</summary>
    public static ServerRequest HeardFirstBy(this ServerRequest request, RequestCallback first) => done => request(first + done);
}

public enum ErrorCode
{
    NetworkFailed = -2,
    Failed = -1,
    Successed = 0,
    TimeOut = 1,
    Cancel = 2,
    InvalidToken = 401,
}

/// <summary>The HTTP method, which is sent by its name.</summary>
public enum METHODE
{
    GET,
    HEAD,
    POST,
    PUT,
    CREATE,
    DELETE,
}

/// <summary>The localization keys of failures that the game itself notices.</summary>
public static class FailureKey
{
    public const string Network = "network_error";
    public const string Timeout = "request_timeout";
    public const string Unauthorized = "unauthorized";
    public const string Server = "internal_server_error";

    /// <summary>The server showed a certificate that the game does not trust. Its text names the fingerprint that it showed.</summary>
    public const string Certificate = "server_certificate_refused";

    /// <summary>The text of a failure key, with what the game noticed filled in.</summary>
    public static string TextOf(string key) => key == Certificate
        ? LocalizationManager.Format(key, CertificatePin.Grouped(WebRequestManager.Instance.RefusedCertificate ?? ""))
        : LocalizationManager.GetText(key);
}
