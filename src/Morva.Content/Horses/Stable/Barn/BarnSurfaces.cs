/*
 * Paints and holds the materials that the barn's meshes wear. Joinery.Finish pairs Wood, Plain and
 * Straw with the meshes it bakes, and StallFittings puts Brass on the padlock. The three textures
 * go through Tile, which hands a painter a square canvas and a seeded generator. A painter must
 * therefore leave opposite edges of its picture matching, or seams show wherever the texture
 * repeats.
 */
using Morva.Content.Scenery;
using SkiaSharp;

namespace Morva.Content.Horses;

/// <summary>The barn's materials. Its light is baked into the vertices; only the floors are lit, so that they take shadows.</summary>
internal static class BarnSurfaces
{
    /// <summary>
    /// Joinery.Timber divides by this to lay each timber inside a single painted plank, so the
    /// picture and the texture coordinates must agree on it.
    /// </summary>
    public const int PlanksPerTile = 8;

    private const int Pixels = 512;

    public static Material Wood { get; } = new() { Texture = Tile(PaintPlanks), Unlit = true, Fogged = false };

    public static Material Plain { get; } = new() { Unlit = true, Fogged = false, DoubleSided = true, Order = -1 };

    public static Material Straw { get; } = new() { Texture = Tile(PaintStraw), Fogged = false };

    public static Material Brick { get; } = new() { Texture = Tile(PaintBricks), Fogged = false };

    public static Material Light { get; } = new() { Unlit = true, Fogged = false, DoubleSided = true, Blend = SurfaceBlend.Additive };

    /// <summary>
    /// Lit, unlike Wood and Plain: the padlock that wears it is built without Joinery.Bake and
    /// carries no light in its vertices.
    /// </summary>
    public static Material Brass { get; } = new() { Sheen = 0.9f, Gloss = 14, Rim = 0.3f, ReceivesShadow = false };

    /// <summary>The textures of the boards, the straw and the bricks.</summary>
    public static IEnumerable<Texture> Tiles => [Wood.Texture!, Straw.Texture!, Brick.Texture!];

    /// <summary>
    /// A fresh generator with a fixed seed for each picture makes it come out the same on each run,
    /// and keeps a change in one painter from disturbing the others.
    /// </summary>
    private static Texture Tile(Action<SKCanvas, Rng> paint) =>
        Texture.Painted(Pixels, Pixels, canvas => paint(canvas, new Rng(7))).Tiling();

    private static SKPaint Stroke(Color color, float width) =>
        new() { Color = color, StrokeWidth = width, Style = SKPaintStyle.Stroke, IsAntialias = true, StrokeCap = SKStrokeCap.Round };

    // Pale, so that a vertex colour can make it oak or paint. The grain runs down the picture.
    private static void PaintPlanks(SKCanvas canvas, Rng random)
    {
        // The division is between integers, 512 / 8 = 64 pixels. A plank count that does not
        // divide 512 would be cut to a whole width and leave a sliver of an extra plank at the
        // right.
        const float Width = Pixels / PlanksPerTile;
        var dark = Color.Hex(0x5A3A22);
        for (var left = 0f; left < Pixels; left += Width)
        {
            canvas.Block(SKRect.Create(left, 0, Width, Pixels), Color.Hex(0xFFF6EA).Times(random.Range(0.84f, 1f)));
            for (var line = 0; line < 22; line++)
            {
                var (x, sway, phase) = (left + random.Range(4f, Width - 4), random.Range(0.5f, 3f), random.Range(0f, MathF.Tau));
                using var grain = Stroke(dark.WithAlpha(random.Range(0.04f, 0.15f)), random.Range(0.7f, 2.6f));
                // One whole sine wave fits the height, so x is the same at y = 0 and y = 512 and
                // the grain runs on into the next tile.
                SKPoint Wavy(float y) => new(x + sway * MathF.Sin(phase + y * MathF.Tau / Pixels), y);
                canvas.DrawPoints(SKPointMode.Polygon, [.. Plan.Steps(0, Pixels + 1, 32).Select(Wavy)], grain);
            }

            // The margins keep the knot whole: its largest ring reaches 6.6 pixels sideways and 15
            // up and down, well inside 18 and 40.
            var knot = new SKPoint(left + random.Range(18f, Width - 18), random.Range(40f, Pixels - 40));
            for (var ring = 1; ring <= 3; ring++)
            {
                using var rim = Stroke(dark.WithAlpha(0.3f / ring), 2);
                canvas.DrawOval(knot, new SKSize(2.2f * ring, 5f * ring), rim);
            }

            canvas.Block(SKRect.Create(left, 0, 2.5f, Pixels), dark.WithAlpha(0.6f));
            canvas.Block(SKRect.Create(left + 2.5f, 0, 1.5f, Pixels), Color.White.WithAlpha(0.35f));
        }
    }

    private static void PaintStraw(SKCanvas canvas, Rng random)
    {
        const int Stalks = 1900;
        canvas.Clear(Color.Hex(0xB98B3C));
        for (var stalk = 0; stalk < Stalks; stalk++)
        {
            var (x, y) = (random.Range(0f, Pixels), random.Range(0f, Pixels));
            var reach = Plan.Polar(random.Range(0f, 360f), random.Range(20f, 46f));

            // The stalks on top catch the most light.
            var height = (float)stalk / Stalks * random.Range(0.5f, 1f);
            // Stalks drawn later lie on top, so brightness grows with the index: stalk 950 of 1900
            // gets a height between 0.25 and 0.5.
            using var brush = Stroke(Color.Lerp(Color.Hex(0xBE8E38), Color.Hex(0xFFEDAA), height), random.Range(2f, 3.6f));

            // What runs over one edge comes back in at the other.
            foreach (var across in (float[])[x, x - MathF.CopySign(Pixels, x - Pixels / 2)])
            {
                // With the loop above, this draws each stalk four times, half of them shifted by a
                // whole picture on each axis. A stalk at x = 500 is repeated at -12, one at x = 10
                // at 522.
                foreach (var down in (float[])[y, y - MathF.CopySign(Pixels, y - Pixels / 2)])
                    canvas.DrawLine(across - reach.X, down - reach.Z, across + reach.X, down + reach.Z, brush);
            }
        }
    }

    private static void PaintBricks(SKCanvas canvas, Rng random)
    {
        var size = new SKSize(Pixels / 6f, Pixels / 10f);
        canvas.Block(SKRect.Create(Pixels, Pixels), Color.Hex(0x6F5C4C));
        // Ten rows of seven, though six bricks fill the width: odd rows start half a brick to the
        // left, and the seventh closes the gap at the right.
        for (var brick = 0; brick < 70; brick++)
        {
            var (column, row) = (brick % 7, brick / 7);
            var box = SKRect.Create(new SKPoint((column - row % 2 * 0.5f) * size.Width, row * size.Height), size).Inset(2);
            // Columns 0 and 6 share a seed, so the two halves of a brick cut by the picture's edge
            // get the same clay.
            var clay = Color.Lerp(Color.Hex(0xA87458), Color.Hex(0xB89C80), new Rng(column % 6 * 31 + row * 977).Range(0f, 1f));
            canvas.FillBox(box, 5, clay.Lighten(0.08f), clay.Darken(random.Range(0.04f, 0.08f)));
        }
    }
}
