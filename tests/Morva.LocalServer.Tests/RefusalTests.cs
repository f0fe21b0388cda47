/*
 * Sends requests that the server must refuse and checks both the message and that nothing the
 * player can see has changed. The table-driven theory signs a player in with the case's setup,
 * lets the case build its request, takes a text snapshot with State, sends the request and
 * compares a second snapshot. The order matters, because building a request may itself open a race
 * or injure a horse. The separate fact fills one public race with successive horses until it is
 * full, since that refusal needs many requests rather than one.
 */
namespace Morva.LocalServer.Tests;

/// <summary>
/// Rules that refuse a request, each with the message that the client acts on; a refused request moves no points and leaves
/// whatever it would have changed as it was.
/// </summary>
public class RefusalTests : ServerTest
{
    private const int Member = 2;

    private static readonly Points Penniless = new(0, 0, 0);

    /// <summary>What a case needs made ready, and the request that is refused.</summary>
    private static readonly Dictionary<string, (string Message, PlayerSetup Setup, Func<RefusalTests, TestPlayer, Task<Request>> Prepare)> Cases = new()
    {
        ["a public race without the fee"] = (MessageKeys.NotEnoughPoint, new() { Horses = [Colt], Points = Penniless }, (_, player) => PublicEntry(player)),
        ["a private race without the fee"] = (MessageKeys.NotEnoughPoint, new() { Horses = [Colt], Points = Penniless }, async (test, player) =>
            new("POST", $"/horse/{await player.FirstHorseId()}/private-race/{test.Server.Admin.HoldPrivateRace(Member, false, null)}/register")),
        ["a cure's early end without its price"] = (MessageKeys.NotEnoughPoint, new() { Horses = [Colt], Points = Penniless }, CureSkip),
        ["a claim of an unfinished mission"] = (MessageKeys.MissionNotCompleted, new() { Horses = [Colt] }, (_, _) =>
            Task.FromResult(new Request("PUT", $"/missions/{Morva.Catalog.GameCatalog.Missions.First(mission => mission.Code == "overall_races").Id}/claim"))),
        ["a pony as the profile's horse"] = (MessageKeys.HorseIsPony, new() { Horses = [Colt with { AgeYears = 1 }] }, async (_, player) =>
            new("PUT", "/user/edit-profile", new { horse_id = await player.FirstHorseId(), introduction = "Mine" })),
    };

    /// <summary>
    /// Only the names go to xUnit, which cannot serialise the delegates in the table; the test
    /// looks its case up again by name.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task A_refused_request_says_why_and_changes_nothing(string name)
    {
        var (message, setup, prepare) = Cases[name];
        var player = await SignIn(setup);
        var request = await prepare(this, player);
        // Taken after the request is prepared: the cure case, for one, injures the horse and
        // starts its treatment, and an earlier snapshot would blame that on the refusal.
        var before = await State(player);

        var reply = await player.Send(request.Method, request.Path, request.Body);

        Assert.Equal(message, reply.Message);
        Assert.Equal(before, await State(player));
    }

    [Fact]
    public async Task A_full_public_race_takes_no_more_horses_and_charges_the_one_refused_nothing()
    {
        // One horse more than there are places, and rgp enough for every fee, so a refusal can
        // only come from the full race.
        var player = await SignIn(new PlayerSetup
        {
            Horses = [.. Enumerable.Repeat(Colt, ServerData.PublicRaces.MaxRunners + 1)],
            Points = new Points(0, (ServerData.PublicRaces.MaxRunners + 1) * ServerData.PublicRaces.Fee, 0),
        });
        var horses = (await player.Horses()).Select(horse => horse.Number("id")).ToList();
        var race = await player.OpenPublicRace(horses[0]);

        var replies = new List<Reply>();
        foreach (var horse in horses)
        {
            replies.Add(await player.Send("POST", $"/public-race/register?horseId={horse}&raceId={race}"));
        }

        // The server's own players may have taken some of the places meanwhile, so only the last must be refused.
        var taken = replies.TakeWhile(reply => reply.Status == 200).Count();
        // The horses enter one after another, so the accepted ones come first. If others hold two
        // places, taken is MaxRunners - 2 and the last three replies must be refusals.
        Assert.InRange(taken, 1, ServerData.PublicRaces.MaxRunners);
        Assert.All(replies.Skip(taken), reply => Assert.Equal((406, MessageKeys.RaceIsFull), reply.Outcome));
        var rgp = await player.Points("rgp");
        // The last horse has index MaxRunners and so is among the refused. Asking for it again
        // isolates one refusal between two readings of the balance.
        Assert.Equal(MessageKeys.RaceIsFull, (await player.Send("POST", $"/public-race/register?horseId={horses[^1]}&raceId={race}")).Message);
        Assert.Equal(rgp, await player.Points("rgp"));
        Assert.False((await player.Horses())[^1].Flag("is_locked"));
    }

    /// <summary>The balances, the horses' locks, the profile and the missions, as the player sees them.</summary>
    private static async Task<string> State(TestPlayer player)
    {
        var info = await player.Get("/user/info");
        var balances = string.Join(',', new[] { "fgp", "rgp", "wgp", "free_ticket", "cost_ticket" }.Select(name => info.Number(name)));
        var profile = await player.Get($"/user/{info.Number("id")}/user-profile-info");
        return string.Join('|', balances, string.Join(',', (await player.Horses()).Select(horse => horse.ToJsonString())),
            profile.At("introduction").ToJsonString(), profile.At("user_horse_info").ToJsonString(), (await player.Get("/missions/common-info")).ToJsonString());
    }

    private static async Task<Request> PublicEntry(TestPlayer player)
    {
        var horse = await player.FirstHorseId();
        return new("POST", $"/public-race/register?horseId={horse}&raceId={await player.OpenPublicRace(horse)}");
    }

    /// <summary>
    /// InCure asserts that the treatment itself was accepted, even from a player without points, so
    /// the refusal tested is that of the skip.
    /// </summary>
    private static async Task<Request> CureSkip(RefusalTests test, TestPlayer player) => new("GET", $"/cure/{await test.InCure(player)}/skip");
}
