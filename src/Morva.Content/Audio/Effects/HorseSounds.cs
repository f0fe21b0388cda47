/*
 * Synthesises hooves, wind, horse calls and feeding sounds from buzzes, sines and filtered noise.
 * The galloping loops share one stride clock, and Field layers several passes of Gallop into a
 * group of horses. The other recipes shape a single voice or repeat a small action along the tape.
 * Random draws come from a generator seeded by the effect's name, so a recipe records the same way
 * each time.
 */
namespace Morva.Content.Audio;

/// <summary>Hooves, voices and the sounds of the feeding trough.</summary>
internal static class HorseSounds
{
    /// <summary>The pace of the galloping loops, which is that of 60 km/h.</summary>
    public const float StridesPerSecond = 2.4f;

    /// <summary>
    /// Keep this whole, so that a loop ends on a stride boundary and the rhythm carries over the
    /// join: 12 strides at 2.4 a second last 5 seconds.
    /// </summary>
    private const int StridesPerLoop = 12;
    private const float GallopSeconds = StridesPerLoop / StridesPerSecond;

    // When each hoof lands, as a fraction of the stride, and how hard.
    private static readonly (float Phase, float Force)[] Footfalls = [(0f, 0.7f), (0.13f, 0.8f), (0.30f, 0.85f), (0.47f, 1f)];

    public static Effect[] All { get; } =
    [
        new("horse_galloping_grass", GallopSeconds, -24f, (tape, random) => Gallop(tape, random, 1f), Loops: true),
        new("horse_galloping_fast", GallopSeconds, -23f, Field, Loops: true),
        new("sprinting", 4f, -26f, Wind, Loops: true),
        new("horse_whinny", 1.5f, -21f, (tape, random) => Call(tape, random, 1150f, 1.35f)),
        new("horse_neigh", 1.9f, -21f, (tape, random) => Call(tape, random, 900f, 1.7f)),
        new("horse_snort", 0.7f, -24f, (tape, random) => tape.Add(Snort(random))),
        new("horse_eating", 2.4f, -27f, Chew),
        new("drinking", 2.2f, -26f, Drink),
        new("burp", 0.55f, -23f, (tape, random) => tape.Add(
            Wave.Buzz(0.5f, t => 78f - 50f * t + random.Range(-30f, 30f)).Formants(480f, 900f, 2200f).Fade(0.03f, 0.2f))),
    ];

    /// <summary>
    /// Offset is in strides, not seconds: stride 3, phase 0.30 and offset 0.5 land at 3.8 / 2.4,
    /// about 1.58 seconds. Offsets above about 0.53 push the last hoof past the loop's end, so they
    /// belong on a looping tape.
    /// </summary>
    private static void Gallop(Tape tape, Rng random, float nearness, float offset = 0f, float pan = 0f)
    {
        for (int stride = 0; stride < StridesPerLoop; stride++)
        {
            foreach (var (phase, force) in Footfalls)
            {
                float pitch = random.Range(70f, 95f);
                // The sine starts at twice its pitch and drops within hundredths of a second,
                // which gives the thud its knock. Nearness scales the bright top layer here and
                // the whole thud below, so distant hooves sound duller as well as quieter.
                float[] thud = Wave.Sine(0.16f, t => pitch * (1f + MathF.Exp(-t * 70f))).Decay(0.028f)
                    .Plus(Wave.Noise(0.16f, random).BandPass(random.Range(280f, 480f), 1.2f).Decay(0.022f), 5f)
                    .Plus(Wave.Noise(0.16f, random).BandPass(2400f, 0.8f).Decay(0.03f), 0.25f * nearness);
                tape.Add(thud, (stride + phase + offset + random.Range(0f, 0.015f)) / StridesPerSecond, force * nearness * random.Range(0.8f, 1f), pan);
            }
        }
    }

    private static void Field(Tape tape, Rng random)
    {
        Gallop(tape, random, 1f);
        // Six fainter horses, each with its own offset and place, so their strides do not coincide
        // with the near one's.
        for (int other = 0; other < 6; other++)
            Gallop(tape, random, random.Range(0.12f, 0.25f), random.Value, random.Range(-0.9f, 0.9f));
    }

