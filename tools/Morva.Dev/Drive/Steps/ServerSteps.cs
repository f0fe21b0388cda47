/*
 * Prepares accounts and makes things happen on the local server, so that a script can set up what
 * play would bring about slowly or by chance. Account stores the new account on the ServerSide,
 * and later steps read it from there, so it or SignIn has to come first wherever a step speaks of
 * the prepared account. SignIn alone drives the game's windows; the others work on the server,
 * mostly through its Admin. The expect and audit steps change nothing and fail the script when the
 * server's records do not hold.
 */
using Morva.Catalog;
using Morva.LocalServer;

namespace Morva.Dev;

/// <summary>Accounts, and things that happen to the server. All but the sign-in act on the server alone.</summary>
public static class ServerSteps
{
    /// <summary>
    /// Lets a script write On or Off where the server takes a bool.
    /// </summary>
    public enum Switch { On, Off }

    public enum TrainingOutcome { Fails, Succeeds }

    /// <summary>
    /// Replaces the account stored before, so the steps after it act on the newest one.
    /// </summary>
    [Step("account", "create a prepared account, NAME@morva.test, without signing in")]
    public static void Account(ServerSide side, string name) => side.Account = PreparedAccounts.Create(side.Server, name, side.Japanese);

    [Step("signin", "go through the login window and Start to the main menu as a prepared account")]
    public static void SignIn(DrivenGame game, string account)
    {
        // Run through the catalog by name, because this step has a DrivenGame and Account wants a
        // ServerSide. It has to come first: the address typed below is the account it creates.
        StepCatalog.Run(game, $"account {account}");
        InputSteps.Click(game, "Email");
        // Replace is given no field, so the click before it has to pick the one that is typed
        // into.
        InputSteps.Replace(game, game.Account!);
        InputSteps.Click(game, "Password");
        InputSteps.Replace(game, PreparedAccounts.Password);
        InputSteps.Click(game, "Connect");
        InputSteps.Click(game, "Start");
        CheckSteps.WaitForScene(game, nameof(SceneNameType.MainMenu));
        game.Settle();
    }

    /// <summary>
    /// Blocks until the server has stopped, so that the next step already finds it down. A failure
    /// comes through as its own exception, not wrapped in an AggregateException.
    /// </summary>
    [Step("server stop", "stop the local server")]
    public static void Stop(ServerSide side) => side.Server.StopAsync().GetAwaiter().GetResult();

    /// <summary>
    /// Blocks as Stop does, so the next step can count on a running server.
    /// </summary>
    [Step("server start", "start it again")]
    public static void Start(ServerSide side) => side.Server.StartAsync().GetAwaiter().GetResult();

    [Step("server maintenance", "switch maintenance on or off")]
    public static void Maintenance(ServerSide side, Switch state) => side.Server.Admin.IsUnderMaintenance = state == Switch.On;

    /// <summary>
    /// The version needs at least two parts: Version.Parse takes 2.0 but throws on a bare 2.
    /// </summary>
    [Step("server require", "tell clients older than this version to update")]
    public static void Require(ServerSide side, string version) => side.Server.Admin.RequiredClientVersion = Version.Parse(version);

    [Step("server next-race-ailment", "the next race that any horse finishes leaves it Injured or Infected")]
    public static void NextRaceAilment(ServerSide side, Ailment ailment) => side.Server.Admin.NextRaceAilment = ailment;

    [Step("injure", "the prepared account's first horse falls Injured or Infected, as a hard race leaves it")]
    public static void Injure(ServerSide side, Ailment ailment) => side.Server.Admin.Afflict(side.RequireAccount(), ailment);

    [Step("underweight", "every horse of the prepared account weighs that many kilos under its base weight, as hard weeks unfed leave it")]
    public static void Underweight(ServerSide side, int kilos) => side.Server.Admin.Underweight(side.RequireAccount(), kilos);

    [Step("server training", "decide the next week of training that is applied: Fails (and hurts the horse) or Succeeds")]
    public static void DecideTraining(ServerSide side, TrainingOutcome outcome) =>
        side.Server.Admin.DecideNextTraining(fails: outcome == TrainingOutcome.Fails);

    [Step("server players-away", "the server's own players take no turn for that many minutes, so a race has only the journey's players")]
    public static void PlayersAway(ServerSide side, int minutes) => side.Server.Admin.PutOffPopulation(TimeSpan.FromMinutes(minutes));

    [Step("server game-access", "let the prepared account into the game (Open), keep it out (Barred), or take back its holder's leave (Withdrawn)")]
    public static void GameAccess(ServerSide side, GameAccess access) => side.Server.Admin.SetGameAccess(side.RequireAccount(), access);

    [Step("server expire-tokens", "make every token invalid")]
    public static void ExpireTokens(ServerSide side) => side.Server.Admin.ExpireTokens();

    /// <summary>
    /// The amount goes into the letter twice, once as the text to read and once as the gift itself.
    /// Both come from the same arguments, so 2500 points of Rgp read as "2,500 RGP" and are worth
    /// just that.
    /// </summary>
    [Step("send gift", "the server sends the prepared account a gift of that many points of a kind, as a reward would")]
    public static void SendGift(ServerSide side, PointKind kind, int points)
    {
        var reason = new LocalText("A reward from the stewards", "主催者からの贈り物");
        var gift = new LocalText($"{points:N0} {kind.ToString().ToUpperInvariant()}", $"{points:N0} {kind.ToString().ToUpperInvariant()}");
        side.Server.Admin.SendMail(side.RequireAccount(), new Letter(
            MailBox.Gift, MailCodes.Gift, Params: [new("gift_type_key", GiftTypes.Points)],
            Fill: new Dictionary<string, LocalText> { ["reason"] = reason, ["gift"] = gift }, Gift: [(kind, points)]));
    }

