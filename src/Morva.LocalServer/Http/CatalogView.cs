/*
 * Turns catalog entries into anonymous objects whose member names shape the JSON, so renaming a
 * member changes the reply. Names and descriptions mostly pass through the reading player's Reads,
 * so one entry can read differently for two players.
 */
namespace Morva.LocalServer;

/// <summary>The wire forms of catalog entries that several replies carry.</summary>
internal static class CatalogView
{
    public static object Skill(SkillEntry skill, Player reader) =>
        new { id = skill.Id, code = skill.Code, name = reader.Reads(skill.Name), description = reader.Reads(skill.Description) };

    /// <summary>
    /// The ability's id appears both outside and inside, and the level number serves as its own id:
    /// level 3 gives id 3, level 3.
    /// </summary>
    public static object Ability(HeldAbility held, Player reader) => new
    {
        id = held.Ability.Id,
        ability = new
        {
            id = held.Ability.Id,
            code = held.Ability.Code,
            name = reader.Reads(held.Ability.Name),
            group = held.Ability.Group,
        },
        level = new { id = held.Level, level = held.Level },
    };

    public static object Temperament(TemperamentEntry temperament, Player reader, bool isUnlocked = true) => new
    {
        id = temperament.Id,
        code = temperament.Code,
        name = reader.Reads(temperament.Name),
        description = reader.Reads(temperament.Description),
        is_used = isUnlocked,
    };

    /// <summary>
    /// Only a null name falls back to the pool; an empty one is sent as given.
    /// </summary>
    public static object Class(ClassEntry entry, string? name = null) =>
        new { id = entry.Id, name = name ?? entry.Pool, description = entry.Group, order = entry.Order };

    public static object Trainer(TrainerEntry trainer, Player reader) => new
    {
        id = trainer.Id,
        code = trainer.Code,
        name = reader.Reads(trainer.Name),
        description = reader.Reads(trainer.Description),
        age = trainer.Age,
        gender = trainer.IsMale ? "male" : "female",
    };
}
