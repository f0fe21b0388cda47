/*
 * Paints the frames, back rims and name plates of cards as sprites, one of each kind for every
 * entry of Colors, and builds a card's front from them. The arrays share one index, the rarity,
 * with the player's own card last, so a caller dresses a card by picking the same entry from each.
 * CardFace places its parts with the Size and Rim that PaintFrame draws to, so a change to the
 * painted geometry must be carried over to its layout. Rays serves the chest and the bursts from a
 * single shared sunburst.
 */
using Morva.Game.Gacha;
using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Gacha;

/// <summary>The frames and colours of horse cards, by rarity: common, rare, epic, legendary, and the player's own.</summary>
internal static class CardArt
{
    public const float Radius = 28;
    public const float Rim = 14;

    public static readonly Vector2 Size = new(440, 620);
    /// <summary>
    /// Index 0 is common, 3 legendary and 4 the player's own. Static initialisers run from top to
    /// bottom, so Size and Colors must stay above the sprite arrays, which read both while they are
    /// being built.
    /// </summary>
    public static readonly Color[] Colors = [Color.Hex(0x8A9690), Accuracy, Iq, Color.Hex(0xD9A93A), Danger];

    public static Sprite[] Frames { get; } =
        [.. Colors.Select(color => Sprite.Paint(Size.X, Size.Y, (canvas, size) => PaintFrame(canvas, size, color)))];

    /// <summary>The rim of a card's back, at any size.</summary>
    public static Sprite[] BackFrames { get; } =
        [.. Colors.Select(color => Surfaces.Sliced(Radius + 8, 0, (canvas, box) => PaintRim(canvas, box, color, Rim * 0.7f)))];

    /// <summary>The plate behind a card's name, at any size.</summary>
    public static Sprite[] TitleFrames { get; } =
        [.. Colors.Select(color => Surfaces.Sliced(Radius, 0, (canvas, box) => PaintTitle(canvas, box, color)))];

    /// <summary>A pair of cards, as a picture for dialogs.</summary>
    public static Sprite Keepsake { get; } = Sprite.Paint(160, 160, PaintKeepsake);

    private const int RayCount = 18;
    private const float SunburstSide = 600;

    // Painted once: the rays turn, and show at many sizes, mostly larger than the picture, which is then read from its largest level.
    // Only the rays and the middle are drawn, well under half of the square.
    private static Sprite Sunburst { get; } = Sprite.PaintOnce(SunburstSide, SunburstSide, 768, PaintSunburst,
        VisibleParts.Rays(SunburstSide, [.. Enumerable.Range(0, RayCount).Select(ray => (ray * 360f / RayCount, RaySweep(ray)))], margin: 1.5f, middle: 60));

    public static Image Rays()
    {
        // Each call makes a new image over the one shared sprite, so a caller can resize or retint
        // its own rays, as the chest and the bursts do, without touching anyone else's.
        var rays = Kit.Picture(Sunburst, 1300).Tinted(GoldLight.WithAlpha(0.55f));
        rays.Owner.Add(new RotateUI { m_speed = 6, direct = Vector3.UnitZ });
        return rays;
    }

    private static void PaintRim(SKCanvas canvas, SKRect box, Color color, float width)
    {
        canvas.EdgeBox(box, Radius, width, color.Lighten(0.45f), color.Darken(0.15f));
        canvas.EdgeBox(box, Radius, 2, Color.White.WithAlpha(0.8f), color.Darken(0.4f));
        // The inner line's radius shrinks by as much as its box does, which keeps the corners
        // concentric: a width of 14 insets by 12 and turns 28 into 16.
        canvas.EdgeBox(box.Inset(width - 2), Radius - width + 2, 3, color.Darken(0.4f));
    }

    private static void PaintTitle(SKCanvas canvas, SKRect box, Color color)
    {
        canvas.FillBox(box, Radius / 2, GreenLight, GreenDeep);
        canvas.EdgeBox(box, Radius / 2, 3, color.Lighten(0.45f), color);
    }

    private static void PaintFrame(SKCanvas canvas, SKSize size, Color color)
    {
        var card = SKRect.Create(size);
        // On a 440 by 620 card the plate runs from y 496 to 613. Its sides stop half a rim from
        // the edge, so the rim painted afterwards covers them. The area above stays unpainted for
        // the picture under the frame to show through.
        var plate = new SKRect(Rim / 2, size.Height - 124, size.Width - Rim / 2, size.Height - Rim / 2);
        canvas.FillBox(plate, Radius - Rim / 2, GreenLight, GreenDeep);
        // Squares off the plate's upper corners: their radius is 21 and this strip is 24 high. The
        // coloured line that follows then hides the seam with the picture.
        canvas.FillBox(SKRect.Create(plate.Left, plate.Top, plate.Width, 24), 0, GreenLight);
        canvas.FillBox(SKRect.Create(plate.Left, plate.Top - 4, plate.Width, 6), 0, color.Lighten(0.45f), color);
        PaintRim(canvas, card, color, Rim);

        // A radius of half the side makes a circle. CardFace puts the rarity letters at the same
        // 24, 24 and the same 84, so move both together.
        var seal = SKRect.Create(24, 24, 84, 84);
        canvas.Shadow(seal, 42, 4, 0.4f);
        canvas.FillBox(seal, 42, GreenLight, GreenDeep);
        canvas.EdgeBox(seal, 42, 6, color.Lighten(0.45f), color);
    }

