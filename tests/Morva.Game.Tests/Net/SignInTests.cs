/*
 * Drives the sign-in service through a NetRig with scripted replies, and checks what the player is
 * told, which account and tokens are left behind and what reaches the log. A test sets the reply
 * first, with rig.Answer for a fixed one or rig.Reply for one chosen per request, and then runs
 * rig.SignIn or rig.EnterGame. Grant and Token build the successful reply, and EnterAs uses them
 * to take an account all the way into the game. The services are reached through static instances,
 * so each test works on a rig of its own and disposes it afterwards.
 */
using System.Buffers.Text;
using System.Text;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using Morva.Engine;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Util;
using static Morva.Game.Net.QuorvantaSNS;

namespace Morva.Game.Tests.Net;

public sealed class SignInTests : IDisposable
{
    private readonly NetRig rig = new();

    private static QuorvantaSNS Service => QuorvantaSNS.Instance;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The HTTP status and the status inside the body are separate: a 200 reply can still carry a
    /// 401 or 403 in its JSON. Such a refusal is shown in its own words, marks of a query string
    /// included, but "cancel" becomes "User cancel" and a missing message becomes "Failed". An
    /// unreadable body, or a token whose middle part does not decode, ends as "Connect_timeout".
    /// </summary>
    [Theory]
    [InlineData(0, "", "network_error")]
    [InlineData(500, "", "Connect_timeout")]
    [InlineData(200, "<html>", "Connect_timeout")]
    [InlineData(200, """{"status":200,"data":{"access_token":"head.not-a-payload.sig"}}""", "Connect_timeout")]
    [InlineData(200, """{"status":401,"message":"a=b&error=c?d"}""", "a=b&error=c?d")]
    [InlineData(200, """{"status":403,"message":"cancel"}""", "User cancel")]
    [InlineData(200, """{"status":403}""", "Failed")]
    [InlineData(200, """{"status":200,"data":{}}""", "Failed")]
    public void A_failed_sign_in_says_why(int status, string body, string message)
    {
        rig.Answer(body, status);

        Assert.Equal((LoginResult.Failed, message), rig.SignIn());
        Assert.False(Service.IsLogIn);
    }

