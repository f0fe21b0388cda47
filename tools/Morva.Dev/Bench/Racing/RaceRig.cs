using Morva.Content;
using Morva.Engine;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;

namespace Morva.Dev;

/// <summary>Runs races in the real course scenes, without devices, windows or a server.</summary>
public sealed class RaceRig : IHttpTransport, IDisposable
{
    private const float LongestRaceSeconds = 1500;

    public RaceRig(int seed = 1, int framesPerSecond = 60)
    {
        Loop = new GameLoop(new Platform { Seed = seed, Clock = new ManualClock { FrameSeconds = 1.0 / framesPerSecond }, Http = this });
        Loop.Provide(ClientSettings.For("https://morva.example", new string('0', 64)));
        foreach (var manager in MorvaContent.Install(Loop).Managers)
            Scenes.Add(manager());
        Loop.RunFrames(1);
    }

    public GameLoop Loop { get; }

    /// <summary>Every request that the race has sent.</summary>
    public List<HttpRequest> Requests { get; } = [];

    /// <summary>The answer to each request: a bare success unless a test sets another.</summary>
    public Func<HttpRequest, HttpReply> Reply { get; set; } = _ => Success;

    public static HttpReply Success => new(200, """{"status":200,"message":"success","data":{"is_retired":false}}""");

    public RacePitchManager Race => RacePitchManager.Required;
    public HorsePlayerControlHandle Player =>
        (HorsePlayerControlHandle)(Race.m_horsePlayer ?? throw new InvalidOperationException("The player has no horse."));

    /// <summary>Builds a story race, skips its film and stops where the countdown is about to begin.</summary>
    public RacePitchManager Start(RaceEntry entry)
    {
        entry.HandOver();
        return Load(entry.Course);
    }

    /// <summary>The same for whatever race the hand-off holders hold.</summary>
    public RacePitchManager Load(string course)
    {
        LoadFilm(course);
        Race.m_cutScreenHandle?.Skip();
        Loop.RunUntil(() => Race.m_raceState >= RaceState.Ready);
        return Race;
    }

    /// <summary>Builds that race and starts its film.</summary>
    public RacePitchManager LoadFilm(string course)
    {
        Scenes.Load(RaceCourses.Scenes[course].ToString());
        Loop.RunFrames(2);
        Race.InitRace();
        Race.OnSceneLoaded();
        return Race;
    }

    /// <summary>Runs a story race to its finish, ridden well or not at all.</summary>
    public RacePitchManager Run(RaceEntry entry, bool ridden)
    {
        Start(entry);
        if (ridden)
            Scenes.Add(new AutoRider());
        return Finish();
    }

    public RacePitchManager Finish()
    {
        RunUntil(() => Race.m_raceState == RaceState.Finish);
        return Race;
    }

    public void RunUntil(Func<bool> condition) => Loop.RunUntil(condition, LongestRaceSeconds);

    public void Dispose() => Loop.Dispose();

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        lock (Requests)
            Requests.Add(request);
        return Task.FromResult(Reply(request));
    }
}
