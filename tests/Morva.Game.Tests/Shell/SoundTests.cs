using Morva.Engine;
using Morva.Game.Shell;

namespace Morva.Game.Tests.Shell;

public sealed class SoundTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void OneShotsReturnToThePoolWhilePaused_AndALoopRunsOnceUntilStopped()
    {
        var sounds = Scenes.Add(new SoundManager([Clip("neigh"), Clip("hooves")]));
        int Playing() => Scenes.FindAll<AudioSource>().Count;
        Time.Scale = 0;

        foreach (var name in (string[])["neigh", "neigh", "unknown"])
            sounds.Play(name);

        sounds.Play("hooves", loop: true);
        sounds.Play("hooves", loop: true);
        Assert.Equal(3, Playing());
        _loop.RunFor(3);
        Assert.Equal(1, Playing());

        sounds.StopAll();
        Assert.Empty(sounds.Owner.Children);
    }

    [Fact]
    public void ANewTrackDips_AndAVolumeSetMeanwhileHolds()
    {
        var music = Scenes.Add(new MusicManager([Clip("home_bgm"), Clip("box_bgm")]));
        music.Play(MusicList.HOME_BGM);
        music.Play(MusicList.BOX_BGM);
        _loop.RunFor(0.5f);
        Assert.InRange(music.Source.Volume, 0, 0.1f);

        GameSettingsManager.SetSoundVolume(SoundVolumeType.Music, 0.4f);
        _loop.RunFor(1);

        Assert.Equal(("box_bgm", 0.4f), (music.Source.Clip?.Name, music.Source.Volume));
    }

    // The Main and the Music volume set the track and the running effects alike; a restore sets Main, Music and Effects in
    // that order, and new sounds take the Music and the Effects volume.
    [Theory]
    [InlineData(SoundVolumeType.Main, 0.25f, 0.25f, 1, 1)]
    [InlineData(SoundVolumeType.Music, 0.25f, 0.25f, 0.25f, 1)]
    [InlineData(SoundVolumeType.Effects, 1, 0.25f, 1, 0.25f)]
    public void A_volume_sets_its_sounds_at_once_and_after_a_restore(SoundVolumeType type, float tracks, float effects,
        float restoredTracks, float restoredEffects)
    {
        var music = Scenes.Add(new MusicManager([Clip("home_bgm"), Clip("box_bgm")]));
        var sounds = Scenes.Add(new SoundManager([Clip("crowd"), Clip("hooves"), Clip("neigh")]));
        music.Play(MusicList.HOME_BGM);
        sounds.Play("crowd", loop: true);

        GameSettingsManager.SetSoundVolume(type, 0.25f);
        Assert.Equal([tracks, effects], Heard());

        GameSettingsManager.RestoreSettings();
        music.Play(MusicList.BOX_BGM);
        sounds.Play("hooves", loop: true);
        sounds.Play("neigh");
        _loop.RunFor(1.2f);
        // A loop started now plays at the volume that it was given, not at the Effects volume.
        Assert.Equal([restoredTracks, restoredEffects, 1, restoredEffects], Heard());

        static float[] Heard() => [.. Scenes.FindAll<AudioSource>().Select(source => source.HeardVolume)];
    }

    // The race's own loops are as loud as asked, whatever the Effects slider says; a one-shot follows the slider.
    [Fact]
    public void A_loop_plays_at_its_own_volume_and_a_one_shot_at_the_effects_volume()
    {
        var sounds = Scenes.Add(new SoundManager([Clip("sprinting"), Clip("neigh")]));
        GameSettingsManager.SetSoundVolume(SoundVolumeType.Effects, 0.25f);

        sounds.PlayLoop("sprinting", volume: 1);
        sounds.Play("neigh");

        Assert.Equal([1, 0.25f], Scenes.FindAll<AudioSource>().Select(source => source.Volume));
        GameSettingsManager.RestoreSettings();
    }

    private static AudioClip Clip(string name) => new(name, length: 2, channels: 1, () => []);
}
