/*
 * Sends every route requests that are sound except in one place, and checks that each is refused
 * and that the database stays as it was. The main test sets up a player and a stranger, and helper
 * methods fill two dictionaries, own and foreign, with values by request name. Sample.For makes
 * one sound request per route from them, Spoil yields its damaged variants and Intruders the wrong
 * tokens. The sound samples are sent last, to prove that only the damage was refused. The helpers
 * advance a shared clock and use entries that earlier ones stored, so their order matters.
 */
using System.Buffers.Text;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dapper;
using Morva.Catalog;

namespace Morva.LocalServer.Tests;

/// <summary>Spoils a sound request to every route in one place at a time. A new route needs a sample here.</summary>
public class HostileInputTests : ServerTest
{
    /// <summary>
    /// Tried for each path and query value: a negative number, one too large for 64 bits, one that
    /// overflows a double, a piece of SQL and a text of 3,000 characters.
    /// </summary>
    private static readonly string[] BadTexts = ["-7", "99999999999999999999999", "1e999", "x' OR 1=1 --", new('x', 3000)];
    // The web server itself turns a NUL in the path away, before any route sees it.
    private static readonly string[] BadQueryTexts = ["1\0", " 1", "+1", "١"];
    /// <summary>
    /// These are spliced into a body as raw JSON, so each must be valid syntax by itself: 1e999 is
    /// a legal JSON number although no double can hold it, and the long text brings its own quotes.
    /// </summary>
    private static readonly string[] BadJson = ["-7", "1e999", "[]", $"\"{new string('x', 3000)}\""];
    /// <summary>
    /// One of the server's own players. This member asks for friendship, bids on the player's
    /// auction and offers a card for sale and for rent, so samples that name a friend have to use
    /// the same id.
    /// </summary>
    private const int FriendlyMember = 2;

    /// <summary>Ids of what every player may name: the catalog's, public races and other players themselves.</summary>
    private static readonly HashSet<string> Shared =
    [
        "raceId", "userId", "senderId", "friendId", "friend_id", "list_user_id", "entrantId", "guideId", "missionId", "itemId", "item_id",
        "item_ids", "trainer_id", "gacha_id", "currentId", "rewardCurrentId", "racecourseId", "raceCourseTypeId", "weatherId", "boxId", "client_id",
    ];

    /// <summary>
    /// Sent in place of a whole body: nothing at all, null, a broken object, an empty one, an
    /// array, a lone surrogate, which is no valid text, and an array opening that is one byte over
    /// the limit.
    /// </summary>
    private static readonly string[] BadBodies = ["", "null", "{", "{}", "[-7]", "\"\\ud800\"", new('[', Call.MaxBodyBytes + 1)];

    /// <summary>
    /// Runs in three stages: build the state that the samples need, send the spoiled requests
    /// between two dumps of the database that must be equal, then send the samples as they are. A
    /// route is only proved to check a value if its untouched sample succeeds in the last stage.
    /// </summary>
    [Fact]
    public async Task Every_route_refuses_bad_values_and_tokens_and_changes_nothing()
    {
        var expired = await SignIn();
        // Only the first account signs in before the clock moves eight days on, so its tokens have
        // run out while those of the player and the stranger are fresh.
        Clock.Advance(TimeSpan.FromDays(8));
        // Rich enough in RGP for every paying sample, the special cards and a breed recovery among them.
        var breeder = new PlayerSetup
        {
            Stalls = 5,
            Tickets = new StartingTickets(3, 1),
            Points = new Points(3000, 30_000, 100),
            RaisedCards = [new RaisedCard(Colt, Breeds: 0)],

            // A new player's four, and five more for the market.
            Cards = ["g_s_007", "g_s_017", "g_d_018", "g_d_021", "g_s_001", "g_s_002", "g_s_004", "g_d_001", "g_d_002"],
            // A third horse for the private race's entry, since the first is injured and the second runs in a public race.
            Horses = [.. ServerData.Stable.StartingHorses, Colt],
        };
        var (player, stranger) = (await SignIn(breeder), await SignIn());
        var (own, foreign) = (await Belongings(player), await Belongings(stranger));
        // Leaves a friend request waiting at the player, for the samples that answer one.
        Server.Admin.RequestFriendship(FriendlyMember, player.Email);
        // These helpers fill own in turn and rely on what is there: the later ones need the horse
        // and card ids from Belongings, and the two that hold races move the clock on, which is
        // why the races that must stay open are made last.
        await PrivateRaceRecord(own, player, stranger);
        await PublicRaceRecords(own, foreign, player, stranger);
        await MarketListings(own, player);
        await PrivateRaces(own, player, stranger);
        // Sends the draft that PrivateRaces has just stored, so it has to follow that call. The id
        // serves as the race of another player that the private race routes must refuse.
        foreign["draftRaceId"] = (await stranger.Send("POST", "/private-race/create", own["privateRaceDraft"])).Data.Number("id");
        // Built once and kept, because the three loops below must all work on the same requests,
        // with the ids as they stand now.
        var samples = Routes.All().Select(route => Sample.For(route, own, foreign, Server.ClientSecret)).ToList();
        using (var database = OpenDatabase())
        {
            // An injured horse, so that the cure's routes have someone to treat.
            database.Execute("UPDATE Horses SET Ailment = 1 WHERE Id = @horseId", own);
        }

        // Every id of something that belongs to a player is also sent as another player's.
        Assert.Empty(samples.SelectMany(sample => sample.Names.Where(name => IsId(name) && !sample.Theirs.ContainsKey(name) && !IsShared(sample, name))
            .Select(name => $"{sample.Route.Method} {sample.Route.Pattern} {name}")));

        // Taken after the whole setup, so a difference at the end can only come from the requests
        // in between.
        var before = DumpDatabase();

        foreach (var sample in samples)
        {
            foreach (var (spoiled, body) in Spoil(sample))
            {
                // The caller carries the kind of token that the route asks for, so the spoiled
                // value alone can be the reason for the refusal.
                var reply = await As(player, sample.Route.Token).Send(sample.Route.Method, spoiled, body);
                Assert.True(reply.Status is >= 400 and < 500, $"{sample.Route.Method} {spoiled} {body} was accepted");
                // The message must be one of the known keys, so a raw exception text in the reply
                // fails here even if its status is in the 400s.
                Assert.Contains(reply.Message, MessageKeys.All);
            }

            foreach (var intruder in Intruders(sample.Route.Token, player, stranger, expired))
            {
                // Here the request is sound and only the token is wrong, so the status has to be
                // exactly 401 and not just any refusal.
                Assert.Equal(401, (await intruder.Send(sample.Route.Method, sample.Address(sample.Values), sample.Body)).Status);
            }
        }

        Assert.Equal(before, DumpDatabase());

        // The samples themselves are sound (the race of the report has been run by now), so it was the spoiling that got them refused.
        // Those that give something up come last, so that the others still find it; a week of training that hurt the horse
        // would stop the race samples.
        Clock.Advance(TimeSpan.FromMinutes(2));
        Server.Admin.DecideNextTraining(fails: false);
        // The injured horse is cured first, so that it can train and be fed; those that give something up come last, so
        // that the others still find it.
        string[] givingUp = ["/retire", "/convert-ticket"];
        // False sorts before true, so the cure's routes come first, and within the rest the
        // retirement, the conversions and the deletions come last. The sort is stable: routes that
        // tie keep the order of Routes.All().
        var inOrder = samples
            .OrderBy(sample => !sample.Route.Pattern.Contains("/cure"))
            .ThenBy(sample => givingUp.Any(sample.Route.Pattern.EndsWith) || sample.Route.Method == "DELETE");
        // The first request lives the two minutes, for the server's players and its races; the rest find no time passed.
        Assert.Equal(200, (await player.Send("GET", "/user/info")).Status);
        foreach (var sample in inOrder)
        {
            var reply = await As(player, sample.Route.Token).Send(sample.Route.Method, sample.Address(sample.Values), sample.Body);
            Assert.True(reply.Status == 200, $"{sample.Route.Pattern}: {reply.Message}");

            // A GET whose repeats the server does not answer from the first reply must be one that a repeat, after a lost
            // reply, can do again to the same effect.
            if (sample.Route is { Method: "GET", ChangesState: false })
            {
                // Dumped after the first reply, not before it: the first request may change
                // something, but its repeat must leave the database exactly as the first one did.
                var once = DumpDatabase();
                var repeat = await As(player, sample.Route.Token).Send("GET", sample.Address(sample.Values));
                Assert.True(repeat.Status == 200 && once == DumpDatabase(), $"A repeat of GET {sample.Route.Pattern}: {repeat.Message}");
            }
        }
    }

