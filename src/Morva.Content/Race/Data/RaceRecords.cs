using Morva.Catalog;

namespace Morva.Content.Race;

/// <summary>Catalog entries in the form in which a racing record carries them.</summary>
public static class RaceRecords
{
    public static HorseAbility Ability(AbilityEntry entry, int level = 1) => new()
    {
        id = entry.Id,
        ability = new() { id = entry.Id, code = entry.Code, group = entry.Group, name = entry.Name.En },
        level = new() { level = Math.Min(level, entry.MaxLevel) },
    };

    public static HorseSkill Skill(SkillEntry entry) =>
        new() { id = entry.Id, skill = new() { id = entry.Id, code = entry.Code, name = entry.Name.En } };
}
