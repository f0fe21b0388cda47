using System.Collections.Concurrent;
using SkiaSharp;

namespace Morva.Content.Horses;

/// <summary>The cloth under the saddle, which shows the race number on both sides.</summary>
internal static class NumberCloth
{
    private const int Size = 128;
    private const float Back = -0.27f;
    private const float Front = 0.27f;
    private const float HemDegrees = 108;

    /// <summary>Room beneath it for the girth, and for the rug of a variant.</summary>
    private const float Gap = 0.019f;

    private static readonly Color Ivory = Color.Hex(0xFFFDF7);
    private static readonly Color Ink = Color.Hex(0x16201B);

    private static readonly ConcurrentDictionary<int, Texture> Prints = new();

    public static Mesh[] Meshes { get; } = Details.Model(Drape);

    public static Texture Blank => Print(0);

    /// <summary>The cloth with a number on it; 0 leaves it blank.</summary>
    public static Texture Print(int number) => Prints.GetOrAdd(number, static key =>
    {
        var texture = Texture.Painted(Size, Size, canvas => Paint(canvas, key));
        texture.HasMipmaps = true;
        return texture;
    });

    private static void Drape(MeshBuilder builder, Detail detail) => builder.Weighted(HorseWeights.At, () =>
    {
        // The two sides are not mirror images, or one number would read backwards.
        foreach (int side in Bones.Sides)
        {
            builder.Surface(detail.Pick(7, 3, 2), detail.Pick(9, 5, 4), (u, v) =>
            {
                float z = float.Lerp(Back, Front, side > 0 ? u : 1 - u);
                float degrees = HemDegrees * (1 - v);
                return Fitting.AroundBarrel(z, side * degrees, detail.Room(Gap) + Flare(detail, z, degrees));
            });
        }
    });

    /// <summary>A coarse skin bulges at the flank in the gallop, so behind the saddle the cloth stands further off.</summary>
    private static float Flare(Detail detail, float z, float degrees) =>
        detail.Pick(0, 0.012f, 0.03f) * Curves.Ramp(0.25f, -0.1f, z) * Curves.Ramp(20, 65, degrees);

    private static void Paint(SKCanvas canvas, int number)
    {
        using var paint = new SKPaint { Color = Color.Hex(0x14382B), IsAntialias = true };
        canvas.Clear(paint.Color);
        paint.Color = Color.Hex(0xD9B25A);
        canvas.DrawRect(3, -8, Size - 6, Size + 5, paint);
        paint.Color = Ivory;
        canvas.DrawRect(6, -8, Size - 12, Size + 2, paint);
        if (number > 0)
        {
            using var font = new SKFont(Fonts.Typeface(FontWeight.Heavy), 62);
            paint.Color = Ink;
            canvas.DrawText($"{number}", Size / 2f, Size - 14, SKTextAlign.Center, font, paint);
        }
    }
}