    /// <summary>
    /// Tries a POST without a body, a form sent as plain text, a multipart body whose header names
    /// no boundary, one that breaks off, and client tokens with a valid signature around odd
    /// claims. All of them must be answered with status 400 in the envelope, and none may add to
    /// the player's points.
    /// </summary>
    [Fact]
    public async Task The_account_pages_refuse_what_no_browser_sends_in_the_envelope()
    {
        var player = await SignIn();
        // Signs the claims with the server's real client secret, so the signature is valid and the
        // claims themselves have to be what is refused.
        string Signed(string claims)
        {
            var head = Base64Url.EncodeToString("""{"alg":"HS256","typ":"JWT"}"""u8);
            var body = Base64Url.EncodeToString(Encoding.UTF8.GetBytes(claims));
            var signature = HMACSHA256.HashData(Encoding.UTF8.GetBytes(Server.ClientSecret), Encoding.UTF8.GetBytes($"{head}.{body}"));
            return $"{head}.{body}.{Base64Url.EncodeToString(signature)}";
        }

        // The account token and the pack are sound, which leaves the client token as the only
        // thing wrong with the form.
        HttpContent Form(string client) => new FormUrlEncodedContent(
            new Dictionary<string, string> { ["token"] = player.Account.Token, ["x_api_token"] = client, ["pack"] = "RGP:500" });
        // Each is valid JSON but not an object, so reading a named claim from it cannot work.
        string[] claims = ["1", "[1]", "\"x\"", "null"];
        (string Method, string Path, HttpContent? Body)[] requests =
        [
            ("POST", "/account/payment", null),
            ("POST", "/account/payment", new StringContent("pack=RGP:500")),
            ("POST", "/account/payment", new StringContent("--edge\r\nContent-Disposition: form-data; name=\"pack\"\r\n\r\nRGP", Encoding.UTF8, "multipart/form-data")),
            ("POST", "/account/payment", new StringContent("--edge\r\nbroken", new MediaTypeHeaderValue("multipart/form-data") { Parameters = { new("boundary", "edge") } })),
            .. claims.Select(claim => ("POST", "/account/payment", (HttpContent?)Form(Signed(claim)))),
            .. claims.Select(claim => ("GET", $"/account/payment?token={player.Account.Token}&x_api_token={Signed(claim)}", (HttpContent?)null)),
        ];
        foreach (var (method, path, body) in requests)
        {
            using var request = new HttpRequestMessage(new HttpMethod(method), path) { Content = body };
            using var response = await Http.SendAsync(request);
            // The HTTP status must be a success even for a refusal; the refusal itself is told by
            // the status inside the envelope.
            var envelope = JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
            Assert.True(envelope.Number("status") == 400 && envelope.Text("message") == MessageKeys.InvalidRequest, $"{method} {path}: {envelope}");
        }

        // An account starts with a grant of service points, so that grant is taken off; anything
        // left over would mean that one of the refused requests had credited a pack.
        Assert.Equal(0, Server.Admin.Balance(player.Email, PointKind.Rgp, Wallet.Service) - ServerData.Economy.ServiceGrant.Rgp);
    }

