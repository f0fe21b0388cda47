namespace Morva.Dev;

/// <summary>What the frames are divided by: six half-clear layers of a patterned texture over the whole window.</summary>
public static class FloorPicture
{
    private const int Layers = 6;
    private const int TextureSize = 256;

    // Half-transparent grey, premultiplied, so every layer blends with the one beneath.
    private const uint HalfGrey = 0x80808080;

    private static readonly Texture Pattern = Patterned();
    private static (int Width, int Height, DrawList Picture)? s_made;

    public static DrawList For(int width, int height)
    {
        if (s_made is { } made && made.Width == width && made.Height == height)
            return made.Picture;

        var picture = new DrawList();
        var clip = new Rect(0, 0, width, height);
        for (int layer = 0; layer < Layers; layer++)
        {
            // Each layer is shifted and repeats the texture, so that no two read it alike.
            float shift = layer * 0.13f;
            picture.AddQuad(Pattern, clip,
                new DrawVertex(new Vector2(0, 0), new Vector2(shift, shift), HalfGrey),
                new DrawVertex(new Vector2(width, 0), new Vector2(shift + 3, shift), HalfGrey),
                new DrawVertex(new Vector2(width, height), new Vector2(shift + 3, shift + 2), HalfGrey),
                new DrawVertex(new Vector2(0, height), new Vector2(shift, shift + 2), HalfGrey));
        }
        s_made = (width, height, picture);
        return picture;
    }

    private static Texture Patterned()
    {
        var texture = new Texture(TextureSize, TextureSize);
        var pixels = texture.Pixels;
        for (int y = 0; y < TextureSize; y++)
        {
            for (int x = 0; x < TextureSize; x++)
            {
                int at = (y * TextureSize + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = ((byte)(x ^ y), (byte)(x * 3), (byte)(y * 5), byte.MaxValue);
            }
        }
        texture.MarkChanged();
        return texture;
    }
}
