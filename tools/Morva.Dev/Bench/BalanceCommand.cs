using System.Numerics;
using System.Text.Json.Nodes;
using Morva.Catalog;
using Morva.Game.Race;
using Morva.LocalServer;

namespace Morva.Dev;

/// <summary>Runs the ladder's races many times over and prints how often the player's horse wins, and its mean places.</summary>
public static class BalanceCommand
{
    public const int DefaultRaces = 50;

    // The result does not depend on the frame rate, so the cheapest one will do.
    private const int FramesPerSecond = 30;

    private static readonly string[][] SkillPairs =
    [
        ["skill_001", "skill_006"], ["skill_003", "skill_007"], ["skill_002", "skill_005"], ["skill_001", "skill_003"],
        ["skill_004", "skill_006"], ["skill_009", "skill_011"], ["skill_003", "skill_006"],
    ];

    /// <summary>Prints a line for each race group, or for each class.</summary>
    public static int Run(int count, bool byClass)
    {
        var ladder = Ladder();
        using var rig = new RaceRig(framesPerSecond: FramesPerSecond);

        Console.WriteLine(
            $"{count} races a line{"wins",21}{"at half-way",13}{"at the line",13}{"field spread",14}{"a km",8}{"margin",10}{"< 1 L",8}{"width",9}{"close",8}{"winner",10}{"last",7}   target");
        bool met = true;
        var contradictions = new List<string>();
        void Line(
            string name, IEnumerable<RaceEntry> races, Func<RaceEntry, int, RaceEntry> enter, bool ridden, int least, int most,
            bool missesStart = false)
        {
            RaceEntry[] card = [.. races];
            var results = Enumerable.Range(0, count)
                .Select(seed => Result(rig, enter(card[seed % card.Length], seed), ridden ? new AutoRider { MissesStart = missesStart } : null, seed))
                .ToList();
            double wins = 100.0 * results.Count(result => result.Place == 1) / count;
            bool isOnTarget = wins >= least && wins <= most;
            met &= isOnTarget;
            double place = results.Average(result => result.Place), spread = results.Average(result => result.Spread);
            double spreadAKm = results.Average(result => result.Spread * 1000 / result.Metres);
            double halfWay = results.Average(result => result.HalfWay), margin = results.Average(result => result.Margin);
            double width = results.Average(result => result.Width), close = 100 * results.Average(result => result.Close);
            double underALength = 100.0 * results.Count(result => result.Margin < LengthSeconds) / count;
            double winnerKmh = results.Average(result => result.WinnerKmh), lastKmh = results.Average(result => result.LastKmh);
            contradictions.AddRange(results.SelectMany(result => result.Contradictions));
            string verdict = isOnTarget ? "" : "   MISSED";
            Console.WriteLine(
                $"{name,-30}{wins,4:0} %{halfWay,13:0.0}{place,13:0.0}{spread,12:0.0} s{spreadAKm,6:0.0} s{margin,8:0.00} s{underALength,6:0} %{width,7:0.0} m{close,6:0} %{winnerKmh,6:0.0} km/h{lastKmh,5:0.0}"
                + $"   {least} to {most} %{verdict}");
        }

        foreach (var group in ladder.GroupBy(race => byClass ? race.Class.Name.En : race.Class.Group))
        {
            Line($"{group.Key}, ridden well", group, Middling, ridden: true, 35, 65);
            if (!byClass)
                Line($"{group.Key}, no input", group, Middling, ridden: false, 0, 9);
        }
        Line("starting horse, debut", ladder.Where(race => race.ClassId == 1), Starter, ridden: true, 35, 100);
        Line("missed start, debut", ladder.Where(race => race.ClassId == 1), Middling, ridden: true, 5, 65, missesStart: true);
        if (!byClass)
            Line("starting horse, G1", ladder.Where(race => race.Class.Group == "G1"), Starter, ridden: true, 0, 0);
        Console.WriteLine($"{contradictions.Count} result tables name a shorter margin for a longer time behind.");
        contradictions.Take(5).ToList().ForEach(Console.WriteLine);
        return met && contradictions.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// What one race showed. Spread is from the first to the last of the field, margin the winner's over the second, width the
    /// standard deviation of the field's places across the track at half-way, and close the share of the race in which a rival
    /// ran within <see cref="CloseMetres"/> of the player's horse.
    /// </summary>
    private readonly record struct Race(
        int HalfWay, int Place, float Spread, float Margin, float Width, float Close, int Metres, float WinnerKmh, float LastKmh,
        IReadOnlyList<string> Contradictions);

    private const float CloseMetres = 3;

    /// <summary>About a length at racing speed.</summary>
    private const float LengthSeconds = 0.2f;

    private static Race Result(RaceRig rig, RaceEntry entry, AutoRider? rider, int seed)
    {
        Rng.Game.Reseed(seed);
        rig.Start(entry);
        if (rider != null)
            Scenes.Add(rider);
        int frames = 0, closeFrames = 0;
        bool Watch(Func<bool> until)
        {
            if (rig.Race.m_raceState != RaceState.Playing)
                return until();
            frames++;
            var own = rig.Player.objetHolder.Position;
            if (rig.Race.m_listHorse.Exists(horse => !horse.m_isPlayer && Vector3.Distance(horse.objetHolder.Position, own) < CloseMetres))
                closeFrames++;
            return until();
        }

        rig.RunUntil(() => Watch(() => rig.Player.IsWithin(entry.Metres / 2f)));
        int halfWay = rig.Race.GetRankingPlayer();
        float width = Deviation(rig.Race.m_listHorse.Select(horse => horse.GetPositionX()));
        rig.RunUntil(() => Watch(() => rig.Race.m_raceState == RaceState.Finish));
        var field = rig.Race.ListHorseFinalFinished;
        float Kmh(HorseControlHandle horse) => entry.Metres / horse.TimeFinishRace * 3.6f;
        return new Race(
            halfWay, RaceStoryManager.Instance.playerPosition, field[^1].TimeFinishRace - field[0].TimeFinishRace,
            field[1].TimeFinishRace - field[0].TimeFinishRace, width, (float)closeFrames / Math.Max(1, frames), entry.Metres,
            Kmh(field[0]), Kmh(field[^1]), Contradictions(field, rig.Player.TimeFinishRace, seed));
    }

    /// <summary>
    /// Every two rows of the result table, among the horses placed by estimate once the player's horse is home, in which the
    /// longer time behind the horse before is the shorter margin. A horse that crossed the line keeps the ground it was
    /// behind, which a fast horse covers in less time than a tired one.
    /// </summary>
    private static List<string> Contradictions(List<HorseControlHandle> field, float playerHome, int seed)
    {
        var gaps = field.Skip(1).Zip(field, (horse, ahead) => (
                Behind: horse.TimeFinishRace - ahead.TimeFinishRace, Margin: horse.DistanceToLastFinishHorse(null),
                IsEstimate: ahead.TimeFinishRace > playerHome))
            .Where(gap => gap.IsEstimate).OrderBy(gap => gap.Behind).ToList();
        return
        [
            .. gaps.Zip(gaps.Skip(1))
                .Where(pair => pair.First.Margin > pair.Second.Margin && pair.Second.Behind - pair.First.Behind > 0.0005f)
                .Select(pair => $"race {seed}: {pair.First.Behind:0.000} s behind is {pair.First.Margin}, {pair.Second.Behind:0.000} s {pair.Second.Margin}"),
        ];
    }

    private static float Deviation(IEnumerable<float> values)
    {
        float[] all = [.. values];
        float mean = all.Average();
        return MathF.Sqrt(all.Average(value => (value - mean) * (value - mean)));
    }

    /// <summary>The class's middling stats and speed, with each temperament and some everyday skills in turn.</summary>
    private static RaceEntry Middling(RaceEntry race, int turn) => race with
    {
        Stats = race.Class.MiddlingStat,
        Speed = race.Class.MiddlingSpeed,
        Temperament = (HorseCharacteristicType)(turn % 6 + 1),
        Skills = SkillPairs[turn % SkillPairs.Length],
        Abilities = ["abi_001", "abi_006", "abi_010"],
    };

    /// <summary>The horses that the server gives a new player, in turn.</summary>
    private static RaceEntry Starter(RaceEntry race, int turn)
    {
        var horses = ServerFile("stable.json").Member("startingHorses")?.AsArray() ?? [];
        var horse = horses[turn % horses.Count];
        int Stat(string name) => horse.Member("stats").Member(name).AsInt();
        string[] Codes(string name) => [.. horse.Member(name)?.AsArray().Select(code => code.AsText()) ?? []];
        return race with
        {
            Stats = Stat("spirit"),
            Speed = Stat("speed"),
            Stamina = Stat("stamina"),
            Accuracy = Stat("accuracy"),
            Iq = Stat("iq"),
            Temperament = (HorseCharacteristicType)GameCatalog.Temperaments[horse.Member("temperament").AsText()].Id,
            Skills = Codes("skills"),
            Abilities = Codes("abilities"),
        };
    }

    private static List<RaceEntry> Ladder() =>
    [
        .. ServerFile("races.json").AsArray().Select(race => new RaceEntry
        {
            ClassId = race.Member("classId").AsInt(),
            Course = race.Member("course").AsText(),
            Metres = race.Member("metres").AsInt(),
            OnDirt = GameCatalog.Surfaces[race.Member("surface").AsText()].Kind == SurfaceKind.Dirt,
            Weather = race.Member("weather").AsText(),
        }),
    ];

    private static JsonNode ServerFile(string name) => DataFile.Read<JsonNode>(typeof(LocalGameServer).Assembly, name);
}
