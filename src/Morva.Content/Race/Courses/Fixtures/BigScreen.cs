using SkiaSharp;

namespace Morva.Content.Race;

/// <summary>The infield's screen, showing the course's name and plan. It faces -z.</summary>
internal static class BigScreen
{
    private const int Width = 1024;
    private const int Height = 300;

    private static readonly Vector2 Size = new(42, 42f * Height / Width);
    private static readonly Vector3 Middle = Plan.Up(4 + Size.Y / 2);

    public static SceneObject Build(CourseDesign design)
    {
        var frame = new MeshBuilder().Paint(Color.Hex(0xE9E6DC)).Box(Middle + Vector3.UnitZ * 1.1f, new(Size + new Vector2(1.6f), 2));
        frame.Paint(design.Accent).Box(Middle + new Vector3(0, Size.Y / 2 + 1.1f, 0.8f), new(Size.X + 3, 0.7f, 3.4f));
        foreach (float x in Plan.Steps(-Size.X * 0.4f, Size.X * 0.4f, 11))
            frame.Paint(Color.Hex(0x8E979C)).Box(new(x, 2, 1.1f), new(1.6f, 4, 1.4f));

        return new SceneObject(
            "Screen",
            frame.ToObject("Frame", Towers.Painted),
            new MeshBuilder().Panel(Middle, Size).ToObject("Picture", Lettering.Sign(Width, Height, canvas => Paint(canvas, design))));
    }

    private static void Paint(SKCanvas canvas, CourseDesign design)
    {
        using var glow = SKShader.CreateLinearGradient(
            default, new(Width * 0.6f, Height), [design.Accent.Lighten(0.12f), design.Accent.Darken(0.5f)], SKShaderTileMode.Clamp);
        using var brush = new SKPaint { Shader = glow };
        canvas.Clear(Color.Hex(0x0D1A16));
        canvas.DrawRect(new SKRect(10, 10, 620, Height - 10), brush);
        canvas.Letter(design.Title, new SKRect(50, 48, 580, 162), Lettering.Ivory);
        canvas.Block(new SKRect(90, 178, 540, 184), Lettering.Gold);
        canvas.Letter($"{design.Entry.Name.Ja}競馬場", new SKRect(50, 200, 580, 262), Lettering.Ivory);
        canvas.Letter("M O R V A", new SKRect(660, 24, 990, 68), Lettering.Gold);
        PaintPlan(canvas, design.Track(), new SKRect(665, 100, 985, 268));
    }

    private static void PaintPlan(SKCanvas canvas, TrackShape track, SKRect box)
    {
        Vector3[] lap = [.. Plan.Steps(0, track.Lap, 25).Select(distance => track.At(distance))];
        var extent = Bounds.Between(lap.Aggregate(Vector3.Min), lap.Aggregate(Vector3.Max));
        float scale = Math.Min(box.Width / extent.Extents.Z, box.Height / extent.Extents.X) / 2;
        SKPoint OnScreen(Vector3 point) =>
            new(box.MidX + (point.Z - extent.Center.Z) * scale, box.MidY + (point.X - extent.Center.X) * scale);

        using var brush = new SKPaint
        {
            IsAntialias = true,
            StrokeWidth = 15,
            StrokeCap = SKStrokeCap.Round,
            Color = Color.Hex(0x5FD080),
        };
        canvas.DrawPoints(SKPointMode.Polygon, [.. lap.Select(OnScreen)], brush);
        brush.Color = Color.Hex(0xF0495C);
        canvas.DrawCircle(OnScreen(lap[0]), 14, brush);
    }
}
