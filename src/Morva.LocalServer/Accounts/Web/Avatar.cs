/*
 * Draws a 192 by 192 PNG portrait that is decided by its seed alone. SeedOf derives a seed from an
 * e-mail address; Draw builds an Avatar, whose constructor picks the colours and pattern, and
 * averages four samples for each pixel. A sample asks Cap, Face and Jacket in that order, front to
 * back: the first to give a colour wins, and Backdrop fills what all three leave null. Colours
 * stay vectors of 0 to 255 per channel, clamped only when Draw writes the bytes.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace Morva.LocalServer;

/// <summary>A jockey's portrait in racing colours that follow from a seed. Shapes are laid out in a unit square, y down.</summary>
internal sealed class Avatar
{
    private const int SizePixels = 192;
    private const int SamplesPerSide = 2;

    private static readonly int[] Silks = [0xD1495B, 0x2F7FC4, 0x1F7A4A, 0x7B55C7, 0xE8792B, 0x23345C, 0x1E9A94, 0xD6488F];
    private static readonly int[] Trims = [0xFFFDF7, 0xF6D97F];
    private static readonly int[] Skins = [0xF7D5B5, 0xEDBD94, 0xCF9668, 0x9C6644];
    private static readonly Vector3 Ivory = Colour(0xFFFDF7);
    private static readonly Vector3 Ink = Colour(0x1D2B24);
    private static readonly Vector3 Lens = Colour(0xBFE4F5);

    private readonly Vector3 _silk;
    private readonly Vector3 _trim;
    private readonly Vector3 _skin;
    private readonly Pattern _pattern;

    private Avatar(int seed)
    {
        // The order of these draws and the lengths of the arrays decide what a seed looks like, so
        // changing either gives known seeds other portraits.
        var random = new Random(seed);
        _silk = Colour(Silks[random.Next(Silks.Length)]);
        _trim = Colour(Trims[random.Next(Trims.Length)]);
        _skin = Colour(Skins[random.Next(Skins.Length)]);
        _pattern = random.GetItems(Enum.GetValues<Pattern>(), 1)[0];
    }

    private enum Pattern { Stripes, Hoops, Chevrons, Diamonds }

    /// <summary>
    /// The mask keeps 24 bits, so a seed runs from 0 to 16777215 and is never negative. The address
    /// is hashed as given: another letter case gives another seed.
    /// </summary>
    public static int SeedOf(string email) => BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes(email))) & 0xFFFFFF;

    public static byte[] Draw(int seed)
    {
        var avatar = new Avatar(seed);
        var rgb = new byte[SizePixels * SizePixels * 3];
        for (var pixel = 0; pixel < SizePixels * SizePixels; pixel++)
        {
            var colour = avatar.Average(pixel % SizePixels, pixel / SizePixels);
            for (var channel = 0; channel < 3; channel++)
            {
                // Light can push a channel past a byte: 255 times 1.02 is about 260, hence the
                // clamp.
                rgb[pixel * 3 + channel] = (byte)Math.Clamp(colour[channel], 0, 255);
            }
        }

        return Png.Encode(SizePixels, rgb);
    }

    private Vector3 Average(int column, int row)
    {
        const int Samples = SamplesPerSide * SamplesPerSide;
        var sum = Vector3.Zero;
        for (var sample = 0; sample < Samples; sample++)
        {
            var x = (column + (sample % SamplesPerSide + 0.5f) / SamplesPerSide) / SizePixels;
            var y = (row + (sample / SamplesPerSide + 0.5f) / SamplesPerSide) / SizePixels;
            var side = MathF.Abs(x - 0.5f);
            var light = 1.02f - 0.22f * MathF.Max(0, x - 0.45f);
            // A null times the light stays null, so the light shades the figure alone and the
            // backdrop is taken as it is.
            sum += (Cap(side, y) ?? Face(side, y) ?? Jacket(side, y)) * light ?? Backdrop(side, y);
        }

        return sum / Samples;
    }

    // The figure is symmetric: from here on, x is the distance from its centre line.
    private Vector3? Cap(float x, float y)
    {
        var inStrap = y is > 0.275f and < 0.32f;
        // The first match wins, so the lens has to come before the larger ink ellipse around it,
        // which would otherwise cover it.
        return true switch
        {
            _ when Inside(x - 0.078f, y - 0.295f, 0.056f, 0.036f) => Lens - new Vector3((y - 0.26f) * 700),
            _ when Inside(x - 0.078f, y - 0.295f, 0.074f, 0.053f) => Ink,
            _ when y > 0.375f && Inside(x, y - 0.375f, 0.245f, 0.062f) => _silk * 0.72f,
            _ when y <= 0.375f && Inside(x, y - 0.375f, 0.225f, 0.245f) => inStrap ? Ink : x < 0.05f ? _trim : _silk,
            _ when Inside(x, y - 0.128f, 0.028f, 0.022f) => _trim,
            _ => null,
        };
    }

    private Vector3? Face(float x, float y)
    {
        // The smile is what the lower ellipse has beyond the upper one: on the centre line, ink
        // from y 0.605 to 0.622.
        var inSmile = y > 0.585f && Inside(x, y - 0.56f, 0.066f, 0.062f) && !Inside(x, y - 0.545f, 0.072f, 0.06f);
        return true switch
        {
            _ when Inside(x - 0.072f, y - 0.505f, 0.018f, 0.025f) || inSmile => Ink,
            _ when Inside(x - 0.118f, y - 0.565f, 0.032f, 0.02f) => Vector3.Lerp(_skin, Colour(0xE2574C), 0.22f),
            _ when Inside(x, y - 0.48f, 0.185f, 0.21f) => Inside(x, y - 0.39f, 0.25f, 0.07f) ? _skin * 0.86f : _skin,
            _ when Inside(x - 0.19f, y - 0.5f, 0.032f, 0.045f) => _skin * 0.92f,
            _ when x < 0.07f && y is > 0.6f and < 0.73f => _skin * 0.82f,
            _ => null,
        };
    }

    private Vector3? Jacket(float x, float y)
    {
        if (x < 0.098f && y > 0.7f && y < 0.81f - x * 0.5f)
        {
            return Ivory;
        }

        // Only the parity of the band counts. The added half makes the centre stripe, which is
        // mirrored, as wide as the others; without it, it would be twice as wide.
        var band = _pattern switch
        {
            Pattern.Stripes => (int)(x * 14 + 0.5f),
            Pattern.Hoops => (int)(y * 17),
            Pattern.Chevrons => (int)((y + x * 0.6f) * 15),
            _ => (int)((y + x) * 9) + (int)((y - x) * 9),
        };
        var cloth = x > 0.27f ? _silk * 0.8f : band % 2 == 0 ? _silk : _trim;
        return Inside(x, y - 1.04f, 0.41f, 0.31f) ? cloth : null;
    }

    private Vector3 Backdrop(float x, float y) =>
        Vector3.Lerp(_silk, Ivory, (Inside(x, y - 0.48f, 0.4f, 0.4f) ? 0.84f : 0.72f) - y * 0.14f);

    private static bool Inside(float x, float y, float radiusX, float radiusY) =>
        x * x / (radiusX * radiusX) + y * y / (radiusY * radiusY) < 1;

    private static Vector3 Colour(int rgb) => new(rgb >> 16, (rgb >> 8) & 0xFF, rgb & 0xFF);
}
