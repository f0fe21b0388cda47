/*
 * Plays a signed-in player against a real server and checks what arrives in the mailboxes, the
 * missions and the login bonus, and what each adds to the balances. The usual pattern is to note a
 * balance, send one claim twenty times at once through AtOnce, and compare the balance with a
 * single payment computed from the catalog or the server's data. Some tests move the fake clock by
 * a day to cross the end of the day, and two count ledger rows directly. The last test needs no
 * requests: it checks the mission and mail tables against each other.
 */
using System.Text.Json.Nodes;
using Dapper;
using Morva.Catalog;

namespace Morva.LocalServer.Tests;

/// <summary>Mail, missions and the login bonus: each reward is paid once, and only to its player.</summary>
public class RewardTests : ServerTest
{
    /// <summary>
    /// These are the box numbers that the mailbox requests take, as in mailboxType=0 for race
    /// mails. The number 2 is not a box that can be marked as read: the server answers it with 400.
    /// </summary>
    private const int RaceBox = 0;
    private const int SystemBox = 1;
    private const int GiftBox = 3;

    /// <summary>
    /// Fee and prizes are read from the race itself, so the expected balances follow the server's
    /// data when it changes.
    /// </summary>
    private static StoryRace Debut => ServerData.Races.First(race => race.ClassId == Ladder.DebutClassId);

    [Fact]
    public async Task A_finished_race_leaves_an_unread_race_mail_and_twenty_readings_of_a_gift_pay_it_once()
    {
        var player = await SignInWith(Colt);
        var before = await player.Points();
        await player.Race(await player.FirstHorseId(), Debut.Id, 1);

        var mail = Assert.Single(await player.Mails(RaceBox));
        Assert.Equal(("mbox_001", false), (mail.Text("code"), mail.Flag("is_read")));
        // Parameters travel as text. The first prize and place 1 show that the last argument of
        // Race is the finishing place.
        Assert.Equal(($"{Debut.Prizes[0]}", "1", "0"), (mail.Param("horse_reward_key"), mail.Param("horse_place_key"), mail.Param("race_type")));
        Assert.Equal(1, (await player.Get("/mailbox/countMailUnread")).Number("racebox"));
        Assert.Equal(200, (await player.Read(mail.Number("id"))).Status);
        // The mail has been read by now, so this also shows that reading it does not pay the prize
        // a second time: the balance is one fee less and one first prize more.
        Assert.Equal(before - Debut.Fee + Debut.Prizes[0], await player.Points());

        // A new account starts with exactly one gift, the welcome tickets, which are not in the
        // balance until it is read.
        var gift = Assert.Single(await player.Mails(GiftBox)).Number("id");
        var readings = await AtOnce(20, _ => player.Read(gift));

        // Reading a gift again is no error, so all twenty succeed; only the ticket balance tells
        // that one of them paid.
        Assert.All(readings, reply => Assert.Equal(200, reply.Status));
        Assert.Equal(ServerData.Economy.WelcomeTickets, await player.Points("free_ticket"));
        var unread = await player.Get("/mailbox/countMailUnread");
        Assert.Equal((0, 0), (unread.Number("racebox"), unread.Number("giftbox")));
        Assert.True(Assert.Single(await player.Mails(GiftBox)).Flag("is_read"));
    }

    [Fact]
    public async Task Another_players_mail_can_be_neither_read_nor_deleted()
    {
        var (owner, other) = (await SignInWith(Colt), await SignInWith(Colt));
        var gift = Assert.Single(await owner.Mails(GiftBox)).Number("id");

        // To anyone but its owner a mail does not exist: the answer is 404 for reading and for
        // deleting alike.
        Assert.Equal((404, MessageKeys.MailNotFound), (await other.Read(gift)).Outcome);
        Assert.Equal((404, MessageKeys.MailNotFound), (await other.Send("DELETE", $"/mailbox/{gift}/deleteMailbox")).Outcome);
        // Neither player may have the tickets, and the gift must still be unread, or the owner
        // could no longer collect it.
        Assert.Equal(0, await owner.Points("free_ticket"));
        Assert.Equal(0, await other.Points("free_ticket"));
        Assert.False(Assert.Single(await owner.Mails(GiftBox)).Flag("is_read"));
    }

