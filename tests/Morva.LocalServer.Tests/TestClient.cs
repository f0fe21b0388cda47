using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;

namespace Morva.LocalServer.Tests;

public sealed record Reply(int Status, string Message, JsonNode? Payload)
{
    /// <summary>The data of a reply that must have succeeded.</summary>
    public JsonNode Data =>
        Status == 200 ? Payload ?? new JsonObject() : throw new InvalidOperationException($"{Status} {Message}");

    public (int Status, string Message) Outcome => (Status, Message);
}

public class Caller(HttpClient http, string token)
{
    public string Token => token;

    /// <summary>Paths are under the game API unless they name their own API. A string body is sent as it is.</summary>
    /// <param name="key">The Idempotency-Key that the request carries, if any.</param>
    public async Task<Reply> Send(string method, string path, object? body = null, string? key = null)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), path.Contains("/api/v1") ? path : "/api/v1" + path);
        request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {token}");
        if (key is not null)
        {
            request.Headers.TryAddWithoutValidation("Idempotency-Key", key);
        }

        request.Content = body is null ? null : new StringContent(body as string ?? JsonSerializer.Serialize(body), Encoding.UTF8);
        using var response = await http.SendAsync(request);
        if (response.StatusCode is HttpStatusCode.Unauthorized or HttpStatusCode.RequestTimeout)
        {
            return new Reply((int)response.StatusCode, "", null);
        }

        var envelope = JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
        return new Reply(envelope.Number("status"), envelope.Text("message"), envelope["data"]);
    }

    public async Task<JsonNode> Get(string path) => (await Send("GET", path)).Data;
}

/// <param name="clock">The server's, which a race moves on by the time that it takes.</param>
public sealed class TestPlayer(HttpClient http, string email, string accountToken, string gameToken, FakeTimeProvider clock)
    : Caller(http, gameToken)
{
    public const int RaceMs = 71_000;

    public string Email => email;

    public Caller Account { get; } = new(http, accountToken);

    public async Task<int> Points(string name = "fgp") => (await Get("/user/info")).Number(name);

    public async Task<JsonNode[]> Horses() => (await Get("/horse")).Items("horses");

    public async Task<int> FirstHorseId() => (await Horses())[0].Number("id");

    /// <summary>The first public race in the horse's list that still takes entries.</summary>
    public async Task<int> OpenPublicRace(int horseId)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        return (await Get($"/public-race/{horseId}?timestamp={now}")).Items().First(row => now < row.Long("close_register")).Number("id");
    }

    public Task<Reply> SkipWeek() => Send("GET", "/user/skip-calendar");

    public Task<Reply> Deposit(long amount, string pointType = "FGP") =>
        Send("PUT", "/quorvanta/exchange-point", new { accessToken = Account.Token, amount, pointType });

    public Task<Reply> Start(int horseId, int raceId) => Send("POST", $"/story-race/start?horseId={horseId}&raceId={raceId}");

    public Task<Reply> Report(int horseId, int raceId, int historyId, int position, bool quitRace = false) =>
        Send("POST", "/story-race/get-rewards", new { duration = RaceMs, horseId, historyId, position, quitRace, raceId });

    public async Task<JsonNode> Race(int horseId, int raceId, int position, bool quitRace = false)
    {
        var historyId = (await Start(horseId, raceId)).Data.Number("historyId");
        clock.Advance(TimeSpan.FromMilliseconds(RaceMs));
        return (await Report(horseId, raceId, historyId, position, quitRace)).Data;
    }

    /// <summary>The first page of a box (race 0, system 1, gift 3), newest first.</summary>
    public async Task<JsonNode[]> Mails(int box) => (await Get($"/mailbox/getMailbox?mailboxType={box}&page=1&pageSize=10")).Items("content");

    public Task<Reply> Read(int mailId) => Send("PUT", $"/mailbox/{mailId}/markAsRead");
}

/// <summary>A request to send later, as a test makes it ready.</summary>
public sealed record Request(string Method, string Path, object? Body = null);

/// <summary>Reads replies by dotted paths such as "horse_class.id".</summary>
public static class JsonPaths
{
    public static JsonNode At(this JsonNode node, string path) =>
        path.Split('.', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate(node, (parent, name) => parent[name] ?? throw new KeyNotFoundException($"{path} in {node}"));

    public static int Number(this JsonNode node, string path) => (int)node.At(path);

    public static long Long(this JsonNode node, string path) => (long)node.At(path);

    public static string Text(this JsonNode node, string path) => (string)node.At(path)!;

    public static bool Flag(this JsonNode node, string path) => (bool)node.At(path);

    public static JsonNode[] Items(this JsonNode node, string path = "") => [.. node.At(path).AsArray().OfType<JsonNode>()];

    /// <summary>The value of a mail's one parameter of that key.</summary>
    public static string Param(this JsonNode mail, string key) =>
        mail.Items("mail_params").Single(item => item.Text("key") == key).Text("value");
}
