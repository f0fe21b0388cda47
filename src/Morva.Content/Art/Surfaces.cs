using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content;

/// <summary>The stretchable backgrounds that the interface is made of.</summary>
public static class Surfaces
{
    private const float Hairline = 2;

    /// <summary>Ivory with a soft shadow: whatever floats over scenery.</summary>
    public static readonly Sprite Card = Sliced(CardRadius + 16, 40, (canvas, box) =>
    {
        canvas.Shadow(box, CardRadius, 12, 0.34f);
        canvas.FillBox(box, CardRadius, Ivory);
        canvas.EdgeBox(box, CardRadius, Hairline, Border);
    });

    /// <summary>A row or cell inside a card.</summary>
    public static readonly Sprite Tile = Sliced(ButtonRadius + 4, 12, (canvas, box) =>
    {
        canvas.Shadow(box, ButtonRadius, 3, 0.14f);
        canvas.FillBox(box, ButtonRadius, Color.White, Ivory);
        canvas.EdgeBox(box, ButtonRadius, Hairline, Border);
    });

    /// <summary>The chosen one among tiles or cards.</summary>
    public static readonly Sprite CardSelected = Sliced(ButtonRadius + 8, 20, (canvas, box) =>
    {
        canvas.BlurBox(box, ButtonRadius, 6, GoldLight);
        canvas.FillBox(box, ButtonRadius, Ivory, GoldLight.Lighten(0.65f));
        canvas.EdgeBox(box, ButtonRadius, 4, Gold);
    });

    /// <summary>
    /// A light grey plate, a little darker below, with faint bands across it, to lie over a tile that a list may tint: the tint
    /// shows through it as a soft wash over the tile (pure green turns it a fresh turf green), and untinted it leaves a pale silver.
    /// </summary>
    public static readonly Sprite TintPlate = Sliced(ButtonRadius + 4, 0, (canvas, box) =>
    {
        var plate = SKRect.Inflate(box, -Hairline, -Hairline);
        canvas.FillBox(plate, ButtonRadius - Hairline, Color.Hex(0xC8C8C4, 0.42f), Color.Hex(0xB4B4AE, 0.46f));
        using var band = new SKPaint { IsAntialias = true, Color = Color.Hex(0xA0A09A, 0.1f) };
        for (var y = plate.Top + 8; y < plate.Bottom - 8; y += 16)
            canvas.DrawRect(plate.Left + 6, y, plate.Width - 12, 8, band);
    });

    /// <summary>Under the items of a list that marks its chosen one: nothing.</summary>
    public static readonly Sprite DropdownItem = Sliced(ButtonRadius, 0, (_, _) => { });

    /// <summary>Under the chosen item of such a list: a light gold wash, as on chosen tiles.</summary>
    public static readonly Sprite DropdownItemChosen = Sliced(ButtonRadius, 0, (canvas, box) =>
    {
        canvas.FillBox(box, ButtonRadius, GoldLight.WithAlpha(0.3f));
        canvas.EdgeBox(box, ButtonRadius, Hairline, Gold.WithAlpha(0.6f));
    });

    public static readonly Sprite Well = Sliced(WellRadius, 0, (canvas, box) => canvas.FillBox(box, WellRadius, Cream));

    public static readonly Sprite Panel = Sliced(CardRadius + 8, 32, (canvas, box) =>
    {
        canvas.Shadow(box, CardRadius, 9, 0.36f);
        canvas.FillBox(box, CardRadius, GreenLight, GreenDeep);
        canvas.EdgeBox(box, CardRadius, Hairline, Gold.WithAlpha(0.9f), Gold.WithAlpha(0.5f));
    });

    /// <summary>A see-through panel, for readouts over a race.</summary>
    public static readonly Sprite Glass = Sliced(ButtonRadius, 0, (canvas, box) =>
    {
        canvas.FillBox(box, ButtonRadius, Green.WithAlpha(0.84f), GreenDeep.WithAlpha(0.88f));
        canvas.EdgeBox(box, ButtonRadius, Hairline, Gold.WithAlpha(0.55f));
    });

    /// <summary>A dark groove with round ends, at least 56 high.</summary>
    public static readonly Sprite Pill = Sliced(28, 0, (canvas, box) =>
    {
        canvas.FillBox(box, 28, Night.WithAlpha(0.82f));
        canvas.EdgeBox(box, 28, Hairline, Color.Black.WithAlpha(0.25f), Color.White.WithAlpha(0.1f));
    });

