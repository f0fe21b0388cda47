/*
 * Keeps the stays of horses in cure, one looked up per horse, and applies their effect. Start
 * stores a stay, PassWeek advances it, and End heals the horse and deletes the row, whether the
 * weeks have run out or the player has paid. AfterRace is where a race can bring the ailment that
 * makes a cure necessary.
 */
namespace Morva.LocalServer;

/// <summary>A horse's stay at the ranch or the onsen.</summary>
internal sealed class Cure
{
    public int HorseId { get; init; }

    public CureKind Place { get; init; }

    public int WeeksDone { get; set; }

    /// <summary>
    /// Stored when the stay starts, so later changes to the rules leave its length alone, while
    /// recovery and price are read from the current rules.
    /// </summary>
    public int TotalWeeks { get; init; }

    public int WeeksLeft => Math.Max(0, TotalWeeks - WeeksDone);
}

internal static class Cures
{
    private static FeedingRules Rules => ServerData.Feeding;

    public static Cure? Of(UnitOfWork work, Horse horse) =>
        work.First<Cure>("SELECT * FROM Cures WHERE HorseId = @Id", new { horse.Id });

    /// <summary>
    /// Anything but an injury maps to the onsen, even no ailment, so callers rule that out first.
    /// </summary>
    public static CureKind PlaceFor(Ailment ailment) => ailment == Ailment.Injured ? CureKind.Ranch : CureKind.Onsen;

    public static void Start(UnitOfWork work, Horse horse, CureKind place) => work.Execute(
        "INSERT INTO Cures (HorseId, Place, WeeksDone, TotalWeeks) VALUES (@Id, @place, 0, @weeks)",
        new { horse.Id, place, weeks = Rules.At(place).Weeks });

    /// <summary>A skipped week: every cure moves on by a week, and a cure that has had all its weeks ends.</summary>
    public static void PassWeek(UnitOfWork work, IEnumerable<Horse> horses)
    {
        foreach (var horse in horses)
        {
            if (Of(work, horse) is not { } cure)
            {
                continue;
            }

            cure.WeeksDone++;
            // The week is counted before the test: a stay at 2 of 3 weeks reaches 3 and ends now.
            if (cure.WeeksLeft == 0)
            {
                End(work, horse, cure);
            }
            else
            {
                work.Execute("UPDATE Cures SET WeeksDone = @WeeksDone WHERE HorseId = @HorseId", cure);
            }
        }
    }

    public static void End(UnitOfWork work, Horse horse, Cure cure)
    {
        horse.Ailment = Ailment.None;
        // The recovery is a floor, not an addition: with 80, a health of 30 becomes 80 and 90
        // stays 90.
        horse.Health = Math.Max(horse.Health, Rules.At(cure.Place).RecoveryPercent);
        HorseStore.Save(work, horse);
        work.Execute("DELETE FROM Cures WHERE HorseId = @Id", new { horse.Id });
    }

    public static Price SkipPrice(Cure cure)
    {
        var place = Rules.At(cure.Place);
        return new Price(place.SkipKind, place.SkipPointsPerWeek * cure.WeeksLeft);
    }

    /// <summary>Leaves a horse that has just raced injured or infected now and then.</summary>
    public static void AfterRace(UnitOfWork work, Horse horse, Ailment? forced)
    {
        if (horse.Ailment != Ailment.None)
        {
            return;
        }

        // A forced value, even None, replaces the rolls. Infection is rolled only when injury
        // fails, so chances of 10 and 20 percent infect 18 horses in 100. The horse is changed
        // only in memory; saving is left to the caller.
        horse.Ailment = forced ?? (work.Chance(Rules.Ailments.RaceInjuryPercent) ? Ailment.Injured
            : work.Chance(Rules.Ailments.RaceInfectionPercent) ? Ailment.Infected
            : Ailment.None);
    }
}
