/*
 * Checks the server-run population and the friendships between players, through HTTP replies,
 * admin calls and direct reads of the database. Tests of repeatability start a TwinServer on the
 * same clock and seed and compare both databases through Population. What the first player does to
 * one server before a comparison must be replayed on the other in the same order, or the dumps
 * drift apart. Friendship tests follow a row's status from 0 (strangers) through 1 (asked) to 2
 * (friends) in the lists that the path constants name.
 */
using System.Text.Json.Nodes;
using Dapper;

namespace Morva.LocalServer.Tests;

public class SocialTests : ServerTest
{
    /// <summary>
    /// Takes page, page size and a piece of a nickname, in that order. Case does not matter: "BOB"
    /// finds Bobrider. Someone the caller has asked stays in this list with status 1; a friend
    /// leaves it.
    /// </summary>
    private const string Strangers = "/user/not-friend/users?page={0}&pageSize={1}&nick_name={2}";
    /// <summary>
    /// Lists friends with status 2 and requests received with status 1. A request sent does not
    /// show here on the sender's side until it is approved.
    /// </summary>
    private const string FriendsAndRequests = "/user/friends/all?page=1&pageSize=50&nick_name=";
    private const string Waiting = "/user/friend-request?page=1&pageSize=10";

    [Fact]
    public async Task The_population_is_made_once_and_alike_for_the_same_seed()
    {
        var first = await SignIn();
        var members = Server.Admin.PopulationMembers();
        await Restart();

        await using var twin = new TwinServer(Clock);
        Assert.Equal(60, members.Count);
        Assert.Equal(members, Server.Admin.PopulationMembers());
        Assert.Equal(Population(DatabasePath), Population(twin.DatabasePath));

        var leaders = (await first.Get($"/user/{members.Keys.First()}/user-profile-info")).Items("leader_boards.leader_boards");
        Assert.Equal(10, leaders.Length);
        // The ten scores must equal themselves sorted upwards and then reversed, that is, run from
        // highest to lowest; equal neighbours are allowed.
        Assert.True(leaders.Select(entry => entry.Number("fgp")).SequenceEqual(leaders.Select(entry => entry.Number("fgp")).Order().Reverse()));
    }

    [Fact]
    public async Task A_profile_carries_the_players_gender_the_server_players_included()
    {
        var viewer = await SignIn();
        var man = await SignIn(new PlayerSetup { IsMale = true }, email: "man@morva.test");
        var members = Server.Admin.PopulationMembers();

        // True stands for male: man was set up with IsMale and viewer without it.
        async Task<bool> GenderOf(int id) => (await viewer.Get($"/user/{id}/user-profile-info")).Flag("gender");

        Assert.True(await GenderOf((await man.Get("/user/info")).Number("id")));
        Assert.False(await GenderOf((await viewer.Get("/user/info")).Number("id")));
        Assert.True(await GenderOf(members.Single(member => member.Value == "Kenji_R").Key));
        Assert.False(await GenderOf(members.Single(member => member.Value == "Haruka").Key));
    }

