/*
 * Checks what a horse's temperament, abilities and age do to its speed and its stamina use. The
 * tests drive one RaceRig: they start a race from an entry, place the horse by rank and distance,
 * then read the values the race holds for it. The speed share is read from the racer, the stamina
 * saving from the player's horse. The ability test needs no running, because its figures are there
 * as soon as the race has started.
 */
using Morva.Dev;
using Morva.Game.Race;
using static Morva.Game.Race.HorseCharacteristicType;

namespace Morva.Game.Tests.Race;

public sealed class TemperamentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case gets its own rig and
    /// Dispose ends that race before the next.
    /// </summary>
    private readonly RaceRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The rows pair a place, gap and stretch that earn the bonus with ones that don't. Patience,
    /// for example, gets 0.1 in ninth from 100 m, nothing in ninth from 560 m, and 0.1 again from
    /// 560 m when leading.
    /// </summary>
    [Theory]
    [InlineData(Patience, 9, 8, 100, 0.1f)]
    [InlineData(Patience, 9, 8, 560, 0)]
    [InlineData(Patience, 1, 8, 560, 0.1f)]
    [InlineData(Calm, 9, 8, 200, 0)]
    [InlineData(Calm, 9, 8, 600, 0.1f)]
    [InlineData(Excited, 9, 4, 200, 0.05f)]
    [InlineData(Excited, 9, 8, 200, 0)]
    [InlineData(HateToLose, 1, 2, 200, 0.02f)]
    [InlineData(HateToLose, 9, 8, 200, 0)]
    [InlineData(Obedient, 1, 2, 200, 0)]
    public void A_temperament_quickens_the_horse_where_it_suits(
        HorseCharacteristicType temperament, int place, float gap, float from, float bonus)
    {
        rig.StartSteady(new() { Temperament = temperament });
        rig.RunInPlaceTo(place, from, gap);

        // The bonus need not be on at a given metre, so the highest of 22 readings counts: from
        // 560 m they run from 560 to 770. Starting at 0 means a negative share would also read as
        // 0.
        var best = 0f;
        for (var metres = from; metres < from + 220; metres += 10)
        {
            rig.RunInPlaceTo(place, metres, gap);
            best = MathF.Max(best, rig.Racer.PercentSpeedCharacteristic);
        }

        Assert.Equal(bonus, best);
    }

    [Fact]
    public void A_timid_horse_slows_for_three_seconds_when_passed()
    {
        rig.StartSteady(new() { Temperament = Whimp });
        rig.RunInPlaceTo(1, 300);
        Assert.Equal(0, rig.Racer.PercentSpeedCharacteristic);

        // Two places are lost within two metres, so the reading at 302 m falls inside the
        // slowdown. By 350 m it has to be over, even though the horse has dropped further, to
        // fifth.
        rig.RunInPlaceTo(3, 302);
        Assert.Equal(-0.02f, rig.Racer.PercentSpeedCharacteristic);
        rig.RunInPlaceTo(5, 350);
        Assert.Equal(0, rig.Racer.PercentSpeedCharacteristic);
    }

    /// <summary>
    /// Rows come in pairs around an edge: the saving holds in the last place that suits the
    /// temperament and is gone one place behind it, as with 11 and 12 for HateToLose. Calm also
    /// loses it by 800 m.
    /// </summary>
    [Theory]
    [InlineData(Calm, 3, 710, 1)]
    [InlineData(Calm, 3, 800, 0)]
    [InlineData(Calm, 4, 710, 0)]
    [InlineData(Excited, 1, 510, 0.1f)]
    [InlineData(Excited, 2, 510, 0)]
    [InlineData(HateToLose, 11, 610, 0.15f)]
    [InlineData(HateToLose, 12, 610, 0)]
    [InlineData(Whimp, 17, 510, 0.12f)]
    [InlineData(Whimp, 18, 510, 0)]
    public void A_running_style_saves_stamina_where_it_likes_to_run(HorseCharacteristicType temperament, int place, float metres, float saving)
    {
        rig.StartSteady(new() { Temperament = temperament });
        rig.RunInPlaceTo(place, metres);

        Assert.Equal(saving, rig.Player.PercentDecreaseAtrition);
    }

    [Fact]
    public void A_patient_horse_that_sprinted_saves_stamina_from_half_way_to_the_run_in()
    {
        rig.StartSteady(new() { Temperament = Patience, Accuracy = 800 });
        rig.RunTo(200);
        rig.Player.Sprint();

        rig.RunTo(510);
        // Attrition adds up over the race, so the charge for this stretch is the difference of two
        // readings: 100 m must cost 80.
        var used = rig.Player.DistanceAtrition;
        rig.RunTo(610);
        Assert.Equal(80, rig.Player.DistanceAtrition - used, 0.5);
        rig.RunTo(710);
        Assert.Equal((0, RunningStyleState.Hide), (rig.Player.PercentDecreaseAtrition, rig.Race._IsHorsePlayerActiveRunningStyle));
    }

    [Theory]
    [InlineData("abi_001", 4, 1000, false, 206, 210, 1)]
    [InlineData("abi_001", 6, 1000, false, 200, 200, 1)]
    [InlineData("abi_002", 3, 1000, false, 208, 210, 1)]
    [InlineData("abi_003", 3, 1000, false, 200, 200, 0.995f)]
    [InlineData("abi_004", 3, 1000, false, 206, 200, 1)]
    [InlineData("abi_004", 3, 1000, true, 200, 200, 0.99f)]
    [InlineData("abi_005", 3, 1000, true, 210, 200, 1)]
    [InlineData("abi_004 abi_006", 3, 1000, true, 203, 200, 1)]
    [InlineData("abi_007 abi_008", 3, 1799, false, 206, 200, 1)]
    [InlineData("abi_008 abi_009", 3, 2800, false, 206, 220, 1)]
    [InlineData("abi_009 abi_010", 3, 2801, false, 210, 280, 1)]
    [InlineData("abi_011 abi_012", 3, 1000, false, 204, 204, 1)]
    public void Abilities_change_the_players_stats_in_the_races_that_suit_them(
        string codes, int age, int metres, bool onDirt, int speed, int stamina, float speedFactor)
    {
        // A row may name several abilities separated by a space, so that their effects are checked
        // together.
        rig.Start(new() { Abilities = codes.Split(' '), Age = age, Metres = metres, OnDirt = onDirt });

        // The top speed is 40 plus a twentieth of the speed stat, then the factor: abi_003 gives
        // (40 + 0.05 × 200) × 0.995 = 49.75.
        Assert.Equal((40 + 0.05f * speed) * speedFactor, rig.Racer.m_maxSpeedDurable, 0.001);
        Assert.Equal(InGameValueCalculation.CalcStaminaIngame(stamina), rig.Racer.m_distanceMax);
    }
}
