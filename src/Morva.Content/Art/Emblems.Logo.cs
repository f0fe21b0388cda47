/*
 * Paints the round emblem and the wide title picture, both held in static properties. Logo letters
 * the title to the right of a square as high as the picture, then scales the canvas so that
 * PaintRoundel, which works in units of Side, fills that square. PaintRoundel borrows PaintHead
 * for the horse, and PaintTitle stacks outlines under a gold face.
 */
using SkiaSharp;

namespace Morva.Content;

public static partial class Emblems
{
    private const string GameTitle = "MORVA";

    /// <summary>The horse's head in a gold ring.</summary>
    public static Sprite Roundel { get; } = Sprite.Paint(Side, Side, (canvas, _) => PaintRoundel(canvas), bleed: 8);

    /// <summary>The title: roundel and gold lettering, readable over any scenery.</summary>
    public static Sprite Logo { get; } = Sprite.Paint(840, 200, (canvas, size) =>
    {
        // Must come before the scaling below. The title starts at 200 + 24 = 224 and is 840 - 200
        // - 36 = 604 wide, which leaves 12 at the right.
        PaintTitle(canvas, new SKPoint(size.Height + 24, size.Height / 2), size.Width - size.Height - 36);
        canvas.Scale(size.Height / Side);
        PaintRoundel(canvas);
    }, bleed: 32);

    private static void PaintRoundel(SKCanvas canvas)
    {
        const float Ring = 3.5f;
        const float Radius = Side / 2;
        var box = SKRect.Create(Side, Side);
        canvas.Shadow(box, Radius, 2.5f, 0.45f);
        canvas.FillBox(box, Radius, Theme.GreenDeep);
        // The clip and the head's transform end with this block, so the ring is drawn whole and in
        // place.
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipBox(box.Inset(Ring), Radius);
            canvas.FillBox(box, 0, Theme.Positive, Theme.GreenDeep);
            canvas.Translate(5, 6);
            canvas.Scale(0.86f);
            PaintHead(canvas, Theme.GoldLight, Theme.GoldDeep, Theme.Ivory);
        }

        // The ring covers from 1.5 to 5 units inside the box, and so hides the clip's edge at 3.5.
        canvas.EdgeBox(box.Inset(1.5f), Radius, Ring, Theme.GoldLight, Theme.Gold.Darken(0.15f));
    }

    private static void PaintTitle(SKCanvas canvas, SKPoint middleLeft, float width)
    {
        using var font = new SKFont(Fonts.Typeface(FontWeight.Heavy), 160) { SkewX = -0.16f, Embolden = true };
        // Text width grows in proportion to font size, so one measurement is enough: a title 500
        // wide at size 160 would need 160 * 604 / 500, about 193.
        font.Size *= width / font.MeasureText(GameTitle);
        // Text is placed by its baseline, which lies half a capital's height below the middle.
        using var letters = font.GetTextPath(GameTitle, middleLeft with { Y = middleLeft.Y + font.Metrics.CapHeight / 2 });
        var box = letters.TightBounds;

        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
        // Painted from back to front. A stroke is centred on the letter's outline, so a thickness
        // of 26 shows 13 units outside it.
        Outline(Theme.Night.WithAlpha(0.45f), 26, drop: 12, blur);
        Outline(Theme.GreenDeep, 26, drop: 6);
        Outline(Theme.GreenDeep, 26);
        Outline(Theme.GoldDeep, 5, drop: 3);

        using var gold = SKShader.CreateLinearGradient(
            new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
            [Theme.Ivory, Theme.GoldLight, Theme.Gold.Darken(0.05f), Theme.GoldLight], [0, 0.45f, 0.62f, 1], SKShaderTileMode.Clamp);
        using var face = new SKPaint { IsAntialias = true, Shader = gold };
        canvas.DrawPath(letters, face);

        // Strokes the letters, lowered by the drop; the restore keeps drops from adding up between
        // calls.
        void Outline(Color color, float thickness, float drop = 0, SKMaskFilter? filter = null)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = filter };
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, thickness, SKStrokeJoin.Round);
            canvas.Translate(0, drop);
            canvas.DrawPath(letters, paint);
        }
    }
}
