/*
 * Wraps one audio source so that SoundManager can reuse it for sound after sound, and finds clips
 * by name. SoundManager's pool runs Get when it hands a player out and Release when it takes it
 * back; Play comes in between.
 */
namespace Morva.Game.Shell;

/// <summary>One pooled player of sound effects.</summary>
public sealed class SoundPool : Component
{
    public AudioSource Source { get; } = new();

    private bool _IsReleased;

    public bool IsReleased => _IsReleased;

    public void Get()
    {
        SetActive(true);
        _IsReleased = false;
        // Read afresh at each hand-out, so a reused player follows the current setting.
        Mute(GameSettingsManager.MuteAudio);
    }

    public void Release()
    {
        SetActive(false);
        _IsReleased = true;
    }

    public void Play(AudioClip clip, bool isLoop, float volume)
    {
        Source.Clip = clip;
        Source.Loop = isLoop;
        Source.Volume = volume;
        // GetLoop exposes the source, so an earlier loop may have left another pitch.
        Source.Pitch = 1;
        Source.Play();
    }

    public void Pause() => Source.Pause();

    public void Resume() => Source.Resume();

    public void Mute(bool isMute) => Source.Mute = isMute;

    protected override void Awake() => Owner.Add(Source);
}

/// <summary>Audio clips by name. Of two with one name the first counts.</summary>
internal sealed class ClipTable(IEnumerable<AudioClip> clips)
{
    /// <summary>
    /// Without DistinctBy, a repeated name would make ToDictionary throw.
    /// </summary>
    private readonly Dictionary<string, AudioClip> _clips = clips.DistinctBy(clip => clip.Name).ToDictionary(clip => clip.Name);

    public AudioClip? this[string name] => _clips.GetValueOrDefault(name);
}
