namespace Morva.LocalServer;

/// <summary>Makes the server's own players once, when its database is new, by the same rules as any player's start.</summary>
internal static class PopulationMaker
{
    private const string EmailDomain = "players.morva.invalid";
    private const int MaxWeeksPlayed = 150;
    private const long MinuteMs = 60_000;

    private static readonly Points NoPoints = new(0, 0, 0);

    /// <param name="sealedHash">A hash of a password that no one knows, for accounts that no one signs in to.</param>
    public static void Make(UnitOfWork work, int seed, string sealedHash)
    {
        var rules = ServerData.Population;
        var dice = work.Random;
        foreach (var (sketch, index) in rules.Members.Select((sketch, index) => (sketch, index)))
        {
            var account = AccountStore.CreateHashed(work, $"member{index + 1:00}@{EmailDomain}", sealedHash, NoPoints);
            var names = dice.GetItems(rules.HorseNames, rules.Horses.Roll(dice)).Distinct();
            var player = PlayerStore.Create(work, account, new PlayerSetup
            {
                Nickname = sketch.Nickname,
                Introduction = sketch.Introduction,
                IsMale = sketch.Male,
                LoginDays = rules.LoginDays.Roll(dice),
                WeeksPlayed = dice.Next(MaxWeeksPlayed),
                HasReadGuides = true,
                HasTakenTour = true,
                Points = new Points(rules.Fgp.Roll(dice), rules.Rgp.Roll(dice), 0),
                Horses = [.. names.Select(name => Horse(work, name))],
                Stalls = ServerData.Stable.MaxStalls,
            });
            for (var card = rules.Cards.Roll(dice); card > 0; card--)
            {
                CardStore.Issue(work, player.Id, work.Pick(GameCatalog.Horses));
            }

            var character = CharacterOf(rules.CharacterPercents, dice);

            // The member's first moments take one draw of the maker's dice, so the members after it are made alike.
            var moments = new Random(dice.Next());
            work.Execute(
                "INSERT INTO PopulationMembers (PlayerId, Character, NextActAt, NextRaceAt) VALUES (@Id, @character, @next, @race)",
                new
                {
                    player.Id,
                    character = (int)character,
                    next = work.NowMs + FirstTurn(moments),
                    race = character.HasFlag(Character.Racer) ? work.NowMs + FirstTurn(moments) : (long?)null,
                });
        }

        work.Execute("INSERT INTO PopulationClock (Seed, LivedTo) VALUES (@seed, @now)", new { seed, now = work.NowMs });
    }

    /// <summary>A horse of any age and class, its stats as its class would have made them.</summary>
    private static HorseRecipe Horse(UnitOfWork work, LocalText name)
    {
        var classId = 1 + (int)(Math.Pow(work.Random.NextDouble(), 1.8) * GameCatalog.Classes.Count);
        var recipe = HorseFactory.Roll(work, work.Pick(GameCatalog.Horses), name);
        ClassEntry raceClass = GameCatalog.Classes[classId], debut = GameCatalog.Classes[Ladder.DebutClassId];
        int grown = raceClass.MiddlingStat - debut.MiddlingStat, quickened = raceClass.MiddlingSpeed - debut.MiddlingSpeed;
        int Grow(int stat) => Math.Min(recipe.Potential, stat + grown);
        return recipe with
        {
            ClassId = Math.Min(classId, GameCatalog.Classes.Count),
            AgeYears = 2 + Math.Min(4, classId / 2 + work.Random.Next(2)),
            AgeWeeks = work.Random.Next(GameDate.WeeksPerYear),
            Stats = new StatLine(Math.Min(recipe.Potential, recipe.Stats.Speed + quickened), Grow(recipe.Stats.Stamina), Grow(recipe.Stats.Accuracy),
                Grow(recipe.Stats.Muscle), Grow(recipe.Stats.Iq), Grow(recipe.Stats.Spirit)),
        };
    }

    private static Character CharacterOf(CharacterPercents percents, Random dice)
    {
        var character = Character.None;
        foreach (var (trait, percent) in new[]
        {
            (Character.Racer, percents.Racer), (Character.Trader, percents.Trader), (Character.Generous, percents.Generous),
            (Character.Sociable, percents.Sociable), (Character.Aloof, percents.Aloof),
        })
        {
            character |= dice.Next(100) < percent ? trait : Character.None;
        }

        return character;
    }

    /// <summary>Within the first minutes, so that a new player finds the others already at work.</summary>
    private static long FirstTurn(Random dice)
    {
        var minutes = ServerData.Population.FirstTurnMinutes;
        return dice.NextInt64(minutes.Min * MinuteMs, minutes.Max * MinuteMs + 1);
    }
}
