using System.Globalization;

namespace Morva.Dev;

/// <summary>Something measured. Sessions report samples of it, and one of them, by rank, becomes the figure.</summary>
/// <param name="Rank">Which sample counts: 0.5 is the median and 1 the largest.</param>
public sealed record Figure(string Name, double Rank = 1)
{
    public double Most { get; init; } = double.PositiveInfinity;

    public double Least { get; init; } = double.NegativeInfinity;

    /// <summary>The figure that <see cref="Most"/> is a multiple of, if any.</summary>
    public Figure? Times { get; init; }

    /// <summary>Where this figure is a ratio worked out from two others: the one divided, and the floor that divides it.</summary>
    public (Figure Of, Figure Over)? Ratio { get; init; }

    public void Report(double sample) => Console.WriteLine(FormattableString.Invariant($"{Name} {sample}"));
}

/// <summary>
/// What is measured of a scene's frames: their median, the ratio of frame to floor, and the game's own work and allocation in a
/// frame, on average. The names are those of the figures with the scene's in the middle.
/// </summary>
public sealed class FrameFigures(string scene, double mostRatio)
{
    private const double MostWorkMs = 2;
    private const double MostBytes = 1024;

    public Figure Frame { get; } = new($"frame.{scene}_ms");

    public Figure Ratio { get; } = new($"frame.{scene}_ratio") { Most = mostRatio };

    public Figure Work { get; } = new($"cpu.{scene}_ms") { Most = MostWorkMs };

    public Figure Allocation { get; } = new($"alloc.{scene}_bytes") { Most = MostBytes };

    public IEnumerable<Figure> All => [Frame, Ratio, Work, Allocation];
}

/// <summary>What ./dev bench prints, with the targets. Sizes are 1280x720 and quality is low unless the name says otherwise.</summary>
public static class Figures
{
    public const double Median = 0.5;
    public const double P99 = 0.99;

    // A frame's figure is divided by the floor that was measured beside it, frame for frame: a fixed picture that the same
    // renderer draws (FloorPicture). Beside each floor the window is cleared and shown with nothing on it (frame.clear_ms), and
    // frame.floor_clears is how many of those a floor takes: about six on an idle machine, and 7.7 in a run on a machine loaded
    // by seven other builds. So a menu or popup may take the time of about seven cleared windows, and the race or any other 3D
    // scene that of twelve.
    private const double MostMenuRatio = 1.17;
    private const double MostRaceRatio = 2.0;

    public static readonly Figure FloorFrame = new("frame.floor_ms", Median);
    public static readonly Figure ClearFrame = new("frame.clear_ms", Median);
    public static readonly Figure FloorClears = new("frame.floor_clears", Median);
    public static readonly FrameFigures Menu = new("menu", MostMenuRatio);

    /// <summary>While all ten cards of a pull fly out of the chest.</summary>
    public static readonly FrameFigures Reveal = new("reveal", MostMenuRatio);
    public static readonly FrameFigures CollectionScroll = new("collection_scroll", MostMenuRatio);

    /// <summary>While the two cards of a pair flip, meet and burst into the foal's star.</summary>
    public static readonly FrameFigures Breeding = new("breeding", MostMenuRatio);
    public static readonly FrameFigures MarketScroll = new("market_scroll", MostMenuRatio);

    // The eating scene and the onsen are a horse in a small dressed scene, 3D as the race is, and may take a race's frame at most.
    public static readonly FrameFigures Eating = new("eating", MostRaceRatio);
    public static readonly FrameFigures Onsen = new("onsen", MostRaceRatio);
    public static readonly FrameFigures Race = new("race", MostRaceRatio);

    /// <summary>A public race of eighteen, watched from its replay.</summary>
    public static readonly FrameFigures PublicRace = new("public_race", MostRaceRatio);
    public static readonly Figure SlowRaceFrame = new("frame.race_p99_ms") { Most = 1.5, Times = Race.Frame };

    /// <summary>
    /// The game's own work in the race's slowest frames, those at or past its p99, on average. The slowest frames show much the
    /// same field as the others; where this rises over cpu.race_ms as much as they do, the machine ran slower then, not the game.
    /// </summary>
    public static readonly Figure SlowRaceWork = new("cpu.race_p99_ms");

    /// <summary>The same public race at high quality.</summary>
    public static readonly Figure HighRaceFrame = new("frame.race_high_ms");

    // A week's training run of two horses may take as long a frame as a race, beside the same floor.
    // Its figure is that of the costlier of the two grounds.
    public static readonly FrameFigures Training = new("training", MostRaceRatio);

    /// <summary>
    /// How much faster than real time a race runs without a window, timed as the game would run its first one: after the warm-up
    /// that the game does while the player signs in, and with the course scene's building.
    /// </summary>
    public static readonly Figure RealTimeFactor = new("sim.realtime_factor") { Least = 50 };