    [Fact]
    public async Task A_gift_is_kept_until_read_then_deleted_and_claim_all_pays_every_box_once()
    {
        var player = await SignInWith(Colt);
        // A gift in the race box, in two parts of one kind, shows that claiming all is not limited
        // to the gift box and adds up the parts: 40 + 2 = 42.
        Server.Admin.SendMail(player.Email, new Letter(MailBox.Race, MailCodes.Gift, Gift: [(PointKind.Rgp, 40), (PointKind.Rgp, 2)]));
        var welcome = Assert.Single(await player.Mails(GiftBox));
        Assert.Equal(("free_tickets", 1), (welcome.Param("gift_type_key"), (await player.Get("/mailbox/countMailUnread")).Number("giftbox")));

        // Deleting an unclaimed gift would lose its reward, so it is refused here and accepted
        // below, once the claim has paid it.
        Assert.Equal((406, MessageKeys.MailHasUnclaimedReward), (await player.Send("DELETE", $"/mailbox/{welcome.Number("id")}/deleteMailbox")).Outcome);
        var before = await player.Points("rgp");
        var claims = await AtOnce(20, _ => player.Send("PUT", "/mailbox/claimAll"));

        Assert.All(claims, reply => Assert.Equal(200, reply.Status));
        Assert.Equal(ServerData.Economy.WelcomeTickets, await player.Points("free_ticket"));
        Assert.Equal(before + 42, await player.Points("rgp"));
        Assert.Equal(200, (await player.Send("DELETE", $"/mailbox/{welcome.Number("id")}/deleteMailbox")).Status);
        Assert.Empty(await player.Mails(GiftBox));
        var unread = await player.Get("/mailbox/countMailUnread");
        Assert.Equal((0, 0, 0), (unread.Number("giftbox"), unread.Number("racebox"), unread.Number("systembox")));
    }

    [Fact]
    public async Task The_gift_boxs_own_requests_act_on_gifts_alone()
    {
        var player = await SignInWith(Colt);
        var race = Server.Admin.SendMail(player.Email, new Letter(MailBox.Race, MailCodes.Gift, Gift: [(PointKind.Rgp, 40)]));
        Server.Admin.SendMail(player.Email, new Letter(MailBox.Gift, MailCodes.Gift, Gift: [(PointKind.Rgp, 2)]));
        // Boxes list the newest first, so the last entry is the welcome gift from the sign-in,
        // ahead of which stands the gift just sent.
        var (welcome, rgp) = ((await player.Mails(GiftBox))[^1].Number("id"), await player.Points("rgp"));

        // The id is the player's own and valid, but the mail lies in the race box, so the gift
        // requests do not find it although it carries a gift.
        Assert.Equal((404, MessageKeys.MailNotFound), (await player.Send("PUT", $"/mailbox/{race}/markGiftAsRead")).Outcome);
        Assert.Equal((404, MessageKeys.MailNotFound), (await player.Send("DELETE", $"/mailbox/{race}/deleteGiftbox")).Outcome);
        Assert.Equal((406, MessageKeys.MailHasUnclaimedReward), (await player.Send("DELETE", $"/mailbox/{welcome}/deleteGiftbox")).Outcome);
        Assert.Equal(200, (await player.Send("PUT", $"/mailbox/{welcome}/markGiftAsRead")).Status);
        Assert.Equal(ServerData.Economy.WelcomeTickets, await player.Points("free_ticket"));
        // One is left to mark: the welcome gift is already read and the race mail does not count.
        // The rgp therefore rises by 2, not by 42.
        Assert.Equal(1, (await player.Send("PUT", "/mailbox/markAllGiftAsRead")).Data.Number("count"));

        Assert.Equal(rgp + 2, await player.Points("rgp"));
        Assert.Equal(1, (await player.Get("/mailbox/countMailUnread")).Number("racebox"));
        Assert.Equal(200, (await player.Send("DELETE", $"/mailbox/{welcome}/deleteGiftbox")).Status);
        Assert.Single(await player.Mails(GiftBox));
    }

    [Fact]
    public async Task Boxes_page_newest_first_and_mark_all_reads_only_its_box()
    {
        var player = await SignInWith(Colt);
        // Places 4 to 15 make twelve mails, and the place tells them apart. Newest first, ten to a
        // page, the first page runs from 15 to 6 and the second holds 5 and 4.
        foreach (var place in Enumerable.Range(4, 12))
        {
            Server.Admin.SendMail(player.Email, new Letter(MailBox.Race, MailCodes.RaceResult, Params: [new("horse_place_key", $"{place}")]));
        }

        var first = await player.Get("/mailbox/getMailbox?mailboxType=0&page=1&pageSize=10");
        var second = await player.Get("/mailbox/getMailbox?mailboxType=0&page=2&pageSize=10");
        // No claim is called for in the race box, though the welcome gift still waits in the gift
        // box.
        Assert.Equal((12, 2, false), (first.Number("total_elements"), first.Number("total_page"), first.Flag("need_claim_all")));
        Assert.Equal(["15", "14"], first.Items("content")[..2].Select(mail => mail.Param("horse_place_key")));
        Assert.Equal(["5", "4"], second.Items("content").Select(mail => mail.Param("horse_place_key")));

        Assert.Equal(200, (await player.Send("PUT", "/mailbox/0/markAllAsRead")).Status);
        var unread = await player.Get("/mailbox/countMailUnread");
        Assert.Equal((0, 1), (unread.Number("racebox"), unread.Number("giftbox")));
        Assert.Equal(400, (await player.Send("PUT", "/mailbox/2/markAllAsRead")).Status);
    }

