/*
 * Defines the shared plants by pairing leaf palettes with crown shapes, or petal colours with a
 * painted bed of stems. Tree and Bush hand their drawing to FoliagePainter.Paint, while Flowers
 * draws its own stems and borrows only PaintFlower. Each helper wraps its painting in a callback
 * that Plant runs once for each specimen, with a different seed.
 */
using SkiaSharp;

namespace Morva.Content.Scenery;

/// <summary>Everything that grows in the scenery.</summary>
public static class Plants
{
    /// <summary>
    /// Static initialisers run from top to bottom, so the palettes must stay above the plants; a
    /// plant declared before its palette would capture null.
    /// </summary>
    private static readonly Leaves Fresh = new(0x2C6146, 0x5BA046, 0xBCDD6A);
    private static readonly Leaves Deep = new(0x1C4A3E, 0x377F48, 0x86BE5A);
    private static readonly Leaves Needles = new(0x173F3A, 0x2A6647, 0x6BA35C);
    private static readonly Leaves Blossom = new(0xC2739A, 0xF3AEC6, 0xFFEAF0);
    private static readonly Leaves Crimson = new(0x782630, 0xCC4630, 0xF89A4A);
    private static readonly Leaves Gold = new(0x99652A, 0xE3A52F, 0xFCE277);
    private static readonly Leaves Frost = new(0x93A5C4, 0xD3DFEF, 0xFFFFFF);

    public static Plant Oak { get; } = Tree(Crown.Round, Deep);
    public static Plant Elm { get; } = Tree(Crown.Round, Fresh);
    public static Plant Cherry { get; } = Tree(Crown.Spreading, Blossom);
    public static Plant Zelkova { get; } = Tree(Crown.Spreading, Fresh);
    public static Plant Maple { get; } = Tree(Crown.Spreading, Crimson);
    public static Plant Ginkgo { get; } = Tree(Crown.Round, Gold);
    public static Plant Poplar { get; } = Tree(Crown.Column, Fresh);
    public static Plant GoldenPoplar { get; } = Tree(Crown.Column, Gold);
    public static Plant Cedar { get; } = Tree(Crown.Cone, Needles);
    public static Plant SnowyCedar { get; } = Tree(Crown.Cone, Needles with { Snowy = true });
    /// <summary>
    /// Fewer and smaller clumps than the other spreading trees have, so more of the boughs shows
    /// through.
    /// </summary>
    public static Plant FrostedTree { get; } = Tree(Crown.Spreading with { Clumps = 44, ClumpRadius = 0.07f }, Frost);

    public static Plant Shrub { get; } = Bush(Deep);
    public static Plant Azalea { get; } = Bush(Deep with { Flowers = [0xF2679B, 0xFF9CC0, 0xE04C86] });
    public static Plant Hydrangea { get; } = Bush(Deep with { Flowers = [0x7F9BF0, 0xAFA4F5, 0xCBDCFF] });
    public static Plant Spirea { get; } = Bush(Fresh with { Flowers = [0xFFFFFF, 0xFFF3D6], Flowering = 0.6f });
    public static Plant BurningBush { get; } = Bush(Crimson);
    /// <summary>
    /// 34 * 0.08 is 2.72, so each clump bears three flowers among the snow.
    /// </summary>
    public static Plant Camellia { get; } = Bush(Needles with { Snowy = true, Flowers = [0xD8334A], Flowering = 0.08f });

    public static Plant Tulips { get; } = Flowers(0xF0495C, 0xFFD447, 0xFF8FB5, 0xFFFFFF);
    public static Plant Marigolds { get; } = Flowers(0xFFC526, 0xFF9A1F, 0xFFE270);
    public static Plant Lavender { get; } = Flowers(0x8A6FE0, 0xB29AF2, 0x6F58C9);
    public static Plant Cosmos { get; } = Flowers(0xF27BB0, 0xFFFFFF, 0xC9407F);
    public static Plant Daisies { get; } = Flowers(0xFFFFFF, 0xFFF6C9);

    /// <summary>
    /// The canvas takes its width from the crown, as Paint does not read Aspect: 512 * 1.2 gives
    /// 614 pixels for a spreading tree.
    /// </summary>
    private static Plant Tree(Crown crown, Leaves leaves) =>
        new((int)(512 * crown.Aspect), 512, 0.1f, (canvas, size, random) => FoliagePainter.Paint(canvas, size, random, crown, leaves));

    /// <summary>
    /// 320 by 192 is a ratio of 1.67, set by hand to match the 1.66 of Crown.Mound. Change both
    /// together.
    /// </summary>
    private static Plant Bush(Leaves leaves) =>
        new(320, 192, 0.015f, (canvas, size, random) => FoliagePainter.Paint(canvas, size, random, Crown.Mound, leaves));

    private static Plant Flowers(params uint[] petals) => new(256, 128, 0.025f, (canvas, size, random) =>
    {
        const int Stems = 90;
        using var brush = new SKPaint { IsAntialias = true, StrokeWidth = 4.5f, StrokeCap = SKStrokeCap.Round };
        for (int stem = 0; stem < Stems; stem++)
        {
            // Later stems are nearer: they are painted over the earlier ones, and are shorter and
            // paler, so the bed rises towards the back.
            float across = random.Range(-1f, 1f), nearness = (float)stem / Stems;
            // The base height falls from 0.88 to about 0.38 of the canvas from back to front, and
            // the outermost stems keep 0.55 of theirs, which rounds off the bed.
            float height = size.Height * (0.88f - 0.5f * nearness) * (1 - 0.45f * across * across) * random.Range(0.75f, 1f);
            var tip = new SKPoint(size.Width * (0.5f + across * 0.44f), size.Height - height);
            brush.Color = Fresh.At(random.Range(0.2f, 0.5f) + nearness * 0.25f);
            // Tips spread wider than roots (0.44 against 0.36), so stems lean outwards from the
            // middle.
            canvas.DrawLine(size.Width * (0.5f + across * 0.36f), size.Height, tip.X, tip.Y, brush);
            // Half of the 90 stems flower and the rest serve as leaves. PaintFlower changes the
            // brush colour, which is why each stem sets its own first.
            if (stem % 2 == 0)
                FoliagePainter.PaintFlower(canvas, brush, tip, random.Range(6f, 8.5f), Color.Hex(random.Pick(petals)));
        }
    });
}
