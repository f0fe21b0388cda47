using SkiaSharp;

namespace Morva.Content.Scenery;

/// <summary>Paints the words and figures on signs.</summary>
internal static class Lettering
{
    public static readonly Color RacingGreen = Color.Hex(0x14382B);
    public static readonly Color Gold = Color.Hex(0xE6C066);
    public static readonly Color Ivory = Color.Hex(0xFFFDF7);

    /// <summary>Centres a line in a box, as large as the box allows.</summary>
    public static void Letter(this SKCanvas canvas, string text, SKRect box, Color color)
    {
        using var font = new SKFont(Fonts.Typeface(FontWeight.Heavy), box.Height);
        using var brush = new SKPaint { Color = color, IsAntialias = true };
        font.Size *= Math.Min(1, box.Width / Math.Max(1, font.MeasureText(text)));
        canvas.DrawText(text, box.MidX, box.MidY + font.Size * 0.36f, SKTextAlign.Center, font, brush);
    }

    public static void Block(this SKCanvas canvas, SKRect box, Color color, float radius = 0)
    {
        using var brush = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawRoundRect(box, radius, radius, brush);
    }

    /// <summary>Two panels back to back, a thickness apart, so that the picture reads correctly from both sides.</summary>
    public static MeshBuilder TwoSidedPanel(this MeshBuilder builder, Vector3 middle, Vector2 size, float thickness = 0)
    {
        foreach (float yaw in (float[])[0, 180])
        {
            using (builder.At(middle, yaw))
                builder.Panel(new(0, 0, -thickness / 2), size);
        }
        return builder;
    }

    /// <summary>
    /// A material for a painted sign, which stays legible in the shade. It is painted beside the game as the course is built, so
    /// that the frame in which the camera first meets it need not.
    /// </summary>
    public static Material Sign(int width, int height, Action<SKCanvas> paint) => new()
    {
        Texture = Texture.Painted(width, height, paint).PaintAhead(),
        Unlit = true,
        Tint = new Color(0.95f, 0.95f, 0.95f),
        Decal = true,
    };
}
