using SkiaSharp;

namespace Morva.Content;

/// <summary>The strokes that all interface art is painted with. Coordinates are units, y down.</summary>
public static class Brushes
{
    private const float NarrowestLettering = 0.72f;

    public static SKRect Inset(this SKRect rect, float by) => SKRect.Inflate(rect, -by, -by);

    public static SKRect Moved(this SKRect rect, float x, float y) =>
        SKRect.Create(rect.Left + x, rect.Top + y, rect.Width, rect.Height);

    /// <summary>Keeps what is painted from here on inside a rounded box.</summary>
    public static void ClipBox(this SKCanvas canvas, SKRect box, float radius)
    {
        using var frame = new SKRoundRect(box, radius);
        canvas.ClipRoundRect(frame, antialias: true);
    }

    public static void FillBox(this SKCanvas canvas, SKRect box, float radius, Color top, Color? bottom = null)
    {
        using var paint = Gradient(box, top, bottom ?? top);
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    /// <summary>Draws an edge that lies just inside the box.</summary>
    public static void EdgeBox(this SKCanvas canvas, SKRect box, float radius, float width, Color top, Color? bottom = null)
    {
        using var paint = Gradient(box, top, bottom ?? top);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        canvas.DrawRoundRect(box.Inset(width / 2), radius - width / 2, radius - width / 2, paint);
    }

    public static void BlurBox(this SKCanvas canvas, SKRect box, float radius, float blur, Color color)
    {
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = filter };
        canvas.DrawRoundRect(box, radius, radius, paint);
    }

    public static void Shadow(this SKCanvas canvas, SKRect box, float radius, float blur, float opacity) =>
        canvas.BlurBox(box.Moved(0, blur * 0.7f), radius, blur, Theme.Night.WithAlpha(opacity));

    public static void FillPath(this SKCanvas canvas, string svg, Color top, Color? bottom = null)
    {
        using var path = SKPath.ParseSvgPathData(svg);
        using var paint = Gradient(path.TightBounds, top, bottom ?? top);
        canvas.DrawPath(path, paint);
    }

    public static void Icon(this SKCanvas canvas, Glyph icon, SKRect square, Color color)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(square.Left, square.Top);
        icon.Paint(canvas, square.Width, color);
    }

    /// <summary>Centres a few capitals or digits in the box, smaller than asked if they would not fit.</summary>
    public static void Lettering(this SKCanvas canvas, string text, SKRect box, float size, Color color)
    {
        using var font = new SKFont(Fonts.Typeface(FontWeight.Heavy), size) { Subpixel = true, LinearMetrics = true };
        using var paint = new SKPaint { IsAntialias = true, Color = color };

        // Narrow letters read better than small ones, so a long text is condensed before it is shrunk.
        var fit = Math.Min(1, box.Width / Math.Max(1, font.MeasureText(text)));
        font.ScaleX = Math.Max(fit, NarrowestLettering);
        font.Size *= fit / font.ScaleX;
        canvas.DrawText(text, box.MidX, box.MidY + font.Metrics.CapHeight / 2, SKTextAlign.Center, font, paint);
    }

    private static SKPaint Gradient(SKRect box, Color top, Color bottom)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        return new SKPaint { IsAntialias = true, Shader = shader };
    }
}