    private static void PaintKeepsake(SKCanvas canvas, SKSize size)
    {
        var card = SKRect.Create(36, 18, 90, 124);
        foreach (var (degrees, shift) in (ReadOnlySpan<(float, float)>)[(-13, -10), (7, 8)])
        {
            // Undoes the shift and turn at the end of each pass; otherwise the second card would
            // inherit the first one's tilt.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(shift, 0);
            canvas.RotateDegrees(degrees, card.MidX, card.MidY);
            canvas.Shadow(card, 12, 3, 0.35f);
            canvas.FillBox(card, 12, Positive, GreenDeep);
            canvas.EdgeBox(card, 12, 6, GoldLight, Gold);
            canvas.Icon(Icons.Horse, SKRect.Create(49, 38, 64, 64), GoldLight);
            canvas.FillBox(SKRect.Create(56, 113, 50, 7), 3.5f, Ivory);
        }
    }

    /// <summary>
    /// Rays start 20 degrees apart and alternate between wide and narrow, which leaves gaps of 9
    /// and 14 degrees.
    /// </summary>
    private static float RaySweep(int ray) => ray % 2 == 0 ? 11 : 6;

    private static void PaintSunburst(SKCanvas canvas, SKSize size)
    {
        var centre = new SKPoint(size.Width / 2, size.Height / 2);
        // White lets the tint decide the colour, and the fade reaches nothing at the circle's
        // edge, so the rays have no hard ends.
        using var fade = SKShader.CreateRadialGradient(
            centre, centre.X, [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var brush = new SKPaint { IsAntialias = true, Shader = fade };
        // These angles must match the list given to VisibleParts.Rays, which says where the
        // picture has anything to show.
        for (var ray = 0; ray < RayCount; ray++)
            canvas.DrawArc(SKRect.Create(size), ray * 360f / RayCount, RaySweep(ray), useCenter: true, brush);
    }
}

/// <summary>The front of a card.</summary>
internal sealed class CardFace
{
    public CardFace()
    {
        // The picture reaches 2 units under the rim on three sides and ends 124 above the bottom,
        // where PaintFrame starts the plate.
        var window = Ui.Stack(Ui.Image(GuideArt.Landscape).PassThrough().Fill().Cropped(), Art.Fill().Cropped())
            .Fill(CardArt.Rim - 2, CardArt.Rim - 2, CardArt.Rim - 2, 124);
        Plate = Ui.Column(Name).Size(CardArt.Size.X - 64, 108).At(Anchor.Bottom, 0, CardArt.Rim).Align(Anchor.Center);
        // Starts at x 66, the middle of the seal, and pads its text to x 118, past the seal's
        // right edge at 108. It comes before Frame in the box so that the seal covers its left
        // end.
        var ribbon = Ui.Row(Kit.Capsule(GreenDeep).Fill(), Rarity.Meaning).Pad(52, 0, Gap, 0).Height(40).At(Anchor.TopLeft, 66, 32);
        Root = Ui.Box(window, ribbon, Frame.Fill(), Rarity.Letters.Size(84).At(Anchor.TopLeft, 24, 24),
            Title.PassThrough().Size(CardArt.Size.X - 48, 100).At(Anchor.Bottom, 0, CardArt.Rim + 4), Plate)
            .Size(CardArt.Size.X, CardArt.Size.Y);
    }

    public SceneObject Root { get; }

    /// <summary>The column under the picture that holds the name.</summary>
    public SceneObject Plate { get; }

    public Image Art { get; } = Ui.Image(Surfaces.Nothing).PassThrough();

    /// <summary>The plate behind the name, in the card's rarity.</summary>
    public Image Title { get; } = Ui.Image(CardArt.TitleFrames[^1]);

    public Image Frame { get; } = Ui.Image(CardArt.Frames[^1]);

    public CardRarityLabel Rarity { get; } =
        new(Kit.Heading().Tinted(GoldLight).Centered().OneLine(), Kit.Caption().Bold().Tinted(Ivory).OneLine());

    public Label Name { get; } = Kit.Title().OnDark().Plain().Centered().OneLine().Width(CardArt.Size.X - 64);
}
