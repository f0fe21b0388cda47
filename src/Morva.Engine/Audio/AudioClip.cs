namespace Morva.Engine;

/// <summary>A sound. Its length is known at once; its samples are fetched, off the main thread, only when a device is to play it.</summary>
public sealed class AudioClip(string name, float length, int channels, Func<short[]> fetchSamples)
{
    private readonly WeakReference<short[]?> _samples = new(null);

    public string Name => name;

    /// <summary>Its length in seconds.</summary>
    public float Length => length;

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels => channels;

    /// <summary>Interleaved samples at <see cref="Mixer.SampleRate"/>. They stay in memory only while something holds them.</summary>
    public short[] Samples
    {
        get
        {
            lock (_samples)
            {
                if (!_samples.TryGetTarget(out short[]? samples))
                    _samples.SetTarget(samples = fetchSamples());
                return samples;
            }
        }
    }
}