    /// <summary>
    /// Covers what is refused before a route can answer: a NUL in the path, an address, a header
    /// and bodies that are too long. Each case pairs the request with the status that the envelope
    /// must carry, while the HTTP status itself stays a success.
    /// </summary>
    [Fact]
    public async Task What_the_web_server_turns_away_by_itself_comes_back_in_the_envelope()
    {
        var player = await SignIn();
        var longPath = "/api/v1/horse/" + new string('1', 20_000) + "/detail";
        // One character over the limit. All of them are ASCII, so the count of characters is also
        // the count of bytes.
        var tooLarge = new string('[', Call.MaxBodyBytes + 1);
        (int Status, HttpRequestMessage Request)[] requests =
        [
            (400, new HttpRequestMessage(HttpMethod.Get, "/api/v1/horse/1%00/detail")),
            (414, new HttpRequestMessage(HttpMethod.Get, longPath)),
            (431, new HttpRequestMessage(HttpMethod.Get, "/api/v1/user/info") { Headers = { { "X-Padding", new string('x', 64_000) } } }),
            (413, new HttpRequestMessage(HttpMethod.Post, "/api/v1/user/settings") { Content = new StringContent(tooLarge) }),
            (413, new HttpRequestMessage(HttpMethod.Post, "/account/payment")
            {
                Content = new StringContent("pack=" + tooLarge, Encoding.ASCII, "application/x-www-form-urlencoded"),
            }),
        ];
        foreach (var (status, request) in requests)
        {
            // A valid token goes along, so that a missing sign-in cannot be the reason for a
            // refusal.
            request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {player.Token}");
            using var response = await Http.SendAsync(request);
            var envelope = JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
            Assert.True(envelope.Number("status") == status && envelope.Text("message") == MessageKeys.InvalidRequest, $"{request.RequestUri}: {envelope}");
            request.Dispose();
        }

        // The connection that a refusal closed leaves the next request its own.
        Assert.Equal(200, (await player.Send("GET", "/user/info")).Status);
    }

    /// <summary>
    /// Account routes get the caller with the account token. Routes that want the game token, and
    /// those that want none, get the player itself.
    /// </summary>
    private static Caller As(TestPlayer player, TokenKind? kind) => kind == TokenKind.Account ? player.Account : player;

    /// <summary>
    /// Lists callers who must all be turned away from a route of this kind: no token, a malformed
    /// one, one with a signature taken from the stranger's, an unsigned one, one that has run out,
    /// and a valid one of the other kind. A route that asks for no token has no intruders.
    /// </summary>
    private IEnumerable<Caller> Intruders(TokenKind? kind, TestPlayer player, TestPlayer stranger, TestPlayer expired)
    {
        if (kind is null)
        {
            return [];
        }

        // A token has three parts between dots. From the player's h.c.s and the stranger's
        // h2.c2.s2 the third entry below makes h.c.s2, whose claims are intact but whose signature
        // belongs to others.
        var (own, other) = (As(player, kind).Token.Split('.'), As(stranger, kind).Token.Split('.'));
        const string UnsignedHeader = "eyJhbGciOiJub25lIn0";
        // The last token ends in a dot on purpose: its signature is empty, but it still has three
        // parts.
        string[] tokens = ["", "a.b.c", $"{own[0]}.{own[1]}.{other[2]}", $"{UnsignedHeader}.{own[1]}."];
        var otherKind = kind == TokenKind.Game ? player.Account : player;
        return [.. tokens.Select(token => new Caller(Http, token)), As(expired, kind), otherKind];
    }

    /// <summary>Values by the name under which requests carry them.</summary>
    private async Task<Dictionary<string, object>> Belongings(TestPlayer player)
    {
        var horseId = await player.FirstHorseId();
        var readMail = new Letter(MailBox.Race, MailCodes.RaceResult, AlreadyRead: true);
        var breeders = await player.Get("/user/breeding-cards");
        var (sires, dams) = (breeders.Items("sire_cards").Select(id => (int)id).ToArray(), breeders.Items("mare_cards").Select(id => (int)id).ToArray());
        // The second dam and sire are spent on a foal that is registered at once, while the first
        // pair is kept for the samples and gets a breeding token of its own below. An account
        // therefore needs at least two cards of each sex.
        var foalToken = (await player.Get($"/breeding/computation?damCardId={dams[1]}&sireCardId={sires[1]}")).Text("breeding_token");
        var foal = await player.Send("POST", "/horse/register", new { breeding_token = foalToken, dam_card_id = dams[1], sire_card_id = sires[1] });
        // A created_by of 1 marks a raised card; MarketListings takes its cards from those with 0.
        var raised = (await player.Get("/user/cards?page=0&pageSize=20")).Items("content").Where(card => card.Number("created_by") == 1);
        // Some values stand here under two or more names, since routes spell the same thing
        // differently, as with horseId and horse_id. Starting race 1 and sending the two mails
        // really happens, so that their ids exist.
        var belongings = new Dictionary<string, object>
        {
            ["horseId"] = horseId,
            ["horse_id"] = horseId,
            ["id"] = sires[0],
            ["damCardId"] = dams[0],
            ["dam_card_id"] = dams[0],
            ["sireCardId"] = sires[0],
            ["sire_card_id"] = sires[0],
            ["breeding_token"] = (await player.Get($"/breeding/computation?damCardId={dams[0]}&sireCardId={sires[0]}")).Text("breeding_token"),
            ["foalId"] = foal.Data.Number("id"),
            ["historyId"] = (await player.Start(horseId, 1)).Data.Number("historyId"),
            ["accessToken"] = player.Account.Token,
            ["mailId"] = Server.Admin.SendMail(player.Email, readMail),
            ["giftId"] = Server.Admin.SendMail(player.Email, readMail with { Box = MailBox.Gift, Code = MailCodes.Gift }),
        };
        // The player's own raised card, or any card of the stranger's, which the player names as theirs.
        var cards = (await player.Get("/user/cards?page=0&pageSize=20")).Items("content");
        // DefaultIfEmpty steps in with the first card when there is no raised one, and Take(1)
        // stops after a single card, so cardId is set exactly once. The account must hold a card
        // in either case, as cards[0] is read before the loop runs.
        foreach (var card in raised.DefaultIfEmpty(cards[0]).Take(1))
        {
            belongings["cardId"] = card.Number("id");
        }

        return belongings;
    }

