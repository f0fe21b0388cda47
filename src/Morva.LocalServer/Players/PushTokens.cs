namespace Morva.LocalServer;

/// <summary>
/// Where a player's device takes push messages, as its client last said: with the sign-in, or on its own. Nothing sends to it
/// on the desktop, which has no push service, and no reply or log line ever holds it.
/// </summary>
internal static class PushTokens
{
    private const int MaxLength = 1024;

    public static void Map(RouteGroup routes) => routes.Post("/user/register-token", call =>
        Register(call.Work, call.Player.Id, call.Body<Registration>(Wire.SnakeCase).Token) ? null : throw Refusal.BadRequest());

    /// <summary>Keeps the token in place of the one before; one that no push service would have issued is not kept.</summary>
    public static bool Register(UnitOfWork work, int playerId, string? token)
    {
        if (token is not { Length: > 0 and <= MaxLength } || !token.All(c => c is > ' ' and < '\x7f'))
        {
            return false;
        }

        work.Execute(
            """
            INSERT INTO PushTokens (PlayerId, Token, RegisteredAt) VALUES (@playerId, @token, @at)
            ON CONFLICT (PlayerId) DO UPDATE SET Token = excluded.Token, RegisteredAt = excluded.RegisteredAt
            """,
            new { playerId, token, at = work.NowMs });
        return true;
    }

    private sealed record Registration(string Token);
}
