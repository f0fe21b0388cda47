using System.Net;
using System.Text;

namespace Morva.Engine;

/// <summary>The real network.</summary>
public sealed class HttpTransport : IHttpTransport
{
    private readonly Lazy<HttpClient> _remote = new(() => NewClient(useProxy: true));
    private readonly Lazy<HttpClient> _loopback = new(() => NewClient(useProxy: false));

    /// <summary>The process's one transport, which keeps its connections open.</summary>
    public static HttpTransport Shared { get; } = new();

    /// <inheritdoc/>
    public async Task<HttpReply> Send(HttpRequest request, CancellationToken cancellation)
    {
        if (!Browser.IsWebAddress(request.Url, out var address))
            return HttpReply.None("Not an http or https address");

        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        limit.CancelAfter(request.Timeout);
        try
        {
            using var message = ToMessage(request, address);
            var client = (address.IsLoopback ? _loopback : _remote).Value;
            using var reply = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            await reply.Content.LoadIntoBufferAsync(request.MaxReplyBytes, limit.Token);
            byte[] body = await reply.Content.ReadAsByteArrayAsync(limit.Token);
            return new HttpReply((int)reply.StatusCode, body, reply.IsSuccessStatusCode ? null : reply.ReasonPhrase);
        }
        catch (OperationCanceledException)
        {
            return HttpReply.None("Request timeout");
        }
        catch (Exception error) when (error is HttpRequestException or IOException)
        {
            return HttpReply.None(error.Message);
        }
    }

    private static HttpRequestMessage ToMessage(HttpRequest request, Uri address)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), address);
        if (request.Body is not null || request.Headers.ContainsKey("Content-Type"))
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(request.Body ?? ""));

        foreach (var (name, value) in request.Headers)
        {
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }

    private static HttpClient NewClient(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, UseCookies = false, AutomaticDecompression = DecompressionMethods.All })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };
}
