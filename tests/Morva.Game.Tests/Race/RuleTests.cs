/*
 * Pins down rules that need no race to be run: stat curves, finishing margins, replay
 * interpolation, opponents, colours, week dates and the player's holdings. The tests mostly call
 * the code directly and compare it with worked numbers; those that read margins or opponents first
 * create a RaceRig and hold it until they end.
 */
using System.Globalization;
using Morva.Catalog;
using Morva.Dev;
using Morva.Engine;
using Morva.Game.Race;
using Morva.Game.Shell;

namespace Morva.Game.Tests.Race;

public sealed class RuleTests
{
    [Theory]
    [InlineData(0, 40.0, 1000.0, 2.5, 4.0, 1.75, -5.0, 8.3333, 1.99, 5.0)]
    [InlineData(100, 45.0, 1169.6, 1.9425, 3.6680, 1.2958, -4.5475, 7.3536, 2.1732, 5.4525)]
    [InlineData(388.5f, 59.4, 1836.6, 0.9392, 2.8580, 0.5455, -3.0022, 5.1292, 2.7954, 6.9978)]
    [InlineData(389, 59.45, 1839.4, 0.9369, 2.8556, 0.5438, 1.4008, 5.1228, 2.7978, 7.0039)]
    [InlineData(800, 80.0006, 3502.2, 0.3321, 2.0001, 0.1582, 1.9999, 3.0637, 3.9985, 9.9997)]
    public void Stats_become_racing_values(
        float stat, double speed, double stamina, double acceleration, double muscle, double iq, double spirit,
        double refill, double use, double bars)
    {
        // One instance serves all the calls, since CalcNumberPower takes no stat and has to work
        // from what earlier calls left behind. Spirit jumps between 388.5 and 389: in the lower
        // rows the bars are 10 plus spirit (10 - 3.0022 = 6.9978), in the upper ones 5 times
        // spirit (5 × 1.4008 ≈ 7.004).
        var values = new InGameValueCalculation();

        Assert.Equal(speed, values.SpeedAffect(stat), 0.0005);
        Assert.Equal(stamina, values.StaminaAffect(stat), 0.06);
        Assert.Equal(acceleration, values.AccuracyAffect(stat), 0.0001);
        Assert.Equal(muscle, values.MuscleAffect(stat), 0.0001);
        Assert.Equal(iq, values.IqAffect(stat), 0.0001);
        Assert.Equal(spirit, values.SpiritAffect(stat), 0.0001);
        Assert.Equal(refill, values.TimeToFillAPower(stat), 0.0001);
        Assert.Equal(use, values.TimeToComsumeAPower((float)acceleration), 0.0001);
        Assert.Equal(bars, values.CalcNumberPower(), 0.0001);
    }

    [Fact]
    public void Gaps_are_named_by_the_first_margin_that_covers_them()
    {
        using var rig = new RaceRig();
        var margins = AssetStore.Current.Get<RankingData>(RankingData.ResourcePath)!;

        // A fifth of a second at 60 km/h is a length.
        const float Length = 60 / 3.6f * 0.2f;
        (float Metres, float Seconds, RankingType Margin)[] cases =
        [
            (0, 0, RankingType.SameArrival), (0, 0.1f, RankingType.HANA), (0.15f * Length, 0, RankingType.ATAMA),
            (0.5f * Length, 0, RankingType.HaftBody), (Length, 0, RankingType.OneBody),
            (margins.properties[RankingType.TwoBody], 0, RankingType.TwoBody), (10 * Length, 2, RankingType.TenBody),
            (11 * Length, 2.2f, RankingType.LargeDifference),
        ];

        // Length is about 3.33 m, so the ATAMA case is 0.5 m. No metres but 0.1 s apart is already
        // HANA, not SameArrival, and a gap equal to the TwoBody limit still counts as TwoBody.
        Assert.All(cases, gap => Assert.Equal(gap.Margin, margins.Classify(gap.Metres, gap.Seconds)));
        Assert.All(Enum.GetValues<RankingType>(), margin => Assert.NotEmpty(margin.GetString()));
        Assert.Equal("01:35:456", RacePitchManager.GetStringTime(95.456f));
        // Rounding to the millisecond has to carry into the minutes: 59.9999 s shows as one full
        // minute, not as 60 seconds.
        Assert.Equal("01:00:000", RacePitchManager.GetStringTime(59.9999f));
    }

