/*
 * Runs the client against a local game server over HTTP and checks both sides' view of the same
 * events. The constructor builds the pair on a temporary folder, InitializeAsync starts the
 * server, and a test then usually signs in through Enter before it sends anything. Requests go
 * through Reply, which parses the raw answer, or Fetch, which also demands success and data.
 * Server and client keep their files in that folder, so a second pair launched on it takes up
 * where the first stopped.
 */
using System.Text;
using System.Text.Json.Nodes;
using Morva.Content.Tutorial;
using Morva.Engine;
using Morva.Game.Care;
using Morva.Game.Gacha;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Game.Social;
using Morva.Game.Tutorial;
using Morva.Game.Util;
using Morva.LocalServer;

namespace Morva.Game.Tests.Net;

/// <summary>The real client against the real local server, over HTTP.</summary>
public sealed class RoundTripTests : IAsyncLifetime
{
    private readonly string folder = Directory.CreateTempSubdirectory("morva-").FullName;
    /// <summary>
    /// Handed to every server that Launch makes, so game time carries on over a restart. A test
    /// moves it with Advance.
    /// </summary>
    private readonly ManualClock serverClock = new();
    /// <summary>
    /// Not readonly, because the restart test swaps both for a new pair; clean-up then disposes
    /// whichever pair is current.
    /// </summary>
    private LocalGameServer server;
    private NetRig rig;

    /// <summary>
    /// Field initialisers run before this body, so the folder and the clock exist when Launch uses
    /// them.
    /// </summary>
    public RoundTripTests() => (server, rig) = Launch();

    private static GameCenter Center => GameCenter.Instance;

    public Task InitializeAsync() => server.StartAsync();

