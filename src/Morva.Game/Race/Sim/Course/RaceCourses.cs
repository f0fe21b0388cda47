/*
 * Maps racecourse codes to their scenes. RacePitchManager.GetSideCamType also tests the keys, so a
 * code added here is filmed from SideLeftView instead of SideView, except r_01, which is ruled out
 * before the lookup.
 */
namespace Morva.Game.Race;

public static class RaceCourses
{
    /// <summary>The scene of each racecourse code.</summary>
    public static IReadOnlyDictionary<string, SceneNameType> Scenes { get; } = new Dictionary<string, SceneNameType>
    {
        ["r_01"] = SceneNameType.RaceTokyo,
        ["r_02"] = SceneNameType.RaceSapporo,
        ["r_03"] = SceneNameType.RaceNakayama,
        ["r_04"] = SceneNameType.RaceChukyo,
        ["r_05"] = SceneNameType.RaceKyoto,
        ["r_06"] = SceneNameType.RaceNiigata,
        ["r_07"] = SceneNameType.RaceFukushima,
        ["r_08"] = SceneNameType.RaceKokura,
        ["r_09"] = SceneNameType.RaceHakodate,
        ["r_10"] = SceneNameType.RaceHanshin,
    };
}
