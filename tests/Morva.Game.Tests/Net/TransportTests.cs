/*
 * Checks which outcomes of a web request reach the caller's callback, which ones the transport
 * answers itself with a popup or a change of scene, and what is written to the log. Most tests
 * build a NetRig, script a reply and send a GameCenter request, with GetHouseHorse as the usual
 * example. rig.Outcome gives what the callback heard, or null if it did not run, so null means
 * that the transport kept the outcome to itself. After that rig.PressOk answers the popup, and the
 * active scene shows where the player ends up.
 */
using System.Text.RegularExpressions;
using Morva.Engine;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Game.Tests.Net;

public sealed class TransportTests
{
    private const string Menu = "MainMenu";
    /// <summary>
    /// The scene reached after a 401, and after a server error that strikes during the splash
    /// screen.
    /// </summary>
    private const string Restart = "BeforeSplash";

    /// <summary>
    /// With HTTP status 200 the body is passed on unjudged, so even "&lt;html&gt;" counts as a
    /// success and the caller has to read it. A 402 inside the body is the one case here that
    /// leaves the waiting cover up.
    /// </summary>
    [Theory]
    [InlineData(0, "", false, ErrorCode.NetworkFailed, "network_error", false)]
    [InlineData(408, "", false, ErrorCode.NetworkFailed, "request_timeout", false)]
    [InlineData(200, "", true, ErrorCode.Successed, "", false)]
    [InlineData(200, "<html>", true, ErrorCode.Successed, "<html>", false)]
    [InlineData(200, """{"status":402}""", true, ErrorCode.Successed, """{"status":402}""", true)]
    public void These_outcomes_reach_the_callback(int status, string body, bool ok, ErrorCode code, string text, bool staysCovered)
    {
        using var rig = new NetRig();
        rig.Answer(body, status);
        UIManager.Instance.ShowWaiting();

        Assert.Equal((ok, code, text), rig.Outcome(GameCenter.Instance.GetHouseHorse));
        Assert.Equal(staysCovered, rig.IsWaiting);
        // Going by these cases, isAuthorize is true after a lost answer and false after a success.
        Assert.Equal(!ok, WebRequestManager.Instance.isAuthorize);
        Assert.Null(rig.Message);
    }

    /// <summary>
    /// A 401 restarts the game whether it stands in the HTTP status or in the body. A 500 leaves
    /// the player in the menu but restarts from the splash screen, and a 423 in the body changes
    /// the scene without any message.
    /// </summary>
    [Theory]
    [InlineData(Menu, 401, "", "unauthorized", Restart)]
    [InlineData(Menu, 500, "", "internal_server_error", Menu)]
    [InlineData("SplashScreen", 500, "", "internal_server_error", Restart)]
    [InlineData(Menu, 200, """{"status":401,"message":"token_expired"}""", "token_expired", Restart)]
    [InlineData(Menu, 200, """{"status":423}""", null, "MaintainMenu")]
    public void These_outcomes_are_answered_by_the_transport(string scene, int status, string body, string? message, string endsIn)
    {
        using var rig = new NetRig(scene: scene);
        rig.Answer(body, status);
        UIManager.Instance.ShowWaiting();

        Assert.Null(rig.Outcome(GameCenter.Instance.GetHouseHorse));
        // The callback did not run, so the caller had no chance to lift the cover; the transport
        // has to do it.
        Assert.False(rig.IsWaiting);
        Assert.Equal(message, rig.Message);

        rig.PressOk();
        Assert.Equal(endsIn, Scenes.ActiveName);
    }

    // A caller with a cover or a busy mark of its own takes it down only if its callback runs.
    [Theory]
    [InlineData(500, false, ErrorCode.Failed, "internal_server_error", null, Menu)]
    [InlineData(503, false, ErrorCode.Failed, "internal_server_error", null, Menu)]
    [InlineData(0, false, ErrorCode.NetworkFailed, "network_error", null, Menu)]
    [InlineData(401, null, null, null, "unauthorized", Restart)]
    public void A_bare_request_can_hear_server_errors_in_place_of_the_popup(
        int status, bool? ok, ErrorCode? code, string? text, string? message, string endsIn)
    {
        using var rig = new NetRig();
        rig.Answer("", status);

        // The request must be sent inside the action given to HearingServerErrors. A 500 and a 503
        // then arrive as the same Failed outcome, while a 401 still goes to the transport's popup.
        var heard = rig.Outcome(done => WebRequestManager.Instance.HearingServerErrors(() => GameCenter.Instance.GetHouseHorse(done)));

        Assert.Equal(ok is null ? null : (ok.Value, code!.Value, text), heard);
        Assert.Equal(message, rig.Message);
        rig.PressOk();
        Assert.Equal(endsIn, Scenes.ActiveName);

        // The next request is bare again.
        rig.Answer("", 500);
        Assert.Null(rig.Outcome(GameCenter.Instance.GetHouseHorse));
    }

