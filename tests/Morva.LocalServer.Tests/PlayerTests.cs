/*
 * Checks a player's own state through the HTTP requests that change and read it: sign-in, profile,
 * calendar, energy, points, guides, settings, avatar and push token. Each test signs in its own
 * players, with a PlayerSetup where the starting energy or points matter, acts, and then reads the
 * state back with a separate request. Tests of elapsed time move Clock by hand, and those of
 * concurrency send a batch through AtOnce and count the replies by outcome. Only the push token is
 * read straight from the database.
 */
using System.Buffers.Text;
using System.Text.Json.Nodes;
using Dapper;
using Morva.Catalog;

namespace Morva.LocalServer.Tests;

public class PlayerTests : ServerTest
{
    /// <summary>
    /// Expected sums come from the server's own data where they can, so a changed price or grant
    /// does not break those tests.
    /// </summary>
    private static Economy Economy => ServerData.Economy;

    /// <summary>
    /// The second sign-in differs in capitals and a leading space and must still reach the same
    /// account. The week skipped in between is the proof: a newly made player would stand in the
    /// first week, not the second.
    /// </summary>
    [Fact]
    public async Task The_first_sign_in_creates_a_player_and_later_ones_find_the_same()
    {
        var player = await SignIn(email: "Ann@Morva.test");
        await player.SkipWeek();
        // The middle part of the token, between the dots, holds the claims as Base64Url JSON. It
        // is read here without checking the signature.
        var claims = JsonNode.Parse(Base64Url.DecodeFromChars(player.Account.Token.Split('.')[1]))!;
        var profile = await player.Account.Get("/account/api/v1/users/profile");

        var again = await SignIn(email: " ann@morva.test");
        var info = await again.Get("/user/info");

        Assert.Equal("ann@morva.test", claims.Text("data.email"));
        Assert.NotEmpty(claims.Text("data.sub"));
        // A PNG begins with one byte that is not text and then the letters P, N and G, hence the
        // range from 1 to 4.
        Assert.Equal("PNG"u8.ToArray(), (await Http.GetByteArrayAsync(profile.Text("avatar")))[1..4]);
        Assert.Equal(("Ann", Economy.StartingPoints.Fgp), (info.Text("nickname"), info.Number("fgp")));
        Assert.Equal((4, 2), (info.Number("user_calendar.month"), info.Number("user_calendar.week")));
        Assert.Equal(2, (await again.Horses()).Length);
    }

    [Fact]
    public async Task What_a_player_writes_for_others_is_kept_as_text_without_hidden_characters_and_a_nickname_is_never_empty()
    {
        // Control characters, direction marks, a zero-width space, a line separator and a byte
        // order mark: characters that show nothing themselves but can reorder or break the text
        // around them.
        const string Hidden = "\0\a\u202E\u200B\u2066\u2028\uFEFF\u200E";
        // Nothing in this address gives a plain name, yet the nickname made for it must not come
        // out blank.
        var horseRider = await SignIn(email: "🐎@example.com");
        var turned = await SignIn(email: $"tu{Hidden}rned@example.com");

        // Markup, the line break and the emoji have to survive. The family is held together by
        // zero-width joiners and the flag by tag characters, so a filter that dropped all
        // invisible characters would break both.
        var written = $"<size=300><color=red>Big</color></size>{Hidden}\n<link=x>👨‍👩‍👧 🏴󠁧󠁢󠁳󠁣󠁴󠁿</link>";
        Assert.Equal(200, (await turned.Send("PUT", "/user/edit-profile", new { horse_id = 0, introduction = written })).Status);
        var id = (await turned.Get("/user/info")).Number("id");
        var profile = await horseRider.Get($"/user/{id}/user-profile-info");

        Assert.Equal("<size=300><color=red>Big</color></size>\n<link=x>👨‍👩‍👧 🏴󠁧󠁢󠁳󠁣󠁴󠁿</link>", profile.Text("introduction"));
        Assert.Equal(("Turned", "turned@example.com"), (profile.Text("nickname"), (await turned.Account.Get("/account/api/v1/users/profile")).Text("email")));
        Assert.False(string.IsNullOrWhiteSpace((await horseRider.Get("/user/info")).Text("nickname")));
    }

