/*
 * Keeps the local progress of the tutorial in Prefs: the current step as text, a horse name, and
 * flags stored as 0 or 1. Nothing is cached here, so a getter reads Prefs on each call. Awake, in
 * the other part of the class, deletes the keys in LocalKeys unless isForTestTutorial is set.
 */
namespace Morva.Game.Tutorial;

public sealed partial class TutorialManager
{
    public const string k_saveETut = "k_saveETut";
    private const string HorseNameKey = "saved_tutorial_horse_name";
    private const string SkipWeekKey = "was_skip_week";
    private const string BreedingKey = "was_complete_breeding";
    private const string SkillKey = "was Complete Skill";
    private const string RaceMenuKey = "was_complete_race_menu_tutorial";
    private const string FeedingKey = "was_complete_feeding";
    private const string GachaKey = "was_complete_gacha_tutorial";

    /// <summary>
    /// A key left out of this list would survive the clearing in Awake and carry its value into the
    /// next session.
    /// </summary>
    private static readonly string[] LocalKeys =
        [k_saveETut, HorseNameKey, SkipWeekKey, BreedingKey, SkillKey, RaceMenuKey, FeedingKey, GachaKey];

    public ETut _CurETut
    {
        // A step that has no entry in _TutDic makes _CurTutStep fall back to Basic1_1.
        get => EnumHelper.TryParse<ETut>(Prefs.GetString(k_saveETut));
        set
        {
            Prefs.SetString(k_saveETut, value.ToString());
            Prefs.Save();
        }
    }

    public string SavedHorseName { get => Prefs.GetString(HorseNameKey); set => Prefs.SetString(HorseNameKey, value); }

    public bool SavedSkipWeek { get => Flag(SkipWeekKey); set => SetFlag(SkipWeekKey, value); }

    public bool IsCompleteBreeding { get => Flag(BreedingKey); set => SetFlag(BreedingKey, value); }

    public bool IsCompleteSkill { get => Flag(SkillKey); set => SetFlag(SkillKey, value); }

    public bool IsCompleteRaceMenuTutorial { get => Flag(RaceMenuKey); set => SetFlag(RaceMenuKey, value); }

    public bool IsCompleteFeeding { get => Flag(FeedingKey); set => SetFlag(FeedingKey, value); }

    public bool IsCompleteGachaTutorial { get => Flag(GachaKey); set => SetFlag(GachaKey, value); }

    /// <summary>
    /// Only a stored 1 reads as true; another number reads as false.
    /// </summary>
    private static bool Flag(string key) => Prefs.GetInt(key) == 1;

    private static void SetFlag(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);
}