    /// <summary>
    /// The player's auctions and rent offers, and another's of each, under names of their own, since one route's auction
    /// is the player's and the next one's someone else's. Only the player has them, so no spoiled value names another's.
    /// </summary>
    private async Task MarketListings(Dictionary<string, object> own, TestPlayer player)
    {
        // The cards that samples breed with or convert must not be tied up in a listing. The three
        // entries are at most two different cards, since "id" and "sireCardId" are the same sire.
        int[] breeding = [(int)own["id"], (int)own["damCardId"], (int)own["sireCardId"]];
        // Cards are taken from the end, ^1 to ^6, each for one purpose only, so at least six must
        // remain. The setup gives nine and at most two are set aside, which leaves seven or more.
        var free = (await player.Get("/user/cards?page=0&pageSize=100")).Items("content")
            .Where(card => card.Number("created_by") == 0 && !breeding.Contains(card.Number("id")))
            .Select(card => card.Number("id"))
            .ToArray();
        // Puts a card up for 24 hours at a starting price of 100 in steps of 10 and returns the
        // auction's id; only the hammer price differs between the calls.
        async Task<int> List(int card, int hammer) => (await player.Send("POST", "/auctions",
            new { cardId = card, duration = 24, hammerPrice = hammer, startingPrice = 100, stepPrice = 10 })).Data.Number("id");
        own["ownAuctionId"] = await List(free[^1], -1);

        // Every one of the server's players holds 200 RGP at least.
        var waiting = await List(free[^2], 150);
        // The member bids the full hammer price of 150, so this auction has a buyer by the time
        // the sample for "PUT auctions" gives the seller's answer.
        Server.Admin.BidAsMember(FriendlyMember, waiting, 150);
        own["waitingAuctionId"] = waiting;
        own["ownRentId"] = (await player.Send("POST", "/rents/createRentCard", new { cardId = free[^3], duration = 24, rentPrice = 100 }))
            .Data.Number("id");
        // This card and the next stay unlisted, because the samples for "POST auctions" and "POST
        // createRentCard" put them on the market themselves.
        own["saleCardId"] = free[^4];
        own["rentCardId"] = free[^5];
        // The card that is converted alone; the list conversion takes the player's "id".
        own["userCardId"] = free[^6];
        // It starts at 500 with a step of 50, so the sample's bid of 550 is the start plus one
        // step. Change these numbers together with the body for "POST bids".
        own["auctionId"] = Server.Admin.AuctionAsMember(FriendlyMember, 500, 50, -1, 24);
        own["rentId"] = Server.Admin.OfferRentAsMember(FriendlyMember, 100, 24);
    }

    // Every player may look at any listing of the market.
    private static bool IsShared(Sample sample, string name) =>
        Shared.Contains(name) || (sample.Route.Method == "GET" && name is "auctionId" or "rentId");

    /// <summary>
    /// Ids are recognised by name alone: raceId, horse_id and item_ids count, page and skillCodes
    /// do not. An id under a name that fits none of these endings would escape the check that it is
    /// also sent as another player's.
    /// </summary>
    private static bool IsId(string name) =>
        name == "id" || name.EndsWith("Id", StringComparison.Ordinal) || name.EndsWith("_id", StringComparison.Ordinal) || name.EndsWith("_ids", StringComparison.Ordinal);

    /// <summary>
    /// Yields requests that differ from the sample in one place each: first every path and query
    /// value, then the body as a whole, then every member of a body that is an object.
    /// </summary>
    private static IEnumerable<(string Address, string? Body)> Spoil(Sample sample)
    {
        var foreign = sample.Theirs;
        foreach (var name in sample.Values.Keys)
        {
            // A name without a place in the pattern travels in the query, and only there are the
            // texts of BadQueryTexts tried as well.
            var inQuery = !sample.Route.Pattern.Contains($"{{{name}}}", StringComparison.Ordinal);
            // Null stands for a missing value: Address leaves a query name out altogether, while a
            // place in the path stays empty, so that /horse/{horseId}/detail becomes
            // /horse//detail.
            string?[] values =
            [
                null, .. BadTexts, .. inQuery ? BadQueryTexts : [],
                .. foreign.TryGetValue(name, out var theirs) ? new[] { $"{theirs}" } : [],
            ];
            foreach (var value in values)
            {
                // The change is made in a copy. The sample must stay sound for the requests that
                // follow, and its keys are being looped over here.
                yield return (sample.Address(new(sample.Values) { [name] = value }), sample.Body);
            }
        }

        var address = sample.Address(sample.Values);
        // The condition looks at the sample and not at the body, so it is all or nothing: a route
        // that takes no body gets none of these.
        foreach (var body in BadBodies.Where(_ => sample.Body is not null))
        {
            yield return (address, body);
        }

        // A body that is an array, like that of "PUT new-skills", has no members and is only
        // spoiled as a whole. The values are kept as JSON text, and none of them may be null,
        // since each is dereferenced here.
        var members = (JsonNode.Parse(sample.Body ?? "null") as JsonObject ?? [])
            .ToDictionary(member => member.Key, member => member.Value!.ToJsonString());
        foreach (var name in members.Keys)
        {
            string?[] values =
                [null, .. BadJson, .. foreign.TryGetValue(name, out var theirs) ? new[] { JsonSerializer.Serialize(theirs) } : []];
            foreach (var value in values)
            {
                // From {"a":1,"b":2}, spoiling a with -7 gives {"a":-7,"b":2}, and null gives
                // {"b":2}. The text is put together by hand so that a value like 1e999 reaches the
                // server exactly as written.
                var spoiled = members
                    .Where(member => member.Key != name || value is not null)
                    .Select(member => $"\"{member.Key}\":{(member.Key == name ? value : member.Value)}");
                yield return (address, $"{{{string.Join(',', spoiled)}}}");
            }
        }
    }