    /// <summary>
    /// The right credentials create the account first, so the first two rows fail on the password
    /// and on the client's secret of an account that exists. The last two try to begin a new one
    /// with a short password and with something that is no address.
    /// </summary>
    [Theory]
    [InlineData("ann@morva.test", "wrong horse", null, MessageKeys.InvalidEmailOrPassword)]
    [InlineData("ann@morva.test", Password, "wrong secret", MessageKeys.InvalidClient)]
    [InlineData("bob@morva.test", "short", null, MessageKeys.InvalidEmailOrPassword)]
    [InlineData("no address", Password, null, MessageKeys.InvalidEmailOrPassword)]
    public async Task Wrong_credentials_are_refused(string email, string password, string? secret, string expected)
    {
        await RequestAccountToken("ann@morva.test");

        var reply = await RequestAccountToken(email, password, secret);

        // The payload must be null as well, so that a refusal carries no token.
        Assert.Equal((expected, null), (reply.Message, reply.Payload));
    }

    /// <summary>
    /// Everything is read after the restart, so values that lived only in the memory of the server
    /// would be lost here.
    /// </summary>
    [Fact]
    public async Task Skipping_refilling_and_depositing_last_through_a_restart()
    {
        var player = await SignIn();
        // A full 100 of energy pays for five skips at 20 each, so two of the seven find too
        // little, and such a reply is a 402 with the price of a refill.
        var skips = await AtOnce(7, _ => player.SkipWeek());
        var offer = skips.First(reply => reply.Status == 402).Payload!;
        var refill = await player.Get("/user/refill-st");
        var deposit = await player.Deposit(700);

        await Restart();

        var info = await player.Get("/user/info");
        var horse = (await player.Horses())[0];
        Assert.Equal(5, skips.Count(reply => reply.Status == 200));
        // Five weeks on from month 4, week 1, with four weeks to a month, is month 5, week 2. The
        // horse ages by the same month and week.
        Assert.Equal((5, 2), (info.Number("user_calendar.month"), info.Number("user_calendar.week")));
        Assert.Equal((2, 2, 2), (horse.Number("year_age"), horse.Number("month_age"), horse.Number("week_age")));
        Assert.Equal((100, 100), (refill.Number("st"), info.Number("energy")));
        Assert.Equal("RGP", offer.Text("currency_code"));
        // Only the refill is paid in RGP, and it costs exactly what the refused skip offered.
        Assert.Equal(Economy.StartingPoints.Rgp - offer.Number("point"), info.Number("rgp"));
        // The 700 deposited lie on top of a start of 3000, and the service account is left with
        // 4300 of its 5000.
        Assert.Equal((3700, 3700), (deposit.Data.Number("fgp"), info.Number("fgp")));
        Assert.Equal(4300, (await player.Account.Get("/account/api/v1/oauth/points/revenues")).Number("fgp"));
    }

    /// <summary>
    /// A skip costs 20 energy. The start of 20 grows by 2.5 points, the skip takes 20, and half a
    /// point more makes 3. Had the skip thrown away the half point in progress, only 2 would be
    /// there.
    /// </summary>
    [Fact]
    public async Task Energy_returns_with_time_without_losing_part_points_or_passing_its_limit()
    {
        var player = await SignIn(new PlayerSetup { Energy = 20 });
        var point = TimeSpan.FromSeconds(Economy.Energy.SecondsPerPoint);

        Clock.Advance(point * 2.5);
        await player.SkipWeek();
        Clock.Advance(point * 0.5);
        Assert.Equal(3, (await player.Get("/user/energy/update")).Number("current_energy"));

        // A day fills the energy to its limit, which the refused refill shows. The skip must then
        // leave 100 - 20 = 80; time past the limit that still counted would leave more.
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(MessageKeys.StaminaIsFull, (await player.Send("GET", "/user/refill-st")).Message);
        await player.SkipWeek();
        Assert.Equal(80, (await player.Get("/user/energy/update")).Number("current_energy"));
    }

