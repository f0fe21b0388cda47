using System.Security.Cryptography;
using System.Text;

namespace Morva.LocalServer;

/// <summary>The account service: sign-in, profile and the points held outside the game.</summary>
internal static class AccountEndpoints
{
    public const string ApiRoot = WebPages.Root + "/api/v1";
    private const string ClientId = "morva.game";

    public static void Map(RouteGroup routes)
    {
        routes.Open.Post("/oauth/accessToken", SignIn);
        routes.Get("/users/profile", Profile);
        routes.Get("/oauth/points/revenues", Revenues);
    }

    private static object SignIn(Call call)
    {
        var grant = call.Body<PasswordGrant>(Wire.SnakeCase);
        var knowsSecret = CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(grant.ClientSecret), Encoding.UTF8.GetBytes(call.Server.ClientSecret));
        if (grant.GrantType != "password" || grant.ClientId != ClientId || !knowsSecret)
        {
            throw Refusal.Unauthorized(MessageKeys.InvalidClient);
        }

        var account = AccountStore.SignIn(call.Work, grant.Username, grant.Password);
        return new { access_token = call.Server.Tokens.Issue(call.Work, account, TokenKind.Account) };
    }

    private static object Profile(Call call) =>
        new { email = call.Account.Email, avatar = WebPages.AvatarAddress(call.Server, Avatar.SeedOf(call.Account.Email)) };

    private static object Revenues(Call call)
    {
        var held = new Ledger(call.Work, call.Account.Id, Wallet.Service);
        return new { fgp = held[PointKind.Fgp], rgp = held[PointKind.Rgp], wgp = held[PointKind.Wgp] };
    }

    private sealed record PasswordGrant(string GrantType, string Username, string Password, string ClientId, string ClientSecret);
}
