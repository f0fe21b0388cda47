using System.Security.Cryptography;
using System.Text;

namespace Morva.LocalServer;

/// <summary>The account service: sign-in, profile and the points held outside the game.</summary>
internal static class AccountEndpoints
{
    public const string ApiRoot = WebPages.Root + "/api/v1";
    private const string ClientId = "morva.game";
    private const int MaxSignInRaces = 3;

    public static void Map(RouteGroup routes)
    {
        routes.PostInOwnTransactions("/oauth/accessToken", SignIn);

        // The service's other name for the same password grant.
        routes.PostInOwnTransactions("/oauth/sign-in", SignIn);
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

        return new { access_token = SignIn(call.Server, call.Source, grant.Username, grant.Password) };
    }

    /// <summary>
    /// Checks the password of a known address, and the first sign-in with a new address creates its account. Hashing takes a
    /// tenth of a second on purpose, so it is done between two short transactions and not inside one, where it would hold up
    /// every other player's requests.
    /// </summary>
    /// <param name="source">The network address of the try, which a wrong password holds back for the address.</param>
    private static string SignIn(ServerState server, string source, string email, string password)
    {
        email = AccountStore.Normalise(email);
        server.SignIns.Admit(source, email);
        for (var tries = 0; tries < MaxSignInRaces; tries++)
        {
            var known = server.Database.Run(work => AccountStore.ByEmail(work, email));
            var newAddress = known is null ? AccountStore.CheckNew(email, password) : null;
            server.HashingPassword();
            var newHash = known is null ? AccountStore.Hash(password) : null;
            if (known is not null && !AccountStore.IsRight(known.PasswordHash, password))
            {
                server.SignIns.Missed(source, email);
                throw Refusal.Unauthorized(MessageKeys.InvalidEmailOrPassword);
            }

            // Only the right password learns that the account may not enter the game.
            if (known?.GameAccess is { } access and not GameAccess.Open)
            {
                throw Refusal.Unauthorized(access == GameAccess.Barred ? MessageKeys.CanNotUseThisAccountToLoginGame : MessageKeys.Cancel);
            }

            // If the account was made or its password changed meanwhile, the password is checked again against what is there now.
            var token = server.Database.Run(work =>
            {
                var current = AccountStore.ByEmail(work, email);
                var account = (known, current) switch
                {
                    (null, null) => AccountStore.CreateHashed(work, newAddress!, newHash!, ServerData.Economy.ServiceGrant),
                    ({ } before, { } after) when after.PasswordHash == before.PasswordHash => after,
                    _ => null,
                };
                return account is null ? null : server.Tokens.Issue(work, account, TokenKind.Account);
            });
            if (token is not null)
            {
                server.SignIns.Succeeded(source, email);
                return token;
            }
        }

        throw Refusal.Unauthorized(MessageKeys.InvalidEmailOrPassword);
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
