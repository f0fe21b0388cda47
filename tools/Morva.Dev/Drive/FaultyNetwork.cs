using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Morva.LocalServer;

namespace Morva.Dev;

/// <summary>
/// What can happen to a request. Those up to <see cref="Maintenance"/> never reach the server; <see cref="Unsigned"/> and
/// <see cref="Stalled"/> harm the request on its way there; the others harm its reply.
/// </summary>
public enum NetworkFault
{
    Unsent,
    ServerError,
    Refused,
    Unauthorized,
    Maintenance,

    /// <summary>Loses the request's token, as a proxy that strips it would.</summary>
    Unsigned,

    /// <summary>Sends the head and half the body, and then nothing more, so that the server gives up waiting.</summary>
    Stalled,
    Dropped,
    TimedOut,
    BadGateway,
    Late,
    VeryLate,
    Empty,
    CutShort,
    WebPage,
    NoEnvelope,
    NoData,
    HollowData,
}

/// <summary>Stands between the game and the server. It is sound until a script tells it otherwise.</summary>
public sealed class FaultyNetwork(IHttpTransport wire) : IHttpTransport
{
    private const float LongestJitterSeconds = 0.8f;
    private const float LateSeconds = 3;
    private const float VeryLateSeconds = 14;

    // The faults that end the session are drawn seldom, or play would never get far from the login. A stalled body is only
    // ever planned: each costs the server's whole wait for the rest of the body, seconds of real time that a run on the
    // manual clock would spend doing nothing.
    private static readonly NetworkFault[] Draw =
    [
        .. Enum.GetValues<NetworkFault>()
            .Where(fault => fault is not NetworkFault.Stalled)
            .SelectMany(fault => Enumerable.Repeat(fault, fault is NetworkFault.Unauthorized or NetworkFault.Maintenance or NetworkFault.Unsigned ? 1 : 4)),
    ];

    private static readonly int[] RefusalStatuses = [400, 402, 404, 406];

    private readonly List<(string Path, NetworkFault Fault)> _planned = [];
    private readonly Lock _turn = new();
    private readonly Rng _rng = new(1);
    private float _faultChance;

    public int Requests { get; private set; }

    public int Faults { get; private set; }

    /// <summary>Harms that share of all requests, and delays the rest a little so that replies overtake each other.</summary>
    public void Disturb(float chance, int seed)
    {
        lock (_turn)
        {
            _faultChance = chance;
            _rng.Reseed(seed);
        }
    }

    /// <summary>Harms the next request whose address holds the text.</summary>
    public void Plan(string path, NetworkFault fault)
    {
        lock (_turn)
            _planned.Add((path, fault));
    }

    public async Task<HttpReply> Send(HttpRequest request, CancellationToken cancellation)
    {
        var (fault, jitter) = Decide(request);
        if (fault is not null)
            Log.Info($"Network fault {fault}: {request.Url}");

        var reply = AnswerInstead(fault) ?? Harm(await Reach(request, fault, cancellation), fault, request);
        return reply with { Latency = reply.Latency + jitter };
    }

    private Task<HttpReply> Reach(HttpRequest request, NetworkFault? fault, CancellationToken cancellation) => fault switch
    {
        NetworkFault.Unsigned => wire.Send(
            request with { Headers = new(request.Headers.Where(header => header.Key != "Authorization"), StringComparer.OrdinalIgnoreCase) },
            cancellation),
        NetworkFault.Stalled => Stall(request, cancellation),
        _ => wire.Send(request, cancellation),
    };