    /// <summary>
    /// Limits both batches by what there is to spend. One point short of two refills allows just
    /// one, and deposits of a tenth of the service grant allow ten of the fifty.
    /// </summary>
    [Fact]
    public async Task Concurrent_spending_never_overdraws()
    {
        var price = Economy.Energy.RefillPrice.Points;
        var player = await SignIn(new PlayerSetup { Energy = 0, Points = new Points(0, price * 2 - 1, 0) });

        var deposits = await AtOnce(50, _ => player.Deposit(Economy.ServiceGrant.Fgp / 10));
        var refills = await AtOnce(50, _ => player.Send("GET", "/user/refill-st"));
        // Makes room for energy again, so that the next refills are refused for lack of points and
        // not because the energy is full.
        await player.SkipWeek();
        var unaffordable = await AtOnce(50, _ => player.Send("GET", "/user/refill-st"));

        Assert.Equal((10, 1), (deposits.Count(reply => reply.Status == 200), refills.Count(reply => reply.Status == 200)));
        Assert.Equal((Economy.ServiceGrant.Fgp, price - 1), (await player.Points(), await player.Points("rgp")));
        Assert.All(unaffordable, reply => Assert.Equal((400, MessageKeys.NotEnoughPoint), reply.Outcome));
    }

    /// <summary>
    /// The player already holds the largest int, so one more point cannot be booked. The untouched
    /// service balance shows that the refusal undoes or precedes the other side of the transfer.
    /// </summary>
    [Fact]
    public async Task A_deposit_that_would_overflow_takes_nothing_from_the_service_account()
    {
        var player = await SignIn(new PlayerSetup { Points = new Points(int.MaxValue, 0, 0) });

        Assert.Equal(MessageKeys.PointLimitExceeded, (await player.Deposit(1)).Message);
        Assert.Equal(Economy.ServiceGrant.Fgp, Server.Admin.Balance(player.Email, PointKind.Fgp, Wallet.Service));
    }

    /// <summary>
    /// The ten requests carry no key, so it is the guide's own state that must let one through and
    /// turn nine away.
    /// </summary>
    [Fact]
    public async Task A_guide_is_rewarded_once()
    {
        var player = await SignIn();

        var replies = await AtOnce(10, _ => player.Send("POST", "/user/guide/1?is-completed=True"));

        var list = await player.Get("/user/guides");
        Assert.Equal(9, replies.Count(reply => reply.Message == "cannot_get_reward_twice_each_guide"));
        Assert.Equal([1], list.Items("guides").Where(guide => guide.Flag("completed")).Select(guide => guide.Number("id")));
        Assert.Equal(Economy.StartingPoints.Fgp + list.Number("reward.point"), await player.Points());
    }

    [Fact]
    public async Task Settings_start_audible_and_in_English_and_choose_the_language_of_names()
    {
        var player = await SignInWith(Colt);
        var settings = await player.Get("/user/setting/general");
        // The order of the four values follows the names; the last 1 stands for English.
        Assert.Equal([100, 100, 1, 1], new[] { "sound", "sfx", "main_volume", "language" }.Select(settings.Number));

        // The object that was read is changed and sent back whole, so the settings not touched
        // here travel with it.
        settings["language"] = 0;
        settings["sound"] = 35;
        await player.Send("POST", "/user/setting/general", settings);

        Assert.Equal(35, (await player.Get("/user/setting/general")).Number("sound"));
        Assert.Equal("コルト", (await player.Horses())[0].Text("horse_name"));
    }

