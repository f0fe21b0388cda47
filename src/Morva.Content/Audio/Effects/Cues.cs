/*
 * Makes short interface and event sounds by laying struck tones, note runs and filtered noise on a
 * tape. The helpers return the tape they were given, so a recipe can put a run over a rush and
 * then reverberate both together. Inner calls go first: Run(Rush(...)) lays the noise, then the
 * notes from the same starting moment.
 */
namespace Morva.Content.Audio;

/// <summary>Clicks, chimes and the sounds of the controls.</summary>
internal static class Cues
{
    public static Effect[] All { get; } =
    [
        new("beep_01", 0.12f, -25f, (tape, _) => tape.Add(Instruments.Struck(1047f, 0.12f, 0.028f, (1f, 1f), (1.5f, 0.4f), (3.9f, 0.25f)))),
        new("start_perfect", 1.3f, -20f, (tape, _) => Run(tape, Instruments.Bells, 0.055f, 76, 80, 83, 88, 92).Reverberate(0.5f)),
        new("start_fall", 0.8f, -22f, (tape, _) => Run(tape, Instruments.Horn, 0.17f, 58, 57, 53)),
        new("skill_shine", 1.1f, -23f, (tape, random) => Run(Rush(tape, 0.35f, random), Instruments.Harp, 0.04f, 79, 83, 86, 91)),
        new("gacha_open", 2.2f, -20f, (tape, random) =>
            Run(Rush(tape, 0.9f, random), Instruments.Bells, 0.08f, 69, 73, 76, 81, 85, 88, 93, 97).Reverberate(0.7f)),
        new("single_gacha_card_poping_out", 0.6f, -22f, (tape, _) =>
            tape.Add(Wave.Sine(0.12f, t => 300f + 6000f * t).Decay(0.04f)).Add(Instruments.Bells(1568f, 0f), 0.05f, 0.3f)),
        new("breeding_merge", 2.6f, -21f, (tape, random) =>
            Run(Rush(tape, 2.2f, random), Instruments.Harp, 0.16f, 67, 71, 74, 79, 83, 86, 91).Reverberate(0.8f)),
        new("whip_hitting", 0.3f, -23f, Whip),
        new("gate_open", 1.2f, -20f, Gate),
    ];

    /// <summary>
    /// Spaces the notes evenly in time and moves them from left towards right. Five notes at 0.055
    /// start at 0 to 0.22 seconds, with pans of -0.5, -0.3, -0.1, 0.1 and 0.3.
    /// </summary>
    private static Tape Run(Tape tape, Instrument instrument, float stepSeconds, params int[] notes)
    {
        foreach (var (index, note) in notes.Index())
            tape.Add(instrument(Wave.Hertz(note), stepSeconds), index * stepSeconds, pan: (float)index / notes.Length - 0.5f);
        return tape;
    }

    /// <summary>
    /// The filter climbs from 500 to 5500 Hz over whatever length is given, so a shorter rush
    /// climbs faster.
    /// </summary>
    private static Tape Rush(Tape tape, float seconds, Rng random) =>
        tape.Add(Wave.Noise(seconds, random).Sweep(t => 500f + 5000f * t / seconds, 2f).Shape(t => Wave.Arch(t, seconds)), gain: 1.5f);

    /// <summary>
    /// The crack and the low thump both start at 0.08 seconds, just before the 0.09-second rush
    /// ends, so no gap opens between swing and hit.
    /// </summary>
    private static void Whip(Tape tape, Rng random) => Rush(tape, 0.09f, random)
        .Add(Wave.Noise(0.15f, random).BandPass(2600f, 0.7f).Decay(0.014f), 0.08f, 5f)
        .Add(Wave.Sine(0.1f, _ => 210f).Decay(0.02f), 0.08f, 1.2f);

    // Eighteen sprung doors never open quite together.
    private static void Gate(Tape tape, Rng random)
    {
        for (int door = 0; door < 18; door++)
        {
            // Overtones at uneven multiples of the base pitch make this ring like a metal bar
            // instead of a musical note.
            float[] clang = Instruments.Struck(random.Range(170f, 330f), 0.6f, 0.13f, (1f, 1f), (2.76f, 0.8f), (5.4f, 0.7f), (8.9f, 0.5f));
            tape.Add(clang.Plus(Wave.Noise(0.08f, random).Decay(0.015f), 1.5f), random.Range(0f, 0.09f), pan: door / 9f - 1f);
        }

        tape.Reverberate(0.4f);
    }
}