    [Fact]
    public async Task A_story_race_completes_the_daily_mission_whose_claim_pays_once_and_is_news_once()
    {
        var player = await SignInWith(Colt);
        var mission = GameCatalog.Missions.First(entry => entry is { Kind: MissionKind.Daily, Counts: "storyRace" });
        // Fifth place finishes the race without winning it, so the mission for a win stays open
        // and does not disturb the counts and sums below.
        await player.Race(await player.FirstHorseId(), Debut.Id, 5);

        var news = (await player.Get("/missions/new-progress")).Items();
        // Status 2 is a mission completed but not yet claimed; after the claim the same mission
        // shows 3.
        Assert.Contains(news, item => item.Number("id") == mission.Id && item.Number("status") == 2);
        // Reading the news uses it up, so a second reading finds nothing.
        Assert.Empty((await player.Get("/missions/new-progress")).Items());
        var login = GameCatalog.Missions.First(entry => entry is { Kind: MissionKind.Daily, Counts: "login" });
        // The two are the login mission, completed by signing in, and the race mission.
        Assert.Equal(2, (await player.Get("/missions/common-info")).Number("daily_completed"));

        var rgp = await player.Points("rgp");
        var claims = await AtOnce(20, _ => player.Send("PUT", $"/missions/{mission.Id}/claim"));

        // Unlike the reading of a gift, a repeated claim is an error: one request wins and the
        // other nineteen are told that the mission is already claimed.
        Assert.Single(claims, reply => reply.Status == 200);
        Assert.All(claims.Where(reply => reply.Status != 200), reply => Assert.Equal(MessageKeys.MissionAlreadyClaimed, reply.Message));
        Assert.Equal(rgp + mission.Rgp, await player.Points("rgp"));
        var daily = await player.Get("/missions?missionType=1&page=1&pageSize=20&userMissionStatus=0");
        Assert.Equal(3, daily.Items("user_mission_progress").Single(item => item.Number("id") == mission.Id).Number("status"));
        // A claimed mission still counts as completed, so the progress stays at 2.
        Assert.Equal((2, GameCatalog.Missions.Count(entry => entry.Kind == MissionKind.Daily)),
            (daily.Number("complete_progress"), daily.Number("total_progress")));
        Assert.Equal(200, (await player.Send("PUT", "/missions/claim-all?mission-type=1")).Status);
        // Claiming all adds only the login mission's reward, because the race mission was paid
        // above; a further claim finds 0 rgp.
        Assert.Equal(rgp + mission.Rgp + login.Rgp, await player.Points("rgp"));
        Assert.Equal(0, (await player.Send("PUT", "/missions/claim-all?mission-type=1")).Data.Number("rgp"));
    }

    [Fact]
    public async Task A_completed_mission_left_unclaimed_at_the_end_of_the_day_is_claimed_by_reading_its_notice()
    {
        var player = await SignInWith(Colt);
        var horse = await player.FirstHorseId();
        await player.Race(horse, Debut.Id, 1);
        // First place completes three daily missions at once: login, race and win. Their rewards
        // are summed because a single notice stands for all of them.
        var daily = GameCatalog.Missions.Where(entry => entry is { Kind: MissionKind.Daily, Counts: "login" or "storyRace" or "storyRaceWin" })
            .Sum(entry => entry.Rgp);

        Clock.Advance(TimeSpan.FromDays(1));

        // The server's own players may have asked to be friends meanwhile, which leaves mails in the same box.
        async Task<JsonNode[]> Notices() => [.. (await player.Mails(SystemBox)).Where(mail => mail.Text("code") == "mbox_041")];
        var notice = Assert.Single(await Notices());
        Assert.Equal((2, "mbox_041", $"{daily}", "1"),
            (notice.Number("groupType"), notice.Text("code"), notice.Param("reward_rgp_key"), notice.Param("mission_type_key")));
        // Listing the box again must not leave a second notice for the same day.
        Assert.Single(await Notices());

        var rgp = await player.Points("rgp");
        await AtOnce(20, _ => player.Read(notice.Number("id")));
        Assert.Equal(rgp + daily, await player.Points("rgp"));
        // The new day starts from none, and the requests sent since the clock moved have not
        // completed its login mission.
        Assert.Equal(0, (await player.Get("/missions/common-info")).Number("daily_completed"));
    }

