/*
 * Checks what the game client puts on the wire and how it takes replies, with a test rig in place
 * of a server. A table pairs the expected text of a request with the call that should make it; a
 * theory runs the call, rebuilds that text from the captured request and compares the two. Other
 * tests script a reply first and then look at what the client keeps or hands to its callback. The
 * client is reached through singletons, so a rig is made and disposed around every case. The
 * remaining tests check server addresses and link parameters.
 */
using Morva.Engine;
using Morva.Game.Horses;
using Morva.Game.Market;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Social;

namespace Morva.Game.Tests.Net;

/// <summary>
/// A new endpoint needs just a new row in the table, as the key is both the case's name and its
/// expected result. The rows use the indexer form, so a second row with the same key replaces the
/// first without an error, and one call then goes untested.
/// </summary>
public sealed class RequestTests : IDisposable
{
    /// <summary>
    /// Holds the characters that would split or cut an address if sent raw: &amp; and = in a query,
    /// / in a path, ? and # anywhere. The %41 shows whether a percent sign is itself escaped, since
    /// otherwise a server would read it as the letter A.
    /// </summary>
    private const string Nasty = "a&b=c/d?e#f %41馬";
    /// <summary>
    /// Written out by hand, so that the client's escaping is not checked against itself. The space
    /// must be %20 and not a plus sign, %41 becomes %2541, and 馬 goes as its three UTF-8 bytes E9
    /// A6 AC.
    /// </summary>
    private const string Encoded = "a%26b%3Dc%2Fd%3Fe%23f%20%2541%E9%A6%AC";

