/*
 * Ties the values of the fixed filters to their texts by position: the number of an enum member is
 * the index of its text in the array of the same kind. TextOf and ValueOf do the lookup in the two
 * directions, and the public methods only choose the array and cast. A member added, removed or
 * moved in an enum therefore needs the same change in its array. FilterHandler also computes with
 * several of these numbers, so their order matters beyond the texts.
 */
namespace Morva.Game.Gacha;

/// <summary>
/// The fixed filters of the collection from before the server filtered it: each kind with the text of each of its values, and
/// the ways from a value to its text and back. A text is matched exactly, case and spaces included.
/// </summary>
public static class FilterCardCollectionContentDefine
{
    /// <summary>
    /// Picks the array in GetTranslateEnumFilterByString. Sorting has no mode and is listed by
    /// GetSortingTranslateToString.
    /// </summary>
    public enum FilterMode { None, Age, Gender, Species, Reality, Skills, Outstanding, HorseRank, Stats }

    /// <summary>
    /// total_1 is 3, and FilterHandler gets the age as value - 3 + 1, so total_4, which is 6, keeps
    /// cards of age 4. The ten ages must stay last and in sequence.
    /// </summary>
    public enum AgeFilter { None, LowToHigh, HighToLow, total_1, total_2, total_3, total_4, total_5, total_6, total_7, total_8, total_9, total_10 }

    public enum GendeFilter { None, Dam, Sire }

    /// <summary>
    /// From ManOfWar, which is 3, FilterHandler compares value - 3 with the number of the card's
    /// species: Relic, 4, picks species number 1. Values 1 and 2 sort instead.
    /// </summary>
    public enum SpeciesFilter { None, AToZ, ZToA, ManOfWar, Relic, Venture, Mincio, SilverShark, ClimbKaiser, SunningDale, HighFlyer }

    /// <summary>
    /// FilterHandler matches these by name, and ForBreeding has no rule there, so it leaves the
    /// list whole.
    /// </summary>
    public enum RealityFilter { None, Normal, ForBreeding, Rare, Epic, Legend }

    /// <summary>
    /// Works as the species do, with StartDash as 3: LastSpurt, 5, picks the skill numbered 2.
    /// </summary>
    public enum SkillsFilter { None, AToZ, ZToA, StartDash, CurveRacing, LastSpurt, StrategicRacing }

    /// <summary>
    /// FilterHandler compares value - 1 with the card's number, so IQ, 3, picks 2. HorseRankFilter
    /// follows the same rule.
    /// </summary>
    public enum OutStrandingFilter { None, Speed, Muscle, IQ, Spirit, Pegasus, Donkey }

    public enum HorseRankFilter { None, Steyer, Mile, Sprinter }

    public enum StatsFilter { None, Speed, Stamina, Accuracy, Muscle, IQ }

    public enum SortingFilter { None, LowToHigh, HighToLow, A, B, C }

    /// <summary>
    /// Three words and ten ages make 13 texts for 13 members, the last being "10" at index 12 for
    /// total_10.
    /// </summary>
    private static readonly string[] AgeTexts =
        ["None", "Low To High", "High To Low", .. Enumerable.Range(1, 10).Select(age => $"{age}")];

    private static readonly string[] GenderTexts = ["None", "Dam", "Sire"];

    private static readonly string[] SpeciesTexts =
        ["None", "A->Z", "Z->A", "Man of War", "Relic", "Venture", "Mincio", "Silver Shark", "Climb Kaiser", "Sunning Dale", "High Flyer"];

    private static readonly string[] RealityTexts = ["None", "Normal", "For Breeding", "Rare", "Epic", "Legend"];

    private static readonly string[] SkillsTexts = ["None", "A->Z", "Z->A", "Start Dash", "Curve Racing", "Last Spurt", "Strategic Racing"];

    private static readonly string[] OutstandingTexts = ["None", "Speed", "Muscle", "IQ", "Spirit", "Pegasus", "Donkey"];

    private static readonly string[] HorseRankTexts = ["None", "Steyer", "Mile", "Sprinter"];

    /// <summary>
    /// Some words also occur in OutstandingTexts at another index: "Muscle" is 4 here and 2 there,
    /// so a text must go back through the method of its own kind.
    /// </summary>
    private static readonly string[] StatsTexts = ["None", "Speed", "Stamina", "Accuracy", "Muscle", "IQ"];

