namespace Morva.Game.Assets;

/// <summary>Copies and resizes pictures pixel by pixel; the source's pixels must be readable.</summary>
public static class TextureTools
{
    private const int BytesPerPixel = 4;

    public static Texture CopyTexture(Texture source)
    {
        var copy = new Texture(source.Width, source.Height);
        source.Pixels.CopyTo(copy.Pixels, 0);
        copy.MarkChanged();
        return copy;
    }

    /// <summary>Scales a picture to cover the size and cuts off what is left over on both sides.</summary>
    public static Texture ResizeAndCrop(Texture source, int targetWidth, int targetHeight)
    {
        int width = source.Width, height = source.Height;
        var aspect = (float)targetWidth / targetHeight;
        float offsetX = 0, offsetY = 0, factor;
        if ((float)width / height > aspect)
        {
            offsetX = (int)((width - aspect * height) / 2);
            factor = (float)targetHeight / height;
        }
        else
        {
            offsetY = (int)((height - width / aspect) / 2);
            factor = (float)targetWidth / width;
        }

        var from = source.Pixels;
        return Made(targetWidth, targetHeight, pixels =>
        {
            for (int y = 0; y < targetHeight; y++)
            {
                for (int x = 0; x < targetWidth; x++)
                    Sample(from, width, height, offsetX + x / factor, offsetY + y / factor, pixels, (y * targetWidth + x) * BytesPerPixel);
            }
        });
    }

    /// <summary>Scales a picture to fit inside the size and fills the rest with a colour.</summary>
    public static Texture ResizeLetterbox(Texture source, int targetWidth, int targetHeight, Color background)
    {
        int width = source.Width, height = source.Height;
        var aspect = (float)targetWidth / targetHeight;
        float offsetX = 0, offsetY = 0, factor;
        if ((float)width / height > aspect)
        {
            offsetY = (height - width / aspect) / 2;
            factor = (float)targetWidth / width;
        }
        else
        {
            offsetX = (width - aspect * height) / 2;
            factor = (float)targetHeight / height;
        }

        var from = source.Pixels;
        var fill = BitConverter.GetBytes(background.PackPremultiplied());
        if (!BitConverter.IsLittleEndian)
            Array.Reverse(fill);

        return Made(targetWidth, targetHeight, pixels =>
        {
            for (int y = 0; y < targetHeight; y++)
            {
                var sourceY = offsetY + y / factor;
                var row = (int)sourceY;
                var rowInside = row >= 0 && row < height;
                for (int x = 0; x < targetWidth; x++)
                {
                    var at = (y * targetWidth + x) * BytesPerPixel;
                    var sourceX = offsetX + x / factor;
                    var column = (int)sourceX;
                    if (rowInside && column >= 0 && column < width)
                        Sample(from, width, height, sourceX, sourceY, pixels, at);
                    else
                        fill.CopyTo(pixels, at);
                }
            }
        });
    }

    private static Texture Made(int width, int height, Action<byte[]> fill)
    {
        var made = new Texture(width, height) { HasMipmaps = true };
        fill(made.Pixels);
        made.MarkChanged();
        return made;
    }

    /// <summary>
    /// Mixes the four pixels around a point of the source by its fractional parts. A coordinate beyond the last column or row
    /// is held at it and weighs nothing further; one that truncation brought up to 0 from below weighs nothing either, since a
    /// negative weight would push a channel outside a byte.
    /// </summary>
    private static void Sample(byte[] from, int width, int height, float sourceX, float sourceY, byte[] to, int at)
    {
        var (left, right, alongX) = Neighbours(sourceX, width);
        var (top, bottom, alongY) = Neighbours(sourceY, height);
        int topLeft = (top * width + left) * BytesPerPixel, topRight = (top * width + right) * BytesPerPixel;
        int bottomLeft = (bottom * width + left) * BytesPerPixel, bottomRight = (bottom * width + right) * BytesPerPixel;

        for (int channel = 0; channel < BytesPerPixel; channel++)
        {
            var upper = from[topLeft + channel] * (1 - alongX) + from[topRight + channel] * alongX;
            var lower = from[bottomLeft + channel] * (1 - alongX) + from[bottomRight + channel] * alongX;
            to[at + channel] = (byte)Math.Clamp(upper * (1 - alongY) + lower * alongY, 0, byte.MaxValue);
        }
    }

    private static (int First, int Next, float Weight) Neighbours(float coordinate, int size)
    {
        var whole = (int)coordinate;
        var first = Math.Clamp(whole, 0, size - 1);
        var weight = first == whole ? Math.Max(0, coordinate - whole) : 0;
        return (first, Math.Min(first + 1, size - 1), weight);
    }
}