    /// <summary>A public race that both have run, with a record each, and the race that is open now.</summary>
    private async Task PublicRaceRecords(Dictionary<string, object> own, Dictionary<string, object> foreign, params TestPlayer[] players)
    {
        var rules = ServerData.PublicRaces;
        var now = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        // The server's own players keep races of their own running, so the list holds closed ones too.
        var raceId = (await players[0].Get($"/public-race/{own["horseId"]}?timestamp={now}")).Items()
            .First(row => now < row.Long("close_register")).Number("id");
        // Pairs the first player with own and the second with foreign, so callers must pass them
        // in that order. Both enter the same race.
        foreach (var (player, belongings) in players.Zip([own, foreign]))
        {
            await player.Send("POST", $"/public-race/register?horseId={belongings["horseId"]}&raceId={raceId}");
        }

        // Two full periods and the processing time bring the clock past the run of the race just
        // entered, so that both horses have a record to read below.
        Clock.Advance(TimeSpan.FromMinutes(2 * rules.PeriodMinutes) + TimeSpan.FromSeconds(rules.ProcessingSeconds));
        now = Clock.GetUtcNow().ToUnixTimeMilliseconds();
        foreach (var (player, belongings) in players.Zip([own, foreign]))
        {
            belongings["publicRaceId"] = raceId;
            belongings["recordId"] = (await player.Get($"/public-race/horse-record/{belongings["horseId"]}")).Items()[0].Number("id");
            // The race entered above is closed by now. The registration sample needs one that
            // still takes entries, so the list is read again with the new time.
            belongings["openRaceId"] = (await player.Get($"/public-race/{belongings["horseId"]}?timestamp={now}")).Items()
                .First(row => now < row.Long("close_register")).Number("id");
        }

        (own["timestamp"], own["isNewRecord"], own["isClaimed"]) = (now, false, true);

        // The fees are made good, so that the samples that pay find the points they would have found without them.
        Assert.Equal(200, (await players[0].Deposit(2 * rules.Fee, "RGP")).Status);

        // The retirement sample retires the first horse, so the registration enters the second.
        own["secondHorseId"] = (await players[0].Horses())[1].Number("id");
    }

    /// <summary>A private race that the first horses of both have run, before either enters a public race.</summary>
    private async Task PrivateRaceRecord(Dictionary<string, object> own, TestPlayer player, TestPlayer stranger)
    {
        var now = Clock.GetUtcNow();
        // Registration closes and the race starts after one minute. The stranger has to join
        // before the clock moves, and the four minutes further down are enough for the race to
        // have been run.
        var draft = PrivateRaceForms.Draft(now, close: TimeSpan.FromMinutes(1), start: TimeSpan.FromMinutes(1), metres: 1400);
        var raceId = await PrivateRaceForms.Submitted(player, now, (int)own["horseId"], draft);
        var strangersHorseId = await stranger.FirstHorseId();
        Assert.Equal(200, (await PrivateRaceForms.Join(stranger, strangersHorseId, raceId)).Status);
        Clock.Advance(TimeSpan.FromMinutes(4));

        // The server's own players may have joined it too.
        var runners = (await player.Get($"/private-race/replay/{raceId}")).Items("horse_records").Select(record => record.Number("horse.id")).ToList();
        Assert.Contains((int)own["horseId"], runners);
        Assert.Contains(strangersHorseId, runners);
        own["runRaceId"] = raceId;
    }

    /// <summary>Private races in each state that a route needs: drafts, open races, one with a stranger's horse in it.</summary>
    private async Task PrivateRaces(Dictionary<string, object> own, TestPlayer player, TestPlayer stranger)
    {
        var now = Clock.GetUtcNow();
        // The deadlines lie a day ahead, so these races are still open after the two minutes that
        // the main test lets pass before it sends the sound samples.
        var later = PrivateRaceForms.Draft(now, close: TimeSpan.FromDays(1), start: TimeSpan.FromDays(1) + TimeSpan.FromHours(1));
        // Submitting and cancelling each use up a draft, so each gets its own; with a shared one,
        // the sample sent second would find it in the wrong state.
        foreach (var name in new[] { "draftRaceId", "cancelRaceId" })
        {
            own[name] = (await player.Send("POST", "/private-race/create", later)).Data.Number("id");
        }

        // Deleting a race and removing an entrant have races of their own for the same reason,
        // while the remaining routes share the open one.
        foreach (var name in new[] { "openPrivateRaceId", "deleteRaceId", "removeRaceId" })
        {
            own[name] = await PrivateRaceForms.Submitted(player, now, draft: later);
        }

        var strangerHorse = await stranger.FirstHorseId();
        Assert.Equal(200, (await PrivateRaceForms.Join(stranger, strangerHorse, (int)own["removeRaceId"])).Status);
        // The stranger's horse is the entrant that the sample for the removal takes out of this
        // race.
        own["entrantId"] = strangerHorse;
        own["thirdHorseId"] = (await player.Horses())[2].Number("id");
        // Kept as JSON text, which BodyOf parses again for the sample of "POST create".
        own["privateRaceDraft"] = JsonSerializer.Serialize(later);

        // The fees are made good, as for the public race.
        Assert.Equal(200, (await player.Deposit(3 * ServerData.PrivateRaces.CreateFee)).Status);
        Assert.Equal(200, (await player.Deposit(100, "RGP")).Status);
    }

