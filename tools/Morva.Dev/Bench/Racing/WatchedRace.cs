using Morva.Engine;
using Morva.Game.Race;
using Morva.Game.Shell;

namespace Morva.Dev;

/// <summary>A public race with replay steps a second apart. The winner runs at 60 km/h and each place is 0.15 s slower.</summary>
public sealed record WatchedRace
{
    private const int Metres = 1000;

    public string Course { get; init; } = "r_02";
    public string Weather { get; init; } = "w_01";
    public bool OnDirt { get; init; }
    public int Runners { get; init; } = 18;

    /// <summary>The stall of the player's horse, if it runs.</summary>
    public int? OwnGate { get; init; }

    /// <summary>How far the steps reach.</summary>
    public float RecordedMetres { get; init; } = Metres + 10;

    /// <summary>Seconds since the start, for a race that is watched live.</summary>
    public int? LiveSeconds { get; init; }

    /// <summary>Leaves the race in the hand-off holders as the public race menu would.</summary>
    public void HandOver()
    {
        var stable = HorsesManager.Instance;
        if (stable.GetCurrentHorseInfoRace() is null)
            stable.houseHorseInfos = [new() { id = 1, code = "g_s_012" }];

        var story = new RaceEntry { Course = Course, Weather = Weather, OnDirt = OnDirt }.Race();
        var chosen = RaceStoryManager.Instance;
        chosen.raceType = RaceType.Public;
        chosen.currentLiveValue = 1.2f;
        chosen.recordType = RecordType.Record;
        chosen.lastRacePublic = new()
        {
            name = story.name,
            distance = Metres,
            racecourse = story.racecourse,
            racecourse_type = story.racecourse_type,
            weather = story.weather,
        };

        var field = HorseRaceStoryDataManager.Required;
        field.userReplays = [.. Enumerable.Range(0, Runners).Select(Replay)];
        field.IsPublicRaceLive = LiveSeconds is not null;
        field.LiveStreamedTime = LiveSeconds ?? 0;
        field.RaceSceneStartLoadTime = Time.UtcNow;
        ListUsersRacingManager.Instance.RegistedPlayerCount = Runners;
    }

    private HorseReplayData Replay(int gate)
    {
        // Even stalls fill the first places, so that the field does not finish as one slanting line.
        int place = gate % 2 == 0 ? gate / 2 + 1 : (Runners + 1) / 2 + gate / 2 + 1;
        float seconds = 60 + 0.15f * (place - 1), speed = Metres / seconds;
        var own = gate == OwnGate ? HorsesManager.Instance.GetCurrentHorseInfoRace() : null;
        var stranger = HorseRaceStoryDataManager.Required.GetHorseFromGroup(new RaceEntry().Class.PoolFor(Metres))[gate];
        var steps = Enumerable.Range(0, (int)MathF.Ceiling(RecordedMetres / speed))
            .Select(second => second * speed)
            .Append(RecordedMetres)
            .Select(metres => new Step { time = MathF.Round(metres / speed * 1000), speed = speed, distance = metres });
        return new HorseReplayData
        {
            gate = gate,
            position = place,
            duration = (int)(seconds * 1000),
            horse = new() { id = own?.id ?? -1 - gate, code = own?.code ?? stranger.horse_id, horse_name = own?.horse_name ?? stranger.horsename },
            race_replay = new() { steps = [.. steps] },
        };
    }
}
