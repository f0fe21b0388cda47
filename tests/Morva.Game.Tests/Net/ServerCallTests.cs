using Morva.Engine;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Game.Tests.Net;

public sealed class ServerCallTests : IDisposable
{
    private readonly NetRig rig = new();
    private readonly TestScreen screen = Scenes.Add(new TestScreen());
    private readonly List<string> heard = [];

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(200, """{"status":200,"data":{"max_slot":8}}""", "8 stalls", null)]
    [InlineData(200, """{"status":402,"message":"buy","data":{"cost":30}}""", "undone, costs 30", null)]
    [InlineData(200, """{"status":406,"message":"horse_is_retired"}""", "undone", "horse_is_retired")]
    [InlineData(200, """{"status":200}""", "undone", "network_error")]
    [InlineData(200, """{"status":200,"data":{}}""", "0 stalls", null)]
    [InlineData(200, "{}", "undone", "network_error")]
    [InlineData(200, "<html>", "undone", "network_error")]
    [InlineData(500, "", "undone", "internal_server_error")]
    public void Every_outcome_uncovers_the_screen_and_is_told_once(int status, string body, string expected, string? message)
    {
        rig.Answer(body, status);

        FetchStable();
        Assert.True(rig.IsWaiting);
        rig.Settle();

        Assert.Equal(expected, string.Join(", ", heard));
        Assert.Equal(message, rig.Message);
        Assert.False(rig.IsWaiting);
    }

    // A timed cover goes up when its delay is over, even after the answer, and comes down its own while past the answer: the
    // shared popup is never left up by an answer that came before it.
    [Theory]
    [InlineData(0, 2, 1.5f, true)]
    [InlineData(0, 2, 3, false)]
    [InlineData(1, 0, 0.5f, false)]
    [InlineData(1, 0, 3, false)]
    [InlineData(1, 4, 2, true)]
    public void A_timed_cover_is_up_from_its_delay_until_past_the_answer(float opensAfter, float closesAfter, float at, bool covered)
    {
        rig.Answer("""{"status":200,"data":{"max_slot":8}}""");

        ServerCall.For(screen, GameCenter.Instance.GetHouseHorse).CoverTimed(opensAfter, closesAfter).Send();
        rig.Loop.RunFor(at);

        Assert.Equal(covered, rig.IsWaiting);
    }

    // A call that insists but may not offer to reconnect has no way to ask again: whatever leaves it unanswered is a refusal
    // that the screen hears, never a popup that leaves the screen waiting for a reply that will not come.
    [Theory]
    [InlineData(0, "", "refused 0 network_error")]
    [InlineData(408, "", "refused 0 request_timeout")]
    [InlineData(500, "", "refused 500 internal_server_error")]
    [InlineData(200, "<html>", "refused 500 internal_server_error")]
    [InlineData(200, """{"status":200,"data":null}""", "refused 500 internal_server_error")]
    [InlineData(200, """{"status":406,"message":"horse_is_retired"}""", "refused 406 horse_is_retired")]
    public void An_insisting_call_without_reconnect_gives_up_to_its_refusal_handler(int status, string body, string expected)
    {
        rig.Answer(body, status);

        Insist(ServerCall.For(screen, GameCenter.Instance.GetHouseHorse).UntilAnswered().WithoutReconnect());
        rig.Settle();

        Assert.Equal(["undone", expected], heard);
        Assert.Null(rig.Message);
        Assert.False(rig.IsOfferingReconnect);
        Assert.False(rig.IsWaiting);
    }

    // A reply that came but says nothing usable is taken for a lost connection: the player is offered to reconnect, and only
    // a call that may be made twice asks again. A refusal is still the server's answer and keeps its message.
    [Theory]
    [InlineData("", true, "undone, undone, 8 stalls")]
    [InlineData("<html>", true, "undone, undone, 8 stalls")]
    [InlineData("""{"status":200,"data":null}""", true, "undone, undone, 8 stalls")]
    [InlineData("", false, "undone")]
    [InlineData("""{"status":200}""", false, "undone")]
    public void An_unreadable_reply_taken_for_a_lost_connection_offers_to_reconnect(string body, bool retries, string expected)
    {
        int sent = 0;
        rig.Reply = _ => ++sent <= 2 ? new HttpReply(200, body) : new HttpReply(200, """{"status":200,"data":{"max_slot":8}}""");
        var call = ServerCall.For(screen, GameCenter.Instance.GetHouseHorse).UnreadableAsLost()
            .OnFailure(() => heard.Add("undone"));
        if (!retries)
            call.WithoutRetry();

        call.Send<StableHorseData>(stable => heard.Add($"{stable.max_slot} stalls"));
        rig.Settle();
        Assert.True(rig.IsOfferingReconnect);
        Assert.Null(rig.Message);
        rig.Reconnect();
        if (retries)
            rig.Reconnect();

        Assert.Equal(expected, string.Join(", ", heard));
        Assert.Equal(retries ? 3 : 1, sent);
        Assert.False(rig.IsOfferingReconnect);
        Assert.False(rig.IsWaiting);
    }

    // A screen may take a reply with nothing in it for "no news"; a refusal and a lost connection are still told as ever.
    [Theory]
    [InlineData(200, "", "nothing new", null, false)]
    [InlineData(200, """{"status":200,"data":null}""", "nothing new", null, false)]
    [InlineData(200, """{"status":406,"message":"horse_is_retired"}""", "", "horse_is_retired", false)]
    [InlineData(0, "", "", null, true)]
    public void A_reply_with_nothing_in_it_goes_to_its_own_handler_in_place_of_the_popup(
        int status, string body, string expected, string? message, bool reconnect)
    {
        rig.Answer(body, status);

        ServerCall.For(screen, GameCenter.Instance.GetHouseHorse).OnUnreadable(() => heard.Add("nothing new"))
            .Send<StableHorseData>(_ => heard.Add("stable"));
        rig.Settle();

        Assert.Equal((expected, message, reconnect), (string.Join(", ", heard), rig.Message, rig.IsOfferingReconnect));
        Assert.False(rig.IsWaiting);
    }

    [Fact]
    public void A_refusal_keeps_its_message_when_unreadable_replies_are_taken_for_lost_connections()
    {
        rig.Refuse(406, "horse_is_retired");

        ServerCall.For(screen, GameCenter.Instance.GetHouseHorse).UnreadableAsLost().Send<StableHorseData>(_ => heard.Add("stable"));
        rig.Settle();

        Assert.Equal("horse_is_retired", rig.Message);
        Assert.False(rig.IsOfferingReconnect);
        Assert.Empty(heard);
    }

    [Fact]
    public void An_insisting_call_reconnects_after_a_lost_connection_and_gives_up_after_a_few_server_errors()
    {
        int sent = 0;
        rig.Reply = _ => ++sent == 1 ? new HttpReply(0, "") : new HttpReply(500, "");

        Insist(ServerCall.For(screen, GameCenter.Instance.GetHouseHorse).UntilAnswered());
        rig.Settle();
        Assert.Equal(["undone"], heard);
        for (int i = 0; i < 3; i++)
            rig.Reconnect();

        Assert.Equal(4, sent);
        Assert.Equal("refused 500 internal_server_error", heard[^1]);
        Assert.False(rig.IsOfferingReconnect);
        Assert.False(rig.IsWaiting);
    }

    [Fact]
    public void The_cover_stays_until_the_last_of_two_calls_ends()
    {
        rig.Reply = request => new HttpReply(200, """{"status":200,"data":{"max_slot":0}}""") { Latency = request.Url.EndsWith("detail") ? 2 : 0 };

        FetchStable();
        ServerCall.For(screen, GameCenter.Instance.GetHorseDetail(1)).Send(() => heard.Add("detail"));
        rig.Loop.RunFor(1);
        Assert.True(rig.IsWaiting);

        rig.Settle();
        Assert.False(rig.IsWaiting);
        Assert.Equal(["0 stalls", "detail"], heard);
    }

    [Fact]
    public void Reconnecting_repeats_every_call_that_was_lost_under_its_own_key()
    {
        List<string> keys = [];
        rig.Reply = request =>
        {
            keys.Add(request.Headers["Idempotency-Key"]);
            return new HttpReply(0, "");
        };
        FetchStable();
        FetchStable();
        rig.Settle();

        var lost = rig.Reply;
        rig.Reply = request =>
        {
            lost(request);
            return new HttpReply(200, """{"status":200,"message":"success","data":{"max_slot":8}}""");
        };
        rig.Reconnect();

        Assert.Equal(["undone", "undone", "8 stalls", "8 stalls"], heard);
        Assert.Equal(4, keys.Count);
        Assert.Equal(keys[..2], keys[2..]);
        Assert.NotEqual(keys[0], keys[1]);
        Assert.False(rig.IsWaiting);
        Assert.False(rig.IsOfferingReconnect);
    }

    // A failure's handler may hear the attempt's error code, to log it: a refusal came as a reply and reads as a success there.
    [Theory]
    [InlineData(0, "", ErrorCode.NetworkFailed)]
    [InlineData(200, """{"status":406,"message":"horse_not_found"}""", ErrorCode.Successed)]
    public void A_failure_hands_its_error_code(int status, string body, ErrorCode expected)
    {
        var codes = new List<ErrorCode>();
        rig.Reply = _ => new HttpReply(status, body);

        ServerCall.For(screen, GameCenter.Instance.GetHouseHorse).Silent().OnFailure(codes.Add).Send(() => heard.Add("done"));
        rig.Settle();

        Assert.Equal([expected], codes);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_call_with_its_own_step_after_reconnecting_takes_it_in_place_of_asking_again()
    {
        var sent = 0;
        rig.Reply = _ =>
        {
            sent++;
            return new HttpReply(0, "");
        };
        ServerCall.For(screen, GameCenter.Instance.GetHouseHorse).ThenOnReconnect(() => heard.Add("scene again"))
            .OnFailure(() => heard.Add("undone")).Send();
        rig.Settle();

        rig.Reconnect();

        Assert.Equal(["undone", "scene again"], heard);
        Assert.Equal(1, sent);
        Assert.False(rig.IsWaiting);
    }

    // The other screens hear of a reconnection only from a call that tells them, as a change not asked again does (it may have
    // been carried out unseen), and only after a lost connection: a reply that came unreadable lost none. A read that is not
    // asked again tells nobody. A change that the server carried out whenever a reply came takes an unreadable one for lost.
    [Theory]
    [InlineData("asked again", 0, "", 0)]
    [InlineData("own step", 0, "", 0)]
    [InlineData("not asked again", 0, "", 0)]
    [InlineData("announced", 0, "", 1)]
    [InlineData("announced", 200, "<html>", 0)]
    [InlineData("a change not asked again", 0, "", 1)]
    [InlineData("a change done once answered", 200, "<html>", 1)]
    [InlineData("a change done once answered", 200, "", 1)]
    [InlineData("a change done once answered", 0, "", 1)]
    public void Only_a_call_that_announces_its_reconnect_tells_the_other_screens_and_only_when_lost(
        string how, int status, string body, int told)
    {
        var heardOf = 0;
        void Count() => heardOf++;
        rig.Answer(body, status);
        var call = ServerCall.For(screen, GameCenter.Instance.GetHouseHorse).UnreadableAsLost();
        (how switch
        {
            "own step" => call.ThenOnReconnect(() => { }),
            "not asked again" => call.WithoutRetry(),
            "announced" => call.AnnouncesReconnect(),
            "a change not asked again" => call.WithoutRetry().AnnouncesReconnect(),
            "a change done once answered" => call.WithoutRetry().AnnouncesReconnect().UnreadableAsLost(UnreadableLoss.Wholly),
            _ => call,
        }).Send();
        rig.Settle();

        Signals.Get<ReconnectedSignal>().AddListener(Count);
        try
        {
            rig.Answer("""{"status":200,"data":{"max_slot":8}}""");
            rig.Reconnect();
        }
        finally
        {
            Signals.Get<ReconnectedSignal>().RemoveListener(Count);
        }

        Assert.Equal(told, heardOf);
    }

    // The player turned to a second horse while the first one's stable was on its way, and the second's was lost once.
    [Fact]
    public void Only_the_latest_call_of_a_kind_lands_also_when_it_is_asked_again_after_a_reconnect()
    {
        var stables = new LatestRequest();
        int sent = 0;
        rig.Reply = _ => ++sent switch
        {
            1 => new HttpReply(200, """{"status":200,"data":{"max_slot":1}}""") { Latency = 2 },
            2 => new HttpReply(0, ""),
            _ => new HttpReply(200, """{"status":200,"data":{"max_slot":2}}"""),
        };

        FetchLatest("first", stables);
        FetchLatest("second", stables);
        rig.Loop.RunFor(0.5f);
        Assert.Equal(["second undone"], heard);
        rig.Reconnect();

        Assert.Equal(["second undone", "second 2 stalls"], heard);
        Assert.Equal(3, sent);
        Assert.Null(rig.Message);
        Assert.False(rig.IsOfferingReconnect);
        Assert.False(rig.IsWaiting);
    }

    // Nor is a lost call asked again once a newer one was made, and a screen that turned away from them all hears none.
    [Fact]
    public void A_call_left_behind_is_not_asked_again_once_reconnected()
    {
        var stables = new LatestRequest();
        int sent = 0;
        rig.Reply = _ => ++sent == 1 ? new HttpReply(0, "") : new HttpReply(200, """{"status":200,"data":{"max_slot":8}}""") { Latency = 1 };
        FetchLatest("first", stables);
        rig.Settle();

        FetchLatest("second", stables);
        stables.Drop();
        rig.Reconnect();

        Assert.Equal(["first undone"], heard);
        Assert.Equal(2, sent);
        Assert.False(rig.IsOfferingReconnect);
        Assert.False(rig.IsWaiting);
    }

    // The failure policies that a screen may choose, each against a refusal, a lost connection and an unreadable reply.
    [Theory]
    [InlineData("as it came", 200, """{"status":406,"message":"invite_code_is_not_correct"}""", "invite_code_is_not_correct", false, "")]
    [InlineData("as it came", 0, "", "network_error", false, "")]
    [InlineData("as it came", 408, "", "request_timeout", false, "")]
    [InlineData("as it came", 200, "<html>", "network_error", false, "")]
    [InlineData("as it came, reconnecting", 0, "", null, true, "")]
    [InlineData("silence", 200, """{"status":406,"message":"horse_is_retired"}""", null, false, "")]
    [InlineData("silence", 0, "", null, false, "")]
    [InlineData("key", 200, """{"status":406,"message":"horse_is_retired"}""", null, false, "horse_is_retired")]
    [InlineData("key", 408, "", null, false, "request_timeout")]
    [InlineData("key", 200, "<html>", null, false, "network_error")]
    [InlineData("as replied", 200, """{"status":406,"message":"horse_is_retired"}""", null, false, "horse_is_retired")]
    [InlineData("as replied", 200, """{"status":406}""", null, false, "network_error")]
    [InlineData("as replied", 0, "", null, false, "network_error")]
    [InlineData("as replied", 408, "", null, false, "network_error")]
    [InlineData("as replied", 500, "", "key:internal_server_error", false, "")]
    [InlineData("as replied", 200, "<html>", null, false, "network_error")]
    [InlineData("as replied", 200, """{"status":200,"data":null}""", null, false, "network_error")]
    [InlineData("shared", 200, """{"status":406,"message":"horse_is_retired"}""", "key:horse_is_retired", false, "")]
    [InlineData("shared", 0, "", null, true, "")]
    [InlineData("timeout told", 408, "", "key:request_timeout", false, "")]
    [InlineData("timeout told", 0, "", null, true, "")]
    [InlineData("as it came, timeout told", 408, "", "key:request_timeout", false, "")]
    [InlineData("as it came, timeout told", 0, "", null, true, "")]
    [InlineData("timeout told, unreadable lost", 408, "", "key:request_timeout", false, "")]
    [InlineData("timeout told, unreadable lost", 200, "<html>", null, true, "")]
    [InlineData("key, server errors heard", 500, "", null, false, "internal_server_error")]
    [InlineData("key, server errors heard", 408, "", null, false, "request_timeout")]
    [InlineData("as it came, timeout told", 200, """{"status":406,"message":"private_race_name_is_taken"}""", "private_race_name_is_taken", false, "")]
    [InlineData("reconnect only when unreachable", 0, "", null, true, "")]
    [InlineData("reconnect only when unreachable", 408, "", null, false, "")]
    [InlineData("reconnect only when unreachable", 200, """{"status":406,"message":"horse_is_retired"}""", null, false, "")]
    [InlineData("as replied, server errors heard", 500, "", null, false, "network_error")]
    [InlineData("as replied, server errors heard", 408, "", null, false, "network_error")]
    [InlineData("insisting, server errors to transport", 500, "", "key:internal_server_error", false, "")]
    [InlineData("insisting, server errors to transport", 0, "", null, true, "")]
    [InlineData("lost heard", 0, "", null, true, "lost")]
    [InlineData("lost heard", 408, "", null, true, "lost")]
    [InlineData("lost heard", 200, "<html>", null, true, "")]
    [InlineData("lost heard, unreadable wholly lost", 200, "<html>", null, true, "lost")]
    [InlineData("lost heard", 200, "{}", "key:network_error", false, "")]
    [InlineData("lost heard", 200, """{"status":406,"message":"horse_is_retired"}""", "key:horse_is_retired", false, "")]
    public void A_failure_is_told_as_the_call_chose(string policy, int status, string body, string? shown, bool reconnect, string key)
    {
        rig.Answer(body, status);
        var call = ServerCall.For(screen, GameCenter.Instance.GetHouseHorse);
        _ = policy switch
        {
            "as it came" => call.TextAsItCame().WithoutReconnect(),
            "as it came, reconnecting" => call.TextAsItCame(),
            "silence" => call.Quiet(),
            "key" => call.OnFailureKey(heard.Add),
            "as replied" => call.OnFailureAsReplied(heard.Add),
            "timeout told" => call.TimeoutTold(),
            "as it came, timeout told" => call.TextAsItCame().TimeoutTold(),
            "timeout told, unreadable lost" => call.TimeoutTold().UnreadableAsLost(),
            "key, server errors heard" => call.HearingServerErrors().OnFailureKey(heard.Add),
            "reconnect only when unreachable" => call.ReconnectOnlyWhenUnreachable(),
            "as replied, server errors heard" => call.OnFailureAsReplied(heard.Add).HearingServerErrors(),
            "insisting, server errors to transport" => call.UntilAnswered().ServerErrorsToTransport(),
            "lost heard" => call.UnreadableAsLost().OnLost(() => heard.Add("lost")),
            "lost heard, unreadable wholly lost" => call.UnreadableAsLost(UnreadableLoss.Wholly).OnLost(() => heard.Add("lost")),
            _ => call,
        };

        call.Send<StableHorseData>(_ => heard.Add("stable"));
        rig.Settle();

        Assert.Equal((shown, reconnect, key), (rig.Shown, rig.IsOfferingReconnect, string.Join(", ", heard)));
        Assert.False(rig.IsWaiting);
    }

    // A record of defaults is a success like any other; only a request that tests what its record names tells one that names
    // nothing as a reply that cannot be read, by the call's own policy.
    [Theory]
    [InlineData("""{"status":200,"message":"success","data":{}}""", false, true)]
    [InlineData("""{"status":200,"message":"success","data":{}}""", true, false)]
    [InlineData("""{"status":200,"message":"success","data":{"id":3}}""", true, true)]
    public void Only_a_request_that_tests_its_record_tells_one_of_defaults_as_unreadable(string body, bool tested, bool handed)
    {
        rig.Answer(body);
        var call = ServerCall.For(screen, GameCenter.Instance.GetHorseDetail(3)).UnreadableAsLost();
        if (tested)
            call.Send<HorseDetailData>(static detail => detail.NamesSomething, _ => heard.Add("detail"));
        else
            call.Send<HorseDetailData>(_ => heard.Add("detail"));
        rig.Settle();

        Assert.Equal((handed, !handed), (heard.Contains("detail"), rig.IsOfferingReconnect));
    }

    // A certificate that the game refused is told by its text where a call tells every failure but an unreachable server, and
    // is offered the reconnect elsewhere, as a lost connection is.
    [Theory]
    [InlineData(true, "key:server_certificate_refused", false)]
    [InlineData(false, null, true)]
    public void A_refused_certificate_is_told_where_time_outs_are(bool timeoutTold, string? shown, bool reconnect)
    {
        rig.Reply = _ => new HttpReply(0, [], "refused") { RefusedCertificate = "AB" };
        var call = ServerCall.For(screen, GameCenter.Instance.GetHouseHorse);
        if (timeoutTold)
            call.TimeoutTold();

        call.Send<StableHorseData>(_ => heard.Add("stable"));
        rig.Settle();

        Assert.Equal((shown, reconnect, ""), (rig.Shown, rig.IsOfferingReconnect, string.Join(", ", heard)));
    }

    // A reply whose data is a flag is handed over whole, a missing flag as false; only a reply that is no envelope fails.
    [Theory]
    [InlineData("""{"status":200,"data":true}""", "True", null)]
    [InlineData("""{"status":200}""", "False", null)]
    [InlineData("""{"status":406,"message":"horse_is_retired"}""", "", "horse_is_retired")]
    [InlineData("<html>", "", "network_error")]
    public void A_whole_reply_is_handed_over_as_its_envelope(string body, string expected, string? message)
    {
        rig.Answer(body, 200);

        ServerCall.For(screen, GameCenter.Instance.GetExtraData("retire", 1)).WithoutReconnect()
            .SendReply<ExtraData>(reply => heard.Add(reply.data.ToString()));
        rig.Settle();

        Assert.Equal((expected, message), (string.Join(", ", heard), rig.Message));
    }

    // A board that must not show a refusal as news offers to reconnect for it as for a lost connection, then takes its own step.
    [Theory]
    [InlineData(200, """{"status":406,"message":"page_not_found"}""")]
    [InlineData(200, "<html>")]
    [InlineData(0, "")]
    public void A_call_that_reconnects_on_any_failure_takes_its_named_step_once_reconnected(int status, string body)
    {
        int sent = 0;
        rig.Reply = _ => ++sent == 1 ? new HttpReply(status, body) : new HttpReply(200, """{"status":200,"data":{"max_slot":8}}""");

        ServerCall.For(screen, GameCenter.Instance.GetHouseHorse).ReconnectAndRepeat(() => heard.Add("page again"))
            .Send<StableHorseData>(_ => heard.Add("stable"));
        rig.Settle();
        Assert.Null(rig.Message);
        rig.Reconnect();

        Assert.Equal(["page again"], heard);
        Assert.Equal(1, sent);
        Assert.False(rig.IsOfferingReconnect);
        Assert.False(rig.IsWaiting);
    }

    // Leaving a race waits for the server: whatever keeps its health check from answering offers to reconnect and checks again.
    [Theory]
    [InlineData(0, "")]
    [InlineData(500, "")]
    [InlineData(200, "<html>")]
    public void A_step_that_waits_for_the_server_checks_again_after_each_reconnect_and_goes_on_once(int status, string body)
    {
        int sent = 0;
        rig.Reply = _ => ++sent <= 2 ? new HttpReply(status, body) : new HttpReply(200, """{"status":200,"message":"success"}""");

        ServerCall.OnceReachable(screen, () => heard.Add("on"));
        rig.Settle();
        rig.Reconnect();
        Assert.Empty(heard);
        rig.Reconnect();

        Assert.Equal(["on"], heard);
        Assert.Equal(3, sent);
        Assert.False(rig.IsOfferingReconnect || rig.IsWaiting);
    }

    [Fact]
    public void A_screen_that_has_gone_hears_nothing()
    {
        rig.Refuse(406, "horse_is_retired");

        FetchStable();
        screen.Owner.Destroy();
        rig.Settle();

        Assert.Empty(heard);
        Assert.Null(rig.Message);
        Assert.False(rig.IsWaiting);
    }

    // A cover kept past the answer outlasts the other calls' covers until the step handed to it has run; a screen that goes
    // before the answer takes it down with it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kept_cover_stays_up_until_its_step_has_run(bool screenGoes)
    {
        rig.AnswerData("""{"max_slot":8}""");
        Action? step = null;

        ServerCall.For(screen, GameCenter.Instance.GetHouseHorse).KeepsCover(out var kept)
            .Send(() => step = kept.Until(() => heard.Add("done")));
        FetchStable();
        if (screenGoes)
            screen.Owner.Destroy();
        rig.Settle();

        Assert.Equal((!screenGoes, !screenGoes), (step is not null, rig.IsWaiting));
        step?.Invoke();
        Assert.False(rig.IsWaiting);
        Assert.Equal(screenGoes ? [] : ["8 stalls", "done"], heard);
    }

    [Fact]
    public void A_request_that_throws_does_not_keep_later_calls_covered()
    {
        rig.AnswerData("""{"max_slot":8}""");

        Assert.Throws<InvalidOperationException>(() => ServerCall.For(screen, _ => throw new InvalidOperationException()).Send());
        FetchStable();
        rig.Settle();

        Assert.Equal(["8 stalls"], heard);
        Assert.False(rig.IsWaiting);
    }

    private void FetchStable() => ServerCall.For(screen, GameCenter.Instance.GetHouseHorse)
        .OnStatus<StableCheckData>(ReplyStatus.PaymentRequired, price => heard.Add($"costs {price.cost}"))
        .OnFailure(() => heard.Add("undone"))
        .Send<StableHorseData>(stable => heard.Add($"{stable.max_slot} stalls"));

    private void FetchLatest(string horse, LatestRequest kind) => ServerCall.For(screen, GameCenter.Instance.GetHouseHorse)
        .Latest(kind)
        .OnFailure(() => heard.Add($"{horse} undone"))
        .Send<StableHorseData>(stable => heard.Add($"{horse} {stable.max_slot} stalls"));

    private void Insist(ServerCall call) => call
        .OnRefused(reply => heard.Add($"refused {reply.status} {reply.message}"))
        .OnFailure(() => heard.Add("undone"))
        .Send<StableHorseData>(stable => heard.Add($"{stable.max_slot} stalls"));

    private sealed class TestScreen : Component;
}
