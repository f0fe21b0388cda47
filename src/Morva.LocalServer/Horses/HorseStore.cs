/*
 * Reads and writes horses together with their skills, abilities and tack, which sit in tables of
 * their own. Whole horses are read through Select, which runs one query for the horses and one for
 * what they hold. Add gives a horse its id and writes everything; Save needs that id and rewrites
 * only the horse's row and its skills.
 */
namespace Morva.LocalServer;

internal static class HorseStore
{
    /// <summary>
    /// Each name serves as both a column of Horses and the Horse property that fills its parameter.
    /// A new stored property must be listed here, or Add and Save will leave it out. Id is absent
    /// because the insert yields it.
    /// </summary>
    private static readonly string[] Columns =
    [
        "PlayerId", "InStable", "BloodlineId", "NameEn", "NameJa", "TrainerId", "TemperamentId", "BornTimid", "BaseWeight",
        "Potential", "AgeWeeks", "ClassId", "Speed", "Stamina", "Accuracy", "Muscle", "IQ", "Spirit", "Health", "Weight",
        "ConditionPercent", "Ailment", "IsLocked", "TrainingPasses", "Starts", "Earnings", "RetirementRaised",
        "TrainedWeek", "SpeedPotential", "StaminaPotential", "AccuracyPotential", "MusclePotential", "IQPotential",
        "SpiritPotential",
    ];

    /// <summary>
    /// Both lists come from Columns, so names and parameters pair up by position. Static fields are
    /// initialised in the order they are written, so Columns must stay above these two.
    /// </summary>
    private static readonly string ColumnList = string.Join(", ", Columns);
    private static readonly string ParameterList = string.Join(", ", Columns.Select(column => "@" + column));

    /// <summary>The player's horses in stall order, which is the order in which they came.</summary>
    public static List<Horse> Stable(UnitOfWork work, int playerId) =>
        Select(work, "PlayerId = @playerId AND InStable ORDER BY Id", new { playerId });

    /// <summary>Refuses the id of any horse that is not in this player's stable.</summary>
    public static Horse Owned(UnitOfWork work, int playerId, int id) =>
        Select(work, "Id = @id AND PlayerId = @playerId AND InStable", new { id, playerId }).SingleOrDefault()
        ?? throw Refusal.NotFound(MessageKeys.HorseNotFound);

    /// <summary>For an id that comes from the database and not from a request.</summary>
    public static Horse Load(UnitOfWork work, int id) => Select(work, "Id = @id", new { id }).Single();

    public static void Add(UnitOfWork work, Horse horse)
    {
        // The rows below all refer to the new id, so the horse goes in first.
        horse.Id = work.Insert($"INSERT INTO Horses ({ColumnList}) VALUES ({ParameterList})", horse);
        work.Execute(
            "INSERT INTO HorseAbilities VALUES (@Id, @AbilityId, @Level)",
            horse.Abilities.Select(held => new { horse.Id, AbilityId = held.Ability.Id, held.Level }));
        work.Execute("INSERT INTO HorseTack VALUES (@Id, @TackId)", horse.Tack.Select(item => new { horse.Id, TackId = item.Id }));
        SaveSkills(work, horse);
    }

    /// <summary>
    /// Abilities and tack are not written here, so a change to those lists in memory does not reach
    /// the database this way.
    /// </summary>
    public static void Save(UnitOfWork work, Horse horse)
    {
        work.Execute($"UPDATE Horses SET ({ColumnList}) = ({ParameterList}) WHERE Id = @Id", horse);
        SaveSkills(work, horse);
    }

    /// <summary>
    /// Nothing is deleted: a skill taken out of horse.Skills keeps its row.
    /// </summary>
    private static void SaveSkills(UnitOfWork work, Horse horse) => work.Execute(
        "INSERT OR REPLACE INTO HorseSkills VALUES (@Id, @SkillId, @Slot, @IsSeen)",
        horse.Skills.Select(known => new { horse.Id, SkillId = known.Skill.Id, known.Slot, known.IsSeen }));

    /// <summary>Horses whose ids come from the database, in the order of the ids.</summary>
    public static List<Horse> LoadAll(UnitOfWork work, IReadOnlyList<int> ids)
    {
        // The lookup restores the order asked for, since the query promises none: ids 7, 3 give
        // horse 7 and then horse 3. An id without a horse throws, and a repeated id yields the
        // same object twice.
        var byId = Select(work, "Id IN @ids", new { ids }).ToDictionary(horse => horse.Id);
        return [.. ids.Select(id => byId[id])];
    }

    /// <summary>The name alone, for a mail that names the horse.</summary>
    public static LocalText NameOf(UnitOfWork work, int id) =>
        work.Query<LocalText>("SELECT NameEn AS En, NameJa AS Ja FROM Horses WHERE Id = @id", new { id }).Single();

    /// <summary>
    /// These match the number that leads each row in the query in Select. Tack, 2, has no constant
    /// and falls to the default case.
    /// </summary>
    private const int Skill = 0;
    private const int Ability = 1;

    /// <summary>The horses and what each has, in one more query however many they are.</summary>
    private static List<Horse> Select(UnitOfWork work, string condition, object values)
    {
        // The condition becomes part of the SQL and may end in an ORDER BY, as in Stable. Values
        // travel separately as parameters.
        var horses = work.Query<Horse>($"SELECT * FROM Horses WHERE {condition}", values);
        if (horses.Count == 0)
        {
            return horses;
        }

        // The dictionary holds the same objects as the list, so filling them through it leaves the
        // list complete and in its order.
        var byId = horses.ToDictionary(horse => horse.Id);
        // Columns map to the tuple by position, so all three SELECTs must keep the same five. The
        // last is IsSeen for a skill, Level for an ability and 0 for tack. A row of 1, 12, 5,
        // NULL, 3 means that horse 12 has ability 5 at level 3. The ordering makes each horse's
        // lists come out by id.
        var held = work.Query<(int Kind, int HorseId, int Id, int? Slot, int Value)>(
            """
            SELECT 0, HorseId, SkillId, Slot, IsSeen FROM HorseSkills WHERE HorseId IN @ids
            UNION ALL SELECT 1, HorseId, AbilityId, NULL, Level FROM HorseAbilities WHERE HorseId IN @ids
            UNION ALL SELECT 2, HorseId, TackId, NULL, 0 FROM HorseTack WHERE HorseId IN @ids
            ORDER BY 1, 2, 3
            """,
            new { ids = byId.Keys.ToArray() });
        foreach (var (kind, horseId, id, slot, value) in held)
        {
            var horse = byId[horseId];
            switch (kind)
            {
                case Skill:
                    horse.Skills.Add(new KnownSkill(GameCatalog.Skills[id], slot, value != 0));
                    break;
                case Ability:
                    horse.Abilities.Add(new HeldAbility(GameCatalog.Abilities[id], value));
                    break;
                default:
                    horse.Tack.Add(GameCatalog.Tack[id]);
                    break;
            }
        }

        return horses;
    }
}
