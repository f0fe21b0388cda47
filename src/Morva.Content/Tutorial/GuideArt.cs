/*
 * Paints the stock pictures for guides and turns live interface trees into stills. PaintLandscape
 * is the shared backdrop: Landscape shows it whole, and Cover lays a medallion with the guide's
 * icon over it. Still is the last step for a slide's illustration, after GuideBook has built the
 * tree.
 */
using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content;

/// <summary>What guide slides are made of.</summary>
public static class GuideArt
{
    /// <summary>The room that a slide has.</summary>
    public static readonly Vector2 Size = new(1280, 560);

    /// <summary>
    /// Must stay below Size: static fields are set in textual order, and above it the sprite would
    /// get a size of zero.
    /// </summary>
    public static readonly Sprite Landscape = Sprite.Paint(Size.X, Size.Y, PaintLandscape);

    private static readonly Sprite Ring = Surfaces.Sliced(CardRadius + 8, 24, (canvas, box) =>
    {
        // The wider ivory edge goes down first, so the red one drawn over it keeps a pale rim.
        // Growing the box and the radius by the same 3 keeps the corners parallel.
        canvas.EdgeBox(box.Inset(-3), CardRadius + 3, 12, Ivory);
        canvas.EdgeBox(box, CardRadius, 6, Danger);
    });

    /// <summary>Draws a red ring round a part of a slide.</summary>
    public static T Marked<T>(this T part) where T : IPlaceable => part.Holding(Ui.Image(Ring).Fill(-12));

    internal static Sprite Cover(Glyph icon) => Sprite.Paint(400, 190, (canvas, size) =>
    {
        PaintLandscape(canvas, size);
        var medallion = SKRect.Create(size.Width / 2 - 62, size.Height / 2 - 62, 124, 124);
        canvas.Shadow(medallion, 62, 6, 0.4f);
        canvas.FillBox(medallion, 62, GreenLight, GreenDeep);
        canvas.EdgeBox(medallion, 62, 4, GoldLight, Gold);
        canvas.Icon(icon, medallion.Inset(26), GoldLight);
    });

    /// <summary>Centres a tree and takes away its controllers and its input before it wakes.</summary>
    internal static SceneObject Still(SceneObject tree)
    {
        var still = Ui.Box(tree.At(Anchor.Center)).Fill().Named("Illustration");
        foreach (var component in still.GetAllInChildren<Component>(includeInactive: true))
        {
            // Behaviour is told by assembly: whatever shares one with RichTextLocalize goes,
            // except RichTextLocalize itself. Button is tested by type, so it goes wherever it is
            // defined.
            var isBehaviour = component.GetType().Assembly == typeof(RichTextLocalize).Assembly && component is not RichTextLocalize;
            if (isBehaviour || component is Button)
                component.Remove();
        }

        return still.With(new CanvasGroup { BlocksPointer = false });
    }

    private static void PaintLandscape(SKCanvas canvas, SKSize size)
    {
        // Undoes the clip and scale on return; without it Cover would draw its medallion at the
        // backdrop's scale.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRect(SKRect.Create(size));
        // The larger ratio fills the canvas without gaps and lets the excess be clipped. At 400 by
        // 190 the ratios are 0.3125 and about 0.339, so the scene becomes some 434 wide and loses
        // 34 at the right.
        canvas.Scale(Math.Max(size.Width / Size.X, size.Height / Size.Y));
        canvas.FillBox(SKRect.Create(Size.X, 380), 0, Color.Hex(0x86BEEC), Color.Hex(0xDDEEF4));
        foreach (var (x, y, width) in new[] { (90, 70, 240), (560, 40, 180), (930, 100, 280) })
            canvas.BlurBox(SKRect.Create(x, y, width, 44), 22, 12, Color.White.WithAlpha(0.85f));

        canvas.FillPath("M0 290Q180 200 400 275T820 260 1280 235V400H0z", Color.Hex(0xA5C4CE), Color.Hex(0xC2DAD8));
        for (var tree = 0; tree < 34; tree++)
        {
            // Gives radii of 26, 36, 46, 31 and 41 in turn, an uneven tree line that is the same
            // at each painting.
            var radius = 26 + tree * 7 % 5 * 5;
            var leaves = Color.Hex(tree % 3 == 0 ? 0x4E9360u : 0x63A66Cu);
            canvas.FillPath(Glyph.Circle(tree * 39, 362 - radius / 2, radius), leaves.Lighten(0.12f), leaves);
        }

        // Painted after the trees, so that the grass hides the bottoms of their crowns.
        canvas.FillBox(new SKRect(0, 365, Size.X, Size.Y), 0, Color.Hex(0x9ACB6A), Color.Hex(0x4C9A45));
        canvas.FillBox(SKRect.Create(0, 362, Size.X, 7), 0, Ivory);
        canvas.FillBox(SKRect.Create(0, 386, Size.X, 5), 0, Ivory);
        for (var x = 24; x < Size.X; x += 88)
            canvas.FillBox(SKRect.Create(x, 356, 8, 56), 2, Ivory);
    }
}
