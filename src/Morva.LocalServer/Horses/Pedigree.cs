namespace Morva.LocalServer;

/// <summary>One ability of an ancestor, at the place in the pedigree that its <see cref="Position"/> names.</summary>
internal sealed record Ancestor(string Position, int BloodlineId, int AbilityId, int Level);

/// <summary>A horse's fourteen ancestors over three generations.</summary>
internal static class Pedigree
{
    private const string SireCard = "sire_card";
    private const string DamCard = "dam_card";

    /// <summary>The wire's names. The letters before the underscore are the path to the ancestor: s sire, d dam.</summary>
    private static readonly string[] Positions =
    [
        .. from path in new[] { "", "s_", "d_", "ss_", "sd_", "ds_", "dd_" }
           from parent in new[] { "sire", "dam" }
           select $"{path}{parent}_card",
    ];

    /// <summary>Invents the ancestors of a horse that was not bred by a player. Each has one ability worth noting.</summary>
    public static void Draw(UnitOfWork work, Horse horse)
    {
        var unused = GameCatalog.Horses.Where(entry => entry != horse.Bloodline).ToList();
        List<Ancestor> ancestors = [];
        foreach (var position in Positions)
        {
            var bloodline = work.Pick(unused.Where(entry => entry.IsSire == position.Contains("sire")));
            unused.Remove(bloodline);
            var takesAfter = horse.Abilities.Count > 0 && work.Chance(ServerData.Stable.Newcomers.InheritedPercent);
            var (ability, level) = takesAfter
                ? work.Pick(horse.Abilities)
                : HorseFactory.WithLevel(work, work.Pick(GameCatalog.Abilities));
            ancestors.Add(new Ancestor(position, bloodline.Id, ability.Id, level));
        }

        Record(work, horse.Id, ancestors);
    }

    /// <summary>
    /// A foal's ancestors: its parents with all their abilities, and above them the parents' own pedigrees, a generation
    /// further up. The sire's "d_sire_card" is the foal's "sd_sire_card".
    /// </summary>
    public static List<Ancestor> Bred(UnitOfWork work, Horse sire, Horse dam)
    {
        List<Ancestor> ancestors = [];
        foreach (var (parent, position) in new[] { (sire, SireCard), (dam, DamCard) })
        {
            ancestors.AddRange(parent.Abilities
                .DistinctBy(held => held.Ability.Id)
                .Select(held => new Ancestor(position, parent.BloodlineId, held.Ability.Id, held.Level)));
            var prefix = parent == sire ? "s" : "d";
            ancestors.AddRange(Of(work, parent.Id)
                .Where(ancestor => ancestor.Position.Split('_') is [_, _] or [{ Length: 1 }, _, _])
                .Select(ancestor => ancestor with { Position = Higher(prefix, ancestor.Position) }));
        }

        return ancestors;

        static string Higher(string prefix, string position) =>
            position is SireCard or DamCard ? $"{prefix}_{position}" : prefix + position;
    }

    public static void Record(UnitOfWork work, int horseId, IEnumerable<Ancestor> ancestors) => work.Execute(
        "INSERT INTO Ancestors VALUES (@horseId, @Position, @BloodlineId, @AbilityId, @Level)",
        ancestors.Select(ancestor => new { horseId, ancestor.Position, ancestor.BloodlineId, ancestor.AbilityId, ancestor.Level }));

    public static List<Ancestor> Of(UnitOfWork work, int horseId) => work
        .Query<(string Position, int BloodlineId, int AbilityId, int Level)>(
            "SELECT Position, BloodlineId, AbilityId, Level FROM Ancestors WHERE HorseId = @horseId", new { horseId })
        .ConvertAll(row => new Ancestor(row.Position, row.BloodlineId, row.AbilityId, row.Level));

    public static Dictionary<string, object> View(UnitOfWork work, Horse horse, Player reader) =>
        View(Of(work, horse.Id), horse.Id, reader);

    public static Dictionary<string, object> View(IEnumerable<Ancestor> ancestors, int id, Player reader)
    {
        var pedigree = new Dictionary<string, object> { ["id"] = id };
        foreach (var ancestor in ancestors.GroupBy(row => row.Position))
        {
            var bloodline = GameCatalog.Horses[ancestor.First().BloodlineId];
            pedigree[ancestor.Key] = new
            {
                id = bloodline.Id,
                card_abilities = ancestor.Select(row =>
                    CatalogView.Ability(new HeldAbility(GameCatalog.Abilities[row.AbilityId], row.Level), reader)),
                card_info = new
                {
                    id = bloodline.Id,
                    code = bloodline.Code,
                    gender = bloodline.IsSire,
                    name = bloodline.Name.Ja,
                    name_latin = bloodline.Name.En,
                    horse_name = reader.Reads(bloodline.Name),
                },
            };
        }

        return pedigree;
    }
}
