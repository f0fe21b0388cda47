/*
 * Lists the effects of the abilities as data, with no logic of its own for applying them. Each
 * entry pairs an ability code with one condition, and the small factory methods set the condition
 * while the with expressions in Build add the change. A code may appear several times, typically
 * to give a bonus under one condition and a penalty under another: abi_004 adds 6 speed points on
 * turf and takes 1 percent of speed on dirt.
 */
namespace Morva.Content.Race;

/// <summary>What each ability does for the player's horse. Ten points of speed are worth about one percent.</summary>
internal static class AbilityTable
{
    /// <summary>
    /// Serves as the upper limit of age ranges that are meant to have no end.
    /// </summary>
    private const int OldAge = 99;

    /// <summary>
    /// Makes a new table on every call. A condition without an entry has no effect listed, as with
    /// abi_009 over medium distances, so an ability that works everywhere needs an entry for each
    /// band, like abi_010.
    /// </summary>
    public static AbilitiesSpecs Build() => new()
    {
        abilities =
        [
            AtAges("abi_001", 4, 6) with { changeStatPoints = Points(speed: 6, stamina: 10) },
            AtAges("abi_002", 0, 4) with { changeStatPoints = Points(speed: 8, stamina: 10) },
            AtAges("abi_002", 5, OldAge) with { changeStatPercents = [new(StatType.Speed, -1)] },
            AtAges("abi_003", 0, 4) with { changeStatPercents = [new(StatType.Speed, -0.5f)] },
            AtAges("abi_003", 5, OldAge) with { changeStatPoints = Points(speed: 12, stamina: 15) },

            On("abi_004", SurfaceType.Turf) with { changeStatPoints = Points(speed: 6) },
            On("abi_004", SurfaceType.Dirt) with { changeStatPercents = [new(StatType.Speed, -1)] },
            On("abi_005", SurfaceType.Dirt) with { changeStatPoints = Points(speed: 10) },
            On("abi_005", SurfaceType.Turf) with { changeStatPercents = [new(StatType.Speed, -0.5f)] },
            On("abi_006", SurfaceType.Turf) with { changeStatPoints = Points(speed: 3) },
            On("abi_006", SurfaceType.Dirt) with { changeStatPoints = Points(speed: 3) },

            Over("abi_007", DistanceType.Short) with { changeStatPoints = Points(speed: 6) },
            Over("abi_007", DistanceType.Long) with { changeStatPercents = [new(StatType.Stamina, -5)] },
            Over("abi_008", DistanceType.Medium) with { changeStatPoints = Points(speed: 6, stamina: 20) },
            Over("abi_009", DistanceType.Long) with { changeStatPoints = Points(speed: 10, stamina: 50) },
            Over("abi_009", DistanceType.Short) with { changeStatPercents = [new(StatType.Speed, -0.5f)] },
            Over("abi_010", DistanceType.Short) with { changeStatPoints = Points(stamina: 30) },
            Over("abi_010", DistanceType.Medium) with { changeStatPoints = Points(stamina: 30) },
            Over("abi_010", DistanceType.Long) with { changeStatPoints = Points(stamina: 30) },

            ByLevel("abi_011", StatType.All, 4, 8, 12),
            ByLevel("abi_012", StatType.Spirit, 50, 100, 150),
            ByLevel("abi_013", StatType.Muscle, 50, 100, 150),
        ],
    };

    private static AbilityData AtAges(string code, int from, int before) =>
        new(code, AbilityType.Age) { horseAgeMin = from, horseAgeMax = before };

    private static AbilityData On(string code, SurfaceType surface) => new(code, AbilityType.Surface) { surfaceType = surface };

    /// <summary>
    /// Holds a single band, which is why covering several takes several entries.
    /// </summary>
    private static AbilityData Over(string code, DistanceType band) => new(code, AbilityType.Distance) { distanceType = band };

    // An entry of this type holds in every race.
    private static AbilityData ByLevel(string code, StatType stat, params int[] points) =>
        new(code, AbilityType.Transform) { changeStatPointsLevel = [new(stat, points)] };

    /// <summary>
    /// Both stats are always listed, so Points(speed: 6) also carries a stamina change of 0.
    /// </summary>
    private static ChangeStatPoint[] Points(int speed = 0, int stamina = 0) =>
        [new(StatType.Speed, speed), new(StatType.Stamina, stamina)];
}
