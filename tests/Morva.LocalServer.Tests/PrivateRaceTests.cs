/*
 * Follows races that players make themselves, from the draft through submission, entry, withdrawal
 * and removal to the run and its prizes. PrivateRaceForms builds the bodies and sends the usual
 * steps, so that a test states only what differs from the default race. A race is first created as
 * a draft, then submitted with its split of the prize, and only then open to others. The tests
 * move Clock past the close or the start and check replies, balances, locks and mails. A few write
 * to the database or read it, for states and tables that no request here sets or shows.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Dapper;

namespace Morva.LocalServer.Tests;

/// <summary>Bodies and requests of the races that players make, as the creation form and the race screens send them.</summary>
internal static class PrivateRaceForms
{
    /// <summary>The form's moments: "2030-4-1 6:05 PM" on the wall clock of Japan.</summary>
    public static string JapanTime(DateTimeOffset moment)
    {
        // Japan keeps no summer time, so a fixed nine hours is enough.
        var japan = moment.ToOffset(TimeSpan.FromHours(9));
        // On the 12-hour clock both midnight and noon are 12, and hour 18 becomes 6.
        var hour = japan.Hour % 12 == 0 ? 12 : japan.Hour % 12;
        // Hour and minute take two digits, month and day do not: 09:05 UTC on 1 April 2030 gives
        // "2030-4-1 06:05 PM". Seconds are cut off, so a race may close or start up to a minute
        // before the moment passed in, which matters when a test advances the clock to it.
        return string.Create(CultureInfo.InvariantCulture, $"{japan.Year}-{japan.Month}-{japan.Day} {hour:00}:{japan.Minute:00} {(japan.Hour < 12 ? "AM" : "PM")}");
    }

    /// <summary>
    /// Registration opens at now, closes ten minutes later, and the race starts two minutes after
    /// the close unless told otherwise. In the start's expression + binds before ??: a close of one
    /// hour gives a start at 62 minutes, while no close makes the sum null and falls through to 12
    /// minutes. Passing start alone moves only the start.
    /// </summary>
    public static object Draft(
        DateTimeOffset now, string title = "Spring Cup", int fee = 100, int min = 2, int max = 8, bool byInvitation = false,
        TimeSpan? close = null, TimeSpan? start = null, int metres = 1600) => new
        {
            closeDate = JapanTime(now + (close ?? TimeSpan.FromMinutes(10))),
            currentId = 1,
            distance = metres,
            fee,
            gender = "ALL",
            horseClass = "ALL",
            horseLimitMax = max,
            horseLimitMin = min,
            privateRaceType = byInvitation ? "PRIVATE" : "COMMON",
            openDate = JapanTime(now),
            raceCourseTypeId = 1,
            racecourseId = 1,
            rewardCurrentId = 1,
            startDate = JapanTime(now + (start ?? close + TimeSpan.FromMinutes(2) ?? TimeSpan.FromMinutes(12))),
            title,
            weatherId = 1,
            yearAge = "ALL",
        };

    /// <summary>
    /// Ratios are percentages of the prize money and leave out the service fee's share, so a valid
    /// split adds up to 90 here.
    /// </summary>
    public static object Split(params (int Position, float Ratio)[] shares) =>
        new { privateRaceRewardDtoList = shares.Select(share => new { position = share.Position, ratio = share.Ratio }) };

    /// <summary>
    /// The overload with a horse submits and enters that horse in one request; the creator then
    /// pays its entry fee as well.
    /// </summary>
    public static object Split(int horseId, params (int Position, float Ratio)[] shares) =>
        new { horseId, privateRaceRewardDtoList = shares.Select(share => new { position = share.Position, ratio = share.Ratio }) };

    /// <summary>Makes a race and submits it with a split of 60, 30 and the service fee's 10; with a horse, that horse is entered.</summary>
    public static async Task<int> Submitted(TestPlayer creator, DateTimeOffset now, int? horseId = null, object? draft = null)
    {
        // A draft passed in replaces the default body whole, so now is not used and the draft must
        // carry its own dates.
        var raceId = (await creator.Send("POST", "/private-race/create", draft ?? Draft(now))).Data.Number("id");
        var split = horseId is { } id ? Split(id, (1, 60), (2, 30)) : Split((1, 60), (2, 30));
        var reply = await creator.Send("POST", $"/private-race/{raceId}/submit", split);
        // Fails here with the server's message, so that a broken preparation is not mistaken for a
        // failure of what the test is about.
        Assert.True(reply.Status == 200, reply.Message);
        return raceId;
    }

    /// <summary>
    /// Returns the reply unchecked, because many tests expect a refusal; where the entry is only
    /// preparation, its status is up to the caller. Without a code the query is left out
    /// altogether, which is not the same request as one with an empty code.
    /// </summary>
    public static Task<Reply> Join(TestPlayer player, int horseId, int raceId, string? code = null, string? key = null) =>
        player.Send("POST", $"/horse/{horseId}/private-race/{raceId}/register" + (code is null ? "" : $"?inviteCode={Uri.EscapeDataString(code)}"), key: key);
}

public class PrivateRaceTests : ServerTest
{
    /// <summary>
    /// The creation fee and the weight limit are read from here, so the tests follow the rules'
    /// data.
    /// </summary>
    private static PrivateRaceRules Rules => ServerData.PrivateRaces;

    /// <summary>
    /// Read from the clock at each use, so a draft made after an advance gets dates in the new
    /// present.
    /// </summary>
    private DateTimeOffset Now => Clock.GetUtcNow();

    /// <summary>
    /// The sequences are compared in order, so a list sorted in another way fails even with the
    /// right members.
    /// </summary>
    [Fact]
    public async Task The_form_lists_come_in_id_order_and_the_presets_name_a_distance_of_their_course()
    {
        var player = await SignIn();

        var courses = (await player.Get("/race-course/list")).Items();
        Assert.Equal(Enumerable.Range(1, 10), courses.Select(course => course.Number("id")));
        // The last entries are checked by position: the tenth course, and below it the class "ALL"
        // that closes its list.
        Assert.Equal("r_10", courses[^1].Text("code"));
        Assert.Equal(["rt_01", "rt_02"], (await player.Get("/race-course-type/list")).Items().Select(surface => surface.Text("code")));
        var classes = (await player.Get("/horse-class/list")).Items();
        Assert.Equal(Enumerable.Range(1, 10), classes.Select(entry => entry.Number("id")));
        Assert.Equal("ALL", classes[^1].Text("name"));
        Assert.NotEmpty((await player.Get("/weather/list")).Items());

        foreach (var preset in (await player.Get("/private-race/quick-setting/list")).Items())
        {
            // A preset must open no later than it closes and close no later than it starts; equal
            // times are allowed.
            Assert.True(preset.Long("openRegister") <= preset.Long("closeRegister") && preset.Long("closeRegister") <= preset.Long("startRegister"));
            // The distances are asked for with the preset's own course and surface, because a
            // distance offered elsewhere could not be chosen with it.
            var distances = await player.Get(
                $"/distance/list?racecourseCode={preset.Text("racecourseCode")}&racecourseTypeCode={preset.Text("raceCourseTypeCode")}");
            Assert.Contains(distances.Items(), distance => distance.Number("id") == preset.Number("distanceId"));
        }
    }

    /// <summary>
    /// The two refusals differ: ordinary spaces make an invalid title, while a lone zero-width
    /// space counts as an empty one. An underscore is refused but angle brackets pass. A null
    /// refusal means that the draft is accepted.
    /// </summary>
    [Theory]
    [InlineData("a_b", "private_race_title_is_invalid")]
    [InlineData("   ", "private_race_title_is_invalid")]
    [InlineData("\u200B", "private_race_title_is_empty")]
    [InlineData("Race <One> Two", null)]
    public async Task A_title_is_judged_as_the_form_judges_it(string title, string? refusal)
    {
        var player = await SignIn();

        var reply = await player.Send("POST", "/private-race/create", PrivateRaceForms.Draft(Now, title));

        Assert.Equal(refusal ?? "success", reply.Message);
    }

    /// <summary>
    /// Four drafts that are wrong in turn in the opening, the close, the start and the distance.
    /// The first lies an hour back, so its close is past too, and the answer must still name the
    /// opening. The second closes at the moment it opens, the third starts five minutes before its
    /// close, and the last asks for 1234 metres.
    /// </summary>
    [Fact]
    public async Task Dates_and_distances_that_cannot_be_run_are_refused()
    {
        var player = await SignIn();
        (object Draft, string Refusal)[] cases =
        [
            (PrivateRaceForms.Draft(Now - TimeSpan.FromHours(1)), MessageKeys.OpenDateRegisterIsInvalid),
            (PrivateRaceForms.Draft(Now, close: TimeSpan.Zero), MessageKeys.CloseDateRegisterIsInvalid),
            (PrivateRaceForms.Draft(Now, close: TimeSpan.FromMinutes(10), start: TimeSpan.FromMinutes(5)), MessageKeys.StartDateRegisterIsInvalid),
            (PrivateRaceForms.Draft(Now, metres: 1234), MessageKeys.PrivateRaceDistanceInvalid),
        ];

        foreach (var (draft, refusal) in cases)
        {
            Assert.Equal(refusal, (await player.Send("POST", "/private-race/create", draft)).Message);
        }
    }

    [Fact]
    public async Task A_split_must_make_100_percent_with_the_service_fee_and_submitting_charges_both_fees()
    {
        var player = await SignInWith(Colt);
        var horseId = await player.FirstHorseId();
        var raceId = (await player.Send("POST", "/private-race/create", PrivateRaceForms.Draft(Now))).Data.Number("id");
        // Read after the draft was created, so the comparison further down covers only what
        // submitting charges.
        var (fgp, rgp) = (await player.Points("fgp"), await player.Points("rgp"));

        // With the service fee of 10 the splits make 50 + 10 = 60, then 60 + 40 + 10 = 110, then
        // 45 + 45 + 10 = 100. The third is right in its sum, so only the repeated first place can
        // be the reason for its refusal.
        Assert.Equal(MessageKeys.RewardAndServiceChargeBelow100, (await player.Send("POST", $"/private-race/{raceId}/submit", PrivateRaceForms.Split(horseId, (1, 50)))).Message);
        Assert.Equal(MessageKeys.RewardAndServiceChargeAbove100, (await player.Send("POST", $"/private-race/{raceId}/submit", PrivateRaceForms.Split(horseId, (1, 60), (2, 40)))).Message);
        Assert.Equal(MessageKeys.PlaceMustNotBeDuplicated, (await player.Send("POST", $"/private-race/{raceId}/submit", PrivateRaceForms.Split(horseId, (1, 45), (1, 45)))).Message);
        // Three refused submissions must have charged nothing and entered no horse.
        Assert.Equal((fgp, rgp), (await player.Points("fgp"), await player.Points("rgp")));
        Assert.Empty((await player.Get($"/horse/{horseId}/private-race/records/list?page=0&limit=12")).Items("content"));

        Assert.Equal(200, (await player.Send("POST", $"/private-race/{raceId}/submit", PrivateRaceForms.Split(horseId, (1, 60), (2, 30)))).Status);

        // The creation fee goes in FGP and the entry fee of the creator's own horse, 100 by the
        // draft's default, in RGP.
        Assert.Equal((fgp - Rules.CreateFee, rgp - 100), (await player.Points("fgp"), await player.Points("rgp")));
        var row = Assert.Single((await player.Get($"/horse/{horseId}/private-race/records/list?page=0&limit=12")).Items("content"));
        // The name filter finds "Spring Cup" by a part of it in small letters. ALL is no search
        // for that word but stands for no filter.
        Assert.Single((await player.Get($"/horse/{horseId}/private-race/records/list?raceName=spring&page=0&limit=12")).Items("content"));
        Assert.Empty((await player.Get($"/horse/{horseId}/private-race/records/list?raceName=autumn&page=0&limit=12")).Items("content"));
        Assert.Single((await player.Get($"/horse/{horseId}/private-race/records/list?raceName=ALL&page=0&limit=12")).Items("content"));
        Assert.True(row.Flag("isRegister"));
        Assert.Equal(1, row.Number("currentHorses"));
        var own = Assert.Single((await player.Get($"/horse/{horseId}/private-race/records/your-race?privateRaceRecords=YOUR_RACE&page=0&limit=12")).Items("content"));
        Assert.True(own.Flag("isYourRace") && !own.Flag("isFinished"));
        // This split makes 100 with the fee, so it is the race's state and not the sum that
        // refuses the second submission.
        Assert.Equal(MessageKeys.PrivateRaceAlreadySubmitted, (await player.Send("POST", $"/private-race/{raceId}/submit", PrivateRaceForms.Split((1, 90)))).Message);
    }

    /// <summary>
    /// The creator enters no horse, which leaves all eight places to the twenty guests. Each guest
    /// has a player and a horse of its own, so no entry can fail for any reason but the full field.
    /// </summary>
    [Fact]
    public async Task Twenty_joins_at_once_fill_eight_places_exactly_and_pay_only_for_those()
    {
        var creator = await SignIn();
        var raceId = await PrivateRaceForms.Submitted(creator, Now, draft: PrivateRaceForms.Draft(Now, max: 8, close: TimeSpan.FromHours(1)));
        var players = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => SignInWith(Colt)));
        var horses = await Task.WhenAll(players.Select(player => player.FirstHorseId()));
        var before = await Task.WhenAll(players.Select(player => player.Points("rgp")));

        // The requests run side by side and without a key; checking the free places and taking one
        // must therefore hold together as one step on the server.
        var replies = await Task.WhenAll(players.Select((player, index) => PrivateRaceForms.Join(player, horses[index], raceId)));

        Assert.Equal(8, replies.Count(reply => reply.Status == 200));
        Assert.All(replies.Where(reply => reply.Status != 200), reply => Assert.Equal(MessageKeys.TheMaximumNumberOfHorseHasBeenExceeded, reply.Message));
        var after = await Task.WhenAll(players.Select(player => player.Points("rgp")));
        // The sum over all twenty shows 8 × 100 = 800 RGP paid, so the twelve turned away have
        // paid nothing.
        Assert.Equal(8 * 100, before.Sum() - after.Sum());
        Assert.Equal(8, (await creator.Get($"/private-race/{raceId}/horses-joined")).Number("numberOfHorseJoined"));
    }

    // A horse lighter than its base weight by more than the rule's kilos is refused for its weight; one at the limit runs.
    [Theory]
    [InlineData(1, MessageKeys.HorseWeightNotEnoughToJoinThisRace)]
    [InlineData(0, "success")]
    public async Task A_horse_too_far_under_its_base_weight_may_not_join(int beyondLimit, string message)
    {
        var creator = await SignIn();
        var guest = await SignInWith(Colt);
        var raceId = await PrivateRaceForms.Submitted(creator, Now);
        var horse = await guest.FirstHorseId();
        using (var database = OpenDatabase())
        {
            // Weight is set relative to the horse's own base weight: with beyondLimit 0 it lies
            // exactly at the limit and may run, with 1 it is a kilo past it and may not.
            database.Execute("UPDATE Horses SET Weight = BaseWeight - @under WHERE Id = @horse", new { under = Rules.MostUnderBaseWeightKg + beyondLimit, horse });
        }

        Assert.Equal(message, (await PrivateRaceForms.Join(guest, horse, raceId)).Message);
    }

    // A horse that can race no more, or not before its cure, is turned away from the list and the records as from an entry,
    // with the status that the client covers the pages for; a horse in a race already still looks at both.
    [Theory]
    [InlineData(7, Ailment.None, MessageKeys.HorseIsRetired)]
    [InlineData(2, Ailment.Injured, MessageKeys.HealthNotEnoughToJoinThisRace)]
    [InlineData(2, Ailment.None, null)]
    public async Task A_horse_out_of_racing_may_not_look_at_the_races_or_its_records(int ageYears, Ailment ailment, string? refusal)
    {
        // This race is the only one made here and has no horse in it yet, so the list that the
        // third row reads must hold exactly it.
        var creator = await SignIn();
        var raceId = await PrivateRaceForms.Submitted(creator, Now);
        var player = await SignInWith(Colt with { AgeYears = ageYears, Ailment = ailment });
        var horse = await player.FirstHorseId();

        var list = await player.Send("GET", $"/horse/{horse}/private-race/records/list?page=0&limit=12");
        var records = await player.Send("GET", $"/horse/{horse}/private-race/records/your-race?privateRaceRecords=ALL&page=0&limit=12");

        // The list and the records must agree: both answer 400 with the same reason, or both
        // answer 200.
        Assert.Equal((refusal is null ? 200 : 400, refusal is null ? 200 : 400), (list.Status, records.Status));
        Assert.Equal(refusal ?? "success", list.Message);
        Assert.Equal(refusal ?? "success", records.Message);
        if (refusal is null)
        {
            Assert.Equal(raceId, list.Data.Items("content").Single().Number("id"));
            // The entry ties the horse to the race. The list is then asked for again, to show that
            // being entered does not count as being out of racing.
            Assert.Equal(200, (await PrivateRaceForms.Join(player, horse, raceId)).Status);
            Assert.Equal(200, (await player.Send("GET", $"/horse/{horse}/private-race/records/list?page=0&limit=12")).Status);
        }
        else
        {
            // The entry itself is refused with the very reason that the two pages gave.
            Assert.Equal(refusal, (await PrivateRaceForms.Join(player, horse, raceId)).Message);
        }
    }

    // The join information names the horse that it was asked for, before that horse is entered as after, and says whether it
    // is entered. Asked again, as after an answer that was lost, the entry is named as one for this very race.
    [Fact]
    public async Task The_join_information_names_the_horse_asked_for_entered_or_not()
    {
        var creator = await SignIn();
        var guest = await SignInWith(Colt);
        var raceId = await PrivateRaceForms.Submitted(creator, Now);
        var horse = await guest.FirstHorseId();
        // The same path is read before and after the entry, so a difference between the two
        // answers comes from the entry alone.
        var path = $"/horse/{horse}/private-race/{raceId}/price-structure";
        var before = await guest.Get(path);

        Assert.Equal(200, (await PrivateRaceForms.Join(guest, horse, raceId)).Status);
        // Read after the first entry has been paid, so the comparison below shows that the
        // repeated one costs nothing.
        var rgp = await guest.Points("rgp");
        // The second entry carries no key, so the server answers from the state of the race and
        // not by repeating an earlier reply.
        Assert.Equal(MessageKeys.HorseIsEnteredInThisRace, (await PrivateRaceForms.Join(guest, horse, raceId)).Message);

        var after = await guest.Get(path);
        Assert.Equal((horse, horse), (before["horseDetailsDto"]!.Number("horseId"), after["horseDetailsDto"]!.Number("horseId")));
        Assert.Equal((false, true, rgp), (before.Flag("isRegistered"), after.Flag("isRegistered"), await guest.Points("rgp")));
    }

    [Fact]
    public async Task The_invitation_code_reaches_only_those_invited_and_the_wrong_code_is_refused()
    {
        var creator = await SignIn();
        var (guest, stranger) = (await SignInWith(Colt), await SignInWith(Colt));
        var raceId = await PrivateRaceForms.Submitted(creator, Now, draft: PrivateRaceForms.Draft(Now, byInvitation: true));
        var code = (await creator.Get($"/private-race/{raceId}")).Text("invitationCode");
        Assert.Equal(6, code.Length);
        var guestId = (await guest.Get("/user/info")).Number("id");
        // Only the guest is invited; the stranger stays without an invitation to the end of the
        // test.
        Assert.Equal(200, (await creator.Send("POST", "/private-race/send-invitation", new { list_user_id = new[] { guestId }, privateRaceId = raceId })).Status);
        int guestHorse = await guest.FirstHorseId(), strangerHorse = await stranger.FirstHorseId();

        foreach (var path in new[] { $"/private-race/{raceId}", $"/horse/{strangerHorse}/private-race/{raceId}/price-structure", $"/private-race/{raceId}/prize-structures/result" })
        {
            // The whole reply is searched as text, so the code is found under whatever name it
            // might slip out. The status is not checked, as a refusal would do just as well.
            Assert.DoesNotContain(code, (await stranger.Send("GET", path)).Payload!.ToJsonString());
        }

        // The stranger does see the race in the list; it is only the code that is kept back.
        var listed = (await stranger.Get($"/horse/{strangerHorse}/private-race/records/list?page=0&limit=12")).Items("content").Single();
        Assert.DoesNotContain(code, listed.ToJsonString());
        Assert.Equal(code, (await guest.Get($"/horse/{guestHorse}/private-race/{raceId}/price-structure")).Text("inviteCode"));
        Assert.True((await guest.Get($"/horse/{guestHorse}/private-race/records/list?page=0&limit=12")).Items("content").Single().Flag("isInvite"));
        Assert.Contains(await guest.Mails(0), mail => mail.Text("code") == MailCodes.PrivateInvitation);

        // A wrong code and no code at all get the same refusal.
        Assert.Equal(MessageKeys.InviteCodeIsNotCorrect, (await PrivateRaceForms.Join(stranger, strangerHorse, raceId, "WRONG1")).Message);
        Assert.Equal(MessageKeys.InviteCodeIsNotCorrect, (await PrivateRaceForms.Join(stranger, strangerHorse, raceId)).Message);
        // The code alone is enough to enter: the stranger has it now and gets in without having
        // been invited.
        Assert.Equal(200, (await PrivateRaceForms.Join(stranger, strangerHorse, raceId, code)).Status);
        Assert.Equal(200, (await PrivateRaceForms.Join(guest, guestHorse, raceId, code)).Status);
    }

    /// <summary>
    /// An odd fee of 101 makes the rounding visible, since half of it is 50.5 and the player gets
    /// 51. Removal by the creator gives the whole 101 back, as it was not the player's choice to
    /// leave.
    /// </summary>
    [Fact]
    public async Task Withdrawing_gives_back_half_the_fee_rounded_up_and_removal_by_the_creator_renumbers_the_field()
    {
        var creator = await SignInWith(Colt);
        var creatorHorse = await creator.FirstHorseId();
        var raceId = await PrivateRaceForms.Submitted(creator, Now, creatorHorse, PrivateRaceForms.Draft(Now, fee: 101));
        var (first, second) = (await SignInWith(Colt), await SignInWith(Colt));
        int firstHorse = await first.FirstHorseId(), secondHorse = await second.FirstHorseId();
        await PrivateRaceForms.Join(first, firstHorse, raceId);
        await PrivateRaceForms.Join(second, secondHorse, raceId);
        // Read after the entry was paid, so the 51 are counted from the balance without the fee.
        var rgp = await first.Points("rgp");

        // The reply gives the amount as a string, not as a number.
        Assert.Equal("51", (await first.Send("POST", $"/horse/{firstHorse}/private-race/{raceId}/cancel")).Data.GetValue<string>());
        Assert.Equal(rgp + 51, await first.Points("rgp"));
        Assert.False((await first.Horses())[0].Flag("is_locked"));
        // Withdrawing again finds no horse in the race, so the refund cannot be had twice by this
        // way.
        Assert.Equal(MessageKeys.PrivateRaceHorseNotFound, (await first.Send("POST", $"/horse/{firstHorse}/private-race/{raceId}/cancel")).Message);

        // The creator may not remove the horse that is their own, and another entrant is told that
        // the race does not exist and not that it belongs to someone else.
        Assert.Equal(MessageKeys.CanNotRemoveHorse, (await creator.Send("PUT", $"/private-race/{raceId}/horse/{creatorHorse}/remove")).Message);
        Assert.Equal(MessageKeys.PrivateRaceNotFound, (await second.Send("PUT", $"/private-race/{raceId}/horse/{secondHorse}/remove")).Message);
        rgp = await second.Points("rgp");
        Assert.Equal(200, (await creator.Send("PUT", $"/private-race/{raceId}/horse/{secondHorse}/remove")).Status);
        Assert.Equal(rgp + 101, await second.Points("rgp"));
        Assert.Contains(await second.Mails(0), mail => mail.Text("code") == MailCodes.PrivateRemoved);
        // Two of three horses are gone by now, one withdrawn and one removed, and the creator's
        // must be the one left.
        var joined = await creator.Get($"/private-race/{raceId}/horses-joined");
        Assert.Equal([creatorHorse], joined.Items("list_horse_details").Select(horse => horse.Number("horseId")));

        // Eleven minutes lie between the close at ten and the start at twelve, so the entries are
        // closed but the race has not been run.
        Clock.Advance(TimeSpan.FromMinutes(11));
        Assert.Equal(MessageKeys.CanNotCancelWhenCloseRegister, (await creator.Send("POST", $"/horse/{creatorHorse}/private-race/{raceId}/cancel")).Message);
        Assert.Equal(MessageKeys.CanNotDeletePrivateRace, (await creator.Send("PUT", $"/private-race/{raceId}/deleted")).Message);
    }

    [Fact]
    public async Task A_deleted_race_leaves_the_list_and_gives_every_fee_back()
    {
        var creator = await SignIn();
        var guest = await SignInWith(Colt);
        var guestHorse = await guest.FirstHorseId();
        var raceId = await PrivateRaceForms.Submitted(creator, Now);
        await PrivateRaceForms.Join(guest, guestHorse, raceId);
        // Taken after the entry, so getting the 100 back means that the whole fee is returned,
        // unlike after a withdrawal.
        var rgp = await guest.Points("rgp");

        Assert.Equal(200, (await creator.Send("PUT", $"/private-race/{raceId}/deleted")).Status);

        Assert.Equal(rgp + 100, await guest.Points("rgp"));
        // The race is gone from the list and also when asked for by its id; the mail is what tells
        // the entrant why.
        Assert.Empty((await guest.Get($"/horse/{guestHorse}/private-race/records/list?page=0&limit=12")).Items("content"));
        Assert.Equal(MessageKeys.PrivateRaceNotFound, (await guest.Send("GET", $"/private-race/{raceId}")).Message);
        Assert.Contains(await guest.Mails(0), mail => mail.Text("code") == MailCodes.PrivateDeleted);
    }

    [Fact]
    public async Task The_server_runs_and_settles_the_race_and_twenty_claims_at_once_pay_the_prize_once()
    {
        // Holds back the server's own players for longer than this race takes. The checks below
        // count on a field of two and on the prize that two fees make.
        Server.Admin.PutOffPopulation(TimeSpan.FromHours(1));
        var creator = await SignInWith(Colt with { Stats = StatLine.Around(600) });
        var guest = await SignInWith(Colt);
        int creatorHorse = await creator.FirstHorseId(), guestHorse = await guest.FirstHorseId();
        var raceId = await PrivateRaceForms.Submitted(creator, Now, creatorHorse);
        await PrivateRaceForms.Join(guest, guestHorse, raceId);

        // One second past the start: the replay with the whole result can be read although the
        // horses are still running.
        Clock.Advance(TimeSpan.FromMinutes(12) + TimeSpan.FromSeconds(1));
        var replay = await guest.Get($"/private-race/replay/{raceId}");
        var runners = replay.Items("horse_records");
        // The records come in order of finish. The gates count from 0 and are sorted here, since
        // which horse gets which is not fixed.
        Assert.Equal([1, 2], runners.Select(runner => runner.Number("position")));
        Assert.Equal([0, 1], runners.Select(runner => runner.Number("gate")).Order());
        Assert.Equal("r_01", replay.Text("private_race.racecourse.code"));

        // The duration is in milliseconds and takes the clock to the end of the race, when the
        // prize can be claimed.
        Clock.Advance(TimeSpan.FromMilliseconds(replay.Long("private_race.duration")));
        // The better statistics make the creator the likely winner but not a certain one, so the
        // winner is taken from the result.
        var winner = runners[0].Number("horse.id") == creatorHorse ? (creator, creatorHorse) : (guest, guestHorse);
        var record = (await winner.Item1.Get($"/horse/{winner.Item2}/private-race/records/your-race?privateRaceRecords=FINISHED_RACE&page=0&limit=12")).Items("content").Single();
        Assert.True(record.Flag("isFinished") && !record.Flag("isClaim"));
        // Two entry fees of 100 make 200, and 60 percent of that for first place is 120.
        Assert.Equal(120, record.Number("rewardAmount"));
        Assert.Contains(await winner.Item1.Mails(0), mail => mail.Text("code") == MailCodes.RacePrize);
        Assert.Equal(1, (await winner.Item1.Get($"/private-race/claimable?horseId={winner.Item2}")).Number("numberOfClaimable"));
        // The lock on the horse ends with the race and does not wait for the claim.
        Assert.False((await winner.Item1.Horses())[0].Flag("is_locked"));

        var rgp = await winner.Item1.Points("rgp");
        // Every claim has a key of its own, "claim-0" to "claim-19", so no reply is shared and the
        // record itself must stop the second payment.
        var claims = await AtOnce(20, index => winner.Item1.Send(
            "POST", $"/horse/{winner.Item2}/private-race/{raceId}/claimed-rewards?isClaimed=True&isNewRecord=False", key: $"claim-{index}"));

        // A claim that comes too late is no error: it gets 200 as well, and only the
        // claimed_success flag tells which one was paid.
        Assert.All(claims, claim => Assert.Equal(200, claim.Status));
        Assert.Single(claims, claim => claim.Data.Flag("claimed_success"));
        Assert.Equal(rgp + 120, await winner.Item1.Points("rgp"));
    }

    // A horse injured after a race that its player did not watch has its records turned away, so the mailbox claims the prize
    // by the result mail's record id through the public record's claim: the private prize is paid there once, and a public
    // record that bears the same number is left alone.
    [Fact]
    public async Task The_result_mail_of_a_horse_out_of_racing_claims_its_private_prize_once_and_no_public_record()
    {
        Server.Admin.PutOffPopulation(TimeSpan.FromHours(3));
        var creator = await SignInWith(Colt with { Stats = StatLine.Around(600) }, Colt);
        var guest = await SignInWith(Colt, Colt);
        // Each player brings two horses: the first runs in the private race, the second in the
        // public one, as the test needs a record of both kinds.
        var (creatorHorses, guestHorses) = ((await creator.Horses()).Select(horse => horse.Number("id")).ToArray(), (await guest.Horses()).Select(horse => horse.Number("id")).ToArray());
        var raceId = await PrivateRaceForms.Submitted(creator, Now, creatorHorses[0]);
        await PrivateRaceForms.Join(guest, guestHorses[0], raceId);
        // The race comes from the list for the creator's second horse, and the guest's second
        // horse is entered in the same one.
        var publicRaceId = (await creator.Get($"/public-race/{creatorHorses[1]}?timestamp={Now.ToUnixTimeMilliseconds()}")).Items()[0].Number("id");
        foreach (var (player, horse) in new[] { (creator, creatorHorses[1]), (guest, guestHorses[1]) })
        {
            Assert.Equal(200, (await player.Send("POST", $"/public-race/register?horseId={horse}&raceId={publicRaceId}")).Status);
        }

        // An hour is enough for both races to be run; the private prize mail and the public record
        // read below show that they were.
        Clock.Advance(TimeSpan.FromHours(1));
        await creator.Get("/user/info");
        Server.Admin.Afflict(creator.Email, Ailment.Injured);
        // Public races send prize mails too, so the mail is chosen by race_type, which is "2" for
        // a private race.
        var mail = (await creator.Mails(0)).First(mail => mail.Text("code") == MailCodes.RacePrize && mail.Param("race_type") == "2");
        // Mail parameters are strings, hence the parsing. The reward is kept as the sum that the
        // claim must pay.
        var (recordId, reward) = (int.Parse(mail.Param("horse_record_id_key"), CultureInfo.InvariantCulture), int.Parse(mail.Param("horse_reward_key"), CultureInfo.InvariantCulture));
        // Confirms that the usual way to the prize is closed by the injury, so what follows really
        // goes through the mailbox.
        Assert.Equal(400, (await creator.Send("GET", $"/horse/{creatorHorses[0]}/private-race/records/your-race?privateRaceRecords=ALL&page=0&limit=12")).Status);
        Assert.Empty(Server.Admin.AuditWorld());
        var publicRecord = (await creator.Get($"/public-race/horse-record/{creatorHorses[1]}")).Items().Single();
        // There must be an unclaimed public prize above zero, or the check at the end that it was
        // left alone would show nothing.
        Assert.True(publicRecord.Number("reward") > 0 && !publicRecord.Flag("is_claimed"));
        using (var database = OpenDatabase())
        {
            // Forces the clash of numbers: the public record gets the id of the private one, so
            // the claim's path now fits two records.
            database.Execute("UPDATE PublicEntries SET Id = @recordId WHERE Id = @id", new { recordId, id = publicRecord.Number("id") });
        }

        var rgp = await creator.Points("rgp");
        // Even indexes share one key and odd ones have none, so repeated requests and separate
        // ones race for the same prize.
        var claims = await AtOnce(20, index => creator.Send(
            "POST", $"/public-race/record/{recordId}?isNewRecord=False&isClaimed=True", key: index % 2 == 0 ? "claim" : null));

        Assert.All(claims, claim => Assert.Equal(200, claim.Status));
        // The keyed claims share one reply, so several may report the success; Distinct folds them
        // together. That it was paid only once is shown by the balance below.
        Assert.Single(claims.Where(claim => claim.Data.Flag("claimed_success")).Select(claim => claim.Outcome).Distinct());
        // A later claim without a key is answered with 200 too. The balance is read after it, so
        // it must not have paid again.
        Assert.Equal(200, (await creator.Send("POST", $"/public-race/record/{recordId}?isNewRecord=False&isClaimed=True")).Status);
        Assert.Equal(rgp + reward, await creator.Points("rgp"));
        Assert.False((await creator.Get($"/public-race/horse-record/{creatorHorses[1]}")).Items().Single().Flag("is_claimed"));
        Assert.Empty(Server.Admin.AuditLedger());
    }

    // Each entrant hears of the entry and, at the close, that the race will run; both mails name the horse, the race and the
    // record, as a private race's, and tell the start.
    [Fact]
    public async Task An_entry_and_the_close_of_entries_are_mailed_to_each_entrant_of_a_private_race()
    {
        Server.Admin.PutOffPopulation(TimeSpan.FromHours(1));
        var creator = await SignInWith(Colt);
        var guest = await SignInWith(Colt);
        int creatorHorse = await creator.FirstHorseId(), guestHorse = await guest.FirstHorseId();
        var raceId = await PrivateRaceForms.Submitted(creator, Now, creatorHorse);
        // The reply to an entry is the entry's id as a string. It is compared at the end with the
        // record id that the mail names.
        var entryId = int.Parse((await PrivateRaceForms.Join(guest, guestHorse, raceId)).Data.GetValue<string>(), CultureInfo.InvariantCulture);
        var row = (await guest.Get($"/horse/{guestHorse}/private-race/records/list?page=0&limit=12")).Items("content").Single();
        // Read before the clock moves, to show that the first mail goes out with the entry and not
        // with the close.
        var entered = Assert.Single(await guest.Mails(0));
        Assert.Equal(MailCodes.RaceRegistered, entered.Text("code"));

        // Just past the close and well before the start at twelve minutes, so that no result mail
        // is in the box yet.
        Clock.Advance(TimeSpan.FromMinutes(10) + TimeSpan.FromSeconds(1));
        await guest.Get("/user/info");

        foreach (var (player, horse) in new[] { (creator, creatorHorse), (guest, guestHorse) })
        {
            var mails = await player.Mails(0);
            // The mailbox lists the newest first, so the close comes before the entry.
            Assert.Equal([MailCodes.RaceClosed, MailCodes.RaceRegistered], mails.Select(mail => mail.Text("code")));
            Assert.All(mails, mail => Assert.Equal(
                ("2", horse.ToString(CultureInfo.InvariantCulture), raceId.ToString(CultureInfo.InvariantCulture), row.Long("startDate").ToString(CultureInfo.InvariantCulture)),
                (mail.Param("race_type"), mail.Param("horse_id_key"), mail.Param("race_id_key"), mail.Param("schedule_key"))));
            // The mail bears the moment of the close itself, not the later one to which the clock
            // has been moved.
            Assert.Equal(row.Long("closeRegister"), mails[0].Long("created_at"));
        }

        // Index 1 is the older of the two, the mail about the entry.
        Assert.Equal(entryId.ToString(CultureInfo.InvariantCulture), (await guest.Mails(0))[1].Param("horse_record_id_key"));
        Assert.Empty(Server.Admin.Lapses(Now.ToUnixTimeMilliseconds()));
        Assert.Empty(Server.Admin.AuditWorld());
    }

    /// <summary>
    /// The clock stops between the two finishes: the winner is over the line and free, the other
    /// still runs and stays locked. Watching the replay pays the prize without a claim.
    /// </summary>
    [Fact]
    public async Task A_horse_over_the_line_is_free_and_its_race_once_watched_has_paid_before_the_field_is_home()
    {
        var creator = await SignInWith(Colt with { Stats = StatLine.Around(600) });
        var guest = await SignInWith(Colt);
        int creatorHorse = await creator.FirstHorseId(), guestHorse = await guest.FirstHorseId();
        var raceId = await PrivateRaceForms.Submitted(creator, Now, creatorHorse);
        await PrivateRaceForms.Join(guest, guestHorse, raceId);
        Clock.Advance(TimeSpan.FromMinutes(12) + TimeSpan.FromSeconds(1));
        var runners = (await creator.Get($"/private-race/replay/{raceId}")).Items("horse_records");
        var (winner, loser) = runners[0].Number("horse.id") == creatorHorse ? (creator, guest) : (guest, creator);
        // Read while both horses still run, so the prize cannot be in it yet.
        var rgp = await winner.Points("rgp");

        // Only the winner's own time is added, not the length of the race.
        Clock.Advance(TimeSpan.FromMilliseconds(runners[0].Long("duration")));
        // With equal times there would be no moment between the finishes, and the lock checked for
        // the loser would say nothing.
        Assert.True(runners[1].Long("duration") > runners[0].Long("duration"));
        // Watched twice on purpose: the balance below allows for one reward only.
        await winner.Get($"/private-race/replay/{raceId}");
        await winner.Get($"/private-race/replay/{raceId}");

        Assert.Equal(rgp + runners[0].Number("reward"), await winner.Points("rgp"));
        Assert.False((await winner.Horses())[0].Flag("is_locked"));
        Assert.True((await loser.Horses())[0].Flag("is_locked"));
        Assert.Empty(Server.Admin.AuditLedger());
    }

    /// <summary>
    /// The default draft asks for at least two horses and only the creator's is entered, so the
    /// close calls the race off.
    /// </summary>
    [Fact]
    public async Task A_race_short_of_runners_is_called_off_with_the_fees_back()
    {
        Server.Admin.PutOffPopulation(TimeSpan.FromHours(1));
        var creator = await SignInWith(Colt);
        var horseId = await creator.FirstHorseId();
        // Read before the submission, so an equal balance at the end means that the entry fee was
        // taken and given back. The creation fee is in FGP and is not looked at here.
        var rgp = await creator.Points("rgp");
        var raceId = await PrivateRaceForms.Submitted(creator, Now, horseId);

        // Past the close but before the planned start, which shows that the decision falls at the
        // close.
        Clock.Advance(TimeSpan.FromMinutes(11));
        await creator.Get("/user/info");

        Assert.Equal(rgp, await creator.Points("rgp"));
        Assert.False((await creator.Horses())[0].Flag("is_locked"));
        Assert.Equal([MailCodes.PrivateCancelledTooFew, MailCodes.RaceRegistered], (await creator.Mails(0)).Select(mail => mail.Text("code")));
        Assert.Equal(MessageKeys.RaceNotStarted, (await creator.Send("GET", $"/private-race/replay/{raceId}")).Message);
    }

    [Fact]
    public async Task The_servers_own_players_hold_races_invite_their_friends_join_and_collect_their_prizes()
    {
        var player = await SignInWith(Colt);
        var horseId = await player.FirstHorseId();
        // Room for 18 horses and three hours of registration give the server's players time to
        // find this race and enter it.
        var raceId = await PrivateRaceForms.Submitted(player, Now, horseId, PrivateRaceForms.Draft(Now, max: 18, close: TimeSpan.FromHours(3)));
        // The friendships are made first, because the test expects an invitation from one of these
        // members to reach the player.
        foreach (var member in Server.Admin.PopulationMembers().Keys.Take(20))
            Server.Admin.Befriend(member, player.Email);
        // Goes through eight hours in 480 steps of a minute, letting the population act after
        // each. One long jump would give it a single turn, with races opened and closed in
        // between.
        for (var minute = 0; minute < 8 * 60; minute++)
        {
            Clock.Advance(TimeSpan.FromMinutes(1));
            Server.Admin.LivePopulation();
        }

        await player.Get("/user/info");
        using var database = OpenDatabase();
        // A set, because the checks below ask over and over whether a player is one of the
        // members.
        var members = database.Query<int>("SELECT PlayerId FROM PopulationMembers").ToHashSet();
        // Leaves out the player's own race, so that whatever is found here must have been started
        // by the population.
        var held = database.Query<(int Id, int CreatorId, bool IsPrivate, int Status)>(
            "SELECT Id, CreatorId, IsPrivate, Status FROM PrivateRaces WHERE State = 1 AND Id <> @raceId", new { raceId }).ToList();
        var entries = database.Query<(int RaceId, int PlayerId, bool IsClaimed, int Reward)>(
            "SELECT RaceId, PlayerId, IsClaimed, Reward FROM PrivateEntries").ToList();
        // The message gives the number of races, which helps when too few were held.
        Assert.True(held.Count >= 2 && held.All(race => members.Contains(race.CreatorId)), $"{held.Count} races were held");
        Assert.Contains(held, race => race.Status == 1 && entries.Count(entry => entry.RaceId == race.Id) >= 2);
        Assert.Contains(entries, entry => entry.RaceId == raceId && members.Contains(entry.PlayerId));
        Assert.Contains(await player.Mails(0), mail => mail.Text("code") == MailCodes.PrivateInvitation);
        var invited = database.Query<(int RaceId, int PlayerId)>("SELECT RaceId, PlayerId FROM PrivateInvitations").ToHashSet();
        // Applies to races by invitation: an entrant other than the creator must have an
        // invitation to that very race.
        Assert.All(
            entries.Where(entry => held.Any(race => race.Id == entry.RaceId && race.IsPrivate && race.CreatorId != entry.PlayerId)),
            entry => Assert.Contains((entry.RaceId, entry.PlayerId), invited));
        // One claimed reward above zero is enough to show that the members also collect what they
        // win.
        Assert.Contains(entries, entry => members.Contains(entry.PlayerId) && entry is { IsClaimed: true, Reward: > 0 });
    }

    [Fact]
    public async Task Another_players_race_and_horse_are_refused()
    {
        var (creator, other) = (await SignInWith(Colt), await SignInWith(Colt));
        // Created but not submitted, so for now the race exists only for its creator.
        var draftId = (await creator.Send("POST", "/private-race/create", PrivateRaceForms.Draft(Now))).Data.Number("id");
        var otherHorse = await other.FirstHorseId();

        // Reading, submitting and calling off get the same answer as a race that is not there, so
        // the other player does not learn that the id is in use.
        Assert.Equal(MessageKeys.PrivateRaceNotFound, (await other.Send("GET", $"/private-race/{draftId}")).Message);
        Assert.Equal(MessageKeys.PrivateRaceNotFound, (await other.Send("POST", $"/private-race/{draftId}/submit", PrivateRaceForms.Split((1, 90)))).Message);
        Assert.Equal(MessageKeys.PrivateRaceNotFound, (await other.Send("PUT", $"/private-race/{draftId}/cancel")).Message);
        // A submitted race is needed for the last check, so that it is the horse and not the race
        // that cannot be found.
        var raceId = await PrivateRaceForms.Submitted(creator, Now);
        // The creator may enter this race but not with a horse of someone else, which is likewise
        // reported as not found.
        Assert.Equal(MessageKeys.HorseNotFound, (await PrivateRaceForms.Join(creator, otherHorse, raceId)).Message);
    }
}
