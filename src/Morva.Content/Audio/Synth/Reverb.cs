namespace Morva.Content.Audio;

/// <summary>A hall made of parallel echoes that lose their highs, smeared by a chain of all-pass delays.</summary>
internal static class Reverb
{
    private const float TailSeconds = 2.5f;
    private const float Feedback = 0.8f;
    private const float Dullness = 0.35f;
    private const int ChannelOffset = 29;

    // In frames; all prime, so that the echoes never fall together.
    private static readonly int[] Echoes = [1231, 1439, 1607, 1811, 2029, 2269];
    private static readonly int[] Smears = [541, 337, 149];

    /// <summary>The echo alone, longer than the sound by its tail. Each channel gets a slightly different hall.</summary>
    public static float[] Echo(float[] dry, int channel)
    {
        float[] wet = new float[dry.Length + Wave.Frames(TailSeconds)];
        foreach (int delay in Echoes)
        {
            float[] line = new float[delay + channel * ChannelOffset];
            float dulled = 0f;
            for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == line.Length ? 0 : at + 1)
            {
                wet[i] += line[at] / Echoes.Length;
                dulled += (line[at] - dulled) * (1f - Dullness);
                line[at] = (i < dry.Length ? dry[i] : 0f) + dulled * Feedback;
            }
        }

        foreach (int delay in Smears)
        {
            float[] line = new float[delay];
            for (int i = 0, at = 0; i < wet.Length; i++, at = at + 1 == delay ? 0 : at + 1)
            {
                float delayed = line[at];
                line[at] = wet[i] + delayed / 2f;
                wet[i] = delayed - line[at] / 2f;
            }
        }

        return wet.HighPass(180f);
    }
}
