namespace Morva.Engine;

/// <summary>Plays one clip at a time, until it is disabled. It keeps time by the loop, so it behaves the same without a device.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;
    private float _position;

    /// <summary>Scales the volume of every source, from 0 to 1.</summary>
    public static float MasterVolume
    {
        get => GameLoop.Current.Mixer.MasterVolume;
        set => GameLoop.Current.Mixer.MasterVolume = Maths.Clamp01(value);
    }

    /// <summary>What <see cref="Play()"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether it plays whenever it is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Whether the clip starts again at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether it plays on unheard.</summary>
    public bool Mute { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>What is left of <see cref="Volume"/> after muting and the master volume.</summary>
    public float HeardVolume => Mute ? 0f : Maths.Clamp01(Volume) * MasterVolume;

    /// <summary>The speed of playback; 2 is an octave up.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Whether it has started and is neither paused, stopped nor at its end.</summary>
    public bool IsPlaying => _voice is { IsPaused: false };

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not { } clip || !IsActiveAndEnabled)
            return;

        var voice = _voice = new Voice(clip.Channels);
        _position = 0f;
        SendWishes(voice);
        if (!GameLoop.Current.IsHeard)
            return;

        GameLoop.Current.Mixer.Add(voice);
        Task.Run(() => Faults.Guard(() => voice.Samples = clip.Samples));
    }

    /// <summary>Holds the sound where it is.</summary>
    public void Pause() => _voice?.IsPaused = true;

    /// <summary>Goes on after a pause.</summary>
    public void Resume() => _voice?.IsPaused = false;

    /// <summary>Ends the sound.</summary>
    public void Stop()
    {
        _voice?.IsStopped = true;
        _voice = null;
    }

    /// <summary>Fades the volume.</summary>
    public Tween TweenVolume(float end, float duration) => Tween.To(() => Volume, v => Volume = v, end, duration).SetTarget(this);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void LateUpdate()
    {
        if (_voice is not { IsPaused: false } voice)
            return;

        SendWishes(voice);
        _position += Time.UnscaledDelta * Pitch;
        if (!Loop && _position >= Clip?.Length)
            _voice = null;
    }

    private void SendWishes(Voice voice)
    {
        voice.Volume = HeardVolume;
        voice.Pitch = MathF.Max(Pitch, 0f);
        voice.Loops = Loop;
    }
}