    // Each key is the method, the address under /api/v1 and the body that its call must put on the wire.
    private static readonly Dictionary<string, Action> Calls = new()
    {
        ["GET /system/check/installer-version?current_version=1.2.0&bundle_version_code=7"] =
            () => Center.CheckUpdate("1.2.0", 7)(null!),
        ["POST /user/login-bonus?daily=True&weekly=True"] = () => Center.PostLoginBonus(["daily", "weekly"])(null!),
        ["POST /user/login-bonus"] = () => Center.PostLoginBonus([])(null!),
        ["POST /user/guide/7?is-completed=True"] = () => Center.GetCompleteUserGuides(7, true)(null!),
        ["""PUT /user/edit-profile {"horse_id":-1,"introduction":"Hi"}"""] =
            () => Center.PutEditProfile(new() { horse_id = -1, introduction = "Hi" })(null!),
        ["""POST /user/setting/general {"sound":50,"sfx":0,"texture_quality":0,"anti_aliasing":0,"main_volume":1,"is_mute":false,"language":1,"notify":false}"""] =
            () => Center.PostUserSettings(new() { Sound = 0.5f, main_volume = 1, language = 1 })(null!),

        ["POST /gacha/open?gacha_id=3&is_ticket=False"] = () => Center.PostOpenGacha(3, false)(null!),
        ["GET /gacha/horseList?gacha_type=1"] = () => Center.GetRatio(1)(null!),
        ["GET /user/convert-ticket?userCardId=12"] = () => Center.GetConvertCardToTicket(12)(null!),
        ["PUT /user/convert-ticket [12,7,30]"] = () => Center.GetConvertCardsToTickets([12, 7, 30])(null!),
        ["GET /user/cards?getBreedingCard=False&page=0&pageSize=20"] =
            () => Center.GetFilterCardCollection(-3, 20, 2, -1, -1, -1, -1, -1, -1)(null!),
        ["GET /user/cards?getBreedingCard=False&page=1&pageSize=9&sortAge=desc&gender=0&reality=2&stat=4&statRank=5&skill=3&ability=6"] =
            () => Center.GetFilterCardCollection(1, 9, 1, 0, 2, 3, 4, 5, 6)(null!),
        ["GET /user/cards?getBreedingCard=True&sortAge=asc&gender=1&reality=0&stat=3&statRank=4&ability=5"] =
            () => Center.GetBreedingCard(1, 0, 0, 3, 4, 5, -1, -1)(null!),
        ["GET /user/getDetailCard?id=5"] = () => Center.GetCardDetail(5)(null!),
        ["GET /breeding/computation?damCardId=1&sireCardId=2"] = () => Center.GetComputeBreeding(1, 2)(null!),

        ["""PUT /quorvanta/exchange-point {"accessToken":"","amount":5000000000,"pointType":"FGP"}"""] =
            () => Center.PutChargePoint(5_000_000_000, "FGP")(null!),
        ["""PUT /quorvanta/withdraw {"point_type":"Free_Ticket","amount":2}"""] =
            () => Center.HandleOpenWithDraw(PointType.Free_Ticket, 2)(null!),
        ["GET /auctions?page=1&pageSize=0"] = () => Center.GetFilterCardAuctionSell(new(1, 0))(null!),
        ["GET /rents/getAllRents?page=1&pageSize=10&maxPrice=900&gender=0&skill=0"] =
            () => Center.GetFilterCardAuctionRent(new(1, 10, Gender: 0, Skill: 0, MaxPrice: 900))(null!),
        ["""POST /auctions/4/bids {"bidPrice":70}"""] = () => Center.PostAuctionBid(4, new() { bidPrice = 70 })(null!),
        ["""POST /auctions {"cardId":1,"duration":24,"hammerPrice":-1,"startingPrice":5,"stepPrice":2}"""] =
            () => Center.PostYourCardSell(new() { cardId = 1, duration = 24, hammerPrice = -1, startingPrice = 5, stepPrice = 2 })(null!),
        ["""PUT /auctions {"auctionId":4,"confirmed":true,"message":""}"""] =
            () => Center.PutYourCardSell(new() { auctionId = 4, confirmed = true })(null!),
        ["DELETE /auctions/4"] = () => Center.DeleteAuctionCard(4)(null!),
        ["DELETE /rents/cancelRentCard?rentId=4"] = () => Center.DeleteYourCardForRent(4)(null!),

        ["GET /horse/12/detail"] = () => Center.GetHorseDetail(12)(null!),
        ["PUT /horse/12/new-skills [4,7]"] = () => Center.NewSkillRead(12, new() { id = [4, 7] })(null!),
        ["PUT /horse/12/new-skills []"] = () => Center.NewSkillRead(12, new())(null!),
        ["POST /horse/12/update-skill?skillCodes="] = () => Center.PostUpdateSkills(12, [])(null!),
        [$"POST /horse/12/update-skill?skillCodes=skill_001,{Encoded}"] =
            () => Center.PostUpdateSkills(12, ["skill_001", Nasty])(null!),
        [$"PUT /horse/12?id=12&name={Encoded}"] = () => Center.PutHorseName(12, Nasty)(null!),
        [$"GET /horse/12/extra-data?data_name={Encoded}"] = () => Center.GetExtraData(Nasty, 12)(null!),
        [$"GET /training/week/computation?levelCode={Encoded}&typeCode=t&horseId=12"] =
            () => Center.GetComputeTraining(Nasty, "", "t")(null!),
        ["POST /training/week/apply?levelCode=l&surfaceCode=s&typeCode=t&horseId=12"] =
            () => Center.PostTrainThisWeekApply("l", "s", "t")(null!),
        ["POST /cure/treatment?horseId=12&isOnsen=True"] = () => Center.PostApplyTreatment(12, true)(null!),
        ["GET /cure/curing?type=0"] = () => Center.GetCuringHorse(0)(null!),
        ["POST /trainer/switch?horse_id=12&trainer_id=3"] = () => TrainerAPIHelper.Instance.PostSwitchTrainer(12, 3)(null!),
        ["POST /horse/12/feed?itemId=3"] = () => FeedingAPIHelper.Instance.PostFeedHorse(12, 3)(null!),
        ["POST /horse/retire?horseId=12&turnOnCard=False"] = () => RetiedAPIHelper.Instance.PostRetireHorse(12, false)(null!),
        ["GET /outfit/horses/7?horse-id=7"] = () => Center.OutfitAPIHelper.GetOutfitItemHorse(7)(null!),
        ["""POST /outfit/7/save {"item_ids":[12,7]}"""] =
            () => Center.OutfitAPIHelper.PostOutfitSave(7, new() { item_ids = [12, 7] })(null!),
        ["""POST /outfit/buy {"horse_id":7,"item_id":3}"""] =
            () => Center.OutfitAPIHelper.PostOutfitBuy(new BuyOutfitData(7, 3))(null!),
        ["GET /user/box/item?page=1&pageSize=8&rarity=2"] = () => ItemBoxAPIHelper.Instance.GetListItems(-1, 1, 8, 2, -1)(null!),
        ["PUT /user/update-completed-tutorial-status?status=True"] =
            () => TutorialAPIHelper.Instance.PutUpdateCompletedTutorialStatus(null),

        [$"GET /story-race/12/story-race-group/{Encoded}/races"] =
            () => RaceStoryAPIHelper.Instance.GetHorseRaceStory(12, Nasty)(null!),
        ["GET /story-race/12/race/3/check"] = () => RaceStoryAPIHelper.Instance.GetCheckRaceHorse(12, 3)(null!),
        ["POST /story-race/start?horseId=12&raceId=3"] = () => RaceStoryAPIHelper.Instance.PostStartRace(12, 3)(null!),
        ["""POST /story-race/get-rewards {"duration":95000,"gaps":"NECK","horseId":12,"historyId":8,"position":2,"quitRace":true,"raceId":3,"startPerfect":false,"weatherId":4,"stamina":60}"""] =
            () => RaceStoryAPIHelper.Instance.PostGetRaceReward(3, 12, 60, 2, "NECK", 95_000, 4, true, false, 8)(null!),
        ["GET /public-race/12?timestamp=1699999997000"] =
            () => PublicRaceAPIHelper.Instance.GetPublicRaceList(12, 1_700_000_000_000)(null!),
        ["GET /public-race/replay/3?horseId=12"] = () => PublicRaceAPIHelper.Instance.GetReplayDetail(12, 3)(null!),
        ["GET /public-race/record/detail/3/12"] = () => PublicRaceAPIHelper.Instance.GetReplayDetailByRaceId(3, 12)(null!),
        ["POST /public-race/record/5?isNewRecord=False&isClaimed=True"] =
            () => PublicRaceAPIHelper.Instance.PostUpdateRecord(5, false, true)(null!),
        ["POST /horse/12/private-race/3/register?isYourRace=True"] = () => Private.PostRegister(12, "", true, 3)(null!),
        [$"POST /horse/12/private-race/3/register?inviteCode={Encoded}&isYourRace=False"] =
            () => Private.PostRegister(12, Nasty, false, 3)(null!),
        ["POST /horse/12/private-race/3/cancel"] = () => Private.PostCancel(12, 3)(null!),
        ["PUT /private-race/3/horse/12/remove"] = () => Private.PostRemove(12, 3)(null!),
        ["GET /horse/12/private-race/records/list?limit=12&page=0"] = () => Private.GetListPrivateRace(12, null, 0, 12)(null!),
        ["GET /horse/12/private-race/records/your-race?page=2&privateRaceRecords=ALL"] =
            () => Private.GetRecordPrivateRace(12, "ALL", 2, 0)(null!),
        ["GET /private-race/users?isFriend=True&page=0"] = () => Private.GetListUserInviteFriend(true, null, 0, -1)(null!),
        ["""POST /private-race/3/submit {"horseId":12,"privateRaceRewardDtoList":[{"position":1,"ratio":62.5}]}"""] = () =>
            Private.PostSubmitPrivateRace(3, new() { horseId = 12, privateRaceRewardDtoList = [new() { position = 1, ratio = 62.5f }] })(null!),

        ["GET /mailbox/getMailbox?mailboxType=3&page=1&pageSize=10"] =
            () => MailboxApiHelper.Instance.GetMailBox(MailBoxType.GiftBox, 1, 10)(null!),
        ["PUT /mailbox/1/markAllAsRead"] = () => MailboxApiHelper.Instance.MarkAllAsRead(MailBoxType.SystemBox)(null!),
        ["PUT /missions/claim-all?mission-type=2"] = () => MissionApiHelper.Instance.MissionClaimAll(MissionType.WEEKLY)(null!),
        ["GET /user/user-friends?page=1&pageSize=10&user_name="] = () => Friends.GetListUserFriends(1, 10, null)(null!),
        [$"GET /user/not-friend/users?page=1&pageSize=10&nick_name={Encoded}"] =
            () => Friends.GetListUserNonFriends(1, 10, Nasty)(null!),
        ["""POST /user/add-friend {"friend_id":9}"""] = () => Friends.PostAddFriend(9)(null!),
        ["PUT /user/9/update-status-friend?status=DENIED"] =
            () => Friends.UpdateStatusUserFriend(9, StatusFriendRequest.DENIED)(null!),
    };

