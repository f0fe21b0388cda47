/*
 * Checks how the server answers requests that are not in order: a token signed with the server's
 * own key but lacking a claim or outside its time, an Authorization header that is absent or
 * unusable, and a body that stops short. Sign builds the first kind from the server's key file and
 * the subject of a token that a real sign-in gave. A refused caller sees one of two shapes, a bare
 * HTTP 401 or an HTTP 200 whose JSON body carries status 401.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Morva.LocalServer.Tests;

/// <summary>Tokens signed with the server's own key that it must still turn away.</summary>
public class TokenTests : ServerTest
{
    /// <summary>
    /// Each refused case differs from the first one in a single point: the generation is left out,
    /// or the token starts a day ahead. A start a day back is taken.
    /// </summary>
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

    /// <summary>
    /// A header with no token after the scheme, or with another scheme, counts as no token at all.
    /// Only "a.b.c" is judged as a token, and so it is refused inside the envelope.
    /// </summary>
    [Theory]
    [InlineData(null, HttpStatusCode.Unauthorized)]
    [InlineData("Bearer ", HttpStatusCode.Unauthorized)]
    [InlineData("Basic cmVndWxhcg==", HttpStatusCode.Unauthorized)]
    [InlineData("Bearer a.b.c", HttpStatusCode.OK)]
    public async Task A_request_without_a_token_is_refused_bare_and_a_wrong_token_in_the_envelope(string? authorization, HttpStatusCode status)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, "/api/v1/user/info");
        // Skips the client's own check of the header, which could turn an odd value away before it
        // is sent.
        request.Headers.TryAddWithoutValidation("Authorization", authorization);

        using var reply = await Http.SendAsync(request);
        var body = await reply.Content.ReadAsStringAsync();

        Assert.Equal(status, reply.StatusCode);
        if (status == HttpStatusCode.OK)
        {
            Assert.Contains("\"status\":401", body, StringComparison.Ordinal);
        }
        else
        {
            Assert.Equal(("", "Bearer"), (body, reply.Headers.WwwAuthenticate.ToString()));
        }
    }

    [Fact]
    public async Task A_body_that_stops_coming_is_answered_with_a_bare_time_out()
    {
        var address = new Uri(Server.Address);
        using var client = new TcpClient();
        await client.ConnectAsync(address.Host, address.Port);
        var stream = client.GetStream();
        // Promises 100 bytes and sends 11, then keeps the connection open, so only the server's
        // own time limit can end the wait. A raw socket is needed because HttpClient holds a body
        // to its stated length.
        var head = $"PUT /api/v1/user/edit-profile HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Type: application/json\r\n"
            + "Content-Length: 100\r\n\r\n{\"nickname\"";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));

        using var reader = new StreamReader(stream, Encoding.ASCII);
        var statusLine = await reader.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal("HTTP/1.1 408 Request Timeout", statusLine);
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
        // Left on, this default would fill in a missing start time, and the cases without one
        // would no longer test that.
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
