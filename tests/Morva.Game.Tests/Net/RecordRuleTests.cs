/*
 * Checks the rules that the game's records work out from their own members: retirement, training,
 * stat ranks, race phases, margins, the wording of mails and the defaults for members that a reply
 * leaves out. A test builds a record by hand or reads it from JSON, then compares what its
 * properties give with a written value. No request is sent. The headless loop is made anew for
 * each test case and disposed after it, and some tests first set a language or another horse in
 * the shared managers, because the rules read those or must be shown not to.
 */
using System.Globalization;
using Morva.Engine;
using Morva.Game.Breeding;
using Morva.Game.Horses;
using Morva.Game.Market;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Game.Social;

namespace Morva.Game.Tests.Net;

public sealed class RecordRuleTests : IDisposable
{
    private readonly GameLoop loop = GameLoop.Headless();

    public void Dispose() => loop.Dispose();

    /// <summary>
    /// At four a horse of class 2 is retired and one of class 3 is not, while at three class 2
    /// still runs. The mark alone is enough: it retires a two-year-old of class 1.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false, false)]
    [InlineData(4, 2, false, true)]
    [InlineData(4, 3, false, false)]
    [InlineData(2, 1, true, true)]
    public void A_horse_retires_by_age_and_class_or_by_the_servers_mark(int age, int classId, bool marked, bool retired) => Assert.Equal(
        retired, new HouseHorseData { year_age = age, horse_class = { id = classId }, weekly_status_point = { is_retire = marked } }.IsRetired);

    [Theory]
    [InlineData(99)]
    [InlineData(6, "abi_003", "abi_001")]
    [InlineData(4, "abi_001", "abi_002")]
    public void Training_is_reduced_by_a_horses_own_abilities_whichever_horse_was_viewed_last(int age, params string[] codes)
    {
        // Another horse, with abi_001, is the one on view. If the rule read it, the row without
        // abilities would not give 99.
        GameCenter.Instance.GameData.HorseDetail.data = new() { id = 2, horse_abilities = [new() { ability = { code = "abi_001" } }] };
        var horse = new HouseHorseData { id = 1 };
        horse.horse_abilities.AddRange(codes.Select(code => new HorseAbilitiesModel { ability = { code = code } }));

        Assert.Equal(age, horse.GetTrainingAgeReduce());
        // The calculation must leave the horse's own list as it was, in content and in order.
        Assert.Equal(codes, horse.horse_abilities.Select(entry => entry.ability.code));
    }

    [Fact]
    public void A_runners_stats_are_ranked_by_its_own_horse()
    {
        // Six stats lie just under 400 and a seventh far above it, which shows that the seventh
        // takes no part in the ranking.
        var stableHorse = new HouseHorseData { horse_stats = [.. Enumerable.Repeat(new HorseStat { point = 399 }, 6), new() { point = 800 }] };
        Game.Shell.HorsesManager.Instance.houseHorseInfos = [stableHorse];

        // The runner's own speed of 450 would fail this check, so the result has to come from its
        // stable horse, whose six stats of 399 are below B. The two runners without a stable horse
        // are judged by their own spirit: 400 already is B, so it is not below B but is below A.
        Assert.True(new HorseStoryRace { speed = 450, StableHorse = stableHorse }.IsAllStatBellow("B"));
        Assert.False(new HorseStoryRace { spirit = 400 }.IsAllStatBellow("B"));
        Assert.True(new HorseStoryRace { spirit = 400 }.IsAllStatBellow("A"));
    }

