using System.Net;
using System.Net.Security;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Morva.Engine;

/// <summary>
/// The real network. An https server is trusted as the system trusts it, except the one of the pin, which must show exactly
/// the pinned certificate. A refused certificate ends the request in its handshake, before anything of the request is sent.
/// </summary>
public sealed class HttpTransport : IHttpTransport
{
    private readonly Lazy<Client> _remote = new(() => new Client(useProxy: true, pin: null));
    private readonly Lazy<Client> _loopback = new(() => new Client(useProxy: false, pin: null));
    private readonly Lazy<Client>? _pinned;
    private readonly CertificatePin? _pin;

    /// <summary>A transport that trusts only <paramref name="pin"/>'s certificate at its server; null trusts what the system does.</summary>
    public HttpTransport(CertificatePin? pin = null)
    {
        _pin = pin;
        if (pin is not null)
            _pinned = new(() => new Client(useProxy: !IsLoopbackHost(pin.Authority), pin));
    }

    /// <summary>The process's one transport without a pin, which keeps its connections open.</summary>
    public static HttpTransport Shared { get; } = new();

    /// <inheritdoc/>
    public async Task<HttpReply> Send(HttpRequest request, CancellationToken cancellation)
    {
        if (!Browser.IsWebAddress(request.Url, out var address))
            return HttpReply.None("Not an http or https address");

        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        Client? client = null;
        limit.CancelAfter(request.Timeout);
        try
        {
            using var message = ToMessage(request, address);
            client = (_pin?.HoldsFor(address) == true ? _pinned! : address.IsLoopback ? _loopback : _remote).Value;
            using var reply = await client.Http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            await reply.Content.LoadIntoBufferAsync(request.MaxReplyBytes, limit.Token);
            byte[] body = await reply.Content.ReadAsByteArrayAsync(limit.Token);
            return new HttpReply((int)reply.StatusCode, body, reply.IsSuccessStatusCode ? null : reply.ReasonPhrase);
        }
        catch (OperationCanceledException)
        {
            return HttpReply.None("Request timeout");
        }
        catch (HttpRequestException error) when (error.InnerException is AuthenticationException && client?.TakeRefused() is { } seen)
        {
            Log.Warning($"The server at {address.Authority} showed a certificate with the SHA-256 fingerprint {seen}, which is not "
                + $"trusted here{(_pin?.HoldsFor(address) == true ? $" (the game trusts {_pin.Fingerprint})" : "")}, so nothing was sent.");
            return HttpReply.None(error.Message) with { RefusedCertificate = seen };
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

    private static bool IsLoopbackHost(string authority) =>
        Uri.TryCreate($"https://{authority}", UriKind.Absolute, out var address) && address.IsLoopback;

    /// <summary>A client and what its last refused certificate was.</summary>
    private sealed class Client
    {
        private readonly CertificatePin? _pin;
        private string? _refused;

        public Client(bool useProxy, CertificatePin? pin)
        {
            _pin = pin;
            var handler = new SocketsHttpHandler
            {
                UseProxy = useProxy,
                UseCookies = false,
                AutomaticDecompression = DecompressionMethods.All,
                SslOptions = new SslClientAuthenticationOptions { RemoteCertificateValidationCallback = Judge },
            };
            Http = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        }

        public HttpClient Http { get; }

        public string? TakeRefused() => Interlocked.Exchange(ref _refused, null);

        // A pinned server is trusted by its fingerprint alone: its certificate signs itself, and names the addresses that it had
        // when it was made.
        private bool Judge(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
        {
            string? seen = certificate is null ? null : CertificatePin.FingerprintOf(certificate);
            bool trusted = _pin is null ? errors == SslPolicyErrors.None : seen == _pin.Fingerprint;
            if (!trusted)
                _refused = seen ?? "none";

            return trusted;
        }
    }
}
