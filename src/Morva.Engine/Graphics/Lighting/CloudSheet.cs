using SkiaSharp;

namespace Morva.Engine.Graphics;

/// <summary>A few fair-weather clouds, each painted as a heap of puffs that are lit from above.</summary>
internal static class CloudSheet
{
    public const int Count = Columns * Rows;

    private const int Columns = 2;
    private const int Rows = 3;
    private const int CellWidth = 512;
    private const int CellHeight = 208;
    private const int Puffs = 110;

    private static readonly SKColor Shade = new(0xCB, 0xD9, 0xEC);

    public static Texture Texture { get; } = Texture.Painted(Columns * CellWidth, Rows * CellHeight, Paint);

    public static (Vector2 Min, Vector2 Max) Cell(int index)
    {
        var size = new Vector2(1f / Columns, 1f / Rows);
        var corner = new Vector2(index % Columns, index / Columns) * size;
        return (corner, corner + size);
    }

    private static void Paint(SKCanvas canvas)
    {
        var random = new Random(7);
        for (int i = 0; i < Count; i++)
        {
            canvas.Save();
            canvas.Translate(i % Columns * CellWidth, i / Columns * CellHeight);
            PaintCloud(canvas, random);
            canvas.Restore();
        }
    }

    private static void PaintCloud(SKCanvas canvas, Random random)
    {
        const float Base = CellHeight - 34;
        float peak = 0.3f + 0.4f * random.NextSingle(), tallest = 85 + 45 * random.NextSingle();
        using var paint = new SKPaint();
        for (int puff = 0; puff < Puffs; puff++)
        {
            // From the crown down, so that lower puffs overlap the ones behind them.
            float level = 1 - (float)puff / Puffs;
            float along = random.NextSingle();
            float profile = along < peak ? along / peak : (1 - along) / (1 - peak);
            profile = MathF.Pow(profile, 0.8f);
            float radius = 17 + profile * (8 + 22 * random.NextSingle());
            var middle = new SKPoint(
                60 + along * (CellWidth - 120), Base - radius * 0.5f - level * profile * (tallest - radius * 0.5f));

            float lit = Math.Clamp((Base - middle.Y) / 62, 0, 1);
            var tone = new SKColor(Mix(Shade.Red, lit), Mix(Shade.Green, lit), Mix(Shade.Blue, lit));
            float squash = float.Lerp(0.65f, 1, lit);
            using var shader = SKShader.CreateRadialGradient(
                default, radius, [tone, tone.WithAlpha(235), tone.WithAlpha(0)], [0, 0.68f, 1], SKShaderTileMode.Clamp,
                SKMatrix.CreateScaleTranslation(1.25f, squash, middle.X, middle.Y));
            paint.Shader = shader;
            canvas.DrawOval(middle.X, middle.Y, radius * 1.25f, radius * squash, paint);
        }
    }

    private static byte Mix(byte shaded, float lit) => (byte)float.Lerp(shaded, 255, lit);
}
