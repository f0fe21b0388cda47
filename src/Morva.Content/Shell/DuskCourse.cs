using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Shell;

/// <summary>A racecourse at dusk in the theme's greens: the backdrop of the screens that cover everything.</summary>
internal static class DuskCourse
{
    private const float Width = 1920;
    private const float Height = 1080;
    private const float Horizon = 800;
    private const float PostSpacing = 128;

    private const string FarHills = "M0 690Q200 600 430 668T900 690Q1080 690 1290 590Q1370 548 1450 590Q1660 700 1920 660V800H0z";
    private const string Grandstand = "M90 800V716l-34-44h560l-14 16H112v18l470 34v60z";
    private const string WinningPost = "M1606 880V716h8v164zM1580 690a30 30 0 1 0 60 0a30 30 0 1 0-60 0z";

    /// <summary>How much of the night the reveal's backdrop is veiled in, to set its cards off.</summary>
    private const float Veil = 0.45f;

    private static readonly Sprite Picture = Sprite.Paint(Width, Height, (canvas, _) => Paint(canvas));

    // Painted in, rather than laid over the window as a layer of its own, which would blend every pixel of each frame once more.
    private static readonly Sprite VeiledPicture = Sprite.Paint(Width, Height, (canvas, _) =>
    {
        Paint(canvas);
        canvas.FillBox(SKRect.Create(Width, Height), 0, Night.WithAlpha(Veil));
    });

    // The middle of the course, for a window no wider than high: covering it, the wide picture would be painted at full
    // height and twice as wide as the window, most of it cut away.
    private static readonly Sprite SquarePicture = Sprite.Paint(Height, Height, (canvas, _) =>
    {
        canvas.Translate(-(Width - Height) / 2, 0);
        Paint(canvas);
    });

    public static Image Backdrop() => Ui.Image(Picture).Fill().Cropped().Named("Backdrop");

    /// <summary>The backdrop, which shows the middle of the course alone while the window is not wider than high.</summary>
    public static Image ShapedBackdrop()
    {
        var backdrop = Backdrop();
        backdrop.Owner.Add(new BackgroundScalse { backgroundLand = Picture, bagroudSquare = SquarePicture });
        return backdrop;
    }

    /// <summary>The backdrop under a veil of the night's colour.</summary>
    public static Image VeiledBackdrop() => Ui.Image(VeiledPicture).Fill().Cropped().Named("Backdrop");

    private static void Paint(SKCanvas canvas)
    {
        // Under all, so that no pixel where the sky meets the ground is left partly clear, and the picture is drawn opaque.
        canvas.FillBox(SKRect.Create(Width, Height), 0, Night);
        var random = new Rng(7);
        canvas.FillBox(SKRect.Create(Width, Horizon), 0, Night, Color.Lerp(Positive, Gold, 0.22f).Darken(0.2f));
        for (var i = 0; i < 90; i++)
            Disc(canvas, random.Range(0, Width), random.Range(0, 480f), random.Range(1, 2.4f),
                GoldLight.WithAlpha(random.Range(0.1f, 0.5f)));

        canvas.FillPath(FarHills, GreenLight.Lighten(0.04f), GreenLight);
        for (float x = 0; x < Width; x += random.Range(24, 52f))
            Disc(canvas, x, Horizon - 8, random.Range(24, 52f), Green);

        canvas.FillPath(Grandstand, GreenDeep);
        for (var lamp = 0; lamp < 12; lamp++)
            Disc(canvas, 130 + lamp * 40, 694, 3, GoldLight.WithAlpha(0.8f));

        canvas.FillBox(new SKRect(0, Horizon, Width, Height), 0, GreenLight, Night);
        for (var stripe = -12; stripe < 12; stripe += 2)
            canvas.FillPath($"M{Width / 2 + stripe * 90} {Horizon}h90L{Width / 2 + (stripe + 1) * 260} {Height}h-260z",
                Ivory.WithAlpha(0.025f));

        var rail = Color.Lerp(GreenLight, Ivory, 0.3f);
        canvas.FillPath(WinningPost, Gold.Darken(0.15f), rail);
        Disc(canvas, 1610, 690, 19, GreenDeep);
        canvas.FillBox(SKRect.Create(0, 826, Width, 8), 0, rail);
        for (var x = PostSpacing / 2; x < Width; x += PostSpacing)
            canvas.FillBox(SKRect.Create(x, 830, 7, 52), 0, rail, rail.Darken(0.35f));
    }

    private static void Disc(SKCanvas canvas, float x, float y, float radius, Color color) =>
        canvas.FillBox(new SKRect(x - radius, y - radius, x + radius, y + radius), radius, color);
}
