/*
 * Paints trees and bushes onto a canvas from two descriptions: a Crown for the shape and a Leaves
 * palette for the colours. Paint places the clumps, sorts them from back to front and draws them
 * in that order, slipping the trunk and boughs in after the rearmost quarter. Each clump is a dark
 * disc covered with small ovals, with snow and flowers if the palette asks for them. All variation
 * comes from the Rng passed in, so adding, removing or reordering draws changes the plants painted
 * from a given seed.
 */
using SkiaSharp;

namespace Morva.Content.Scenery;

/// <summary>The colours of foliage, from its deepest shade to full sun.</summary>
public sealed record Leaves(uint Shade, uint Middle, uint Light)
{
    public bool Snowy { get; init; }
    public uint[] Flowers { get; init; } = [];

    /// <summary>How thickly the flowers grow, from 0 to 1.</summary>
    public float Flowering { get; init; } = 1;

    /// <summary>
    /// Two blends meet at Middle: 0.25 lies halfway from Shade to Middle, 0.75 halfway from Middle
    /// to Light. The painter can pass values a little below 0 or above 1, and they are not clamped
    /// here.
    /// </summary>
    public Color At(float light) => light < 0.5f
        ? Color.Lerp(Color.Hex(Shade), Color.Hex(Middle), light * 2)
        : Color.Lerp(Color.Hex(Middle), Color.Hex(Light), light * 2 - 1);
}

/// <summary>The outline of a plant. Lengths are shares of its height.</summary>
/// <param name="Trunk">The bare stem below the leaves.</param>
/// <param name="Widest">Where between its bottom (0) and its top (1) the crown is widest.</param>
/// <param name="Pointed">A conifer: straight flanks and drooping boughs.</param>
public sealed record Crown(float Aspect, float Trunk, float Widest, int Clumps, float ClumpRadius, bool Pointed = false)
{
    public static Crown Round { get; } = new(0.92f, 0.2f, 0.36f, 62, 0.1f);
    public static Crown Spreading { get; } = new(1.2f, 0.28f, 0.34f, 72, 0.095f);
    public static Crown Column { get; } = new(0.36f, 0.08f, 0.3f, 70, 0.055f);
    public static Crown Cone { get; } = new(0.56f, 0.07f, 0.06f, 110, 0.055f, Pointed: true);
    /// <summary>
    /// The negative trunk sets the lowest clumps near the bottom edge, at 1.14 - 0.6 * 0.315 = 0.95
    /// of the height, and also makes Paint skip the wood.
    /// </summary>
    public static Crown Mound { get; } = new(1.66f, -0.14f, 0.2f, 30, 0.21f);

    /// <summary>The share of the full width at a level between the crown's bottom and top.</summary>
    public float WidthAt(float level)
    {
        // The distance from the widest level runs to 0.8 at the bottom but to 1 at the top. A
        // round crown therefore starts at sqrt(1 - 0.64) = 0.6 of its width and closes to 0, while
        // a pointed one starts at 0.2. Level must not pass 1, where the root would give NaN.
        float away = level < Widest ? (Widest - level) / Widest * 0.8f : (level - Widest) / (1 - Widest);
        return Pointed ? 1 - away : MathF.Sqrt(1 - away * away);
    }
}

/// <summary>Paints a tree or a bush as clumps of leaves, each lit from the upper left.</summary>
internal static class FoliagePainter
{
    private const int LeavesPerClump = 85;

    private static readonly Color Bark = Color.Hex(0x54402F);
    private static readonly Leaves Snow = new(0xAFC0DA, 0xE4ECF7, 0xFFFFFF);

    public static void Paint(SKCanvas canvas, SKSize size, Rng random, Crown crown, Leaves leaves)
    {
        // ToList fixes the random placements once; a lazy sequence would draw new ones each time
        // it was read.
        var clumps = Enumerable.Range(0, crown.Clumps).Select(i => PlaceClump(size, random, crown, (i + 0.5f) / crown.Clumps)).ToList();
        clumps.Sort((a, b) => a.Front.CompareTo(b.Front));

        using var brush = new SKPaint { IsAntialias = true };
        int behindTrunk = clumps.Count / 4;
        for (int i = 0; i < clumps.Count; i++)
        {
            // With 62 clumps, 15 are painted before the wood and so lie behind it. Every fifth
            // clump of the sorted list gets a bough, 13 in this case, which spreads them through
            // the depth of the crown.
            if (i == behindTrunk && crown.Trunk > 0)
                PaintWood(canvas, size, crown, clumps.Where((_, index) => index % 5 == 0));
            PaintClump(canvas, brush, random, clumps[i], crown, leaves);
        }
    }

    /// <summary>
    /// The paler disc is smaller and shifted up and left, which leaves a dim rim at the lower
    /// right. The brush keeps the petal colour afterwards, so callers must set their own before
    /// drawing again.
    /// </summary>
    public static void PaintFlower(SKCanvas canvas, SKPaint brush, SKPoint middle, float radius, Color color)
    {
        brush.Color = color * new Color(0.86f, 0.8f, 0.86f);
        canvas.DrawCircle(middle, radius, brush);
        brush.Color = color;
        canvas.DrawCircle(middle.X - radius * 0.15f, middle.Y - radius * 0.2f, radius * 0.78f, brush);
    }

