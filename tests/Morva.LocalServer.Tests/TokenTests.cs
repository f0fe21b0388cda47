using System.Text;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Morva.LocalServer.Tests;

/// <summary>Tokens signed with the server's own key that it must still turn away.</summary>
public class TokenTests : ServerTest
{
    [Theory]
    [InlineData(true, null, true)]
    [InlineData(false, null, false)]
    [InlineData(true, 1, false)]
    [InlineData(true, -1, true)]
    public async Task A_signed_token_is_taken_only_with_its_generation_and_within_its_time(
        bool withGeneration, int? notBeforeDays, bool isTaken)
    {
        var player = await SignIn();
        var token = Sign(player, withGeneration, notBeforeDays);

        var reply = await new Caller(Http, token).Send("GET", "/user/info");

        Assert.Equal(isTaken ? (200, MessageKeys.Success) : (401, MessageKeys.Unauthorized), reply.Outcome);
    }

    private string Sign(TestPlayer player, bool withGeneration, int? notBeforeDays)
    {
        var key = File.ReadAllLines(Path.Combine(Folder, ServerKeys.FileName))[1];
        var subject = new JsonWebToken(player.Token).Subject;
        var claims = new Dictionary<string, object> { ["sub"] = subject };
        if (withGeneration)
        {
            claims["gen"] = 0;
        }

        var now = Clock.GetUtcNow().UtcDateTime;
        var handler = new JsonWebTokenHandler { SetDefaultTimesOnTokenCreation = false };
        return handler.CreateToken(new SecurityTokenDescriptor
        {
            Audience = nameof(TokenKind.Game),
            Expires = now.AddDays(2),
            NotBefore = notBeforeDays is { } days ? now.AddDays(days) : null,
            SigningCredentials = new SigningCredentials(
                new SymmetricSecurityKey(Encoding.UTF8.GetBytes(key)), SecurityAlgorithms.HmacSha256),
            Claims = claims,
        });
    }
}
