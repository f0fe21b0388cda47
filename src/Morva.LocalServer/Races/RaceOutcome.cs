/*
 * Settles a finished story race on the horse, changing it in memory and returning what the result
 * screen needs. Apply works out prize and promotion first, then writes class, wear and earnings,
 * and only then lets Grow and Learn draw on the dice of the unit of work. That order matters,
 * because promotion is judged by the old class and growth by the new one.
 */
using static Morva.LocalServer.SkillCodes;

namespace Morva.LocalServer;

/// <summary>What a horse got out of a race.</summary>
internal sealed record RaceOutcome(int Prize, ClassEntry? Promotion, SkillEntry? NewSkill, ItemQuantity? Item = null)
{
    public static RaceOutcome Nothing { get; } = new(0, null, null);

    private static RacingRules Rules => ServerData.Racing;

    /// <summary>Applies a finished race to the horse: its wear, class, growth, skills and earnings.</summary>
    public static RaceOutcome Apply(UnitOfWork work, Horse horse, StoryRace race, int place)
    {
        // Multiplying before the whole-number division keeps the percentage: at 120 percent a
        // prize of 55 pays 66, where dividing first would pay 55.
        var prize = race.PrizeFor(place) * (horse.HasEquipped(CrowdPleaser) ? Rules.CrowdPleaserPrizePercent : 100) / 100;
        var promotion = place == 1 ? Ladder.PromotionFor(horse, race) : null;

        // Without a promotion a debut horse still moves to the maiden class, whatever its place,
        // so it leaves the debut class after one race.
        horse.ClassId = promotion?.Id ?? (horse.ClassId == Ladder.DebutClassId ? Ladder.MaidenClassId : horse.ClassId);
        horse.Starts++;
        horse.Earnings += prize;
        horse.TrainingPasses += Rules.TrainingPasses;
        horse.Health = Math.Max(0, horse.Health - (horse.HasEquipped(Hardy) ? Rules.HardyHealthCost : Rules.HealthCost));
        horse.Weight -= Rules.WeightLossKg;
        Grow(work, horse, place);
        return new RaceOutcome(prize, promotion, Learn(work, horse, race, place), place == 1 ? race.WinnerItem : null);
    }

    // The gap is measured against the class after promotion, so that a newly promoted horse is soon competitive again.
    private static void Grow(UnitOfWork work, Horse horse, int place)
    {
        var growth = Rules.Growth;
        var gap = Math.Max(0, horse.Class.MiddlingStat - horse.Power);
        var gain = growth.Base
            + growth.PlaceBonus.ElementAtOrDefault(place - 1)
            + gap * growth.CatchUpPercent / 100
            + (horse.HasEquipped(Tactician) ? growth.TacticianBonus : 0);
        // The roll sits inside the lambda, so each call draws its own extra from 0 up to and
        // including Spread.
        horse.Grow(_ => gain + work.Random.Next(growth.Spread + 1));
    }

    private static SkillEntry? Learn(UnitOfWork work, Horse horse, StoryRace race, int place)
    {
        var unknown = Rules.Classes[race.ClassId].Skills.Where(code => !horse.Knows(code)).ToList();
        // A winner learns without a roll, since the chance is drawn only for other places that
        // have a prize.
        var learns = place == 1 || (place <= race.Prizes.Length && work.Chance(Rules.PlacedSkillPercent));
        if (!learns || unknown.Count == 0)
        {
            return null;
        }

        var skill = GameCatalog.Skills[work.Pick(unknown)];
        horse.Skills.Add(new KnownSkill(skill, Slot: null, IsSeen: false));
        return skill;
    }
}