    /// <param name="Theirs">Another player's values under the same names, each of which the route must refuse.</param>
    private sealed record Sample(Route Route, Dictionary<string, string?> Values, string? Body, Dictionary<string, object> Theirs)
    {
        /// <summary>
        /// Path and query names together with the top-level members of an object body. A body that
        /// is an array, or none at all, adds nothing.
        /// </summary>
        public IEnumerable<string> Names => Values.Keys.Concat((JsonNode.Parse(Body ?? "null") as JsonObject ?? []).Select(member => member.Key));

        /// <summary>
        /// Makes the one sound request for a route. Fixed values join the player's own, names that
        /// mean something else on this route are corrected, and the method with the last part of
        /// the pattern becomes the key under which QueryOf and BodyOf look up what to send.
        /// </summary>
        public static Sample For(Route route, Dictionary<string, object> own, Dictionary<string, object> foreign, string secret)
        {
            // A copy, because the corrections below overwrite entries for this route alone and
            // must not reach the samples of the others.
            var known = new Dictionary<string, object>(own)
            {
                ["raceId"] = 1,
                ["boxId"] = 3,
                ["mailboxType"] = 0,
                ["page"] = 1,
                ["pageSize"] = 10,
                ["missionId"] = GameCatalog.Missions.First(mission => mission.Counts == "login").Id,
                ["missionType"] = 1,
                ["mission-type"] = 3,
                ["userMissionStatus"] = 0,
                ["daily"] = true,
                ["guideId"] = 1,
                ["userId"] = 1,
                ["senderId"] = FriendlyMember,
                ["friendId"] = FriendlyMember,
                ["status"] = "APPROVED",
                ["group"] = "OP",
                ["is-completed"] = true,
                ["turnOnCard"] = true,
                ["current_version"] = "1.0.0",
                ["data_name"] = "retire",
                ["skillCodes"] = "skill_006",
                ["levelCode"] = "tl_001",
                ["surfaceCode"] = "rt_001",
                ["typeCode"] = "tt_001",
                ["gacha_type"] = 1,
                ["gacha_id"] = 1,
                ["is_ticket"] = false,
                ["itemId"] = 1,
                ["isOnsen"] = false,
                ["type"] = 0,
                ["trainer_id"] = 2,
                ["racecourseCode"] = "r_01",
                ["racecourseTypeCode"] = "rt_01",
                ["isFriend"] = false,
                ["subCategory"] = 4,
            };
            // On these routes raceId is a public race, not the 1 set above. Registering needs a
            // race that is still open and a horse that is free to enter it; the others look at the
            // race that the first horse has already run.
            if (route.Pattern.Contains("/public-race/", StringComparison.Ordinal) && own.ContainsKey("publicRaceId"))
            {
                var registers = route.Pattern.EndsWith("/register", StringComparison.Ordinal);
                known["raceId"] = registers ? own["openRaceId"] : own["publicRaceId"];
                known["horseId"] = registers ? own["secondHorseId"] : own["horseId"];
            }

            if (route.Pattern.Contains("private-race", StringComparison.Ordinal) && own.ContainsKey("openPrivateRaceId"))
            {
                known["raceId"] = PrivateRaceOf(route.Method, route.Pattern, own);
                // The method matters for "/cancel": with POST a horse is withdrawn, which concerns
                // the third horse just as the entry does, while with PUT the race itself is called
                // off.
                known["horseId"] = route.Pattern.EndsWith("/register", StringComparison.Ordinal) || (route.Method == "POST" && route.Pattern.EndsWith("/cancel", StringComparison.Ordinal))
                    ? own["thirdHorseId"]
                    : own["horseId"];
            }

            // For example, GET /api/v1/horse/{horseId}/detail becomes "GET detail". Routes with
            // the same method and ending collide under this scheme, so those that need different
            // values are given names of their own below, before any lookup.
            var name = $"{route.Method} {route.Pattern.Split('/')[^1]}";
            if (own.ContainsKey("ownAuctionId"))
            {
                // The player withdraws an auction and an offer of their own, and bids on and rents another's.
                known["auctionId"] = route.Method == "DELETE" ? own["ownAuctionId"] : own["auctionId"];
                known["rentId"] = route.Pattern.EndsWith("/cancelRentCard", StringComparison.Ordinal) ? own["ownRentId"] : own["rentId"];
            }

            // The lists of the race form end alike, and the private race's candidates, entry and withdrawal share names with others.
            name = route.Pattern switch
            {
                "/api/v1/distance/list" => "GET distance list",
                "/api/v1/horse/{horseId}/private-race/records/list" => "GET private race list",
                "/api/v1/horse/{horseId}/private-race/records/your-race" => "GET private race records",
                "/api/v1/private-race/users" => "GET invitation candidates",
                "/api/v1/horse/{horseId}/private-race/{raceId}/register" => "POST private race register",
                "/api/v1/horse/{horseId}/private-race/{raceId}/cancel" => "POST private race withdrawal",
                _ => name,
            };

            // Both the friends and the trainers have a list called "all", and both a foal and a public race entry "register".
            name = route.Pattern.EndsWith("/friends/all", StringComparison.Ordinal) ? "GET friends/all" : name;
            name = route.Pattern.EndsWith("/horse/register", StringComparison.Ordinal) ? "POST foal register" : name;
            // The trainers and tack are both bought at "buy".
            name = route.Pattern.EndsWith("/outfit/buy", StringComparison.Ordinal) ? "POST outfit buy" : name;

            // The card of an auction or of a rent offer takes no page, as the lists of cards do.
            name = route.Pattern.EndsWith("}/cards", StringComparison.Ordinal) ? "GET market card" : name;

            // The plain name "GET computation" belongs to a route that takes a horse and three
            // codes, whereas this one takes a dam and a sire.
            if (route.Pattern.EndsWith("/breeding/computation"))
            {
                name = "GET breeding computation";
            }

            // Elsewhere status is the answer to a friend request, the text "APPROVED"; this route
            // wants a boolean under the same name.
            if (name == "PUT update-completed-tutorial-status")
            {
                known["status"] = true;
            }

            if (name == "PUT {horseId}")
            {
                // The path's horseId and the query's id must both be the foal that Belongings
                // registered, not the first horse.
                known["horseId"] = known["id"] = own["foalId"];
                known["name"] = "Paper Lantern";
            }

            var inPath = route.Pattern.Split('/').Where(segment => segment.StartsWith('{')).Select(segment => segment[1..^1]);
            // A name without a known value throws here, so a route with a new path parameter stops
            // the test until it is given one. ToDictionary also throws if a name appears both in
            // the path and in the query lists.
            var values = inPath.Concat(QueryOf(name)).Concat(PublicRaceQueryOf(route.Pattern)).ToDictionary(key => key, string? (key) => $"{known[key]}");
            // When BodyOf has nothing for the name, the body stays null and not "null", which is
            // how Spoil knows that the route takes none.
            return new Sample(route, values, BodyOf(name, own, secret) is { } body ? JsonSerializer.Serialize(body) : null, TheirsFor(route, name, own, foreign));
        }

