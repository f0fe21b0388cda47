/*
 * Builds the sound of single notes in two ways. Struck adds up dying overtones for plucked and hit
 * instruments, and Blown reads a looped wave table for held ones, with swell, vibrato and several
 * players. Each instrument is a delegate from pitch and held time to new samples, which
 * Performance stores and places on the tape. The samples often last longer than the held time,
 * because ringing and release come after it.
 */
namespace Morva.Content.Audio;

/// <summary>Gives the sound of one note from its pitch in hertz and the seconds that it is held.</summary>
internal delegate float[] Instrument(float hertz, float seconds);

/// <summary>The band.</summary>
internal static class Instruments
{
    /// <summary>
    /// High notes get fewer overtones by this limit: at 880 Hz a Blown tone keeps twelve at most,
    /// the last at 10560 Hz.
    /// </summary>
    private const float HighestOvertoneHertz = 11000f;

    /// <summary>
    /// Made once and stored, which matters because Performance uses the delegate as part of its
    /// cache key. Building a new Blown on each read would give unequal delegates, and no note would
    /// be found again.
    /// </summary>
    public static Instrument Flute { get; } = new Blown { Overtones = [1f, 0.3f, 0.12f, 0.04f], Attack = 0.05f, Vibrato = 0.005f }.Play;

    /// <summary>
    /// The odd overtones (first, third, fifth, seventh) are the strong ones, which gives the hollow
    /// tone.
    /// </summary>
    public static Instrument Clarinet { get; } = new Blown { Overtones = [1f, 0.05f, 0.5f, 0.08f, 0.25f, 0.04f, 0.1f], Vibrato = 0.002f }.Play;

    public static Instrument Horn { get; } = new Blown { Overtones = Falling(10, 1.7f), Attack = 0.05f, Players = 2, Release = 0.16f }.Play;

    /// <summary>
    /// The gentler the fall, the brighter the tone: the eighth overtone has a level of 0.11 here
    /// and 0.03 in the Horn.
    /// </summary>
    public static Instrument Trumpet { get; } = new Blown { Overtones = Falling(14, 1.05f), Attack = 0.025f, Players = 2, Vibrato = 0.003f }.Play;

    public static Instrument Violins { get; } = new Blown { Overtones = Falling(16, 1.25f), Attack = 0.06f, Players = 3, Vibrato = 0.004f }.Play;

    public static Instrument Strings { get; } = new Blown { Overtones = Falling(12, 1.5f), Attack = 0.3f, Release = 0.45f, Players = 3 }.Play;

    public static Instrument Piano { get; } = (hertz, seconds) =>
        Struck(hertz, seconds + 0.25f, 1.1f, (1f, 1f), (2.001f, 0.45f), (3.003f, 0.25f), (4.007f, 0.14f), (5.013f, 0.08f), (6.02f, 0.04f));

    /// <summary>
    /// The held time is ignored, so a short note rings as long as a long one.
    /// </summary>
    public static Instrument Harp { get; } = (hertz, _) => Struck(hertz, 1.3f, 0.5f, (1f, 1f), (2f, 0.4f), (3f, 0.18f), (4f, 0.08f));

    public static Instrument Guitar { get; } = (hertz, seconds) =>
        Struck(hertz, seconds + 0.3f, 0.55f, (1f, 0.8f), (2f, 0.6f), (3f, 0.4f), (4f, 0.15f), (6f, 0.12f), (7f, 0.08f));

    public static Instrument Pizzicato { get; } = (hertz, _) => Struck(hertz, 0.45f, 0.16f, (1f, 1f), (2f, 0.6f), (3f, 0.35f), (4f, 0.2f));

    public static Instrument Marimba { get; } = (hertz, _) => Struck(hertz, 0.8f, 0.28f, (1f, 1.2f), (3.98f, 0.35f), (9.9f, 0.1f));

    public static Instrument Bells { get; } = (hertz, _) => Struck(hertz, 1.6f, 0.6f, (1f, 1f), (2f, 0.2f), (4.01f, 0.25f), (5.43f, 0.1f));

    public static Instrument Bass { get; } = (hertz, seconds) =>
        Struck(hertz, seconds + 0.1f, 0.8f, (1f, 1f), (2f, 0.6f), (3f, 0.25f), (4f, 0.1f));

