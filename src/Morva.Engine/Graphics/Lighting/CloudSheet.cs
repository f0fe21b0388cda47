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

    // Beyond a puff's oval as far as its cloud's smaller pictures and their filtering may carry its colour, in texels.
    private const float Margin = 8;

    // The columns of a cloud's outline.
    private const int Slices = 16;

    private static readonly SKColor Shade = new(0xCB, 0xD9, 0xEC);

    private static readonly Puff[][] Heaps = Heap(new Random(7));
    private static readonly (float Across, float Top, float Bottom)[][] Outlines = [.. Heaps.Select(OutlineOf)];

    public static Texture Texture { get; } = Texture.Painted(Columns * CellWidth, Rows * CellHeight, Paint);

    public static (Vector2 Min, Vector2 Max) Cell(int index)
    {
        var size = new Vector2(1f / Columns, 1f / Rows);
        var corner = new Vector2(index % Columns, index / Columns) * size;
        return (corner, corner + size);
    }

    /// <summary>
    /// Where a cloud's picture may show anything, as fractions of its cell across and down from its top: a row of columns, each
    /// given at its left and right edge, between which the outline runs straight. Beyond it the cell is clear.
    /// </summary>
    public static (float Across, float Top, float Bottom)[] Outline(int index) => Outlines[index];

    private static (float Across, float Top, float Bottom)[] OutlineOf(Puff[] puffs)
    {
        float left = Math.Max(0, puffs.Min(puff => puff.Middle.X - puff.Radii.X) - Margin);
        float right = Math.Min(CellWidth, puffs.Max(puff => puff.Middle.X + puff.Radii.X) + Margin);
        var columns = new (float Top, float Bottom)[Slices];
        for (int slice = 0; slice < Slices; slice++)
        {
            float from = float.Lerp(left, right, (float)slice / Slices), to = float.Lerp(left, right, (slice + 1f) / Slices);
            var within = puffs.Where(puff => puff.Middle.X - puff.Radii.X - Margin < to && puff.Middle.X + puff.Radii.X + Margin > from);
            columns[slice] = within.Any()
                ? (Math.Max(0, within.Min(puff => puff.Middle.Y - puff.Radii.Y) - Margin),
                    Math.Min(CellHeight, within.Max(puff => puff.Middle.Y + puff.Radii.Y) + Margin))
                : (CellHeight / 2f, CellHeight / 2f);
        }

        // Each edge between columns reaches as far as either column needs, so that the straight runs hold both.
        return [.. Enumerable.Range(0, Slices + 1).Select(edge =>
        {
            var (before, after) = (columns[Math.Max(0, edge - 1)], columns[Math.Min(Slices - 1, edge)]);
            return (float.Lerp(left, right, (float)edge / Slices) / CellWidth,
                Math.Min(before.Top, after.Top) / CellHeight, Math.Max(before.Bottom, after.Bottom) / CellHeight);
        })];
    }

    private static void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint();
        for (int i = 0; i < Count; i++)
        {
            canvas.Save();
            canvas.Translate(i % Columns * CellWidth, i / Columns * CellHeight);
            foreach (var puff in Heaps[i])
            {
                using var shader = SKShader.CreateRadialGradient(
                    default, puff.Radius, [puff.Tone, puff.Tone.WithAlpha(235), puff.Tone.WithAlpha(0)], [0, 0.68f, 1],
                    SKShaderTileMode.Clamp, SKMatrix.CreateScaleTranslation(1.25f, puff.Squash, puff.Middle.X, puff.Middle.Y));
                paint.Shader = shader;
                canvas.DrawOval(puff.Middle.X, puff.Middle.Y, puff.Radii.X, puff.Radii.Y, paint);
            }
            canvas.Restore();
        }
    }

    private static Puff[][] Heap(Random random) => [.. Enumerable.Range(0, Count).Select(_ => Cloud(random))];

    private static Puff[] Cloud(Random random)
    {
        const float Base = CellHeight - 34;
        float peak = 0.3f + 0.4f * random.NextSingle(), tallest = 85 + 45 * random.NextSingle();
        var puffs = new Puff[Puffs];
        for (int puff = 0; puff < Puffs; puff++)
        {
            // From the crown down, so that lower puffs overlap the ones behind them.
            float level = 1 - (float)puff / Puffs;
            float along = random.NextSingle();
            float profile = along < peak ? along / peak : (1 - along) / (1 - peak);
            profile = MathF.Pow(profile, 0.8f);
            float radius = 17 + profile * (8 + 22 * random.NextSingle());
            var middle = new Vector2(
                60 + along * (CellWidth - 120), Base - radius * 0.5f - level * profile * (tallest - radius * 0.5f));

            float lit = Math.Clamp((Base - middle.Y) / 62, 0, 1);
            var tone = new SKColor(Mix(Shade.Red, lit), Mix(Shade.Green, lit), Mix(Shade.Blue, lit));
            puffs[puff] = new Puff(middle, radius, float.Lerp(0.65f, 1, lit), tone);
        }
        return puffs;
    }

    private static byte Mix(byte shaded, float lit) => (byte)float.Lerp(shaded, 255, lit);

    /// <summary>A lit ball of vapour, drawn as an oval that fades out to its edge.</summary>
    private readonly record struct Puff(Vector2 Middle, float Radius, float Squash, SKColor Tone)
    {
        public Vector2 Radii => new(Radius * 1.25f, Radius * Squash);
    }
}