    // The tutorial's state after sign-in is only written down: a lost answer by the transport's code, an unreadable reply or
    // a refusal by a line of its own.
    [Theory]
    [InlineData(0, "", "Get Tutorial Reward Info API => ERROR NetworkFailed")]
    [InlineData(200, "<html>", "User Tutorial Reward Info Data = NULL")]
    [InlineData(200, """{"status":404,"message":"not_found"}""", "User Tutorial Reward Status != 200")]
    public void A_failed_tutorial_state_is_only_logged(int status, string body, string logged)
    {
        using var rig = new NetRig();
        rig.Answer(body, status);

        rig.Sent(() => Morva.Game.Shell.SplashManager.AskTutorialState(Scenes.Add(new Splash())).Send());

        Assert.Contains(logged, rig.LogText, StringComparison.Ordinal);
        // Even a lost connection brings up neither a popup nor the offer to reconnect.
        Assert.Equal((null, false), (rig.Message, rig.IsOfferingReconnect));
    }

    [Fact]
    public void A_handler_that_throws_uncovers_the_screen_and_is_only_logged()
    {
        // FailOnError is off because this test provokes a logged error on purpose.
        using var rig = new NetRig(new Platform { FailOnError = false });
        UIManager.Instance.ShowWaiting();

        rig.Sent(() => GameCenter.Instance.GetHouseHorse((_, _, _) => throw new InvalidOperationException("broken screen")));

        Assert.False(rig.IsWaiting);
        Assert.Null(rig.Message);
        Assert.False(WebRequestManager.Instance.isServer);
        // One match means that the exception is logged once on its way out, not again by an outer
        // handler.
        Assert.Single(Regex.Matches(rig.LogText, "broken screen"));
        // The stack trace follows on the same line as the message, so both stay together in one
        // log entry.
        Assert.Contains("broken screen    at ", rig.LogText);
    }

    [Fact]
    public void A_rejected_introduction_is_not_blamed_for_later_errors()
    {
        using var rig = new NetRig();
        var rejections = 0;
        Signals.Get<FailUpdateIntroductionSignal>().AddListener(() => rejections++);
        rig.Answer("", 400);

        rig.Outcome(GameCenter.Instance.PutEditProfile(new(), savesIntroduction: true));
        Assert.Equal("INTRODUCTION_IS_INVALID", rig.Message);
        rig.PressOk();
        Assert.Equal(1, rejections);

        // The rig still answers 400, but this request saves no introduction. It gets the general
        // message, which shows that the mark left by PutEditProfile does not outlast its own
        // request.
        rig.Outcome(GameCenter.Instance.GetHouseHorse);
        Assert.Equal("internal_server_error", rig.Message);
    }

    [Fact]
    public void Only_a_request_with_a_body_says_that_it_sends_and_accepts_json()
    {
        using var rig = new NetRig();
        GameCenter.Instance.User.Token = "T";

        var get = rig.Sent(() => GameCenter.Instance.GetUserInfo(null));
        // PostUserSettings returns a function that takes the callback; none is needed here, as
        // only the sent request is examined.
        var post = rig.Sent(() => GameCenter.Instance.PostUserSettings(new())(null!));

        Assert.Equal(("GET", null, TimeSpan.FromSeconds(30)), (get.Method, get.Body, get.Timeout));
        // The idempotency key's value is left out of the comparison and only its presence is
        // checked. Sorting makes the order of the headers irrelevant.
        Assert.Equal(
            ["Access-Control-Allow-Origin=*", "Authorization=Bearer T", "Content-Type=application/json", "Idempotency-Key"],
            get.Headers.Select(header => header.Key == "Idempotency-Key" ? header.Key : $"{header.Key}={header.Value}").Order());
        Assert.Equal(("application/json", "application/json"), (post.Headers["Accept"], post.Headers["Content-Type"]));
        // Both requests carry a JSON Content-Type; Accept is what sets the one with a body apart.
        Assert.DoesNotContain("Accept", get.Headers.Keys);
    }

    [Fact]
    public void A_sign_in_is_logged_with_its_address_but_without_its_password_or_secret()
    {
        using var rig = new NetRig();

        rig.SignIn();

        // Finding the address proves that the request was logged at all; without it the two checks
        // below could pass on an empty log.
        Assert.Contains(NetRig.Email, rig.LogText);
        Assert.DoesNotContain(NetRig.Password, rig.LogText);
        Assert.DoesNotContain(NetRig.Secret, rig.LogText);
    }

    /// <summary>
    /// Spacing outside the value is kept, and an escaped quote does not end a password early. A
    /// value cut off in the middle is masked too and gets a closing quote, although the text is not
    /// valid JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"username":"a@b.c","password":"x\"y\\"}""", """{"username":"a@b.c","password":"***"}""")]
    [InlineData("""{"data": {"token" : "abc", "id": 1}}""", """{"data": {"token" : "***", "id": 1}}""")]
    [InlineData("""{"accessToken":"cut off""", "{\"accessToken\":\"***\"")]
    public void Credentials_are_masked(string json, string logged) => Assert.Equal(logged, Credentials.MaskInJson(json));

    private sealed class Splash : Component;
}
