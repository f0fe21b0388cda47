/*
 * Draws the horse's head and the two square pictures made from it, the app icon and the default
 * avatar. The head is three vector paths and two ovals in fixed coordinates, and PaintHead neither
 * moves nor scales them, so a caller must set up the canvas first. PaintAppIcon does so for any
 * size, while AppIcon keeps its picture through Once.
 */
using SkiaSharp;

namespace Morva.Content;

public static partial class Emblems
{
    // A horse's head in profile, drawn on a 64-unit square.
    private const string Head =
        "M12 64C11 44 16 27 29 18L29.5 8q4.5 2.5 6 8L38 9q2.7 4 2 9Q45 22 49 30l7 10.5q1.7 4.3-2 6.7-4 2-7-1l-7.5-5" +
        "q-4.5-.2-7-4.2Q32 50 43 64z";

    private const string Mane =
        "M33 16C19 14 14 22 9 24l5.5 1Q8 30 5 38l5-1.5Q4.5 45 4 53l4-3Q5.5 58 6 64h9C14 45 19 29 31 21q5 0 8.5 4Q40 17 33 16z";

    private const string Blaze = "M41.5 21.5Q46 25 49 30l6 9q-3.5-.5-5-3.5-3-7-8.5-14z";

    /// <summary>The game's mark: a gold horse on racing green.</summary>
    public static Sprite AppIcon => Once("app", Side, Side, (canvas, _) => PaintAppIcon(canvas, Side));

    /// <summary>The portrait of a player who has none. Square; its holder rounds it.</summary>
    public static Sprite Avatar => Once("avatar", Side, Side, (canvas, box) =>
    {
        canvas.FillBox(box, 0, Color.Hex(0x9CCDF0), Color.Hex(0xE2F1F6));
        PaintHead(canvas, Color.Hex(0xB8642E), Color.Hex(0x2A1A14), Theme.Ivory);
    });

    /// <summary>
    /// Leaves the canvas's transform and clip as it found them.
    /// </summary>
    public static void PaintAppIcon(SKCanvas canvas, float side)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(side / Side);
        var box = SKRect.Create(Side, Side);
        // Trims the neck and mane, which run down to the bottom edge, to the rounded corners.
        canvas.ClipBox(box, 14);
        canvas.FillBox(box, 14, Theme.Positive, Theme.GreenDeep);
        PaintHead(canvas, Theme.GoldLight, Theme.GoldDeep, Theme.Ivory);
        canvas.EdgeBox(box, 14, 2, Theme.GoldLight, Theme.Gold);
    }

    private static void PaintHead(SKCanvas canvas, Color coat, Color mane, Color blaze)
    {
        // Later shapes cover earlier ones, so the head comes first and the dark ovals last.
        canvas.FillPath(Head, coat, coat.Darken(0.2f));
        canvas.FillPath(Blaze, blaze);
        canvas.FillPath(Mane, mane);
        canvas.FillPath(Glyph.Oval(40, 28, 1.7, 1.5) + Glyph.Oval(52.5, 42, 1, 1.3), Theme.Night);
    }
}
