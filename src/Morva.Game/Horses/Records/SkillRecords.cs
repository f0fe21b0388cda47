/*
 * Carries skills in the several shapes that replies give them. HorseSkillsModel wraps a skill
 * under an id of its own, while SkillData sets skills and a pool beside the slot count.
 * HorseSkillModel and NewSkillModel are reply envelopes around such data.
 */
namespace Morva.Game.Horses;

public sealed class SkillModel
{
    /// <summary>
    /// Also names the skill's picture and is the text key of its description in the new-skill
    /// popup.
    /// </summary>
    public string code = "";
    public string description = "";
    public int id;
    public string name = "";
}

public sealed class HorseSkillsModel
{
    public int id;
    public SkillModel skill = new();
}

public sealed class HorseSkillModel : ServerResultDataModel<SkillData>;

public sealed class SkillData
{
    public int percent_unlock;
    public SkillPoolModel[] skill_pool = [];
    public int skill_slots;
    public SkillsModel[] skills = [];
    public int total_training_pass;
}

public sealed class SkillPoolModel
{
    public int id;
    public string name = "";
    public string description = "";
    public string code = "";
}

public sealed class SkillsModel
{
    public int id;
    public string name = "";
    public string description = "";
    /// <summary>
    /// While empty, ButtonSkillHandle shows the invitation to pick a skill in place of a name.
    /// </summary>
    public string code = "";
}

public sealed class NewSkillModel : ServerResultDataModel<SkillModel[]>;

/// <summary>The ids of the new skills that the player has seen.</summary>
public sealed class NewSkillRead
{
    public int[] id = [];
}