    [Fact]
    public async Task A_profile_its_leaderboard_and_the_friend_lists_name_a_server_player_by_its_own_names_and_anyone_else_by_the_nickname_cut_at_its_first_space()
    {
        // So many points put the rider at the head of the leaderboard, which is why entry 0 of it
        // is read below.
        var rider = await SignIn(new PlayerSetup { Nickname = "Night Rider Two", Points = new Points(99_000_000, 0, 0) }, email: "rider@morva.test");
        var viewer = await SignIn(email: "viewer@morva.test");
        // One who took a server player's nickname is named by the nickname alone.
        var namesake = await SignIn(new PlayerSetup { Nickname = "Haruka" }, email: "namesake@morva.test");
        var namesakeId = (await namesake.Get("/user/info")).Number("id");
        var members = Server.Admin.PopulationMembers();
        var haruka = members.Single(member => member.Value == "Haruka").Key;
        var kenji = members.Single(member => member.Value == "Kenji_R").Key;
        var riderId = (await rider.Get("/user/info")).Number("id");
        // The request puts the rider among viewer's waiting requests and in viewer's friend list,
        // two of the paths checked in the loop.
        await rider.Send("POST", "/user/add-friend", new { friend_id = (await viewer.Get("/user/info")).Number("id") });

        var own = await rider.Get($"/user/{riderId}/user-profile-info");
        var top = own.Items("leader_boards.leader_boards")[0];
        var member = await rider.Get($"/user/{haruka}/user-profile-info");

        Assert.Equal(("Night", "Rider Two"), (own.Text("first_name"), own.Text("last_name")));
        Assert.Equal((riderId, "Night", "Rider Two"), (top.Number("id"), top.Text("first_name"), top.Text("last_name")));
        Assert.Equal(("Haruka", "Sato", "Haruka"), (member.Text("first_name"), member.Text("last_name"), member.Text("nickname")));
        // The search for "Haruka" finds both the server player and the namesake, so each row is
        // picked by id. The server player has the surname Sato; the namesake's nickname has no
        // space, so the last name is empty.
        foreach (var (path, id, names) in new[]
                 {
                     (Waiting, riderId, ("Night", "Rider Two")),
                     (FriendsAndRequests, riderId, ("Night", "Rider Two")),
                     (string.Format(Strangers, 1, 10, "Night"), riderId, ("Night", "Rider Two")),
                     (string.Format(Strangers, 1, 10, "Haruka"), haruka, ("Haruka", "Sato")),
                     (string.Format(Strangers, 1, 10, "Haruka"), namesakeId, ("Haruka", "")),
                     (string.Format(Strangers, 1, 10, "Kenji"), kenji, ("健二", "林")),
                 })
        {
            var row = (await viewer.Get(path)).Items("content").Single(row => row.Number("id") == id);
            Assert.Equal(names, (row.Text("first_name"), row.Text("last_name")));
        }
    }

    [Fact]
    public async Task A_week_of_the_populations_life_answers_requests_and_sends_some_alike_for_the_same_seed()
    {
        var player = await SignIn();
        var members = Server.Admin.PopulationMembers().Keys.ToList();
        foreach (var member in members)
        {
            Assert.Equal(200, (await player.Send("POST", "/user/add-friend", new { friend_id = member })).Status);
        }

        await using var twin = new TwinServer(Clock);
        // The twin must have the same requests before the clock moves, since the population
        // answers them in the turns that follow.
        await twin.Replay(members);

        // Twelve hours at a time, so that the week is lived turn by turn rather than folded into its last hours.
        for (var half = 0; half < 14; half++)
        {
            // Both servers read this one clock, so a single advance moves both, but each must then
            // be told to live its turns. Fourteen halves make seven days.
            Clock.Advance(TimeSpan.FromHours(12));
            Server.Admin.LivePopulation();
            twin.Server.Admin.LivePopulation();
        }

        // Before the player's next request, which settles what the clock has made due since the players' last turns.
        Assert.Equal(Population(DatabasePath), Population(twin.DatabasePath));
        player = await SignIn(email: player.Email);

        // The sign-in settles the races that closed meanwhile, and their refunds move balances; the twin's does the same.
        await twin.Replay([]);

        var lists = await player.Get(FriendsAndRequests);
        var friends = lists.Items("content").Count(row => row.Number("status") == 2);
        // With 60 members this asks for 30 to 59 friends: at least half accept, but not all of
        // them.
        Assert.InRange(friends, members.Count / 2, members.Count - 1);
        Assert.Contains(Friendships(DatabasePath), row => row.Contains("member"));
        Assert.Empty(twin.Server.Admin.AuditLedger());
    }

