using System.Globalization;
using SkiaSharp;

namespace Morva.Content;

/// <summary>
/// A vector icon on a 24 x 24 grid, y down, in SVG path notation. A shape is outlined and lightly filled, a line is only stroked,
/// and a solid is filled. Marks of a stroke or two are bold, to weigh as much as the rest.
/// </summary>
public sealed class Glyph(string shape = "", string line = "", string solid = "", bool bold = false)
{
    public const float Grid = 24;
    private const float SpriteSide = 48;
    private const float StrokeWidth = 1.9f;
    private const float BoldStrokeWidth = 2.9f;
    private const float SolidRounding = 0.7f;
    private const float ShapeOpacity = 0.28f;

    /// <summary>The icon in white, to be tinted.</summary>
    public Sprite Sprite =>
        field ??= Sprite.Paint(SpriteSide, SpriteSide, (canvas, size) => Paint(canvas, size.Width, SKColors.White));

    /// <summary>The icon in a colour of its own, for an image that is not tinted.</summary>
    public Sprite In(Color color) => Sprite.Paint(SpriteSide, SpriteSide, (canvas, size) => Paint(canvas, size.Width, color));

    /// <summary>Paints the icon into a square of the given side whose top left corner is the canvas's origin.</summary>
    public void Paint(SKCanvas canvas, float side, SKColor color)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(side / Grid);

        Draw(canvas, shape, SKPaintStyle.Fill, 0, color.WithAlpha((byte)(color.Alpha * ShapeOpacity)));
        Draw(canvas, shape + line, SKPaintStyle.Stroke, bold ? BoldStrokeWidth : StrokeWidth, color);
        Draw(canvas, solid, SKPaintStyle.Fill, 0, color);
        Draw(canvas, solid, SKPaintStyle.Stroke, SolidRounding, color);
    }

    public static string Circle(double x, double y, double radius) => Oval(x, y, radius, radius);

    public static string Oval(double x, double y, double rx, double ry) =>
        string.Create(CultureInfo.InvariantCulture, $"M{x - rx} {y}a{rx} {ry} 0 1 0 {2 * rx} 0a{rx} {ry} 0 1 0 {-2 * rx} 0z");

    public static string Box(double x, double y, double width, double height, double r = 2) => string.Create(
        CultureInfo.InvariantCulture,
        $"M{x + r} {y}h{width - 2 * r}a{r} {r} 0 0 1 {r} {r}v{height - 2 * r}a{r} {r} 0 0 1 {-r} {r}" +
        $"h{2 * r - width}a{r} {r} 0 0 1 {-r} {-r}v{2 * r - height}a{r} {r} 0 0 1 {r} {-r}z");

    /// <summary>A star, burst or cog outline around a centre: corners alternate between the two radii, starting at the top.</summary>
    public static string Burst(double x, double y, double outer, double inner, int points, int cornersPerTip = 1)
    {
        var count = points * 2 * cornersPerTip;
        var corners = Enumerable.Range(0, count).Select(i =>
        {
            var radius = i / cornersPerTip % 2 == 0 ? outer : inner;
            var (sin, cos) = Math.SinCos((i - (cornersPerTip - 1) / 2.0) * Math.Tau / count);
            return string.Create(CultureInfo.InvariantCulture, $"{x + sin * radius:F2} {y - cos * radius:F2}");
        });
        return $"M{string.Join('L', corners)}z";
    }

    private static void Draw(SKCanvas canvas, string data, SKPaintStyle style, float width, SKColor color)
    {
        if (data.Length == 0)
            return;

        using var path = SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Not a path: {data}");
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            Style = style,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }
}
