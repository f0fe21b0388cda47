using System.Text;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Morva.LocalServer;

/// <summary>A token opens either the account service or the game, never both.</summary>
internal enum TokenKind { Account, Game }

/// <summary>Issues and verifies signed JSON web tokens.</summary>
internal sealed class Tokens(string secret)
{
    // The client never refreshes a token, so one has to outlast any sitting.
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(7);
    private const string GenerationClaim = "gen";

    private JsonWebTokenHandler Handler => field ??= new JsonWebTokenHandler { SetDefaultTimesOnTokenCreation = false };

    private SymmetricSecurityKey Key => field ??= new SymmetricSecurityKey(Encoding.UTF8.GetBytes(secret));

    public string Issue(UnitOfWork work, Account account, TokenKind kind) => Handler.CreateToken(new SecurityTokenDescriptor
    {
        Audience = kind.ToString(),
        Expires = (work.Now + Lifetime).UtcDateTime,
        SigningCredentials = new SigningCredentials(Key, SecurityAlgorithms.HmacSha256),
        Claims = new Dictionary<string, object>
        {
            ["sub"] = account.UserCode,
            [GenerationClaim] = account.TokenGeneration,
            ["data"] = new Dictionary<string, object> { ["sub"] = account.UserCode, ["email"] = account.Email },
        },
    });

    /// <summary>The account that the token was issued to. Refuses one that is forged, expired or of the other kind.</summary>
    public Account Verify(UnitOfWork work, string token, TokenKind kind)
    {
        var rules = new TokenValidationParameters
        {
            IssuerSigningKey = Key,
            ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
            ValidAudience = kind.ToString(),
            ValidateIssuer = false,
            LifetimeValidator = (notBefore, expires, _, _) =>
                expires > work.Now.UtcDateTime && (notBefore is null || notBefore <= work.Now.UtcDateTime),
        };

        // With a fixed key there is nothing to fetch, so the task is already complete.
        var result = Handler.ValidateTokenAsync(token, rules).GetAwaiter().GetResult();
        return result is { IsValid: true, SecurityToken: JsonWebToken jwt }
            && AccountStore.ByUserCode(work, jwt.Subject) is { } account
            && jwt.TryGetPayloadValue<int>(GenerationClaim, out var generation)
            && account.TokenGeneration == generation
                ? account
                : throw Refusal.Unauthorized();
    }
}
