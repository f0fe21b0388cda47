using Morva.Catalog;
using Morva.LocalServer;

namespace Morva.Dev;

/// <summary>Accounts, and things that happen to the server.</summary>
public static class ServerSteps
{
    public enum Switch { On, Off }

    public enum TrainingOutcome { Fails, Succeeds }

    [Step("account", "create a prepared account, NAME@morva.test, without signing in")]
    public static void Account(DrivenGame game, string name) => game.Account = PreparedAccounts.Create(game.Server, name, game.Options.Japanese);

    [Step("signin", "go through the login window and Start to the main menu as a prepared account")]
    public static void SignIn(DrivenGame game, string account)
    {
        Account(game, account);
        InputSteps.Click(game, "Email");
        InputSteps.Replace(game, game.Account!);
        InputSteps.Click(game, "Password");
        InputSteps.Replace(game, PreparedAccounts.Password);
        InputSteps.Click(game, "Connect");
        InputSteps.Click(game, "Start");
        CheckSteps.WaitForScene(game, nameof(SceneNameType.MainMenu));
        game.Settle();
    }

    [Step("server stop", "stop the local server")]
    public static void Stop(DrivenGame game) => game.Server.StopAsync().GetAwaiter().GetResult();

    [Step("server start", "start it again")]
    public static void Start(DrivenGame game) => game.Server.StartAsync().GetAwaiter().GetResult();

    [Step("server maintenance", "switch maintenance on or off")]
    public static void Maintenance(DrivenGame game, Switch state) => game.Server.Admin.IsUnderMaintenance = state == Switch.On;

    [Step("server require", "tell clients older than this version to update")]
    public static void Require(DrivenGame game, string version) => game.Server.Admin.RequiredClientVersion = Version.Parse(version);

    [Step("server next-race-ailment", "the next race that any horse finishes leaves it Injured or Infected")]
    public static void NextRaceAilment(DrivenGame game, Ailment ailment) => game.Server.Admin.NextRaceAilment = ailment;

    [Step("server training", "decide the next week of training that is applied: Fails (and hurts the horse) or Succeeds")]
    public static void DecideTraining(DrivenGame game, TrainingOutcome outcome) =>
        game.Server.Admin.DecideNextTraining(fails: outcome == TrainingOutcome.Fails);

    [Step("server expire-tokens", "make every token invalid")]
    public static void ExpireTokens(DrivenGame game) => game.Server.Admin.ExpireTokens();

    [Step("send gift", "the server sends the prepared account a gift of that many points of a kind, as a reward would")]
    public static void SendGift(DrivenGame game, PointKind kind, int points)
    {
        var reason = new LocalText("A reward from the stewards", "主催者からの贈り物");
        var gift = new LocalText($"{points:N0} {kind.ToString().ToUpperInvariant()}", $"{points:N0} {kind.ToString().ToUpperInvariant()}");
        game.Server.Admin.SendMail(game.Account ?? throw new StepFailedException("No account was prepared."), new Letter(
            MailBox.Gift, MailCodes.Gift, Params: [new("gift_type_key", GiftTypes.Points)],
            Fill: new Dictionary<string, LocalText> { ["reason"] = reason, ["gift"] = gift }, Gift: [(kind, points)]));
    }

    [Step("send notice", "the server sends the prepared account a notice of two daily missions left unclaimed yesterday")]
    public static void SendNotice(DrivenGame game) =>
        game.Server.Admin.SendMail(game.Account ?? throw new StepFailedException("No account was prepared."), new Letter(
            MailBox.System, MailCodes.MissionsUnclaimed,
            Params:
            [
                new("mission_close_date_key", "2026-06-03"), new("mission_type_key", "1"), new("missions_unclaimed_str_key", "2"),
                new("reward_rgp_key", "80"), new("reward_wqo_key", "0"),
            ],
            Fill: new Dictionary<string, LocalText> { ["kind"] = new("daily", "デイリー") },
            Gift: [(PointKind.Rgp, 80)],
            GroupType: Mailbox.MissionNotice));

    [Step("expect-balance", "the server holds that many points of a kind for the prepared account")]
    public static void ExpectBalance(DrivenGame game, PointKind kind, int points)
    {
        game.Settle();
        int held = game.Server.Admin.Balance(game.Account ?? "", kind);
        Verify.That(held == points, $"The server holds {held}.");
    }

    [Step("friend-request from", "one of the server's own players, by nickname, asks the prepared account to be friends")]
    public static void FriendRequestFrom(DrivenGame game, string nickname) =>
        game.Server.Admin.RequestFriendship(Member(game, nickname), game.Account ?? throw new StepFailedException("No account is signed in."));

    [Step("private-race by", "one of the server's own players, by nickname, holds a private race by invitation and invites the prepared account")]
    public static void PrivateRaceBy(DrivenGame game, string nickname) =>
        game.Server.Admin.HoldPrivateRace(Member(game, nickname), byInvitation: true, game.Account ?? throw new StepFailedException("No account is signed in."));

    [Step("private-race-entry from", "one of the server's own players, by nickname, enters a horse in the prepared account's latest private race")]
    public static void PrivateRaceEntryFrom(DrivenGame game, string nickname) =>
        game.Server.Admin.JoinPrivateRace(Member(game, nickname), game.Account ?? throw new StepFailedException("No account is signed in."));

    private static int Member(DrivenGame game, string nickname)
    {
        var member = game.Server.Admin.PopulationMembers().FirstOrDefault(member => member.Value == nickname);
        return member.Key != 0 ? member.Key : throw new StepFailedException($"No player of the server is called {nickname}.");
    }
}
