/*
 * Turns a HorseRecipe into a stored horse. Create draws a weight, has Build fill in the Horse,
 * adds it through HorseStore, and then writes its pedigree and past runs. Build touches neither
 * the database nor the random source itself: weight and ability levels come from its caller. Roll
 * works one step earlier and draws a recipe that can be handed to Create.
 */
namespace Morva.LocalServer;

internal static class HorseFactory
{
    private const int LightestKg = 440;
    private const int HeaviestKg = 520;

    /// <param name="ancestors">A bred horse's pedigree; any other horse's is invented.</param>
    public static Horse Create(
        UnitOfWork work, int playerId, HorseRecipe recipe, bool inStable = true, IReadOnlyList<Ancestor>? ancestors = null)
    {
        // Half the weight is drawn and then doubled, so the result is an even number. Next
        // excludes its upper bound, hence the + 1: it gives 220 to 260, which becomes 440 to 520.
        var weight = work.Random.Next(LightestKg / 2, HeaviestKg / 2 + 1) * 2;
        var horse = Build(recipe, playerId, inStable, weight, ability => WithLevel(work, ability));
        // Add must come before the pedigree is written, because it sets horse.Id and the ancestor
        // rows carry that id.
        HorseStore.Add(work, horse);
        // Only null asks for invented ancestors. An empty list goes to Record and adds none.
        if (ancestors is null)
        {
            // Draw may copy from horse.Abilities, so Build has to have filled them by now.
            Pedigree.Draw(work, horse);
        }
        else
        {
            Pedigree.Record(work, horse.Id, ancestors);
        }

        RunStore.AddPast(work, horse, recipe.PastRuns);
        return horse;
    }

    /// <summary>The horse that the recipe describes, as it would be stored.</summary>
    public static Horse Build(HorseRecipe recipe, int playerId, bool inStable, int weight, Func<AbilityEntry, HeldAbility> held)
    {
        // Weight starts level with BaseWeight. Without Potentials in the recipe, the six separate
        // potentials are 0. Starts and Earnings are worked out from PastRuns, so with no past runs
        // both are 0.
        var horse = new Horse
        {
            PlayerId = playerId,
            InStable = inStable,
            BloodlineId = GameCatalog.Horses[recipe.Bloodline].Id,
            NameEn = recipe.Name.En,
            NameJa = recipe.Name.Ja,
            TrainerId = GameCatalog.Trainers.First().Id,
            TemperamentId = GameCatalog.Temperaments[recipe.Temperament].Id,
            BornTimid = recipe.BornTimid,
            BaseWeight = weight,
            Weight = weight,
            Potential = recipe.Potential,
            SpeedPotential = recipe.Potentials?.Speed ?? 0,
            StaminaPotential = recipe.Potentials?.Stamina ?? 0,
            AccuracyPotential = recipe.Potentials?.Accuracy ?? 0,
            MusclePotential = recipe.Potentials?.Muscle ?? 0,
            IQPotential = recipe.Potentials?.Iq ?? 0,
            SpiritPotential = recipe.Potentials?.Spirit ?? 0,
            AgeWeeks = recipe.AgeYears * GameDate.WeeksPerYear + recipe.AgeWeeks,
            ClassId = recipe.ClassId,
            Speed = recipe.Stats.Speed,
            Stamina = recipe.Stats.Stamina,
            Accuracy = recipe.Stats.Accuracy,
            Muscle = recipe.Stats.Muscle,
            IQ = recipe.Stats.Iq,
            Spirit = recipe.Stats.Spirit,
            Health = recipe.Health,
            ConditionPercent = recipe.ConditionPercent,
            Ailment = recipe.Ailment,
            IsLocked = recipe.IsLocked,
            TrainingPasses = recipe.TrainingPasses,
            Starts = recipe.PastRuns.Count,
            Earnings = recipe.PastRuns.Sum(run => Ladder.Race(run.RaceId).PrizeFor(run.Place)),
        };
        horse.Abilities.AddRange(recipe.Abilities.Select(code => held(GameCatalog.Abilities[code])));
        horse.Tack.AddRange(recipe.Tack.Select(code => GameCatalog.Tack[code]));
        horse.Skills.AddRange(recipe.Skills.Select(code => new KnownSkill(GameCatalog.Skills[code], Slot: null, IsSeen: true)));
        horse.Skills.AddRange(recipe.NewSkills.Select(code => new KnownSkill(GameCatalog.Skills[code], Slot: null, IsSeen: false)));
        // Recipe order decides which skills get a slot. With three skills and two slots, the third
        // stays known but is not passed to Equip; NewSkills are not passed either.
        horse.Equip([.. recipe.Skills.Take(horse.SkillSlots)]);
        return horse;
    }

    /// <summary>An unraced two-year-old of the bloodline, with the rest left to chance.</summary>
    public static HorseRecipe Roll(UnitOfWork work, HorseEntry bloodline, LocalText name)
    {
        var rules = ServerData.Stable.Newcomers;
        // One ability is picked for each kind in this list, so a horse gets three, or four when
        // the gift chance comes up.
        List<AbilityKind> kinds = [AbilityKind.Age, AbilityKind.Surface, AbilityKind.Distance];
        if (work.Chance(rules.GiftPercent))
        {
            kinds.Add(work.Pick([AbilityKind.Talent, AbilityKind.Transform]));
        }

        return new HorseRecipe(bloodline.Code, name, new StatLine(Point(), Point(), Point(), Point(), Point(), Point()))
        {
            // The + 1 lets the draw reach StatRanks.MaxPoint itself.
            Potential = work.Random.Next(rules.MinPotential, StatRanks.MaxPoint + 1),
            Temperament = work.Pick(Temperaments.Lasting).Code,
            BornTimid = work.Chance(rules.TimidPercent),
            Abilities = [.. kinds.Select(kind => work.Pick(GameCatalog.Abilities.Where(ability => ability.Kind == kind)).Code)],
            Skills = [work.Pick(ServerData.Racing.Classes[Ladder.DebutClassId].Skills)],
        };

        int Point() => work.Random.Next(rules.MinStat, rules.MaxStat + 1);
    }

    /// <summary>
    /// An ability without levels gets 0. Otherwise the level runs from 1 to MaxLevel inclusive: a
    /// MaxLevel of 3 calls Next(1, 4), which gives 1, 2 or 3. Pedigree.Draw uses this for ancestors
    /// too.
    /// </summary>
    public static HeldAbility WithLevel(UnitOfWork work, AbilityEntry ability) =>
        new(ability, ability.MaxLevel == 0 ? 0 : work.Random.Next(1, ability.MaxLevel + 1));
}
