/*
 * Exercises rewards and counters that need a particular day, balance or rival to show up, by
 * driving the local server as its game client would. Each test signs in one or more players, acts
 * through their HTTP calls, and moves the shared Clock forward wherever a day, a weekday or a
 * race's end matters. Results are read back from replies, from balances on Server.Admin, or, for
 * the simulated population, straight from the SQLite file. Promotions and Held turn the gift box
 * and the item box into values that can be compared before and after a claim.
 */
using System.Text.Json.Nodes;
using Dapper;
using Morva.Catalog;

namespace Morva.LocalServer.Tests;

/// <summary>
/// The states that the screens tell apart and that only some of the game's rules reach: rewards in items, tickets and WQO,
/// a promotion's gift, shared places on the leaderboard and the private races' claimable count.
/// </summary>
public class StateTests : ServerTest
{
    /// <summary>
    /// The box numbers are the mailboxType values that TestPlayer.Mails puts in its query.
    /// </summary>
    private const int SystemBox = 1;
    private const int GiftBox = 3;
    private const int Member = 2;

    /// <summary>
    /// Takes the first debut race in the order of ServerData.Races, so reordering that list can
    /// change which race is run here.
    /// </summary>
    private static StoryRace Debut => ServerData.Races.First(race => race.ClassId == Ladder.DebutClassId);

    [Fact]
    public async Task Missions_that_pay_WQO_pay_it_into_the_service_account_whether_claimed_or_read_from_their_notice()
    {
        var player = await SignInWith(Colt);
        var (win, friend) = (GameCatalog.Missions.Single(entry => entry.Code == "daily_win"), GameCatalog.Missions.Single(entry => entry.Code == "overall_friend"));
        // The friendship has to exist before the missions are read, since the friend mission is
        // expected at status 2, ready to claim.
        Server.Admin.Befriend(Member, player.Email);

        var overall = (await player.Get("/missions?missionType=3&page=1&pageSize=20&userMissionStatus=0")).Items("user_mission_progress");
        var shown = overall.Single(item => item.Number("id") == friend.Id);
        Assert.Equal((2, friend.Wqo, friend.Rgp), (shown.Number("status"), shown.Number("mission_reward.wqo"), shown.Number("mission_reward.rgp")));
        // With a reward of 0 the balance checks below would pass without anything having been
        // paid.
        Assert.True(friend.Wqo > 0 && win.Wqo > 0);
        Assert.Equal(200, (await player.Send("PUT", $"/missions/{friend.Id}/claim")).Status);
        Assert.Equal(friend.Wqo, Server.Admin.Balance(player.Email, PointKind.Wqo, Wallet.Service));
        Assert.Equal(friend.Wqo, (await player.Get("/missions/common-info")).Number("wqo"));

        // A win left unclaimed when its day ends comes back as a notice that names and pays its WQO.
        await player.Race(await player.FirstHorseId(), Debut.Id, 1);
        // The daily win was not claimed, so the day has to end before its notice can appear in the
        // system box.
        Clock.Advance(TimeSpan.FromDays(1));
        var notice = (await player.Mails(SystemBox)).Single(mail => mail.Text("code") == MailCodes.MissionsUnclaimed);
        Assert.Equal($"{win.Wqo}", notice.Param("reward_wqo_key"));
        // Reading the notice is what pays it: the balance then holds the claimed friend mission
        // and the unclaimed win together.
        Assert.Equal(200, (await player.Read(notice.Number("id"))).Status);
        Assert.Equal(friend.Wqo + win.Wqo, Server.Admin.Balance(player.Email, PointKind.Wqo, Wallet.Service));
        // The balance asked for without naming a wallet stays at 0, which shows that both payments
        // went to the service wallet alone.
        Assert.Equal(0, Server.Admin.Balance(player.Email, PointKind.Wqo));
    }