    [Theory]
    [InlineData(-5, 0, 0)]
    [InlineData(500, 18, 2)]
    [InlineData(1000, 36, 4)]
    [InlineData(2500, 63, 26.5)]
    [InlineData(9000, 72, 34)]
    public void A_replay_is_interpolated_between_its_steps(long milliseconds, float kmh, float metres)
    {
        // Step speeds are in m/s, results in km/h. At 2500 ms, three quarters of the way between
        // the last two steps, 10 + 0.75 × 10 = 17.5 m/s gives 63 km/h, and 4 + 0.75 × 30 gives
        // 26.5 m. Times outside the steps take the values of the nearest end.
        Step[] steps = [new(), new() { time = 1000, speed = 10, distance = 4 }, new() { time = 3000, speed = 20, distance = 34 }];
        var playback = new HorsePublicRacingHandle(new HorseReplayData { race_replay = new() { steps = steps } }, isLive: false);

        Assert.Equal(kmh, playback.GetSpeedAtTime(milliseconds), 0.001);
        Assert.Equal(metres, playback.GetDistanceAt(milliseconds), 0.001);
    }

    [Fact]
    public void Every_class_fields_seventeen_named_opponents()
    {
        using var rig = new RaceRig();
        var holder = HorseRaceStoryDataManager.Required;
        var pool = holder.RaceHorseListDefault.listHorses.FindAll(horse => horse.distance == "1600");

        Assert.Distinct(pool.Select(horse => horse.horse_id));
        Assert.Distinct(pool.Select(horse => horse.horsename));
        Assert.All(pool, horse => Assert.Equal(horse.horsename, LocalizationManager.GetText(horse.horse_id)));
        Assert.All(GameCatalog.Classes, raceClass =>
        {
            var field = holder.DrawOpponents(raceClass.PoolFor(1600));
            // Opponents are numbered 2 to 18, in that order; none of them gets 1.
            Assert.Equal(Enumerable.Range(2, 17), field.Select(runner => runner.no));
            Assert.Distinct(field.Select(runner => runner.userName));
            Assert.All(field, runner => Assert.Equal(4, runner.storyRace.horse_ability.Length));
        });
    }

    [Fact]
    public void Every_race_colour_has_its_CSS_value()
    {
        var texts = Enum.GetValues<RaceColor>().ToDictionary(color => color, color => color.ToColor());

        // Any further colour that came out white would lengthen this list and fail the test.
        Assert.Equal([RaceColor.white, RaceColor.NumColor], texts.Keys.Where(color => texts[color] == "#FFFFFF"));
        Assert.Equal(("#FF1493", "#D3D3D3"), (texts[RaceColor.deeppink], texts[RaceColor.lightgrey]));
    }

    [Theory]
    [InlineData(2020, 1, "2019-12-30")]
    [InlineData(2021, 1, "2021-01-04")]
    [InlineData(2021, 10, "2021-03-08")]
    [InlineData(2022, 1, "2022-01-03")]
    [InlineData(2023, 1, "2023-01-02")]
    [InlineData(2026, 1, "2025-12-29")]
    public void A_week_of_the_year_begins_on_its_Monday(int year, int week, string monday)
    {
        // ISO week 1 is the one that holds 4 January, so it can begin in the old year, as for
        // 2020. Week 10 of 2021 starts 63 days after 4 January, on 8 March.
        Assert.Equal(DateTime.Parse(monday, CultureInfo.InvariantCulture), Horse.FirstDateOfWeekISO8601(year, week));
        Assert.Equal(0, new Horse().GetHorseMonthAge());
    }

    [Fact]
    public void The_local_player_never_counts_below_nothing()
    {
        var player = new Player();
        player.SetNumberHardCurrency(-5);
        // Taking from an item not yet held leaves an entry at 0, so the check for carrots still
        // answers true.
        player.AddPlayerFeedingItemValue("carrot", -3);
        player.AddPlayerFeedingItemValue("water", 4);
        player.AddPlayerFeedingItemValue("water", -1);
        // Adding one more must leave the count at int.MaxValue, where plain unchecked addition
        // would wrap to a negative number.
        player.AddPlayerFeedingItemValue("hay", int.MaxValue);
        player.AddPlayerFeedingItemValue("hay", 1);

        Assert.Equal((0, true, 0, 3), (player.GetNumberHardCurrency(), player.CheckIfPlayerHasFeedingItem("carrot"),
            player.GetPlayerFeedingItemValue("carrot"), player.GetPlayerFeedingItemValue("water")));
        Assert.Equal(int.MaxValue, player.GetPlayerFeedingItemValue("hay"));
    }
}