    [Fact]
    public async Task A_month_of_the_populations_life_turn_by_turn_leaves_every_ledger_adding_up()
    {
        var player = await SignIn(new PlayerSetup { Cards = ["g_s_001", "g_s_002", "g_d_001"] });
        var card = (await player.Get("/user/cards?page=0&pageSize=20")).Items("content")[0].Number("id");
        Assert.Equal(200, (await player.Send("POST", "/auctions",
            new { cardId = card, duration = 24, hammerPrice = -1, startingPrice = 100, stepPrice = 10 })).Status);
        // The count marks where the month begins: the ledger is read in order of Id, so
        // Skip(lines) below leaves the newer lines.
        var lines = LedgerReasons().Count;

        // Twelve hours at a time, so that no turn is folded into a catch-up.
        for (var half = 0; half < 60; half++)
        {
            Clock.Advance(TimeSpan.FromHours(12));
            Server.Admin.LivePopulation();
        }

        // The player comes back after the month, which their token did not last.
        player = await SignIn(email: player.Email);
        Assert.Equal(200, (await player.Send("GET", "/user/info")).Status);
        // The request above comes first because it settles what the clock has made due; the audit
        // then covers those movements too.
        Assert.Empty(Server.Admin.AuditWorld());
        var reasons = LedgerReasons();
        Assert.True(reasons.Count > lines + 100, $"{reasons.Count - lines} lines of ledger in a month");
        // Numbers are stripped from the reasons, so three distinct ones must be different kinds of
        // movement, not one kind with other amounts.
        Assert.True(reasons.Skip(lines).Distinct().Count() >= 3, string.Join(", ", reasons.Skip(lines).Distinct()));
    }

    [Fact]
    public async Task Two_players_befriend_each_other_and_part()
    {
        var (ann, bob) = (await SignIn(email: "ann@morva.test"), await SignIn(email: "bob.rider@morva.test"));
        var bobId = (await bob.Get("/user/info")).Number("id");
        var annId = (await ann.Get("/user/info")).Number("id");

        Assert.Equal(200, (await ann.Send("POST", "/user/add-friend", new { friend_id = bobId })).Status);

        var found = (await ann.Get(string.Format(Strangers, 1, 10, "BOB"))).Items("content").Single();
        // The row in either player's list names Ann as request_sender, while friend_user_id is the
        // id of the other side.
        Assert.Equal((bobId, 1, annId), (found.Number("friend_user_id"), found.Number("status"), found.Number("request_sender")));
        Assert.Empty((await ann.Get(FriendsAndRequests)).Items("content"));
        var request = (await bob.Get(Waiting)).Items("content").Single();
        Assert.Equal((annId, 1, annId), (request.Number("friend_user_id"), request.Number("status"), request.Number("request_sender")));
        Assert.Equal(annId, (await bob.Get(FriendsAndRequests)).Items("content").Single().Number("friend_user_id"));

        Assert.Equal(200, (await bob.Send("PUT", $"/user/{annId}/update-status-friend?status=APPROVED")).Status);

        // Each side hears of it where a player looks for news: the system box.
        foreach (var (one, code, name) in new[] { (bob, "mbox_061", "Ann"), (ann, "mbox_062", "Bobrider") })
        {
            var mail = (await one.Get("/mailbox/getMailbox?mailboxType=1&page=1&pageSize=10")).Items("content")
                .Single(mail => mail.Text("code") == code);
            Assert.Contains(name, mail.Text("title_en"));
        }

        foreach (var (one, other) in new[] { (ann, bobId), (bob, annId) })
        {
            var row = (await one.Get(FriendsAndRequests)).Items("content").Single();
            Assert.Equal((other, 2), (row.Number("friend_user_id"), row.Number("status")));
            // An empty name matches everyone, so the whole list is searched and a friend left on
            // its second page would be noticed.
            var strangers = await All(one, "");
            Assert.DoesNotContain(strangers, stranger => stranger.Number("friend_user_id") == other);
        }

        Assert.Equal(200, (await bob.Send("DELETE", $"/user/delete-friend-user/{annId}")).Status);
        Assert.Empty((await ann.Get(FriendsAndRequests)).Items("content"));
        Assert.Equal(0, (await ann.Get(string.Format(Strangers, 1, 10, "bob"))).Items("content").Single().Number("status"));
    }

