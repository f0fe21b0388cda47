/*
 * Converts between colour vectors and the packed bytes of a texture: Paint fills a new texture by
 * passing each pixel's colour through Pack, and Sample reads a blended colour back with its
 * channels scaled from 0 to 1.
 */
using System.Runtime.InteropServices;

namespace Morva.Content.Horses;

internal static class Pixels
{
    public static Vector3 Rgb(this Color colour) => new(colour.R, colour.G, colour.B);

    public static uint Pack(Vector4 colour)
    {
        // The added half makes the casts below round to nearest instead of down: 0.5 becomes 127.5
        // + 0.5 = 128.
        colour = Vector4.ClampNative(colour, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        return (uint)colour.X | (uint)colour.Y << 8 | (uint)colour.Z << 16 | (uint)colour.W << 24;
    }

    /// <summary>The colour between the four nearest pixels of a tiling texture.</summary>
    public static Vector4 Sample(this Texture texture, Vector2 uv)
    {
        // The added 1 shifts by a whole texture, which the modulo in At takes off again. At a
        // wrapped 0 and a width of 4, x is 3.5, an even blend of columns 3 and 0 across the seam.
        float x = (Curves.Wrap(uv.X) + 1) * texture.Width - 0.5f;
        float y = (Curves.Wrap(uv.Y) + 1) * texture.Height - 0.5f;
        return Vector4.Lerp(Row((int)y), Row((int)y + 1), y - (int)y) / 255;

        Vector4 Row(int row) => Vector4.Lerp(At((int)x, row), At((int)x + 1, row), x - (int)x);

        Vector4 At(int column, int row)
        {
            ReadOnlySpan<byte> pixel = texture.Pixels.AsSpan((row % texture.Height * texture.Width + column % texture.Width) * 4);
            return new Vector4(pixel[0], pixel[1], pixel[2], pixel[3]);
        }
    }

    public static Texture Paint(int width, int height, Func<int, int, Vector4> colourAt)
    {
        var texture = new Texture(width, height) { HasMipmaps = true };
        // This is a view of the texture's own bytes, not a copy, so each write lands in the
        // texture.
        Span<uint> pixels = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = Pack(colourAt(i % width, i / width));

        return texture;
    }
}
