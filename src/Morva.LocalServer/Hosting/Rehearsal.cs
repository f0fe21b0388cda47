using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Morva.LocalServer;

/// <summary>
/// Calls every endpoint once for a made-up player on a throwaway database. The first call of one compiles its code, its queries
/// and its JSON, which takes up to a hundred times as long as answering.
/// </summary>
internal static class Rehearsal
{
    private const string Email = "rehearsal@morva.invalid";

    private static readonly RouteValueDictionary Arguments = new()
    {
        ["horseId"] = "1",
        ["userId"] = "1",
        ["raceId"] = "1",
        ["guideId"] = "1",
        ["group"] = GameCatalog.RaceGroups.First(),
        ["current_version"] = "1.0",
    };

    public static async Task Run(ServerOptions options)
    {
        var server = new ServerState(options, ServerKeys.New(), address: "", Database.Throwaway(options));
        var password = ServerKeys.NewKey();
        new ServerAdmin(server).CreatePlayer(Email, password, new PlayerSetup());
        var tokens = server.Database.Run(work => Enum.GetValues<TokenKind>()
            .ToDictionary(kind => kind, kind => server.Tokens.Issue(work, AccountStore.ByEmail(work, Email)!, kind)));

        // One body serves all: each endpoint takes the members that it knows, or refuses.
        var body = JsonSerializer.SerializeToUtf8Bytes(new
        {
            access_token = tokens[TokenKind.Account],
            historyId = 1,
            horseId = 1,
            raceId = 1,
            position = 1,
            duration = 0,
            quitRace = false,
        });

        // Retiring the horse comes last, or the endpoints after it would only refuse.
        var dispatcher = new Dispatcher(server);
        foreach (var route in Routes.All().OrderBy(route => route.Pattern.EndsWith("/retire", StringComparison.Ordinal)))
        {
            var http = new DefaultHttpContext();
            http.Request.RouteValues = Arguments;
            http.Request.Body = new MemoryStream(body);
            http.Request.Headers.Authorization = route.Token is { } kind ? $"Bearer {tokens[kind]}" : "";
            await dispatcher.Answer(http, route);
        }

        server.Database.Close();
    }
}
