/*
 * Checks the cloud texture against the outlines given for its cells: no visible texel may show
 * outside, and an outline must cover between 0.2 and 0.7 of its cell. An outline is a row of
 * vertical edges, each with a top and a bottom in fractions of the cell, which Within tests strip
 * by strip.
 */
using Morva.Engine.Graphics;

namespace Morva.Engine.Tests;

public sealed class CloudSheetTests
{
    // Colour carries this far from a texel in the smaller pictures that a distant cloud is read from.
    private const int Filtered = 4;

    [Fact]
    public void Every_cloud_shows_only_within_its_outline_which_leaves_much_of_its_cell_clear()
    {
        var sheet = CloudSheet.Texture;
        byte[] pixels = sheet.Pixels;
        for (int cell = 0; cell < CloudSheet.Count; cell++)
        {
            var (min, max) = CloudSheet.Cell(cell);
            var outline = CloudSheet.Outline(cell);
            int left = (int)(min.X * sheet.Width), top = (int)(min.Y * sheet.Height);
            int width = (int)((max.X - min.X) * sheet.Width), height = (int)((max.Y - min.Y) * sheet.Height);
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    if (pixels[((top + y) * sheet.Width + left + x) * 4 + 3] == 0)
                        continue;
                    foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(-Filtered, -Filtered), (Filtered, -Filtered), (-Filtered, Filtered), (Filtered, Filtered)])
                    {
                        // The texel's centre is moved by the margin to four corners and then held
                        // within the cell, so a texel near the border is not asked for room beyond
                        // it.
                        float across = Math.Clamp((x + 0.5f + dx) / width, 0, 1), down = Math.Clamp((y + 0.5f + dy) / height, 0, 1);
                        Assert.True(Within(outline, across, down), $"Cloud {cell} shows at ({x}, {y}), outside its outline.");
                    }
                }
            }

            float area = 0;
            for (int edge = 1; edge < outline.Length; edge++)
            {
                var (a, b) = (outline[edge - 1], outline[edge]);
                // The strip between two edges is a trapezium: its width times the mean of its two
                // heights.
                area += (b.Across - a.Across) * ((a.Bottom - a.Top) + (b.Bottom - b.Top)) / 2;
            }
            Assert.InRange(area, 0.2f, 0.7f);
        }
    }

    private static bool Within((float Across, float Top, float Bottom)[] outline, float across, float down)
    {
        for (int edge = 1; edge < outline.Length; edge++)
        {
            var (a, b) = (outline[edge - 1], outline[edge]);
            if (across < a.Across || across > b.Across)
                continue;
            // Edges have to run from left to right. Two at the same place would give 0 / 0, and no
            // comparison with NaN holds, so that strip is passed over.
            float t = (across - a.Across) / (b.Across - a.Across);
            if (down >= float.Lerp(a.Top, b.Top, t) && down <= float.Lerp(a.Bottom, b.Bottom, t))
                return true;
        }
        return false;
    }
}