    // The account's balances leave out the blocked features; an unreadable reply is logged as the service's and fails
    // without a text.
    [Theory]
    [InlineData("""{"status":200,"data":{"rgp":5,"block_features":1}}""", true, null, "rgp=5")]
    [InlineData("<html>", false, "[QuorvantaSNS] ", "")]
    public void The_revenues_fill_the_account_balances(string reply, bool ok, string? logged, string points)
    {
        EnterAs("first");
        rig.Answer(reply);
        var heard = new List<(bool, string?)>();

        rig.Sent(() => Service.GetRevenues((success, _, text) => heard.Add((success, text))));

        // Single also fails the test if the callback runs twice or not at all.
        Assert.Equal((ok, ok ? "" : null), heard.Single());
        Assert.Equal(points, string.Join(' ', Service.User!.Points.Select(point => $"{point.Key}={point.Value}")));
        if (logged is not null)
        {
            // The reply is parsed again here only to get the parser's own complaint, so the test
            // need not spell it out.
            Json.Tree(reply, out var why);
            Assert.Contains(logged + why, rig.LogText, StringComparison.Ordinal);
            Assert.DoesNotContain(GameCenter.UnreadableReply, rig.LogText, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_profile_is_asked_for_until_one_has_come_in_this_process()
    {
        var (profiles, avatar) = (0, "");
        // The lambda reads the counter and the avatar when a request comes in, so changing avatar
        // below alters later profiles only.
        rig.Reply = request => request.Url.EndsWith("/users/profile") ? Profile() : Grant("u1");

        rig.SignIn();
        rig.Settle();
        // A profile without an avatar was received but does not count as data, so the next sign-in
        // asks again. Once "face.png" has come, a third sign-in leaves the count at 2.
        Assert.Equal((1, false), (profiles, Service.HasData));

        avatar = "face.png";
        rig.SignIn();
        rig.Settle();
        Assert.Equal((2, true), (profiles, Service.HasData));

        rig.SignIn();
        rig.Settle();
        Assert.Equal(2, profiles);

        HttpReply Profile()
        {
            profiles++;
            // The latency holds the profile back, which is why Settle runs before the count is
            // read.
            return new(200, Json.Write(new { error = 0, data = new { avatar, email = "a@example.com" } })) { Latency = 1 };
        }
    }

    [Fact]
    public void An_address_with_the_marks_of_a_link_survives()
    {
        // Carried through a query string without encoding, this address would be cut at the
        // ampersand, and its %41 would turn into an A.
        const string Email = "a&token=b?c=%41@example.com";
        rig.Reply = _ => Grant("u1", Email);

        Assert.Equal((LoginResult.Successed, null), rig.SignIn());
        Assert.Equal(("u1", Email, Token("u1", Email)), (Service.User?.UserCode, Service.User?.DisplayName, Service.User?.AccessToken));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_late_reply_of_a_timed_out_attempt_signs_in_unless_another_attempt_began(bool triesAgain)
    {
        // A latency of 12 outlasts the wait of the attempt, while the 5 of the second attempt
        // below does not. The grant is still on its way when the first attempt has already failed.
        rig.Reply = _ => Grant("late") with { Latency = 12 };
        Assert.Equal((LoginResult.Failed, "Connect_timeout"), rig.SignIn());

        if (triesAgain)
        {
            rig.Reply = _ => new HttpReply(200, """{"status":401,"message":"wrong_password"}""") { Latency = 5 };
            Assert.Equal((LoginResult.Failed, "wrong_password"), rig.SignIn());
        }

        rig.Settle();
        Assert.Equal(!triesAgain, Service.IsLogIn);
    }

    [Theory]
    [InlineData("first", true)]
    [InlineData("second", false)]
    public void The_cache_is_kept_only_for_the_same_account(string nextAccount, bool kept)
    {
        // The first account leaves a trace in three places: a balance, a card horse and a house
        // horse. Both horses have default values, so they are looked up by ID 0 below.
        EnterAs("first");
        GameCenter.Instance.User.Points["rgp"] = 5;
        GameCenter.Instance.AddingCardHorse(true, new());
        HorsesManager.Instance.houseHorseInfos = [new()];

        EnterAs(nextAccount);

        Assert.Equal(kept, GameCenter.Instance.User.Points.ContainsKey("rgp"));
        Assert.Equal(kept, GameCenter.Instance.ContainsCardID(0));
        Assert.Equal(kept, HorsesManager.Instance.GetHorseDataByID(0) is not null);
        // The token is the same in both cases because Grant puts "game-token" in every reply,
        // whatever the account.
        Assert.Equal("game-token", GameCenter.Instance.GameToken);
    }

    [Theory]
    [InlineData("""{"status":200,"data":{"token":""}}""")]
    [InlineData("""{"status":403,"message":"banned"}""")]
    [InlineData("<html>")]
    public void A_failed_exchange_keeps_the_old_token(string body)
    {
        EnterAs("first");
        rig.Answer(body);

        Assert.False(rig.EnterGame());
        Assert.Equal("game-token", GameCenter.Instance.GameToken);
    }

    [Fact]
    public void A_configured_key_of_the_wrong_length_does_not_stop_the_sign_in()
    {
        // This answers every setting with the same nine characters. EnterAs itself asserts that
        // the game is still entered.
        Secrets.Current.Setting = _ => "too short";

        EnterAs("first");

        // The default "unwritten" tells a stored empty text from an entry that was not written.
        Assert.Equal("", Prefs.GetString(ConfigQuorvantaSNS.STORAGE_KEY_DATA, "unwritten"));
    }

    [Fact]
    public async Task The_payment_page_opens_after_a_probe_with_encoded_tokens_that_are_never_logged()
    {
        EnterAs("first");
        Service.User?.AccessToken = "se&cr=et+";
        // Status 0 makes the first probe fail, so no page may open until Reconnect repeats it
        // against a good answer.
        rig.Answer("", status: 0);

        rig.Sent(() => GameCenter.Instance.HandleOpenPayment(Scenes.Add(new Wallet())));
        Assert.Empty(rig.OpenedPages);
        rig.AnswerData("{}");
        rig.Reconnect();

        var query = System.Web.HttpUtility.ParseQueryString(Assert.Single(rig.OpenedPages).Query);
        Assert.Equal(("se&cr=et+", NetRig.Server + "/account"), (query["token"], query["callback_url"]));
        Assert.DoesNotContain("se%26cr", rig.LogText);

        // Only the signature and the claims matter here, so the audience, issuer and lifetime
        // checks are switched off.
        var client = await new JsonWebTokenHandler().ValidateTokenAsync(query["x_api_token"], new TokenValidationParameters
        {
            IssuerSigningKey = new SymmetricSecurityKey(Encoding.UTF8.GetBytes(NetRig.Secret)),
            ValidateAudience = false,
            ValidateIssuer = false,
            ValidateLifetime = false,
        });
        Assert.Equal("morva.game", client.Claims["client_id"]);
    }

    /// <summary>
    /// Only the middle of the three parts has content: base64url JSON with the account under
    /// "data".
    /// </summary>
    private static string Token(string sub, string email) =>
        $"head.{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(Json.Write(new { data = new { sub, email } })))}.signature";

    /// <summary>
    /// One reply serves both steps of EnterAs: access_token is for the sign-in and token for the
    /// exchange that enters the game.
    /// </summary>
    private static HttpReply Grant(string sub, string email = "a@example.com") =>
        new(200, Json.Write(new { status = 200, data = new { access_token = Token(sub, email), token = "game-token" } }));

    /// <summary>
    /// The grant stays set as the rig's reply afterwards, so a test that wants a failure has to set
    /// its answer after this call.
    /// </summary>
    private void EnterAs(string sub)
    {
        rig.Reply = _ => Grant(sub);
        rig.SignIn();
        Assert.True(rig.EnterGame());
    }

    private sealed class Wallet : Component;
}
