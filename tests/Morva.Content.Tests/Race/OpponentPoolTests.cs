using Morva.Content.Race;
using Morva.Game.Race;

namespace Morva.Content.Tests;

public class OpponentPoolTests
{
    // Each basic skill an opponent draws is worth a second or more at the line, so the top classes must not draw more than
    // the first.
    [Fact]
    public void No_opponent_of_any_class_may_draw_more_than_two_basic_skills()
    {
        var pool = OpponentPools.Regular().listHorses;

        Assert.NotEmpty(pool);
        Assert.All(pool, horse => Assert.Equal(2, SkillHandle.GetMaxSlot(horse.iq + horse.spirit)));
    }
}
