using SkiaSharp;

namespace Morva.Content.Race;

/// <summary>The pictures and shapes of the race's effects. They are white or grey, for a particle's colour to tint.</summary>
internal static class EffectArt
{
    private const int Pixels = 96;

    /// <summary>For meshes that glow in their vertex colours.</summary>
    public static Material Light { get; } = new() { Blend = SurfaceBlend.Alpha, Unlit = true, DoubleSided = true };

    public static Material Rise { get; } = Mark("M12 2 22 11v5L12 7.5 2 16v-5zM12 11l8 7v4.5l-8-7-8 7V18z");
    public static Material Fall { get; } = Mark("M8.5 2h7v10H21l-9 10-9-10h5.5z");
    public static Material Cross { get; } = Mark("M9 3h6v6h6v6h-6v6H9v-6H3V9h6z");
    public static Material Drop { get; } = Mark("M12 2c3 5 7 8.5 7 13a7 7 0 0 1-14 0c0-4.5 4-8 7-13z");
    public static Material Bolt { get; } = Mark("M14 2 4.5 13.5H11L9.5 22 19.5 10H13z");
    public static Material Flame { get; } = Mark("M12 2c1 5 7 7 7 13a7 7 0 0 1-14 0c0-3 1.5-4.5 3-6 0 2 1 3 2 3 0-4 0-7 2-10z");
    public static Material Shield { get; } = Mark("M12 2l8.5 3v7c0 5-4 8.5-8.5 10C7.5 20.5 3.5 17 3.5 12V5z");
    public static Material Blow { get; } = Mark(Glyph.Burst(12, 12, 10.5, 5, points: 8));
    public static Material Sparkle { get; } = Mark(Glyph.Burst(12, 12, 11, 3, points: 4), edge: 0);
    public static Material Clod { get; } = Mark("M4 10l5-6 9 1 4 8-5 7-10-1z", edge: 0);

    public static Material Puff { get; } = Mark(
        Glyph.Circle(8, 13, 6) + Glyph.Circle(13, 8.5, 6.5) + Glyph.Circle(16.5, 14, 6) + Glyph.Circle(11, 16, 5.5), edge: 0);

    /// <summary>A level ring of radius 1 that fades towards its middle.</summary>
    public static Mesh Ring { get; } = BuildRing();

    /// <summary>An icon in white on a coloured disc.</summary>
    public static Texture Sign(Glyph icon, Color color, bool barred = false) => Texture.Painted(128, 128, canvas =>
    {
        canvas.FillBox(new SKRect(2, 2, 126, 126), 62, Theme.Ivory);
        canvas.FillBox(new SKRect(9, 9, 119, 119), 55, color);
        canvas.Icon(icon, new SKRect(24, 22, 104, 102), Color.White);
        if (barred)
            canvas.FillPath("M18 28 28 18 110 100 100 110z", Theme.Ivory);
    });

    /// <summary>A shape on the icons' grid, with a darker edge that keeps it readable against grass and sky.</summary>
    private static Material Mark(string svg, float edge = 2.2f) => Light with
    {
        Texture = Texture.Painted(Pixels, Pixels, canvas =>
        {
            using var path = SKPath.ParseSvgPathData(svg);
            using var paint = new SKPaint { IsAntialias = true, StrokeWidth = edge, StrokeJoin = SKStrokeJoin.Round };
            canvas.Scale(Pixels / Glyph.Grid);
            if (edge > 0)
            {
                (paint.Style, paint.Color) = (SKPaintStyle.Stroke, new SKColor(110, 100, 100));
                canvas.DrawPath(path, paint);
            }
            (paint.Style, paint.Color) = (SKPaintStyle.Fill, SKColors.White);
            canvas.DrawPath(path, paint);
        }),
    };

    private static Mesh BuildRing()
    {
        const int Sides = 28;
        (float Radius, float Alpha)[] bands = [(0.78f, 0), (0.94f, 1), (1, 1)];
        return new MeshBuilder()
            .Grid(Sides, bands.Length - 1, (side, band) => new Vertex(
                Plan.Polar(360f * side / Sides, bands[band].Radius), Vector3.UnitY, default, Color.White.WithAlpha(bands[band].Alpha)))
            .Build();
    }
}