    // A start is divided by the time that a process of the same runtime takes to show a bare window's first frame, measured
    // just before and after it. A bare window took 130 to 180 ms, so these keep the old targets of 8 and 3 seconds.
    public static readonly Figure BareStart = new("start.bare_ms", Median);
    public static readonly Figure FirstStart = new("start.first_ms", Median);
    public static readonly Figure FirstStartRatio = new("start.first_ratio") { Most = 55, Ratio = (FirstStart, BareStart) };
    public static readonly Figure LaterStart = new("start.login_ms", Median);
    public static readonly Figure LaterStartRatio = new("start.login_ratio") { Most = 21, Ratio = (LaterStart, BareStart) };
    public static readonly Figure MenuLoad = new("scene.menu_ms") { Most = 500 };
    public static readonly Figure CourseLoad = new("scene.course_ms") { Most = 1000 };
    public static readonly Figure TrainingLoad = new("scene.training_ms") { Most = 1000 };
    public static readonly Figure FeedingLoad = new("scene.feeding_ms") { Most = 1000 };
    public static readonly Figure OnsenLoad = new("scene.onsen_ms") { Most = 1000 };
    public static readonly Figure GachaLoad = new("scene.gacha_ms") { Most = 1000 };
    public static readonly Figure CollectionLoad = new("scene.collection_ms") { Most = 1000 };
    public static readonly Figure BreedingLoad = new("scene.breeding_ms") { Most = 1000 };
    public static readonly Figure MarketLoad = new("scene.market_ms") { Most = 1000 };
    public static readonly Figure PublicRaceLoad = new("scene.public_race_ms") { Most = 1000 };
    public static readonly Figure PeakMemory = new("memory.peak_mb") { Most = 700 };
    public static readonly Figure MemoryGrowth = new("memory.growth_mb") { Most = 20 };
    public static readonly Figure ServerReply = new("server.p99_ms", P99) { Most = 20 };

    /// <summary>How long the server takes to live a week of its own players' lives, as after a week of being closed.</summary>
    public static readonly Figure PopulationWeek = new("server.population_week_ms") { Most = 1000 };

    private static readonly Figure[] All =
    [
        FloorFrame, ClearFrame, FloorClears,
        .. new[] { Menu, Eating, Onsen, Reveal, CollectionScroll, Breeding, MarketScroll, Race }.SelectMany(scene => scene.All),
        SlowRaceFrame, SlowRaceWork, HighRaceFrame, .. PublicRace.All, .. Training.All, RealTimeFactor,
        BareStart, FirstStart, FirstStartRatio, LaterStart, LaterStartRatio,
        MenuLoad, CourseLoad, PublicRaceLoad, TrainingLoad, FeedingLoad, OnsenLoad, GachaLoad, CollectionLoad, BreedingLoad, MarketLoad,
        PeakMemory, MemoryGrowth, ServerReply, PopulationWeek,
    ];

    public static double AtRank(this IEnumerable<double> samples, double rank)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[Math.Max(0, (int)Math.Ceiling(rank * sorted.Length) - 1)];
    }

    /// <summary>Prints a line for each figure that was reported, and then on the error stream the targets that were missed.</summary>
    public static void Print(IEnumerable<string> reports)
    {
        var known = All.ToDictionary(figure => figure.Name);
        var reported = reports.Select(line => line.Trim().Split(' '))
            .Where(words => words.Length >= 2 && known.ContainsKey(words[0]))
            .Select(words => (Figure: known[words[0]], Sample: double.Parse(words[^1], CultureInfo.InvariantCulture)))
            .ToList();
        var values = reported.GroupBy(report => report.Figure)
            .ToDictionary(group => group.Key, group => group.Select(report => report.Sample).AtRank(group.Key.Rank));
        foreach (var figure in All)
        {
            if (figure.Ratio is { } ratio && BesideFloors(reported, ratio.Of, ratio.Over) is { Count: > 0 } ratios)
                values[figure] = ratios.AtRank(ratio.Of.Rank);
        }
        foreach (var figure in All.Where(values.ContainsKey))
            Console.WriteLine($"{figure.Name} {Rounded(values[figure])}");

        foreach (var figure in All.Where(values.ContainsKey))
        {
            double value = values[figure];
            double most = figure.Most * (figure.Times is null ? 1 : values[figure.Times]);
            if (value > most)
                Console.Error.WriteLine($"missed: {figure.Name} should be at most {Rounded(most)}");
            else if (value < figure.Least)
                Console.Error.WriteLine($"missed: {figure.Name} should be at least {Rounded(figure.Least)}");
        }
    }

    /// <summary>
    /// Each sample of a figure over the median of the floor's samples taken just before and just after it, in the order in which
    /// they were reported: the machine is the same for a start and the bare windows around it, and not for a whole run.
    /// </summary>
    private static List<double> BesideFloors(List<(Figure Figure, double Sample)> reported, Figure of, Figure over)
    {
        // Only the figures that floors divide break a row of floors: anything else was measured at another time.
        var timed = reported.Where(report => report.Figure == over || All.Any(figure => figure.Ratio?.Of == report.Figure)).ToList();
        var ratios = new List<double>();
        for (int at = 0; at < timed.Count; at++)
        {
            if (timed[at].Figure != of)
                continue;

            var floors = new List<double>();
            for (int before = at - 1; before >= 0 && timed[before].Figure == over; before--)
                floors.Add(timed[before].Sample);
            for (int after = at + 1; after < timed.Count && timed[after].Figure == over; after++)
                floors.Add(timed[after].Sample);
            if (floors.Count > 0)
                ratios.Add(timed[at].Sample / floors.AtRank(Median));
        }

        return ratios;
    }

    private static string Rounded(double value) => value.ToString(value < 100 ? "0.##" : "0", CultureInfo.InvariantCulture);
}
