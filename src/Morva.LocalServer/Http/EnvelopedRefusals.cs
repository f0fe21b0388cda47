using System.Buffers;
using System.IO.Pipelines;
using System.Text;
using Microsoft.AspNetCore.Connections;

namespace Morva.LocalServer;

/// <summary>
/// The web server turns some requests away before any route sees them (a NUL in the path, a request line or headers that are
/// too long, a body that is too large) with a bare status and no body, and closes the connection. The game reads every
/// refusal from the envelope, so on their way out such answers are rewritten into it: HTTP 200 with the status inside, as the
/// routes' own refusals travel. A time-out (408) and a missing token (401) pass bare: the game's transport tells those apart
/// by their HTTP status. Everything else passes as it was written.
/// </summary>
internal sealed class EnvelopedRefusals(PipeWriter inner) : PipeWriter
{
    private const string StatusLine = "HTTP/1.1 ";
    private const string HeadEnd = "\r\n\r\n";

    private static ReadOnlySpan<byte> StatusLineBytes => "HTTP/1.1 "u8;

    private static ReadOnlySpan<byte> HeadEndBytes => "\r\n\r\n"u8;

    private readonly ArrayBufferWriter<byte> _pending = new();

    /// <summary>Puts the rewriting between the web server and a connection.</summary>
    public static ConnectionDelegate On(ConnectionDelegate next) => connection =>
    {
        connection.Transport = new Transport(connection.Transport);
        return next(connection);
    };

    public override void Advance(int bytes) => _pending.Advance(bytes);

    public override Memory<byte> GetMemory(int sizeHint = 0) => _pending.GetMemory(sizeHint);

    public override Span<byte> GetSpan(int sizeHint = 0) => _pending.GetSpan(sizeHint);

    public override void CancelPendingFlush() => inner.CancelPendingFlush();

    public override ValueTask<FlushResult> FlushAsync(CancellationToken cancellationToken = default)
    {
        Pass();
        return inner.FlushAsync(cancellationToken);
    }

    public override void Complete(Exception? exception = null)
    {
        Pass();
        inner.Complete(exception);
    }

    private void Pass()
    {
        if (_pending.WrittenCount == 0)
        {
            return;
        }

        var written = _pending.WrittenSpan;
        inner.Write(RefusalOf(written) is { } status ? Enveloped(status) : written);
        _pending.ResetWrittenCount();
    }

    /// <summary>The status of a bare refusal of the web server's own, which is all that is written, without a body.</summary>
    private static int? RefusalOf(ReadOnlySpan<byte> written)
    {
        if (!written.StartsWith(StatusLineBytes) || written.IndexOf(HeadEndBytes) != written.Length - HeadEndBytes.Length)
        {
            return null;
        }

        var head = Encoding.ASCII.GetString(written);
        var isBare = head.Contains("\r\nContent-Length: 0\r\n", StringComparison.OrdinalIgnoreCase)
            && head.Contains("\r\nConnection: close\r\n", StringComparison.OrdinalIgnoreCase);
        return isBare && int.TryParse(head.AsSpan(StatusLine.Length, 3), out var status) && status is >= 400 and < 500 and not (401 or 408) ? status : null;
    }

    private static byte[] Enveloped(int status)
    {
        var body = Dispatcher.Envelope(status, MessageKeys.InvalidRequest, status, null);
        var head = $"{StatusLine}200 OK\r\nContent-Type: application/json; charset=utf-8\r\nContent-Length: {body.Length}\r\n"
            + $"Connection: close{HeadEnd}";
        return [.. Encoding.ASCII.GetBytes(head), .. body];
    }

    private sealed class Transport(IDuplexPipe inner) : IDuplexPipe
    {
        public PipeReader Input => inner.Input;

        public PipeWriter Output { get; } = new EnvelopedRefusals(inner.Output);
    }
}
