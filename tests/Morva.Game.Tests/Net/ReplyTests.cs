/*
 * Checks what the game's API calls make of a server's reply: what the callback hears and what is
 * left in the shared cache. A test scripts the reply on the rig, runs the request through Outcome,
 * then reads GameCenter or a helper's instance. The outcome has two layers: the ErrorCode tells
 * whether the connection worked, and Ok whether the reply was accepted, so a refusal in the body
 * comes back as false with Successed. Many tests first fill the cache with a good reply, since
 * only then can they show whether a later one replaces, clears or keeps it.
 */
using System.Text.Json.Nodes;
using Morva.Engine;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Game.Tests.Net;

public sealed class ReplyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own rig.
    /// </summary>
    private readonly NetRig rig = new();

    private static GameCenter Center => GameCenter.Instance;
    /// <summary>
    /// The table is written in the order it is enumerated, so comparing this text checks the order
    /// of the points as well as their values.
    /// </summary>
    private static string Points => string.Join(' ', Center.User.Points.Select(point => $"{point.Key}={point.Value}"));

    public void Dispose() => rig.Dispose();

    // A text that is not JSON is logged as the parser saw it; JSON that is no object, by what it is.
    [Theory]
    [InlineData("<html>", false)]
    [InlineData("[1,2]", true)]
    public void A_reply_that_cannot_be_read_is_logged_with_why(string text, bool json)
    {
        Assert.Null(GameCenter.ParseReceivedData(text));

        // The parser gives a reason only for text that is not JSON. For "[1,2]" the reason is
        // null, and the game's own wording is expected in the log instead.
        Json.Tree(text, out var why);
        Assert.Equal(json, why is null);
        Assert.Contains(GameCenter.TAG + (why ?? GameCenter.UnreadableReply), rig.LogText, StringComparison.Ordinal);
    }

    /// <summary>
    /// An empty body over a working connection is told as network_error but keeps the code
    /// Successed; only the 408 gives NetworkFailed. A body without a status is a failure too, and
    /// with no message its text is null.
    /// </summary>
    [Theory]
    [InlineData(408, "", ErrorCode.NetworkFailed, "network_error")]
    [InlineData(200, "", ErrorCode.Successed, "network_error")]
    [InlineData(200, """{"status":406,"message":"horse_not_found","data":{"id":2}}""", ErrorCode.Successed, "horse_not_found")]
    [InlineData(200, """{"data":{"id":2}}""", ErrorCode.Successed, null)]
    public void A_failure_leaves_the_cache_as_it_was(int status, string body, ErrorCode code, string? text)
    {
        // Horse 1 is cached first. The refusal in the third row carries a record for horse 2,
        // which must not get in.
        rig.AnswerData("""{"id":1}""");
        rig.Outcome(Center.GetHorseDetail(1));
        rig.Answer(body, status);

        Assert.Equal((false, code, text), rig.Outcome(Center.GetHorseDetail(2)));
        Assert.Equal(1, Center.GameData.HorseDetail.data?.id);
    }

    /// <summary>
    /// The second reply has no user_id, so the id has to fall to 0. If the reply were merged into
    /// the record, 62 would remain.
    /// </summary>
    [Theory]
    [InlineData("points")]
    [InlineData("bonus")]
    public void Every_reply_of_the_player_s_record_replaces_it(string request)
    {
        ServerRequest ask = request == "points" ? Center.GetUserPoint : Center.GetLoginBonus;
        rig.AnswerData("""{"user_id":62,"nickname":"Ann"}""");
        rig.Outcome(ask);
        Assert.Equal(62, Center.User.UserData?.data?.user_id);

        rig.AnswerData("""{"nickname":"Ann"}""");
        rig.Outcome(ask);
        Assert.Equal(0, Center.User.UserData?.data?.user_id);
    }

    /// <summary>
    /// An empty object counts as data: the call succeeds and the horse is there with id 0, not
    /// null.
    /// </summary>
    [Fact]
    public void A_payload_without_members_is_a_record_of_defaults()
    {
        rig.AnswerData("{}");

        Assert.True(rig.Outcome(Center.GetHorseDetail(2))?.Ok);
        Assert.Equal(0, Center.GameData.HorseDetail.data?.id);
    }

    /// <summary>
    /// The status meant here is the one in the body. The HTTP status is 200 in the three rows, so
    /// only the body can turn the request down.
    /// </summary>
    [Theory]
    [InlineData(200, "success", true)]
    [InlineData(400, "bad_name", false)]
    [InlineData(406, "too_late", false)]
    public void Cancelling_and_naming_need_status_200(int status, string message, bool ok)
    {
        rig.Refuse(status, message);

        Assert.Equal(ok, rig.Outcome(Center.DeleteAuctionCard(1))?.Ok);
        Assert.Equal(ok, rig.Outcome(Center.DeleteYourCardForRent(1))?.Ok);
        // Naming a horse passes the server's message on even when it succeeds, so "success" is
        // heard here and not an empty text.
        Assert.Equal((ok, ErrorCode.Successed, message), rig.Outcome(Center.PutHorseName(1, "Ace")));
    }

    [Theory]
    [InlineData("bonus")]
    [InlineData("profile")]
    [InlineData("skills")]
    public void A_refused_bonus_claim_profile_edit_or_skill_change_is_also_logged(string request)
    {
        rig.Refuse(406, "bonus_already_claimed_today");

        // The wrapper lets the three calls, which take different arguments, run through one
        // Outcome.
        var outcome = rig.Outcome(done =>
        {
            if (request == "bonus")
                Center.PostLoginBonus(["daily"])(done);
            else if (request == "profile")
                Center.PutEditProfile(new())(done);
            else
                Center.PostUpdateSkills(1, ["skill_001"])(done);
        });

        Assert.Equal((false, ErrorCode.Successed, "bonus_already_claimed_today"), outcome);
        // The key must be a whole line of the log, not a part of one. The trim removes the
        // carriage return that AppendLine writes on Windows.
        Assert.Contains("bonus_already_claimed_today", rig.LogText.Split('\n').Select(line => line.TrimEnd('\r')));
    }

    [Fact]
    public void The_points_table_keeps_the_order_that_each_reply_gives_it()
    {
        // The same reply is handled twice, and one gacha is left, so the list is replaced and not
        // added to.
        rig.AnswerData("""{"user_point":{"extra":9,"fgp":1},"gachas":[{"id":1}]}""");
        rig.Outcome(Center.GetGacha);
        rig.Outcome(Center.GetGacha);
        Assert.Single(Center.GameData.Gachas);

        rig.AnswerData("""{"fgp":2,"rgp":1,"wgp":3,"free_ticket":4,"cost_ticket":5}""");
        rig.Outcome(Center.NewGetUserPoint);
        // Keys already in the table keep their place and take the new value, so fgp stays second
        // and becomes 2. New keys follow in the order of the reply, and extra, which the reply
        // does not name, stays.
        Assert.Equal("extra=9 fgp=2 rgp=1 wgp=3 free_ticket=4 cost_ticket=5", Points);

        // A reply without its record leaves the table and is kept as the latest user info all the same.
        rig.Answer("""{"status":200,"message":"success","data":null}""");
        rig.Outcome(Center.NewGetUserPoint);
        Assert.Equal("extra=9 fgp=2 rgp=1 wgp=3 free_ticket=4 cost_ticket=5", Points);
        Assert.Equal((200, null), (Center.User.UserData?.status, Center.User.UserData?.data));

        // Only the last record of the array counts: free_ticket becomes 6, not 5. The table is
        // built anew from it, so extra is gone and the points that it leaves out read 0.
        rig.AnswerData("""[{"free_ticket":5},{"rgp":1,"free_ticket":6}]""");
        rig.Outcome(Center.GetConvertCardsToTickets([1, 2]));
        Assert.Equal("rgp=1 wgp=0 fgp=0 free_ticket=6 cost_ticket=0", Points);

        // When the last record is null the request still succeeds but the table stays, and the 7
        // of the record before it is not used.
        rig.AnswerData("""[{"free_ticket":7},null]""");
        Assert.Equal((true, ErrorCode.Successed, ""), rig.Outcome(Center.GetConvertCardsToTickets([3, 4])));
        Assert.Equal("rgp=1 wgp=0 fgp=0 free_ticket=6 cost_ticket=0", Points);
    }

    [Fact]
    public void A_deposit_refreshes_the_wallet_whatever_its_outcome_and_the_rates_keep_the_server_order()
    {
        var refreshes = 0;
        // Counts how often the wallet's title is told to refresh.
        Signals.Get<PaymentUpdateTitle>().AddListener(() => refreshes++);
        void Deposit(RequestCallback done) => Center.PutChargePoint(1500, "FGP")(done);

        rig.AnswerData("""{"rgp":3,"fgp":7}""");
        Assert.Equal((true, ErrorCode.Successed, ""), rig.Outcome(Deposit));
        rig.Refuse(400, "not_enough_point");
        Assert.Equal((false, ErrorCode.Successed, "not_enough_point"), rig.Outcome(Deposit));
        rig.Answer("", status: 408);
        Assert.Equal((false, ErrorCode.NetworkFailed, "network_error"), rig.Outcome(Deposit));
        rig.Answer("", status: 408);
        // This deposit has no callback, and its failure must still refresh the title without
        // calling null.
        rig.Sent(() => Center.PutChargePoint(1, "RGP")(null!));

        // One refresh for each of the four deposits: a success, a refusal and two lost
        // connections. The points are still those of the first, since the failures did not touch
        // them.
        Assert.Equal((4, "rgp=3 fgp=7"), (refreshes, Points));

        // The keys are out of alphabetical order on purpose, so that sorting them would show.
        rig.AnswerData("""{"b":2,"a":1}""");
        rig.Outcome(Center.GetConvertDto);
        Assert.Equal(["b", "a"], Center.GameData.ConvertDots.Keys);
    }

    /// <summary>
    /// The first card has no code and empty rent and auction objects, the second has a code and
    /// filled ones. That covers both ways a page's entry is turned into a card.
    /// </summary>
    [Fact]
    public void A_collection_page_becomes_cards()
    {
        rig.AnswerData("""
            {"now":77,"total_elements":12,"total_page":2,"content":[
              {"id":1,"created_by":1,"card_type":{"id":3},"card_info":{"code":null,"gender":true},"rent_details":{},"auction_details":{}},
              {"id":2,"card_type":{"id":3},"card_info":{"code":"g_s_012"},"auction_details":{"expired_at":5},
               "rent_details":{"is_new":true,"rent_expired_at":null,"expired_at":9,"renter":{},"current_time":8}}]}
            """);

        rig.Outcome(Center.GetAllCardCollection(1, 10));

        var (bred, issued) = (Center.User.CardHorseCollections[0], Center.User.CardHorseCollections[1]);
        Assert.Equal((12, 2), (Center.User.CardTotal, Center.User.PageTotal));
        // Empty details become null, so a screen can tell by null that the card is neither rented
        // nor up for auction. The page's time, 77, is copied to the card.
        Assert.True(bred is { horseReality: 0, imgName: "d_001", rent_details: null, auction_details: null, now: 77 });
        // The code "g_s_012" gives both the rarity, EPIC, and the image name, which is the code
        // without its first part.
        Assert.True(issued is { horseReality: Gacha.HorseReality.EPIC, imgName: "s_012", auction_details.expired_at: 5 });
        // A null expiry reads as -1, and a renter without members as no renter.
        Assert.True(issued.rent_details is { rent_expired_at: -1, expired_at: 9, current_time: 8, renter: null });
    }

    /// <summary>
    /// The reply leaves out or nulls several members, to show what the summary puts in their place.
    /// </summary>
    [Fact]
    public void A_card_detail_becomes_a_summary()
    {
        rig.AnswerData("""
            {"card_info":{"name":"Ace"},"card_abilities":[{"ability":{"code":"abi_001"},"level":null}],
             "card_stats":[{"rank":"B","statMasters":{"name":"Speed","statsRanks":[{"minValue":400,"maxValue":559,"rankMasters":{"name":"B"}}]}}],
             "card_pedigree":{"sd_sire_card":{"card_abilities":[{"ability":{"code":"abi_002"},"level":{"level":2}}]}},
             "race_histories":[{"date":"2023-04-16T09:00:00Z","distance":1600,"place":3,"racecourse_name":"Tokyo"},{"date":null}]}
            """);

        rig.Outcome(Center.GetCardDetail(1));

        var card = Center.User.DetailCardHorse;
        // A null level becomes 0, the nested level of the pedigree's ability is unwrapped to 2,
        // and an ancestor that the reply does not name gives an empty list.
        Assert.True(card is { horse_name: "Ace", cardAbilities: [{ level: 0 }], s_d_s_ability: [{ code: "abi_002", lv: 2 }], d_s_s_ability: [] });
        // The date keeps its day alone, and numbers become text. The names shift: the reply's
        // place is the summary's position, and its racecourse name is the summary's place. A null
        // date gives an empty text.
        Assert.True(card.raceHistoryDtos is [{ date: "2023-04-16", disctance: "1600", position: "3", place: "Tokyo" }, { date: "" }]);
        Assert.True(Center.GameData.StatDtos is [{ name: "Speed", ranks: [{ name: "B", minValue: 400 }] }]);

        // This reply succeeds but holds none of the card's parts, so the earlier summary stays, as
        // the very same object.
        rig.AnswerData("""{"run_type":2}""");
        rig.Outcome(Center.GetCardDetail(2));
        Assert.Same(card, Center.User.DetailCardHorse);
    }

    [Fact]
    public void A_training_preview_is_stamped_with_the_horse_it_was_asked_for_and_dropped_on_failure()
    {
        HorsesManager.Instance.houseHorseInfos = [new() { id = 1 }, new() { id = 2 }];
        rig.AnswerData("""{"iq":4,"maxIq":true}""");

        // The request leaves while horse 1 is chosen, and the choice moves to horse 2 before the
        // reply is handled. The preview must carry id 1, so the id is taken when asking and not
        // when the answer comes.
        Center.GetComputeTraining("l", "s", "t")(null!);
        HorsesManager.Instance.HorseTrainingIndex = 1;
        rig.Settle();
        var preview = Center.User.ComputeTrainingDataRoot?.data;
        Assert.Equal((1, 4, true), (preview?.horseId, preview?.GetStatForward(5), preview?.GetMaxStatForward(5)));

        // A failed preview clears the old one, unlike the horse detail, which a failure leaves
        // alone.
        rig.Answer("", status: 0);
        rig.Outcome(Center.GetComputeTraining("l", "s", "t"));
        Assert.Null(Center.User.ComputeTrainingDataRoot);
    }

    // A week's result and the stable's max flags are read by stat-master id as soon as they arrive.
    [Fact]
    public void A_week_s_result_and_the_max_flags_are_read_by_stat_id()
    {
        HorsesManager.Instance.houseHorseInfos = [new() { id = 1 }];
        // Speed is stat 1 and spirit stat 6. Only spirit carries a max flag, so a flag that the
        // reply leaves out has to read false.
        rig.AnswerData("""{"status":0,"effect":{"speed":3,"spirit":2,"maxSpirit":true}}""");
        rig.Outcome(Center.PostTrainThisWeekApply("l", "s", "t"));
        var applied = Center.User.TrainingApplyData;
        Assert.Equal((3, 2, false, true), (applied?.GetStatForward(1), applied?.GetStatForward(6), applied?.GetMaxStatForward(1), applied?.GetMaxStatForward(6)));

        rig.AnswerData("""{"maxStamina":true,"maxIq":true}""");
        rig.Outcome(Center.GetMaxStat(1));
        var flags = Center.User.MaxStatDataRoot?.data;
        // Stamina is stat 2 and iq stat 5, so just those two are true. Were the flags missing
        // altogether, the fallback would give six times false and the test would fail.
        Assert.Equal([false, true, false, false, true, false], Enumerable.Range(1, 6).Select(id => flags?.GetMaxStatForward(id) ?? false));
    }

    [Fact]
    public void A_week_trained_without_a_result_in_the_reply_leaves_none_of_the_last_week_and_a_refusal_leaves_it()
    {
        HorsesManager.Instance.houseHorseInfos = [new() { id = 1 }];
        // The data has a status but no effect, and is still kept as the week's result.
        rig.AnswerData("""{"status":1}""");
        rig.Outcome(Center.PostTrainThisWeekApply("l", "s", "t"));
        Assert.Equal((1, 1), (Center.User.TrainingStatus, Center.User.TrainingApplyData?.status));

        rig.Answer("""{"status":400,"message":"horse_status_not_enough"}""");
        Assert.Equal((false, ErrorCode.Successed, "horse_status_not_enough"), rig.Outcome(Center.PostTrainThisWeekApply("l", "s", "t")));
        Assert.Equal((1, 1), (Center.User.TrainingStatus, Center.User.TrainingApplyData?.status));

        // A success whose data is null clears the result, where the refusal above kept it.
        rig.AnswerData("null");
        rig.Outcome(Center.PostTrainThisWeekApply("l", "s", "t"));
        Assert.Null(Center.User.TrainingApplyData);
    }

    [Fact]
    public void A_registered_reply_without_a_foal_leaves_none_of_the_last_foal_and_a_refusal_leaves_it()
    {
        rig.AnswerData("""{"id":7}""");
        rig.Outcome(Center.PostCardBreeding(1, 2));
        Assert.Equal(7, (int?)Center.User.NewBreedingHorseInfo?["id"]);

        // Three ways for an accepted reply to bring no foal: no data, data that is an array, and
        // an object without members.
        foreach (var reply in new[] { """{"status":200,"message":"success"}""", """{"status":200,"data":[1]}""", """{"status":200,"data":{}}""" })
        {
            // Put back on each pass, because the pass before has cleared it and the check for null
            // would otherwise prove nothing.
            Center.User.NewBreedingHorseInfo = new JsonObject { ["id"] = 7 };
            rig.Answer(reply);
            Assert.Equal((true, ErrorCode.Successed, ""), rig.Outcome(Center.PostCardBreeding(1, 2)));
            Assert.Null(Center.User.NewBreedingHorseInfo);
        }

        // A refusal means that no breeding took place, so the last foal has to survive it.
        Center.User.NewBreedingHorseInfo = new JsonObject { ["id"] = 7 };
        rig.Answer("""{"status":406,"message":"refused"}""");
        Assert.Equal((false, ErrorCode.Successed, "refused"), rig.Outcome(Center.PostCardBreeding(1, 2)));
        Assert.Equal(7, (int?)Center.User.NewBreedingHorseInfo?["id"]);
    }

    [Fact]
    public void The_advices_and_the_item_box_are_replaced_only_by_a_successful_reply()
    {
        var trainer = TrainerAPIHelper.Instance;
        var box = ItemBoxAPIHelper.Instance;
        void Box(RequestCallback done) => box.GetListItems(-1, 1, 8, -1, -1)(done);

        // On success the advices hand their callback the whole body, while the item box hands over
        // the message alone.
        var advices = """{"status":200,"message":"success","data":[{"id":1,"code":"a"}]}""";
        rig.Answer(advices);
        Assert.Equal((true, ErrorCode.Successed, advices), rig.Outcome(trainer.GetTrainerAdvices));
        rig.AnswerData("""{"total_page":3}""");
        Assert.Equal((true, ErrorCode.Successed, "success"), rig.Outcome(Box));

        rig.Refuse(500, "busy");
        Assert.Equal((false, ErrorCode.Successed, "busy"), rig.Outcome(trainer.GetTrainerAdvices));
        Assert.Equal((false, ErrorCode.Successed, "busy"), rig.Outcome(Box));
        // An unreadable body is told as network_error with the code Successed, while the lost
        // connection below is told as request_timeout with NetworkFailed. Screens that go by the
        // text have to know both.
        rig.Answer("<html>");
        Assert.Equal((false, ErrorCode.Successed, "network_error"), rig.Outcome(trainer.GetTrainerAdvices));
        Assert.Equal((false, ErrorCode.Successed, "network_error"), rig.Outcome(Box));
        rig.Answer("", status: 408);
        Assert.Equal((false, ErrorCode.NetworkFailed, "request_timeout"), rig.Outcome(trainer.GetTrainerAdvices));
        Assert.Equal((false, ErrorCode.NetworkFailed, "request_timeout"), rig.Outcome(Box));

        // The refusal, the unreadable body and the lost connection have all passed by now, and the
        // first replies are still in place.
        Assert.True(trainer.TrainerAdvices is [{ id: 1, code: "a" }]);
        Assert.Equal(3, Center.GameData.ItemBoxData?.total_page);

        // The new list takes the place of the old one: entry 1 is gone.
        rig.AnswerData("""[{"id":2}]""");
        rig.Outcome(trainer.GetTrainerAdvices);
        Assert.True(trainer.TrainerAdvices is [{ id: 2 }]);
    }

    /// <summary>
    /// Success gives an empty text, although the reply says "success". A body without a status
    /// counts as a failure even when it has a message, and a refusal without a message, like an
    /// unreadable body, gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(200, """{"status":200,"message":"success","data":{"id":4}}""", true, ErrorCode.Successed, "")]
    [InlineData(200, """{"status":404,"message":"mail_not_found"}""", false, ErrorCode.Successed, "mail_not_found")]
    [InlineData(200, """{"message":"odd"}""", false, ErrorCode.Successed, "odd")]
    [InlineData(200, """{"status":500}""", false, ErrorCode.Successed, "")]
    [InlineData(200, "<html>", false, ErrorCode.Successed, "")]
    [InlineData(408, "", false, ErrorCode.NetworkFailed, "network_error")]
    public void Marking_a_mail_read_reads_its_own_reply(int status, string body, bool ok, ErrorCode code, string text)
    {
        rig.Answer(body, status);

        Assert.Equal((ok, code, text), rig.Outcome(MailboxApiHelper.Instance.MarkAsRead(4)));
    }

    // Only a lost connection is worth asking again; a refusal would come back on every retry, and a server error is told by the
    // transport alone.
    [Theory]
    [InlineData(200, """{"status":200,"message":"success","data":{"id":4}}""", false, null, 1)]
    [InlineData(200, """{"status":404,"message":"user_not_found"}""", false, "user_not_found", 0)]
    [InlineData(200, """{"status":404}""", false, "network_error", 0)]
    [InlineData(200, "<html>", true, null, 1)]
    [InlineData(408, "", true, null, 1)]
    [InlineData(500, "", false, "internal_server_error", 0)]
    public void The_own_profile_is_asked_again_only_after_a_lost_connection(
        int status, string body, bool offersReconnect, string? message, int runsOnceAnswered)
    {
        // Counts how often the caller's follow-up runs: once at the end for a profile that
        // arrived, at once or after the reconnect, and not at all after a refusal.
        var ran = 0;
        rig.Answer(body, status);

        // The unreadable "<html>" is treated like a lost connection here. A refusal without a
        // message is shown as network_error, but does not offer the reconnect.
        rig.Sent(() => new UserAPIManager(Scenes.Add(new Screen())).HandleGetUserProfileInfo(() => ran++));

        Assert.Equal(offersReconnect, rig.IsOfferingReconnect);
        Assert.Equal(message, rig.Message);
        if (offersReconnect)
        {
            // The good answer is set before the reconnect, which sends the request again straight
            // away.
            rig.AnswerData("""{"id":4}""");
            rig.Reconnect();
        }

        Assert.Equal(runsOnceAnswered, ran);
        Assert.False(rig.IsOfferingReconnect);
    }

    // A friend's profile follows the same rule: only a lost connection offers the reconnect.
    [Theory]
    [InlineData(200, """{"status":404,"message":"user_not_found"}""", false, "user_not_found")]
    [InlineData(408, "", true, null)]
    public void A_friends_profile_is_asked_again_only_after_a_lost_connection(int status, string body, bool offersReconnect, string? message)
    {
        rig.Answer(body, status);

        rig.Sent(() => Game.Social.FriendRows.OpenProfile(Scenes.Add(new Screen()), 7));

        // The two are compared together, because a failure should show one popup or the other and
        // not both.
        Assert.Equal((offersReconnect, message), (rig.IsOfferingReconnect, rig.Message));
    }

    /// <summary>
    /// A bare component in the scene, for the calls that need a screen to work from.
    /// </summary>
    private sealed class Screen : Component;
}
