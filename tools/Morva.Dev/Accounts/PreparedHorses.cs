/*
 * Holds the base horses from which the prepared accounts fill their stables, from stats around 200
 * up to 786. Each named horse is built once and shared, and an account that needs a variant copies
 * it using a with expression, which leaves the base as it was. A value changed here therefore
 * reaches every account that doesn't override it. Stablemates builds its horses anew from Winner
 * at each enumeration, so changes to Winner reach them too, apart from bloodline, name and tack.
 */
using Morva.Catalog;
using Morva.LocalServer;

namespace Morva.Dev;

/// <summary>The horses of the prepared accounts.</summary>
internal static class PreparedHorses
{
    /// <summary>
    /// UnnamedFoal breeds this horse, whose g_d_ code is a dam's, with Pony, whose g_s_ code is a
    /// sire's; a new bloodline for either should keep its kind.
    /// </summary>
    public static HorseRecipe Novice { get; } = new("g_d_004", new LocalText("Daisy Chain", "デイジーチェーン"), StatLine.Around(205))
    {
        BornTimid = true,
        Abilities = ["abi_002", "abi_005", "abi_007"],
        Skills = ["skill_003", "skill_006"],
    };

    public static HorseRecipe Pony { get; } = new("g_s_005", new LocalText("Little Button", "リトルボタン"), StatLine.Around(200))
    {
        AgeYears = 1,
        AgeWeeks = 47,
        Abilities = ["abi_001", "abi_004", "abi_008"],
        Skills = ["skill_001"],
    };

    /// <summary>
    /// The ailing accounts replace Health and add an Ailment, so the 85 here shows where the horse
    /// is used unchanged, as in "piglet".
    /// </summary>
    public static HorseRecipe Winner { get; } = new("g_s_002", new LocalText("Red Admiral", "レッドアドミラル"), StatLine.Around(260))
    {
        AgeWeeks = 30,
        ClassId = 3,
        ConditionPercent = 110,
        Health = 85,
        Temperament = "char_04",
        TrainingPasses = 21,
        Abilities = ["abi_001", "abi_006", "abi_007", "abi_012"],
        Skills = ["skill_001", "skill_005", "skill_007"],
        Tack = ["i_oh_012", "i_oh_042"],
        PastRuns = [new(1, 6), new(7, 2), new(6, 1)],
    };

    /// <summary>
    /// In "ailing" this one stands unchanged beside two sick horses, so an ailment given here would
    /// leave that account without a healthy one.
    /// </summary>
    public static HorseRecipe OpenClassHorse { get; } = new(
        "g_d_047", new LocalText("Harvest Gold", "ハーベストゴールド"), StatLine.Around(440))
    {
        AgeYears = 3,
        AgeWeeks = 18,
        ClassId = 6,
        ConditionPercent = 120,
        Temperament = "char_02",
        TrainingPasses = 33,
        Abilities = ["abi_003", "abi_004", "abi_008", "abi_011"],
        Skills = ["skill_002", "skill_003", "skill_009", "skill_001", "skill_010", "skill_028"],
        Tack = ["i_oh_004", "i_oh_038", "i_oh_044", "i_oh_058", "i_oh_068"],
        PastRuns = [new(2, 1), new(11, 4), new(12, 1), new(16, 3), new(19, 1), new(21, 11), new(24, 2), new(21, 1), new(26, 5)],
    };

    /// <summary>
    /// "promotion" lowers ClassId to 1 and empties PastRuns but keeps the stats around 786, which
    /// leaves a horse far stronger than "outclassed" has with 60.
    /// </summary>
    public static HorseRecipe Champion { get; } = new("g_s_046", new LocalText("Dark Monarch", "ダークモナーク"), StatLine.Around(786))
    {
        AgeYears = 4,
        AgeWeeks = 8,
        ClassId = 9,
        ConditionPercent = 120,
        Temperament = "char_01",
        TrainingPasses = 84,
        Abilities = ["abi_001", "abi_006", "abi_010", "abi_011"],
        Skills = ["skill_033", "skill_002", "skill_046", "skill_032", "skill_001", "skill_003", "skill_011", "skill_026"],
        Tack = ["i_oh_009", "i_oh_049", "i_oh_059", "i_oh_064", "i_oh_068"],
        PastRuns = [new(1, 1), new(11, 1), new(16, 1), new(21, 1), new(26, 1), new(31, 2), new(31, 1), new(36, 1), new(41, 1)],
    };

    /// <summary>Four horses with the special bodies of legendary bloodlines.</summary>
    public static IEnumerable<HorseRecipe> Stablemates =>
        from code in new[] { "g_s_048", "g_d_049", "g_s_058", "g_d_058" }
        select Winner with { Bloodline = code, Name = GameCatalog.Horses[code].Name, Tack = [] };
}