    [Fact]
    public async Task Requests_that_cannot_be_are_refused_and_change_nothing()
    {
        var (ann, bob) = (await SignIn(), await SignIn());
        var (annId, bobId) = ((await ann.Get("/user/info")).Number("id"), (await bob.Get("/user/info")).Number("id"));
        // This pending request is what several cases below run into: asking again is a repeat, its
        // sender cannot approve it, and deleting it fails because the two are not friends yet.
        await ann.Send("POST", "/user/add-friend", new { friend_id = bobId });
        // Taken after the request, so that only the refused calls lie between the two dumps.
        var before = DumpDatabase();

        (Caller Caller, string Method, string Path, object? Body, string Message)[] cases =
        [
            (ann, "POST", "/user/add-friend", new { friend_id = annId }, MessageKeys.CannotAddYourselfAsFriend),
            (ann, "POST", "/user/add-friend", new { friend_id = bobId }, MessageKeys.FriendRequestAlreadySent),
            (ann, "POST", "/user/add-friend", new { friend_id = 99999 }, MessageKeys.UserNotFound),
            (ann, "PUT", $"/user/{bobId}/update-status-friend?status=APPROVED", null, MessageKeys.FriendRequestNotFound),
            (bob, "PUT", $"/user/{annId}/update-status-friend?status=WAITING", null, MessageKeys.InvalidRequest),
            (bob, "DELETE", $"/user/delete-friend-user/{annId}", null, MessageKeys.NotFriends),
        ];
        foreach (var (caller, method, path, body, message) in cases)
        {
            Assert.Equal(message, (await caller.Send(method, path, body)).Message);
        }

        Assert.Equal(before, DumpDatabase());
    }

    [Fact]
    public async Task Requests_sent_at_once_both_ways_make_one_friendship()
    {
        var (ann, bob) = (await SignIn(), await SignIn());
        var (annId, bobId) = ((await ann.Get("/user/info")).Number("id"), (await bob.Get("/user/info")).Number("id"));

        // Even turns are Ann's and odd ones Bob's, three each. Whichever comes first makes the
        // request, the first from the other side completes the friendship, and the four others are
        // refused: hence two replies of 200.
        var replies = await AtOnce(6, turn => (turn % 2 == 0 ? ann : bob).Send(
            "POST", "/user/add-friend", new { friend_id = turn % 2 == 0 ? bobId : annId }));

        Assert.Equal(2, replies.Count(reply => reply.Status == 200));
        Assert.Equal(2, (await ann.Get(FriendsAndRequests)).Items("content").Single().Number("status"));
    }

    [Fact]
    public async Task Replies_about_others_carry_nothing_private_and_pages_end()
    {
        var ann = await SignIn(email: "ann.secret@morva.test");
        var bob = await SignIn();
        var annId = (await ann.Get("/user/info")).Number("id");

        var texts = new List<string>
        {
            (await bob.Get($"/user/{annId}/user-profile-info")).ToJsonString(),
            (await bob.Get(string.Format(Strangers, 1, 50, ""))).ToJsonString(),
        };
        var pages = new List<JsonNode>();
        // The 61 strangers are the 60 members and Ann; the caller is left out. Ten to a page gives
        // six full pages and one row on the seventh.
        for (var page = 1; page <= 7; page++)
        {
            pages.Add(await bob.Get(string.Format(Strangers, page, 10, "")));
        }

        Assert.All(texts, text => Assert.DoesNotContain("@", text));
        Assert.Equal((61, 7), (pages[0].Number("total_elements"), pages[0].Number("total_page")));
        Assert.Equal(61, pages.Sum(page => page.Items("content").Length));
        Assert.Empty(pages[6].Items("content").Skip(1));
    }

    /// <summary>
    /// Reads two pages of 50, so at most 100 rows: enough for the 60 members and a few players. A
    /// larger population needs more pages here, or the rest go unseen.
    /// </summary>
    private static async Task<List<JsonNode>> All(TestPlayer player, string name)
    {
        var rows = (await player.Get(string.Format(Strangers, 1, 50, name))).Items("content").ToList();
        rows.AddRange((await player.Get(string.Format(Strangers, 2, 50, name))).Items("content"));
        return rows;
    }

