namespace Morva.Engine;

/// <summary>A sound card.</summary>
public interface IAudioOutput
{
    /// <summary>
    /// Begins to call <see cref="Mixer.Fill"/>, from any thread, whenever it needs more sound; false when there is no device
    /// to play it, and so nothing will.
    /// </summary>
    bool Start(Mixer mixer);
}

/// <summary>Adds up everything that plays.</summary>
public sealed class Mixer
{
    /// <summary>Sample frames a second, of every clip and of the output.</summary>
    public const int SampleRate = 44100;

    private const float Knee = 0.8f;
    private readonly List<Voice> _voices = [];

    internal float MasterVolume { get; set; } = 1f;

    /// <summary>Writes the next stretch of interleaved stereo. Peaks are rounded off, so the output never clips.</summary>
    public void Fill(Span<float> stereo)
    {
        stereo.Clear();
        lock (_voices)
        {
            _voices.RemoveAll(static voice => voice.IsOver);
            foreach (var voice in _voices)
                voice.AddTo(stereo);
        }

        foreach (ref float sample in stereo)
        {
            float excess = MathF.Abs(sample) - Knee;
            if (excess > 0f)
                sample = MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh(excess / (1f - Knee)), sample);
        }
    }

    internal void Add(Voice voice)
    {
        lock (_voices)
            _voices.Add(voice);
    }
}