    [Fact]
    public async Task An_uploaded_picture_is_the_players_avatar_everywhere_until_the_next_and_nothing_else_is_taken()
    {
        var (player, friend) = (await SignIn(), await SignIn());
        var drawn = (await player.Get("/user/info")).Text("avatar");
        // A picture of 4 by 4 pixels with three bytes each.
        byte[] png = Png.Encode(4, new byte[4 * 4 * 3]);
        byte[] tall = [.. png];
        // Byte 20 is the highest byte of the height in a PNG's header, after the signature, the
        // chunk's length and name, and the width. The picture now claims 0x10000004 rows, or
        // 268,435,460, for a few bytes of data.
        tall[20] = 0x10;
        // In order: text that is no Base64, a GIF's opening on a PNG's body, a PNG without its
        // 12-byte end chunk, one with a byte after the end, and the one with the false height.
        string[] refused =
        [
            "not base64", Convert.ToBase64String([.. "GIF89a"u8, .. png[6..]]), Convert.ToBase64String(png[..^12]),
            Convert.ToBase64String([.. png, 0]), Convert.ToBase64String(tall),
        ];
        foreach (var image in refused)
        {
            Assert.Equal(400, (await player.Send("POST", "/user/upload-avatar", new { image })).Status);
        }

        // The refused uploads must leave the picture drawn at the start in place.
        Assert.Equal(drawn, (await player.Get("/user/info")).Text("avatar"));
        var first = (await player.Send("POST", "/user/upload-avatar", new { image = Convert.ToBase64String(png) })).Data.Text("url");
        var id = (await player.Get("/user/info")).Number("id");
        Assert.Equal(first, (await player.Get("/user/info")).Text("avatar"));
        Assert.Equal(first, (await friend.Get($"/user/{id}/user-profile-info")).Text("avatar"));
        using (var shown = await Http.GetAsync(first))
        {
            Assert.Equal("image/png", shown.Content.Headers.ContentType?.MediaType);
            Assert.Equal(png, await shown.Content.ReadAsByteArrayAsync());
        }

        // The same bytes go up again, so the new address must come from the upload and not from
        // the content alone. The old address stops working at once.
        var second = (await player.Send("POST", "/user/upload-avatar", new { image = Convert.ToBase64String(png) })).Data.Text("url");
        Assert.NotEqual(first, second);
        Assert.Equal(System.Net.HttpStatusCode.NotFound, (await Http.GetAsync(first)).StatusCode);
    }

    [Fact]
    public async Task A_push_token_is_kept_from_the_sign_in_or_on_its_own_and_one_that_no_service_issues_is_not()
    {
        var player = await SignIn();
        Assert.Equal(200, (await new Caller(Http, "").Send("POST", "/oauth/users/sync-profile",
            new { access_token = player.Account.Token, fcm_token = "first:token" })).Status);
        Assert.Equal("first:token", PushToken(player));

        Assert.Equal(200, (await player.Send("POST", "/user/register-token", new { token = "second:token" })).Status);
        // Empty, with a space, and 1025 characters long: each is refused, and the token stored
        // before stays.
        foreach (var token in new[] { "", "with space", new string('x', 1025) })
        {
            Assert.Equal(400, (await player.Send("POST", "/user/register-token", new { token })).Status);
        }

        // A token that cannot be kept does not keep the player out.
        Assert.Equal(200, (await new Caller(Http, "").Send("POST", "/oauth/users/sync-profile",
            new { access_token = player.Account.Token, fcm_token = "" })).Status);
        Assert.Equal("second:token", PushToken(player));
    }

    private string? PushToken(TestPlayer player)
    {
        using var database = OpenDatabase();
        return database.ExecuteScalar<string?>(
            "SELECT Token FROM PushTokens JOIN Accounts ON Accounts.Id = PlayerId WHERE Email = @Email", player);
    }
}