    [Fact]
    public async Task Login_days_of_one_and_of_two_items_are_listed_and_paid_into_the_item_box_with_their_gift_keys()
    {
        var player = await SignIn(new PlayerSetup { Horses = [Colt], LoginCalendarDays = 3 });
        // The calendar is indexed from 0 and three days are already taken, so today is index 3 and
        // login_count 4, and tomorrow is index 4 and login_count 5.
        var (one, two) = (GameCatalog.LoginCalendar[3], GameCatalog.LoginCalendar[4]);
        Assert.Equal((1, 2), (one.Given.Count, two.Given.Count));

        var info = await player.Get("/user/info");
        Assert.Equal(4, info.Number("daily_login_bonus.login_count"));
        var item = Assert.Single(info.Items("daily_login_bonus.login_bonus_items"));
        Assert.Equal((one.Given[0].Code, one.Given[0].Quantity), (item.Text("item.code"), item.Number("quantity")));
        Assert.Equal(two.Given.Select(given => given.Code), info.Items("daily_login_bonuses")[4].Items("login_bonus_items").Select(entry => entry.Text("item.code")));
        // Taken before either bonus is claimed, as the starting point for both days' checks.
        var held = await Held(player);
        Assert.Equal(200, (await player.Send("POST", "/user/login-bonus?daily=True")).Status);

        var mail = (await player.Mails(GiftBox)).First(mail => mail.Text("code") == MailCodes.LoginBonus);
        Assert.Equal((GiftTypes.Items, "Carrots", "3"), (mail.Param("gift_type_key"), mail.Param("gift_name_key"), mail.Param("quantity_key")));
        // GetValueOrDefault counts an item that the player has no row for as 0, so the check holds
        // whether or not carrots were held before.
        Assert.Equal(held.GetValueOrDefault("fi_003") + 3, (await Held(player))["fi_003"]);

        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(5, (await player.Get("/user/info")).Number("daily_login_bonus.login_count"));
        Assert.Equal(200, (await player.Send("POST", "/user/login-bonus?daily=True")).Status);
        var after = await Held(player);
        // The comparison goes back to the amounts held before the first bonus, so it relies on the
        // two days having no item in common: a shared fi_003 would be 3 too high here.
        Assert.All(two.Given, given => Assert.Equal(held.GetValueOrDefault(given.Code) + given.Quantity, after[given.Code]));
        // Mails come newest first, so First finds today's bonus and not yesterday's.
        var pair = (await player.Mails(GiftBox)).First(mail => mail.Text("code") == MailCodes.LoginBonus);
        Assert.Equal(GiftTypes.Items, pair.Param("gift_type_key"));
        // One name cannot describe two items, so the mail leaves the parameter out altogether.
        Assert.DoesNotContain(pair.Items("mail_params"), param => param.Text("key") == "gift_name_key");
    }

    [Fact]
    public async Task A_promotion_gives_each_player_its_gift_once_a_week_items_to_the_item_box_and_tickets_to_the_wallet()
    {
        var player = await SignInWith(Colt);
        // The day offsets below count from a Monday: 3 days on is Thursday, 2 more is Saturday and
        // 1 more is Sunday. A different starting day would miss the promotions.
        Assert.Equal(DayOfWeek.Monday, Clock.GetUtcNow().DayOfWeek);
        Assert.DoesNotContain(await player.Mails(GiftBox), mail => mail.Text("code") == MailCodes.PromotionGift);

        Clock.Advance(TimeSpan.FromDays(3));
        // Signing in twice on the same day must still leave a single gift. The player from the
        // first sign-in goes on being used, as only the sign-in itself matters here.
        await SignIn(email: player.Email);
        await SignIn(email: player.Email);
        var tickets = Assert.Single(await Promotions(player));
        Assert.Equal((GiftTypes.CostTickets, "Ticket Thursday", "Premium gacha ticket", "1"),
            (tickets.Param("gift_type_key"), tickets.Param("promotion_gift_key"), tickets.Param("gift_name_key"), tickets.Param("quantity_key")));
        // The text keeps its placeholder, and the value to put there travels in the mail's
        // parameters.
        Assert.Contains("[promotion_gift_key]", tickets.Text("content_en"));
        var costTickets = await player.Points("cost_ticket");
        Assert.Equal(200, (await player.Send("PUT", $"/mailbox/{tickets.Number("id")}/markGiftAsRead")).Status);
        Assert.Equal(costTickets + 1, await player.Points("cost_ticket"));

        Clock.Advance(TimeSpan.FromDays(2));
        await SignIn(email: player.Email);
        // Thursday's ticket mail is still in the box, so the gift type picks out the weekend's.
        var items = (await Promotions(player)).Single(mail => mail.Param("gift_type_key") == GiftTypes.Items);
        Assert.Equal(("Weekend Meet", "Golden bran", "2"), (items.Param("promotion_gift_key"), items.Param("gift_name_key"), items.Param("quantity_key")));
        // A gift that has not been claimed cannot be deleted, so this must come before claimAll.
        Assert.Equal((406, MessageKeys.MailHasUnclaimedReward), (await player.Send("DELETE", $"/mailbox/{items.Number("id")}/deleteGiftbox")).Outcome);
        Assert.Equal(200, (await player.Send("PUT", "/mailbox/claimAll")).Status);
        Assert.Equal(2, (await Held(player))["fi_007"]);

        // Sunday is the same weekend's meet.
        Clock.Advance(TimeSpan.FromDays(1));
        await SignIn(email: player.Email);
        Assert.Equal(2, (await Promotions(player)).Length);
        Assert.Empty(Server.Admin.AuditWorld());
    }