    /// <summary>
    /// HandleSortingFilter2String has the last index, 5, written into its range check, which must
    /// grow with this array.
    /// </summary>
    private static readonly string[] SortingTexts = ["None", "Low To High", "High To Low", "A", "B", "C"];

    public static string HandleAgeFilter2String(AgeFilter value) => TextOf(AgeTexts, (int)value);

    public static string HandleGendeFilter2String(GendeFilter value) => TextOf(GenderTexts, (int)value);

    public static string HandleSpeciesFilter2String(SpeciesFilter value) => TextOf(SpeciesTexts, (int)value);

    public static string HandleRealityFilter2String(RealityFilter value) => TextOf(RealityTexts, (int)value);

    public static string HandleSkillsFilter2String(SkillsFilter value) => TextOf(SkillsTexts, (int)value);

    public static string HandleOutStrandingFilter2String(OutStrandingFilter value) => TextOf(OutstandingTexts, (int)value);

    public static string HandleHorseRankFilter2String(HorseRankFilter value) => TextOf(HorseRankTexts, (int)value);

    public static string HandleStatsFilter2String(StatsFilter value) => TextOf(StatsTexts, (int)value);

    /// <summary>"None" for 0 and for any number that is no sorting.</summary>
    public static string HandleSortingFilter2String(SortingFilter value) => (int)value is >= 1 and <= 5 ? SortingTexts[(int)value] : SortingTexts[0];

    public static AgeFilter HandleString2AgeFilter(string? text) => (AgeFilter)ValueOf(AgeTexts, text);

    public static GendeFilter HandleString2GendeFilter(string? text) => (GendeFilter)ValueOf(GenderTexts, text);

    public static SpeciesFilter HandleString2SpeciesFilter(string? text) => (SpeciesFilter)ValueOf(SpeciesTexts, text);

    public static RealityFilter HandleString2RealityFilter(string? text) => (RealityFilter)ValueOf(RealityTexts, text);

    public static SkillsFilter HandleString2SkillsFilter(string? text) => (SkillsFilter)ValueOf(SkillsTexts, text);

    public static OutStrandingFilter HandleString2OutStrandingFilter(string? text) => (OutStrandingFilter)ValueOf(OutstandingTexts, text);

    public static HorseRankFilter HandleString2HorseRankFilter(string? text) => (HorseRankFilter)ValueOf(HorseRankTexts, text);

    public static StatsFilter HandleString2StatsFilter(string? text) => (StatsFilter)ValueOf(StatsTexts, text);

    public static SortingFilter HandleString2SortingFilter(string? text) => (SortingFilter)ValueOf(SortingTexts, text);

    /// <summary>The texts of every value of a kind, in the order of the values; none for <see cref="FilterMode.None"/>.</summary>
    public static List<string>? GetTranslateEnumFilterByString(FilterMode mode) => mode switch
    {
        FilterMode.Age => [.. AgeTexts],
        FilterMode.Gender => [.. GenderTexts],
        FilterMode.Species => [.. SpeciesTexts],
        FilterMode.Reality => [.. RealityTexts],
        FilterMode.Skills => [.. SkillsTexts],
        FilterMode.Outstanding => [.. OutstandingTexts],
        FilterMode.HorseRank => [.. HorseRankTexts],
        FilterMode.Stats => [.. StatsTexts],
        _ => null,
    };

    /// <summary>
    /// The spread builds a new list on each call, so a caller may change it without touching the
    /// shared texts.
    /// </summary>
    public static List<string> GetSortingTranslateToString() => [.. SortingTexts];

    /// <summary>
    /// An enum can hold a number that has no member, so the range is checked: (AgeFilter)13 gives
    /// an empty text, not an exception.
    /// </summary>
    private static string TextOf(string[] texts, int value) => value >= 0 && value < texts.Length ? texts[value] : "";

    /// <summary>
    /// IndexOf gives -1 for an unknown text and Max lifts it to 0, so null, unknown texts and
    /// "None" all come back as None. "Mile" gives 2, "mile" gives 0.
    /// </summary>
    private static int ValueOf(string[] texts, string? text) => text is null ? 0 : Math.Max(0, Array.IndexOf(texts, text));
}