    // Overlapping gusts, so that the loop has no seam.
    private static void Wind(Tape tape, Rng random)
    {
        const int Gusts = 8;
        float length = tape.Seconds / 2f;
        // On the 4-second tape a gust starts every 0.5 seconds and lasts 2, so four overlap. The
        // last three run past the end, which is why this recipe needs a looping tape.
        for (int gust = 0; gust < Gusts; gust++)
        {
            float centre = random.Range(500f, 1300f);
            float[] air = Wave.Noise(length, random).Sweep(t => centre * (1f + 0.5f * Wave.Arch(t, length)), 1.4f).LowPass(4000f);
            tape.Add(air.Shape(t => Wave.Arch(t, length)), gust * tape.Seconds / Gusts, pan: gust % 2 == 0 ? -0.7f : 0.7f);
        }
    }

    /// <summary>A squeal that breaks into ever deeper and slower shudders.</summary>
    private static void Call(Tape tape, Rng random, float topHertz, float seconds)
    {
        // The shudder slows from 13 Hz by 3.2 Hz each second, to about 7.6 Hz at 1.7 seconds. Keep
        // calls under 4 seconds, since the rate reaches zero soon after.
        float Shudder(float t) => MathF.Sin(MathF.Tau * (13f * t - 1.6f * t * t)) * Maths.SmoothStep(0.15f, 0.45f, t);
        // The pitch climbs from 0.7 of the top to the top in 0.12 seconds, then sinks to 0.38 of
        // it: 1150 Hz starts at 805 and ends at 437. The call must last longer than 0.25 seconds
        // for the fall to work.
        float Pitch(float t) => topHertz * (0.7f + 0.3f * Maths.SmoothStep(0f, 0.12f, t) - 0.62f * Maths.SmoothStep(0.25f, seconds, t));

        float[] voice = Wave.Buzz(seconds, t => Pitch(t) * (1f + 0.13f * Shudder(t) + random.Range(-0.2f, 0.2f)))
            .Plus(Wave.Buzz(seconds, t => Pitch(t) * 0.37f), 0.45f)
            .Plus(Wave.Noise(seconds, random), 0.35f)
            .Formants(850f, 1650f, 2700f)
            .LowPass(4500f);
        // The same shudder that bends the pitch also swings the loudness between 0.24 and 1, so
        // both waver together.
        tape.Add(voice.Shape(t => 0.62f + 0.38f * Shudder(t)).Fade(0.05f, seconds / 2f)).Reverberate(0.25f);
    }

    /// <summary>
    /// The flutter slows from 36 Hz to 23 Hz over the 0.65 seconds, like breath running out.
    /// </summary>
    private static float[] Snort(Rng random) => Wave.Noise(0.65f, random).Formants(320f, 750f, 1700f).LowPass(3000f)
        .Shape(t => 0.55f + 0.45f * MathF.Sin(MathF.Tau * (36f * t - 10f * t * t)))
        .Fade(0.03f, 0.45f);

    private static void Chew(Tape tape, Rng random)
    {
        // Stopping 0.4 seconds early leaves room for the last bite and its crumbs: 2.4 seconds
        // hold five bites, the last at 1.88.
        for (float bite = 0f; bite < tape.Seconds - 0.4f; bite += 0.47f)
        {
            tape.Add(Wave.Noise(0.22f, random).BandPass(260f, 2f).Fade(0.04f, 0.16f), bite, 2f);
            for (int crumb = 0; crumb < 16; crumb++)
                tape.Add(Wave.Noise(0.03f, random).BandPass(random.Range(700f, 3200f), 2f).Decay(0.005f), bite + random.Range(0f, 0.2f), random.Value * 2f);
        }
    }

    private static void Drink(Tape tape, Rng random)
    {
        // Each gulp and its bubbles take up to 0.36 seconds, so the 0.5-second margin keeps the
        // last within the tape: 2.2 seconds hold four gulps.
        for (float gulp = 0f; gulp < tape.Seconds - 0.5f; gulp += 0.52f)
        {
            tape.Add(Wave.Sine(0.16f, t => 140f + 1100f * t).Fade(0.02f, 0f).Decay(0.05f), gulp + 0.2f, 1.5f);
            for (int bubble = 0; bubble < 9; bubble++)
            {
                float hertz = random.Range(500f, 1500f);
                tape.Add(Wave.Sine(0.06f, t => hertz * (1f + 12f * t)).Decay(0.012f), gulp + random.Range(0f, 0.3f), 0.35f, random.Range(-0.4f, 0.4f));
            }
        }
    }
}