    [Fact]
    public async Task Players_on_equal_points_share_a_place_and_the_next_comes_after_both()
    {
        // The points are high enough to lead the whole board, which lets the test expect exact
        // places. The third player is a single point behind, yet comes 3rd and not 2nd, because
        // two players share 1st.
        var first = await SignIn(new PlayerSetup { Points = new Points(9_000_000, 0, 0) });
        var second = await SignIn(new PlayerSetup { Points = new Points(9_000_000, 0, 0) });
        var third = await SignIn(new PlayerSetup { Points = new Points(8_999_999, 0, 0) });

        async Task<JsonNode> Board(TestPlayer player) =>
            (await player.Get($"/user/{(await player.Get("/user/info")).Number("id")}/user-profile-info")).At("leader_boards");

        Assert.Equal((1, 9_000_000), ((await Board(first)).Number("user_position"), (await Board(first)).Number("user_point")));
        Assert.Equal(1, (await Board(second)).Number("user_position"));
        var board = await Board(third);
        Assert.Equal(3, board.Number("user_position"));
        Assert.Equal([9_000_000, 9_000_000, 8_999_999], board.Items("leader_boards").Take(3).Select(row => row.Number("fgp")));
    }

    [Fact]
    public async Task The_race_menu_counts_the_players_private_records_waiting_to_be_claimed()
    {
        var creator = await SignInWith(Colt with { Stats = StatLine.Around(600) });
        var guest = await SignInWith(Colt);
        var (creatorHorse, guestHorse) = (await creator.FirstHorseId(), await guest.FirstHorseId());
        var raceId = await PrivateRaceForms.Submitted(creator, Clock.GetUtcNow(), creatorHorse);
        await PrivateRaceForms.Join(guest, guestHorse, raceId);
        Assert.Equal(0, (await guest.Get("/horse/new-race-record")).Number("claimable_private_race"));

        // The replay is read once the race is under way, and its own duration then tells how far
        // the clock must move for the race to be over.
        Clock.Advance(TimeSpan.FromMinutes(12) + TimeSpan.FromSeconds(1));
        var replay = await guest.Get($"/private-race/replay/{raceId}");
        Clock.Advance(TimeSpan.FromMilliseconds(replay.Long("private_race.duration")));

        Assert.Equal(1, (await guest.Get("/horse/new-race-record")).Number("claimable_private_race"));
        Assert.Equal(1, (await creator.Get("/horse/new-race-record")).Number("claimable_private_race"));
        Assert.Equal(200, (await guest.Send("POST", $"/horse/{guestHorse}/private-race/{raceId}/claimed-rewards?isClaimed=True&isNewRecord=False")).Status);
        // Claiming clears the guest's count only; the creator's record of the same race still
        // waits.
        Assert.Equal(0, (await guest.Get("/horse/new-race-record")).Number("claimable_private_race"));
        Assert.Equal(1, (await creator.Get("/horse/new-race-record")).Number("claimable_private_race"));
    }

    [Fact]
    public async Task A_week_of_the_populations_life_takes_item_gifts_WQO_and_withdrawals_that_wait_at_the_service()
    {
        await SignIn();
        // Fourteen steps of 12 hours make the week, and the population acts after each step.
        for (var half = 0; half < 14; half++)
        {
            Clock.Advance(TimeSpan.FromHours(12));
            Server.Admin.LivePopulation();
        }

        // Without pooling, disposing of the connection closes the database file instead of leaving
        // it open in the pool.
        using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DatabasePath};Pooling=False");
        // Limits the counts to the population, so nothing that the signed-in player holds can
        // satisfy them.
        const string Members = "(SELECT PlayerId FROM PopulationMembers)";
        Assert.True(database.ExecuteScalar<int>(
            $"SELECT COUNT(*) FROM MailItems i JOIN Mails m ON m.Id = i.MailId WHERE m.ReadAt IS NOT NULL AND m.PlayerId IN {Members}") > 0);
        Assert.True(database.ExecuteScalar<int>(
            $"SELECT COUNT(*) FROM Items WHERE PlayerId IN {Members} AND ItemId = {GameCatalog.Items["fi_007"].Id}") > 0);
        Assert.True(database.ExecuteScalar<int>(
            $"SELECT COUNT(*) FROM Ledger WHERE Kind = {(int)PointKind.Wqo} AND Wallet = {(int)Wallet.Service} AND AccountId IN {Members}") > 0);
        // Times are in milliseconds, so the pending minutes are multiplied by 60,000. A withdrawal
        // with a null PaidAt fails the comparison and is not counted.
        Assert.True(database.ExecuteScalar<int>(
            $"SELECT COUNT(*) FROM Withdrawals WHERE PaidAt >= MadeAt + {ServerData.Economy.Withdrawal.PendingMinutes * 60_000L} AND PlayerId IN {Members}") > 0);
        Assert.Empty(Server.Admin.AuditWorld());
    }

    /// <summary>
    /// Sees only the first page of the gift box, which is ten mails at most.
    /// </summary>
    private async Task<JsonNode[]> Promotions(TestPlayer player) =>
        [.. (await player.Mails(GiftBox)).Where(mail => mail.Text("code") == MailCodes.PromotionGift)];

    /// <summary>
    /// ToDictionary throws on a repeated code, so this also requires the item box to have one row
    /// per item.
    /// </summary>
    private static async Task<Dictionary<string, int>> Held(TestPlayer player) =>
        (await player.Get("/user/box/item?page=1&pageSize=50")).Items("user_items")
            .ToDictionary(row => row.Text("item.code"), row => row.Number("quantity"));
}