    [Fact]
    public async Task The_days_bonus_is_offered_until_claimed_and_twenty_claims_at_once_pay_it_once()
    {
        var player = await SignInWith(Colt);
        var info = await player.Get("/user/info");
        var (day, weekly) = (GameCatalog.LoginCalendar[0], GameCatalog.LoginBonuses[LoginBonusEntry.Weekly]);
        Assert.Equal(GameCatalog.LoginCalendar.Count, info.Items("daily_login_bonuses").Length);
        // A type of -1 means that no such bonus is due. The weekly one is due at the first login,
        // while the deposit bonus waits for a deposit.
        Assert.Equal((1, 0, -1), (info.Number("daily_login_bonus.login_count"), info.Number("weekly_login_bonus.type"), info.Number("deposit_login_bonus.type")));

        var claims = await AtOnce(20, _ => player.Send("POST", "/user/login-bonus?daily=True&weekly=True"));

        // One request claims both bonuses, so the winner takes both and the others are refused
        // outright.
        Assert.Single(claims, reply => reply.Status == 200);
        Assert.All(claims.Where(reply => reply.Status != 200), reply => Assert.Equal(MessageKeys.LoginBonusNotDue, reply.Message));
        Assert.Equal(info.Number("fgp") + day.Fgp + weekly.Fgp, await player.Points());
        var after = await player.Get("/user/info");
        Assert.Equal((0, -1, -1), (after.Items("daily_login_bonuses").Length, after.Number("daily_login_bonus.type"), after.Number("weekly_login_bonus.type")));
        // The daily and the weekly bonus each leave a mail that is already read, beside the
        // welcome gift, which is not.
        Assert.Equal(2, (await player.Mails(GiftBox)).Count(mail => mail.Text("code") == "mbox_052" && mail.Flag("is_read")));

        Clock.Advance(TimeSpan.FromDays(1));
        var tomorrow = await player.Get("/user/info");
        Assert.Equal((2, -1), (tomorrow.Number("daily_login_bonus.login_count"), tomorrow.Number("weekly_login_bonus.type")));
        Assert.Equal(200, (await player.Send("POST", "/user/login-bonus?daily=True")).Status);
        // The welcome gift is still unread, so its tickets are missing here. The equality also
        // needs the first day's and the weekly bonus to give no tickets, which matters when the
        // catalog changes.
        Assert.Equal(GameCatalog.LoginCalendar[1].FreeTicket, await player.Points("free_ticket"));
    }

    // Once the day's calendar is claimed, a weekly or deposit bonus that falls due is paid by the first report of the user
    // info, from the bonuses' own counter, and then reported under one number until its day ends, however often it is read.
    [Theory]
    [InlineData(LoginBonusEntry.Weekly, "daily=True", 0)]
    [InlineData(LoginBonusEntry.Deposit, "daily=True&weekly=True", 100)]
    public async Task A_bonus_due_after_the_days_claim_is_paid_unasked_once_and_reported_until_the_day_ends(string kind, string claim, int deposit)
    {
        var player = await SignInWith(Colt);
        // The reply carries the balances after the claim, the base for the sums below. The weekly
        // case leaves its bonus out of the claim; the deposit case claims both, then deposits.
        var before = (await player.Send("POST", $"/user/login-bonus?{claim}")).Data;
        if (deposit > 0)
            Assert.Equal(200, (await player.Deposit(deposit)).Status);

        JsonNode[] reports = [await player.Get("/user/info"), await player.Get("/user/info")];

        var (bonus, id) = (GameCatalog.LoginBonuses[kind], reports[0].Number($"{kind}_login_bonus.id"));
        // Both reports must agree on number and balances. A second payment would raise the second
        // report by another bonus, and an empty calendar shows that the day's claim stands.
        Assert.All(reports, info => Assert.Equal(
            (0, id, 0, before.Number("fgp") + deposit + bonus.Fgp, before.Number("free_ticket") + bonus.FreeTicket),
            (info.Number($"{kind}_login_bonus.type"), info.Number($"{kind}_login_bonus.id"), info.Items("daily_login_bonuses").Length, info.Number("fgp"), info.Number("free_ticket"))));
        Assert.Equal((406, MessageKeys.LoginBonusNotDue), (await player.Send("POST", $"/user/login-bonus?{kind}=True")).Outcome);
        // The balance alone cannot tell where the points came from, so the ledger must show one
        // line against the bonuses' counter with this reason.
        using (var database = OpenDatabase())
        {
            Assert.Equal(1, database.QuerySingle<int>(
                "SELECT COUNT(*) FROM Ledger WHERE AccountId = @player AND Counter = 'login bonus' AND Reason = @reason",
                new { player = reports[0].Number("id"), reason = $"{kind} login bonus" }));
        }

        Assert.Empty(Server.Admin.AuditLedger());

        Clock.Advance(TimeSpan.FromDays(1));
        var tomorrow = (await player.Get("/user/info"))[$"{kind}_login_bonus"]!;
        // Tomorrow may bring a new bonus of the same kind, so either none is reported or its
        // number differs from today's.
        Assert.True(tomorrow.Number("type") == -1 || tomorrow.Number("id") != id, tomorrow.ToJsonString());
    }