    /// <summary>Only over plain http, where the request can be written by hand; the server's status line is the reply.</summary>
    private static async Task<HttpReply> Stall(HttpRequest request, CancellationToken cancellation)
    {
        var address = new Uri(request.Url);
        byte[] body = Encoding.UTF8.GetBytes(request.Body ?? "{}");
        var head = new StringBuilder($"{request.Method} {address.PathAndQuery} HTTP/1.1\r\nHost: {address.Authority}\r\n");
        foreach (var (name, value) in request.Headers)
            head.Append($"{name}: {value}\r\n");
        head.Append($"Content-Length: {body.Length}\r\n\r\n");

        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        limit.CancelAfter(request.Timeout);
        try
        {
            using var client = new TcpClient();
            await client.ConnectAsync(address.Host, address.Port, limit.Token);
            var stream = client.GetStream();
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()).Concat(body[..(body.Length / 2)]).ToArray(), limit.Token);
            using var reader = new StreamReader(stream, Encoding.ASCII);
            var statusLine = await reader.ReadLineAsync(limit.Token) ?? "";
            return int.TryParse(statusLine.Split(' ').ElementAtOrDefault(1), out var status)
                ? new HttpReply(status, [], statusLine)
                : HttpReply.None("Connection reset");
        }
        catch (Exception error) when (error is OperationCanceledException or IOException or SocketException)
        {
            return HttpReply.None("Request timeout");
        }
    }

    private static HttpReply Envelope(int status, string message) => new(200, Json.Write(new { status, message, error = status }));

    private static HttpReply Harm(HttpReply reply, NetworkFault? fault, HttpRequest request) => fault switch
    {
        NetworkFault.Dropped => HttpReply.None("Connection reset"),
        NetworkFault.TimedOut => HttpReply.None("Request timeout") with { Latency = (float)request.Timeout.TotalSeconds },
        NetworkFault.BadGateway => new HttpReply(502, [], "Bad Gateway"),
        NetworkFault.Late => reply with { Latency = LateSeconds },
        NetworkFault.VeryLate => reply with { Latency = VeryLateSeconds },
        NetworkFault.Empty => reply with { Bytes = [] },
        NetworkFault.CutShort => reply with { Bytes = reply.Bytes[..(reply.Bytes.Length / 2)] },
        NetworkFault.WebPage => new HttpReply(200, "<html><body>Please sign in to this network.</body></html>"),
        NetworkFault.NoEnvelope => new HttpReply(200, "{}"),
        NetworkFault.NoData => WithData(reply, _ => null),
        NetworkFault.HollowData => WithData(reply, data => data is JsonArray ? new JsonArray() : new JsonObject()),
        _ => reply,
    };

    private static HttpReply WithData(HttpReply reply, Func<JsonNode?, JsonNode?> replace)
    {
        if (Json.Tree(reply.Text) is not JsonObject envelope)
            return reply;

        envelope["data"] = replace(envelope["data"]);
        return new HttpReply(reply.Status, envelope.ToJsonString());
    }

    private HttpReply? AnswerInstead(NetworkFault? fault) => fault switch
    {
        NetworkFault.Unsent => HttpReply.None("Connection refused"),
        NetworkFault.ServerError => new HttpReply(500, [], "Internal Server Error"),
        NetworkFault.Refused => Envelope(RefusalStatuses[Requests % RefusalStatuses.Length], MessageKeys.InvalidRequest),
        NetworkFault.Unauthorized => Envelope(401, MessageKeys.Unauthorized),
        NetworkFault.Maintenance => Envelope(423, MessageKeys.Maintenance),
        _ => null,
    };

    private (NetworkFault? Fault, float Jitter) Decide(HttpRequest request)
    {
        lock (_turn)
        {
            Requests++;
            NetworkFault? fault = _rng.Chance(_faultChance) ? _rng.Pick(Draw) : null;
            if (_planned.FindIndex(plan => request.Url.Contains(plan.Path)) is >= 0 and var index)
            {
                fault = _planned[index].Fault;
                _planned.RemoveAt(index);
            }

            Faults += fault is null ? 0 : 1;
            return (fault, _faultChance > 0 ? _rng.Value * _rng.Value * LongestJitterSeconds : 0);
        }
    }
}
