namespace Morva.Game.Horses;

/// <summary>Skills that a race unlocked, kept in the preferences until the stable has announced them.</summary>
public sealed class SavedNewSkillUnlockedData
{
    public const string PrefsKey = "SAVEDNEWSKILL";

    public int horseId;
    public int userId;
    public SkillModel[] new_skills = [];

    public void DistinctNewSkill() => new_skills = [.. new_skills.DistinctBy(skill => skill.id)];
}
