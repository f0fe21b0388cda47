namespace Morva.LocalServer.Tests;

public class RaceEngineTests
{
    private const float MaxAcceleration = 3.2f;

    private static readonly CourseChoice Mile = new("r_01", "rt_001", 1600);

    [Fact]
    public void Over_a_thousand_races_the_stronger_horse_wins_more_often_without_winning_always()
    {
        int strongWins = 0, weakWins = 0;
        for (var seed = 0; seed < 1000; seed++)
        {
            var field = Enumerable.Range(0, 8).Select(index => HorseAt(index switch { 0 => 430, 1 => 370, _ => 400 }, index)).ToList();
            var winner = RaceEngine.Run(field, Mile, "w_01", seed)[0].HorseId;
            strongWins += winner == field[0].Id ? 1 : 0;
            weakWins += winner == field[1].Id ? 1 : 0;
        }

        Assert.InRange(strongWins, weakWins * 3 + 1, 900);
        Assert.True(weakWins < 125, $"The weaker horse won {weakWins} times.");
    }

    // The line falls anywhere in a step, so a few seeds put it right after a sample and right before one.
    [Theory]
    [InlineData(1000, "rt_001", "w_01", 7)]
    [InlineData(1000, "rt_001", "w_01", 12)]
    [InlineData(1600, "rt_001", "w_02", 4)]
    [InlineData(2400, "rt_002", "w_04", 7)]
    public void A_run_moves_smoothly_to_the_line_and_agrees_with_its_place_and_time(int metres, string surface, string weather, int seed)
    {
        var field = Enumerable.Range(0, 18).Select(index => HorseAt(300 + index * 10, index)).ToList();

        var results = RaceEngine.Run(field, new CourseChoice("r_05", surface, metres), weather, seed);

        Assert.Equal(Enumerable.Range(0, 18), results.Select(result => result.Gate).Order());
        Assert.Equal(results.OrderBy(result => result.DurationMs).Select(result => result.HorseId), results.Select(result => result.HorseId));
        Assert.Equal("NODE", results[0].Gap);
        Assert.All(results.Skip(1), result => Assert.DoesNotContain(result.Gap, new[] { "NONE", "NODE" }));
        Assert.True(results.Select(result => result.Place).SequenceEqual(results.Select(result => result.Place).Order()));
        foreach (var result in results)
        {
            var steps = result.Steps;
            Assert.Equal(0, steps[0].Time);
            Assert.Contains(steps, step => step.Distance == metres && (long)MathF.Round(step.Time) == result.DurationMs);
            foreach (var (before, after) in steps.Zip(steps.Skip(1)))
            {
                var seconds = (after.Time - before.Time) / 1000;
                Assert.True(seconds > 0);
                Assert.InRange(after.Speed - before.Speed, -MaxAcceleration * seconds - 0.01f, MaxAcceleration * seconds + 0.01f);
                Assert.InRange(after.Distance - before.Distance, 0, (Math.Max(before.Speed, after.Speed) + MaxAcceleration * seconds) * seconds + 0.001f);
            }
        }
    }

    [Fact]
    public void The_same_seed_runs_the_same_race()
    {
        var field = Enumerable.Range(0, 6).Select(index => HorseAt(400, index)).ToList();

        var first = RaceEngine.Run(field, Mile, "w_02", seed: 3);
        var again = RaceEngine.Run(field, Mile, "w_02", seed: 3);

        Assert.Equal(first.Select(result => (result.HorseId, result.DurationMs)), again.Select(result => (result.HorseId, result.DurationMs)));
    }

    [Theory]
    [InlineData(0, "SAMEARRIVAL")]
    [InlineData(0.2f, "ATAMA")]
    [InlineData(2.5f, "ONEBODY")]
    [InlineData(40, "LARGEDIFFERENCE")]
    public void A_margin_is_named_by_the_metres_between_two_horses(float metres, string code) =>
        Assert.Equal(code, RaceEngine.Margin(metres));

    private static Horse HorseAt(int level, int index) => new()
    {
        Id = index + 1,
        NameEn = $"Runner {index}",
        NameJa = $"ランナー{index}",
        TemperamentId = 1 + index % 6,
        ClassId = 1,
        AgeWeeks = 3 * 48,
        Speed = level,
        Stamina = level,
        Accuracy = level,
        Muscle = level,
        IQ = level,
        Spirit = level,
        ConditionPercent = 100,
        Health = 100,
    };
}