    /// <summary>
    /// xUnit builds a new instance of the class for every case, so each theory row gets a rig of
    /// its own and Dispose ends it.
    /// </summary>
    private readonly NetRig rig = new();

    /// <summary>
    /// Hands the theory the keys alone: they are plain strings that a test runner can list and
    /// show, while the delegates stay in the table and are looked up again by key.
    /// </summary>
    public static TheoryData<string> Wire => [.. Calls.Keys];

    /// <summary>
    /// These read Instance at every use. The table is static and outlives a single case, so its
    /// lambdas must find the client that is current when they run, not one caught when the table
    /// was built.
    /// </summary>
    private static GameCenter Center => GameCenter.Instance;
    private static CreatePrivateRaceAPIHelper Private => CreatePrivateRaceAPIHelper.Instance;
    private static UserFriendAPIHelper Friends => UserFriendAPIHelper.Instance;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The rows also pin conversions that a caller doesn't see. A page of -3 goes out as 0; a
    /// filter of -1 is left out while a filter of 0 is sent; Sound 0.5 becomes 50; the public race
    /// timestamp 1700000000000 goes out 3000 lower, as 1699999997000. A missing friend name is sent
    /// as an empty parameter, but a missing invite code is dropped.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wire))]
    public void A_request_has_its_method_path_query_and_body(string expected)
    {
        // The training rows expect horseId=12 although their calls pass no horse, so the stable
        // must hold that horse before the request is built.
        HorsesManager.Instance.houseHorseInfos = [new HouseHorseData { id = 12 }];

        var request = rig.Sent(Calls[expected]);

        // A request without a body leaves a space at the end, which TrimEnd removes: "GET
        // /horse/12/detail " becomes the key. An address outside the server's /api/v1 keeps its
        // full length here and so fails the comparison.
        Assert.Equal(expected, $"{request.Method} {request.Url.Replace(NetRig.Server + "/api/v1", "")} {request.Body}".TrimEnd());
    }

