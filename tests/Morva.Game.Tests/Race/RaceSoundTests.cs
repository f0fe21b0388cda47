/*
 * Drives whole races through a RaceRig, at twenty frames a second, and checks what can be heard at
 * chosen moments. Loops are looked up by name in the SoundManager, while one-shots are found by
 * polling the scene's AudioSources as the race runs. xUnit builds a new instance for each test, so
 * each gets its own rig and disposes it.
 */
using Morva.Content;
using Morva.Dev;
using Morva.Engine;
using Morva.Game.Race;
using Morva.Game.Shell;

namespace Morva.Game.Tests.Race;

public sealed class RaceSoundTests : IDisposable
{
    private readonly RaceRig rig = new(framesPerSecond: 20);

    private static SoundManager Sounds => SoundManager.Required;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_loops_follow_the_race_obey_the_volume_and_end_with_the_scene()
    {
        string[] loops = [RaceSound.Hooves, RaceSound.Murmur, RaceSound.Applause, RaceSound.Rain];
        new WatchedRace { Runners = 3, Weather = "w_04" }.HandOver();
        var race = rig.Load("r_02");
        rig.RunUntil(() => race.FollowedHorse!.distanceTravelled > 300);
        Assert.Equal(1, Sounds.GetLoop(RaceSound.Hooves)!.Pitch, 0.03);
        // Kept for comparison: the applause must have grown louder than this by the slow-motion
        // replay.
        var farOut = Sounds.GetLoop(RaceSound.Applause)!.Volume;

        rig.RunUntil(() => race.m_raceState == RaceState.ReplaySlowmo);
        rig.Loop.RunFrames(1);
        Assert.InRange(Sounds.GetLoop(RaceSound.Hooves)!.Pitch, 0.1f, 0.6f);
        Assert.True(Sounds.GetLoop(RaceSound.Applause)!.Volume > farOut);

        // Muting is checked before the scene change, because a muted loop still exists at volume
        // 0, whereas GetLoop gives null once the scene has gone.
        GameSettingsManager.SetSoundVolume(SoundVolumeType.Effects, 0);
        rig.Loop.RunFrames(2);
        Assert.All(loops, name => Assert.Equal(0, Sounds.GetLoop(name)!.Volume));

        Scenes.Register("Elsewhere", () => new SceneObject());
        Scenes.Load("Elsewhere");
        rig.Loop.RunFrames(2);
        Assert.All(loops, name => Assert.Null(Sounds.GetLoop(name)));
    }

    // The bubbles of skills and of a lost horse are seen, not heard; a race's one-shots are those of its controls. The lost
    // horse's percent is red, both its copies.
    [Fact]
    public void A_ridden_race_with_skills_and_a_lost_horse_plays_only_the_controls_one_shots()
    {
        HashSet<string> started = [];
        HashSet<string> before = [];
        rig.Start(new RaceEntry { Skills = ["skill_001", "skill_002", "skill_009", "skill_011"] });
        // The stop condition doubles as the sampler: each check adds the clip names that were not
        // playing at the check before, so a clip that starts and ends between two checks goes
        // unseen.
        rig.RunUntil(() =>
        {
            var playing = Scenes.FindAll<AudioSource>().Where(source => source.IsPlaying)
                .Select(source => source.Clip?.Name ?? "").ToHashSet();
            started.UnionWith(playing.Except(before));
            before = playing;
            if (rig.Race.m_raceState == RaceState.Playing && rig.Player.distanceTravelled is > 200 and < 210)
                rig.Player._LoseControVfxHandle!.Show(-10);
            return rig.Race.m_raceState >= RaceState.Finish;
        });

        // Finding the hooves shows that the sampling caught something; on an empty set the next
        // assertion would pass for nothing.
        Assert.Contains(RaceSound.Hooves, started);
        Assert.Empty(started.Intersect(["horse_whinny", "skill_shine"]));
        var bubble = rig.Player._LoseControVfxHandle!;
        Assert.Equal([Theme.Danger, Theme.Danger], [bubble._percentSkill.Tint, bubble._percentInverseSkill.Tint]);
    }
}
