namespace Morva.Engine.Graphics;

/// <summary>
/// A texture's smaller levels, each made from the picture itself with a windowed sinc as narrow as for the level above it,
/// where the usual levels average four pixels of the one above. Fine grain keeps the contrast that a read leaning half a
/// level towards the larger levels showed, so a texture whose levels are made so is read without that lean, which costs
/// less to read, and looks as sharp.
/// </summary>
public static class SharpLevels
{
    // Lobes of the window on each side of a tap, in the smaller level's pixels.
    private const int Lobes = 2;

    // The window is as wide as for a level this much larger than the one made: sharp enough that the grain, read with no lean
    // towards the larger levels, looks as it did read half a level larger from averaged levels.
    private const float Narrowing = 0.5f;

    // How much each new pixel is lifted above the mean of its neighbours, a little of what the lean showed at the finest grain.
    private const float Lift = 0.2f;

    /// <summary>The sides of the levels below a picture's own, halving down to one pixel, as a renderer lays them out.</summary>
    public static IEnumerable<(int Width, int Height)> Sizes(int width, int height)
    {
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            yield return (width, height);
        }
    }

    /// <summary>
    /// Makes each smaller level of premultiplied RGBA pixels, top row first, and hands it over with its level number and sides;
    /// the pixels handed over are only good until the next level comes.
    /// </summary>
    public static void Make(ReadOnlySpan<byte> pixels, int width, int height, bool repeats, LevelMade made)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"{pixels.Length} bytes are no {width}×{height} picture", nameof(pixels));

        var sizes = Sizes(width, height).ToArray();
        if (sizes.Length == 0)
            return;

        var picture = new float[pixels.Length];
        for (int at = 0; at < pixels.Length; at++)
            picture[at] = pixels[at];

        // Every level is made in the first level's room, the largest: a picture's levels would otherwise leave garbage about
        // its own size behind, many megabytes for a ground, at the moment the scene's pictures are uploaded.
        var (firstWidth, firstHeight) = sizes[0];
        var rows = new float[firstWidth * height * 4];
        var small = new float[firstWidth * firstHeight * 4];
        var bytes = new byte[small.Length];
        int level = 0;
        foreach (var (smallWidth, smallHeight) in sizes)
        {
            int length = smallWidth * smallHeight * 4;
            Shrink(picture, width, height, smallWidth, height, across: true, repeats, rows);
            Shrink(rows, smallWidth, height, smallWidth, smallHeight, across: false, repeats, small);
            ToBytes(small.AsSpan(0, length), bytes);
            made(++level, smallWidth, smallHeight, bytes.AsSpan(0, length));
        }
    }

    /// <summary>Takes one level of pixels; they are only good during the call.</summary>
    public delegate void LevelMade(int level, int width, int height, ReadOnlySpan<byte> pixels);

    // Resamples along one axis, across the rows or down the columns, into the start of the result.
    private static void Shrink(
        float[] source, int width, int height, int newWidth, int newHeight, bool across, bool repeats, float[] result)
    {
        int length = across ? width : height;
        int newLength = across ? newWidth : newHeight;
        var (taps, weights) = Kernel(length, newLength, repeats);
        int perTap = taps.Length / newLength;
        for (int line = 0; line < (across ? height : width); line++)
        {
            for (int at = 0; at < newLength; at++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int k = 0; k < perTap; k++)
                {
                    int tap = taps[at * perTap + k];
                    float weight = weights[at * perTap + k];
                    int from = (across ? line * width + tap : tap * width + line) * 4;
                    r += weight * source[from];
                    g += weight * source[from + 1];
                    b += weight * source[from + 2];
                    a += weight * source[from + 3];
                }
                int to = (across ? line * newWidth + at : at * newWidth + line) * 4;
                (result[to], result[to + 1], result[to + 2], result[to + 3]) = (r, g, b, a);
            }
        }
    }

    // For each pixel of the new line, the source pixels it reads and their weights, which add up to one.
    private static (int[] Taps, float[] Weights) Kernel(int length, int newLength, bool repeats)
    {
        float scale = (float)length / newLength;
        if (newLength == length)
            return ([.. Enumerable.Range(0, length)], [.. Enumerable.Repeat(1f, length)]);

        float width = Math.Max(1, scale * Narrowing);
        int perTap = (int)MathF.Ceiling(Lobes * width + scale) * 2 + 1;
        var taps = new int[newLength * perTap];
        var weights = new float[newLength * perTap];
        for (int at = 0; at < newLength; at++)
        {
            float centre = (at + 0.5f) * scale - 0.5f;
            int first = (int)MathF.Floor(centre) - perTap / 2;
            float total = 0;
            for (int k = 0; k < perTap; k++)
            {
                int source = first + k;
                float offset = source - centre;
                float weight = (1 + 2 * Lift) * Lanczos(offset / width)
                    - Lift * (Lanczos((offset - scale) / width) + Lanczos((offset + scale) / width));
                taps[at * perTap + k] = repeats ? ((source % length) + length) % length : Math.Clamp(source, 0, length - 1);
                weights[at * perTap + k] = weight;
                total += weight;
            }
            for (int k = 0; k < perTap; k++)
                weights[at * perTap + k] /= total;
        }
        return (taps, weights);
    }

    private static float Lanczos(float x)
    {
        if (MathF.Abs(x) >= Lobes)
            return 0;
        return Sinc(x) * Sinc(x / Lobes);
    }

    private static float Sinc(float x) => x == 0 ? 1 : MathF.Sin(MathF.PI * x) / (MathF.PI * x);

    // Rounds back to bytes; the window's negative lobes can overshoot, and a premultiplied colour is never above its opacity.
    private static void ToBytes(ReadOnlySpan<float> pixels, Span<byte> bytes)
    {
        for (int at = 0; at < pixels.Length; at += 4)
        {
            float alpha = Math.Clamp(MathF.Round(pixels[at + 3]), 0, 255);
            bytes[at + 3] = (byte)alpha;
            for (int channel = 0; channel < 3; channel++)
                bytes[at + channel] = (byte)Math.Clamp(MathF.Round(pixels[at + channel]), 0, alpha);
        }
    }
}
