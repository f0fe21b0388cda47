namespace Morva.LocalServer;

/// <summary>A horse's fourteen ancestors over three generations.</summary>
internal static class Pedigree
{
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
        foreach (var position in Positions)
        {
            var bloodline = work.Pick(unused.Where(entry => entry.IsSire == position.Contains("sire")));
            unused.Remove(bloodline);
            var takesAfter = horse.Abilities.Count > 0 && work.Chance(ServerData.Stable.Newcomers.InheritedPercent);
            var (ability, level) = takesAfter
                ? work.Pick(horse.Abilities)
                : HorseFactory.WithLevel(work, work.Pick(GameCatalog.Abilities));
            work.Execute(
                "INSERT INTO Ancestors VALUES (@horseId, @position, @bloodlineId, @abilityId, @level)",
                new { horseId = horse.Id, position, bloodlineId = bloodline.Id, abilityId = ability.Id, level });
        }
    }

    public static Dictionary<string, object> View(UnitOfWork work, Horse horse, Player reader)
    {
        var rows = work.Query<(string Position, int BloodlineId, int AbilityId, int Level)>(
            "SELECT Position, BloodlineId, AbilityId, Level FROM Ancestors WHERE HorseId = @Id", new { horse.Id });
        var pedigree = new Dictionary<string, object> { ["id"] = horse.Id };
        foreach (var ancestor in rows.GroupBy(row => row.Position))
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
