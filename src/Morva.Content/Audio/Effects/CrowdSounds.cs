/*
 * Builds crowd noise and rain from small sets of sounds, made once and then laid on the tape many
 * times at random moments, levels and pans. Effect.Record supplies the tape and a generator seeded
 * from the effect's name, and masters the result, so gains here only balance layers against one
 * another. Adding or moving a random draw changes the draws after it in that effect.
 */
namespace Morva.Content.Audio;

/// <summary>The grandstand, built from a few voices and claps laid on many times.</summary>
internal static class CrowdSounds
{
    private const int DifferentVoices = 28;

    private static readonly float[][] Vowels = [[730f, 1150f, 2500f], [520f, 880f, 2450f], [560f, 1800f, 2550f], [660f, 1500f, 2600f]];

    public static Effect[] All { get; } =
    [
        new("crowd_ambience_music", 8f, -30f, (tape, random) => Crowd(tape, random, excitement: 0f, clapsPerSecond: 3), Loops: true),
        new("crowd_ambience_clap", 6f, -30f, (tape, random) => Applaud(tape, random, 70).Reverberate(0.7f), Loops: true),
        new("crowd_finish_1", 7f, -22f, (tape, random) => Crowd(tape, random, excitement: 1f, clapsPerSecond: 40), Loops: true),
        new("crowd_finish_2", 7f, -22f, (tape, random) => Crowd(tape, random, excitement: 0.8f, clapsPerSecond: 90), Loops: true),
        new("cheering_fans", 4f, -23f, (tape, random) => Crowd(tape, random, excitement: 0.9f, clapsPerSecond: 50, seconds: 1.6f)),
        new("rain_falling", 5f, -31f, Rain, Loops: true),
    ];

    /// <summary>From a murmur of short syllables at excitement 0 to long, high shouts at 1, starting within the seconds given.</summary>
    private static void Crowd(Tape tape, Rng random, float excitement, int clapsPerSecond, float? seconds = null)
    {
        float length = Maths.Lerp(0.3f, 1.3f, excitement);
        // The cheering effect passes 1.6: at excitement 0.9 a shout lasts 1.2 seconds, so the last
        // one ends by 2.8 of the tape's 4 seconds and the echo has room to fade. Without a limit,
        // starts spread over the whole tape.
        float span = seconds ?? tape.Seconds;
        for (int voice = 0; voice < DifferentVoices; voice++)
        {
            float hertz = random.Range(105f, 240f) * (1f + excitement);
            float glide = random.Range(-0.25f, 0.2f);
            float[] shout = Wave.Buzz(length, t => hertz * (1f + 0.15f * Wave.Arch(t, length) + glide * t / length))
                .Plus(Wave.Noise(length, random), 1.2f)
                .Formants(random.Pick(Vowels))
                .LowPass(Maths.Lerp(1800f, 4200f, excitement))
                .Shape(t => Wave.Arch(t, length));
            // Scaling by span over length keeps about two copies of each voice sounding at once,
            // however long the shouts are. A span of 1.6 with shouts of 1.2 gives 2.67, hence 3
            // repeats.
            for (int repeat = 0; repeat < 2f * span / length; repeat++)
                tape.Add(shout, random.Range(0f, span), random.Range(0.2f, 1f), random.Range(-1f, 1f));
        }

        // Reverberation comes last, so that the shouts and claps already on this tape share one
        // space.
        Applaud(tape, random, clapsPerSecond, span).Reverberate(1.2f);
    }

    private static Tape Applaud(Tape tape, Rng random, int perSecond, float? seconds = null) =>
        Scatter(tape, random, perSecond, seconds ?? tape.Seconds, () => Wave.Noise(0.05f, random).BandPass(random.Range(900f, 2600f), 1.8f).Decay(0.008f));

    private static void Rain(Tape tape, Rng random) =>
        Scatter(tape, random, 900, tape.Seconds, () => Wave.Noise(0.03f, random).BandPass(random.Range(1500f, 7000f), 1f).Decay(0.005f));

    private static Tape Scatter(Tape tape, Rng random, int perSecond, float seconds, Func<float[]> make)
    {
        // The variants are made before the loop, so five seconds of rain lay 4500 drops from only
        // 28 filtered bursts.
        float[][] sounds = [.. Enumerable.Range(0, DifferentVoices).Select(_ => make())];
        for (int i = 0; i < perSecond * seconds; i++)
            tape.Add(random.Pick(sounds), random.Range(0f, seconds), random.Range(1f, 5f), random.Range(-1f, 1f));
        return tape;
    }
}