    private static Clump PlaceClump(SKSize size, Rng random, Crown crown, float share)
    {
        const float GoldenShare = 0.618034f;
        // Clumps crowd towards the base of a conifer: the middle one (share 0.5) sits at level
        // 0.30, against 0.45 in a round crown.
        float level = crown.Pointed ? 1 - MathF.Sqrt(1 - share) * 1.02f + 0.02f : MathF.Pow(share, 1.15f);
        float radius = size.Height * crown.ClumpRadius * random.Range(0.75f, 1.15f) * (crown.Pointed ? 1.1f - 0.75f * level : 1);
        // Leaves room for a clump's spread: its radius can be 1.15 times the nominal one, and
        // PaintClump widens it by 1.15 again, about 1.32 in all.
        float margin = size.Height * crown.ClumpRadius * 1.5f;
        // Share times Clumps is i + 0.5, so each clump turns about 222 degrees on from the last
        // and they don't line up in columns. The sine gives the place across, the cosine the
        // nearness to the viewer.
        var (across, front) = MathF.SinCos((share * crown.Clumps * GoldenShare + random.Range(0f, 0.14f)) * MathF.Tau);
        float x = size.Width / 2 + across * crown.WidthAt(level) * (size.Width / 2 - margin) * random.Range(0.82f, 1f);
        float y = float.Lerp(size.Height * (1 - crown.Trunk) - margin * 0.6f, margin * (crown.Pointed ? 0.4f : 0.9f), level);
        float light = 0.25f + 0.36f * level - 0.15f * across + 0.12f * front;
        // Height counts towards the sort key, so upper boughs cover lower ones. In a conifer it
        // weighs 3 against a front that spans only 2, so a clump more than two thirds of the crown
        // higher is always painted later.
        return new Clump(new SKPoint(x, y), radius, across, front + level * (crown.Pointed ? 3 : 0.5f), light);
    }

    private static void PaintWood(SKCanvas canvas, SKSize size, Crown crown, IEnumerable<Clump> clumps)
    {
        const int Steps = 14;
        using var brush = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
        var foot = new Vector2(size.Width / 2, size.Height);
        foreach (var clump in clumps)
        {
            var start = foot + new Vector2(clump.Across * size.Width * 0.011f, 0);
            var tip = new Vector2(clump.Middle.X, clump.Middle.Y);
            // Y grows downwards, so Max takes the lower of the two heights. The fork stays above
            // the foot and acts as the middle control point of a quadratic curve, making a bough
            // rise with the trunk before it bends out to its clump.
            var fork = foot with { Y = Math.Max(tip.Y, size.Height * (0.82f - crown.Trunk)) };
            Vector2 At(float t) => Vector2.Lerp(Vector2.Lerp(start, fork, t), Vector2.Lerp(fork, tip, t), t);

            brush.Color = Bark.Times(1 - clump.Across * 0.28f);
            for (int step = 0; step < Steps; step++)
            {
                Vector2 from = At((float)step / Steps), to = At((step + 1f) / Steps);
                // A stroke has one width along its length, so the taper is built from short lines
                // whose round caps hide the joints.
                brush.StrokeWidth = float.Lerp(size.Width * 0.022f, 2, (float)step / Steps);
                canvas.DrawLine(from.X, from.Y, to.X, to.Y, brush);
            }
        }
    }

    private static void PaintClump(SKCanvas canvas, SKPaint brush, Rng random, Clump clump, Crown crown, Leaves leaves)
    {
        float radius = clump.Radius, leaf = Math.Max(3, radius * 0.125f);
        canvas.Save();
        canvas.Translate(clump.Middle);
        // The last transform applies first: a clump is flattened, then tilted, then moved. Those
        // on the right turn clockwise and those on the left the other way, so the outer ends
        // droop.
        canvas.RotateDegrees(clump.Across * (crown.Pointed ? 32 : 14));
        canvas.Scale(1.15f, crown.Pointed ? 0.66f : 0.8f);
        brush.Color = leaves.At(clump.Light - 0.14f);
        canvas.DrawCircle(0, 0, radius * 0.74f, brush);

        for (int i = 0; i < LeavesPerClump; i++)
        {
            var (y, x) = MathF.SinCos(random.Range(0, MathF.Tau));
            // The square root spreads leaves evenly over the disc; without it they would bunch at
            // the centre.
            var place = new Vector2(x, y) * MathF.Sqrt(random.Value);
            float light = clump.Light - place.Y * 0.27f - place.X * 0.1f + random.Range(-0.06f, 0.1f);
            brush.Color = leaves.Snowy && place.Y < -0.12f ? Snow.At(light + 0.15f) : leaves.At(light);
            canvas.DrawOval(
                place.X * radius, place.Y * radius, leaf * random.Range(0.7f, 1.3f), leaf * random.Range(0.7f, 1.3f), brush);
        }
        // The length test keeps Pick from being called on an empty palette. The count rounds up: a
        // Flowering of 0.6 gives 20.4, so 21 flowers.
        for (int i = 0; leaves.Flowers.Length > 0 && i < 34 * leaves.Flowering; i++)
        {
            var place = new SKPoint(random.Range(-0.8f, 0.8f) * radius, random.Range(-0.9f, 0.4f) * radius);
            PaintFlower(
                canvas,
                brush,
                place,
                leaf * 1.25f,
                Color.Hex(random.Pick(leaves.Flowers)).Times(Math.Min(1, 0.8f + clump.Light * 0.45f)));
        }
        canvas.Restore();
    }

    private readonly record struct Clump(SKPoint Middle, float Radius, float Across, float Front, float Light);
}
