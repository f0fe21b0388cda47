using System.Diagnostics;

namespace Morva.Dev;

/// <summary>Reports how long each of the game's requests takes, from sending it to having the whole reply.</summary>
public sealed class TimedTransport : IHttpTransport
{
    public async Task<HttpReply> Send(HttpRequest request, CancellationToken cancellation)
    {
        long sent = Stopwatch.GetTimestamp();
        var reply = await HttpTransport.Shared.Send(request, cancellation);
        Figures.ServerReply.Report(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
        return reply;
    }
}
