using System.Text;

namespace Morva.Engine;

/// <summary>A request to send.</summary>
public sealed record HttpRequest(string Method, string Url)
{
    /// <summary>The headers, "Content-Type" among them.</summary>
    public Dictionary<string, string> Headers { get; init; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The body, sent as UTF-8.</summary>
    public string? Body { get; init; }

    /// <summary>How long the whole exchange may take.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>A longer reply counts as no reply.</summary>
    public int MaxReplyBytes { get; init; } = 16 << 20;
}

/// <summary>What came back. The status is 0 when nothing did: no connection, a time-out, a bad address or too long a reply.</summary>
public sealed record HttpReply(int Status, byte[] Bytes, string? Error = null)
{
    /// <summary>A reply with a text body.</summary>
    public HttpReply(int status, string text) : this(status, Encoding.UTF8.GetBytes(text)) { }

    /// <summary>The body as text.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>Whether nothing came back or the status is 400 or more.</summary>
    public bool IsError => Status is 0 or >= 400;

    /// <summary>The SHA-256 fingerprint of the certificate that the server showed and that was not trusted, when that ended it.</summary>
    public string? RefusedCertificate { get; init; }

    /// <summary>Lets a simulated network hold the reply back for some unscaled seconds.</summary>
    public float Latency { get; init; }

    /// <summary>The reply that stands for no reply.</summary>
    public static HttpReply None(string reason) => new(0, [], reason);
}

/// <summary>Carries requests. It is called off the main thread.</summary>
public interface IHttpTransport
{
    /// <summary>Sends a request; a failure is a reply with status 0.</summary>
    Task<HttpReply> Send(HttpRequest request, CancellationToken cancellation);
}

/// <summary>HTTP for game code.</summary>
public static class Http
{
    /// <summary>Sends a request. The load always ends with a reply, in a later step.</summary>
    public static Load<HttpReply> Send(HttpRequest request)
    {
        var loop = GameLoop.Current;
        var load = new Load<HttpReply>();
        loop.Replies.Run(cancellation => loop.Platform.Http.Send(request, cancellation), Arrive, Fail);
        return load;

        void Fail(Exception error) => load.Complete(HttpReply.None(error.Message));

        void Arrive(HttpReply reply)
        {
            if (reply.Latency > 0f)
                loop.Replies.When(Wait.RealSeconds(reply.Latency), () => load.Complete(reply));
            else
                load.Complete(reply);
        }
    }
}
