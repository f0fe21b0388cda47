using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Morva.LocalServer;

/// <summary>Runs a request as one transaction and wraps its outcome in the reply envelope.</summary>
internal sealed class Dispatcher(ServerState server)
{
    private const string BearerPrefix = "Bearer ";

    public async Task Answer(HttpContext http, Route route)
    {
        byte[] reply;
        try
        {
            var body = await ReadBody(http.Request);
            var key = StoredReplies.KeyOf(http.Request);
            if (route.InOwnTransactions)
            {
                server.Population.LiveUntilNow();
                reply = Reply(route.Handler(new Call(server, null, http.Request, body, null)));
            }
            else
            {
                // The whole request happens at the moment up to which the server's players have lived, so none of their turns
                // comes after it at an earlier moment, as one would if the clock moved on while the request waited for another.
                // Serialising inside the transaction means that nothing is committed without its answer.
                reply = server.Population.AtOneMoment(now =>
                {
                    if (http.Request.Path.StartsWithSegments(Routes.GameApiRoot))
                    {
                        server.Database.Run(work => { PublicRaceSchedule.CatchUp(work); PrivateRaceSchedule.CatchUp(work); return true; }, now);
                        server.Database.Run(work => { MarketEndpoints.CatchUp(work); Withdrawals.PayOut(work); return true; }, now);
                    }
                    else
                    {
                        // The account service's pages show its wallets, into which the withdrawals are paid.
                        server.Database.Run(work => { Withdrawals.PayOut(work); return true; }, now);
                    }

                    return server.Database.Run(work => Handle(http.Request, route, body, key, work), now);
                });
            }
        }
        catch (Refusal refusal) when (refusal.IsBare)
        {
            // What the client's transport itself answers for the whole game, a missing token or a time-out, keeps its HTTP
            // status, which no route would otherwise give it.
            http.Response.StatusCode = refusal.Status;
            if (refusal.Status == StatusCodes.Status401Unauthorized)
            {
                http.Response.Headers.WWWAuthenticate = "Bearer";
            }

            http.Response.ContentLength = 0;
            return;
        }
        catch (Refusal refusal)
        {
            // Refusals travel as HTTP 200: the client's callbacks never hear of any other HTTP status.
            reply = Envelope(refusal.Status, refusal.Message, refusal.Status, refusal.Payload);
        }
        catch (Exception error) when (!http.RequestAborted.IsCancellationRequested)
        {
            server.LogError($"{route.Method} {route.Pattern} failed: {error}");
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
            reply = Envelope(500, MessageKeys.InternalServerError, 500, null);
        }

        http.Response.ContentType = "application/json; charset=utf-8";
        http.Response.ContentLength = reply.Length;
        await http.Response.Body.WriteAsync(reply);
    }

    private byte[] Handle(HttpRequest request, Route route, byte[] body, string? key, UnitOfWork work)
    {
        if (server.IsUnderMaintenance && request.Path.StartsWithSegments(Routes.GameApiRoot))
        {
            throw Refusal.Maintenance();
        }

        var account = route.Token is { } kind ? server.Tokens.Verify(work, BearerToken(request), kind) : null;
        byte[] Answer() => Reply(route.Handler(new Call(server, work, request, body, account)));

        // An open route has no caller to keep its reply under; the sign-in and the exchange of tokens are safe to repeat as they are.
        return route.ChangesState && account is not null && key is not null
            ? StoredReplies.Once(work, account.Id, key, request, body, Answer)
            : Answer();
    }

    /// <summary>A token that is there but wrong or old is refused in the envelope; none at all is refused bare.</summary>
    private static string BearerToken(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        return header.StartsWith(BearerPrefix, StringComparison.Ordinal) && header.Length > BearerPrefix.Length
            ? header[BearerPrefix.Length..]
            : throw Refusal.NoCredentials();
    }

    private static async Task<byte[]> ReadBody(HttpRequest request)
    {
        using var buffer = new MemoryStream();
        try
        {
            await request.Body.CopyToAsync(buffer);
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status408RequestTimeout)
        {
            throw Refusal.TimedOut();
        }
        catch (BadHttpRequestException error)
        {
            throw new Refusal(error.StatusCode, MessageKeys.InvalidRequest);
        }
        catch (IOException)
        {
            throw Refusal.BadRequest();
        }

        return buffer.ToArray();
    }

    /// <summary>Answers outside any route, as HTTP 200 with the refusal in the envelope, as the routes' own refusals travel.</summary>
    public static Task Refuse(HttpContext http, Refusal refusal)
    {
        var reply = Envelope(refusal.Status, refusal.Message, refusal.Status, refusal.Payload);
        http.Response.StatusCode = StatusCodes.Status200OK;
        http.Response.ContentType = "application/json; charset=utf-8";
        http.Response.ContentLength = reply.Length;
        return http.Response.Body.WriteAsync(reply).AsTask();
    }

    /// <summary>What a route returned: its data, or a refusal that it returned with its work kept.</summary>
    private static byte[] Reply(object? data) => data is Refusal refusal
        ? Envelope(refusal.Status, refusal.Message, refusal.Status, refusal.Payload)
        : Envelope(200, MessageKeys.Success, 0, data);

    public static byte[] Envelope(int status, string message, int error, object? data) =>
        JsonSerializer.SerializeToUtf8Bytes(new { status, message, error, data }, Wire.Replies);
}