    /// <summary>
    /// The reward stands in two places, as 80 among the parameters and as 80 in the gift. Change
    /// them together, or the notice will announce another sum than it brings.
    /// </summary>
    [Step("send notice", "the server sends the prepared account a notice of two daily missions left unclaimed yesterday")]
    public static void SendNotice(ServerSide side) =>
        side.Server.Admin.SendMail(side.RequireAccount(), new Letter(
            MailBox.System, MailCodes.MissionsUnclaimed,
            Params:
            [
                new("mission_close_date_key", "2026-06-03"), new("mission_type_key", "1"), new("missions_unclaimed_str_key", "2"),
                new("reward_rgp_key", "80"), new("reward_wqo_key", "0"),
            ],
            Fill: new Dictionary<string, LocalText> { ["kind"] = new("daily", "デイリー") },
            Gift: [(PointKind.Rgp, 80)],
            GroupType: Mailbox.MissionNotice));

    [Step("expect-balance", "the server holds that many points of a kind for the prepared account", Settles = true)]
    public static void ExpectBalance(ServerSide side, PointKind kind, int points)
    {
        // Read from the server's books, not from the screen; a script that cares about the top bar
        // has to check that as well, as RaceMenuSteps.ExpectEarnings does.
        int held = side.Server.Admin.Balance(side.Account ?? "", kind);
        Verify.That(held == points, $"The server holds {held}.");
    }

    [Step("audit-world", "the server's ledgers add up, no card is in two places at once, and every mail tells of something on record")]
    public static void AuditWorld(ServerSide side)
    {
        // The pattern matches a list with at least one complaint, so an empty one passes. All
        // complaints go into the one failure, a line each.
        if (side.Server.Admin.AuditWorld() is [_, ..] complaints)
            throw new StepFailedException(string.Join('\n', complaints));
    }

    [Step("friend-request from", "one of the server's own players, by nickname, asks the prepared account to be friends")]
    public static void FriendRequestFrom(ServerSide side, string nickname) =>
        side.Server.Admin.RequestFriendship(Member(side, nickname), side.RequireAccount());

    [Step("audit-week", "every public race of the last hours had a field of half its places or more (a third for one class or sex), which it prints, no sale waits past its time, every mail is dated at its event, and the world audit holds")]
    public static void AuditWeek(ServerSide side, int hours)
    {
        // The server's own clock sets the end of the span, not the machine's, and the start lies
        // that many hours before it: 168 hours go back 604,800,000 milliseconds.
        long now = side.Server.Admin.Now.ToUnixTimeMilliseconds();
        var fields = side.Server.Admin.PublicRaceFields(now - (long)TimeSpan.FromHours(hours).TotalMilliseconds, now);
        // Printed before anything is judged, so that a failing run shows the fields too.
        Console.WriteLine(fields);
        // Gathered in one list with the complaint about fields below, so that one run reports
        // everything at once.
        List<string> complaints = [.. side.Server.Admin.Lapses(now), .. side.Server.Admin.AuditWorld()];
        // No race at all is a complaint as well; without that check, a span in which nothing was
        // held would pass for having no thin field.
        if (fields.Thin > 0 || fields.Races.Count == 0)
            complaints.Add($"Not every public race had a field: {fields}");
        if (complaints.Count > 0)
            throw new StepFailedException(string.Join('\n', complaints));
    }

    /// <summary>
    /// Makes the friendship at once, with no request left to answer, unlike FriendRequestFrom.
    /// </summary>
    [Step("friends with", "one of the server's own players, by nickname, and the prepared account become friends")]
    public static void FriendsWith(ServerSide side, string nickname) =>
        side.Server.Admin.Befriend(Member(side, nickname), side.RequireAccount());

    [Step("private-race by", "one of the server's own players, by nickname, holds a private race by invitation and invites the prepared account")]
    public static void PrivateRaceBy(ServerSide side, string nickname) =>
        side.Server.Admin.HoldPrivateRace(Member(side, nickname), byInvitation: true, side.RequireAccount());

    [Step("private-race-entry from", "one of the server's own players, by nickname, enters a horse in the prepared account's latest private race")]
    public static void PrivateRaceEntryFrom(ServerSide side, string nickname) =>
        side.Server.Admin.JoinPrivateRace(Member(side, nickname), side.RequireAccount());

    /// <summary>
    /// Finds a player's id by nickname, which has to match exactly, capitals included. With no
    /// match FirstOrDefault gives a pair whose key is 0, so 0 stands for nobody and cannot serve as
    /// a player's id.
    /// </summary>
    private static int Member(ServerSide side, string nickname)
    {
        var member = side.Server.Admin.PopulationMembers().FirstOrDefault(member => member.Value == nickname);
        return member.Key != 0 ? member.Key : throw new StepFailedException($"No player of the server is called {nickname}.");
    }
}
