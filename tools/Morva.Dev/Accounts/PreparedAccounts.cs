using Morva.Catalog;
using Morva.LocalServer;
using static Morva.Dev.PreparedHorses;

namespace Morva.Dev;

/// <summary>Players in known situations, for journeys, screenshots and trying things by hand.</summary>
public static class PreparedAccounts
{
    public const string Password = "paddock";

    private static readonly string[] Commons =
        ["g_s_001", "g_s_002", "g_s_004", "g_s_005", "g_s_006", "g_s_007", "g_s_012", "g_s_014", "g_s_015", "g_s_016", "g_s_017"];

    private static readonly PlayerSetup Settled = new() { HasReadGuides = true, HasCollectedBonuses = true, HasTakenTour = true };

    private static readonly PlayerSetup Veteran = Settled with
    {
        Horses = [OpenClassHorse, Novice, Winner, Pony],
        Stalls = 6,
        Points = new Points(48_250, 3_400, 720),
        WeeksPlayed = 59,
        IsMale = true,
    };

    private static readonly Dictionary<string, PlayerSetup> Setups = new()
    {
        ["new"] = new PlayerSetup { HasCollectedBonuses = true, HasTakenTour = true },
        ["newcomer"] = new PlayerSetup(),
        ["newcomer-ja"] = new PlayerSetup { ReadsJapanese = true },

        // Was paid the tour's reward but never finished the tour, which it takes again and ends only with thanks.
        ["paid-newcomer"] = new PlayerSetup { HasTourReward = true },
        ["new-ja"] = new PlayerSetup { HasCollectedBonuses = true, HasTakenTour = true, ReadsJapanese = true },
        ["ailing-new"] = Settled with { HasReadGuides = false, Horses = [Winner with { Health = 35, Ailment = Ailment.Injured }] },
        ["daily"] = Veteran with { HasCollectedBonuses = false },
        ["daily-jp"] = Veteran with { HasCollectedBonuses = false, ReadsJapanese = true },
        ["fifth-day"] = Veteran with { HasCollectedBonuses = false, LoginCalendarDays = 4, LoginDays = 4 },
        ["leader"] = Settled with { Points = new Points(900_000, 1_000, 100), Nickname = "Leader" },
        ["co-leader"] = Settled with { Points = new Points(900_000, 1_000, 100), Nickname = "Rival" },
        ["regular"] = Settled,

        // A nickname of two words, which the profile shows as a first and a last name.
        ["full-name"] = Settled with { Points = new Points(950_000, 1_000, 100), Nickname = "Aya Moriyama" },

        // Its one horse has a pig's spirit, and may turn into one in a race.
        ["piglet"] = Settled with { Horses = [Winner] },

        // Its one horse boxes its rivals in, a skill with an effect that comes and goes.
        ["boxer"] = Settled with { Horses = [Winner with { Skills = ["skill_029", "skill_001"], Abilities = ["abi_001", "abi_006", "abi_007"] }] },
        ["slow-boxer"] = Settled with { Horses = [Winner with { Skills = ["skill_029"], Stats = StatLine.Around(120) }] },

        // Writes markup and invisible characters where other players read them.
        ["prankster"] = Settled with
        {
            Nickname = "<size=300><color=red>Prank",
            Introduction = "<size=300>Big</size> <link=x><color=#ff0000>click</color></link> \u202Ereversed\u200B\a<br>end",
        },
        ["rounds"] = Settled,
        ["regular-ja"] = Settled with { ReadsJapanese = true },
        ["japanese"] = Veteran with { ReadsJapanese = true },
        ["veteran"] = Veteran,
        ["poor"] = Settled with { Points = new Points(0, 0, 0), Energy = 0, Stalls = 2 },
        ["empty"] = Settled with { Horses = [], WeeksPlayed = 14 },
        ["late-autumn"] = Settled with { WeeksPlayed = 31 },
        ["pony-first"] = Settled with { Horses = [Pony, Novice, Winner], Stalls = 4 },
        ["pony-middle"] = Settled with { Horses = [Novice, Pony, Winner], Stalls = 4 },
        ["pony-middle-ja"] = Settled with { Horses = [Novice, Pony, Winner], Stalls = 4, ReadsJapanese = true },
        ["champion"] = Settled with { Horses = [Champion], Points = new Points(250_000, 9_000, 1_500) },
        ["new-skill"] = Settled with
        {
            Horses = [Winner with { NewSkills = ["skill_033"] }, Novice with { NewSkills = ["skill_002", "skill_039"] }],
        },
        ["apprentice"] = Settled with { Horses = [Novice with { TrainingPasses = 8 }] },
        ["promotion"] = Settled with { Horses = [Champion with { ClassId = 1, PastRuns = [] }] },
        ["outclassed"] = Settled with { Horses = [Novice with { Stats = StatLine.Around(60) }] },
        ["unfit"] = Settled with
        {
            Horses =
            [
                Novice with { Health = 30, ConditionPercent = 80 },
                Winner with { Health = 40, Ailment = Ailment.Injured },
                OpenClassHorse with { IsLocked = true },
                Champion with { AgeYears = 7 },
            ],
        },
        ["ailing"] = Settled with
        {
            Horses =
            [
                Winner with { Health = 35, Ailment = Ailment.Injured },
                Novice with { Health = 55, Ailment = Ailment.Infected },
                OpenClassHorse,
            ],
            Points = new Points(5_000, 1_000, 100),
        },
        ["ailing-jp"] = Settled with
        {
            Horses = [Novice with { Health = 55, Ailment = Ailment.Infected }],
            ReadsJapanese = true,
        },
        ["ailing-poor"] = Settled with { Horses = [Winner with { Health = 35, Ailment = Ailment.Injured }], Points = new Points(0, 0, 0) },
        ["thrifty"] = Settled with { Horses = [Novice with { Health = 45 }], Points = new Points(500, 50, 200) },
        ["last-race"] = Settled with { Horses = [Champion with { PastRuns = [.. Enumerable.Repeat(new PastRun(41, 2), 59)] }] },
        ["old-timer"] = Settled with { Horses = [Novice, Champion with { AgeYears = 6, AgeWeeks = 47 }] },
        ["full"] = Veteran with { Horses = [Champion, OpenClassHorse, Winner, Novice, .. Stablemates] },
        ["collector"] = Collector,
        ["collector-ja"] = Collector with { ReadsJapanese = true },
        ["collection-full"] = Settled with { Cards = [.. Enumerable.Repeat("g_s_001", ServerAdmin.CardLimit)] },
        ["collection-full-ja"] = Settled with { Cards = [.. Enumerable.Repeat("g_s_001", ServerAdmin.CardLimit)], ReadsJapanese = true },
        ["ticket-holder"] = Settled with { Tickets = new StartingTickets(3, 1) },
        ["ticket-holder-ja"] = Settled with { Tickets = new StartingTickets(3, 1), ReadsJapanese = true },
        ["ticketless"] = Settled with { Tickets = new StartingTickets(0, 0) },
        ["ticketless-ja"] = Settled with { Tickets = new StartingTickets(0, 0), ReadsJapanese = true },
        ["breeder"] = Breeder,
        ["breeder-ja"] = Breeder with { ReadsJapanese = true },
        ["breeder-full"] = Breeder with { Stalls = 1 },
        ["sires-only"] = Breeder with { Cards = ["g_s_001", "g_s_025"], RaisedCards = [] },
        ["unnamed-foal"] = Settled with { Horses = [Novice, UnnamedFoal] },
        ["unnamed-foal-ja"] = Settled with { Horses = [Novice, UnnamedFoal], ReadsJapanese = true },
    };

