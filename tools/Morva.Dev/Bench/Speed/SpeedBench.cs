using System.Diagnostics;
using System.Globalization;
using Morva.Engine.Raylib;

namespace Morva.Dev;

/// <summary>Plays some sessions one after another, each in a new process on the same data, and sums up what they measured.</summary>
public static class SpeedBench
{
    public const string Account = "regular";

    private const string ShaderCache = "MESA_SHADER_CACHE_DIR";

    // The first start comes first: it fills the content cache for the others.
    private static readonly string[] Sessions = ["first-start", "later-start", "play", "rounds", "headless", "population"];

    // Each start is timed between bare windows, and the median of those just around it is the floor that divides it.
    private const string BareWindowSession = "bare-window";
    private const int BareWindowsBeside = 2;

    // One start moves with what the machine happens to be doing and to have cached: a login start took 2.4 s or 3 s within
    // one run, so each figure is the median of five. Every first start has data and a shader cache of its own; the last one's
    // data is where the later starts and the other sessions play.
    private const int StartsTimed = 5;

    public static int Run(string? only, string? recipesFile = null)
    {
        if (only is not null && !Sessions.Contains(only))
            throw new StartUpException($"--only takes one of {string.Join(", ", Sessions)}.");

        using var display = VirtualDisplay.StartIfNeeded();
        using var data = new TemporaryFolder();

        // A first start finds no compiled shaders either; each session is given the cache of its data.
        string? shaderCache = Environment.GetEnvironmentVariable(ShaderCache);
        try
        {
            return RunSessions(only, recipesFile, display, data.Path);
        }
        finally
        {
            Environment.SetEnvironmentVariable(ShaderCache, shaderCache);
        }
    }

    private static int RunSessions(string? only, string? recipesFile, VirtualDisplay? display, string data)
    {
        var samples = new List<string>();
        foreach (var (session, folder) in WithFloors(Sessions.Where(name => only is null || name == only || name == Sessions[0]), data))
        {
            string[] arguments = ["bench", "--session", session, "--data", folder, "--launched", $"{Stopwatch.GetTimestamp()}"];
            if (recipesFile is not null)
                arguments = [.. arguments, "--recipes", recipesFile];
            Environment.SetEnvironmentVariable(ShaderCache, Path.Combine(folder, "shaders"));
            var (exitCode, output) = new ChildRun(session, arguments) { Display = display }.Capture();
            if (exitCode != 0)
            {
                Console.Error.WriteLine($"The session {session} failed:\n{output}");
                return 1;
            }

            samples.AddRange(output.Split('\n'));
        }

        Figures.Print(samples);
        return 0;
    }

    private static IEnumerable<(string Session, string Data)> WithFloors(IEnumerable<string> sessions, string data)
    {
        foreach (string session in sessions)
        {
            bool isStart = session.EndsWith("-start", StringComparison.Ordinal);
            int times = isStart ? StartsTimed : 1;
            for (int time = 1; time <= times; time++)
            {
                string folder = time == times || session != Sessions[0] ? data : Path.Combine(data, $"{session}-{time}");
                for (int i = 0; isStart && i < BareWindowsBeside; i++)
                    yield return (BareWindowSession, data);
                yield return (session, folder);
                for (int i = 0; isStart && i < BareWindowsBeside; i++)
                    yield return (BareWindowSession, data);
            }
        }
    }

    public static int RunSession(CommandLine line)
    {
        string data = line["data"] ?? throw new StartUpException("A session needs --data.");
        long launched = line["launched"] is { } stamp ? long.Parse(stamp, CultureInfo.InvariantCulture) : Stopwatch.GetTimestamp();
        Action session = line["session"] switch
        {
            BareWindowSession => () => TimeBareWindow(launched),
            "first-start" => () => TimeStart(Figures.FirstStart, data, launched),
            "later-start" => () => TimeStart(Figures.LaterStart, data, launched),
            "play" => () => PlayBench.Run(data, line["recipes"]),
            "rounds" => () => MemoryBench.Run(data),
            "headless" => RaceSpeedBench.Run,
            "population" => PopulationBench.Run,
            var other => throw new StartUpException($"There is no session {other}."),
        };
        session();
        return 0;
    }

    /// <summary>The game with a player's own cache and sound output, and its requests timed.</summary>
    public static DrivenGame Launch(string data, Presence presence) => new(new DriveOptions
    {
        DataFolder = data,
        Presence = presence,
        Http = new TimedTransport(),
        CacheFolder = Path.Combine(data, "cache"),
        HasSound = presence == Presence.Live,
    });

    private static void TimeBareWindow(long launched)
    {
        BareWindow.ShowFirstFrame(1280, 720, "Morva");
        Figures.BareStart.Report(Stopwatch.GetElapsedTime(launched).TotalMilliseconds);
        BareWindow.Close();
    }

    private static void TimeStart(Figure figure, string data, long launched)
    {
        using var game = Launch(data, Presence.Live);
        Targets.Reach(game, "Email");
        game.Frame();
        figure.Report(Stopwatch.GetElapsedTime(launched).TotalMilliseconds);

        // Made here, so that the sessions that sign in have run none of the server's code beforehand.
        StepCatalog.Run(game, $"account {Account}");
    }
}
