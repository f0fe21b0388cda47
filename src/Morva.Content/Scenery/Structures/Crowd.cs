/*
 * Paints one long strip of random spectators and lays it along rows as a repeating texture. Paint
 * fills the strip with two ranks of figures drawn by PaintPerson, and People builds the upright
 * mesh that shows it with Material. The seed of the strip is fixed, so variety between rows comes
 * from the random offset at which People starts each one.
 */
using SkiaSharp;

namespace Morva.Content.Scenery;

/// <summary>Spectators, as painted rows that bob up and down.</summary>
public static class Crowd
{
    private const int Width = 2048;
    private const int Height = 160;
    private const float RowHeightMetres = 2.1f;
    /// <summary>
    /// The length that one copy of the strip covers without distortion: 2.1 * 2048 / 160 = 26.88.
    /// </summary>
    private const float RepeatMetres = RowHeightMetres * Width / Height;
    private const float BobbingGroupMetres = 7;

    private static readonly uint[] Shirts =
    [
        0xFFFFFF, 0xF4EFE2, 0xFFFFFF, 0x2F4468, 0x3E9BDB, 0xD1495B, 0xF0C04E, 0x2F8F68,
        0xF2A6B8, 0x3A3F4A, 0xA9CBEA, 0xE8844A, 0xD9CBB0, 0x55688C,
    ];

    private static readonly uint[] Skins = [0xF5D0AE, 0xEDBF98, 0xF8DCC2, 0xD29F78];
    private static readonly uint[] Hair = [0x2A211E, 0x2A211E, 0x4A3225, 0x6B4A2E, 0xB5B0AA];
    private static readonly uint[] Trousers = [0x2B3448, 0x44526E, 0x30302F, 0xB7A98C];

    public static Material Material { get; } = new()
    {
        Texture = Texture.Painted(Width, Height, Paint).Tiling(),
        Blend = SurfaceBlend.Cutout,
        DoubleSided = true,
        ReceivesShadow = false,
        Sway = new Vector3(0, 0.07f, 0),
        SwayRate = 6,
    };

    /// <summary>A row of people standing between two points. A zigzag keeps it visible from along its length.</summary>
    public static MeshBuilder People(this MeshBuilder builder, Vector3 from, Vector3 to, Rng random, float light = 1, float zigzag = 0)
    {
        float length = Vector3.Distance(from, to), start = random.Value;
        // At least one group, since a short row would round down to 0 and be divided by below.
        int groups = Math.Max(1, (int)(length / (zigzag > 0 ? zigzag * 2.5f : BobbingGroupMetres)));
        // The true length of the folded row, so that figures are not stretched. A row of 30 with a
        // zigzag of 3 has 4 groups, each stepping 3 sideways, and measures sqrt(900 + 144) = 32.3.
        float unfolded = MathF.Sqrt(length * length + MathF.Pow(zigzag * groups, 2));
        var aside = Vector3.Cross(Vector3.UnitY, to - from).Normalized() * zigzag;
        return builder.Grid(groups, 1, (group, top) => new Vertex(
            Vector3.Lerp(from, to, (float)group / groups) + aside * (group % 2 - 0.5f) + Plan.Up(top * RowHeightMetres),
            Vector3.UnitY,
            new(start + unfolded * group / groups / RepeatMetres, top == 1 ? 0.02f : 0.97f),
            Color.White.Times(light * (0.72f + 0.26f * top)).WithAlpha(1 - top)));
    }

    private static void Paint(SKCanvas canvas)
    {
        const int PeoplePerRank = 42;
        var random = new Rng(5);
        using var brush = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeWidth = 8 };
        // The back rank comes first, so the front one covers it. It is moved half a place along,
        // drawn up to 0.06 larger and dimmed to 0.88, so its heads show in the gaps.
        foreach (float rank in (float[])[0.5f, 0])
        {
            for (int i = 0; i < PeoplePerRank; i++)
            {
                // Leaves about one place in eight empty. The skip comes before Save, which keeps
                // Save and Restore paired.
                if (random.Chance(0.12f))
                    continue;

                canvas.Save();
                canvas.Translate(26 + (i + rank + random.Range(-0.2f, 0.2f)) * (Width - 76) / PeoplePerRank, Height);
                canvas.Scale(random.Range(0.86f, 1f) + rank * 0.12f);
                PaintPerson(canvas, brush, random, light: 1 - rank * 0.24f);
                canvas.Restore();
            }
        }
    }

    /// <summary>
    /// The origin is between the feet and up is negative. Parts are painted from back to front:
    /// legs, arms, shirt, hair, face and sometimes a hat. A raised hand reaches 138.5, or about 147
    /// at the largest scale of 1.06, which still fits the strip's 160.
    /// </summary>
    private static void PaintPerson(SKCanvas canvas, SKPaint brush, Rng random, float light)
    {
        Color Pick(uint[] colors) => Color.Hex(random.Pick(colors)).Times(light);

        Color shirt = Pick(Shirts), skin = Pick(Skins);
        brush.Color = Pick(Trousers);
        canvas.DrawRoundRect(-13, -60, 12, 62, 4, 4, brush);
        canvas.DrawRoundRect(1, -60, 12, 62, 4, 4, brush);
        foreach (int side in (int[])[-1, 1])
        {
            var hand = random.Chance(0.2f) ? new SKPoint(side * 22, -134) : new SKPoint(side * 19, -62);
            brush.Color = shirt.Times(0.86f);
            canvas.DrawLine(side * 14, -97, hand.X, hand.Y, brush);
            brush.Color = skin;
            canvas.DrawCircle(hand, 4.5f, brush);
        }
        brush.Color = shirt;
        canvas.DrawRoundRect(-15, -104, 30, 50, 9, 9, brush);
        brush.Color = Pick(Hair);
        // The face is smaller and 5 lower than this disc, so hair stays visible above and beside
        // it.
        canvas.DrawCircle(0, -118, 12, brush);
        brush.Color = skin;
        canvas.DrawOval(0, -113, 9.5f, 9.5f, brush);
        if (!random.Chance(0.22f))
            return;

        brush.Color = Pick(Shirts);
        canvas.DrawOval(0, -123, 17, 4, brush);
        canvas.DrawRoundRect(-10, -134, 20, 12, 5, 5, brush);
    }
}