        /// <summary>
        /// Fills the places in the path and appends every other value to the query. With id 5 and
        /// page 1, /a/{id} goes from "/a/{id}?" to "/a/5?" and then to "/a/5?page=1&amp;". A null
        /// empties its place in the path but is left out of the query.
        /// </summary>
        public string Address(Dictionary<string, string?> values)
        {
            var address = Route.Pattern + "?";
            foreach (var (name, value) in values)
            {
                // Escaping also covers braces, so a value already filled in cannot be taken for
                // the place of a later name.
                var text = Uri.EscapeDataString(value ?? "");
                address = address.Contains($"{{{name}}}") ? address.Replace($"{{{name}}}", text)
                    : value is null ? address
                    : $"{address}{name}={text}&";
            }

            return address;
        }

        /// <summary>
        /// The stranger's values, and where a route acts on what the player has listed, another's listing; where it acts on
        /// another's, the player's own, which no one may bid on or rent.
        /// </summary>
        private static Dictionary<string, object> TheirsFor(Route route, string name, Dictionary<string, object> own, Dictionary<string, object> foreign)
        {
            // The stranger's "id" is a card too, so it doubles as the foreign userCardId, for
            // which Belongings has no entry.
            var theirs = new Dictionary<string, object>(foreign) { ["userCardId"] = foreign["id"] };
            if (route.Pattern.Contains("private-race", StringComparison.Ordinal))
            {
                // The same foreign draft goes under both names, since some routes carry the race
                // in the path and the invitations carry it in the body.
                theirs["raceId"] = theirs["privateRaceId"] = foreign["draftRaceId"];
            }

            // Other routes get no foreign auctionId or rentId here. The main test's check lets
            // that pass only for a GET, so a new route that changes a listing has to be added to
            // this list.
            if (own.ContainsKey("ownAuctionId") && name is "DELETE {auctionId}" or "PUT auctions" or "POST bids" or "POST rentCard" or "DELETE cancelRentCard")
            {
                theirs["auctionId"] = name == "POST bids" ? own["ownAuctionId"] : own["auctionId"];
                theirs["rentId"] = name == "POST rentCard" ? own["ownRentId"] : own["rentId"];
            }

            return theirs;
        }

        /// <summary>
        /// Gives each route a race in the state that it acts on. The arms are tried from the top,
        /// and only a PUT that ends in "/cancel" takes the race to be cancelled; the POST that
        /// withdraws a horse falls through to the open one.
        /// </summary>
        private static object PrivateRaceOf(string method, string pattern, Dictionary<string, object> own) => pattern switch
        {
            _ when pattern.EndsWith("/replay/{raceId}", StringComparison.Ordinal) || pattern.EndsWith("/claimed-rewards", StringComparison.Ordinal) => own["runRaceId"],
            _ when pattern.EndsWith("/submit", StringComparison.Ordinal) => own["draftRaceId"],
            _ when method == "PUT" && pattern.EndsWith("/cancel", StringComparison.Ordinal) => own["cancelRaceId"],
            _ when pattern.EndsWith("/deleted", StringComparison.Ordinal) => own["deleteRaceId"],
            _ when pattern.EndsWith("/remove", StringComparison.Ordinal) => own["removeRaceId"],
            _ => own["openPrivateRaceId"],
        };

        /// <summary>
        /// Matches whole patterns, because a last part such as {horseId} or {raceId} is too common
        /// to tell these routes apart. For adds the result to that of QueryOf.
        /// </summary>
        private static string[] PublicRaceQueryOf(string pattern) => pattern switch
        {
            "/api/v1/public-race/{horseId}" or "/api/v1/public-race/detail/{raceId}" => ["timestamp"],
            "/api/v1/public-race/replay/{raceId}" => ["horseId"],
            _ => [],
        };