    /// <summary>A band across the screen with a gold line and a shadow below it.</summary>
    public static readonly Sprite Bar = Sliced(16, 28, (canvas, box) =>
    {
        var band = SKRect.Inflate(box, 64, 0);
        canvas.Shadow(band, 0, 8, 0.45f);
        canvas.FillBox(band, 0, GreenLight, GreenDeep);
        canvas.FillBox(band with { Top = band.Bottom - Hairline }, 0, Gold);
    });

    /// <summary>The green head of a dialog: round at the top, a gold line below.</summary>
    public static readonly Sprite Heading = Sliced(CardRadius, 0, (canvas, box) =>
    {
        canvas.ClipRect(box);
        var plate = box with { Bottom = box.Bottom + CardRadius };
        canvas.FillBox(plate, CardRadius, GreenLight, GreenDeep);
        canvas.EdgeBox(plate, CardRadius, Hairline, Gold);
        canvas.FillBox(box with { Top = box.Bottom - 3 }, 0, Gold);
    });

    public static readonly Sprite Field = FieldWith(Border.Darken(0.1f), Hairline);
    public static readonly Sprite FieldHovered = FieldWith(Gold, Hairline);
    public static readonly Sprite FieldFocused = FieldWith(Positive, 3);

    /// <summary>
    /// A white spot that fades outwards, to be tinted. Painted once: glows swell and shrink, and show at every size, mostly larger
    /// than the picture, which is then read from its largest level; only the disc is drawn.
    /// </summary>
    public static readonly Sprite Glow = Sprite.PaintOnce(128, 128, 256, (canvas, size) =>
    {
        SKColor[] stops = [SKColors.White, SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(24), SKColors.White.WithAlpha(0)];
        using var shader = SKShader.CreateRadialGradient(new SKPoint(64, 64), 64, stops, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(SKRect.Create(size), paint);
    }, VisibleParts.Disc(new Vector2(128), 65));

    /// <summary>The ivory knob of sliders and switches.</summary>
    public static readonly Sprite Knob = KnobWith(Gold);

    /// <summary>The knob at either end of its slider.</summary>
    public static readonly Sprite KnobAtEnd = KnobWith(Positive);

    /// <summary>A gold ring that fades towards its tail.</summary>
    public static readonly Sprite Spinner = Sprite.Paint(64, 64, (canvas, size) =>
    {
        using var shader = SKShader.CreateSweepGradient(new SKPoint(32, 32), [Gold.WithAlpha(0), Gold, Gold]);
        using var paint =
            new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 7, StrokeCap = SKStrokeCap.Round, Shader = shader };
        canvas.DrawArc(SKRect.Create(size).Inset(5), 12, 290, false, paint);
    });

    /// <summary>Tabs that stand on a line below them, one plate each: rounded above and square below.</summary>
    public static readonly Sprite TabActive = Tab(Green);

    public static readonly Sprite TabActiveHovered = Tab(GreenLight);
    public static readonly Sprite TabIdle = Tab(Border.Lighten(0.35f));
    public static readonly Sprite TabHovered = Tab(Border);

    /// <summary>A tab's outline in white, to be tinted over its plate.</summary>
    public static readonly Sprite TabShape = Tab(Color.White);

    /// <summary>Stands in until a controller supplies the picture.</summary>
    public static readonly Sprite Nothing = Sprite.Paint(4, 4, (_, _) => { });

    public static Sprite Button(ButtonStyle style) => style.Faces.Normal;

    internal static Sprite Sliced(float border, float bleed, Action<SKCanvas, SKRect> paint)
    {
        var side = 2 * border + 32;
        return Sprite.Paint(side, side, (canvas, size) => paint(canvas, SKRect.Create(size)), new Insets(border), bleed);
    }

    private static Sprite Tab(Color color) => Sliced(ButtonRadius, 0, (canvas, box) =>
    {
        canvas.ClipRect(box);
        canvas.FillBox(box with { Bottom = box.Bottom + ButtonRadius }, ButtonRadius, color);
    });

    private static Sprite FieldWith(Color edge, float width) => Sliced(WellRadius, 0, (canvas, box) =>
    {
        canvas.FillBox(box, WellRadius, Color.White);
        canvas.EdgeBox(box, WellRadius, width, edge);
    });

    private static Sprite KnobWith(Color ring) => Sprite.Paint(44, 44, (canvas, size) =>
    {
        var box = SKRect.Create(size);
        canvas.Shadow(box, 22, 3, 0.35f);
        canvas.FillBox(box, 22, Color.White, Cream);
        canvas.EdgeBox(box, 22, 4, ring);
    }, bleed: 12);
}
