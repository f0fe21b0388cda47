namespace Morva.Game.Shell;

/// <summary>Plays sound effects by name: one-shots and named loops. A name without a clip is silent.</summary>
public sealed class SoundManager(
    IEnumerable<AudioClip> clips, IEnumerable<AudioClip>? tutorialClip = null) : TSingleton<SoundManager>
{
    public const string ClickSound = "beep_01";
    private const int MostIdlePlayers = 10_000;

    private readonly ClipTable _clipDic = new(clips);
    private readonly ClipTable TutorialClipDic = new(tutorialClip ?? []);
    private readonly Dictionary<string, SoundPool> _soundLoopDic = [];

    private ObjectPool<SoundPool>? _soundPools;

    private ObjectPool<SoundPool> Pools => _soundPools ??= new(
        () => Owner.AddChild(new SoundPool()),
        player => player.Get(),
        player => player.Release(),
        concurrent: false,
        collectionCheck: true,
        defaultCapacity: -1,
        MostIdlePlayers);

    private IEnumerable<SoundPool> IdleAndLooping => Pools.GetStack().Concat(_soundLoopDic.Values);

    /// <summary>A one-shot plays at the Effects volume; a loop at <paramref name="volume"/> itself.</summary>
    public void Play(string name, bool loop = false, float volume = 1)
    {
        if (loop)
            PlayLoop(name, false, volume);
        else
            PlayOnce(_clipDic[name]);
    }

    /// <summary>Starts a loop unless one of that name runs. It loops whatever <paramref name="loop"/> says.</summary>
    public void PlayLoop(string name, bool loop = true, float volume = 1)
    {
        if (!_soundLoopDic.ContainsKey(name) && _clipDic[name] is { } clip)
            _soundLoopDic[name] = Begin(clip, loop: true, volume);
    }

    /// <summary>The click, a one-shot like any other: a window and a handler that both ask for it sound it twice.</summary>
    public void PlayBtnSound() => Play(ClickSound, false, 1);

    public void PlaySoundTutorial(string name, bool loop, float volume)
    {
        if (loop)
            PlayLoopTutorial(name, 1);
        else
            PlayOnce(TutorialClipDic[name]);
    }

    public void PlayLoopTutorial(string name, float volume)
    {
        if (TutorialClipDic[name] is { } clip)
            Begin(clip, loop: true, volume);
    }

    /// <summary>The source of a running loop, to follow its volume and pitch to the action.</summary>
    public AudioSource? GetLoop(string name) => _soundLoopDic.GetValueOrDefault(name)?.Source;

    public float GetDuration(string name) => _clipDic[name]?.Length ?? 0;

    // Whether a sound is still sounding is not tracked by name; callers keep their own loops by name instead.
    public bool IsPlaying(string name) => false;

    // A sound's looping is fixed when it starts (Play or PlayLoop), so this changes nothing.
    public void SetLoop(string name, bool loop) { }

    public void Stop(string name)
    {
        if (_soundLoopDic.Remove(name, out var player))
            Pools.Release(player);
    }

    public void Pause(string name) => GetLoop(name)?.Pause();

    public void Resume(string name) => GetLoop(name)?.Resume();

    public void PauseAll() => _soundLoopDic.Keys.ForEach(Pause);

    public void ResumeAll() => _soundLoopDic.Keys.ForEach(Resume);

    /// <summary>Ends every loop and lets go of the idle players. One-shots play to their end.</summary>
    public void StopAll()
    {
        _soundLoopDic.Keys.ToArray().ForEach(Stop);
        Pools.GetStack().ForEach(player => player.Owner.Destroy());
        Pools.Clear();
    }

    public void Volume(float volume) => IdleAndLooping.ForEach(player => player.Source.Volume = volume);

    public void VolumnAll(float volume) => Volume(volume);

    public void MuteAll(bool isMute) => IdleAndLooping.ForEach(player => player.Mute(isMute));

    private void PlayOnce(AudioClip? clip)
    {
        if (clip is null)
            return;

        var player = Begin(clip, loop: false, GameSettingsManager.GetSoundVolume(SoundVolumeType.Effects));
        Tween.Delay(clip.Length, () => Pools.Release(player)).SetTarget(this);
    }

    private SoundPool Begin(AudioClip clip, bool loop, float volume)
    {
        var player = Pools.Get();
        player.Play(clip, loop, volume);
        return player;
    }
}
