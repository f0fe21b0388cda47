/*
 * Describes one horse with its owner, age, stats, skills and abilities. HorseSkill wraps a
 * HorseSkillData that holds the skill's code and texts. HorseStoryRace uses HorseSkill too, so a
 * change to it also reaches the runners of story races.
 */
namespace Morva.Game.Race;

/// <summary>The player's horse as a racer.</summary>
public sealed class HorseRaceDetailData
{
    public int id;
    public User user = new();
    public bool gender;
    public string code = "";
    public string horse_name = "";
    public int year_age;
    public int month_age;
    public int week_age;
    public int weight;
    public HorseCharacteristic[] horse_characteristics = [];
    public HorseSkill[] horse_skills = [];
    public HorseRaceStat[] horse_stats = [];
    public HorseAbility[] horse_ability = [];
    public bool is_mutant;

}

public sealed class HorseRaceStat
{
    public int id;
    public float value;
    public int point;
    public string rank = "";
    public int temporaryPoint;
    public StatMasters statMasters = new();
}

public sealed class HorseSkill
{
    /// <summary>
    /// Separate from skill.id, which belongs to the wrapped HorseSkillData.
    /// </summary>
    public int id;
    public HorseSkillData skill = new();
}

public sealed class HorseSkillData
{
    public int id;
    public string code = "";
    public string name = "";
    public string description = "";
}
