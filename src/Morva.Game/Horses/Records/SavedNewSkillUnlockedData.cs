namespace Morva.Game.Horses;

/// <summary>Skills that a race unlocked, kept in the preferences until the stable has announced them.</summary>
public sealed class SavedNewSkillUnlockedData
{
    public const string SAVED_NEW_SKILL_DATA = "SAVEDNEWSKILL";

    public int horseId;
    public int userId;
    public SkillModel[] new_skills = [];

    /// <summary>Removes the record from the preferences, and returns it if it tells of skills of the player who is signed in.</summary>
    public static SavedNewSkillUnlockedData? Take()
    {
        var text = Prefs.GetString(SAVED_NEW_SKILL_DATA);
        Prefs.Delete(SAVED_NEW_SKILL_DATA);
        var saved = Json.Read<SavedNewSkillUnlockedData>(text);
        return saved is { new_skills.Length: > 0 } && saved.userId == GameCenter.Instance.User.UserData?.data?.id ? saved : null;
    }

    public SkillModel[] DistinctNewSkill() => [.. new_skills.DistinctBy(skill => skill.id)];
}