    // Registration closes 10 s before the start, and the server's clock is two minutes ahead.
    [Theory]
    [InlineData(-10_001, 60_000, "open", 2, 10)]
    [InlineData(-10_000, 60_000, "closed", 2, 10)]
    [InlineData(-4_900, 60_000, "processing", 4, 4)]
    [InlineData(0, 60_000, "closed", 2, 0)]
    [InlineData(1_500, 60_000, "live", 1, -1)]
    [InlineData(59_500, 60_000, "closed", 2, -59)]
    [InlineData(61_000, 60_000, "done", 2, -61)]
    [InlineData(61_000, 0, "live", 1, -61)]
    public void A_public_race_knows_its_phase(long sinceStart, long duration, string phase, int sortIndex, long countdown)
    {
        // The start is written on the server's clock. For 1,500 ms since the start it reads 118.5
        // s ahead of this clock, and the delta of -120,000 brings it back to 1.5 s ago, so the
        // race is live.
        var start = Time.UtcNow.ToUnixTimeMilliseconds() - sinceStart + 120_000;
        var race = new PublicRaceRecordData { start_date = start, close_register = start - 10_000, duration = duration };
        race.delta_timestamp = -120_000;

        // The first flag that holds names the phase, so the order counts wherever two hold at
        // once. At 59.5 s of a 60 s race neither live nor done holds and it reads as closed; with
        // a duration of 0 it is still live after 61 s.
        var actual = race.IsLive ? "live" : race.IsLiveDone ? "done" : race.IsProcessing ? "processing" : race.IsClosed ? "closed" : "open";
        // The countdown is in whole seconds, cut toward zero: 4.9 s before the start gives 4, and
        // 1.5 s after it gives -1.
        Assert.Equal((phase, sortIndex, countdown), (actual, race.SortIndex, race.TimeCountDown));
    }

    /// <summary>
    /// The race started 5 ms after the epoch and lasts 5 s, so a public race with these times would
    /// be long done.
    /// </summary>
    [Fact]
    public void A_private_race_stays_live_and_shows_uncorrected_japan_time()
    {
        var race = Json.Read<ListPrivateRaceContent>(
            """{"startDate":5,"closeRegister":1700000000000,"duration":5000,"delta_timestamp":-120000}""");

        Assert.True(race is { IsLive: true, SortIndex: 1 });
        // The instant is 22:13:20 UTC on 14 November, and nine hours more give 07:13:20 on the
        // 15th. The delta of two minutes is left out.
        Assert.Equal(new DateTime(2023, 11, 15, 7, 13, 20), race.CloseRegisterTime);
    }

    // A record without a margin shows its time as its margin, in ranking, records and private records alike, whatever its place.
    [Theory]
    [InlineData(83_456, "none", 2, "01:23:456", "01:23:456")]
    [InlineData(64_090, "NONE", 0, "01:04:090", "01:04:090")]
    [InlineData(83_005, "NONE", 5, "01:23:005", "01:23:005")]
    [InlineData(3_725_000, "NONE", 3, "02:05:000", "02:05:000")]
    [InlineData(61_000, "none", 1, "01:01:000", "01:01:000")]
    public void A_record_without_a_margin_shows_its_time_there(int milliseconds, string gap, int place, string time, string margin)
    {
        // The three records are separate types that must agree. 83,456 ms is 1 min 23 s and 456
        // ms, so "01:23:456"; 3,725,000 ms is over an hour, and the hour is dropped to leave
        // "02:05:000". The word "none" counts in either case.
        var ranked = new HorseReplayData { duration = milliseconds, gap = gap, position = place };
        var recorded = new PublicRaceReplayData { duration = milliseconds, gap = gap, position = place };
        var own = new RecordPrivateRaceContent { duration = milliseconds, gap = gap, position = place };

        Assert.All(new[] { (ranked.DurationString, ranked.Gap), (recorded.DurationString, recorded.Gap), (own.DurationString, own.Gap) },
            shown => Assert.Equal((time, margin), shown));
    }

