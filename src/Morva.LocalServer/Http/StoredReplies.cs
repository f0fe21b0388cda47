using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Morva.LocalServer;

/// <summary>
/// Makes every state-changing request safe to repeat. The client gives each request that it means once a key, which its
/// retries repeat in the standard Idempotency-Key header; the reply is kept under the caller and that key, in the transaction
/// that made it, and a repeat gets it again without running the route.
/// </summary>
internal static class StoredReplies
{
    public const string Header = "Idempotency-Key";
    private const int MaxKeyLength = 128;

    // A retry comes within minutes; a day leaves room for a client that was put to sleep mid-request.
    private static readonly TimeSpan KeptFor = TimeSpan.FromDays(1);

    /// <summary>The request's key, if it has one. Refuses a key that is repeated in the header, empty, long or not plain text.</summary>
    public static string? KeyOf(HttpRequest request) => request.Headers[Header] switch
    {
        [] => null,
        [{ Length: > 0 and <= MaxKeyLength } key] when key.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_') => key,
        _ => throw Refusal.BadRequest(),
    };

    /// <summary>The kept reply to this caller's key, or else the reply that <paramref name="answer"/> makes, which is then kept.</summary>
    public static byte[] Once(UnitOfWork work, int accountId, string key, HttpRequest request, byte[] body, Func<byte[]> answer)
    {
        var digest = Digest(request, body);
        var kept = work.First<Kept?>(
            "SELECT Request, Reply FROM StoredReplies WHERE AccountId = @accountId AND RequestKey = @key", new { accountId, key });
        if (kept is not null)
        {
            // A key sent again with another request is a fault of the client, which must not get another request's answer.
            return kept.Request.AsSpan().SequenceEqual(digest) ? kept.Reply : throw Refusal.BadRequest(MessageKeys.IdempotencyKeyReused);
        }

        var reply = answer();
        work.Execute("DELETE FROM StoredReplies WHERE At < @cutoff", new { cutoff = (work.Now - KeptFor).ToUnixTimeMilliseconds() });
        work.Execute(
            "INSERT INTO StoredReplies (AccountId, RequestKey, Request, Reply, At) VALUES (@accountId, @key, @digest, @reply, @At)",
            new { accountId, key, digest, reply, At = work.NowMs });
        return reply;
    }

    private static byte[] Digest(HttpRequest request, byte[] body)
    {
        var head = Encoding.UTF8.GetBytes($"{request.Method} {request.Path}{request.QueryString}\n");
        return SHA256.HashData([.. head, .. body]);
    }

    private sealed record Kept(byte[] Request, byte[] Reply);
}
