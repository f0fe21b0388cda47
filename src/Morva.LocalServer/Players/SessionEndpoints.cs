namespace Morva.LocalServer;

/// <summary>The way into the game: version check, health probe, and the exchange of an account token for a game token.</summary>
internal static class SessionEndpoints
{
    public static void Map(RouteGroup routes)
    {
        routes.Open.Get("/system/check/installer-version", CheckVersion);
        routes.Open.Get("/system/healthyCheck", _ => null);
        routes.Open.Post("/oauth/users/sync-profile", Exchange);
    }

    private static object CheckVersion(Call call)
    {
        var version = Version.TryParse(call.Text("current_version"), out var parsed) ? parsed : throw Refusal.BadRequest();
        return new
        {
            has_new_version = version < call.Server.RequiredClientVersion,
            download_link = call.Server.Address + WebPages.Root + WebPages.DownloadPath,
        };
    }

    private static object Exchange(Call call)
    {
        var work = call.Work;
        var request = call.Body<ExchangeRequest>(Wire.SnakeCase);
        var account = call.Server.Tokens.Verify(work, request.AccessToken, TokenKind.Account);
        var player = PlayerStore.Find(work, account.Id) ?? PlayerStore.Create(work, account, new PlayerSetup());
        PlayerStore.RecordSignIn(work, player);

        // A client without a push token sends none, and a token that cannot be kept is no reason to keep the player out.
        PushTokens.Register(work, player.Id, request.FcmToken);

        return new { token = call.Server.Tokens.Issue(work, account, TokenKind.Game) };
    }

    private sealed record ExchangeRequest(string AccessToken, string? FcmToken = null);
}