    /// <summary>
    /// A title is cut after 15 characters and gets three dots. An opening bracket in a name becomes
    /// the &lt;lt&gt; tag, so a name such as "&lt;b&gt;Rider&lt;/b&gt;" is shown as typed and
    /// cannot style the text. The bidder's name gets that treatment too, but no colour.
    /// </summary>
    [Theory]
    [InlineData("wgp_icon_key", "wgp", "<sprite=4>")]
    [InlineData("race_title_key", "The Grand Autumn Handicap", "<color=#6EA500>The Grand Autum...</color>")]
    [InlineData("rgp_amount", "12", "12")]
    [InlineData("user_name", "<b>Rider</b>", "<color=#6EA500><lt>b>Rider<lt>/b></color>")]
    [InlineData("highest_bidder", "<color=red>Me", "<lt>color=red>Me")]
    public void A_mail_parameter_is_dressed_by_its_key(string key, string value, string shown) =>
        Assert.Equal(shown, new MailBoxParam { key = key, value = value }.Value);

    // A start is an instant, written in Japan's time in the words of the player's language; a mail kept from before, which
    // wrote its start as text, still shows that text.
    [Theory]
    [InlineData(LanguageSupported.EN, "1700000000000", "07: 13 AM | 15 - Nov - 2023")]
    [InlineData(LanguageSupported.JP, "1700000000000", "07: 13 午前 | 15 - 11月 - 2023")]
    [InlineData(LanguageSupported.EN, "12:06 GMT +9", "12:06 GMT +9")]
    public void A_start_is_shown_as_a_date_in_japan(LanguageSupported language, string value, string shown)
    {
        // The language is set on the manager in the scene, where the parameter finds it. A value
        // that is no number, such as "12:06 GMT +9", is coloured but otherwise kept.
        Scenes.Add(new LocalizationManager()).m_languageSelected = language;
        Assert.Equal($"<color=#6EA500>{shown}</color>", new MailBoxParam { key = "schedule_key", value = value }.Value);
    }

    // A mail's date is written in the device's culture; a device that names none writes it as the player's language does.
    [Theory]
    [InlineData("", LanguageSupported.EN, "11/15/2023 7:13:20\u202FAM")]
    [InlineData("", LanguageSupported.JP, "2023/11/15 7:13:20")]
    [InlineData("de-DE", LanguageSupported.JP, "15.11.2023 07:13:20")]
    public void A_mail_s_date_is_written_in_the_device_s_culture(string device, LanguageSupported language, string shown)
    {
        Scenes.Add(new LocalizationManager()).m_languageSelected = language;
        var culture = GameLoop.DeviceCulture;
        // An empty name gives the invariant culture, which is the case where the player's language
        // decides.
        GameLoop.DeviceCulture = CultureInfo.GetCultureInfo(device);
        try
        {
            Assert.Equal(shown, new MailBoxData { created_at = 1700000000000 }.CreatedAt);
        }
        finally
        {
            // The culture is static, so it is put back even when the assertion fails, or later
            // tests would write dates in it.
            GameLoop.DeviceCulture = culture;
        }
    }

    [Fact]
    public void Missing_members_read_as_the_screens_expect()
    {
        // A bonus that is null in the JSON still reads as a record, with type -1, and a missing
        // list reads as an empty one.
        Assert.True(Json.Read<UserInfoData>("""{"weekly_login_bonus":null}""") is { weekly_login_bonus.type: -1, daily_login_bonuses: [] });
        // Not all missing members become records: the gender and the class stay null, while the
        // currency is there with an empty code.
        Assert.True(Json.Read<PublicRaceRecordData>("{}") is { gender: null, horse_class: null, currency.code: "" });
        // Without an auction the detail still exists, with id -1 and a default bidder, whose name
        // is cut to seven characters in one property and whole in the other.
        Assert.True(Json.Read<YourCardData>("{}")?.auction_detail
            is { auction_id: -1, NameHighestBidder: "QUORVAN...", NameCFHighestBidder: "QUORVANTA" });
        // The first line is dropped and each line that is left ends with a break, so "A", "B", "C"
        // becomes "B" and "C".
        Assert.Equal("B\nC\n", new ItemBoxData { description = "A\nB\nC" }.Description);
    }
}
