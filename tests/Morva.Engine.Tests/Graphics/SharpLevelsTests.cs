/*
 * Checks the chain of smaller picture levels that SharpLevels makes and hands to a callback one at
 * a time, as four bytes a pixel. One test compares the sizes of the levels with a halving done
 * here and feeds in a flat colour, which must come back unchanged. The other feeds in hard steps
 * under a fading opacity, to see that sharpening neither lifts a colour above its opacity nor does
 * as little as plain averaging.
 */
using Morva.Engine.Graphics;

namespace Morva.Engine.Tests;

public sealed class SharpLevelsTests
{
    [Theory]
    [InlineData(512, 512, true)]
    [InlineData(5, 3, true)]
    [InlineData(7, 1, false)]
    [InlineData(1, 6, false)]
    public void Every_level_down_to_one_pixel_is_made_at_the_renderers_sides_and_keeps_a_flat_colour(int width, int height, bool repeats)
    {
        byte[] colour = [40, 90, 150, 200];
        var pixels = Enumerable.Repeat(colour, width * height).SelectMany(pixel => pixel).ToArray();
        var made = new List<(int Level, int Width, int Height)>();

        SharpLevels.Make(pixels, width, height, repeats, (level, levelWidth, levelHeight, levelPixels) =>
        {
            made.Add((level, levelWidth, levelHeight));
            Assert.Equal(levelWidth * levelHeight * 4, levelPixels.Length);
            for (int at = 0; at < levelPixels.Length; at += 4)
                Assert.Equal(colour, levelPixels.Slice(at, 4).ToArray());
        });

        var expected = new List<(int, int, int)>();
        // Sides halve rounding down but stop at 1, so 5 by 3 gives 2 by 1 and then 1 by 1, and 7
        // by 1 gives 3 by 1 and then 1 by 1. The full size, level 0, is not handed over.
        for (int level = 1, w = width, h = height; w > 1 || h > 1; level++)
        {
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            expected.Add((level, w, h));
        }
        Assert.Equal(expected, made);
        Assert.Equal((1, 1), (made[^1].Width, made[^1].Height));
    }

    [Fact]
    public void Hard_edges_stay_premultiplied_and_fine_grain_keeps_more_contrast_than_an_average()
    {
        // White that fades in and out every six pixels, with hard steps of colour inside it.
        const int Side = 24;
        var pixels = new byte[Side * Side * 4];
        for (int at = 0; at < Side * Side; at++)
        {
            // The sine repeats every six pixels, which divides the side of 24, so the picture
            // joins at its edges. Values stay within 126 to 254 and fit a byte.
            byte opacity = (byte)Math.Round(190 + 64 * Math.Sin(at % Side * Math.PI / 3 + 0.3));
            // Three columns get white, which premultiplied equals the opacity, and the next three
            // get black. The fill also writes the fourth byte, so the opacity is set again after
            // it.
            pixels.AsSpan(at * 4, 4).Fill(at % Side / 3 % 2 == 0 ? opacity : (byte)0);
            pixels[at * 4 + 3] = opacity;
        }
        var firstLevel = Array.Empty<byte>();

        SharpLevels.Make(pixels, Side, Side, repeats: true, (level, _, _, levelPixels) =>
        {
            for (int at = 0; at < levelPixels.Length; at += 4)
            {
                for (int channel = 0; channel < 3; channel++)
                    Assert.True(levelPixels[at + channel] <= levelPixels[at + 3], $"level {level} has a colour above its opacity");
            }
            // The pixels come as a span that cannot be kept beyond the callback, so the level is
            // copied.
            if (level == 1)
                firstLevel = levelPixels.ToArray();
        });

        // An average of pairs keeps cos 30° of the fading's swing; the sharp level keeps more of it.
        var row = Enumerable.Range(0, Side / 2).Select(x => (double)firstLevel[x * 4 + 3]).ToArray();
        // Pixels 2x and 2x + 1 of the top row have their opacity at bytes 8x + 3 and 8x + 7.
        var averaged = Enumerable.Range(0, Side / 2).Select(x => (pixels[x * 8 + 3] + pixels[x * 8 + 7]) / 2.0).ToArray();
        Assert.True(Swing(row) > Swing(averaged) * 1.05, $"opacities across the first level: {string.Join(", ", row)}");
    }

    /// <summary>
    /// Sums the squared distances from the mean, so 1.05 times the swing is only about 2.5 percent
    /// more amplitude.
    /// </summary>
    private static double Swing(double[] values) => values.Sum(value => Math.Pow(value - values.Average(), 2));
}
