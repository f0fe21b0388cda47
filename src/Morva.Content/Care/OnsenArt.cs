using Morva.Game.Care;
using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Care;

/// <summary>The painted views behind the cure places: the hills above the onsen in each season, and the ranch's sign.</summary>
internal static class OnsenArt
{
    private const int Width = 4096;
    private const int Height = 512;

    /// <summary>The backdrop's height over its width.</summary>
    public const float BackdropAspect = (float)Height / Width;

    public static Texture Backdrop(Seasons season) => Texture.Painted(Width, Height, canvas => PaintBackdrop(canvas, season));

    /// <summary>A signboard of the ranch, for its card and its place.</summary>
    public static Sprite Ranch { get; } = Sprite.Paint(240, 180, (canvas, _) =>
    {
        canvas.FillBox(SKRect.Create(0, 0, 240, 180), 28, Color.Hex(0xBFE0F2), Color.Hex(0xE8F3DC));
        canvas.FillPath("M0 120Q60 96 120 112T240 104V180H0z", Color.Hex(0x8CC56A), Color.Hex(0x5E9C46));
        canvas.FillPath("M28 118H212", Ivory);
        foreach (var x in new[] { 36, 84, 132, 180 })
            canvas.FillBox(SKRect.Create(x, 100, 10, 50), 3, Ivory);
        canvas.FillBox(SKRect.Create(26, 106, 190, 9), 4, Ivory);
        canvas.FillBox(SKRect.Create(26, 126, 190, 9), 4, Ivory);
        canvas.FillPath("M150 96V52H204V96z", Danger.Lighten(0.1f), Danger.Darken(0.15f));
        canvas.FillPath("M144 56L177 30L210 56z", Green, GreenDeep);
        canvas.FillBox(SKRect.Create(168, 70, 18, 26), 3, Ivory);
        canvas.Icon(Icons.Horseshoe, SKRect.Create(40, 28, 64, 64), GoldDeep);
    });

    /// <summary>Steam, and the onsen's sign: a pool with three rising wisps.</summary>
    public static Sprite Onsen { get; } = Sprite.Paint(240, 180, (canvas, _) =>
    {
        canvas.FillBox(SKRect.Create(0, 0, 240, 180), 28, Color.Hex(0xF6E3D2), Color.Hex(0xE9D5E8));
        canvas.FillPath("M40 130Q120 100 200 130Q200 160 120 164Q40 160 40 130z", Color.Hex(0x7FC8DD), Color.Hex(0x3E9BDB));
        foreach (var (x, y, r) in new[] { (44f, 132f, 16f), (70f, 150f, 18f), (112f, 160f, 16f), (156f, 154f, 18f), (196f, 134f, 16f) })
            canvas.FillPath(Glyph.Oval(x, y, r * 1.3, r), Color.Hex(0x9A958C), Color.Hex(0x6E6A63));
        canvas.Icon(Icons.Onsen, SKRect.Create(76, 18, 88, 88), Danger);
    });

    // The picture spans the curved screen behind the onsen, whose foot meets the ground at about this row; the camera sees
    // about two thirds of its width and, above the top bar, up to about row 250. A row or a column is a thirtieth of a degree.
    private const float Ground = 478;

    private static void PaintBackdrop(SKCanvas canvas, Seasons season)
    {
        var (far, hill, leaves, lit) = season switch
        {
            Seasons.Spring => (Color.Hex(0x9DB6D6), Color.Hex(0x78AD72), Color.Hex(0xF3B3CB), Color.Hex(0xFFE1EC)),
            Seasons.Summer => (Color.Hex(0x8FAED3), Color.Hex(0x4F9A5C), Color.Hex(0x4A9A4C), Color.Hex(0x8CCB6A)),
            Seasons.Autumn => (Color.Hex(0xAFB2C8), Color.Hex(0x9A8A52), Color.Hex(0xD9582E), Color.Hex(0xF2A03A)),
            _ => (Color.Hex(0xB4C2D6), Color.Hex(0xA9B6C6), Color.Hex(0xE4EBF4), Color.Hex(0xFFFFFF)),
        };
        var snowy = season == Seasons.Winter;

        // The sky is left clear, for the scene's own sky and clouds to show through. Far off stands a blue range, hazy and
        // rugged, then rolling hills that come nearer and greener, the last of them wooded along its crest.
        canvas.FillPath(Ridge(Ground - 108, 55, 1.3f, 0.8f), far.Lighten(0.1f), far.Lighten(0.35f));
        if (snowy)
            canvas.FillPath(Ridge(Ground - 108, 55, 1.3f, 0.8f, depth: 24), Ivory, Ivory.WithAlpha(0));
        var middle = Color.Lerp(far, hill, 0.45f);
        canvas.FillPath(Ridge(Ground - 68, 30, 4.1f, 0.45f), middle, Color.Lerp(middle, far, 0.35f).Lighten(0.12f));
        canvas.FillPath(Ridge(Ground - 46, 16, 7.7f, 0.3f), hill, hill.Darken(0.2f));

        var random = new Random(5 + (int)season);
        for (var i = 0; i < 900; i++)
        {
            var x = random.Next(-10, Width + 10);
            var y = CrestAt(x, Ground - 46, 16, 7.7f, 0.3f) + 3 + 40 * MathF.Pow(random.NextSingle(), 1.6f);
            var r = 8 + random.Next(0, 8);
            canvas.FillPath(Glyph.Circle(x, y, r), Color.Lerp(leaves, lit, random.NextSingle() * 0.6f), leaves.Darken(0.22f));
        }
        canvas.FillPath(Ridge(Ground - 8, 6, 9.2f, 0.2f), hill.Darken(0.08f), hill.Darken(0.3f));
    }

    /// <summary>A smooth crest across the picture, filled down to its foot or, with a depth, a band just under the crest.</summary>
    private static string Ridge(float row, float height, float seed, float roughness, float depth = 0)
    {
        var crest = Enumerable.Range(0, Width / 4 + 1).Select(step => (X: step * 4f, Y: CrestAt(step * 4f, row, height, seed, roughness))).ToArray();
        var path = new System.Text.StringBuilder(FormattableString.Invariant($"M{crest[0].X} {crest[0].Y}"));
        foreach (var (x, y) in crest.Skip(1))
            path.Append(FormattableString.Invariant($"L{x} {y}"));
        if (depth <= 0)
            return path.Append(FormattableString.Invariant($"V{Height}H0z")).ToString();
        foreach (var (x, y) in crest.Reverse())
            path.Append(FormattableString.Invariant($"L{x} {y + depth * (0.6f + 0.4f * MathF.Sin(x / 23 + seed))}"));
        return path.Append('z').ToString();
    }

    /// <summary>The row of a crest above <paramref name="x"/>: broad swells, with rougher shoulders the higher the roughness.</summary>
    private static float CrestAt(float x, float row, float height, float seed, float roughness)
    {
        var swell = 0.5f + 0.5f * MathF.Sin(x / 230 + seed) * MathF.Cos(x / 530 + 2 * seed);
        var shoulders = 0.5f * MathF.Sin(x / 83 + 3 * seed) + 0.25f * MathF.Sin(x / 31 + 5 * seed);
        return row - height * (swell + roughness * shoulders * (0.4f + swell));
    }
}