    [Fact]
    public void The_game_token_goes_with_everything_but_the_version_check_and_its_own_exchange()
    {
        // Set directly, without a sign-in, so that a missing header can't be put down to a missing
        // token.
        Center.User.Token = "T";

        Assert.Equal("Bearer T", rig.Sent(() => Center.GetHouseHorse(null)).Headers["Authorization"]);
        Assert.Equal("Bearer T", rig.Sent(() => Private.GetQuickSettings(null)).Headers["Authorization"]);
        // Compares the whole set of header names, so any header added to the version check breaks
        // this line. The next line is looser and rules out just the one header.
        Assert.Equal(["Idempotency-Key"], rig.Sent(() => Center.CheckUpdate("1", 1)(null!)).Headers.Keys);
        Assert.DoesNotContain("Authorization", rig.Sent(() => Center.GetGameToken(null)).Headers.Keys);
    }

    /// <summary>
    /// Two pieces of client state are followed through a series of replies: the token from the
    /// breeding preview and the record of the newest foal. The steps build on each other, so their
    /// order matters.
    /// </summary>
    [Fact]
    public void A_foal_is_registered_with_the_last_previews_token_and_a_success_without_a_foal_forgets_the_older_one()
    {
        rig.AnswerData("""{"breeding_token":"for-1-and-2"}""");
        rig.Outcome(Center.GetComputeBreeding(1, 2));
        // The second preview, for cards 1 and 3, is refused and brings no token. The one from the
        // first preview must survive it, which the next assertion shows: the body names cards 1
        // and 3 but carries "for-1-and-2".
        rig.Refuse(406, "not_enough_point");
        rig.Outcome(Center.GetComputeBreeding(1, 3));

        Assert.Equal("""{"breeding_token":"for-1-and-2","dam_card_id":1,"sire_card_id":3}""", rig.Sent(() => Center.PostCardBreeding(1, 3)(null!)).Body);

        rig.AnswerData("""{"id":5}""");
        rig.Outcome(Center.PostCardBreeding(1, 2));
        // Read at once into a local, because the following replies act on the same property and
        // the final assertion needs its value after every step.
        var registered = Center.User.NewBreedingHorseInfo?["id"]?.GetValue<int>();
        // A refusal must leave the stored foal alone, so the id read below is still 5.
        rig.Refuse(400, "breeding_token_invalid");
        rig.Outcome(Center.PostCardBreeding(1, 2));
        var refused = Center.User.NewBreedingHorseInfo?["id"]?.GetValue<int>();
        // Answer takes the complete reply, unlike AnswerData, which is given the data part. That
        // allows a success with no data at all, and this must clear the foal instead of leaving 5
        // in place.
        rig.Answer("""{"status":200,"message":"success"}""");
        rig.Outcome(Center.PostCardBreeding(1, 2));

        Assert.Equal((5, 5, null), (registered, refused, Center.User.NewBreedingHorseInfo));
    }