    public async Task DisposeAsync()
    {
        // The client goes first, then the server, and the folder last, since a file still open can
        // make the deletion fail on Windows.
        rig.Dispose();
        await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task Skipped_weeks_a_refill_and_a_deposit_outlast_a_restart()
    {
        Enter();
        var before = Fetch<UserInfoData>(Center.NewGetUserPoint);

        // Counts the weeks that were granted. The loop stops at the first refusal of any kind; the
        // request after it asks once more to see that lack of payment is the reason. The limit of
        // 48 keeps a server that never refuses from looping for ever, and the assertion then
        // fails.
        var weeks = 0;
        while (weeks < 48 && Reply<SkipDateDataModel>(Center.NewGetSkipCalendar).IsSuccess)
            weeks++;
        var refusal = Reply<SkipDateDataModel>(Center.NewGetSkipCalendar);
        Assert.True(refusal is { status: ReplyStatus.PaymentRequired, data.currency_code: "RGP" });
        Assert.Equal(before.energy, Fetch<RefillSTDataModel>(Center.GetRefillST).st);

        // The account service keeps a balance apart from the game's. A deposit of 150 must raise
        // the one and lower the other by the same amount.
        var heldByService = ServiceBalance("fgp");
        Assert.True(rig.Outcome(Center.PutChargePoint(150, nameof(PointType.FGP)))?.Ok);
        // Reads the client's own copy, which the deposit must have updated without a further
        // fetch.
        Assert.Equal(before.fgp + 150, Center.User.Points["fgp"]);

        rig.Dispose();
        await server.DisposeAsync();
        (server, rig) = Launch();
        // The new server must be listening before Enter signs in. Nothing is carried over in
        // memory by the test, so what is read from here on comes from the folder or from the new
        // sign-in.
        await server.StartAsync();
        Enter();

        var after = Fetch<UserInfoData>(Center.NewGetUserPoint);
        // The whole fall in rgp equals the point named in the refusal, although weeks were skipped
        // and a refill was made in between.
        Assert.Equal((before.fgp + 150, before.rgp - refusal.data.point, before.energy), (after.fgp, after.rgp, after.energy));
        Assert.Equal(weeks, WeekNumber(after.user_calendar) - WeekNumber(before.user_calendar));
        Assert.Equal(heldByService - 150, ServiceBalance("fgp"));
    }

    [Fact]
    public void Wrong_credentials_are_refused_and_a_dead_token_restarts_the_game()
    {
        Enter();
        Assert.Equal(QuorvantaSNS.LoginResult.Failed, rig.SignIn("Wr0ng-password").Result);

        // Email and password are right this time, so the failure can come from the client secret
        // alone.
        rig.Loop.Provide(ClientSettings.Current with { ClientSecret = "wrong" });
        Assert.Equal(QuorvantaSNS.LoginResult.Failed, rig.SignIn().Result);

        // The client still holds its token and learns that it is dead from the next request. That
        // request gives no outcome, and the start scene is checked after the player's OK.
        server.Admin.ExpireTokens();
        Assert.Null(rig.Outcome(Center.GetUserInfo));
        rig.PressOk();
        Assert.Equal("BeforeSplash", Scenes.ActiveName);
    }

    [Fact]
    public void No_secret_is_logged_or_stored_in_the_clear()
    {
        Enter();
        rig.Outcome(Center.PutChargePoint(1, nameof(PointType.RGP)));
        rig.Sent(() => Center.HandleOpenPayment(Scenes.Add(new Wallet())));
        var key = ConfigQuorvantaSNS.STORAGE_ENCRYPT_KEY;
        // Proves that the record was written and can be decrypted; otherwise the search below
        // could pass because nothing was stored.
        Assert.Contains(NetRig.Email, AES_ECB.Decrypt(Prefs.GetString(ConfigQuorvantaSNS.STORAGE_KEY_DATA), key));
        // The game's record keeps the cache as it stands, token and all, under its own key.
        Assert.Contains(Center.GameToken, AES_ECB.Decrypt(Prefs.GetString("n1q_r3e4_p2e5x"), Secrets.Current.Get("game-record-key")));

        // Collected while client and server are still alive, before the server is stopped to
        // release its files. DisposeAsync will dispose the server a second time, so that has to be
        // harmless.
        string[] secrets = [NetRig.Password, server.ClientSecret, Center.GameToken, Center.Sign ?? "", Center.GetXApiToken(), key];
        server.Dispose();
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Where(file => !Path.GetFileName(file).Contains("keys"));
        // Latin-1 turns every byte into one character, so binary files can be searched as text and
        // an ASCII secret in them is still found.
        var written = rig.LogText + string.Concat(files.Select(file => File.ReadAllText(file, Encoding.Latin1)));

        Assert.All(secrets, secret => Assert.DoesNotContain(secret, written));
    }

    [Fact]
    public void The_servers_replies_fill_the_records_from_the_stable_to_a_retirement()
    {
        Assert.False(Fetch<UpdateInfoData>(Center.CheckUpdate("1.0.0", 1)).has_new_version);
        Enter();
        Assert.True(QuorvantaSNS.Instance.HasData);
        Assert.False(Fetch<UserTutorialRewardInfoData>(TutorialAPIHelper.Instance.GetTutorialRewardInfo).user_has_completed_tutorial);
        Assert.Equal(1, Fetch<UserSettingsData>(Center.GetUserSettings).Sound);
        Assert.NotEmpty(Fetch<UserGuideData>(Center.GetUserGuides).guides);
        var user = Fetch<UserInfoData>(Center.GetUserInfo);
        Assert.Equal(user.nickname, Fetch<UserProfileInfoData>(Center.GetUserProfileInfo(user.user_id)).nickname);

        var stable = Fetch<StableHorseData>(Center.GetHouseHorse);
        // The training preview below passes codes but no horse, so the client needs the stable in
        // place first.
        HorsesManager.Instance.houseHorseInfos = stable.horses;
        var horse = stable.horses[0];
        Assert.True(horse is { horse_stats.Count: 7, horse_ranks.Length: 3, trainer.code.Length: > 0, weekly_status_point.point: > 0 });
        Assert.NotEmpty(Fetch<HorseDetailData>(Center.GetHorseDetail(horse.id)).card_pedigree.dd_dam_card.card_info.code);
        Assert.NotEmpty(Fetch<Morva.Game.Horses.SkillData>(Center.GetSkills(horse.id)).skill_pool);
        Assert.True(Fetch<CharacteristicData>(Center.GetCharacteristic(horse.id)).GetUsedCharacteristic().is_used);
        Assert.Equal(horse.weekly_status_point.point, Fetch<HorseWeeklyStatusPoint>(Center.GetHorseWeeklyStatus(horse.id)).point);
        Assert.NotEmpty(Fetch<Breeding.OutfitDataSub[]>(Center.OutfitAPIHelper.GetOutfitItemHorse(horse.id))[0].code);
        Assert.NotEmpty(Fetch<TrainerAdviceData[]>(TrainerAPIHelper.Instance.GetTrainerAdvices)[0].code);
        var training = Fetch<TrainingData>(Center.GetTrainingInfo);
        var preview = Fetch<ComputeTrainingData>(Center.GetComputeTraining(training.GetLevelCodeById(1), training.GetSurfaceCodeById(1), training.GetTypeCodeById(1)));
        // The preview must also land in the client's own record, with a gain in at least one of
        // the stats 1 to 6.
        Assert.Contains(Enumerable.Range(1, 6), statId => Center.User.ComputeTrainingDataRoot?.data?.GetStatForward(statId) > 0);

        var story = RaceStoryAPIHelper.Instance;
        Assert.NotEmpty(Fetch<HorseRaceDetailData>(story.GetUserRaceHorse(horse.id)).horse_stats);
        var race = Fetch<RaceStoryData[]>(story.GetHorseRaceStory(horse.id, "NORMAL")).First(listed => !listed.blocked);
        var run = Fetch<StoryRaceHistoryData>(story.PostStartRace(horse.id, race.id));
        // The result claims a run of 95,000 ms, so the server's clock moves on by the same 95
        // seconds between start and finish.
        serverClock.Advance(TimeSpan.FromSeconds(95));
        var won = Fetch<RaceResultData>(story.PostGetRaceReward(race.id, horse.id, 10, 1, "NONE", 95_000, race.weather.id, false, true, run.historyId));
        Assert.Equal(race.rewards.First(prize => prize.position == 1).point, won.result.point);

        Assert.True(Fetch<RetirePriceData>(RetiedAPIHelper.Instance.GetRetireHorsePrice(horse.id)).retired_price > 0);
        var card = Fetch<RetireHorseData>(RetiedAPIHelper.Instance.PostRetireHorse(horse.id, turnOnCard: true));
        var detail = Fetch<CardHorseDetailData>(Center.RetireGetCardDetail(card.new_horse_card_retire_id));
        // Retiring turns the horse into a card, which must carry over its history: exactly one
        // race, the one just run.
        Assert.Equal(race.name, Assert.Single(detail.race_histories).title_race);
    }

    // The tutorial's trainer window reads its samples as the server's list for a new player, so they must stay one reply.
    [Fact]
    public void The_tutorials_sample_trainers_are_the_servers_offer_to_a_new_player()
    {
        Enter();
        var horse = Fetch<StableHorseData>(Center.GetHouseHorse).horses[0];
        // Fetched for its raw text: the comparison reads LastReply, so no other request may come
        // between. ToJsonString evens out the spacing but keeps the order of properties, so a
        // changed order fails too.
        Fetch<HorseTrainerData>(TrainerAPIHelper.Instance.GetHorseTrainer(horse.id));

        Assert.Equal(Data(TutorialSampleContent.Samples().trainerData), Data(rig.LastReply));

        static string Data(string reply) => JsonNode.Parse(reply)!["data"]!.ToJsonString();
    }

    [Fact]
    public void The_requests_that_no_screen_sends_work_against_the_server()
    {
        Enter();
        var mail = MailboxApiHelper.Instance;
        var gift = Assert.Single(Fetch<MailBoxListData>(mail.GetMailBox(MailBoxType.GiftBox, 1, 10)).content);
        var tickets = Fetch<UserInfoData>(Center.GetUserInfo).free_ticket;
        Assert.True(Reply<object>(mail.MarkGiftAsRead(gift.id)).IsSuccess);
        Assert.True(Reply<object>(done => mail.MarkAllGiftAsRead(done)).IsSuccess);
        // Compared after both calls, so it shows that reading the gift pays out tickets, not which
        // of the two calls did it.
        Assert.True(Fetch<UserInfoData>(Center.GetUserInfo).free_ticket > tickets);
        Assert.True(Reply<object>(mail.DeleteGiftBox(gift.id)).IsSuccess);
        Assert.Empty(Fetch<MailBoxListData>(mail.GetMailBox(MailBoxType.GiftBox, 1, 10)).content);

        Assert.True(Reply<object>(Center.PostRegToken(new RegTokenData { token = "device-7f3a:APA91b" })).IsSuccess);

        var member = server.Admin.PopulationMembers().Keys.First();
        var raceId = server.Admin.HoldPrivateRace(member, byInvitation: false, invitedEmail: null);
        var race = Fetch<GetRaceInformationJoinRaceModel>(CreatePrivateRaceAPIHelper.Instance.GetRaceInformationPriceStruct(raceId));
        Assert.Equal((raceId, ""), (race.id, race.invitationCode));
    }

    /// <summary>
    /// Counts four weeks to a month and twelve months to a year. Month 12, week 4 of year 1 gives
    /// 100 and month 1, week 1 of year 2 gives 101, one week apart. The starting point is
    /// arbitrary, so use differences only.
    /// </summary>
    private static int WeekNumber(UserCalendar date) => (date.year * 12 + date.month) * 4 + date.week;

    private (LocalGameServer, NetRig) Launch()
    {
        var host = new LocalGameServer(new() { DataFolder = Path.Combine(folder, "server"), Clock = serverClock, RandomSeed = 1 });
        var client = new NetRig(new Platform { DataFolder = folder }) { Network = HttpTransport.Shared };
        // Settings are made before the server starts, so its address and secret must be known as
        // soon as it is constructed.
        client.Loop.Provide(ClientSettings.For(host.Address, host.ClientSecret));
        return (host, client);
    }

    private void Enter()
    {
        Assert.Equal((QuorvantaSNS.LoginResult.Successed, null), rig.SignIn());
        Assert.True(rig.EnterGame());
    }

    /// <summary>
    /// GetRevenues gets no handler; its answer is read from the signed-in user afterwards. Without
    /// a user the result is null.
    /// </summary>
    private int? ServiceBalance(string name)
    {
        rig.Sent(() => QuorvantaSNS.Instance.GetRevenues(null));
        return QuorvantaSNS.Instance.User?.Points[name];
    }

    /// <summary>
    /// Parses the raw text instead of the client's outcome, so a test can look into a refusal's
    /// status and data. The request must run first, as it sets LastReply.
    /// </summary>
    private ServerResultDataModel<T> Reply<T>(ServerRequest request)
    {
        rig.Outcome(request);
        return Json.Read<ServerResultDataModel<T>>(rig.LastReply) ?? throw new InvalidDataException(rig.LastReply);
    }

    private T Fetch<T>(ServerRequest request) where T : class
    {
        var reply = Reply<T>(request);
        Assert.True(reply is { IsSuccess: true, data: not null }, rig.LastReply);
        return reply.data;
    }

    /// <summary>
    /// An empty component that gives HandleOpenPayment an object in the scene to work with.
    /// </summary>
    private sealed class Wallet : Component;
}