    // A deposit late in the day earns its bonus though no report of the user info follows before midnight.
    [Fact]
    public async Task A_deposit_after_the_days_claim_pays_its_bonus_with_no_report_after_it()
    {
        var player = await SignInWith(Colt);
        Assert.Equal(200, (await player.Send("POST", "/user/login-bonus?daily=True&weekly=True")).Status);
        Assert.Equal(200, (await player.Deposit(100)).Status);

        Clock.Advance(TimeSpan.FromDays(1));

        using var database = OpenDatabase();
        // The account's id comes from a user info read after the clock moved, so the day of the
        // deposit itself passes without a report.
        Assert.Equal(1, database.QuerySingle<int>(
            "SELECT COUNT(*) FROM Ledger WHERE AccountId = @player AND Counter = 'login bonus' AND Reason = 'deposit login bonus'",
            new { player = (await player.Get("/user/info")).Number("id") }));
    }

    [Theory]
    [InlineData("feeding")]
    [InlineData("gachaPull")]
    [InlineData("friendMade")]
    public async Task Feeding_a_pull_and_a_new_friendship_count_towards_their_missions_for_everyone_in_them(string counts)
    {
        var player = await SignInWith(Colt);
        var friend = await SignIn(email: "friend@morva.test");
        // Does the one thing that should count and gives its reply. A friendship takes two steps:
        // the player asks, and only the friend's approval, sent under the asker's id, makes it.
        async Task<Reply> Act()
        {
            if (counts == "feeding")
                return await player.Send("POST", $"/horse/{await player.FirstHorseId()}/feed?itemId=1");
            if (counts == "gachaPull")
                return await player.Send("POST", "/gacha/open?gacha_id=2&is_ticket=False");

            var asked = await player.Send("POST", "/user/add-friend", new { friend_id = (await friend.Get("/user/info")).Number("id") });
            Assert.Equal(200, asked.Status);
            return await friend.Send("PUT", $"/user/{(await player.Get("/user/info")).Number("id")}/update-status-friend?status=APPROVED");
        }

        Assert.Equal(200, (await Act()).Status);

        // Single also demands that exactly one mission counts this event; a second one in the
        // catalog would make the test throw.
        var mission = GameCatalog.Missions.Single(entry => entry.Counts == counts);
        // A friendship counts for the one who asked and the one who approved.
        TestPlayer[] everyone = counts == "friendMade" ? [player, friend] : [player];
        foreach (var one in everyone)
        {
            var listed = await one.Get($"/missions?missionType={(int)mission.Kind}&page=1&pageSize=20&userMissionStatus=0");
            Assert.Equal(1, listed.Items("user_mission_progress").Single(item => item.Number("id") == mission.Id).Number("progress"));
        }
    }

    [Fact]
    public void Every_mission_counts_an_event_and_every_mail_code_has_both_texts()
    {
        var events = Enum.GetValues<MissionEvent>().SelectMany(MissionBook.Counting).ToList();
        // The sorted ids match only if each mission is counted by exactly one event: a forgotten
        // mission would be missing from the list, and one counted by two events would appear
        // twice.
        Assert.Equal(GameCatalog.Missions.Select(entry => entry.Id).Order(), events.Select(entry => entry.Id).Order());
        Assert.All(MailTexts.Codes.Select(MailTexts.Of), text =>
            Assert.True(text.Title.En.Length > 0 && text.Title.Ja.Length > 0 && text.Content.En.Length > 0 && text.Content.Ja.Length > 0));
        // Reads the codes by reflection, so a newly added one is covered without a change here.
        // The lookup is the check: it fails if it throws for a code.
        Assert.All(typeof(MailCodes).GetFields().Select(field => (string)field.GetValue(null)!), code => MailTexts.Of(code));
    }
}