        /// <summary>
        /// Lists only the names; For takes the values from its known dictionary. A name without an
        /// arm means no query, so a route that gains a query parameter needs an entry here, or its
        /// sample goes out without it and the parameter is never spoiled.
        /// </summary>
        private static string[] QueryOf(string name) => name switch
        {
            "GET installer-version" => ["current_version"],
            "POST {guideId}" => ["is-completed"],
            "PUT update-completed-tutorial-status" => ["status"],
            "GET extra-data" => ["data_name"],
            "POST retire" => ["horseId", "turnOnCard"],
            "POST update-skill" => ["skillCodes"],
            "GET computation" or "POST apply" => ["horseId", "levelCode", "surfaceCode", "typeCode"],
            "POST buy" => ["trainer_id"],
            "POST switch" => ["horse_id", "trainer_id"],
            "GET getDetailCard" => ["id"],
            "GET convert-ticket" => ["userCardId"],
            "POST start" => ["horseId", "raceId"],
            "POST register" => ["horseId", "raceId"],
            "POST {recordId}" => ["isNewRecord", "isClaimed"],
            "GET cards" => ["page", "pageSize"],
            "GET item" => ["page", "pageSize"],
            "GET horseList" => ["gacha_type"],
            "POST open" => ["gacha_id", "is_ticket"],
            "GET users" or "GET friends/all" or "GET user-friends" or "GET friend-request" => ["page", "pageSize"],
            "PUT update-status-friend" => ["status"],
            "GET get" => ["horseId"],
            "POST feed" => ["itemId"],
            "POST treatment" => ["horseId", "isOnsen"],
            "GET curing" => ["type"],
            "GET getMailbox" => ["mailboxType", "page", "pageSize"],
            "GET auctions" or "GET getAllRents" or "GET listRentCard" => ["page", "pageSize"],
            "POST rentCard" or "DELETE cancelRentCard" => ["rentId"],
            "GET missions" => ["missionType", "page", "pageSize", "userMissionStatus"],
            "PUT claim-all" => ["mission-type"],
            "POST login-bonus" => ["daily"],
            "GET breeding-cards-detail" => ["id"],
            "GET breeding computation" => ["damCardId", "sireCardId"],
            "PUT {horseId}" => ["id", "name"],
            "GET distance list" => ["racecourseCode", "racecourseTypeCode"],
            "GET private race list" or "GET private race records" => ["page"],
            "GET invitation candidates" => ["isFriend", "page"],
            "GET claimable" => ["horseId"],
            "POST claimed-rewards" => ["isClaimed", "isNewRecord"],
            "GET outfit" => ["subCategory"],
            _ => [],
        };

        /// <summary>
        /// Null means that the route takes no body. Members are spelled as each route expects them,
        /// in camel or snake case, since Spoil looks up foreign values by the same spelling. An id
        /// added here must be in Shared or have a foreign value, or the main test fails before
        /// sending anything. The avatar is two by two pixels of three bytes, hence the 12 bytes.
        /// </summary>
        private static object? BodyOf(string name, Dictionary<string, object> own, string secret) => name switch
        {
            "POST accessToken" => new
            {
                grant_type = "password",
                username = "rider1@morva.test",
                password = Password,
                client_id = "morva.game",
                client_secret = secret,
            },
            "POST sign-in" => BodyOf("POST accessToken", own, secret),
            "POST register-token" => new { token = "device-7f3a:APA91b" },
            "POST upload-avatar" => new { image = Convert.ToBase64String(Png.Encode(2, new byte[2 * 2 * 3])) },
            "POST sync-profile" => new { access_token = own["accessToken"] },
            "POST general" => JsonSerializer.SerializeToNode(PlayerSettings.Default, Wire.SnakeCase),
            "PUT exchange-point" => new { accessToken = own["accessToken"], amount = 10, pointType = "RGP" },
            "PUT withdraw" => new { point_type = "FGP", amount = 10 },
            "POST auctions" => new { cardId = own["saleCardId"], duration = 1, hammerPrice = -1, startingPrice = 500, stepPrice = 50 },
            "PUT auctions" => new { auctionId = own["waitingAuctionId"], confirmed = false, message = "" },
            "POST bids" => new { bidPrice = 550 },
            "POST createRentCard" => new { cardId = own["rentCardId"], duration = 2, rentPrice = 100 },
            "PUT edit-profile" => new { horse_id = own["horse_id"], introduction = "Hello" },
            "PUT new-skills" => new[] { 1 },
            "PUT convert-ticket" => new[] { own["id"] },
            "POST add-friend" => new { friend_id = 1 },
            "POST create" => JsonNode.Parse((string)own["privateRaceDraft"]),
            "POST submit" => PrivateRaceForms.Split((1, 60), (2, 30)),
            "POST send-invitation" => new { list_user_id = new[] { FriendlyMember }, privateRaceId = own["openPrivateRaceId"] },
            "POST all-user" => new { isAllUser = true, privateRaceId = own["openPrivateRaceId"] },
            "POST foal register" => new
            {
                breeding_token = own["breeding_token"],
                dam_card_id = own["dam_card_id"],
                sire_card_id = own["sire_card_id"],
            },
            "POST outfit buy" => new { horse_id = own["horse_id"], item_id = 50 },
            "POST save" => new { item_ids = new[] { 50 } },
            "POST get-rewards" => new
            {
                historyId = own["historyId"],
                horseId = own["horseId"],
                raceId = 1,
                position = 1,
                duration = 60_000,
                quitRace = false,
            },
            _ => null,
        };
    }
}
