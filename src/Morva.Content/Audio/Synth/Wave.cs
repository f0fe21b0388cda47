/*
 * Makes, shapes and filters arrays of samples for the instruments, drums, tape and reverb. Noise
 * and the oscillators are all built on Make, and the named filters all end in Filter. The shaping
 * calls change the array they are given and return it, so a chain works on one buffer and its
 * order counts; Formants is the exception and returns a new one. Times are in seconds and become
 * sample counts through Frames.
 */
namespace Morva.Content.Audio;

/// <summary>Mono sound as plain samples: making it, shaping it and filtering it. The shaping calls work in place and chain.</summary>
internal static class Wave
{
    public const int Rate = Mixer.SampleRate;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>
    /// Twelve notes double the frequency from 440 Hz at note 69, so note 57 is 220 Hz.
    /// </summary>
    public static float Hertz(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);

    /// <summary>
    /// Calls the function once for each sample, in order. Noise and Oscillate depend on this, since
    /// theirs carry state from one call to the next.
    /// </summary>
    public static float[] Make(float seconds, Func<float, float> atTime)
    {
        float[] samples = new float[Frames(seconds)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = atTime((float)i / Rate);
        return samples;
    }

    public static float[] Noise(float seconds, Rng random) => Make(seconds, _ => random.Range(-1f, 1f));

    public static float[] Sine(float seconds, Func<float, float> hertz) => Oscillate(seconds, hertz, phase => MathF.Sin(phase * MathF.Tau));

    /// <summary>A tone rich in overtones, like a voice before its throat shapes it.</summary>
    public static float[] Buzz(float seconds, Func<float, float> hertz) => Oscillate(seconds, hertz, phase => 1f - 2f * phase);

    /// <summary>A smooth rise and fall over a length of time.</summary>
    public static float Arch(float time, float seconds) => MathF.Sin(MathF.PI * Maths.Clamp01(time / seconds));

    public static float[] Shape(this float[] samples, Func<float, float> gainAtTime)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gainAtTime((float)i / Rate);
        return samples;
    }

    /// <summary>Dies away like something struck, to about a third in the given time.</summary>
    public static float[] Decay(this float[] samples, float seconds)
    {
        float gain = 1f;
        // The factor for one sample; after the given time the product has reached 1/e, about 0.37.
        float fall = MathF.Exp(-1f / (seconds * Rate));
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain *= fall;
        // Takes off the clicks at a sudden start and at a tail cut before it has died away.
        return samples.Fade(0.001f, 0.01f);
    }

    public static float[] Fade(this float[] samples, float inSeconds, float outSeconds)
    {
        // The ramp is never longer than the sound, and a length of zero skips the loop, so there
        // is no division by zero.
        for (int i = 0, rise = Math.Min(Frames(inSeconds), samples.Length); i < rise; i++)
            samples[i] *= (float)i / rise;
        for (int i = 0, fall = Math.Min(Frames(outSeconds), samples.Length); i < fall; i++)
            samples[^(i + 1)] *= (float)i / fall;
        return samples;
    }

    public static float[] Plus(this float[] samples, float[] other, float gain = 1f)
    {
        // The first sound keeps its length; whatever the other has beyond it is dropped.
        for (int i = 0; i < Math.Min(samples.Length, other.Length); i++)
            samples[i] += other[i] * gain;
        return samples;
    }

    public static float[] LowPass(this float[] samples, float hertz) => Filter(samples, _ => hertz, 0.7f, low: 1f);

    public static float[] HighPass(this float[] samples, float hertz) => Filter(samples, _ => hertz, 0.7f, high: 1f);

    /// <summary>
    /// The band is scaled by one over the sharpness, so the centre passes at its own level however
    /// narrow the band is.
    /// </summary>
    public static float[] BandPass(this float[] samples, float hertz, float sharpness) => samples.Sweep(_ => hertz, sharpness);

    /// <summary>A band-pass whose centre moves.</summary>
    public static float[] Sweep(this float[] samples, Func<float, float> hertz, float sharpness) =>
        Filter(samples, hertz, sharpness, band: 1f / sharpness);

    /// <summary>Passes the sound through the resonances of a throat, each softer than the one before.</summary>
    public static float[] Formants(this float[] samples, params ReadOnlySpan<float> hertz)
    {
        float[] voiced = new float[samples.Length];
        // Each resonance needs the untouched sound, hence the copy, as BandPass would overwrite
        // it. The levels run 1, 0.67, 0.5.
        for (int i = 0; i < hertz.Length; i++)
            voiced.Plus(samples.ToArray().BandPass(hertz[i], 4f), 1f / (1f + i * 0.5f));
        return voiced;
    }

    private static float[] Oscillate(float seconds, Func<float, float> hertz, Func<float, float> shape)
    {
        float phase = 0f;
        return Make(seconds, time =>
        {
            // Adds up the frequency sample by sample instead of multiplying it by the time, so a
            // gliding pitch makes no jumps in the wave.
            phase += hertz(time) / Rate;
            // Keeps the phase from 0 up to 1, the range that the shapes expect.
            return shape(phase -= MathF.Floor(phase));
        });
    }

    // A state-variable filter, which stays stable while its frequency moves.
    private static float[] Filter(float[] samples, Func<float, float> hertz, float sharpness, float low = 0f, float band = 0f, float high = 0f)
    {
        const int RetuneEvery = 64;
        // The first two are the filter's memory. The zeros in g and scale are never used, because
        // sample 0 always tunes.
        float first = 0f, second = 0f, g = 0f, scale = 0f;
        float damping = 1f / sharpness;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i % RetuneEvery == 0)
            {
                // The frequency has to stay below half the sample rate, where the tangent runs off
                // to infinity.
                g = MathF.Tan(MathF.PI * hertz((float)i / Rate) / Rate);
                scale = 1f / (1f + g * (g + damping));
            }

            // Solves for the high part first, since the middle is derived from it and the low from
            // the middle. The memory is updated only after all three are known.
            float highs = (samples[i] - (g + damping) * first - second) * scale;
            float middles = g * highs + first;
            float lows = g * middles + second;
            first = g * highs + middles;
            second = g * middles + lows;
            samples[i] = low * lows + band * middles + high * highs;
        }

        return samples;
    }
}
