/*
 * Checks each track and sound of the installed content for length, loudness, peak and the jump
 * between its last and first sample, measuring the first channel only.
 */
using Morva.Engine;

namespace Morva.Content.Tests;

public sealed class RecordingTests
{
    [Fact]
    public void Every_recording_has_its_length_an_even_level_no_clipping_and_no_click_where_it_loops_or_ends()
    {
        using var loop = GameLoop.Headless();
        MorvaContent.Install(loop);
        var content = ContentRegistry.Current;

        Parallel.ForEach(content.Tracks.Concat(content.Sounds), clip =>
        {
            float[] left = [.. clip.Samples.Where((_, index) => index % clip.Channels == 0).Select(sample => sample / 32768f)];
            // The mean square gives the level in dB: a steady 0.1 has a mean square of 0.01, so
            // -20 dB, inside the tracks' range.
            double decibels = 10 * Math.Log10(left.Average(sample => sample * sample));
            var (quietest, loudest) = content.Tracks.Contains(clip) ? (-23, -19) : (-33, -18);
            float usualStep = left.Zip(left.Skip(1), (a, b) => MathF.Abs(a - b)).Average();

            Assert.Equal(clip.Length, (float)left.Length / Mixer.SampleRate, 0.001f);
            Assert.True(decibels > quietest && decibels < loudest, $"{clip.Name} is at {decibels:0.0} dB");
            Assert.True(left.Max(MathF.Abs) < 0.9f, $"{clip.Name} clips");
            // In a loop the last sample is followed by the first, so their gap must stay below six
            // average steps.
            Assert.True(MathF.Abs(left[0] - left[^1]) < 6 * usualStep, $"{clip.Name} clicks");
        });
    }
}