    /// <summary>A foal of the pony and the novice that breeding registered but that was never named, as the server lists it.</summary>
    private static HorseRecipe UnnamedFoal =>
        ServerAdmin.Foal(Pony with { Potential = 780 }, Novice with { Potential = 720 }, seed: 6);

    /// <summary>Two sires and two dams to breed, and a card of the player's own whose breedings have run out.</summary>
    private static PlayerSetup Breeder => Settled with
    {
        Horses = [Novice],
        Stalls = 3,
        Cards = ["g_s_001", "g_s_025", "g_d_001", "g_d_002"],
        RaisedCards = [new RaisedCard(Winner with { AgeYears = 7 }, Breeds: 0)],
        Points = new Points(2_000, 9_000, 300),
    };

    /// <summary>More than a page of cards: commons twice over, two rares, an epic and a legend.</summary>
    private static PlayerSetup Collector => Settled with
    {
        Cards = [.. Commons, .. Commons, "g_s_025", "g_s_026", "g_s_045", "g_s_048"],
        Tickets = new StartingTickets(0, 0),
        Points = new Points(0, 0, 0),
    };

    public static IEnumerable<string> Names => Setups.Keys;

    public static string EmailOf(string name) => $"{name}@morva.test";

    /// <summary>Creates the named account unless the server has it already, and returns its e-mail address.</summary>
    public static string Create(LocalGameServer server, string name, bool readsJapanese = false)
    {
        if (!Setups.TryGetValue(name, out var setup))
        {
            throw new ArgumentException($"There is no prepared account '{name}'. Choose from: {string.Join(", ", Names)}.");
        }

        server.Admin.CreatePlayer(EmailOf(name), Password, readsJapanese ? setup with { ReadsJapanese = true } : setup);
        return EmailOf(name);
    }
}