    /// <summary>What the population is and did, leaving out what is random by design (user codes, password hashes).</summary>
    private static string Population(string path)
    {
        // Without pooling the file is closed along with the connection, so the twin's folder can
        // be deleted afterwards.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
        // Each query fixes its order, since SQLite promises none without ORDER BY. Friendships are
        // read for everyone, not just members, so the first player's id and requests must match on
        // both servers as well.
        string[] queries =
        [
            $"SELECT Id, Nickname, AvatarSeed, Introduction, LoginDays, WeekNumber FROM Players WHERE Id IN {Members} ORDER BY Id",
            "SELECT * FROM PopulationMembers ORDER BY PlayerId",
            $"SELECT Id, PlayerId, NameEn, Speed, Stamina, ClassId, AgeWeeks, Weight FROM Horses WHERE PlayerId IN {Members} ORDER BY Id",
            $"SELECT * FROM Balances WHERE AccountId IN {Members} ORDER BY AccountId, Wallet, Kind",
            "SELECT * FROM Friendships ORDER BY PlayerId, FriendId",
            // A race is decided by the first request after its close, so only what the players did is compared.
            "SELECT RaceId, HorseId, PlayerId, IsClaimed FROM PublicEntries ORDER BY Id",
        ];
        // Dapper prints a row with its column names and values, so one differing value in a
        // compared column makes the two dumps unequal.
        return string.Join('\n', queries.SelectMany(query => connection.Query(query).Select(row => $"{row}")));
    }

    private const string Members = "(SELECT PlayerId FROM PopulationMembers)";

    /// <summary>
    /// Gives one address per friendship row held by a member, so a member with several friends
    /// appears several times.
    /// </summary>
    private static List<string> Friendships(string path)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
        return [.. connection.Query<string>(
            """
            SELECT a.Email FROM Friendships f JOIN Accounts a ON a.Id = f.PlayerId
            JOIN PopulationMembers m ON m.PlayerId = f.PlayerId
            """)];
    }

    /// <summary>A second server with the same seed and clock, to which the same player does the same.</summary>
    private sealed class TwinServer : IAsyncDisposable
    {
        private readonly string _folder = Directory.CreateTempSubdirectory("morva-twin-").FullName;

        public TwinServer(TimeProvider clock)
        {
            // Seed and clock must be those of the test's own server; another seed could give
            // another population from the start.
            Server = new LocalGameServer(new ServerOptions { DataFolder = _folder, Clock = clock, RandomSeed = 1 });
            Server.StartAsync().GetAwaiter().GetResult();
        }

        public LocalGameServer Server { get; }

        public string DatabasePath => Path.Combine(_folder, Database.FileName);

        /// <summary>The first player of a test, sending the requests that it sent.</summary>
        public async Task Replay(IEnumerable<int> requested)
        {
            using var http = new HttpClient { BaseAddress = new Uri(Server.Address) };
            var caller = new Caller(http, "");
            // The address is fixed, so it must be the one under which the test's first player
            // signed in; a test that replays should therefore sign that player in first and
            // without naming an address.
            var account = await caller.Send("POST", "/account/api/v1/oauth/accessToken", new
            {
                grant_type = "password",
                username = "rider1@morva.test",
                password = Password,
                client_id = "morva.game",
                client_secret = Server.ClientSecret,
            });
            var exchange = await caller.Send("POST", "/oauth/users/sync-profile", new { access_token = account.Data.Text("access_token") });
            var player = new Caller(http, exchange.Data.Text("token"));
            // An empty list leaves just the sign-in, which is enough to make the server settle
            // what is due.
            foreach (var member in requested)
            {
                await player.Send("POST", "/user/add-friend", new { friend_id = member });
            }
        }

        public async ValueTask DisposeAsync()
        {
            // The server is stopped first because it uses the database in the folder about to be
            // deleted.
            await Server.StopAsync();
            Directory.Delete(_folder, recursive: true);
        }
    }

    /// <summary>Why each line of the ledger moved points, with the numbers taken out, in the order of the lines.</summary>
    private List<string> LedgerReasons()
    {
        using var database = OpenDatabase();
        var reasons = database.Query<string>("SELECT Reason FROM Ledger ORDER BY Id");
        // Digits go and the ends are trimmed, so "abc 12" and "abc 7" both become "abc" and count
        // as one reason.
        return [.. reasons.Select(reason => string.Concat(reason.Where(c => !char.IsAsciiDigit(c))).Trim())];
    }
}
