namespace Morva.Game.Shell;

/// <summary>Plays one background track at a time. A name without a clip leaves the current track playing.</summary>
public sealed class MusicManager(
    IEnumerable<AudioClip> clips, IEnumerable<AudioClip>? tutorialClips = null) : TSingleton<MusicManager>
{
    private const float DipSeconds = 0.5f;

    private readonly ClipTable _clipDic = new(clips);
    private readonly ClipTable TutorialClips = new(tutorialClips ?? []);
    private Tween? _dip;

    private readonly AudioSource _audioSource = new();

    public AudioSource Source => _audioSource;

    /// <summary>Plays a track at the player's Music volume.</summary>
    public void Play(MusicList track, bool loop = true) =>
        Play(track.GetBGName(), loop, GameSettingsManager.GetSoundVolume(SoundVolumeType.Music));

    /// <summary>Switches to a track, unless the tutorial's music is playing.</summary>
    public void Play(string name, bool loop, float volume, bool forcePlay = false)
    {
        if (!(IsPlaying() && TutorialManager.IsShowTutorial))
            Switch(_clipDic[name], loop, volume);
    }

    public void PlayTutorial(string name, bool loop, float volume, bool forcePlay = false)
    {
        if (forcePlay || !IsPlaying() || Source.Clip?.Name != name)
            Switch(TutorialClips[name], loop, volume);
    }

    public bool IsPlaying() => Source.IsPlaying;

    public void Pause() => Source.Pause();

    // The tracks stream, so their length is not known here.
    public float GetDuration(string name) => 0;

    // The one source keeps playing across scenes and holds no tracks to let go of.
    public void StopAll() { }

    public void Unload(string name) { }

    public void Resume() => Source.Resume();

    public void Stop() => Source.Stop();

    public void Volume(float volume)
    {
        // A dip under way would end by putting its own volume back.
        _dip?.Kill();
        Source.Volume = volume;
    }

    public void VolumeAll(float volume)
    {
        Volume(volume);
        SoundManager.Instance?.VolumnAll(volume);
    }

    public void MuteAll(bool muted)
    {
        Source.Mute = muted;
        SoundManager.Instance?.MuteAll(muted);
    }

    protected override void OnRegistered() => Owner.Add(Source);

    private void Switch(AudioClip? clip, bool loop, float volume)
    {
        if (IsPlaying() && volume == 1)
            volume = GameSettingsManager.GetSoundVolume(SoundVolumeType.Music);

        Volume(volume);
        if (IsPlaying())
            _dip = Source.TweenVolume(0, DipSeconds).SetLoops(2, LoopType.Yoyo).Unscaled().OnComplete(() => Source.Volume = volume);

        if (clip is null)
            return;

        Source.Clip = clip;
        Source.Loop = loop;
        Source.Play();
    }
}

/// <summary>Lets the audio layer of a hosting page report on the music.</summary>
public sealed class JSSignalManager : Singleton<JSSignalManager>
{
    public void JSAudioOnLoad(string clipName) => Report(clipName, MusicStatus.Loaded);

    public void JSAudioOnLoadError(string clipName) => Report(clipName, MusicStatus.LoadError);

    public void JSAudioOnPlay(string clipName) => Report(clipName, MusicStatus.Played);

    public void JSAudioOnPlayError(string clipName) => Report(clipName, MusicStatus.PlayError);

    private static void Report(string clipName, MusicStatus status) =>
        Signals.Get<MusicStatusChangeSignal>().Dispatch(clipName, status);
}
