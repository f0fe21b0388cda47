/*
 * Pins the order of the advice rules: each row describes a horse, and AdviceFor must return the
 * key of the first rule that holds, or null when none does.
 */
using Morva.Game.Horses;

namespace Morva.Game.Tests.Horses;

public sealed class TrainerAdviceTests
{
    [Theory]
    [InlineData(null, 3, 6, 2)]
    [InlineData("adv_027", 3, 7, 2)]
    [InlineData("adv_027", 3, 12, 2)]
    [InlineData(null, 3, 12, 3)]
    [InlineData("adv_026", 4, 1, 2)]
    [InlineData("adv_026", 5, 1, 9, 0, true)]
    [InlineData("adv_025", 6, 1, 9, 0, true)]
    [InlineData("adv_031", 6, 1, 9, 0, true, true)]
    [InlineData("adv_028", 3, 10, 1, 1)]
    [InlineData("adv_029", 3, 9, 2, 2)]
    [InlineData("adv_030", 3, 10, 2, 2)]
    [InlineData("adv_027", 3, 10, 2, 3)]
    public void The_first_rule_that_holds_picks_the_advice(
        string? advice, int year, int month, int classId, int ailment = 0, bool marked = false, bool locked = false)
    {
        // The ailment sets two fields at once: 2 gives status 2 with is_cure true, and 0 clears
        // both. Class 2 at year 3 gets nothing in month 6 but adv_027 in month 7.
        var horse = new HouseHorseData
        {
            year_age = year,
            month_age = month,
            horse_class = new() { id = classId },
            status = ailment,
            is_locked = locked,
            weekly_status_point = new() { is_cure = ailment != 0, is_retire = marked },
        };

        Assert.Equal(advice, StableHorseInForPanel.AdviceFor(horse));
    }
}
