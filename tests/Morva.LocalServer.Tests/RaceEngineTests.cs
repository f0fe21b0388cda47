/*
 * Runs whole races through RaceEngine.Run with fixed seeds and checks what comes back: who wins
 * how often, how each horse's steps move, which margins are reported and when effects switch.
 * HorseAt builds each horse from one level, and its index in the field is the Gate of its result.
 * Results come in finishing order, so tests that follow a particular horse sort them by Gate
 * first. Switches unpacks the JSON effects held in the steps for the skill and ability tests. Each
 * test builds its own field, because several change the horses before the run.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Morva.Catalog;

namespace Morva.LocalServer.Tests;

public class RaceEngineTests
{
    /// <summary>
    /// Bounds the change of speed between two steps in both directions, per second: a step of 0.5 s
    /// may change the speed by at most 1.6, plus a small rounding tolerance.
    /// </summary>
    private const float MaxAcceleration = 3.2f;

    private static readonly CourseChoice Mile = new("r_01", "rt_001", 1600);

    [Fact]
    public void Over_a_thousand_races_the_stronger_horse_wins_more_often_without_winning_always()
    {
        int strongWins = 0, weakWins = 0;
        for (var seed = 0; seed < 1000; seed++)
        {
            // Gate 0 is the stronger horse at 430, gate 1 the weaker at 370, and the other six
            // stand between them at 400.
            var field = Enumerable.Range(0, 8).Select(index => HorseAt(index switch { 0 => 430, 1 => 370, _ => 400 }, index)).ToList();
            var winner = RaceEngine.Run(field, Mile, "w_01", seed)[0].HorseId;
            strongWins += winner == field[0].Id ? 1 : 0;
            weakWins += winner == field[1].Id ? 1 : 0;
        }

        // The lower bound moves with the weaker horse's count: if it wins 50 races, the stronger
        // must win 151 to 900. The upper bound keeps the favourite beatable.
        Assert.InRange(strongWins, weakWins * 3 + 1, 900);
        // An even share of 1000 races among eight horses is 125, so the weaker horse must stay
        // below it.
        Assert.True(weakWins < 125, $"The weaker horse won {weakWins} times.");
    }

    // The line falls anywhere in a step, so a few seeds put it right after a sample and right before one.
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { 450, 270, 180, 0 })]
    [InlineData(new[] { 1, 2, 3, 3, 5 }, new[] { 450, 270, 90, 90, 0 })]
    [InlineData(new[] { 1, 1, 3 }, new[] { 360, 360, 180 })]
    [InlineData(new[] { 1, 1, 1, 4 }, new[] { 300, 300, 300, 0 })]
    [InlineData(new[] { 1, 2, 2, 2 }, new[] { 450, 150, 150, 150 })]
    [InlineData(new[] { 1, 2, 2, 2, 2 }, new[] { 450, 114, 112, 112, 112 })]
    public void Horses_that_dead_heat_share_the_prizes_of_their_places_and_the_field_is_paid_no_more_than_its_places(int[] places, int[] prizes)
    {
        // Tied horses pool the prizes of the places they cover and split them. Two horses in third
        // cover third and fourth: (180 + 0) / 2 = 90 each. Four in second share 270 + 180 = 450,
        // which is 112 each with 2 left over, and the first of them takes the remainder, giving
        // 114.
        Assert.Equal(prizes, RaceEngine.Prizes(places, place => place switch { 1 => 450, 2 => 270, 3 => 180, _ => 0 }));
    }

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
        // OrderBy is stable, so horses with equal times keep their order from the results and a
        // dead heat does not fail this check.
        Assert.Equal(results.OrderBy(result => result.DurationMs).Select(result => result.HorseId), results.Select(result => result.HorseId));
        Assert.Equal("NODE", results[0].Gap);
        Assert.All(results.Skip(1), result => Assert.DoesNotContain(result.Gap, new[] { "NONE", "NODE" }));
        // Places may repeat after a dead heat but must not fall further down the list.
        Assert.True(results.Select(result => result.Place).SequenceEqual(results.Select(result => result.Place).Order()));
        foreach (var result in results)
        {
            var steps = result.Steps;
            Assert.Equal(0, steps[0].Time);
            // One step must lie exactly on the finish line, not merely past it, and its time
            // rounded to whole milliseconds must be the reported duration.
            Assert.Contains(steps, step => step.Distance == metres && (long)MathF.Round(step.Time) == result.DurationMs);
            foreach (var (before, after) in steps.Zip(steps.Skip(1)))
            {
                // Step times are in milliseconds, while the speed and acceleration limits count in
                // seconds.
                var seconds = (after.Time - before.Time) / 1000;
                Assert.True(seconds > 0);
                Assert.InRange(after.Speed - before.Speed, -MaxAcceleration * seconds - 0.01f, MaxAcceleration * seconds + 0.01f);
                // A horse never moves backwards, and goes no further than the faster of the two
                // speeds, plus one step's acceleration, would carry it. With both speeds at 16
                // over 0.5 s the limit is (16 + 1.6) * 0.5 = 8.8 m.
                Assert.InRange(after.Distance - before.Distance, 0, (Math.Max(before.Speed, after.Speed) + MaxAcceleration * seconds) * seconds + 0.001f);
            }
        }
    }

    [Fact]
    public void The_same_seed_runs_the_same_race()
    {
        // All six horses have the same level, so the comparison does not rest on a clear favourite
        // winning both times.
        var field = Enumerable.Range(0, 6).Select(index => HorseAt(400, index)).ToList();

        var first = RaceEngine.Run(field, Mile, "w_02", seed: 3);
        var again = RaceEngine.Run(field, Mile, "w_02", seed: 3);

        Assert.Equal(first.Select(result => (result.HorseId, result.DurationMs)), again.Select(result => (result.HorseId, result.DurationMs)));
    }

    [Fact]
    public void A_soft_going_slows_the_field_and_a_stayer_least()
    {
        var field = Enumerable.Range(0, 8).Select(index => HorseAt(400, index)).ToList();
        field[0].Stamina = 800;
        // Averages one horse's finishing time over the same 40 seeds for each weather. The horse
        // argument is an Id, which starts at 1, so 1 is the stayer in field[0] and 2 an ordinary
        // horse.
        double Seconds(string weather, int horse) =>
            Enumerable.Range(0, 40).Average(seed => RaceEngine.Run(field, Mile, weather, seed).Single(result => result.HorseId == horse).DurationMs) / 1000;

        Assert.InRange(Seconds("w_04", 2) / Seconds("w_01", 2), 1.03, 1.08);
        // Compares ratios rather than seconds, so that the stayer's different time in w_01 does
        // not count, only how much w_04 slows it.
        Assert.True(Seconds("w_04", 1) / Seconds("w_01", 1) < Seconds("w_04", 2) / Seconds("w_01", 2));
    }

    [Fact]
    public void Over_two_hundred_races_no_longer_time_behind_is_a_shorter_margin()
    {
        // A code's position in Bounds serves as its rank, so the checks below need the list to run
        // from the dead heat at 0 to the widest margin.
        var order = FinishMargins.Bounds.Select(bound => bound.Code).ToList();
        string[] surfaces = ["rt_001", "rt_002"], weathers = ["w_01", "w_02", "w_03", "w_04"];
        for (var seed = 0; seed < 200; seed++)
        {
            // Fields of mixed strength and staying power, so that some horses tire and reach the line far slower than others.
            var dice = new Random(seed);
            // Field sizes run from 6 to 18 horses and levels from 200 to 799.
            var field = Enumerable.Range(0, 6 + seed % 13).Select(index => HorseAt(200 + dice.Next(600), index)).ToList();
            field.ForEach(horse => horse.Stamina = 100 + dice.Next(700));
            // Distances step through 1000 to 2400 m by 100: seed 14 gives 1000 + 14 * 100 = 2400,
            // and seed 15 starts again at 1000.
            var course = new CourseChoice("r_05", surfaces[seed % 2], 1000 + seed % 15 * 100);

            var results = RaceEngine.Run(field, course, weathers[seed % 4], seed);

            // Pairs each runner with the horse directly ahead, since Gap is measured to that horse
            // and not to the winner. IndexOf gives -1 for a code missing from Bounds, which the
            // next check rejects.
            var gaps = results.Skip(1).Zip(results, (runner, ahead) => (Ms: runner.DurationMs - ahead.DurationMs, Margin: order.IndexOf(runner.Gap)))
                .OrderBy(gap => gap.Ms).ToList();
            // Rank 0 must go with a difference of 0 ms and with no other.
            Assert.All(gaps, gap => Assert.True(gap.Margin >= 0 && gap.Margin == 0 == (gap.Ms == 0), $"race {seed}: {gap}"));
            // Neighbours in order of time may share a margin but not step down to a shorter one.
            // Only gaps within the same race are compared.
            Assert.All(gaps.Zip(gaps.Skip(1)), pair => Assert.True(
                pair.First.Margin <= pair.Second.Margin, $"race {seed}: {pair.First.Ms} ms is {order[pair.First.Margin]}, {pair.Second.Ms} ms {order[pair.Second.Margin]}"));
        }
    }

    [Fact]
    public void A_run_switches_the_effects_of_the_skills_that_its_horse_uses_when_it_uses_them()
    {
        // A sure starter with the start dash, the last spurt and the sun chaser, a horse that never starts perfectly with the
        // start dash, and a horse without skills, on a sunny day.
        var field = new[] { HorseAt(600, 0), HorseAt(100, 1), HorseAt(400, 2) };
        foreach (var code in new[] { "skill_001", "skill_003", "skill_006" })
        {
            // Count is read before Add, so the three skills get the positions 0, 1 and 2.
            field[0].Skills.Add(new KnownSkill(GameCatalog.Skills[code], field[0].Skills.Count, IsSeen: true));
        }

        field[1].Skills.Add(new KnownSkill(GameCatalog.Skills["skill_001"], 0, IsSeen: true));

        var results = RaceEngine.Run(field, Mile, "w_01", 3).OrderBy(result => result.Gate).ToList();

        var switches = results.Select(Switches).ToList();
        // skill_006 comes on at the start and has no switch off, while the other two each go on
        // and off once.
        Assert.Equal(
            [("skill_006", true), ("skill_001", true), ("skill_001", false), ("skill_003", true), ("skill_003", false)],
            switches[0].Select(change => (change.Name, change.On)));
        Assert.All(switches[0], change => Assert.Equal(["speed_up"], change.Ids));
        Assert.Equal(0, switches[0][0].Step.Time);
        // The dash lasts 3000 ms, but its end shows only at a sample, which may come up to one
        // sample interval later.
        Assert.InRange(switches[0][2].Step.Time, 3000, 3000 + ServerData.PublicRaces.SampleMs);
        // Switched at the sample after the horse reaches the last 300 m.
        Assert.InRange(switches[0][3].Step.Distance, Mile.Metres - 300, Mile.Metres - 300 + 30);
        Assert.Equal(Mile.Metres, switches[0][4].Step.Distance);
        Assert.Empty(switches[1]);
        Assert.Empty(switches[2]);

        // Every horse's sprint blows the wind from the start of its spurt to the line, each switch a step of its own.
        Assert.All(results, result =>
        {
            // Steps carry effects in two forms: a JSON array for skills and abilities, or a plain
            // name, where a leading "!" switches it off. The pattern keeps only the plain ones.
            var wind = result.Steps.Where(step => step.Effects is not ("" or ['[', ..])).ToList();
            Assert.Equal(["vfx_sprint", "!vfx_sprint"], wind.Select(step => step.Effects));
            Assert.InRange(wind[0].Distance, Mile.Metres - 1000, Mile.Metres - 300);
            Assert.True(wind[1].Distance >= Mile.Metres, $"gate {result.Gate}: off at {wind[1].Distance} m");
        });
    }

    // The race scene cycles a timed effect by itself and ends this one 500 m from the line: it is switched on once, and off
    // only when the horse falls out of touch with the leader before then, with a release shown once in the same step.
    [Theory]
    [InlineData(500, false)]
    [InlineData(300, true)]
    public void A_horse_that_boxes_rivals_in_keeps_its_timed_effect_until_it_falls_back(int boxerLevel, bool fallsBack)
    {
        var field = new[] { HorseAt(boxerLevel, 0), HorseAt(400, 1), HorseAt(400, 2) };
        field[0].Skills.Add(new KnownSkill(GameCatalog.Skills["skill_029"], 0, IsSeen: true));
        // Gives gate 1 an effect without a timer, for the last check to look at.
        field[1].Skills.Add(new KnownSkill(GameCatalog.Skills["skill_003"], 0, IsSeen: true));

        var results = RaceEngine.Run(field, Mile, "w_01", 5).OrderBy(result => result.Gate).ToList();

        var effects = results[0].Steps.Where(step => step.Effects.StartsWith('['))
            .SelectMany(step => JsonNode.Parse(step.Effects)!.AsArray().Select(effect => (step, effect: effect!))).ToList();
        // Flattens an effect into one line for comparison. vfxId is itself a string of JSON text,
        // hence the quotes and brackets in the expected rows, and a missing vfxActiveType leaves
        // the end blank.
        string Row(JsonNode effect) => $"{effect["effName"]} {effect["vfxId"]} {effect["status"]} {effect["vfxActiveType"]?.ToJsonString()}";
        Assert.Equal(
            fallsBack
                ? ["""skill_029 ["no_sprint"] true {"duration":5,"cooldown":5}""", """skill_029 ["no_sprint"] false {"duration":5,"cooldown":5}""",
                    """skill_029 ["release"] true {"duration":3,"cooldown":0}"""]
                : ["""skill_029 ["no_sprint"] true {"duration":5,"cooldown":5}"""],
            effects.Select(entry => Row(entry.effect)));
        Assert.Equal(0, effects[0].step.Time);
        if (fallsBack)
        {
            var broken = effects[1].step;
            // Compares references: the switch off and the release must sit in the very same step
            // object, not in two steps with equal values.
            Assert.Same(broken, effects[2].step);
            Assert.InRange(broken.Distance, Mile.Metres / 4, Mile.Metres - 500);
        }

        // An effect that stays on until switched off carries no timing at all.
        Assert.All(
            results[1].Steps.Where(step => step.Effects.StartsWith('[')).SelectMany(step => JsonNode.Parse(step.Effects)!.AsArray()),
            other => Assert.False(other!.AsObject().ContainsKey("vfxActiveType")));
    }

    // The race scene turns a horse into a pig or a boar when its ability's switch comes on.
    [Fact]
    public void A_horse_with_a_pig_or_a_boar_spirit_turns_once_in_mid_race_in_some_races()
    {
        var field = new[] { HorseAt(400, 0), HorseAt(400, 1), HorseAt(400, 2) };
        field[0].Abilities.Add(new HeldAbility(GameCatalog.Abilities["abi_012"], 1));
        field[1].Abilities.Add(new HeldAbility(GameCatalog.Abilities["abi_013"], 2));

        // Indexed by race and then by gate: turns[4][1] holds the ability switches of gate 1 in
        // the race of seed 4.
        var turns = Enumerable.Range(0, 20).Select(seed => RaceEngine.Run(field, Mile, "w_01", seed).OrderBy(result => result.Gate)
            .Select(result => Switches(result).Where(change => change.Name.StartsWith("abi_", StringComparison.Ordinal)).ToList())
            .ToList()).ToList();

        Assert.All(turns, race => Assert.Empty(race[2]));
        foreach (var (gate, ability) in new[] { (0, "abi_012"), (1, "abi_013") })
        {
            // Assert.Single fails on a second switch, so a horse that turns does so once and is
            // not switched back.
            var turned = turns.Where(race => race[gate].Count > 0).Select(race => Assert.Single(race[gate])).ToList();
            Assert.InRange(turned.Count, 3, 17);
            Assert.All(turned, change =>
            {
                Assert.Equal((ability, true), (change.Name, change.On));
                // On 1600 m the turn falls between 320 and 1200 m, with 30 m more for the distance
                // run before the next sample records it.
                Assert.InRange(change.Step.Distance, 0.2f * Mile.Metres, 0.75f * Mile.Metres + 30);
            });
        }
    }

    /// <summary>
    /// Lists a runner's JSON effect switches in the order of its steps, each with the step that
    /// carries it. Plain named effects such as the sprint wind are left out. vfxId is parsed a
    /// second time because it holds an array written as a string, and an entry lacking one of the
    /// three fields throws.
    /// </summary>
    private static List<(RunStep Step, string Name, string[] Ids, bool On)> Switches(RunnerResult result) =>
    [
        .. result.Steps
            .Where(step => step.Effects.StartsWith('['))
            .SelectMany(step => JsonNode.Parse(step.Effects)!.AsArray().Select(effect => (
                Step: step,
                Name: effect!["effName"]!.GetValue<string>(),
                Ids: JsonSerializer.Deserialize<string[]>(effect["vfxId"]!.GetValue<string>())!,
                On: effect["status"]!.GetValue<bool>()))),
    ];

    /// <summary>
    /// One level fills all six abilities, so a test that needs an uneven horse overwrites a single
    /// value afterwards. Ids start at 1 while gates start at 0, and the temperament cycles from 1
    /// to 6 with the index.
    /// </summary>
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