    /// <summary>
    /// The expected text lists the callback's five arguments in order, with "-" for no data; two
    /// spaces in a row mean an empty message. The code tells how the exchange went, not the answer:
    /// a 402 inside an HTTP 200 is still Successed, with the flag False. A reply with no status, or
    /// one that isn't JSON, gives -1. HTTP 0 plays a lost connection, which brings its own
    /// network_error text.
    /// </summary>
    [Theory]
    [InlineData(200, """{"status":200,"message":"success"}""", "True Successed  - 200")]
    [InlineData(200, """{"status":402,"message":"stable_is_full","data":{"cost":300,"currency_code":"RGP"}}""",
        """False Successed stable_is_full {"cost":300,"currency_code":"RGP"} 402""")]
    [InlineData(200, """{"status":406,"message":"card_cannot_breed","data":{"cost":1}}""", "False Successed card_cannot_breed - 406")]
    [InlineData(200, """{"status":400,"message":"invalid_request"}""", "False Successed  - 400")]
    [InlineData(200, """{"message":"success"}""", "False Successed  - -1")]
    [InlineData(200, "not json", "False Successed  - -1")]
    [InlineData(0, "", "False NetworkFailed network_error - -1")]
    public void The_stall_check_passes_the_message_only_for_406_and_402_and_the_price_only_for_402(int http, string body, string heard)
    {
        // A list and not a single string, so that a callback that runs twice, or not at all, fails
        // the test as well.
        var heardBy = new List<string>();
        rig.Reply = _ => new HttpReply(http, body);

        // The call takes two handlers: the first gets the checked result and is the one under
        // test, the second is the usual reply handler and does nothing here. Sent must have
        // delivered the reply before it returns, since the list is read straight afterwards.
        rig.Sent(() => Center.GetCheckAvailableBreeding((ok, code, text, data, status) =>
            heardBy.Add($"{ok} {code} {text} {data?.ToJsonString() ?? "-"} {status}"))((_, _, _) => { }));

        Assert.Equal([heard], heardBy);
    }

    /// <summary>
    /// ClientSettings.For shows its refusal by throwing, so no exception means accepted; the kind
    /// of exception isn't checked. Any other scheme, such as file, is refused too.
    /// </summary>
    [Theory]
    [InlineData("https://morva.example/", true)]
    [InlineData("http://127.0.0.1:5000", true)]
    [InlineData("http://morva.example", false)]
    [InlineData("file:///tmp", false)]
    public void Plain_http_is_for_this_computer_only(string address, bool accepted) =>
        Assert.Equal(accepted, Record.Exception(() => ClientSettings.For(address, "secret")) is null);
}

/// <summary>
/// Calls a static parser directly, so it needs no rig and no clean-up.
/// </summary>
public sealed class UrlParameterTests
{
    /// <summary>
    /// The part before the question mark comes first, as a name with an empty value. A name without
    /// an equals sign reads like one with nothing after it, so b= and c both give "". Splitting at
    /// the first sign keeps the padding in token=ab== and turns a=b=c into a and "b=c". The first
    /// of two equal names wins, empty pieces between &amp; signs are dropped, and an empty link
    /// gives no pairs.
    /// </summary>
    [Theory]
    [InlineData("x?a=1&b=&c", "x=|a=1|b=|c=")]
    [InlineData("morva://login?token=ab==&a=b=c", "morva://login=|token=ab==|a=b=c")]
    [InlineData("morva://login?token=first&token=second&&", "morva://login=|token=first")]
    [InlineData("", "")]
    public void A_link_reads_as_names_and_values_written_after_the_first_equals_sign(string link, string read) =>
        Assert.Equal(read, string.Join('|', UrlHelper.GetUrlParameters(link, unescape: false).Select(pair => $"{pair.Key}={pair.Value}")));
}
