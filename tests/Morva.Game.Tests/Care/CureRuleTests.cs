/*
 * Checks the cure rules as plain functions of a horse's age, class and status or of a week count,
 * with no scene or loop.
 */
using Morva.Game.Care;

namespace Morva.Game.Tests.Care;

public sealed class CureRuleTests
{
    /// <summary>
    /// At 3 years, 11 months and no weeks only status 1 is warned; one week later status 2 is too.
    /// Status 0 and class 3 are not warned at that age.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 11, 0, 2, false)]
    [InlineData(2, 3, 11, 0, 1, true)]
    [InlineData(2, 3, 11, 1, 2, true)]
    [InlineData(3, 3, 11, 1, 1, false)]
    [InlineData(2, 3, 11, 1, 0, false)]
    public void A_maiden_is_warned_when_the_stay_would_take_it_past_its_racing_age(
        int classId, int years, int months, int weeks, int status, bool warned)
    {
        var horse = new HorseCure { year_age = years, month_age = months, week_age = weeks, status = status };

        Assert.Equal(warned, CureManager.OutlastsRacingAge(horse, classId));
    }

    /// <summary>
    /// The value is (done - 1) / (total - 1), held between 0 and 1: week 3 of 4 gives 2/3. A total
    /// of 1 would divide by zero, so it gives 0 before the week and 1 after it.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 0)]
    [InlineData(3, 4, 2f / 3)]
    [InlineData(5, 4, 1)]
    [InlineData(0, 8, 0)]
    [InlineData(3, 8, 2f / 7)]
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 1)]
    public void The_week_slider_runs_from_the_first_week_to_the_last(int done, int total, float value) =>
        Assert.Equal(value, WeekCureUIHandle.SliderValue(done, total), 4);

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void An_injured_horse_goes_to_the_ranch_and_any_other_to_the_onsen(int status, int cureType) =>
        Assert.Equal(cureType, CureManager.CureTypeOf(new HorseCure { status = status }));
}
