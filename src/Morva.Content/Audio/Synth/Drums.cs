/*
 * Synthesises one drum hit from its letter, shaping noise, a gliding sine or struck overtones with
 * the tools of Wave and Instruments. Performance keeps the result, so a drum is built once in a
 * song.
 */
namespace Morva.Content.Audio;

/// <summary>The percussion, by the letter that stands for it in a rhythm.</summary>
internal static class Drums
{
    public const char Cymbal = 'c';

    /// <summary>A hit, with its place between the speakers.</summary>
    public static (float[] Sound, float Pan) Hit(char letter)
    {
        // Seeded by the letter, so that each drum has its own noise.
        var random = new Rng(letter);
        // Only lower case matches, so callers must lower an accented letter first. The pitch of
        // 'k' drops from 132 Hz to about 54 within a tenth of a second.
        return letter switch
        {
            'k' => (Wave.Sine(0.28f, t => 52f + 80f * MathF.Exp(-t * 38f)).Decay(0.085f), 0f),
            's' => (Wave.Noise(0.2f, random).BandPass(3200f, 0.6f).Plus(Wave.Sine(0.2f, _ => 190f), 0.4f).Decay(0.05f), -0.15f),
            'h' => (Wave.Noise(0.08f, random).BandPass(8500f, 1.6f).Decay(0.02f), 0.35f),
            'b' => (Wave.Noise(0.12f, random).BandPass(6000f, 2f).Fade(0.02f, 0f).Decay(0.035f), 0.3f),
            'w' => (Instruments.Struck(820f, 0.09f, 0.018f, (1f, 0.35f), (2.4f, 0.2f)), -0.35f),
            'o' => (Instruments.Struck(610f, 0.1f, 0.022f, (1f, 0.35f), (2.4f, 0.2f)), -0.25f),
            't' => (Instruments.Struck(92f, 0.9f, 0.25f, (1f, 0.7f), (1.5f, 0.4f), (1.98f, 0.25f), (2.44f, 0.15f)), 0.1f),
            Cymbal => (Wave.Noise(2.2f, random).BandPass(6500f, 1f).Decay(0.5f), 0.25f),
            _ => throw new ArgumentException($"There is no drum '{letter}'.", nameof(letter)),
        };
    }
}
