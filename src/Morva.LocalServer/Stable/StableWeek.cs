namespace Morva.LocalServer;

/// <summary>What a skipped week does to a stable: its horses age and rest, and now and then a newcomer arrives.</summary>
internal static class StableWeek
{
    private static StableRules Rules => ServerData.Stable;

    public static void Pass(UnitOfWork work, Player player)
    {
        var horses = HorseStore.Stable(work, player.Id);
        var jumpsToApril = horses.Count == 0 && player.Date.Month != GameDate.April;
        player.WeekNumber = jumpsToApril ? player.Date.NextApril.Weeks : player.WeekNumber + 1;

        foreach (var horse in horses.Where(horse => !horse.IsLocked))
        {
            Rest(work, horse);
            HorseStore.Save(work, horse);
        }

        Cures.PassWeek(work, horses);

        var isSeasonStart = player.Date.Week == 1 && Rules.Newcomers.Months.Contains(player.Date.Month);
        if (horses.Count == 0 || (isSeasonStart && horses.Count < player.Stalls))
        {
            WelcomeNewcomer(work, player, horses);
        }
    }

    private static void Rest(UnitOfWork work, Horse horse)
    {
        horse.AgeWeeks++;
        horse.Health = Math.Min(Horse.FullHealth, horse.Health + Rules.RestHealth);
        horse.Weight = Math.Min(horse.BaseWeight, horse.Weight + Rules.RestWeightKg);
        horse.ConditionPercent = work.Pick(Rules.ConditionOdds.SelectMany(odds => Enumerable.Repeat(odds.Key, odds.Value)));
    }

    private static void WelcomeNewcomer(UnitOfWork work, Player player, List<Horse> horses)
    {
        var bloodlines = GameCatalog.Horses.Where(entry => entry.Rarity != HorseRarity.Legend);
        var recipe = HorseFactory.Roll(
            work,
            work.Pick(bloodlines.Except(horses.Select(horse => horse.Bloodline))),
            work.Pick(Rules.Newcomers.Names.Except(horses.Select(horse => horse.Name))));

        // An empty stable gets a horse that can race at once; any other gets a pony a week short of that.
        player.Welcome(HorseFactory.Create(work, player.Id, horses.Count == 0 ? recipe : recipe with { AgeWeeks = -1 }));
    }
}