    /// <summary>A string or bar left to ring: overtones at multiples of the pitch, the higher ones dying sooner.</summary>
    public static float[] Struck(float hertz, float seconds, float ringSeconds, params ReadOnlySpan<(float Multiple, float Level)> overtones)
    {
        float[] samples = new float[Wave.Frames(seconds)];
        foreach (var (multiple, level) in overtones)
        {
            if (hertz * multiple > HighestOvertoneHertz)
                continue;

            // The factor for one sample. The pitch itself falls to about a third in ringSeconds;
            // the overtone at 4 times the pitch does so about three times sooner, as 4 to the
            // power 0.8 is 3.03.
            double shrink = Math.Exp(-Math.Pow(multiple, 0.8) / (ringSeconds * Wave.Rate));
            // Multiplying by this turns the swing by one sample's angle and shrinks it, which
            // yields a dying sine without a call to Sin for each sample.
            var turn = Complex.FromPolarCoordinates(shrink, Math.Tau * hertz * multiple / Wave.Rate);
            // Starts on the real axis, so the imaginary part that is heard starts from 0.
            Complex swing = level;
            for (int i = 0; i < samples.Length; i++, swing *= turn)
                samples[i] += (float)swing.Imaginary;
        }

        return samples.Fade(0.002f, MathF.Min(0.12f, seconds / 2f));
    }

    /// <summary>
    /// The first overtone is always 1, and overtone n is n to the power of minus the steepness.
    /// </summary>
    private static float[] Falling(int count, float steepness) => [.. Enumerable.Range(1, count).Select(n => MathF.Pow(n, -steepness))];

    /// <summary>A held tone that brightens as it swells, from one player or several who are slightly out of tune with each other.</summary>
    private sealed class Blown
    {
        private const int TableSize = 2048;
        private const float Detune = 0.003f;
        private const float VibratoHertz = 5.3f;
        private const int ControlFrames = 32;

        public required float[] Overtones { get; init; }
        /// <summary>
        /// Attack and Release must be above zero, since Play divides by both.
        /// </summary>
        public float Attack { get; init; } = 0.035f;
        public float Release { get; init; } = 0.1f;
        public float Vibrato { get; init; }
        public int Players { get; init; } = 1;

        public float[] Play(float hertz, float seconds)
        {
            float[] dull = Table(hertz, dulling: 0.45f);
            float[] bright = Table(hertz, dulling: 1f);
            // The release is added after the held time, so the note starts to fall only once
            // seconds have passed.
            float[] samples = new float[Wave.Frames(seconds + Release)];
            for (int player = 0; player < Players; player++)
            {
                // The first player leads, so that the beating between them never cancels the note.
                float level = player == 0 ? 0.7f : 0.25f;
                // Table entries per sample. The first player is in tune, odd ones are sharp and
                // even ones flat: 440, 441.32 and 438.68 Hz for three.
                float tuning = hertz * (1f + Detune * (player == 0 ? 0f : player % 2 * 2f - 1f)) * TableSize / Wave.Rate;
                // Players start at different places in the cycle. The start must lie inside the
                // table, which holds for up to four players; a fifth would begin at 1.16 cycles.
                float phase = player * TableSize * 0.29f, step = 0f;
                for (int i = 0; i < samples.Length; i++)
                {
                    float time = (float)i / Wave.Rate;
                    // Vibrato is silent for the first 0.13 seconds and full from 0.47, and its
                    // speed is refreshed only every 32 samples.
                    if (i % ControlFrames == 0)
                        step = tuning * (1f + Vibrato * Maths.Clamp01(time * 3f - 0.4f) * MathF.Sin(time * VibratoHertz * MathF.Tau + player * 2f));

                    // Attack times release times a settling from 1 towards 0.8. It sets both the
                    // loudness and the blend from dull to bright.
                    float swell = Maths.Clamp01(time / Attack) * Maths.Clamp01((seconds + Release - time) / Release) * (0.8f + 0.2f / (1f + time * 6f));
                    int at = (int)phase;
                    float between = phase - at;
                    float tone = float.Lerp(float.Lerp(dull[at], dull[at + 1], between), float.Lerp(bright[at], bright[at + 1], between), swell);
                    samples[i] += tone * swell * level;
                    phase += phase + step >= TableSize ? step - TableSize : step;
                }
            }

            return samples;
        }

        private float[] Table(float hertz, float dulling)
        {
            // The entries past one cycle repeat its start, so reading at + 1 needs no wrapping.
            float[] table = new float[TableSize + 2];
            for (int n = 1; n <= Overtones.Length && n * hertz < HighestOvertoneHertz; n++)
            {
                // With a dulling of 0.45 the third overtone keeps 0.45 squared, about a fifth of
                // its level.
                float level = Overtones[n - 1] * MathF.Pow(dulling, n - 1);
                for (int i = 0; i < table.Length; i++)
                    table[i] += level * MathF.Sin(MathF.Tau * n * i / TableSize);
            }

            return table;
        }
    }
}
